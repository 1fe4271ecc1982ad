/*
 * Publishes the sample archives, runs the collector's download through AssetPatchFixture and
 * checks the outcome in three places: the Cancel flag, the collector's IsSuccessLoaded and the
 * files and hashes kept on the device. The failure tests damage served or local files between runs
 * and then expect either a cancelled run or a repaired file. A zero hash recorded for an archive
 * goes with its being fetched again on the next run. The fixture sets static engine and table
 * state, so these tests share a collection, which keeps them from running in parallel with each
 * other.
 */
using Hearth;
using Hearth.Assets;
using Ostrel.Content.AssetBuild;

namespace Ostrel.Sandbox.Tests.Patch;

/// <summary>The sample archives, published and served, patched the way the start-up screen patches them.</summary>
[Collection(ClientTablesCollection.Name)]
public sealed class AssetPatchTests
{
    /// <summary>
    /// Later checks rest on these details: there are four archives, two assets in ui_common differ
    /// only in extension, ui/extra/a holds 5000 characters, and the scene is written Field_01 while
    /// its archive name is lower case.
    /// </summary>
    private static IReadOnlyList<ArchiveBuilder> Sample() =>
    [
        new ArchiveBuilder("ui_common")
            .Add(AssetContent.Prefix + "ui/notice/patch_notice.txt", BytesAsset.FromText("n", "공지"))
            .Add(AssetContent.Prefix + "ui/notice/patch_notice.bin", BytesAsset.FromText("b", "second")),
        new ArchiveBuilder("ui_extra").Add(AssetContent.Prefix + "ui/extra/a.txt", BytesAsset.FromText("a", new string('a', 5000))),
        new ArchiveBuilder("fx_common").Add(AssetContent.Prefix + "fx/marker.template", MarkerTemplate()),
        new ArchiveBuilder("scene-field_01").AddScene("Assets/Scenes/Field_01.scene", [SceneObject.CreateTemplate("Ground")]),
    ];

    [Fact]
    public async Task AFirstStartDownloadsEverythingAndASecondNothing()
    {
        await using var patch = await AssetPatchFixture.StartAsync(Sample());
        Assert.False(patch.Download().Cancel);
        Assert.True(patch.Collector.IsSuccessLoaded);
        // The lookup ignores case and needs no extension. The .txt and the .bin both match this
        // path, and the text of the .txt is the one expected.
        Assert.Equal("공지", patch.Collector.Load<BytesAsset>("UI/Notice/Patch_Notice")!.Text);
        Assert.Null(patch.Collector.Load<BytesAsset>("ui/notice/absent"));
        Assert.Equal(4, patch.Collector.progressInfo.m_totalBundle);
        Assert.False(patch.Recorded("ui_extra").IsZero);

        // With the archives gone from the server, the second run can succeed only by using the
        // local copies. The manifest and the size list stay served.
        foreach (var name in new[] { "ui_common", "ui_extra", "fx_common", "scene-field_01" })
            File.Delete(Path.Combine(patch.Served, name));
        Assert.False(patch.Download().Cancel);
        Assert.True(patch.Collector.IsSuccessLoaded);
        Assert.Equal("공지", patch.Collector.Load<BytesAsset>("ui/notice/patch_notice")!.Text);
    }

    /// <summary>
    /// The component on the template is what lets LoadAsset&lt;Marker&gt; find something in
    /// fx_common.
    /// </summary>
    private static SceneObject MarkerTemplate()
    {
        var template = SceneObject.CreateTemplate("Marker");
        template.AddComponent<Marker>();
        return template;
    }

