/*
 * Maps between the edit buffer and the laid-out label: caret and selection become quads, while
 * pointer positions and line moves become buffer positions. Two index spaces meet here. The buffer
 * counts UTF-16 units and the layout counts shown characters, so DisplayIndex converts on the way
 * in and BufferIndex on the way out. Code that reads the label's layout calls LayOut first, so
 * that lines and caret stops match the current text.
 */
using System.Numerics;

namespace Hearth.UI;

public partial class InputField
{
    /// <summary>
    /// Runs on each focus but builds the caret object just once; without a live label it does
    /// nothing, and a later focus tries again.
    /// </summary>
    private void EnsureCaret()
    {
        if (m_caret.IsAlive() || !TextComponent.IsAlive()) return;
        var obj = new SceneObject(Name + " Caret", typeof(RectTransform), typeof(InputCaret));
        var rt = (RectTransform)obj.Transform;
        rt.SetParent(TextComponent!.Transform.Parent, worldPositionStays: false);
        rt.SetSiblingIndex(TextComponent.Transform.GetSiblingIndex());
        // Matching the label's parent, anchors, pivot, size and position makes both local spaces
        // coincide, which lets BuildCaret emit label coordinates unchanged.
        var label = TextComponent.RectTransform;
        rt.AnchorMin = label.AnchorMin;
        rt.AnchorMax = label.AnchorMax;
        rt.Pivot = label.Pivot;
        rt.SizeDelta = label.SizeDelta;
        rt.AnchoredPosition = label.AnchoredPosition;
        m_caret = obj.GetComponent<InputCaret>()!;
        m_caret.Field = this;
    }

    // The label lays out at its canvas's resolution; without a live canvas, at one pixel per unit.
    private static void LayOut(Label label)
    {
        var canvas = label.Canvas;
        label.UpdateLayout(MathF.Max(1, canvas.IsAlive() ? canvas.PixelsPerUnit : 1));
    }

    /// <summary>Builds the selection rectangles and the caret in the label's space (the caret object overlays the label).</summary>
    internal void BuildCaret(UIMesh mesh)
    {
        // Leaving the mesh empty is what removes caret and highlight once focus is lost.
        if (!IsFocused || !TextComponent.IsAlive()) return;
        var label = TextComponent!;
        LayOut(label);
        var layout = label.Layout;
        if (layout.Lines.Count == 0) return;
        int start = DisplayIndex(m_buffer.SelectionStart), end = DisplayIndex(m_buffer.SelectionEnd);
        if (start != end)
        {
            foreach (var line in layout.Lines)
            {
                int a = Math.Max(start, line.Start), b = Math.Min(end, line.End);
                if (a >= b) continue;
                float x0 = layout.CaretX[a], x1 = layout.CaretX[b];
                mesh.AddQuad(Rect.MinMax(x0, line.Top - line.Height, x1, line.Top), new Rect(0, 0, 1, 1), SelectionColor);
            }
            return;
        }
        // The phase runs from 0 to 2 per blink and shows the caret in its first half. At rate 1,
        // 0.3 s gives 0.6 (shown) and 0.7 s gives 1.4 (hidden).
        bool visible = CaretBlinkRate <= 0 || ((Time.UnscaledTime - m_blinkStart) * CaretBlinkRate * 2 % 2) < 1;
        if (!visible) return;
        int caret = DisplayIndex(m_buffer.Caret);
        var lineOf = LineOf(layout, caret);
        float x = layout.CaretX[Math.Min(caret, layout.CaretX.Count - 1)];
        mesh.AddQuad(new Rect(x - CaretWidth * 0.5f, lineOf.Top - lineOf.Height, CaretWidth, lineOf.Height), new Rect(0, 0, 1, 1), CaretColor);
    }

    /// <summary>
    /// Picks the last line starting at or before the index; with starts 0 and 6, index 5 is on the
    /// first line and 6 on the second. Lines must not be empty.
    /// </summary>
    private static Text.TextLine LineOf(Text.TextLayout layout, int index)
    {
        var result = layout.Lines[0];
        foreach (var l in layout.Lines)
            if (index >= l.Start) result = l;
        return result;
    }

    /// <summary>A buffer position as a character index of the shown text (surrogate pairs show as one character).</summary>
    private int DisplayIndex(int bufferIndex)
    {
        var text = m_buffer.Text;
        int n = 0;
        for (int i = 0; i < bufferIndex && i < text.Length; i++)
            if (!char.IsLowSurrogate(text[i])) n++;
        return n;
    }

    /// <summary>
    /// Inverse of DisplayIndex, stepping over low surrogates so the result can't split a pair. In
    /// "a", an emoji, "b", display index 2 gives buffer index 3; an index past the end gives the
    /// text's length.
    /// </summary>
    private int BufferIndex(int displayIndex)
    {
        var text = m_buffer.Text;
        int n = 0;
        for (int i = 0; i < text.Length; i++)
        {
            if (char.IsLowSurrogate(text[i])) continue;
            if (n == displayIndex) return i;
            n++;
        }
        return text.Length;
    }

    /// <summary>The caret position nearest to a window point.</summary>
    private int CharIndexAt(Vector2 screen)
    {
        if (!TextComponent.IsAlive()) return m_buffer.Length;
        var label = TextComponent!;
        LayOut(label);
        var camera = Canvas.EventCameraOf(label.Canvas);
        // A point that can't be mapped leaves the caret where it is.
        if (!UIGeometry.ScreenPointToLocalPointInRectangle(label.RectTransform, screen, camera, out var local)) return m_buffer.Caret;
        var layout = label.Layout;
        if (layout.Lines.Count == 0) return 0;
        // Y grows upwards, so the last line whose top is at or above the point wins. Points above
        // the text take the first line, points below it the last.
        var line = layout.Lines[0];
        foreach (var l in layout.Lines)
            if (local.Y <= l.Top) line = l;
        int best = line.Start;
        float bestDistance = float.MaxValue;
        int lastOnLine = line == layout.Lines[^1] ? line.End : Math.Max(line.Start, line.End);
        for (int i = line.Start; i <= lastOnLine && i < layout.CaretX.Count; i++)
        {
            float d = MathF.Abs(layout.CaretX[i] - local.X);
            if (d < bestDistance) { bestDistance = d; best = i; }
        }
        return BufferIndex(best);
    }

    /// <summary>
    /// Keeps the caret's x as nearly as the target line's stops allow. With no lines laid out, one
    /// of the two range checks returns before any line is read.
    /// </summary>
    private void MoveLine(int direction, bool extend)
    {
        if (!TextComponent.IsAlive()) return;
        var label = TextComponent!;
        LayOut(label);
        var layout = label.Layout;
        int caret = DisplayIndex(m_buffer.Caret);
        int lineIndex = 0;
        for (int i = 0; i < layout.Lines.Count; i++) if (caret >= layout.Lines[i].Start) lineIndex = i;
        int target = lineIndex + direction;
        if (target < 0) { m_buffer.Home(extend); Changed(false); return; }
        if (target >= layout.Lines.Count) { m_buffer.MoveCaret(m_buffer.Length, extend); Changed(false); return; }
        float x = layout.CaretX[Math.Min(caret, layout.CaretX.Count - 1)];
        var line = layout.Lines[target];
        int best = line.Start;
        float bestDistance = float.MaxValue;
        for (int i = line.Start; i <= line.End && i < layout.CaretX.Count; i++)
        {
            float d = MathF.Abs(layout.CaretX[i] - x);
            if (d < bestDistance) { bestDistance = d; best = i; }
        }
        m_buffer.MoveCaret(BufferIndex(best), extend);
        Changed(false);
    }
}
