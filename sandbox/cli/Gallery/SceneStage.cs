using Hearth;
using Hearth.Animation;
using Hearth.Desktop;
using Hearth.Physics;
using Ostrel.Content.Characters;
using Ostrel.Content.Clips;
using Ostrel.Content.Layouts;

namespace Ostrel.Cli.Gallery;

/// <summary>
/// The scene a page lies over with the game's model in it: the scene loaded without its weather, the class's model
/// dressed in its face, hair or hood and parts, stood where the scene stands it, and the page's preview started on it
/// with the scene's camera, so that the camera frames it as the page does; a page that takes the camera for itself has
/// the rig at its own place and may have a monster facing the model. A bare scene is only loaded, and seen through its
/// own camera.
/// </summary>
internal static class SceneStage
{
    public sealed record Staged(SceneObject? Model, PreviewController? Preview, SceneObject? Opponent);

    public static Staged? Stand(DesktopHost host, StagedScene scene)
    {
        Hearth.Scenes.Load(scene.Scene);
        host.Frame();
        StageWeather.PutOut();
        if (scene.ClassName is null)
            return null;
        var look = ClassLook.All.FirstOrDefault(l => l.ClassName == scene.ClassName);
        if (look is null || scene.Preview() is not { } where)
        {
            Console.Error.WriteLine($"gallery: the scene {scene.Scene} has no place for a {scene.ClassName}");
            return null;
        }
        var parts = scene.Parts();
        var hood = parts.FirstOrDefault(part => part.StartsWith("Hood_", StringComparison.Ordinal));
        var model = ModelShots.Dressed(look, [$"Face_{scene.Face:00}", hood ?? $"Hair_{scene.Hair:00}", .. parts.Where(part => part != hood)]);
        if (!model.IsAlive())
            return null;
        // The character's capsule, as its template carries it: the preview frames the model by its height.
        var capsule = model!.AddComponent<CapsuleCollider>();
        capsule.Height = ClassModels.CAPSULE_HEIGHT;
        capsule.Radius = ClassModels.CAPSULE_RADIUS;
        capsule.Center = new System.Numerics.Vector3(0f, ClassModels.CAPSULE_HEIGHT / 2f, 0f);
        model.Transform.Position = where.Stand.Position;
        model.Transform.Rotation = where.Stand.Rotation;
        var animator = model.GetComponentInChildren<Animator>();
        if (animator.IsAlive())
            animator!.Play(CharacterAnimator.StandIdle, 0, 0.3f);
        var opponent = where.Opponent is { } monster ? Opponent(monster) : null;
        if (where.Take.IsAlive())
        {
            // The page takes the camera from the preview: the rig stands at the page's place and the model stays put.
            where.Rig.Position = where.Take!.Position;
            where.Rig.Rotation = where.Take.Rotation;
            return new Staged(model, null, opponent);
        }
        var preview = new PreviewController();
        preview.Enable(model, where.Camera, where.Rig, where.Style, AnimState.StandIdle, false);
        return new Staged(model, preview, opponent);
    }

    private static SceneObject? Opponent(StagedOpponent monster)
    {
        var copy = ModelShots.Monster(monster.Prefab);
        if (!copy.IsAlive())
            return null;
        copy!.Transform.Position = monster.Stand.Position;
        copy.Transform.Rotation = monster.Stand.Rotation;
        var animator = copy.GetComponentInChildren<Animator>();
        if (animator.IsAlive())
            animator!.Play("Idle", 0, 0.3f);
        return copy;
    }

    public static void Clear(Staged? staged)
    {
        if (staged is null)
            return;
        staged.Preview?.Disable();
        if (staged.Model.IsAlive())
            EngineObject.DestroyImmediate(staged.Model!);
        if (staged.Opponent.IsAlive())
            EngineObject.DestroyImmediate(staged.Opponent!);
    }
}
