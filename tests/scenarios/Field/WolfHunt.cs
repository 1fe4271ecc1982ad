using Ostrel.Driver;
using Player = Ostrel.Driver.Player;

namespace Ostrel.Scenarios.Field;

/// <summary>Walking up to the wolves of the empire's first field and striking down the first that turns on the character.</summary>
internal static class WolfHunt
{
    private const string Attack = "UI_ActionSlotPad/Attack";

    public static bool AWolfTurnedOnThePlayer(Realm realm) =>
        FieldEntrance.Read(realm, m => m?.Field?.Roamers.Any(r => r.TargetActorId != 0 && r.TargetActorId == m.ActorId) ?? false);

    /// <summary>
    /// Swings at the wolf that turns on the character until a wolf has fallen. A fallen wolf leaves the field's list
    /// and comes back as a new entry, so a wolf has fallen when an entry listed before the fight is gone: the count
    /// alone stays the same when a wolf killed earlier comes back during the fight. The character must stay in the
    /// field it hunts in: a walk that strays through a portal stands among another map's monsters, none of them listed.
    /// </summary>
    /// <param name="path">The way to the wolves; <see cref="FieldWalk.PathToTheWolves"/> from where the character stands when unset.</param>
    public static void KillAWolf(Realm realm, Player player, (float X, float Z)[]? path = null)
    {
        var (field, before) = FieldEntrance.Read(realm, m => (m!.Field!.MapIndex, m.Field.Roamers.ToList()));
        bool InTheField() => FieldEntrance.InField(realm, field);
        bool AWolfFell() => FieldEntrance.Read(realm, m => m!.Field!.MapIndex == field && before.Exists(wolf => !m.Field.Roamers.Contains(wolf)));
        FieldWalk.Walk(realm, player, path ?? FieldWalk.PathToTheWolves(realm), () => !InTheField() || AWolfTurnedOnThePlayer(realm), timeout: 90);
        Assert.True(InTheField(), $"the walk to the wolves left field {field} for map {FieldEntrance.Read(realm, m => m?.Field?.MapIndex)}");
        player.Until(_ => AWolfTurnedOnThePlayer(realm), timeout: 10, expectation: "a wolf turning on the character");
        player.Wait(1.5);
        for (int press = 0; press < 60 && !AWolfFell(); press++)
        {
            player.Click(Attack);
            player.Wait(0.5);
        }
        Assert.True(AWolfFell(), "no wolf fell; the screen shows:\n" + player.Screen);
    }
}
