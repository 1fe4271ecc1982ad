/*
 * Answers what size an object asks for along either axis by scanning its components for
 * ILayoutSized elements. The named getters hand Get the property to read and a fallback of 0, the
 * axis versions choose between width (axis 0) and height (any other value), and GetSizes bundles
 * the three answers for one axis, as LineLayout uses them. Nothing is cached, so each call walks
 * the component list again.
 */
namespace Hearth.UI;

/// <summary>Reads the combined layout sizes of the elements on one object.</summary>
public static class LayoutQuery
{
    public static float GetMinWidth(RectTransform rect) => Get(rect, e => e.MinWidth, 0);

    /// <summary>
    /// Minimum and preferred are resolved apart, perhaps from different elements, and the larger
    /// wins: minimum 100 with preferred 60 gives 100.
    /// </summary>
    public static float GetPreferredWidth(RectTransform rect) =>
        MathF.Max(Get(rect, e => e.MinWidth, 0), Get(rect, e => e.PreferredWidth, 0));

    public static float GetFlexibleWidth(RectTransform rect) => Get(rect, e => e.FlexibleWidth, 0);

    public static float GetMinHeight(RectTransform rect) => Get(rect, e => e.MinHeight, 0);

    public static float GetPreferredHeight(RectTransform rect) =>
        MathF.Max(Get(rect, e => e.MinHeight, 0), Get(rect, e => e.PreferredHeight, 0));

    public static float GetFlexibleHeight(RectTransform rect) => Get(rect, e => e.FlexibleHeight, 0);

    public static float GetMinSize(RectTransform rect, int axis) => axis == 0 ? GetMinWidth(rect) : GetMinHeight(rect);

    public static float GetPreferredSize(RectTransform rect, int axis) => axis == 0 ? GetPreferredWidth(rect) : GetPreferredHeight(rect);

    public static float GetFlexibleSize(RectTransform rect, int axis) => axis == 0 ? GetFlexibleWidth(rect) : GetFlexibleHeight(rect);

    public static LayoutSizes GetSizes(RectTransform rect, int axis) =>
        new(GetMinSize(rect, axis), GetPreferredSize(rect, axis), GetFlexibleSize(rect, axis));

    /// <summary>The value of the highest-priority element with an opinion (not negative); ties take the largest.</summary>
    public static float Get(RectTransform rect, Func<ILayoutSized, float> read, float fallback)
    {
        float value = fallback;
        int priority = int.MinValue;
        foreach (var c in rect.SceneObject.ComponentList())
        {
            // A disabled or inactive Behaviour has no say; a sized component that is not a
            // Behaviour has no such switch and is read.
            if (c is not ILayoutSized e || c is Behaviour { IsActiveAndEnabled: false }) continue;
            float v = read(e);
            // Skipped before priorities are compared, so an element with priority 5 and value -1
            // leaves the 40 of a priority 0 element standing.
            if (v < 0) continue;
            if (e.LayoutPriority > priority)
            {
                priority = e.LayoutPriority;
                value = v;
            }
            else if (e.LayoutPriority == priority && v > value)
            {
                value = v;
            }
        }
        return value;
    }

    public static bool IsIgnored(RectTransform rect)
    {
        // One active exempt component is enough; priority plays no part here.
        foreach (var c in rect.SceneObject.ComponentList())
            if (c is ILayoutExempt { IgnoreLayout: true } && c is not Behaviour { IsActiveAndEnabled: false }) return true;
        return false;
    }
}
