using System.Numerics;
using Hearth.Rendering;

namespace Hearth.Tests.Rendering;

/// <summary>When the sky waits for the opaque geometry and is drawn only where it left the picture uncovered.</summary>
public sealed class SkyOrderTests : RenderTest
{
    public static TheoryData<string, bool, string[]> Cases => new()
    {
        // Opaque geometry that replaces colour and writes depth: the sky is drawn behind it.
        { "opaque", true, ["draw wall opaque 0", "behind sky"] },
        // A device that cannot test against the cleared depth draws the sky first, as does every case below.
        { "opaque", false, ["fullscreen sky", "draw wall opaque 0"] },
        // Blended in the opaque queue: it must blend over the sky.
        { "blended", true, ["fullscreen sky", "draw wall blended 0"] },
        // Writing no depth: the sky drawn later would cover it.
        { "no depth", true, ["fullscreen sky", "draw wall no depth 0"] },
        // Alpha only: the sky's colour must be kept under it.
        { "alpha only", true, ["fullscreen sky", "draw wall alpha only 0"] },
        // A command buffer before the opaque geometry may draw what the sky covers.
        { "buffer", true, ["fullscreen sky", "draw wall buffer 0"] },
        // A picture without depth: the sky drawn later would pass the depth test everywhere.
        { "no depth buffer", true, ["fullscreen sky", "draw wall no depth buffer 0"] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_sky_waits_only_where_the_picture_stays_the_same(string wall, bool canDrawBehind, string[] expected)
    {
        Device.CanDrawBehind = canDrawBehind;
        RenderSettings.Skybox = new Material(Shader.Find("Hearth/Sky")!, "sky");
        var cam = MakeCamera("Main", new Vector3(0, 0, -10));
        var pass = wall switch
        {
            "blended" => new ShaderPass("Forward", "lit.vert", "unlit.frag") { Blend = BlendMode.Alpha },
            "no depth" => new ShaderPass("Forward", "lit.vert", "unlit.frag") { DepthWrite = false },
            "alpha only" => new ShaderPass("Forward", "lit.vert", "unlit.frag") { AlphaOnly = true },
            _ => new ShaderPass("Forward", "lit.vert", "unlit.frag"),
        };
        MakeRenderer("wall", Vector3.Zero, new Material(new Shader("Test/" + wall, [pass]), wall));
        if (wall == "no depth buffer") cam.TargetTexture = new RenderTarget(64, 64, depthBits: 0) { Name = "flat" };
        if (wall == "buffer") cam.AddCommandBuffer(CameraStage.BeforeForwardOpaque, new CommandBuffer { Name = "nothing" });
        Device.Calls.Clear();
        Host.StepFrames(1);
        Assert.Equal(expected, Device.Calls.Where(c => c.StartsWith("draw", StringComparison.Ordinal) || c.StartsWith("fullscreen", StringComparison.Ordinal) || c.StartsWith("behind", StringComparison.Ordinal)));
    }
}
