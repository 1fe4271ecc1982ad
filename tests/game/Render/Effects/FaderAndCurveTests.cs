/*
 * Covers several small visual helpers that share little but the engine host. ImageFader and
 * Flasher are started by a call and then advanced by running the host, with the image's colour and
 * Enabled flag read between runs. CurveUtil is pure arithmetic and is checked against values
 * worked out by hand. MeshProjector and ParticleSortingGroup act on their own once their objects
 * are in the scene, so those tests build the scene, run a frame or two and inspect the renderer.
 */
using System.Numerics;
using Hearth;
using Hearth.Particles;
using Hearth.Physics;
using Hearth.Rendering;
using Hearth.UI;

namespace Ostrel.Tests.Render.Effects;

/// <summary>The image fader on real time, the flasher, the curves, the mesh projector and UI particle sorting.</summary>
public sealed class FaderAndCurveTests : EngineTest
{
    /// <summary>
    /// The fader sits on the same object as its image, and that object is inactive until m_Image is
    /// set, so the fader is never active without its image.
    /// </summary>
    private static (ImageFader Fader, Image Image) NewFader()
    {
        var image = new SceneObject("Cover", typeof(RectTransform)).AddComponent<Image>();
        image.SceneObject.SetActive(false);
        var fader = image.SceneObject.AddComponent<ImageFader>();
        fader.m_Image = image;
        image.SceneObject.SetActive(true);
        return (fader, image);
    }

    [Fact]
    public void AHalfBlackFadeSnapsToItsTargetAndAClearFadeHidesTheImage()
    {
        var (fader, image) = NewFader();
        fader.SetFadeToBlack(1f, 0.5f, 0f);
        Host.RunFor(0.5);
        // Half of the way to a target of 0.5 is 0.25. The comparison is to one decimal because
        // frame steps need not land exactly on half a second; the finished value below is compared
        // exactly, since the fader must snap to it.
        Assert.Equal(0.25f, image.Color.A, 1);
        Assert.True(fader.IsFading());
        Host.RunFor(0.5);
        Assert.Equal(ImageFader.FaderState.Black, fader.State);
        Assert.Equal(0.5f, image.Color.A);
        // The third argument was zero, so no clearing is scheduled and the image stays dark
        // however long this runs.
        Host.RunFor(2);
        Assert.Equal(ImageFader.FaderState.Black, fader.State);

        fader.SetFadeToClear(0.3f, 0.5f);
        // Read before any frame runs: a clear fade must begin at the given alpha, without a jump
        // to full black.
        Assert.Equal(0.5f, image.Color.A);
        Assert.True(image.Enabled);
        Host.RunFor(0.35);
        Assert.False(fader.IsFading());
        Assert.False(image.Enabled);
    }

    [Fact]
    public void AFadeOfNoTimeCompletesAtOnce()
    {
        var (fader, image) = NewFader();
        // No frame is run in this test, so a zero length must reach its final colour, and for the
        // clear fade its hidden image, within the call.
        fader.SetFadeToWhite(0f, 1f, 0f);
        Assert.False(fader.IsFading());
        Assert.Equal(new Color(1f, 1f, 1f, 1f), image.Color);
        fader.SetFadeToWhiteClear(0f, 1f);
        Assert.False(fader.IsFading());
        Assert.False(image.Enabled);
    }

    [Fact]
    public void AFadeKeepsItsPaceInSlowMotion()
    {
        var (fader, image) = NewFader();
        Time.TimeScale = 0.1f;
        fader.SetFadeToBlack(0.3f, 0.5f, 0f);
        // At a scale of 0.1 this is only 0.035 s of game time, far too little for a 0.3 s fade
        // that followed it.
        Host.RunFor(0.35);
        Assert.Equal(ImageFader.FaderState.Black, fader.State);
        Assert.Equal(0.5f, image.Color.A);
    }

    [Fact]
    public void AFlashIsRenewedWhenTheFlashTimeIsLongerThanWhatRemains()
    {
        var image = new SceneObject("Flash", typeof(RectTransform)).AddComponent<Image>();
        image.Enabled = false;
        var flasher = image.SceneObject.AddComponent<Flasher>();
        flasher.m_ImageFlashers = [image];
        flasher.Do();
        Host.RunFor(0.1);
        // The second call comes 0.1 s into the first flash. The image must still be on 0.15 s
        // after it, at 0.25 s in all, and be off by 0.35 s.
        flasher.Do();
        Host.RunFor(0.15);
        Assert.True(image.Enabled);
        Host.RunFor(0.1);
        Assert.False(image.Enabled);
    }

