using System.Collections.Concurrent;
using Ostrel.Driver;
using Ostrel.Sandbox.Game;
using Share;
using Player = Ostrel.Driver.Player;
using Screen = Ostrel.Driver.Screen;

namespace Ostrel.Scenarios.Field;

/// <summary>
/// One realm and one client in its field, shared by the tests of a screen class: the character is seeded and brought
/// in once (see <see cref="ScreenStage"/>), and each test then closes what the last one left open, seeds what its
/// screen asks the server for, and opens the screen as the game does. What the client holds from the field's entry
/// (the bag, the purse, the level, the quests) is the class's; what the screen asks for as it opens (mails, friends,
/// a guild, the dungeons' records) is the test's own.
/// </summary>
/// <remarks>
/// A class takes a seat of its own as its class fixture, a nested type that names the character. Tests of one class
/// stay independent of their order as long as each seeds what its screen fetches and none leaves the class's
/// entry state changed for another to read.
/// </remarks>
public abstract class ScreenSeat : IAsyncLifetime
{
    private const string MenuButton = "UI_PlayButtonSystem.m_ShortcutMenuButtons[1]/IconButton";

    private readonly ConcurrentQueue<string> m_orders = new(), m_done = new();
    private Realm? m_realm;
    private Player? m_player;
    private string? m_slot;

    public Realm Realm => m_realm!;

    /// <summary>The one client, in the field.</summary>
    public Player Player => m_player!;

    protected virtual E_REALM Side => E_REALM.EMPIRE;

    protected virtual uint MapIndex => SandboxRules.FIRST_MAP_EMPIRE;

    /// <summary>The character the client plays throughout.</summary>
    protected abstract CharacterRow Character();

    /// <summary>Runs on the stored character under the world's lock before the client starts; nothing by default.</summary>
    protected virtual void Seeded(CharacterRow character)
    {
    }

    public async ValueTask InitializeAsync()
    {
        m_realm = await Realm.Open();
        var (folder, _) = FieldEntrance.FirstStart(m_realm, Side, Character(), Seeded);
        m_slot = ScreenStage.OrdersSlot(folder);
        AppContext.SetData(m_slot, new[] { m_orders, m_done });
        m_player = m_realm.Join(new PlayerOptions { DataFolder = folder, Setup = typeof(ScreenStage.Seat), BuiltIns = true });
        m_player.Until(_ => FieldEntrance.InField(m_realm, MapIndex), timeout: 120, expectation: "the character in field " + MapIndex);
        m_player.Until(HudFree, timeout: 30, expectation: "the field's menu button free to press");
    }

    public async ValueTask DisposeAsync()
    {
        if (m_slot is not null)
            AppContext.SetData(m_slot, null);
        m_player?.Dispose();
        if (m_realm is not null)
            await m_realm.DisposeAsync();
    }

    /// <summary>
    /// Closes what the last test left open, seeds the online character with <paramref name="seed"/> under the world's
    /// lock, and has the client open the screen of <typeparamref name="TStage"/> as the game does (once the stage is
    /// ready); what the screen asks the server for comes in the frames after.
    /// </summary>
    public Player Open<TStage>(Action<CharacterRow>? seed = null) where TStage : ScreenStage
    {
        CloseAll();
        if (seed is not null)
        {
            var world = Realm.Servers.World;
            lock (world.Sync)
                seed(FieldEntrance.Guest(Realm)!.Character!);
        }
        Carry(typeof(TStage).FullName!);
        return Player;
    }

    /// <summary>The character as the sandbox holds it, read under the world's lock.</summary>
    public T Read<T>(Func<CharacterRow, T> read) => FieldEntrance.Read(Realm, member => read(member!.Character!));

    /// <summary>Has the client close every page and popup above the field's own, and waits until the field's buttons are free.</summary>
    private void CloseAll()
    {
        Carry(ScreenStage.CloseOrder);
        Player.Until(HudFree, timeout: 10, expectation: "the field with nothing over its menu button");
    }

    /// <summary>Gives the client an order and waits until its stage has carried it out.</summary>
    private void Carry(string order)
    {
        m_done.Clear();
        m_orders.Enqueue(order);
        Player.Until(_ => m_done.TryPeek(out var done) && done == order, timeout: 30, expectation: "the client's stage to carry out '" + order + "'");
    }

    /// <summary>Whether the field's buttons are the front-most thing where the menu button stands (its badge counts).</summary>
    private bool HudFree(Screen screen)
    {
        if (screen.Find(MenuButton) is not { } button || screen.Shows("UI_ScreenLock/Veil"))
            return false;
        return Player.ElementAt(button.CenterX, button.CenterY) is { } hit && hit.Contains("/UI_PlayButtonSystem(Clone)/", StringComparison.Ordinal);
    }
}
