/*
 * Checks the player's potions at two levels. PotionTests makes single potion objects with a chosen
 * scene, health, serial and count, and asks whether they may be used and how their cool-down
 * falls. PotionControllerTests pushes real stacks into an item world and lets a PotionController
 * follow them through the shared item-changed event, where a falling count starts the cool-down.
 * Time moves only when a test calls Update with seconds. Both classes load the cool-down setting
 * first and empty that table again at the end.
 */
using Hearth;
using Ostrel.DataTypes;
using Ostrel.Tests.Actors;
using Ostrel.Tests.Data;

namespace Ostrel.Tests.Combat.Status;

/// <summary>When the player's potions may be drunk, and how their cool-down runs.</summary>
public sealed class PotionTests : EngineTest, IDisposable
{
    private readonly TableFolder m_tables = new();

    public PotionTests()
    {
        // The row is in milliseconds: 4000 gives the health potion a cool-down of 4 seconds.
        TableHelper.WriteBinary(new List<CommonConfigData> { new() { Key = PotionObject_HP.COOLDOWN_KEY, RawValue = "4000" } });
        CommonConfigDataTable.instance.LoadPool();
    }

    /// <summary>
    /// The class lists IDisposable again, so a call through the interface lands here and not in
    /// EngineTest. The base method must therefore be called by hand, after the tables are emptied
    /// and the folder is disposed.
    /// </summary>
    public new void Dispose()
    {
        TableHelper.WriteBinary(new List<CommonConfigData>());
        CommonConfigDataTable.instance.LoadPool();
        m_tables.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// Availability depends on the current scene and the actor's health, so both are in place
    /// before a potion is made for the returned controllers.
    /// </summary>
    private static ControllerCollection Player(float health, float maxHealth, SceneData.SceneType scene)
    {
        new SceneObject("Scenes").AddComponent<SceneManager>().m_curSceneData = new SceneData { SceneID = 1001, Type = scene };
        var actor = new SceneObject("Player").AddComponent<TestMonster>();
        var data = new MonsterObjectData();
        actor.InitData(data, false);
        data.MaxHealth.Value = maxHealth;
        data.Health.Value = health;
        return new ControllerCollection(actor);
    }

    /// <summary>
    /// 77 is just a serial other than 0, since 0 means the potion is not held. The index must be a
    /// known one, as CreatePotionObject returns null otherwise.
    /// </summary>
    private static PotionObject Potion(int index, ControllerCollection parent, int count = 3) =>
        PotionController.CreatePotionObject(index, parent, 77, count)!;

    [Theory]
    [InlineData(SceneData.SceneType.Field, 100f, false, true)]
    [InlineData(SceneData.SceneType.Field, 60f, true, true)]
    [InlineData(SceneData.SceneType.Dungeon, 60f, true, true)]
    [InlineData(SceneData.SceneType.SpecialDungeon, 60f, true, true)]
    [InlineData(SceneData.SceneType.RvR, 60f, true, true)]
    [InlineData(SceneData.SceneType.RaidDungeon, 60f, false, false)]
    [InlineData(SceneData.SceneType.Field_Conflict, 60f, false, false)]
    [InlineData(SceneData.SceneType.Arena, 60f, false, false)]
    public void APotionIsAvailableInItsScenesAndTheHealthPotionOnlyBelowFullHealth(SceneData.SceneType scene, float health, bool hp, bool immunity)
    {
        // The first row has full health in an allowed scene, so only the health potion refuses.
        // The last three refuse both potions by scene, though health is 60 of 100.
        var player = Player(health, 100f, scene);
        Assert.Equal(hp, Potion(PotionController.HP_POTION_INDEX, player).IsAvailable);
        Assert.Equal(immunity, Potion(PotionController.IMMUNITY_POTION_INDEX, player).IsAvailable);
    }

    [Fact]
    public void AnEmptyStackACoolingPotionOrAPotionNotHeldCannotBeUsed()
    {
        var player = Player(60f, 100f, SceneData.SceneType.Field);
        // Health and scene would allow use here, so each refusal comes from the count, the serial
        // or the cool-down alone.
        Assert.False(Potion(PotionController.HP_POTION_INDEX, player, count: 0).IsAvailable);
        Assert.False(PotionController.CreatePotionObject(PotionController.HP_POTION_INDEX, player, 0, 3)!.Use());
        Assert.Null(PotionController.CreatePotionObject(3000402, player, 77, 3));

        var cooling = Potion(PotionController.HP_POTION_INDEX, player);
        cooling.SetCooldown();
        Assert.Equal(4f, cooling.RemainCooldownTime.Value);
        Assert.False(cooling.IsAvailable);
    }

    [Fact]
    public void TheCoolDownRunsDownToZeroAndNoFurther()
    {
        var immunity = Potion(PotionController.IMMUNITY_POTION_INDEX, Player(60f, 100f, SceneData.SceneType.Field));
        immunity.SetCooldown();
        // The immunity potion cools for 10 seconds, not the configured 4: 10 - 4 = 6, and then 6 -
        // 7 stops at 0.
        immunity.Update(4f);
        Assert.Equal(6f, immunity.RemainCooldownTime.Value);
        immunity.Update(7f);
        Assert.Equal(0f, immunity.RemainCooldownTime.Value);
        Assert.True(immunity.IsAvailable);
    }
}

/// <summary>The player's potions as the inventory holds them, and the count changes that start their cool-down.</summary>
public sealed class PotionControllerTests : EngineTest, IDisposable
{
    /// <summary>
    /// Assigned in the constructor's body, because C# runs field initializers before the base
    /// constructor.
    /// </summary>
    private readonly Ostrel.Tests.Items.ItemWorld m_world;

