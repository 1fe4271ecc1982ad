using System.Numerics;
using Hearth;
using Ostrel.Driver;
using Ostrel.Sandbox.Game;
using Ostrel.Scenarios.Quests;
using Ostrel.Scenarios.Social;
using Share;
using Player = Ostrel.Driver.Player;

namespace Ostrel.Scenarios.Field;

/// <summary>
/// Two players in one field: each sees the other's class, weapon, hood, chosen face and hair just as the other sees itself,
/// a mage made with a face and hair of its own wears them in the field, and a weapon put on in the bag shows at once on
/// both screens, with the rim flash of a new part.
/// </summary>
/// <remarks>
/// Every scenario here holds the window, and both players play in frames of a tenth of a second of the realm's clock:
/// the window draws each frame, and what is checked is how the characters look once built, not how they move. The
/// player without a window enters first, so that the window does not draw every frame of the other's way in.
/// </remarks>
public sealed class AppearanceScenarios : RealmScenario
{
    private const string Mage = "보라마법사";
    private const string Guardian = "창든수호자";
    private const string NewMage = "흰머리마법사";
    private const uint JOURNEYMAN_STAFF = 100202;
    private const uint ADEPT_STAFF = 100203;
    private const uint LEATHER_HOOD = 200005;

    private const string MenuShortcut = "UI_PlayButtonSystem.m_ShortcutMenuButtons[1]/IconButton";
    private const string MailboxShortcut = "UI_PlayButtonSystem.m_ShortcutMenuButtons[3]/IconButton";
    private const string Grid = "Inventory/Content";
    private const string PopupRight = "PopupRight/ItemInfo";
    private const string CharacterScreen = "UI_CharacterInfo";
    private const string Menu = "UI_MenuMain";

    /// <summary>Seconds of a frame of the realm's clock in a wait that nothing is read or pictured in until its end.</summary>
    private const double IdleFrameTime = 0.5;

    /// <summary>A mage with its chosen face and hair and a staff in its bag, worn when <paramref name="wearIt"/>.</summary>
    /// <param name="after">The nickname of the character already in the field, if there is one.</param>
    private Player EnterTheMage(uint staff, bool wearIt, bool window, Func<PlayerOptions, PlayerOptions>? options = null, string? after = null) =>
        FieldEntrance.Enter(Realm, E_REALM.EMPIRE, new CharacterRow
        {
            CharIndex = 1000003,
            Nick = Mage,
            Form = [2, 3, 0, 0, 0],
            Items = [new ItemRow { ItemIndex = staff }],
        }, SandboxRules.FIRST_MAP_EMPIRE, window, setup: typeof(AppearanceProbe), except: Playing(after), seeded: character =>
        {
            if (!wearIt)
                return;
            var presets = ItemRules.Presets(character);
            presets[(int)E_PRESET_TYPE.EXPLORATION][(int)E_CHARACTER_EQUIP_SLOT.WEAPON] = character.Items[0].Serial;
            character.EquipPresets = [.. presets];
        }, options: options, frameTime: FieldEntrance.WindowFrameTime);

    /// <summary>
    /// A guardian in its class's own spear and shield, with the face and hair it chose, and a leather hood in its bag,
    /// worn over the hair when <paramref name="hooded"/>.
    /// </summary>
    /// <param name="after">The nickname of the character already in the field, if there is one.</param>
    private Player EnterTheGuardian(bool window, bool hooded, Func<PlayerOptions, PlayerOptions>? options = null, string? after = null) =>
        FieldEntrance.Enter(Realm, E_REALM.EMPIRE, new CharacterRow
        {
            CharIndex = 1000004,
            Nick = Guardian,
            Form = [1, 2, 0, 0, 0],
            Items = [new ItemRow { ItemIndex = LEATHER_HOOD }],
        }, SandboxRules.FIRST_MAP_EMPIRE, window, setup: typeof(AppearanceProbe), except: Playing(after),
            seeded: character =>
            {
                if (!hooded)
                    return;
                var presets = ItemRules.Presets(character);
                presets[(int)E_PRESET_TYPE.EXPLORATION][(int)E_CHARACTER_EQUIP_SLOT.HEAD] = character.Items[0].Serial;
                character.EquipPresets = [.. presets];
            }, options: options, frameTime: FieldEntrance.WindowFrameTime);

