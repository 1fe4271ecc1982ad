/*
 * Opens the window on a background thread and keeps that thread serving a queue of work until the
 * fixture is disposed. The constructor waits until opening has succeeded or failed, and a failure
 * is kept and reported by each Run. Closing the queue ends the loop, after which the same thread
 * disposes the host.
 */
using System.Collections.Concurrent;
using Hearth.Desktop.Window;

[assembly: AssemblyFixture(typeof(Hearth.Desktop.Tests.WindowFixture))]

namespace Hearth.Desktop.Tests;

/// <summary>
/// One real window for the whole run, owned by one thread: an OpenGL context works only on the thread that made it,
/// so every test hands its drawing to that thread with <see cref="Run{T}"/>.
/// </summary>
public sealed class WindowFixture : IDisposable
{
    public const int WIDTH = 320, HEIGHT = 240;

    private readonly BlockingCollection<Action> m_work = [];
    private readonly Thread m_thread;
    private DesktopHost? m_host;
    private Exception? m_openFailure;

    public WindowFixture()
    {
        using var opened = new ManualResetEventSlim();
        m_thread = new Thread(() =>
        {
            try
            {
                m_host = new DesktopHost(new WindowOptions { Title = "Hearth tests", Width = WIDTH, Height = HEIGHT, FrameCap = 0 });
            }
            catch (Exception e)
            {
                m_openFailure = e;
            }
            opened.Set();
            foreach (var work in m_work.GetConsumingEnumerable()) work();
            m_host?.Dispose();
        }) { IsBackground = true, Name = "window" };
        m_thread.Start();
        opened.Wait();
    }

    /// <summary>
    /// Blocks the caller until the window thread has run the work. Exceptions are caught there and
    /// rethrown here unwrapped, so a failing test does not end the thread for the others. Work must
    /// not call Run itself: the thread would wait for an item only it can take.
    /// </summary>
    public T Run<T>(Func<DesktopHost, T> work)
    {
        if (m_openFailure != null) throw new InvalidOperationException("the test window did not open", m_openFailure);
        var done = new TaskCompletionSource<T>();
        m_work.Add(() =>
        {
            try
            {
                done.SetResult(work(m_host!));
            }
            catch (Exception e)
            {
                done.SetException(e);
            }
        });
        return done.Task.GetAwaiter().GetResult();
    }

    public void Run(Action<DesktopHost> work) => Run(h => { work(h); return 0; });

    public void Dispose()
    {
        m_work.CompleteAdding();
        m_thread.Join(TimeSpan.FromSeconds(10));
    }
}
