/*
 * Plays two clients in one realm: a friend without a window, online in its gear, and a visitor in
 * a window whose screen the test drives. The friend enters first, because its character number
 * seeds the visitor's friend list. Server state is looked up and changed under the world's lock
 * through TwoPlayers.Online and Read, while the figure is checked through text values from
 * FigureProbe, which is set up for the visitor's client. Staged supplies the first full reading,
 * and the drag is then measured against its yaw.
 */
using Ostrel.Content;
using Ostrel.Driver;
using Ostrel.Sandbox.Game;
using Ostrel.Scenarios.Field;
using Ostrel.Scenarios.Preview;
using Share;
using Player = Ostrel.Driver.Player;

namespace Ostrel.Scenarios.Social;

/// <summary>
/// A player opens a friend's details from the friend list in the field: the friend stands as a figure in its own
/// gear, its bow and its hood, before the backdrop, far from the field, a drag turns it, and closing the page gives the field back.
/// </summary>
public sealed class VisitScenarios : RealmScenario
{
    private const string Friend = "멀리선궁수";
    private const string Visitor = "찾아온기사";
    private const uint BOW = 100301;
    private const uint FOREST_HOOD = 210005;
    private const string MenuButton = "UI_PlayButtonSystem.m_ShortcutMenuButtons[1]/IconButton";
    private const string Menu = "UI_MenuMain";
    private const string FriendPage = "UI_Friend";
    private const string PlayerInfo = "UI_Friend_PlayerInfo";

    [Fact]
    public void AFriendsDetailsShowItsFigureInItsGearAndADragTurnsIt()
    {
        using var friend = FieldEntrance.Enter(Realm, E_REALM.EMPIRE, new CharacterRow
        {
            CharIndex = 1000002,
            Nick = Friend,
            Level = 10,
            Items = [new ItemRow { ItemIndex = BOW, StackCount = 1 }, new ItemRow { ItemIndex = FOREST_HOOD, StackCount = 1 }],
        }, SandboxRules.FIRST_MAP_EMPIRE, window: false, frameTime: FieldEntrance.WindowFrameTime, seeded: character =>
        {
            // Presets point at items by Serial, not by ItemIndex, and the row above sets no
            // serials, so the gear is put on in this callback. Items[0] and Items[1] follow the
            // order of that row: the bow, then the hood. Swapping them there would put each in the
            // wrong slot.
            var presets = ItemRules.Presets(character);
            presets[(int)E_PRESET_TYPE.EXPLORATION][(int)E_CHARACTER_EQUIP_SLOT.WEAPON] = character.Items[0].Serial;
            presets[(int)E_PRESET_TYPE.EXPLORATION][(int)E_CHARACTER_EQUIP_SLOT.HEAD] = character.Items[1].Serial;
            character.EquipPresets = [.. presets];
        });
        var friendMember = TwoPlayers.Online(Realm, Friend);
        long friendNo = Read(_ => friendMember.Character!.CharNo);
        using var visitor = FieldEntrance.Enter(Realm, E_REALM.EMPIRE, new CharacterRow { CharIndex = 1000004, Nick = Visitor, Level = 9 },
            SandboxRules.FIRST_MAP_EMPIRE, window: true, setup: typeof(FigureProbe), seeded: character => character.Friends = [friendNo],
            except: [friendMember.Account.MasterNo], frameTime: FieldEntrance.WindowFrameTime);
        var visitorMember = TwoPlayers.Online(Realm, Visitor);
        // The visitor's seeding filled only its own friend list, so this adds the other direction,
        // which needs the visitor's number and so has to wait until it has entered. The returned 0
        // only satisfies Read's signature.
        Read(world =>
        {
            world.Accounts.FindCharacter(friendNo)?.Character.Friends.Add(visitorMember.Character!.CharNo);
            world.Accounts.Save();
            return 0;
        });

        OpenFriends(visitor);
        visitor.Until(screen => screen.Shows("Friends/Slots") && screen.Text("Friends/Slots").Contains(Friend, StringComparison.Ordinal), timeout: 30,
            expectation: "the friend in the friend list");
        visitor.Click("Friends/Slots/Content/Slot/View");
        visitor.Until(screen => screen.Shows(PlayerInfo) && screen.HasText("상세 정보"), timeout: 30, expectation: "the friend's details page");

        var staged = Staged(visitor, "the friend's figure staged before its backdrop");
        Assert.Equal(("PreviewCharacter", "KeyLight"), (staged["view"], staged["light"]));
        Assert.StartsWith("Weapon_Archer_01", staged["weapon"]);
        Assert.StartsWith("Hood_Forest", staged["head"]);
        Assert.Equal((-1500f, -1000f, 0f), (FigureProbe.Number(staged, "x"), FigureProbe.Number(staged, "y"), FigureProbe.Number(staged, "z")));
        Capture(visitor, "visit-figure.png");

        float before = FigureProbe.Number(staged, "yaw");
        // The 240 is in design units, so DesignScale turns it into the window's own distance; the
        // drag is purely horizontal.
        visitor.Drag(PlayerInfo + "/Panel/Grid/Equip_SHOES", 240f * visitor.DesignScale, 0f);
        visitor.Until(_ => Turn(FigureProbe.Read(visitor), before) > 20f, timeout: 5, expectation: "the figure turned by the drag");
        Assert.Equal(Friend, FigureProbe.Read(visitor)["nick"]);
        Capture(visitor, "visit-figure-turned.png");

        visitor.Press(Hearth.Key.Escape);
        // A reading that lacks a key gives null, which equals neither text, so the wait goes on
        // until page, view and backdrop have all changed in the same check.
        var back = visitor.Until(screen => !screen.Shows(PlayerInfo) && FigureProbe.Read(visitor) is { } r && r.GetValueOrDefault("view") == "FieldCharacter"
            && r.GetValueOrDefault("backdrop") == "False", timeout: 30, expectation: "the field camera back and the backdrop put away");
        Assert.True(back.Shows("UI_FriendList.m_countText"));
    }

