using System.Numerics;
using Hearth.Rendering;

namespace Hearth.Tests.Rendering;

public sealed class ShadowTests : RenderTest
{
    private static Light Sun(LightShadows shadows = LightShadows.Soft)
    {
        var sun = new SceneObject("Sun", typeof(Light)).GetComponent<Light>()!;
        sun.Transform.EulerAngles = new Vector3(50, 0, 0);
        sun.Shadows = shadows;
        return sun;
    }

    [Fact]
    public void Casters_are_drawn_into_the_shadow_map_before_the_camera_draws_them()
    {
        MakeCamera("Main", new Vector3(0, 2, -10));
        Sun();
        MakeRenderer("rock", Vector3.Zero, new Material(Shader.Find("Hearth/Lit")!, "rock"));
        MakeRenderer("ghost", new Vector3(1, 0, 0), new Material(Shader.Find("Hearth/Lit")!, "ghost")).CastShadows = false;
        MakeRenderer("glass", new Vector3(-1, 0, 0), new Material(Shader.Find("Hearth/Transparent")!, "glass"));
        Host.StepFrames(1);
        var calls = Device.Calls;
        int map = calls.IndexOf("target Shadow map");
        Assert.True(map >= 0);
        Assert.Equal("clear depth", calls[map + 1]);
        Assert.Equal("draw rock rock 1", calls[map + 2]);
        Assert.DoesNotContain("draw ghost ghost 1", calls);
        Assert.DoesNotContain(calls, c => c.StartsWith("draw glass glass 1", StringComparison.Ordinal));
        Assert.True(calls.IndexOf("draw rock rock 0") > map + 2);
        Assert.NotNull(Shader.GetGlobalTexture("_ShadowMap"));
    }

    [Fact]
    public void Only_casters_whose_shadow_can_reach_the_cameras_view_are_drawn_into_the_shadow_map()
    {
        MakeCamera("Main", new Vector3(0, 2, -10));
        Sun();
        var lit = new Material(Shader.Find("Hearth/Lit")!, "lit");
        MakeRenderer("ahead", Vector3.Zero, lit);
        // Behind and above the camera, unseen, but the sun throws its shadow forward into the view.
        MakeRenderer("behind", new Vector3(0, 8, -12), lit);
        // Inside the shadow box, but off to the side where the shadow falls only on what the camera cannot see.
        MakeRenderer("aside", new Vector3(22, 0, 0), lit);
        Host.StepFrames(1);
        var calls = Device.Calls;
        Assert.Contains("draw ahead lit 1", calls);
        Assert.Contains("draw behind lit 1", calls);
        Assert.DoesNotContain("draw aside lit 1", calls);
        Assert.DoesNotContain("draw behind lit 0", calls);
    }

    [Fact]
    public void A_camera_that_would_draw_the_shadow_map_drawn_earlier_in_the_frame_keeps_it()
    {
        var main = MakeCamera("Main", new Vector3(0, 2, -10));
        var twin = MakeCamera("Twin", new Vector3(0, 2, -10));
        twin.Depth = -1;
        var aside = MakeCamera("Aside", new Vector3(6, 2, -10));
        aside.Depth = 1;
        Sun();
        MakeRenderer("rock", Vector3.Zero, new Material(Shader.Find("Hearth/Lit")!, "rock"));
        var tree = MakeRenderer("tree", new Vector3(2, 0, 0), new Material(Shader.Find("Hearth/Lit")!, "tree"));
        tree.SceneObject.Layer = 3;
        Host.StepFrames(1);
        // The twin draws the map; the main camera, with the same box and casters, keeps it; the camera aside draws its own.
        Assert.Equal(2, MapsDrawn());
        Assert.Equal(2, Device.Calls.Count(c => c == "draw rock rock 1"));
        // A camera that does not see the tree's layer draws a map without it; the next camera draws its own with the tree again.
        twin.CullingMask = ~(1 << 3);
        Device.Calls.Clear();
        Host.StepFrames(1);
        Assert.Equal(3, MapsDrawn());
        Assert.Equal(2, Device.Calls.Count(c => c == "draw tree tree 1"));
        // The same cameras in the next frame draw the map again: the casters may have moved.
        twin.CullingMask = main.CullingMask;
        Device.Calls.Clear();
        Host.StepFrames(1);
        Assert.Equal(2, MapsDrawn());
    }

