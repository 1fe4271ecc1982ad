/*
 * Checks that what is put into an archive comes back by value, by reference and in behaviour. The
 * tests build archives in memory, open them and compare what they load with what was written; one
 * goes through a temporary file to reach background opening. Those using the units sample open the
 * shared sample first, because the units refer to its readme. The label given on opening, such as
 * units.archive, is separate from the name in the header, units, by which an open archive is
 * found.
 */
using Hearth.Assets;
using Hearth.Tests.Graph.Fixtures;

namespace Hearth.Tests.Assets;

public sealed class ArchiveRoundTripTests : EngineFixture
{
    [Fact]
    public void A_template_with_every_field_kind_comes_back_as_it_was_written()
    {
        var shared = Archive.Open(SampleArchives.Shared(out var readme), "shared.archive");
        var units = Archive.Open(SampleArchives.Units(readme, out var o), "units.archive");

        var unit = units.LoadAsset<SceneObject>(SampleArchives.UnitPath)!;
        var e = unit.GetComponent<Everything>()!;
        var child = unit.Transform.GetChild(0).SceneObject;
        var probe = child.GetComponent<Probe>()!;

        Assert.True(unit.IsTemplate);
        // A separate instance shows that the component was read from the bytes, not handed back
        // from the one written.
        Assert.NotSame(o, e);
        Assert.Equal(("Unit", "Player", 9, o.Transform.LocalPosition), (unit.Name, unit.Tag, unit.Layer, unit.Transform.LocalPosition));
        Assert.Equal(("Child", false, o.probe!.Transform.LocalScale), (child.Name, child.ActiveSelf, child.Transform.LocalScale));
        Assert.Equal((false, -8, "비밀"), (probe.Enabled, probe.number, probe.Secret));
        // The child's probe points back at its parent, so the reference loop must close on the
        // very object that was loaded.
        Assert.Same(unit, probe.other);

        Assert.Equal((o.flag, o.b8, o.s8, o.s16, o.u16, o.letter), (e.flag, e.b8, e.s8, e.s16, e.u16, e.letter));
        Assert.Equal((o.i32, o.u32, o.i64, o.u64, o.f32, o.f64), (e.i32, e.u32, e.i64, e.u64, e.f32, e.f64));
        Assert.Equal((o.text, (string?)null, o.grade, o.wide), (e.text, e.nothing, e.grade, e.wide));
        Assert.Equal((o.v2, o.v3, o.v4, o.rotation), (e.v2, e.v3, e.v4, e.rotation));
        Assert.Equal((o.colour, o.colour32, o.area), (e.colour, e.colour32, e.area));
        Assert.Equal(o.numbers, e.numbers);
        Assert.Equal(o.words, e.words);
        Assert.Equal(o.weights, e.weights);
        Assert.Equal(o.jagged, e.jagged);
        Assert.Equal(77, e.Hidden);
        // Expected at its default of 0 and not compared with the source's value, unlike the fields
        // above.
        Assert.Equal(0, e.runtime);

        Assert.Equal("one", e.records![0].title);
        Assert.Same(child, e.records[0].target);
        // IsType accepts the exact type alone, so the derived class has to survive in a list
        // element as well as in the single field below.
        Assert.Equal(2f, Assert.IsType<BonusStats>(e.records[1]).bonus);
        var derived = Assert.IsType<BonusStats>(e.derived);
        Assert.Equal(("deep", -1f), (derived.title, derived.bonus));
        Assert.Equal([9], derived.inner!.values);
        Assert.Null(e.absent);
        Assert.Equal((4, "slot"), (e.slot.index, e.slot.label));
        Assert.Same(child, e.slot.holder);
        Assert.Equal([1, 2], e.slots.Select(s => s.index));
        Assert.Same(unit, e.slots[1].holder);

        Assert.Same(child, e.child);
        Assert.Same(probe, e.probe);
        Assert.Same(child.Transform, e.childTransform);
        // References between assets resolve to the instance a load by name returns, inside this
        // archive and, on the next line, across to the shared one.
        Assert.Same(units.LoadAsset<SceneObject>(SampleArchives.OtherPath), e.otherTemplate);
        Assert.Same(shared.LoadAsset<BytesAsset>("assets/shared/readme.txt"), e.bytes);
        Assert.Equal("공유", e.bytes!.Text);
        Assert.Null(e.none);
        // The null in the middle keeps its place, so its neighbours do not shift.
        Assert.Equal([child, null, unit], e.mixed);

        var copy = EngineObject.Instantiate(unit);
        copy.GetComponent<Everything>()!.onUse.Invoke();
        var copiedProbe = copy.Transform.GetChild(0).GetComponent<Probe>()!;
        // The calls land on the copied child's probe in order, and the last argument reads
        // Unit(Clone) and not Unit: references inside the template are redirected to the copy.
        Assert.Equal(["Child:3", "Child:press", "Child:쓰기", "Child:Unit(Clone)"], copiedProbe.presses);
    }

    [Fact]
    public void A_component_keeping_its_own_state_goes_through_its_setters_in_copies_and_archives()
    {
        var template = SceneObject.CreateTemplate("Knob");
        template.AddComponent<Dial>().Turns = 3;

        // Instantiate and the archive are two routes to a new component; both must give 3 turns
        // with Applied at 1.
        var copy = EngineObject.Instantiate(template).GetComponent<Dial>()!;
        var read = Archive.Open(new ArchiveBuilder("knobs").Add("knob", template).Build(), "knobs")
            .LoadAsset<SceneObject>("knob")!.GetComponent<Dial>()!;

        Assert.Equal((3, 1), (copy.Turns, copy.Applied));
        Assert.Equal((3, 1), (read.Turns, read.Applied));
    }

