using Hearth;
using Hearth.UI;

namespace Ostrel.UI;

/// <summary>Tells a menu when the pointer enters or leaves one of its items.</summary>
public sealed class PopupMenuPointerRelay : Behaviour, IPointerEnterHandler, IPointerExitHandler
{
    public UI_PopupMenu? Menu { get; set; }

    public void OnPointerEnter(PointerEventData eventData)
    {
        if (Menu.IsAlive())
            Menu.CancelInvoke();
    }

    public void OnPointerExit(PointerEventData eventData)
    {
        if (Menu.IsAlive())
            Menu.ResetInvoking();
    }
}