    [Fact]
    public void A_camera_drawn_with_no_light_per_pixel_draws_no_shadow_map_and_runs_no_shadow_lookups()
    {
        MakeCamera("Main", new Vector3(0, 2, -10));
        Sun();
        MakeRenderer("rock", Vector3.Zero, new Material(Shader.Find("Hearth/Lit")!, "rock"));
        var count = QualitySettings.PixelLightCount;
        try
        {
            QualitySettings.PixelLightCount = 0;
            Host.StepFrames(1);
            Assert.Equal(0, MapsDrawn());
            Assert.Null(Shader.GetGlobalTexture("_ShadowMap"));
            // The lit shaders are drawn in their form without the shadow lookups.
            Assert.False(Shader.IsKeywordEnabled(SceneRenderer.SHADOWS_KEYWORD));
            QualitySettings.PixelLightCount = 1;
            Device.Calls.Clear();
            Host.StepFrames(1);
            Assert.Equal(1, MapsDrawn());
            Assert.True(Shader.IsKeywordEnabled(SceneRenderer.SHADOWS_KEYWORD));
        }
        finally
        {
            QualitySettings.PixelLightCount = count;
        }
    }

    [Fact]
    public void Still_casters_depth_is_kept_while_the_box_stays_and_drawn_again_once_one_of_them_moves()
    {
        Device.CanCopyDepth = true;
        MakeCamera("Main", new Vector3(0, 2, -10));
        Sun();
        var lit = new Material(Shader.Find("Hearth/Lit")!, "lit");
        var rock = MakeRenderer("rock", Vector3.Zero, lit);
        var cart = MakeRenderer("cart", new Vector3(2, 0, 0), lit);
        List<string> Frame(Action? before = null)
        {
            before?.Invoke();
            Device.Calls.Clear();
            Host.StepFrames(1);
            // From the copy into the map, or the switch to it, to the switch to the camera's own picture.
            var calls = Device.Calls;
            int map = calls.IndexOf("target Shadow map");
            int start = map > 0 && calls[map - 1].StartsWith("copy depth", StringComparison.Ordinal) ? map - 1 : map;
            int end = calls.FindIndex(map + 1, c => c.StartsWith("target ", StringComparison.Ordinal));
            return calls[start..end];
        }
        void Move() => cart.Transform.Position += new Vector3(0.1f, 0, 0);
        // First frame: nothing is known to stand still, all is drawn.
        Assert.Equal(["target Shadow map", "clear depth", "draw rock lit 1", "draw cart lit 1"], Frame(Move));
        // The rock stood as it was: drawn first, its depth kept, then the cart that moved.
        Assert.Equal(["target Shadow map", "clear depth", "draw rock lit 1", "copy depth Shadow map -> Still shadow casters", "draw cart lit 1"],
            Frame(Move));
        // The kept depth is copied back where the cart was drawn and only the cart is drawn, as long as the rock stands.
        for (int i = 0; i < 2; i++)
            Assert.Equal(["copy depth Still shadow casters -> Shadow map in part", "target Shadow map", "draw cart lit 1"], Frame(Move));
        // The rock moves while the cart stands: all is drawn again, and now the cart's depth is the one kept.
        Assert.Equal(["target Shadow map", "clear depth", "draw cart lit 1", "copy depth Shadow map -> Still shadow casters", "draw rock lit 1"],
            Frame(() => rock.Transform.Position += Vector3.UnitX));
        // The rock stands again: drawn after the kept cart is copied in, it joins the kept depth; then both are kept.
        Assert.Equal(["copy depth Still shadow casters -> Shadow map in part", "target Shadow map", "draw rock lit 1", "copy depth Shadow map -> Still shadow casters"],
            Frame());
        // Nothing was drawn over the kept depth since: the map already holds it.
        Assert.Equal(["target Shadow map"], Frame());
        // The cart is switched off: the kept depth no longer holds.
        Assert.Equal(["target Shadow map", "clear depth", "draw rock lit 1", "copy depth Shadow map -> Still shadow casters"],
            Frame(() => cart.Enabled = false));
    }

