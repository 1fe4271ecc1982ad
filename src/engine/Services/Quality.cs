using Hearth.Rendering;

namespace Hearth;

/// <summary>
/// The drawing quality: a fixed list of levels chosen by index, vsync and the frame cap. The last two levels serve
/// the game's own scenes: "Field" for the open world and "Lobby" for the close-ups of character selection.
/// </summary>
public static class Quality
{
    public const int DefaultLevel = 6;

    private static readonly QualityLevel[] s_levels =
    [
        new("Lowest", 1, 512, 15f),
        new("Low", 1, 1024, 20f),
        new("Medium", 2, 1024, 30f),
        new("High", 4, 2048, 40f),
        new("Very High", 4, 4096, 60f),
        new("Ultra", 8, 4096, 80f),
        new("Field", 4, 2048, 40f),
        new("Lobby", 4, 4096, 20f),
    ];

    private static int s_level = DefaultLevel;
    private static int s_vSyncCount;

    static Quality() => Engine.RegisterReset(Reset);

    public static IReadOnlyList<QualityLevel> Levels => s_levels;

    public static string[] Names => [.. s_levels.Select(l => l.Name)];

    /// <summary>The index of the level in force.</summary>
    public static int Level => s_level;

    public static QualityLevel Current => s_levels[s_level];

    /// <summary>Puts a level in force; an index outside the list takes the nearest level.</summary>
    public static void SetLevel(int index)
    {
        s_level = Math.Clamp(index, 0, s_levels.Length - 1);
        var level = s_levels[s_level];
        QualitySettings.PixelLightCount = level.PixelLightCount;
        QualitySettings.ShadowResolution = level.ShadowResolution;
        QualitySettings.ShadowDistance = level.ShadowDistance;
    }

    /// <summary>0 draws as soon as a frame is ready; 1 waits for every refresh of the display.</summary>
    public static int VSyncCount
    {
        get => s_vSyncCount;
        set
        {
            s_vSyncCount = Math.Clamp(value, 0, 1);
            Application.Platform.SetVSync(s_vSyncCount > 0);
        }
    }

    /// <summary>The frame cap in frames per second; 0 or less runs as fast as the host allows.</summary>
    public static int TargetFrameRate
    {
        get => Time.TargetFrameRate;
        set => Time.TargetFrameRate = value;
    }

    private static void Reset()
    {
        s_vSyncCount = 0;
        QualitySettings.LodBias = 1f;
        SetLevel(DefaultLevel);
    }
}
