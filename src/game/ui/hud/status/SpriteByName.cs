using Hearth;
using Hearth.UI;

namespace Ostrel;

/// <summary>Shows a sprite of the pool by its short name on an image, the sprite counted as used by the image's owner.</summary>
internal static class SpriteByName
{
    public static void Show(Image? image, string spriteName, SceneObject owner)
    {
        GameResourceManager? resources = GameResourceManager.instance;
        if (image.IsAlive() && resources.IsAlive())
            image!.Sprite = resources!.GetSpriteFromPool(spriteName, owner);
    }
}