    [Fact]
    public async Task TheResourceManagerFindsArchivedAssetsOnceThePatchSucceeded()
    {
        await using var patch = await AssetPatchFixture.StartAsync(Sample());
        GameApp.assetBundleCollector = patch.Collector;
        var manager = new SceneObject("Resources").AddComponent<GameResourceManager>();
        // The collector is already assigned, but nothing has been downloaded, so the lookup gives
        // null instead of throwing.
        Assert.Null(GameResourceManager.LoadAsset<BytesAsset>("ui/extra/a"));
        Assert.False(patch.Download().Cancel);

        Assert.Equal(5000, GameResourceManager.LoadAsset<BytesAsset>("ui/extra/a")!.Text.Length);
        Assert.NotNull(GameResourceManager.LoadAsset<Marker>("fx/marker"));
        var heard = new List<object?>();
        manager.LoadAsync<Marker>("fx/marker", Ostrel.DataTypes.LOAD_PRIORITY.EFFECT, (_, obj) => heard.Add(obj));
        // A load that finds nothing still calls back, with null. It is stored as "none" to make
        // that call visible in the list.
        manager.LoadAsync<BytesAsset>("fx/absent", Ostrel.DataTypes.LOAD_PRIORITY.EFFECT, (_, obj) => heard.Add(obj ?? "none"));
        // The callbacks arrive while frames are stepped. The checks below also need them in the
        // order of the requests.
        patch.Run(WaitFrames(10));
        Assert.IsType<Marker>(heard[0]);
        Assert.Equal("none", heard[1]);
    }

    private static System.Collections.IEnumerator WaitFrames(int frames)
    {
        for (var i = 0; i < frames; i++)
            yield return null;
    }

    [Hearth.Graph.Authored]
    public sealed class Marker : Behaviour;

    [Fact]
    public async Task ATruncatedArchiveIsFetchedAgain()
    {
        await using var patch = await AssetPatchFixture.StartAsync(Sample());
        Assert.False(patch.Download().Cancel);
        var whole = File.ReadAllBytes(patch.LocalFile("ui_extra"));
        // One byte short, so the size alone gives the damage away. The file is replaced within the
        // same run, which therefore is not cancelled, unlike the case of a damaged file with the
        // right size.
        File.WriteAllBytes(patch.LocalFile("ui_extra"), whole[..^1]);

        Assert.False(patch.Download().Cancel);
        Assert.Equal(whole, File.ReadAllBytes(patch.LocalFile("ui_extra")));
    }

    [Fact]
    public async Task ADamagedArchiveOfTheRightSizeIsMarkedAndHealsOnTheNextRun()
    {
        await using var patch = await AssetPatchFixture.StartAsync(Sample());
        Assert.False(patch.Download().Cancel);
        var whole = File.ReadAllBytes(patch.LocalFile("ui_extra"));
        // Zeros of the same length pass a size comparison, so the damage shows only when the
        // content is used. That run is cancelled and clears the recorded hash, and the cleared
        // hash makes the next run fetch the archive.
        File.WriteAllBytes(patch.LocalFile("ui_extra"), new byte[whole.Length]);

        Assert.True(patch.Download().Cancel);
        Assert.False(patch.Collector.IsSuccessLoaded);
        Assert.True(patch.Recorded("ui_extra").IsZero);

        Assert.False(patch.Download().Cancel);
        Assert.Equal(whole, File.ReadAllBytes(patch.LocalFile("ui_extra")));
    }

    [Fact]
    public async Task AFailedDownloadCancelsAndTheRetryFetchesOnlyTheRest()
    {
        await using var patch = await AssetPatchFixture.StartAsync(Sample());
        var missing = Path.Combine(patch.Served, "ui_extra");
        var bytes = File.ReadAllBytes(missing);
        File.Delete(missing);

        Assert.True(patch.Download().Cancel);
        Assert.False(patch.Collector.IsSuccessLoaded);
        // A failed archive must leave neither a hash nor a file, or the retry could take it for
        // complete.
        Assert.True(patch.Recorded("ui_extra").IsZero);
        Assert.False(File.Exists(patch.LocalFile("ui_extra")));

        File.WriteAllBytes(missing, bytes);
        Assert.False(patch.Download().Cancel);
        // Both counters belong to the retry, so they are compared with each other and not with the
        // four archives of the sample.
        Assert.Equal(patch.Collector.progressInfo.m_totalBundle, patch.Collector.progressInfo.m_currBundle);
        Assert.True(patch.Collector.IsSuccessLoaded);
    }

