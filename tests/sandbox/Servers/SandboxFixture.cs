using Share;
using Ostrel.Sandbox.Game;

namespace Ostrel.Sandbox.Tests.Servers;

/// <summary>A sandbox of its own per test: servers on free ports over an empty patch folder and a fresh data folder.</summary>
public sealed class SandboxFixture : IAsyncDisposable
{
    private readonly TimeProvider? _clock;

    private SandboxFixture(string folder, SandboxServers servers, TimeProvider? clock)
    {
        Folder = folder;
        Servers = servers;
        _clock = clock;
    }

    public string Folder { get; }

    public SandboxServers Servers { get; private set; }

    public string DataFolder => Path.Combine(Folder, "data");

    public static async Task<SandboxFixture> Start(string? folder = null, TimeProvider? clock = null, Action<string>? log = null, int? seed = null)
    {
        folder ??= Hearth.ProcessFolders.NewPath("ostrel-servers");
        Directory.CreateDirectory(Path.Combine(folder, "patch"));
        return new SandboxFixture(folder, await SandboxServers.StartAsync(Path.Combine(folder, "patch"), dataFolder: Path.Combine(folder, "data"), clock: clock, log: log, seed: seed), clock);
    }

    /// <summary>
    /// Stops every server, or kills them in the middle of a save, and starts them again over the same data folder;
    /// <paramref name="newCharacterTutorials"/> sets the tutorials new characters start with from then on.
    /// </summary>
    public async Task Restart(bool killed = false, TutorialOffer? newCharacterTutorials = null)
    {
        if (killed)
            await Servers.KillAsync();
        else
            await Servers.DisposeAsync();
        // The servers come back on the same clock, as they would after a restart in the same moment.
        Servers = await SandboxServers.StartAsync(Path.Combine(Folder, "patch"), dataFolder: DataFolder, clock: _clock,
            newCharacterTutorials: newCharacterTutorials);
    }

    /// <summary>A member with a level 32 archer and a level 7 mage in the empire.</summary>
    public AccountRow SeedArcherAndMage(string loginId)
    {
        var account = Servers.SeedAccount(loginId);
        Servers.SeedCharacter(account, E_REALM.EMPIRE, new CharacterRow
        {
            CharIndex = 1000002,
            Nick = "바람궁수",
            Level = 32,
            Exp = 180_250,
            Coin = 152_300,
            Honor = 840,
            ReputationLevel = 3,
            Reputation = 1_260,
            LastFieldMapIndex = 1002,
            Items = [new ItemRow { ItemIndex = 20104, Level = 12 }, new ItemRow { ItemIndex = 50001, StackCount = 37 }],
        });
        Servers.SeedCharacter(account, E_REALM.EMPIRE, new CharacterRow
        {
            CharIndex = 1000003,
            Nick = "달빛마법사",
            Level = 7,
            Coin = 3_400,
            RemainedTutorials = [3, 4],
        });
        return account;
    }

    public async ValueTask DisposeAsync()
    {
        await Servers.DisposeAsync();
        try
        {
            Directory.Delete(Folder, recursive: true);
        }
        catch (IOException)
        {
            // A socket's last file handle may linger a moment; the temporary folder is left for the system.
        }
    }
}