    /// <summary>The member playing the character of that nickname, for a guest entering after it; none when unnamed.</summary>
    private long[]? Playing(string? nick) => nick is null ? null : [TwoPlayers.Online(Realm, nick).Account.MasterNo];

    /// <summary>Plays both until each client has built both characters (the mage as asked), then gives what each shows of whom.</summary>
    private static (string MageBySelf, string MageByOther, string GuardianBySelf, string GuardianByOther) Looks(Player mage, Player guardian,
        Func<string, bool>? mageWears = null)
    {
        string? mageBySelf = null, mageByOther = null, guardianBySelf = null, guardianByOther = null;
        static bool Built(string? look) => look?.Contains("model=True", StringComparison.Ordinal) == true;
        bool Wears(string? look) => Built(look) && mageWears?.Invoke(look!) != false;
        TwoPlayers.PlayBoth(mage, () =>
        {
            mageBySelf = AppearanceProbe.Read(mage, Mage);
            mageByOther = AppearanceProbe.Read(guardian, Mage);
            guardianBySelf = AppearanceProbe.Read(guardian, Guardian);
            guardianByOther = AppearanceProbe.Read(mage, Guardian);
            return Wears(mageBySelf) && Wears(mageByOther) && Built(guardianBySelf) && Built(guardianByOther);
        }, $"both characters built on both screens (the mage as itself {mageBySelf}, as seen {mageByOther}; "
            + $"the guardian as itself {guardianBySelf}, as seen {guardianByOther})", timeout: 40);
        return (mageBySelf!, mageByOther!, guardianBySelf!, guardianByOther!);
    }

    private static string Looks(string look) => look[..look.IndexOf(" flash=", StringComparison.Ordinal)];

    [Theory]
    [InlineData(Mage)]
    [InlineData(Guardian)]
    public void EachSeesTheOtherInTheClassWeaponHoodFaceAndHairItWearsItself(string inTheWindow)
    {
        // The window's player enters second.
        using var first = inTheWindow == Mage ? EnterTheGuardian(window: false, hooded: true) : EnterTheMage(ADEPT_STAFF, wearIt: true, window: false);
        using var second = inTheWindow == Mage
            ? EnterTheMage(ADEPT_STAFF, wearIt: true, window: true, after: Guardian)
            : EnterTheGuardian(window: true, hooded: true, after: Mage);
        var (mage, guardian) = inTheWindow == Mage ? (second, first) : (first, second);

        var (mageBySelf, mageByOther, guardianBySelf, guardianByOther) = Looks(mage, guardian);
        Assert.Equal("class=1000003 face=Face_03 hair=Hair_04 head=- weapon=Weapon_Magician_03 model=True", Looks(mageBySelf));
        Assert.Equal(Looks(mageBySelf), Looks(mageByOther));
        Assert.Equal("class=1000004 face=Face_02 hair=- head=Hood_Leather weapon=Weapon_Guardian_01 model=True", Looks(guardianBySelf));
        Assert.Equal(Looks(guardianBySelf), Looks(guardianByOther));

        // The other steps back towards the cameras, so that the picture shows its face and hair from the front as well
        // as the gear on its back.
        first.Hold(Key.S, 0.5);
        second.Wait(1);
        ScenarioPictures.Capture(second, inTheWindow == Mage ? "appearance-the-guardian-seen-by-the-mage.png" : "appearance-the-mage-seen-by-the-guardian.png");
    }

