/*
 * Draws a single step cell from a state and a bonus type. SetStepNumber is independent of the
 * rest, but SetQuestStepInfo must run before SetMirrorQuestMark: both use m_questPlayMark, and the
 * second looks at whether the first left it visible. The main-quest mark therefore wins over the
 * mirror mark.
 */
using Hearth;
using Hearth.UI;

namespace Ostrel;

/// <summary>One numbered cell of the main-quest step strip: cleared, in play or ahead, with its reward bonus.</summary>
public class UI_QuestStepItem : UIBase
{
    /// <summary>
    /// The values index the sprite arrays, and TypeCount gives those arrays their length, so a new
    /// state needs its number below TypeCount and a sprite in both arrays.
    /// </summary>
    public enum QuestStepStateType
    {
        NoPlay = 0,
        Play = 1,
        Clear = 2,
        TypeCount = 3,
    }

    public Image? m_questWay;
    public Sprite?[] m_questWaySprites = new Sprite?[(int)QuestStepStateType.TypeCount];
    public Image? m_questStage;
    public Sprite?[] m_questStageSprites = new Sprite?[(int)QuestStepStateType.TypeCount];
    /// <summary>By reward bonus type 1 to 4; entry 0 is never shown.</summary>
    [OptionalReference] public Image?[] m_questBonusSprites = new Image?[(int)QuestGroupData.QuestBonusType.TypeCount];
    public Sprite? m_mainQuestMark;
    public Sprite? m_mirrorQuestMark;
    public Image? m_questPlayMark;
    public Image? m_highLevelMark;
    public Label? m_questStepNum;

    public void SetStepNumber(int number) =>
        QuestBoardParts.SetText(m_questStepNum, number.ToString(System.Globalization.CultureInfo.InvariantCulture));

    public void SetQuestStepInfo(QuestStepStateType state, int bonusType)
    {
        QuestBoardParts.SetShown(m_highLevelMark, false);
        // An array shorter than the states leaves the current sprite instead of failing.
        if (m_questWay.IsAlive() && (int)state < m_questWaySprites.Length)
            m_questWay!.Sprite = m_questWaySprites[(int)state];
        if (m_questStage.IsAlive() && (int)state < m_questStageSprites.Length)
            m_questStage!.Sprite = m_questStageSprites[(int)state];
        bool play = state == QuestStepStateType.Play;
        // Hiding the mark outside Play also clears a mirror mark from an earlier update, so the
        // caller has to set that again.
        QuestBoardParts.SetShown(m_questPlayMark, play);
        if (play && m_questPlayMark.IsAlive())
            m_questPlayMark!.Sprite = m_mainQuestMark;
        // At most one bonus image is shown: type 2 shows entry 2 and hides the others, and type 0
        // hides them all. Entry 0 is outside the loop and is hidden separately below.
        for (int i = 1; i < m_questBonusSprites.Length; i++)
            QuestBoardParts.SetShown(m_questBonusSprites[i], i == bonusType);
        if (m_questBonusSprites.Length > 0)
            QuestBoardParts.SetShown(m_questBonusSprites[0], false);
    }

    /// <summary>Marks the cell as mirrored by the current repeatable quest, unless the main-quest mark is on it.</summary>
    public void SetMirrorQuestMark()
    {
        // A visible mark here means that the cell is in play, or that the mirror mark is already
        // on it; in both cases nothing has to change.
        if (!m_questPlayMark.IsAlive() || m_questPlayMark!.SceneObject.ActiveSelf)
            return;
        m_questPlayMark.SceneObject.SetActive(true);
        m_questPlayMark.Sprite = m_mirrorQuestMark;
    }

    /// <summary>
    /// True for the mirror mark as well as for the main-quest mark, since they share one image.
    /// </summary>
    public bool ShowsPlayMark => m_questPlayMark.IsAlive() && m_questPlayMark!.SceneObject.ActiveSelf;
}
