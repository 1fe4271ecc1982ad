namespace Hearth.Graph;

/// <summary>
/// One authored reference of a tree: the component holding it, the member path inside the component
/// ("m_slots[2].holder", "onClick[0].OnClickOk"), the type it must have and what it holds now (null when empty).
/// </summary>
public sealed partial record AuthoredReference(Component Component, string Path, Type Type, object? Value)
{
    public bool IsEmpty => Value is null || (Value is EngineObject o && !o.IsAlive());

    public override string ToString() => $"{Component.Name}/{Component.GetType().Name}{Path}";

    /// <summary>Every authored reference in the trees, in tree order, by the same rules that copies and archives follow.</summary>
    public static IReadOnlyList<AuthoredReference> FindAll(params IEnumerable<SceneObject> roots)
    {
        var found = new List<AuthoredReference>();
        foreach (var obj in GraphTree.Of(roots).Objects)
        {
            foreach (var component in obj.Components)
                found.AddRange(Of(component));
        }
        return found;
    }
}