    /// <summary>How far the figure turned from <paramref name="before"/>, in degrees either way.</summary>
    private static float Turn(Dictionary<string, string> reading, float before)
    {
        // A reading without a yaw counts as no turn, which keeps the caller's wait polling.
        if (!reading.ContainsKey("yaw"))
            return 0f;
        // Takes the shorter way round the circle: from 350 to 15 the difference is 335, and the
        // smaller of 335 and 25 gives 25 degrees.
        float delta = MathF.Abs(FigureProbe.Number(reading, "yaw") - before) % 360f;
        return MathF.Min(delta, 360f - delta);
    }

    private static Dictionary<string, string> Staged(Player player, string expectation)
    {
        Dictionary<string, string> reading = [];
        // Each poll overwrites the reading, so the one returned is the very one that met all three
        // conditions, not a later sample.
        player.Until(_ => (reading = FigureProbe.Read(player)).GetValueOrDefault("enabled") == "True"
            && reading.GetValueOrDefault("nick") == Friend && reading.GetValueOrDefault("backdrop") == "True",
            timeout: 30, expectation: expectation);
        return reading;
    }

    /// <summary>
    /// Holds the world's lock for the whole delegate, so it serves for changes as well as reads.
    /// </summary>
    private T Read<T>(Func<GameWorld, T> read)
    {
        var world = Realm.Servers.World;
        lock (world.Sync)
            return read(world);
    }

    private static void OpenFriends(Player player)
    {
        var shown = player.Until(screen => screen.Shows(MenuButton) || screen.Shows(Menu), timeout: 30);
        // The menu may already be open, and then its button is left alone.
        if (!shown.Shows(Menu))
            player.Click(MenuButton);
        player.Until(screen => screen.Shows(Menu), timeout: 30, expectation: "the menu");
        player.Click(MenuTile.Face(UI_MenuMain.MenuTypes.Friend));
        player.Until(screen => screen.Shows("UI_FriendList.m_countText"), timeout: 30, expectation: "the friend page on its friend list");
    }

    private static void Capture(Player player, string name)
    {
        player.Wait(0.6);
        var picture = Path.Combine(ContentBuild.RepositoryRoot(), "artifacts", "scenarios", name);
        // The folder has to exist before the delete: File.Delete accepts a missing file but throws
        // on a missing folder. Deleting first keeps a picture of an earlier run from passing for
        // this one's.
        Directory.CreateDirectory(Path.GetDirectoryName(picture)!);
        File.Delete(picture);
        player.Capture(picture);
    }
}
