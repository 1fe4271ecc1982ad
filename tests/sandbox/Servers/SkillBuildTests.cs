/*
 * Drives the game server through a wire client to check which skill presets and point purchases it
 * takes, and what it stores, answers and tells other players. InitializeAsync starts a sandbox and
 * seeds one level-5 warrior before a test runs. The tests enter play through Entry.Play, build a
 * request from Info and Preset, and send it with Set, or with a local variant once the character
 * has joined a field. The server's world is shared with the running server, so it is read only
 * under world.Sync.
 */
using Share;
using Ostrel.Sandbox.Game;

namespace Ostrel.Sandbox.Tests.Servers;

/// <summary>The game server's answers to skill presets and bought skill points, and what it keeps of them.</summary>
public sealed class SkillBuildTests : IAsyncLifetime
{
    private const uint WARRIOR = 1000110;
    /// <summary>
    /// Skill indices without the level; Info adds that as a last digit, so 1012 at level 3 becomes
    /// 10123.
    /// </summary>
    private const int CHARGE = 1011;
    private const int WHIRL = 1012;

    private SandboxFixture _sandbox = null!;

    /// <summary>
    /// xUnit makes a new instance of the class for each test case and awaits this first, so the 450
    /// cash, the level and the empty build are fresh every time and no test sees another's presets.
    /// </summary>
    public async ValueTask InitializeAsync()
    {
        _sandbox = await SandboxFixture.Start();
        var account = _sandbox.Servers.SeedAccount("warrior");
        _sandbox.Servers.SeedCharacter(account, E_REALM.EMPIRE, new CharacterRow { CharIndex = WARRIOR, Nick = "검술수련생", Level = 5, CharCash = 450 });
    }

    public async ValueTask DisposeAsync() => await _sandbox.DisposeAsync();

    /// <summary>
    /// Multiplying by ten leaves one digit for the level: 1011 at level 2 gives 10112. A level of
    /// 10 or more would run into the skill's own digits.
    /// </summary>
    private static SkillInfo Info(int skill, int level) => new() { index = skill, levelIndex = skill * 10 + level };

    /// <summary>
    /// The claimed 99 used points are wrong on purpose: a test that reads the count back can tell
    /// the server's own sum from an echo of the client's. The active count follows the array, and
    /// with no actives the array is null, not empty.
    /// </summary>
    private static SkillPreset Preset(SkillInfo[] slots, params SkillInfo[] actives) => new()
    {
        isUseSkillPreset = true,
        usedSkillPoint = 99,
        charSlotSkillArr = slots,
        enhanceActiveSkillArrCount = (short)actives.Length,
        enhanceActiveSkillArr = actives.Length == 0 ? null : actives,
    };

    /// <summary>
    /// Next takes the answer directly, which suits a character that has not joined a field. Tests
    /// that join one need TakeThrough, because other packets arrive in between.
    /// </summary>
    private static SC_CharacterSetSkillPreset Set(WireClient client, long charNo, E_PRESET_TYPE type, SkillPreset preset)
    {
        client.Send(new CS_CharacterSetSkillPreset { charNo = charNo, skillPresetType = type, skillPreset = preset });
        return client.Next<SC_CharacterSetSkillPreset>();
    }

    [Fact]
    public void ANewCharactersOwnPresetRaisedByOneSkillIsTaken()
    {
        // What the client sends back is the preset it was given, with the one skill raised.
        var given = SkillBuildRules.Presets(new CharacterRow { CharIndex = WARRIOR, Level = 5 })[0];
        var (client, warrior, _) = Entry.Play(_sandbox.Servers, "warrior");
        using (client)
        {
            var answer = Set(client, warrior.charNo, E_PRESET_TYPE.EXPLORATION, Preset(given.charSlotSkillArr, Info(CHARGE, 2)));
            Assert.Equal(E_RESULT.SUCCESSED, answer.eResult);
        }
    }

