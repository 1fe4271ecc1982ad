namespace Ostrel;

public partial class Configuration
{
    /// <summary>Presets of frame rate, graphics quality, resolution and camera effect.</summary>
    public enum BasicOption
    {
        LOW = 0,
        MIDDLE = 1,
        HIGH = 2,
        VERYHIGH = 3,
        MAX = 4,
    }

    /// <summary>How many visual effects are shown: none, the player's own, or all at two levels.</summary>
    public enum EffectOption
    {
        OFF = 0,
        JUSTME = 1,
        LOW = 2,
        HIGH = 3,
        MAX = 4,
    }

    /// <summary>The camera quality levels of each phone kind.</summary>
    public enum CameraEffectOption
    {
        LOW_ANDROID = 0,
        MIDDLE_ANDROID = 1,
        HIGH_ANDROID = 2,
        VERYHIGH_ANDROID = 3,
        LOW_IOS = 4,
        MIDDLE_IOS = 5,
        HIGH_IOS = 6,
        VERYHIGH_IOS = 7,
    }
}
