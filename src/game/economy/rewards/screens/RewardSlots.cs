using Hearth;
using Hearth.UI;
using Ostrel.UI;

namespace Ostrel;

/// <summary>What the reward lists share: cells made for the list's laid-out size, and the cell callback.</summary>
public static class RewardSlots
{
    /// <summary>
    /// Lays the screen out now, from the outermost rectangle above the list (the scene's root is a plain object), and
    /// gives the list the cells its viewport holds, so that a list filled in the frame its screen opens has slots to
    /// fill; a list that already has them keeps them.
    /// </summary>
    public static List<UI_ItemSlotHolder> Prepare(UI_ScrollViewTemplate list)
    {
        ScreenLayout.LayOutNow(list.Transform);
        list.Initialize();
        var proto = list.m_proto;
        return [.. list.GetComponentsInChildren<UI_ItemSlotHolder>(includeInactive: true)
            .Where(holder => !proto.IsAlive() || !holder.Transform.IsChildOf(proto))];
    }

    /// <summary>Slot <c>indexUi</c> shows view <c>indexData</c>, or nothing past the end of the views.</summary>
    public static void Show(IReadOnlyList<UI_ItemSlotHolder> holders, IReadOnlyList<ItemClientData?> items, int indexUi, int indexData)
    {
        if (!UtilCode.CheckListIndexIsValid(holders.Count, indexUi) || !holders[indexUi].IsAlive())
            return;
        holders[indexUi].UpdateView(UtilCode.CheckListIndexIsValid(items.Count, indexData) ? items[indexData] : null);
    }
}
