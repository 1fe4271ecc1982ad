using System.Numerics;
using System.Text.RegularExpressions;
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
/// a hair of its choosing, and meet in the empire's first field: each screen shows the other in its class's body and
/// everyday clothes, with its weapon, its face and its hair in the colour chosen, as the other shows itself. The guardian
/// takes a leather hood and a leather top from its mail and puts each on from the card that offers it: both screens then
/// show the hood where its hair was and the leather top in place of its own, and, once it takes the top off again, its own.
/// When the mage walks for a second and stops, the guardian's screen shows it where it stopped, facing the way it went.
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
    private const uint LEATHER_TOP = 200001;

    private const string MenuShortcut = "UI_PlayButtonSystem.m_ShortcutMenuButtons[1]/IconButton";
    private const string Mailbox = "UI_MailSystem";
    private const string ReceivedNotice = "화면을 터치하면 닫힙니다.";
    private static readonly string[] Pieces = ["가죽 두건", "가죽 상의"];
    private const string Card = "UI_EquipDirectlyItem";
    private const string Menu = "UI_MenuMain";
    private const string Equipment = "UI_CharacterInfo";
    private const string WornTop = "Equip_TOP/UI_ItemSlot_Cell/Icon/Image";
    private const string TakeOff = "PopupLeft/ItemInfo/Buttons/Bottom/Equip";

    /// <summary>The looks both players make: the mage's third face and fourth (silver) hair, the guardian's second face and third (red) hair.</summary>
    private const string MageLooks = "class=1000003 face=Face_03 hair=Hair_04 head=- weapon=Weapon_Magician_01";
    private const string GuardianLooks = "class=1000004 face=Face_02 hair=Hair_03 head=- weapon=Weapon_Guardian_01";

    /// <summary>The pieces each wears: its class's everyday top over bare legs, hands and feet, then a leather top.</summary>
    private const string MageClothes = "top=Top_Magician_Plain bottoms=Bottoms_Bare gloves=Gloves_Bare shoes=Shoes_Bare";
    private const string GuardianClothes = "top=Top_Guardian_Plain bottoms=Bottoms_Bare gloves=Gloves_Bare shoes=Shoes_Bare";
    private const string DressedGuardianClothes = "top=Top_Leather bottoms=Bottoms_Bare gloves=Gloves_Bare shoes=Shoes_Bare";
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

    /// <summary>What one screen shows of one character: its parts, its body and paints, and its armour pieces.</summary>
    private sealed record View(string? Wears, string? Paints, string? Dressed)
    {
        public static View Of(Player screen, string name) =>
            new(AppearanceProbe.Read(screen, name), AppearanceProbe.Shows(screen, name), AppearanceProbe.Dressed(screen, name));
    }

    /// <summary>
    /// Plays both until each screen shows both characters built, and wearing the parts <paramref name="mageLooks"/> and
    /// <paramref name="guardianLooks"/> name, the mage in its everyday clothes and the guardian in <paramref name="guardianClothes"/>,
    /// and gives what each screen shows of each.
    /// </summary>
    private static (View MageBySelf, View MageByOther, View GuardianBySelf, View GuardianByOther) Look(Player mage, Player guardian,
        string mageLooks, string guardianLooks, string guardianClothes)
    {
        View mageBySelf = new(null, null, null), mageByOther = mageBySelf, guardianBySelf = mageBySelf, guardianByOther = mageBySelf;
        static bool As(View view, string looks, string clothes) => view.Wears == looks + " model=True flash=False" && Worn(view.Dressed) == clothes;
        bool built = mage.Wait(40, until: _ =>
        {
            (mageBySelf, mageByOther) = (View.Of(mage, Mage), View.Of(guardian, Mage));
            (guardianBySelf, guardianByOther) = (View.Of(guardian, Guardian), View.Of(mage, Guardian));
            return As(mageBySelf, mageLooks, MageClothes) && As(mageByOther, mageLooks, MageClothes)
                && As(guardianBySelf, guardianLooks, guardianClothes) && As(guardianByOther, guardianLooks, guardianClothes);
        });
        Assert.True(built, $"both characters as made on both screens (the mage as itself {mageBySelf}, as seen {mageByOther}; "
            + $"the guardian as itself {guardianBySelf}, as seen {guardianByOther})");
        return (mageBySelf, mageByOther, guardianBySelf, guardianByOther);
    }

    /// <summary>The pieces a "dressed: " line names, without their paint.</summary>
    private static string? Worn(string? dressed) => dressed is null ? null : Regex.Replace(dressed, ":([0-9A-F]{6}|-)", "");

    /// <summary>The take button of the mail whose content names <paramref name="piece"/>, or null when none shows.</summary>
    private static Driver.ScreenElement? ReceiveOf(Driver.Screen screen, string piece)
    {
        var row = screen.Elements.FirstOrDefault(e => e.IsAt("Mails/Content/Slot/Column/Content") && e.Text?.Contains(piece, StringComparison.Ordinal) == true);
        return row is null ? null
            : screen.Elements.FirstOrDefault(e => e.IsAt("Mails/Content/Slot/Receive") && e.Y <= row.CenterY && row.CenterY <= e.Y + e.Height);
    }

    /// <summary>
    /// Plays both until the named character stands at one place (within <paramref name="within"/> metres) and faces one
    /// way on both screens.
    /// </summary>
    private static void StandAlike(Player mage, Player guardian, string name, float within = 0.5f)
    {
        (Vector2 At, Vector2 Facing)? onMage = null, onGuardian = null;
        bool alike = mage.Wait(10, until: _ =>
        {
            onMage = AppearanceProbe.Stands(mage, name);
            onGuardian = AppearanceProbe.Stands(guardian, name);
            return onMage is { } one && onGuardian is { } other && Vector2.Distance(one.At, other.At) < within
                && Vector2.Dot(one.Facing, other.Facing) > 0.9f;
        });
        // The figures are those of the last frame played, so the message is made only after the wait.
        Assert.True(alike, $"{name} standing and facing alike on both screens (on the mage's {onMage}, on the guardian's {onGuardian})");
    }

    [Fact]
    public void TwoNewCharactersSeeEachOthersClassGearFaceAndHairAndTheHoodAndTopOnePutsOn()
    {
        using var mage = Make("마법사", Mage, face: 3, hair: 4, at: (0, 0), beside: false, playing: null);
        long[] mageMember = [TwoPlayers.Online(Realm, Mage).Account.MasterNo];
        using var guardian = Make("가디언", Guardian, face: 2, hair: 3, at: (660, 0), beside: true, playing: mageMember);

        var met = Look(mage, guardian, MageLooks, GuardianLooks, GuardianClothes);
        // Each screen paints the other's body, face, hair and clothes as the other paints itself: the mage's hair silver,
        // the guardian's red.
        Assert.Equal("body=character_body_magician face=B2825C hair=D2D6E0 head=-", met.MageBySelf.Paints);
        Assert.Equal(met.MageBySelf, met.MageByOther);
        Assert.Equal("body=character_body_guardian face=D6AA80 hair=C4462E head=-", met.GuardianBySelf.Paints);
        Assert.Equal(met.GuardianBySelf, met.GuardianByOther);

        // The guardian steps aside and back towards the cameras, so that the mage's screen shows its face and hair from the
        // front beside the mage; then the mage steps back to stand beside it, for the guardian's screen. Each stands facing
        // alike on both screens.
        guardian.Hold(Key.D, 0.35);
        guardian.Hold(Key.S, 0.3);
        StandAlike(mage, guardian, Guardian);
        mage.Wait(1);
        ScenarioPictures.Capture(mage, "peers-the-guardian-seen-by-the-mage.png");
        mage.Hold(Key.S, 0.3);
        StandAlike(mage, guardian, Mage);
        guardian.Wait(1);
        ScenarioPictures.Capture(guardian, "peers-the-mage-seen-by-the-guardian.png");

        // A leather hood and a leather top come by mail; taking each offers it on a card, whose button puts it on.
        long guardianNo = TwoPlayers.Online(Realm, Guardian).Character!.CharNo;
        lock (Realm.Servers.World.Sync)
            TwoPlayers.Online(Realm, Guardian).Character!.Mails.RemoveAll(mail => mail.Type == (byte)E_MAIL_TYPE.ITEM);
        foreach (var item in new[] { LEATHER_HOOD, LEATHER_TOP })
            Realm.Servers.SendMail(guardianNo, new MailRow
            {
                Type = (byte)E_MAIL_TYPE.ITEM, SenderName = MailRules.OPERATOR_NAME, ExpireAt = int.MaxValue,
                RewardType = (int)E_REWARD_TYPE.ITEM, RewardRefIndex = item, RewardAmount = 1,
            });
        guardian.Until(s => s.Shows(MenuShortcut), timeout: 30);
        guardian.Click(MenuShortcut);
        guardian.Until(s => s.Shows(Menu), timeout: 10);
        guardian.Click("UI_MenuMain//Mail");
        guardian.Until(s => s.Shows(Mailbox), timeout: 10);
        guardian.Click("Tabs/아이템");
        foreach (var piece in Pieces)
        {
            var mails = guardian.Until(s => ReceiveOf(s, piece) is not null, timeout: 10, expectation: "the mail of the " + piece);
            guardian.Click(ReceiveOf(mails, piece)!);
            guardian.Until(s => s.HasText(ReceivedNotice), timeout: 10, expectation: "the received " + piece);
            guardian.Click(ReceivedNotice);
            guardian.Until(s => !s.HasText(ReceivedNotice), timeout: 10, expectation: "the notice of the " + piece + " closed");
        }
        guardian.Press(Key.Escape);
        guardian.Until(s => !s.Shows(Mailbox), timeout: 10, expectation: "the menu again");
        guardian.Press(Key.Escape);
        foreach (var piece in Pieces)
        {
            guardian.Until(s => !s.Shows(Menu) && s.Shows(Card + "/Contents/Equip") && s.Text(Card).Contains(piece, StringComparison.Ordinal), timeout: 10,
                expectation: "the field, with the card offering the " + piece);
            guardian.Click(Card + "/Contents/Equip");
        }

        // The flashes over, both screens show the hood where the hair was and the leather top over the guardian's own.
        guardian.Wait(4, frameTime: 0.5);
        var dressed = Look(mage, guardian, MageLooks, HoodedGuardianLooks, DressedGuardianClothes);
        // The hair is gone and the hood drawn over it, in whatever leather its paint is.
        Assert.Matches("^body=character_body_guardian face=D6AA80 hair=- head=[0-9A-F]{6}$", dressed.GuardianBySelf.Paints);
        Assert.Equal(dressed.GuardianBySelf, dressed.GuardianByOther);
        ScenarioPictures.Capture(mage, "peers-the-dressed-guardian-seen-by-the-mage.png");

        // The guardian takes the top off again in its bag: both screens show its own everyday top once more.
        guardian.Click(MenuShortcut);
        guardian.Until(s => s.Shows(Menu), timeout: 10);
        guardian.Click("UI_MenuMain//Equipment/Normal");
        guardian.Until(s => s.Shows(WornTop), timeout: 10, expectation: "the leather top worn on the equipment page");
        guardian.Click(WornTop);
        guardian.Until(s => s.Text(TakeOff) == "해제", timeout: 10, expectation: "the worn top's popup");
        guardian.Click(TakeOff);
        guardian.Until(s => !s.Shows(WornTop), timeout: 10, expectation: "the top taken off");
        guardian.Press(Key.Escape);
        guardian.Until(s => !s.Shows(Equipment), timeout: 10, expectation: "the menu again");
        guardian.Press(Key.Escape);
        var undressed = Look(mage, guardian, MageLooks, HoodedGuardianLooks, GuardianClothes);
        Assert.Equal(undressed.GuardianBySelf, undressed.GuardianByOther);

        // The mage walks a second towards the cameras and a second back: each time it stops, the guardian's screen shows
        // it where it stopped, facing the way it went, as its own screen does.
        foreach (var key in new[] { Key.S, Key.W })
        {
            var before = AppearanceProbe.Stands(mage, Mage);
            mage.Hold(key, 1);
            StandAlike(mage, guardian, Mage, within: 0.25f);
            var after = AppearanceProbe.Stands(mage, Mage);
            Assert.True(before is { } from && after is { } to && Vector2.Distance(from.At, to.At) > 2f,
                $"the mage walked a second ({before} to {after})");
        }
    }
}
