namespace Ostrel;

public class AreaManager : Singleton<AreaManager>
{
    public int LoadCampStartPositionID(SceneData sceneData) => 0;

    public AreaEntrance? AreaEntrance => null;

    public Area? GetArea(int id) => null;

    public MapObjectData? GetAreaStartPosition(int id) => null;
}
