/*
 * Wears the second shop skin on a one-target level and follows the hand's sprite and the arm's
 * colour while the hand closes on the target, slides off it and is dressed again by a new pick.
 * The look goes into the catalogue and the save before the level opens, because the first checks
 * come with no further call to dress the hand.
 */
using System.Numerics;
using Reachout.Engine.Render;
using Reachout.Engine.Render.Shapes;
using Reachout.Game.art;
using Reachout.Game.state;
using Xunit;
using static Reachout.Game.Tests.level.HandLevels;

namespace Reachout.Game.Tests.level;

public sealed class HandSkinTests : HandTestBase
{
    private static readonly SkinLook Mint = new(Color.FromHex("#9be3c5"), Color.FromHex("#3fa27c"), "dots");

    /// <summary>
    /// Needs both marks: some shape whose fill ends in the skin's colour, and some ellipse that
    /// starts in the accent, so a hand in plain colour without its dots does not pass.
    /// </summary>
    private static bool Wears(Sprite sprite, SkinLook look) =>
        sprite.Shapes.Any(s => s.Fill.Bottom == look.fill) && sprite.Shapes.Any(s => s is EllipseShape && s.Fill.Top == look.accent);

    [Fact]
    public void The_worn_skin_dresses_the_hand_open_and_closed_and_the_arm_and_a_new_pick_redresses_them()
    {
        Datacontroller.instance!.dataSkin.shopInfo[1].sp = Mint;
        Save.currentHand = 1;
        Play(Level(Target("WinObj", 0, -1.5f)));

        Assert.Equal(HandArt.OpenName("skin1"), Hand.handPicture!.Sprite!.Name);
        Assert.True(Wears(Hand.handPicture.Sprite, Mint), "the open hand is not in the skin's colours and pattern");
        Assert.Equal(Mint.fill, Hand.ArmColor);

        Steer(new Vector2(0, -1.5f));
        Assert.Equal(HandArt.ClosedName("skin1"), Hand.handPicture.Sprite!.Name);
        Assert.True(Wears(Hand.handPicture.Sprite, Mint), "the closed hand is not in the skin's colours and pattern");
        Assert.Equal(Color.Cyan, Hand.ArmColor);

        // Sliding off the target gives the arm back its skin's colour, not the bare arm's.
        DragHandTo(new Vector2(0, 0.5f));
        Assert.Equal(Mint.fill, Hand.ArmColor);
        Assert.Equal(HandArt.OpenName("skin1"), Hand.handPicture.Sprite!.Name);

        // A skin picked in the shop during the level dresses the hand at once.
        Save.currentHand = 0;
        // SetHand takes no argument, so the new index has to be in the save before the call.
        Game.SetHand();
        Assert.Equal(HandArt.OpenName("skin0"), Hand.handPicture.Sprite!.Name);
        Assert.Equal(Datacontroller.instance.dataSkin.shopInfo[0].sp.fill, Hand.ArmColor);
    }
}
