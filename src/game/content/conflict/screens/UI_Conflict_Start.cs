/*
 * Shows a conflict's title and icon, plays the opening animation if there is one, waits DELAY_TIME
 * and closes. SetConflictData starts that chain and StartClose ends it; without a sequence both go
 * on at once.
 */
using Hearth;
using Hearth.Graph;
using Hearth.Tweening;
using Hearth.UI;

namespace Ostrel;

/// <summary>The banner that tells the field a conflict has begun; it closes itself a few seconds after it opened.</summary>
[Authored]
public class UI_Conflict_Start : UIBase
{
    public const float DELAY_TIME = 3.0f;

    public Label? m_ConflictTypeText;
    public Image? m_ConflictTypeIcon;
    [OptionalReference] public TweenUI_Sequence? m_TweenUISequence;

    public void SetConflictData(ConflictData? conflictData)
    {
        if (conflictData is null)
        {
            Close();
            return;
        }
        if (m_ConflictTypeText.IsAlive())
            m_ConflictTypeText!.Text = conflictData.Title;
        if (m_ConflictTypeIcon.IsAlive())
            m_ConflictTypeIcon!.Sprite = UI_ConflictHelper.GetConflictIcon(conflictData.Type, ConflictIconType.Start, m_ConflictTypeIcon.SceneObject);
        // A second call while the banner is up drops the close still pending from the first, which
        // would cut the new banner short.
        CancelInvoke(nameof(StartClose));
        // The wait begins when the opening animation completes, not when it starts.
        if (m_TweenUISequence.IsAlive())
            m_TweenUISequence!.DOOpen().OnComplete(() => Invoke(nameof(StartClose), DELAY_TIME));
        else
            Invoke(nameof(StartClose), DELAY_TIME);
    }

    public void StartClose()
    {
        if (m_TweenUISequence.IsAlive())
            m_TweenUISequence!.DOClose().OnComplete(Close);
        else
            Close();
    }
}
