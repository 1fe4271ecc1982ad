/*
 * Holds one player's figures for a match and passes them by ref to the serializer in one fixed
 * order, so a single method can serve both reading and writing.
 */
using QarnLib;

namespace Share;

/// <summary>The player's result of a conflict match.</summary>
public struct ConflictResult : ISerializer<ConflictResult>
{
    public int playSeconds;
    public int totalPlaySeconds;
    public short killCount;
    public short assistCount;
    public int sumOfDamage;
    public int sumOfHeal;
    /// <summary>
    /// The four placements, by kills, assists, damage and healing, are single bytes, so none can
    /// exceed 255.
    /// </summary>
    public byte orderNoBasedOnKill;
    public byte orderNoBasedOnAssist;
    public byte orderNoBasedOnDamage;
    public byte orderNoBasedOnHeal;

    public void Serialize(Serializer se)
    {
        se.Serialize(ref playSeconds);
        se.Serialize(ref totalPlaySeconds);
        se.Serialize(ref killCount);
        se.Serialize(ref assistCount);
        se.Serialize(ref sumOfDamage);
        se.Serialize(ref sumOfHeal);
        se.Serialize(ref orderNoBasedOnKill);
        se.Serialize(ref orderNoBasedOnAssist);
        se.Serialize(ref orderNoBasedOnDamage);
        se.Serialize(ref orderNoBasedOnHeal);
    }
}
