namespace Hearth.Physics;

/// <summary>The names of the 32 object layers, and masks built from them. Layer 0 is "Default"; content names the rest.</summary>
public static class Layers
{
    public const int Count = 32;

    /// <summary>A mask that takes every layer.</summary>
    public const int All = -1;

    private static readonly string[] s_names = new string[Count];

    static Layers()
    {
        Reset();
        Engine.RegisterReset(Reset);
    }

    public static void SetName(int layer, string name)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(layer);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(layer, Count);
        s_names[layer] = name ?? "";
    }

    public static string LayerToName(int layer) => layer is >= 0 and < Count ? s_names[layer] : "";

    /// <summary>The layer of that name, or -1.</summary>
    public static int NameToLayer(string name)
    {
        if (string.IsNullOrEmpty(name))
            return -1;
        return Array.IndexOf(s_names, name);
    }

    /// <summary>The mask of the named layers; unknown names add nothing.</summary>
    public static int GetMask(params ReadOnlySpan<string> names)
    {
        var mask = 0;
        foreach (var name in names)
        {
            var layer = NameToLayer(name);
            if (layer >= 0)
                mask |= 1 << layer;
        }
        return mask;
    }

    public static bool Contains(int mask, int layer) => (mask & (1 << layer)) != 0;

    private static void Reset()
    {
        Array.Fill(s_names, "");
        s_names[0] = "Default";
    }
}
