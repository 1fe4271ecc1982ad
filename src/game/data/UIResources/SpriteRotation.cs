/*
 * Adds the frame's share of degrees to an angle on each update and writes it to the image as an
 * absolute rotation about Z.
 */
using System.Numerics;
using Hearth;
using Hearth.Graph;
using Hearth.UI;

namespace Ostrel;

/// <summary>Spins an image clockwise at <see cref="m_RPS"/> degrees per second.</summary>
[Authored]
public class SpriteRotation : Behaviour
{
    public float m_RPS = 360f;
    public Image? m_timerObject;

    private float m_angle;

    public float Angle => m_angle;

    protected override void Update()
    {
        m_angle += m_RPS * Time.DeltaTime;
        // Keeps the angle small: 350 plus 20 becomes 370, stored as 10.
        if (m_angle > 360f)
            m_angle -= 360f;
        if (m_timerObject.IsAlive())
            m_timerObject!.SceneObject.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -m_angle * MathF.PI / 180f);
    }
}
