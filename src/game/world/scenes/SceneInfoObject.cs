using Hearth;
using Hearth.Graph;
using Hearth.Audio;
using Hearth.Rendering;

namespace Ostrel;

/// <summary>
/// What an authored scene tells the client about itself: its sun, its music and ambience, where its audio listener
/// follows, and named reference objects. Placed on the object "SceneInfoObject".
/// </summary>
[Authored]
public partial class SceneInfoObject : Behaviour
{
    public enum AudioListnerAttachModes
    {
        PlayerHead = 0,
        MainCamera = 1,
    }

    public Light? mainLight;

    public bool useLightProbes;

    public AudioSource? backgroundMusic;

    public AudioSource? ambientSound;

    public AudioListnerAttachModes audioListnerAttachMode;

    public Transform? audioListnerFollowTarget;

    public List<RefGameObject> refGameObjects = [];

    [NotAuthored] public CharacterObject? m_PlayerCharacter;

    [NotAuthored] public AudioListener? audioListner;

    /// <summary>Sets who the scene's listener follows: the camera's own listeners serve a scene without a player.</summary>
    public CharacterObject? playerCharacter
    {
        set
        {
            m_PlayerCharacter = value;
            var withPlayer = value.IsAlive();
            var cameras = CameraController.instance;
            if (cameras.IsAlive() && cameras!.CameraSwitch is { } cameraSwitch && cameraSwitch.IsAlive())
                cameraSwitch.EnableAudioListeners(!withPlayer);
            if (audioListner.IsAlive())
                audioListner!.Enabled = withPlayer;
        }
    }

    /// <summary>Sets the mode and follows the main camera, or the player's head when there is one.</summary>
    public AudioListnerAttachModes AudioListnerAttachMode
    {
        set
        {
            audioListnerAttachMode = value;
            UpdateFollowTarget();
        }
    }

    protected override void OnCreate()
    {
        var app = GameApp.instance;
        if (app.IsAlive() && app!.m_UseTool)
            return;
        var listener = new SceneObject("AudioListener");
        audioListner = listener.AddComponent<AudioListener>();
    }

    protected override void LateUpdate()
    {
        var camera = Camera.Main;
        if (!camera.IsAlive() || !m_PlayerCharacter.IsAlive())
            return;
        if (!audioListnerFollowTarget.IsAlive())
            UpdateFollowTarget();
        if (audioListner.IsAlive() && audioListnerFollowTarget.IsAlive())
        {
            audioListner!.Transform.Position = audioListnerFollowTarget!.Position;
            audioListner.Transform.Rotation = camera!.Transform.Rotation;
        }
    }

    private void UpdateFollowTarget()
    {
        switch (audioListnerAttachMode)
        {
            case AudioListnerAttachModes.MainCamera:
                var camera = Camera.Main;
                if (camera.IsAlive())
                    audioListnerFollowTarget = camera!.Transform;
                break;
            case AudioListnerAttachModes.PlayerHead:
                if (m_PlayerCharacter.IsAlive() && m_PlayerCharacter!.HeadTransform is { } head && head.IsAlive())
                    audioListnerFollowTarget = head;
                break;
        }
    }

    /// <summary>The object of the first reference entry with that id.</summary>
    public SceneObject? GetRefGameObject(string id)
    {
        foreach (var entry in refGameObjects)
        {
            if (entry.Id == id)
                return entry.Obj;
        }
        return null;
    }

    /// <summary>A named reference object of the scene.</summary>
    [Authored]
    public sealed class RefGameObject
    {
        public string Id = "";

        public SceneObject? Obj;
    }
}
