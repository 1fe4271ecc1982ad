/*
 * Asks the monster manager for the preview's monster and stores it in m_livingObject only as the
 * last step, so a missing manager or a failed spawn leaves that field as it was.
 */
using Hearth;

namespace Ostrel;

/// <summary>The training monster that a skill preview strikes.</summary>
public class WikiModelMonster : WikiModel
{
    public const int DUMMY_MONSTER_INDEX = 6010121;
    public const string BASE_OBJECT_NAME = "Object";

    public void Create()
    {
        var monsters = MonsterManager.instance;
        if (!monsters.IsAlive())
            return;
        var monster = monsters!.CreateSkillPreviewMonster(DUMMY_MONSTER_INDEX, new MapObjectData());
        if (!monster.IsAlive())
            return;
        var baseObject = monster!.Transform.Find(BASE_OBJECT_NAME);
        if (baseObject.IsAlive())
            monster.BaseObject = baseObject!.SceneObject;
        m_livingObject = monster;
    }
}
