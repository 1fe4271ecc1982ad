/*
 * Checks when the server grants a skill use and which refusal it gives otherwise, and which skills
 * a new character has slotted. The tests that send packets join a field first, because a use names
 * the actor id handed out on joining, and then go through Use, which sends one request and returns
 * its result. Cooldowns run on the fake clock given to the sandbox, so time passes for them only
 * when a test advances it. The starting slots are asked of SkillRules directly, without a client.
 */
using Microsoft.Extensions.Time.Testing;
using Share;
using Ostrel.Sandbox.Game;

namespace Ostrel.Sandbox.Tests.Servers;

/// <summary>The game server's answer to skill uses: a character's own skills once their cooldown has passed.</summary>
public sealed class SkillUseTests : IAsyncLifetime
{
    private const uint ARCHER = 1000002;
    private const uint PIERCE_LEVEL_1 = 40111;

    /// <summary>
    /// Starts at the present moment but then stands still, so a slow test run cannot let a cooldown
    /// expire by itself.
    /// </summary>
    private readonly FakeTimeProvider _clock = new(DateTimeOffset.UtcNow);
    private SandboxFixture _sandbox = null!;

    public async ValueTask InitializeAsync()
    {
        _sandbox = await SandboxFixture.Start(clock: _clock);
        var account = _sandbox.Servers.SeedAccount("archer");
        _sandbox.Servers.SeedCharacter(account, E_REALM.EMPIRE, new CharacterRow { CharIndex = ARCHER, Nick = "새벽별", Level = 5, LastFieldMapIndex = 1002 });
    }

    public async ValueTask DisposeAsync() => await _sandbox.DisposeAsync();

    /// <summary>
    /// The answer has to repeat the actor and the uid, which ties it to this request. Callers give
    /// each use its own uid for that reason.
    /// </summary>
    private static E_RESULT Use(WireClient client, uint actorId, uint uid, uint levelIndex)
    {
        client.Send(new CS_ActorUseSkill { userActorId = actorId, skillUid = uid, skillLevelIndex = levelIndex });
        var answer = client.Next<SC_ActorUseSkillResult>();
        Assert.Equal((actorId, uid), (answer.userActorId, answer.skillUid));
        return answer.result;
    }

    [Fact]
    public void ACharacterUsesItsOwnSkillsOncePerCooldown()
    {
        var (client, archer, _) = Entry.Play(_sandbox.Servers, "archer");
        using (client)
        {
            uint actor = Entry.Join(client, archer.charNo).actorId;
            Assert.Equal(E_RESULT.SUCCESSED, Use(client, actor, 1, PIERCE_LEVEL_1));
            // No time has passed since the first use, so only the cooldown can refuse this one.
            Assert.Equal(E_RESULT.FAILED_SKILL_FAILED_NO_COOLDOWN, Use(client, actor, 2, PIERCE_LEVEL_1));
            // The basic attack has no cooldown of its own.
            Assert.Equal(E_RESULT.SUCCESSED, Use(client, actor, 3, 40011));
            Assert.Equal(E_RESULT.SUCCESSED, Use(client, actor, 4, 40011));

            // Six seconds outlast the cooldown of this Pierce level; a longer cooldown in the
            // tables would need a longer step here.
            _clock.Advance(TimeSpan.FromSeconds(6));
            Assert.Equal(E_RESULT.SUCCESSED, Use(client, actor, 5, PIERCE_LEVEL_1));
        }
    }

    /// <summary>
    /// In the last row the skill is the archer's own and would be granted, so the refusal comes
    /// from the actor id, which is one off the player's.
    /// </summary>
    [Theory]
    [InlineData(10111u, false, E_RESULT.FAILED_SKILL_FAILED_NO_SKILL)]
    [InlineData(99999u, false, E_RESULT.FAILED_SKILL_FAILED_NO_SKILL)]
    [InlineData(PIERCE_LEVEL_1, true, E_RESULT.FAILED_SKILL_FAILED_SYSTEM)]
    public void AnotherClassesSkillAnUnknownRowOrAnotherActorIsRefused(uint levelIndex, bool otherActor, E_RESULT expected)
    {
        var (client, archer, _) = Entry.Play(_sandbox.Servers, "archer");
        using (client)
        {
            uint actor = Entry.Join(client, archer.charNo).actorId;
            Assert.Equal(expected, Use(client, otherActor ? actor + 1 : actor, 7, levelIndex));
        }
    }

    /// <summary>
    /// Skill 4012 at level 1 gives 40121 in the first slot. Slots still closed hold zeroes, and for
    /// class index 2 no slot gets a skill.
    /// </summary>
    [Fact]
    public void ANewCharacterStartsWithTheClassSkillsItsWeaponDoesNotGiveInTheSlotsItsLevelOpens()
    {
        // The archer's second slot opens at level 15, its third at 30.
        Assert.Equal([(4012, 40121), (0, 0), (0, 0)], SkillRules.StartingSlots(ARCHER).Take(3).Select(s => (s.index, s.levelIndex)));
        Assert.All(SkillRules.StartingSlots(2), slot => Assert.Equal(0, slot.index));
    }
}
