using System.Numerics;
using Hearth;
using Hearth.UI;

namespace Ostrel.Tests.Content.Tutorial;

/// <summary>An input mask on an overlay of a given size, with its hole and its four dark strips, each switched off.</summary>
internal static class InputMaskParts
{
    public static UI_InputMask Make(Vector2 size)
    {
        var root = new SceneObject("UI_InputMask", typeof(RectTransform));
        var mask = root.AddComponent<UI_InputMask>();
        mask.m_MyRectTransform = root.GetComponent<RectTransform>();
        mask.m_MyRectTransform!.SizeDelta = size;
        mask.m_ImageMaskRectangle = Part(root, "Rectangle");
        mask.m_ImageMaskCenter = Part(root, "Center");
        mask.m_ImageMaskTop = Part(root, "Top");
        mask.m_ImageMaskBottom = Part(root, "Bottom");
        mask.m_ImageMaskLeft = Part(root, "Left");
        mask.m_ImageMaskRight = Part(root, "Right");
        return mask;
    }

    /// <summary>A part of the mask under its root, off until the mask shows it.</summary>
    public static Image Part(SceneObject root, string name)
    {
        var part = new SceneObject(name, typeof(RectTransform));
        part.Transform.SetParent(root.Transform, false);
        part.SetActive(false);
        return part.AddComponent<Image>();
    }
}
