using System.Numerics;
using Hearth;
using Hearth.Graph;
using Hearth.UI;

namespace Ostrel;

/// <summary>
/// The movement joystick: a disc with a knob that follows the finger the touch area accepted. Outside a small dead
/// zone it reports a move of constant length in the knob's direction, so the player walks at one speed whatever the
/// deflection.
/// </summary>
public class UI_PlayActionPad : UIBase, PointingInputListener
{
    public const int INVALID_FINGER_ID = -1;
    public const float UNTOUCHING_ALPHA = 0.6f;
    public const float TOUCHING_ALPHA = 1.0f;

    /// <summary>Knob travel as a fraction of the disc's half width.</summary>
    public float m_stickRange = 0.7f;

    public Image? m_imageBack;
    public Image? m_imageStick;

    /// <summary>Dead-zone radius in canvas units.</summary>
    public float m_halfRadiusFromCenter = 10;

    [NotAuthored] public int m_controlFingerID = INVALID_FINGER_ID;

    /// <summary>Kept for the touch area's sake; the pad itself never reads it.</summary>
    [NotAuthored] public Rect m_padRect;

    [NotAuthored] public InputListenBehaviourDirectionPad? m_D_PadListener;
    [NotAuthored] public bool m_isInputAcceptable;

    /// <summary>The input manager the pad registered with, so that the same one is left at destroy.</summary>
    private InputManager? m_inputManager;

    public override void OnAwake() => SetAlpha(UNTOUCHING_ALPHA);

    protected override void Start()
    {
        m_controlFingerID = INVALID_FINGER_ID;
        Vector2 canvas = CanvasSize();
        m_padRect = new Rect(0, 0, canvas.X * 0.3f, canvas.Y * 0.3f);
        m_inputManager = InputManager.instance;
        if (m_inputManager.IsAlive())
            m_inputManager!.RegisterPointingInputListener(this);
    }

    protected override void OnDestroy()
    {
        if (m_inputManager.IsAlive())
            m_inputManager!.UnregisterPointingInputListener(this);
        m_inputManager = null;
    }

    public void SetListener(InputListenBehaviourDirectionPad listener) => m_D_PadListener = listener;

    public void SetInputAcceptableOn()
    {
        m_isInputAcceptable = true;
        QuestManager? quests = QuestManager.instance;
        if (quests.IsAlive())
            quests!.UpdateQuestSystemIndicator(false);
    }

    public void SetInputAcceptableOff()
    {
        m_isInputAcceptable = false;
        QuestManager? quests = QuestManager.instance;
        if (quests.IsAlive())
            quests!.UpdateQuestSystemIndicator(quests.UserTargetQuest is null);
    }

    /// <summary>Always passes the input on, so the listeners after the pad still see it.</summary>
    public INPUT_PROCESS OnInput(PointingInput input)
    {
        switch (input.phase)
        {
            case POINTING_INPUT_PHASE.Began:
                OnTouchBegin(input);
                SetAlpha(m_isInputAcceptable ? TOUCHING_ALPHA : UNTOUCHING_ALPHA);
                break;
            case POINTING_INPUT_PHASE.Moved or POINTING_INPUT_PHASE.Stationary:
                if (m_isInputAcceptable)
                    OnTouchMove(input);
                break;
            case POINTING_INPUT_PHASE.Ended:
                OnTouchEnd(input);
                break;
        }
        return INPUT_PROCESS.PASS;
    }

    public void SetAlpha(float alpha)
    {
        if (m_imageBack.IsAlive())
            m_imageBack!.Color = m_imageBack.Color with { A = alpha };
        if (m_imageStick.IsAlive())
            m_imageStick!.Color = m_imageStick.Color with { A = alpha };
    }

    public void SetPadPosition(float x, float y)
    {
        if (!m_imageBack.IsAlive())
            return;
        RectTransform back = m_imageBack!.RectTransform;
        back.AnchoredPosition = new Vector2(x, y) - back.SizeDelta / 2;
    }

    private void OnTouchBegin(PointingInput input)
    {
        if (m_controlFingerID != INVALID_FINGER_ID || !m_isInputAcceptable)
            return;
        m_controlFingerID = input.fingerId;
        CenterStick();
        SetCameraTouching(true);
    }

    private void OnTouchMove(PointingInput input)
    {
        if (input.fingerId != m_controlFingerID || !m_imageBack.IsAlive())
            return;
        Vector2 point = UtilCode.UI.CalcPointOnCanvas(new Vector2(input.position.X, input.position.Y), CanvasSize());
        point.Y *= UtilCode.UI.GetRatioY();
        RectTransform back = m_imageBack!.RectTransform;
        Vector2 delta = point - UtilCode.UI.CalcUICenterOnCanvas(back);
        float half = back.SizeDelta.X / 2;
        float distance = delta.Length();
        // A finger exactly on the centre has no direction: the knob stays centred rather than going to NaN.
        Vector2 direction = distance > 0 ? delta / distance : Vector2.Zero;
        if (m_imageStick.IsAlive())
            m_imageStick!.RectTransform.AnchoredPosition = direction * MathF.Min(distance, half * m_stickRange);
        Vector2 move = CalcMoveValues(delta, half, m_halfRadiusFromCenter);
        m_D_PadListener?.OnInputUIControl(move.X, move.Y);
    }

    /// <summary>Nothing inside the dead zone; outside it, the direction at the length of the disc's half width.</summary>
    internal static Vector2 CalcMoveValues(Vector2 delta, float half, float deadZone)
    {
        float distance = delta.Length();
        return distance < deadZone ? Vector2.Zero : delta / distance * half;
    }

    private void OnTouchEnd(PointingInput input)
    {
        if (input.fingerId != m_controlFingerID)
            return;
        m_controlFingerID = INVALID_FINGER_ID;
        SetAlpha(UNTOUCHING_ALPHA);
        SetInputAcceptableOff();
        CenterStick();
        SetCameraTouching(false);
    }

    private void CenterStick()
    {
        if (m_imageStick.IsAlive())
            m_imageStick!.RectTransform.AnchoredPosition = Vector2.Zero;
    }

    private static void SetCameraTouching(bool touching)
    {
        CameraController? camera = CameraController.instance;
        if (camera.IsAlive())
            camera!.IsTouchingPad = touching;
    }

    private static Vector2 CanvasSize()
    {
        UIManager? ui = UIManager.instance;
        return ui.IsAlive() ? ui!.GetCanvas2DSize() : new Vector2(UIManager.WIDTH, UIManager.HEIGHT);
    }
}
