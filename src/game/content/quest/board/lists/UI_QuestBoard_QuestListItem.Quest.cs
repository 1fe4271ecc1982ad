/*
 * Fills the card from its quest group and shows the state button that fits the player's progress.
 * UpdateQuestUI is the full pass: header and description, rewards with the map's hot-time bonuses,
 * state and ticket price, then difficulty and hot-time texts. UpdateTicketCheck and
 * UpdateDifficulty also run on their own, from the ticket-count and character-status events hooked
 * up in OnEnable, so they read their inputs afresh. They share m_questGroupData and stop early
 * when it is null. Init has to run before the first draw, because it records the title position
 * restored here.
 */
using Hearth;
using Hearth.UI;
using Share;

namespace Ostrel;

/// <summary>Drawing a quest card: header, rewards with their hot-time bonuses, state, ticket price and difficulty.</summary>
public partial class UI_QuestBoard_QuestListItem
{
    /// <summary>Where the Accept label sits with and without a ticket price beneath it.</summary>
    public static readonly System.Numerics.Vector2 ACCEPT_LABEL_WITH_PRICE = new(0, -22);
    public static readonly System.Numerics.Vector2 ACCEPT_LABEL_ALONE = new(0, -30);

    public void UpdateQuestUI()
    {
        // Null while the card shows an achievement or after ClearData, and then nothing is drawn.
        if (m_questGroupData is not { } group)
            return;
        var quests = QuestManager.instance;
        UpdateHeader(group, quests);
        // The description holds a line break as the two characters backslash and n, which become a
        // real newline here.
        SetText(m_DescText, group.QuestGroupDesc.Replace("\\n", "\n"));
        SetShown(m_rewardObject, true);
        QuestBoardParts.ShowBonusMarks(m_rewardBonusImgArray, group.RewardBonusType);

        var hotTime = UserDataStorage.EventHotTimeInfo.Value;
        // A missing hot time or a remaining time of exactly zero for this map turns the bonuses
        // off: the rates stay 0 and itemBonus false, so the plain amounts are drawn.
        bool running = hotTime is not null && hotTime.GetRemainTime(group.RefMapIndex) != TimeSpan.Zero;
        float expRate = running ? hotTime!.GetExpBonusRate(group.RefMapIndex) : 0f;
        float goldRate = running ? hotTime!.GetCoinBonusRate(group.RefMapIndex) : 0f;
        bool itemBonus = running && hotTime!.GetIsItemBonus(group.RefMapIndex);
        float ticketRate = running ? hotTime!.GetTicketDiscountRate(group.RefMapIndex) : 0f;

        SetText(RewardText(QuestManager.UIRewardType.Exp), AmountWithBonus(group.RewardExp, expRate));
        SetText(RewardText(QuestManager.UIRewardType.Gold), AmountWithBonus(group.RewardCoin, goldRate));
        SetText(RewardText(QuestManager.UIRewardType.Item), ItemCountText(group, itemBonus));

        // State comes before difficulty: this call shows or hides the difficulty label, and
        // UpdateDifficulty then writes its text and colour.
        UpdateQuestStateUI(ticketRate);
        UpdateDifficulty();
        UpdateHotTimeUI();
    }

