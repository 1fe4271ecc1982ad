using QarnLib;

namespace Share;

/// <summary>The accrued reward counter of a dungeon.</summary>
public struct AccrueRewardCounter : ISerializer<AccrueRewardCounter>
{
    public int receipt;
    public int sumOfStars;

    public void Serialize(Serializer se)
    {
        se.Serialize(ref receipt);
        se.Serialize(ref sumOfStars);
    }
}
