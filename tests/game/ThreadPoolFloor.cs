using System.Runtime.CompilerServices;

namespace Ostrel.Tests;

/// <summary>
/// Tests here block a pool thread while they wait: for a sandbox server's or the chat broker's answer, whose sockets
/// complete on the pool, or for a computation handed to the pool under a time limit. The pool's floor goes up first, so
/// that what they wait for does not queue behind the waits on a machine with few cores.
/// </summary>
internal static class ThreadPoolFloor
{
    [ModuleInitializer]
    internal static void Raise() => Ostrel.Sandbox.Net.ThreadPoolFloor.Raise();
}
