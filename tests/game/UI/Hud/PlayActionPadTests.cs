/*
 * Checks the on-screen movement pad: the conversion of a finger's offset into move values, the
 * ownership of the pad by one finger, and the placing of the disc. MakePad builds a disc with a
 * stick inside it, and Touch makes the input events that are fed straight to OnInput. A press
 * takes the pad only after SetInputAcceptableOn, and from then on only that finger moves the knob
 * until its release puts everything back to rest.
 */
using System.Numerics;
using Hearth;
using Hearth.UI;

namespace Ostrel.Tests.UI.Hud;

/// <summary>The headless screen is the canvas's size, so touch positions here are canvas units.</summary>
public class PlayActionPadTests : EngineTest
{
    /// <summary>
    /// Half the disc's width. With the centre at 140, the disc covers 40 to 240 on both axes.
    /// </summary>
    private const float Half = 100;
    private static readonly Vector2 Centre = new(140, 140);

    private static UI_PlayActionPad MakePad()
    {
        var root = new SceneObject("UI_PlayActionPad", typeof(RectTransform));
        var back = new SceneObject("Back", typeof(RectTransform));
        back.Transform.SetParent(root.Transform, false);
        var rect = (RectTransform)back.Transform;
        // With anchors and pivot at zero, the anchored position is the disc's lower left corner.
        // That is why half the size is taken off the centre below, giving 40, 40.
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = Vector2.Zero;
        rect.SizeDelta = new Vector2(Half * 2, Half * 2);
        rect.AnchoredPosition = Centre - new Vector2(Half, Half);
        var stick = new SceneObject("Stick", typeof(RectTransform));
        stick.Transform.SetParent(back.Transform, false);
        var pad = root.AddComponent<UI_PlayActionPad>();
        pad.m_imageBack = back.AddComponent<Image>();
        pad.m_imageStick = stick.AddComponent<Image>();
        // Called only after both images are assigned, so that it finds them in place.
        pad.OnAwake();
        return pad;
    }

    private static PointingInput Touch(int finger, POINTING_INPUT_PHASE phase, Vector2 at) =>
        new() { fingerId = finger, phase = phase, position = new Vector3(at, 0) };

    private static Vector2 Knob(UI_PlayActionPad pad) => pad.m_imageStick!.RectTransform.AnchoredPosition;

    /// <summary>
    /// Columns are the offset and the expected move, for a half width of 100 and a dead zone of 10.
    /// The offset 30, 40 has length 50 and direction 0.6, 0.8, which gives 60, 80; a tenfold offset
    /// gives the same. The last row lies exactly on the edge, and a length of 10 already counts as
    /// outside.
    /// </summary>
    public static TheoryData<float, float, float, float> MoveCases => new()
    {
        // Inside the dead zone nothing moves the player, however the knob sits.
        { 3, 4, 0, 0 },
        { 0, 0, 0, 0 },
        // Outside it, the direction always has the length of the disc's half width.
        { 30, 40, 60, 80 },
        { 300, 400, 60, 80 },
        { -10, 0, -100, 0 },
    };

    [Theory]
    [MemberData(nameof(MoveCases))]
    public void MoveValuesIgnoreTheDeadZoneAndHaveTheHalfWidthOutsideIt(float dx, float dy, float h, float v)
    {
        Vector2 move = UI_PlayActionPad.CalcMoveValues(new Vector2(dx, dy), Half, 10);
        Assert.Equal(h, move.X, 3);
        Assert.Equal(v, move.Y, 3);
    }

    [Fact]
    public void TheAcceptedFingerDrivesTheKnobWithinItsRangeAndOthersAreIgnored()
    {
        var pad = MakePad();
        Host.StepFrames(1);
        Assert.Equal(UI_PlayActionPad.UNTOUCHING_ALPHA, pad.m_imageBack!.Color.A, 3);

        // A press the touch area did not accept leaves the pad at rest.
        Assert.Equal(INPUT_PROCESS.PASS, pad.OnInput(Touch(1, POINTING_INPUT_PHASE.Began, Centre)));
        Assert.Equal(UI_PlayActionPad.INVALID_FINGER_ID, pad.m_controlFingerID);
        pad.OnInput(Touch(1, POINTING_INPUT_PHASE.Moved, Centre + new Vector2(50, 0)));
        Assert.Equal(Vector2.Zero, Knob(pad));

        // Opens the pad for the next press. Without it the press below would be passed over like
        // the one by finger 1.
        pad.SetInputAcceptableOn();
        pad.OnInput(Touch(2, POINTING_INPUT_PHASE.Began, Centre));
        Assert.Equal(2, pad.m_controlFingerID);
        Assert.Equal(UI_PlayActionPad.TOUCHING_ALPHA, pad.m_imageStick!.Color.A, 3);

        // This offset has length 5, which gives no movement in the dead zone cases, yet the knob
        // follows the finger exactly.
        pad.OnInput(Touch(2, POINTING_INPUT_PHASE.Moved, Centre + new Vector2(3, 4)));
        Assert.Equal(new Vector2(3, 4), Knob(pad));
        // A stationary touch moves the knob too. The offset of length 500 is cut to 70 with its
        // direction kept, so 0.6 and 0.8 of 70 give 42 and 56.
        pad.OnInput(Touch(2, POINTING_INPUT_PHASE.Stationary, Centre + new Vector2(300, 400)));
        Assert.Equal(42, Knob(pad).X, 3);
        Assert.Equal(56, Knob(pad).Y, 3);
        pad.OnInput(Touch(2, POINTING_INPUT_PHASE.Moved, Centre));
        Assert.Equal(Vector2.Zero, Knob(pad));

        // A second finger neither takes the pad nor moves the knob, nor does its release end the first one's touch.
        pad.OnInput(Touch(3, POINTING_INPUT_PHASE.Began, Centre));
        pad.OnInput(Touch(3, POINTING_INPUT_PHASE.Moved, Centre + new Vector2(0, 60)));
        pad.OnInput(Touch(3, POINTING_INPUT_PHASE.Ended, Centre));
        Assert.Equal(2, pad.m_controlFingerID);
        Assert.Equal(Vector2.Zero, Knob(pad));

        // Moves the knob off the centre first, so that its return to zero on release can be seen.
        // The release also withdraws the acceptance, and a new press needs it granted again.
        pad.OnInput(Touch(2, POINTING_INPUT_PHASE.Moved, Centre + new Vector2(0, 60)));
        pad.OnInput(Touch(2, POINTING_INPUT_PHASE.Ended, Centre + new Vector2(0, 60)));
        Assert.Equal(UI_PlayActionPad.INVALID_FINGER_ID, pad.m_controlFingerID);
        Assert.False(pad.m_isInputAcceptable);
        Assert.Equal(Vector2.Zero, Knob(pad));
        Assert.Equal(UI_PlayActionPad.UNTOUCHING_ALPHA, pad.m_imageBack.Color.A, 3);
        EngineObject.Destroy(pad.SceneObject);
    }

    [Fact]
    public void ThePadIsPlacedByItsCentre()
    {
        var pad = MakePad();
        // The position names the centre, while the disc is anchored by its corner, so half the
        // width comes off each axis: 300, 200 becomes 200, 100.
        pad.SetPadPosition(300, 200);
        Assert.Equal(new Vector2(200, 100), pad.m_imageBack!.RectTransform.AnchoredPosition);
        EngineObject.Destroy(pad.SceneObject);
    }
}