    [Fact]
    public void CurvesPassThroughTheirEnds()
    {
        var (p0, p1, p2, p3) = (new Vector3(0, 0, 0), new Vector3(1, 2, 0), new Vector3(3, 2, 1), new Vector3(4, 0, 1));
        // The curve runs between the two middle points, so 0 gives p1 and 1 gives p2, while the
        // outer points only shape the bend. The scalar version follows the same rule and returns
        // its third value, 2.
        Assert.Equal(p1, CurveUtil.CatmullRom(0f, p0, p1, p2, p3));
        Assert.Equal(p2, CurveUtil.CatmullRom(1f, p0, p1, p2, p3));
        Assert.Equal(2f, CurveUtil.CatmullRom(1f, 7f, 5f, 2f, 9f));
        // At one half the weights are 0.25, 0.5 and 0.25, so x is 0.5 + 0.75 = 1.25 and y is 1 +
        // 0.5 = 1.5.
        Assert.Equal(new Vector3(1.25f, 1.5f, 0.25f), CurveUtil.Bezier(0.5f, p0, p1, p2));
        Assert.Equal(27f, CurveUtil.Pow3(3f));
    }

    [Fact]
    public void AProjectedVertexDropsOntoTheMapAndOneWithoutGroundKeepsItsPlace()
    {
        Layers.SetName(ProjectLayers.Map, "Map");
        new SceneObject("SceneManager").AddComponent<SceneManager>();
        var ground = new SceneObject("Ground") { Layer = ProjectLayers.Map };
        var box = ground.AddComponent<Hearth.Physics.BoxCollider>();
        box.Size = new Vector3(2, 1, 2);
        // A box of height 1 centred at -0.5 has its top at zero and reaches one unit to each side.
        // The first vertex lies above it, the second, at x = 10, lies well outside.
        ground.Transform.Position = new Vector3(0, -0.5f, 0);
        var mesh = new Mesh("decal") { Vertices = [new Vector3(0, 0, 0), new Vector3(10, 0, 0), new Vector3(0, 0, 1)], Triangles = [0, 1, 2] };
        var decal = new SceneObject("Decal").AddComponent<MeshRenderer>();
        decal.Mesh = mesh;
        decal.Transform.Position = new Vector3(0, 3, 0);
        decal.Transform.LocalScale = new Vector3(1, 1, 2);
        decal.SceneObject.AddComponent<MeshProjector>();
        Host.StepFrames(2);
        var projected = decal.Mesh!.Vertices;
        // The decal stands at height 3, so the ground is at -3 in its own space, and a lift of 0.1
        // gives -2.9. The vertex without ground gets only the lift.
        Assert.Equal(new Vector3(0, -2.9f, 0), projected[0], new Vector3Tolerance(0.001f));
        Assert.Equal(new Vector3(10, 0.1f, 0), projected[1], new Vector3Tolerance(0.001f));
        // The source mesh must stay untouched, as other renderers may share it; the projected
        // vertices belong to a mesh of the renderer's own.
        Assert.Equal(new Vector3(0, 0, 0), mesh.Vertices[0]);
    }

    [Fact]
    public void ParticlesOutsideAnyFrameKeepTheirSorting()
    {
        var effect = new SceneObject("Effect");
        var sparks = new SceneObject("Sparks", typeof(ParticleSystem));
        sparks.Transform.SetParent(effect.Transform, false);
        var renderer = sparks.GetComponent<ParticleSystemRenderer>() ?? sparks.AddComponent<ParticleSystemRenderer>();
        renderer.SortingLayerName = "Default";
        effect.AddComponent<ParticleSortingGroup>().orderInLayer = 5;
        Host.StepFrames(1);
        // The group has no enclosing frame to sort within, so its order of 5 must not reach the
        // renderer.
        Assert.Equal(0, renderer.SortingOrder);
    }

    private sealed class Vector3Tolerance(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;

        /// <summary>
        /// Vectors that count as equal within the tolerance must also share a hash, and no hash of
        /// the coordinates could promise that, so a constant is used.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
