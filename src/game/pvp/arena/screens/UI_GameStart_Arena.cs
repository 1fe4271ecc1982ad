using Hearth;
using Hearth.Graph;

namespace Ostrel;

/// <summary>
/// The start sign of a match, carried by a scene or layout of the match: two seconds after it starts it shows the
/// sign over its layer for two seconds, with the presentation mode of the countdown on meanwhile.
/// </summary>
[Authored]
public class UI_GameStart_Arena : Behaviour
{
    public const string SIGN_LAYOUT = "UI_GameStart_Arena";

    public float m_waitTime = 2f;
    public float m_destroyTime = 2f;

    [NotAuthored] public TickTimer m_waitTick = new();
    [NotAuthored] public TickTimer m_destroyTick = new();
    [NotAuthored] public UIFrame? m_startSign;

    protected override void Start() => m_waitTick.SetTimer(m_waitTime);

    protected override void Update()
    {
        if (m_waitTick.Tick())
            ShowSign();
        if (m_destroyTick.Tick())
            EndSign();
    }

    private void ShowSign()
    {
        var ui = UIManager.instance;
        if (ui.IsAlive())
        {
            m_startSign = ui!.New(SIGN_LAYOUT);
            ui.ProcessTopUI(m_startSign);
        }
        m_destroyTick.SetTimer(m_destroyTime);
        MovieSceneManager.instance?.StartPVPCountDown();
    }

    private void EndSign()
    {
        var ui = UIManager.instance;
        if (ui.IsAlive() && m_startSign.IsAlive())
            ui!.Delete(m_startSign);
        m_startSign = null;
        Enabled = false;
        MovieSceneManager.instance?.EndPVPCountDown();
    }
}
