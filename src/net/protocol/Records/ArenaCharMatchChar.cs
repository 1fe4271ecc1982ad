/*
 * Describes an opponent by user number and match score, then lets the nested PublicCharacter
 * serialize itself last.
 */
using QarnLib;

namespace Share;

/// <summary>An arena opponent.</summary>
public struct ArenaCharMatchChar : ISerializer<ArenaCharMatchChar>
{
    public long userNo;
    public int matchScore;
    public PublicCharacter publicCharacter;

    public void Serialize(Serializer se)
    {
        se.Serialize(ref userNo);
        se.Serialize(ref matchScore);
        publicCharacter.Serialize(se);
    }
}
