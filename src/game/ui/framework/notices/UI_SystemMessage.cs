using Hearth;
using Hearth.Graph;
using Hearth.Tweening;
using Hearth.UI;

namespace Ostrel;

/// <summary>
/// The one system-notice line: a new text replaces the shown one at once or waits its turn in a queue that outlives
/// every message and every scene. Each text stays five seconds of real time, whatever the game's time scale.
/// </summary>
[Authored]
public class UI_SystemMessage : UIBase
{
    public const float DISPLAY_SECONDS = 5f;

    private static readonly Queue<string> m_MessageQueue = new();

    public Label? m_txtMessage;

    static UI_SystemMessage() => Engine.RegisterReset(static () => m_MessageQueue.Clear());

    /// <summary>Texts still waiting, oldest first.</summary>
    public static int QueuedCount => m_MessageQueue.Count;

    public static void Show(string message, bool useQueue)
    {
        UIManager? manager = UIManager.instance;
        if (!manager.IsAlive())
            return;
        UI_SystemMessage? shown = manager.GetLoadedUI<UI_SystemMessage>();
        if (shown.IsAlive())
        {
            if (useQueue)
            {
                m_MessageQueue.Enqueue(message);
                return;
            }
            shown.Close();
        }
        UI_SystemMessage? created = manager.New<UI_SystemMessage>();
        if (!created.IsAlive())
            return;
        if (created.m_txtMessage.IsAlive())
            created.m_txtMessage.Text = message;
        created.StartDisplayTimer();
    }

    private void StartDisplayTimer() =>
        Tweens.Sequence().AppendInterval(DISPLAY_SECONDS).SetUpdate(ignoreTimeScale: true).SetTarget(this)
            .OnComplete(OnDisplayTimeOver);

    private void OnDisplayTimeOver()
    {
        Close();
        if (m_MessageQueue.Count > 0)
            Show(m_MessageQueue.Dequeue(), false);
    }

    public override void Close()
    {
        Tweens.Kill(this);
        base.Close();
    }

    protected override void OnDestroy() => Tweens.Kill(this);
}
