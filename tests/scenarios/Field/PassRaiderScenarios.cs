using Ostrel.Driver;
using Ostrel.Sandbox.Game;
using Share;

namespace Ostrel.Scenarios.Field;

/// <summary>
/// The pass's raiders: three bandits camp on its western slope and two frost spiders lurk south of them, away from
/// the road, the ridge and the pack leader. The server places them from the map's rows, and walking west from the foot
/// of the pass the client makes each in its own model, in view from the slope.
/// </summary>
public sealed class PassRaiderScenarios : RealmScenario
{
    private const int BANDITS = 3;
    private const int SPIDERS = 2;

    // West from the foot of the pass, south of the boulder by the road, to the edge of the bandits' camp.
    private static readonly (float X, float Z)[] s_pathToTheBandits = [(-6f, -7f), (-14f, 0f), (-26f, 4f)];

    // Then south, past the firs, and a last few steps south-west to look down on the spiders' rocks: the camera turns
    // with the character, so the last steps set where it looks.
    private static readonly (float X, float Z)[] s_pathToTheSpiders = [(-20f, -10f), (-24f, -14f)];

    private int Roaming(int mobIndex)
    {
        var world = Realm.Servers.World;
        lock (world.Sync)
            return FieldEntrance.Guest(Realm) is { Field: { } room } ? room.Roamers.Count(r => r.Placement.MobIndex == mobIndex) : 0;
    }

    [Fact]
    public void TheBanditsAndSpidersOfThePassStandInTheirOwnModelsWhereTheMapPutsThem()
    {
        using var player = FieldEntrance.Enter(Realm, E_REALM.EMPIRE, new CharacterRow { CharIndex = 1000004, Nick = "고개순찰", Level = 10 },
            SandboxRules.SECOND_MAP_EMPIRE, window: true, setup: typeof(PassRaidersProbe),
            seeded: row => row.LastFieldMapIndex = SandboxRules.SECOND_MAP_EMPIRE, frameTime: FieldEntrance.WindowFrameTime);
        player.Until(_ => Roaming(PassRaidersProbe.BANDIT) == BANDITS && Roaming(PassRaidersProbe.SPIDER) == SPIDERS, timeout: 30,
            expectation: "three bandits and two spiders placed in the pass");

        FieldWalk.Walk(Realm, player, s_pathToTheBandits, () => false, timeout: 90);
        player.Until(_ => PassRaidersProbe.Read(player) is { Bandits: BANDITS, BanditModels: BANDITS }, timeout: 30,
            expectation: "the bandits made in the bandit's model");
        player.Wait(1);
        ScenarioPictures.Capture(player, "pass-bandits.png");

        FieldWalk.Walk(Realm, player, s_pathToTheSpiders, () => false, timeout: 90);
        player.Until(_ => PassRaidersProbe.Read(player) is { Spiders: SPIDERS, SpiderModels: SPIDERS }, timeout: 30,
            expectation: "the spiders made in the spider's model");
        player.Wait(1);
        ScenarioPictures.Capture(player, "pass-spiders.png");
    }
}
