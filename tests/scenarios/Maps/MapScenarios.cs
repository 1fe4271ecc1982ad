using Ostrel.Content.Scenes;
using Ostrel.Driver;
using Ostrel.Sandbox.Game;
using Ostrel.Scenarios.Field;
using Share;
using Player = Ostrel.Driver.Player;

namespace Ostrel.Scenarios.Maps;

/// <summary>
/// The field map and the world map, as a player reaches them on the empire's first field: a tap on the radar opens
/// the field map, which lists the field's NPCs and portals and sends the character to a listed NPC; a tap on the map
/// walks the character there by road, through the pass's gate into the pass when the point lies beyond it; a long
/// press opens the world map, which refuses another realm's map and moves the character to the pass; and the warp
/// portal beside the old road opens the field map when the character walks into it.
/// </summary>
public sealed class MapScenarios : RealmScenario
{
    private const string FieldMap = "UI_FieldMap_Popup";
    private const string WorldMap = "UI_WorldMap";
    private const string GuardCaptain = "경비대장 세린";
    private const string PassGate = "서리바람 고개 문";

    private Player EnterTheField()
    {
        var player = FieldEntrance.Enter(Realm, E_REALM.EMPIRE, new CharacterRow { CharIndex = 1000004, Nick = "지도꾼", Level = 20 },
            SandboxRules.FIRST_MAP_EMPIRE, window: false);
        player.Wait(1);
        return player;
    }

    private float DistanceTo(float x, float z)
    {
        var at = FieldEntrance.Position(Realm);
        return MathF.Sqrt((at.fX - x) * (at.fX - x) + (at.fZ - z) * (at.fZ - z));
    }

    private static void OpenTheFieldMap(Player player)
    {
        player.Click("UI_Radar.m_Button");
        player.Until(screen => screen.Shows(FieldMap) && screen.Text("UI_FieldMap_Popup.m_TextMapName") == "벨로른 평원", timeout: 10,
            expectation: "the field map of the plain");
    }

    /// <summary>The list row that names the entry, by the prebuilt row's name.</summary>
    private static string RowNaming(Player player, string name)
    {
        ScreenElement? label = null;
        player.Until(screen => (label = screen.Elements.FirstOrDefault(e => e.Text == name && e.Path.Contains("/Row"))) is not null,
            timeout: 5, expectation: "a list row naming " + name);
        var path = ScreenElement.WithoutCopyMarks(label!.Path);
        var row = path.Split('/').First(part => part.StartsWith("Row", StringComparison.Ordinal) && part.Length > 3 && char.IsDigit(part[3]));
        return row;
    }

    [Fact]
    public void TheRadarOpensTheFieldMapWhoseListSendsTheCharacterToTheGuardCaptain()
    {
        using var player = EnterTheField();
        OpenTheFieldMap(player);
        Assert.True(player.Screen.Shows("UI_FieldMap_Popup.m_MarkerPlayer"));

        player.Click("UI_FieldMap_Popup.m_Tab/NPC");
        var row = RowNaming(player, GuardCaptain);
        player.Click($"UI_FieldMap_Popup.m_ScrollView/Content/{row}/ListRow/Go");
        player.Until(screen => !screen.Shows(FieldMap), timeout: 5, expectation: "the field map closed by the trace");
        player.Until(_ => DistanceTo(-1.6f, 11f) < 5f, timeout: 60, expectation: "the character beside the guard captain");
    }

    [Fact]
    public void ATapOnTheFieldMapPlantsAFlagAndWalksTheCharacterThere()
    {
        using var player = EnterTheField();
        OpenTheFieldMap(player);
        // The area's route point: the dot under the name "관문 옛길".
        var name = player.Screen.Elements.First(e => e.Text == "관문 옛길" && e.Under("AreaPoints"));
        var dot = player.Screen.Elements.Where(e => e.Name == "Dot" && e.Under("AreaPoints"))
            .MinBy(e => MathF.Abs(e.CenterX - name.CenterX) + MathF.Abs(e.Y - name.Y))!;
        player.Click(dot);
        player.Until(screen => screen.Shows("UI_FieldMap_Popup.m_MarkerFlag"), timeout: 5, expectation: "the destination flag");
        player.Until(_ => DistanceTo(0f, 30f) < 4f, timeout: 60, expectation: "the character at the old road's gate");
    }

    /// <summary>Taps the field map's picture where the field's point (x, z) lies: west to the left, north up.</summary>
    private static void TapTheMapAt(Player player, float x, float z)
    {
        var picture = player.Screen.Elements.First(e => e.Name == "Map" && e.Within(FieldMap));
        float half = FieldGround.HALF_SIZE;
        float px = picture.X + (x + half) / (2 * half) * picture.Width, py = picture.Y + (half - z) / (2 * half) * picture.Height;
        player.Click(picture with { X = px - 1, Y = py - 1, Width = 2, Height = 2 });
    }

