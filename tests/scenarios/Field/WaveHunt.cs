using Ostrel.Driver;
using Share;
using Player = Ostrel.Driver.Player;

namespace Ostrel.Scenarios.Field;

/// <summary>Fighting the monsters of a field's waves one placement at a time, by the attack button.</summary>
internal static class WaveHunt
{
    private const string Attack = "UI_ActionSlotPad/Attack";
    private const string RewardOk = "UI_Quest_Reward//OK";

    /// <summary>The placements whose monsters the server holds standing in the guest's field.</summary>
    public static HashSet<uint> Standing(Realm realm) =>
        FieldEntrance.Read(realm, m => m?.Field?.Roamers.Select(r => r.Placement.PlacementId).ToHashSet() ?? []);

    public static Pos3D Where(Realm realm, uint placement) =>
        FieldEntrance.Read(realm, m => m?.Field?.Roamers.FirstOrDefault(r => r.Placement.PlacementId == placement)?.Position ?? default);

    /// <summary>A hunting quest's reward card, which a kill can bring up, holds the keys until it is closed.</summary>
    public static void CloseTheRewardCard(Player player)
    {
        if (!player.Screen.Shows(RewardOk))
            return;
        player.Click(RewardOk);
        player.Until(screen => !screen.Shows(RewardOk), timeout: 5, expectation: "the reward card closed");
    }

    /// <summary>Walks up to the monster of <paramref name="placement"/> and swings at it until it has fallen.</summary>
    public static void StrikeDown(Realm realm, Player player, uint placement)
    {
        bool Fallen() => !Standing(realm).Contains(placement);
        bool Near()
        {
            var (at, it) = (FieldEntrance.Position(realm), Where(realm, placement));
            float dx = at.fX - it.fX, dz = at.fZ - it.fZ;
            return dx * dx + dz * dz < 3f * 3f;
        }
        for (int approach = 0; approach < 4 && !Fallen(); approach++)
        {
            CloseTheRewardCard(player);
            var it = Where(realm, placement);
            FieldWalk.Walk(realm, player, [(it.fX, it.fZ)], () => Near() || Fallen(), timeout: 60);
            for (int press = 0; press < 30 && !Fallen(); press++)
            {
                player.Click(Attack);
                player.Wait(0.5);
            }
        }
        Assert.True(Fallen(), $"placement {placement} still stands; the screen shows:\n" + player.Screen);
    }
}
