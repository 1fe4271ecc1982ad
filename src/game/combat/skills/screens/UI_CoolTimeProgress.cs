/*
 * Shows a timed action's progress from the game clock. StartCoolTimeProgress records the length,
 * start time and callback, and while m_isCooling is set Update works out the elapsed share anew
 * from the start time instead of adding up frame times. Once the length is reached, Complete plays
 * the fader and effects, invokes the callback and blanks the view. OnAwake has to run first, since
 * it gathers the effects that Complete plays.
 */
using Hearth;
using Hearth.Graph;
using Hearth.UI;

namespace Ostrel;

/// <summary>Fills a mask as a timed action progresses and shows the percentage done; at the end it flashes and calls back once.</summary>
public class UI_CoolTimeProgress : UIBase
{
    public Image? m_uiCoolTimeMask;
    public Label? m_uiCoolTimeProgressText;
    public TweenUIFader? m_coolTimeCompletedFader;
    [OptionalReference] public SceneObject? m_completedEffectsParent;
    [NotAuthored] public List<UIEffectLoader> m_completedEffects = [];
    [NotAuthored] public bool m_isCooling;
    [NotAuthored] public float m_coolTime;
    [NotAuthored] public float m_startTime;
    [NotAuthored] public Action? m_completeAction;

    public bool IsCooling => m_isCooling;

    public override void OnAwake()
    {
        base.OnAwake();
        ResetView();
        if (m_coolTimeCompletedFader.IsAlive())
            m_coolTimeCompletedFader.SceneObject.SetActive(false);
        if (m_completedEffectsParent.IsAlive())
            m_completedEffects = [.. m_completedEffectsParent.GetComponentsInChildren<UIEffectLoader>(true)];
    }

    /// <summary>A length of 0 or less starts nothing and never calls back; a new start drops the old callback.</summary>
    public void StartCoolTimeProgress(float coolTime, Action? coolTimeEndCallBack)
    {
        // Returning before any field is written leaves a run already in progress, and its
        // callback, untouched.
        if (coolTime <= 0f)
            return;
        m_isCooling = true;
        m_coolTime = coolTime;
        m_startTime = Time.GameTime;
        m_completeAction = coolTimeEndCallBack;
    }

    public void TestCoolTime(float time) => StartCoolTimeProgress(time, null);

    protected override void Update()
    {
        if (!m_isCooling)
            return;
        float t = Time.GameTime - m_startTime;
        if (t >= m_coolTime)
        {
            Complete();
            return;
        }
        // StartCoolTimeProgress admits only lengths above 0 and t is below the length here, so the
        // division is defined and the share stays under 1.
        float share = t / m_coolTime;
        if (m_uiCoolTimeMask.IsAlive())
            m_uiCoolTimeMask.FillAmount = share;
        // The cast truncates: 3 s of 8 give a share of 0.375 and show "37%".
        if (m_uiCoolTimeProgressText.IsAlive())
            m_uiCoolTimeProgressText.Text = ((int)(share * 100f)).ToString(System.Globalization.CultureInfo.InvariantCulture) + "%";
    }

    private void Complete()
    {
        if (m_coolTimeCompletedFader.IsAlive())
        {
            // OnAwake switched this object off, so the first completion has to switch it on.
            if (!m_coolTimeCompletedFader.SceneObject.ActiveSelf)
                m_coolTimeCompletedFader.SceneObject.SetActive(true);
            if (m_coolTimeCompletedFader.flashImage.IsAlive())
                m_coolTimeCompletedFader.flashImage.Color = Color.White;
            m_coolTimeCompletedFader.Close();
        }
        foreach (var effect in m_completedEffects)
        {
            if (effect.IsAlive())
                effect.Play();
        }
        var action = m_completeAction;
        // Emptied before the call, so a callback that throws is not invoked again by a later
        // Update.
        m_completeAction = null;
        action?.Invoke();
        m_isCooling = false;
        ResetView();
    }

    private void ResetView()
    {
        if (m_uiCoolTimeMask.IsAlive())
            m_uiCoolTimeMask.FillAmount = 0f;
        if (m_uiCoolTimeProgressText.IsAlive())
            m_uiCoolTimeProgressText.Text = "";
    }
}
