using Hearth;
using Hearth.UI;

namespace Ostrel;

/// <summary>The small writes the lobby's screens make on pieces their layouts may lack.</summary>
internal static class LobbyUi
{
    public static void Show(SceneObject? obj, bool isShow)
    {
        if (obj.IsAlive())
            obj.SetActive(isShow);
    }

    public static void Show(Component? component, bool isShow)
    {
        if (component.IsAlive())
            component.SceneObject.SetActive(isShow);
    }

    public static void SetText(Label? label, string text)
    {
        if (label.IsAlive())
            label.Text = text;
    }

    /// <summary>A sprite of the resource pool; none while the resource manager is absent.</summary>
    public static Sprite? PoolSprite(string spriteName, SceneObject? goRef)
    {
        var resources = GameResourceManager.instance;
        return resources.IsAlive() ? resources.GetSpriteFromPool(spriteName, goRef, false) : null;
    }

    public static void SetSprite(Image? image, string spriteName)
    {
        if (image.IsAlive())
            image.Sprite = PoolSprite(spriteName, image.SceneObject);
    }
}
