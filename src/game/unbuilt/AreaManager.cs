/*
 * Gives shared access to areas and the zone path. Loading and path methods leave both lists as
 * they were, so these hold only what outside code adds through the getters.
 */
namespace Ostrel;

public class AreaManager : Singleton<AreaManager>
{
    public int LoadCampStartPositionID(SceneData sceneData) => 0;

    public AreaEntrance? AreaEntrance => null;

    /// <summary>
    /// Null for each ID, as with GetAreaStartPosition, so callers must handle a missing area.
    /// </summary>
    public Area? GetArea(int id) => null;

    public List<Area> AreaList { get; } = [];

    public MapObjectData? GetAreaStartPosition(int id) => null;

    public Hearth.SceneObject? CreateAreaGroup() => null;

    public void ClearAreas()
    {
    }

    public void LoadAreas(SceneData sceneData)
    {
    }

    public static bool IsCamp(Area? area, Share.E_REALM realm) => false;

    public Hearth.Color? GetCameraColor() => null;

    public float GetCameraColorDensity() => 0f;

    public List<Zone> ZonePathList { get; } = [];

    public void StartRandomAutoPlay(BattlePlayType battlePlayType)
    {
    }

    public void StartRecommandPath()
    {
    }

    /// <summary>
    /// False on each call, so a loop that runs MoveNextPath while this holds ends before its first
    /// step.
    /// </summary>
    public bool CheckNextPath() => false;

    public void MoveNextPath()
    {
    }

    public void AddFieldBossPath()
    {
    }

    public void DeleteFieldBossPath()
    {
    }

    /// <summary>
    /// The agent may be null, since it is not read.
    /// </summary>
    public void MoveNearestPath(Hearth.Navigation.NavMeshAgent? agent)
    {
    }
}
