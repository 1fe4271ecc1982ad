namespace Hearth.UI;

/// <summary>
/// The arithmetic of row and column layouts along one axis. Along the main axis sizes grow from minimum to preferred
/// as room allows, and what is left beyond the preferred sizes goes to the flexible children in proportion.
/// </summary>
public static class LayoutMath
{
    /// <summary>The group's own minimum, preferred and flexible size along an axis.</summary>
    public static LayoutSizes Total(ReadOnlySpan<LayoutSizes> children, float padding, float spacing, bool mainAxis)
    {
        float min = 0, pref = 0, flex = 0;
        for (int i = 0; i < children.Length; i++)
        {
            var c = children[i];
            if (mainAxis)
            {
                min += c.Min;
                pref += c.PreferredOrMin;
                flex += c.Flexible;
            }
            else
            {
                min = MathF.Max(min, c.Min);
                pref = MathF.Max(pref, c.PreferredOrMin);
                flex = MathF.Max(flex, c.Flexible);
            }
        }
        if (mainAxis && children.Length > 1)
        {
            min += spacing * (children.Length - 1);
            pref += spacing * (children.Length - 1);
        }
        return new LayoutSizes(min + padding, pref + padding, flex);
    }

    /// <summary>
    /// Places children along the main axis of a box of <paramref name="inner"/> size (padding removed). Positions are
    /// offsets from the start edge. When the children do not fill the box, <paramref name="alignment"/> (0 start,
    /// 0.5 centre, 1 end) places the run.
    /// </summary>
    public static void Main(ReadOnlySpan<LayoutSizes> children, float inner, float spacing, float alignment,
        Span<float> positions, Span<float> sizes)
    {
        int n = children.Length;
        if (n == 0) return;
        var total = Total(children, 0, spacing, true);
        float t = total.Preferred > total.Min ? Math.Clamp((inner - total.Min) / (total.Preferred - total.Min), 0, 1) : 1;
        float extra = MathF.Max(0, inner - total.Preferred);
        float used = 0;
        for (int i = 0; i < n; i++)
        {
            var c = children[i];
            float size = c.Min + (c.PreferredOrMin - c.Min) * t;
            if (total.Flexible > 0) size += extra * c.Flexible / total.Flexible;
            sizes[i] = size;
            used += size;
        }
        used += spacing * (n - 1);
        float pos = total.Flexible > 0 ? 0 : MathF.Max(0, inner - used) * alignment;
        for (int i = 0; i < n; i++)
        {
            positions[i] = pos;
            pos += sizes[i] + spacing;
        }
    }

    /// <summary>A child's size and offset across the main axis.</summary>
    public static (float Position, float Size) Cross(LayoutSizes child, float inner, float alignment, bool controlSize, float ownSize)
    {
        float size = controlSize
            ? MathF.Max(child.Min, child.Flexible > 0 ? inner : MathF.Min(inner, child.PreferredOrMin))
            : ownSize;
        return ((inner - size) * alignment, size);
    }
}
