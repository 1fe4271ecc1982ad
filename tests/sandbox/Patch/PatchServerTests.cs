/*
 * Starts a PatchServer over a small published folder and checks over HTTP that plain files are
 * served and everything else gives 404. The setup also plants a file outside the folder and links
 * that lead to it, so a refused request is one that had something real to find. Setup and teardown
 * run around each test case.
 */
using System.Net;
using Ostrel.Sandbox.Patch;

namespace Ostrel.Sandbox.Tests.Patch;

public sealed class PatchServerTests : IAsyncLifetime
{
    /// <summary>
    /// A fresh name for each test case, so one case's teardown cannot remove another's folder.
    /// </summary>
    private readonly string m_root = Path.Combine(Path.GetTempPath(), "ostrel-patch-" + Guid.NewGuid().ToString("N"));
    private PatchServer? m_server;
    private readonly HttpClient m_http = new();

    public async ValueTask InitializeAsync()
    {
        Directory.CreateDirectory(Path.Combine(m_root, "table", "1"));
        await File.WriteAllTextAsync(Path.Combine(m_root, "table", "version.xml"), "<main><version>1</version></main>");
        await File.WriteAllBytesAsync(Path.Combine(m_root, "table", "1", "TBL_TEXT.bytes"), [1, 2, 3]);
        await File.WriteAllTextAsync(Path.Combine(Path.GetTempPath(), "ostrel-outside.txt"), "secret");
        // Links inside the published folder, to a file outside it and to a folder inside it.
        File.CreateSymbolicLink(Path.Combine(m_root, "table", "1", "linked.bytes"), Path.Combine(Path.GetTempPath(), "ostrel-outside.txt"));
        Directory.CreateSymbolicLink(Path.Combine(m_root, "table", "linked-folder"), Path.Combine(m_root, "table", "1"));
        m_server = await PatchServer.StartAsync(m_root);
    }

    /// <summary>
    /// The server stops before its folder is removed. Deleting the folder removes the links but not
    /// what they point to, so the outside file is deleted by itself.
    /// </summary>
    public async ValueTask DisposeAsync()
    {
        m_http.Dispose();
        if (m_server is not null)
            await m_server.DisposeAsync();
        Directory.Delete(m_root, true);
        File.Delete(Path.Combine(Path.GetTempPath(), "ostrel-outside.txt"));
    }

    [Fact]
    public async Task ServesThePublishedTablesOnLoopback()
    {
        Assert.Equal("127.0.0.1", m_server!.BaseAddress.Host);
        // The query string must not become part of the file name.
        var version = await m_http.GetStringAsync(new Uri(m_server.TableAddress, "version.xml?t=1"), TestContext.Current.CancellationToken);
        Assert.Contains("<version>1</version>", version);
        Assert.Equal([1, 2, 3], await m_http.GetByteArrayAsync(new Uri(m_server.TableAddress, "1/TBL_TEXT.bytes"), TestContext.Current.CancellationToken));
    }

    /// <summary>
    /// %2F keeps Uri from folding the ".." away before the request is sent. From table,
    /// "../../ostrel-outside.txt" leads to the file in the temp folder that the setup wrote, and so
    /// does "../ostrel-outside.txt" from the root.
    /// </summary>
    [Theory]
    [InlineData("table/1/TBL_NONE.bytes")]
    [InlineData("table/1/linked.bytes")]
    [InlineData("table/linked-folder/TBL_TEXT.bytes")]
    [InlineData("table/1")]
    [InlineData("table/..%2F..%2Fostrel-outside.txt")]
    [InlineData("..%2Fostrel-outside.txt")]
    public async Task AnythingElseIsNotFound(string path)
    {
        var response = await m_http.GetAsync(new Uri(m_server!.BaseAddress + path), TestContext.Current.CancellationToken);
        Assert.Equal(HttpStatusCode.NotFound, response.StatusCode);
    }
}
