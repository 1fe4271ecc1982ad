using System.Numerics;
using Hearth;
using Hearth.UI;
using static Ostrel.Content.Layouts.Kit;

namespace Ostrel.Content.Layouts.Hud;

/// <summary>
/// The joystick as the player's direction pad loads it: a touch area over the lower left of the screen that takes
/// the presses, and the joystick in its corner, whose rectangle (from the screen's corner) is where a press arms it.
/// </summary>
public static class DirectionPadTouchAreaLayout
{
    public static LayoutRecipe Recipe { get; } = LayoutRecipe.Of("DirectionPadTouchArea", Build, Sample) with { OverWorld = true };

    /// <summary>The joystick's rectangle from the screen's lower-left corner: a press inside it arms the joystick.</summary>
    private static readonly Vector2 PadSize = new(420, 360);

    /// <summary>The touch area: wider and taller than the joystick, so a press just outside it disarms it.</summary>
    private static readonly Vector2 AreaSize = new(560, 440);

    private static SceneObject Build()
    {
        var root = Overlay<DirectionPadTouchArea>(UIFrame.Layer.USER, area =>
        {
            var holder = Node("Area");
            holder.Rect().Stretch();
            var touch = Node("TouchArea", typeof(HitTarget));
            touch.Transform.SetParent(holder.Transform, worldPositionStays: false);
            touch.Rect().Pin(Vector2.Zero, AreaSize);
            var joystick = Joystick();
            joystick.Transform.SetParent(touch.Transform, worldPositionStays: false);
            area.m_dPad = joystick;
            area.m_rectPad = joystick.SceneObject.Rect();
            return holder.Rect();
        });
        root.GetComponent<UIFrame>()!.subLayer = UIFrame.SubLayer.GADGET;
        return root;
    }

    /// <summary>The disc and the knob, drawn only: the touch area they lie in takes the pointer.</summary>
    private static UI_PlayActionPad Joystick()
    {
        var node = Node(nameof(UI_PlayActionPad), typeof(UI_PlayActionPad));
        node.Rect().Pin(Vector2.Zero, PadSize);
        var pad = node.GetComponent<UI_PlayActionPad>()!;
        PlayActionPadLayout.Disc(pad).Transform.SetParent(node.Transform, worldPositionStays: false);
        return pad;
    }

    /// <summary>The gallery shows the knob pushed up and left and the pad lit by the thumb on it, as a walking player sees it.</summary>
    private static void Sample(SceneObject copy)
    {
        var area = copy.GetComponent<DirectionPadTouchArea>()!;
        area.m_dPad!.m_imageStick!.RectTransform.AnchoredPosition = new Vector2(-45, 40);
        area.m_dPad.SetAlpha(UI_PlayActionPad.TOUCHING_ALPHA);
    }
}
