namespace Reachout.Game.ui;

/// <summary>The rating prompt. (Its screen's issue completes it.)</summary>
public class RatingManager : PopUpProperties
{
    public int StarsShown { get; private set; }

    public void DisplayStar() => StarsShown = 5;
}
