namespace Hearth.UI;

/// <summary>
/// Keeps layouts up to date: changes mark the outermost layout above them, and before drawing every marked layout is
/// recomputed: sizes asked bottom-up and set top-down, widths first, then heights (which may depend on widths).
/// </summary>
public static class LayoutPass
{
    private static readonly HashSet<RectTransform> s_dirty = [];
    private static readonly List<RectTransform> s_pending = [];
    private static bool s_rebuilding;

    internal static void ResetAll()
    {
        s_dirty.Clear();
        s_pending.Clear();
        s_rebuilding = false;
    }

    /// <summary>Marks the layout that <paramref name="rect"/> takes part in for the next rebuild.</summary>
    public static void MarkLayoutForRebuild(RectTransform? rect)
    {
        if (!rect.IsAlive() || s_rebuilding) return;
        var root = rect!;
        for (var p = rect!.Parent as RectTransform; p.IsAlive() && HasController(p!, groupsOnly: true); p = p!.Parent as RectTransform)
            root = p!;
        if (!HasController(root, groupsOnly: false) && root.Parent is RectTransform parent && HasController(parent, true))
            root = parent;
        if (HasController(root, groupsOnly: false)) s_dirty.Add(root);
    }

    /// <summary>Recomputes every marked layout now.</summary>
    public static void RebuildDirty()
    {
        if (s_dirty.Count == 0) return;
        s_pending.Clear();
        s_pending.AddRange(s_dirty);
        s_dirty.Clear();
        foreach (var rect in s_pending)
            if (rect.IsAlive() && rect.SceneObject.ActiveInHierarchy) ForceRebuildLayoutImmediate(rect);
        s_pending.Clear();
    }

    /// <summary>Recomputes the layout rooted at <paramref name="rect"/> at once, so sizes are right before the next frame.</summary>
    public static void ForceRebuildLayoutImmediate(RectTransform rect)
    {
        bool outer = !s_rebuilding;
        s_rebuilding = true;
        try
        {
            Calculate(rect, 0);
            Set(rect, 0);
            Calculate(rect, 1);
            Set(rect, 1);
        }
        finally
        {
            if (outer) s_rebuilding = false;
        }
    }

    private static void Calculate(RectTransform rect, int axis)
    {
        if (!rect.SceneObject.ActiveInHierarchy) return;
        for (int i = 0; i < rect.ChildCount; i++)
            if (rect.GetChild(i) is RectTransform child) Calculate(child, axis);
        foreach (var c in rect.SceneObject.ComponentList())
        {
            if (c is not ILayoutSized e || c is Behaviour { IsActiveAndEnabled: false }) continue;
            if (axis == 0) e.CalculateLayoutInputHorizontal();
            else e.CalculateLayoutInputVertical();
        }
    }

    private static void Set(RectTransform rect, int axis)
    {
        if (!rect.SceneObject.ActiveInHierarchy) return;
        // The object's own size first, then the placement of its children, then the children's own layouts.
        foreach (var c in rect.SceneObject.ComponentList())
            if (c is ILayoutSelfDriver s && c is not Behaviour { IsActiveAndEnabled: false }) Apply(s, axis);
        foreach (var c in rect.SceneObject.ComponentList())
            if (c is ILayoutDriver l and not ILayoutSelfDriver && c is not Behaviour { IsActiveAndEnabled: false }) Apply(l, axis);
        for (int i = 0; i < rect.ChildCount; i++)
            if (rect.GetChild(i) is RectTransform child) Set(child, axis);
    }

    private static void Apply(ILayoutDriver c, int axis)
    {
        if (axis == 0) c.SetLayoutHorizontal();
        else c.SetLayoutVertical();
    }

    private static bool HasController(RectTransform rect, bool groupsOnly)
    {
        foreach (var c in rect.SceneObject.ComponentList())
        {
            if (c is Behaviour { IsActiveAndEnabled: false }) continue;
            if (c is ILayoutContainer || (!groupsOnly && c is ILayoutDriver)) return true;
        }
        return false;
    }
}
