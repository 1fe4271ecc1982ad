namespace Hearth;

/// <summary>
/// A virtual axis driven by keys: held keys pull the value towards -1 or 1 at <see cref="Sensitivity"/> units a second,
/// and with nothing held it falls back to 0 at <see cref="Gravity"/>. Values within <see cref="Dead"/> of zero read as 0;
/// with <see cref="Snap"/> pressing the opposite direction starts from 0 instead of sliding across.
/// </summary>
public sealed class InputAxis(string name, Key negative, Key positive, Key altNegative = Key.None, Key altPositive = Key.None)
{
    public string Name { get; } = name;

    public Key Negative { get; set; } = negative;

    public Key Positive { get; set; } = positive;

    public Key AltNegative { get; set; } = altNegative;

    public Key AltPositive { get; set; } = altPositive;

    /// <summary>Units a second back towards 0 when nothing is held.</summary>
    public float Gravity { get; set; } = 3f;

    /// <summary>Units a second towards the held direction.</summary>
    public float Sensitivity { get; set; } = 3f;

    public float Dead { get; set; } = 0.001f;

    public bool Snap { get; set; } = true;

    public bool Invert { get; set; }

    internal float Value { get; set; }

    internal int Raw { get; set; }

    internal bool Held { get; set; }

    internal void Step(Func<Key, bool> isDown, float dt)
    {
        bool neg = isDown(Negative) || (AltNegative != Key.None && isDown(AltNegative));
        bool pos = isDown(Positive) || (AltPositive != Key.None && isDown(AltPositive));
        Held = neg || pos;
        Raw = (pos ? 1 : 0) - (neg ? 1 : 0);
        if (Invert) Raw = -Raw;
        float value = Value;
        if (Raw != 0)
        {
            if (Snap && value != 0 && Math.Sign(value) != Raw) value = 0;
            value = Math.Clamp(value + Raw * Sensitivity * dt, -1f, 1f);
        }
        else if (value > 0) value = Math.Max(0, value - Gravity * dt);
        else if (value < 0) value = Math.Min(0, value + Gravity * dt);
        Value = value;
    }

    internal void Clear()
    {
        Value = 0;
        Raw = 0;
        Held = false;
    }
}
