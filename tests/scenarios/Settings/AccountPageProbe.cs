using System.Numerics;
using Hearth;
using Hearth.UI;
using Ostrel.Content.Layouts;
using Ostrel.Content.Layouts.Settings;

namespace Ostrel.Scenarios.Settings;

/// <summary>
/// Lays the settings screen, account tab included, over a scene, standing in for the menu road to it that the
/// character-select scene does not offer yet.
/// </summary>
internal static class AccountPageProbe
{
    /// <summary>Lays the settings screen over whatever is on screen, under the account service's own panels.</summary>
    internal static void Build()
    {
        PublishedContent.UseUiAtlas();
        var root = new SceneObject("AccountPageProbe", typeof(RectTransform), typeof(Canvas), typeof(CanvasScaling), typeof(CanvasRaycaster));
        var canvas = root.GetComponent<Canvas>()!;
        // Over the scene and the game's own screens, and under the account service's panels.
        canvas.OverrideSorting = true;
        canvas.SortingOrder = 20000;
        var screen = EngineObject.Instantiate(LayoutBuild.Check(SettingsLayout.Recipe).Template);
        var placed = (RectTransform)screen.Transform;
        placed.SetParent(root.Transform, worldPositionStays: false);
        placed.AnchorMin = Vector2.Zero;
        placed.AnchorMax = Vector2.One;
        placed.OffsetMin = placed.OffsetMax = Vector2.Zero;
    }
}
