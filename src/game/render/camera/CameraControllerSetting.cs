namespace Ostrel;

/// <summary>One view mode's tuning of the camera rig: distances, pitch limits, field of view and which automatic steps run.</summary>
public abstract class CameraControllerSetting
{
    public CameraController.ViewModes ViewMode { get; set; }

    public float DefaultCameraDistance { get; set; }

    public float DefaultCameraAngle { get; set; }

    public float MaxCameraDistance { get; set; }

    public float MinCameraDistance { get; set; }

    public float MaxCameraPitch { get; set; }

    public float MinCameraPitch { get; set; }

    public float TargetHeight { get; set; }

    public float FieldOfView { get; set; }

    public bool UseAutoBackward { get; set; }

    public bool UseAutoRotation { get; set; }

    /// <summary>Seconds after a swipe before automatic rotation resumes.</summary>
    public float AutoRotationDiableDelay { get; set; }

    public bool LockSkillAnimation { get; set; }

    public bool UseVerticalSwipe { get; set; }

    public bool UseHorizontalSwipe { get; set; }

    public bool UseVerticalAngleFix { get; set; }

    public bool UseSprintFov { get; set; }

    public bool UseHeightAdjust { get; set; }

    public bool UseDistanceAdjust { get; set; }

    public bool UseTransparentMapObject { get; set; }

    public float TransparentAmount { get; set; }

    public float RotateBackwardSpeed { get; set; }

    public float AdjustFactorSlope { get; set; }

    public float AdjustAngleSprint { get; set; }

    public float AdjustAngleAttack { get; set; }

    /// <summary>A pinched distance kept as this mode's default; the reference modes ignore it.</summary>
    public virtual void SetDefaultCameraDistance(float value)
    {
    }
}
