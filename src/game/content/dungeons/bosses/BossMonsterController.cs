using System.Numerics;
using Hearth;
using Hearth.Tweening;
using Ostrel.DataTypes;

namespace Ostrel;

/// <summary>
/// The AI of a boss: hidden until activated, a show-up that ends in activation, the field-boss life cycle with a hook
/// for each variant, a fury with its rim light and extra skill, its own attack pick on the AI timer, a delay before
/// it turns to its target, foot steps that shake the camera, and a death that keeps the body for ten seconds.
/// </summary>
public class BossMonsterController : MonsterController
{
    public const float BOSS_DIE_STATE_TIME = 10f;
    public const float BOSS_DISSOLVE_TIME = 2f;

    public int m_Attack_Rate = 70;
    public float m_LookAtDelay;
    public bool isFury;

    /// <summary>Cleared with the other fury flags; nothing sets it.</summary>
    public bool isFuryStateChanged;

    public bool isFuryEffectStarted;

    private readonly List<AIStateTypes> m_tempAvaliableStates = [];

    public FootStepParam? stepParam;

    public float LookAtDelay
    {
        get => m_LookAtDelay;
        set => m_LookAtDelay = value;
    }

    protected override void Start()
    {
        base.Start();
        OnStart();
        DeactiveBoss();
        var utility = API;
        if (utility is not null)
        {
            utility.SetAttackedAggro(20);
            utility.IdleDelayTime = 0.5f;
        }
        API_SetDieStateAndActive(true, BOSS_DIE_STATE_TIME);
        API_SetUseDissolveEffect(true, BOSS_DISSOLVE_TIME);
        InitializeStepEvent();
        // A field boss made again while its field is already normal (the player's view left its zone and came back)
        // hears no return to normal: the field brings it out now, as that return did at the field's entry.
        var field = FieldManager.instance;
        if (m_Owner is MonsterObject monster && monster.IsAlive() && field.IsAlive())
            field!.OnFieldBossStarted(monster);
    }

    public override void DeactiveBoss()
    {
        base.DeactiveBoss();
        if (SceneObject.ActiveSelf)
            SceneObject.SetActive(false);
        OnBossDeactive();
        EndFury();
    }

    public override void SleepBoss()
    {
        base.SleepBoss();
        SceneObject.SetActive(false);
        OnBossSleep();
    }

    /// <summary>The cutscene that shows the waking decides when the boss is seen.</summary>
    public override void WakeUpBoss()
    {
        base.WakeUpBoss();
        OnBossWakeUp();
    }

    public override void WakeUpBossWithoutMovie()
    {
        base.WakeUpBossWithoutMovie();
        SceneObject.SetActive(true);
        API?.SetAiState(AIStateTypes.BossShowUp, false, false);
    }

    public override void ActiveBoss()
    {
        base.ActiveBoss();
        SceneObject.SetActive(true);
        OnBossActive();
    }

    /// <summary>Fury mode turns on even when the boss already rages and the base adds nothing.</summary>
    public override void ActiveFuryMode(float duration)
    {
        base.ActiveFuryMode(duration);
        isFury = true;
    }

    public void StartFury() => isFury = true;

    public void EndFury()
    {
        if (m_Owner is MonsterObject monster && monster.IsAlive())
            monster.EndFuryEffect();
        isFury = false;
        isFuryStateChanged = false;
        isFuryEffectStarted = false;
    }

    public bool isFuryActivated()
    {
        var animation = this.OwnerControllers()?.AnimationController;
        return animation is not null && animation.CheckCurrentAnim(GetAIStateHash(AIStateTypes.Fury));
    }

    public virtual void OnBossActive()
    {
    }

    public virtual void OnBossDeactive()
    {
    }

    public virtual void OnBossSleep()
    {
    }

    public virtual void OnBossWakeUp()
    {
    }

    public virtual void OnBossWakeUpWithoutMovie()
    {
    }

    /// <summary>A variant's own settings, applied after the collection has attached the controller.</summary>
    public virtual void OnStart()
    {
    }

    public override void UpdateIdle()
    {
        base.UpdateIdle();
        TurnAfterLookAtDelay();
    }

    public override void UpdateIdleDelay()
    {
        TurnAfterLookAtDelay();
        base.UpdateIdleDelay();
    }

    public override void UpdateMove() => base.UpdateMove();

