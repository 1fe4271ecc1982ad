using Hearth;
using Hearth.UI;
using Ostrel.DataTypes;

namespace Ostrel;

public partial class GameResourceManager
{
    private Dictionary<string, string>? m_SpriteFullNamePool;
    private int m_spriteFullNamePoolTables;

    /// <summary>
    /// Short sprite name to full path, from the sprite table; the first row of a repeated name wins. Built again once
    /// the tables were loaded anew.
    /// </summary>
    public void CreateSpriteFullNamePool()
    {
        if (m_SpriteFullNamePool is not null && m_spriteFullNamePoolTables == TableHelper.LoadPoolCount)
            return;
        m_spriteFullNamePoolTables = TableHelper.LoadPoolCount;
        m_SpriteFullNamePool = [];
        foreach (var row in Singleton<SpriteDataTable>.instance.GetItems())
            m_SpriteFullNamePool.TryAdd(row.ShortFileName, row.FullFileName);
    }

    /// <summary>The full path of the short name; that of "Empty" for a name the table does not know.</summary>
    public string GetSpriteFullName(string spriteName)
    {
        CreateSpriteFullNamePool();
        return m_SpriteFullNamePool!.TryGetValue(spriteName, out var full) ? full : m_SpriteFullNamePool.GetValueOrDefault("Empty", "");
    }

    public bool ContainSpriteName(string spriteName)
    {
        CreateSpriteFullNamePool();
        return m_SpriteFullNamePool!.ContainsKey(spriteName);
    }

    /// <summary>The sprite of the short name through the sprite pool, its texture recorded as used by <paramref name="goRef"/>.</summary>
    public Sprite? GetSpriteFromPool(string spriteName, SceneObject? goRef, bool resourcesFirst = false)
    {
        var full = GetSpriteFullName(spriteName);
        var sprite = LoadFromPool<Sprite>(full, PoolTypes.Sprite);
        var memory = MemoryManager.instance;
        if (memory.IsAlive())
            memory.AddSpriteMemoryReference(full, sprite, goRef);
        return sprite;
    }
}
