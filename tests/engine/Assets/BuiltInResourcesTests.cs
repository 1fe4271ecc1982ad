/*
 * Checks the registry of built-in resources: lookup by path and type, resources made by a factory,
 * unloading, and archives added to it. The registry is static, so the constructor clears it, and
 * xUnit constructs the class anew for each test. The tests register an object, a factory or an
 * archive, load by path and compare by identity or by a run number in the text, which tells a kept
 * asset from a remade one.
 */
using System.Runtime.CompilerServices;
using Hearth.Assets;
using Hearth.Tests.Graph.Fixtures;

namespace Hearth.Tests.Assets;

public sealed class BuiltInResourcesTests : EngineFixture
{
    public BuiltInResourcesTests() => BuiltInResources.Clear();

    [Fact]
    public void Resources_are_found_by_path_and_type_and_a_component_type_finds_the_template_root_component()
    {
        var area = SceneObject.CreateTemplate("Area");
        var probe = area.AddComponent<Probe>();
        BuiltInResources.Register("GameObject/Prefab/Area", area);

        Assert.Same(area, BuiltInResources.Load<SceneObject>("GameObject/Prefab/Area"));
        // A path matches whatever its case, and with the template extension added.
        Assert.Same(area, BuiltInResources.Load<SceneObject>("gameobject/prefab/area.template"));
        Assert.Same(probe, BuiltInResources.Load<Probe>("GameObject/Prefab/Area"));
        // The path exists but holds nothing of this type, so the result is null, just as for an
        // unknown path.
        Assert.Null(BuiltInResources.Load<BytesAsset>("GameObject/Prefab/Area"));
        Assert.Null(BuiltInResources.Load<SceneObject>("GameObject/Prefab/Missing"));
    }

    [Fact]
    public void A_factory_resource_is_made_once_and_made_again_after_it_is_unloaded()
    {
        var made = 0;
        BuiltInResources.Register("Text/Hello", () => BytesAsset.FromText("hello", $"안녕 {++made}"));

        var first = BuiltInResources.Load<BytesAsset>("Text/Hello")!;
        Assert.Same(first, BuiltInResources.Load<BytesAsset>("Text/Hello"));
        BuiltInResources.Unload(first);
        var second = BuiltInResources.Load<BytesAsset>("Text/Hello")!;

        // The repeated load in between did not run the factory, or the second text would end in 3.
        Assert.Equal(("안녕 1", "안녕 2"), (first.Text, second.Text));
    }

    [Fact]
    public void Unloading_unused_resources_remakes_only_those_nothing_refers_to()
    {
        var made = 0;
        BuiltInResources.Register("Text/Kept", () => BytesAsset.FromText("kept", $"{++made}"));
        BuiltInResources.Register("Text/Dropped", () => BytesAsset.FromText("dropped", $"{++made}"));
        var kept = BuiltInResources.Load<BytesAsset>("Text/Kept")!;
        LoadAndDrop("Text/Dropped");

        BuiltInResources.UnloadUnused();
        GC.Collect();
        GC.WaitForPendingFinalizers();

        Assert.Same(kept, BuiltInResources.Load<BytesAsset>("Text/Kept"));
        // Kept took run 1 and Dropped run 2, so a remade Dropped reads 3; had Kept been remade
        // just above, this would read 4.
        Assert.Equal("3", BuiltInResources.Load<BytesAsset>("Text/Dropped")!.Text);
    }

    /// <summary>
    /// Kept out of line so that no reference to the loaded asset lingers in the caller's frame,
    /// where it would keep the asset alive through the collection.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void LoadAndDrop(string path) => Assert.NotNull(BuiltInResources.Load<BytesAsset>(path));

    [Fact]
    public void A_built_in_archive_serves_its_assets_and_trees_refer_to_built_in_resources_by_path()
    {
        var icon = BytesAsset.FromText("icon", "아이콘");
        BuiltInResources.Register("UI/Icon", icon);
        var button = SceneObject.CreateTemplate("Button");
        button.AddComponent<Everything>().bytes = icon;
        var archive = Archive.Open(new ArchiveBuilder("builtin").Add("UI/Prefab/Button.template", button).Build(), "builtin");
        BuiltInResources.AddArchive(archive);

        var loaded = BuiltInResources.Load<SceneObject>("UI/Prefab/Button")!;

        Assert.NotSame(button, loaded);
        // The archive stored a path rather than a copy of the icon, so loading gives back the
        // registered object itself.
        Assert.Same(icon, loaded.GetComponent<Everything>()!.bytes);
        Assert.Empty(archive.Dependencies);
    }
}
