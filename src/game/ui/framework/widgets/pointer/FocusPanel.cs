using Hearth;
using Hearth.Graph;
using Hearth.UI;

namespace Ostrel;

/// <summary>A panel that comes to the front of its siblings when pressed.</summary>
[Authored]
public class FocusPanel : Behaviour, IPointerDownHandler
{
    private RectTransform? m_panel;

    protected override void OnCreate() => m_panel = Transform as RectTransform;

    public void OnPointerDown(PointerEventData eventData)
    {
        if (m_panel.IsAlive())
            m_panel.SetAsLastSibling();
    }
}
