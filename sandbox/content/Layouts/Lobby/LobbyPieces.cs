using System.Numerics;
using Hearth;
using Hearth.UI;
using Ostrel.Content.Layouts.Sprites;
using static Ostrel.Content.Layouts.Kit;

namespace Ostrel.Content.Layouts.Lobby;

/// <summary>Pieces the character lobby's screens share: a screen over the lobby scene and the portrait buttons.</summary>
internal static class LobbyPieces
{
    /// <summary>A screen on the page sub-layer that leaves the lobby scene in view: it has no backdrop of its own.</summary>
    public static SceneObject OverScene<T>(Func<T, Component> body) where T : Component
    {
        var root = Overlay(UIFrame.Layer.USER, body);
        root.GetComponent<UIFrame>()!.subLayer = UIFrame.SubLayer.PAGE;
        return root;
    }

    /// <summary>A square button framed as a slot, holding a picture.</summary>
    public static Button PictureButton(string name, string sprite, float size, out Image picture)
    {
        var node = Node(name, typeof(Button));
        var frame = Picture(node, UiSpriteCatalog.SlotEmpty);
        frame.RaycastTarget = true;
        var button = node.GetComponent<Button>()!;
        button.TargetGraphic = frame;
        button.TransitionMode = Selectable.Transition.ColorTint;
        button.Colors = Theme.ButtonStates;
        picture = Picture(Node("Picture"), sprite);
        picture.PreserveAspect = true;
        Adopt(node, [picture]);
        picture.RectTransform.Stretch(5);
        return button.Sized(size, size);
    }

    /// <summary>The gold frame of the chosen one laid round a button, hidden until it is chosen.</summary>
    public static SceneObject HotFrame(Button button)
    {
        var hot = Picture(Node("Hot"), "class_hot");
        Adopt(button.SceneObject, [hot]);
        hot.RectTransform.Stretch(-6);
        hot.SceneObject.SetActive(false);
        return hot.SceneObject;
    }

    /// <summary>A full-screen picture that takes no pointer.</summary>
    public static Image FullScreen(string name, string sprite, Color tint)
    {
        var image = Picture(Node(name), sprite, tint);
        image.RectTransform.Stretch();
        return image;
    }

    public static RectTransform PinAt(this Component piece, Vector2 anchor, Vector2 size, Vector2 offset = default) =>
        ((RectTransform)piece.Transform.Root).Pin(anchor, size, offset);
}
