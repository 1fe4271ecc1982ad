using System.Numerics;
using Hearth;
using Hearth.Graph;
using Hearth.Rendering;
using Hearth.Tweening;

namespace Ostrel;

/// <summary>
/// The character lobby scene's staging: its camera, the camera and stand points of each realm, and each class's
/// preview rules for the class choice and for customisation. Placed on the object "Main_CreateCharacter".
/// </summary>
[Authored]
public partial class Main_CreateCharacter : Behaviour
{
    public const string OBJECT_NAME = "Main_CreateCharacter";

    private const float MOVE_SECONDS = 0.25f;
    private const float TURN_SECONDS = 0.2f;

    private static Main_CreateCharacter? m_Instance;

    public PropertyCollection_CameraSettings m_CameraSetting = new();
    public PropertyCollection_Locations m_Locations = new();
    public PropertyCollection_PreviewStyles m_PreviewStyles = new();

    /// <summary>Opening and closing seconds of the flash that every class button press shows.</summary>
    public float m_FadeOpenDuration = 0.05f;
    public float m_FadeCloseDuration = 0.05f;

    /// <summary>The lobby scene's component, found on first use and again after the scene that held it has gone.</summary>
    public static Main_CreateCharacter Instance
    {
        get
        {
            if (m_Instance.IsAlive())
                return m_Instance;
            var obj = SceneObject.Find(OBJECT_NAME);
            if (!obj.IsAlive())
                throw new InvalidOperationException("not found Main_CreateCharacter object");
            var component = obj.GetComponent<Main_CreateCharacter>();
            if (!component.IsAlive())
                throw new InvalidOperationException("not found Main_CreateCharacter component");
            m_Instance = component;
            return component;
        }
    }

    public PropertyCollection_CameraSettings CameraSetting => m_CameraSetting;

    public PropertyCollection_Locations Locations => m_Locations;

    public PropertyCollection_PreviewStyles PreviewStyles => m_PreviewStyles;

    public float FadeOpenDuration => m_FadeOpenDuration;

    public float FadeCloseDuration => m_FadeCloseDuration;

    protected override void OnEnable() => MainCameraSwitch.OnMainCameraChangedEvent += OnMainCameraChanged;

    protected override void OnDisable() => MainCameraSwitch.OnMainCameraChangedEvent -= OnMainCameraChanged;

    protected override void OnDestroy()
    {
        MainCameraSwitch.OnMainCameraChangedEvent -= OnMainCameraChanged;
        if (m_Instance == this)
            m_Instance = null;
    }

    private void OnMainCameraChanged(Camera camera) => m_CameraSetting.Camera = camera;

    /// <summary>Glides the object to a world position and Euler rotation; tweens already running go on.</summary>
    public void MoveTo(SceneObject? obj, Vector3 p, Vector3 r)
    {
        if (!obj.IsAlive())
            return;
        obj.Transform.DOMove(p, MOVE_SECONDS).SetEase(Ease.InOutExpo);
        obj.Transform.DORotate(r, TURN_SECONDS).SetEase(Ease.InOutExpo);
    }
}
