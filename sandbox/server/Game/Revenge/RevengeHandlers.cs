using Ostrel.DataTypes;
using Share;

namespace Ostrel.Sandbox.Game;

/// <summary>
/// The revenge lists: a character killed by a character of the other realm lists its killer among its recent killers
/// (the newest <see cref="MAX_RECENT"/>) and may remember up to <see cref="MAX_MEMORY"/> of them. The lists go out
/// whole when the character is selected; asked for, the summary of every listed character comes before the live
/// whereabouts of those online. Killing a remembered target takes it off both lists. A revenge trip follows the target
/// for the price of the client setting "RevengePriceCoin". The lists live for the sandbox's run, shared by its game
/// servers.
/// </summary>
public sealed class RevengeHandlers(GameActor actor) : GameFeature(actor)
{
    public const int MAX_RECENT = 10;
    public const int MAX_MEMORY = 5;

    private static readonly Lazy<long> s_price = new(() =>
        TableHelper.ReadCSV<ClientConfigData>(CombatTables.Lines("TBL_CLIENT_CONFIG")).FirstOrDefault(row => row.Key == "RevengePriceCoin")?.IntValue ?? 0);

    public static long Price => s_price.Value;

    public sealed class Lists
    {
        public List<RevengeMemberInfo> Recent { get; } = [];
        public List<RevengeMemberInfo> Memory { get; } = [];
    }

    /// <summary>Every character's lists by its number.</summary>
    public sealed class Book
    {
        public Dictionary<long, Lists> ByCharNo { get; } = [];

        /// <summary>How many remembered targets each character has killed.</summary>
        public Dictionary<long, int> Revenges { get; } = [];
    }

    public int Revenges(long charNo) => World.Shared<Book>().Revenges.GetValueOrDefault(charNo);

    public override void Register()
    {
        OnPlayer<CS_RevengeList>(CSID.CS_RevengeList, OnList);
        OnPlayer<CS_RevengeMemoryAdd>(CSID.CS_RevengeMemoryAdd, OnMemoryAdd);
        OnPlayer<CS_RevengeMemoryRemove>(CSID.CS_RevengeMemoryRemove, OnMemoryRemove);
    }

    private Lists ListsOf(long charNo)
    {
        var book = World.Shared<Book>().ByCharNo;
        if (!book.TryGetValue(charNo, out var lists))
            book.Add(charNo, lists = new Lists());
        return lists;
    }

    /// <summary>Both lists, as the selected character enters play.</summary>
    public void SendOnSelect(Player player)
    {
        if (player.Character is not { } character)
            return;
        var lists = ListsOf(character.CharNo);
        player.Session.Send(new SC_RevengeInfo
        {
            result = E_RESULT.SUCCESSED,
            attackerCount = (byte)lists.Recent.Count,
            attackerMemberArr = [.. lists.Recent],
            memoryCount = (byte)lists.Memory.Count,
            memoryMemberArr = [.. lists.Memory],
        });
    }

    /// <summary>
    /// A character killed another: the victim lists its killer anew (the oldest killer leaves a full list), and a killer
    /// that had remembered its victim has had its revenge.
    /// </summary>
    public void OnKilled(Player killer, Player victim)
    {
        if (killer.Character is not { } killerCharacter || victim.Character is not { } victimCharacter)
            return;
        var lists = ListsOf(victimCharacter.CharNo);
        var entry = new RevengeMemberInfo { userNo = killer.User?.UserNo ?? 0, charNo = killerCharacter.CharNo, regEpochTime = (int)World.EpochNow };
        long removed = lists.Recent.Find(m => m.charNo == entry.charNo).charNo;
        lists.Recent.RemoveAll(m => m.charNo == entry.charNo);
        if (removed == 0 && lists.Recent.Count >= MAX_RECENT)
        {
            removed = lists.Recent[0].charNo;
            lists.Recent.RemoveAt(0);
        }
        lists.Recent.Add(entry);
        victim.Session.Send(new SC_RevengeAdd { result = E_RESULT.SUCCESSED, attackerMember = entry, removeAttackerCharNo = removed });
        var own = ListsOf(killerCharacter.CharNo);
        if (own.Memory.RemoveAll(m => m.charNo == victimCharacter.CharNo) > 0)
        {
            own.Recent.RemoveAll(m => m.charNo == victimCharacter.CharNo);
            var revenges = World.Shared<Book>().Revenges;
            revenges[killerCharacter.CharNo] = revenges.GetValueOrDefault(killerCharacter.CharNo) + 1;
            killer.Session.Send(new SC_RevengeMemoryRemove { result = E_RESULT.SUCCESSED, targetCharNo = victimCharacter.CharNo, isKilled = true });
        }
    }

