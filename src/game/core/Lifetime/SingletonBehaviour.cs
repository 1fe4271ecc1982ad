using Hearth;

namespace Ostrel;

/// <summary>
/// The scene component of a manager, found in the loaded scenes on first use and cached; never created here.
/// A destroyed instance is replaced by the next one found.
/// </summary>
public class SingletonBehaviour<T> : Behaviour where T : Behaviour
{
    private static T? _instance;

    /// <summary>The first active T of the loaded scenes, or null while there is none.</summary>
    public static T? instance
    {
        get
        {
            if (!_instance.IsAlive())
                _instance = SceneObject.FindComponent<T>();
            return _instance;
        }
    }
}
