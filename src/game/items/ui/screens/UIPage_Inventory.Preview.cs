using System.Numerics;
using Hearth;
using Hearth.Rendering;
using Ostrel;

public partial class UIPage_Inventory
{
    public static void EnablePreviewCamera(bool enable)
    {
        var camera = CameraController.instance;
        if (camera.IsAlive())
            camera.ViewTarget = enable ? CameraController.ViewTargets.PreviewCharacter : CameraController.ViewTargets.FieldCharacter;
    }

    public static void EnableLightShadow(bool enable)
    {
        var scenes = SceneManager.instance;
        if (!scenes.IsAlive())
            return;
        if (!enable)
        {
            m_LastShadows = scenes.GetLightShadows();
            scenes.SetLightShadows(LightShadows.None);
        }
        else if (m_LastShadows is { } saved)
        {
            scenes.SetLightShadows(saved);
        }
    }

    public static void EnablePreviewSystem(bool enable)
    {
        var manager = UIManager.instance;
        if (!manager.IsAlive())
            return;
        if (!enable)
        {
            manager.PreviewSystem.Disable();
            CrashReporter.LeaveBreadcrumb("UIPage_Inventory: preview off");
            return;
        }
        var preview = m_FieldPreviewCharacterObject;
        var camera = CameraController.instance;
        if (!preview.IsAlive() || !camera.IsAlive())
            return;
        var style = GetPreviewCharacterStyle(preview.CharacterData.CharacterTableIndex);
        var container = camera.CameraComponentCloneContainer;
        manager.PreviewSystem.Enable(preview.SceneObject, camera.CameraComponentClone, container.IsAlive() ? container.Transform : null, style, AnimState.StandIdle, false);
        CrashReporter.LeaveBreadcrumb("UIPage_Inventory: field preview on");
        var animation = preview.Controllers?.AnimationController;
        if (animation is not null)
        {
            animation.SetAnimState(AnimState.StandIdle);
            animation.SetAnimaionTrigger(AnimationController.AnimationTriggerTypes.StandIdleTrigger);
        }
    }

    public static void EnablePreviewCharacter(bool enable)
    {
        if (!enable)
            return;
        if (!m_FieldPreviewCharacterObject.IsAlive())
        {
            var data = CharacterManager.GetSelectedCharacterObjectData();
            m_FieldPreviewCharacterObject = data is null ? null : CharacterManager.CreateCharacter(data, CharacterTypes.FieldPreview, true);
        }
        else
        {
            for (int slot = 0; slot < (int)Share.E_CHARACTER_EQUIP_SLOT.MAX; slot++)
                CharacterManager.UpdateCharacterPart(m_FieldPreviewCharacterObject, (Share.E_CHARACTER_EQUIP_SLOT)slot, true);
            m_FieldPreviewCharacterObject.SceneObject.SetActive(true);
        }
        if (!m_FieldPreviewCharacterObject.IsAlive())
            return;
        m_FieldPreviewCharacterObject.Transform.Position = PREVIEW_POSITION;
        m_FieldPreviewCharacterObject.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
    }

    public static void EnableBackground(bool enable)
    {
        if (!enable)
            return;
        if (!m_FieldPreviewCharacterObjectBackground.IsAlive())
        {
            var scenes = SceneManager.instance;
            var template = scenes.IsAlive() ? scenes.InventoryBackgroundTemplate : null;
            m_FieldPreviewCharacterObjectBackground = template.IsAlive() ? EngineObject.Instantiate(template) : null;
        }
        else
        {
            m_FieldPreviewCharacterObjectBackground.SetActive(true);
        }
        if (m_FieldPreviewCharacterObjectBackground.IsAlive())
            m_FieldPreviewCharacterObjectBackground.Transform.Position = BACKGROUND_POSITION;
    }

    public static void OnPlayerEquipChanged()
    {
        if (!m_FieldPreviewCharacterObject.IsAlive())
            return;
        EnablePreviewSystem(false);
        bool shown = m_FieldPreviewCharacterObject.SceneObject.ActiveSelf;
        EngineObject.DestroyImmediate(m_FieldPreviewCharacterObject.SceneObject);
        m_FieldPreviewCharacterObject = null;
        EnablePreviewCharacter(true);
        if (m_FieldPreviewCharacterObject.IsAlive())
            m_FieldPreviewCharacterObject.SceneObject.SetActive(shown);
        EnablePreviewSystem(true);
    }

    public static PreviewStyles GetPreviewCharacterStyle(int characterIndex)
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
        return DefaultStyle();
    }

    private static CharacterPreviewStyles DefaultStyle() => new()
    {
        AllowChangeCameraDistance = true,
        AllowSwipeAngleX = true,
        AllowSwipeAngleY = false,
        AllowTouchCharacter = false,
        AllowSmoothCameraMovingAtStart = false,
        AllowTraceCamera = true,
        AllowAutoHideUI = false,
        AllowSwipeYWithOneFinger = true,
        CameraDistance = new PreviewStyles.MinMaxValue(1.5f, 4, 3),
        SwipeAngleX = new PreviewStyles.MinMaxValue(10, 10, 10),
        SwipeAngleY = new PreviewStyles.MinMaxValue(0, 0, 0),
        ViewCenter = new PreviewStyles.MinMaxValue(0.55f, 0.8f, 0.65f),
        CameraOffset = new Vector2(0.25f, 0),
    };
}
