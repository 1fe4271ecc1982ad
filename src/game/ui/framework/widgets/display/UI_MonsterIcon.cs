using Hearth;
using Hearth.Graph;
using Hearth.UI;

namespace Ostrel;

/// <summary>A monster's portrait, taken from the sprite pool by name.</summary>
[Authored]
public class UI_MonsterIcon : Behaviour
{
    public Image? m_monsterIconImage;

    public void UpdateView(string iconName)
    {
        GameResourceManager? resources = GameResourceManager.instance;
        if (m_monsterIconImage.IsAlive() && resources.IsAlive())
            m_monsterIconImage.Sprite = resources.GetSpriteFromPool(iconName, SceneObject);
    }
}
