/*
 * Checks how a character preview turns swipes, pinches, walls and passing time into camera, rig
 * and model movement. The constructor builds the shared scene: a model with a capsule, and a
 * camera parented to a rig. Start enables the preview on that scene, after which Swipe feeds it a
 * whole gesture and Frames runs its timed updates. Angles and distances are read from the
 * preview's own Style, while the style returned by Start shows whether the caller's object was
 * changed. Two tests need no scene and call StepNeck or Clone directly.
 */
using System.Numerics;
using Hearth;
using Hearth.Physics;
using Hearth.Rendering;
using Hearth.TouchControls;
using Ostrel.DataTypes;

namespace Ostrel.Tests.UI;

public sealed class PreviewControllerTests : EngineTest
{
    /// <summary>
    /// Swipe and pinch amounts are written as fractions of this screen height, so the expected
    /// angles follow from the fraction alone.
    /// </summary>
    private const int H = 1000;

    private readonly PreviewController m_Preview = new();
    private readonly SceneObject m_Model;
    private readonly Transform m_Rig;
    private readonly Camera m_Camera;

    public PreviewControllerTests()
    {
        Host.ScreenWidth = 1600;
        Host.ScreenHeight = H;
        m_Model = new SceneObject("Model");
        var capsule = m_Model.AddComponent<CapsuleCollider>();
        capsule.Height = 2f;
        // A height of 2 centred at y = 1 puts the feet at the model's origin and the view centre 1
        // above it, which the rig test relies on.
        capsule.Center = new Vector3(0f, 1f, 0f);
        m_Rig = new SceneObject("Rig").Transform;
        m_Camera = new SceneObject("Camera").AddComponent<Camera>();
        m_Camera.Transform.SetParent(m_Rig, false);
    }

    /// <summary>
    /// Returns the style that was passed in, not the one the preview works on, so a test can
    /// compare the two.
    /// </summary>
    private PreviewStyles Start(PreviewStyles? style = null)
    {
        style ??= new PreviewStyles();
        m_Preview.Enable(m_Model, m_Camera, m_Rig, style, AnimState.StandIdle, false);
        return style;
    }

    private void Swipe(float dx, float dy)
    {
        m_Preview.On_SwipeStart(new Gesture { Position = new Vector2(800, 500) });
        m_Preview.On_Swipe(new Gesture { Position = new Vector2(800 + dx, 500 + dy) });
        m_Preview.On_SwipeEnd(new Gesture());
    }

    [Fact]
    public void AHorizontalSwipeOrbitsUpToTheLimitAndTurnsTheModelByTheRest()
    {
        Start();
        // A tenth of the height gives 30 degrees, that is 300 degrees per screen height, and 30 is
        // also the sideways limit.
        Swipe(0.1f * H, 0f);
        Assert.Equal(30f, m_Preview.Style.SwipeAngleX.Current, 3);
        Assert.Equal(30f, m_Rig.LocalEulerAngles.Y, 2);
        Assert.Equal(0f, m_Model.Transform.EulerAngles.Y, 2);

        // This adds 15 degrees with the orbit already at its limit, so the model turns by -15
        // instead, read back as 345.
        Swipe(0.05f * H, 0f);
        Assert.Equal(30f, m_Preview.Style.SwipeAngleX.Current, 3);
        Assert.Equal(345f, m_Model.Transform.EulerAngles.Y, 1);
    }

    [Fact]
    public void AVerticalSwipeTiltsWithinItsLimitsAndADiagonalOneMovesAlongItsLargerPart()
    {
        Start();
        Swipe(0f, 0.1f * H);
        Assert.Equal(-30f, m_Preview.Style.SwipeAngleY.Current, 3);
        Assert.Equal(330f, m_Rig.LocalEulerAngles.X, 1);
        // Half the height would add -150 degrees to the -30 already there, and the tilt stops at
        // -70. The swipe of -2 heights below stops at 90 in the same way.
        Swipe(0f, 0.5f * H);
        Assert.Equal(-70f, m_Preview.Style.SwipeAngleY.Current, 3);
        Swipe(0f, -2f * H);
        Assert.Equal(90f, m_Preview.Style.SwipeAngleY.Current, 3);

        // The vertical part is the larger (0.05 against 0.02), so the horizontal part is dropped
        // and the sideways angle stays 0.
        Swipe(0.02f * H, -0.05f * H);
        Assert.Equal(0f, m_Preview.Style.SwipeAngleX.Current, 3);
    }

