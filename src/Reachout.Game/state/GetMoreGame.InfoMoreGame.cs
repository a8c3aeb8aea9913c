using Reachout.Engine.Render;

namespace Reachout.Game.state;

public partial class GetMoreGame
{
    /// <summary>One promoted game: its identifier in the list, name, addresses and, once arrived, its icon.</summary>
    public sealed class InfoMoreGame
    {
        /// <summary>The game's identifier in the list; what <see cref="SaveMoreGame.indexClicked"/> records.</summary>
        public int index;
        public string nameGame = "";

        /// <summary>The address opened when the player picks the game (http or https only).</summary>
        public string link = "";
        public string linkIcon = "";
        public string packageName = "";

        /// <summary>The icon, set when it has arrived; not part of the downloaded text.</summary>
        public Sprite? myTexture;
    }
}
