/*
 * Checks how a live PlayerController picks, keeps and drops its manual target. The tests reach
 * that choice by three ways: a direct ManualTargeting call, a made-up gesture given to
 * On_SimpleTap, and a spawn packet whose creation event picks a revenge foe. The constructor sets
 * manual play in a field scene and records in m_heard what AutoTargetChangedEvent passes on, so a
 * test can compare the kept target with what listeners were told. Play type, revenge number,
 * creation event and character list are static and outlive a test, so Dispose has to put them
 * back.
 */
using Hearth;
using Hearth.TouchControls;
using Ostrel.DataTypes;
using Share;
using static Ostrel.PlayerController;

namespace Ostrel.Tests.Actors.Controllers.Auto;

/// <summary>The player's manual target: what a tap chooses, switches or drops, and what it tells the target's listeners.</summary>
public sealed class PlayerTargetingTests : CharacterTest, IDisposable
{
    private readonly SceneManager m_scenes;
    private readonly PlayerController m_player;
    /// <summary>
    /// Filled in call order, so comparing it with a list checks both how often the listeners were
    /// called and with which target.
    /// </summary>
    private readonly List<LivingObject?> m_heard = [];

    public PlayerTargetingTests()
    {
        UserDataStorage.BattleInfo.PlayType.Value = BattlePlayType.Manual;
        m_scenes = new SceneObject("Scenes").AddComponent<SceneManager>();
        // A tap may choose a target in a field; the arena test replaces this data, and the same
        // call then chooses nothing.
        m_scenes.m_curSceneData = new SceneData { SceneID = 1001, Type = SceneData.SceneType.Field };
        var character = CharacterManager.CreateCharacter(CharacterModelKit.Data(), CharacterTypes.Player, true)!;
        // IsType stops the setup here if the player character came with another kind of
        // controller.
        m_player = Assert.IsType<PlayerController>(character.Controllers!.NController);
        m_player.AutoTargetChangedEvent += m_heard.Add;
    }

    /// <summary>
    /// The test runner calls this through IDisposable, while the plain Dispose() at the end reaches
    /// the inherited method. An explicit implementation cannot be called by its simple name, so
    /// this does not call itself.
    /// </summary>
    void IDisposable.Dispose()
    {
        // Removing a handler that was never added does nothing, so this also fits the tests that
        // do not subscribe.
        CharacterManager.OnCharacterCreated -= PacketFlow.OnCreateCharacter_AutoTargetting;
        UserDataStorage.RevengeInfo.Value.RevengeTargetCharacterNumber = 0;
        UserDataStorage.BattleInfo.PlayType.Value = BattlePlayType.Manual;
        // Without a scene manager the list is cleared as for any scene but the lobby; its scene table is not read.
        EngineObject.DestroyImmediate(m_scenes.SceneObject);
        CharacterManager.ClearCharacterList();
        Dispose();
    }

    /// <summary>
    /// Gives the actor full health, because health decides whether IsManualTargetExist counts a
    /// target as present.
    /// </summary>
    private static T Actor<T>(string name) where T : LivingObject
    {
        var actor = new SceneObject(name).AddComponent<T>();
        actor.InitData(new LivingObjectData(), false);
        actor.LivingData!.MaxHealth.Value = 100;
        actor.LivingData.Health.Value = 100;
        return actor;
    }

    [Fact]
    public void TappingTheTargetAgainDropsItWithoutTellingTheListeners()
    {
        var wolf = Actor<TestMonster>("Wolf");
        m_player.ManualTargeting(wolf);
        Assert.Same(wolf, m_player.m_targetManual);
        Assert.True(m_player.IsManualTargetExist());

        m_player.ManualTargeting(wolf);
        Assert.Null(m_player.m_targetManual);
        // Two calls but one entry: the drop raised no event, not even with null.
        Assert.Equal([wolf], m_heard);
    }

    [Fact]
    public void ATapOnAnActorChoosesItAndATapOnTheScreensElementsOverItChoosesNothing()
    {
        var wolf = Actor<TestMonster>("Wolf");
        // The gesture picks the wolf although the tap lies over the interface, so IsOverGui is the
        // only difference from the next tap.
        m_player.On_SimpleTap(new Gesture { PickedObject = wolf.SceneObject, IsOverGui = true });
        Assert.Null(m_player.m_targetManual);

        m_player.On_SimpleTap(new Gesture { PickedObject = wolf.SceneObject });
        Assert.Same(wolf, m_player.m_targetManual);
        // The boss gauge's press chose it; the same press must not reach the actor behind the gauge and drop it.
        m_player.On_SimpleTap(new Gesture { PickedObject = wolf.SceneObject, IsOverGui = true });
        Assert.Same(wolf, m_player.m_targetManual);
    }

