namespace Ostrel.UI;

/// <summary>A small frame that is layout art only.</summary>
public class UI_ItemThumbnailDecoFrameSmall : UI_ItemExpression
{
    public override void UpdateView(ItemClientData? itemClientData)
    {
    }
}
