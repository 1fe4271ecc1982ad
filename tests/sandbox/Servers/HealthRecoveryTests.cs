/*
 * Checks how a wounded warrior regains hit points, by moving a fake clock and reading the packets
 * a connected client receives. Setup starts a sandbox on that clock and seeds one warrior with
 * three HP potions. Every test then calls Enter, which logs in, joins a field and overwrites the
 * live hit points. From there a test either advances the clock to reach regeneration ticks or
 * sends potion requests. Direct writes to the live player are made under the world's lock.
 */
using Microsoft.Extensions.Time.Testing;
using Ostrel.Sandbox.Game;
using Share;

namespace Ostrel.Sandbox.Tests.Servers;

/// <summary>Hit points coming back in a field: regeneration every few seconds and the HP potion, on a clock moved by hand.</summary>
public sealed class HealthRecoveryTests : IAsyncLifetime
{
    private const uint Warrior = 1000110;

    private readonly FakeTimeProvider _clock = new(new DateTimeOffset(2026, 12, 28, 12, 0, 0, TimeSpan.Zero));
    private SandboxFixture _sandbox = null!;
    private CharacterRow _warrior = null!;

    public async ValueTask InitializeAsync()
    {
        _sandbox = await SandboxFixture.Start(clock: _clock);
        var account = _sandbox.Servers.SeedAccount("warrior");
        _warrior = _sandbox.Servers.SeedCharacter(account, E_REALM.EMPIRE, new CharacterRow
        {
            CharIndex = Warrior,
            Nick = "새싹전사",
            Items = [new ItemRow { ItemIndex = HealthRecovery.HP_POTION_INDEX, StackCount = 3 }],
        });
    }

    public async ValueTask DisposeAsync() => await _sandbox.DisposeAsync();

    private (WireClient Client, Player Member) Enter(uint woundedTo)
    {
        var (client, character, _) = Entry.Play(_sandbox.Servers, "warrior");
        client.Keep<SC_ActorHeal>(CSID.SC_ActorHeal);
        Entry.Join(client, character.charNo);
        lock (_sandbox.Servers.World.Sync)
        {
            var member = _sandbox.Servers.World.OnlineCharacter(character.charNo)!;
            member.Hp = woundedTo;
            return (client, member);
        }
    }

    /// <summary>
    /// Computed from the seeded row, so the expected values follow the character sheet's own
    /// formula.
    /// </summary>
    private int MaxHp => CharacterSheet.MaxHp(_warrior);

    [Fact]
    public void AWoundedCharacterRegainsItsRegenerationEveryFiveSecondsUpToItsMaximum()
    {
        // The level-1 warrior regenerates 9 points a tick.
        var (client, _) = Enter(woundedTo: (uint)MaxHp - 12);
        using (client)
        {
            // One second short of the interval must stay silent; the next second completes it and
            // brings the first tick.
            _clock.Advance(HealthRecovery.REGEN_INTERVAL - TimeSpan.FromSeconds(1));
            Assert.True(client.Quiet());
            _clock.Advance(TimeSpan.FromSeconds(1));
            var first = client.Next<SC_CharacterHP>();
            // Starting 12 below the maximum, a tick of 9 leaves 3 missing.
            Assert.Equal((_warrior.CharNo, (uint)MaxHp, (uint)MaxHp - 3), (first.charNo, first.maxHP, first.CurrentHP));
            _clock.Advance(HealthRecovery.REGEN_INTERVAL);
            // Just 3 of the next 9 points fit, so the value stops at the maximum.
            Assert.Equal((uint)MaxHp, client.Next<SC_CharacterHP>().CurrentHP);
            _clock.Advance(HealthRecovery.REGEN_INTERVAL);
            Assert.True(client.Quiet(), "a character at full health hears nothing more");
        }
    }

    [Fact]
    public void AFallenCharacterDoesNotRegenerate()
    {
        var (client, _) = Enter(woundedTo: 0);
        using (client)
        {
            // Two whole intervals pass, so a tick that ignored the zero would show.
            _clock.Advance(HealthRecovery.REGEN_INTERVAL * 2);
            Assert.True(client.Quiet());
        }
    }

    [Fact]
    public void AnHpPotionHealsAShareOfTheMaximumAfterTheCountAndNeverPastTheMaximum()
    {
        var (client, member) = Enter(woundedTo: 100);
        using (client)
        {
            long potion = _warrior.Items.Single(i => i.ItemIndex == HealthRecovery.HP_POTION_INDEX).Serial;
            // The share is rounded up to whole points, and the test must round the same way to
            // match healHp.
            uint share = (uint)MathF.Ceiling(MaxHp * HealthRecovery.POTION_HEAL_SHARE);
            client.Send(new CS_FieldUseItem { itemSerial = potion });
            Assert.Equal((ushort)2, client.Next<SC_FieldUseItem>().remainCount);
            var heal = client.Next<SC_ActorHeal>();
            Assert.Equal((member.ActorId, share, 100 + share), (heal.actorId, heal.healHp, heal.currentHp));

            lock (_sandbox.Servers.World.Sync)
                member.Hp = (uint)MaxHp - 5;
            client.Send(new CS_FieldUseItem { itemSerial = potion });
            // Taking this reply keeps the next read of the same packet type for the refused
            // potion.
            client.Next<SC_FieldUseItem>();
            // The var pattern matches whatever is read, so it serves to name the packet for the
            // second element. Five points were missing, so the heal reports 5 and not the full
            // share.
            Assert.Equal((5u, (uint)MaxHp), (client.Next<SC_ActorHeal>() is var topUp ? topUp.healHp : 0, topUp.currentHp));

            lock (_sandbox.Servers.World.Sync)
                member.Hp = 0;
            client.Send(new CS_FieldUseItem { itemSerial = potion });
            var refused = client.Next<SC_FieldUseItem>();
            // Two of three potions were drunk, and the refusal leaves the last one in the stack.
            Assert.Equal((E_RESULT.FAILED, (ushort)1), (refused.result, refused.remainCount));
            Assert.True(client.Quiet(), "a fallen character drinks nothing");
        }
    }
}
