using System.Numerics;
using Hearth;

namespace Ostrel;

/// <summary>Whether a boss battle is on in the zone, judged on each crossing and each zone update.</summary>
public partial class Zone
{
    public void OnZoneStateChanged()
    {
        // A field boss whose object is gone still belongs to the zone, and no longer lets the battle count.
        if (FieldBossObject is not null)
        {
            var field = FieldManager.instance;
            if (field.IsAlive())
                field!.AllowFieldBossBattle = IsBossAvailable(FieldBossObject) && m_isPlayerInZone;
        }
        if (!BossObject.IsAlive())
            return;
        var boss = BossObject!;
        if (m_IsBossBattle)
        {
            if (!IsBossAvailable(boss) || !m_isPlayerInZone)
                IsBossBattle = false;
            return;
        }
        var player = CharacterManager.Player;
        if (!player.IsAlive() || !m_isPlayerInZone || !IsBossAvailable(boss))
            return;
        float d2 = Vector3.DistanceSquared(player!.Transform.Position, Transform.Position);
        var target = (player.Controllers?.NController as PlayerController)?.m_targetManual;
        if (d2 < m_sqrZoneRadius || (ReferenceEquals(target, boss) && d2 < m_sqrChaseRadius))
            IsBossBattle = true;
    }

    /// <summary>Alive, and its object active and its component enabled.</summary>
    private static bool IsBossAvailable(MonsterObject boss)
    {
        if (!boss.IsAlive() || !boss.IsActiveAndEnabled)
            return false;
        var utility = boss.Controllers?.LivingObjectUtilityController;
        return utility is null || !utility.IsDead();
    }

    /// <summary>A battle start stops offering to trace the boss; both directions refresh the player's top gauge.</summary>
    public void OnBossBattleStateChangedEvent(bool on)
    {
        if (on)
        {
            var field = FieldManager.instance;
            if (field.IsAlive())
                field!.EnableTraceBoss = false;
        }
        (CharacterManager.Player?.Controllers?.NController as PlayerController)?.UpdateTopGaugeUI();
    }
}
