using Ostrel.Content.Scenes;
using Ostrel.Driver;
using Ostrel.Sandbox.Game;
using Ostrel.Scenarios.Field;
using Ostrel.Scenarios.Social;
using Share;
using Player = Ostrel.Driver.Player;

namespace Ostrel.Scenarios.Maps;

/// <summary>
/// The field map marks what the player may look for, each where it stands: on the empire's plain the player, its
/// party member, the NPCs, the portal, the camp and the goal of the quest it follows, but none of the ordinary wolves; in the
/// pass the pack leader of the frost wolves and the field boss, which its monster list names.
/// </summary>
public sealed class FieldMapMarkerScenarios : RealmScenario
{
    private const string FieldMap = "UI_FieldMap_Popup";
    private const string WorldMap = "UI_WorldMap";
    private const string Leader = "선두";
    private const string Follower = "뒤따름";

    /// <summary>How far, in pixels of the map's picture at its laid-out size, a marker may stand from the map point of what it marks.</summary>
    private const float Slack = 6f;

    /// <summary><see cref="Slack"/> in window pixels, the map's picture as large as it stands on screen.</summary>
    internal static float SlackOn(Screen screen) =>
        Slack * screen.Elements.First(e => e.Name == "Map" && e.Within(FieldMap)).Width / UI_FieldMap_Popup.MAP_IMAGE_SIZE.X;

    private static IEnumerable<ScreenElement> Markers(Screen screen, string type) =>
        screen.Elements.Where(e => e.Name == type && e.Under("Markers") && e.Within(FieldMap));

    /// <summary>Where the field's point (x, z) lies on the field map's picture: west to the left, north up.</summary>
    internal static (float X, float Y) MapPoint(Screen screen, float x, float z)
    {
        var picture = screen.Elements.First(e => e.Name == "Map" && e.Within(FieldMap));
        float half = FieldGround.HALF_SIZE;
        return (picture.X + (x + half) / (2 * half) * picture.Width, picture.Y + (half - z) / (2 * half) * picture.Height);
    }

    private static bool MarksAt(Screen screen, string type, float x, float z)
    {
        var (px, py) = MapPoint(screen, x, z);
        float slack = SlackOn(screen);
        return Markers(screen, type).Any(m => MathF.Abs(m.CenterX - px) <= slack && MathF.Abs(m.CenterY - py) <= slack);
    }

    /// <summary>
    /// Whether a marker of the type lies within <paramref name="metres"/> of the field's point (x, z): a monster's mark
    /// follows it as it idles about its spot.
    /// </summary>
    private static bool MarksNear(Screen screen, string type, float x, float z, float metres)
    {
        var (px, py) = MapPoint(screen, x, z);
        var (ex, ey) = MapPoint(screen, x + metres, z - metres);
        float slackX = ex - px + SlackOn(screen), slackY = ey - py + SlackOn(screen);
        return Markers(screen, type).Any(m => MathF.Abs(m.CenterX - px) <= slackX && MathF.Abs(m.CenterY - py) <= slackY);
    }

    private Pos3D PositionOf(string nick)
    {
        lock (Realm.Servers.World.Sync)
            return TwoPlayers.Online(Realm, nick).Position;
    }

    private uint MapOf(string nick)
    {
        lock (Realm.Servers.World.Sync)
            return TwoPlayers.Online(Realm, nick).Field?.MapIndex ?? 0;
    }

    // The targeting guide's first entry, a party member here, lies over the radar's lower half: press its upper part.
    private static ScreenElement RadarAboveTheGuide(Player player)
    {
        var radar = player.Screen.Elements.First(e => e.IsAt("UI_PlayButtonSystem/Area/Radar/Button"));
        float scale = player.DesignScale;
        return radar with { Y = radar.Y + 12 * scale, Height = 24 * scale };
    }

    private static void OpenTheFieldMap(Player player, string mapName)
    {
        player.Click(RadarAboveTheGuide(player));
        player.Until(screen => screen.Shows(FieldMap) && screen.Text("UI_FieldMap_Popup.m_TextMapName") == mapName, timeout: 20,
            expectation: "the field map of " + mapName);
    }

    private static string ListOf(Player player, string tab)
    {
        const string List = "UI_FieldMap_Popup.m_ScrollView";
        string before = player.Screen.Text(List);
        player.Click("UI_FieldMap_Popup.m_Tab/" + tab);
        // The list refills in the frame after the press; a tab already chosen leaves it as it was.
        player.Wait(1d / 12, until: screen => screen.Text(List) != before);
        return player.Screen.Text(List);
    }

