/*
 * Checks the backdrop in three stages: the bare geometry from SkyboxMesh.BuildMesh, the patch
 * object that SkyboxMesh makes from a sky material, and the CubemapGenerator that ties the
 * backdrop to the rig camera. The vertices run left to right and then bottom to top, so with n
 * segments the vertex in column i and row j is at j * (n + 1) + i, and the index sums below depend
 * on that. The main camera and the frame stepping come from CameraRigTest.
 */
using System.Numerics;
using Hearth;
using Ostrel.ImageEffect;

namespace Ostrel.Tests.Render.Camera;

/// <summary>The backdrop patch and the depth-of-field background that shows far scenery on it.</summary>
public sealed class BackdropTests : CameraRigTest
{
    [Theory]
    [InlineData(SkyboxMesh.Shape.Sphere)]
    [InlineData(SkyboxMesh.Shape.Cube)]
    public void OneSegmentBuildsAFlatSquareWhateverTheShape(SkyboxMesh.Shape shape)
    {
        var mesh = SkyboxMesh.BuildMesh(1, shape);
        // With one segment even the sphere stays flat: its corners keep z = 1 and are not pulled
        // in to length 1.
        Assert.Equal([new(-1f, -1f, 1f), new(1f, -1f, 1f), new(-1f, 1f, 1f), new(1f, 1f, 1f)], mesh.Vertices);
        Assert.Equal([0, 2, 1, 2, 3, 1], mesh.Triangles);
        Assert.Equal(new Vector2(1f, 1f), mesh.Uv[3]);
    }

    [Fact]
    public void TheSpherePatchHasItsCentreAheadAndItsCornersOnTheUnitSphereSymmetrically()
    {
        var mesh = SkyboxMesh.BuildMesh(32, SkyboxMesh.Shape.Sphere);
        Assert.Equal(33 * 33, mesh.Vertices.Length);
        Assert.Equal(32 * 32 * 6, mesh.Triangles.Length);
        // 32 segments give 33 points a side, so column 16 of row 16 is the exact middle.
        AssertNear(new Vector3(0f, 0f, 1f), mesh.Vertices[16 * 33 + 16]);
        // A cube corner (1, 1, 1) has length √3, so on the unit sphere each part becomes about
        // 0.577.
        float c = 1f / MathF.Sqrt(3f);
        AssertNear(new Vector3(-c, -c, c), mesh.Vertices[0]);
        AssertNear(new Vector3(c, c, c), mesh.Vertices[^1]);
        Assert.All(mesh.Vertices, v => Assert.Equal(1f, v.Length(), 4));
        // Compares every point with its mirror image. The middle column and row mirror onto
        // themselves, which forces their coordinate to zero.
        for (int j = 0; j <= 32; j++)
            for (int i = 0; i <= 32; i++)
            {
                var v = mesh.Vertices[j * 33 + i];
                Assert.Equal(-v.X, mesh.Vertices[j * 33 + 32 - i].X, 6);
                Assert.Equal(-v.Y, mesh.Vertices[(32 - j) * 33 + i].Y, 6);
            }
    }

    [Fact]
    public void ThePatchShowsTheSkysFrontTextureAtTheRadiusAndTheChildCamerasStartThere()
    {
        var texture = new Hearth.Rendering.RenderTarget(64, 64);
        var sky = new Hearth.Rendering.Material("Hearth/Sky");
        sky.SetTexture("_FrontTex", texture);
        var patch = new SceneObject("Backdrop").AddComponent<SkyboxMesh>();
        patch.skybox = sky;
        patch.radius = 120f;
        patch.nearClipFactor = 0.5f;
        var capture = new SceneObject("Capture").AddComponent<Hearth.Rendering.Camera>();
        capture.Transform.SetParent(patch.Transform, false);

        patch.UpdateMesh();
        // The second call must leave one patch, not two, in the list and under the node.
        patch.UpdateMesh();
        Host.StepFrames(1);
        var made = Assert.Single(patch.meshes);
        Assert.Equal(SkyboxMesh.PATCH_NAME, made.Name);
        Assert.Equal(new Vector3(120f), made.Transform.LocalScale);
        var renderer = made.GetComponent<Hearth.Rendering.MeshRenderer>()!;
        Assert.Same(texture, renderer.SharedMaterial!.MainTexture);
        Assert.False(renderer.CastShadows);
        // The radius 120 times the factor 0.5.
        Assert.Equal(60f, capture.NearClipPlane);
        // The capture camera and the single patch.
        Assert.Equal(2, patch.Transform.ChildCount);
    }

    [Fact]
    public void TheBackgroundShortensTheRigCamerasFarPlaneFocusesItsEffectsAndRestoresThePlaneWhenSwitchedOff()
    {
        var main = m_camera;
        main.FarClipPlane = 400f;
        var backdrop = new SceneObject("StaticDOF");
        // Kept inactive while the fields are filled, so that SetActive(true) below starts the
        // generator with all its values in place.
        backdrop.SetActive(false);
        backdrop.AddComponent<SkyboxMesh>();
        var generator = backdrop.AddComponent<CubemapGenerator>();
        var capture = new SceneObject("Capture").AddComponent<Hearth.Rendering.Camera>();
        capture.Transform.SetParent(backdrop.Transform, false);
        capture.Enabled = false;
        var dof = capture.SceneObject.AddComponent<DepthOfFieldKorvo>();
        generator.cameras = [capture];
        generator.depthOfField = [dof];
        generator.radius = 60f;
        generator.forcalDistance = 5f;
        generator.forcalSize = 0.2f;
        generator.aperture = 3f;
        generator.captureDelay = 0.3f;

        backdrop.SetActive(true);
        Assert.Equal(60f, main.FarClipPlane);
        Assert.Same(main.SceneObject, generator.followTarget);
        Assert.Equal((5f, 0.2f, 3f), (dof.focalLength, dof.focalSize, dof.aperture));
        Assert.True(capture.Enabled);
        // The capture camera is switched on by the activation and must be off again after two
        // frames.
        Host.StepFrames(2);
        Assert.False(capture.Enabled);

        Assert.True(Vector3.Distance(main.Transform.Position, backdrop.Transform.Position) < 0.1f);

        // The far plane was cut from 400 to the radius 60, and switching off must bring back the
        // value set by this test.
        backdrop.SetActive(false);
        Assert.Equal(400f, main.FarClipPlane);
    }

    /// <summary>
    /// Compares by distance, because normalising leaves small rounding errors that exact equality
    /// would reject.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
