using Ostrel.DataTypes;

namespace Ostrel;

/// <summary>The cutscene groups: each group's settings row and its events in file order.</summary>
public class MovieSceneDataTable : Singleton<MovieSceneDataTable>, ITable
{
    private readonly Dictionary<int, List<MovieSceneEventData>> m_MovieSceneEventDictionary = [];
    private readonly Dictionary<int, MovieSceneData> m_MovieSceneDictionary = [];

    // An engine reset (between test runs) forgets the rows with the instance.
    static MovieSceneDataTable() => Hearth.Engine.RegisterReset(DropInstance);

    public bool IsLoaded => m_MovieSceneEventDictionary.Count > 0;

    /// <summary>(Re)reads both tables; a group named twice in the settings table fails the load.</summary>
    public void LoadPool()
    {
        m_MovieSceneEventDictionary.Clear();
        foreach (var row in TableHelper.ReadBinary<MovieSceneEventData>())
        {
            if (!m_MovieSceneEventDictionary.TryGetValue(row.GroupIndex, out var list))
                m_MovieSceneEventDictionary.Add(row.GroupIndex, list = []);
            list.Add(row);
        }
        m_MovieSceneDictionary.Clear();
        foreach (var row in TableHelper.ReadBinary<MovieSceneData>())
        {
            if (row.LodBias == 0)
                row.LodBias = MovieSceneData.DEFAULT_LOD_BIAS;
            m_MovieSceneDictionary.Add(row.GroupIndex, row);
        }
    }

    public MovieSceneData? GetMovieSceneFromPool(int index) => m_MovieSceneDictionary.GetValueOrDefault(index);

    /// <summary>The stored event list of a group, in file order; none for a group without events.</summary>
    public List<MovieSceneEventData>? GetMovieSceneEventFromPool(int index) => m_MovieSceneEventDictionary.GetValueOrDefault(index);

    public List<MovieSceneData> GetList() => [.. m_MovieSceneDictionary.Values];
}
