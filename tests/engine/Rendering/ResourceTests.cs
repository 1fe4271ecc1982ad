/*
 * Checks the rules that render targets, materials, shader globals and meshes keep when used
 * directly, without stepping a frame. A pooled target goes round from Get to Return, and EndFrame
 * ages the idle ones until Released reports them. Shader sources, shaders and globals are
 * registered through static calls, so what one test registers under a name such as Tests/Rim or
 * _Wind is not tied to that test's own objects.
 */
using System.Numerics;
using Hearth.Rendering;

namespace Hearth.Tests.Rendering;

public sealed class ResourceTests : RenderTest
{
    [Fact]
    public void Pooled_targets_are_reused_by_size_and_format_refused_twice_and_dropped_when_idle()
    {
        var pool = new RenderTargetPool();
        var a = pool.Get(64, 32, 0, RenderTargetFormat.Default);
        pool.Return(a);
        Assert.Same(a, pool.Get(64, 32, 0, RenderTargetFormat.Default));
        Assert.NotSame(a, pool.Get(64, 32, 0, RenderTargetFormat.DefaultHDR));
        // The HDR target is still out, so only this one sits idle and can show up in the dropped
        // list below.
        pool.Return(a);
        Assert.Throws<InvalidOperationException>(() => pool.Return(a));
        var dropped = new List<RenderTarget>();
        pool.Released += dropped.Add;
        // A target survives exactly MaxIdleFrames calls of EndFrame; the one after the loop drops
        // it.
        for (int i = 0; i < RenderTargetPool.MaxIdleFrames; i++) pool.EndFrame();
        Assert.Empty(dropped);
        pool.EndFrame();
        Assert.Equal([a], dropped);
        Assert.Throws<ArgumentOutOfRangeException>(() => new RenderTarget(0, 10));
        Assert.Throws<ArgumentOutOfRangeException>(() => new RenderTarget(10, 10, depthBits: 8));
    }

    [Fact]
    public void A_pooled_target_with_a_plain_depth_never_serves_a_request_for_a_readable_one()
    {
        var pool = new RenderTargetPool();
        var plain = pool.Get(64, 32, 24, RenderTargetFormat.Default);
        pool.Return(plain);
        var readable = pool.Get(64, 32, 24, RenderTargetFormat.Default, sampleableDepth: true);
        Assert.NotSame(plain, readable);
        Assert.True(readable.SampleableDepth);
        Assert.NotNull(readable.DepthTexture);
        pool.Return(readable);
        // Both targets are idle now, and the plain request must pick the plain one, not the
        // readable one returned last.
        Assert.Same(plain, pool.Get(64, 32, 24, RenderTargetFormat.Default));

        // Switching a target's depth to a readable one remakes its storage.
        int version = plain.StorageVersion;
        plain.SampleableDepth = true;
        Assert.NotEqual(version, plain.StorageVersion);
    }

    [Fact]
    public void A_renderers_own_material_is_a_copy_and_leaves_the_shared_one_alone()
    {
        var shared = new Material("Hearth/Lit") { Color = Color.Red };
        var a = MakeRenderer("a", Vector3.Zero, shared);
        var b = MakeRenderer("b", Vector3.Zero, shared);
        // Reading Material gives this renderer its own copy, which SharedMaterial then returns
        // too; b never reads Material and so keeps the shared one.
        a.Material!.Color = Color.Blue;
        a.Material.EnableKeyword("ALPHA_TEST");
        Assert.Equal(Color.Red, shared.Color);
        Assert.Same(shared, b.SharedMaterial);
        Assert.Same(a.Material, a.SharedMaterial);
        Assert.False(shared.IsKeywordEnabled("ALPHA_TEST"));
        int id = Shader.PropertyToID("_Strength");
        shared.SetFloat(id, 2.5f);
        Assert.Equal(2.5f, shared.GetFloat("_Strength"));
        Assert.Throws<ArgumentException>(() => new Material("No/Such Shader"));
    }

    [Fact]
    public void A_material_has_the_properties_its_shader_declares_and_those_given_a_value()
    {
        ShaderSources.Add("test_rim.frag", "uniform vec4 _RimColor;\nuniform float _RimPower;\nout vec4 c;\nvoid main() { c = _RimColor * _RimPower; }");
        Shader.Register(new Shader("Tests/Rim", [new ShaderPass("Forward", "lit.vert", "test_rim.frag")]));
        var rim = new Material("Tests/Rim");
        var plain = new Material("Hearth/Unlit");
        Assert.True(rim.HasProperty("_RimColor"));
        Assert.True(rim.HasProperty("_MainTex_ST"));
        Assert.False(plain.HasProperty("_RimColor"));
        Assert.True(plain.HasProperty("_Color"));
        // HasProperty is true for what the shader declares, while Properties holds only values
        // that were set, so an unset _Color is in the first and not the second.
        Assert.False(plain.Properties.Has(Shader.PropertyToID("_Color")));
        plain.SetFloat("_Extra", 1);
        Assert.True(plain.HasProperty("_Extra"));
    }

    [Fact]
    public void Setting_a_global_to_its_current_value_does_not_count_as_a_change()
    {
        Shader.SetGlobalVector("_Wind", new Vector4(1, 2, 3, 4));
        // Read after the first set, so whatever _Wind held before cannot affect the comparison.
        int version = Shader.GlobalVersion;
        Shader.SetGlobalVector("_Wind", new Vector4(1, 2, 3, 4));
        Assert.Equal(version, Shader.GlobalVersion);
        Shader.SetGlobalVector("_Wind", Vector4.One);
        Assert.NotEqual(version, Shader.GlobalVersion);
    }

    [Fact]
    public void A_mesh_refuses_indices_past_its_vertices()
    {
        var m = new Mesh("bad") { Vertices = [Vector3.Zero, Vector3.UnitX, Vector3.UnitY] };
        // Three vertices allow indices 0 to 2, so 3 is out of range; two indices make no whole
        // triangle.
        Assert.Throws<ArgumentOutOfRangeException>(() => m.Triangles = [0, 1, 3]);
        Assert.Throws<ArgumentException>(() => m.Triangles = [0, 1]);
        m.Triangles = [0, 1, 2];
        // The vertices span 0 to 1 in X and Y, which gives centre 0.5 and half size 0.5, with no
        // depth in Z.
        Assert.Equal(new Bounds(new Vector3(0.5f, 0.5f, 0), new Vector3(0.5f, 0.5f, 0)), m.Bounds);
    }
}
