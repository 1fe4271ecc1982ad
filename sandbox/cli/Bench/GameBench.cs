using System.Diagnostics;
using Ostrel.Sandbox;
using Ostrel.Sandbox.Game;
using Share;

namespace Ostrel.Cli.Bench;

/// <summary>
/// The sandbox's game server under load, over a store in a temporary folder. A hundred busy players each lock and
/// unlock an item as fast as they are answered, every answer a saved change; a few more read their mailboxes.
/// sandbox.writes_per_s: saves answered each second. sandbox.read_p99_ms: the 99th percentile of a mailbox read
/// answered meanwhile. Then the players one field holds (<see cref="FieldCrowdFigure"/>), the figures of a client
/// playing the field (<see cref="FieldFigures"/>) and the game's start-up (<see cref="StartFigure"/>).
/// </summary>
public sealed class GameBench : IBench
{
    private const int BusyPlayers = 100;
    private const int Readers = 4;
    private static readonly TimeSpan s_warmUp = TimeSpan.FromSeconds(1);
    private static readonly TimeSpan s_measured = TimeSpan.FromSeconds(5);

    public string Name => "game";

    public void Run(BenchWriter writer)
    {
        RunAsync(writer).GetAwaiter().GetResult();
        FieldCrowdFigure.Run(writer);
        FieldFigures.Run(writer);
        StartFigure.Run(writer);
    }

    private static async Task RunAsync(BenchWriter writer)
    {
        var folder = Path.Combine(Path.GetTempPath(), "ostrel-bench-" + Guid.NewGuid().ToString("N")[..12]);
        Directory.CreateDirectory(Path.Combine(folder, "patch"));
        var servers = await SandboxServers.StartAsync(Path.Combine(folder, "patch"), dataFolder: Path.Combine(folder, "data"), log: _ => { });
        var clients = new List<BenchClient>();
        try
        {
            var busy = new List<BenchClient>();
            var readers = new List<BenchClient>();
            for (int i = 0; i < BusyPlayers + Readers; i++)
            {
                var (client, serial, _) = Enter(servers, $"bench{i}");
                clients.Add(client);
                if (i < BusyPlayers)
                {
                    bool locked = false;
                    client.Loop(() => new CS_ItemLock { itemSerial = serial, isLock = locked = !locked });
                    busy.Add(client);
                }
                else
                {
                    client.Loop(() => new CS_MailList { type = (byte)E_MAIL_TYPE.POINT });
                    readers.Add(client);
                }
            }
            Pump(clients, s_warmUp);
            clients.ForEach(c => c.Counting = true);
            var clock = Stopwatch.StartNew();
            Pump(clients, s_measured);
            double seconds = clock.Elapsed.TotalSeconds;
            clients.ForEach(c => c.Counting = false);
            var reads = readers.SelectMany(r => r.Latencies).Order().ToList();
            writer.Write("sandbox.writes_per_s", busy.Sum(b => b.Latencies.Count) / seconds);
            writer.Write("sandbox.read_p99_ms", reads.Count == 0 ? double.NaN : reads[(int)Math.Min(reads.Count - 1, Math.Ceiling(reads.Count * 0.99) - 1)]);
        }
        finally
        {
            clients.ForEach(c => c.Dispose());
            await servers.DisposeAsync();
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>A seeded member logged in through the login server and playing its character, with its weapon's serial and its character's number.</summary>
    internal static (BenchClient Client, long Serial, long CharNo) Enter(SandboxServers servers, string loginId)
    {
        var character = servers.SeedCharacter(servers.SeedAccount(loginId), E_REALM.EMPIRE, new CharacterRow { CharIndex = 1000002, Nick = loginId });
        SC_Login login;
        using (var door = new BenchClient(servers.Login.Port))
            login = door.Ask<SC_Login>(new CS_LoginDebug { userID = loginId, version = 10014, country = "KR", osVersion = "14.0.0", uuid = "bench device " + loginId });
        var client = new BenchClient(login.wPort);
        var inquiry = client.Ask<SC_InquiryUserInfo>(new CS_InquiryUserInfo { masterNo = login.masterNo, szConnectPass = login.szConnectPass, country = "KR", language = "Korean" });
        var user = inquiry.userInfo.Single(u => u.userNo == inquiry.representUserNo);
        client.Ask<SC_SelectUserRealm>(new CS_SelectUserRealm { userNo = user.userNo, realm = user.realm });
        client.Ask<SC_CharacterSelect>(new CS_CharacterSelect { charNo = character.CharNo });
        return (client, character.Items[0].Serial, character.CharNo);
    }

    private static void Pump(List<BenchClient> clients, TimeSpan span)
    {
        var until = Stopwatch.StartNew();
        while (until.Elapsed < span)
        {
            foreach (var client in clients)
            {
                if (!client.Pump())
                    throw new InvalidOperationException("the game server closed a bench player's connection");
            }
        }
    }
}
