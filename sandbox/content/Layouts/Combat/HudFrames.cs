using System.Numerics;
using Hearth;
using Hearth.UI;
using static Ostrel.Content.Layouts.Kit;

namespace Ostrel.Content.Layouts.Combat;

/// <summary>The root of a HUD piece on the field's gadget layer: its frame and screen class on a box pinned to a point of the screen.</summary>
internal static class HudFrames
{
    public static SceneObject Pinned(string name, Vector2 anchor, Vector2 size, params Type[] components)
    {
        var root = Node(name, [typeof(UIFrame), .. components]);
        root.Rect().Pin(anchor, size);
        var frame = root.GetComponent<UIFrame>()!;
        frame.m_uiLayer = UIFrame.Layer.USER;
        frame.subLayer = UIFrame.SubLayer.GADGET;
        return root;
    }
}
