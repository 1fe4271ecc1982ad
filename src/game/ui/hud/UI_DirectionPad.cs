using Hearth;
using Hearth.UI;

namespace Ostrel;

/// <summary>A button that arms the joystick as if its touch area had been pressed at the screen's corner.</summary>
public class UI_DirectionPad : UIBase
{
    public Button? m_Button;

    protected override void Start()
    {
        if (m_Button.IsAlive())
            m_Button!.OnClick.AddListener(btn_Click);
    }

    protected override void OnDestroy()
    {
        if (m_Button.IsAlive())
            m_Button!.OnClick.RemoveAllListeners();
        base.OnDestroy();
    }

    public void btn_Click()
    {
        DirectionPadTouchArea? area = SceneObject.FindComponent<DirectionPadTouchArea>();
        EventSystem? events = EventSystem.Current;
        if (area.IsAlive() && events.IsAlive())
            area!.OnPointerDown(new PointerEventData(events!) { Position = System.Numerics.Vector2.Zero });
    }
}
