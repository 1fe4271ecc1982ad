/*
 * Each constructor fills in one mode's tuning by plain assignment, and whatever it leaves out
 * stays false or 0, so an omitted switch means that step is off for the mode. Four modes take
 * their field of view from the caller, while Free sets its own. Near, Fixed and Free override
 * SetDefaultCameraDistance and so hold a new default distance in the instance; Normal and Far
 * inherit the empty method, so their constructor's distance survives such a call.
 */
namespace Ostrel;

// The five view modes. "Camera" below is the main camera's field of view when the setting is made.

public sealed class CameraControllerSetting_Near : CameraControllerSetting
{
    public CameraControllerSetting_Near(float cameraFieldOfView)
    {
        ViewMode = CameraController.ViewModes.Near;
        DefaultCameraDistance = 5.76f;
        DefaultCameraAngle = 30f;
        MaxCameraDistance = 8.76f;
        MinCameraDistance = 4.56f;
        // One degree short of straight up or down, where the view direction would have no
        // horizontal part left to give a heading.
        MaxCameraPitch = 89f;
        MinCameraPitch = -89f;
        TargetHeight = 1.3f;
        // Copied once at construction, so a later change to the camera's own field of view does
        // not reach this setting.
        FieldOfView = cameraFieldOfView;
        UseAutoBackward = true;
        UseAutoRotation = true;
        AutoRotationDiableDelay = 1.75f;
        UseVerticalSwipe = true;
        UseHorizontalSwipe = true;
        UseSprintFov = true;
        UseHeightAdjust = true;
        UseTransparentMapObject = true;
        RotateBackwardSpeed = 4.5f;
        AdjustFactorSlope = 0.49f;
    }

    /// <summary>
    /// The value is stored as given; the range from MinCameraDistance to MaxCameraDistance is not
    /// applied here.
    /// </summary>
    public override void SetDefaultCameraDistance(float value) => DefaultCameraDistance = value;
}

public sealed class CameraControllerSetting_Fixed : CameraControllerSetting
{
    public CameraControllerSetting_Fixed(float cameraFieldOfView)
    {
        ViewMode = CameraController.ViewModes.Fixed;
        DefaultCameraDistance = 5.76f;
        DefaultCameraAngle = 30f;
        MaxCameraDistance = 8.76f;
        MinCameraDistance = 4.56f;
        MaxCameraPitch = 89f;
        MinCameraPitch = -89f;
        TargetHeight = 1.3f;
        FieldOfView = cameraFieldOfView;
        AutoRotationDiableDelay = 1.75f;
        UseVerticalSwipe = true;
        UseHorizontalSwipe = true;
        // Fixed shares Near's distances and pitch limits but leaves the automatic turns, sprint
        // field of view and height adjustment off; this switch and UseDistanceAdjust are on
        // instead.
        UseVerticalAngleFix = true;
        UseDistanceAdjust = true;
        UseTransparentMapObject = true;
        TransparentAmount = 0.5f;
        RotateBackwardSpeed = 4.5f;
        AdjustAngleSprint = -9.4f;
    }

    public override void SetDefaultCameraDistance(float value) => DefaultCameraDistance = value;
}

public sealed class CameraControllerSetting_Free : CameraControllerSetting
{
    public CameraControllerSetting_Free()
    {
        ViewMode = CameraController.ViewModes.Free;
        DefaultCameraDistance = 13.5f;
        DefaultCameraAngle = 36f;
        // A narrow band about the default: from 13.5 the camera has 1.1 to go out and 0.7 to come
        // in, and the pitch limits leave 36 only 3.5 up and 2.5 down.
        MaxCameraDistance = 14.6f;
        MinCameraDistance = 12.8f;
        MaxCameraPitch = 39.5f;
        MinCameraPitch = 33.5f;
        TargetHeight = 0.8f;
        FieldOfView = 43f;
        LockSkillAnimation = true;
        UseVerticalSwipe = true;
        UseHorizontalSwipe = true;
        UseVerticalAngleFix = true;
        UseDistanceAdjust = true;
        UseTransparentMapObject = true;
        TransparentAmount = 0.5f;
    }

    public override void SetDefaultCameraDistance(float value) => DefaultCameraDistance = value;
}

public sealed class CameraControllerSetting_Normal : CameraControllerSetting
{
    public CameraControllerSetting_Normal(float cameraFieldOfView)
    {
        ViewMode = CameraController.ViewModes.Normal;
        DefaultCameraDistance = 5.6f;
        DefaultCameraAngle = 30f;
        MaxCameraDistance = 8.55f;
        MinCameraDistance = 4.56f;
        MaxCameraPitch = 89f;
        MinCameraPitch = -89f;
        TargetHeight = 1.3f;
        FieldOfView = cameraFieldOfView;
        UseAutoBackward = true;
        UseAutoRotation = true;
        AutoRotationDiableDelay = 1.5f;
        UseVerticalSwipe = true;
        UseHorizontalSwipe = true;
        UseSprintFov = true;
        UseHeightAdjust = true;
        UseTransparentMapObject = true;
        RotateBackwardSpeed = 4.5f;
        AdjustFactorSlope = 0.52f;
        AdjustAngleSprint = -9.34f;
    }
}

public sealed class CameraControllerSetting_Far : CameraControllerSetting
{
    public CameraControllerSetting_Far(float cameraFieldOfView)
    {
        ViewMode = CameraController.ViewModes.Far;
        // The default equals the outer limit, so within the range the distance can only shrink, by
        // at most 3.99.
        DefaultCameraDistance = 8.55f;
        DefaultCameraAngle = 30f;
        MaxCameraDistance = 8.55f;
        MinCameraDistance = 4.56f;
        MaxCameraPitch = 89f;
        MinCameraPitch = -89f;
        TargetHeight = 1.3f;
        FieldOfView = cameraFieldOfView;
        UseAutoBackward = true;
        UseAutoRotation = true;
        AutoRotationDiableDelay = 2f;
        UseVerticalSwipe = true;
        UseHorizontalSwipe = true;
        UseSprintFov = true;
        UseHeightAdjust = true;
        UseTransparentMapObject = true;
        RotateBackwardSpeed = 4f;
        AdjustFactorSlope = 1f;
        AdjustAngleSprint = -7.5f;
        // Far alone gives this a value; the other modes leave it at 0.
        AdjustAngleAttack = 10f;
    }
}
