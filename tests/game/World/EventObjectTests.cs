/*
 * Drives an EventObject through being switched off and on and through trigger contacts, and
 * AttachOnFloor through finding the ground. NewEventObject builds a gate whose event rows count
 * their runs in m_raised; a test then calls the gate, steps the host's frames and compares the
 * visuals or the counts read through Raised. The ground test needs no gate: it lays its own
 * collider and drops an object over or under it.
 */
using System.Numerics;
using Hearth;
using Hearth.Physics;
using Ostrel.Tests.Actors;

namespace Ostrel.Tests.World;

/// <summary>A map's scripted object switched on and off, what of the player's comings and goings it reports, and its standing on the ground.</summary>
public sealed class EventObjectTests : EngineTest, IDisposable
{
    private readonly Dictionary<MapEventData.ConditionType, int> m_raised = [];

    /// <summary>
    /// Implemented explicitly, so the plain Dispose() call at its end reaches the base's method and
    /// doesn't call this one again.
    /// </summary>
    void IDisposable.Dispose()
    {
        // Clearing the characters looks up the scene they stand in.
        SceneTables.Write();
        CharacterManager.ClearCharacterList();
        Dispose();
    }

    /// <summary>
    /// Without an end visual, m_endObject stays unset. The gate comes back after one frame and with
    /// no counts.
    /// </summary>
    private EventObject NewEventObject(bool withEnd = true)
    {
        var eventObject = new SceneObject("Gate").AddComponent<EventObject>();
        eventObject.m_startObject = Child(eventObject, "Shut");
        if (withEnd)
            eventObject.m_endObject = Child(eventObject, "Opening");
        var handler = eventObject.GetEventHandler();
        foreach (var condition in new[] { MapEventData.ConditionType.Active, MapEventData.ConditionType.Deactive,
            MapEventData.ConditionType.EnterArea, MapEventData.ConditionType.ExitArea })
        {
            // Adding the condition's value to 1 gives the four rows different ids, and Repeat
            // keeps a row filed after it has run.
            var row = new MapEventData { ID = 1 + (int)condition, Condition = condition, Repeat = true };
            // Each pass of the loop has its own condition variable, so each row counts under its
            // own condition.
            row.m_mapEventDelegate.Add(_ => m_raised[condition] = m_raised.GetValueOrDefault(condition) + 1);
            handler.Add(condition, row);
        }
        new SceneObject("Events").AddComponent<MapEventManager>();
        Host.StepFrames(1);
        // Drops whatever the first frame raised, so a test counts only what it causes itself.
        m_raised.Clear();
        return eventObject;
    }

    private static SceneObject Child(EventObject parent, string name)
    {
        var child = new SceneObject(name);
        child.Transform.SetParent(parent.Transform, false);
        return child;
    }

    private int Raised(MapEventData.ConditionType condition) => m_raised.GetValueOrDefault(condition);

    [Fact]
    public void ASwitchedOffObjectStaysUntilItsClosingVisualEndsAndASwitchOnBringsItBack()
    {
        var gate = NewEventObject();
        gate.DeactiveEventObject(null);
        Host.StepFrames(2);
        Assert.True(gate.deActiveObject);
        Assert.Equal((false, true, true), (gate.m_startObject!.ActiveSelf, gate.m_endObject!.ActiveSelf, gate.SceneObject.ActiveSelf));

        // Ends the closing visual by hand; the object notices on the next frame and switches
        // itself off.
        gate.m_endObject.SetActive(false);
        Host.StepFrames(1);
        Assert.False(gate.SceneObject.ActiveSelf);

        // The object is inactive here, so this call has to wake it as well as restore the start
        // visual.
        gate.ActiveEventObject(null);
        Host.StepFrames(1);
        Assert.False(gate.deActiveObject);
        Assert.Equal((true, false, true), (gate.m_startObject.ActiveSelf, gate.m_endObject.ActiveSelf, gate.SceneObject.ActiveSelf));
        Assert.Equal((1, 1), (Raised(MapEventData.ConditionType.Deactive), Raised(MapEventData.ConditionType.Active)));
    }

    [Fact]
    public void WithoutAClosingVisualASwitchedOffObjectGoesAtOnce()
    {
        var gate = NewEventObject(withEnd: false);
        gate.DeactiveEventObject(null);
        Host.StepFrames(1);
        Assert.False(gate.SceneObject.ActiveSelf);
    }

    [Fact]
    public void OnlyThePlayersOwnBodyRaisesTheComingsAndGoings()
    {
        var marker = NewEventObject();
        CharacterModelKit.Register("Face_Test", "Hair_Test");
        var player = CharacterManager.CreateCharacter(CharacterModelKit.Data(11), CharacterTypes.Player, true)!;
        var other = AreaFixture.Character(Share.E_REALM.EMPIRE);
        var otherBody = other.SceneObject.AddComponent<SphereCollider>();
        var playerBody = player.SceneObject.GetComponent<CapsuleCollider>()!;
        Host.StepFrames(1);

        // The trigger methods are called directly, so the result doesn't depend on the bodies
        // overlapping.
        marker.OnTriggerEnter(otherBody);
        marker.OnTriggerExit(otherBody);
        // A row that ran would have left a key, so an empty dictionary shows that neither call
        // raised anything.
        Assert.Empty(m_raised);
        marker.OnTriggerEnter(playerBody);
        marker.OnTriggerExit(playerBody);
        Assert.Equal((1, 1), (Raised(MapEventData.ConditionType.EnterArea), Raised(MapEventData.ConditionType.ExitArea)));
    }

    [Theory]
    // The ray starts 100 m above the object and reaches 300 m: ground within 200 m below or 100 m above it is found.
    [InlineData(5f, 0f)]
    [InlineData(199f, 0f)]
    [InlineData(210f, 210f)]
    [InlineData(-99f, 0f)]
    [InlineData(-150f, -150f)]
    public void AnObjectIsSetOnTheGroundThatItsRayReaches(float height, float standsAt)
    {
        Layers.SetName(ProjectLayers.Map, SceneManager.MAP_LAYER_NAME);
        var ground = new SceneObject("Ground") { Layer = ProjectLayers.Map };
        ground.AddComponent<BoxCollider>().Size = new Vector3(40f, 1f, 40f);
        // A box 1 m thick centred at -0.5 has its top at 0, the height expected wherever the ray
        // hits. It spans 20 m each way, so it lies under (3, 4).
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        Host.StepFrames(1);

        var placed = new SceneObject("Portal");
        // From 210 the ray runs from 310 down to 10 and misses the ground, so the height stays
        // 210. From -99 it starts at 1 and hits; from -150 it starts at -50, already below the
        // ground.
        placed.Transform.Position = new Vector3(3f, height, 4f);
        placed.AddComponent<AttachOnFloor>();
        Host.StepFrames(2);
        var at = placed.Transform.Position;
        Assert.Equal((3f, 4f), (at.X, at.Z));
        Assert.Equal(standsAt, at.Y, 0.01f);
    }
}
