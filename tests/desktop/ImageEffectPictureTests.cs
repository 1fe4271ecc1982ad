using System.Numerics;
using Hearth.Rendering;
using Ostrel.ImageEffect;

namespace Hearth.Desktop.Tests;

/// <summary>
/// The fields' picture effects drawn in the real window and read back: the blooms brighten only what is bright, and
/// the stack's tone curve keeps white near white and the darks dark.
/// </summary>
public sealed class ImageEffectPictureTests(WindowFixture fixture)
{
    private const byte DARK = 26;

    /// <summary>A dark backdrop, a grey block on the left and a small white spot on the right.</summary>
    private static Camera DarkScene(DesktopHost host)
    {
        SceneCapture.Restart(host);
        var cam = new SceneObject("Main Camera", typeof(Camera)) { Tag = Camera.MAIN_CAMERA_TAG }.GetComponent<Camera>()!;
        cam.Transform.Position = new Vector3(0, 0, -6);
        cam.ClearFlags = CameraClearFlags.SolidColor;
        cam.BackgroundColor = new Color32(DARK, DARK, DARK, 255);
        Block(new Vector3(-2f, 0, 0), new Vector3(2f, 2f, 0.5f), new Color32(128, 128, 128, 255));
        Block(new Vector3(2.2f, 0, 0), new Vector3(0.3f, 0.3f, 0.3f), Color32.White);
        return cam;
    }

    private static void Block(Vector3 at, Vector3 size, Color32 color)
    {
        var r = new SceneObject("Block", typeof(MeshRenderer)).GetComponent<MeshRenderer>()!;
        r.Mesh = new Shapes().Box(Vector3.Zero, size, Color32.White).Build("block");
        r.Transform.Position = at;
        r.SharedMaterial = new Material("Hearth/Unlit") { Color = color };
    }

    /// <summary>The two blooms as the fields' cameras carry them: the pyramid bloom first, then the stack's own.</summary>
    private static CameraPostProcessingUber FieldBlooms(Camera cam)
    {
        var bloom = cam.SceneObject.AddComponent<BloomKorvo>();
        bloom.settings.threshold = 1.0f;
        bloom.settings.intensity = 0.4f;
        var stack = cam.SceneObject.AddComponent<CameraPostProcessingUber>();
        stack.m_bloomOptSettings.threshold = 0.95f;
        stack.m_bloomOptSettings.intensity = 0.8f;
        stack.m_bloomOptSettings.enabled = true;
        return stack;
    }

    [Fact]
    public void Both_blooms_spread_a_bright_spot_and_leave_the_dark_and_the_grey_as_they_were()
    {
        var (plain, bloomed, spot, grey) = fixture.Run(host =>
        {
            var cam = DarkScene(host);
            var before = SceneCapture.Frame(host, 2);
            FieldBlooms(cam);
            var after = SceneCapture.Frame(host, 3);
            return (before, after, cam.WorldToScreenPoint(new Vector3(2.2f, 0, -0.15f)), cam.WorldToScreenPoint(new Vector3(-2f, 0, -0.25f)));
        });
        bloomed.Save("image-effect-blooms");
        int sx = (int)spot.X, sy = (int)spot.Y, gx = (int)grey.X, gy = (int)grey.Y;
        Assert.Equal(255, plain.At(sx, sy).R);

        var probes = new (string What, int X, int Y)[]
        {
            ("the dark corner", 8, 8),
            ("the dark between", (sx + gx) / 2, sy),
            ("the dark above", gx, WindowFixture.HEIGHT - 10),
            ("the grey block", gx, gy),
        };
        foreach (var (what, x, y) in probes)
        {
            float was = SceneCapture.Luma(plain.At(x, y)), now = SceneCapture.Luma(bloomed.At(x, y));
            Assert.True(MathF.Abs(now - was) <= 1f, $"{what} at ({x}, {y}) went from {was} to {now}");
        }

        // Just beside the spot the dark is lit by its glow.
        float beside = SceneCapture.Luma(bloomed.At(sx + 12, sy)), besideBefore = SceneCapture.Luma(plain.At(sx + 12, sy));
        Assert.True(beside >= besideBefore + 4f, $"beside the spot the luma went only from {besideBefore} to {beside}");
        Assert.True(bloomed.At(sx, sy).R >= 250, $"the spot itself dimmed to {bloomed.At(sx, sy)}");
    }

    [Fact]
    public void The_stacks_tone_curve_works_on_light_so_white_stays_bright_and_the_darks_stay_dark()
    {
        var (px, spot) = fixture.Run(host =>
        {
            var cam = DarkScene(host);
            var stack = cam.SceneObject.AddComponent<CameraPostProcessingUber>();
            stack.m_tonemapperSettings.enabled = true;
            stack.m_tonemapperSettings.exposure = 2.2f;
            return (SceneCapture.Frame(host, 2), cam.WorldToScreenPoint(new Vector3(2.2f, 0, -0.15f)));
        });
        px.Save("image-effect-tone-curve");
        // 1 - 2^(-2.2 x) on linear light: white comes out at about 225, a dark of 26 at about 32.
        var white = px.At((int)spot.X, (int)spot.Y);
        var dark = px.At(8, 8);
        Assert.InRange((int)white.R, 222, 228);
        Assert.InRange((int)dark.R, 30, 34);
    }
}