    [Fact]
    public void APresetWithinTheClassAndItsPointsIsKeptWithThePointsTheServerCounts()
    {
        var (client, warrior, _) = Entry.Play(_sandbox.Servers, "warrior");
        using (client)
        {
            // The budget the next request is measured against: its cost of 3 fits within these 5
            // points.
            Assert.Equal(5, warrior.charSkill.freeSkillPoint);
            // Whirl at level 3 costs its rows 1 to 3: nothing, 1 and 2.
            var answer = Set(client, warrior.charNo, E_PRESET_TYPE.RAID, Preset([Info(WHIRL, 3), default, default], Info(WHIRL, 3)));
            // The 3 is 0 + 1 + 2 from the level rows, in place of the 99 that Preset claims.
            Assert.Equal((E_RESULT.SUCCESSED, E_PRESET_TYPE.RAID, (short)3), (answer.eResult, answer.skillPresetType, answer.skillPreset.usedSkillPoint));
            Assert.NotEmpty(answer.statusData.statArr);

            var world = _sandbox.Servers.World;
            // The server changes the same world while it handles packets, so the stored row is
            // read under its lock.
            lock (world.Sync)
            {
                // Single holds because the setup seeds one character over all accounts; seeding
                // another in this test would make it throw.
                var stored = world.Accounts.Accounts.SelectMany(a => a.Users).SelectMany(u => u.Characters).Single();
                Assert.Equal([WHIRL, WHIRL * 10 + 3], stored.SkillPresets[(int)E_PRESET_TYPE.RAID].Slots[0]);
                // Storing the raid preset leaves the exploration preset marked as in use.
                Assert.True(stored.SkillPresets[(int)E_PRESET_TYPE.EXPLORATION].InUse);
            }
        }
    }

    /// <summary>
    /// The rows follow the order of the method's name. In the third, Whirl at level 2 costs only 0
    /// + 1 points and is of the right class, so slot 1 being closed at level 5 is what refuses it.
    /// </summary>
    [Theory]
    [InlineData(2011, 1, 0)]
    [InlineData(WHIRL, 6, 0)]
    [InlineData(WHIRL, 2, 1)]
    [InlineData(CHARGE, 5, 0)]
    public void AnotherClassesSkillALevelPastTheCeilingALockedSlotOrTooManyPointsAreRefused(int skill, int level, int slot)
    {
        var (client, warrior, _) = Entry.Play(_sandbox.Servers, "warrior");
        using (client)
        {
            var slots = new SkillInfo[3];
            slots[slot] = Info(skill, level);
            // Charge at its fifth level would cost 10 of the 5 points a level-5 warrior has.
            var answer = Set(client, warrior.charNo, E_PRESET_TYPE.EXPLORATION, Preset(slots, Info(skill, level)));
            Assert.NotEqual(E_RESULT.SUCCESSED, answer.eResult);
            // An empty preset is accepted for the warrior itself, so here only the foreign
            // character number can be the cause of the refusal.
            Assert.NotEqual(E_RESULT.SUCCESSED, Set(client, warrior.charNo + 1, E_PRESET_TYPE.EXPLORATION, Preset(new SkillInfo[3])).eResult);
        }
    }

