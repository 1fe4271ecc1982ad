using Hearth;
using Hearth.UI;

namespace Ostrel.UI;

/// <summary>The frame of a small cell: drawn while the cell holds an item.</summary>
public class UI_ItemExpressionFrameSmall : UI_ItemExpression
{
    [OptionalReference] public Image? frame;

    public override void UpdateView(ItemClientData? itemClientData) => ItemArt.SwitchOn(frame, itemClientData is not null);
}
