/*
 * Base component for monsters and NPCs: each instance owns one controller collection for its
 * lifetime, while its scene object and data read as null and need a check.
 */
using Hearth;

namespace Ostrel;

public class LivingObject : Behaviour
{
    public SceneObject? BaseObject => null;

    /// <summary>
    /// Subclasses override this to report their kind, as NPCObject does; one that doesn't, such as
    /// MonsterObject, reports Character.
    /// </summary>
    public virtual LivingObjectTypes LivingObjectType => LivingObjectTypes.Character;

    public ControllerCollection Controllers { get; } = new();

    public LivingObjectData? LivingData => null;

    public bool IsPlayerOwnerObject() => false;

    public uint ActorID { get; set; }
}
