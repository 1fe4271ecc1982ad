/*
 * Counts down in steps of COUNT_INTERVAL, then runs the queued callbacks and closes the panel.
 * RunCount draws the first number and starts CO_CountDown, which redraws through ShowCount and
 * ends in Finish. Callbacks gather in OnCountFinished until Finish empties it.
 */
using System.Collections;
using Hearth;
using Hearth.UI;

namespace Ostrel;

/// <summary>The count from three before the matched dungeon or infiltration field is entered.</summary>
public class UI_PartyEnterCountDown : UIBase
{
    public const float COUNT_INTERVAL = 1.0f;
    public const string COUNT_MESSAGE_FOR_INDUN = "던전으로 입장합니다. {0}";
    public const string COUNT_MESSAGE_FOR_INFILTRATION = "침투지역으로 입장합니다. {0}";

    private static readonly Action s_noListener = static () => { };

    public Label? m_countDownMessage;

    private PartyMatchingManager.PartyMatchTypes m_MatchType;

    public event Action OnCountFinished = s_noListener;

    /// <summary>A second run while the panel is open adds its callback to the first; both run when the count ends.</summary>
    public void RunCount(PartyMatchingManager.PartyMatchTypes type, float count, Action onCountFinished)
    {
        OnCountFinished += onCountFinished;
        m_MatchType = type;
        ShowCount(count);
        // Stopping the earlier task keeps a single count running, so a second call starts the time
        // over.
        StopAllTasks();
        StartTask(CO_CountDown(count));
    }

    private void ShowCount(float count)
    {
        string? format = m_MatchType switch
        {
            PartyMatchingManager.PartyMatchTypes.Infiltration => COUNT_MESSAGE_FOR_INFILTRATION,
            PartyMatchingManager.PartyMatchTypes.Indun => COUNT_MESSAGE_FOR_INDUN,
            _ => null,
        };
        if (format is not null && m_countDownMessage.IsAlive())
            m_countDownMessage.Text = string.Format(System.Globalization.CultureInfo.InvariantCulture, format, (int)count);
    }

    private IEnumerator CO_CountDown(float count)
    {
        // From 3 the panel shows 3, 2 and 1 for one interval each; the break at 0 ends the count
        // without drawing it. A start of 0 or less skips the loop and finishes without a wait.
        while (count > 0)
        {
            yield return new WaitSeconds(COUNT_INTERVAL);
            count -= 1;
            if (count <= 0)
                break;
            ShowCount(count);
        }
        Finish();
    }

    private void Finish()
    {
        StopAllTasks();
        // The queue is emptied before the callbacks run, so a later count cannot run them again.
        Action finished = OnCountFinished;
        OnCountFinished = s_noListener;
        finished();
        Close();
    }
}
