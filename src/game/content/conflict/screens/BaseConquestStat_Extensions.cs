using Share;

namespace Ostrel;

public static class BaseConquestStat_Extensions
{
    /// <summary>The base's area id within its map.</summary>
    public static int GetAreaId(this BaseConquestStat baseConquestStat) => baseConquestStat.areaIndex % 10000;
}
