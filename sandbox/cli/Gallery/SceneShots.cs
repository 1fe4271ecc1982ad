using Hearth;
using Hearth.Assets;
using Hearth.Desktop;
using Hearth.Desktop.Window;
using Hearth.Animation;
using Hearth.Rendering;
using Ostrel.Content.AssetBuild;
using Ostrel.Content.Characters;

namespace Ostrel.Cli.Gallery;

/// <summary>
/// The gallery's scenes: each scene the content build packs whose name contains the filter, loaded from its archive
/// as the game loads it, run for a few seconds so its walkers are under way, and captured at 1280 x 720. A scene whose
/// dais the game fills with the player's character gets a dressed class standing there, as the game stands it.
/// </summary>
public static class SceneShots
{
    /// <summary>Seconds the scene runs before its picture is taken.</summary>
    private const double SettleSeconds = 3.0;

    /// <summary>
    /// The points where the game stands the character in the class choice's and the lobby's scenes, and the class,
    /// face, hair and weapon grade stood there.
    /// </summary>
    private static readonly (string Point, int Class, int Face, int Hair, int Grade)[] Stands =
        [("CharacterRealm1", 0, 2, 3, 3), ("LobbyCharacter", 1, 1, 2, 4)];

    /// <summary>The names of the content build's scenes that contain the filter.</summary>
    public static IReadOnlyList<string> Matching(string filter) =>
        [.. AssetContent.Archives().SelectMany(a => a.Scenes ?? []).Select(s => Hearth.Scenes.NameOfPath(s.Path))
            .Where(n => n.Contains(filter, StringComparison.OrdinalIgnoreCase))];

    public static List<(string Name, string Path)> Draw(IReadOnlyList<string> scenes, string output)
    {
        var pictures = new List<(string Name, string Path)>();
        var data = Path.Combine(Path.GetTempPath(), "ostrel-gallery-scenes-" + Environment.ProcessId);
        using (var host = DesktopHost.CreateOrExit(new WindowOptions { Title = "Ostrel gallery", Width = 1280, Height = 720, Resizable = false }, data))
        {
            Engine.Start(host);
            foreach (var archive in AssetContent.Archives())
                Archive.Open(archive.Builder().Build(), archive.Name);
            foreach (var scene in scenes)
            {
                var picture = Path.Combine(output, scene + ".png");
                Hearth.Scenes.Load(scene);
                host.Frame();
                Stand();
                var start = host.RealSeconds;
                while (host.RealSeconds - start < SettleSeconds)
                    host.Frame();
                ScreenCapture.CaptureScreenshot(picture);
                host.Frame();
                host.Frame();
                if (File.Exists(picture))
                {
                    pictures.Add((scene, picture));
                    Console.WriteLine($"gallery: {picture}");
                }
                else
                    Console.Error.WriteLine($"gallery: the window gave no picture of the scene {scene}");
            }
            Archive.UnloadAll(true);
            Engine.Reset();
        }
        if (Directory.Exists(data))
            Directory.Delete(data, recursive: true);
        return pictures;
    }

    /// <summary>A dressed class on each stand point the loaded scene has, idling; the next scene's load removes it.</summary>
    private static void Stand()
    {
        foreach (var (point, look, face, hair, grade) in Stands)
        {
            var at = SceneObject.Find(point);
            var model = at.IsAlive() ? ModelShots.Character(ClassLook.All[look], face, hair, grade) : null;
            if (!model.IsAlive())
                continue;
            model!.Transform.Position = at!.Transform.Position;
            model.Transform.Rotation = at.Transform.Rotation;
            var animator = model.GetComponentInChildren<Animator>();
            if (animator.IsAlive())
                animator!.Play("Idle", 0, 0f);
        }
    }
}
