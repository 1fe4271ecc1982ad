using System.Collections;
using Hearth;
using Hearth.Graph;
using Hearth.Rendering;

namespace Ostrel;

/// <summary>
/// Sits near a weapon with its base and tip points and records a swing into a baker: the recording runs from
/// <see cref="Play"/> to <see cref="Stop"/> at a fixed frame rate, so the samples come at even steps.
/// </summary>
[Authored]
public class MeshTrailOwner : Behaviour
{
    public const string BAKER_NAME = "Mesh Trail Baker";

    public Transform? m_startPoint;
    public Transform? m_endPoint;
    public Material? m_material;

    [NotAuthored]
    private MeshTrailBaker? m_trailBaker;

    public Transform? StartPoint => m_startPoint;

    public Transform? EndPoint => m_endPoint;

    public Material? Material => m_material;

    /// <summary>The baker of the running (or last) recording.</summary>
    public MeshTrailBaker? TrailBaker => m_trailBaker;

    public void Play(float delay, int targetFrame) => StartTask(CO_Play(delay, targetFrame));

    public void Stop(float delay) => StartTask(CO_Stop(delay));

    private IEnumerator CO_Play(float delay, int targetFrame)
    {
        yield return new WaitSeconds(delay);
        Quality.TargetFrameRate = targetFrame;
        // The recording object stands where the actor stands, so the points are kept relative to the actor.
        var actor = GetComponentInParent<LivingObject>();
        var place = actor.IsAlive() ? actor!.Transform : Transform;
        var obj = new SceneObject(BAKER_NAME);
        obj.Transform.Position = place.Position;
        obj.Transform.Rotation = place.Rotation;
        var baker = obj.AddComponent<MeshTrailBaker>();
        baker.Owner = this;
        m_trailBaker = baker;
        baker.Load();
        baker.SetMode(MeshTrailModeType.Baking, isCopying: true);
    }

    private IEnumerator CO_Stop(float delay)
    {
        yield return new WaitSeconds(delay);
        if (m_trailBaker.IsAlive())
            m_trailBaker!.SetMode(MeshTrailModeType.None, isCopying: true);
        // The recording's frame rate gives way to the player's own settings again.
        Configuration.ApplyLocalConfig();
    }
}
