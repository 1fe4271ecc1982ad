/*
 * Checks whose body can trigger an area volume. The constructor registers the models, listens for
 * completed tutorials and loads a table in which tutorial 7 points to event 71, so a start shows
 * up as a 7 in m_completed within a few frames. The test hands colliders to OnTriggerEnter
 * directly, with no physics movement involved.
 */
using Hearth;
using Hearth.Physics;
using Ostrel.DataTypes;
using Ostrel.Tests.Actors;
using static Ostrel.DataTypes.TutorialEventData;

namespace Ostrel.Tests.Content.Tutorial;

/// <summary>A tutorial's area volume starts its tutorial for the local player's body alone.</summary>
public sealed class TutorialAreaColliderTests : EngineTest, IDisposable
{
    private const int TUTORIAL = 7;

    private readonly List<int> m_completed = [];

    public TutorialAreaColliderTests()
    {
        CharacterModelKit.Register("Face_Test", "Hair_Test");
        var manager = new SceneObject("Tutorials").AddComponent<TutorialManager>();
        manager.OnTutorialCompleted += m_completed.Add;
        TutorialDataTable.instance.Load([new TutorialData { Index = TUTORIAL, EventIndex = 71 }],
            [new TutorialEventData { Index = 71, Type = TutorialEventTypes.StopEventSystem, Value = "0" }], [], _ => true, _ => { });
        Host.StepFrames(1);
    }

    /// <summary>
    /// Listing IDisposable again on the class makes this explicit version the one called through
    /// the interface. The plain Dispose call inside reaches the inherited method, not this one, so
    /// it doesn't recurse. The character list is cleared because it is reached statically and could
    /// carry over into the next test.
    /// </summary>
    void IDisposable.Dispose()
    {
        CharacterManager.ClearCharacterList();
        Dispose();
    }

    private static Collider Body(CharacterObject character) => character.SceneObject.AddComponent<SphereCollider>();

    [Fact]
    public void AnotherPlayerOrAMonsterWalksThroughAndOnlyTheLocalPlayerStartsTheTutorial()
    {
        var player = CharacterManager.CreateCharacter(CharacterModelKit.Data(11), CharacterTypes.Player, true)!;
        var other = CharacterManager.CreateCharacter(CharacterModelKit.Data(12), CharacterTypes.NetPlayer, true)!;
        var wolf = new SceneObject("Wolf").AddComponent<SphereCollider>();
        var volume = new SceneObject("Volume").AddComponent<TutorialAreaCollider>();
        volume.m_TutorialIndex = TUTORIAL;

        volume.OnTriggerEnter(Body(other));
        volume.OnTriggerEnter(wolf);
        // Ten frames give a wrongly started tutorial time to finish and be recorded, so the empty
        // list below means something.
        Host.StepFrames(10);
        Assert.True(volume.m_CanPlay);
        Assert.Empty(m_completed);

        var own = Body(player);
        volume.OnTriggerEnter(own);
        Host.StepFrames(10);
        Assert.False(volume.m_CanPlay);
        Assert.Equal([TUTORIAL], m_completed);

        // The volume plays its tutorial once.
        volume.OnTriggerEnter(own);
        Host.StepFrames(10);
        Assert.Equal([TUTORIAL], m_completed);
    }
}
