using System.Numerics;

namespace Hearth;

/// <summary>
/// The engine's shared random numbers. Float ranges include both ends; integer ranges exclude the maximum. Seeded
/// from the host's clock when first used, or by <see cref="InitState"/> for a repeatable run.
/// </summary>
public static class Random
{
    private static RandomGenerator? s_generator;

    static Random() => Engine.RegisterReset(Reset);

    private static RandomGenerator Generator =>
        s_generator ??= new RandomGenerator(Engine.Host is { } host ? unchecked((int)BitConverter.DoubleToInt64Bits(host.RealSeconds) ^ (int)host.WallTime.UtcTicks) : 0);

    public static void InitState(int seed)
    {
        if (s_generator is null)
            s_generator = new RandomGenerator(seed);
        else
            s_generator.SetSeed(seed);
    }

    /// <summary>The generator's whole state, to save and later continue the same numbers.</summary>
    public static (uint, uint, uint, uint) State
    {
        get => Generator.State;
        set => Generator.State = value;
    }

    /// <summary>A float in [0, 1], both ends included.</summary>
    public static float Value => Generator.Value;

    /// <summary>A float in [min, max], both ends included.</summary>
    public static float Range(float min, float max) => Generator.Range(min, max);

    /// <summary>An integer in [min, max): the maximum is never drawn; min when the range is empty.</summary>
    public static int Range(int min, int max) => Generator.Range(min, max);

    public static Vector2 InsideUnitCircle => Generator.InsideUnitCircle();

    public static Vector3 InsideUnitSphere => Generator.InsideUnitSphere();

    public static Vector3 OnUnitSphere => Generator.OnUnitSphere();

    public static Quaternion Rotation => Generator.Rotation();

    internal static void Reset() => s_generator = null;
}
