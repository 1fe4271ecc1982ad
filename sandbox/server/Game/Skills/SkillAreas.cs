using System.Numerics;
using Ostrel.DataTypes;
using Share;

namespace Ostrel.Sandbox.Game;

/// <summary>
/// Where the hits of a skill whose targets the server picks land, as the skill's trigger rows draw them around the
/// user: a sphere or a box set off by an offset that turns with the user's facing (x to its right, z ahead), or the
/// actor the player picked. The ground decides: heights differ between what a client stands on and what the server
/// knows.
/// </summary>
public static class SkillAreas
{
    public enum Shape
    {
        /// <summary>The actor the player picked, within the skill level's reach.</summary>
        PickedTarget,

        /// <summary>Every actor within <see cref="Hit.Size"/>.X metres of the centre.</summary>
        Sphere,

        /// <summary>Every actor inside a box of full size <see cref="Hit.Size"/> around the centre, turned like the user.</summary>
        Box,
    }

    /// <summary>One hitting function of a trigger, in the order the skill plays them.</summary>
    public sealed record Hit(Shape Shape, Vector3 Offset, Vector3 Size, float DamageRatio, int TriggerIndex, int FuncIndex);

    private static readonly Lazy<Dictionary<int, List<Hit>>> s_hits = new(Read);

    private static Dictionary<int, List<Hit>> Read()
    {
        var hits = new Dictionary<int, List<Hit>>();
        foreach (var row in TableHelper.ReadCSV<SkillTriggerFunc>(CombatTables.Lines("TBL_SKILL_TRIGGER_FUNC"))
                     .OrderBy(row => row.TriggerIndex).ThenBy(row => row.FuncIndex))
        {
            if (FromRow(row) is not { } hit)
                continue;
            if (!hits.TryGetValue(row.SkillID, out var list))
                hits[row.SkillID] = list = [];
            list.Add(hit);
        }
        return hits;
    }

    /// <summary>The hit a trigger function row draws; null for a function that hits nothing by itself.</summary>
    public static Hit? FromRow(SkillTriggerFunc row)
    {
        var p = row.Parameters;
        float ratio = Number(p, "damageRatio");
        return row.FuncName switch
        {
            "SendDamageToCurrentTarget" => new Hit(Shape.PickedTarget, Vector3.Zero, Vector3.Zero, ratio, row.TriggerIndex, row.FuncIndex),
            "SendDamageToInRadius" => new Hit(Shape.Sphere, Vector(p, "offset"), new Vector3(Number(p, "damageRadius"), 0, 0), ratio, row.TriggerIndex, row.FuncIndex),
            "SendDamageToInCube" => new Hit(Shape.Box, Vector(p, "offset"), Vector(p, "bounds"), ratio, row.TriggerIndex, row.FuncIndex),
            _ => null,
        };
    }

    /// <summary>The hits of the skill, in play order; none for a skill without hitting rows.</summary>
    public static IReadOnlyList<Hit> Of(int skillIndex) => s_hits.Value.TryGetValue(skillIndex, out var list) ? list : [];

    /// <summary>
    /// Whether <paramref name="victim"/> stands in the hit's area, drawn from <paramref name="user"/> facing
    /// <paramref name="facing"/>; a facing without length is taken as north. A picked target is never in an area.
    /// </summary>
    public static bool Inside(Hit hit, Pos3D user, Pos3D facing, Pos3D victim)
    {
        var (forward, right) = Axes(facing);
        var centre = new Vector2(user.fX, user.fZ) + right * hit.Offset.X + forward * hit.Offset.Z;
        var away = new Vector2(victim.fX, victim.fZ) - centre;
        return hit.Shape switch
        {
            Shape.Sphere => away.Length() <= hit.Size.X,
            Shape.Box => MathF.Abs(Vector2.Dot(away, right)) <= hit.Size.X / 2 && MathF.Abs(Vector2.Dot(away, forward)) <= hit.Size.Z / 2,
            _ => false,
        };
    }

    private static (Vector2 Forward, Vector2 Right) Axes(Pos3D facing)
    {
        var forward = new Vector2(facing.fX, facing.fZ);
        forward = forward.LengthSquared() > 1e-6f ? Vector2.Normalize(forward) : Vector2.UnitY;
        return (forward, new Vector2(forward.Y, -forward.X));
    }

    // Read as the client reads the parameters: a text that is no number counts 0, a vector needs all three parts.
    private static float Number(Dictionary<string, string> parameters, string name) =>
        parameters.TryGetValue(name, out var text) ? text.ToFloat() : 0f;

    private static Vector3 Vector(Dictionary<string, string> parameters, string name) =>
        parameters.TryGetValue(name, out var text) ? text.ToVector3() : Vector3.Zero;
}