    public override void UpdateGoToSpawnPos()
    {
        base.UpdateGoToSpawnPos();
        EndFury();
    }

    public override void UpdateFury()
    {
        base.UpdateFury();
        if (isFuryEffectStarted || !isFuryActivated())
            return;
        if (m_Owner is MonsterObject monster && monster.IsAlive())
            monster.StartFuryEffect();
        isFuryEffectStarted = true;
    }

    public override void UpdateBossShowUp()
    {
        var utility = API;
        if (utility is null || !utility.CheckIdleState())
            return;
        utility.SetAiState(AIStateTypes.Idle, false, false);
        ActiveBoss();
    }

    public override void UpdateDie()
    {
        base.UpdateDie();
        var utility = API;
        if (utility is not null && Time.GameTime - utility.StateStartTime > m_dieStateTime)
            DeactiveBoss();
    }

    private void TurnAfterLookAtDelay()
    {
        var utility = API;
        if (utility is not null && Time.GameTime - utility.StateStartTime > m_LookAtDelay)
            utility.LookAtTargetSmooth(LookAtSpeed);
    }

    public override void OnStateTimer()
    {
        if (m_nextAIState != AIStateTypes.None)
        {
            API?.SetAiState(m_nextAIState, false, false);
            m_nextAIState = AIStateTypes.None;
        }
        if (m_aiState == AIStateTypes.Idle)
            PickAttack();
        else if (m_aiState == AIStateTypes.Die)
            EndFury();
    }

    /// <summary>
    /// With the target in reach of the first basic attack, acts on a draw from 1 to 99 below the attack rate: a
    /// random pick among the fury skill (in fury, with no lock), the attack and the three skills that the locks allow.
    /// </summary>
    private void PickAttack()
    {
        var utility = API;
        var skills = this.OwnerControllers()?.ActiveSkillController;
        var first = skills is not null && skills.AttackLevelDatas.Count > 0 ? skills.AttackLevelDatas[0] : null;
        if (utility is null || !utility.CanAttack(ServerTarget, first))
            return;
        m_tempAvaliableStates.Clear();
        if (Hearth.Random.Range(1, 100) >= m_Attack_Rate)
            return;
        var data = m_Owner.IsAlive() ? m_Owner.LivingData : null;
        bool actionFree = data is null || !data.ActionLock.IsLock;
        bool attackFree = data is null || !data.AttackLock.IsLock;
        bool skillFree = data is null || !data.SkillLock.IsLock;
        if (isFury && actionFree && attackFree && skillFree)
            m_tempAvaliableStates.Add(AIStateTypes.Skill10);
        if (m_aiState == AIStateTypes.Idle && actionFree)
        {
            if (attackFree)
                m_tempAvaliableStates.Add(AIStateTypes.Attack);
            if (skillFree)
                m_tempAvaliableStates.AddRange([AIStateTypes.Skill01, AIStateTypes.Skill02, AIStateTypes.Skill03]);
        }
        if (m_tempAvaliableStates.Count == 0 && attackFree)
            m_tempAvaliableStates.Add(AIStateTypes.Attack);
        if (m_tempAvaliableStates.Count > 0)
            utility.SetAiState(m_tempAvaliableStates[Hearth.Random.Range(0, m_tempAvaliableStates.Count)], false, false);
    }

    public void InitializeStepEvent() => stepParam = SceneObject.GetComponent<FootStepParam>();

    public override void OnStepL() => OnStep();

    public override void OnStepR() => OnStep();

    /// <summary>Shakes and sounds by the first band that reaches the player; false when none does.</summary>
    public bool OnStep()
    {
        if (!stepParam.IsAlive() || stepParam!.FootStepCameraParams is not { Length: > 0 } bands)
            return false;
        var player = CharacterManager.Player;
        if (!player.IsAlive() || !m_Owner.IsAlive())
            return false;
        float d = Vector3.Distance(m_Owner.Transform.Position, player!.Transform.Position);
        foreach (var band in bands)
        {
            if (d > band.distance)
                continue;
            CameraController.instance?.API_ShakeWithITween(band.power, band.duration, Ease.Linear);
            SoundManager.instance?.PlayByKey(new AudioKey(band.audioKey), m_Owner, 0f, true, null, LOAD_PRIORITY.SOUND);
            return true;
        }
        return false;
    }
}
