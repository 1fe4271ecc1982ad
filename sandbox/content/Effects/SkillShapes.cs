using System.Numerics;
using Hearth;
using Hearth.Animation;
using Hearth.Particles;
using Hearth.Rendering;

namespace Ostrel.Content.Effects;

/// <summary>What a skill's burst is shaped like beyond its flash and sparks, so that each class's skills read apart.</summary>
public enum SkillShape
{
    /// <summary>A caster's bolt: a turning circle of runes and a ring of light.</summary>
    Rune,

    /// <summary>Tongues of flame licking upwards.</summary>
    Flame,

    /// <summary>Ice shards flying out and falling, round a ring of frost.</summary>
    Shard,

    /// <summary>A bolt of lightning striking from above, with a star of light where it strikes.</summary>
    Bolt,

    /// <summary>Arrow streaks flying on along the shot, and a small ring where it lands.</summary>
    Arrow,

    /// <summary>A wide ring of fire with debris streaking out.</summary>
    Blast,

    /// <summary>Dust swept out in streaks along the ground.</summary>
    Dust,

    /// <summary>Cracks streaking out along the ground, and the ground's ring of dust.</summary>
    Quake,

    /// <summary>A golden star and a pillar of light rising.</summary>
    Holy,

    /// <summary>Crescent blade arcs cut across each other, with dark streaks.</summary>
    Blades,
}

/// <summary>
/// The particle shapes the skills' bursts are made of beyond round dots: a streak drawn out along a particle's flight,
/// a thin ring, a circle of runes, a crescent blade arc, a four-pointed star and a sharp shard, each a white texture
/// on an unlit see-through material that the particles tint, and the layers a burst of each <see cref="SkillShape"/> adds.
/// </summary>
public sealed class SkillShapes
{
    private readonly Material m_streak, m_ring, m_rune, m_arc, m_star, m_shard;

    private SkillShapes(Func<string, CpuTexture, Material> add)
    {
        m_streak = add("fx_shape_streak", Texture("fx_shape_streak", 32, Streak));
        m_ring = add("fx_shape_ring", Texture("fx_shape_ring", 128, Ring));
        m_rune = add("fx_shape_rune", Texture("fx_shape_rune", 128, Rune));
        m_arc = add("fx_shape_arc", Texture("fx_shape_arc", 128, Arc));
        m_star = add("fx_shape_star", Texture("fx_shape_star", 64, Star));
        m_shard = add("fx_shape_shard", Texture("fx_shape_shard", 32, Shard));
    }

    /// <summary>The shapes' textures and materials, each added to the archive's assets under <paramref name="folder"/>.</summary>
    public static SkillShapes Build(List<(string Path, object Asset)> assets, string folder) => new((name, texture) =>
    {
        assets.Add((folder + texture.Name + ".texture", texture));
        // Unlit: a burst glows in its own colours whichever way the sun falls on it.
        var material = new Material("Hearth/WorldText") { Name = name, MainTexture = texture };
        material.SetColor("_Color", Color.White);
        assets.Add((folder + name + ".material", material));
        return material;
    });

