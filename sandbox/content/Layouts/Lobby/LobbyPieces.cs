using System.Numerics;
using Hearth;
using Hearth.UI;
using Share;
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

    /// <summary>
    /// What the class choice dresses a class's model in, the class row's preview items; the customisation leaves the
    /// helmet off, which it hides so that the hair chosen shows.
    /// </summary>
    public static IReadOnlyList<string> PreviewParts(int characterIndex, bool withHelmet) =>
        CharacterDataTable.instance.GetItemFromPool(characterIndex) is { } row
            ? [.. row.PreviewItems().Where(item => withHelmet || item.Slot != E_CHARACTER_EQUIP_SLOT.HEAD)
                .Select(item => ItemDataTable.instance.GetItemFromPool(item.Item)?.PrefabName ?? "").Where(part => part.Length > 0)]
            : [];

    /// <summary>
    /// Where the creation scene stands a class on its realm's dais and looks at it: the realm's stand point, the
    /// staging's camera and rig, and the class's style, the customisation's or the class choice's.
    /// </summary>
    public static ScenePreview? CreationPreview(int characterIndex, bool custom)
    {
        var staging = SceneObject.Find(Main_CreateCharacter.OBJECT_NAME);
        var main = staging.IsAlive() ? staging!.GetComponent<Main_CreateCharacter>() : null;
        var row = CharacterDataTable.instance.GetItemFromPool(characterIndex);
        if (!main.IsAlive() || row is null)
            return null;
        var stand = main!.m_Locations.GetCharacterLocation(row.Realm);
        var camera = main.m_CameraSetting.m_Camera;
        var rig = main.m_CameraSetting.m_CameraContaier;
        var style = custom ? main.m_PreviewStyles.GetPreviewStyle_Custom(characterIndex) : main.m_PreviewStyles.GetPreviewStyle(characterIndex);
        return stand.IsAlive() && camera.IsAlive() && rig.IsAlive() && style is not null ? new ScenePreview(stand!, camera!, rig!, style) : null;
    }

    public static RectTransform PinAt(this Component piece, Vector2 anchor, Vector2 size, Vector2 offset = default) =>
        ((RectTransform)piece.Transform.Root).Pin(anchor, size, offset);
}
