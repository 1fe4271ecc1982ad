/*
 * Turns game time into the two vectors by which the water shader moves its ripples. Animate takes
 * a speed and scale, from the material or the caller, spreads the scale over four components and
 * writes it with the wrapped offsets. The start time is shared, so a scene load restarts the waves
 * of all materials together.
 */
using System.Numerics;
using Hearth;
using Hearth.Rendering;

namespace Ostrel.ImageEffect;

/// <summary>The waves of a water material: offsets that wrap into [−0.5, 0.5] however long the scene runs.</summary>
public static class WaterWaves
{
    private static readonly int s_waveSpeed = Shader.PropertyToID("WaveSpeed");
    private static readonly int s_waveScale = Shader.PropertyToID("_WaveScale");
    private static readonly int s_waveOffset = Shader.PropertyToID("_WaveOffset");
    private static readonly int s_waveScale4 = Shader.PropertyToID("_WaveScale4");

    private static double s_sceneStart;

    /// <summary>
    /// Runs at first use of the class; until a scene load follows, the start is 0.
    /// </summary>
    static WaterWaves()
    {
        Hearth.Scenes.SceneLoaded += _ => s_sceneStart = Time.GameTimeAsDouble;
    }

    /// <summary>Seconds of game time since the last scene was loaded.</summary>
    public static double SinceSceneLoad => Time.GameTimeAsDouble - s_sceneStart;

    public static void Animate(Material? material)
    {
        if (material == null)
            return;
        Animate(material, material.GetVector(s_waveSpeed), material.GetFloat(s_waveScale));
    }

    public static void Animate(Material material, Vector4 speed, float scale)
    {
        // X and Y scale the first swell, Z and W the second: 0.1 gives 0.1, 0.1, 0.04, 0.045.
        var scale4 = new Vector4(scale, scale, 0.4f * scale, 0.45f * scale);
        material.SetVector(s_waveOffset, Offset(speed, scale4, SinceSceneLoad / 20.0));
        material.SetVector(s_waveScale4, scale4);
    }

    /// <summary>
    /// Takes the distance to the nearest whole number, in double before the cast so that a large t
    /// keeps its fraction: 0.75 becomes -0.25, 2.25 becomes 0.25.
    /// </summary>
    public static Vector4 Offset(Vector4 speed, Vector4 scale4, double t) => new(
        (float)Math.IEEERemainder(speed.X * scale4.X * t, 1.0),
        (float)Math.IEEERemainder(speed.Y * scale4.Y * t, 1.0),
        (float)Math.IEEERemainder(speed.Z * scale4.Z * t, 1.0),
        (float)Math.IEEERemainder(speed.W * scale4.W * t, 1.0));
}
