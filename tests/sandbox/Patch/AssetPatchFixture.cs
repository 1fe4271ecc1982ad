using AssetBundles;
using Hearth;
using Hearth.Assets;
using Ostrel.Content.AssetBuild;
using Ostrel.DataTypes;
using Ostrel.Sandbox.Patch;

namespace Ostrel.Sandbox.Tests.Patch;

/// <summary>
/// A published asset folder served on loopback, a client data folder and a headless engine that runs the patch
/// tasks frame by frame while the downloads run in the background.
/// </summary>
public sealed class AssetPatchFixture : IAsyncDisposable
{
    private readonly string m_root = Path.Combine(Path.GetTempPath(), "ostrel-asset-patch-" + Guid.NewGuid().ToString("N"));
    private PatchServer? m_server;

    private AssetPatchFixture()
    {
    }

    public HeadlessHost Host { get; private set; } = null!;

    public Behaviour Owner { get; private set; } = null!;

    public AssetBundleCollector Collector { get; } = new();

    public string Platform { get; } = Utility.GetPlatformName()!;

    public string Served => Path.Combine(m_root, "patch", "asset", "1", Platform);

    public string RootUrl => new Uri(m_server!.BaseAddress, "asset/1/" + Platform + "/").ToString();

    public string Device => Path.Combine(m_root, "device");

    public string PatchFolder => Path.Combine(m_root, "patch");

    public static Task<AssetPatchFixture> StartAsync(IReadOnlyList<ArchiveBuilder> archives) =>
        StartAsync(patch => new AssetPublisher(patch, "1.0.0", "1", "1").Publish(archives));

    /// <summary>Serves what <paramref name="publish"/> writes into the patch folder it is given.</summary>
    public static async Task<AssetPatchFixture> StartAsync(Action<string> publish)
    {
        var fixture = new AssetPatchFixture();
        Engine.Reset();
        fixture.Host = new HeadlessHost();
        Engine.Start(fixture.Host);
        Log.ToConsole = false;
        TableHelper.PersistentDataPath = fixture.Device;
        ArchiveCache.Folder = Path.Combine(fixture.m_root, "cache");
        publish(Path.Combine(fixture.m_root, "patch"));
        fixture.m_server = await PatchServer.StartAsync(Path.Combine(fixture.m_root, "patch"));
        fixture.Owner = new SceneObject("Patch").AddComponent<PatchOwner>();
        Scenes.KeepAcrossLoads(fixture.Owner.SceneObject);
        return fixture;
    }

    /// <summary>Runs the own download mode to its end and gives its outcome.</summary>
    public AssetBundleDownloadEventArgs Download()
    {
        var e = new AssetBundleDownloadEventArgs(null);
        Run(Collector.CO_Download(e, RootUrl, Platform, Owner));
        return e;
    }

    public AssetBundleDownloadEventArgs CacheOrDownload()
    {
        var e = new AssetBundleDownloadEventArgs(null);
        Run(Collector.CO_CacheOrDownload(e, RootUrl, Platform));
        return e;
    }

    /// <summary>Steps frames until the task ends; a task still running after 20 s of real time fails the test.</summary>
    public void Run(System.Collections.IEnumerator routine)
    {
        var task = Owner.StartTask(routine);
        var deadline = System.Diagnostics.Stopwatch.StartNew();
        while (!task.IsDone)
        {
            Assert.True(deadline.Elapsed < TimeSpan.FromSeconds(20), "the patch task never ended");
            Host.Step(1d / 60d);
            Thread.Sleep(1);
        }
    }

    public string LocalFile(string name) => Utility.GetLocalAssetBundleFullPath(name);

    public Hash128 Recorded(string name)
    {
        var index = new LocalAssetBundlesCacheInfo();
        index.Load();
        return index.Entries.GetValueOrDefault(name);
    }

    public async ValueTask DisposeAsync()
    {
        Archive.UnloadAll(true);
        Engine.Reset();
        Log.ToConsole = true;
        TableHelper.PersistentDataPath = null;
        if (m_server is not null)
            await m_server.DisposeAsync();
        Directory.Delete(m_root, true);
    }

    private sealed class PatchOwner : Behaviour;
}
