/*
 * Drives the effects hooked onto the camera rig: fading of objects that hide the hero, tweened
 * shakes, skill and scripted moves, and the background black-out. The constructor gives the rig a
 * shake node and a shaker animator, which the shake test reads back. The fading tests must first
 * set a VisibleDevice and install SceneRenderer, then place boxes with Hider between rig and hero
 * and step a few frames. Timed effects are checked once while running and once after their end.
 */
using System.Numerics;
using Hearth;
using Hearth.Animation;
using Hearth.Physics;
using Hearth.Rendering;
using Hearth.Tweening;

namespace Ostrel.Tests.Render.Camera;

/// <summary>Occlusion fading, shakes and their lock, skill camera moves and the background black-out.</summary>
public sealed class CameraHookTests : CameraRigTest
{
    private readonly SceneObject m_shakeNode;

    public CameraHookTests()
    {
        // A node of its own, so a shake shows up as its local position and the rig's follow does
        // not disturb the reading.
        m_shakeNode = new SceneObject("iTweenShakeController");
        m_rig.ShakeNode = m_shakeNode;
        var controller = new AnimatorController("Shaker");
        controller.AddParameter("CamShake01", AnimatorControllerParameterType.Trigger)
            .AddParameter("CamShake02", AnimatorControllerParameterType.Trigger)
            .AddParameter("CamShake03", AnimatorControllerParameterType.Trigger)
            .AddParameter("WaitCamShake", AnimatorControllerParameterType.Trigger);
        controller.AddLayer("Base").StateMachine.AddState("WaitCamShake");
        var shaker = m_camera.SceneObject.AddComponent<Animator>();
        shaker.RuntimeAnimatorController = controller;
        m_rig.Shaker = shaker;
    }

    private static readonly Mesh s_box = Box();

    /// <summary>
    /// Places a thin box at height 2 on the hero's centre line. With a z between the rig and the
    /// hero it cuts the line of view. The Map_Object layer makes it fade.
    /// </summary>
    private MeshRenderer Hider(string name, float z)
    {
        var rock = new SceneObject(name) { Layer = ProjectLayers.Map_Object };
        rock.Transform.Position = new Vector3(0f, 2f, z);
        rock.AddComponent<BoxCollider>().Size = new Vector3(1f, 1f, 0.2f);
        var renderer = rock.AddComponent<MeshRenderer>();
        renderer.Mesh = s_box;
        renderer.SharedMaterial = new Material("Hearth/Lit") { Name = name };
        return renderer;
    }

    [Fact]
    public void ObjectsHidingTheHeroFadeTogetherAndComeBackWhenTheyStop()
    {
        Host.Graphics = new VisibleDevice();
        SceneRenderer.Install();
        var first = Hider("Rock A", -1f);
        // Keeps the array itself, because the later checks compare by reference: the very same
        // materials must come back, not equal copies.
        var own = first.SharedMaterials;
        Host.StepFrames(3);
        var faded = first.SharedMaterials;
        Assert.Equal(CameraController.FADE_SHADER_NAME, faded[0].Shader.Name);
        // The factor depends on how many objects hide the hero together: 0.5 for one, 0.25 for two
        // and 0.2 for three.
        Assert.Equal(0.5f, faded[0].GetFloat(CameraController.FADE_FACTOR_PROPERTY));
        var second = Hider("Rock B", -2f);
        var third = Hider("Rock C", -3f);
        Host.StepFrames(3);
        // New hiders change the factor on the materials already in place; they must not be created
        // again.
        Assert.Same(faded, first.SharedMaterials);
        Assert.Equal(0.2f, faded[0].GetFloat(CameraController.FADE_FACTOR_PROPERTY));
        third.SceneObject.SetActive(false);
        Host.StepFrames(3);
        Assert.Equal(0.25f, faded[0].GetFloat(CameraController.FADE_FACTOR_PROPERTY));
        // Moved 30 units aside, the first rock no longer hides anything. With the third switched
        // off, the second is alone and returns to 0.5.
        first.Transform.Position = new Vector3(30f, 2f, -1f);
        Host.StepFrames(3);
        Assert.Same(own, first.SharedMaterials);
        Assert.Equal(0.5f, second.SharedMaterials[0].GetFloat(CameraController.FADE_FACTOR_PROPERTY));
    }

