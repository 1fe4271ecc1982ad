/*
 * Seeds a data folder with a server in the test's own process, runs three rounds of a child
 * process over it, each ended by a kill, and then opens it in-process again to read what was kept.
 * Letters are numbered through all rounds and put in one of two lists: answered ones must be
 * stored exactly once, those in flight at a kill at most once. One process holds the folder at a
 * time, so each server has to be gone before the next starts.
 */
using Ostrel.Sandbox.Game;
using Share;

namespace Ostrel.Sandbox.Tests.Servers;

/// <summary>
/// The sandbox as a process of its own, killed while it writes a client's change or a new guest and started again over
/// the same data folder, time after time: the member logs in and finds every change it was answered, and nothing
/// twice, and every guest it registered opens a session with its secret.
/// </summary>
public sealed class KilledSandboxTests : IDisposable
{
    /// <summary>
    /// Fixes the counts and pauses of every run. Where in a save the kill lands still depends on
    /// timing.
    /// </summary>
    private const int SEED = 31;
    private const string Login = "archer";
    private const string Nick = "새벽별";
    private const string Letter = "편지 ";

    /// <summary>
    /// The random part keeps runs on the same machine out of each other's folders.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "ostrel-killed-" + Guid.NewGuid().ToString("N")[..12]);

    private string DataFolder => Path.Combine(_folder, "data");

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public async Task ASandboxKilledInTheMiddleOfASaveKeepsEveryAnsweredChangeOnceAndServesTheMemberAgain()
    {
        Directory.CreateDirectory(Path.Combine(_folder, "patch"));
        long locked;
        // The block disposes the seeding server before the first child process opens the same
        // folder.
        await using (var seeding = await SandboxServers.StartAsync(Path.Combine(_folder, "patch"), dataFolder: DataFolder))
        {
            var archer = seeding.SeedCharacter(seeding.SeedAccount(Login), E_REALM.EMPIRE, new CharacterRow
            {
                CharIndex = 1000002,
                Nick = Nick,
                Coin = 5_000,
                Items = [new ItemRow { ItemIndex = 20104, IsLocked = true }, new ItemRow { ItemIndex = 50001, StackCount = 12 }],
            });
            locked = archer.Items.Single(i => i.IsLocked).Serial;
        }
        var random = new Random(SEED);
        var answered = new List<string>();
        var unanswered = new List<string>();
        var guests = new List<(string Number, string Secret)>();
        for (int round = 0; round < 3; round++)
        {
            var (sandbox, port, service) = SandboxChild.Start(_folder);
            try
            {
                using var http = new HttpClient { BaseAddress = service };
                // The upper bound is exclusive, so 1 to 3 guests are registered. Each was
                // answered, so each must still be known at the end.
                for (int count = random.Next(1, 4); count > 0; count--)
                {
                    var guest = Entry.Post(http, "guests", new { });
                    guests.Add((guest.GetProperty("korvosn").GetString()!, guest.GetProperty("secret").GetString()!));
                }
                var (client, character, _) = Entry.Play(port, Login);
                using (client)
                {
                    Assert.Equal(Nick, character.charNick);
                    for (int count = random.Next(3, 9); count > 0; count--)
                    {
                        // The number counts both lists, so no letter repeats: after 3 answered and
                        // 1 in flight in the first round, the next one starts at 4. The checks at
                        // the end rely on this to tell a doubled letter from a new one.
                        var line = $"{Letter}{answered.Count + unanswered.Count}";
                        client.Send(new CS_MailSend { receiverName = Nick, message = line });
                        // A letter joins the answered list after its success is read, since that
                        // answer is what the server is held to.
                        Assert.Equal(E_RESULT.SUCCESSED, client.TakeThrough<SC_MailSend>().OfType<SC_MailSend>().Single().result);
                        answered.Add(line);
                    }
                    // The last change is asked for and the process killed while it writes it, or just before.
                    var last = $"{Letter}{answered.Count + unanswered.Count}";
                    client.Send(new CS_MailSend { receiverName = Nick, message = last });
                    unanswered.Add(last);
                    // A guest's registration is under way too.
                    _ = http.PostAsync("guests", System.Net.Http.Json.JsonContent.Create(new { }), TestContext.Current.CancellationToken);
                    // Waits 0 to 2 milliseconds, so the kill falls at different points of the two
                    // requests. Neither is awaited, and the guest is not recorded because its
                    // outcome is unknown.
                    Thread.Sleep(random.Next(0, 3));
                    sandbox.Kill();
                    Assert.True(sandbox.WaitForExit(10_000), "the sandbox process outlived its kill");
                }
            }
            finally
            {
                // Reached with a living process when a check failed before the kill. Left running,
                // it would keep using the folder that Dispose deletes.
                if (!sandbox.HasExited)
                    sandbox.Kill();
                sandbox.Dispose();
            }
        }

        await using var again = await SandboxServers.StartAsync(Path.Combine(_folder, "patch"), dataFolder: DataFolder);
        using (var http = new HttpClient { BaseAddress = again.AccountService.BaseAddress })
        {
            foreach (var (number, secret) in guests)
                Assert.False(string.IsNullOrEmpty(Entry.Post(http, "sessions", new { korvosn = number, secret }).GetProperty("token").GetString()));
        }
        using var played = Entry.Play(again, Login).Client;
        // The server is running with a client connected, so its rows are read under its own lock.
        lock (again.World.Sync)
        {
            // The Single calls are checks too: a restart must not have doubled the member's realm
            // entry or its character.
            var stored = again.World.Accounts.FindByLogin("debug:" + Login)!.Users.Single().Characters.Single();
            // The server's own mails (the day's attendance, say) come besides the member's letters.
            var mails = stored.Mails.Select(m => m.Message).Where(m => m.StartsWith(Letter, StringComparison.Ordinal)).ToList();
            Assert.All(answered, line => Assert.Single(mails, m => m == line));
            Assert.All(unanswered, line => Assert.InRange(mails.Count(m => m == line), 0, 1));
            // Accounts for every letter in the store: with 15 answered and 1 of 3 in flight
            // landed, there must be 16. A letter from neither list would fail here.
            Assert.Equal(answered.Count + unanswered.Count(mails.Contains), mails.Count);
            TestContext.Current.SendDiagnosticMessage($"{answered.Count} answered letters kept; of the {unanswered.Count} in flight at a kill {unanswered.Count(mails.Contains)} landed");
            Assert.True(stored.Items.Single(i => i.Serial == locked).IsLocked);
            Assert.Equal(12, stored.Items.Single(i => i.ItemIndex == 50001).StackCount);
            Assert.Equal(5_000, stored.Coin);
        }
    }
}
