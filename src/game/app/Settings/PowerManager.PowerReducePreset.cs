namespace Ostrel;

public partial class PowerManager
{
    /// <summary>One step of power saving: the camera effect level, the brightest the screen may stay, frames and resolution.</summary>
    public readonly record struct PowerReducePreset(
        Configuration.BasicOption cameraEffect, float MaxScreenBrightness, Configuration.BasicOption frame, Configuration.BasicOption resolution);
}
