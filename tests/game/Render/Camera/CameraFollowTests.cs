/*
 * Moves the hero or the scenery, lets host time run and measures where the camera rig ends up. The
 * rig, its camera, the hero and the position and yaw helpers come from CameraRigTest, with the
 * hero starting at the origin. The follow eases towards its goal, so most checks wait some seconds
 * and allow a tolerance. Two tests call a CameraInterpolator directly instead, which lets them
 * check a single step exactly.
 */
using System.Numerics;
using Hearth;
using Hearth.Animation;
using Ostrel.DataTypes;
using Ostrel.Tests.Data;

namespace Ostrel.Tests.Render.Camera;

/// <summary>The rig's settings, its follow behind the hero, the back swing and the hold of a scripted camera move.</summary>
public sealed class CameraFollowTests : CameraRigTest
{
    [Theory]
    [InlineData(CameraController.ViewModes.Near, 5.76f, 4.56f, 8.76f, 30f, true)]
    [InlineData(CameraController.ViewModes.Fixed, 5.76f, 4.56f, 8.76f, 30f, true)]
    [InlineData(CameraController.ViewModes.Free, 13.5f, 12.8f, 14.6f, 36f, true)]
    [InlineData(CameraController.ViewModes.Normal, 5.6f, 4.56f, 8.55f, 30f, false)]
    [InlineData(CameraController.ViewModes.Far, 8.55f, 4.56f, 8.55f, 30f, false)]
    public void EachModeHasItsDistancesAndOnlyTheChosenModesKeepAPinchedDefault(CameraController.ViewModes mode, float distance,
        float min, float max, float angle, bool keepsPinch)
    {
        m_rig.SetViewMode(mode);
        var setting = m_rig.Setting;
        Assert.Equal(mode, setting.ViewMode);
        Assert.Equal((distance, min, max, angle), (setting.DefaultCameraDistance, setting.MinCameraDistance, setting.MaxCameraDistance, setting.DefaultCameraAngle));
        Assert.Equal(distance, m_rig.TargetCameraDistance);
        // Near, Fixed and Free store the new default and the other two ignore it. The value is not
        // limited to the mode's range: Free keeps 7 although its minimum is 12.8.
        setting.SetDefaultCameraDistance(7f);
        Assert.Equal(keepsPinch ? 7f : distance, setting.DefaultCameraDistance);
    }

    [Fact]
    public void AFieldOfViewAdjustmentSurvivesModeChanges()
    {
        Assert.Equal(60f, m_rig.Setting.FieldOfView);
        m_rig.SetFov(50f);
        // The adjustment is kept as a difference from the mode's own angle, 50 - 60 = -10. Free's
        // own angle is thus 43, and the target below becomes 33.
        Assert.Equal(-10f, m_rig.AdjustFieldOfView);
        m_rig.SetViewMode(CameraController.ViewModes.Free);
        Assert.Equal(33f, m_rig.TargetFieldOfView);
        // The camera eases to the target angle, so it needs time before its real value is
        // compared.
        Host.RunFor(2);
        Assert.Equal(33f, m_camera.FieldOfView, 0.05f);
    }

    /// <summary>
    /// The starting place follows from distance 5.6 at 30 degrees: 5.6 × 0.5 = 2.8 up and 5.6 ×
    /// 0.866 = 4.85 back. After the walk the rig settles at the mode's default of 5.76 instead,
    /// which is 2.88 up and about 4.99 back.
    /// </summary>
    [Fact]
    public void TheRigStandsBehindTheHeroLookingAtItsHeadAndFollowsItsWalk()
    {
        // Placed from the reference framing: 5.6 back and 30 degrees up.
        Assert.Equal(new Vector3(0f, 2.8f, -4.85f), Rig, new VectorTolerance(0.02f));
        m_hero.Transform.Position = new Vector3(3f, 0f, 10f);
        Host.RunFor(3);
        var flat = m_hero.Transform.Position - Rig;
        // Height is dropped here because the next two checks measure the level distance and the
        // height separately.
        flat.Y = 0f;
        Assert.Equal(5.76f * MathF.Cos(30f * MathF.PI / 180f), flat.Length(), 0.05f);
        Assert.Equal(5.76f * MathF.Sin(30f * MathF.PI / 180f), Rig.Y, 0.05f);
        var towardHead = Vector3.Normalize(HeroHead - Rig);
        Assert.True(Vector3.Dot(towardHead, m_rig.Transform.Forward) > 0.999f);
    }

    [Theory]
    [InlineData("WaitCamShake", true)]
    [InlineData("Intro", false)]
    public void AScriptedCameraMoveHoldsTheFollow(string transformerState, bool follows)
    {
        var controller = new AnimatorController("Transformer");
        var machine = controller.AddLayer("Base").StateMachine;
        machine.AddState(transformerState);
        // The state has no transitions, so the transformer stays in it for the whole test.
        // WaitCamShake is its resting state and lets the rig follow; any other state holds the
        // rig.
        machine.DefaultState = transformerState;
        var transformer = new SceneObject("Transformer").AddComponent<Animator>();
        transformer.RuntimeAnimatorController = controller;
        m_rig.Transformer = transformer;
        var before = Rig;
        m_hero.Transform.Position = new Vector3(0f, 0f, 10f);
        Host.RunFor(1);
        // The hero jumped 10 units, so a following rig moves far more than 1 and a held one stays
        // below it.
        Assert.Equal(follows, Vector3.Distance(before, Rig) > 1f);
    }

