using Share;

namespace Ostrel.Sandbox.Game;

/// <summary>The daily quest offer: sent on entering a field, renewed for cash a few times a day.</summary>
public sealed class QuestBoardHandlers(GameActor actor) : GameFeature(actor)
{
    /// <summary>The character cash a renewal of the daily quest offer costs.</summary>
    public const int DAILY_QUEST_RENEWAL_CASH = 50;

    public override void Register() =>
        OnPlayer<CS_QuestAcceptableDaily>(CSID.CS_QuestAcceptableDaily, OnQuestAcceptableDaily);

    /// <summary>The daily offer on entering a field: the realm's daily quests the character has not taken.</summary>
    public static void SendDailyQuestOffer(Player player)
    {
        if (player.Character is { } character)
            player.Session.Send(DailyOffer(player, character));
    }

    /// <summary>
    /// Renews the offer for cash while renewals are left today and the character can pay; otherwise the offer is sent
    /// again as it stands, which tells the client nothing changed.
    /// </summary>
    private void OnQuestAcceptableDaily(Player player, CS_QuestAcceptableDaily request)
    {
        if (player.Character is not { } character)
            return;
        int maxRequests = (int)CombatTables.Setting("QuestDailyMaxRequest");
        if (request.isUseCash != 0 && character.DailyQuestRenewals + 1 < maxRequests && Ledger.Charge(player, Money.CharCash, DAILY_QUEST_RENEWAL_CASH))
        {
            character.DailyQuestRenewals++;
            Accounts.Save();
        }
        player.Session.Send(DailyOffer(player, character));
    }

    private static SC_QuestAcceptableDaily DailyOffer(Player player, CharacterRow character)
    {
        uint[] groups = [.. QuestRules.DailyGroups(player.User?.Realm ?? 0)
            .Where(group => !character.Quests.Any(row => QuestRules.Step(row.QuestIndex)?.RefQuestGroupIndex == group.QuestGroupIndex))
            .Select(group => (uint)group.QuestGroupIndex)];
        return new SC_QuestAcceptableDaily
        {
            renewalSeq = character.DailyQuestRenewals,
            renewalCash = DAILY_QUEST_RENEWAL_CASH,
            remainCharCash = character.CharCash,
            remainUserCash = player.User?.Cash ?? 0,
            groupCnount = (uint)groups.Length,
            groupArr = groups,
        };
    }
}
