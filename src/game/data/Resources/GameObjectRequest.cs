using Hearth;

namespace Ostrel;

/// <summary>The request record of a scene object.</summary>
public class GameObjectRequest(string path) : ResourceRequest<SceneObject>(path);
