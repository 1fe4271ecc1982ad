using Hearth;
using Ostrel.DataTypes;

namespace Ostrel;

/// <summary>
/// An actor's aggro table (the enemies it knows, the favourite becoming its target) and its enemy history (whom it
/// fought in the last 15 seconds, which the monster gauges read).
/// </summary>
public class AggroController
{
    /// <summary>Seconds a fight stays in the history.</summary>
    public static float EnemyHistoryKeepTime = 15f;

    private const int FAVOURITE_AGGRO = 100;

    private readonly ControllerCollection m_Parent;
    private readonly OrderedDictionary<LivingObject, AggroData> m_enemyDic = [];
    private readonly List<LivingObject> m_deleteList = [];
    private readonly List<EnemyHistory> m_EnemyHistories = [];
    private LivingObject? m_targetObject;
    private int m_chanceOfTargetChange;

    public AggroController(ControllerCollection parent) => m_Parent = parent;

    public class AggroData
    {
        public int aggro = 1;
    }

    public class EnemyHistory
    {
        public LivingObject? Enemy { get; set; }

        /// <summary>Game time in seconds when the fight was recorded.</summary>
        public float Time { get; set; }
    }

    public OrderedDictionary<LivingObject, AggroData> EnemyDic => m_enemyDic;

    /// <summary>Oldest first.</summary>
    public List<EnemyHistory> EnemyHistories => m_EnemyHistories;

    /// <summary>A threshold from 0 to 100: a new attacker becomes the favourite when a draw from 0 to 99 exceeds it.</summary>
    public void SetChanceOfTargetChange(int chance) => m_chanceOfTargetChange = chance;

    /// <summary>Records an attacker and chooses the target again.</summary>
    public LivingObject? Attacked(LivingObject attackedObject)
    {
        if (m_enemyDic.Count == 0 || m_chanceOfTargetChange < Hearth.Random.Range(0, 100))
            SetEnemyAggro(attackedObject, FAVOURITE_AGGRO);
        else
            AddEnemy(attackedObject);
        return GetTargetObject();
    }

    /// <summary>Makes one enemy the favourite with that aggro; every other enemy drops to 1.</summary>
    public void SetEnemyAggro(LivingObject? enemyObject, int aggro)
    {
        if (!enemyObject.IsAlive())
            return;
        AddEnemy(enemyObject!);
        foreach (var (enemy, data) in m_enemyDic)
            data.aggro = ReferenceEquals(enemy, enemyObject) ? aggro : 1;
    }

    public void AddEnemy(LivingObject enemyObject) => m_enemyDic.TryAdd(enemyObject, new AggroData());

    /// <summary>The live enemy of the highest aggro, the earliest entered on a tie; gone and dead enemies are dropped.</summary>
    public LivingObject? GetTargetObject()
    {
        m_targetObject = null;
        int maximum = 0;
        m_deleteList.Clear();
        foreach (var (enemy, data) in m_enemyDic)
        {
            if (!enemy.IsAlive() || IsDead(enemy))
            {
                m_deleteList.Add(enemy);
                continue;
            }
            if (data.aggro > maximum)
            {
                m_targetObject = enemy;
                maximum = data.aggro;
            }
        }
        foreach (var gone in m_deleteList)
            m_enemyDic.Remove(gone);
        m_deleteList.Clear();
        return m_targetObject;
    }

    public void ClearEnemys()
    {
        m_enemyDic.Clear();
        m_targetObject = null;
    }

    public void LostEnemy(LivingObject enemyObject) => m_enemyDic.Remove(enemyObject);

    /// <summary>The owner turns to its attacker, first going idle when it had no target.</summary>
    public void SetAggroObject(LivingObject livingObject)
    {
        var owner = m_Parent.Owner;
        if (!m_targetObject.IsAlive())
            owner.Controllers?.LivingObjectUtilityController?.SetAiState(AIStateTypes.Idle, false, false);
        owner.TargetObject = Attacked(livingObject);
    }

    /// <summary>Records a fight with the enemy now, moving it to the end; entries older than the keep time are dropped.</summary>
    public void AddEnemyHistory(LivingObject enemy)
    {
        int existing = m_EnemyHistories.FindIndex(entry => entry.Enemy.IsAlive() && entry.Enemy!.ActorID == enemy.ActorID);
        if (existing >= 0)
            m_EnemyHistories.RemoveAt(existing);
        float now = Time.GameTime;
        m_EnemyHistories.Add(new EnemyHistory { Time = now, Enemy = enemy });
        for (int i = m_EnemyHistories.Count - 1; i >= 0; i--)
            if (now - m_EnemyHistories[i].Time > EnemyHistoryKeepTime)
                m_EnemyHistories.RemoveAt(i);
    }

    private static bool IsDead(LivingObject actor)
    {
        var utility = actor.Controllers?.LivingObjectUtilityController;
        return utility != null && utility.IsDead();
    }
}
