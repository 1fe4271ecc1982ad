using Hearth;
using Hearth.UI;

namespace Ostrel.UI;

/// <summary>
/// What every item picture does the same way: sprites from the resource pool with the picture as their owner, and
/// the two ways of hiding a piece (its whole scene object, or one graphic alone).
/// </summary>
public static class ItemArt
{
    public static Sprite? PoolSprite(string spriteName, SceneObject? owner, bool resourcesFirst = false)
    {
        var resources = GameResourceManager.instance;
        return resources.IsAlive() ? resources.GetSpriteFromPool(spriteName, owner, resourcesFirst) : null;
    }

    public static void SetSprite(Image? image, string spriteName, bool resourcesFirst = false)
    {
        if (image.IsAlive())
            image.Sprite = PoolSprite(spriteName, image.SceneObject, resourcesFirst);
    }

    /// <summary>Shows or hides the piece's scene object with everything under it.</summary>
    public static void Show(Component? piece, bool show)
    {
        if (piece.IsAlive())
            piece.SceneObject.SetActive(show);
    }

    public static void Show(SceneObject? node, bool show)
    {
        if (node.IsAlive())
            node.SetActive(show);
    }

    /// <summary>Switches one graphic on or off; its children and its place stay.</summary>
    public static void SwitchOn(Behaviour? graphic, bool on)
    {
        if (graphic.IsAlive())
            graphic.Enabled = on;
    }

    public static void SetText(Label? label, string text)
    {
        if (label.IsAlive())
            label.Text = text;
    }

    public static void SetText(Label? label, string text, Color color)
    {
        if (!label.IsAlive())
            return;
        label.Text = text;
        label.Color = color;
    }

    /// <summary>Decimal digits without grouping.</summary>
    public static string Plain(long value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
