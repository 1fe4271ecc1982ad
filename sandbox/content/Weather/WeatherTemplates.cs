using System.Numerics;
using Hearth;
using Hearth.Particles;
using Hearth.Rendering;
using Ostrel.Content.AssetBuild;
using Ostrel.Content.Scenes;
using Ostrel.Weather;

namespace Ostrel.Content.Weather;

/// <summary>
/// The falling weathers: rain ("Weather/RainPrefab", which the weather manager makes at run time) and the pass's
/// snow. Each rides with the camera; its particles fall in world space and end on the ground or a roof below them.
/// </summary>
public static class WeatherTemplates
{
    public const string ArchiveName = "weather_common";
    private const string Folder = AssetContent.Prefix + "weather/";

    /// <summary>What drops and flakes stop on: the ground and what stands on it.</summary>
    private const int Surfaces = (1 << ProjectLayers.Map) | (1 << ProjectLayers.Map_Object);

    /// <summary>
    /// The weathers' layer, the map's effects: the main camera draws it, the water's mirror and see-through views
    /// leave it out (drops falling in front of the viewer would cover them, mirrored or not).
    /// </summary>
    public const int Layer = ProjectLayers.Map_Effect;

    public static PackedArchive Archive()
    {
        var dot = SoftDot("weather_dot");
        // Rain made at run time falls under the fields' sun.
        var drop = DropMaterial(dot, FieldSample.Sun().GetComponent<Light>()!);
        return new PackedArchive(ArchiveName,
        [
            (Folder + dot.Name + ".texture", dot),
            (Folder + drop.Name + ".material", drop),
            (Folder + "rainprefab.prefab", Rain(drop)),
        ]);
    }

    /// <summary>
    /// See-through particles showing a soft round dot (drawn out into a streak for rain), unlit but as bright as the
    /// sun and the sky's light make a surface facing up. Drops and flakes are no lit surfaces, and lighting each of the
    /// many pixels where they overlap made the weather about twice as dear to draw.
    /// </summary>
    public static Material DropMaterial(Texture dot, Light sun)
    {
        var material = new Material("Hearth/WorldText") { Name = "weather_drop" };
        material.SetColor("_Color", Daylight(sun));
        material.MainTexture = dot;
        return material;
    }

    /// <summary>The light on a surface facing up in the open: the sky's ambient light and the sun's from its height.</summary>
    public static Color Daylight(Light sun)
    {
        float height = MathF.Max(-Vector3.Normalize(sun.Direction).Y, 0f);
        var sky = RenderSettings.AmbientSkyColor;
        var light = sun.Color * (sun.Intensity * height);
        return new Color(sky.R + light.R, sky.G + light.G, sky.B + light.B, 1f);
    }

