/*
 * Counts down the seconds of a weekday run and changes its look by state. Show sets the time on
 * the loaded timer or a new one, Update lowers it each frame and moves the state from Normal to
 * Alert and to End, and SetColor and SetAlert apply the look. Hide deletes the timer's window.
 */
using System.Globalization;
using Hearth;
using Hearth.Graph;
using Hearth.Tweening;
using Hearth.UI;

namespace Ostrel;

/// <summary>The time left of a weekday run: red and pulsing in its last minute, white at the end. The server ends the run.</summary>
[Authored]
public class UI_Timer_DailyDungeon : UIBase
{
    public const string TIME_FORMAT = "{0:00}:{1:00}";
    public const float ALERT_SECONDS = 60f;

    public enum State
    {
        Normal = 0,
        Alert = 1,
        End = 2,
    }

    public float m_RemainingTime;
    public Label? m_TextBox;
    [OptionalReference] public RectTransform? m_tweenRectTransform;
    [OptionalReference] public TweenScale? m_alertTweenScale;
    [OptionalReference] public TweenCanvasAlpha? m_alertTweenAlpha;

    private State m_state = State.Normal;

    public float RemainingTime { get => m_RemainingTime; set => m_RemainingTime = value; }

    public Label? TextBox => m_TextBox;

    public State CurrentState => m_state;

    public static UI_Timer_DailyDungeon? Show(float remainSec)
    {
        var manager = UIManager.instance;
        if (!manager.IsAlive())
            return null;
        var timer = manager!.GetLoadedUI<UI_Timer_DailyDungeon>() ?? manager.New<UI_Timer_DailyDungeon>();
        if (timer.IsAlive())
            timer!.m_RemainingTime = remainSec;
        return timer;
    }

    public static void Hide()
    {
        var manager = UIManager.instance;
        var timer = manager.IsAlive() ? manager!.GetLoadedUI<UI_Timer_DailyDungeon>() : null;
        if (timer.IsAlive())
            manager!.Delete(timer!.uiFrame);
    }

    protected override void Update()
    {
        m_RemainingTime -= Time.DeltaTime;
        // Clamped before the state check, so that running out gives exactly 0 and takes the End
        // branch.
        if (m_RemainingTime < 0f)
            m_RemainingTime = 0f;
        if (m_RemainingTime > 0f)
        {
            // The state check makes the switch to red happen once and not in each frame. Exactly
            // 60 seconds is still normal; a new timer shown with 30 seconds alerts on its first
            // update.
            if (m_RemainingTime < ALERT_SECONDS && m_state == State.Normal)
            {
                m_state = State.Alert;
                SetColor(new Color(1f, 0f, 0f, 1f));
                SetAlert(true);
            }
        }
        else
        {
            m_state = State.End;
            SetColor(Color.White);
            SetAlert(false);
            if (m_tweenRectTransform.IsAlive())
                Tweens.Kill(m_tweenRectTransform!);
        }
        // Fractions are cut, not rounded: 125.7 seconds gives 125 / 60 = 2 and 5.7 cut to 5, shown
        // as 02:05. The last second therefore reads 00:00 while the time still runs.
        if (m_TextBox.IsAlive())
            m_TextBox!.Text = string.Format(CultureInfo.InvariantCulture, TIME_FORMAT, (int)m_RemainingTime / 60, (int)(m_RemainingTime % 60f));
    }

    private void SetColor(Color color)
    {
        if (m_TextBox.IsAlive())
            m_TextBox!.Color = color;
    }

    private void SetAlert(bool on)
    {
        if (m_alertTweenScale.IsAlive())
            m_alertTweenScale!.Enabled = on;
        if (m_alertTweenAlpha.IsAlive())
            m_alertTweenAlpha!.Enabled = on;
    }
}
