using Hearth;
using Ostrel.Driver;
using Ostrel.Sandbox.Game;
using Ostrel.Scenarios.Field;
using Share;

namespace Ostrel.Scenarios.Probe;

/// <summary>
/// A frame of the realm is over only once the servers have handled what it sent: what a scenario reads of the servers
/// right after a frame (where they hold the character, which a walk steers by) is the same however slowly their
/// threads ran meanwhile.
/// </summary>
public sealed class FrameEndScenarios : RealmScenario
{
    /// <summary>How far east of where the client stands its one report puts the character.</summary>
    private const float Step = 3f;

    /// <summary>
    /// Reports the character <see cref="Step"/> metres east of where it stands in the frame in which F9 goes down, as
    /// the client does when it moves.
    /// </summary>
    public sealed class ReportOnF9 : FieldProbe<ReportOnF9.Reporter>
    {
        public sealed class Reporter : Behaviour
        {
            protected override void Update()
            {
                if (!Input.GetKeyDown(Key.F9) || CharacterManager.Player is not CharacterObject player || !player.IsAlive())
                    return;
                var there = player.Transform.Position + new System.Numerics.Vector3(Step, 0f, 0f);
                PacketFlow.Send_PN_CharacterMove(player.CharacterData.CharacterNumber, there, there);
            }
        }
    }

    [Fact]
    public void WhatAFrameSentIsHandledByTheServersOnceTheFrameIsOver()
    {
        using var player = FieldEntrance.Enter(Realm, E_REALM.EMPIRE, new CharacterRow { CharIndex = 1000004, Nick = "박자지기", Level = 20 },
            SandboxRules.FIRST_MAP_EMPIRE, window: false, setup: typeof(ReportOnF9));
        player.Wait(1);
        float before = FieldEntrance.Position(Realm).fX;

        // The servers are kept from handling anything while the frame that sends the report runs: a look taken the
        // moment the frame is over, before they may go on, is what the scenario would read had their threads been
        // slow. A frame that waits for them lets them go on after two seconds, and is then read as it ends.
        var world = Realm.Servers.World;
        var cancel = TestContext.Current.CancellationToken;
        using var held = new ManualResetEventSlim();
        using var over = new ManualResetEventSlim();
        float? seenWhileHeld = null;
        var holder = new Thread(() =>
        {
            lock (world.Sync)
            {
                held.Set();
                if (over.Wait(TimeSpan.FromSeconds(2), cancel))
                    seenWhileHeld = FieldEntrance.Position(Realm).fX;
            }
        });
        holder.Start();
        Assert.True(held.Wait(TimeSpan.FromSeconds(30), cancel), "the world's lock was never free");
        player.Give(new PlayerInput(PlayerInputKind.KeyDown, Key: (int)Key.F9));
        over.Set();
        holder.Join();
        player.Give(new PlayerInput(PlayerInputKind.KeyUp, Key: (int)Key.F9));

        float seen = seenWhileHeld ?? FieldEntrance.Position(Realm).fX;
        Assert.InRange(seen - before, Step - 0.5f, Step + 0.5f);
    }
}