    public PotionControllerTests()
    {
        // Made after the engine's reset, which would forget the tables it loads.
        m_world = new Ostrel.Tests.Items.ItemWorld();
        TableHelper.WriteBinary(new List<CommonConfigData> { new() { Key = PotionObject_HP.COOLDOWN_KEY, RawValue = "4000" } });
        CommonConfigDataTable.instance.LoadPool();
    }

    /// <summary>
    /// This explicit method takes calls through the interface. The plain Dispose() at its end is
    /// the inherited one, so it does not call itself.
    /// </summary>
    void IDisposable.Dispose()
    {
        TableHelper.WriteBinary(new List<CommonConfigData>());
        CommonConfigDataTable.instance.LoadPool();
        m_world.Dispose();
        Dispose();
    }

    /// <summary>
    /// The tests push their stack before calling this, and the health potion then holds that
    /// stack's serial and count. The caller has to clear the controller.
    /// </summary>
    private static PotionController Controller()
    {
        new SceneObject("Scenes").AddComponent<SceneManager>().m_curSceneData = new SceneData { SceneID = 1001, Type = SceneData.SceneType.Field };
        var actor = new SceneObject("Player").AddComponent<TestMonster>();
        actor.InitData(new MonsterObjectData(), false);
        return new PotionController(new ControllerCollection(actor));
    }

