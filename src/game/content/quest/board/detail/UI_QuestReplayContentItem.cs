/*
 * Draws one entry of a replay list and reports clicks on it to whoever subscribed. SetQuestInfo
 * has to come first: it stores the quest group that the selection, ticket colour and click methods
 * work from. The owner then calls SelectQuest and UpdateTicketColor when the choice or the number
 * of owned tickets changes. Before any quest is set, clicks are ignored and the entry counts as
 * not selected.
 */
using System.Globalization;
using Hearth;
using Hearth.Graph;
using Hearth.UI;

namespace Ostrel;

/// <summary>One quest of a list of quests to play again: name, type tag, goals, ticket price and bonus.</summary>
public class UI_QuestReplayContentItem : UIBase
{
    public Image? m_questTitleTagImage;
    public Label? m_questStepText;
    public Label? m_questName;
    public SceneObject? m_selectImage;
    public Label? m_ticketCount;
    public Image? m_questBonusType;
    [NotAuthored] public QuestGroupData? m_questGroupData;

    /// <summary>
    /// Starts with an empty handler, so it can be raised without a null check even when nobody has
    /// subscribed or the last subscriber has left.
    /// </summary>
    private event Action<int> OnClick = delegate { };

    private event Action<QuestGroupData> OnClickRewardViewDelegate = delegate { };

    public QuestGroupData? QuestGroupData => m_questGroupData;

    /// <summary>
    /// Handlers receive the quest group index. An owner that reuses entries should remove its
    /// handler, since adding the same one twice makes it run twice per click.
    /// </summary>
    public void AddOnClick(Action<int> handler) => OnClick += handler;

    public void RemoveOnClick(Action<int> handler) => OnClick -= handler;

    public void AddOnClickRewardView(Action<QuestGroupData> handler) => OnClickRewardViewDelegate += handler;

    public void RemoveOnClickRewardView(Action<QuestGroupData> handler) => OnClickRewardViewDelegate -= handler;

    public void SetQuestInfo(QuestGroupData questGroupData, Sprite? bonusSprite)
    {
        m_questGroupData = questGroupData;
        // The labels' content does not follow from their names: m_questStepText takes the group's
        // name, and m_questName takes the number of goals.
        QuestBoardParts.SetText(m_questStepText, questGroupData.QuestGroupName);
        var quests = QuestManager.instance;
        if (m_questTitleTagImage.IsAlive() && quests.IsAlive() && quests!.GetQuestTypeSprite(questGroupData.QuestType) is { } tag)
            m_questTitleTagImage!.Sprite = tag;
        int steps = QuestDataTable.instance.GetQuestCountByQuestGroup(questGroupData.QuestGroupIndex);
        QuestBoardParts.SetText(m_questName, string.Format(CultureInfo.InvariantCulture, "목표 {0}개", steps));
        QuestBoardParts.SetText(m_ticketCount, string.Format(CultureInfo.InvariantCulture, "-{0}", questGroupData.TicketCount));
        // A null bonus sprite means no bonus; the image is then hidden so that a reused entry does
        // not show the previous quest's.
        QuestBoardParts.SetShown(m_questBonusType, bonusSprite is not null);
        if (bonusSprite is not null && m_questBonusType.IsAlive())
            m_questBonusType!.Sprite = bonusSprite;
    }

    /// <summary>Marks this entry as chosen exactly when it shows <paramref name="questGroupIndex"/>.</summary>
    public bool SelectQuest(int questGroupIndex)
    {
        // With no quest set the left side is null, which equals no index, so the entry is drawn
        // unselected and false is returned.
        bool selected = m_questGroupData?.QuestGroupIndex == questGroupIndex;
        QuestBoardParts.SetShown(m_selectImage, selected);
        return selected;
    }

    public void UpdateTicketColor(int ownTicketCount)
    {
        // Having exactly the price is enough: at a price of 3, owning 3 keeps the normal colour
        // and owning 2 turns it red.
        if (m_ticketCount.IsAlive() && m_questGroupData is { } data)
            m_ticketCount!.Color = ownTicketCount < data.TicketCount ? Color.Red : QuestManager.QuestTicketTextNormalColor;
    }

    public void OnClickQuest()
    {
        if (m_questGroupData is { } data)
            OnClick(data.QuestGroupIndex);
    }

    public void OnClickRewardView()
    {
        if (m_questGroupData is { } data)
            OnClickRewardViewDelegate(data);
    }
}