    [Fact]
    public void ATapBeyondThePassGateWalksTheCharacterByRoadThroughItIntoThePass()
    {
        using var player = EnterTheField();
        OpenTheFieldMap(player);
        // Just north of the gate to the pass at the road's north end: the road runs through the wall's gate to it.
        TapTheMapAt(player, 2f, 44.5f);
        player.Until(screen => screen.Shows("UI_FieldMap_Popup.m_MarkerFlag"), timeout: 5, expectation: "the destination flag");
        player.Click("UI_FieldMap_Popup//CloseButton");
        player.Until(screen => screen.HasText("이동"), timeout: 90, expectation: "the pass's gate asking to move to the pass");
        player.Click("이동");
        player.Until(_ => FieldEntrance.InField(Realm, SandboxRules.SECOND_MAP_EMPIRE), timeout: 60, expectation: "the character in the pass");

        // The pass's own map: its name over its own picture, and a tap there walks the character up the pass.
        player.Click("UI_Radar.m_Button");
        player.Until(screen => screen.Shows(FieldMap) && screen.Text("UI_FieldMap_Popup.m_TextMapName") == "서리바람 고개", timeout: 20,
            expectation: "the field map of the pass");
        TapTheMapAt(player, 0f, 10f);
        player.Until(_ => DistanceTo(FieldGround.RoadX(10f), 10f) < 4f, timeout: 60, expectation: "the character up the pass");
    }

    [Fact]
    public void ALongPressOpensTheWorldMapWhichRefusesTheOtherRealmAndGoesToThePass()
    {
        using var player = EnterTheField();
        RadarHold.OpenTheWorldMap(player);
        player.Until(screen => screen.Shows(WorldMap), timeout: 10, expectation: "the world map");

        player.Click("Map_2001/Local/Title");
        player.Wait(1d / 6);
        Assert.False(player.Screen.HasText("이동"));

        player.Click("Map_1100/Local/Title");
        player.Click("이동");
        player.Until(_ => FieldEntrance.InField(Realm, SandboxRules.SECOND_MAP_EMPIRE), timeout: 60, expectation: "the character in the pass");
    }

    [Fact]
    public void TheWarpPortalBesideTheRoadOpensTheFieldMapWithItsPortals()
    {
        using var player = EnterTheField();
        FieldWalk.Walk(Realm, player, [(6f, 14f), (-4.5f, 16f)], () => player.Screen.Shows(FieldMap), timeout: 90);
        player.Until(screen => screen.Shows(FieldMap), timeout: 10, expectation: "the field map opened by the warp portal");
        player.Click("UI_FieldMap_Popup.m_Tab/포탈");
        RowNaming(player, PassGate);
    }

    [Fact]
    public void TheWarpPortalsListSendsTheCharacterUpTheOldRoadToThePassGateAndOnIntoThePass()
    {
        using var player = EnterTheField();
        FieldWalk.Walk(Realm, player, [(6f, 14f), (-4.5f, 16f)], () => player.Screen.Shows(FieldMap), timeout: 90);
        player.Until(screen => screen.Shows(FieldMap), timeout: 10, expectation: "the field map opened by the warp portal");
        player.Click("UI_FieldMap_Popup.m_Tab/포탈");
        var row = RowNaming(player, PassGate);
        Assert.Equal("관문 옛길", player.Screen.Elements.First(e => e.Name == "Area" && ScreenElement.WithoutCopyMarks(e.Path).Contains($"/{row}/")).Text);
        player.Click($"UI_FieldMap_Popup.m_ScrollView/Content/{row}/ListRow/Go");
        player.Until(screen => !screen.Shows(FieldMap), timeout: 5, expectation: "the field map closed by the trace");

        // The trace ends in the gate, on the old road, which asks to move on to the pass.
        player.Until(screen => screen.HasText("이동"), timeout: 90, expectation: "the pass's gate asking to move to the pass");
        Assert.True(DistanceTo(2f, 42f) < 4f, $"the character stands {DistanceTo(2f, 42f):0.0} m from the gate");
        Assert.Equal(3, FieldEntrance.Read(Realm, m => m!.AreaIndex) % 10000);

        player.Click("이동");
        player.Until(_ => FieldEntrance.InField(Realm, SandboxRules.SECOND_MAP_EMPIRE), timeout: 60, expectation: "the character in the pass");
        // The pass's start below the guard post, where the server seats a newcomer.
        player.Until(_ => DistanceTo(0f, -10f) < 3f, timeout: 20, expectation: "the character at the foot of the pass");
    }
}
