/*
 * Exercises buying specialisations and activating them in a preset over a wire client, checking
 * the server's answers and, in places, the character row behind them. xUnit builds the class anew
 * for each test, so InitializeAsync gives each one its own sandbox and a level 30 character with
 * 400 rubies. A test logs in through Entry.Play, then sends its requests with Buy or Activate,
 * which wait for the reply. Steps within a test build on the same character, so their order
 * matters.
 */
using Ostrel.Sandbox.Game;
using Share;

namespace Ostrel.Sandbox.Tests.Servers;

/// <summary>
/// Specialisations as the game server answers them: one free buy per tier, a further one of the tier for rubies,
/// and presets holding one per tier with active skills only in the slots the level opens.
/// </summary>
public sealed class SpecializeTrafficTests : IAsyncLifetime
{
    private const uint WARRIOR = 1000110;
    private SandboxFixture _sandbox = null!;
    private CharacterRow _warrior = null!;

    public async ValueTask InitializeAsync()
    {
        _sandbox = await SandboxFixture.Start();
        _warrior = _sandbox.Servers.SeedCharacter(_sandbox.Servers.SeedAccount("traits"), E_REALM.EMPIRE, new CharacterRow
        {
            CharIndex = WARRIOR, Nick = "특성전사", Level = 30, CharCash = 400, LastFieldMapIndex = 1001,
        });
    }

    public async ValueTask DisposeAsync() => await _sandbox.DisposeAsync();

    private static Share.SpecializeInfo Info(E_SPECIALIZE_SEQ seq, int level, byte slot = 0) => new() { seq = seq, level = level, slot = slot };

    private static SC_SpecializeBuy Buy(WireClient client, long charNo, E_SPECIALIZE_SEQ seq, int level, bool cash)
    {
        client.Send(new CS_SpecializeBuy { charNo = charNo, specializeInfo = Info(seq, level), isUseCash = (byte)(cash ? 1 : 0) });
        return client.Next<SC_SpecializeBuy>();
    }

    /// <summary>
    /// The count sent is taken from the records themselves, so the two cannot disagree.
    /// </summary>
    private static SC_SpecializeActive Activate(WireClient client, long charNo, params Share.SpecializeInfo[] records)
    {
        client.Send(new CS_SpecializeActive { charNo = charNo, presetType = E_PRESET_TYPE.EXPLORATION, presetActiveCount = (byte)records.Length, presetData = records });
        return client.Next<SC_SpecializeActive>();
    }

    [Fact]
    public void TheFirstBuyOfATierIsFreeAndAFurtherOneCostsItsRubies()
    {
        var (client, character, _) = Entry.Play(_sandbox.Servers, "traits");
        using (client)
        {
            client.Keep<SC_SpecializeBuy>(CSID.SC_SpecializeBuy);
            long charNo = character.charNo;
            // Level 40 is above the character's 30. The refusal costs nothing: the next answer
            // still shows 400 rubies.
            Assert.Equal(E_RESULT.FAILED_CHARACTER_LEVEL_LIMIT, Buy(client, charNo, E_SPECIALIZE_SEQ.First, 40, false).eResult);
            var free = Buy(client, charNo, E_SPECIALIZE_SEQ.First, 30, false);
            Assert.Equal((E_RESULT.SUCCESSED, 400L), (free.eResult, free.remainCharCash));
            // Owning the same tier and level already is refused even when rubies are offered.
            Assert.Equal(E_RESULT.FAILED_ALREADY_EXIST, Buy(client, charNo, E_SPECIALIZE_SEQ.First, 30, true).eResult);
            // The tier's free buy went to First, so Second without rubies is refused.
            Assert.Equal(E_RESULT.FAILED_INVALID_PARAMETERS, Buy(client, charNo, E_SPECIALIZE_SEQ.Second, 30, false).eResult);
            // The same buy with rubies succeeds at a price of 300: 400 - 300 = 100.
            var paid = Buy(client, charNo, E_SPECIALIZE_SEQ.Second, 30, true);
            Assert.Equal((E_RESULT.SUCCESSED, 100L), (paid.eResult, paid.remainCharCash));
            Assert.Equal(2, _warrior.SpecializeBought.Count);
            Assert.Equal(100, _warrior.CharCash);
        }
    }

    [Fact]
    public void APresetHoldsBoughtOnesOnePerTierWithActiveSkillsInOpenSlots()
    {
        // Ownership is written straight to the row before login, so no buy has to succeed first.
        _warrior.SpecializeBought.AddRange([SpecializeData.MakeKey(1, 30), SpecializeData.MakeKey(2, 30)]);
        var (client, character, _) = Entry.Play(_sandbox.Servers, "traits");
        using (client)
        {
            client.Keep<SC_SpecializeActive>(CSID.SC_SpecializeActive);
            long charNo = character.charNo;
            Assert.Equal(E_RESULT.FAILED_INVALID_PARAMETERS, Activate(client, charNo, Info(E_SPECIALIZE_SEQ.First, 30, 2)).eResult);
            // Slot 1 is open, as the last activation shows, and this one is owned; the refusal
            // comes from giving Second a slot.
            Assert.Equal(E_RESULT.FAILED_INVALID_PARAMETERS, Activate(client, charNo, Info(E_SPECIALIZE_SEQ.Second, 30, 1)).eResult);
            // Both are owned and validly placed, but they share tier 30.
            Assert.Equal(E_RESULT.FAILED_ALREADY_EXIST,
                Activate(client, charNo, Info(E_SPECIALIZE_SEQ.First, 30, 1), Info(E_SPECIALIZE_SEQ.Second, 30)).eResult);
            Assert.Equal(E_RESULT.FAILED_NOT_EXIST, Activate(client, charNo, Info(E_SPECIALIZE_SEQ.First, 40)).eResult);
            var answer = Activate(client, charNo, Info(E_SPECIALIZE_SEQ.First, 30, 1));
            Assert.Equal((E_RESULT.SUCCESSED, 1), (answer.eResult, answer.presetData.Length));
            Assert.Equal(10311, SpecializeRules.Skills(_warrior, 0)[0].levelIndex);
        }
    }
}
