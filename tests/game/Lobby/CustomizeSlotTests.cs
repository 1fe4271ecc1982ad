/*
 * Checks that a customisation slot takes its position from the scroll view cell above it and shows
 * its selection frame when that position equals the character's chosen form. SlotInCell builds the
 * cell, slot and frame; UpdateView then does the work under test. A slot with no cell keeps its
 * marker position.
 */
using System.Numerics;
using Hearth;
using Hearth.UI;
using Ostrel.DataTypes;
using Share;

namespace Ostrel.Tests.Lobby;

/// <summary>A customisation slot shows a character's current choice of its part from the scroll view cell it sits in.</summary>
public sealed class CustomizeSlotTests : EngineTest
{
    private static UI_CustomizeItemSlot SlotInCell(int cellIndex)
    {
        var cell = new SceneObject("Cell", typeof(RectTransform)).AddComponent<UI_ScrollViewItem>();
        // The cell gets its index before the slot is updated, as the slot has no index of its own
        // to fall back on.
        cell.Init(cellIndex, new Vector2(84, 84));
        var node = new SceneObject("Slot", typeof(RectTransform));
        node.Transform.SetParent(cell.Transform, false);
        var slot = node.AddComponent<UI_CustomizeItemSlot>();
        var frame = new SceneObject("Select", typeof(RectTransform), typeof(Image));
        frame.Transform.SetParent(node.Transform, false);
        slot.m_imageSelect = frame.GetComponent<Image>();
        return slot;
    }

    [Theory]
    [InlineData(1, 1, true)]
    [InlineData(2, 1, false)]
    [InlineData(0, 0, true)]
    public void TheSlotOfTheCharactersHairShowsItsFrame(int cellIndex, byte hair, bool selected)
    {
        // With an empty customisation table, the frame can depend only on the comparison of cell
        // and form. Both count from 0, so cell 0 matches hair 0, and cell 2 does not match hair 1.
        TableHelper.WriteBinary(new List<CustomizeData>());
        CustomizeDataTable.instance.LoadPool();
        var data = new CharacterObjectData();
        data.SetForm(E_CHARACTER_FORM.HAIR, hair);
        var slot = SlotInCell(cellIndex);
        slot.UpdateView(1000002, E_CHARACTER_FORM.HAIR, data);
        Assert.Equal(cellIndex, slot.m_slotIndex);
        Assert.Equal((1000002, E_CHARACTER_FORM.HAIR), (slot.CharIndex, slot.PartType));
        Assert.Equal(selected, slot.m_imageSelect!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void ASlotOutsideAnyCellKeepsItsUnsetPosition()
    {
        var slot = new SceneObject("Slot", typeof(RectTransform)).AddComponent<UI_CustomizeItemSlot>();
        slot.UpdateView(1000002, E_CHARACTER_FORM.FACE, new CharacterObjectData());
        // No parent cell means nothing overwrites the index, which stays at the constant.
        Assert.Equal(UI_CustomizeItemSlot.MANUAL_UPDATE_INDEX, slot.m_slotIndex);
    }
}
