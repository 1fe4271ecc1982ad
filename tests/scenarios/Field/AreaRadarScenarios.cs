using Ostrel.Driver;
using Ostrel.Sandbox.Game;
using Share;
using Player = Ostrel.Driver.Player;

namespace Ostrel.Scenarios.Field;

/// <summary>
/// The empire's first field announces the camp the character stands in when it arrives; walking out to the wolves
/// the radar names the wolf grounds and marks the wolves, and an area the server hands to the other realm is
/// announced again as enemy ground.
/// </summary>
public sealed class AreaRadarScenarios : RealmScenario
{
    private const string CampName = "붉은매 야영지";
    private const string WolfGroundsName = "바람언덕 늑대 들판";
    private const string FieldName = "벨로른 평원";
    private const string RadarName = "UI_RadarAreaName.m_AreaNameText";
    private const string Banner = "UI_GameStart";

    /// <summary>Enters the field where its map starts everyone, in the camp, or at <paramref name="at"/> on the ground.</summary>
    private Player EnterTheField(bool window, (float X, float Z)? at = null)
    {
        Action<CharacterRow>? seeded = at is { } spot ? character => character.JoinSpot = FieldEntrance.JoinSpot(SandboxRules.FIRST_MAP_EMPIRE, spot) : null;
        var player = FieldEntrance.Enter(Realm, E_REALM.EMPIRE, new CharacterRow { CharIndex = 1000004, Nick = "길잡이" },
            SandboxRules.FIRST_MAP_EMPIRE, window, seeded: seeded, frameTime: window ? FieldEntrance.WindowFrameTime : null);
        player.Until(_ => FieldEntrance.Read(Realm, m => m?.Field?.Roamers.Count > 0), timeout: 30, expectation: "the wolves of the field");
        return player;
    }

    private static bool MarksAWolf(Screen screen) => screen.Shows("Radar/Disc/Monsters");

    private static void ArriveAtTheCamp(Player player)
    {
        player.Until(screen => screen.Text(Banner).Contains(CampName) && screen.Text(Banner).Contains("[보호지역]"), timeout: 20,
            expectation: "the camp's notice");
        player.Until(screen => screen.Text(RadarName) == CampName, timeout: 5, expectation: "the radar naming the camp");
        // The notice goes after its two seconds.
        player.Until(screen => !screen.Shows(Banner), timeout: 5, expectation: "the camp's notice gone");
    }

    private void WalkToTheWolves(Player player, (float X, float Z)[] path, double timeout) =>
        FieldWalk.Walk(Realm, player, path, () => player.Screen.Text(RadarName) == WolfGroundsName && MarksAWolf(player.Screen), timeout);

    [Fact]
    public void WalkingFromTheCampToTheWolvesNamesTheirGroundsOnTheRadarAndMarksThem()
    {
        using var player = EnterTheField(window: false);
        ArriveAtTheCamp(player);
        Assert.False(MarksAWolf(player.Screen));

        WalkToTheWolves(player, FieldWalk.PathToTheWolves(Realm), timeout: 90);
        player.Until(screen => screen.Text(Banner).Contains(WolfGroundsName) && screen.Text(Banner).Contains("[전투지역]"), timeout: 5,
            expectation: "the wolf grounds' notice");
    }

    [Fact]
    public void AnAreaHandedToTheOtherRealmIsAnnouncedAsEnemyGround()
    {
        using var player = EnterTheField(window: false);
        ArriveAtTheCamp(player);

        var game = Realm.Servers.Game[0].Actor!;
        Assert.True(game.SetAreaState(SandboxRules.FIRST_MAP_EMPIRE, 1, E_REALM.ALLIANCE, E_REGION_STATE.CAUTION));
        player.Until(screen => screen.Text(Banner).Contains(CampName) && screen.Text(Banner).Contains("[적지역]"), timeout: 10,
            expectation: "the camp announced as enemy ground");
    }

    [Fact]
    public void TheWindowShowsTheRadarAtTheWolves()
    {
        // The walk from the camp plays without the window above; in the window the character enters below the wolf
        // grounds, outside every area, and walks the last stretch up into them.
        var path = FieldWalk.UpToTheWolves;
        using var player = EnterTheField(window: true, at: path[0]);
        player.Until(screen => screen.Text(RadarName) == FieldName, timeout: 5, expectation: "the radar naming the field outside its areas");
        WalkToTheWolves(player, path, timeout: 30);
        player.Wait(0.5);
        ScenarioPictures.Capture(player, "radar-at-the-wolves.png");
    }
}
