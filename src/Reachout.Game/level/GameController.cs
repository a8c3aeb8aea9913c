using Reachout.Engine.Scene;
using Reachout.Game.ui;

namespace Reachout.Game.level;

// Smallest form for the saved state's needs; its full behaviour comes with the gameplay screen.
public class GameController : Behaviour
{
    public static GameController instance;

    /// <summary>The gameplay shop popup; empty until created.</summary>
    public ShopPanel shopPanel;

    protected override void Awake() => instance = this;
}
