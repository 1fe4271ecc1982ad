using Hearth;
using Hearth.Tweening;
using Ostrel.DataTypes;

namespace Ostrel;

public partial class DamageController
{
    /// <summary>In battle-server scenes hit points are the server's: a hit only turns the monster to its attacker.</summary>
    public void SendDamage(LivingObject target, float damage, bool isByNetwork)
    {
        if (IsBattleServerScene())
        {
            bool ownCharacter = Owner is CharacterObject { m_characterType: CharacterTypes.Player };
            bool ownBot = Owner.LivingObjectType == LivingObjectTypes.Bot && Owner.IsPlayerOwnerObject();
            if ((ownCharacter || ownBot) && target.LivingObjectType == LivingObjectTypes.Monster)
                target.Controllers?.AggroController?.SetAggroObject(Owner);
            return;
        }
        var utility = target.Controllers?.LivingObjectUtilityController;
        if (utility == null)
            return;
        utility.AddHealth(-(int)damage);
        if (target.LivingData is { } data && data.Health.Value <= 0f)
            utility.SetAiState(AIStateTypes.Die, false, false);
    }

    /// <summary>Life steal, outside battle-server scenes only: the owner's health rises by the whole amount, up to its maximum.</summary>
    public void RewardHP(float hp)
    {
        if (IsBattleServerScene() || Owner.LivingData is not { } data)
            return;
        uint stolen = hp > 0f ? (uint)hp : 0u;
        data.Health.Value = Math.Min(data.MaxHealth.Value, stolen + data.Health.Value);
    }

    public bool WillBeDie(LivingObject target, float damage) => (target.LivingData?.Health.Value ?? 0f) - damage <= 0f;

    public bool CanReceiveDamage()
    {
        if (IsDead(Owner))
            return false;
        if (AiState(Owner) is AIStateTypes.GoToSpawnPos or AIStateTypes.BossShowUp or AIStateTypes.MovieSceneWait)
            return false;
        var says = EventSayManager.instance;
        return !(says.IsAlive() && says.IsWaitTalkEvent) && !MovieSceneManager.WaitMovieScene;
    }

    /// <summary>The owner is another player's character.</summary>
    public bool IsNetworkPlayer() =>
        Owner.LivingObjectType == LivingObjectTypes.Character && Owner is CharacterObject { m_characterType: CharacterTypes.NetPlayer };

    /// <summary>The owner is the local player character.</summary>
    public bool IsPlayer() => CharacterManager.Player.IsAlive() && ReferenceEquals(Owner, CharacterManager.Player);

    /// <summary>May shake the camera for this actor's hit, by chance and after a cool-down per kind of hit; true when it did.</summary>
    public bool CamShakeOnAttackIfConditionMeets(bool isCritical)
    {
        var config = ClientConfigDataTable.instance;
        if (config.Get(isCritical ? "CamShakeRatioCritical" : "CamShakeRatio") is not { } ratio)
            return false;
        if (100f - ratio.FloatValue > Hearth.Random.Range(0f, 99.999f))
            return false;
        if (config.Get(isCritical ? "CamShakeCooltimeCritical" : "CamShakeCooltime") is not { } cooltime)
            return false;
        float last = isCritical ? m_lastTimeCriticalAttackCamShake : m_lastTimeNormalAttackCamShake;
        if (cooltime.FloatValue > Time.RealTime - last)
            return false;
        if (config.Get(isCritical ? "CamShakePowerCritical" : "CamShakePower") is not { } power
            || config.Get(isCritical ? "CamShakeTimeCritical" : "CamShakeTime") is not { } time
            || config.Get(isCritical ? "CamShakeEaseTypeCritical" : "CamShakeEaseType") is not { } ease)
            return false;
        var camera = CameraController.instance;
        if (camera.IsAlive())
            camera!.API_ShakeWithITween(power.FloatValue, time.FloatValue, ease.EaseValue);
        if (isCritical)
            m_lastTimeCriticalAttackCamShake = Time.RealTime;
        else
            m_lastTimeNormalAttackCamShake = Time.RealTime;
        return true;
    }

    /// <summary>Kills the owner at once: its health drops to zero and it enters the Die state.</summary>
    public void Suicide()
    {
        var utility = Owner.Controllers?.LivingObjectUtilityController;
        if (utility == null)
            return;
        int health = (int)(Owner.LivingData?.Health.Value ?? 0f);
        utility.AddHealth(-(health + 1));
        utility.SetAiState(AIStateTypes.Die, false, false);
    }

    private static bool IsBattleServerScene()
    {
        var scenes = SceneManager.instance;
        return scenes.IsAlive() && scenes.IsBattleServerUseScene();
    }

    private static bool IsDead(LivingObject actor)
    {
        var utility = actor.Controllers?.LivingObjectUtilityController;
        return utility != null && utility.IsDead();
    }

    private static AIStateTypes AiState(LivingObject actor)
    {
        var ai = actor.Controllers?.NController;
        return ai != null ? ai.m_aiState : AIStateTypes.None;
    }

    /// <summary>Returning to the spawn point, the boss entrance and waiting for a cutscene show no number.</summary>
    private static bool IsPresentationState(LivingObject actor) =>
        AiState(actor) is AIStateTypes.MovieSceneWait or AIStateTypes.GoToSpawnPos or AIStateTypes.BossShowUp;

    /// <summary>The attack, skill, special-skill, intro-skill and evade states.</summary>
    private static bool IsInSkillState(LivingObject actor) => AiState(actor) is >= AIStateTypes.Attack and <= AIStateTypes.Evade;

    private static SkillLevelData? CurrentSkillLevel(LivingObject actor) => actor.Controllers?.ActiveSkillController?.SkillLevelDataCurrent;
}