    [Fact]
    public void The_header_lists_names_in_order_scenes_apart_and_the_archives_depended_on()
    {
        Archive.Open(SampleArchives.Shared(out var readme), "shared.archive");
        var units = Archive.Open(SampleArchives.Units(readme, out _), "units.archive");

        Assert.Equal("units", units.Name);
        Assert.Equal(["assets/units/unit.template", SampleArchives.OtherPath, SampleArchives.NotePath], units.GetAllAssetNames());
        Assert.Empty(units.GetAllScenePaths());
        Assert.Equal(["shared"], units.Dependencies);
        Assert.Same(units, Archive.Find("units"));
        // Lookup ignores case and a repeat gives the same instance; a wrong type or an unknown
        // name gives null, not an exception.
        Assert.Same(units.LoadAsset(SampleArchives.UnitPath), units.LoadAsset<SceneObject>("ASSETS/UNITS/UNIT.TEMPLATE"));
        Assert.Null(units.LoadAsset<BytesAsset>(SampleArchives.UnitPath));
        Assert.Null(units.LoadAsset("assets/units/missing"));
    }

    [Fact]
    public void Unloading_with_objects_destroys_what_was_loaded_and_without_keeps_it()
    {
        Archive.Open(SampleArchives.Shared(out var readme), "shared.archive");
        var bytes = SampleArchives.Units(readme, out _);
        var first = Archive.Open(bytes, "units.archive");
        var kept = first.LoadAsset<SceneObject>(SampleArchives.UnitPath)!;
        first.Unload(unloadLoadedObjects: false);

        Assert.True(kept.IsAlive());
        // An unloaded archive answers null, and its name is no longer found, before the same bytes
        // are opened again below.
        Assert.Null(first.LoadAsset(SampleArchives.UnitPath));
        Assert.Null(Archive.Find("units"));

        var second = Archive.Open(bytes, "units.archive");
        var dropped = second.LoadAsset<SceneObject>(SampleArchives.UnitPath)!;
        second.Unload(unloadLoadedObjects: true);
        Assert.False(dropped.IsAlive());
        // The second unloading leaves the object from the first archive alone, though both came
        // from the same bytes.
        Assert.True(kept.IsAlive());
    }

    [Fact]
    public void An_archive_opened_in_the_background_reports_progress_and_loads_assets_asynchronously()
    {
        Archive.Open(SampleArchives.Shared(out var readme), "shared.archive");
        var path = Path.Combine(Path.GetTempPath(), $"units-{Guid.NewGuid():N}.archive");
        File.WriteAllBytes(path, SampleArchives.Units(readme, out _));
        try
        {
            var request = Archive.OpenAsync(path);
            var seen = new List<float>();
            for (var i = 0; i < 1000 && !request.IsDone; i++)
            {
                seen.Add(request.Progress);
                Thread.Sleep(1);
            }
            Assert.True(request.IsDone);
            Assert.Null(request.Error);
            Assert.Equal(1f, request.Progress);
            // Values below 1 are required while the request runs, so 1 can mean completion. When
            // the request is done before the first poll, the list is empty and this passes.
            Assert.All(seen, p => Assert.InRange(p, 0f, 0.99f));

            var load = request.Archive!.LoadAssetAsync(SampleArchives.NotePath, typeof(BytesAsset));
            for (var i = 0; i < 1000 && !load.IsDone; i++)
                Thread.Sleep(1);
            Assert.Equal("메모", Assert.IsType<BytesAsset>(load.Asset).Text);
        }
        finally
        {
            File.Delete(path);
        }
    }

    [Fact]
    public void A_manifest_keeps_its_order_hashes_and_dependencies()
    {
        var manifest = new ArchiveManifest();
        manifest.Add("ui", Hash128.Compute("ui"u8));
        // Dependencies may be named before they are added, as units is here. Asked for scene-main,
        // the manifest follows them on: ui and units directly, then shared through units, without
        // scene-main itself.
        manifest.Add("scene-main", Hash128.Compute("main"u8), ["ui", "units"]);
        manifest.Add("units", Hash128.Compute("units"u8), ["shared"]);
        manifest.Add("shared", Hash128.Zero);
        var archive = Archive.Open(new ArchiveBuilder("manifest").Add("AssetBundleManifest", manifest).Build(), "manifest");

        var read = archive.LoadAsset<ArchiveManifest>("AssetBundleManifest")!;

        Assert.Equal(["ui", "scene-main", "units", "shared"], read.GetAllArchives());
        Assert.Equal(Hash128.Compute("main"u8), read.GetHash("scene-main"));
        Assert.True(read.GetHash("shared").IsZero);
        Assert.Equal(["ui", "units", "shared"], read.GetAllDependencies("scene-main"));
        // A zero hash comes back both for the stored zero of shared and for a name not in the
        // manifest, so it cannot tell the two apart.
        Assert.True(read.GetHash("unlisted").IsZero);
    }

    /// <summary>
    /// Covers 32 digits, mixed case that is written back in lower case, 31 digits, and 32
    /// characters ending in a g, which is no hex digit.
    /// </summary>
    [Theory]
    [InlineData("00000000000000000000000000000000", true)]
    [InlineData("0123456789abcdef0123456789ABCDEF", true)]
    [InlineData("0123456789abcdef0123456789abcde", false)]
    [InlineData("0123456789abcdef0123456789abcdeg", false)]
    public void A_hash_round_trips_through_its_32_digit_text(string text, bool valid)
    {
        Assert.Equal(valid, Hash128.TryParse(text, out var hash));
        if (valid)
            Assert.Equal(text.ToLowerInvariant(), hash.ToString());
    }
}
