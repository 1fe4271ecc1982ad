using Microsoft.Extensions.Time.Testing;
using Ostrel.Sandbox.Game;

namespace Ostrel.Sandbox.Tests.Game;

/// <summary>How fast the referee lets a character's hit reports come: by each skill's cooldown and by attack speed.</summary>
public sealed class CombatRefereeTests
{
    // Skill 1011 (level 10111): a cooldown of 6 s and one hitting function. Level 10011: the basic attack, no cooldown.
    private const uint COOLDOWN_SKILL = 10111;
    private const uint BASIC_ATTACK = 10011;
    private const long CHAR_NO = 300001;

    private readonly FakeTimeProvider _clock = new(new DateTimeOffset(2026, 12, 28, 12, 0, 0, TimeSpan.Zero));

    [Theory]
    // Seconds after the first use that the second comes, the cooldown ratio, and whether it lands.
    [InlineData(1.0, 0f, false)]
    [InlineData(4.9, 0f, false)]
    [InlineData(5.0, 0f, true)]
    [InlineData(6.0, 0f, true)]
    // A ratio of 0.5 turns 6 s into 3.
    [InlineData(2.0, 0.5f, true)]
    [InlineData(1.5, 0.5f, false)]
    public void AUseOfASkillLandsOnlyOnceItsCooldownIsOverLessTheLag(double after, float cooldownRatio, bool lands)
    {
        var referee = new CombatReferee(_clock);
        Assert.Null(referee.JudgeHit(CHAR_NO, COOLDOWN_SKILL, 1, 0f, cooldownRatio));
        _clock.Advance(TimeSpan.FromSeconds(after));
        var verdict = referee.JudgeHit(CHAR_NO, COOLDOWN_SKILL, 2, 0f, cooldownRatio);
        if (lands)
            Assert.Null(verdict);
        else
            Assert.Contains("within its cooldown", verdict, StringComparison.Ordinal);
        // Another character's use of the same skill is its own.
        Assert.Null(referee.JudgeHit(CHAR_NO + 1, COOLDOWN_SKILL, 2, 0f, cooldownRatio));
    }

    [Fact]
    public void OneUseReportsNoMoreHitsThanItsSkillMakes()
    {
        var referee = new CombatReferee(_clock);
        int allowed = CombatReferee.REPORTS_PER_FUNCTION * CombatReferee.HittingFunctions(1011);
        for (int i = 0; i < allowed; i++)
        {
            _clock.Advance(TimeSpan.FromSeconds(0.2));
            Assert.Null(referee.JudgeHit(CHAR_NO, COOLDOWN_SKILL, 7, 0f, 0f));
        }
        Assert.Contains("more hits of one use", referee.JudgeHit(CHAR_NO, COOLDOWN_SKILL, 7, 0f, 0f), StringComparison.Ordinal);
        // The basic attack is not held by the skill's use.
        Assert.Null(referee.JudgeHit(CHAR_NO, BASIC_ATTACK, 8, 0f, 0f));
    }

    [Theory]
    // The attack speed ratio, and the basic hits that land in 10 s of a report every 20 ms after the burst is spent.
    [InlineData(0f, 100)]
    [InlineData(0.5f, 150)]
    [InlineData(1f, 200)]
    public void BasicHitsComeNoFasterThanTheAttackSpeedLetsTheCharacterSwing(float attackSpeedRatio, int landedIn10s)
    {
        var referee = new CombatReferee(_clock);
        while (referee.JudgeHit(CHAR_NO, BASIC_ATTACK, 0, attackSpeedRatio, 0f) is null)
        {
        }
        int landed = 0;
        for (int i = 0; i < 500; i++)
        {
            _clock.Advance(TimeSpan.FromMilliseconds(20));
            var verdict = referee.JudgeHit(CHAR_NO, BASIC_ATTACK, 0, attackSpeedRatio, 0f);
            if (verdict is null)
                landed++;
            else
                Assert.Contains("faster than its attack speed allows", verdict, StringComparison.Ordinal);
        }
        Assert.InRange(landed, landedIn10s - 1, landedIn10s + 1);
    }
}
