using Ostrel.Driver;
using Ostrel.Sandbox.Game;
using Ostrel.Scenarios.Field;
using Ostrel.Scenarios.Social;
using Share;
using Player = Ostrel.Driver.Player;

namespace Ostrel.Scenarios.Conflict;

/// <summary>
/// The chase button of a base conquest's base. An empire player out on the contested field's ground presses the east
/// post's gauge and is walked back towards the post with the gauge's chase mark on; a second press stops the walk
/// and takes the mark off; a third walks the player into the post, which the server then starts to take for the
/// empire.
/// </summary>
public sealed class BaseChaseScenarios : RealmScenario
{
    private const uint ContestedField = 5001;
    private const int BaseConquest = 3;
    private const double FrameTime = 0.1;
    private const string Nick = "추격병";
    private const string EastPost = "UI_Conflict_Gauge_BaseConquest.m_BaseGauges[0]";
    private const string ChaseMark = "Bases/Base1/ChaseTag";
    private const string Caption = "UI_MapChaseIndicator";

    // The east post's area, where the field's characters start.
    private static readonly (float X, float Z) s_eastPost = (12f, 8f);

    // From the post, past the big rock and up onto the conflict's ground.
    private static readonly (float X, float Z)[] s_ontoTheGround = [(20f, 8f), (27f, 12f), (34f, 28f)];

    private Player Enter() =>
        FieldEntrance.Enter(Realm, E_REALM.EMPIRE, new CharacterRow { CharIndex = 1000004u, Nick = Nick, Level = 30 },
            ContestedField, window: true, seeded: row => row.LastFieldMapIndex = ContestedField, frameTime: FrameTime);

    private ConflictRun? Run()
    {
        foreach (var server in Realm.Servers.Game)
        {
            if ((server.Actor as GameActor)?.Feature<ConflictHandlers>().Run(ContestedField) is { } run)
                return run;
        }
        return null;
    }

    private T Read<T>(Func<ConflictRun?, T> read)
    {
        lock (Realm.Servers.World.Sync)
            return read(Run());
    }

    private (float X, float Z) At()
    {
        lock (Realm.Servers.World.Sync)
        {
            var at = TwoPlayers.Online(Realm, Nick).Position;
            return (at.fX, at.fZ);
        }
    }

    private float FromThePost()
    {
        var at = At();
        return MathF.Sqrt(MathF.Pow(at.X - s_eastPost.X, 2) + MathF.Pow(at.Z - s_eastPost.Z, 2));
    }

    private float PostProgress() => Read(run => run?.Bases.GetValueOrDefault(1)?.Progress ?? 0f);

    [Fact]
    public void TheEastPostsGaugeWalksThePlayerThereStopsOnTheSecondPressAndTheThirdTakesThePost()
    {
        using var empire = Enter();
        FieldWalk.Walk(Realm, empire, s_ontoTheGround, () => FromThePost() > 25f, timeout: 60);
        Assert.True(Realm.Servers.StartConflict(BaseConquest, preEventSeconds: 5));
        empire.Until(screen => screen.Text("UI_Conflict_Start.m_ConflictTypeText") == "동쪽 초소 쟁탈전", timeout: 40, expectation: "the start banner");
        empire.Until(screen => screen.Shows(EastPost) && !screen.Shows("UI_Conflict_Start"), timeout: 10, expectation: "the east post's gauge in the fight");
        float away = FromThePost();
        Assert.Equal(0f, PostProgress());

        empire.Click(EastPost);
        empire.Until(screen => screen.Text(Caption) == "이동 중" && screen.Shows(ChaseMark), timeout: 5, expectation: "the walk to the post under way");
        empire.Until(_ => FromThePost() < away - 6f, timeout: 20, expectation: "the player walking back towards the post");
        ScenarioPictures.Capture(empire, "conflict-base-chase.png");

        empire.Click(EastPost);
        empire.Until(screen => !screen.Shows(Caption) && !screen.Shows(ChaseMark), timeout: 5, expectation: "the walk stopped and its mark gone");
        empire.Wait(0.5);
        var stopped = At();
        empire.Wait(1.5);
        var later = At();
        Assert.True(MathF.Abs(later.X - stopped.X) + MathF.Abs(later.Z - stopped.Z) < 0.3f,
            $"the player walked on from {stopped} to {later} after the second press: {empire.Screen}");
        Assert.True(FromThePost() > 8f, $"the walk reached the post before the second press: {FromThePost()}");
        Assert.Equal(0f, PostProgress());

        empire.Click(EastPost);
        empire.Until(screen => screen.Text(Caption) == "이동 중" && screen.Shows(ChaseMark), timeout: 5, expectation: "the walk to the post again");
        empire.Until(_ => PostProgress() > 0, timeout: 40, expectation: "the server taking the post for the empire");
        Assert.Equal(E_CONFLICT_EVENT_STATE.IN_PROGRESS, Read(run => run!.State));
    }
}
