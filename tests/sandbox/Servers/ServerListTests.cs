/*
 * Writes the running sandbox's server list to a file, reads it back and applies it to the client's
 * ServerInformations component. The single button's server names are then looked up there, and
 * what they lead to must match the port and addresses the servers really use, so a name that
 * differs between button and list fails the test.
 */
namespace Ostrel.Sandbox.Tests.Servers;

public sealed class ServerListTests : IAsyncLifetime
{
    private SandboxFixture _sandbox = null!;

    public async ValueTask InitializeAsync() => _sandbox = await SandboxFixture.Start();

    public async ValueTask DisposeAsync() => await _sandbox.DisposeAsync();

    [Fact]
    public void TheClientReadsTheWrittenListAndEveryButtonNamesServersOfIt()
    {
        var path = Path.Combine(_sandbox.Folder, "servers.json");
        _sandbox.Servers.ServerList().Write(path);

        var file = ServerListFile.Read(path);
        var servers = new Hearth.SceneObject("Servers").AddComponent<ServerInformations>();
        file.ApplyTo(servers);

        var button = Assert.Single(file.Buttons());
        var login = servers.GetLoginServerInfo(button.LoginServerName);
        Assert.NotNull(login);
        Assert.Equal(_sandbox.Servers.Login.Port, login.m_Port);
        Assert.Equal(_sandbox.Servers.Patch.TableAddress.ToString(), servers.GetTablePatchServerInfo(button.TablePatchServerName)?.m_DownloadUrl);
        Assert.Equal(_sandbox.Servers.Patch.BaseAddress.ToString(), servers.GetAssetBundlePatchServerInfo(button.AssetBundlePatchServerName)?.m_Url);
    }
}
