/*
 * Turns stored positions back into the objects and components that TreeReader has already created,
 * so a reference may name an object whose fields are still to be filled.
 */
using Hearth.Assets;

namespace Hearth.Graph;

/// <summary>Reading one tree: the objects and components already created, and how asset references are found.</summary>
internal sealed class GraphReadContext(
    IReadOnlyList<SceneObject> objects,
    IReadOnlyList<IReadOnlyList<Component>> components,
    Func<AssetKey, Type, object?> loadAsset) : GraphContext
{
    public void Enter(AssetReader reader, string name)
    {
        if (!TryEnter(name))
            throw reader.Error($"records nest more than {MaximumDepth} deep at {Path}");
    }

    /// <summary>
    /// A negative component index selects the scene object itself: (2, -1) gives object 2 and (2,
    /// 0) its first component. An index past the end of either list is a reader error.
    /// </summary>
    public EngineObject Resolve(AssetReader reader, int objectIndex, int componentIndex)
    {
        if (objectIndex >= objects.Count)
            throw reader.Error($"a reference to object {objectIndex} of {objects.Count}");
        if (componentIndex < 0)
            return objects[objectIndex];
        var list = components[objectIndex];
        if (componentIndex >= list.Count)
            throw reader.Error($"a reference to component {componentIndex} of {list.Count} on object {objectIndex}");
        return list[componentIndex];
    }

    public object? LoadAsset(AssetKey key, Type type) => loadAsset(key, type);
}
