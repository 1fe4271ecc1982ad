using Ostrel.Sandbox.Patch;

namespace Ostrel.Sandbox;

/// <summary>
/// The sandbox's servers, started together on loopback over one published content folder: the patch server now; the
/// login and game servers join here. Port 0 lets the system choose free ports.
/// </summary>
public sealed class SandboxServers : IAsyncDisposable
{
    /// <summary>The name under which every server of the sandbox appears in the client's server list.</summary>
    public const string ServerName = "Sandbox";

    private SandboxServers(PatchServer patch) => Patch = patch;

    public PatchServer Patch { get; }

    /// <summary>Serves <paramref name="patchFolder"/> (what the content build published).</summary>
    public static async Task<SandboxServers> StartAsync(string patchFolder, int patchPort = 0) =>
        new(await PatchServer.StartAsync(patchFolder, patchPort));

    /// <summary>The client's view of these servers.</summary>
    public ServerList ServerList() => new(
        Login: [],
        TablePatch: [new ServerList.TablePatchServer(ServerName, "", Patch.TableAddress.ToString())],
        AssetPatch: [new ServerList.AssetPatchServer(ServerName, Patch.BaseAddress.ToString())],
        Chat: []);

    public async ValueTask DisposeAsync() => await Patch.DisposeAsync();
}
