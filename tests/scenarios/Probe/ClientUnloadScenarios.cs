using System.Runtime.CompilerServices;
using System.Runtime.Loader;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using Ostrel.Driver;
using Ostrel.Sandbox.Game;
using Ostrel.Scenarios.Field;
using Ostrel.Scenarios.Road;
using Share;
using Player = Ostrel.Driver.Player;

namespace Ostrel.Scenarios.Probe;

/// <summary>
/// A whole game client, once it has downloaded, logged in and reached character select, or entered the field with its
/// chat, goes from memory with its load context when its player is disposed: nothing the process keeps (events, timers, threads, sockets, caches)
/// still holds its code. It runs alone, once the scenarios that run side by side are done: a collection of many live
/// clients on a loaded machine can take longer than the wait allows.
/// </summary>
[Collection(Alone.Name)]
public sealed class ClientUnloadScenarios : RealmScenario
{
    private sealed record Marker(int Value);

    [Fact]
    public async Task AClientThatReachedCharacterSelectUnloadsOnceDisposed()
    {
        var context = PlayToCharacterSelectAndLeave();
        await CollectWhileAlive(context);
        Assert.False(context.IsAlive, "the disposed client's load context is still held");
    }

    /// <summary>
    /// A client that entered the field has its chat connection open at the broker, through the broker client library
    /// that every client of the process shares: once disposed it goes from memory all the same, while its realm and
    /// the broker play on.
    /// </summary>
    [Fact]
    public async Task AClientThatEnteredTheFieldUnloadsOnceDisposedWhileItsRealmPlaysOn()
    {
        var context = EnterTheFieldAndLeave();
        await CollectWhileAlive(context);
        Assert.False(context.IsAlive, "the disposed client's load context is still held");
    }

    /// <summary>
    /// A client that started while another was loaded looks its types up among the loaded assemblies: it must not
    /// take the other's, nor hold them once that one has left.
    /// </summary>
    [Fact]
    public async Task AClientUnloadsWhileAClientThatStartedAfterItPlaysOn()
    {
        var (context, stays) = JoinTwoAndLeaveTheFirst();
        using (stays)
        {
            await CollectWhileAlive(context);
            Assert.False(context.IsAlive, "the disposed client's load context is held by the client that started after it");
            stays.Until(screen => screen.Shows("Intro/Backdrop"));
        }
    }

    private static async Task CollectWhileAlive(WeakReference context)
    {
        for (var i = 0; i < 300 && context.IsAlive; i++)
        {
            // The serializer keeps the accessors it made for a type until a later use, a second on, clears them;
            // in a run other clients make that use.
            JsonSerializer.Serialize(new Marker(i), new JsonSerializerOptions { TypeInfoResolver = new DefaultJsonTypeInfoResolver() });
            GC.Collect();
            GC.WaitForPendingFinalizers();
            await Task.Delay(100, TestContext.Current.CancellationToken);
        }
    }

    // The one who leaves joins first, so the one who stays starts its client while the first is loaded.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private (WeakReference Context, Player Stays) JoinTwoAndLeaveTheFirst()
    {
        var leaves = Realm.Join();
        var stays = Realm.Join();
        stays.Until(screen => screen.Shows("Intro/Backdrop"));
        var context = ContextOf(leaves);
        leaves.Dispose();
        return (context, stays);
    }

    private static WeakReference ContextOf(Player player)
    {
        var name = "client " + Path.GetFileName(player.DataFolder);
        return new WeakReference(AssemblyLoadContext.All.Single(c => c.Name == name));
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private WeakReference EnterTheFieldAndLeave()
    {
        var player = FieldEntrance.Enter(Realm, E_REALM.ALLIANCE, new CharacterRow { CharIndex = 1000002, Nick = "떠나는궁수" }, 2001, window: false);
        player.Until(_ => ChatConnected(), timeout: 30, expectation: "the chat connection open at the broker");
        var context = ContextOf(player);
        player.Dispose();
        return context;
    }

    private bool ChatConnected() => Realm.Servers.Traffic().Chat.Count > 0;

    // Kept apart so that nothing on the caller's frame holds the player's client.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private WeakReference PlayToCharacterSelectAndLeave()
    {
        var player = Realm.Join(new PlayerOptions());
        MainRoadScenarios.WalkTheFirstStart(player);
        player.Until(MainRoadScenarios.ArrivedAtCharacterSelect, timeout: 30);
        var context = ContextOf(player);
        player.Dispose();
        return context;
    }
}
