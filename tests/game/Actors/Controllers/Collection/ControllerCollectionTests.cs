/*
 * Creates characters and monsters and inspects the controller set each one ends up with. The
 * constructor lays down the monster fixture, the character kit and a monster table whose rows name
 * different AI classes. Characters then come from CharacterManager and monsters from the fixture's
 * manager, and the tests look at the actor's Controllers. The character list is static, so it is
 * cleared both before and after each test.
 */
using Hearth;
using Hearth.Physics;
using Ostrel.DataTypes;
using Share;

namespace Ostrel.Tests.Actors.Controllers.Collection;

/// <summary>The controller set each actor kind gets, the AI controller chosen by kind or by table row, and held monsters.</summary>
public sealed class ControllerCollectionTests : EngineTest, IDisposable
{
    private const int HeldTotem = 2101;
    private const int NamelessBeast = 2102;

    private readonly MonsterFixture m_monsters;

    public ControllerCollectionTests()
    {
        // The monster fixture's table folder comes first, so the character kit's sprint table lands in it.
        m_monsters = new MonsterFixture();
        CharacterModelKit.Register("Face_Test", "Hair_Test");
        CharacterManager.ClearCharacterList();
        // The rows differ mainly in AIScriptFile: a bare class name, a name with its namespace,
        // and a class that is no AI controller.
        TableHelper.WriteBinary(new List<MonsterDataRecord>
        {
            new() { Index = MonsterFixture.Wolf, PrefabFileName = "Wolf_Grey", Type = E_MOB_TYPE.MONSTER, Scale = 1.5f, AIScriptFile = "MonsterNormalController" },
            new() { Index = HeldTotem, PrefabFileName = "Boar_Maned", Type = E_MOB_TYPE.MONSTER, Scale = 1f, AIScriptFile = "Ostrel.MonsterController", MonsterPropertyFlag = 1 },
            new() { Index = NamelessBeast, PrefabFileName = "Boar_Maned", Type = E_MOB_TYPE.MONSTER, Scale = 1f, AIScriptFile = "CharacterManager" },
        });
        // The read has to follow the write, so that it finds these rows.
        MonsterDataTable.instance.GetAll();
    }

    /// <summary>
    /// Implementing the interface again makes the test runner's call land here. The characters and
    /// the fixture are released first, and the inherited Dispose comes last.
    /// </summary>
    void IDisposable.Dispose()
    {
        CharacterManager.ClearCharacterList();
        m_monsters.Dispose();
        Dispose();
    }

    [Fact]
    public void ThePlayerGetsItsControllerAndTheWholeSetWiredToItself()
    {
        var player = CharacterManager.CreateCharacter(CharacterModelKit.Data(), CharacterTypes.Player, true)!;
        var set = player.Controllers!;
        var ai = Assert.IsType<PlayerController>(set.NController);
        Assert.Same(player, ai.m_Owner);
        Assert.Same(player, set.Owner);
        // Comparing references shows that the set holds the very component sitting on the player,
        // not a second one.
        Assert.Same(player.GetComponent<MovingController>(), set.MovingController);
        Assert.Same(player.GetComponent<HelpController>(), set.HelpController);
        Assert.NotNull(set.PotionController);
        Assert.NotNull(set.ReturnController);
        Assert.NotNull(set.LivingObjectUtilityController);
        Assert.NotNull(set.BattleStateController);
        Assert.True(set.AnimationEventController.IsAlive());
        Assert.Same(player, set.AnimationEventController.Owner);
        // The common set-up ends idle.
        Assert.Equal(AIStateTypes.Idle, ai.m_aiState);
    }

    [Theory]
    [InlineData(CharacterTypes.Preview)]
    [InlineData(CharacterTypes.UserBotNormal)]
    public void ACharacterKindWithoutAnAIControllerIsRefusedByName(CharacterTypes type)
    {
        var actor = new SceneObject("Actor").AddComponent<TestActor>();
        // The method is called directly because CharacterManager can create a Preview without an
        // error, as the next test does.
        var error = Assert.Throws<InvalidOperationException>(() => actor.InitComponent_Player(type));
        Assert.Equal("not specified character type : " + type, error.Message);
    }