    [Theory]
    [InlineData(90f)]
    [InlineData(-60f)]
    [InlineData(170f)]
    public void ABackSwingTurnsTheShortWayAndEndsBehindTheHero(float heroYaw)
    {
        m_hero.Transform.Rotation = Euler.ToQuaternion(0f, heroYaw, 0f);
        m_rig.SetOnCameraToBackward(80f, force: true);
        Host.StepFrames(2);
        // After two frames the yaw must have the hero's sign and a smaller size: under way, and on
        // the short side. For 170 degrees the long way round would give a negative yaw.
        Assert.True(MathF.Sign(RigYaw) == MathF.Sign(heroYaw) && MathF.Abs(RigYaw) < MathF.Abs(heroYaw), $"yaw {RigYaw}");
        Assert.True(MathF.Sign(RigYaw) == MathF.Sign(heroYaw) && MathF.Abs(RigYaw) < MathF.Abs(heroYaw));
        Host.RunFor(5);
        // The swing must end by itself once the rig is behind the hero.
        Assert.False(m_rig.IsBackwardSmoothMode);
        Assert.Equal(heroYaw, RigYaw, 0.2f);
    }

    [Fact]
    public void TouchingThePadCancelsTheBackSwing()
    {
        m_hero.Transform.Rotation = Euler.ToQuaternion(0f, 90f, 0f);
        m_rig.SetOnCameraToBackward(80f, force: false);
        // Checked before the touch, so that the later false proves a cancel and not a swing that
        // never began.
        Assert.True(m_rig.IsBackwardSmoothMode);
        m_rig.IsTouchingPad = true;
        Host.RunFor(1);
        Assert.False(m_rig.IsBackwardSmoothMode);
        // The touch comes before any frame has run, so the rig has not turned at all.
        Assert.Equal(0f, RigYaw, 0.01f);
    }

    /// <summary>
    /// The limit itself still counts as in range.
    /// </summary>
    [Theory]
    [InlineData(45f, false)]
    [InlineData(46f, true)]
    public void TheHeroIsOutOfRangeBeyondFortyFiveDegrees(float heroYaw, bool outOfRange)
    {
        m_hero.Transform.Rotation = Euler.ToQuaternion(0f, heroYaw, 0f);
        Assert.Equal(outOfRange, m_rig.IsOutOfRange());
    }

    [Fact]
    public void TheRigRisesOutOfARisingGround()
    {
        var hill = new SceneObject("Hill") { Layer = ProjectLayers.Map };
        var box = hill.AddComponent<Hearth.Physics.BoxCollider>();
        box.Size = new Vector3(40f, 4f, 40f);
        // The box reaches from z = -42 to z = -2 with its top at y = 2, so it lies under the rig
        // but not under the hero at the origin.
        box.Center = new Vector3(0f, 0f, -22f);
        Host.RunFor(4);
        float ground = 2f;
        // The rig must keep 1 unit above the ground, less a small tolerance for easing.
        Assert.True(Rig.Y >= ground + 1f - 0.05f, $"the rig at {Rig.Y} sank into the hill");
        // A raised rig that still looks at the hero has to look down more steeply than its usual
        // 30 degrees.
        Assert.True(m_rig.CameraPitch > 30f);
    }

    [Fact]
    public void InTheFieldBossViewASunkenRigIsLiftedAndEasedToItsDistanceFromTheBossesLookAtPoint()
    {
        using var tables = new TableFolder();
        // The offset is looked up by the boss's index, so 2901 must match the monster record
        // below.
        TableHelper.WriteBinary(new List<BossConfigData> { new() { Index = BossConfigData.DEFAULT_INDEX }, new() { Index = 2901, CameraLookAtHeightOffset = 2f } });
        TableHelper.WriteBinary(new List<FieldBossRuleData>());
        var boss = new SceneObject("Boss").AddComponent<MonsterObject>();
        var data = new MonsterObjectData();
        data.SetTableData(new MonsterDataRecord { Index = 2901, Type = Share.E_MOB_TYPE.FIELD_BOSS });
        boss.MonsterData = data;
        boss.Transform.Position = new Vector3(0f, 0f, 10f);
        new SceneObject("Field").AddComponent<FieldManager>()!.FieldBoss = boss;
        var interpolator = new CameraInterpolator(m_rig);
        // The boss's place raised by its look-at offset of 2.
        var lookAt = new Vector3(0f, 2f, 10f);

        // The ground is at 0, so the rig must stand at 1.5 or above.
        m_rig.Transform.Position = new Vector3(0f, 1.6f, 0f);
        // At 1.6 the rig is above the limit, so the call must leave it untouched.
        interpolator.InterpolateWithMapHeight(true);
        Assert.Equal(new Vector3(0f, 1.6f, 0f), Rig);

        m_rig.Transform.Position = new Vector3(0f, 0.5f, 0f);
        // Measured before the lift, about 10.11. Lifting to 1.5 shortens it to about 10.01, so the
        // rig has to back away slightly to regain it.
        float distance = Vector3.Distance(lookAt, Rig);
        var lifted = new Vector3(0f, 1.5f, 0f);
        var kept = lookAt + Vector3.Normalize(lifted - lookAt) * distance;
        // One call covers only a share of the way, the frame time times 5 and at most 1, so the
        // rig ends between the lifted and the final place.
        var expected = Vector3.Lerp(lifted, kept, MathF.Min(Time.DeltaTime * 5f, 1f));
        interpolator.InterpolateWithMapHeight(true);
        Assert.Equal(expected.Y, Rig.Y, 0.001f);
        Assert.Equal(expected.Z, Rig.Z, 0.001f);
        Assert.True(Vector3.Dot(m_rig.Transform.Forward, Vector3.Normalize(lookAt - Rig)) > 0.9999f, "the rig does not look at the boss");
    }

