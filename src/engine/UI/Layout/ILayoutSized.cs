namespace Hearth.UI;

/// <summary>
/// What an element tells layouts about its size. A negative value means "no opinion"; among the elements of one
/// object, the one with the highest <see cref="LayoutPriority"/> that has an opinion decides.
/// </summary>
public interface ILayoutSized
{
    void CalculateLayoutInputHorizontal();
    void CalculateLayoutInputVertical();
    float MinWidth { get; }
    float PreferredWidth { get; }
    float FlexibleWidth { get; }
    float MinHeight { get; }
    float PreferredHeight { get; }
    float FlexibleHeight { get; }
    int LayoutPriority { get; }
}

/// <summary>A component that sets rectangles: of its children (a layout group) or of its own object (a size fitter).</summary>
public interface ILayoutDriver
{
    void SetLayoutHorizontal();
    void SetLayoutVertical();
}

/// <summary>A layout controller that places its children.</summary>
public interface ILayoutContainer : ILayoutDriver;

/// <summary>A layout controller that sizes its own object.</summary>
public interface ILayoutSelfDriver : ILayoutDriver;

/// <summary>An element that the layout group above it leaves alone.</summary>
public interface ILayoutExempt
{
    bool IgnoreLayout { get; }
}
