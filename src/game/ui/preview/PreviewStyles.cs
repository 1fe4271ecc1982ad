using System.Numerics;
using Hearth;
using Hearth.Graph;
using Ostrel.DataTypes;

namespace Ostrel;

/// <summary>
/// How a screen lets the player look at a character: which gestures are allowed, the limits and starting values of
/// the camera's distance, angles and view centre, its sideways shift and the point the camera flies to for a skill.
/// </summary>
[Authored]
public class PreviewStyles
{
    /// <summary>Idle seconds before a random emotion, before the random part is added.</summary>
    public static float RandomEmotionTriggerTime { get; set; } = 15f;

    /// <summary>Idle seconds before the UI hides itself.</summary>
    public static float HideUITriggerTime { get; set; } = 15f;

    public bool m_AllowChangeCameraDistance = true;
    public bool m_AllowSwipeAngleX = true;
    public bool m_AllowSwipeAngleY = true;
    public bool m_AllowTouchCharacter = true;
    public bool m_AllowSmoothCameraMovingAtStart = true;
    public bool m_AllowTraceCamera = true;
    public bool m_AllowAutoHideUI = false;
    public bool m_AllowSwipeYWithOneFinger = false;

    /// <summary>Distance of the camera behind the view centre, in world units.</summary>
    public MinMaxContainer m_CameraDistance = new(0.5f, 5f, 2.5f);

    /// <summary>Yaw of the camera rig, degrees.</summary>
    public MinMaxContainer m_SwipeAngleX = new(-30f, 30f, 0f);

    /// <summary>Pitch of the camera rig, degrees.</summary>
    public MinMaxContainer m_SwipeAngleY = new(-70f, 90f, 0f);

    /// <summary>Height of the view centre as a fraction of the model's capsule height.</summary>
    public MinMaxContainer m_ViewCenter = new(0f, 1f, 0.5f);

    /// <summary>Sideways and upward shift of the camera, as fractions of the visible width and height.</summary>
    public Vector2 m_CameraOffset = Vector2.Zero;

    /// <summary>
    /// Where the camera stands while a skill animation is shown: its local position and angles, read as world values.
    /// A style whose page plays no skill has none, and the camera then stays where it is.
    /// </summary>
    [OptionalReference] public Transform? m_SkillCameraPos;

    public bool AllowChangeCameraDistance { get => m_AllowChangeCameraDistance; set => m_AllowChangeCameraDistance = value; }

    public bool AllowSwipeAngleX { get => m_AllowSwipeAngleX; set => m_AllowSwipeAngleX = value; }

    public bool AllowSwipeAngleY { get => m_AllowSwipeAngleY; set => m_AllowSwipeAngleY = value; }

    public bool AllowTouchCharacter { get => m_AllowTouchCharacter; set => m_AllowTouchCharacter = value; }

    public bool AllowSmoothCameraMovingAtStart { get => m_AllowSmoothCameraMovingAtStart; set => m_AllowSmoothCameraMovingAtStart = value; }

    public bool AllowTraceCamera { get => m_AllowTraceCamera; set => m_AllowTraceCamera = value; }

    public bool AllowAutoHideUI { get => m_AllowAutoHideUI; set => m_AllowAutoHideUI = value; }

    public bool AllowSwipeYWithOneFinger { get => m_AllowSwipeYWithOneFinger; set => m_AllowSwipeYWithOneFinger = value; }

    public MinMaxContainer CameraDistance { get => m_CameraDistance; set => m_CameraDistance = value; }

    public MinMaxContainer SwipeAngleX { get => m_SwipeAngleX; set => m_SwipeAngleX = value; }

    public MinMaxContainer SwipeAngleY { get => m_SwipeAngleY; set => m_SwipeAngleY = value; }

    public MinMaxContainer ViewCenter { get => m_ViewCenter; set => m_ViewCenter = value; }

    public Vector2 CameraOffset { get => m_CameraOffset; set => m_CameraOffset = value; }

    public Transform? SkillCameraPos { get => m_SkillCameraPos; set => m_SkillCameraPos = value; }

    /// <summary>A plain style with every value copied and the four ranges cloned; the skill camera point is shared.</summary>
    public PreviewStyles Clone() => new()
    {
        m_AllowChangeCameraDistance = m_AllowChangeCameraDistance,
        m_AllowSwipeAngleX = m_AllowSwipeAngleX,
        m_AllowSwipeAngleY = m_AllowSwipeAngleY,
        m_AllowTouchCharacter = m_AllowTouchCharacter,
        m_AllowSmoothCameraMovingAtStart = m_AllowSmoothCameraMovingAtStart,
        m_AllowTraceCamera = m_AllowTraceCamera,
        m_AllowAutoHideUI = m_AllowAutoHideUI,
        m_AllowSwipeYWithOneFinger = m_AllowSwipeYWithOneFinger,
        m_CameraDistance = (MinMaxContainer)m_CameraDistance.Clone(),
        m_SwipeAngleX = (MinMaxContainer)m_SwipeAngleX.Clone(),
        m_SwipeAngleY = (MinMaxContainer)m_SwipeAngleY.Clone(),
        m_ViewCenter = (MinMaxContainer)m_ViewCenter.Clone(),
        m_CameraOffset = m_CameraOffset,
        m_SkillCameraPos = m_SkillCameraPos,
    };
}

/// <summary>A style that names the class it is for; screens outside the character lobby keep lists of them.</summary>
[Authored]
public class CharacterPreviewStyles : PreviewStyles
{
    public int m_CharacterIndex;

    public int CharacterIndex { get => m_CharacterIndex; set => m_CharacterIndex = value; }
}
