using Hearth;
using Share;

namespace Ostrel;

/// <summary>
/// The character's revenge lists as the server keeps them: its recent killers and the targets it chose to remember (at
/// most <see cref="MAX_MEMORY"/>), each newest first, with a summary and the whereabouts of every listed character.
/// </summary>
public class RevengeInformation
{
    public const int MAX_MEMORY = 5;

    /// <summary>Seconds an unchanged list waits before the whereabouts are asked for again.</summary>
    public const double REFRESH_SECONDS = 60;

    /// <summary>One entry of a list: whom, and when the server registered it (epoch seconds).</summary>
    public readonly record struct KillerID(long CharacterNumber, int EpochTime);

    private readonly Dictionary<long, RevengeTargetInfo> killerInfoDic = [];
    private readonly List<KillerID> recentKillers = [];
    private readonly List<KillerID> memoryKillers = [];
    private bool isDirty;
    private DateTimeOffset lastUpdateTime;
    private bool intializedUpdated;

    public IReadOnlyList<KillerID> RecentKillers => recentKillers;

    public IReadOnlyList<KillerID> MemoryKillers => memoryKillers;

    /// <summary>The character chosen for the revenge trip under way; 0 for none.</summary>
    public long RevengeTargetCharacterNumber { get; set; }

    public bool IsDirty => isDirty;

    public void SetDirty() => isDirty = true;

    /// <summary>Both lists as the server sent them whole: what was listed before is dropped.</summary>
    public void ReplaceLists(IEnumerable<KillerID> recent, IEnumerable<KillerID> memory)
    {
        recentKillers.Clear();
        memoryKillers.Clear();
        foreach (var entry in recent)
            AddRecentKiller(entry.CharacterNumber, entry.EpochTime);
        foreach (var entry in memory)
            AddMemoryKiller(entry.CharacterNumber, entry.EpochTime);
        isDirty = true;
    }

    public void AddRecentKiller(long characterNumber, int epochTime) => Add(recentKillers, characterNumber, epochTime);

    public void RemoveRecentKiller(long characterNumber) => Remove(recentKillers, characterNumber);

    /// <summary>A character is remembered once: remembering it again moves it to the new time.</summary>
    public void AddMemoryKiller(long characterNumber, int epochTime) => Add(memoryKillers, characterNumber, epochTime);

    public void RemoveMemoryKiller(long characterNumber) => Remove(memoryKillers, characterNumber);

    private void Add(List<KillerID> list, long characterNumber, int epochTime)
    {
        list.RemoveAll(entry => entry.CharacterNumber == characterNumber);
        list.Add(new KillerID(characterNumber, epochTime));
        isDirty = true;
    }

    private void Remove(List<KillerID> list, long characterNumber)
    {
        list.RemoveAll(entry => entry.CharacterNumber == characterNumber);
        isDirty = true;
    }

    /// <summary>Newest first.</summary>
    public void Sort()
    {
        recentKillers.Sort(static (a, b) => b.EpochTime.CompareTo(a.EpochTime));
        memoryKillers.Sort(static (a, b) => b.EpochTime.CompareTo(a.EpochTime));
    }

    public void UpdateKillerInfo(CharacterInfoSummary summary)
    {
        var info = GetOrCreate(summary.charNo);
        info.characterIndex = (int)summary.charIndex;
        info.UserNumber = summary.userNo;
        info.characterLv = summary.charLv;
        info.CharacterNumber = summary.charNo;
        info.CharacterNickName = summary.charNick ?? "";
        isDirty = false;
    }

    /// <summary>Every listed character counts as gone until a live answer places it again.</summary>
    public void ClearLiveInfo()
    {
        foreach (var info in killerInfoDic.Values)
        {
            info.sceneIndex = 0;
            info.state = E_USER_SUMMARY_STATE.DISCONNECTED;
            info.gameServerIndex = 0;
        }
    }

    public void UpdateKillerInfoLive(UserInfoSummaryLive live)
    {
        var info = GetOrCreate(live.charNo);
        info.sceneIndex = live.mapIndex;
        info.state = live.summaryState;
        info.gameServerIndex = live.gameServerIndex;
        isDirty = false;
    }

    /// <summary>Sets only the values given, as the field join learns them.</summary>
    public void UpdateKillerInfoLive(long characterNumber, int? mapIndex = null, E_USER_SUMMARY_STATE? summaryState = null, int? gameServerIndex = null)
    {
        var info = GetOrCreate(characterNumber);
        if (mapIndex is { } map)
            info.sceneIndex = map;
        if (summaryState is { } state)
            info.state = state;
        if (gameServerIndex is { } server)
            info.gameServerIndex = server;
    }

    public RevengeTargetInfo? GetKillerInfo(long characterNumber) => killerInfoDic.GetValueOrDefault(characterNumber);

    public RevengeTargetInfo? GetKillerInfo(KillerID id) => GetKillerInfo(id.CharacterNumber);

    public bool IsInMemory(long characterNumber) => memoryKillers.Exists(entry => entry.CharacterNumber == characterNumber);

    public void RequestUpdate() => PacketFlow_PVP.CS_RevengeList();

    /// <summary>Asks for the whereabouts when the lists changed, on the first call, or once a minute has passed.</summary>
    public void RequestUpdateIfDirty()
    {
        var now = Time.WallTime;
        if (!isDirty && intializedUpdated && (now - lastUpdateTime).TotalSeconds < REFRESH_SECONDS)
            return;
        isDirty = false;
        intializedUpdated = true;
        lastUpdateTime = now;
        RequestUpdate();
    }

    private RevengeTargetInfo GetOrCreate(long characterNumber)
    {
        if (!killerInfoDic.TryGetValue(characterNumber, out var info))
            killerInfoDic.Add(characterNumber, info = new RevengeTargetInfo { CharacterNumber = characterNumber });
        return info;
    }
}
