using System.Reflection;
using System.Runtime.InteropServices;
using System.Runtime.Loader;
using Hearth.Desktop.Window;

namespace Hearth.Desktop.Tests;

/// <summary>
/// A window start whose connection the display turns away, made with a copy of the window library that has never
/// opened a window, as a client's own copy beside another window is: it fails as refused, and the process lives on.
/// </summary>
[Collection(Alone.Name)]
public sealed class RefusedStartTests
{
    [Fact]
    public void A_start_turned_away_in_a_copy_of_the_window_library_that_never_had_a_window_is_refused()
    {
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        Assert.False(string.IsNullOrEmpty(display), "the window tests need a display");
        var context = new OwnWindowLibrary();
        Exception? failure = null;
        var thread = new Thread(() =>
        {
            var desktop = context.LoadFromAssemblyName(typeof(DesktopWindow).Assembly.GetName());
            var optionsType = desktop.GetType(typeof(WindowOptions).FullName!, throwOnError: true)!;
            var options = Activator.CreateInstance(optionsType)!;
            optionsType.GetProperty(nameof(WindowOptions.Width))!.SetValue(options, 64);
            optionsType.GetProperty(nameof(WindowOptions.Height))!.SetValue(options, 48);
            optionsType.GetProperty(nameof(WindowOptions.Hidden))!.SetValue(options, true);
            var open = desktop.GetType(typeof(DesktopWindow).FullName!, throwOnError: true)!.GetMethod(nameof(DesktopWindow.Open))!;
            // The probe asks the display that the runtime's copy of the environment names, which is there; the window
            // library asks the one in the process's own, where no server listens, and its start is turned away.
            Assert.Equal(0, setenv("DISPLAY", ":4093", 1));
            try
            {
                open.Invoke(null, [options]);
            }
            catch (TargetInvocationException e)
            {
                failure = e.InnerException;
            }
            finally
            {
                setenv("DISPLAY", display!, 1);
            }
        }) { Name = "refused window" };
        thread.Start();
        thread.Join();
        context.Unload();
        Assert.NotNull(failure);
        Assert.Equal(typeof(GraphicsUnavailableException).FullName, failure.GetType().FullName);
        Assert.True((bool)failure.GetType().GetProperty(nameof(GraphicsUnavailableException.Refused))!.GetValue(failure)!, failure.Message);
    }

    [DllImport("libc")]
    private static extern int setenv([MarshalAs(UnmanagedType.LPUTF8Str)] string name, [MarshalAs(UnmanagedType.LPUTF8Str)] string value, int overwrite);

    /// <summary>The window library's wrapper, the desktop layer and a copy of the native library of their own.</summary>
    private sealed class OwnWindowLibrary() : AssemblyLoadContext("own window library", isCollectible: true)
    {
        private nint m_native;

        protected override Assembly? Load(AssemblyName name)
        {
            if (name.Name is not ("Raylib-cs" or "Hearth.Desktop"))
                return null;
            return LoadFromAssemblyPath(Path.Combine(AppContext.BaseDirectory, name.Name + ".dll"));
        }

        protected override nint LoadUnmanagedDll(string unmanagedDllName)
        {
            if (unmanagedDllName != "raylib")
                return 0;
            if (m_native != 0)
                return m_native;
            // The loader keeps one copy of a file however often it is asked: the copy goes under a name of its own.
            var copy = Path.Combine(Path.GetTempPath(), $"hearth-tests-raylib-{Guid.NewGuid():N}.so");
            File.Copy(Path.Combine(AppContext.BaseDirectory, "runtimes", "linux-x64", "native", "libraylib.so"), copy);
            try
            {
                m_native = LoadUnmanagedDllFromPath(copy);
            }
            finally
            {
                File.Delete(copy);
            }
            return m_native;
        }
    }
}
