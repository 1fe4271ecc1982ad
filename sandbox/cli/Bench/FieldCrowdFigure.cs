using System.Diagnostics;
using System.Globalization;
using Ostrel.Sandbox;
using Ostrel.Sandbox.Game;
using Share;

namespace Ostrel.Cli.Bench;

/// <summary>
/// sandbox.players: how many players the sandbox's game server holds in one field at 60 world steps a second on one
/// core. Players logged in over the wire join the empire's first field; in every step of 1/60 s a twelfth of them
/// report a move, so that each reports every 0.2 s as a walking client does, and the server relays every report to the
/// rest of the field. The server holds a crowd while its loop (one thread) spends at most a step's time on a step's
/// reports: the crowd grows by a quarter at a time until it does not.
/// </summary>
internal static class FieldCrowdFigure
{
    private const int StepsPerSecond = 60;
    private const int ReportEverySteps = 12;
    private const int FirstCrowd = 100;
    private const int MostPlayers = 1600;
    private static readonly TimeSpan s_measured = TimeSpan.FromSeconds(2);

    public static void Run(BenchWriter writer) => writer.Write("sandbox.players", RunAsync().GetAwaiter().GetResult(), 500, atLeast: true);

    private static async Task<int> RunAsync()
    {
        var folder = Path.Combine(Path.GetTempPath(), "ostrel-bench-" + Guid.NewGuid().ToString("N")[..12]);
        Directory.CreateDirectory(Path.Combine(folder, "patch"));
        var servers = await SandboxServers.StartAsync(Path.Combine(folder, "patch"), dataFolder: Path.Combine(folder, "data"), log: _ => { });
        var players = new List<(BenchClient Client, long CharNo)>();
        try
        {
            var server = servers.Game[0];
            int held = 0;
            for (int count = FirstCrowd; count <= MostPlayers; count += Math.Max(1, count / 4))
            {
                if (!Holds(servers, players, count, server.Port))
                    break;
                held = count;
            }
            return held;
        }
        finally
        {
            players.ForEach(p => p.Client.Dispose());
            await servers.DisposeAsync();
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>Grows the field to <paramref name="count"/> players and says whether a step's reports cost the server's loop at most a step.</summary>
    private static bool Holds(SandboxServers servers, List<(BenchClient Client, long CharNo)> players, int count, int port)
    {
        while (players.Count < count)
        {
            var (client, _, charNo) = GameBench.Enter(servers, "crowd" + players.Count.ToString(CultureInfo.InvariantCulture));
            players.Add((client, charNo));
            var joined = client.Ask<SC_JoinField>(new CS_JoinField { dwMapIndex = SandboxRules.FIRST_MAP_EMPIRE, charNo = charNo });
            if (joined.eResult != E_RESULT.SUCCESSED)
                throw new InvalidOperationException($"a bench player could not join the field: {joined.eResult}");
            // The newcomer's spawn goes to everyone: the others read it as the crowd grows.
            if (players.Count % 50 == 0)
                Drain(players);
        }
        Drain(players);
        var loop = LoopThread(port) ?? throw new InvalidOperationException($"no loop thread of the game server on port {port}");
        var (userBefore, kernelBefore) = CpuSeconds(loop);
        var clock = Stopwatch.StartNew();
        long steps = 0;
        while (clock.Elapsed < s_measured)
        {
            // Steps fall due on the real clock; a bench thread that falls behind sends the steps it owes at once.
            long due = (long)(clock.Elapsed.TotalSeconds * StepsPerSecond);
            for (; steps <= due; steps++)
                Report(players, steps);
            Drain(players);
        }
        // The reports sent have all been handled once every client has heard the last step's relays.
        Settle(servers);
        double wall = clock.Elapsed.TotalSeconds;
        var (user, kernel) = CpuSeconds(loop);
        double cpu = user - userBefore + kernel - kernelBefore;
        double perStep = cpu / steps;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"  sandbox: {count} players in one field, {steps} steps in {wall:0.00} s, the server's loop {perStep * 1000:0.00} ms a step, {(kernel - kernelBefore) / Math.Max(cpu, 1e-9):0%} of it in the kernel"));
        return perStep <= 1d / StepsPerSecond;
    }

    /// <summary>The players whose turn the step is report a short walk round the field's start.</summary>
    private static void Report(List<(BenchClient Client, long CharNo)> players, long step)
    {
        for (int i = (int)(step % ReportEverySteps); i < players.Count; i += ReportEverySteps)
        {
            double angle = step / 30d + i;
            var at = new Pos3D { fX = (float)Math.Cos(angle), fY = 0, fZ = (float)Math.Sin(angle) };
            players[i].Client.Tell(new CS_CharacterMove { charNo = players[i].CharNo, stPos = at, stPosTarget = at });
        }
    }

    private static void Drain(List<(BenchClient Client, long CharNo)> players)
    {
        foreach (var (client, _) in players)
            if (!client.Pump())
                throw new InvalidOperationException("the game server closed a bench player's connection");
    }

    /// <summary>Waits until the server has nothing left to handle, at most ten seconds.</summary>
    private static void Settle(SandboxServers servers)
    {
        var until = Stopwatch.StartNew();
        while (servers.Traffic().Unhandled > 0 && until.Elapsed < TimeSpan.FromSeconds(10))
            Thread.Sleep(1);
    }

    /// <summary>The task of this process that runs the game server's loop, named after its port.</summary>
    private static string? LoopThread(int port)
    {
        var name = $"wire {port}";
        foreach (var task in Directory.GetDirectories("/proc/self/task"))
        {
            try
            {
                if (File.ReadAllText(Path.Combine(task, "comm")).Trim() == name)
                    return task;
            }
            catch (IOException)
            {
                // The task ended meanwhile.
            }
        }
        return null;
    }

    /// <summary>The seconds the task has run in user code and in the kernel, from its stat line (after the name in parentheses).</summary>
    private static (double User, double Kernel) CpuSeconds(string task)
    {
        var stat = File.ReadAllText(Path.Combine(task, "stat"));
        var fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
        // utime and stime are the 14th and 15th fields of the line, the 12th and 13th after the name; in ticks of 1/100 s.
        return (long.Parse(fields[11], CultureInfo.InvariantCulture) / 100d, long.Parse(fields[12], CultureInfo.InvariantCulture) / 100d);
    }
}