    private void UpdateHeader(QuestGroupData group, QuestManager? quests)
    {
        // These types show a type picture and the others the map's picture. The two images are
        // switched as opposites, so one replaces the other.
        bool typeIcon = group.QuestType is QUEST_TYPE.SUB or QUEST_TYPE.DAILY or QUEST_TYPE.SUPPRESS
            or QUEST_TYPE.DUNGEON or QUEST_TYPE.INFILTRATION;
        // The pattern groups the three types before the && applies, so a time limit above zero is
        // required of SUB and DAILY as well as SUPPRESS.
        bool timeLimit = group.QuestType is QUEST_TYPE.SUB or QUEST_TYPE.DAILY or QUEST_TYPE.SUPPRESS && group.TimeLimit > 0;
        m_groupTypeText = group.QuestType == QUEST_TYPE.SUPPRESS ? "[반복] " : "";
        SetShown(m_typeIconImage, typeIcon);
        // A show type outside the sprite array, or an empty slot in it, leaves the image with the
        // sprite it already has.
        if (typeIcon && m_typeIconImage.IsAlive() && TypeSprite(group.ShowType) is { } typeSprite)
            m_typeIconImage!.Sprite = typeSprite;
        SetShown(m_mapIconImage, !typeIcon);
        if (!typeIcon)
            SetMapIcon(group.RefMapIndex);
        SetShown(m_timeLimitImage, timeLimit);

        SetShown(m_titleIconImage, true);
        // A type without a picture of its own keeps the one the layout gave.
        if (m_titleIconImage.IsAlive() && quests.IsAlive() && quests!.GetQuestTitleIcon(group.QuestType) is { } titleIcon)
            m_titleIconImage!.Sprite = titleIcon;
        // Puts the title back at the X that Init recorded. Without Init that value is still 0, and
        // the title would jump there.
        MoveTitle(m_titleOriginalPosX);
        SetText(m_titleText, Format("{0}{1}", m_groupTypeText, group.QuestGroupName),
            quests.IsAlive() ? quests!.GetQuestTitleColor(group.QuestType) : Color.White);
    }

    /// <summary>
    /// Bounds are tested on both sides because showType comes from the group's data; null tells the
    /// caller to leave the picture alone.
    /// </summary>
    private Sprite? TypeSprite(int showType) =>
        showType >= 0 && showType < m_typeSpriteArray.Length ? m_typeSpriteArray[showType] : null;

    private void SetMapIcon(int mapIndex)
    {
        var resources = GameResourceManager.instance;
        // A map without a scene record or an icon name ends up as an empty string, which skips the
        // sprite lookup below.
        string icon = SceneDataTable.instance.Get(mapIndex)?.IconQuestMap ?? "";
        if (m_mapIconImage.IsAlive() && resources.IsAlive() && icon.Length > 0)
            m_mapIconImage!.Sprite = resources!.GetSpriteFromPool(icon, SceneObject);
    }

    /// <summary>
    /// Changes X alone and keeps the current Y, so the title's vertical place survives.
    /// </summary>
    private void MoveTitle(float x)
    {
        if (m_titleText.IsAlive() && m_titleText!.Transform is RectTransform rect)
            rect.AnchoredPosition = new System.Numerics.Vector2(x, rect.AnchoredPosition.Y);
    }

    private Label? RewardText(QuestManager.UIRewardType type) =>
        (int)type < m_rewardTextArray.Length ? m_rewardTextArray[(int)type] : null;

    /// <summary>
    /// With a rate above zero the base amount is struck through and the raised one follows: 1000 at
    /// 0.5 gives "1,000" struck, then "1,500". Bonus drops any fraction, and a rate of 0 gives the
    /// plain amount.
    /// </summary>
    private static string AmountWithBonus(int value, float rate)
    {
        string text = Amount(value);
        return rate > 0f ? BonusDisplay(text, Amount(Bonus(value, rate))) : text;
    }

    /// <summary>
    /// Two differing counts make a range and equal ones a single number. The item bonus adds one to
    /// each end: 1 and 3 give "x1~3" struck, then "x2~4", while 2 and 2 give "x2", then "x3".
    /// </summary>
    private static string ItemCountText(QuestGroupData group, bool itemBonus)
    {
        var (decided, count) = QuestBoardParts.RewardItemCount(group);
        if (decided != count)
        {
            string range = Format("x{0}~{1}", decided, count);
            return itemBonus ? BonusDisplay(range, Format("x{0}~{1}", decided + 1, count + 1)) : range;
        }
        string single = Format("x{0}", count);
        return itemBonus ? BonusDisplay(single, Format("x{0}", count + 1)) : single;
    }

