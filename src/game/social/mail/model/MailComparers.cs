namespace Ostrel;

/// <summary>Lists show the newest mail first: larger ids before smaller ones.</summary>
public sealed class MailComparer_SortId : IComparer<MailInfo>
{
    public static readonly MailComparer_SortId Default = new();

    public int Compare(MailInfo? x, MailInfo? y) => (y?.Id ?? 0).CompareTo(x?.Id ?? 0);
}

/// <summary>The schedule runs from the earliest expiry; equal expiries compare equal.</summary>
public sealed class MailComparer_SortByExpireTime : IComparer<(int ExpireSeconds, long MailId)>
{
    public static readonly MailComparer_SortByExpireTime Default = new();

    public int Compare((int ExpireSeconds, long MailId) x, (int ExpireSeconds, long MailId) y) => x.ExpireSeconds.CompareTo(y.ExpireSeconds);
}
