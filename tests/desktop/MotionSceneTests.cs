/*
 * Shows skinned animation and particles working together in one rendered scene. Build lays out the
 * camera, light, ground, a three-bone figure with its animator and a spark fountain, and returns
 * the camera. The test runs frames until the arm's swing is over, then projects chosen world
 * points through that camera and looks at the pixels there. Those points are worked out by hand
 * from the positions in Build, so moving the figure, its bones or the fountain means moving them
 * too.
 */
using System.Numerics;
using Hearth.Animation;
using Hearth.Particles;
using Hearth.Rendering;

namespace Hearth.Desktop.Tests;

/// <summary>An animated figure raising its arm beside a fountain of sparks, drawn in the window.</summary>
public sealed class MotionSceneTests(WindowFixture fixture)
{
    private static readonly Color32 Red = new(200, 40, 40);

    private static Camera Build()
    {
        var camObj = new SceneObject("Main Camera", typeof(Camera)) { Tag = Camera.MAIN_CAMERA_TAG };
        camObj.Transform.Position = new Vector3(0, 2.5f, -7);
        camObj.Transform.LookAt(new Vector3(0, 1.5f, 0));
        new SceneObject("Sun", typeof(Light)).Transform.EulerAngles = new Vector3(45, -40, 0);
        var ground = new SceneObject("Ground", typeof(MeshRenderer)).GetComponent<MeshRenderer>()!;
        ground.Mesh = new Shapes().Box(new Vector3(0, -0.05f, 0), new Vector3(14, 0.1f, 14), new Color32(70, 90, 60)).Build("ground");
        ground.SharedMaterial = new Material("Hearth/Lit");

        var model = new SceneObject("Model");
        model.Transform.Position = new Vector3(-1.2f, 0, 0);
        var hips = new SceneObject("Hips");
        hips.Transform.SetParent(model.Transform, false);
        var spine = new SceneObject("Spine");
        spine.Transform.SetParent(hips.Transform, false);
        // The spine sits at height 1 and the arm 0.8 above it, at 1.8, the bottom of the arm's
        // box, so the arm turns about its shoulder end.
        spine.Transform.LocalPosition = new Vector3(0, 1, 0);
        var arm = new SceneObject("Arm");
        arm.Transform.SetParent(spine.Transform, false);
        arm.Transform.LocalPosition = new Vector3(0, 0.8f, 0);
        var body = new SceneObject("Body", typeof(SkinnedMeshRenderer));
        body.Transform.SetParent(model.Transform, false);
        var skin = body.GetComponent<SkinnedMeshRenderer>()!;
        // The last argument of each box is its bone's index, which must match the order of both
        // the bind poses and BoneNames. Each bind pose takes a mesh point into its bone's space:
        // the arm bone rests at height 1.8, so its matrix moves by -1.8.
        skin.SharedMesh = new Shapes()
            .Box(new Vector3(0, 0.5f, 0), new Vector3(0.6f, 1f, 0.4f), Red, 0)
            .Box(new Vector3(0, 1.4f, 0), new Vector3(0.8f, 0.8f, 0.5f), Red, 1)
            .Box(new Vector3(0, 2.3f, 0), new Vector3(0.25f, 1f, 0.25f), Red, 2)
            .Build("figure", [Matrix4x4.Identity, Matrix4x4.CreateTranslation(0, -1, 0), Matrix4x4.CreateTranslation(0, -1.8f, 0)]);
        skin.BoneNames = ["Hips", "Spine", "Arm"];
        skin.SharedMaterial = new Material("Hearth/Lit");

        // The arm swings down to the figure's right over a second and stays there.
        var raise = new AnimationClip("Raise") { WrapMode = WrapMode.ClampForever };
        // The path starts below Model, the object that holds the Animator. Renaming or reparenting
        // a bone means changing it here.
        raise.SetCurve("Hips/Spine/Arm", typeof(Transform), "localEulerAngles.z", AnimationCurve.EaseInOut(0f, 0f, 1f, -90f));
        var controller = new AnimatorController("Figure");
        controller.AddLayer("Base").StateMachine.AddState("Raise", raise);
        model.AddComponent<Animator>().RuntimeAnimatorController = controller;

        var fountain = new SceneObject("Fountain", typeof(ParticleSystem), typeof(ParticleSystemRenderer));
        fountain.Transform.Position = new Vector3(1.5f, 0.2f, 0);
        // Turns the emitter's forward axis upwards, so the sparks rise.
        fountain.Transform.EulerAngles = new Vector3(-90, 0, 0);
        var sparks = fountain.GetComponent<ParticleSystem>()!;
        sparks.Main.StartSpeed = new MinMaxCurve(3f, 5f);
        sparks.Main.StartLifetime = 1.2f;
        sparks.Main.StartSize = new MinMaxCurve(0.15f, 0.3f);
        sparks.Main.StartColor = new MinMaxGradient(new Color(1f, 0.85f, 0.3f), new Color(1f, 0.5f, 0.1f));
        sparks.Main.GravityModifier = 0.6f;
        sparks.Main.SimulationSpace = ParticleSystemSimulationSpace.World;
        // At 120 a second and a life of 1.2 seconds about 144 sparks are alive at once, a number
        // reached before the test takes its picture at 1.3 seconds.
        sparks.Emission.RateOverTime = 120f;
        sparks.Shape.Angle = 15f;
        sparks.Shape.Radius = 0.1f;
        sparks.SizeOverLifetime.Enabled = true;
        sparks.SizeOverLifetime.Size = new MinMaxCurve(1f, AnimationCurve.Linear(0f, 1f, 1f, 0.3f));
        return camObj.GetComponent<Camera>()!;
    }

    [Fact]
    public void The_animator_swings_the_arm_and_the_fountain_draws_its_sparks()
    {
        var (px, armSide, armUp, sparks) = fixture.Run(host =>
        {
            SceneCapture.Restart(host);
            var cam = Build();
            // The window's clock is real time: run until the swing has ended and the sparks have risen.
            for (var i = 0; i < 5000 && Time.GameTime < 1.3f; i++)
                SceneCapture.Frame(host);
            var pixels = SceneCapture.Frame(host);
            // Turned by -90 degrees, the arm reaches from x = -1.2 to -0.2 at height 1.8. The
            // first point, 0.45 along it, lies just past the torso's half width of 0.4, so red
            // there can come only from the arm. The second, at height 2.45, was inside the arm
            // while it stood upright.
            return (pixels, cam.WorldToScreenPoint(new Vector3(-1.2f + 0.45f, 1.8f, 0)), cam.WorldToScreenPoint(new Vector3(-1.2f, 2.45f, 0)),
                cam.WorldToScreenPoint(new Vector3(1.5f, 1.6f, 0)));
        });
        px.Save("animated-figure-and-sparks");
        var side = px.At((int)armSide.X, (int)armSide.Y);
        var up = px.At((int)armUp.X, (int)armUp.Y);
        // Comparing red with green holds under dim light too: the figure's (200, 40, 40) has a
        // ratio of 5, while the ground's green exceeds its red.
        Assert.True(side.R > 80 && side.R > side.G * 2, $"the swung arm should be red at {armSide}, found {side}");
        Assert.False(up.R > up.G * 2, $"nothing red should be left above the shoulder at {armUp}, found {up}");
        var warm = px.Count(c => c.R > 180 && c.G > 80 && c.B < 120, (int)sparks.X - 40, (int)sparks.Y - 60, (int)sparks.X + 40, (int)sparks.Y + 60);
        Assert.True(warm > 20, $"sparks should glow around {sparks}, found {warm} warm pixels");
    }
}
