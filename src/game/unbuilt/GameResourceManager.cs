/*
 * Asset loads return null for any path and type, so callers need a fallback.
 */
namespace Ostrel;

public class GameResourceManager : SingletonBehaviour<GameResourceManager>
{
    public static T? LoadAsset<T>(string assetPath) where T : class => null;
}
