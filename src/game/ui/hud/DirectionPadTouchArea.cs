using System.Numerics;
using Hearth;
using Hearth.UI;

namespace Ostrel;

/// <summary>
/// The screen region over the joystick that decides when the joystick may move the player: a press inside the
/// joystick's rectangle, measured from the screen's lower-left corner in canvas units, arms it; a press elsewhere on
/// the area or any release disarms it. The area hides while a page is stacked over the field screen.
/// </summary>
public class DirectionPadTouchArea : UIBase, IPointerDownHandler, IPointerUpHandler
{
    public UI_PlayActionPad? m_dPad;

    /// <summary>The joystick's rectangle; only its size counts.</summary>
    public RectTransform? m_rectPad;

    [Hearth.Graph.NotAuthored] public bool m_padEnable = true;

    private UIPageController? m_pages;

    public override void OnAwake()
    {
        UIManager? ui = UIManager.instance;
        if (!ui.IsAlive())
            return;
        m_pages = ui!.PageController;
        m_pages.OnUIPageChaged += OnUIPageChanged;
        if (m_pages.CurrentPage is not null)
            SetEnablePad(m_pages.PageCount < 2);
    }

    protected override void OnDestroy()
    {
        if (m_pages is not null)
            m_pages.OnUIPageChaged -= OnUIPageChanged;
        m_pages = null;
        base.OnDestroy();
    }

    public void OnUIPageChanged(UIPageBase? currentPage, int currentPageCount) => SetEnablePad(currentPageCount < 2);

    /// <summary>Returns the state before the call, so that a caller that switches the area off can restore it.</summary>
    public bool SetEnablePad(bool enable)
    {
        bool before = m_padEnable;
        if (SceneObject.ActiveSelf != enable)
            SceneObject.SetActive(enable);
        m_padEnable = enable;
        return before;
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        if (!m_padEnable || !m_dPad.IsAlive())
            return;
        if (IsInsidePad(eventData.Position))
            m_dPad!.SetInputAcceptableOn();
        else
            m_dPad!.SetInputAcceptableOff();
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (m_dPad.IsAlive())
            m_dPad!.SetInputAcceptableOff();
    }

    internal bool IsInsidePad(Vector2 screenPosition)
    {
        if (!m_rectPad.IsAlive())
            return false;
        UIManager? ui = UIManager.instance;
        Vector2 canvas = ui.IsAlive() ? ui!.GetCanvas2DSize() : new Vector2(UIManager.WIDTH, UIManager.HEIGHT);
        Vector2 point = UtilCode.UI.CalcPointOnCanvas(screenPosition, canvas);
        point.Y *= UtilCode.UI.GetRatioY();
        Vector2 size = m_rectPad!.Rect.Size;
        return point.X >= 0 && point.X < size.X && point.Y >= 0 && point.Y < size.Y;
    }
}
