using Ostrel.Content.Scenes;
using Ostrel.Driver;
using Ostrel.Sandbox.Game;
using Ostrel.Scenarios.Field;
using Share;
using Player = Ostrel.Driver.Player;

namespace Ostrel.Scenarios.Effects;

/// <summary>
/// A character of each class, old enough for both specialisation slots, joins the empire's first field among its
/// wolves, casts its third and second skills, its weapon's skill and the skills of its two specialisations, and
/// attacks, and the probe takes a picture of each burst or hit as it peaks (artifacts/scenarios/cast-*.png): each class
/// shows the burst its own skills are made of, pictured at its peak.
/// </summary>
public sealed class ClassCastScenarios : RealmScenario
{
    /// <summary>
    /// The pad's buttons in the order they are pressed: the skills, the specialisations' skills, then the attack. The
    /// third skill goes first, while the wolf that turned on the character still stands: the guardian's light bursts
    /// only on what that skill strikes, and a blow at this level fells a wolf. The fourth skill button stays empty: a
    /// class has no slot skill besides its weapon's and its second and third.
    /// </summary>
    private static readonly string[] Buttons =
    [
        "UI_ActionSlotPad/Skill3", "UI_ActionSlotPad/Skill2", "UI_ActionSlotPad/Skill1", "UI_ActionSlotPad/Specialize1",
        "UI_ActionSlotPad/Specialize2", "UI_ActionSlotPad/Attack",
    ];

    // A skill's bursts start at its last trigger, half a second into the cast, and peak a fifth of a second later: this
    // much after a press passes in the window's own frames, so that the picture is taken at the peak. The rest of the
    // pause before the next press, while the cast ends, pictures nothing and passes in longer frames.
    private const double CastSeconds = 1.0;
    private const double CoolSeconds = 2.0;
    private const double CoolFrameTime = 0.5;

    /// <summary>
    /// Where the character joins the field: up the slope east of the camp, on the wolves' ground between its two
    /// wolves and within the notice of both, so that they turn on it as it arrives. It faces east there, as the camp's
    /// start does, with the camera behind it, and the wolves stand at its reach some sixty degrees apart, one north and
    /// one south of east: each within the camera's swing limit, so the camera stays and every blow and hit is seen
    /// beside the character, not hidden behind its back.
    /// </summary>
    private static JoinSpotRow BesideTheWolves() =>
        new() { MapIndex = SandboxRules.FIRST_MAP_EMPIRE, X = 39f, Y = FieldGround.Height(39f, 34.4f), Z = 34.4f };

    /// <summary>The card offering a piece better than the one worn, which stands over the field until the piece is worn.</summary>
    private const string EquipCard = "UI_EquipDirectlyItem";

    // The level that opens the second specialisation slot, and the specialisation tier it opens.
    private const int Level = 40;

    /// <summary>The class's second and third skills in the first two slots, at their first levels.</summary>
    private static SkillPresetRow Slots(uint charIndex, bool inUse)
    {
        int first = ClassCastProbe.ClassNumber(charIndex) * 1000;
        return new() { InUse = inUse, Slots = [.. new[] { first + 12, first + 13 }.Select(skill => new[] { skill, skill * 10 + 1 }), [0, 0]] };
    }

    // The attack specialisation of the first tier and the second tier's, whose active skills fill the pad's
    // specialisation buttons: the skill slots take no specialisation skill.
    private static readonly int[] Specialisations = [SpecializeData.MakeKey(1, 30), SpecializeData.MakeKey(2, 40)];

    /// <summary>
    /// Both specialisations bought, and active in the first preset's two slots; past the first main quest, whose reward
    /// window would cover the bursts of the blow that fells its last wolf.
    /// </summary>
    private static void Specialise(CharacterRow character)
    {
        character.SpecializeBought = [.. Specialisations];
        character.SpecializePresets = [[.. Specialisations.Select((key, at) => new[] { key, at + 1 })], [], []];
        character.QuestsStarted = true;
    }

    /// <summary>Each class, a name for it in the field and the burst that only its own skills make.</summary>
    public static TheoryData<uint, string, string> Casters => new()
    {
        { 1000110, "검날전사", "FX_Smoke_01" },
        { 1000004, "성벽수호", "FX_Holy_01" },
        { 1000003, "원소학자", "FX_Fire_01" },
        { 1000002, "바람사수", "FX_Arrow_01" },
        { 1000005, "대지망치", "FX_Quake_01" },
        { 1000006, "그림자검", "FX_Shadow_01" },
    };

    [Theory]
    [MemberData(nameof(Casters))]
    public void EachClassCastsItsSkillsAndShowsItsOwnBursts(uint charIndex, string nick, string own)
    {
        using var player = FieldEntrance.Enter(Realm, E_REALM.EMPIRE, new CharacterRow { CharIndex = charIndex, Nick = nick, Level = Level },
            SandboxRules.FIRST_MAP_EMPIRE, window: true, setup: typeof(ClassCastProbe), frameTime: FieldEntrance.WindowFrameTime,
            seeded: character =>
            {
                character.SkillPresets = [Slots(charIndex, true), Slots(charIndex, false), Slots(charIndex, false)];
                Specialise(character);
                character.JoinSpot = BesideTheWolves();
            });
        player.Until(_ => WolfHunt.AWolfTurnedOnThePlayer(Realm), timeout: 10, expectation: "a wolf turning on the character");
        player.Until(screen => screen.Shows(Buttons[0]), timeout: 30);
        for (int round = 0; round < 2 && !ClassCastProbe.Shown(player).Contains(own); round++)
        {
            foreach (var button in Buttons)
            {
                WearTheOfferedPiece(player);
                player.Click(button);
                player.Wait(CastSeconds);
                player.Wait(CoolSeconds, frameTime: CoolFrameTime);
            }
        }
        Assert.Contains(own, ClassCastProbe.Shown(player));
        string picture = "-" + own.ToLowerInvariant() + ".png";
        player.Until(_ => ClassCastProbe.Pictures(player).Exists(name => name.EndsWith(picture, StringComparison.Ordinal)), timeout: 5,
            expectation: "a picture of " + own);
    }

    /// <summary>
    /// A felled wolf may leave a piece better than the one worn, whose card would stand over every picture after it:
    /// the piece is worn, as a player would, and the pad is pressed again once the screen's lock for the change is off.
    /// </summary>
    private static void WearTheOfferedPiece(Player player)
    {
        if (!player.Screen.Shows(EquipCard))
            return;
        player.Click(EquipCard + "/Contents/Equip");
        player.Wait(0.5);
        player.Until(screen => !screen.Shows(EquipCard) && !screen.Shows("UI_ScreenLock"), timeout: 10, expectation: "the offered piece worn");
    }
}
