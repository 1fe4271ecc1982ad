using Hearth;
using Hearth.Graph;
using Hearth.Rendering;

namespace Ostrel;

/// <summary>How a name tag's text is drawn: its size, colour and dark rim, and the screen sizes it keeps near and far.</summary>
[Authored]
public sealed class NameTagLook
{
    /// <summary>Glyph height in pixels, at 100 pixels a metre.</summary>
    public float m_size = 28f;
    public Color32 m_color = new(255, 222, 140, 255);
    public Color32 m_outlineColor = new(30, 18, 8, 230);
    /// <summary>The rim's width in glyph pixels.</summary>
    public float m_outlineWidth = 2.5f;
    /// <summary>The least and greatest glyph height on the screen, as shares of its height.</summary>
    public float m_minOnScreen = 0.024f;
    public float m_maxOnScreen = 0.036f;

    /// <summary>Hangs a bold, shadowless text of this look under the tag.</summary>
    public WorldText CreateText(Transform parent)
    {
        var node = new SceneObject("Name");
        node.Transform.SetParent(parent, worldPositionStays: false);
        var text = node.AddComponent<WorldText>();
        text.FontSize = m_size;
        text.Bold = true;
        text.Color = m_color;
        text.OutlineColor = m_outlineColor;
        text.OutlineWidth = m_outlineWidth;
        text.MinScreenSize = m_minOnScreen;
        text.MaxScreenSize = m_maxOnScreen;
        text.CastShadows = false;
        return text;
    }
}
