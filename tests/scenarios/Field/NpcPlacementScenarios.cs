using Ostrel.Driver;
using Ostrel.Sandbox.Game;
using Share;

namespace Ostrel.Scenarios.Field;

/// <summary>Two players in one field see the camp's NPCs standing in the same places, where the field's map file puts them.</summary>
public sealed class NpcPlacementScenarios : RealmScenario
{
    // The quartermaster and the guard captain, where the empire's first field stands them.
    private static readonly (int Index, float X, float Z)[] s_npcs = [(1001, 2.6f, 1.9f), (1002, -1.6f, 11f)];

    [Fact]
    public void BothPlayersSeeTheCampsNpcsWhereTheMapPutsThem()
    {
        using var first = FieldEntrance.Enter(Realm, E_REALM.EMPIRE, new CharacterRow { CharIndex = 1000004, Nick = "첫째파수꾼" },
            SandboxRules.FIRST_MAP_EMPIRE, window: false, setup: typeof(NpcPlacementProbe));
        var one = FieldEntrance.Guest(Realm)!.Account.MasterNo;
        using var second = FieldEntrance.Enter(Realm, E_REALM.EMPIRE, new CharacterRow { CharIndex = 1000003, Nick = "둘째마법사" },
            SandboxRules.FIRST_MAP_EMPIRE, window: false, setup: typeof(NpcPlacementProbe), except: [one]);
        foreach (var player in new[] { first, second })
        {
            player.Until(_ => s_npcs.All(n => NpcPlacementProbe.Read(player, n.Index) is not null), timeout: 30,
                expectation: "both camp NPCs standing in the field");
            // A moment later still: an NPC that wanders or settles would have moved by now.
            player.Wait(3);
        }
        foreach (var (index, x, z) in s_npcs)
        {
            var seen = new[] { first, second }.Select(p => NpcPlacementProbe.Read(p, index)!.Value).ToArray();
            foreach (var (sx, sz) in seen)
                Assert.True(MathF.Abs(sx - x) < 0.05f && MathF.Abs(sz - z) < 0.05f, $"NPC {index} stands at ({sx}, {sz}), not at ({x}, {z})");
        }
    }
}
