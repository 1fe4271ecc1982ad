using QarnLib;

namespace Share;

/// <summary>The part of an actor snapshot that depends on the kind of actor.</summary>
public interface IActorInfoDetail
{
    void Serialize(Serializer se);
}
