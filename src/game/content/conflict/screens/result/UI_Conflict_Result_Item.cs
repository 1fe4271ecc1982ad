/*
 * Fills in the title and icon of one outcome, stays visible for the given time, then hides and
 * calls back. With a tween sequence the opening and closing animations frame the wait; without one
 * a plain timer leads to Closed.
 */
using Hearth;
using Hearth.Graph;
using Hearth.Tweening;
using Hearth.UI;

namespace Ostrel;

/// <summary>One outcome of the result banner: the conflict's title and the outcome's icon, shown for a while.</summary>
[Authored]
public class UI_Conflict_Result_Item : Behaviour
{
    public ConflictIconType m_IconType = ConflictIconType.Win;
    public Label? m_ConflictTypeText;
    public Image? m_ConflictTypeIcon;
    [OptionalReference] public TweenUI_Sequence? m_TweenUISequence;

    private Action? m_OnClosedCallback;

    public void ShowConflictData(ConflictData? conflictData, float showDuration, Action? onClosed)
    {
        if (m_ConflictTypeText.IsAlive())
            m_ConflictTypeText!.Text = ConflictOutcome.Title(conflictData);
        if (m_ConflictTypeIcon.IsAlive())
            m_ConflictTypeIcon!.Sprite = UI_ConflictHelper.GetConflictIcon(ConflictOutcome.Type(conflictData), m_IconType, m_ConflictTypeIcon.SceneObject);
        SceneObject.SetActive(true);
        m_OnClosedCallback = onClosed;
        if (!m_TweenUISequence.IsAlive())
        {
            Invoke(Closed, showDuration);
            return;
        }
        // The wait starts only when the opening has finished, so the total is opening,
        // showDuration and closing together.
        m_TweenUISequence!.DOOpen().OnComplete(() => Invoke(() => m_TweenUISequence.DOClose().OnComplete(Closed), showDuration));
    }

    private void Closed()
    {
        SceneObject.SetActive(false);
        // Taken out and cleared first, so the callback may start a new showing and its callback is
        // kept.
        var callback = m_OnClosedCallback;
        m_OnClosedCallback = null;
        callback?.Invoke();
    }
}
