/*
 * Holds a quest group's index, the index of its quest with the alarm on, and a 16-bit count,
 * serialized in that order.
 */
using QarnLib;

namespace Share;

/// <summary>The progress of an infiltration quest group.</summary>
public struct InfiltrationQuestProgress : ISerializer<InfiltrationQuestProgress>
{
    public uint questGroupIndex;
    public uint alarmOnQuestIndex;
    public ushort count;

    public void Serialize(Serializer se)
    {
        se.Serialize(ref questGroupIndex);
        se.Serialize(ref alarmOnQuestIndex);
        se.Serialize(ref count);
    }
}
