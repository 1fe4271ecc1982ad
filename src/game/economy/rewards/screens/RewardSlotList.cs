using System.Collections;
using Hearth;
using Ostrel.UI;

namespace Ostrel;

/// <summary>
/// A reward list's slots and what they show: slot <c>indexUi</c> shows view <c>indexData</c>, and a tap on a slot
/// reports its view. The list is dealt again once the frame that opened its screen has laid the screen out, with
/// as many cells as the settled viewport holds.
/// </summary>
public sealed class RewardSlotList(UI_ScrollViewTemplate list, Action<ItemClientData?> onClick, bool fillOnEveryLayout)
{
    public List<UI_ItemSlotHolder> Holders { get; private set; } = [];

    public IReadOnlyList<ItemClientData?> Items { get; private set; } = [];

    public void Show(Behaviour owner, IReadOnlyList<ItemClientData?> items)
    {
        Items = items;
        if (!list.IsAlive())
            return;
        BindCells();
        list.Resize(items.Count);
        if (fillOnEveryLayout)
            list.SetUpdateRectDelegate(OnCell);
        else
            list.SetUpdateItemDelegate(OnCell);
        list.UpdateRect(true);
        owner.StartTask(CoDealAgain());
    }

    private IEnumerator CoDealAgain()
    {
        yield return null;
        if (!list.IsAlive())
            yield break;
        BindCells();
        list.Resize();
        list.UpdateRect(true);
    }

    private void BindCells()
    {
        Unbind();
        Holders = RewardSlots.Prepare(list);
        foreach (var holder in Holders)
            holder.SetOnClick(onClick);
    }

    public void Unbind()
    {
        foreach (var holder in Holders)
        {
            if (holder.IsAlive())
                holder.ClearOnClick(onClick);
        }
    }

    private void OnCell(int indexUi, int indexData) => RewardSlots.Show(Holders, Items, indexUi, indexData);
}