    [Fact]
    public void The_kept_depth_goes_back_only_where_the_casters_drawn_over_it_last_stood_unless_the_map_was_drawn_into_since()
    {
        Device.CanCopyDepth = true;
        MakeCamera("Main", new Vector3(0, 2, -10));
        Sun();
        var lit = new Material(Shader.Find("Hearth/Lit")!, "lit");
        MakeRenderer("rock", Vector3.Zero, lit);
        var cart = MakeRenderer("cart", new Vector3(2, 0, 0), lit);
        void Move() => cart.Transform.Position += new Vector3(0.5f, 0, 0);
        for (int i = 0; i < 2; i++)
        {
            Move();
            Host.StepFrames(1);
        }
        var map = (RenderTarget)Shader.GetGlobalTexture("_ShadowMap")!;
        for (int i = 0; i < 3; i++)
        {
            var part = MovedAndPutBack("cart", () => cart.Bounds, Move);
            Assert.True(part.Width * part.Height < map.Width * map.Height / 8, $"the part put back {part} should be a small part of the map");
            Assert.Contains("draw cart lit 1", Device.Calls);
            Assert.DoesNotContain("draw rock lit 1", Device.Calls);
        }
        // The map drawn into by anything else since: the whole kept depth goes back.
        map.Touch();
        Move();
        Device.CopiedParts.Clear();
        Device.Calls.Clear();
        Host.StepFrames(1);
        Assert.Empty(Device.CopiedParts);
        Assert.Contains("copy depth Still shadow casters -> Shadow map", Device.Calls);
        Assert.DoesNotContain("draw rock lit 1", Device.Calls);
    }

    [Fact]
    public void The_kept_depth_goes_back_over_all_that_a_skin_drew_though_it_reaches_far_past_its_bones()
    {
        Device.CanCopyDepth = true;
        MakeCamera("Main", new Vector3(0, 2, -10));
        Sun();
        var lit = new Material(Shader.Find("Hearth/Lit")!, "lit");
        MakeRenderer("rock", new Vector3(-3, 0, 0), lit);
        var walker = MakeWalker(new Vector3(2, 0, 0), lit);
        void Walk() => walker.Transform.Parent!.Position += new Vector3(0.5f, 0, 0);
        for (int i = 0; i < 2; i++)
        {
            Walk();
            Host.StepFrames(1);
        }
        for (int i = 0; i < 3; i++)
            MovedAndPutBack("walker", () => WalkerAsDrawn(walker), Walk);
    }

    /// <summary>
    /// Moves a caster, draws a frame and checks that the one part of the kept depth put back covers the map's pixels
    /// where <paramref name="drawn"/> lay in the frame before; gives that part.
    /// </summary>
    private Rect MovedAndPutBack(string what, Func<Bounds> drawn, Action move)
    {
        var sun = Shader.Globals.GetMatrix(Shader.PropertyToID("hearth_ShadowMatrix"));
        var box = CameraMath.ScreenBox(sun, drawn(), 0f)!.Value;
        int size = Shader.GetGlobalTexture("_ShadowMap")!.Width;
        var before = new Rect(box.X * size, box.Y * size, box.Width * size, box.Height * size);
        move();
        Device.CopiedParts.Clear();
        Device.Calls.Clear();
        Host.StepFrames(1);
        var part = Assert.Single(Device.CopiedParts);
        Assert.True(part.X <= before.X && part.Y <= before.Y && part.XMax >= before.XMax && part.YMax >= before.YMax,
            $"the part put back {part} should cover where the {what} was drawn, {before}");
        return part;
    }

