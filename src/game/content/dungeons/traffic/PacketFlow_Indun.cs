/*
 * Builds and sends the client's requests for instanced dungeons: joining, asking for information,
 * claiming star rewards, resetting entries, moving a match along and pausing. Several senders test
 * a PacketLock keyed by the packet type, take it and only then send, so a repeated call returns
 * without sending while the lock is held. Joining has two paths: one method only builds the packet
 * for a later send, the other locks and sends at once. Entry mode and entry method are read from
 * IndunManager at the time of the call, so they must be set there before a join is made.
 */
using Hearth;
using Share;

namespace Ostrel;

/// <summary>The instanced dungeon's requests and answers.</summary>
public static partial class PacketFlow_Indun
{
    public const string NOTICE_TITLE = "알림";
    public const string JOIN_FAILED_TEXT = "오류가 발생했습니다.";
    public const string RESET_DONE_TEXT = "던전 입장 횟수가 초기화 되었습니다.";
    public const float JOIN_FAILED_FADE_TIME = 0.01f;
    public const float JOIN_FAILED_FADE_ALPHA = 1f;

    /// <summary>
    /// The invariant culture keeps numbers in the log text the same whatever the device's language.
    /// </summary>
    private static string Format(string format, params object[] args) =>
        string.Format(System.Globalization.CultureInfo.InvariantCulture, format, args);

    /// <summary>
    /// Without a NetworkManager instance the packet is dropped and the caller gets no sign of it.
    /// </summary>
    private static void Send(QarnLib.Packet packet) => NetworkManager.instance?.SendToGameServer(packet);

    private static IndunManager Manager => IndunManager.instance;

    /// <summary>
    /// The value is carried over by number, so the last entry type and E_INDUN_ENTRY_MODE must keep
    /// matching numbers.
    /// </summary>
    private static E_INDUN_ENTRY_MODE EntryMode => (E_INDUN_ENTRY_MODE)(int)Manager.LastEntryType;

    /// <summary>The join of a single or party entry, kept by the loader until the dungeon scene has loaded.</summary>
    public static CS_IndunJoin? Create_CS_IndunJoin_Packet(int dwMapIndex)
    {
        Debug.Log(Format("Indun Create_CS_IndunJoin_Packet MapIndex {0}, EntryMode {1}, EnterMethod {2}", dwMapIndex, EntryMode, Manager.IsLastEntryPortal));
        // Takes no lock and sends nothing. The join key comes from party matching, while an
        // instant clear sends 0.
        return new CS_IndunJoin
        {
            dwMapIndex = (uint)dwMapIndex,
            entryMode = EntryMode,
            enterMethod = Manager.IsLastEntryPortal,
            joinKey = PartyMatchingManager.instance.JoinKey,
        };
    }

    /// <summary>The join of an instant clear, which needs no scene load; one at a time.</summary>
    public static void CS_IndunJoin(int dwMapIndex)
    {
        Debug.Log(Format("Indun Send_CQ_IndunJoin MapIndex {0}, EntryMode {1}, EnterMethod {2}", dwMapIndex, EntryMode, Manager.IsLastEntryPortal));
        if (PacketLock<CS_IndunJoin>.IsLock)
            return;
        PacketLock<CS_IndunJoin>.Lock();
        Send(new CS_IndunJoin
        {
            dwMapIndex = (uint)dwMapIndex,
            entryMode = EntryMode,
            enterMethod = Manager.IsLastEntryPortal,
            joinKey = 0,
        });
    }

    public static void CS_IndunInfo(int mapIndex)
    {
        Debug.Log(Format("Indun Send_CS_IndunInfo MapIndex {0} ", mapIndex));
        PacketLock<CS_IndunInfo>.Lock();
        // Raised before the send, so the wait is already on record when the answer arrives.
        Manager.IsWaitingForIndunInfo = true;
        Send(new CS_IndunInfo { mapIndex = mapIndex });
    }

    /// <summary>Claims the next star reward; the display name becomes the title of the claimed-reward popup.</summary>
    public static void CS_IndunAccrueRewardGet(E_DUNGEON_TYPE dungeonType, E_DIFFICULTY difficulty, string displayName)
    {
        if (PacketLock<CS_IndunAccrueRewardGet>.IsLock)
            return;
        PacketLock<CS_IndunAccrueRewardGet>.Lock();
        var ui = UIManager.instance;
        // The request carries no name, so it is left with the UI manager. This comes after the
        // lock test, so a repeated call cannot replace the name of a claim still pending.
        if (ui.IsAlive())
            ui!.IndunDisplayName = displayName;
        Send(new CS_IndunAccrueRewardGet { dungeonType = dungeonType, difficulty = difficulty });
    }

    public static void CS_IndunEntryReset(int mapIndex)
    {
        if (PacketLock<CS_IndunEntryReset>.IsLock)
            return;
        PacketLock<CS_IndunEntryReset>.Lock();
        // With reqUseUserCash at 0 the reset does not ask to spend cash.
        Send(new CS_IndunEntryReset { mapIndex = mapIndex, reqUseUserCash = 0 });
    }

    public static void CS_IndunJoinMatchTrans(E_MATCH_CMD matchCMD, uint mapIndex)
    {
        if (PacketLock<CS_IndunJoinMatchTrans>.IsLock)
            return;
        PacketLock<CS_IndunJoinMatchTrans>.Lock();
        Send(new CS_IndunJoinMatchTrans { matchCmd = matchCMD, mapIndex = mapIndex });
    }

    /// <summary>
    /// Uses no lock, so a resume can follow a pause without waiting for an answer.
    /// </summary>
    public static void CS_IndunPlayPause(bool pause) => Send(new CS_IndunPlayPause { pause = pause });
}
