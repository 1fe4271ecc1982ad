using Hearth;
using Hearth.Graph;
using Ostrel;
using Ostrel.UI;

/// <summary>A click hook for a thumbnail; a behaviour that needs one overrides <see cref="ProcessClick"/>.</summary>
[Authored]
public class UI_ItemOnClickDeco : Behaviour
{
    [OptionalReference] public UI_ItemThumbnail? m_uiItemThumbnail;

    public void OnClick() => ProcessClick(m_uiItemThumbnail.IsAlive() ? m_uiItemThumbnail.itemClientData : null);

    public virtual void ProcessClick(ItemClientData? itemClientData)
    {
    }
}
