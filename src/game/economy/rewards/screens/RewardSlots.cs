using Hearth;
using Ostrel.UI;

namespace Ostrel;

/// <summary>The cell callback the reward lists share: slot <c>indexUi</c> shows view <c>indexData</c>.</summary>
public static class RewardSlots
{
    public static void Show(IReadOnlyList<UI_ItemSlotHolder> holders, IReadOnlyList<ItemClientData?> items, int indexUi, int indexData)
    {
        if (!UtilCode.CheckListIndexIsValid(holders.Count, indexUi) || !holders[indexUi].IsAlive())
            return;
        holders[indexUi].UpdateView(UtilCode.CheckListIndexIsValid(items.Count, indexData) ? items[indexData] : null);
    }
}
