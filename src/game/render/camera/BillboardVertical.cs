using Hearth;
using Hearth.Graph;
using Hearth.Rendering;

namespace Ostrel;

/// <summary>Turns the object about the vertical axis only, to face the main camera (or away from it).</summary>
[Authored]
public class BillboardVertical : Behaviour
{
    public bool m_dirReverse;

    protected override void Update()
    {
        var camera = Camera.Main;
        if (!camera.IsAlive())
            return;
        var dir = CameraMath.Normalise(camera!.Transform.Position - Transform.Position);
        if (dir == System.Numerics.Vector3.Zero)
            return;
        if (m_dirReverse)
            dir = -dir;
        var before = Transform.EulerAngles;
        Transform.Rotation = Transform.LookRotation(dir, System.Numerics.Vector3.UnitY);
        var turned = Transform.EulerAngles;
        Transform.EulerAngles = new System.Numerics.Vector3(before.X, turned.Y, before.Z);
    }
}
