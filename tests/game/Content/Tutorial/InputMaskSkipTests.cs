using System.Numerics;
using Hearth;
using Hearth.UI;
using Ostrel.DataTypes;
using Ostrel.Tests.UI;
using static Ostrel.DataTypes.TutorialEventInputMaskData;

namespace Ostrel.Tests.Content.Tutorial;

/// <summary>The skip question over the input mask: asked on the tutorial's layer, shading play once.</summary>
public sealed class InputMaskSkipTests : EngineTest
{
    private const float VEIL = 0.5f;

    private readonly UIManager m_ui;
    private readonly UI_InputMask m_mask;

    public InputMaskSkipTests()
    {
        Hearth.Assets.BuiltInResources.Clear();
        m_ui = UIRoot.Make();
        var layout = UIRoot.Layout<UI_NMessageBox>(UI_NMessageBox.LAYOUT_NAME, UIFrame.SubLayer.DIALOG);
        var veil = new SceneObject("Dim", typeof(RectTransform), typeof(Image));
        veil.Transform.SetParent(layout.Transform, false);
        var stretched = (RectTransform)veil.Transform;
        (stretched.AnchorMin, stretched.AnchorMax) = (Vector2.Zero, Vector2.One);
        veil.GetComponent<Image>()!.Color = new Color(0, 0, 0, VEIL);
        var frame = new SceneObject("Frame", typeof(RectTransform), typeof(Image));
        frame.Transform.SetParent(layout.Transform, false);
        ((RectTransform)frame.Transform).AnchorMin = ((RectTransform)frame.Transform).AnchorMax = new Vector2(0.5f, 0.5f);
        Hearth.Assets.BuiltInResources.Register("UI/Prefab/" + UI_NMessageBox.LAYOUT_NAME, layout);

        m_mask = InputMaskParts.Make(new Vector2(1280, 720));
        m_mask.m_ImageMaskEmpty = InputMaskParts.Part(m_mask.SceneObject, "Empty");
    }

    private static TutorialEventInputMaskData Row(TutorialEventInputMaskTypes type) => new()
    {
        Index = 1, Type = type, Value1 = 640, Value2 = 360, Value3 = 200, Value4 = 100, Target = "",
        TouchType = TutorialEventInputMaskTouchTypes.Region,
    };

    /// <summary>
    /// Over the whole-screen darkening or the strips around a hole, the box's own backdrop goes clear (its frame
    /// keeps its look); over an overlay that darkens nothing, the box shades play as it does anywhere else.
    /// </summary>
    [Theory]
    [InlineData(TutorialEventInputMaskTypes.MaskEmtpy, 0f)]
    [InlineData(TutorialEventInputMaskTypes.MaskRectangle, 0f)]
    [InlineData(null, VEIL)]
    public void TheSkipQuestionShadesPlayOnceOverTheMasksDarkening(TutorialEventInputMaskTypes? shown, float veil)
    {
        m_mask.ShowMask(shown is { } type ? [Row(type)] : []);

        m_mask.btnSkip_Click();

        var box = m_ui.Get<UI_NMessageBox>()!;
        Assert.Equal(UIFrame.Layer.Tutorial.ToString(), box.Transform.Parent!.Name);
        Assert.Equal(veil, box.Transform.Find("Dim")!.SceneObject.GetComponent<Image>()!.Color.A);
        Assert.Equal(1f, box.Transform.Find("Frame")!.SceneObject.GetComponent<Image>()!.Color.A);
    }
}