    [Fact]
    public void ABotIsNoManualTargetAndTheListenersHearThePreviousOne()
    {
        var wolf = Actor<TestMonster>("Wolf");
        m_player.ManualTargeting(wolf);
        m_player.ManualTargeting(Actor<TestBot>("Bot"));
        Assert.Same(wolf, m_player.m_targetManual);
        // The refused bot still raises the event, with the target that was kept, which is why the
        // wolf is heard twice.
        Assert.Equal([wolf, wolf], m_heard);
    }

    [Fact]
    public void UnderAutoPlayAChosenTargetTakesOverTheAutoTypeUntilItIsDropped()
    {
        UserDataStorage.BattleInfo.PlayType.Value = BattlePlayType.Auto;
        // Set before the target is chosen, since the choice saves the current auto type in
        // m_prevAutoType and the drop brings it back.
        m_player.m_autoType = AutoType.Path;
        var wolf = Actor<TestMonster>("Wolf");
        m_player.ManualTargeting(wolf);
        Assert.Equal(AutoType.ManualTarget, m_player.m_autoType);
        Assert.Equal(AutoType.Path, m_player.m_prevAutoType);

        m_player.ManualTargeting(wolf);
        Assert.Equal(AutoType.Path, m_player.m_autoType);
    }

    [Fact]
    public void InAnArenaATapChoosesNothing()
    {
        // The player was made under the field scene; changing the scene data alone is enough to
        // make the next choice come to nothing.
        m_scenes.m_curSceneData = new SceneData { SceneID = 3001, Type = SceneData.SceneType.Arena };
        m_player.ManualTargeting(Actor<TestMonster>("Wolf"));
        Assert.Null(m_player.m_targetManual);
        Assert.Empty(m_heard);
    }

    /// <summary>
    /// Builds the spawn of another player. The two numbers are separate keys: the revenge match and
    /// GetCharacterObject go by characterNumber, 77 in the test, and not by actorId, 40.
    /// </summary>
    private static SC_ActorSpawn PlayerSpawn(uint actorId, long characterNumber) => new()
    {
        actorInfo = new ActorInfo
        {
            actorId = actorId,
            type = (byte)ActorInfo.Type.PLAYER,
            maxHp = 500,
            currHp = 500,
            pos = new Pos3D { fX = 3, fZ = 4 },
            infoDetail = new PlayerActorInfo
            {
                userNick = "원수",
                character = new FieldCharacter { charNo = characterNumber, dwCharacterIndex = (uint)CharacterModelKit.Row().Index, nLv = 20 },
            },
        },
    };

    [Fact]
    public void ARevengeFoeChosenAsItsSpawnMakesItStaysTheTargetAndItsNextSpawnDropsIt()
    {
        // A spawn stands the actor still, which moves its body to the layer that ignores everything.
        ProjectLayers.Apply();
        m_scenes.LayerMasks = new SceneLayerMaskCollection();
        // The spawn names its character by the index of this row, so the table is filled before
        // the packet is handled.
        TableHelper.WriteBinary(new List<CharacterDataRecord> { CharacterModelKit.Row() });
        CharacterDataTable.instance.LoadPool();
        // The number and the handler must both be in place before the spawn, because the foe is
        // chosen while its creation event runs.
        UserDataStorage.RevengeInfo.Value.RevengeTargetCharacterNumber = 77;
        CharacterManager.OnCharacterCreated += PacketFlow.OnCreateCharacter_AutoTargetting;

        PacketFlow_Actor.SC_ActorSpawned(PlayerSpawn(40, 77));
        var foe = CharacterManager.GetCharacterObject(77);
        Assert.NotNull(foe);
        Assert.Same(foe, m_player.m_targetManual);
        // The constructor had set manual play, so it was the choice of the foe that switched it to
        // auto.
        Assert.Equal(BattlePlayType.Auto, UserDataStorage.BattleInfo.PlayType.Value);
        Assert.True(m_player.IsManualTargetExist());

        // Spawned again, it comes back as a new life of a target chosen before: the choice goes.
        PacketFlow_Actor.SC_ActorSpawned(PlayerSpawn(40, 77));
        Assert.Null(m_player.m_targetManual);
    }

    [Fact]
    public void ATargetWithLessThanOneHitPointCountsAsGone()
    {
        var wolf = Actor<TestMonster>("Wolf");
        m_player.ManualTargeting(wolf);
        // Half a point is above zero, so this shows that the limit is one whole point and not
        // zero.
        wolf.LivingData!.Health.Value = 0.5f;
        Assert.False(m_player.IsManualTargetExist());
    }
}
