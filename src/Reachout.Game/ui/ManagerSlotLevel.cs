using Reachout.Engine.Kits.ScrollList;
using Reachout.Engine.Render;

namespace Reachout.Game.ui;

/// <summary>A row of the level-select list: its level buttons from left to right.</summary>
public class ManagerSlotLevel : ScrollListRow
{
    public SlotLevel[] slotLevelView = [];

    /// <summary>Shows items from <paramref name="startingIndex"/> on, one per button; buttons past the last item are hidden.</summary>
    public void SetData(List<Data> data, int startingIndex, Sprite?[] sps, Color[] colors)
    {
        for (var i = 0; i < slotLevelView.Length; i++)
        {
            var index = startingIndex + i;
            slotLevelView[i].SetData(index < data.Count ? data[index] : null, sps, colors);
        }
    }
}
