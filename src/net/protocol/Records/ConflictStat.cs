/*
 * Holds one player's line of a match score: who the player is, then the combat totals, passed in
 * one fixed order.
 */
using QarnLib;

namespace Share;

/// <summary>One player's statistics of a conflict match.</summary>
public struct ConflictStat : ISerializer<ConflictStat>
{
    public E_REALM realm;
    public int characterIndex;
    public long charNo;
    public string userNick;
    public short killCount;
    public short assistCount;
    public int sumOfDamage;
    public int sumOfHeal;
    public int contributePoint;

    public void Serialize(Serializer se)
    {
        // The enum goes through PackHelper, while the plain numbers and the string go straight to
        // the serializer.
        PackHelper.Serialize(se, ref realm);
        se.Serialize(ref characterIndex);
        se.Serialize(ref charNo);
        se.Serialize(ref userNick);
        se.Serialize(ref killCount);
        se.Serialize(ref assistCount);
        se.Serialize(ref sumOfDamage);
        se.Serialize(ref sumOfHeal);
        se.Serialize(ref contributePoint);
    }
}
