using Hearth.Assets;
using Hearth.Tests.Graph.Fixtures;

namespace Hearth.Tests.Assets;

/// <summary>
/// Background work that a frame starts ends in a later frame however fast its thread is, so that which frame sees a
/// load done depends on the frames alone and not on how busy the machine is.
/// </summary>
public sealed class InFrameLoadTests : EngineFixture
{
    /// <summary>Runs its action in its next update only.</summary>
    private sealed class Once : Behaviour
    {
        public Action? Act;

        protected override void Update()
        {
            var act = Act;
            Act = null;
            act?.Invoke();
        }
    }

    private static Archive Units()
    {
        Archive.Open(SampleArchives.Shared(out var readme), "shared.archive");
        return Archive.Open(SampleArchives.Units(readme, out _), "units.archive");
    }

    private static void InNextUpdate(Action act) => new SceneObject("Once").AddComponent<Once>().Act = act;

    // Until every background part has ended: inside the frame, as a thread that outruns it would.
    private static void UntilTheBackgroundEnds()
    {
        for (var i = 0; i < 5000 && BackgroundWork.Running > 0; i++)
            Thread.Sleep(1);
        Assert.Equal(0, BackgroundWork.Running);
    }

    [Fact]
    public void An_asset_load_that_ends_within_its_frame_is_done_in_the_next()
    {
        var units = Units();
        AssetRequest? load = null;
        bool doneInItsFrame = true;
        InNextUpdate(() =>
        {
            load = units.LoadAssetAsync(SampleArchives.NotePath, typeof(BytesAsset));
            UntilTheBackgroundEnds();
            doneInItsFrame = load.IsDone;
        });

        Frame();
        Assert.False(doneInItsFrame);
        Frame();
        Assert.True(load!.IsDone);
        Assert.Equal("메모", Assert.IsType<BytesAsset>(load.Asset).Text);
    }

    [Fact]
    public void A_scene_whose_data_is_read_within_its_frame_arrives_at_the_end_of_the_next()
    {
        Archive.Open(new ArchiveBuilder("scene-field_02").AddScene("Assets/Scenes/Field_02.scene", [SceneObject.CreateTemplate("Hall")]).Build(),
            "scene-field_02");
        SceneLoadRequest? request = null;
        InNextUpdate(() =>
        {
            request = Hearth.Scenes.LoadAsync("field_02");
            UntilTheBackgroundEnds();
        });

        Frame();
        Assert.False(request!.IsDone);
        Frame();
        Assert.True(request.IsDone);
        Assert.Equal("Field_02", Hearth.Scenes.Active.Name);
    }

    [Fact]
    public void A_load_started_between_frames_is_done_as_soon_as_its_thread_ends()
    {
        var load = Units().LoadAssetAsync(SampleArchives.NotePath, typeof(BytesAsset));
        UntilTheBackgroundEnds();
        Assert.True(load.IsDone);
    }
}
