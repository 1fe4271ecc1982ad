using System.Numerics;
using Hearth;
using Hearth.UI;
using Ostrel.Content.Layouts.Sprites;
using static Ostrel.Content.Layouts.Kit;

namespace Ostrel.Content.Layouts.Hud;

/// <summary>
/// The movement joystick in the bottom left: a disc anchored at the canvas's lower-left corner, as the pad measures its
/// centre from there, and the knob at its centre. The pad's picture never takes a pointer: the touch area does.
/// </summary>
public static class PlayActionPadLayout
{
    public static LayoutRecipe Recipe { get; } = LayoutRecipe.Of("UI_PlayActionPad", Build, Sample) with { OverWorld = true };

    private const float DiscSize = 200;
    private const float KnobSize = 88;

    private static SceneObject Build()
    {
        var root = Overlay<UI_PlayActionPad>(UIFrame.Layer.USER, Disc);
        root.GetComponent<UIFrame>()!.subLayer = UIFrame.SubLayer.GADGET;
        return root;
    }

    /// <summary>The disc with the knob at its centre, in the parent's lower-left corner; filled into the pad's fields.</summary>
    public static Image Disc(UI_PlayActionPad pad)
    {
        var disc = Node("Back");
        pad.m_imageBack = Picture(disc, UiSpriteCatalog.JoystickDisc);
        disc.Rect().Pin(Vector2.Zero, new Vector2(DiscSize, DiscSize), new Vector2(Theme.Space.XL * 2, Theme.Space.XL * 2));
        var knob = Node("Stick");
        pad.m_imageStick = Picture(knob, UiSpriteCatalog.JoystickKnob);
        knob.Transform.SetParent(disc.Transform, worldPositionStays: false);
        knob.Rect().Pin(new Vector2(0.5f, 0.5f), new Vector2(KnobSize, KnobSize));
        return pad.m_imageBack;
    }

    /// <summary>The gallery shows the knob pushed up and right, as a walking player sees it.</summary>
    private static void Sample(SceneObject copy)
    {
        var pad = copy.GetComponent<UI_PlayActionPad>()!;
        pad.m_imageStick!.RectTransform.AnchoredPosition = new Vector2(40, 50);
    }
}