    [Fact]
    public void ThePlainMarksThePartyNpcsPortalsAndQuestGoalAndThePassItsEliteAndFieldBoss()
    {
        // The follower, without a window, enters first, so that the window draws none of its way in.
        using var follower = FieldEntrance.Enter(Realm, E_REALM.EMPIRE, new CharacterRow { CharIndex = 1000002, Nick = Follower, Level = 20 },
            SandboxRules.FIRST_MAP_EMPIRE, window: false, frameTime: FieldEntrance.WindowFrameTime);
        var followerMember = TwoPlayers.Online(Realm, Follower);
        using var leader = FieldEntrance.Enter(Realm, E_REALM.EMPIRE, new CharacterRow { CharIndex = 1000004, Nick = Leader, Level = 20 },
            SandboxRules.FIRST_MAP_EMPIRE, window: true, except: [followerMember.Account.MasterNo], frameTime: FieldEntrance.WindowFrameTime);
        var leaderMember = TwoPlayers.Online(Realm, Leader);
        Assert.True(Realm.Servers.InviteToParty(leaderMember.Character!.CharNo, followerMember.Character!.CharNo));
        Assert.True(Realm.Servers.AcceptPartyInvite(followerMember.Character.CharNo));
        leader.Until(screen => screen.Shows("UI_PartyStatus.m_partyStatusGrid/Slot"), timeout: 60, expectation: "the follower in the leader's party");

        // The leader follows its opening hunt from the quest list.
        static ScreenElement? Hunt(Screen screen) => screen.Elements.FirstOrDefault(e => e.Text?.StartsWith("1-1 늑대 사냥", StringComparison.Ordinal) == true);
        // With a party the list beside the radar opens on the party: its quest tab shows the quests again.
        leader.Click("UI_QuestPartyList/Area/Tabs/Row/퀘스트");
        leader.Until(screen => Hunt(screen) is not null, timeout: 30, expectation: "the opening hunt on the quest list");
        leader.Click(Hunt(leader.Screen)!);
        leader.Wait(1);
        OpenTheFieldMap(leader, "벨로른 평원");
        var at = PositionOf(Follower);
        leader.Until(screen => MarksAt(screen, "NetworkPlayerPartyMember", at.fX, at.fZ), timeout: 5,
            expectation: "the party member's marker where the follower stands");
        var map = leader.Screen;
        Assert.True(map.Shows("UI_FieldMap_Popup.m_MarkerPlayer"), "no player marker");
        // The quartermaster and the guard captain; the gate to the pass; the camp of the leader's realm.
        Assert.True(MarksAt(map, "NPC", 2.6f, 1.9f) && MarksAt(map, "NPC", -1.6f, 11f), "the NPCs unmarked:\n" + map);
        Assert.True(MarksAt(map, "PortalDungeonOn", 2f, 42f), "the pass's gate unmarked:\n" + map);
        Assert.True(MarksAt(map, "Camp", 12f, 8f), "the camp unmarked:\n" + map);
        // The followed quest's wolves roam the wolf grounds' zone.
        Assert.Single(Markers(map, "Quest"));
        Assert.True(MarksAt(map, "Quest", 41f, 31f), "the quest goal unmarked at the wolves' zone:\n" + map);
        Assert.Empty(Markers(map, "EliteMonster"));
        Assert.Empty(Markers(map, "FieldBossMonster"));
        ScenarioPictures.Capture(leader, "fieldmap-markers-plain.png");

        Assert.Contains("보급관 하란", ListOf(leader, "NPC"), StringComparison.Ordinal);
        Assert.Contains("서리바람 고개 문", ListOf(leader, "포탈"), StringComparison.Ordinal);
        Assert.DoesNotContain("들늑대", ListOf(leader, "몬스터"), StringComparison.Ordinal);

        // To the pass by the world map, where the pack leader crouches on its eastern slope and the field boss rules the ridge.
        leader.Click("UI_FieldMap_Popup//CloseButton");
        leader.Until(screen => !screen.Shows(FieldMap), timeout: 5, expectation: "the field map closed");
        leader.Hold(RadarAboveTheGuide(leader), RadarHold.Seconds);
        leader.Until(screen => screen.Shows(WorldMap), timeout: 10, expectation: "the world map");
        leader.Click("Map_1100/Local/Title");
        leader.Click(SceneManager.ASK_MOVE_BUTTON);
        leader.Until(_ => MapOf(Leader) == SandboxRules.SECOND_MAP_EMPIRE, timeout: 60, expectation: "the leader in the pass");
        leader.Wait(2);
        OpenTheFieldMap(leader, "서리바람 고개");
        // Each idles within its own range of its spot: the pack leader two metres, the field boss three.
        leader.Until(screen => MarksNear(screen, "EliteMonster", 40f, 4f, 2f) && MarksNear(screen, "FieldBossMonster", -6f, 38f, 3f), timeout: 10,
            expectation: "the pack leader and the field boss marked where they stand");
        ScenarioPictures.Capture(leader, "fieldmap-markers-pass.png");
        string monsters = ListOf(leader, "몬스터");
        Assert.Contains("서리늑대 우두머리", monsters, StringComparison.Ordinal);
        Assert.Contains("서리갈기 군주", monsters, StringComparison.Ordinal);
    }
}
