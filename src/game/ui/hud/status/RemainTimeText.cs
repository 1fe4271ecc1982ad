using System.Globalization;
using Hearth;

namespace Ostrel;

/// <summary>The whole seconds left until an expiry, by the local clock; empty once it is more than a second past.</summary>
internal static class RemainTimeText
{
    public static string Of(DateTime expireTime)
    {
        int seconds = (int)(expireTime - Time.WallTime.LocalDateTime).TotalSeconds;
        return seconds < 0 ? "" : seconds.ToString(CultureInfo.InvariantCulture);
    }
}
