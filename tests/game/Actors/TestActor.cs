using Share;

namespace Ostrel.Tests.Actors;

/// <summary>An actor of no particular kind, for tests that need a living object on a scene object.</summary>
public sealed class TestActor : LivingObject
{
    public override UserTypes UserType => UserTypes.NonUser;

    public override LivingObjectTypes LivingObjectType => LivingObjectTypes.None;

    public override E_REALM Realm => default;
}
