using System.Collections;
using Hearth;
using Hearth.Graph;

namespace Ostrel;

/// <summary>
/// The clear or fail banner at the end of a weekday run; it closes itself when its effect has played, and goes with
/// its closing: the end-of-run presentation waits for it to be gone before it shows the result.
/// </summary>
[Authored]
public class UI_DailyDungeon_Result : UIPopupTweenSeq
{
    public const float DEFAULT_SHOW_TIME = 3f;

    public override bool Instant => true;

    public SceneObject? m_clearObject;
    public SceneObject? m_failObject;

    [NotAuthored] public bool m_clear;

    public void SetResult(bool clear) => m_clear = clear;

    protected override void Start()
    {
        base.Start();
        m_clearObject?.SetActive(m_clear);
        m_failObject?.SetActive(!m_clear);
        var shown = m_clear ? m_clearObject : m_failObject;
        var effect = shown.IsAlive() ? shown!.GetComponentInChildren<UIEffectLoader>(includeInactive: false) : null;
        float time = effect.IsAlive() ? effect!.TotalPlayTime : DEFAULT_SHOW_TIME;
        StartTask(EndShowResult(time));
    }

    private IEnumerator EndShowResult(float time)
    {
        float end = Time.GameTime + time;
        while (Time.GameTime < end)
            yield return null;
        Close();
    }
}