    [Fact]
    public void ACountThatFallsStartsTheCoolDownWhileARiseOrAnEmptyStackDoesNot()
    {
        var stack = m_world.Push(m_world.Record(Ostrel.Tests.Items.ItemWorld.Potion, stack: 3))[0];
        var potions = Controller();
        try
        {
            var hp = potions.GetPotionObject(PotionType.HP)!;
            Assert.Equal((stack.i64ItemSerial, 3), (hp.ItemSerial, hp.Count.Value));
            // No immunity stack was pushed, so that potion exists with serial 0 and count 0 rather
            // than being null.
            Assert.Equal((0L, 0), (potions.GetPotionObject(PotionType.Immunity)!.ItemSerial, potions.GetPotionObject(PotionType.Immunity)!.Count.Value));

            // 3 to 2 is a fall, which starts the 4 seconds.
            UserDataStorage.RaiseFieldItemChanged(stack.i64ItemSerial, 2);
            Assert.Equal((2, 4f), (hp.Count.Value, hp.RemainCooldownTime.Value));
            potions.Update(1f);
            Assert.Equal(3f, hp.RemainCooldownTime.Value);

            // Bought potions raise the count without touching the cool-down.
            UserDataStorage.RaiseFieldItemChanged(stack.i64ItemSerial, 7);
            Assert.Equal((7, 3f), (hp.Count.Value, hp.RemainCooldownTime.Value));
            potions.Update(3.5f);
            Assert.Equal(0f, hp.RemainCooldownTime.Value);

            // 7 to 0 is a fall too, yet nothing is left to drink, so the cool-down stays at 0.
            UserDataStorage.RaiseFieldItemChanged(stack.i64ItemSerial, 0);
            Assert.Equal((0, 0f), (hp.Count.Value, hp.RemainCooldownTime.Value));

            // A stack that is no potion is not heard.
            var stone = m_world.Push(m_world.Record(Ostrel.Tests.Items.ItemWorld.Stone, stack: 5))[0];
            UserDataStorage.RaiseFieldItemChanged(stone.i64ItemSerial, 1);
            Assert.Equal(stack.i64ItemSerial, hp.ItemSerial);
        }
        finally
        {
            // Runs even when an assertion fails, as the item event is shared and outlives the
            // test.
            potions.Clear();
        }
    }

    /// <summary>The item changes and the effects' events outlive every actor: a destroyed player's controllers stop
    /// listening, and nothing of the player stays reachable through them.</summary>
    [Fact]
    public void ADestroyedPlayersControllersStopListeningAndLeaveItCollectable()
    {
        var stack = m_world.Push(m_world.Record(Ostrel.Tests.Items.ItemWorld.Potion, stack: 3))[0];
        // Only weak references come back, so the test itself keeps nothing of the player alive.
        var (player, potion) = DestroyedPlayer();
        // The frame after the destroying one drops the player's cancelled delayed calls.
        Host.StepFrames(2);
        // A potion still listening would now show 2, so the accepted answers are the old 3 or null
        // for one already collected.
        UserDataStorage.RaiseFieldItemChanged(stack.i64ItemSerial, 2);
        // A potion already collected heard nothing either.
        Assert.Contains(CountOf(potion), new int?[] { 3, null });
        // The second collection takes objects that were kept through the first one for their
        // finalizers.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.False(player.IsAlive);
    }

    /// <summary>
    /// Without inlining, the strong reference read from Target lives only in this method's frame
    /// and cannot keep the potion alive in the caller's.
    /// </summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private static int? CountOf(WeakReference potion) => (potion.Target as PotionObject)?.Count.Value;

    /// <summary>A player set up with its controllers, destroyed; weak references to it and to its health potion.</summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private static (WeakReference Player, WeakReference Potion) DestroyedPlayer()
    {
        new SceneObject("Scenes").AddComponent<SceneManager>().m_curSceneData = new SceneData { SceneID = 1001, Type = SceneData.SceneType.Field };
        var actor = new SceneObject("Player").AddComponent<TestMonster>();
        actor.InitData(new MonsterObjectData(), false);
        // The controllers are read only after this call, which sets the actor up as a player.
        actor.InitComponent_Player(CharacterTypes.Player);
        var potion = actor.Controllers!.PotionController!.GetPotionObject(PotionType.HP)!;
        // Shows that the potion was bound to the pushed stack; one that never held it would also
        // ignore the later change, and the test would prove nothing.
        Assert.Equal(3, potion.Count.Value);
        EngineObject.Destroy(actor.SceneObject);
        return (new WeakReference(actor), new WeakReference(potion));
    }
}
