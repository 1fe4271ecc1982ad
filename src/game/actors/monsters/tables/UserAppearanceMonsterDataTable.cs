using Hearth;
using Ostrel.DataTypes;

namespace Ostrel;

/// <summary>The looks of monsters that appear as player characters, by index, read at start-up.</summary>
public class UserAppearanceMonsterDataTable : Singleton<UserAppearanceMonsterDataTable>, ITable
{
    private Dictionary<int, UserAppearanceMonsterData> m_Items = [];

    static UserAppearanceMonsterDataTable() => Engine.RegisterReset(DropInstance);

    /// <summary>Callers index it directly: a monster that names a look must find it.</summary>
    public Dictionary<int, UserAppearanceMonsterData> Items => m_Items;

    /// <summary>Reads the table file into a fresh dictionary; a repeated index fails the load.</summary>
    public void LoadPool()
    {
        var items = new Dictionary<int, UserAppearanceMonsterData>();
        foreach (var row in TableHelper.ReadBinary<UserAppearanceMonsterData>())
        {
            if (!items.TryAdd(row.Index, row))
                throw new InvalidDataException($"TBL_USER_APPEARANCE_MOB: index {row.Index} appears twice");
        }
        m_Items = items;
    }
}
