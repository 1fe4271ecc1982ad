/*
 * Resizes its own RectTransform to the size LayoutQuery reports, one axis per call. Changing a fit
 * mode, enabling or disabling marks the layout in LayoutPass, whose rebuild sets widths before it
 * calculates and sets heights, so a height that depends on the width is read after the width is
 * applied.
 */
using Hearth.Graph;
namespace Hearth.UI;

/// <summary>Sizes its own object to the minimum or preferred size of its layout (a list's content, a label's box).</summary>
[Authored]
public sealed class ContentFitter : Behaviour, ILayoutSelfDriver
{
    public enum FitMode { Unconstrained, MinSize, PreferredSize }

    [field: AuthoredField]
    public FitMode HorizontalFit { get; set { field = value; SetDirty(); } }

    [field: AuthoredField]
    public FitMode VerticalFit { get; set { field = value; SetDirty(); } }

    public void SetLayoutHorizontal() => Fit(0, HorizontalFit);

    public void SetLayoutVertical() => Fit(1, VerticalFit);

    private void Fit(int axis, FitMode mode)
    {
        if (mode == FitMode.Unconstrained || Transform is not RectTransform rt) return;
        float size = mode == FitMode.MinSize ? LayoutQuery.GetMinSize(rt, axis) : LayoutQuery.GetPreferredSize(rt, axis);
        // A difference within 0.0001 is left alone, so a size that has settled is not written
        // again.
        if (MathF.Abs((axis == 0 ? rt.Rect.Width : rt.Rect.Height) - size) > 0.0001f) rt.SetSizeWithCurrentAnchors(axis, size);
    }

    private void SetDirty()
    {
        if (Transform is RectTransform rt) LayoutPass.MarkLayoutForRebuild(rt);
    }

    protected override void OnEnable() => SetDirty();

    protected override void OnDisable() => SetDirty();
}
