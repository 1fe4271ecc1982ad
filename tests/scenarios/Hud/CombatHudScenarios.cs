using Ostrel.Driver;
using Ostrel.Sandbox.Game;
using Ostrel.Scenarios.Field;
using Share;
using Member = Ostrel.Sandbox.Game.Player;
using Player = Ostrel.Driver.Player;

namespace Ostrel.Scenarios.Hud;

/// <summary>
/// A guardian fights a wolf in the empire's first field: its blows raise numbers on the wolf, and blows that follow
/// one another run up the combo counter.
/// </summary>
public sealed class CombatHudScenarios : RealmScenario
{
    private const string Nick = "늑대사냥";
    private const string WolfNumber = "UI_Damage";

    private const string Combo = "UI_ComboDamage";

    // The weapon's swing first: blows that follow one another within two seconds make a combo.
    private static readonly string[] s_skills = ["UI_ActionSlotPad/Attack", "UI_ActionSlotPad/Skill1"];

    private T Read<T>(Func<Member?, T> read)
    {
        var world = Realm.Servers.World;
        lock (world.Sync)
            return read(FieldEntrance.Guest(Realm));
    }

    private bool AWolfFightsThePlayer() =>
        Read(m => m?.Field?.Roamers.Any(r => r.TargetActorId != 0 && r.TargetActorId == m.ActorId) == true);

    // Low enough that a wolf takes several blows, so numbers rise over a living wolf's plate and blows follow one
    // another; a level-30 guardian struck each wolf dead with its first blow.
    private const int Level = 5;

    private Player MeetAWolf(bool window)
    {
        var player = FieldEntrance.Enter(Realm, E_REALM.EMPIRE, new CharacterRow { CharIndex = 1000004, Nick = Nick, Level = Level },
            SandboxRules.FIRST_MAP_EMPIRE, window, seeded: window ? FieldWalk.JoinBelowTheWolves(SandboxRules.FIRST_MAP_EMPIRE) : null,
            frameTime: window ? FieldEntrance.WindowFrameTime : null);
        player.Until(_ => Read(m => m?.Field?.Roamers.Count > 0), timeout: 30, expectation: "the wolves of the empire's first field");
        FieldWalk.Walk(Realm, player, window ? FieldWalk.UpToTheWolves : FieldWalk.PathToTheWolves(Realm), AWolfFightsThePlayer, timeout: 90);
        player.Until(_ => AWolfFightsThePlayer(), timeout: 10, expectation: "a wolf turning on the character");
        player.Until(screen => screen.HasText("들늑대"), timeout: 20, expectation: "the wolf come up to the character");
        return player;
    }

    /// <summary>Uses the class skills in turn, each as soon as it is ready, until the screen shows what is awaited.</summary>
    private static Screen Fight(Player player, Func<Screen, bool> until, double timeout, string expectation)
    {
        double end = player.Seconds + timeout;
        while (!until(player.Screen))
        {
            Assert.True(player.Seconds < end, "the fight showed no " + expectation + ": " + player.Screen);
            foreach (var skill in s_skills)
            {
                if (player.Screen.Shows(skill) && !player.Screen.Shows(skill + "/CoolTime/Seconds"))
                {
                    player.Click(skill);
                    break;
                }
            }
            player.Wait(0.3);
        }
        return player.Screen;
    }

    /// <summary>
    /// A wolf's number bursts on the wolf: under its name plate, on the body the plate stands over, and about as far
    /// across. A wolf struck dead a moment ago has lost its plate while its last number still rises, so the number
    /// looked for is any of those shown. The distances are the design canvas's, times <paramref name="scale"/> (the
    /// player's <see cref="Player.DesignScale"/>).
    /// </summary>
    private static bool ANumberStandsOnAWolf(Screen screen, float scale)
    {
        var plates = screen.Elements.Where(e => e.Text == "들늑대").ToList();
        return screen.Elements.Where(e => e.Under(WolfNumber))
            .Any(number => plates.Any(plate => Math.Abs(plate.CenterX - number.CenterX) < 80 * scale
                && number.CenterY > plate.CenterY && number.CenterY < plate.CenterY + 160 * scale));
    }

    [Fact]
    public void TheCharactersBlowsShowNumbersOnTheWolf()
    {
        using var player = MeetAWolf(window: false);
        Fight(player, screen => ANumberStandsOnAWolf(screen, player.DesignScale), timeout: 30, expectation: "number on the wolf");
        Fight(player, screen => screen.Shows(Combo), timeout: 40, expectation: "combo count");
    }

    [Fact]
    public void TheWindowShowsTheNumbersOnTheWolvesMidFight()
    {
        using var player = MeetAWolf(window: true);
        // The real window plays on the machine's clock, so the blow whose number is looked for may already have struck the
        // wolf dead: the fight goes on until a number and a combo show over a wolf still standing.
        Fight(player, screen => ANumberStandsOnAWolf(screen, player.DesignScale) && screen.Shows(Combo), timeout: 60, expectation: "numbers on the wolf and a combo");
        ScenarioPictures.Capture(player, "combat-numbers.png");
    }
}
