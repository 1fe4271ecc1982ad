using Hearth;
using Hearth.UI;

namespace Ostrel.UI;

/// <summary>The do-nothing handlers the item widgets' events start with, and the buttons their decorations carry.</summary>
public static class ItemWidgetEvents
{
    public static void NoItem(ItemClientData? item)
    {
    }

    public static void NoSlot(Share.E_ITEM_SUB_TYPE subType, ItemClientData? item)
    {
    }

    public static void NoIndex(int index)
    {
    }

    public static IEnumerable<Button> Buttons(IEnumerable<UI_ItemExpression> decorators)
    {
        foreach (var decorator in decorators)
        {
            if (!decorator.IsAlive())
                continue;
            var button = decorator.GetComponent<Button>();
            if (button.IsAlive())
                yield return button;
        }
    }
}
