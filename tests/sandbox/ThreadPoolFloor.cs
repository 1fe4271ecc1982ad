using System.Runtime.CompilerServices;

namespace Ostrel.Sandbox.Tests;

/// <summary>
/// Many tests block a pool thread while they wait for a server's answer, and the answer's socket completion runs on
/// the same shared pool: with only as many threads as cores the completions queue behind the blocked waits until the
/// pool's slow growth reaches them, and a busy machine turns a quick answer into a wait of most of a second. A floor
/// well above the tests that run at once lets the completions start as soon as they come.
/// </summary>
internal static class ThreadPoolFloor
{
    private const int Threads = 64;

    [ModuleInitializer]
    internal static void Raise()
    {
        ThreadPool.GetMinThreads(out int workers, out int completions);
        ThreadPool.SetMinThreads(Math.Max(workers, Threads), Math.Max(completions, Threads));
    }
}