    /// <summary>The layers a burst of that shape adds to <paramref name="root"/>; its dotted sparks may be drawn out as streaks instead.</summary>
    public List<ParticleSystem> Layers(SceneObject root, EffectTemplates.SkillLook look, ParticleSystem sparks) => look.Shape switch
    {
        SkillShape.Rune =>
        [
            Grow(Single(root, "Runes", m_rune, look.Core, 1.7f, look.Lifetime * 1.2f), 0.3f, 1f),
            Grow(Single(root, "Ring", m_ring, look.Sparks, 1.2f, look.Lifetime * 0.8f), 0.4f, 2f),
        ],
        SkillShape.Flame =>
        [
            Streaks(Layer(root, "Flames", m_streak, FadeFrom(new Color(1f, 0.95f, 0.6f, 1f), look.Sparks), 28, new(1.5f, 4f), new(0.22f, 0.34f), look.Lifetime, -1.4f),
                2.2f, 0.14f),
        ],
        SkillShape.Shard =>
        [
            Streaks(Layer(root, "Shards", m_shard, Fade(new Color(0.8f, 0.94f, 1f, 1f)), 24, new(3f, 6f), new(0.2f, 0.3f), look.Lifetime, 0.6f), 2.6f, 0.05f),
            Grow(Single(root, "Frost", m_ring, look.Sparks, 1.3f, look.Lifetime * 0.8f), 0.5f, 2f),
        ],
        SkillShape.Bolt => [Bolt(root, look), Grow(Single(root, "Flash", m_star, look.Core, 2f, look.Lifetime), 0.5f, 1.2f), Streaked(sparks, 3f, 0.06f)],
        SkillShape.Arrow =>
        [
            Flight(root, look),
            Grow(Single(root, "Ring", m_ring, look.Sparks, 1f, look.Lifetime * 0.7f), 0.3f, 1.3f),
            Streaked(sparks, 3.5f, 0.08f),
        ],
        SkillShape.Blast => [Grow(Single(root, "Shock", m_ring, look.Sparks, 1.4f, look.Lifetime * 0.9f), 0.4f, 2.6f), Streaked(sparks, 2.5f, 0.07f)],
        SkillShape.Dust => [Ground(root, "Sweep", new Color(0.62f, 0.5f, 0.36f, 0.95f), 32, new(4.5f, 6.5f), 0.34f, look.Lifetime * 0.45f)],
        SkillShape.Quake =>
        [
            Ground(root, "Cracks", new Color(0.42f, 0.3f, 0.18f, 1f), 30, new(4f, 7.5f), 0.32f, look.Lifetime * 0.8f),
        ],
        SkillShape.Holy =>
        [
            Grow(Single(root, "Star", m_star, look.Core, 1.6f, look.Lifetime * 0.7f), 0.4f, 1.3f),
            Pillar(root, look),
        ],
        _ => [Arcs(root, look), Streaked(sparks, 2.5f, 0.07f)],
    };

    /// <summary>A blow's hit: a four-pointed star and sparks streaking out of it.</summary>
    public SceneObject Hit(string name, Color color)
    {
        var effect = SceneObject.CreateTemplate(name).AddComponent<Effect>();
        effect.m_type = Effect.EffectType.Once;
        effect.m_length = 0.5f;
        var star = Grow(Single(effect.SceneObject, "Star", m_star, new Color(1f, 0.97f, 0.85f, 1f), 1f, 0.22f), 0.5f, 1.3f);
        star.Main.StartRotation = new MinMaxCurve(0f, 90f);
        var sparks = Layer(effect.SceneObject, "Burst", m_streak, Fade(color), 16, new(3f, 6f), new(0.07f, 0.11f), 0.3f, 0.5f);
        effect.ParticleSystem = [star, Streaks(sparks, 3f, 0.07f)];
        return effect.SceneObject;
    }

    /// <summary>The sparks of a swing drawn out into streaks.</summary>
    public ParticleSystem SwingSparks(ParticleSystem sparks) => Streaked(sparks, 3f, 0.06f);

    // Three forks of lightning falling fast from five metres up, drawn out along their fall.
    private ParticleSystem Bolt(SceneObject root, EffectTemplates.SkillLook look)
    {
        var bolt = Cone(Layer(root, "Bolt", m_streak, Fade(look.Core), 3, new(16f, 20f), new(0.22f, 0.3f), 0.3f, 0f), 4f, 0.3f);
        bolt.Transform.LocalPosition = new Vector3(0f, 5.5f, 0f);
        bolt.Transform.LocalRotation = Euler.ToQuaternion(90f, 0f, 0f);
        return Streaks(bolt, 2f, 0.16f);
    }

    // Long thin streaks flying on along the effect's forward axis, as arrows past their mark.
    private ParticleSystem Flight(SceneObject root, EffectTemplates.SkillLook look)
    {
        var flight = Layer(root, "Flight", m_streak, Fade(look.Core), 12, new(9f, 14f), new(0.11f, 0.15f), look.Lifetime, 0f);
        // Wide enough that streaks show round the archer's back seen from the camera behind it.
        return Streaks(Cone(flight, 22f, 0.12f), 4f, 0.1f);
    }

    // Streaks of light rising from a ring round the feet.
    private ParticleSystem Pillar(SceneObject root, EffectTemplates.SkillLook look)
    {
        var pillar = Cone(Layer(root, "Pillar", m_streak, Fade(look.Sparks), 18, new(2.5f, 4.5f), new(0.12f, 0.18f), look.Lifetime, 0f), 4f, 0.6f);
        pillar.Shape.RadiusThickness = 0.3f;
        pillar.Transform.LocalPosition = new Vector3(0f, -0.6f, 0f);
        pillar.Transform.LocalRotation = Euler.ToQuaternion(-90f, 0f, 0f);
        return Streaks(pillar, 3f, 0.16f);
    }

