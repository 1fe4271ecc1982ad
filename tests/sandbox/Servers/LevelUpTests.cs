using Ostrel.Sandbox.Game;
using Share;

namespace Ostrel.Sandbox.Tests.Servers;

/// <summary>The test API's level-up: the stored character grows and the client playing it is told.</summary>
public sealed class LevelUpTests : IAsyncLifetime
{
    private SandboxFixture _sandbox = null!;

    public async ValueTask InitializeAsync() => _sandbox = await SandboxFixture.Start();

    public async ValueTask DisposeAsync() => await _sandbox.DisposeAsync();

    [Fact]
    public void ThePlayedCharacterHearsOfItsNewLevelWithTheStatusOfThatLevel()
    {
        _sandbox.SeedArcherAndMage("archer");
        var (client, archer, _) = Entry.Play(_sandbox.Servers, "archer");
        using (client)
        {
            Assert.True(_sandbox.Servers.LevelUp(archer.charNo));
            var notice = client.Next<SC_CharacterLevelup>();
            // The class's points of every level up to 33: one a level, two at every fifth.
            Assert.Equal((archer.charNo, 33, 0L, (short)38), (notice.charNo, notice.lv, notice.exp, notice.freeSkillPoint));
            Assert.Equal(3, notice.statusData.Length);
            Assert.True(notice.statusData[0].totalAttackPoint > archer.statusArr[0].totalAttackPoint);
            Assert.Equal(33, _sandbox.Servers.World.Accounts.FindByLogin("debug:archer")!.Users[0].Characters[0].Level);
        }
    }

    [Fact]
    public void ACharacterNobodyPlaysGrowsQuietlyAndAnUnknownOrFullyGrownOneIsRefused()
    {
        var account = _sandbox.SeedArcherAndMage("archer");
        var (client, _, _) = Entry.Play(_sandbox.Servers, "archer");
        using (client)
        {
            var mage = account.Users[0].Characters[1];
            Assert.True(_sandbox.Servers.LevelUp(mage.CharNo));
            Assert.True(client.Quiet());
            Assert.Equal(8, mage.Level);
            Assert.False(_sandbox.Servers.LevelUp(987654));
            mage.Level = SandboxRules.MAX_LEVEL;
            Assert.False(_sandbox.Servers.LevelUp(mage.CharNo));
            Assert.Equal(SandboxRules.MAX_LEVEL, mage.Level);
        }
    }
}
