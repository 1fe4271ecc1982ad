/*
 * Checks how characters grow, through the test API, through experience paid by a mail, and through
 * the growth rules called directly. The packet tests raise a character on the server, read the
 * level-up notice from the client and compare it with the stored row. The two theories pin the
 * experience at which levels begin, which the mail test builds on.
 */
using Ostrel.Sandbox.Game;
using Share;

namespace Ostrel.Sandbox.Tests.Servers;

/// <summary>Levels reached by experience and by the test API: the stored character grows and the client playing it is told.</summary>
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
            // The archer is seeded at level 32, so one raise brings 33. The 38 points are 32 for
            // levels 2 to 33 and 6 more for levels 5, 10, 15, 20, 25 and 30.
            var notice = client.Next<SC_CharacterLevelup>();
            // The class's points of every level up to 33: one a level, two at every fifth.
            Assert.Equal((archer.charNo, 33, 190080L, (short)38), (notice.charNo, notice.lv, notice.exp, notice.freeSkillPoint));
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
            // The second character of the member whose first one is being played. The client is
            // connected to the same account, yet must receive nothing about this one.
            var mage = account.Users[0].Characters[1];
            Assert.True(_sandbox.Servers.LevelUp(mage.CharNo));
            Assert.True(client.Quiet());
            Assert.Equal(8, mage.Level);
            Assert.False(_sandbox.Servers.LevelUp(987654));
            // Set on the row directly to reach the cap at once. The refused raise must leave the
            // level where it is.
            mage.Level = SandboxRules.MAX_LEVEL;
            Assert.False(_sandbox.Servers.LevelUp(mage.CharNo));
            Assert.Equal(SandboxRules.MAX_LEVEL, mage.Level);
        }
    }

    /// <summary>
    /// The larger of the two totals is held. Level 30 begins at 146160, so 0 is lifted to that,
    /// while 150000 is already above it and stays.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0L)]
    [InlineData(30, 0, 146_160L)]
    [InlineData(30, 150_000, 150_000L)]
    public void ACharacterSeededAboveTheFirstLevelHoldsAtLeastTheExperienceItsLevelBeginsAt(int level, long exp, long held)
    {
        var account = _sandbox.Servers.SeedAccount("seeded");
        var seeded = _sandbox.Servers.SeedCharacter(account, E_REALM.EMPIRE, new CharacterRow { CharIndex = 1000004, Nick = "고개지기", Level = level, Exp = exp });
        Assert.Equal((level, held), (seeded.Level, seeded.Exp));
    }

    /// <summary>
    /// Level 2 is reached at 112 and level 3 at 360: 111 stays at 1, 112 gives 2 and 400 gives 3. A
    /// character already at 3 gains nothing from the same 400, and a huge total stops at MAX_LEVEL.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 1)]
    [InlineData(1, 111, 1)]
    [InlineData(1, 112, 2)]
    [InlineData(1, 400, 3)]
    [InlineData(3, 400, 3)]
    [InlineData(49, 100_000_000, SandboxRules.MAX_LEVEL)]
    public void ATotalCompletesEveryLevelWhoseAccumulatedExperienceItReaches(int level, long exp, int reached) =>
        Assert.Equal(reached, CharacterGrowth.LevelReached(level, exp));

    [Fact]
    public void ExperienceThatCompletesLevelsRaisesThePlayedCharacterAfterTheAnswerThatPaidIt()
    {
        var account = _sandbox.Servers.SeedAccount("novice");
        // 100 is short of the 112 that level 2 needs. The mail's 300 makes 400, which passes 360
        // as well, so two levels are completed by one payment.
        var novice = _sandbox.Servers.SeedCharacter(account, E_REALM.EMPIRE, new CharacterRow { CharIndex = 1000002, Nick = "새내기", Exp = 100 });
        _sandbox.Servers.SendMail(novice.CharNo, new MailRow
        {
            Type = (byte)E_MAIL_TYPE.POINT, SenderName = "운영팀", ExpireAt = MailRules.EpochSeconds(_sandbox.Servers.World.UtcNow.AddDays(1)),
            RewardType = (int)E_REWARD_TYPE.EXP, RewardAmount = 300,
        });
        var (client, character, _) = Entry.Play(_sandbox.Servers, "novice");
        using (client)
        {
            client.Send(new CS_MailList { type = (byte)E_MAIL_TYPE.POINT });
            long mail = client.Next<SC_MailList>().mails[0].mailId;
            client.Send(new CS_MailRetrieve { mailId = mail });
            // The answer is read before the notice, with the new total already in it.
            Assert.Equal(400L, client.Next<SC_MailRetrieve>().rewards.remainExp);
            var notice = client.Next<SC_CharacterLevelup>();
            // Levels 2 and 3 are complete at 112 and 360 in all; each gives the archer one point.
            Assert.Equal((character.charNo, 3, 400L, (short)2), (notice.charNo, notice.lv, notice.exp, notice.freeSkillPoint));
            Assert.Equal(CharacterSheet.Status(novice, 0).statArr, notice.statusData[0].statArr);
            // Compares the first skill slot of the first preset with the stored build. The next
            // check rules out that both sides agree by being empty.
            Assert.Equal(SkillBuildRules.Presets(novice)[0].charSlotSkillArr[0], notice.charAllSlotSkillArr[0, 0]);
            Assert.NotEqual(0, notice.charAllSlotSkillArr[0, 0].index);
            Assert.Equal(3, novice.Level);
        }
    }
}
