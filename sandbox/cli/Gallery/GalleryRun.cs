using System.Numerics;
using Hearth;
using Hearth.Desktop;
using Hearth.Desktop.Window;
using Hearth.Rendering;
using Hearth.UI;
using Ostrel.Content.Layouts;

namespace Ostrel.Cli.Gallery;

/// <summary>One window size of the gallery: opens the window, draws each layout over a painted backdrop and captures it.</summary>
public sealed class GalleryRun
{
    private const int SettleFrames = 4;

    public int Refused { get; private set; }
    public int Warnings { get; private set; }
    public List<(string Name, string Path)> Pictures { get; } = [];

    public static GalleryRun Draw(IReadOnlyList<LayoutRecipe> recipes, int width, int height, string suffix, string output)
    {
        var run = new GalleryRun();
        var data = Path.Combine(Path.GetTempPath(), "ostrel-gallery-" + Environment.ProcessId);
        using (var host = DesktopHost.CreateOrExit(new WindowOptions { Title = "Ostrel gallery", Width = width, Height = height, Resizable = false }, data))
        {
            Engine.Start(host);
            SceneRenderer.Instance.CanvasSource = () => CanvasSystem.DrawList;
            var canvas = Canvas();
            foreach (var recipe in recipes)
                run.DrawOne(host, canvas, recipe, Path.Combine(output, recipe.Name + suffix + ".png"));
            Engine.Reset();
        }
        if (Directory.Exists(data))
            Directory.Delete(data, recursive: true);
        return run;
    }

    private void DrawOne(DesktopHost host, SceneObject canvas, LayoutRecipe recipe, string picture)
    {
        var checks = new LayoutChecks(recipe);
        var template = checks.Build();
        foreach (var error in checks.Errors)
            Console.Error.WriteLine(error);
        if (checks.Errors.Count > 0)
            Refused++;
        var copy = EngineObject.Instantiate(template, canvas.Transform, worldPositionStays: false);
        recipe.Sample(copy);
        for (var i = 0; i < SettleFrames; i++)
            host.Frame();
        LayoutPass.ForceRebuildLayoutImmediate(copy.Rect());
        foreach (var problem in LayoutInspector.Inspect(copy, canvas.Rect().WorldRect))
        {
            Console.WriteLine($"gallery: {Path.GetFileName(picture)}: {problem}");
            Warnings++;
        }
        ScreenCapture.CaptureScreenshot(picture);
        host.Frame();
        host.Frame();
        if (File.Exists(picture))
        {
            Pictures.Add((recipe.Name, picture));
            Console.WriteLine($"gallery: {picture}");
        }
        else
        {
            Console.Error.WriteLine($"gallery: the window gave no picture for {recipe.Name}");
            Refused++;
        }
        EngineObject.DestroyImmediate(copy);
        EngineObject.DestroyImmediate(template);
    }

    /// <summary>The canvas, with a painted dusk behind it so popups show over something, as they do over the world.</summary>
    private static SceneObject Canvas()
    {
        var canvas = new SceneObject("Canvas", typeof(RectTransform), typeof(Canvas), typeof(CanvasScaling), typeof(CanvasRaycaster));
        canvas.GetComponent<CanvasScaling>()!.ReferenceResolution = new Vector2(1280, 720);
        var world = new SceneObject("World", typeof(RectTransform), typeof(Image));
        world.Transform.SetParent(canvas.Transform, worldPositionStays: false);
        world.Rect().Stretch();
        world.GetComponent<Image>()!.Sprite = UiSprites.Find(Content.Layouts.Sprites.UiSpriteCatalog.Backdrop);
        return canvas;
    }
}
