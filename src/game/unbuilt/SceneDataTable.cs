/*
 * Looks up scenes and yields null for whatever index is given.
 */
namespace Ostrel;

public class SceneDataTable : Singleton<SceneDataTable>
{
    public SceneData? Get(int index) => null;
}
