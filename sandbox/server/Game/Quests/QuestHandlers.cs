using Share;

namespace Ostrel.Sandbox.Game;

public sealed class QuestHandlers(GameActor actor) : GameFeature(actor)
{
    public override void Register()
    {
        OnPlayer<CS_QuestInfos>(CSID.CS_QuestInfos, (player, _) => SendQuestState(player));
        OnPlayer<CS_QuestAccept>(CSID.CS_QuestAccept, OnQuestAccept);
        OnPlayer<CS_QuestProgress>(CSID.CS_QuestProgress, OnQuestProgress);
        OnPlayer<CS_QuestCancel>(CSID.CS_QuestCancel, OnQuestCancel);
        OnPlayer<CS_NpcQuestAnswer>(CSID.CS_NpcQuestAnswer, OnNpcQuestAnswer);
    }

    /// <summary>
    /// On entering a field the character's quests arrive whole; a character that never had one is first handed the
    /// opening main quest of the field.
    /// </summary>
    public void StartQuestsOnJoin(Player player, FieldRoom room)
    {
        if (player.Character is not { } character || player.User is not { } user)
            return;
        if (!character.QuestsStarted)
        {
            character.QuestsStarted = true;
            if (QuestRules.FirstMainGroup(room.MapIndex, user.Realm) is { } first && QuestRules.Steps(first.QuestGroupIndex).FirstOrDefault() is { } step)
                character.Quests.Add(new QuestRow { QuestIndex = step.QuestIndex });
            Accounts.Save();
        }
        SendQuestState(player);
        CountArrival(player, character, room.MapIndex);
    }

    /// <summary>Arriving in a field finishes every accepted step that asks the character to go there.</summary>
    private void CountArrival(Player player, CharacterRow character, uint mapIndex)
    {
        foreach (var row in character.Quests.ToList())
        {
            if (QuestRules.Step(row.QuestIndex) is { } step && QuestRules.CountsArrival(step, mapIndex))
                Advance(player, character, row, step);
        }
    }

    /// <summary>
    /// The character's quests, then its completed groups: a quest list clears the client's completed groups and puts
    /// back only the last main one, so the ranges follow it.
    /// </summary>
    private static void SendQuestState(Player player)
    {
        if (player.Character is not { } character)
            return;
        player.Session.Send(new SC_QuestInfos
        {
            completeQuestGrp = (uint)character.CompletedMainQuestGroup,
            infos = [.. character.Quests.Select(Info)],
        });
        var ranges = QuestRules.Ranges(character.CompletedQuestGroups);
        player.Session.Send(new SC_QuestCompleted
        {
            completeCount = (uint)ranges.Count,
            completeBegin = [.. ranges.Select(range => range.Begin)],
            completeEnd = [.. ranges.Select(range => range.End)],
        });
    }

    private static QuestInfo Info(QuestRow row) => new() { dwQuestIndex = (uint)row.QuestIndex, dwProgressCount = (uint)row.Progress };

    /// <summary>
    /// Takes a group by its first step when the character may: not already on it, not done with it (repeatable quests
    /// excepted), its condition group done, meant for the character's realm. Quest tickets are not kept here, so a
    /// group that costs any is refused for want of them.
    /// </summary>
    private void OnQuestAccept(Player player, CS_QuestAccept request)
    {
        var answer = new SC_QuestAccept { stFieldQuestInfo = new QuestInfo { dwQuestIndex = request.questIndex }, ifFailThenTheReason = E_RESULT.FAILED };
        if (player.Character is { } character && QuestRules.Step((int)request.questIndex) is { } step
            && QuestRules.Group(step.RefQuestGroupIndex) is { } group)
        {
            if (group.TicketCount > 0)
                answer.ifFailThenTheReason = E_RESULT.FAILED_NOT_ENOUGH_TICKET;
            else if (MayAccept(player, character, step, group))
            {
                character.Quests.Add(new QuestRow { QuestIndex = step.QuestIndex });
                Accounts.Save();
                answer.ifFailThenTheReason = E_RESULT.SUCCESSED;
            }
        }
        player.Session.Send(answer);
    }

