using System.Numerics;
using Hearth;

namespace Ostrel;

/// <summary>
/// Turns the camera rig about the followed actor (to put a locked target beyond it, or to swing behind it) and lifts
/// the rig out of the ground in the field-boss view. The controller makes a new one whenever it places the camera.
/// </summary>
public class CameraInterpolator
{
    private const float TARGET_ANGLE_TOLERANCE = 1f;
    private const float GROUND_QUERY_HEIGHT = 3f;
    private const float BOSS_VIEW_CLEARANCE = 1.5f;
    private const float BOSS_VIEW_EASE = 5f;

    private readonly CameraController m_camera;

    public CameraInterpolator(CameraController camera)
    {
        m_camera = camera;
    }

    private Transform Rig => m_camera.Transform;

    private Transform? Actor => m_camera.Player.IsAlive() ? m_camera.Player!.Transform : null;

    public Vector3 GetCameraXZDirFromPlayer() =>
        Actor is { } actor ? CameraMath.Flat(Rig.Position - actor.Position) : Vector3.Zero;

    public Vector3 GetTargetXZDirFromPlayer(Transform target) =>
        Actor is { } actor ? CameraMath.Flat(target.Position - actor.Position) : Vector3.Zero;

    /// <summary>Whether the rig is not yet on the far side of the actor from the target.</summary>
    public bool HasToRotateToTarget(Transform target) =>
        CameraMath.Angle(-GetTargetXZDirFromPlayer(target), GetCameraXZDirFromPlayer()) >= TARGET_ANGLE_TOLERANCE;

    public void RotateToTarget(Transform target, float velocity)
    {
        if (Actor is not { } actor || !HasToRotateToTarget(target))
            return;
        Vector3 a = GetCameraXZDirFromPlayer();
        Vector3 b = GetTargetXZDirFromPlayer(target);
        if (b == Vector3.Zero)
            return;
        float angle = CameraMath.Angle(-b, a);
        float step = Math.Clamp(angle * velocity * Time.DeltaTime, 0f, angle);
        float turn = Vector3.Cross(-b, a).Y > 0f ? -step : step;
        CameraMath.RotateAround(Rig, actor.Position, Vector3.UnitY, turn);
    }

    /// <summary>Turns the rig toward the actor's heading by a share of the gap; the gap before the turn comes back.</summary>
    public float RotateToBackward(float velocity)
    {
        if (Actor is not { } actor)
            return 0f;
        float angle = CameraMath.Angle(CameraMath.Flat(actor.Forward), CameraMath.Flat(Rig.Forward));
        float step = Math.Clamp(Time.DeltaTime * angle * velocity, 0f, angle);
        // Clockwise when the actor's heading lies clockwise of the rig's, the short way round.
        float difference = DeltaAngle(CameraMath.Yaw(Rig), CameraMath.Yaw(actor));
        CameraMath.RotateAround(Rig, actor.Position, Vector3.UnitY, difference >= 0f ? step : -step);
        return angle;
    }

    /// <summary>Signed shortest turn in degrees from one yaw to another, in (-180, 180].</summary>
    private static float DeltaAngle(float from, float to)
    {
        float d = (to - from) % 360f;
        if (d > 180f)
            d -= 360f;
        else if (d <= -180f)
            d += 360f;
        return d;
    }

    /// <summary>Lifts a rig that sank below the ground and eases it back to its distance from the boss's look-at point.</summary>
    public void InterpolateWithMapHeight(bool isFieldBoss)
    {
        float g = SceneManager.GetPositionOnMap(Rig.Position, GROUND_QUERY_HEIGHT).Y + BOSS_VIEW_CLEARANCE;
        if (Rig.Position.Y >= g)
            return;
        var field = FieldManager.instance;
        var boss = field.IsAlive() ? field!.FieldBoss : null;
        if (!boss.IsAlive())
            return;
        var controller = boss!.Controllers?.NController;
        float height = controller.IsAlive() ? controller!.m_colliderHeight : 0f;
        var config = BossConfigDataTable.instance.GetOrDefault(boss.MonsterData?.ID ?? 0);
        if (config is null)
            return;
        Vector3 lookAt = boss.Transform.Position + new Vector3(0f, height * 0.5f + config.CameraLookAtHeightOffset, 0f);
        float dist = Vector3.Distance(lookAt, Rig.Position);
        Vector3 r = Rig.Position with { Y = g };
        Vector3 desired = lookAt + CameraMath.Normalise(r - lookAt) * dist;
        Rig.Position = Vector3.Lerp(r, desired, MathF.Min(Time.DeltaTime * BOSS_VIEW_EASE, 1f));
        Rig.LookAt(lookAt, Vector3.UnitY);
    }
}
