/*
 * Exercises the real window and its surroundings: version checks, minimising, resizing, split
 * views, screenshots and displays that cannot be opened. The tests that draw restart the scene on
 * the fixture's thread, run frames there and assert on what comes back. They share one window, so
 * a test that changes its size or state puts that back before its work ends. The display tests
 * open no shared window and change environment variables instead.
 */
using System.Numerics;
using Hearth.Desktop.Window;
using Hearth.Rendering;
using Raylib = Raylib_cs.Raylib;

namespace Hearth.Desktop.Tests;

public sealed class WindowTests(WindowFixture fixture)
{
    /// <summary>
    /// The version is taken from the start of the text, whatever driver name follows, and 3.3 is
    /// the lowest accepted. An ES version is refused.
    /// </summary>
    [Theory]
    [InlineData("4.5 (Core Profile) Mesa 23.2.1", true)]
    [InlineData("3.3.0 NVIDIA 535.104", true)]
    [InlineData("3.2.0", false)]
    [InlineData("2.1 Mesa 20.0", false)]
    [InlineData("OpenGL ES 3.2 Mesa", false)]
    [InlineData("", false)]
    public void Only_OpenGL_3_3_or_later_is_accepted(string version, bool accepted) =>
        Assert.Equal(accepted, GlVersionCheck.IsAtLeast33(version));

    [Fact]
    public void Minimising_pauses_and_draws_nothing_and_restoring_draws_again()
    {
        var (minimised, pausedWhileMinimised, drawnWhileMinimised, after) = fixture.Run(host =>
        {
            SceneCapture.Restart(host);
            var cam = new SceneObject("Main", typeof(Camera)).GetComponent<Camera>()!;
            cam.ClearFlags = CameraClearFlags.SolidColor;
            cam.BackgroundColor = Color.Green;
            for (int i = 0; i < 3; i++) host.Frame();
            // Only a window manager iconifies a window: without one the request changes nothing, and then the frames
            // below only show that asking is harmless.
            Raylib.MinimizeWindow();
            // Starts true and is combined with &=, so one unpaused frame among those counted makes
            // it false for good.
            bool seen = false, paused = true;
            int cameras = 0;
            for (int i = 0; i < 30; i++)
            {
                // Read before the frame, since the window's state can change while the frame runs.
                // Only frames that began minimised are held to the pause and the camera count.
                bool minimisedBefore = host.Window.IsMinimized;
                host.Frame();
                if (!minimisedBefore) continue;
                seen = true;
                paused &= Application.IsPaused;
                cameras += SceneRenderer.Instance.Stats.Cameras;
            }
            Raylib.RestoreWindow();
            // Bounded, so a window that stays minimised fails the checks below instead of hanging
            // the run.
            for (int i = 0; i < 30 && host.Window.IsMinimized; i++) host.Frame();
            // The frame after the window comes back hears of it.
            host.Frame();
            return (seen, paused, cameras, SceneCapture.Frame(host, 2));
        });
        // Skipped where the window was not seen minimised. The checks after it hold either way,
        // because the window must be running and drawing at the end.
        if (minimised)
        {
            Assert.True(pausedWhileMinimised);
            Assert.Equal(0, drawnWhileMinimised);
        }
        Assert.False(Application.IsPaused);
        Assert.Equal(new Color32(0, 255, 0), after.At(WindowFixture.WIDTH / 2, WindowFixture.HEIGHT / 2));
    }

    [Fact]
    public void After_a_resize_cameras_follow_the_new_size()
    {
        var (size, centre, px) = fixture.Run(host =>
        {
            SceneCapture.Restart(host);
            var cam = new SceneObject("Main", typeof(Camera)).GetComponent<Camera>()!;
            cam.ClearFlags = CameraClearFlags.SolidColor;
            cam.BackgroundColor = Color.Blue;
            Raylib.SetWindowSize(400, 300);
            // A window manager may take several frames to apply the size. After ten the loop gives
            // up, and the size assertion reports it.
            for (int i = 0; i < 10 && host.Window.PixelWidth != 400; i++) SceneCapture.Frame(host);
            var pixels = SceneCapture.Frame(host);
            // Taken before the size is put back, as the projection depends on the current window.
            // The point lies straight ahead of the untouched camera, so it belongs at the middle:
            // (200, 150) in a window of 400 by 300.
            var result = ((host.Window.PixelWidth, host.Window.PixelHeight), cam.WorldToScreenPoint(new Vector3(0, 0, 10)), pixels);
            // Later tests use the same window and expect the fixture's size.
            Raylib.SetWindowSize(WindowFixture.WIDTH, WindowFixture.HEIGHT);
            SceneCapture.Frame(host, 3);
            return result;
        });
        Assert.Equal((400, 300), size);
        Assert.Equal(new Vector2(200, 150), new Vector2(centre.X, centre.Y));
        Assert.Equal((400, 300), (px.Width, px.Height));
        // The far corner lies outside the old 320 by 240 area, so it is blue only if the clear
        // covered the new size.
        Assert.Equal(new Color32(0, 0, 255), px.At(399, 299));
    }

