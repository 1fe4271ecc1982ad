using QarnLib;

namespace Share;

/// <summary>Account currencies after a cheat command.</summary>
public struct CheatUserMoney : ISerializer<CheatUserMoney>
{
    public long userCash;
    public long opal;

    public void Serialize(Serializer se)
    {
        se.Serialize(ref userCash);
        se.Serialize(ref opal);
    }
}
