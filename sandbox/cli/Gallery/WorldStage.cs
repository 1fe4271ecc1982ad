using System.Numerics;
using Hearth;
using Hearth.Animation;
using Hearth.Assets;
using Hearth.Rendering;
using Ostrel.Content.Characters;
using Ostrel.Content.Layouts;
using Ostrel.Content.Monsters;
using Ostrel.Content.Scenes;

namespace Ostrel.Cli.Gallery;

/// <summary>
/// The figures a layout over the world stands over, put on the sample field: each copied from the game's monster
/// templates or dressed as a class's model, its feet on the ground where its head comes just under its point of the
/// window, turned to show the camera its face and side, and standing idle.
/// </summary>
internal static class WorldStage
{
    /// <summary>Metres between the top of a figure's body and the point it stands under.</summary>
    private const float HeadRoom = 0.2f;

    /// <summary>Degrees a figure turns aside of the camera, so that it shows its side as well as its face.</summary>
    private const float Aside = 40f;

    public static List<SceneObject> Stand(IReadOnlyList<StagedActor> actors, Camera camera)
    {
        var placed = new List<SceneObject>();
        foreach (var actor in actors)
        {
            var (copy, height) = actor.Monster is { } prefab ? Monster(prefab) : Player(actor.ClassName ?? "");
            if (!copy.IsAlive())
                continue;
            copy!.Transform.LocalScale = Vector3.One * actor.Scale;
            var top = (height * actor.Scale) + HeadRoom;
            if (Feet(camera, actor.Over, top) is not { } feet)
            {
                Console.Error.WriteLine($"gallery: no ground under {actor.Monster ?? actor.ClassName} at {actor.Over}");
                EngineObject.DestroyImmediate(copy);
                continue;
            }
            copy.Transform.Position = feet;
            var toCamera = camera.Transform.Position - feet;
            var yaw = MathF.Atan2(toCamera.X, toCamera.Z) + (placed.Count % 2 == 0 ? Aside : -Aside) * MathF.PI / 180f;
            copy.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw);
            var animator = copy.GetComponentInChildren<Animator>();
            if (animator.IsAlive())
                animator!.Play("Idle", 0, 0.3f);
            placed.Add(copy);
        }
        return placed;
    }

    /// <summary>
    /// The ground point whose figure's top lands on <paramref name="over"/>: the ray through the point finds the ground,
    /// and the aim moves down by as far as the figure's top still misses, a few times over.
    /// </summary>
    private static Vector3? Feet(Camera camera, Vector2 over, float top)
    {
        var aim = over;
        Vector3? feet = null;
        for (var i = 0; i < 6; i++)
        {
            if (Ground(camera, aim) is not { } hit)
                break;
            feet = hit;
            var head = camera.WorldToViewportPoint(hit + (Vector3.UnitY * top));
            aim += over - new Vector2(head.X, head.Y);
        }
        return feet;
    }

    /// <summary>Where the ray through a point of the window first dips under the field's ground.</summary>
    private static Vector3? Ground(Camera camera, Vector2 viewport)
    {
        var ray = camera.ViewportPointToRay(new Vector3(viewport, 0f));
        var direction = Vector3.Normalize(ray.Direction);
        for (var t = 0.5f; t < 200f; t += 0.1f)
        {
            var p = ray.Origin + (direction * t);
            if (p.Y <= FieldGround.Height(p.X, p.Z))
                return FieldGround.On(p.X, p.Z);
        }
        return null;
    }

    private static (SceneObject?, float) Monster(string prefab)
    {
        var model = MonsterModels.All.FirstOrDefault(m => m.PrefabName == prefab);
        if (model is null)
        {
            Console.Error.WriteLine($"gallery: the archive has no template {prefab}");
            return (null, 0f);
        }
        var copy = ModelShots.Monster(prefab);
        return copy.IsAlive() ? (copy, model.Height) : (null, 0f);
    }

    private static (SceneObject?, float) Player(string className)
    {
        var look = ClassLook.All.FirstOrDefault(l => l.ClassName == className);
        if (look is null)
        {
            Console.Error.WriteLine($"gallery: no class {className}");
            return (null, 0f);
        }
        return (ModelShots.Character(look, 1, 2, 3, set: ArmourSet.All.FirstOrDefault(set => set.ClassName == look.ClassName)), ClassModels.CAPSULE_HEIGHT);
    }
}
