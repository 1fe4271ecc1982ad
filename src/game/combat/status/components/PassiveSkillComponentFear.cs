using System.Numerics;
using Hearth;
using Ostrel.DataTypes;

namespace Ostrel;

/// <summary>A fear: the actor can neither move by itself nor act, and flees along a path that wanders a little every frame.</summary>
public class PassiveSkillComponentFear : PassiveSkillComponentBase
{
    /// <summary>The most the flight turns in one frame, in degrees either way.</summary>
    public const float MAX_TURN_PER_FRAME = 10f;

    public Vector3 moveDir;

    public PassiveSkillComponentFear(LivingObject parent, float time_duration)
        : base(parent) => expireConditions.Add(new ExpireCondition_TimeOut(this, time_duration));

    public override bool AllowDuplicate => false;

    public override void AddValues(PassiveSkillComponentBase other) => RemainTime = other.RemainTime;

    public override void OnInit()
    {
        OnInitConditions();
        Data?.ActionLock.Lock(LivingObjectData.ActionLockType.Fear);
        Data?.MoveLock.Lock(LivingObjectData.MoveLockType.Fear);
        moveDir = Turn(Vector3.UnitZ, Hearth.Random.Range(0, 360));
        SetAiState(AIStateTypes.Move);
    }

    public override void OnUpdate()
    {
        OnUpdateConditions();
        moveDir = Turn(moveDir, Noise.Perlin(2f * Time.GameTime, 0f) * 2f * MAX_TURN_PER_FRAME - MAX_TURN_PER_FRAME);
        if (Controllers is not { } controllers)
            return;
        var moving = controllers.MovingController;
        moving?.Move(moveDir);
        controllers.LivingObjectUtilityController?.LookAtDir(moveDir);
        var ai = controllers.NController;
        if (ai.IsAlive())
            ai.API_MovePosition(Parent.Transform.Position, moveDir);
    }

    public override void OnDisposing()
    {
        OnDisposeConditions();
        Data?.ActionLock.Unlock(LivingObjectData.ActionLockType.Fear);
        Data?.MoveLock.Unlock(LivingObjectData.MoveLockType.Fear);
    }

    // Clockwise seen from above for a positive angle.
    private static Vector3 Turn(Vector3 direction, float degrees) =>
        Vector3.Transform(direction, Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees * MathF.PI / 180f));
}
