namespace Hearth.Physics;

/// <summary>
/// The handlers of one kind that hear a collider's events: those on its own object, then, for a body's compound
/// collider, those on the body's object. Taken again only when either object's components change or the collider
/// moves to another body, since pairs touching for many steps would otherwise search the same components every step.
/// </summary>
internal sealed class HandlerCache<T>
    where T : class
{
    private T[] m_handlers = [];
    private SceneObject? m_own;
    private int m_ownVersion = -1;
    private SceneObject? m_bodyObject;
    private int m_bodyVersion = -1;

    /// <summary>Appends the collider's handlers to <paramref name="list"/> (emptied first).</summary>
    public void CopyTo(Collider self, List<T> list)
    {
        var own = self.SceneObject;
        var body = self.m_body;
        var bodyObject = body.IsAlive() && body.SceneObject != own ? body.SceneObject : null;
        var bodyVersion = bodyObject?.ComponentsVersion ?? -1;
        if (own != m_own || own.ComponentsVersion != m_ownVersion || bodyObject != m_bodyObject || bodyVersion != m_bodyVersion)
        {
            m_handlers = Gather(own, bodyObject);
            m_own = own;
            m_ownVersion = own.ComponentsVersion;
            m_bodyObject = bodyObject;
            m_bodyVersion = bodyVersion;
        }
        list.Clear();
        list.AddRange(m_handlers);
    }

    private static T[] Gather(SceneObject own, SceneObject? bodyObject)
    {
        var found = new List<T>();
        own.GetComponents(found);
        bodyObject?.GetComponents(found);
        return found.Count == 0 ? [] : [.. found];
    }
}
