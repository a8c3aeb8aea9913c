using Reachout.Engine.Render;
using Reachout.Engine.Scene;
using Reachout.Game.ui;

namespace Reachout.Game.level;

/// <summary>Switches a wrappable obstacle between its plain look (0) and its wrapped look (1).</summary>
public sealed class BoxDetectedWrap : Behaviour
{
    public SpriteRenderer? mySprite;

    /// <summary>Gives the sprite the gameplay material of that index; an obstacle without a sprite keeps its look.</summary>
    public void SetOutline(int indexOutline)
    {
        if (!mySprite.IsAlive()) return;
        var game = GameController.instance;
        if (!game.IsAlive()) return;
        mySprite.Material = game.mats[indexOutline];
    }
}
