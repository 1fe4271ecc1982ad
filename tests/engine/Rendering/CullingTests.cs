/*
 * Checks which renderers a camera draws, and in what order, by stepping frames and comparing the
 * mesh draws the recording device wrote down. The cases cover the view itself, layer masks and
 * distances, a narrowed culling matrix, visibility callbacks, level of detail groups and the order
 * of opaque and transparent draws. Most scenes put the camera on the z axis looking towards
 * positive z, so a renderer's distance is its z less the camera's. Where a test compares several
 * frames, it clears the device's log between them.
 */
using System.Numerics;
using Hearth.Rendering;

namespace Hearth.Tests.Rendering;

public sealed class CullingTests : RenderTest
{
    /// <summary>
    /// Keeps the visibility callbacks in the order they arrive, so a test can count repeats as well
    /// as see the last state.
    /// </summary>
    private sealed class VisibilityLog : Behaviour, IVisibilityHandler
    {
        public List<string> Events { get; } = [];

        public void OnBecameVisible() => Events.Add("visible");

        public void OnBecameInvisible() => Events.Add("invisible");
    }

    [Fact]
    public void Only_renderers_in_view_and_on_the_cameras_layers_are_drawn()
    {
        MakeCamera("Main", new Vector3(0, 0, -10));
        MakeRenderer("ahead", Vector3.Zero);
        MakeRenderer("behind", new Vector3(0, 0, -20));
        MakeRenderer("aside", new Vector3(100, 0, 0));
        var hidden = MakeRenderer("hidden layer", Vector3.Zero);
        hidden.SceneObject.Layer = 5;
        // Clears bit 5 and leaves the other bits set. The hidden renderer stands at the same place
        // as the one ahead, so the mask alone can leave it out.
        Camera.AllCameras[0].CullingMask = ~(1 << 5);
        Host.StepFrames(1);
        Assert.Equal(["draw ahead ahead 0"], Device.MeshDraws);
    }

    [Fact]
    public void A_layers_cull_distance_leaves_out_its_renderers_beyond_it_and_zero_leaves_the_layer_to_the_far_plane()
    {
        var cam = MakeCamera("Main", new Vector3(0, 0, -10));
        MakeRenderer("near monster", Vector3.Zero).SceneObject.Layer = 10;
        MakeRenderer("far monster", new Vector3(0, 0, 30)).SceneObject.Layer = 10;
        MakeRenderer("far tree", new Vector3(0, 0, 31));
        // The array is indexed by layer, so the last entry gives layer 10 a limit of 25. From z
        // -10 the near monster is 10 away and stays, while the far one is 40 away and goes. The
        // tree is 41 away, but its layer's entry is 0, so only the far plane limits it. Eleven
        // entries are given, yet the property reads back with one for each layer.
        cam.LayerCullDistances = [0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 25];
        Host.StepFrames(1);
        Assert.Equal(["draw far tree far tree 0", "draw near monster near monster 0"], Device.MeshDraws.Order());
        Assert.Equal(Hearth.Physics.Layers.Count, cam.LayerCullDistances.Length);
    }

