using System.Diagnostics;
using System.Runtime.CompilerServices;
using Hearth.Desktop;
using Hearth.Desktop.Window;
using Ostrel.Client;
using Ostrel.Driver;

namespace Ostrel.Scenarios.Net;

/// <summary>
/// The test program started again as the game in a window of its own, for scenarios that kill a client: with
/// <see cref="FOLDER_VARIABLE"/> naming a data folder it plays the game on it, with the server list and built-in
/// resources the other variables name, before any test runs and until it is killed. Without the variable it does nothing.
/// </summary>
internal static class ClientChild
{
    public const string FOLDER_VARIABLE = "OSTREL_CLIENT_CHILD";
    public const string SERVERS_VARIABLE = "OSTREL_CLIENT_CHILD_SERVERS";
    public const string BUILT_INS_VARIABLE = "OSTREL_CLIENT_CHILD_BUILT_INS";

#pragma warning disable CA2255 // The program must become the game before the test platform starts.
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void PlayWhenAsked()
    {
        if (Environment.GetEnvironmentVariable(FOLDER_VARIABLE) is not { Length: > 0 } folder)
            return;
        var options = new ClientOptions(folder, Environment.GetEnvironmentVariable(SERVERS_VARIABLE) ?? "")
        {
            BuiltInArchive = Environment.GetEnvironmentVariable(BUILT_INS_VARIABLE) ?? "",
        };
        // At the screen's corner, the window shows each element where a driven client of its size has it.
        using (var host = DesktopHost.CreateOrExit(new WindowOptions { Position = (0, 0) }, folder))
            ClientApp.Run(host, options);
        Environment.Exit(0);
    }

    /// <summary>
    /// Starts the game on <paramref name="folder"/> against the servers of <paramref name="serverList"/>, once the
    /// process's turn at the display is free: its window stands at the screen's corner where a player's window would,
    /// and it hears the display's pointer.
    /// </summary>
    public static Game Start(string folder, string serverList, string builtIns)
    {
        var turn = Player.DisplayTurn();
        try
        {
            var start = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
            start.ArgumentList.Add(typeof(ClientChild).Assembly.Location);
            start.Environment[FOLDER_VARIABLE] = folder;
            start.Environment[SERVERS_VARIABLE] = serverList;
            start.Environment[BUILT_INS_VARIABLE] = builtIns;
            var process = Process.Start(start)!;
            _ = process.StandardOutput.ReadToEndAsync();
            _ = process.StandardError.ReadToEndAsync();
            return new Game(process, turn);
        }
        catch
        {
            turn.Dispose();
            throw;
        }
    }

    /// <summary>
    /// The game's process, which holds the process's turn at the display: disposing it ends a game still running
    /// and gives the turn back.
    /// </summary>
    public sealed class Game(Process process, IDisposable turn) : IDisposable
    {
        public Process Process => process;

        public void Dispose()
        {
            try
            {
                if (!process.HasExited)
                {
                    process.Kill(entireProcessTree: true);
                    process.WaitForExit(10_000);
                }
            }
            finally
            {
                process.Dispose();
                turn.Dispose();
            }
        }
    }

    /// <summary>
    /// Kills a game the moment it writes to a file under a folder for the <c>killAt</c>-th time (its log is no data and
    /// does not count): each new file and each change of one is a write.
    /// </summary>
    public sealed class WriteKill : IDisposable
    {
        private readonly FileSystemWatcher m_watcher;
        private readonly int m_killAt;
        private int m_writes;
        private string? m_killedAt;

        /// <summary>Made before the game starts writing, so that no late report finds the game let go.</summary>
        /// <param name="only">When given, only writes to files whose name holds it are counted.</param>
        public WriteKill(Process game, string folder, int killAt, string? only = null)
        {
            m_killAt = killAt;
            Directory.CreateDirectory(folder);
            m_watcher = new FileSystemWatcher(folder)
            {
                IncludeSubdirectories = true,
                NotifyFilter = NotifyFilters.FileName | NotifyFilters.LastWrite | NotifyFilters.Size,
            };
            FileSystemEventHandler written = (_, e) =>
            {
                if (!e.Name!.EndsWith(".Log", StringComparison.Ordinal) && (only is null || e.Name.Contains(only, StringComparison.Ordinal))
                    && Interlocked.Increment(ref m_writes) == killAt)
                {
                    Volatile.Write(ref m_killedAt, e.Name);
                    game.Kill();
                }
            };
            m_watcher.Created += written;
            m_watcher.Changed += written;
            m_watcher.EnableRaisingEvents = true;
        }

        /// <summary>Whether the kill came as the game wrote.</summary>
        public bool Caught => Volatile.Read(ref m_writes) >= m_killAt;

        /// <summary>The file, under the folder, whose write the kill came at.</summary>
        public string? KilledAt => Volatile.Read(ref m_killedAt);

        public void Dispose() => m_watcher.Dispose();
    }
}