    [Fact]
    public async Task WorkersThatStopBeforeTheirQueueIsDoneEndTheRunCancelled()
    {
        await using var patch = await AssetPatchFixture.StartAsync(Sample());
        // The downloads run on this separate owner, while the main task runs on patch.Owner.
        // Destroying the one therefore leaves the other alive to notice.
        var workers = new SceneObject("Workers").AddComponent<Workers>();
        var e = new AssetBundleDownloadEventArgs(null);
        var run = patch.Owner.StartTask(patch.Collector.CO_Download(e, patch.RootUrl, patch.Platform, workers));
        // Steps frames by hand, because patch.Run would carry the task to its end and leave no
        // moment to stop the workers.
        while (patch.Collector.progressInfo.m_progressDisplayType != AssetBundleCollector.ProgressDisplayTypes.DownloadingProgress)
            patch.Host.Step(1d / 60d);
        // The workers go with their object, as a worker that fails in its own way does: the run must not wait on.
        EngineObject.Destroy(workers.SceneObject);
        // The task is already started and Run starts a routine of its own, so WaitFor links the
        // two and brings the 20-second deadline with it.
        patch.Run(WaitFor(run));

        Assert.True(e.Cancel);
        Assert.False(patch.Collector.IsSuccessLoaded);
        // The same collector must be usable again after the cancelled run, this time with the
        // fixture's owner.
        Assert.False(patch.Download().Cancel);
        Assert.True(patch.Collector.IsSuccessLoaded);
    }

    private static System.Collections.IEnumerator WaitFor(FrameTask task)
    {
        while (!task.IsDone)
            yield return null;
    }

    private sealed class Workers : Behaviour;

    /// <summary>
    /// Each name selects a case in the switch below. The last one, "manifest archive", has no case
    /// of its own and lands in default, as a misspelt name would.
    /// </summary>
    public static TheoryData<string> BrokenServers() => ["size list", "negative size", "manifest object", "archive name", "manifest archive"];

    /// <summary>
    /// Writes a size list in the layout the client reads: a 32-bit count, then for each archive its
    /// length-prefixed name and a 64-bit size. The names are the real ones, so only the sizes are
    /// wrong.
    /// </summary>
    private static void WriteSizeList(string path, long size)
    {
        using var writer = new BinaryWriter(File.Create(path), System.Text.Encoding.UTF8);
        var names = Sample().Select(archive => archive.Name).ToList();
        writer.Write(names.Count);
        foreach (var name in names)
        {
            writer.Write(name);
            writer.Write(size);
        }
    }

    [Theory]
    [MemberData(nameof(BrokenServers))]
    public async Task ABrokenServerEndsTheRunCancelled(string broken)
    {
        await using var patch = await AssetPatchFixture.StartAsync(Sample());
        var manifestFile = Path.Combine(patch.Served, patch.Platform);
        switch (broken)
        {
            case "size list":
                // Read as a count, the first four bytes promise nine entries, but a single byte
                // follows, so reading runs off the end.
                File.WriteAllBytes(Path.Combine(patch.Served, AssetBundles.Utility.ASSET_BUNDLE_FILE_INFO_FILE), [9, 0, 0, 0, 1]);
                break;
            case "negative size":
                WriteSizeList(Path.Combine(patch.Served, AssetBundles.Utility.ASSET_BUNDLE_FILE_INFO_FILE), -1);
                break;
            case "manifest object":
                // The archive itself is valid, but it holds no asset under the manifest's name.
                File.WriteAllBytes(manifestFile, new ArchiveBuilder(patch.Platform).Add("other", BytesAsset.FromText("o", "o")).Build());
                break;
            case "archive name":
                var manifest = new ArchiveManifest();
                // The name climbs out of the download folder. The last assertion checks that no
                // such file appears beside the device folder.
                manifest.Add("../../escaped", new Hash128(1, 2, 3, 4));
                File.WriteAllBytes(manifestFile, new ArchiveBuilder(patch.Platform).Add(AssetBundleCollector.ASSET_BUNDLE_MANIFEST_ASSET_NAME, manifest).Build());
                break;
            default:
                File.WriteAllBytes(manifestFile, [1, 2, 3]);
                break;
        }

        Assert.True(patch.Download().Cancel);
        Assert.False(patch.Collector.IsSuccessLoaded);
        Assert.False(File.Exists(Path.Combine(patch.Device, "..", "escaped" + AssetBundles.Utility.ArchiveFileSuffix)));
    }

