using System.Numerics;
using Hearth;
using Hearth.Graph;

/// <summary>A smooth wobble of local position and rotation from Perlin noise of the game time; it overwrites the local pose every frame.</summary>
[Authored]
public class PerlinNoiseShake : Behaviour
{
    /// <summary>Peak-to-peak range per axis.</summary>
    public Vector3 posRange = Vector3.One;

    public Vector3 posSpeed = Vector3.One;

    /// <summary>Peak-to-peak angle range per axis, in degrees.</summary>
    public Vector3 rotRange = Vector3.One;

    public Vector3 rotSpeed = Vector3.One;

    protected override void Update()
    {
        float t = Time.GameTime;
        Transform.LocalPosition = Channels(t, posSpeed, posRange, 100f) - 0.5f * posRange;
        Transform.LocalRotation = Euler.ToQuaternion(Channels(t, rotSpeed, rotRange, 400f) - 0.5f * rotRange);
    }

    // The second coordinates 100 apart keep the six channels independent.
    private static Vector3 Channels(float t, Vector3 speed, Vector3 range, float row) => new(
        Noise.Perlin(t * speed.X, row) * range.X,
        Noise.Perlin(t * speed.Y, row + 100f) * range.Y,
        Noise.Perlin(t * speed.Z, row + 200f) * range.Z);
}