    [Fact]
    public void AFullShareTurnPutsTheRigOppositeTheTargetAtOnce()
    {
        var interpolator = new CameraInterpolator(m_rig);
        var target = new SceneObject("Wolf").Transform;
        // A target at the hero's own place gives no direction, so the yaw must stay at 0.
        target.Position = m_hero.Transform.Position;
        interpolator.RotateToTarget(target, 1000f);
        Assert.Equal(0f, RigYaw, 0.01f);
        target.Position = new Vector3(10f, 0f, 0f);
        Assert.True(interpolator.HasToRotateToTarget(target));
        // The share of 1000 is far above a full turn, so one call completes it. The target lies
        // along +X from the hero, which is a yaw of 90.
        interpolator.RotateToTarget(target, 1000f);
        Assert.False(interpolator.HasToRotateToTarget(target));
        Assert.Equal(90f, RigYaw, 0.01f);
    }

    [Fact]
    public void AWallOnTheMapPullsTheRigInFrontOfItAndLettingGoRestoresTheDistance()
    {
        m_rig.SetViewMode(CameraController.ViewModes.Fixed);
        var wall = new SceneObject("Wall") { Layer = ProjectLayers.Map };
        var box = wall.AddComponent<Hearth.Physics.BoxCollider>();
        box.Size = new Vector3(20f, 20f, 0.2f);
        // The wall is 0.2 thick, so the face towards the hero is at z = -3.2. The rig must stop in
        // front of that face.
        box.Center = new Vector3(0f, 0f, -3.3f);
        Host.RunFor(1);
        var lookAt = HeroHead;
        Assert.True(Rig.Z > -3.2f && Rig.Z < -2.5f, $"the rig at {Rig} is not just in front of the wall");
        var along = Vector3.Normalize(Rig - lookAt);
        // The full-distance place is 5.76 back at 30 degrees up; the rig stays on the line from the head to it.
        var full = new Vector3(0f, 5.76f * 0.5f, -5.76f * MathF.Cos(30f * MathF.PI / 180f));
        Assert.True(Vector3.Dot(along, Vector3.Normalize(full - lookAt)) > 0.999f, "the rig left its line of view");
        // The wall shortens only the actual distance. The wanted one stays at 5.76, which is what
        // brings the rig back later.
        Assert.Equal(5.76f, m_rig.TargetCameraDistance);

        // Removed at once, so the collider is already gone when the next frame looks for walls.
        EngineObject.DestroyImmediate(wall);
        Host.RunFor(1);
        Assert.Equal(5.76f, Vector3.Distance(Rig, new Vector3(0f, 0f, 0f)), 0.05f);
    }

    [Fact]
    public void ThePreviewCameraIsMadeOnceAndTheFieldCameraComesBack()
    {
        m_rig.ViewTarget = CameraController.ViewTargets.PreviewCharacter;
        var container = m_rig.CameraComponentCloneContainer;
        var clone = m_rig.CameraComponentClone;
        Assert.NotNull(container);
        Assert.Equal("CameraContainer(Inventory)", container!.Name);
        Assert.Equal(40f, clone!.FieldOfView);
        Assert.False(m_camera.SceneObject.ActiveSelf);

        // Choosing the same target again must reuse the container and the camera, not build a
        // second pair.
        m_rig.SetViewTarget(CameraController.ViewTargets.PreviewCharacter);
        Assert.Same(container, m_rig.CameraComponentCloneContainer);
        Assert.Same(clone, m_rig.CameraComponentClone);

        m_rig.ViewTarget = CameraController.ViewTargets.FieldCharacter;
        Assert.True(m_camera.SceneObject.ActiveSelf);
        // The container is only switched off, not destroyed.
        Assert.False(container.ActiveSelf);
    }

    private sealed class VectorTolerance(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;

        /// <summary>
        /// Vectors within the tolerance count as equal and so must share a hash code. A constant is
        /// the simple way to guarantee that.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