    [Fact]
    public async Task SizesWhoseSumPassesTheLargestCountStillLetTheRunEnd()
    {
        await using var patch = await AssetPatchFixture.StartAsync(Sample());
        // long.MaxValue / 2 + 1 is 2^62. Each size is a valid positive number, but two of them
        // already add up to 2^63, one past the largest long, and all four wrap round to zero. The
        // run must not depend on that total to finish.
        WriteSizeList(Path.Combine(patch.Served, AssetBundles.Utility.ASSET_BUNDLE_FILE_INFO_FILE), long.MaxValue / 2 + 1);

        Assert.False(patch.Download().Cancel);
        Assert.True(patch.Collector.IsSuccessLoaded);
    }

    [Fact]
    public async Task ScenesLoadFromTheirArchiveByLowerCaseName()
    {
        await using var patch = await AssetPatchFixture.StartAsync(Sample());
        Assert.False(patch.Download().Cancel);
        // The key is lower case, while the stored name keeps the spelling the engine knows the
        // scene by.
        Assert.Equal("Field_01", patch.Collector.SceneInfos["field_01"].m_scenePath);
        // A scene archive is not held open after the download. It is opened for the load, and the
        // check after the load shows it closed again.
        Assert.DoesNotContain("scene-field_01", patch.Collector.OpenBundles.Keys);

        patch.Run(patch.Collector.Co_LoadScene("FIELD_01"));
        Assert.True(patch.Collector.IsSceneLoaded);
        Assert.Equal("Field_01", Scenes.Active.Name);
        Assert.Null(Archive.Find("scene-field_01"));

        // The flag is still true from the load before, so this also shows that an unknown scene
        // resets it.
        patch.Run(patch.Collector.Co_LoadScene("Nowhere"));
        Assert.False(patch.Collector.IsSceneLoaded);
    }

    [Fact]
    public async Task ADamagedSceneArchiveFailsItsLoadAndIsFetchedAgain()
    {
        await using var patch = await AssetPatchFixture.StartAsync(Sample());
        Assert.False(patch.Download().Cancel);
        var file = patch.LocalFile("scene-field_01");
        // The damage is done after a successful download, so it first shows when the scene is
        // loaded. The failed load clears the recorded hash, which makes the next download replace
        // the file.
        File.WriteAllBytes(file, new byte[new FileInfo(file).Length]);

        patch.Run(patch.Collector.Co_LoadScene("Field_01"));
        Assert.False(patch.Collector.IsSceneLoaded);
        Assert.True(patch.Recorded("scene-field_01").IsZero);

        Assert.False(patch.Download().Cancel);
        patch.Run(patch.Collector.Co_LoadScene("Field_01"));
        Assert.True(patch.Collector.IsSceneLoaded);
    }

    [Fact]
    public async Task TheCacheModeFetchesThroughTheEngineCache()
    {
        await using var patch = await AssetPatchFixture.StartAsync(Sample());
        Assert.False(patch.CacheOrDownload().Cancel);
        Assert.True(patch.Collector.IsSuccessLoaded);
        Assert.True(patch.Collector.AssetBundleCacheOrDownload);
        Assert.Equal("공지", patch.Collector.Load<BytesAsset>("ui/notice/patch_notice")!.Text);
        // The .txt and .bin of the same name are kept as two paths under one key.
        Assert.Equal(2, patch.Collector.AssetInfos["ui/notice/patch_notice"].m_assetPathInBundleList.Count);
        Assert.Contains("ui_common", patch.Collector.OpenBundles.Keys);
        // In this mode the archive is open without a file at the local path, which tells it apart
        // from the download mode. Scenes have their own load call for it too.
        Assert.False(File.Exists(patch.LocalFile("ui_common")));

        patch.Run(patch.Collector.Co_LoadSceneCacheOrDownload("field_01"));
        Assert.True(patch.Collector.IsSceneLoaded);
    }
}
