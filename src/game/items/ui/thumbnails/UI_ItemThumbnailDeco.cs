using Hearth;
using Hearth.Graph;

namespace Ostrel.UI;

/// <summary>A decoration of the second family, redrawn only when whatever holds it calls it.</summary>
[Authored]
public abstract class UI_ItemThumbnailDeco : Behaviour
{
    public abstract void UpdateView(ItemClientData? itemClientData);
}