    private void OnList(Player player, CS_RevengeList request)
    {
        if (player.Character is not { } character)
            return;
        var lists = ListsOf(character.CharNo);
        var listed = lists.Recent.Concat(lists.Memory).Select(m => m.charNo).Distinct().ToList();
        var friends = Actor.Feature<FriendHandlers>();
        player.Session.Send(new SC_RevengeListSummary
        {
            result = E_RESULT.SUCCESSED,
            count = (byte)listed.Count,
            charInfoSummaryArr = [.. listed.Select(friends.Summary)],
        });
        var live = listed.Select(no => (no, Online: World.OnlineCharacter(no))).Where(pair => pair.Online is not null).ToList();
        player.Session.Send(new SC_RevengeListLive
        {
            result = E_RESULT.SUCCESSED,
            count = (byte)live.Count,
            userInfoLiveArr = [.. live.Select(pair => FriendHandlers.Live(pair.no, pair.Online!) with
            {
                summaryState = pair.Online!.Field is null ? E_USER_SUMMARY_STATE.LOBBY : E_USER_SUMMARY_STATE.FIELD,
            })],
        });
    }

    /// <summary>Only a recent killer may be remembered, and no more than five.</summary>
    private void OnMemoryAdd(Player player, CS_RevengeMemoryAdd request)
    {
        if (player.Character is not { } character)
            return;
        var lists = ListsOf(character.CharNo);
        int at = lists.Recent.FindIndex(m => m.charNo == request.attackerCharNo);
        E_RESULT result = at < 0 ? E_RESULT.FAILED
            : lists.Memory.Exists(m => m.charNo == request.attackerCharNo) || lists.Memory.Count < MAX_MEMORY ? E_RESULT.SUCCESSED
            : E_RESULT.FAILED_REVENGE_MEMORY_MAX;
        var entry = at < 0 ? new RevengeMemberInfo { charNo = request.attackerCharNo } : lists.Recent[at] with { regEpochTime = (int)World.EpochNow };
        if (result == E_RESULT.SUCCESSED)
        {
            lists.Memory.RemoveAll(m => m.charNo == entry.charNo);
            lists.Memory.Add(entry);
        }
        player.Session.Send(new SC_RevengeMemoryAdd { result = result, memoryMember = entry });
    }

    private void OnMemoryRemove(Player player, CS_RevengeMemoryRemove request)
    {
        if (player.Character is not { } character)
            return;
        bool removed = ListsOf(character.CharNo).Memory.RemoveAll(m => m.charNo == request.targetCharNo) > 0;
        player.Session.Send(new SC_RevengeMemoryRemove
        {
            result = removed ? E_RESULT.SUCCESSED : E_RESULT.FAILED,
            targetCharNo = request.targetCharNo,
        });
    }

    /// <summary>Whether the player may follow this character for revenge: it must be remembered.</summary>
    public bool IsRemembered(Player player, long charNo) =>
        player.Character is { } character && ListsOf(character.CharNo).Memory.Exists(m => m.charNo == charNo);
}
