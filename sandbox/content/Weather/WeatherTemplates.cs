using System.Numerics;
using Hearth;
using Hearth.Animation;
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
        var streak = Streak("weather_streak");
        // Rain made at run time falls under the fields' sun.
        var sun = FieldSample.Sun().GetComponent<Light>()!;
        var ring = SplashRing("weather_splash_ring");
        var drop = DropMaterial(streak, sun);
        var mist = DropMaterial(dot, sun, MistMaterialName);
        var splash = DropMaterial(ring, sun, SplashMaterialName);
        return new PackedArchive(ArchiveName,
        [
            (Folder + dot.Name + ".texture", dot),
            (Folder + streak.Name + ".texture", streak),
            (Folder + drop.Name + ".material", drop),
            (Folder + ring.Name + ".texture", ring),
            (Folder + mist.Name + ".material", mist),
            (Folder + splash.Name + ".material", splash),
            (Folder + "rainprefab.prefab", Rain(drop, mist, splash)),
        ]);
    }

    /// <summary>
    /// See-through particles showing a soft round dot (drawn out into a streak for rain), unlit but as bright as the
    /// sun and the sky's light make a surface facing up. Drops and flakes are no lit surfaces, and lighting each of the
    /// many pixels where they overlap made the weather about twice as dear to draw.
    /// </summary>
    public static Material DropMaterial(Texture dot, Light sun, string name = DropMaterialName)
    {
        var material = new Material("Hearth/WorldText") { Name = name };
        material.SetColor("_Color", Daylight(sun));
        material.MainTexture = dot;
        return material;
    }

    public const string DropMaterialName = "weather_drop";
    public const string MistMaterialName = "weather_mist";
    public const string SplashMaterialName = "weather_splash";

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
    /// A rain streak, drawn out along its fall: a soft narrow core that fades from nothing at its tail (the texture's
    /// foot) to its fullest just short of its head (the top row, where a falling streak leads), whose end is rounded.
    /// Drawn out over a drop's path, it reads as a drop seen falling rather than as a line scored over the picture.
    /// </summary>
    public static CpuTexture Streak(string name)
    {
        const int width = 16, height = 64;
        var streak = new CpuTexture(width, height) { Name = name };
        for (int y = 0; y < height; y++)
        {
            float along = (y + 0.5f) / height;
            float tail = MathF.Pow(FieldGround.Smooth(0f, 0.82f, along), 1.6f);
            float head = 1f - FieldGround.Smooth(0.9f, 1f, along);
            for (int x = 0; x < width; x++)
            {
                float across = (x + 0.5f) / width * 2f - 1f;
                float core = MathF.Exp(-across * across / 0.18f);
                streak.SetPixel(x, y, new Color32(255, 255, 255, (byte)(255f * Math.Clamp(core * tail * head, 0f, 1f))));
            }
        }
        streak.MarkChanged();
        return streak;
    }

    /// <summary>
    /// A drop's splash, to lie flat on what it landed on: a thin soft ring, brightest on its rim where it catches the
    /// sky, round a faint darker wet spot. It is mostly see-through, so that what shows is the ground under it a little
    /// lighter at the rim and a little darker within, rather than a mark of its own colour.
    /// </summary>
    public static CpuTexture SplashRing(string name)
    {
        const int size = 32;
        var ring = new CpuTexture(size, size) { Name = name };
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float dx = (x + 0.5f) / size * 2f - 1f, dy = (y + 0.5f) / size * 2f - 1f;
                float d = MathF.Sqrt(dx * dx + dy * dy);
                float rim = MathF.Exp(-(d - 0.76f) * (d - 0.76f) / 0.014f);
                float wet = 0.3f * (1f - FieldGround.Smooth(0.5f, 0.78f, d));
                // Where the rim fades into the wet spot the pixel goes from the sky's light to the wet ground's shade.
                float a = MathF.Max(rim, wet);
                byte shade = (byte)(255f * (0.3f + 0.7f * rim / MathF.Max(a, 1e-3f)));
                ring.SetPixel(x, y, new Color32(shade, shade, shade, (byte)(255f * Math.Clamp(a, 0f, 1f))));
            }
        ring.MarkChanged();
        return ring;
    }

    /// <summary>
    /// Soft pale streaks falling fast and slanting a little on the wind, with a low mist drifting further ahead. The
    /// drops differ: some leave the cloud faster than others and so draw out longer, some are finer or fainter, so that
    /// a still picture shows a shower of streaks, long and bright close by and fine further off, rather than one mark
    /// repeated. Every puff of mist is a blended layer over all it covers, so their number, size and distance set what
    /// the mist costs to draw: the puffs start 12 to 16 units ahead, about as wide as the view there, all of a size,
    /// and each lives only as long as a shower's rate keeps their number under the limit, so that as many hang in the
    /// air from one moment to the next.
    /// </summary>
    public static SceneObject Rain(Material drop, Material mist, Material splash)
    {
        var root = SceneObject.CreateTemplate("RainPrefab");
        root.Layer = Layer;
        var script = root.AddComponent<WeatherFallingParticleKorvoScript3D>();
        var drops = Falling(root, "Rain", drop, new Color(0.8f, 0.86f, 0.94f, 0.6f), max: 2400, size: 0.05f, lifetime: 2.5f, gravity: 1.6f, seed: RainSeed);
        drops.Main.StartSize = new MinMaxCurve(0.04f, 0.085f);
        drops.Main.StartColor = new MinMaxGradient(new Color(0.72f, 0.78f, 0.88f, 0.35f), new Color(0.86f, 0.91f, 0.98f, 0.8f));
        // The trapezoid faces down: a drop leaves it already falling, at a speed of its own.
        drops.Main.StartSpeed = new MinMaxCurve(2f, 9f);
        // The trapezoid's near edge a few metres out from the camera: a drop falling past the lens draws a streak across
        // the whole picture, which a still shows as a scratch on it rather than as rain.
        drops.Shape.Position = new Vector3(0f, 0f, NearEdge);
        // Drawn out less than the snow's: beyond some 30 metres a streak is finer than a pixel and lost in the fog, and
        // the drops saved there fall nearer, where they are seen.
        drops.Shape.Scale = new Vector3(1.6f, 1f, 1.7f);
        // The wind, across the view: the emitter turns with the camera's heading, so every drop slants the same way on screen.
        drops.VelocityOverLifetime.Enabled = true;
        drops.VelocityOverLifetime.Space = ParticleSystemSimulationSpace.Local;
        drops.VelocityOverLifetime.X = new MinMaxCurve(-2.6f, -1.8f);
        var renderer = drops.GetComponent<ParticleSystemRenderer>()!;
        renderer.RenderMode = ParticleSystemRenderMode.Stretch;
        renderer.LengthScale = 1f;
        renderer.VelocityScale = 0.08f;
        drops.Collision.Landing = Splashes(drops.SceneObject, splash);
        var puffs = Falling(root, "Mist", mist, new Color(0.85f, 0.88f, 0.92f, 0.13f), max: 36, size: 4.5f, lifetime: 2.5f, gravity: 0f, seed: MistSeed);
        puffs.Main.StartSize = new MinMaxCurve(4f, 5f);
        puffs.Shape.ShapeType = ParticleSystemShapeType.Box;
        puffs.Shape.BoxSize = new Vector3(24f, 1f, 4f);
        puffs.Collision.Enabled = false;
        script.MistForwardOffset = 14f;
        script.ParticleSystem = drops;
        script.MistParticleSystem = puffs;
        script.Intensity = 1f;
        return root;
    }

    /// <summary>Metres the drops' and the flakes' trapezoids stand out beyond their emitters, which ride just ahead of the camera.</summary>
    private const float NearEdge = 1.5f, SnowNearEdge = 3f;

    /// <summary>A shower: the rain's streaks and mist at half a downpour's rate.</summary>
    public static SceneObject Shower(Material drop, Material mist, Material splash)
    {
        var rain = Rain(drop, mist, splash);
        rain.GetComponent<WeatherFallingParticleKorvoScript3D>()!.Intensity = 0.5f;
        return rain;
    }

    /// <summary>
    /// The rings a drop leaves where it lands, lying flat on the ground or roof and spreading and fading in a fifth of a
    /// second, faint enough that the ground's own colour and light show through them. They emit nothing of their own:
    /// the drops give them off as they land, so they follow the rain's rate, and they start and stop with the drops'
    /// system, under which they hang. Only so many show at once: a drop that lands while they are all spreading leaves
    /// none, so that a still picture holds a scatter of rings rather than a lawn of them.
    /// </summary>
    private static ParticleSystem Splashes(SceneObject drops, Material splash)
    {
        var obj = SceneObject.CreateTemplate("Splash");
        obj.Layer = Layer;
        obj.Transform.SetParent(drops.Transform, false);
        var system = obj.AddComponent<ParticleSystem>();
        system.Main.Loop = true;
        system.Main.PlayOnAwake = false;
        system.UseAutoRandomSeed = false;
        system.RandomSeed = SplashSeed;
        system.Main.MaxParticles = 160;
        system.Main.StartLifetime = new MinMaxCurve(0.2f, 0.32f);
        system.Main.StartSpeed = 0f;
        system.Main.StartSize = new MinMaxCurve(0.4f, 0.7f);
        system.Main.StartColor = new MinMaxGradient(new Color(0.76f, 0.82f, 0.9f, 0.22f), new Color(0.88f, 0.92f, 0.98f, 0.45f));
        system.Main.SimulationSpace = ParticleSystemSimulationSpace.World;
        system.Emission.RateOverTime = 0f;
        system.Shape.Enabled = false;
        system.SizeOverLifetime.Enabled = true;
        system.SizeOverLifetime.Size = new MinMaxCurve(1f, new AnimationCurve(new Keyframe(0f, 0.35f, 0f, 2f), new Keyframe(1f, 1f)));
        system.ColorOverLifetime.Enabled = true;
        system.ColorOverLifetime.Color = new MinMaxGradient(Gradient.Between(Color.White, new Color(1f, 1f, 1f, 0f)));
        var renderer = obj.AddComponent<ParticleSystemRenderer>();
        renderer.SharedMaterial = splash;
        renderer.RenderMode = ParticleSystemRenderMode.Horizontal;
        renderer.FlatLift = 0.03f;
        return system;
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
        // Out of reach of the lens, with room for a flake's sway: one drifting down a metre from the camera is a blurred
        // white blot the size of a coin, which a still shows as a speck on the glass.
        flakes.Shape.Position = new Vector3(0f, 0f, SnowNearEdge);
        script.ParticleSystem = flakes;
        script.Intensity = 0.6f;
        return root;
    }

    /// <summary>
    /// The weathers' own random streams: where their particles start and how large they are do not hang on how many
    /// other systems (a skill's burst, a hit's sparks) started before them.
    /// </summary>
    private const uint RainSeed = 0x5EED0001u, MistSeed = 0x5EED0002u, SnowSeed = 0x5EED0003u, SplashSeed = 0x5EED0004u;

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
