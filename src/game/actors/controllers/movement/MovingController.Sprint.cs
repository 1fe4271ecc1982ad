/*
 * Raises a moving actor's speed in steps the longer a move lasts, and takes the bonus back when
 * the move ends, the actor slows down or sprinting is forbidden. The state is an index into
 * m_SprintDataList, where 0 means no sprint, and startMoveTime, the clock that step durations are
 * measured against. Until InitSprint has run, m_EnableSprint is false and no step rises.
 * UpdateSprintMoving climbs the steps, while OnStateChanged and the repeating CheckMovingSlowly
 * task drop them, through SprintSpeedChange, which swaps speed, effects and camera together.
 */
using System.Collections;
using Hearth;
using Ostrel.DataTypes;

namespace Ostrel;

public partial class MovingController
{
    /// <summary>Sprint steps may rise; forbidding them drops a running sprint at once.</summary>
    public bool AllowSprint
    {
        get => allowSprint;
        set
        {
            if (allowSprint == value)
                return;
            allowSprint = value;
            if (!value && IsSprinting)
                StopSprintAndMove();
        }
    }

    public bool IsSprinting => currentSprintSpeedIndex > 0;

    public int CurrentSprintSpeedIndex => currentSprintSpeedIndex;

    public bool MovingSlowly => movingSlowly;

    private bool IsSprintActor() => Owner switch
    {
        CharacterObject => true,
        BotObject => AI is { } ai && ai.IsHumanoid,
        _ => false,
    };

    private void InitSprint()
    {
        m_EnableSprint = true;
        // The bot arm has to come before the LivingData arm, which would otherwise match bots too
        // and pick their data ID instead of the appearance index.
        int characterIndex = Owner switch
        {
            BotObject bot => bot.BotData?.Record?.AppearanceCharacterIndex ?? 0,
            { LivingData: { } data } => data.ID,
            _ => 0,
        };
        // A class without sprint rows simply never sprints.
        m_SprintDataList = SprintDataTable.instance.GetList(characterIndex);
        m_PvpMinDistance = MinDistance("PvpMinDistance");
        m_EliteMobMinDistance = MinDistance("EliteMobMinDistance");
        m_FieldBossMinDistance = MinDistance("FieldBossMinDistance");
        m_NormalMobMinDistance = MinDistance("NormalMobMinDistance");
        // The longest of the four gaps, never below 0. The targeted CalculateMoveAbleDistance adds
        // it to its cast length, so a target just beyond the move is still found.
        m_MaxMinDistance = MathF.Max(0f, MathF.Max(MathF.Max(m_PvpMinDistance, m_EliteMobMinDistance), MathF.Max(m_FieldBossMinDistance, m_NormalMobMinDistance)));
        float checkDistance = ConfigFloat("SprintMoveCheckDistance");
        // Squared once here to be compared with LengthSquared. A missing config entry gives 0, and
        // as no squared length is below 0, the actor then never counts as slow.
        checkMoveSqrDistance = checkDistance * checkDistance;
        // Init can run again on a reused actor, so the earlier loop is stopped first; otherwise
        // two would run and both would overwrite prevMoveCheckedPos.
        StopTask(nameof(CheckMovingSlowly));
        StartTask(nameof(CheckMovingSlowly), ConfigFloat("SprintMoveCheckInterval"));
    }

    /// <summary>Endless: every interval, an actor that covered less than the check distance counts as moving slowly.</summary>
    public IEnumerator CheckMovingSlowly(float interval)
    {
        var wait = new WaitSeconds(interval);
        while (true)
        {
            yield return wait;
            if ((Transform.Position - prevMoveCheckedPos).LengthSquared() < checkMoveSqrDistance)
            {
                movingSlowly = true;
                if (IsSprinting)
                    StopSprintAndMove();
            }
            else
            {
                movingSlowly = false;
            }
            prevMoveCheckedPos = Transform.Position;
        }
    }

    /// <summary>Handler of the AI state change event: a move starts the sprint clock, leaving Move or Dash drops the sprint.</summary>
    public bool OnStateChanged(LivingObject actor, AIStateTypes newState, AIStateTypes previousState)
    {
        if (!m_EnableSprint || newState == previousState)
            return false;
        if (newState == AIStateTypes.Move)
            OnEnterMoveState();
        if (previousState is AIStateTypes.Move or AIStateTypes.Dash)
        {
            isMoving = false;
            SprintSpeedChange(0);
        }
        return false;
    }

    public void OnEnterMoveState()
    {
        isMoving = true;
        currentSprintSpeedIndex = 0;
        startMoveTime = Time.GameTime;
        prevAnimSpeed = m_Parent?.AnimationController?.Speed ?? 1f;
    }

    public void OnExitMoveState()
    {
        isMoving = false;
        SprintSpeedChange(0);
    }

