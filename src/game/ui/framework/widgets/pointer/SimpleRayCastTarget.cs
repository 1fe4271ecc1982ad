using Hearth.Graph;
using Hearth.UI;

namespace Ostrel;

/// <summary>An invisible touch area: a graphic that takes part in hit tests and draws nothing.</summary>
[Authored]
public class SimpleRayCastTarget : Graphic
{
    protected override void OnPopulateMesh(UIMesh mesh) => mesh.Clear();
}
