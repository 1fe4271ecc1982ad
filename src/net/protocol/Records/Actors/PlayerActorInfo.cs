using QarnLib;

namespace Share;

/// <summary>The detail of a player actor.</summary>
public sealed class PlayerActorInfo : IActorInfoDetail
{
    public long userNo;
    public string userNick = "";
    public E_REALM userRealm;

    /// <summary>The title shown.</summary>
    public int currTitleIdx;

    /// <summary>Seconds the attack state is held.</summary>
    public byte attackStateHoldingSecs;

    public int areaIndex;

    /// <summary>Client-side state value of the actor.</summary>
    public int clientState;

    public FieldCharacter character;

    public void Serialize(Serializer se)
    {
        se.Serialize(ref userNo);
        se.Serialize(ref userNick);
        PackHelper.Serialize(se, ref userRealm);
        se.Serialize(ref currTitleIdx);
        se.Serialize(ref attackStateHoldingSecs);
        se.Serialize(ref areaIndex);
        se.Serialize(ref clientState);
        character.Serialize(se);
    }
}