    /// <summary>
    /// Both players in real windows at once, the guardian's over the mage's, moved aside so that its menu button lies
    /// over the mage's mailbox button: each window draws the other character as it draws itself, and a click of the
    /// display's own pointer on the guardian's menu button opens the guardian's menu and leaves the mage's screen as
    /// it was, though the mage's window beneath hears the same press over a button of its own.
    /// </summary>
    [Fact]
    public void TwoWindowsShowEachOtherAsEachShowsItselfAndAClickInOneLeavesTheOther()
    {
        using var mage = EnterTheMage(ADEPT_STAFF, wearIt: true, window: true, options: o => o with { WindowAt = (0, 0) });
        var hud = mage.Until(s => s.Shows(MenuShortcut) && s.Shows(MailboxShortcut), timeout: 30);
        var (menu, mailbox) = (hud.Find(MenuShortcut)!, hud.Find(MailboxShortcut)!);
        var guardianAt = ((int)MathF.Round(mailbox.CenterX - menu.CenterX), (int)MathF.Round(mailbox.CenterY - menu.CenterY));
        using var guardian = EnterTheGuardian(window: true, hooded: false, options: o => o with { Beside = true, WindowAt = guardianAt }, after: Mage);

        var (mageBySelf, mageByOther, guardianBySelf, guardianByOther) = Looks(mage, guardian);
        Assert.Equal("class=1000003 face=Face_03 hair=Hair_04 head=- weapon=Weapon_Magician_03 model=True", Looks(mageBySelf));
        Assert.Equal(Looks(mageBySelf), Looks(mageByOther));
        Assert.Equal("class=1000004 face=Face_02 hair=Hair_03 head=- weapon=Weapon_Guardian_01 model=True", Looks(guardianBySelf));
        Assert.Equal(Looks(guardianBySelf), Looks(guardianByOther));
        // The guardian's window shows the field's name a while after its entry, over where the mage stands.
        mage.Wait(4, frameTime: IdleFrameTime);
        ScenarioPictures.Capture(mage, "appearance-two-windows-the-guardian-seen-by-the-mage.png");
        ScenarioPictures.Capture(guardian, "appearance-two-windows-the-mage-seen-by-the-guardian.png");

        guardian.Until(s => s.Shows(MenuShortcut), timeout: 30);
        var before = Panels(mage.Screen);
        guardian.ClickOnDisplay(MenuShortcut);
        guardian.Until(s => s.Shows(Menu), timeout: 5, expectation: "the guardian's menu, opened by the click in its window");
        mage.Wait(1);
        Assert.False(mage.Screen.Shows(Menu), "the mage's menu opened by a click in the guardian's window");
        Assert.Equal(before, Panels(mage.Screen));
        ScenarioPictures.Capture(mage, "appearance-two-windows-the-mage-after-the-guardians-click.png");
        ScenarioPictures.Capture(guardian, "appearance-two-windows-the-guardians-menu.png");
    }

    /// <summary>What a screen shows besides the names and bars over actors, which come and go with the camera.</summary>
    private static string[] Panels(Driver.Screen screen) =>
        [.. screen.Elements.Select(e => e.Path).Where(p => !p.Contains("Overhead", StringComparison.Ordinal)).Distinct().Order(StringComparer.Ordinal)];

    /// <summary>
    /// A new mage made with the third face and the fourth hair wears them in the field, on its own screen and on another
    /// player's; a step back towards the camera turns its face to both screens.
    /// </summary>
    [Theory]
    [InlineData(NewMage)]
    [InlineData(Guardian)]
    public void AMageMadeWithAFaceAndHairOfItsOwnWearsThemInTheFieldForItselfAndOthers(string inTheWindow)
    {
        Player EnterAGuardian(bool window, string? after) => FieldEntrance.Enter(Realm, E_REALM.EMPIRE, new CharacterRow
        {
            CharIndex = 1000004,
            Nick = Guardian,
            Form = [1, 2, 0, 0, 0],
        }, SandboxRules.FIRST_MAP_EMPIRE, window, setup: typeof(AppearanceProbe), except: Playing(after), frameTime: FieldEntrance.WindowFrameTime);

        // The player without the window enters first.
        using var early = inTheWindow == NewMage ? EnterAGuardian(window: false, after: null) : null;
        using var mage = Realm.Join(new PlayerOptions
        {
            Window = inTheWindow == NewMage, Setup = typeof(AppearanceProbe), BuiltIns = true, FrameTime = FieldEntrance.WindowFrameTime,
        });
        NewPlayerScenarios.MakeAnEmpireCharacter(mage, "마법사", NewMage, customise: player =>
        {
            player.Click("FACE3");
            player.Click("HAIR4");
        });
        var playing = Playing(early is null ? null : Guardian);
        mage.Until(_ => FieldEntrance.InField(Realm, SandboxRules.FIRST_MAP_EMPIRE, playing), timeout: 60,
            expectation: "the new mage in the empire's first field");
        using var late = early is null ? EnterAGuardian(window: true, after: NewMage) : null;
        var guardian = early ?? late!;

        string? bySelf = null, byOther = null;
        TwoPlayers.PlayBoth(mage, () =>
        {
            bySelf = AppearanceProbe.Read(mage, NewMage);
            byOther = AppearanceProbe.Read(guardian, NewMage);
            return bySelf?.Contains("model=True", StringComparison.Ordinal) == true && byOther?.Contains("model=True", StringComparison.Ordinal) == true;
        }, $"the new mage built on both screens (as itself {bySelf}, as seen {byOther})", timeout: 40);
        Assert.Equal("class=1000003 face=Face_03 hair=Hair_04 head=- weapon=Weapon_Magician_01 model=True", Looks(bySelf!));
        Assert.Equal(Looks(bySelf!), Looks(byOther!));

        // A step back towards the camera turns the mage's face to it; the other screen shows it where it stopped, facing
        // the same way, and both cameras start facing the same way.
        mage.Hold(Key.S, 0.5);
        (Vector2 At, Vector2 Facing)? ownView = null, otherView = null;
        TwoPlayers.PlayBoth(mage, () =>
        {
            ownView = AppearanceProbe.Stands(mage, NewMage);
            otherView = AppearanceProbe.Stands(guardian, NewMage);
            return ownView is { } own && otherView is { } other && Vector2.Distance(own.At, other.At) < 0.5f
                && Vector2.Dot(own.Facing, other.Facing) > 0.9f;
        }, $"the mage standing and facing alike on both screens (by itself {ownView}, as seen {otherView})", timeout: 10);
        var window = inTheWindow == NewMage ? mage : guardian;
        window.Wait(2);
        ScenarioPictures.Capture(window, inTheWindow == NewMage ? "appearance-the-new-mage-by-itself.png" : "appearance-the-new-mage-seen-by-the-guardian.png");
    }

