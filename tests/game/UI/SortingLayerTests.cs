/*
 * Checks that a frame's layer and sub-layer resolve to the sorting layer names the game expects.
 * The game's name list is installed first, then a layout is built with the row's two values and
 * turned into a live frame by the manager. The names are looked up from that created frame, so the
 * values also have to survive the copy from the layout.
 */
using Hearth.Assets;
using Hearth.UI;

namespace Ostrel.Tests.UI;

public class SortingLayerTests : EngineTest
{
    /// <summary>
    /// Rows outside USER use SubLayer.NONE, which resolves to "_SYSTEM". OBJECT and Fader both
    /// resolve to "Default".
    /// </summary>
    [Theory]
    [InlineData(UIFrame.Layer.OBJECT, UIFrame.SubLayer.NONE, "Default", "_SYSTEM")]
    [InlineData(UIFrame.Layer.USER, UIFrame.SubLayer.GADGET, "PAGE", "USER_GADGET")]
    [InlineData(UIFrame.Layer.USER, UIFrame.SubLayer.PAGE, "PAGE", "USER_PAGE")]
    [InlineData(UIFrame.Layer.USER, UIFrame.SubLayer.SYSTEM, "PAGE", "USER_SYSTEM")]
    [InlineData(UIFrame.Layer.USER, UIFrame.SubLayer.POPUP, "PAGE", "USER_POPUP")]
    [InlineData(UIFrame.Layer.USER, UIFrame.SubLayer.DIALOG, "PAGE", "USER_DIALOG")]
    [InlineData(UIFrame.Layer.MOVIE_SCENE, UIFrame.SubLayer.NONE, "MOVIESCENE", "_SYSTEM")]
    [InlineData(UIFrame.Layer.SYSTEM, UIFrame.SubLayer.NONE, "_SYSTEM", "_SYSTEM")]
    [InlineData(UIFrame.Layer.Tutorial, UIFrame.SubLayer.NONE, "TUTORIOAL", "_SYSTEM")]
    [InlineData(UIFrame.Layer.Fader, UIFrame.SubLayer.NONE, "Default", "_SYSTEM")]
    [InlineData(UIFrame.Layer.STATIC, UIFrame.SubLayer.NONE, "STATIC", "_SYSTEM")]
    public void AFramesLayerResolvesToItsNamedSortingLayerInTheGamesList(UIFrame.Layer layer, UIFrame.SubLayer subLayer,
        string sortingLayer, string subSortingLayer)
    {
        SortingLayers.Set(UtilCode.UI.SortingLayerNames);
        BuiltInResources.Clear();
        UIManager ui = UIRoot.Make();
        var layout = UIRoot.Layout<TestPopup>("UI_Sorted", subLayer);
        // UIRoot.Layout sets only the sub-layer, so the layer is written here, before the copy is
        // made.
        layout.GetComponent<UIFrame>()!.uiLayer = layer;
        UIFrame frame = ui.CreateFromLayout("UI/Prefab/UI_Sorted", layout.Name, layout)!;

        Assert.Equal(sortingLayer, UtilCode.UI.LayerToSortingOrder(frame.uiLayer));
        Assert.Equal(subSortingLayer, UtilCode.UI.SubLayerToSortingOrder(frame.subLayer));
    }
}