    /// <summary>
    /// Hides every button and lock piece first, then shows what the state calls for, so a card used
    /// again for another group keeps nothing from the last one. The accepted group is tested before
    /// completion, so a group that is both is drawn as under way. The rate affects just the price
    /// text; UpdateTicketCheck looks up its own.
    /// </summary>
    public void UpdateQuestStateUI(float ticketDiscountRate)
    {
        foreach (Button? button in m_questBtnArray)
            SetShown(button, false);
        SetShown(m_lockObject, false);
        SetShown(m_iconlockObject, false);
        SetShown(m_clearText, false);
        SetShown(m_gaugeUI, false);
        if (m_questGroupData is not { } group)
            return;
        var quests = QuestManager.instance;
        bool completed = quests.IsAlive() && quests!.IsCompletedQuestGroup(group.QuestGroupIndex);
        int steps = QuestDataTable.instance.GetQuestCountByQuestGroup(group.QuestGroupIndex);
        SetShown(m_questInfoObject, true);

        // The lookup goes by quest type and may return another group of that type, hence the index
        // comparison below.
        QuestGroup? accepted = quests.IsAlive() ? quests!.GetAcceptedQuestGroupByQuestType(group.QuestType) : null;
        if (accepted is not null && accepted.QuestGroupIndex == group.QuestGroupIndex)
        {
            // A current step that waits for the complete button wins over the active test, so the
            // reward can be claimed whether or not the group is active. With no current step the
            // choice falls to Playing or DoPlay.
            UIQuestStateBtnType button = accepted.GetCurQuestProcess()?.ProcessData.TargetType == QUEST_TARGET.UI_COMPLETE_BTN
                ? UIQuestStateBtnType.Reward
                : quests!.IsActiveQuestGroup(accepted) ? UIQuestStateBtnType.Playing : UIQuestStateBtnType.DoPlay;
            ShowButton(button);
            // The process index counts from zero, so index 1 of 4 steps reads 2/4.
            SetText(m_processInfo, Format("진행중 ({0}/{1})", accepted.GetCurQuestProcessIndex() + 1, steps), m_processColor);
            SetShown(m_questDifficulty, true);
        }
        else if (completed)
        {
            ShowButton(UIQuestStateBtnType.Completed);
            SetText(m_processInfo, Format("[완료] ({0}/{1})", steps, steps), m_completeColor);
            SetShown(m_questDifficulty, false);
        }
        else
        {
            // Neither accepted nor completed: the group is offered if the manager accepts it.
            // Without a live manager the card shows the lock reason instead.
            if (quests.IsAlive() && quests!.IsAcceptableQuestGroupData(group))
            {
                ShowButton(UIQuestStateBtnType.Accept);
                string price = Format("-{0}", group.TicketCount);
                int discounted = DiscountedPrice(group.TicketCount, ticketDiscountRate);
                // The struck-through price appears only if the discount really lowers it. A price
                // of 10 at 0.25 loses 2 and shows 8, but 3 at 0.2 loses nothing after truncation
                // and stays plain.
                SetText(m_acceptBtnTicketText, ticketDiscountRate > 0f && discounted < group.TicketCount
                    ? BonusDisplay(price, Format("-{0}", discounted))
                    : price);
                // Sets the label's place, the price colours and m_needMoreTicket for the price
                // just written.
                UpdateTicketCheck();
            }
            else
                ShowLockReason(group);
            SetText(m_processInfo, Format("목표 ({0}/{1})", 0, steps), m_goalColor);
            SetShown(m_questDifficulty, true);
        }
        // These marks follow completion alone, so a completed group that is accepted again still
        // shows them.
        foreach (Image? mark in m_rewardCompleteImgArray)
            SetShown(mark, completed);
    }