    /// <summary>Raises the sprint step while the move has lasted each step's duration, counted from the start of the move.</summary>
    public void UpdateSprintMoving()
    {
        if (!m_EnableSprint || m_SprintDataList is not { Count: > 0 } steps || currentSprintSpeedIndex >= steps.Count - 1)
            return;
        // Durations count from the same start and are not added up: with 2 and 5 in the first two
        // rows, step 1 begins at 2 seconds and step 2 at 5. The loop lets one long frame climb
        // several steps.
        while (currentSprintSpeedIndex < steps.Count - 1 && Time.GameTime - startMoveTime >= steps[currentSprintSpeedIndex].Duration)
        {
            if (movingSlowly || !allowSprint || AI is not { m_aiState: AIStateTypes.Move })
            {
                // Restarting the clock makes the actor wait the current step's full duration again
                // once it may sprint, instead of jumping up at once.
                startMoveTime = Time.GameTime;
                return;
            }
            SprintSpeedChange(currentSprintSpeedIndex + 1);
        }
    }

    public void StopSprintAndMove()
    {
        // Without this reset the elapsed time could still exceed the first duration, and the next
        // UpdateSprintMoving would start the sprint again.
        startMoveTime = Time.GameTime;
        SprintSpeedChange(0);
        if (AI is { m_aiState: AIStateTypes.Move })
            SetAnimState(AnimState.Move);
    }

    /// <summary>Moves the speed bonus, effects, animation and field of view from the current step to another.</summary>
    public void SprintSpeedChange(int next)
    {
        if (next == currentSprintSpeedIndex || m_SprintDataList is not { } steps || next < 0 || next >= steps.Count)
            return;
        // Read before the index changes, because this step's speed is what has to be taken back.
        // The clamp keeps the lookup in range if the index exceeds the list.
        SprintData current = steps[Math.Min(currentSprintSpeedIndex, steps.Count - 1)];
        SprintData nextStep = steps[next];
        ApplySprintSpeed(current.Speed, nextStep.Speed);
        PlaySprintEffects(nextStep);
        currentSprintSpeedIndex = next;

        CameraController? camera = CameraController.instance;
        if (next == 0)
        {
            m_Parent?.AnimationController?.ClearSprintAnimFlag();
            StartTask(SetAdjustFov_CO(0.3f, nextStep.FieldOfView));
            m_NavigationController?.SetStoppingDistance(0f);
            return;
        }
        if (next == 1)
            m_Parent?.AnimationController?.SetAnimaionTrigger(AnimationController.AnimationTriggerTypes.ToSprintTrigger);
        SetAnimState(AnimState.Sprint);
        if (camera.IsAlive() && camera.Setting.UseSprintFov)
        {
            camera.SetAdjustFov(nextStep.FieldOfView);
            camera.m_targetFieldOfView = camera.m_originalFieldOfView + nextStep.FieldOfView;
        }
    }

    /// <summary>After a delay, sets the camera's adjusted field of view.</summary>
    public IEnumerator SetAdjustFov_CO(float delay, float fieldOfView)
    {
        yield return new WaitSeconds(delay);
        // Looked up after the wait, since the camera may have been replaced or destroyed
        // meanwhile.
        CameraController? camera = CameraController.instance;
        if (camera.IsAlive())
            camera.SetAdjustFov(fieldOfView);
    }

    private void ApplySprintSpeed(float removed, float added)
    {
        if (Owner?.LivingData is not { } data)
            return;
        StatusCollection modify = data.StatusModify;
        // Swapping only the step's own share leaves the rest of the modifier intact: going from a
        // step speed of 1.5 to 3, a modifier of 2 becomes 2 - 1.5 + 3 = 3.5.
        float speed = modify[StatusData.StatusTypes.MovingSpeed]?.Value ?? 0f;
        modify.SetValue(StatusData.StatusTypes.MovingSpeed, speed - removed + added);
        data.UpdateStatusCurrent();
    }

    private void PlaySprintEffects(SprintData step)
    {
        // Only the hold effect's request is kept, so that the next step change can remove it; the
        // start effect is not tracked here.
        EffectManager.RemoveUsing(m_SprintEffectRequest);
        m_SprintEffectRequest = null;
        if (!string.IsNullOrEmpty(step.StartEffect))
            CreateSprintEffect(step.StartEffect);
        if (!string.IsNullOrEmpty(step.HoldEffect))
            m_SprintEffectRequest = CreateSprintEffect(step.HoldEffect);
    }

    private GameObjectRequest? CreateSprintEffect(string name)
    {
        string effect = EffectDataTable.instance.GetByName(name)?.Name ?? name;
        return EffectManager.CreateEffectAsync(effect, Owner, Transform, true, false, false, null, LOAD_PRIORITY.EFFECT);
    }

    /// <summary>
    /// The config value is in hundredths: 150 gives 1.5. A missing entry gives 0, so no gap is
    /// kept.
    /// </summary>
    private static float MinDistance(string key) => (ClientConfigDataTable.instance.Get(key)?.IntValue ?? 0) / 100f;

    private static float ConfigFloat(string key) => ClientConfigDataTable.instance.Get(key)?.FloatValue ?? 0f;
}
