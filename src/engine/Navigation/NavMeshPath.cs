using System.Numerics;

namespace Hearth.Navigation;

/// <summary>A path over the mesh as its corners from start to end; reusable, so repeated queries allocate nothing.</summary>
public sealed class NavMeshPath
{
    private Vector3[] m_corners = new Vector3[16];

    public NavMeshPathStatus Status { get; internal set; } = NavMeshPathStatus.PathInvalid;

    public int CornerCount { get; private set; }

    /// <summary>The point the path was found for, which its end may fall short of; none for a path built by hand.</summary>
    internal Vector3? Target { get; set; }

    internal int CornerCapacity => m_corners.Length;

    public ReadOnlySpan<Vector3> Corners => m_corners.AsSpan(0, CornerCount);

    /// <summary>A new array of the corners.</summary>
    public Vector3[] ToArray() => Corners.ToArray();

    /// <summary>Copies as many corners as fit and returns how many were copied.</summary>
    public int GetCornersNonAlloc(Span<Vector3> results)
    {
        var n = Math.Min(results.Length, CornerCount);
        Corners[..n].CopyTo(results);
        return n;
    }

    public void ClearCorners()
    {
        CornerCount = 0;
        Status = NavMeshPathStatus.PathInvalid;
        Target = null;
    }

    /// <summary>The sum of the straight pieces between corners.</summary>
    public float Length
    {
        get
        {
            var sum = 0f;
            for (var i = 1; i < CornerCount; i++)
                sum += Vector3.Distance(m_corners[i - 1], m_corners[i]);
            return sum;
        }
    }

    /// <summary>Makes room for count corners at once, so following paths on a mesh never grows the array again; a
    /// little more, since a mesh carved again may have a few triangles more each time.</summary>
    internal void Reserve(int count)
    {
        if (m_corners.Length < count)
            Array.Resize(ref m_corners, count + count / 8);
    }

    internal void Add(Vector3 corner)
    {
        if (CornerCount == m_corners.Length)
            Array.Resize(ref m_corners, m_corners.Length * 2);
        m_corners[CornerCount++] = corner;
    }

    internal void ReplaceLast(Vector3 corner) => m_corners[CornerCount - 1] = corner;

    internal void CopyFrom(NavMeshPath other)
    {
        CornerCount = 0;
        foreach (var c in other.Corners)
            Add(c);
        Status = other.Status;
        Target = other.Target;
    }

    internal Vector3 this[int index] => m_corners[index];

    internal void Set(int index, Vector3 corner) => m_corners[index] = corner;
}
