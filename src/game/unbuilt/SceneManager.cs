namespace Ostrel;

public class SceneManager : SingletonBehaviour<SceneManager>
{
    public SceneData? m_curSceneData;

    public SceneLayerMaskCollection LayerMasks { get; } = new();

    public event Action<SceneData>? OnSceneLoaded { add { } remove { } }

    public event Action? OnSceneJoinComplete { add { } remove { } }

    public bool IsFieldScene(SceneData? sceneData) => false;

    public bool IsLobbyScene(SceneData? sceneData) => false;

    public bool BackToLobby(UIPageBase.UIPageType[] registPages) => false;

    public bool LoadScene(int sceneID) => false;

    public bool IsMainLoginScene() => false;
}
