/*
 * Tests loading scenes by name, both from registered recipes and from archives. A load is
 * requested through Hearth.Scenes and carried out as frames are stepped, after which the tests
 * look at the request, the active scene and the Journal. Probe components write their hook calls
 * into that journal and the constructor adds a line for each SceneLoaded notice, so a single list
 * shows how hooks and notices interleave.
 */
using Hearth.Assets;
using Hearth.Tests.Graph.Fixtures;

namespace Hearth.Tests.Scenes;

public sealed class SceneLoadTests : EngineFixture
{
    /// <summary>
    /// Subscribes before a test body runs, so no notice is missed. The name is written as
    /// Hearth.Scenes because plain Scenes would mean the enclosing namespace here.
    /// </summary>
    public SceneLoadTests() => Hearth.Scenes.SceneLoaded += scene => Journal.Add($"loaded {scene.Name}");

    /// <summary>
    /// The lambda runs when the scene is loaded, not when it is registered. It creates the objects
    /// in the order given, and the journal's order follows from that.
    /// </summary>
    private static void Recipe(string name, params string[] objects) => Hearth.Scenes.Register(name, () =>
    {
        foreach (var obj in objects)
            new SceneObject(obj).AddComponent<Probe>();
    });

    [Fact]
    public void A_load_is_carried_out_at_the_end_of_the_frame_with_the_notice_between_created_and_started_hooks()
    {
        Recipe("Field", "A", "B");

        var request = Hearth.Scenes.Load("Field");

        // The recipe's probes would have written create entries, so an empty journal shows that
        // Load has built nothing yet.
        Assert.Empty(Journal.Entries);
        Assert.False(request.IsDone);
        Frame();
        Assert.Equal(["A.create", "A.enable", "B.create", "B.enable", "loaded Field"], Journal.Entries);
        Assert.True(request.IsDone);
        Assert.Equal("Field", Hearth.Scenes.Active.Name);
        Assert.Same(Hearth.Scenes.Active, request.Scene);
        Frame();
        // Skips the five entries of the loading frame. The start hooks come a frame later because
        // the objects were created at the end of the previous one.
        Assert.Equal(["A.start", "B.start"], Journal.Entries.Skip(5));
    }

    [Fact]
    public void A_load_replaces_the_scene_and_objects_kept_across_loads_stay_with_their_children()
    {
        Recipe("Field", "Monster");
        Recipe("Town", "Merchant");
        var app = new SceneObject("App");
        app.AddComponent<Probe>();
        var menu = new SceneObject("Menu");
        menu.Transform.SetParent(app.Transform);
        // Asking for a child keeps its whole tree: GetKeptObjects reports the root app below, and
        // menu lives on under it.
        Hearth.Scenes.KeepAcrossLoads(menu);
        Hearth.Scenes.Load("Field");
        Frame();
        var first = Hearth.Scenes.Active;
        Journal.Clear();

        Hearth.Scenes.Load("Town");
        Frame();

        // Monster was created at the end of the last frame, so it starts in this one before the
        // load at its end destroys it. The old scene is gone before Merchant is created, and the
        // kept App writes nothing.
        Assert.Equal(["Monster.start", "Monster.destroy", "Merchant.create", "Merchant.enable", "loaded Town"], Journal.Entries);
        Assert.False(first.IsLoaded);
        Assert.Empty(first.GetRootObjects());
        Assert.Equal(["Merchant"], Hearth.Scenes.Active.GetRootObjects().Select(r => r.Name));
        Assert.True(app.IsAlive() && menu.IsAlive());
        Assert.True(Hearth.Scenes.IsKeptAcrossLoads(menu));
        Assert.Equal([app], Hearth.Scenes.GetKeptObjects());
    }

    [Fact]
    public void A_scene_from_an_archive_loads_in_the_background_with_its_roots_and_references()
    {
        var hall = SceneObject.CreateTemplate("Hall");
        var door = SceneObject.CreateTemplate("Door");
        var hallProbe = hall.AddComponent<Probe>();
        var doorProbe = door.AddComponent<Probe>();
        // The references cross between the two roots, one to an object and one to a component, so
        // the loaded copies must be linked to each other.
        hallProbe.other = door;
        doorProbe.peer = hallProbe;
        Archive.Open(new ArchiveBuilder("scene-field_01").AddScene("Assets/Scenes/Field_01.scene", [hall, door]).Build(), "scene-field_01");

        // The lower-case name finds Field_01, and the scene keeps the spelling from the archive.
        var request = Hearth.Scenes.LoadAsync("field_01");
        // The bound of 1000 rounds ends the wait if the load never finishes, and the sleep gives
        // background work time to run. Progress stays at 0.9 or below until the request is done,
        // and only then reads 1.
        for (var i = 0; i < 1000 && !request.IsDone; i++)
        {
            Assert.InRange(request.Progress, 0f, 0.9f);
            Frame();
            Thread.Sleep(1);
        }

        Assert.True(request.IsDone);
        Assert.Equal(1f, request.Progress);
        var scene = Hearth.Scenes.Active;
        Assert.Equal(("Field_01", "Assets/Scenes/Field_01.scene"), (scene.Name, scene.Path));
        var roots = scene.GetRootObjects();
        Assert.Equal(["Hall", "Door"], roots.Select(r => r.Name));
        Assert.Same(roots[1], roots[0].GetComponent<Probe>()!.other);
        Assert.Same(roots[0].GetComponent<Probe>(), roots[1].GetComponent<Probe>()!.peer);
        Assert.Equal(["Hall.create", "Hall.enable", "Door.create", "Door.enable", "loaded Field_01"], Journal.Entries);
    }

    [Fact]
    public void A_scene_that_cannot_be_read_fails_its_request_and_leaves_the_current_scene()
    {
        Recipe("Town", "Merchant");
        Hearth.Scenes.Load("Town");
        Frame();
        var bytes = new ArchiveBuilder("scene-broken").AddScene("Broken.scene", [SceneObject.CreateTemplate("Wall")]).Build();
        // Flips the bits of the last byte. The archive can still be opened, and the damage comes
        // out when the scene is loaded.
        bytes[^1] ^= 0xFF;
        Archive.Open(bytes, "scene-broken");

        var request = Hearth.Scenes.Load("Broken");
        Frame();

        Assert.True(request.IsDone);
        // The failure is kept on the request and also reported among the problems; it is not
        // thrown out of Load or Frame.
        Assert.IsType<ArchiveFormatException>(request.Error);
        Assert.Equal("Town", Hearth.Scenes.Active.Name);
        Assert.Contains(Problems, e => e.Exception is ArchiveFormatException { ArchiveName: "scene-broken" });
    }

    [Fact]
    public void An_unknown_scene_is_refused_at_once()
    {
        // No frame is stepped: the exception comes from Load itself, unlike the failure of a known
        // but damaged scene.
        var error = Assert.Throws<ArgumentException>(() => Hearth.Scenes.Load("Nowhere"));

        Assert.Contains("Nowhere", error.Message);
    }
}
