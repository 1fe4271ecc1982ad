/*
 * Checks the parts of CharacterObject that depend on its kind, on elapsed time or on the data
 * bound to it. Kind, timer and wrong-data tests put a bare component on a scene object, while the
 * area and nickname tests need a character built by CharacterManager from the registered
 * templates. Time passes through Host.RunFor, so the timers are tested without real waiting.
 */
using Hearth;
using Share;

namespace Ostrel.Tests.Actors;

/// <summary>A character object's kind, its timers and its area, and the part names worked out for its model.</summary>
public sealed class CharacterObjectTests : EngineTest
{
    public CharacterObjectTests()
    {
        CharacterModelKit.Register("Face_Test", "Hair_Test");
        CharacterManager.ClearCharacterList();
    }

    [Theory]
    [InlineData(CharacterTypes.Player, UserTypes.User)]
    [InlineData(CharacterTypes.NetPlayer, UserTypes.User)]
    [InlineData(CharacterTypes.SkillAnimationView, UserTypes.User)]
    [InlineData(CharacterTypes.TutorialPlayer, UserTypes.User)]
    [InlineData(CharacterTypes.ArenaEnemyBot, UserTypes.NonUser)]
    [InlineData(CharacterTypes.FieldPreview, UserTypes.NonUser)]
    [InlineData(CharacterTypes.TutorialPlayerEnemy, UserTypes.NonUser)]
    public void TheKindDecidesTheUserType(CharacterTypes type, UserTypes expected)
    {
        var character = new SceneObject("C").AddComponent<CharacterObject>();
        character.m_characterType = type;
        Assert.Equal(expected, character.UserType);
        // Hit effects follow a narrower rule than the user type: SkillAnimationView and
        // TutorialPlayer count as users but have none.
        Assert.Equal(type is CharacterTypes.Player or CharacterTypes.NetPlayer, character.UseHitEffect);
    }

    [Fact]
    public void TheReconnectionFlagClearsItselfAfterTenSecondsUnlessSetAgain()
    {
        var character = new SceneObject("C").AddComponent<CharacterObject>();
        character.PlayerReconnectFlagInField = true;
        Host.RunFor(6.0);
        // Setting the flag again restarts the ten seconds. At the first check 12 seconds have
        // passed since the first setting but 6 since the second, so it still holds; at 10.5 it has
        // cleared.
        character.PlayerReconnectFlagInField = true;
        Host.RunFor(6.0);
        Assert.True(character.PlayerReconnectFlagInField);
        Host.RunFor(4.5);
        Assert.False(character.PlayerReconnectFlagInField);
    }

    [Fact]
    public void TheRevivalCoolTimeCountsDownToZeroAndNoFurther()
    {
        var character = new SceneObject("C").AddComponent<CharacterObject>();
        character.SetRevivalInfo(true, 5f);
        Assert.True(character.DiedInConflictArea);
        // A small range, as the countdown may already have started. After 7 seconds a plain
        // subtraction would give -2, so the exact 0 below shows the lower limit.
        Assert.InRange(character.RevivalCooltime, 4.9f, 5f);
        Host.RunFor(7.0);
        Assert.Equal(0f, character.RevivalCooltime);
    }

    [Fact]
    public void ThePlayerChangingAreaBeforeItsServerPositionOnlyRemembersTheArea()
    {
        var player = CharacterManager.CreateCharacter(CharacterModelKit.Data(), CharacterTypes.Player, true)!;
        Area? heard = null;
        player.OnAreaChangedEvent += (_, area) => heard = area;
        player.OnAreaChanged(3);
        Assert.Equal(3, player.AreaID);
        Assert.False(player.IsInCamp);
        // No area event is raised while the server position is missing, although AreaID is already
        // 3.
        Assert.Null(heard);
    }

    [Fact]
    public void DataOfAnotherKindLeavesTheCharacterWithoutCharacterData()
    {
        var character = new SceneObject("C").AddComponent<CharacterObject>();
        // Monster data is accepted without an exception, and the readers fall back to an empty
        // name, not null, and to no realm.
        character.InitData(new MonsterObjectData(), false);
        Assert.Equal("", character.Name);
        Assert.Equal(E_REALM.NONE, character.Realm);
    }

    [Fact]
    public void ACharacterReadAsAnyActorIsNamedByItsNickname()
    {
        // The variable is typed as the base class on purpose, so the nickname must also come
        // through LivingObject.Name.
        LivingObject actor = CharacterManager.CreateCharacter(CharacterModelKit.Data(7), CharacterTypes.NetPlayer, true)!;
        Assert.Equal("용사7", actor.Name);
    }

    [Fact]
    public void TheClassDefaultsFillOnlyThePartsStillUnnamed()
    {
        // The face is named beforehand and must survive, while the hair is empty and takes the
        // row's name. The row names no other parts, so those stay null.
        var names = new CharacterPartsPrefabNameInfo { m_FormFace = "Face_Chosen" };
        names.UpdateData(CharacterModelKit.Data());
        Assert.Equal("Face_Chosen", names.m_FormFace);
        Assert.Equal("Hair_Test", names.m_FormHair);
        Assert.All(names.m_PartNames, Assert.Null);
    }
}
