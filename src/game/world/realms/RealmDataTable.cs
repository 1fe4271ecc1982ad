/*
 * Loads the realm rows and answers who is friend or enemy to whom. LoadPool has to run first; it
 * fills the row list and dictionary, then LoadRelations turns each row's columns into a nested
 * lookup. Until then the collections are empty, so Get gives null and GetRelation gives Enemy for
 * two different realms.
 */
using Ostrel.DataTypes;
using Share;

namespace Ostrel;

/// <summary>The realms by number, and each realm's relation toward the others.</summary>
public class RealmDataTable : Singleton<RealmDataTable>, ITable
{
    /// <summary>
    /// Must not exceed the length of RealmData.Relations, or LoadRelations indexes past its end.
    /// </summary>
    private const int RELATION_COLUMNS = 20;

    private List<RealmData> m_List = [];
    private Dictionary<int, RealmData> m_Dictionary = [];
    /// <summary>
    /// Outer key is the realm that holds the stance, inner key the realm it is directed at.
    /// </summary>
    private Dictionary<int, Dictionary<int, RealmRelations>> m_RelationDictionary = [];

    public void LoadPool()
    {
        TableHelper.ReadBinary<RealmData, int>(out var list, out var dictionary);
        m_List = list;
        m_Dictionary = dictionary;
        // Reads m_Dictionary, so it must follow the assignment above.
        LoadRelations();
    }

    private void LoadRelations()
    {
        var relations = new Dictionary<int, Dictionary<int, RealmRelations>>();
        foreach (var (id, row) in m_Dictionary)
        {
            var toward = new Dictionary<int, RealmRelations>();
            var columns = row.Relations;
            // Realm numbers start at 1 and the array at 0: realm 20 reads columns[19].
            for (int realm = 1; realm <= RELATION_COLUMNS; realm++)
                toward.Add(realm, columns[realm - 1]);
            relations.Add(id, toward);
        }
        m_RelationDictionary = relations;
    }

    public List<RealmData> GetAll() => m_List;

    public RealmData? Get(int realmindex) => m_Dictionary.GetValueOrDefault(realmindex);

    public RealmData? Get(E_REALM realm) => Get((int)realm);

    /// <summary>Read from realm1's row only, so one realm may be friendly toward another that is hostile toward it.</summary>
    public RealmRelations GetRelation(int realm1, int realm2)
    {
        if (realm1 == realm2)
            return RealmRelations.Friend;
        if (!m_RelationDictionary.TryGetValue(realm1, out var toward))
            return RealmRelations.Enemy;
        // A realm2 outside 1 to 20, such as 0 or 21, has no entry and counts as Enemy.
        return toward.GetValueOrDefault(realm2, RealmRelations.Enemy);
    }

    public RealmRelations GetRelation(E_REALM realm1, E_REALM realm2) => GetRelation((int)realm1, (int)realm2);
}
