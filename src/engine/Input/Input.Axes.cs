namespace Hearth;

public static partial class Input
{
    public const string HORIZONTAL = "Horizontal";
    public const string VERTICAL = "Vertical";

    private static readonly Dictionary<string, InputAxis> s_axes = [];
    private static readonly Func<Key, bool> s_nothingHeld = static _ => false;
    private static Func<Key, bool>? s_isHeld;

    /// <summary>The axes the engine knows: WASD and the arrows drive "Horizontal" and "Vertical" unless redefined.</summary>
    public static IReadOnlyDictionary<string, InputAxis> Axes => s_axes;

    /// <summary>Adds an axis or replaces the one of the same name.</summary>
    public static void DefineAxis(InputAxis axis) => s_axes[axis.Name] = axis;

    /// <summary>The smoothed value in [-1, 1]; 0 for an unknown axis and while an input field has the keyboard.</summary>
    public static float GetAxis(string name)
    {
        if (KeyboardTaken || !s_axes.TryGetValue(name, out var axis)) return 0;
        return Math.Abs(axis.Value) < axis.Dead ? 0 : axis.Value;
    }

    /// <summary>-1, 0 or 1 from the keys held now, without smoothing.</summary>
    public static float GetAxisRaw(string name) =>
        KeyboardTaken || !s_axes.TryGetValue(name, out var axis) ? 0 : axis.Raw;

    /// <summary>Whether one of the axis's keys is held.</summary>
    public static bool GetButton(string name) => !KeyboardTaken && s_axes.TryGetValue(name, out var axis) && axis.Held;

    private static void DefineDefaultAxes()
    {
        DefineAxis(new InputAxis(HORIZONTAL, Key.A, Key.D, Key.Left, Key.Right));
        DefineAxis(new InputAxis(VERTICAL, Key.S, Key.W, Key.Down, Key.Up));
    }

    private static void StepAxes()
    {
        if (s_axes.Count == 0) DefineDefaultAxes();
        // While an input field types, the axes see nothing held and fall back to rest.
        bool taken = KeyboardTaken;
        float dt = Time.UnscaledDeltaTime;
        foreach (var axis in s_axes.Values)
            axis.Step(taken ? s_nothingHeld : s_isHeld ??= s_held.Contains, dt);
    }

    private static void ClearAxes()
    {
        s_axes.Clear();
        DefineDefaultAxes();
    }
}