    [Fact]
    public void Two_cameras_share_the_window_each_clearing_and_drawing_only_its_own_half()
    {
        var px = fixture.Run(host =>
        {
            SceneCapture.Restart(host);
            foreach (var (name, x, colour) in new[] { ("Left", 0f, Color.Red), ("Right", 0.5f, Color.Blue) })
            {
                var cam = new SceneObject(name, typeof(Camera)).GetComponent<Camera>()!;
                // In a window 320 wide, Left covers columns 0 to 159 and Right 160 to 319. A clear
                // that spilled over the whole window would give one of the samples at 10 and 310
                // the other's colour.
                cam.Rect = new Rect(x, 0, 0.5f, 1);
                cam.ClearFlags = CameraClearFlags.SolidColor;
                cam.BackgroundColor = colour;
                cam.Depth = x;
            }
            return SceneCapture.Frame(host);
        });
        Assert.Equal(new Color32(255, 0, 0), px.At(10, 120));
        Assert.Equal(new Color32(0, 0, 255), px.At(310, 120));
    }

    [Fact]
    public void A_screenshot_is_written_at_the_end_of_the_frames_drawing_top_row_first()
    {
        var path = Path.Combine(Path.GetTempPath(), $"hearth-shot-{Guid.NewGuid():N}.png");
        fixture.Run(host =>
        {
            SceneCapture.Restart(host);
            var cam = new SceneObject("Main", typeof(Camera)).GetComponent<Camera>()!;
            // The camera covers only the lower half, which makes the picture's direction visible:
            // row 5 of the file must be black and row 235 red. A file written bottom row first
            // would have them swapped.
            cam.Rect = new Rect(0, 0, 1, 0.5f);
            cam.ClearFlags = CameraClearFlags.SolidColor;
            cam.BackgroundColor = Color.Red;
            // Asked for before the frame, since the file is written during it. Run returns after
            // that frame, so the file can be read straight away.
            ScreenCapture.CaptureScreenshot(path);
            SceneCapture.Frame(host);
        });
        using var bitmap = SkiaSharp.SKBitmap.Decode(path);
        // Deleted before the assertions, so a failed one leaves no file behind.
        File.Delete(path);
        Assert.Equal((WindowFixture.WIDTH, WindowFixture.HEIGHT), (bitmap.Width, bitmap.Height));
        Assert.Equal(SkiaSharp.SKColors.Black, bitmap.GetPixel(5, 5));
        Assert.Equal(new SkiaSharp.SKColor(255, 0, 0), bitmap.GetPixel(5, WindowFixture.HEIGHT - 5));
    }
}

/// <summary>The display named in the runtime's environment changes for these, which is why they run alone.</summary>
[Collection(Alone.Name)]
public sealed class UnusableDisplayTests
{
    [Theory]
    [InlineData(null, "there is no display")]
    [InlineData(":987", "the display ':987' cannot be reached")]
    public void Without_a_usable_display_opening_fails_with_one_clear_message(string? display, string reason)
    {
        // Environment variables belong to the whole process, so both are saved here and restored
        // in the finally block even when an assertion throws.
        var saved = Environment.GetEnvironmentVariable("DISPLAY");
        var wayland = Environment.GetEnvironmentVariable("WAYLAND_DISPLAY");
        try
        {
            Environment.SetEnvironmentVariable("DISPLAY", display);
            // Setting null removes the variable, so no Wayland display is named either and opening
            // depends on DISPLAY alone.
            Environment.SetEnvironmentVariable("WAYLAND_DISPLAY", null);
            var e = Assert.Throws<GraphicsUnavailableException>(() => DesktopWindow.Open(new WindowOptions()));
            Assert.Contains(reason, e.Message);
        }
        finally
        {
            Environment.SetEnvironmentVariable("DISPLAY", saved);
            Environment.SetEnvironmentVariable("WAYLAND_DISPLAY", wayland);
        }
    }
}
