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
    /// alone stays the same when a wolf killed earlier comes back during the fight.
    /// </summary>
    public static void KillAWolf(Realm realm, Player player)
    {
        var before = FieldEntrance.Read(realm, m => m!.Field!.Roamers.ToList());
        bool AWolfFell() => FieldEntrance.Read(realm, m => before.Exists(wolf => !m!.Field!.Roamers.Contains(wolf)));
        FieldWalk.Walk(realm, player, FieldWalk.PathToTheWolves(realm), () => AWolfTurnedOnThePlayer(realm), timeout: 90);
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
