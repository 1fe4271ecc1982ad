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
/// Two players, each in a window of its own, make characters of two classes on the creation screen, each with a face and
/// a hair of its choosing, and meet in the empire's first field: each screen shows the other in its class's body, with its
/// weapon, its face and its hair in the colour chosen, as the other shows itself. The guardian takes a leather hood from its
/// mail and puts it on from the card that offers it: both screens then show the hood over its hair.
/// </summary>
/// <remarks>
/// Both players play in frames of a tenth of a second of the realm's clock, since both windows draw every frame; the
/// windows stand side by side, so that neither covers the other.
/// </remarks>
public sealed class PeerLookScenarios : RealmScenario
{
    private const string Mage = "은발마법사";
    private const string Guardian = "붉은머리수호자";
    private const uint LEATHER_HOOD = 200005;

    private const string MenuShortcut = "UI_PlayButtonSystem.m_ShortcutMenuButtons[1]/IconButton";
    private const string Mailbox = "UI_MailSystem";
    private const string FirstMail = Mailbox + ".m_scrollView/Content/Slot";
    private const string ReceivedNotice = "화면을 터치하면 닫힙니다.";
    private const string Card = "UI_EquipDirectlyItem";
    private const string Menu = "UI_MenuMain";

    /// <summary>The looks both players make: the mage's third face and fourth (silver) hair, the guardian's second face and third (red) hair.</summary>
    private const string MageLooks = "class=1000003 face=Face_03 hair=Hair_04 head=- weapon=Weapon_Magician_01";
    private const string GuardianLooks = "class=1000004 face=Face_02 hair=Hair_03 head=- weapon=Weapon_Guardian_01";
    private const string HoodedGuardianLooks = "class=1000004 face=Face_02 hair=- head=Hood_Leather weapon=Weapon_Guardian_01";

    /// <summary>A new window player, made into a character of the class whose panel reads <paramref name="job"/> with the face and hair given.</summary>
    private Player Make(string job, string nick, int face, int hair, (int X, int Y) at, bool beside, long[]? playing)
    {
        var player = Realm.Join(new PlayerOptions
        {
            Window = true, Beside = beside, WindowAt = at, Setup = typeof(AppearanceProbe), BuiltIns = true, FrameTime = FieldEntrance.WindowFrameTime,
        });
        NewPlayerScenarios.MakeAnEmpireCharacter(player, job, nick, customise: p =>
        {
            p.Click("FACE" + face);
            p.Click("HAIR" + hair);
        });
        player.Until(_ => FieldEntrance.InField(Realm, SandboxRules.FIRST_MAP_EMPIRE, playing), timeout: 60,
            expectation: "the new " + job + " in the empire's first field");
        return player;
    }

    /// <summary>
    /// Plays both until each screen shows both characters built and as <paramref name="looks"/> names them, and gives what
    /// each screen shows of each.
    /// </summary>
    private static Seen Look(Player mage, Player guardian, string mageLooks, string guardianLooks)
    {
        var seen = new Seen();
        bool As(string? look, string expected) => look == expected + " model=True flash=False";
        TwoPlayers.PlayBoth(mage, () =>
        {
            seen = new Seen(
                AppearanceProbe.Read(mage, Mage), AppearanceProbe.Read(guardian, Mage),
                AppearanceProbe.Read(guardian, Guardian), AppearanceProbe.Read(mage, Guardian),
                AppearanceProbe.Shows(mage, Mage), AppearanceProbe.Shows(guardian, Mage),
                AppearanceProbe.Shows(guardian, Guardian), AppearanceProbe.Shows(mage, Guardian));
            return As(seen.MageBySelf, mageLooks) && As(seen.MageByOther, mageLooks)
                && As(seen.GuardianBySelf, guardianLooks) && As(seen.GuardianByOther, guardianLooks);
        }, $"both characters as made on both screens ({seen})", timeout: 40);
        return seen;
    }

    /// <summary>Plays both until the named character stands at one place and faces one way on both screens.</summary>
    private static void StandAlike(Player mage, Player guardian, string name)
    {
        (Vector2 At, Vector2 Facing)? onMage = null, onGuardian = null;
        TwoPlayers.PlayBoth(mage, () =>
        {
            onMage = AppearanceProbe.Stands(mage, name);
            onGuardian = AppearanceProbe.Stands(guardian, name);
            return onMage is { } one && onGuardian is { } other && Vector2.Distance(one.At, other.At) < 0.5f
                && Vector2.Dot(one.Facing, other.Facing) > 0.9f;
        }, $"{name} standing and facing alike on both screens (on the mage's {onMage}, on the guardian's {onGuardian})", timeout: 10);
    }

