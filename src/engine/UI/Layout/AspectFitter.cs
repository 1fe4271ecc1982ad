using Hearth.Graph;
namespace Hearth.UI;

/// <summary>Keeps its own object at a width-to-height ratio: one side follows the other as the layout sizes it.</summary>
[Authored]
public sealed class AspectFitter : Behaviour, ILayoutSelfDriver
{
    public enum FitMode { None, WidthControlsHeight, HeightControlsWidth }

    [field: AuthoredField]
    public FitMode Mode { get; set { field = value; SetDirty(); } } = FitMode.HeightControlsWidth;

    /// <summary>Width divided by height; a ratio that is not above zero leaves the size alone.</summary>
    [field: AuthoredField]
    public float AspectRatio { get; set { field = value; SetDirty(); } } = 1f;

    public void SetLayoutHorizontal()
    {
        if (Mode == FitMode.HeightControlsWidth && AspectRatio > 0 && Transform is RectTransform rt)
            Resize(rt, 0, rt.Rect.Height * AspectRatio);
    }

    public void SetLayoutVertical()
    {
        if (Mode == FitMode.WidthControlsHeight && AspectRatio > 0 && Transform is RectTransform rt)
            Resize(rt, 1, rt.Rect.Width / AspectRatio);
    }

    private static void Resize(RectTransform rt, int axis, float size)
    {
        if (MathF.Abs((axis == 0 ? rt.Rect.Width : rt.Rect.Height) - size) > 0.0001f)
            rt.SetSizeWithCurrentAnchors(axis, size);
    }

    private void SetDirty()
    {
        if (Transform is RectTransform rt) LayoutPass.MarkLayoutForRebuild(rt);
    }

    protected override void OnEnable() => SetDirty();

    protected override void OnDisable() => SetDirty();
}
