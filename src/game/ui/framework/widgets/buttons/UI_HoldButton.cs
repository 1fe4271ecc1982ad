using Hearth;
using Hearth.Graph;
using Hearth.UI;

namespace Ostrel.UI;

/// <summary>
/// A button that repeats while held, ever faster: the first repeat 0.5 s after the press, then each interval a fifth
/// of the last, down to 0.01 s (at most one a frame). Its ordinary click still comes on release.
/// </summary>
[Authored]
public class UI_HoldButton : Button
{
    private bool m_PointDown;
    private float m_RaiseTime;
    private float m_RasieTimeBase;
    private readonly float m_RasieTimeBaseMax = 0.5f;
    private readonly float m_RasieTimeBaseMin = 0.01f;

    public event Action OnBeginHolding = static () => { };
    public event Action OnHolding = static () => { };
    public event Action OnEndHolding = static () => { };

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        m_PointDown = true;
        m_RaiseTime = m_RasieTimeBase = m_RasieTimeBaseMax;
        OnBeginHolding();
    }

    public override void OnPointerUp(PointerEventData eventData)
    {
        base.OnPointerUp(eventData);
        EndHolding();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        EndHolding();
    }

    private void EndHolding()
    {
        if (!m_PointDown)
            return;
        m_PointDown = false;
        OnEndHolding();
    }

    protected override void Update()
    {
        if (!m_PointDown)
            return;
        m_RaiseTime -= Time.DeltaTime;
        if (m_RaiseTime > 0)
            return;
        PlayClickSound();
        m_RaiseTime = m_RasieTimeBase = Math.Max(m_RasieTimeBaseMin, m_RasieTimeBase / 5);
        OnHolding();
    }

    private static void PlayClickSound()
    {
        UIManager? manager = UIManager.instance;
        SoundManager? sound = SoundManager.instance;
        if (manager.IsAlive() && sound.IsAlive())
            sound.PlayUISoundByKey(manager.SystemSound.ButtonClickAudioKey, 0, true, null);
    }
}
