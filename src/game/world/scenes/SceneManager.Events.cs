namespace Ostrel;

/// <summary>The scene events; each holds an empty handler, so raising never finds it missing.</summary>
public partial class SceneManager
{
    /// <summary>A load is about to start; the managers were cleared.</summary>
    public event Action OnSceneLoadStart = delegate { };

    /// <summary>The new scene is built.</summary>
    public event Action<SceneData> OnSceneLoaded = delegate { };

    /// <summary>The server's join answer for the scene was processed, one frame earlier.</summary>
    public event Action OnSceneJoinComplete = delegate { };

    /// <summary>The return-camp area changed; the argument is its new server index.</summary>
    public event Action<int> OnReturnCampAreaChanged = delegate { };

    public void SubscribeSceneLoadStart(Action handler) => OnSceneLoadStart += handler;

    public void UnsubscribeSceneLoadStart(Action handler) => OnSceneLoadStart -= handler;

    public void SubscribeSceneLoaded(Action<SceneData> handler) => OnSceneLoaded += handler;

    public void UnsubscribeSceneLoaded(Action<SceneData> handler) => OnSceneLoaded -= handler;

    public void SubscribeSceneJoinComplete(Action handler) => OnSceneJoinComplete += handler;

    public void UnsubscribeSceneJoinComplete(Action handler) => OnSceneJoinComplete -= handler;

    public void SubscribeReturnCampAreaChanged(Action<int> handler) => OnReturnCampAreaChanged += handler;

    public void UnsubscribeReturnCampAreaChanged(Action<int> handler) => OnReturnCampAreaChanged -= handler;
}
