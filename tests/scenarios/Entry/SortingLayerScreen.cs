/*
 * Replaces the client's start scene with a canvas holding a popup frame and a label. Prepare only
 * registers Build under the start scene's name; Build then writes the two layer names resolved
 * from the frame into the label, where a scenario can read them.
 */
using Hearth;
using Hearth.UI;
using Ostrel.Client;
using Ostrel.Driver;

namespace Ostrel.Scenarios.Entry;

/// <summary>A start-up screen that shows which sorting layers a popup frame of the user layer resolves to.</summary>
public sealed class SortingLayerScreen : IClientSetup
{
    public void Prepare() => Scenes.Register(ClientApp.StartScene, Build);

    private static void Build()
    {
        var root = new SceneObject("Sorting", typeof(RectTransform), typeof(Canvas), typeof(CanvasScaling));
        var popup = new SceneObject("Popup", typeof(RectTransform), typeof(UIFrame));
        popup.Transform.SetParent(root.Transform, worldPositionStays: false);
        var frame = popup.GetComponent<UIFrame>()!;
        frame.uiLayer = UIFrame.Layer.USER;
        frame.subLayer = UIFrame.SubLayer.POPUP;
        var label = new SceneObject("Resolved", typeof(RectTransform), typeof(Label)).GetComponent<Label>()!;
        // Puts the label at "Sorting/Resolved", the path the scenario waits for and reads.
        label.Transform.SetParent(root.Transform, worldPositionStays: false);
        label.RectTransform.SizeDelta = new System.Numerics.Vector2(600, 50);
        // The values are read back from the frame, and the space separates the two names, as in
        // "PAGE USER_POPUP".
        label.Text = $"{UtilCode.UI.LayerToSortingOrder(frame.uiLayer)} {UtilCode.UI.SubLayerToSortingOrder(frame.subLayer)}";
    }
}
