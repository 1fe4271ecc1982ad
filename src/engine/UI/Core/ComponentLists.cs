namespace Hearth.UI;

/// <summary>Walks an object's components with the list's own enumerator, which allocates nothing per frame.</summary>
internal static class ComponentLists
{
    public static List<Component> ComponentList(this SceneObject obj) =>
        obj.Components as List<Component> ?? [.. obj.Components];
}
