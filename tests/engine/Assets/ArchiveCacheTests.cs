/*
 * Runs the archive cache against HTTP answers made in process, so that a request count tells a
 * cache hit from a download. The cache's folder and client are static: the constructor points them
 * at a new temporary folder and at the stub handler, and disposal clears the cache and puts the
 * earlier client back. Load results pass through a polling wait before they are asserted.
 */
using System.Net;
using Hearth.Assets;
using Hearth.Tests.Graph.Fixtures;

namespace Hearth.Tests.Assets;

public sealed class ArchiveCacheTests : EngineFixture, IDisposable
{
    private readonly ServedFiles m_server = new();
    private readonly HttpClient m_previousClient = ArchiveCache.Client;

    public ArchiveCacheTests()
    {
        ArchiveCache.Folder = Path.Combine(Path.GetTempPath(), $"archive-cache-{Guid.NewGuid():N}");
        ArchiveCache.Client = new HttpClient(m_server);
    }

    private static ArchiveRequest Wait(ArchiveRequest request)
    {
        // Gives up after 2000 sleeps of at least a millisecond, so a stuck request fails the
        // assertion instead of hanging the run.
        for (var i = 0; i < 2000 && !request.IsDone; i++)
            Thread.Sleep(1);
        Assert.True(request.IsDone);
        return request;
    }

    [Fact]
    public void A_kept_version_opens_without_a_download_and_a_new_one_replaces_it()
    {
        const string Url = "http://127.0.0.1:9/asset/3/Linux/ui";
        m_server.Files[Url] = new ArchiveBuilder("ui").Add("note", BytesAsset.FromText("n", "하나")).Build();
        var v1 = Hash128.Compute("1"u8);
        var v2 = Hash128.Compute("2"u8);

        var first = Wait(ArchiveCache.LoadFromCacheOrDownload(Url + "?r=1", v1));
        first.Archive!.Unload(false);
        // Same version but another query: the count staying at 1 shows that the query is no part
        // of what the cache matches on.
        var again = Wait(ArchiveCache.LoadFromCacheOrDownload(Url + "?r=2", v1));
        again.Archive!.Unload(false);
        Assert.Equal(1, m_server.Requests);

        var newer = Wait(ArchiveCache.LoadFromCacheOrDownload(Url, v2));

        Assert.Equal(2, m_server.Requests);
        Assert.Equal("하나", newer.Archive!.LoadAsset<BytesAsset>("note")!.Text);
        Assert.True(ArchiveCache.IsCached(Url, v2));
        Assert.False(ArchiveCache.IsCached(Url, v1));
    }

    [Fact]
    public void A_failed_download_or_a_damaged_file_ends_in_an_error_and_keeps_nothing()
    {
        const string Missing = "http://127.0.0.1:9/asset/3/Linux/missing";
        const string Broken = "http://127.0.0.1:9/asset/3/Linux/broken";
        // Served with status 200, so the download itself succeeds and the failure comes from
        // opening three bytes as an archive.
        m_server.Files[Broken] = [1, 2, 3];

        var missing = Wait(ArchiveCache.LoadFromCacheOrDownload(Missing, Hash128.Zero));
        var broken = Wait(ArchiveCache.LoadFromCacheOrDownload(Broken, Hash128.Zero));

        Assert.IsType<HttpRequestException>(missing.Error);
        Assert.Null(missing.Archive);
        Assert.False(ArchiveCache.IsCached(Missing, Hash128.Zero));
        Assert.IsType<ArchiveFormatException>(broken.Error);
        Assert.Null(broken.Archive);
        Assert.False(ArchiveCache.IsCached(Broken, Hash128.Zero));
    }

    /// <summary>
    /// Naming IDisposable again on the class routes the runner's interface call here instead of to
    /// the base, which therefore has to be called by hand.
    /// </summary>
    void IDisposable.Dispose()
    {
        ArchiveCache.Clear();
        ArchiveCache.Client = m_previousClient;
        base.Dispose();
    }

    /// <summary>Serves bytes by address without a network, counting requests.</summary>
    private sealed class ServedFiles : HttpMessageHandler
    {
        public Dictionary<string, byte[]> Files { get; } = [];

        public int Requests { get; private set; }

        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
        {
            Requests++;
            // Drops the query, so ui?r=1 and ui?r=2 both find the bytes stored under ui.
            var address = request.RequestUri!.GetLeftPart(UriPartial.Path);
            return Task.FromResult(Files.TryGetValue(address, out var bytes)
                ? new HttpResponseMessage(HttpStatusCode.OK) { Content = new ByteArrayContent(bytes) }
                : new HttpResponseMessage(HttpStatusCode.NotFound));
        }
    }
}
