using Reachout.Engine.Scene;
using Reachout.Engine.UI;
using Reachout.Game.level;

namespace Reachout.Game.ui;

/// <summary>The popup that ends every level: win or loss, coin reward, next, replay, skip. (Its screen's issue completes it.)</summary>
public class ResultPanel : PopUpProperties
{
    public GameController? gameController;
    public GameObject? btnNext;
    public GameObject? btnSkip;
    public Animator? anim;
    public int coinAdd = 40;
    public Text? totalCoinText;

    /// <summary>Animation name of the last opening.</summary>
    public string? OpenedWith { get; private set; }

    public override void OpenMe(string nameAnim)
    {
        OpenMe();
        if (gameController == null) gameController = GameController.instance;
        OpenedWith = nameAnim;
        anim?.Play(nameAnim);
        var win = nameAnim != "LoseAnim";
        btnNext?.SetActive(win);
        btnSkip?.SetActive(!win);
        if (win)
        {
            ActiveActionDisplayCoin();
            DisplayCoinText();
        }
    }

    public override void DisplayCoinText()
    {
        if (totalCoinText != null && dataController != null)
            totalCoinText!.Content = dataController.saveData.coin.ToString();
    }
}
