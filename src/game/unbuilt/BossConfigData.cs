/*
 * Carries camera, close-range and damage effect settings as plain mutable numbers. Each starts at
 * 0, factors included, so multiplying a distance of 5 by an unset factor gives 0.
 */
namespace Ostrel;

public class BossConfigData
{
    public float CameraDistance { get; set; }

    public float CameraRightDistance { get; set; }

    public float CameraHeightOffset { get; set; }

    public float CameraLookAtHeightOffset { get; set; }

    public float CloseRangeDistance { get; set; }

    public float DistanceFactorInCloseRange { get; set; }

    public float RightDistanceFactorInCloseRange { get; set; }

    public float HeightDistanceFactorInCloseRange { get; set; }

    public float DamageEffectOffset { get; set; }
}
