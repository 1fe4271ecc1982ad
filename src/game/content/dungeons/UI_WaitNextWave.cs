using System.Collections;
using Hearth;
using Hearth.Graph;

namespace Ostrel;

/// <summary>
/// A wait of a given length that shows its animation for the last three seconds and then closes itself; the arena
/// counts down its start with it.
/// </summary>
[Authored]
public class UI_WaitNextWave : UIBase
{
    public const string ARENA_LAYOUT = "UI_CountDown_Arena";

    /// <summary>Seconds of the wait during which the animation shows.</summary>
    public const float m_animationTime = 3.0f;

    public SceneObject? m_animationObject;

    private FrameTask? m_coWait;

    /// <summary>Starts a wait of <paramref name="count"/> milliseconds; nothing for 0 or less.</summary>
    public void StartCount(int count)
    {
        if (count <= 0)
            return;
        if (m_coWait is not null)
            StopTask(m_coWait);
        m_coWait = null;
        ShowAnimation(false);
        m_coWait = StartTask(CoWait(count / 1000f));
    }

    private IEnumerator CoWait(float seconds)
    {
        float delay = seconds - m_animationTime;
        if (delay < 0f)
        {
            yield return new WaitSeconds(seconds);
            Finish();
            yield break;
        }
        if (delay > 0f)
            yield return new WaitSeconds(delay);
        ShowAnimation(true);
        yield return new WaitSeconds(m_animationTime);
        ShowAnimation(false);
        Finish();
    }

    private void ShowAnimation(bool visible)
    {
        if (m_animationObject.IsAlive())
            m_animationObject!.SetActive(visible);
    }

    private void Finish()
    {
        m_coWait = null;
        var ui = UIManager.instance;
        if (ui.IsAlive())
            ui!.Delete(uiFrame);
    }
}