    private void ShowLockReason(QuestGroupData group)
    {
        ShowButton(UIQuestStateBtnType.NeedClear);
        // Names the required step when the condition is a main quest; a missing record or another
        // quest type gets the general text.
        var condition = QuestGroupDataTable.instance.Get(group.ConditionQuestGroup);
        SetText(m_clearText, condition is { QuestType: QUEST_TYPE.MAIN }
            ? Format("{0} 클리어필요", QuestGroupDataTable.instance.GetMainQuestStepString(condition))
            : "선행퀘스트 클리어필요");
        SetShown(m_lockObject, true);
        SetShown(m_iconlockObject, true);
        SetShown(m_clearText, true);
    }

    private void ShowButton(UIQuestStateBtnType type)
    {
        // The array's length can differ from the enum's count when set elsewhere; a type beyond
        // its end shows no button.
        if ((int)type < m_questBtnArray.Length)
            SetShown(m_questBtnArray[(int)type], true);
    }

    /// <summary>The price less the whole part of its discount.</summary>
    public static int DiscountedPrice(int price, float rate) => price - (int)(price * rate);

    /// <summary>
    /// Redraws the shortage alone, since owning more or fewer tickets doesn't change the price
    /// text.
    /// </summary>
    private void OnQuestTicketCountChanged() => UpdateTicketCheck();

    /// <summary>Places the Accept label, shows the price the player would pay and marks it red when tickets are short.</summary>
    public void UpdateTicketCheck()
    {
        if (m_questGroupData is not { } group)
            return;
        // A group that costs nothing hides the price and clears the shortage flag, which could
        // otherwise remain from a previous group.
        if (group.TicketCount < 1)
        {
            MoveAcceptLabel(ACCEPT_LABEL_ALONE);
            SetShown(m_acceptBtnTicketObject, false);
            m_needMoreTicket = false;
            return;
        }
        MoveAcceptLabel(ACCEPT_LABEL_WITH_PRICE);
        SetShown(m_acceptBtnTicketObject, true);
        int price = group.TicketCount;
        var hotTime = UserDataStorage.EventHotTimeInfo.Value;
        // Looks the discount up here because the ticket event brings no rate with it.
        if (hotTime is not null && hotTime.HasActiveHotTimeEventNow(group.RefMapIndex))
            price = DiscountedPrice(price, hotTime.GetTicketDiscountRate(group.RefMapIndex));
        var quests = QuestManager.instance;
        // No live manager counts as owning 0 tickets. The comparison uses the discounted price:
        // for 10 at 0.25 the player needs 8, so 7 is short and 8 is enough.
        m_needMoreTicket = (quests.IsAlive() ? quests!.OwnQuestTicketCount : 0) < price;
        // Both branches set a colour, so the red goes away once enough tickets are there.
        if (m_acceptBtnTicketImage.IsAlive())
            m_acceptBtnTicketImage!.Color = m_needMoreTicket ? Color.Red : QuestManager.QuestTicketImageNormalColor;
        if (m_acceptBtnTicketText.IsAlive())
            m_acceptBtnTicketText!.Color = m_needMoreTicket ? Color.Red : QuestManager.QuestTicketTextNormalColor;
    }

    private void MoveAcceptLabel(System.Numerics.Vector2 position)
    {
        if (m_acceptBtnText.IsAlive() && m_acceptBtnText!.Transform is RectTransform rect)
            rect.AnchoredPosition = position;
    }

    /// <summary>The difficulty of the group against the selected character's totals.</summary>
    public void UpdateDifficulty()
    {
        var quests = QuestManager.instance;
        // OnEnable calls this too, possibly before a group is set, so a missing group simply
        // leaves the label as it is.
        if (m_questGroupData is not { } group || !quests.IsAlive())
            return;
        var level = quests!.GetQuestDifficultyLevelOfPlayer(group);
        SetText(m_questDifficulty, quests.GetDifficultyText(level), quests.GetDifficultyTextColor(level));
    }

    private void OnStatusChanged(long characterNumber)
    {
        // The notice carries a character number; changes to characters other than the selected one
        // don't touch the difficulty drawn here.
        if (CharacterManager.GetSelectedCharacterObjectData() is { } character && character.CharacterNumber == characterNumber)
            UpdateDifficulty();
    }
}
