/*
 * Shows a countdown notice before a field-boss challenge and removes it when the time is up. Show
 * sets the time, Update counts it down each frame, and Hide can take the notice away early.
 */
using System.Globalization;
using Hearth;
using Hearth.Graph;
using Hearth.UI;

namespace Ostrel;

/// <summary>The count down to a field-boss challenge; it closes itself at 0.</summary>
[Authored]
public class UI_FieldBossMessage : UIBase
{
    public const string MESSAGE_FORMAT = "{0:0}초 후 필드 보스에 도전합니다.";

    public float m_RemainingTime = 5f;
    public Label? m_TextboxTime;

    public float RemainingTime { get => m_RemainingTime; set => m_RemainingTime = value; }

    public Label? TextboxTime => m_TextboxTime;

    public static void Show(float remainSec)
    {
        var manager = UIManager.instance;
        if (!manager.IsAlive())
            return;
        // A notice already on screen is reused, so a second Show resets its time and does not
        // stack another one.
        var notice = manager!.GetLoadedUI<UI_FieldBossMessage>() ?? manager.New<UI_FieldBossMessage>();
        if (notice.IsAlive())
            notice!.m_RemainingTime = remainSec;
    }

    public static void Hide()
    {
        var manager = UIManager.instance;
        var notice = manager.IsAlive() ? manager!.GetLoadedUI<UI_FieldBossMessage>() : null;
        if (notice.IsAlive())
            manager!.Delete(notice!.uiFrame);
    }

    protected override void Update()
    {
        m_RemainingTime -= Time.DeltaTime;
        // Rounds to the nearest whole second, with halves going to the even number: 4.6 shows 5,
        // 4.5 shows 4, and from 0.5 down it shows 0 until the notice is deleted.
        if (m_TextboxTime.IsAlive())
            m_TextboxTime!.Text = string.Format(CultureInfo.InvariantCulture, MESSAGE_FORMAT, MathF.Round(m_RemainingTime));
        if (m_RemainingTime <= 0f)
            UIManager.instance?.Delete(uiFrame);
    }
}
