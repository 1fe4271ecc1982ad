namespace Ostrel;

public class AreaManager : Singleton<AreaManager>
{
    public int LoadCampStartPositionID(SceneData sceneData) => 0;

    public AreaEntrance? AreaEntrance => null;
}
