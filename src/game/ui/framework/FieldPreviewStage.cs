using System.Numerics;
using Hearth;
using Hearth.Rendering;

namespace Ostrel;

/// <summary>
/// What a page does to stage a character far from the field: the camera turned to the preview, the light's shadows
/// off meanwhile, the preview controller turning the figure, a backdrop behind it, and the style of its class.
/// </summary>
public static class FieldPreviewStage
{
    public static void AimCamera(bool atPreview)
    {
        var camera = CameraController.instance;
        if (camera.IsAlive())
            camera.ViewTarget = atPreview ? CameraController.ViewTargets.PreviewCharacter : CameraController.ViewTargets.FieldCharacter;
    }

    /// <summary>Off keeps the mode in <paramref name="saved"/>; on brings the saved mode back.</summary>
    public static void SwitchShadows(bool on, ref LightShadows? saved)
    {
        var scenes = SceneManager.instance;
        if (!scenes.IsAlive())
            return;
        if (!on)
        {
            saved = scenes.GetLightShadows();
            scenes.SetLightShadows(LightShadows.None);
        }
        else if (saved is { } mode)
        {
            scenes.SetLightShadows(mode);
        }
    }

    /// <summary>Starts the preview controller on the figure with the cloned camera, standing idle.</summary>
    public static void StartPreview(CharacterObject? preview, PreviewStyles style, string breadcrumb)
    {
        var manager = UIManager.instance;
        var camera = CameraController.instance;
        if (!manager.IsAlive() || !preview.IsAlive() || !camera.IsAlive())
            return;
        var container = camera.CameraComponentCloneContainer;
        manager.PreviewSystem.Enable(preview.SceneObject, camera.CameraComponentClone, container.IsAlive() ? container.Transform : null, style, AnimState.StandIdle, false);
        CrashReporter.LeaveBreadcrumb(breadcrumb);
        var animation = preview.Controllers?.AnimationController;
        if (animation is not null)
        {
            animation.SetAnimState(AnimState.StandIdle);
            animation.SetAnimaionTrigger(AnimationController.AnimationTriggerTypes.StandIdleTrigger);
        }
    }

    public static void StopPreview(string breadcrumb)
    {
        var manager = UIManager.instance;
        if (!manager.IsAlive())
            return;
        manager.PreviewSystem.Disable();
        CrashReporter.LeaveBreadcrumb(breadcrumb);
    }

    /// <summary>Makes the backdrop from the scene's template the first time, shows it again later, and places it.</summary>
    public static void ShowBackground(ref SceneObject? background, Vector3 position)
    {
        if (!background.IsAlive())
        {
            var scenes = SceneManager.instance;
            var template = scenes.IsAlive() ? scenes.m_PrefabInventoryBackground : null;
            background = template.IsAlive() ? EngineObject.Instantiate(template) : null;
        }
        else
        {
            background.SetActive(true);
        }
        if (background.IsAlive())
            background.Transform.Position = position;
    }

    /// <summary>The UI manager's style for the class, else <paramref name="fallback"/>.</summary>
    public static PreviewStyles StyleFor(int characterIndex, Func<PreviewStyles> fallback)
    {
        var manager = UIManager.instance;
        if (manager.IsAlive())
        {
            foreach (var style in manager.m_FieldInventoryPreviewStyles)
            {
                if (style is not null && style.CharacterIndex == characterIndex)
                    return style;
            }
        }
        return fallback();
    }

    /// <summary>The style of a class with none of its own; the pages differ only in a one-finger vertical swipe.</summary>
    public static CharacterPreviewStyles DefaultStyle(bool swipeYWithOneFinger) => new()
    {
        AllowChangeCameraDistance = true,
        AllowSwipeAngleX = true,
        AllowSwipeAngleY = false,
        AllowTouchCharacter = false,
        AllowSmoothCameraMovingAtStart = false,
        AllowTraceCamera = true,
        AllowAutoHideUI = false,
        AllowSwipeYWithOneFinger = swipeYWithOneFinger,
        CameraDistance = new Ostrel.DataTypes.MinMaxContainer(1.5f, 4, 3),
        SwipeAngleX = new Ostrel.DataTypes.MinMaxContainer(10, 10, 10),
        SwipeAngleY = new Ostrel.DataTypes.MinMaxContainer(0, 0, 0),
        ViewCenter = new Ostrel.DataTypes.MinMaxContainer(0.55f, 0.8f, 0.65f),
        CameraOffset = new Vector2(0.25f, 0),
    };
}