    [Fact]
    public void AStaffPutOnInTheBagShowsAtOnceOnBothScreensWithARimFlash()
    {
        using var guardian = EnterTheGuardian(window: false, hooded: false);
        using var mage = EnterTheMage(JOURNEYMAN_STAFF, wearIt: false, window: true, after: Guardian);
        var (before, seenBefore, _, _) = Looks(mage, guardian);
        Assert.Contains("weapon=Weapon_Magician_01 ", before);
        Assert.Contains("weapon=Weapon_Magician_01 ", seenBefore);

        mage.Until(s => s.Shows(MenuShortcut), timeout: 30);
        mage.Click(MenuShortcut);
        mage.Until(s => s.Shows("Equipment/Normal"), timeout: 10);
        mage.Click("Equipment/Normal");
        mage.Until(s => s.Shows(Grid + "/Slot/Holder/UI_ItemSlot_Cell/Icon/Image"), timeout: 10, expectation: "the staff in the bag");
        mage.Click(Grid + "/Slot/Holder/UI_ItemSlot_Cell/Icon/Image");
        mage.Until(s => s.Shows(PopupRight + "/Buttons/Bottom/Equip"), expectation: "the staff's popup");
        mage.Click(PopupRight + "/Buttons/Bottom/Equip");

        // Within a second of the answer both screens wear the new staff, still flashing.
        var (after, seenAfter, _, _) = Looks(mage, guardian, look => look.Contains("weapon=Weapon_Magician_02 ", StringComparison.Ordinal));
        Assert.EndsWith("weapon=Weapon_Magician_02 model=True flash=True", after);
        Assert.EndsWith("weapon=Weapon_Magician_02 model=True flash=True", seenAfter);
        // Back to the field, through the menu the screen was opened from.
        mage.Press(Key.Escape);
        mage.Until(s => !s.Shows(CharacterScreen), timeout: 2, expectation: "the menu again");
        mage.Press(Key.Escape);
        mage.Until(s => !s.Shows(Menu), timeout: 2, expectation: "the field again");
        mage.Wait(0.8);
        ScenarioPictures.Capture(mage, "appearance-the-new-staff-in-the-field.png");

        // The flash ends by itself; the staff stays.
        mage.Wait(4, frameTime: IdleFrameTime);
        Assert.EndsWith("weapon=Weapon_Magician_02 model=True flash=False", AppearanceProbe.Read(mage, Mage));
        Assert.EndsWith("weapon=Weapon_Magician_02 model=True flash=False", AppearanceProbe.Read(guardian, Mage));
    }
}
