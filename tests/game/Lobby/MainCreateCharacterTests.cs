/*
 * Checks the stage of the character creation screen: how its component is found, which styles and
 * realm positions it hands out, and how long its moves take. The tests build the SceneObject under
 * OBJECT_NAME and add the component themselves, because Instance looks for that name first and
 * then for the component on it, with its own error for each. Movement is checked by stepping the
 * host 10 ms a frame.
 */
using System.Numerics;
using Hearth;

namespace Ostrel.Tests.Lobby;

public sealed class MainCreateCharacterTests : EngineTest
{
    [Fact]
    public void TheStagingIsFoundOnlyOnItsObjectAndAgainAfterItsSceneWent()
    {
        Assert.Equal("not found Main_CreateCharacter object", Assert.Throws<InvalidOperationException>(() => Main_CreateCharacter.Instance).Message);
        var obj = new SceneObject(Main_CreateCharacter.OBJECT_NAME);
        Assert.Equal("not found Main_CreateCharacter component", Assert.Throws<InvalidOperationException>(() => Main_CreateCharacter.Instance).Message);
        var first = obj.AddComponent<Main_CreateCharacter>();
        Assert.Same(first, Main_CreateCharacter.Instance);
        // The object has to be gone at once: the next one takes the same name, and Instance must
        // return its component rather than a remembered first one.
        EngineObject.DestroyImmediate(obj);
        var second = new SceneObject(Main_CreateCharacter.OBJECT_NAME).AddComponent<Main_CreateCharacter>();
        Assert.Same(second, Main_CreateCharacter.Instance);
    }

    [Fact]
    public void EachClassHasItsOwnStyleForBothViewsAndOtherIndicesAndRealmsHaveNone()
    {
        var staging = new SceneObject(Main_CreateCharacter.OBJECT_NAME).AddComponent<Main_CreateCharacter>();
        var styles = staging.PreviewStyles;
        int[] classes = [1000110, 1000002, 1000003, 1000004, 1000005, 1000006];
        var choice = classes.Select(styles.GetPreviewStyle).ToList();
        var custom = classes.Select(styles.GetPreviewStyle_Custom).ToList();
        // Six classes in two views make 12 styles; two entries sharing one would leave 11 or
        // fewer.
        Assert.Equal(12, choice.Concat(custom).Distinct().Count());
        Assert.Same(styles.m_Warrior, styles.GetPreviewStyle(1000110));
        Assert.Same(styles.m_CustomGuardian, styles.GetPreviewStyle_Custom(1000004));
        Assert.Null(styles.GetPreviewStyle(1000001));
        Assert.Null(styles.GetPreviewStyle_Custom(-1));

        var locations = staging.Locations;
        locations.m_CameraRealm2 = new SceneObject("CameraRealm2").Transform;
        locations.m_CharacterRealm1 = new SceneObject("CharacterRealm1").Transform;
        Assert.Same(locations.m_CameraRealm2, locations.GetCameraLocation(2));
        Assert.Same(locations.m_CharacterRealm1, locations.GetCharacterLocation(1));
        Assert.Null(locations.GetCameraLocation(0));
        Assert.Null(locations.GetCharacterLocation(3));
        Assert.Equal(0.05f, staging.FadeOpenDuration);
        Assert.Equal(0.05f, staging.FadeCloseDuration);
    }

    [Fact]
    public void AMoveArrivesInAQuarterSecondAndItsTurnInAFifth()
    {
        var staging = new SceneObject(Main_CreateCharacter.OBJECT_NAME).AddComponent<Main_CreateCharacter>();
        var rig = new SceneObject("CameraContainer");
        staging.MoveTo(rig, new Vector3(4, 2, -6), new Vector3(0, 90, 0));
        // 21 frames of 0.01 s make 0.21 s, so the 0.2 s turn is over while the 0.25 s move is
        // still under way. The six frames below reach 0.27 s, past both.
        Host.StepFrames(21, 0.01);
        // A rotation and its negated quaternion are the same turn, hence the absolute value.
        Assert.True(MathF.Abs(Quaternion.Dot(rig.Transform.Rotation, Quaternion.CreateFromYawPitchRoll(MathF.PI / 2, 0, 0))) > 0.9999f);
        Assert.True(Vector3.Distance(new Vector3(4, 2, -6), rig.Transform.Position) > 1e-3f);
        Host.StepFrames(6, 0.01);
        Assert.True(Vector3.Distance(new Vector3(4, 2, -6), rig.Transform.Position) < 1e-3f);
    }
}