    [Fact]
    public void Opaque_renderers_draw_front_to_back_whatever_their_materials()
    {
        MakeCamera("Main", new Vector3(0, 0, -10));
        var stone = new Material(Shader.Find("Hearth/Lit")!, "stone");
        var bark = new Material(Shader.Find("Hearth/Lit")!, "bark");
        // The two stone quads are 10 and 16 away with the bark one at 13 between them, so grouping
        // draws by material would give a different order from sorting by distance. They are also
        // made far to near, against the expected order.
        MakeRenderer("far", new Vector3(0, 0, 6), stone);
        MakeRenderer("middle", new Vector3(0, 0, 3), bark);
        MakeRenderer("near", Vector3.Zero, stone);
        Host.StepFrames(1);
        Assert.Equal(["draw near stone 0", "draw middle bark 0", "draw far stone 0"], Device.MeshDraws.Where(c => c.EndsWith(" 0", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_culling_matrix_narrowed_to_a_part_of_the_picture_draws_only_what_can_land_there()
    {
        var cam = MakeCamera("Main", new Vector3(0, 0, -10));
        MakeRenderer("left", new Vector3(-3, 0, 0));
        MakeRenderer("right", new Vector3(3, 0, 0));
        MakeRenderer("beside", new Vector3(-1.2f, 0, 0));
        // A pond's box round the left quad; the margin reaches a little past it, not as far as the quad beside it.
        var pond = new Bounds(new Vector3(-3, 0, 0), new Vector3(0.5f, 0.5f, 0.5f));
        // The pond spans x -3.25 to -2.75, inside the left quad's -3.5 to -2.5. The quad beside it
        // begins at -1.7, which the margin of 0.05 must not reach.
        var part = CameraMath.ScreenPart(cam.ViewProjectionMatrix, pond, 0.05f);
        Assert.NotNull(part);
        // With row vectors the left matrix applies first: points go through the camera's
        // projection and then through the narrowing to the pond's part of the picture.
        cam.CullingMatrix = cam.ViewProjectionMatrix * part!.Value;
        Host.StepFrames(1);
        Assert.Equal(["draw left left 0"], Device.MeshDraws);

        Device.Calls.Clear();
        cam.ResetCullingMatrix();
        Host.StepFrames(1);
        Assert.Equal(["draw beside beside 0", "draw left left 0", "draw right right 0"], Device.MeshDraws.Order());
        // A box that reaches behind the eye has no edge on screen to narrow to.
        Assert.Null(CameraMath.ScreenPart(cam.ViewProjectionMatrix, new Bounds(new Vector3(0, 0, -10), Vector3.One), 0f));
    }

    [Fact]
    public void Becoming_visible_and_invisible_is_told_once_each_time_it_changes()
    {
        MakeCamera("Main", new Vector3(0, 0, -10));
        var r = MakeRenderer("thing", Vector3.Zero);
        var log = r.SceneObject.AddComponent<VisibilityLog>();
        // Three frames in view must give a single event, since only a change is told.
        Host.StepFrames(3);
        Assert.Equal(["visible"], log.Events);
        Assert.True(r.IsVisible);
        r.Transform.Position = new Vector3(0, 0, -50);
        Host.StepFrames(2);
        Assert.Equal(["visible", "invisible"], log.Events);
        r.Transform.Position = Vector3.Zero;
        Host.StepFrames(1);
        // No frame is stepped between this and the check, so disabling a visible renderer must
        // report it invisible at once.
        r.Enabled = false;
        Assert.Equal(["visible", "invisible", "visible", "invisible"], log.Events);
    }

    [Fact]
    public void A_level_of_detail_group_draws_the_level_that_fits_the_distance_and_can_be_changed_at_run_time()
    {
        var cam = MakeCamera("Main", new Vector3(0, 0, -2));
        var group = new SceneObject("Tree", typeof(LodGroup)).GetComponent<LodGroup>()!;
        var near = MakeRenderer("near", Vector3.Zero);
        var far = MakeRenderer("far", Vector3.Zero);
        // A level's number is the smallest relative screen height at which it is still used. At
        // distance 2 the group is tall enough for 0.3, at 5 it falls between 0.05 and 0.3, and at
        // 50 it is below both and draws nothing.
        group.SetLods([new Lod(0.3f, [near]), new Lod(0.05f, [far])]);
        group.Size = 1;
        string Drawn()
        {
            Device.Calls.Clear();
            Host.StepFrames(1);
            return string.Join(",", Device.MeshDraws);
        }
        Assert.Equal("draw near near 0", Drawn());
        cam.Transform.Position = new Vector3(0, 0, -5);
        Assert.Equal("draw far far 0", Drawn());
        cam.Transform.Position = new Vector3(0, 0, -50);
        Assert.Equal("", Drawn());
        // The camera is still 50 away, where nothing was drawn, so the forced level overrides the
        // distance. Passing -1 below gives the choice back to the distance.
        group.ForceLod(0);
        Assert.Equal("draw near near 0", Drawn());
        group.ForceLod(-1);
        // The far renderer leaves the group and is drawn on its own again.
        group.SetLods([new Lod(0.001f, [near])]);
        Assert.Equal(["draw far far 0", "draw near near 0"], Drawn().Split(',').Order());
        // Thresholds must fall from level to level; 0.1 followed by 0.5 is refused.
        Assert.Throws<ArgumentException>(() => group.SetLods([new Lod(0.1f, [near]), new Lod(0.5f, [far])]));
    }

    [Fact]
    public void A_renderer_in_several_levels_draws_at_each_and_a_copy_keeps_the_levels_thresholds()
    {
        var cam = MakeCamera("Main", new Vector3(0, 0, -2));
        var group = new SceneObject("Body", typeof(LodGroup)).GetComponent<LodGroup>()!;
        var shared = MakeRenderer("shared", Vector3.Zero);
        // Leaving level 0 must not switch the renderer off when level 1 holds it too. It
        // disappears only when the group is past both levels.
        group.SetLods([new Lod(0.3f, [shared]), new Lod(0.05f, [shared])]);
        group.Size = 1;
        string Drawn()
        {
            Device.Calls.Clear();
            Host.StepFrames(1);
            return string.Join(",", Device.MeshDraws);
        }
        Assert.Equal("draw shared shared 0", Drawn());
        cam.Transform.Position = new Vector3(0, 0, -5);
        Assert.Equal("draw shared shared 0", Drawn());
        cam.Transform.Position = new Vector3(0, 0, -50);
        Assert.Equal("", Drawn());

        var copy = EngineObject.Instantiate(group.SceneObject).GetComponent<LodGroup>()!;
        // The shared renderer is a scene object of its own, outside the one being copied. The copy
        // therefore keeps both thresholds while its levels hold no renderers.
        Assert.Equal([0.3f, 0.05f], copy.GetLods().Select(l => l.ScreenRelativeTransitionHeight));
        Assert.All(copy.GetLods(), l => Assert.Empty(l.Renderers));
    }

    [Fact]
    public void Opaque_draws_come_before_transparent_ones_which_go_back_to_front()
    {
        MakeCamera("Main", new Vector3(0, 0, -10));
        var glass = Shader.Find("Hearth/Transparent")!;
        // The nearer glass, 11 away, is made before the one 15 away, so the expected order cannot
        // come from the order of creation.
        MakeRenderer("glass near", new Vector3(0, 0, 1), new Material(glass, "glass near"));
        MakeRenderer("glass far", new Vector3(0, 0, 5), new Material(glass, "glass far"));
        MakeRenderer("wall", new Vector3(0, 0, 8));
        Host.StepFrames(1);
        Assert.Equal(["draw wall wall 0", "draw glass far glass far 0", "draw glass near glass near 0"], Device.MeshDraws);
    }
}
