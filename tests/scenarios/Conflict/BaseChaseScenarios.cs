using Ostrel.Driver;
using Ostrel.Scenarios.Field;
using Ostrel.Scenarios.Social;
using Share;

namespace Ostrel.Scenarios.Conflict;

/// <summary>
/// The chase button of a base conquest's base. An empire player out on the contested field's ground presses the east
/// post's gauge and is walked back towards the post with the gauge's chase mark on; a second press stops the walk
/// and takes the mark off; a third walks the player into the post, which the server then starts to take for the
/// empire. Before the first press the field map of the contested field marks both bases where they lie.
/// </summary>
public sealed class BaseChaseScenarios : ContestedFieldScenario
{
    private const string Nick = "추격병";
    private const string EastPost = "UI_Conflict_Gauge_BaseConquest.m_BaseGauges[0]";
    private const string ChaseMark = "Bases/Base1/ChaseTag";
    private const string Caption = "UI_MapChaseIndicator";

    // The east post's area, where the field's characters start, and the fort on the old road.
    private static readonly (float X, float Z) s_eastPost = (12f, 8f);
    private static readonly (float X, float Z) s_oldRoadFort = (0f, 30f);

    // On the way from the field's start onto the conflict's ground, twenty-five metres and more from the post.
    private static readonly (float X, float Z) s_outOnTheGround = (32f, 24f);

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

    /// <summary>Whether the field map shows a base's mark within a few pixels of where the base lies.</summary>
    private static bool BaseMarked(Screen screen, (float X, float Z) at)
    {
        if (!screen.Elements.Any(e => e.Name == "Map" && e.Within("UI_FieldMap_Popup")))
            return false;
        var (x, y) = Maps.FieldMapMarkerScenarios.MapPoint(screen, at.X, at.Z);
        float slack = Maps.FieldMapMarkerScenarios.SlackOn(screen);
        return screen.Elements.Any(e => e.Name == "ConflictConquestBase" && e.Within("UI_FieldMap_Popup")
            && MathF.Abs(e.CenterX - x) <= slack && MathF.Abs(e.CenterY - y) <= slack);
    }

    private float PostProgress() => Read(run => run?.Bases.GetValueOrDefault(1)?.Progress ?? 0f);

    [Fact]
    public void TheEastPostsGaugeWalksThePlayerThereStopsOnTheSecondPressAndTheThirdTakesThePost()
    {
        // The player enters out on the ground, where the walk from the field's start that the radar's scenario plays
        // without the window passes some twenty-five metres from the post.
        using var empire = Enter(E_REALM.EMPIRE, Nick, window: true, seeded: row => row.JoinSpot = FieldEntrance.JoinSpot(ContestedField, s_outOnTheGround));
        Assert.True(FromThePost() > 25f, $"the player entered only {FromThePost()} from the post");
        Assert.True(Realm.Servers.StartConflict(BaseConquest, preEventSeconds: 5));
        empire.Until(screen => screen.Text("UI_Conflict_Start.m_ConflictTypeText") == "동쪽 초소 쟁탈전" && screen.Shows(EastPost), timeout: 40,
            expectation: "the start banner over the field with the panel above it");
        ScenarioPictures.Capture(empire, "conflict-start-banner.png");
        empire.Until(screen => screen.Shows(EastPost) && !screen.Shows("UI_Conflict_Start"), timeout: 10, expectation: "the east post's gauge in the fight");
        float away = FromThePost();
        Assert.Equal(0f, PostProgress());

        // The field map of the contested field marks both bases where they lie.
        empire.Click("UI_Radar.m_Button");
        empire.Until(screen => BaseMarked(screen, s_eastPost) && BaseMarked(screen, s_oldRoadFort), timeout: 10,
            expectation: "the field map marking the east post and the old road's fort");
        ScenarioPictures.Capture(empire, "conflict-base-fieldmap.png");
        empire.Click("UI_FieldMap_Popup//CloseButton");
        empire.Until(screen => !screen.Shows("UI_FieldMap_Popup"), timeout: 5, expectation: "the field map closed");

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
        // The conflict's notices show across the middle of the screen, clear of the panel, the buttons and the chase banner.
        empire.Until(screen => screen.Shows("UI_SystemMessage.m_txtMessage"), timeout: 30, expectation: "a notice of the conflict");
        ScenarioPictures.Capture(empire, "conflict-base-chase-notice.png");
    }
}