    [Fact]
    public void PinchingMovesTheCameraBetweenItsDistancesAndNeverTouchesTheCallersStyle()
    {
        var style = Start();
        // Two screen heights of pinch is far more than the range holds, so each pinch ends on a
        // limit: 5 for in, 0.5 for out. The camera sits at minus the distance on the rig's local
        // Z.
        m_Preview.On_PinchIn(new Gesture { DeltaPinch = 2f * H, Position = new Vector2(800, 500) });
        Assert.Equal(5f, m_Preview.Style.CameraDistance.Current, 3);
        Assert.Equal(-5f, m_Camera.Transform.LocalPosition.Z, 3);
        m_Preview.On_PinchOut(new Gesture { DeltaPinch = 2f * H, Position = new Vector2(800, 500) });
        Assert.Equal(0.5f, m_Preview.Style.CameraDistance.Current, 3);
        Assert.Equal(2.5f, style.CameraDistance.Current);
        Assert.Equal(0f, style.SwipeAngleX.Current);
    }

    [Fact]
    public void TheRigStandsAtTheViewCentreAndAWallPullsTheCameraInFrontOfIt()
    {
        m_Model.Transform.Position = new Vector3(3f, 0f, 0f);
        Start();
        Assert.Equal(new Vector3(3f, 1f, 0f), m_Rig.Position);
        Assert.Equal(-2.5f, m_Camera.Transform.LocalPosition.Z, 3);

        Layers.SetName(ProjectLayers.Map_Object, "Map_Object");
        var wall = new SceneObject("Wall") { Layer = ProjectLayers.Map_Object };
        wall.AddComponent<BoxCollider>().Size = new Vector3(4f, 4f, 0.2f);
        // The wall is 0.2 thick, so its face towards the rig is at z = -1.4. The camera would
        // stand behind it at -2.5 and has to come forward to about that face.
        wall.Transform.Position = new Vector3(3f, 1f, -1.5f);
        PhysicsWorld.SyncTransforms();
        m_Preview.PopulateCameraObject();
        Assert.InRange(m_Camera.Transform.LocalPosition.Z, -1.45f, -1.3f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ASkillPreviewWithNoCameraOrNoCharacterToWatchEndsAtOnce(bool withCamera)
    {
        // Without a camera the first condition is missing; with one, the model still has no
        // CharacterObject, so either case must leave the skill preview off.
        m_Preview.Enable(m_Model, withCamera ? m_Camera : null, m_Rig, new PreviewStyles(), AnimState.StandIdle, skillAnimationOn: true);

        Assert.False(m_Preview.OnSkillPreview);
        Assert.True(m_Preview.Style.AllowSwipeAngleY);
    }

    [Fact]
    public void ADestroyedModelStopsThePreviewWithOneError()
    {
        Start();
        Assert.True(m_Preview.Enabled);
        EngineObject.DestroyImmediate(m_Model);
        // The first Update after the loss throws and switches the preview off. The later Update
        // and Disable must then pass quietly, so the error is not repeated every frame.
        var error = Assert.Throws<InvalidOperationException>(m_Preview.Update);
        Assert.Equal(PreviewController.PREVIEW_OBJECT_NULL_ERROR, error.Message);
        Assert.False(m_Preview.Enabled);
        m_Preview.Update();
        m_Preview.Disable();
        Assert.False(m_Preview.EventRegisted);
    }

    /// <summary>Gives the model a character component and an animator that keeps the random emotion's number.</summary>
    private Hearth.Animation.Animator EmotionAnimator()
    {
        m_Model.AddComponent<CharacterObject>();
        var controller = new Hearth.Animation.AnimatorController("Emotions");
        // No transition uses the trigger, so the integer is what tells a test that an emotion was
        // sent.
        controller.AddParameter(PreviewController.EMOTION_RANDOM, Hearth.Animation.AnimatorControllerParameterType.Trigger)
            .AddParameter(PreviewController.EMOTION_RANDOM_VALUE, Hearth.Animation.AnimatorControllerParameterType.Int);
        controller.AddLayer("Base Layer").StateMachine.AddState("StandIdle", new Hearth.Animation.AnimationClip("StandIdle") { Length = 1f });
        var body = new SceneObject("Body");
        body.Transform.SetParent(m_Model.Transform, false);
        var animator = body.AddComponent<Hearth.Animation.Animator>();
        animator.RuntimeAnimatorController = controller;
        return animator;
    }

    /// <summary>Runs the preview's frame step, as the UI manager does, for about <paramref name="seconds"/>.</summary>
    private void Frames(float seconds)
    {
        // The time is rounded up to whole 0.05 s steps, so a run can last slightly longer than
        // asked.
        for (float t = 0f; t < seconds; t += 0.05f)
        {
            Host.Step(0.05);
            m_Preview.Update();
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ARandomEmotionComesFifteenToTwentyFiveSecondsAfterTheLastResetOnlyWhenTouchingIsAllowed(bool touchAllowed)
    {
        var animator = EmotionAnimator();
        Start(new PreviewStyles { AllowTouchCharacter = touchAllowed });
        float wait = m_Preview.RandomEmotionTrigger;
        Assert.InRange(wait, 15f, 25f);

        // Rounding up adds less than 0.05 s, so this ends at least 0.15 s before the emotion is
        // due, and the next 0.4 s carries it past that moment.
        Frames(wait - 0.2f);
        Assert.Equal(0, animator.GetInteger(PreviewController.EMOTION_RANDOM_VALUE));
        Frames(0.4f);

        Assert.Equal(touchAllowed ? 1 : 0, animator.GetInteger(PreviewController.EMOTION_RANDOM_VALUE));
        Assert.InRange(m_Preview.RandomEmotionTrigger, 14.5f, 25f);
    }

    [Fact]
    public void TheHeadTurnsAtACappedSidewaysSpeedAndStopsAtItsTarget()
    {
        // Sideways the head covers 0.18 in 0.1 s, a speed of 1.8 per second, though the target is
        // 1 away.
        var step = PreviewController.StepNeck(Vector2.Zero, new Vector2(1f, 0.1f), 0.1f);
        Assert.Equal(0.18f, step.X, 4);
        Assert.Equal(0.06f, step.Y, 4);
        // Only 0.01 is left on each axis and the step is long, so the result must land exactly on
        // the target and not overshoot.
        var last = PreviewController.StepNeck(new Vector2(0.99f, 0.09f), new Vector2(1f, 0.1f), 0.5f);
        Assert.Equal(new Vector2(1f, 0.1f), last);
    }

    [Fact]
    public void ACloneCopiesEveryValueAndSharesOnlyTheSkillPoint()
    {
        var style = new CharacterPreviewStyles
        {
            CharacterIndex = 7,
            AllowAutoHideUI = true,
            AllowTouchCharacter = false,
            CameraDistance = new MinMaxContainer(1f, 3f, 2f),
            CameraOffset = new Vector2(0.2f, 0.1f),
            SkillCameraPos = new SceneObject("Skill").Transform,
        };
        var clone = style.Clone();
        Assert.IsNotType<CharacterPreviewStyles>(clone);
        Assert.True(clone.AllowAutoHideUI);
        Assert.False(clone.AllowTouchCharacter);
        // The distance container must be a new object with equal values, since the preview changes
        // its Current; a shared one would alter the caller's style.
        Assert.NotSame(style.CameraDistance, clone.CameraDistance);
        Assert.Equal(3f, clone.CameraDistance.Max);
        Assert.Equal(new Vector2(0.2f, 0.1f), clone.CameraOffset);
        Assert.Same(style.SkillCameraPos, clone.SkillCameraPos);
    }
}
