using Reachout.Engine.Render;
using Reachout.Game.ui;

namespace Reachout.Game.state;

public partial class Datacontroller
{
    /// <summary>
    /// The more-games list as it arrives: read, and the icons of its "art:" addresses drawn (named as
    /// the icon routines name them), on whatever thread the answer comes in on; icons to download are
    /// left to the routines on the main thread.
    /// </summary>
    public sealed class MoreGamesArrival
    {
        private MoreGamesArrival(bool ok, GetMoreGame list, string problem, Sprite? lastIcon)
        {
            Ok = ok;
            List = list;
            Problem = problem;
            LastIcon = lastIcon;
        }

        public bool Ok { get; }

        public GetMoreGame List { get; }

        public string Problem { get; }

        /// <summary>The last icon drawn, for the controller's "icon received last".</summary>
        public Sprite? LastIcon { get; }

        /// <summary>The reader given with the request.</summary>
        public static object? Read(string text) => Of(text);

        public static MoreGamesArrival Of(string text)
        {
            if (!MoreGameListJson.TryRead(text, out var list, out var problem)) return new MoreGamesArrival(false, list, problem, null);
            Sprite? last = null;
            var games = list.infoMoreGame;
            for (var i = 0; i < games.Count; i++)
                if (MoreGameIconArt.TryDraw(games[i].linkIcon, "moregame/" + i, out var drawn)) last = games[i].myTexture = drawn;
            return new MoreGamesArrival(true, list, problem, last);
        }
    }
}