    private static bool MayAccept(Player player, CharacterRow character, QuestData step, QuestGroupData group)
    {
        bool onIt = character.Quests.Any(row => QuestRules.Step(row.QuestIndex)?.RefQuestGroupIndex == group.QuestGroupIndex);
        bool done = character.CompletedQuestGroups.Contains(group.QuestGroupIndex);
        bool condition = group.ConditionQuestGroup == 0 || character.CompletedQuestGroups.Contains(group.ConditionQuestGroup);
        bool realm = group.RealmIndex == 0 || (byte)group.RealmIndex == player.User?.Realm;
        return QuestRules.IsFirstStep(step) && !onIt && (!done || group.QuestType == QUEST_TYPE.SUPPRESS) && condition && realm;
    }

    /// <summary>Only objectives the client alone can see are taken from it, one count at a time.</summary>
    private void OnQuestProgress(Player player, CS_QuestProgress request)
    {
        if (player.Character is not { } character)
            return;
        var row = character.Quests.Find(quest => quest.QuestIndex == (int)request.stFieldQuestInfo.dwQuestIndex);
        if (row is null || QuestRules.Step(row.QuestIndex) is not { } step || !QuestRules.IsReportedByClient(step.TargetType)
            || request.stFieldQuestInfo.dwProgressCount != (uint)row.Progress + 1)
            return;
        Advance(player, character, row, step);
    }

    /// <summary>
    /// A yes to an NPC's talk step counts when the NPC named is the step's NPC and stands in the player's field; a
    /// refusal changes nothing, the step waits to be asked again.
    /// </summary>
    private void OnNpcQuestAnswer(Player player, CS_NpcQuestAnswer request)
    {
        if (player.Character is not { } character || request.answer != 1 || player.Field is not { } room)
            return;
        var row = character.Quests.Find(quest => quest.QuestIndex == (int)request.questIndex);
        if (row is null || QuestRules.Step(row.QuestIndex) is not { TargetType: QUEST_TARGET.NPC_QUEST_ANSWER } step
            || step.m_refTargetIndexList.FirstOrDefault() != MapAreas.NpcIndexAt(room.MapIndex, request.fieldObjIndex))
            return;
        Advance(player, character, row, step);
    }

    /// <summary>
    /// A main quest is the story and stays; other quests may be given up. A refusal is answered too, naming no step and
    /// no reason: the answer frees the client's request lock, and a step of 0 is one the client does not hold, so it
    /// keeps its quest.
    /// </summary>
    private void OnQuestCancel(Player player, CS_QuestCancel request)
    {
        var row = player.Character?.Quests.Find(quest => quest.QuestIndex == (int)request.questIndex);
        if (row is null || QuestRules.Step(row.QuestIndex) is not { } step || QuestRules.Group(step.RefQuestGroupIndex)?.QuestType == QUEST_TYPE.MAIN)
        {
            player.Session.Send(new SC_QuestCancel { questIndex = 0, cancelReason = QUEST_CANCEL_REASON.NONE });
            return;
        }
        player.Character!.Quests.Remove(row);
        Accounts.Save();
        player.Session.Send(new SC_QuestCancel { questIndex = request.questIndex, cancelReason = QUEST_CANCEL_REASON.USER_REQUEST });
    }

    /// <summary>A monster the player killed counts for every accepted step that asks for its kind.</summary>
    public void CountQuestKill(Player player, int mobIndex)
    {
        if (player.Character is not { } character)
            return;
        foreach (var row in character.Quests.ToList())
        {
            if (QuestRules.Step(row.QuestIndex) is { } step && QuestRules.CountsKill(step, mobIndex))
                Advance(player, character, row, step);
        }
    }

    /// <summary>A node the player gathered counts for every accepted step that asks for its kind.</summary>
    public void CountQuestHarvest(Player player, int harvestIndex)
    {
        if (player.Character is not { } character)
            return;
        foreach (var row in character.Quests.ToList())
        {
            if (QuestRules.Step(row.QuestIndex) is { } step && QuestRules.CountsHarvest(step, harvestIndex))
                Advance(player, character, row, step);
        }
    }

