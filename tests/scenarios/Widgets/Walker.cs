using Share;

namespace Ostrel.Scenarios.Widgets;

/// <summary>The living object a walker of the sample field carries so that a gauge can follow it.</summary>
public sealed class Walker : LivingObject
{
    public override UserTypes UserType => UserTypes.NonUser;

    public override LivingObjectTypes LivingObjectType => LivingObjectTypes.None;

    public override E_REALM Realm => default;
}
