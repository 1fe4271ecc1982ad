using Ostrel.Content.Sounds;
using Ostrel.Driver;
using Ostrel.Sandbox.Game;
using Share;

namespace Ostrel.Scenarios.Field;

/// <summary>
/// Every class evades on the evade key in its own realm's first field: the server is asked for the evade, and the
/// evade's clip plays, heard by the sound its trigger raises.
/// </summary>
public sealed class EvadeScenarios : RealmScenario
{
    public static TheoryData<E_REALM, uint, string> Classes => new()
    {
        { E_REALM.EMPIRE, 1000110, "SFX/skill_swing" },
        { E_REALM.ALLIANCE, 1000002, "SFX/skill_swing" },
        { E_REALM.EMPIRE, 1000003, "SFX/skill_cast" },
        { E_REALM.EMPIRE, 1000004, "SFX/skill_swing" },
        { E_REALM.ALLIANCE, 1000005, "SFX/skill_swing" },
        { E_REALM.ALLIANCE, 1000006, "SFX/skill_swing" },
    };

    private int SkillUses()
    {
        var world = Realm.Servers.World;
        lock (world.Sync)
            return world.Requests.Seen(CSID.CS_ActorUseSkill);
    }

    [Theory]
    [MemberData(nameof(Classes))]
    public void TheEvadeKeyAsksForTheEvadeAndPlaysIt(E_REALM side, uint charIndex, string sound)
    {
        using var player = FieldEntrance.Enter(Realm, side,
            new CharacterRow { CharIndex = charIndex, Nick = "몸놀림", Level = 30 }, SandboxRules.FirstMapIndex((byte)side), window: false);
        player.UntilHeard(SoundContent.FieldMusicClip, timeout: 30);
        player.Wait(1);
        int before = SkillUses();
        Assert.DoesNotContain(sound, player.Heard);
        player.Hold(Hearth.Key.D5, 0.1);
        player.Until(_ => SkillUses() == before + 1, timeout: 5, expectation: "the server asked for the evade");
        player.UntilHeard(sound, timeout: 5);
    }
}
