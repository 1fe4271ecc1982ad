/*
 * Checks what the intro director sets up without a selected character and how it reacts to its
 * foes' health. The manager is created before the director, and one frame lets the scene set
 * itself up. The health test calls the handler directly and reads the manager's used indices: 135
 * appears once a foe drops below half, 136 when the last listed foe is gone.
 */
using Hearth;
using Ostrel.Tests.Net;

namespace Ostrel.Tests.Content.Tutorial;

public class IntroDirectorTests : TrafficFixture
{
    private readonly TutorialManager m_manager;
    private readonly Main_TutorialIntro m_director;

    public IntroDirectorTests()
    {
        m_manager = new SceneObject("Tutorials").AddComponent<TutorialManager>();
        m_director = new SceneObject("Director").AddComponent<Main_TutorialIntro>();
        Host.StepFrames(1);
    }

    private static CharacterObject Foe(string name) => new SceneObject(name).AddComponent<CharacterObject>();

    [Fact]
    public void WithoutASelectedCharacterTheSceneGetsItsContainersButNoCastAndNoIntro()
    {
        Assert.True(SceneObject.Find(Main_TutorialIntro.PLAYERS_CONTAINER).IsAlive());
        Assert.True(SceneObject.Find(Main_TutorialIntro.MONSTERS_CONTAINER).IsAlive());
        Assert.False(SceneObject.Find(Main_TutorialIntro.PLAYER_NAME).IsAlive());
        Assert.Empty(m_manager.Model.DoingIndices);
    }

    [Fact]
    public void HalfHealthStartsOnceAndOnlyTheLastFoesDeathStartsTheEnd()
    {
        var first = Foe("playerEnemy1");
        var second = Foe("playerEnemy2");
        // Filled by hand under the names of the two scene objects, since a death removes the entry
        // of that name; the handler gets by with null values.
        m_director.m_LivedEnemyList["playerEnemy1"] = null;
        m_director.m_LivedEnemyList["playerEnemy2"] = null;

        // Exactly half is not below half.
        m_director.enemyPlayer_HPChanged(first, 100f, 50f);
        Assert.Empty(m_manager.m_UsedIntroTutorialIndices);
        m_director.enemyPlayer_HPChanged(first, 100f, 49f);
        Assert.Equal([135], m_manager.m_UsedIntroTutorialIndices);

        m_director.enemyPlayer_HPChanged(first, 100f, 0f);
        // A repeated death report changes nothing: the other foe is still listed, so the ending
        // isn't started.
        m_director.enemyPlayer_HPChanged(first, 100f, 0f);
        Assert.Equal(["playerEnemy2"], m_director.m_LivedEnemyList.Keys);
        Assert.Equal([135], m_manager.m_UsedIntroTutorialIndices);

        // One blow from full to nothing on the last foe.
        m_director.enemyPlayer_HPChanged(second, 100f, 0f);
        // Zero is below half as well, but 135 has been used and isn't added again; the emptied
        // list brings 136.
        Assert.Empty(m_director.m_LivedEnemyList);
        Assert.Equal([135, 136], m_manager.m_UsedIntroTutorialIndices.Order());
    }
}
