using Ostrel.DataTypes;

namespace Ostrel;

/// <summary>
/// The scenes the player has left since the client started, the most recent on top; every return to a field asks it
/// which field the player was last in. Entries are never removed while the client runs.
/// </summary>
public class SceneSequence
{
    public static readonly Predicate<SceneData> EmptyPredicate = _ => true;

    private static readonly SceneData.SceneType[] FieldTypes =
        [SceneData.SceneType.Field, SceneData.SceneType.Field_Conflict, SceneData.SceneType.Field_War];

    private static readonly SceneData.SceneType[] FieldOrLobbyTypes =
        [SceneData.SceneType.Field, SceneData.SceneType.Field_Conflict, SceneData.SceneType.Field_War, SceneData.SceneType.Lobby];

    private readonly Stack<SceneData> m_prevScenes = new();

    public int Count => m_prevScenes.Count;

    public void AddPrevScene(SceneData sceneData) => m_prevScenes.Push(sceneData);

    public void AddPrevScene(int prevSceneID)
    {
        if (Singleton<SceneDataTable>.instance.Get(prevSceneID) is { } row)
            m_prevScenes.Push(row);
    }

    /// <summary>The most recent row the predicate accepts (any row without one), or none.</summary>
    public SceneData? GetLastScene(Predicate<SceneData>? predicate)
    {
        predicate ??= EmptyPredicate;
        foreach (var row in m_prevScenes)
        {
            if (predicate(row))
                return row;
        }
        return null;
    }

    /// <summary>
    /// The most recent row of one of the types that the selected realm may enter, else the realm's first map. A field of
    /// the other realm stays in the history and is passed over here.
    /// </summary>
    public SceneData? GetLastScene(SceneData.SceneType[] sceneTypes)
    {
        var realmIndex = UserDataStorage.AccountInfo.Value?.SelectedRealm?.m_Index ?? -1;
        var last = GetLastScene(row => sceneTypes.Contains(row.Type)
            && (row.CanEnterRealm == Share.E_REALM.NONE || (int)row.CanEnterRealm == realmIndex));
        if (last is not null)
            return last;
        var key = realmIndex == 1 ? "FirstMapEmpire" : "FirstMapAlliance";
        return Singleton<SceneDataTable>.instance.Get(CommonConfigDataTable.instance.GetItemFromPool(key).IntValue);
    }

    public SceneData? GetLastField() => GetLastScene(FieldTypes);

    public SceneData? GetLastFieldOrLobby() => GetLastScene(FieldOrLobbyTypes);

    public void ClearPrev() => m_prevScenes.Clear();
}
