using Share;

namespace Ostrel;

/// <summary>
/// Orders guild members and join requests by what the server's profiles of their users say. A user without a
/// profile sorts after those with one; entries that compare equal keep the order they were received in, since
/// the lists are sorted with a stable sort.
/// </summary>
public abstract class GuildSummaryComparer<T>(Func<long, UserInfoSummary?> summaryOf) : IComparer<T>
{
    protected abstract long UserNo(T entry);

    protected abstract int CompareKnown(T left, UserInfoSummary leftSummary, T right, UserInfoSummary rightSummary);

    public int Compare(T? left, T? right)
    {
        if (left is null || right is null)
            return 0;
        var l = summaryOf(UserNo(left));
        var r = summaryOf(UserNo(right));
        if (l is null || r is null)
            return (l is null ? 1 : 0) - (r is null ? 1 : 0);
        return CompareKnown(left, l.Value, right, r.Value);
    }

    protected static int ByNick(UserInfoSummary l, UserInfoSummary r) => string.CompareOrdinal(l.userNick ?? "", r.userNick ?? "");

    /// <summary>Higher levels first.</summary>
    protected static int ByLevel(UserInfoSummary l, UserInfoSummary r) => r.representCharacterLv.CompareTo(l.representCharacterLv);

    /// <summary>The latest logout first.</summary>
    protected static int ByLogout(UserInfoSummary l, UserInfoSummary r) => r.lastLogoutEpochTime.CompareTo(l.lastLogoutEpochTime);
}

public sealed class GuildMemberComparer_NickName(Func<long, UserInfoSummary?> summaryOf) : GuildSummaryComparer<GuildMemberInfo>(summaryOf)
{
    protected override long UserNo(GuildMemberInfo entry) => entry.userNo;

    protected override int CompareKnown(GuildMemberInfo left, UserInfoSummary l, GuildMemberInfo right, UserInfoSummary r) => ByNick(l, r);
}

public sealed class GuildMemberComparer_Level(Func<long, UserInfoSummary?> summaryOf) : GuildSummaryComparer<GuildMemberInfo>(summaryOf)
{
    protected override long UserNo(GuildMemberInfo entry) => entry.userNo;

    protected override int CompareKnown(GuildMemberInfo left, UserInfoSummary l, GuildMemberInfo right, UserInfoSummary r) => ByLevel(l, r);
}

public sealed class GuildMemberComparer_LoginTime(Func<long, UserInfoSummary?> summaryOf) : GuildSummaryComparer<GuildMemberInfo>(summaryOf)
{
    protected override long UserNo(GuildMemberInfo entry) => entry.userNo;

    protected override int CompareKnown(GuildMemberInfo left, UserInfoSummary l, GuildMemberInfo right, UserInfoSummary r) => ByLogout(l, r);
}

public sealed class JoinReqUserComparer_NickName(Func<long, UserInfoSummary?> summaryOf) : GuildSummaryComparer<GuildJoinReqRecvInfo>(summaryOf)
{
    protected override long UserNo(GuildJoinReqRecvInfo entry) => entry.userNo;

    protected override int CompareKnown(GuildJoinReqRecvInfo left, UserInfoSummary l, GuildJoinReqRecvInfo right, UserInfoSummary r) => ByNick(l, r);
}

public sealed class JoinReqUserComparer_Level(Func<long, UserInfoSummary?> summaryOf) : GuildSummaryComparer<GuildJoinReqRecvInfo>(summaryOf)
{
    protected override long UserNo(GuildJoinReqRecvInfo entry) => entry.userNo;

    protected override int CompareKnown(GuildJoinReqRecvInfo left, UserInfoSummary l, GuildJoinReqRecvInfo right, UserInfoSummary r) => ByLevel(l, r);
}

/// <summary>The request that lapses first comes first; the expiry is on the request itself, so no profile is needed.</summary>
public sealed class JoinReqUserComparer_ExpireTime() : IComparer<GuildJoinReqRecvInfo>
{
    public int Compare(GuildJoinReqRecvInfo left, GuildJoinReqRecvInfo right) => left.expireEpochTime.CompareTo(right.expireEpochTime);
}
