using Hearth;
using static Ostrel.PlayerController;

namespace Ostrel.Tests.Actors.Controllers.Auto;

/// <summary>The player's manual target: what a tap chooses, switches or drops, and what it tells the target's listeners.</summary>
public sealed class PlayerTargetingTests : CharacterTest, IDisposable
{
    private readonly SceneManager m_scenes;
    private readonly PlayerController m_player;
    private readonly List<LivingObject?> m_heard = [];

    public PlayerTargetingTests()
    {
        UserDataStorage.BattleInfo.PlayType.Value = BattlePlayType.Manual;
        m_scenes = new SceneObject("Scenes").AddComponent<SceneManager>();
        m_scenes.m_curSceneData = new SceneData { SceneID = 1001, Type = SceneData.SceneType.Field };
        var character = CharacterManager.CreateCharacter(CharacterModelKit.Data(), CharacterTypes.Player, true)!;
        m_player = Assert.IsType<PlayerController>(character.Controllers!.NController);
        m_player.AutoTargetChangedEvent += m_heard.Add;
    }

    void IDisposable.Dispose()
    {
        UserDataStorage.BattleInfo.PlayType.Value = BattlePlayType.Manual;
        // Without a scene manager the list is cleared as for any scene but the lobby; its scene table is not read.
        EngineObject.DestroyImmediate(m_scenes.SceneObject);
        CharacterManager.ClearCharacterList();
        Dispose();
    }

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
        Assert.Equal([wolf], m_heard);
    }

    [Fact]
    public void ABotIsNoManualTargetAndTheListenersHearThePreviousOne()
    {
        var wolf = Actor<TestMonster>("Wolf");
        m_player.ManualTargeting(wolf);
        m_player.ManualTargeting(Actor<TestBot>("Bot"));
        Assert.Same(wolf, m_player.m_targetManual);
        Assert.Equal([wolf, wolf], m_heard);
    }

    [Fact]
    public void UnderAutoPlayAChosenTargetTakesOverTheAutoTypeUntilItIsDropped()
    {
        UserDataStorage.BattleInfo.PlayType.Value = BattlePlayType.Auto;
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
        m_scenes.m_curSceneData = new SceneData { SceneID = 3001, Type = SceneData.SceneType.Arena };
        m_player.ManualTargeting(Actor<TestMonster>("Wolf"));
        Assert.Null(m_player.m_targetManual);
        Assert.Empty(m_heard);
    }

    [Fact]
    public void ATargetWithLessThanOneHitPointCountsAsGone()
    {
        var wolf = Actor<TestMonster>("Wolf");
        m_player.ManualTargeting(wolf);
        wolf.LivingData!.Health.Value = 0.5f;
        Assert.False(m_player.IsManualTargetExist());
    }
}