    [Fact]
    public void APreviewHasNoAIControllerAndClearingItTouchesNothingItLacks()
    {
        var preview = CharacterManager.CreateCharacter(CharacterModelKit.Data(), CharacterTypes.Preview, true)!;
        var set = preview.Controllers!;
        Assert.Null(set.NController);
        Assert.Null(set.ReturnController);
        Assert.Null(set.StateController);
        Assert.NotNull(set.AnimationController);
        Assert.NotNull(set.LivingObjectUtilityController);
        // There is no assertion after this: the test passes when Clear gets through the missing
        // controllers without throwing.
        set.Clear();
    }

    [Fact]
    public void AMonsterTakesTheAIClassItsRowNamesWithOrWithoutItsNamespace()
    {
        var wolf = m_monsters.Manager.CreateMonster(MonsterFixture.Wolf, MonsterFixture.Placement(1), false)!;
        Assert.IsType<MonsterNormalController>(wolf.Controllers!.NController);
        var totem = m_monsters.Manager.CreateMonster(HeldTotem, MonsterFixture.Placement(2, HeldTotem), false)!;
        // IsType demands the exact class, so a derived one such as MonsterNormalController would
        // fail here.
        Assert.IsType<MonsterController>(totem.Controllers!.NController);
    }

    [Fact]
    public void AHeldMonsterNeverTurnsAndCannotBePushed()
    {
        var totem = m_monsters.Manager.CreateMonster(HeldTotem, MonsterFixture.Placement(2, HeldTotem), false)!;
        var ai = Assert.IsType<MonsterController>(totem.Controllers!.NController);
        Assert.Equal(0f, ai.LookAtSpeed);
        var body = totem.GetComponent<PhysicsBody>();
        // A body is optional. A monster without one passes on its turning speed alone, and one
        // that has a body must have it kinematic.
        if (body.IsAlive())
            Assert.True(body.IsKinematic);
    }

    [Fact]
    public void ARowNamingNoAIControllerClassLeavesTheMonsterWithoutAIAndSaysWhy()
    {
        // A wrong class name does not stop the creation: the monster is still returned, and the
        // problem shows only in the log.
        var beast = m_monsters.Manager.CreateMonster(NamelessBeast, MonsterFixture.Placement(3, NamelessBeast), false)!;
        Assert.Null(beast.Controllers!.NController);
        Assert.Contains(Logged, e => e.Message.Contains("No AI controller class named 'CharacterManager'", StringComparison.Ordinal));
    }

    [Fact]
    public void APooledMonsterGetsANewAIControllerButKeepsItsSetAndItsOneReceiver()
    {
        var wolf = m_monsters.Manager.CreateMonster(MonsterFixture.Wolf, MonsterFixture.Placement(1), false)!;
        var set = wolf.Controllers!;
        var first = set.NController;
        var utility = set.LivingObjectUtilityController;
        DestroyNow(first!);
        // Setting up the same object a second time stands for its reuse from the pool. The set and
        // its utility controller are kept, and only the destroyed AI controller is replaced.
        wolf.InitComponent_Monster();
        Assert.Same(set, wolf.Controllers);
        Assert.Same(utility, set.LivingObjectUtilityController);
        Assert.NotSame(first, set.NController);
        // Inactive children are searched too, so a second receiver added by the repeated set-up
        // could not hide.
        Assert.Single(wolf.GetComponentsInChildren<AnimationEventReceiver>(true));
    }

    private void DestroyNow(Component component)
    {
        EngineObject.Destroy(component);
        // The frame lets the destruction take effect before the caller sets the monster up again.
        Host.StepFrames(1, 0.02);
    }
}
