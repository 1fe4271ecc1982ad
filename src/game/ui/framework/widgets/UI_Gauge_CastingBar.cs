using System.Numerics;
using Hearth;
using Hearth.Graph;
using Hearth.UI;

namespace Ostrel;

/// <summary>The one casting bar shown while a boss casts: it fills over the casting time and hides itself at the end.</summary>
[Authored]
public class UI_Gauge_CastingBar : UI_BaseGauge
{
    private static readonly Vector2 BAR_POSITION = new(0, 270);

    public Image? m_ImageGauge;
    public Label? m_Message;

    private float m_castingTime;
    private float m_startTime;
    private Action? m_castingEndCallBack;

    private static UI_Gauge_CastingBar? castingBar;
    private static readonly Action s_hide = static () =>
    {
        if (castingBar.IsAlive())
            castingBar.SceneObject.SetActive(false);
    };

    /// <summary>
    /// Starts the shared bar, creating it on first use. A bar destroyed with the other UIs of a scene is made again.
    /// </summary>
    public static void StartSkillCastingBar(string text, float time)
    {
        if (!castingBar.IsAlive())
        {
            UIManager? manager = UIManager.instance;
            if (!manager.IsAlive())
                return;
            castingBar = manager.New<UI_Gauge_CastingBar>();
            if (!castingBar.IsAlive())
                return;
        }
        castingBar.SceneObject.SetActive(true);
        castingBar.SetPosition(BAR_POSITION);
        castingBar.StartCastingBar(text, time, s_hide);
    }

    public void StartCastingBar(string text, float castingTime, Action? castingEndCallBack)
    {
        if (m_Message.IsAlive())
            m_Message.Text = text;
        m_castingTime = castingTime;
        m_startTime = Time.GameTime;
        CurValue = 0;
        MaxValue = 1;
        m_castingEndCallBack = castingEndCallBack;
        if (m_ImageGauge.IsAlive() && m_ImageGauge.Type != ImageType.Filled)
            Debug.LogErrorFormat("{0} is not 'Filled Type'", m_ImageGauge.Name);
    }

    protected override void Update() => UpdateView();

    public override void UpdateView()
    {
        if (CurValue < MaxValue)
        {
            // A cast of no length is complete at once instead of dividing by zero.
            CurValue = m_castingTime > 0 ? (Time.GameTime - m_startTime) / m_castingTime : MaxValue;
        }
        if (m_ImageGauge.IsAlive())
            m_ImageGauge.FillAmount = Math.Min(CurValue, MaxValue);
        if (CurValue >= MaxValue && m_castingEndCallBack is { } end)
        {
            m_castingEndCallBack = null;
            end();
        }
    }
}
