using System.Numerics;
using Hearth;
using Hearth.UI;

namespace Ostrel.Tests.UI.Hud;

public class DirectionPadTouchAreaTests : EngineTest
{
    private static DirectionPadTouchArea MakeArea(Vector2 padSize)
    {
        var root = new SceneObject(nameof(DirectionPadTouchArea), typeof(RectTransform));
        var area = root.AddComponent<DirectionPadTouchArea>();
        var pad = new SceneObject("Pad", typeof(RectTransform));
        pad.Transform.SetParent(root.Transform, false);
        area.m_rectPad = (RectTransform)pad.Transform;
        area.m_rectPad.AnchorMin = area.m_rectPad.AnchorMax = Vector2.Zero;
        area.m_rectPad.SizeDelta = padSize;
        area.m_dPad = pad.AddComponent<UI_PlayActionPad>();
        return area;
    }

    public static TheoryData<float, bool> WideScreenCases => new()
    {
        // 2160 x 1080 pixels on a 1280 x 720 canvas: y is scaled by 720/1080 and then by (16/9)/2.
        { 400, true },
        { 480, true },
        { 560, false },
    };

    [Theory]
    [MemberData(nameof(WideScreenCases))]
    public void APressArmsTheJoystickOnlyInsideItsRectangleFromTheScreensCorner(float y, bool inside)
    {
        Host.ScreenWidth = 2160;
        Host.ScreenHeight = 1080;
        var area = MakeArea(new Vector2(400, 300));
        Assert.Equal(inside, area.IsInsidePad(new Vector2(300, y)));
        area.OnPointerDown(new PointerEventData(new SceneObject("Events").AddComponent<EventSystem>()) { Position = new Vector2(300, y) });
        Assert.Equal(inside, area.m_dPad!.m_isInputAcceptable);
        Assert.False(area.IsInsidePad(new Vector2(-1, 10)));
    }

    [Fact]
    public void ASwitchedOffAreaIgnoresPressesAndRestoresWhatItWas()
    {
        var area = MakeArea(new Vector2(400, 300));
        Assert.True(area.SetEnablePad(false));
        Assert.False(area.SceneObject.ActiveSelf);
        Assert.False(area.SetEnablePad(false));
        area.OnPointerDown(new PointerEventData(new SceneObject("Events").AddComponent<EventSystem>()) { Position = new Vector2(10, 10) });
        Assert.False(area.m_dPad!.m_isInputAcceptable);
        area.SetEnablePad(true);
        Assert.True(area.SceneObject.ActiveSelf);
        area.OnUIPageChanged(null, 2);
        Assert.False(area.m_padEnable);
        area.OnUIPageChanged(null, 1);
        Assert.True(area.m_padEnable);
    }
}