    /// <summary>A white dot, opaque in its middle and fading to nothing at its rim.</summary>
    public static CpuTexture SoftDot(string name)
    {
        const int size = 32;
        var dot = new CpuTexture(size, size) { Name = name };
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float dx = (x + 0.5f) / size * 2f - 1f, dy = (y + 0.5f) / size * 2f - 1f;
                float a = Math.Clamp(1f - MathF.Sqrt(dx * dx + dy * dy), 0f, 1f);
                dot.SetPixel(x, y, new Color32(255, 255, 255, (byte)(255f * MathF.Min(1f, a * 1.6f))));
            }
        dot.MarkChanged();
        return dot;
    }

    /// <summary>
    /// Thin pale streaks falling fast, with a low mist drifting further ahead. Every puff of mist is a blended layer
    /// over all it covers, so their number, size and distance set what the mist costs to draw: the puffs start 12 to
    /// 16 units ahead, about as wide as the view there, all of a size, and each lives only as long as a shower's rate
    /// keeps their number under the limit, so that as many hang in the air from one moment to the next.
    /// </summary>
    public static SceneObject Rain(Material drop)
    {
        var root = SceneObject.CreateTemplate("RainPrefab");
        root.Layer = Layer;
        var script = root.AddComponent<WeatherFallingParticleKorvoScript3D>();
        var drops = Falling(root, "Rain", drop, new Color(0.78f, 0.84f, 0.92f, 0.55f), max: 900, size: 0.05f, lifetime: 2.5f, gravity: 1.6f, seed: RainSeed);
        var renderer = drops.GetComponent<ParticleSystemRenderer>()!;
        renderer.RenderMode = ParticleSystemRenderMode.Stretch;
        renderer.LengthScale = 1f;
        renderer.VelocityScale = 0.05f;
        var mist = Falling(root, "Mist", drop, new Color(0.85f, 0.88f, 0.92f, 0.13f), max: 36, size: 4.5f, lifetime: 2.5f, gravity: 0f, seed: MistSeed);
        mist.Main.StartSize = new MinMaxCurve(4f, 5f);
        mist.Shape.ShapeType = ParticleSystemShapeType.Box;
        mist.Shape.BoxSize = new Vector3(24f, 1f, 4f);
        mist.Collision.Enabled = false;
        script.MistForwardOffset = 14f;
        script.ParticleSystem = drops;
        script.MistParticleSystem = mist;
        script.Intensity = 1f;
        return root;
    }

    /// <summary>A light shower: the rain's streaks and mist at a third of a downpour's rate.</summary>
    public static SceneObject Shower(Material drop)
    {
        var rain = Rain(drop);
        rain.GetComponent<WeatherFallingParticleKorvoScript3D>()!.Intensity = 0.35f;
        return rain;
    }

    /// <summary>A weather placed in a scene, and the link that gives it the main camera to fall in front of.</summary>
    public static IEnumerable<SceneObject> Placed(SceneObject weather)
    {
        var link = SceneObject.CreateTemplate("Weather").AddComponent<WeatherKorvoScript>();
        link.Rain = weather;
        return [weather, link.SceneObject];
    }

    /// <summary>Large soft flakes drifting down slowly, swaying as they fall.</summary>
    public static SceneObject Snow(Material flake)
    {
        var root = SceneObject.CreateTemplate("Snow");
        root.Layer = Layer;
        var script = root.AddComponent<WeatherFallingParticleKorvoScript3D>();
        var flakes = Falling(root, "Snow", flake, new Color(1f, 1f, 1f, 0.95f), max: 700, size: 0.16f, lifetime: 7f, gravity: 0.12f, seed: SnowSeed);
        flakes.VelocityOverLifetime.Enabled = true;
        flakes.VelocityOverLifetime.Space = ParticleSystemSimulationSpace.World;
        flakes.VelocityOverLifetime.X = new MinMaxCurve(-0.6f, 0.6f);
        flakes.VelocityOverLifetime.Z = new MinMaxCurve(-0.3f, 0.3f);
        script.ParticleSystem = flakes;
        script.Intensity = 0.6f;
        return root;
    }

    /// <summary>
    /// The weathers' own random streams: where their particles start and how large they are do not hang on how many
    /// other systems (a skill's burst, a hit's sparks) started before them.
    /// </summary>
    private const uint RainSeed = 0x5EED0001u, MistSeed = 0x5EED0002u, SnowSeed = 0x5EED0003u;

    /// <summary>
    /// A system whose particles start still on the weather's trapezoid (drawn out to cover the view of the field's
    /// high camera) and fall in world space until the ground or a roof stops them; it draws from its own random stream.
    /// </summary>
    private static ParticleSystem Falling(SceneObject parent, string name, Material material, Color color, int max, float size,
        float lifetime, float gravity, uint seed)
    {
        var obj = SceneObject.CreateTemplate(name);
        obj.Layer = Layer;
        obj.Transform.SetParent(parent.Transform, false);
        var system = obj.AddComponent<ParticleSystem>();
        system.Main.Loop = true;
        system.Main.Duration = 5f;
        system.Main.PlayOnAwake = false;
        system.UseAutoRandomSeed = false;
        system.RandomSeed = seed;
        system.Main.MaxParticles = max;
        system.Main.StartLifetime = lifetime;
        system.Main.StartSpeed = 0f;
        system.Main.StartSize = new MinMaxCurve(size * 0.7f, size * 1.3f);
        system.Main.StartColor = color;
        system.Main.GravityModifier = gravity;
        system.Main.SimulationSpace = ParticleSystemSimulationSpace.World;
        system.Emission.RateOverTime = 0f;
        system.Shape.ShapeType = ParticleSystemShapeType.Mesh;
        system.Shape.Scale = new Vector3(1.8f, 1f, 2.2f);
        system.Collision.Enabled = true;
        system.Collision.CollidesWith = Surfaces;
        obj.AddComponent<ParticleSystemRenderer>().SharedMaterial = material;
        return system;
    }
}