    // Four crescents cut at random angles, each widening a little as it fades.
    private ParticleSystem Arcs(SceneObject root, EffectTemplates.SkillLook look)
    {
        var arcs = Layer(root, "Arcs", m_arc, Fade(Color.Lerp(look.Core, Color.White, 0.2f)), 4, new(0.2f, 0.8f), new(1.6f, 2.2f), look.Lifetime * 0.8f, 0f);
        arcs.Main.StartRotation = new MinMaxCurve(0f, 360f);
        return Grow(arcs, 0.7f, 1.15f);
    }

    // Streaks running out flat along the ground from round the feet.
    private ParticleSystem Ground(SceneObject root, string name, Color color, short count, MinMaxCurve speed, float size, float lifetime)
    {
        var ground = Layer(root, name, m_streak, Fade(color), count, speed, new(size * 0.7f, size), lifetime, 0f);
        ground.Shape.ShapeType = ParticleSystemShapeType.Circle;
        ground.Shape.Radius = 0.35f;
        ground.Shape.RadiusThickness = 0f;
        // A hand's breadth up, clear of the grass.
        ground.Transform.LocalPosition = new Vector3(0f, 0.2f, 0f);
        ground.Transform.LocalRotation = Euler.ToQuaternion(-90f, 0f, 0f);
        return Streaks(ground, 2.5f, 0.1f);
    }

    // Born on a disc of that radius and flying out along the layer's forward axis, spreading by up to that angle.
    private static ParticleSystem Cone(ParticleSystem system, float angle, float radius)
    {
        system.Shape.ShapeType = ParticleSystemShapeType.Cone;
        system.Shape.Angle = angle;
        system.Shape.Radius = radius;
        return system;
    }

    private ParticleSystem Streaked(ParticleSystem sparks, float length, float perSpeed)
    {
        sparks.GetComponent<ParticleSystemRenderer>()!.SharedMaterial = m_streak;
        return Streaks(sparks, length, perSpeed);
    }

    private static ParticleSystem Streaks(ParticleSystem system, float length, float perSpeed)
    {
        var renderer = system.GetComponent<ParticleSystemRenderer>()!;
        renderer.RenderMode = ParticleSystemRenderMode.Stretch;
        renderer.LengthScale = length;
        renderer.VelocityScale = perSpeed;
        return system;
    }

    // One shape at the burst's heart, standing still.
    private static ParticleSystem Single(SceneObject root, string name, Material material, Color color, float size, float lifetime)
    {
        var system = Layer(root, name, material, Fade(color), 1, 0f, size, lifetime, 0f);
        system.Shape.Radius = 0.01f;
        system.Main.StartRotation = new MinMaxCurve(0f, 360f);
        return system;
    }

    private static ParticleSystem Layer(SceneObject root, string name, Material material, MinMaxGradient color, short count, MinMaxCurve speed,
        MinMaxCurve size, float lifetime, float gravity)
    {
        var system = EffectTemplates.Particles(root, name, material, Color.White, count, 0f, 0f, lifetime, gravity);
        system.Main.StartSpeed = speed;
        system.Main.StartSize = size;
        system.ColorOverLifetime.Enabled = true;
        system.ColorOverLifetime.Color = color;
        return system;
    }

    /// <summary>Grows each particle from <paramref name="from"/> of its start size to <paramref name="to"/>, quickly at first.</summary>
    private static ParticleSystem Grow(ParticleSystem system, float from, float to)
    {
        system.SizeOverLifetime.Enabled = true;
        system.SizeOverLifetime.Size = new MinMaxCurve(1f, new AnimationCurve(new Keyframe(0f, from, 0f, (to - from) * 2.5f), new Keyframe(1f, to)));
        return system;
    }

    /// <summary>Fades a system's particles out over the last part of their lives, in the colours they start with.</summary>
    public static ParticleSystem FadeOut(ParticleSystem system)
    {
        system.ColorOverLifetime.Enabled = true;
        system.ColorOverLifetime.Color = Fade(Color.White);
        return system;
    }

