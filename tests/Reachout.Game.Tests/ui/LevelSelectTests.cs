/*
 * Checks the level list: where it opens, how its rows of three cells show passed, current and
 * locked levels, and what a tap does. `Open` boots the menu with a chosen progress and opens the
 * list, and `Slot` and `State` then read cells from the rows the scroller holds at that moment.
 * Level indexes count from 0, while labels and level names count from 1.
 */
using Reachout.Engine.Audio;
using Reachout.Engine.UI;
using Reachout.Game.art;
using Reachout.Game.audio;
using Reachout.Game.ui;
using Xunit;

namespace Reachout.Game.Tests.ui;

public sealed class LevelSelectTests : ScreenTestBase
{
    public LevelSelectTests() : base(levels: 121) { }

    private ManagerLevelMode1 Select => Menu.selectLevel!;

    private ManagerLevelMode1 Open(int levels, int highest)
    {
        // The count is set before the boot, so the menu and its list are built with it; cases may
        // exceed the 121 levels of the constructor.
        Data.levelData.maxCount = levels;
        BootToMenu(s => s.hightestLevel = highest);
        Menu.BtnSelectLevel();
        Host.RunFor(0.5f);
        return Select;
    }

    private SlotLevel Slot(int levelIndex)
    {
        // Level 61 is row 20, cell 1. `Single` throws when that row is not active, so the list
        // must already be scrolled near the level.
        var row = Select.scroller!.ActiveRows.Cast<ManagerSlotLevel>().Single(r => r.RowIndex == levelIndex / 3);
        return row.slotLevelView[levelIndex % 3];
    }

    private static string State(SlotLevel slot) =>
        slot.container!.Sprite!.Name switch
        {
            ScreenArtNames.CellPassed => "passed",
            ScreenArtNames.CellCurrent => "current",
            _ => "locked",
        };

    /// <summary>
    /// The position is 1 at the top and 0 at the bottom, about 1 - highest / levels: 60 of 120
    /// gives 0.5. Near the ends it snaps: 4 of 120 would be 0.967 but gives 1, and 115 would be
    /// 0.042 but gives 0.
    /// </summary>
    [Theory]
    [InlineData(120, 0, 1f)]
    [InlineData(120, 60, 0.5f)]
    [InlineData(120, 4, 1f)]
    [InlineData(120, 115, 0f)]
    [InlineData(120, 120, 0f)]
    [InlineData(121, 0, 1f)]
    [InlineData(250, 125, 0.5f)]
    [InlineData(250, 250, 0f)]
    public void The_list_opens_at_the_highest_level_in_proportion_snapped_near_its_ends(int levels, int highest, float position)
    {
        var select = Open(levels, highest);
        // Rounds up, so 121 levels need 41 rows and 250 need 84.
        Assert.Equal((levels + 2) / 3, select.scroller!.RowCount);
        Assert.Equal(position, select.scroller.NormalizedPosition, 3);
        // At most 8 row views serve even 84 rows, since they are reused while scrolling.
        Assert.InRange(select.scroller.ViewsMade, 1, 8);
        foreach (var row in select.scroller.ActiveRows.Cast<ManagerSlotLevel>())
            foreach (var slot in row.slotLevelView.Where(s => s.GameObject.ActiveSelf))
            {
                // When highest equals the level count, no cell is current and every visible one is
                // passed.
                var expected = slot.indexLevel < highest ? "passed" : slot.indexLevel == highest ? "current" : "locked";
                Assert.Equal(expected, State(slot));
                Assert.Equal(slot.indexLevel > highest, slot.lockLevel!.ActiveSelf);
                Assert.Equal((slot.indexLevel + 1).ToString(), slot.text!.Content);
                Assert.Equal(SelectLevelLayout.ShadowColors[expected == "passed" ? 2 : expected == "current" ? 1 : 0], slot.shadow!.EffectColor);
            }
    }

    [Fact]
    public void The_last_of_41_rows_shows_level_121_and_hides_the_two_buttons_left_over()
    {
        var select = Open(121, 0);
        select.scroller!.NormalizedPosition = 0;
        Host.Frame();
        // Row 40 would hold indexes 120 to 122, of which only 120 exists.
        var last = select.scroller.ActiveRows.Cast<ManagerSlotLevel>().Single(r => r.RowIndex == 40);
        Assert.True(last.slotLevelView[0].GameObject.ActiveSelf);
        Assert.Equal("121", last.slotLevelView[0].text!.Content);
        Assert.False(last.slotLevelView[1].GameObject.ActiveSelf);
        Assert.False(last.slotLevelView[2].GameObject.ActiveSelf);

        // Scrolling back reuses the views: the hidden buttons show levels again.
        select.scroller.NormalizedPosition = 1;
        Host.Frame();
        Assert.True(select.scroller.ActiveRows.Cast<ManagerSlotLevel>().All(r => r.slotLevelView.All(s => s.GameObject.ActiveSelf)));
        Assert.InRange(select.scroller.ViewsMade, 1, 8);
    }

    [Fact]
    public void Tapping_the_current_level_plays_it_and_tapping_a_locked_one_only_shakes_it_with_a_bump()
    {
        Open(120, 60);
        // Swapped in after the list is open, so the recording holds no sounds from booting or from
        // opening the list.
        var sound = new RecordingAudioDevice(World.Time);
        World.Audio = sound;
        var cell = (RectTransform)Slot(61).Transform;
        Tap(Slot(61).GameObject);
        Assert.Equal(ScreenAnims.Lock, Slot(61).animLock!.CurrentState);
        Assert.Contains(sound.Events, e => e.Kind == AudioEventKind.PlayOneShot && e.Clip == MusicController.instance!.soundTouchLoseObj!.Name);
        Assert.DoesNotContain(sound.Events, e => e.Clip == "click");
        Assert.NotEqual(0f, cell.AnchoredPosition.X);
        Host.RunFor(0.5f);
        Assert.Equal(0f, cell.AnchoredPosition.X);
        Assert.Equal(60, Save.currentLevel);
        Assert.False(Menu.loadingPanel!.ActiveSelf);

        // A different value first, so that the 60 below can only come from the tap.
        Save.currentLevel = 3;
        Tap(Slot(60).GameObject);
        Assert.Equal(60, Save.currentLevel);
        Assert.True(Menu.loadingPanel!.ActiveSelf);
        RunToScene("Mode1");
        Assert.Equal("Level61", Game._levelmanager!.GameObject.Name);
    }
}