    [Fact]
    public void TheOthersOfTheFieldAreToldATakenPresetAndNotARefusedOne()
    {
        var second = _sandbox.Servers.SeedAccount("second");
        _sandbox.Servers.SeedCharacter(second, E_REALM.EMPIRE, new CharacterRow { CharIndex = WARRIOR, Nick = "방패수련생", Level = 5 });
        var (client, warrior, _) = Entry.Play(_sandbox.Servers, "warrior", quests: true);
        var (watcher, other, _) = Entry.Play(_sandbox.Servers, "second");
        using (client)
        using (watcher)
        {
            // Both are in the field before any preset is sent; otherwise the watcher's silence
            // about the refused preset would prove nothing.
            Entry.Join(client, warrior.charNo);
            Entry.Join(watcher, other.charNo);
            // The field's own news keeps coming to the player in play: each answer is taken from among it.
            SC_CharacterSetSkillPreset SetInField(E_PRESET_TYPE type, SkillPreset preset)
            {
                client.Send(new CS_CharacterSetSkillPreset { charNo = warrior.charNo, skillPresetType = type, skillPreset = preset });
                // TakeThrough returns what arrived up to and including the awaited type, so the
                // answer is the last element.
                return (SC_CharacterSetSkillPreset)client.TakeThrough<SC_CharacterSetSkillPreset>()[^1];
            }

            // The refused preset has to go first, and for a different type than the taken one: a
            // wrongly sent notice would then reach the watcher first and show EXPLORATION where
            // RAID is expected.
            Assert.NotEqual(E_RESULT.SUCCESSED, SetInField(E_PRESET_TYPE.EXPLORATION, Preset([Info(2011, 1), default, default], Info(2011, 1))).eResult);
            var answer = SetInField(E_PRESET_TYPE.RAID, Preset([Info(WHIRL, 3), default, default], Info(WHIRL, 3)));
            Assert.Equal(E_RESULT.SUCCESSED, answer.eResult);

            // The first notice is of the raid preset: the refused one was never told.
            var notice = (SC_CharacterSetSkillPresetHost)watcher.TakeThrough<SC_CharacterSetSkillPresetHost>()[^1];
            Assert.Equal((warrior.charNo, E_PRESET_TYPE.RAID), (notice.charNo, notice.skillPresetType));
            // The others see what the server keeps: its own count of the points, not the client's.
            Assert.Equal((answer.skillPreset.usedSkillPoint, WHIRL * 10 + 3), (notice.skillPreset.usedSkillPoint, notice.skillPreset.charSlotSkillArr[0].levelIndex));
            // The player's own client has its answer and no notice of its own change.
            Assert.DoesNotContain(Entry.Settle(client), p => p is SC_CharacterSetSkillPresetHost);
        }
    }

    [Fact]
    public void PointsAreSoldForCashUpToTheLimit()
    {
        var (client, _, _) = Entry.Play(_sandbox.Servers, "warrior");
        using (client)
        {
            client.Send(new CS_CharacterSkillPointBuy { buyPoint = 4 });
            var bought = client.Next<SC_CharacterSkillPointBuy>();
            // Four points cost 400 of the seeded 450, which leaves 50.
            Assert.Equal((E_RESULT.SUCCESSED, 4, 50L), (bought.result, bought.paidSkillPoint, bought.remainCharCash));

            // The 50 left do not cover a single further point.
            client.Send(new CS_CharacterSkillPointBuy { buyPoint = 1 });
            Assert.Equal(E_RESULT.FAILED_NOT_ENOUGH_CASH, client.Next<SC_CharacterSkillPointBuy>().result);
            // Seven points are beyond the remaining cash as well, yet the answer names the limit,
            // so the limit is checked ahead of the cash.
            client.Send(new CS_CharacterSkillPointBuy { buyPoint = 7 });
            Assert.Equal(E_RESULT.FAILED_REQUEST_LIMIT_OVER, client.Next<SC_CharacterSkillPointBuy>().result);
        }
    }

    [Fact]
    public void ALearnedPassiveIsKeptAndCountedInTheStatusAnswered()
    {
        var (client, warrior, _) = Entry.Play(_sandbox.Servers, "warrior");
        using (client)
        {
            var slots = new SkillInfo[3];
            // The baseline: the same empty slots without the passive, so that the two statuses
            // differ by the passive alone.
            var plain = Set(client, warrior.charNo, E_PRESET_TYPE.EXPLORATION, Preset(slots));
            Assert.Equal(E_RESULT.SUCCESSED, plain.eResult);
            var preset = Preset(slots);
            preset.enhancePassiveSkillArrCount = 1;
            // Level 1 of passive 1031, with the level as last digit as in Info. The count beside
            // it is set by hand because Preset fills in only the actives.
            preset.enhancePassiveSkillArr = [new SkillInfo { index = 1031, levelIndex = 10311 }];
            var answer = Set(client, warrior.charNo, E_PRESET_TYPE.EXPLORATION, preset);
            Assert.Equal((E_RESULT.SUCCESSED, (short)1), (answer.eResult, answer.skillPreset.usedSkillPoint));
            // statArr starts at the status after which BEGIN is subtracted, so the enum value has
            // to be shifted to become an array position.
            int hp = (int)E_STATUS.HP - (int)E_STATUS.BEGIN;
            // The first level of the warrior's toughness adds 200 hit points.
            Assert.Equal(plain.statusData.statArr[hp] + 200, answer.statusData.statArr[hp]);
        }
    }
}