    /// <summary>One more of an accepted step's count, for the steps whose progress the server itself judges.</summary>
    public void CountQuestStep(Player player, int questIndex)
    {
        if (player.Character is not { } character || character.Quests.Find(quest => quest.QuestIndex == questIndex) is not { } row
            || QuestRules.Step(questIndex) is not { } step)
            return;
        Advance(player, character, row, step);
    }

    private void Advance(Player player, CharacterRow character, QuestRow row, QuestData step)
    {
        row.Progress++;
        player.Session.Send(new SC_QuestProgress { stFieldQuestInfo = Info(row) });
        if (row.Progress >= step.TargetCount)
            CompleteStep(player, character, row, step);
        Accounts.Save();
    }

    /// <summary>
    /// The step is done: the next step of the group follows at once; after the last, the group's reward is paid and a
    /// main story goes on with its next group.
    /// </summary>
    private void CompleteStep(Player player, CharacterRow character, QuestRow row, QuestData step)
    {
        character.Quests.Remove(row);
        var next = QuestRules.NextStep(step);
        var group = QuestRules.Group(step.RefQuestGroupIndex);
        bool last = next is null;
        if (last && group is { QuestType: QUEST_TYPE.MAIN or QUEST_TYPE.SUB } && !character.CompletedQuestGroups.Contains(group.QuestGroupIndex))
            character.CompletedQuestGroups.Add(group.QuestGroupIndex);
        if (last && group is { QuestType: QUEST_TYPE.MAIN })
            character.CompletedMainQuestGroup = Math.Max(character.CompletedMainQuestGroup, group.QuestGroupIndex);
        if (next is not null)
            character.Quests.Add(new QuestRow { QuestIndex = next.QuestIndex });
        player.Session.Send(new SC_QuestComplete
        {
            dwQuestIndex = (uint)step.QuestIndex,
            completeGroup = last ? (uint)step.RefQuestGroupIndex : 0,
            nextQuestIndex = (uint)(next?.QuestIndex ?? 0),
        });
        if (!last || group is null)
            return;
        PayQuestReward(player, character, group);
        Actor.ReportDeed(player, new GoalDeed(CONTENTS_ACTION.CLEAR_QUEST, group.QuestGroupIndex, 1));
        if (group.QuestType == QUEST_TYPE.MAIN)
            Actor.ReportDeed(player, new GoalDeed(CONTENTS_ACTION.CLEAR_MAIN_QUEST, group.QuestGroupIndex, 1));
        if (group.QuestType == QUEST_TYPE.MAIN && QuestRules.Group(group.NextQuestGroupIndex) is { } following
            && QuestRules.Steps(following.QuestGroupIndex).FirstOrDefault() is { } opening)
        {
            character.Quests.Add(new QuestRow { QuestIndex = opening.QuestIndex });
            player.Session.Send(new SC_QuestAccept
            {
                stFieldQuestInfo = new QuestInfo { dwQuestIndex = (uint)opening.QuestIndex },
                ifFailThenTheReason = E_RESULT.SUCCESSED,
            });
        }
    }

    private void PayQuestReward(Player player, CharacterRow character, QuestGroupData group)
    {
        Ledger.Pay(player, Money.Gold, group.RewardCoin);
        bool rose = CharacterGrowth.Earn(character, group.RewardExp);
        // The group's item reward, the one its reward wells show, goes into the bag beside the gold and experience.
        var paid = GoalRewards.Pay(World, player, character, group.RewardType, group.RewardRefIndex, group.RewardAmount, E_REWARD_WHY.QUEST_COMPLETE);
        player.Session.Send(new SC_QuestCompleteReward
        {
            eResult = E_RESULT.SUCCESSED,
            completeGroup = (uint)group.QuestGroupIndex,
            invenResult = new RewardToInvenResult
            {
                charNo = character.CharNo,
                rewardWhy = E_REWARD_WHY.QUEST_COMPLETE,
                fixedCoin = group.RewardCoin,
                fixedExp = group.RewardExp,
                remainCoin = character.Coin,
                remainExp = character.Exp,
                rewardInvenItemArr = paid.rewardInvenItemArr,
                rewardInvenWithoutItemArr = paid.rewardInvenWithoutItemArr,
                rewardToMailArr = [],
            },
        });
        if (rose)
            CharacterGrowth.Announce(player, character);
    }
}
