using Hearth;
using Hearth.Graph;
using Hearth.Rendering;

namespace Ostrel;

/// <summary>
/// The recording object of a swing: its modes share one mesh, so switching to <see cref="MeshTrailModeType.None"/>
/// freezes the picture. It can bake what it holds into a <see cref="MeshTrail"/> and load a stored trail for editing.
/// </summary>
[Authored]
public class MeshTrailBaker : Behaviour
{
    public const string MESH_NAME = "Baking Mesh";

    private readonly Dictionary<MeshTrailModeType, MeshTrailMode> m_trailMode = [];
    private MeshTrailModeType m_currentModeType = MeshTrailModeType.None;

    public MeshTrailOwner? Owner;

    public MeshTrailModeType CurrentModeType => m_currentModeType;

    public MeshTrailMode? CurrentMode => m_trailMode.GetValueOrDefault(m_currentModeType);

    /// <summary>Prepares a recording: the mesh, its renderer with the owner's material, and the modes over this object.</summary>
    public void Load()
    {
        if (!Engine.IsRunning || !Owner.IsAlive())
            return;
        var mesh = NewMesh();
        var renderer = GetComponent<MeshRenderer>() ?? SceneObject.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.SharedMaterial = Owner!.Material;
        // The engine's renderers take shadows from their material; the trail's shader has no shadow pass.
        renderer.CastShadows = false;
        float width = Owner.StartPoint.IsAlive() && Owner.EndPoint.IsAlive()
            ? System.Numerics.Vector3.Distance(Owner.StartPoint!.Position, Owner.EndPoint!.Position)
            : 0f;
        AddRecordingModes(mesh, width);
    }

    public void SetMode(MeshTrailModeType type, bool isCopying)
    {
        if (type == m_currentModeType)
            return;
        var old = CurrentMode;
        m_currentModeType = type;
        if (!m_trailMode.TryGetValue(type, out var mode))
            return;
        if (old is not null && isCopying)
            mode.RefreshFrom(old);
        mode.Reset();
    }

    /// <summary>Gives the trail a new stored trail: the current fields without their working lists.</summary>
    public void Bake(MeshTrail baked)
    {
        if (CurrentMode is not { } mode || !baked.IsAlive())
            return;
        var stored = new MeshTrailModeFields();
        stored.DeepCopyFrom(mode.Fields);
        stored.StartVertices.Clear();
        stored.MiddleVertices.Clear();
        stored.EndVertices.Clear();
        stored.NormalVertices.Clear();
        stored.Uvs.Clear();
        baked.BakedFields = stored;
    }

    /// <summary>Shows a stored trail whole and keeps it in the None mode's fields for editing.</summary>
    public void LoadFrom(MeshTrail trail)
    {
        if (!trail.IsAlive())
            return;
        var stored = trail.BakedFields;
        var mesh = NewMesh();
        var renderer = GetComponent<MeshRenderer>();
        if (renderer.IsAlive())
            renderer!.Mesh = mesh;
        m_trailMode.Clear();
        AddRecordingModes(mesh, stored.Width);
        float last = stored.Durations.Count > 0 ? stored.Durations[^1] : 0f;
        var baked = new MeshTrailMode_Baked(mesh, Transform, stored.Width, stored, -last, float.PositiveInfinity);
        m_trailMode[MeshTrailModeType.Baked] = baked;
        SetMode(MeshTrailModeType.Baked, false);
        baked.Update();
        SetMode(MeshTrailModeType.None, true);
        m_trailMode[MeshTrailModeType.None].RefreshFrom(stored);
    }

    public List<System.Numerics.Vector3> GetStartControlPoints() => CurrentMode?.Fields.StartControlPoints ?? [];

    public List<System.Numerics.Vector3> GetEndControlPoints() => CurrentMode?.Fields.EndControlPoints ?? [];

    public List<float> GetControlPointInvervals() => CurrentMode?.Fields.ControlPointIntevals ?? [];

    protected override void Update() => CurrentMode?.Update();

    private static Mesh NewMesh()
    {
        var mesh = new Mesh(MESH_NAME);
        mesh.MarkDynamic();
        return mesh;
    }

    private void AddRecordingModes(Mesh mesh, float width)
    {
        m_trailMode[MeshTrailModeType.None] = new MeshTrailMode_None(mesh, Transform, width);
        m_trailMode[MeshTrailModeType.Baking] = new MeshTrailMode_Baking(mesh, Transform, width, Owner);
        m_trailMode[MeshTrailModeType.Editing] = new MeshTrailMode_Editing(mesh, Transform, width);
    }
}
