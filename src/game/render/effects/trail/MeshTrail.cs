using Hearth;
using Hearth.Graph;
using Hearth.Rendering;

namespace Ostrel;

/// <summary>
/// Replays a stored trail inside an effect: each time it is enabled the swing's ribbon is drawn again from the start,
/// following the effect's playback speed. Its object carries the renderer with the trail's material.
/// </summary>
[Authored]
public sealed class MeshTrail : Behaviour, IEffectSpeed
{
    public const string MESH_NAME = "Baked Mesh";

    [NotAuthored]
    private MeshTrailMode_Baked? m_bakedMode;

    /// <summary>The recorded swing, in the local space of the object that recorded it.</summary>
    public MeshTrailModeFields m_bakedFields = new();

    /// <summary>Seconds each control point stays shown once playback reaches it.</summary>
    public float m_disappearTime = 1f;

    /// <summary>Seconds added to every control point's recorded time.</summary>
    public float m_adjectTime;

    [NotAuthored]
    private float m_speed;

    public MeshTrailModeFields BakedFields
    {
        get => m_bakedFields;
        set => m_bakedFields = value;
    }

    public MeshTrailMode_Baked? Mode => m_bakedMode;

    public float Speed
    {
        get => m_speed;
        set
        {
            m_speed = value;
            if (m_bakedMode is not null)
                m_bakedMode.Speed = value;
        }
    }

    protected override void OnCreate()
    {
        var mesh = new Mesh(MESH_NAME);
        mesh.MarkDynamic();
        var renderer = GetComponent<MeshRenderer>();
        if (renderer.IsAlive())
            renderer!.Mesh = mesh;
        m_bakedMode = new MeshTrailMode_Baked(mesh, Transform, m_bakedFields.Width, m_bakedFields, m_adjectTime, m_disappearTime);
    }

    protected override void OnEnable()
    {
        m_bakedMode?.Reset();
        Speed = 1f;
    }

    protected override void Update() => m_bakedMode?.Update();
}
