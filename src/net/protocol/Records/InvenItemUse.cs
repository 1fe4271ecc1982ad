using QarnLib;

namespace Share;

/// <summary>An amount of a stack, by item serial.</summary>
public struct InvenItemUse : ISerializer<InvenItemUse>
{
    public long i64ItemSerial;
    public ushort wStackCnt;

    public void Serialize(Serializer se)
    {
        se.Serialize(ref i64ItemSerial);
        se.Serialize(ref wStackCnt);
    }
}
