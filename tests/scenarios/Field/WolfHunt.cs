using Ostrel.Driver;
using Player = Ostrel.Driver.Player;

namespace Ostrel.Scenarios.Field;

/// <summary>Walking up to the wolves of the empire's first field and striking down the first that turns on the character.</summary>
internal static class WolfHunt
{
    private const string Attack = "UI_ActionSlotPad/Attack";

    public static bool AWolfTurnedOnThePlayer(Realm realm) =>
        FieldEntrance.Read(realm, m => m?.Field?.Roamers.Any(r => r.TargetActorId != 0 && r.TargetActorId == m.ActorId) ?? false);

    /// <summary>Swings at the wolf that turns on the character until a wolf has fallen.</summary>
    public static void KillAWolf(Realm realm, Player player)
    {
        int Roamers() => FieldEntrance.Read(realm, m => m!.Field!.Roamers.Count);
        int wolves = Roamers();
        FieldWalk.Walk(realm, player, FieldWalk.PathToTheWolves(realm), () => AWolfTurnedOnThePlayer(realm), timeout: 90);
        player.Until(_ => AWolfTurnedOnThePlayer(realm), timeout: 10, expectation: "a wolf turning on the character");
        player.Wait(1.5);
        for (int press = 0; press < 60 && Roamers() == wolves; press++)
        {
            player.Click(Attack);
            player.Wait(0.5);
        }
        Assert.True(Roamers() < wolves, "no wolf fell; the screen shows:\n" + player.Screen);
    }
}
