using Ostrel.Sandbox.Game;

namespace Ostrel.Sandbox.Tests.Game;

/// <summary>The skill uses granted to a character: the latest are kept, a refused uid loses what it had.</summary>
public sealed class SkillUsesTests
{
    private static readonly SkillRules.SkillLevel Pierce = new(4011, 1, 6, 100);

    [Fact]
    public void OnlyTheLatestUsesOfACharacterAreKeptAndARefusedUidLosesItsGrant()
    {
        var uses = new SkillUses();
        for (uint uid = 1; uid <= 10_000; uid++)
            uses.Grant(5, uid, Pierce);
        Assert.Equal(SkillUses.KEPT_PER_CHARACTER, uses.Count(5));
        Assert.Null(uses.Granted(5, 1));
        Assert.Equal(Pierce, uses.Granted(5, 10_000));

        uses.Revoke(5, 10_000);
        Assert.Null(uses.Granted(5, 10_000));
        uses.Forget(5);
        Assert.Equal(0, uses.Characters);
    }
}
