/*
 * Keeps the transform tree linked in both directions: a child's m_parent and its parent's
 * m_children change together, while roots that are not templates are listed in World. SetParent
 * relinks, restores the placement, then leaves activity and its hooks to
 * SceneObject.RefreshHierarchy. TakeOver swaps one transform for another in the same slot, and
 * DetachForDestroy cuts off the top of a subtree being destroyed.
 */
using System.Numerics;

namespace Hearth;

public partial class Transform
{
    /// <summary>
    /// Moves this object under <paramref name="parent"/> (or to the root of its world) as the last child. With
    /// <paramref name="worldPositionStays"/> the world placement is kept, else the local one. Activation hooks run
    /// when the move changes whether the object is active.
    /// </summary>
    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (IsDestroyed)
            return;
        // A destroyed parent counts as none, so the object goes to the root.
        if (parent is not null && parent.IsDestroyed)
            parent = null;
        if (parent == m_parent && parent is not null)
            return;
        if (parent is not null && parent.IsChildOf(this))
            throw new InvalidOperationException($"'{parent.Name}' is below '{Name}'; it cannot become its parent.");
        if (parent is null && m_parent is null)
            return;

        // Captured before unlinking, because world placement and template state both depend on the
        // ancestors.
        var position = Position;
        var rotation = Rotation;
        var scale = LossyScale;
        var wasTemplate = SceneObject.IsTemplate;

        if (m_parent is null)
            World.RemoveRoot(SceneObject);
        else
            m_parent.RemoveChild(this);

        m_parent = parent;
        if (parent is null)
        {
            // A child taken out of a template becomes a template root itself, so it stays out of
            // the world and inactive.
            SceneObject.IsTemplateRoot = wasTemplate;
            if (!wasTemplate)
                World.AddRoot(SceneObject);
        }
        else
        {
            SceneObject.IsTemplateRoot = false;
            parent.m_children.Add(this);
            parent.ChildrenChanged();
        }

        if (worldPositionStays)
        {
            m_localPosition = parent is null ? position : parent.InverseTransformPoint(position);
            // World rotation is parent times local, so the parent's inverse goes on the left.
            m_localRotation = parent is null ? rotation : Quaternion.Normalize(Quaternion.Inverse(parent.Rotation) * rotation);
            m_localScale = parent is null ? scale : SafeDivide(scale, parent.LossyScale);
        }
        MarkWorldDirty();
        // Runs with the new parent and placement set, but before this call refreshes the active
        // flags.
        HookGuard.Run(this, static t => t.OnParentChanged());
        SceneObject.RefreshHierarchy();
    }

    public int GetSiblingIndex() => m_parent is null ? IndexOfRoot() : m_parent.m_children.IndexOf(this);

    /// <summary>Moves this object to <paramref name="index"/> among its siblings (clamped).</summary>
    public void SetSiblingIndex(int index)
    {
        if (m_parent is null)
            return;
        var siblings = m_parent.m_children;
        siblings.Remove(this);
        // Clamped after the removal, so Count is the last slot: with three siblings, int.MaxValue
        // becomes 2.
        siblings.Insert(Math.Clamp(index, 0, siblings.Count), this);
        m_parent.ChildrenChanged();
    }

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// <summary>A descendant by name or by path ("A/B/C"), inactive ones included; null when none.</summary>
    public Transform? Find(string path)
    {
        var current = this;
        foreach (var range in path.AsSpan().Split('/'))
        {
            var name = path.AsSpan()[range];
            // Empty segments are skipped: "A//B" equals "A/B", and an empty path gives this
            // transform.
            if (name.IsEmpty)
                continue;
            // Only the first child of that name is followed; a later namesake is not tried if the
            // rest of the path fails.
            current = current.FindChild(name);
            if (current is null)
                return null;
        }
        return current;
    }

    private Transform? FindChild(ReadOnlySpan<char> name)
    {
        foreach (var child in m_children)
        {
            if (name.SequenceEqual(child.SceneObject.Name))
                return child;
        }
        return null;
    }

    private int IndexOfRoot()
    {
        var roots = World.Roots;
        for (var i = 0; i < roots.Count; i++)
        {
            if (roots[i] == SceneObject)
                return i;
        }
        // Also the answer for a root that World does not list, such as a template.
        return 0;
    }

    private void RemoveChild(Transform child)
    {
        m_children.Remove(child);
        ChildrenChanged();
    }

    private void ChildrenChanged()
    {
        HookGuard.Run(this, static t => t.OnChildrenChanged());
    }

    /// <summary>Takes the place of <paramref name="old"/> on its object: same parent slot, children and local
    /// placement. The old transform is gone afterwards.</summary>
    internal void TakeOver(Transform old)
    {
        m_localPosition = old.m_localPosition;
        m_localRotation = old.m_localRotation;
        m_localScale = old.m_localScale;
        m_parent = old.m_parent;
        if (m_parent is not null)
        {
            // Overwriting the slot keeps the sibling index.
            var index = m_parent.m_children.IndexOf(old);
            m_parent.m_children[index] = this;
        }
        m_children.AddRange(old.m_children);
        foreach (var child in m_children)
        {
            child.m_parent = this;
            child.MarkWorldDirty();
        }
        old.m_children.Clear();
        old.m_parent = null;
        SceneObject.ReplaceTransform(this);
        old.MarkGone();
        // AddTransform returns the replacement without syncing it, so an active object's hooks
        // catch up here.
        if (SceneObject.ActiveInHierarchy)
            SyncWithObject();
    }

    /// <summary>
    /// Children stay linked, because DestroyNow still walks them to mark the subtree destroyed.
    /// </summary>
    internal void DetachForDestroy()
    {
        if (m_parent is null)
            return;
        m_parent.RemoveChild(this);
        m_parent = null;
    }

    /// <summary>
    /// An axis with a zero divisor keeps its value, avoiding infinity or NaN: 6 over 2 gives 3, 6
    /// over 0 stays 6.
    /// </summary>
    private static Vector3 SafeDivide(Vector3 a, Vector3 b) => new(
        b.X == 0f ? a.X : a.X / b.X,
        b.Y == 0f ? a.Y : a.Y / b.Y,
        b.Z == 0f ? a.Z : a.Z / b.Z);
}
