using System.Numerics;
using Hearth;
using Hearth.UI;

namespace Ostrel.Content.CameraRig;

/// <summary>
/// "System/Prefab/ScreenFader": a canvas of its own above every screen holding the black overlay the fader drives.
/// Cutscenes and the tutorial keep copies of it as children of their own objects.
/// </summary>
public static class ScreenFaderTemplate
{
    public const string PATH = "system/prefab/screenfader.prefab";

    /// <summary>Above the pages and popups, below nothing.</summary>
    private const int SORTING_ORDER = 30000;

    public static SceneObject Build()
    {
        var root = SceneObject.CreateTemplate(SystemDefine.SYSTEM_SCREENFADER_FREFAB_FILENAME, typeof(RectTransform));
        var canvas = root.AddComponent<Canvas>();
        canvas.RenderMode = RenderMode.ScreenSpaceOverlay;
        canvas.OverrideSorting = true;
        canvas.SortingOrder = SORTING_ORDER;
        var overlay = SceneObject.CreateTemplate("Overlay", typeof(RectTransform));
        overlay.Transform.SetParent(root.Transform, false);
        var image = overlay.AddComponent<Image>();
        image.Color = new Color(0f, 0f, 0f, 0f);
        image.RaycastTarget = false;
        var rect = (RectTransform)overlay.Transform;
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.Zero;
        rect.Pivot = Vector2.Zero;
        root.AddComponent<ScreenFader>().m_guiTexture = image;
        return root;
    }
}
