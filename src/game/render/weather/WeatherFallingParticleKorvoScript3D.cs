using System.Numerics;
using Hearth;
using Hearth.Particles;
using Hearth.Rendering;

namespace Ostrel.Weather;

/// <summary>
/// A falling weather that stays with the camera: its emitters ride above and ahead of the camera, turned with its
/// heading, and those that emit from a mesh emit from a trapezoid on the ground plane that widens away from the camera.
/// </summary>
[Hearth.Graph.Authored]
public class WeatherFallingParticleKorvoScript3D : WeatherFallingParticleKorvoScript
{
    /// <summary>World units above the camera of the falling particles' emitter.</summary>
    public float Height = 3f;

    /// <summary>World units ahead of the camera, along its heading.</summary>
    public float ForwardOffset = 1f;

    public float MistHeight = 1f;

    public float MistForwardOffset = 11f;

    protected override void Start()
    {
        if (ParticleSystem.IsAlive())
            CreateMeshEmitter(ParticleSystem!);
        if (MistParticleSystem.IsAlive())
            CreateMeshEmitter(MistParticleSystem!);
    }

    protected override void Update()
    {
        CheckForIntensityChange();
        UpdatePositions();
    }

    /// <summary>Gives a mesh-shaped emitter its trapezoid: 10 units wide at the near edge, 26 at the far one, 18 deep.</summary>
    public void CreateMeshEmitter(ParticleSystem p)
    {
        if (p.Shape.ShapeType != ParticleSystemShapeType.Mesh)
            return;
        var mesh = new Mesh("WeatherEmitter")
        {
            Vertices = [new(-5f, 0f, 0f), new(5f, 0f, 0f), new(-13f, 0f, 18f), new(13f, 0f, 18f)],
            Triangles = [0, 1, 2, 2, 1, 3],
        };
        mesh.RecalculateNormals();
        p.Shape.Mesh = mesh;
    }

    public virtual void UpdatePositions()
    {
        if (ParticleSystem.IsAlive())
            TransformParticleSystem(ParticleSystem!, ForwardOffset, Height, 1f);
        if (MistParticleSystem.IsAlive())
            TransformParticleSystem(MistParticleSystem!, MistForwardOffset, MistHeight, 1f);
    }

    public void TransformParticleSystem(ParticleSystem p, float forward, float height, float rotationYModifier)
    {
        if (!Camera.IsAlive())
            return;
        var view = Camera!.Transform;
        var ahead = view.Forward;
        p.Transform.Position = view.Position + new Vector3(ahead.X * forward, height, ahead.Z * forward);
        var own = p.Transform.EulerAngles;
        p.Transform.EulerAngles = new Vector3(own.X, view.EulerAngles.Y * rotationYModifier, own.Z);
    }
}
