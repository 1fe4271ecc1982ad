namespace Hearth.Graph;

/// <summary>The root objects of a scene as it is packed: several trees, in order.</summary>
public sealed class SceneTree(IReadOnlyList<SceneObject> roots)
{
    public IReadOnlyList<SceneObject> Roots { get; } = roots;
}