    [Fact]
    public void AFullResetGivesTheObjectsFadedAtThatMomentTheirOwnMaterialsBack()
    {
        Host.Graphics = new VisibleDevice();
        SceneRenderer.Install();
        var rock = Hider("Rock A", -1f);
        var own = rock.SharedMaterials;
        Host.StepFrames(3);
        Assert.Equal(CameraController.FADE_SHADER_NAME, rock.SharedMaterials[0].Shader.Name);
        // No frame runs after this call, so the materials must be restored by the reset itself.
        m_rig.InitCamera();
        Assert.Same(own, rock.SharedMaterials);
        Assert.Empty(m_rig.FadedRenderers);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AFadedObjectKeepsTheColourItDrewWithWhetherItsMaterialSetsOneOrNot(bool tinted)
    {
        Host.Graphics = new VisibleDevice();
        SceneRenderer.Install();
        var wall = Hider("Wall", -1f);
        var own = wall.SharedMaterial!;
        if (tinted)
            own.Color = new Color(0.6f, 0.5f, 0.4f, 1f);
        Host.StepFrames(3);
        var faded = wall.SharedMaterial!;
        Assert.Equal(CameraController.FADE_SHADER_NAME, faded.Shader.Name);
        // A faded material may carry a colour only if its source does. An added default would
        // count as a set colour and could change how the object is drawn.
        Assert.Equal(own.Properties.Has(ShaderIds.Color), faded.Properties.Has(ShaderIds.Color));
        Assert.Equal(own.Color, faded.Color);
    }

    [Fact]
    public void ShakesWaitForTheUnlockButARunningShakeFinishes()
    {
        m_rig.API_ShakeWithITween(1f, 0.5f, Ease.Linear);
        Host.StepFrames(3);
        Assert.NotEqual(Vector3.Zero, m_shakeNode.Transform.LocalPosition);
        m_rig.API_LockShaker();
        Assert.True(m_rig.LockShaker);
        // Asks for 5 seconds where the running shake has 0.5. One second later the first is over
        // but this one would still be moving, so a resting node proves it was refused.
        m_rig.API_ShakeWithITween(1f, 5f, Ease.Linear);
        Host.RunFor(1);
        Assert.Equal(Vector3.Zero, m_shakeNode.Transform.LocalPosition);
        Assert.False(Tweens.IsTweening(m_shakeNode.Transform));
        m_rig.API_UnlockShaker();
        // A vector shakes each axis by its own amount, so with only Y set the X position stays
        // exactly 0.
        m_rig.API_ShakeWithITween(new Vector3(0f, 2f, 0f), 1f, Ease.Linear);
        Host.StepFrames(3);
        Assert.Equal(0f, m_shakeNode.Transform.LocalPosition.X);
        Assert.NotEqual(0f, m_shakeNode.Transform.LocalPosition.Y);
    }

    [Fact]
    public void SkillCameraMovesAreRefusedInTheFreeModeAndSnapToTheReferenceFramingElsewhere()
    {
        m_rig.SetViewMode(CameraController.ViewModes.Free);
        m_rig.API_SkillCamAnimationStart("Skill1");
        Assert.False(m_rig.SkillCamAnimation);
        Assert.False(m_rig.CameraAnimatorScene);
        m_rig.SetViewMode(CameraController.ViewModes.Near);
        // Pushes the distance away from its default, so that the snap to 5.6 below cannot pass by
        // chance.
        m_rig.On_PinchIn(new Hearth.TouchControls.Gesture { DeltaPinch = 1000f });
        m_rig.API_SkillCamAnimationStart("Skill1");
        Assert.True(m_rig.SkillCamAnimation);
        Assert.Equal((5.6f, 30f), (m_rig.CameraDistance, m_rig.CameraPitch));
        m_rig.API_SkillCamAnimationEnd();
        // Ending the move hands the target back to the mode's default distance.
        Assert.Equal(m_rig.Setting.DefaultCameraDistance, m_rig.TargetCameraDistance);
    }

    [Fact]
    public void AScriptedMoveRunsFromItsTriggerUntilTheTransformerRestsAgain()
    {
        var controller = new AnimatorController("Transformer");
        controller.AddParameter("Intro", AnimatorControllerParameterType.Trigger)
            .AddParameter("Outro", AnimatorControllerParameterType.Trigger);
        var machine = controller.AddLayer("Base").StateMachine;
        var rest = machine.AddState("WaitCamShake");
        machine.DefaultState = "WaitCamShake";
        var intro = machine.AddState("Intro", new AnimationClip("Intro") { Length = 1f });
        // Both transitions take no time, so the scripted move lasts exactly the clip's one second.
        rest.AddTransition("Intro").AddCondition(AnimatorConditionMode.If, 0f, "Intro").Duration = 0f;
        var back = intro.AddTransition("WaitCamShake", hasExitTime: true);
        // Exit time is a share of the clip, so 1 means its end.
        back.ExitTime = 1f;
        back.Duration = 0f;
        var transformer = new SceneObject("Transformer").AddComponent<Animator>();
        transformer.RuntimeAnimatorController = controller;
        m_rig.Transformer = transformer;
        // Lets the animator enter its resting state before the trigger is set.
        Host.StepFrames(2);

        m_rig.API_SetTriggerOfTransformer("Intro");
        Assert.True(m_rig.CameraAnimatorScene);
        Host.RunFor(0.5);
        Assert.True(m_rig.CameraAnimatorScene);
        // 1.5 seconds in all, past the end of the clip and the return to rest.
        Host.RunFor(1);
        Assert.False(m_rig.CameraAnimatorScene);

        // A move that never leaves the resting state keeps the mark until a later move completes.
        m_rig.API_SetTriggerOfTransformer("Outro");
        Host.RunFor(2);
        Assert.True(m_rig.CameraAnimatorScene);
        m_rig.API_SetTriggerOfTransformer("Intro");
        Host.RunFor(1.5);
        Assert.False(m_rig.CameraAnimatorScene);

        // With the lock set, the trigger call must not even set the mark.
        m_rig.LockAnimation = true;
        m_rig.API_SetTriggerOfTransformer("Intro");
        Assert.False(m_rig.CameraAnimatorScene);
    }

    [Fact]
    public void BlindnessDuringABackgroundFadeKeepsTheMonstersUntilTheFadeEnds()
    {
        // Starts with all layers visible, so that the layers hidden later are the rig's doing.
        m_camera.CullingMask = Layers.All;
        var original = m_camera.BackgroundColor;
        var flags = m_rig.BlackOutBackGroundType;
        m_rig.API_FadeBackground(1f);
        Host.StepFrames(1);
        int character = 1 << ProjectLayers.Character;
        // The leading 1 is the bit of layer 0, which stays visible along with the characters,
        // monsters and bosses.
        int withMonsters = 1 | character | (1 << ProjectLayers.Monster) | (1 << ProjectLayers.Boss);
        Assert.Equal(withMonsters, m_camera.CullingMask);
        Assert.Equal(new Color(0f, 0f, 0f, 1f), m_camera.BackgroundColor);
        // Blindness alone hides the monsters too, but while the fade runs the wider mask must
        // hold.
        flags.Lock(CameraController.BlackOutBackgroundTypes.Blind);
        Assert.Equal(withMonsters, m_camera.CullingMask);
        // Past the fade's one second only the blindness remains, so the monster and boss bits go.
        Host.RunFor(1.5);
        Assert.Equal(1 | character, m_camera.CullingMask);
        Assert.Equal(CameraClearFlags.SolidColor, m_camera.ClearFlags);
        // This releases the last black-out, so the original background colour must return.
        flags.Unlock(CameraController.BlackOutBackgroundTypes.Blind);
        Assert.Equal(original, m_camera.BackgroundColor);
    }

    private static Mesh Box()
    {
        var mesh = new Mesh("box");
        var v = new List<Vector3>();
        // The three bits of i choose the side on x, y and z. For i = 5 that is right, bottom and
        // far: (0.5, -0.5, 0.1) after z is scaled by 0.2. The size matches the collider in Hider.
        for (int i = 0; i < 8; i++)
            v.Add(new Vector3((i & 1) - 0.5f, ((i >> 1) & 1) - 0.5f, ((i >> 2) & 1) - 0.5f) * new Vector3(1f, 1f, 0.2f));
        mesh.Vertices = [.. v];
        mesh.Normals = [.. v.Select(Vector3.Normalize)];
        mesh.Uv = new Vector2[8];
        mesh.Triangles = [0, 2, 1, 1, 2, 3, 4, 5, 6, 5, 7, 6, 0, 1, 4, 1, 5, 4, 2, 6, 3, 3, 6, 7, 0, 4, 2, 2, 4, 6, 1, 3, 5, 3, 7, 5];
        // The vertices were set by hand, so the bounds have to be worked out from them before the
        // renderer can judge what is in view.
        mesh.RecalculateBounds();
        return mesh;
    }
}