    /// <summary>A colour that holds, then fades out over the last part of the particle's life.</summary>
    private static MinMaxGradient Fade(Color color) => FadeFrom(color, color);

    private static MinMaxGradient FadeFrom(Color from, Color to) =>
        new(new Gradient([new(0f, from), new(1f, to)], [new(0f, from.A), new(0.55f, to.A), new(1f, 0f)]));

    private static CpuTexture Texture(string name, int size, Func<float, float, float> alpha)
    {
        var texture = new CpuTexture(size, size) { Name = name };
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float u = (x + 0.5f) / size * 2f - 1f, v = (y + 0.5f) / size * 2f - 1f;
                texture.SetPixel(x, y, new Color32(255, 255, 255, (byte)(255f * Math.Clamp(alpha(u, v), 0f, 1f))));
            }
        texture.MarkChanged();
        return texture;
    }

    // Across the quad (u) a narrow bright line; along it (v) a taper to a point at either end.
    private static float Streak(float u, float v) => MathF.Pow(Math.Clamp(1f - MathF.Abs(u) / 0.55f, 0f, 1f), 1.4f) * MathF.Pow(MathF.Cos(v * MathF.PI * 0.5f), 0.6f);

    private static float Band(float r, float at, float half) => Math.Clamp(1f - MathF.Abs(r - at) / half, 0f, 1f);

    private static float Ring(float u, float v)
    {
        float r = MathF.Sqrt(u * u + v * v);
        return MathF.Max(Band(r, 0.84f, 0.1f), r < 0.84f ? 0.18f * r / 0.84f : 0f);
    }

    // Two rings with eight marks standing between them, and a six-pointed star of lines inside.
    private static float Rune(float u, float v)
    {
        float r = MathF.Sqrt(u * u + v * v), a = MathF.Atan2(v, u);
        float rings = MathF.Max(Band(r, 0.9f, 0.05f), Band(r, 0.66f, 0.035f));
        float sector = MathF.Abs(((a / MathF.Tau * 8f) % 1f + 1f) % 1f - 0.5f) * 2f;
        float marks = r > 0.7f && r < 0.86f ? Math.Clamp(1f - (1f - sector) * r * 8f / 0.5f, 0f, 1f) : 0f;
        float star = 0f;
        for (int k = 0; k < 6; k++)
        {
            // The six sides of the two triangles inscribed in the inner ring, each at half the ring's radius from the middle.
            float side = MathF.Tau * k / 6f + MathF.PI / 6f;
            float d = MathF.Abs(u * MathF.Cos(side) + v * MathF.Sin(side) - 0.31f);
            if (r < 0.63f)
                star = MathF.Max(star, Math.Clamp(1f - d / 0.03f, 0f, 1f));
        }
        return MathF.Max(MathF.Max(rings, marks), star * 0.9f);
    }

    // A crescent over the top third of a circle: thickest at the top, thinning to a point at either tip, brightest at its outer edge.
    private static float Arc(float u, float v)
    {
        float r = MathF.Sqrt(u * u + v * v), along = MathF.Abs(MathF.Atan2(u, v)) / (MathF.PI * 0.42f);
        if (along >= 1f)
            return 0f;
        float thickness = 0.24f * (1f - along * along), outer = 0.92f - r, inner = r - (0.92f - thickness);
        if (outer <= 0f || inner <= 0f)
            return 0f;
        float edge = Math.Clamp(outer / 0.03f, 0f, 1f) * Math.Clamp(inner / 0.04f, 0f, 1f);
        return edge * (0.5f + 0.5f * Math.Clamp(1f - outer / thickness, 0f, 1f));
    }

    private static float Star(float u, float v)
    {
        float r = MathF.Sqrt(u * u + v * v);
        float ray(float across, float along) => MathF.Exp(-across * across / 0.004f) * MathF.Pow(Math.Clamp(1f - MathF.Abs(along), 0f, 1f), 1.5f);
        return MathF.Max(MathF.Max(ray(u, v), ray(v, u)), MathF.Pow(Math.Clamp(1f - r / 0.45f, 0f, 1f), 2f));
    }

    // A sharp diamond, drawn out further by the streak's length.
    private static float Shard(float u, float v) => Math.Clamp((1f - (MathF.Abs(u) / 0.5f + MathF.Abs(v))) * 2.5f, 0f, 1f);
}