    private sealed record Seen(string? MageBySelf = null, string? MageByOther = null, string? GuardianBySelf = null, string? GuardianByOther = null,
        string? MagePaintBySelf = null, string? MagePaintByOther = null, string? GuardianPaintBySelf = null, string? GuardianPaintByOther = null);

    [Fact]
    public void TwoNewCharactersSeeEachOthersClassWeaponFaceAndHairAndTheHoodOnePutsOn()
    {
        using var mage = Make("마법사", Mage, face: 3, hair: 4, at: (0, 0), beside: false, playing: null);
        long[] mageMember = [TwoPlayers.Online(Realm, Mage).Account.MasterNo];
        using var guardian = Make("가디언", Guardian, face: 2, hair: 3, at: (660, 0), beside: true, playing: mageMember);

        var met = Look(mage, guardian, MageLooks, GuardianLooks);
        // Each screen paints the other's body, face and hair as the other paints itself: the mage's hair silver, the guardian's red.
        Assert.Equal("body=character_body_magician face=B2825C hair=D2D6E0 head=-", met.MagePaintBySelf);
        Assert.Equal(met.MagePaintBySelf, met.MagePaintByOther);
        Assert.Equal("body=character_body_guardian face=D6AA80 hair=C4462E head=-", met.GuardianPaintBySelf);
        Assert.Equal(met.GuardianPaintBySelf, met.GuardianPaintByOther);

        // The guardian steps back towards the cameras, so that the mage's screen shows its face and hair from the front; then
        // the mage steps aside and back, to stand beside it for the guardian's screen. Each stands facing alike on both screens.
        guardian.Hold(Key.S, 0.5);
        StandAlike(mage, guardian, Guardian);
        mage.Wait(1);
        ScenarioPictures.Capture(mage, "peers-the-guardian-seen-by-the-mage.png");
        mage.Hold(Key.A, 0.6);
        mage.Hold(Key.S, 0.5);
        StandAlike(mage, guardian, Mage);
        guardian.Wait(1);
        ScenarioPictures.Capture(guardian, "peers-the-mage-seen-by-the-guardian.png");

        // A leather hood comes by mail; taking it offers it on a card, whose button puts it on.
        lock (Realm.Servers.World.Sync)
        {
            var character = TwoPlayers.Online(Realm, Guardian).Character!;
            character.Mails.RemoveAll(mail => mail.Type == (byte)E_MAIL_TYPE.ITEM);
            Realm.Servers.World.Accounts.AddMail(character, new MailRow
            {
                Type = (byte)E_MAIL_TYPE.ITEM, SenderName = "운영팀", ExpireAt = int.MaxValue,
                RewardType = (int)E_REWARD_TYPE.ITEM, RewardRefIndex = (int)LEATHER_HOOD, RewardAmount = 1,
            });
            Realm.Servers.World.Accounts.Save();
        }
        guardian.Until(s => s.Shows(MenuShortcut), timeout: 30);
        guardian.Click(MenuShortcut);
        guardian.Until(s => s.Shows(Menu), timeout: 10);
        guardian.Click("UI_MenuMain//Mail");
        guardian.Until(s => s.Shows(Mailbox), timeout: 10);
        guardian.Click("Tabs/아이템");
        guardian.Until(s => s.Shows(FirstMail + "/Receive"), timeout: 10, expectation: "the hood's mail");
        guardian.Click(FirstMail + "/Receive");
        guardian.Until(s => s.HasText(ReceivedNotice), timeout: 10, expectation: "the received hood's notice");
        guardian.Click(ReceivedNotice);
        guardian.Until(s => !s.HasText(ReceivedNotice), timeout: 10, expectation: "the notice closed");
        guardian.Press(Key.Escape);
        guardian.Until(s => !s.Shows(Mailbox), timeout: 10, expectation: "the menu again");
        guardian.Press(Key.Escape);
        guardian.Until(s => !s.Shows(Menu) && s.Shows(Card + "/Contents/Equip") && s.Text(Card).Contains("가죽 두건", StringComparison.Ordinal), timeout: 10,
            expectation: "the field, with the card offering the hood");
        guardian.Click(Card + "/Contents/Equip");

        // The hood's flash over, both screens show it where the hair was.
        guardian.Wait(4, frameTime: 0.5);
        var hooded = Look(mage, guardian, MageLooks, HoodedGuardianLooks);
        Assert.Equal("body=character_body_guardian face=D6AA80 hair=- head=704E30", hooded.GuardianPaintBySelf);
        Assert.Equal(hooded.GuardianPaintBySelf, hooded.GuardianPaintByOther);
        ScenarioPictures.Capture(mage, "peers-the-hooded-guardian-seen-by-the-mage.png");
        ScenarioPictures.Capture(guardian, "peers-the-hooded-guardian-by-itself.png");
    }
}
