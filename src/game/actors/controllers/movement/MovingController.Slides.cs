using System.Collections;
using System.Numerics;
using Hearth;
using Hearth.Tweening;

namespace Ostrel;

public partial class MovingController
{
    /// <summary>The name of the slide tween that the trigger handler stops when the capsule touches a wall.</summary>
    public const string MOVING_TWEEN_ID = "Moving";

    public Tween? MoveUsingTween(float dist, float time, float delay, Vector3 direction, int layerMask, Ease ease, bool passCollider,
        Action? onStart, Action? onComplete, LivingObject? target, enumMoveReason reason) =>
        MoveUsingTween(out _, dist, time, delay, direction, layerMask, ease, passCollider, onStart, onComplete, target, reason);

    /// <summary>
    /// Slides the actor along a direction over a time, shortened by a capsule cast against the layer mask (none for a
    /// mask of 0). Nothing moves while the actor is move-locked.
    /// </summary>
    public Tween? MoveUsingTween(out Vector3 targetPos, float dist, float time, float delay, Vector3 direction, int layerMask, Ease ease,
        bool passCollider, Action? onStart, Action? onComplete, LivingObject? target, enumMoveReason reason)
    {
        Transform owner = OwnerTransform;
        targetPos = owner.Position;
        if (Owner?.LivingData is { } data && data.MoveLock.IsLock)
            return null;
        if (AI is { } ai)
            ai.m_TweenLayerMask = layerMask;
        if (direction == Vector3.Zero)
            direction = owner.Forward;
        Vector3 dir = Vector3.Normalize(direction);
        if (layerMask != 0)
        {
            float able = dist;
            if (target is not null)
                CalculateMoveAbleDistance(ref able, dir, layerMask, target);
            else
                CalculateMoveAbleDistance(ref able, dir, layerMask);
            dist = MathF.Min(able, dist);
        }
        targetPos = owner.Position + dir * dist;

        Tween tween = BodyTween(targetPos, time).SetDelay(delay).SetEase(ease);
        GenerateTweenCallback(tween, onStart, onComplete, passCollider, reason);
        if (reason == enumMoveReason.skillMove && IsLocalPlayer)
            SendSkillMove(targetPos, time);
        return tween;
    }

    /// <summary>Slides towards a point: along the level direction to it, over the straight distance.</summary>
    public void MoveToUsingTween(Vector3 targetPos, float time, float delay, int layerMask, Ease ease, bool passCollider)
    {
        if (Owner?.LivingData is { } data && data.MoveLock.IsLock)
            return;
        Vector3 from = OwnerPosition;
        MoveUsingTween(Vector3.Distance(from, targetPos), time, delay, LevelDirection(from, targetPos), layerMask, ease, passCollider,
            null, null, null, enumMoveReason.baseValue);
    }

    /// <summary>Another player's body slides linearly to a server position; no cast and no move lock.</summary>
    public Tween MoveUsingTweenForNetPlayer(Vector3 targetPos, float time)
    {
        Tween tween = BodyTween(targetPos, time).SetEase(Ease.Linear);
        GenerateTweenCallback(tween, null, null, true, enumMoveReason.baseValue);
        return tween;
    }

    /// <summary>The caller's start and complete steps run first, then the pass-through and restoring steps.</summary>
    public void GenerateTweenCallback(Tween tween, Action? onStart, Action? onComplete, bool passCollider, enumMoveReason reason)
    {
        tween.OnStart(() =>
        {
            onStart?.Invoke();
            OnSlideStart(passCollider);
        });
        tween.OnComplete(() =>
        {
            onComplete?.Invoke();
            OnSlideComplete();
        });
    }

