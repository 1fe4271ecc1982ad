/*
 * Turns one radar toggle into a command event and shows the countdown that blocks it. A change of
 * the toggle swaps the normal and clicked looks, then raises OnCommandChanged with this button's
 * command and the new state. The block time comes in through SetButtonBlockRemainTime, which keeps
 * no clock of its own, so the caller has to call it again as the time runs down and once with zero
 * to unblock.
 */
using Hearth;
using Hearth.Graph;
using Hearth.UI;

namespace Ostrel;

/// <summary>One command toggle of the conflict radar, with its countdown while the ping commands are blocked.</summary>
[Authored]
public class UI_ConflictRadarCommandButton : Behaviour
{
    public Toggle? m_Toggle;
    [OptionalReference] public Button? m_NormalButton;
    [OptionalReference] public SceneObject? m_ClickedButton;
    [OptionalReference] public Label? m_TimerText;
    public UI_ConflictRadar.CommandType m_CommandType = UI_ConflictRadar.CommandType.ForceMove;

    /// <summary>
    /// Starts with an empty handler, so it can be raised without a null check.
    /// </summary>
    public event Action<UI_ConflictRadar.CommandType, bool> OnCommandChanged = static (_, _) => { };

    public UI_ConflictRadar.CommandType CommandType => m_CommandType;

    protected override void OnCreate()
    {
        if (m_Toggle.IsAlive())
            m_Toggle!.OnValueChanged.AddListener(OnToggleValueChanged);
    }

    protected override void OnDestroy()
    {
        if (m_Toggle.IsAlive())
            m_Toggle!.OnValueChanged.RemoveListener(OnToggleValueChanged);
    }

    public void OnToggleValueChanged(bool clicked)
    {
        m_NormalButton?.SceneObject.SetActive(!clicked);
        m_ClickedButton?.SetActive(clicked);
        OnCommandChanged(m_CommandType, clicked);
    }

    /// <summary>Shows the seconds left, rounded up, and blocks the button while any are left.</summary>
    public void SetButtonBlockRemainTime(float remainTime)
    {
        bool blocked = remainTime > 0f;
        if (m_TimerText.IsAlive())
        {
            m_TimerText!.Enabled = blocked;
            if (blocked)
                m_TimerText.Text = BlockText(remainTime);
        }
        if (m_Toggle.IsAlive())
            m_Toggle!.Interactable = !blocked;
        if (m_NormalButton.IsAlive())
            m_NormalButton!.Interactable = !blocked;
    }

    /// <summary>
    /// Rounding up keeps the text at 1 or more while the button is blocked: 2.1 gives "3" and 0.2
    /// gives "1".
    /// </summary>
    public static string BlockText(float remainTime) => ((int)MathF.Ceiling(remainTime)).ToString(System.Globalization.CultureInfo.InvariantCulture);
}
