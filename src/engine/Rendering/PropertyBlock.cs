using System.Numerics;

namespace Hearth.Rendering;

/// <summary>Named shader values keyed by property id; the storage of materials and of the global shader state.</summary>
public sealed class PropertyBlock
{
    private readonly Dictionary<int, PropertyValue> m_values = [];

    public int Count => m_values.Count;

    public IEnumerable<KeyValuePair<int, PropertyValue>> All => m_values;

    /// <summary>Walks the values without boxing an enumerator: the renderer does it at every material change.</summary>
    public Dictionary<int, PropertyValue>.Enumerator GetEnumerator() => m_values.GetEnumerator();

    public bool Has(int id) => m_values.ContainsKey(id);

    public bool TryGet(int id, out PropertyValue value) => m_values.TryGetValue(id, out value);

    public void Set(int id, PropertyValue value) => m_values[id] = value;

    public void Clear() => m_values.Clear();

    public float GetFloat(int id) => m_values.TryGetValue(id, out var v) ? v.Vector.X : 0f;

    public Vector4 GetVector(int id) => m_values.TryGetValue(id, out var v) ? v.Vector : Vector4.Zero;

    public Color GetColor(int id) =>
        m_values.TryGetValue(id, out var v) ? new Color(v.Vector.X, v.Vector.Y, v.Vector.Z, v.Vector.W) : Color.Clear;

    public Texture? GetTexture(int id) => m_values.TryGetValue(id, out var v) ? v.Texture : null;

    public Matrix4x4 GetMatrix(int id) => m_values.TryGetValue(id, out var v) ? v.Matrix : Matrix4x4.Identity;

    public void CopyFrom(PropertyBlock other)
    {
        m_values.Clear();
        foreach (var (k, v) in other.m_values) m_values[k] = v;
    }
}
