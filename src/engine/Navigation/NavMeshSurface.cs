using Hearth.Graph;

namespace Hearth.Navigation;

/// <summary>Puts a scene's baked navigation mesh into the world while the component is on.</summary>
[Authored]
public sealed class NavMeshSurface : Behaviour
{
    private NavMeshData? m_added;

    public NavMeshData? Data;

    protected override void OnEnable()
    {
        if (Data is null)
            return;
        m_added = Data;
        NavMesh.AddData(Data);
    }

    protected override void OnDisable()
    {
        if (m_added is not null)
            NavMesh.RemoveData(m_added);
        m_added = null;
    }
}
