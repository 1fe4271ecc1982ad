/*
 * Puts a new FieldManager through its field and dungeon states, its traces and its infiltration
 * alarms. The constructor gives each test a manager that has had one frame. Most tests hook a
 * static event of FieldManager, drive the instance through its setters, and compare what the
 * handler recorded with the state left behind; the alarm test reads the zone set and the ringing
 * flag instead.
 */
using Hearth;
using Share;

namespace Ostrel.Tests.World;

/// <summary>The field's state, the one-shot trace handlers and the infiltration alarm.</summary>
public sealed class FieldManagerTests : EngineTest
{
    private readonly FieldManager m_field;

    public FieldManagerTests()
    {
        m_field = new SceneObject("Field").AddComponent<FieldManager>();
        Host.StepFrames(1);
    }

    [Fact]
    public void OnlyAFirstNormalStateIsTakenOverInAField()
    {
        var changes = new List<(FIELD_STATE, FIELD_STATE, float)>();
        FieldManager.OnFieldStateChanged += (from, to, remain) => changes.Add((from, to, remain));
        // From IDLE this state is ignored: nothing changes and no event is raised.
        m_field.SetFieldState(FIELD_STATE.FIELD_IDLE, 5f);
        Assert.Equal(FIELD_STATE.IDLE, m_field.CurrentFieldState);
        m_field.SetFieldState(FIELD_STATE.NORMAL, 30f);
        // A repeated NORMAL is dropped even with another remaining time, so listeners hear of 30
        // and never of 20.
        m_field.SetFieldState(FIELD_STATE.NORMAL, 20f);
        Assert.Equal([(FIELD_STATE.IDLE, FIELD_STATE.NORMAL, 30f)], changes);
        Assert.Equal(FIELD_STATE.NORMAL, m_field.CurrentFieldState);
    }

    [Fact]
    public void ADungeonFollowsEveryChangedState()
    {
        var states = new List<FIELD_STATE>();
        FieldManager.OnDungeonStateChanged += states.Add;
        m_field.SetDungeonState(FIELD_STATE.INDUN_NORMAL);
        // Repeating the current state raises nothing, so three calls leave two entries.
        m_field.SetDungeonState(FIELD_STATE.INDUN_NORMAL);
        m_field.SetDungeonState(FIELD_STATE.NORMAL);
        Assert.Equal([FIELD_STATE.INDUN_NORMAL, FIELD_STATE.NORMAL], states);
    }

    [Fact]
    public void ClearingNothingRaisesNothingAndAClearedTraceAnnouncesItOnce()
    {
        int clears = 0;
        FieldManager.OnTracingClearEvent += () => clears++;
        // The result tells whether there was a trace to clear.
        Assert.False(m_field.ClearTracing());
        Assert.Equal(0, clears);

        int completions = 0;
        FieldManager.OnTracingCompledEvent += () => completions++;
        m_field.TracingType = TracingType.Position;
        Assert.True(m_field.ClearTracing());
        Assert.False(m_field.IsTracing);
        Assert.Equal(1, clears);
        // Handlers added for the cleared trace never fire for a later one.
        m_field.TracingType = TracingType.Position;
        m_field.OnTracingCompleted();
        Assert.Equal(0, completions);
        Assert.Equal(1, clears);
    }

    [Fact]
    public void ATraceThatEndedByItselfTakesItsCompletionHandlersWithIt()
    {
        int completions = 0;
        FieldManager.OnTracingCompledEvent += () => completions++;
        // A moving-object trace sets its type to none before it completes, so the clear that follows finds nothing.
        m_field.OnTracingCompleted();
        // The first completion used up the handler, so finishing this second trace leaves the
        // count at 1.
        m_field.TracingType = TracingType.Position;
        m_field.OnTracingCompleted();
        Assert.Equal(1, completions);
    }

    [Fact]
    public void ANewSceneStartsUntracedAndIdle()
    {
        var changes = new List<(TracingType, TracingType)>();
        FieldManager.OnTracingChangedEvent += (from, to) => changes.Add((from, to));
        m_field.TracingType = TracingType.StaticObject;
        m_field.TraceObject = new SceneObject("Target");
        m_field.SetFieldState(FIELD_STATE.NORMAL, 0f);

        // Clear and the level-loaded call run in this order, and the checks below hold for the two
        // together.
        m_field.Clear();
        m_field.OnLevelWasLoaded_FromSceneManager();

        Assert.False(m_field.IsTracing);
        Assert.Null(m_field.TraceObject);
        Assert.Equal(FIELD_STATE.IDLE, m_field.CurrentFieldState);
        // Only the start of the trace is heard; its return to none doesn't reach the handler.
        Assert.Equal([(TracingType.None, TracingType.StaticObject)], changes);
    }

    [Fact]
    public void AlarmsSharingAZoneRingForItOnceAndFallSilentWhenTheIntrudersLeave()
    {
        Ostrel.DataTypes.TableHelper.WriteBinary(new List<QuestData>
        {
            new() { QuestIndex = 7, RefZoneIndexString = "1010012/1010013" },
            new() { QuestIndex = 8, RefZoneIndexString = "1010013" },
        });
        m_field.UpdateInfiltrationAlarm(1, 7, 2);
        m_field.UpdateInfiltrationAlarm(2, 8, 1);
        // Called after each batch of updates, before the zone set and the ringing flag are read.
        m_field.InfiltrationAlarmInfoChanged();
        // Quest 7 names zones 1010012 and 1010013, which give 12 and 13; quest 8 gives 13 again,
        // and the set holds it once.
        Assert.Equal([12, 13], m_field.InfiltrationAlarmZoneSet.Order());
        Assert.True(m_field.IsRingingInfiltrationAlarm);

        // An entry keeps its alarm quest and takes the new count.
        m_field.UpdateInfiltrationAlarm(1, 99, 0);
        // With this, both entries have a count of 0, and the alarm stops ringing.
        m_field.UpdateInfiltrationAlarm(2, 8, 0);
        m_field.InfiltrationAlarmInfoChanged();
        Assert.False(m_field.IsRingingInfiltrationAlarm);
    }
}
