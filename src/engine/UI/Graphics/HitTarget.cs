namespace Hearth.UI;

/// <summary>An invisible touch area: draws nothing, but takes pointer hits over its rectangle like any graphic.</summary>
public class HitTarget : Graphic
{
    protected override void OnPopulateMesh(UIMesh mesh) => mesh.Clear();
}
