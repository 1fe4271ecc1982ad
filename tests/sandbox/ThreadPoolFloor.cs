using System.Runtime.CompilerServices;

namespace Ostrel.Sandbox.Tests;

/// <summary>Many tests block a pool thread while they wait for a server's answer: the pool's floor goes up first.</summary>
internal static class ThreadPoolFloor
{
    [ModuleInitializer]
    internal static void Raise() => Ostrel.Sandbox.Net.ThreadPoolFloor.Raise();
}
