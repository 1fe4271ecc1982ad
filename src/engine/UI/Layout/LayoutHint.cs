/*
 * Offers sizes set by hand to the layouts that read ILayoutSized, and can take its object out of
 * the layout above through IgnoreLayout. Each setter, as well as enabling and disabling, marks the
 * layout in LayoutPass, so new values take effect at its next rebuild.
 */
using Hearth.Graph;
namespace Hearth.UI;

/// <summary>Overrides the sizes that layouts read for its object; a negative value leaves that size to the others.</summary>
[Authored]
public sealed class LayoutHint : Behaviour, ILayoutSized, ILayoutExempt
{
    [field: AuthoredField]
    public bool IgnoreLayout { get; set { field = value; Dirty(); } }
    [field: AuthoredField]
    public float MinWidth { get; set { field = value; Dirty(); } } = -1;
    [field: AuthoredField]
    public float MinHeight { get; set { field = value; Dirty(); } } = -1;
    [field: AuthoredField]
    public float PreferredWidth { get; set { field = value; Dirty(); } } = -1;
    [field: AuthoredField]
    public float PreferredHeight { get; set { field = value; Dirty(); } } = -1;
    [field: AuthoredField]
    public float FlexibleWidth { get; set { field = value; Dirty(); } } = -1;
    [field: AuthoredField]
    public float FlexibleHeight { get; set { field = value; Dirty(); } } = -1;
    /// <summary>
    /// The default of 1 ranks above the 0 of LayoutContainer, so a hint on the same object wins
    /// wherever its value is not negative.
    /// </summary>
    [field: AuthoredField]
    public int LayoutPriority { get; set { field = value; Dirty(); } } = 1;

    public void CalculateLayoutInputHorizontal()
    {
    }

    public void CalculateLayoutInputVertical()
    {
    }

    protected override void OnEnable() => Dirty();

    protected override void OnDisable() => Dirty();

    private void Dirty()
    {
        if (Transform is RectTransform rt) LayoutPass.MarkLayoutForRebuild(rt);
    }
}
