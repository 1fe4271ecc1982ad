namespace Ostrel;

public class SceneData
{
    public string SceneName => "";
}
