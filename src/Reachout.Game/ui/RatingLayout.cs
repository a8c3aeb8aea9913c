/*
 * Builds the rating popup on the common frame and wires its buttons to the RatingManager that the
 * frame puts on the root. A star button passes its number, 1 to 5, to the manager, which shows
 * that many gold marks over the grey stars. The rate button then acts on the chosen number.
 */
using System.Numerics;
using Reachout.Engine.Scene;
using Reachout.Game.art;

namespace Reachout.Game.ui;

/// <summary>The rating popup's layout ("Ratingpanel_0"): the question, five star buttons with their marks, the rate and later buttons.</summary>
public static class RatingLayout
{
    public const string Resource = "Ratingpanel_0";
    private static readonly Vector2 Mid = PopUpKit.Mid;

    public static GameObject Build()
    {
        var (rating, box) = PopUpKit.Frame<RatingManager>(Resource, new Vector2(940, 1000), "rate");
        rating.storeHost = ServiceSettings.Shipped.StoreHost;

        var heart = UiBuild.Rect("Picture", box, Mid, Mid, new Vector2(240, 240), new Vector2(0, 200));
        ScreenKit.Picture(heart, ArtNames.Star);
        var stars = new GameObject?[5];
        for (var i = 0; i < stars.Length; i++)
        {
            // Centres run from -320 to 320 in steps of 160, so stars 150 wide keep a gap of 10.
            var rt = UiBuild.Rect("Star" + (i + 1), box, Mid, Mid, new Vector2(150, 150), new Vector2(-320 + 160 * i, -20));
            var empty = ScreenKit.Picture(rt, PopUpArt.EmptyStar, raycast: true);
            // A copy per pass: the click handlers would otherwise share i, which is 5 after the
            // loop, and all would send 6.
            var count = i + 1;
            UiBuild.ClickOn(empty, () => rating.BtnSlectStar(count));
            var mark = UiBuild.Stretch("Mark", rt);
            ScreenKit.Picture(mark, ArtNames.Star);
            stars[i] = mark.GameObject;
        }
        // The marks must be handed over before DisplayStar, which walks this array; with starSlect
        // still 0 it hides all five.
        rating.lstStar = stars;
        rating.DisplayStar();

        ScreenKit.PillButton("BtnRate", box, new Vector2(0.5f, 0), new Vector2(170, 140), new Vector2(400, 150), ArtNames.ButtonGreen, null, "ratenow", rating.BtnConfirmRate);
        ScreenKit.PillButton("BtnLater", box, new Vector2(0.5f, 0), new Vector2(-230, 140), new Vector2(340, 150), ArtNames.ButtonGrey, null, "later", rating.CloseMe);
        // Comes last because it reaches only texts that already exist under the root.
        PopUpKit.FitTexts(rating.GameObject);
        return rating.GameObject;
    }
}
