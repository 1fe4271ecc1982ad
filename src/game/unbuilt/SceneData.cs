/*
 * Describes a scene with an empty name, ID 0 and realm NONE.
 */
using Share;

namespace Ostrel;

public class SceneData
{
    public string SceneName => "";

    public int SceneID => 0;

    public E_REALM CanEnterRealm => E_REALM.NONE;
}
