using Hearth;
using Hearth.Audio;
using Hearth.Graph;
using Hearth.Particles;

namespace Ostrel;

/// <summary>
/// On the root of every effect template: how it plays (once, or until given back), how long, its particle systems
/// and sound, and whether its materials sample the grabbed screen.
/// </summary>
[Authored]
public sealed class Effect : Behaviour
{
    public enum EffectType
    {
        Once = 0,
        Loop = 1,
    }

    public EffectType m_type;
    public float m_length;
    public bool NeedRefractionTexture;
    public ParticleSystem[] ParticleSystem = [];
    public AudioSource? AudioSource;

    /// <summary>The camera rig exists and has its main-camera switch.</summary>
    public static bool CameraEnabled
    {
        get
        {
            var camera = CameraController.instance;
            return camera.IsAlive() && camera!.CameraSwitch.IsAlive();
        }
    }

    // The screen-grab buffer this effect counts itself on while shown, when it needs one and the camera rig has it.
    private CommandBufferRef? GrabBuffer() => NeedRefractionTexture && CameraEnabled ? CameraController.instance!.CameraSwitch!.CommandBuffer : null;

    protected override void OnEnable()
    {
        var buffer = GrabBuffer();
        if (buffer.IsAlive())
            buffer!.AddRef();
    }

    protected override void OnDisable()
    {
        var buffer = GrabBuffer();
        if (buffer.IsAlive())
            buffer!.Release();
    }
}
