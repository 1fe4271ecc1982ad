using System.Globalization;
using Hearth;

namespace Ostrel;

/// <summary>The per-model pools: a queue of idle monster objects under a group named with their count.</summary>
public partial class MonsterManager
{
    public const string POOL_GROUP_NAME_FORMAT = "{0}({1})";

    public Queue<SceneObject> GetMonsterPool(string prefabName)
    {
        if (!m_MonsterPool.TryGetValue(prefabName, out var queue))
        {
            queue = new Queue<SceneObject>();
            m_MonsterPool.Add(prefabName, queue);
        }
        return queue;
    }

    public SceneObject GetMonsterPoolGroup(string prefabName)
    {
        if (!m_MonsterPoolGroups.TryGetValue(prefabName, out var group) || !group.IsAlive())
        {
            group = new SceneObject(GroupName(prefabName, 0));
            group.Transform.SetParent(Transform, worldPositionStays: false);
            m_MonsterPoolGroups[prefabName] = group;
        }
        return group;
    }

    /// <summary>The first idle object of the row's model, or null when its pool is empty.</summary>
    public SceneObject? GetRawMonsterFromPool(int monsterID)
    {
        var record = MonsterDataTable.instance.GetItemFromPool(monsterID);
        if (record is null)
            return null;
        var queue = GetMonsterPool(record.PrefabFileName);
        // An object destroyed while pooled (by a scene change) is only a stale entry.
        while (queue.Count > 0 && !queue.Peek().IsAlive())
            queue.Dequeue();
        if (queue.Count == 0)
            return null;
        GetMonsterPoolGroup(record.PrefabFileName).Name = GroupName(record.PrefabFileName, queue.Count - 1);
        return queue.Dequeue();
    }

    public void ReturnToPool(SceneObject monsterObject, string prefabFileName)
    {
        GetMonsterPool(prefabFileName).Enqueue(monsterObject);
        var group = GetMonsterPoolGroup(prefabFileName);
        monsterObject.Transform.SetParent(group.Transform, worldPositionStays: true);
        group.Name = GroupName(prefabFileName, group.Transform.ChildCount);
    }

    /// <summary>After a scene load the pools start empty and their groups are gone.</summary>
    public void OnLevelWasLoaded_FromSceneManager()
    {
        m_MonsterPool.Clear();
        foreach (var group in m_MonsterPoolGroups.Values)
            if (group.IsAlive())
                EngineObject.Destroy(group);
        m_MonsterPoolGroups.Clear();
    }

    private static string GroupName(string prefabName, int count) =>
        string.Format(CultureInfo.InvariantCulture, POOL_GROUP_NAME_FORMAT, prefabName, count);
}
