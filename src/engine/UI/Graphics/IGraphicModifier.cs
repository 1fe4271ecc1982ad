namespace Hearth.UI;

/// <summary>A component that rewrites the mesh of the graphic on its object whenever that mesh is rebuilt.</summary>
public interface IGraphicModifier
{
    void ModifyMesh(UIMesh mesh);
}
