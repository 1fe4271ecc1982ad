using System.Collections;
using Hearth;
using Hearth.Graph;

namespace Ostrel;

/// <summary>
/// Big numbers 3, 2, 1 (and an image for 0 when the layout has one), one a second, closing itself once the count
/// falls below its target. Cutscenes count to 0; the dungeons' wave banner counts to 1.
/// </summary>
[Authored]
public class UI_CountDown : UIPopupTweenSeq
{
    /// <summary>The highest number shown: a longer count starts here.</summary>
    private const int MAX_START = 3;
    private const float STEP_SECONDS = 1;

    /// <summary>The image of each number, index = number.</summary>
    public SceneObject?[] m_numberObjects = [];

    private int m_curCount;
    private int m_targetCount;
    private FrameTask? m_repeating;

    public event Action OnZeroEvent = static () => { };

    public int CurrentCount => m_curCount;

    public void StartCount(int count, int target)
    {
        StopTask(m_repeating);
        m_curCount = count < MAX_START + 1 ? count : MAX_START;
        m_targetCount = target;
        UpdateCount();
        m_repeating = StartTask(RepeatEverySecond());
    }

    private IEnumerator RepeatEverySecond()
    {
        while (true)
        {
            yield return new WaitSeconds(STEP_SECONDS);
            UpdateCount();
        }
    }

    /// <summary>One step; below the target it only asks to close again, so at target 1 the zero event repeats.</summary>
    private void UpdateCount()
    {
        foreach (SceneObject? number in m_numberObjects)
        {
            if (number.IsAlive())
                number!.SetActive(false);
        }
        if (m_curCount == 0)
            OnZeroEvent();
        if (m_curCount < m_targetCount)
        {
            Close();
            return;
        }
        if (m_curCount >= 0 && m_curCount < m_numberObjects.Length && m_numberObjects[m_curCount].IsAlive())
            m_numberObjects[m_curCount]!.SetActive(true);
        m_curCount--;
    }
}
