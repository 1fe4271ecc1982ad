using Hearth;
using Hearth.Graph;
using Hearth.UI;

namespace Ostrel.UI;

/// <summary>
/// Routes presses to the first child whose shape they hit; a release clicks only the child that took the press, and
/// leaving the container releases it.
/// </summary>
[Authored]
public class HitImageContainer : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerExitHandler
{
    private IHitImageHandler[] m_Handlers = [];
    private IHitImageHandler? m_DownHandler;

    protected override void Start() => m_Handlers = GetComponentsInChildren<IHitImageHandler>(includeInactive: false);

    private IHitImageHandler? FirstHit(PointerEventData eventData)
    {
        foreach (IHitImageHandler handler in m_Handlers)
        {
            if (handler.IsHit(eventData))
                return handler;
        }
        return null;
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        m_DownHandler = FirstHit(eventData);
        m_DownHandler?.OnPointerDownByHit();
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (m_DownHandler is not { } down)
            return;
        IHitImageHandler? hit = FirstHit(eventData);
        down.OnPointerUpByHit();
        if (ReferenceEquals(hit, down))
            down.OnPointerClickByHit();
        m_DownHandler = null;
    }

    public void OnPointerExit(PointerEventData eventData)
    {
        if (m_DownHandler is not { } down)
            return;
        down.OnPointerUpByHit();
        m_DownHandler = null;
    }
}