    [Fact]
    public void Turning_shadows_off_frees_the_map_and_the_kept_depth_and_turning_them_on_draws_both_afresh()
    {
        Device.CanCopyDepth = true;
        MakeCamera("Main", new Vector3(0, 2, -10));
        var sun = Sun();
        MakeRenderer("rock", Vector3.Zero, new Material(Shader.Find("Hearth/Lit")!, "lit"));
        Host.StepFrames(3);
        Assert.Contains("copy depth Shadow map -> Still shadow casters", Device.Calls);
        IEnumerable<string> Freed() => Device.Released.Where(n => n is "Shadow map" or "Still shadow casters");
        Assert.Empty(Freed());
        sun.Shadows = LightShadows.None;
        Device.Calls.Clear();
        Host.StepFrames(2);
        Assert.Equal(["Shadow map", "Still shadow casters"], Freed());
        Assert.DoesNotContain("target Shadow map", Device.Calls);
        Assert.False(Shader.IsKeywordEnabled(SceneRenderer.SHADOWS_KEYWORD));
        // Back on: nothing kept from before is copied in; the map is cleared and drawn whole, then kept again.
        sun.Shadows = LightShadows.Soft;
        Device.Calls.Clear();
        Host.StepFrames(1);
        Assert.DoesNotContain(Device.Calls, c => c.StartsWith("copy depth", StringComparison.Ordinal));
        Assert.Contains("clear depth", Device.Calls);
        Assert.Contains("draw rock lit 1", Device.Calls);
        Assert.True(Shader.IsKeywordEnabled(SceneRenderer.SHADOWS_KEYWORD));
        Device.Calls.Clear();
        Host.StepFrames(2);
        Assert.Contains("copy depth Shadow map -> Still shadow casters", Device.Calls);
        Assert.Equal(2, Freed().Count());
    }

    private int MapsDrawn() => Device.Calls.Count(c => c == "target Shadow map");

    [Fact]
    public void Without_a_shadowing_sun_no_shadow_map_is_drawn_and_the_set_sun_wins_while_it_lives()
    {
        MakeCamera("Main", new Vector3(0, 2, -10));
        var plain = Sun(LightShadows.None);
        var bright = Sun(LightShadows.None);
        bright.Intensity = 2;
        MakeRenderer("rock", Vector3.Zero, new Material(Shader.Find("Hearth/Lit")!, "rock"));
        Host.StepFrames(1);
        Assert.DoesNotContain("target Shadow map", Device.Calls);
        Assert.Null(Shader.GetGlobalTexture("_ShadowMap"));
        Assert.False(Shader.IsKeywordEnabled(SceneRenderer.SHADOWS_KEYWORD));
        Assert.Same(bright, Light.CurrentSun);
        RenderSettings.Sun = plain;
        Assert.Same(plain, Light.CurrentSun);
        EngineObject.DestroyImmediate(plain.SceneObject);
        Assert.Same(bright, Light.CurrentSun);
    }

    [Fact]
    public void The_shadow_box_moves_in_whole_texels_as_the_camera_moves()
    {
        var cam = MakeCamera("Main", Vector3.Zero);
        var sun = Sun();
        var (view, first) = SceneRenderer.ShadowMatrices(cam, sun, 40, 1024);
        cam.Transform.Position = new Vector3(0.001f, 0, 0);
        var (_, nudged) = SceneRenderer.ShadowMatrices(cam, sun, 40, 1024);
        Assert.Equal(first, nudged);
        cam.Transform.Position = new Vector3(3, 0, 0);
        var (_, moved) = SceneRenderer.ShadowMatrices(cam, sun, 40, 1024);
        Assert.NotEqual(first, moved);
        // The camera stays inside the box.
        var c = Vector4.Transform(new Vector4(Vector3.Transform(cam.Transform.Position, view), 1), moved);
        Assert.InRange(c.X, -1f, 1f);
        Assert.InRange(c.Y, -1f, 1f);
    }
}
