using System.Globalization;

namespace Ostrel;

/// <summary>What the title comparers share: owned before not owned, and names in Korean collation.</summary>
internal static class TitleOrder
{
    public static readonly CompareInfo Names = CultureInfo.GetCultureInfo("ko-KR").CompareInfo;

    /// <summary>The order that ownership alone decides, or null when both rows stand alike (a missing row sorts last).</summary>
    public static int? ByOwnership(CharacterTitleData? x, CharacterTitleData? y)
    {
        if (x is null || y is null)
            return x is null ? (y is null ? 0 : 1) : -1;
        bool a = x.InGameData.Enable, b = y.InGameData.Enable;
        return a == b ? null : a ? -1 : 1;
    }
}