    /// <summary>
    /// Installs start and end steps into a named-argument table: "onstart" makes the capsule a trigger for a
    /// pass-through move, "onend" makes it solid again and reports the local player's position. A callback already
    /// present under either key runs first.
    /// </summary>
    public void GenerateTweenArgsCallback(IDictionary<string, object?> args, Vector3 targetPos, bool passCollider)
    {
        Action? previousStart = args.TryGetValue("onstart", out object? s) ? s as Action : null;
        Action? previousEnd = args.TryGetValue("onend", out object? e) ? e as Action : null;
        args["onstart"] = (Action)(() =>
        {
            previousStart?.Invoke();
            if (passCollider && m_CapsuleCollider.IsAlive())
                m_CapsuleCollider.IsTrigger = true;
        });
        args["onend"] = (Action)(() =>
        {
            previousEnd?.Invoke();
            if (m_CapsuleCollider.IsAlive())
                m_CapsuleCollider.IsTrigger = false;
            if (IsLocalPlayer)
                StartTask(CO_SendCharacterPosition());
        });
    }

    /// <summary>Reports the local player's place once the frame has ended.</summary>
    public IEnumerator CO_SendCharacterPosition()
    {
        yield return WaitFrameEnd.Instance;
        if (Owner is CharacterObject character)
            PacketFlow.Send_PN_CharacterMove(character.CharacterData.CharacterNumber, Transform.Position, Transform.Position);
    }

    /// <summary>Stops every named-argument tween on this object.</summary>
    public void ClearMoving() => Tweens.Kill(SceneObject);

    private void OnSlideStart(bool passCollider)
    {
        if (passCollider)
        {
            SetPassCollider(true);
            if (m_CapsuleCollider.IsAlive())
                m_CapsuleCollider.IsTrigger = true;
        }
        if (m_Rigidbody.IsAlive())
            m_Rigidbody.IsKinematic = false;
    }

    private void OnSlideComplete()
    {
        SetPassCollider(false);
        if (m_CapsuleCollider.IsAlive())
            m_CapsuleCollider.IsTrigger = false;
        if (IsLocalPlayer)
            StartTask(CO_SendCharacterPosition());
        if (m_Rigidbody.IsAlive())
            m_Rigidbody.IsKinematic = true;
    }

    // Bound to this component, apart from the height tweens that are bound to the transform.
    private Tween BodyTween(Vector3 targetPos, float time)
    {
        Transform owner = OwnerTransform;
        PhysicsBodyOrNull body = new(m_Rigidbody);
        return Tweens.To(() => owner.Position, v => body.Move(owner, v), targetPos, time).SetRecyclable().SetTarget(this);
    }

    private void SendSkillMove(Vector3 targetPos, float time)
    {
        ActiveSkillController? skills = m_Parent?.ActiveSkillController;
        SkillLevelData? level = skills?.SkillLevelDataCurrent;
        if (skills is null || level is null || Owner is not { } owner)
            return;
        uint index = (uint)level.Index;
        PacketFlow.CS_ActorMoveSkill(owner.ActorID, index, skills.GetSkillUid_Current(level.Index), targetPos, time);
    }

    private Transform OwnerTransform => Owner.IsAlive() ? Owner.Transform : Transform;

    private Vector3 OwnerPosition =>
        m_Parent?.LivingObjectUtilityController is { } utility ? utility.GetPosition() : OwnerTransform.Position;

    /// <summary>The level (horizontal) unit direction from one point to another; zero when they stand on one vertical.</summary>
    private static Vector3 LevelDirection(Vector3 from, Vector3 to)
    {
        Vector3 flat = (to - from) with { Y = 0f };
        return flat == Vector3.Zero ? Vector3.Zero : Vector3.Normalize(flat);
    }

    /// <summary>Moves through the body when there is one, so that it still reports what it touches.</summary>
    private readonly struct PhysicsBodyOrNull(Hearth.Physics.PhysicsBody? body)
    {
        public void Move(Transform owner, Vector3 position)
        {
            if (body.IsAlive())
                body.MovePosition(position);
            else
                owner.Position = position;
        }
    }
}
