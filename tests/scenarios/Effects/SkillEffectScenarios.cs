using Ostrel.Driver;
using Ostrel.Sandbox.Game;
using Ostrel.Scenarios.Field;
using Share;

namespace Ostrel.Scenarios.Effects;

/// <summary>
/// A mage among the wolves of the empire's first field casts its first two skills and attacks: each shows its own burst,
/// fire, ice and a bolt of magic, where the cast leaves the hand and where it lands, and each its own sound.
/// </summary>
public sealed class SkillEffectScenarios : RealmScenario
{
    /// <summary>The first two skills, fire and ice, and the attack's bolt of magic.</summary>
    private static readonly string[] Skills = ["UI_ActionSlotPad/Skill1", "UI_ActionSlotPad/Skill2", "UI_ActionSlotPad/Attack"];
    private const string QuestReward = "UI_Quest_Reward";

    [Fact]
    public void TheMagesSkillsShowFireIceAndMagic()
    {
        Directory.CreateDirectory(SkillEffectProbe.Folder);
        using var player = FieldEntrance.Enter(Realm, E_REALM.EMPIRE, new CharacterRow { CharIndex = 1000003, Nick = "불꽃술사", Level = 20 },
            SandboxRules.FIRST_MAP_EMPIRE, window: true, setup: typeof(SkillEffectProbe), seeded: FieldWalk.JoinBelowTheWolves(SandboxRules.FIRST_MAP_EMPIRE),
            frameTime: FieldEntrance.WindowFrameTime);
        FieldWalk.Walk(Realm, player, FieldWalk.UpToTheWolves, () => WolfHunt.AWolfTurnedOnThePlayer(Realm), timeout: 90);
        player.Until(screen => screen.Shows(Skills[0]), timeout: 30);
        string[] wanted = ["FX_Fire_01", "FX_Ice_01", "FX_Magic_01"];
        for (int round = 0; round < 4 && !wanted.All(SkillEffectProbe.Shown(player).Contains); round++)
        {
            foreach (var skill in Skills)
            {
                // A fallen wolf can finish the first quest, whose reward window covers the skill buttons until it is closed.
                var screen = player.Until(s => s.Shows(skill) || s.Shows(QuestReward), timeout: 30, expectation: "the skill button");
                if (screen.Shows(QuestReward))
                {
                    player.Click(QuestReward + "//OK");
                    player.Until(s => !s.Shows(QuestReward) && s.Shows(skill), timeout: 30, expectation: "the quest reward closed");
                }
                player.Click(skill);
                player.Wait(2.5);
            }
        }
        var shown = SkillEffectProbe.Shown(player);
        Assert.All(wanted, effect => Assert.Contains(effect, shown));
        // Each cast sounds as it leaves the hand, and the fire and ice as they land.
        Assert.All((string[])["SFX/skill_cast", "SFX/skill_fire", "SFX/skill_frost"], clip => Assert.Contains(clip, player.Heard));
        player.Until(_ => wanted.All(effect => File.Exists(Path.Combine(SkillEffectProbe.Folder, SkillEffectProbe.PictureOf(effect)))), timeout: 5,
            expectation: "a picture of each burst");
    }
}
