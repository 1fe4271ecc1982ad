using Hearth.Assets;

namespace Hearth.Graph;

/// <summary>Writing one tree: where each object and component of it stands, so references are stored as positions.</summary>
internal sealed class GraphWriteContext : GraphContext
{
    private readonly Dictionary<EngineObject, (int Object, int Component)> m_positions = new(ReferenceEqualityComparer.Instance);

    /// <summary>Component -1 stands for the scene object itself.</summary>
    public void Add(EngineObject item, int objectIndex, int componentIndex) => m_positions[item] = (objectIndex, componentIndex);

    public bool TryPosition(EngineObject item, out (int Object, int Component) position) =>
        m_positions.TryGetValue(item, out position);

    public static bool TryAssetKey(object item, out AssetKey key) => AssetKeys.TryGet(item, out key);
}
