/*
 * Feeds queued device events to an input manager and checks what reaches its listeners. A test
 * queues pointer or key events on Host.Queue, steps frames so that the manager polls its devices,
 * and then reads the records that its recorders kept. Listeners have to be registered before the
 * frame that delivers the event. Two tests read a mouse or keyboard device directly instead, and
 * the last two follow the command translators through locking, creation and destruction.
 */
using System.Numerics;
using Hearth;

namespace Ostrel.Tests.GameInput;

public class InputManagerTests : EngineTest
{
    /// <summary>
    /// Gives the same answer to every record, so a test decides whether this listener consumes the
    /// pointer (DONE) or lets it travel on (PASS).
    /// </summary>
    private sealed class PointerRecorder(INPUT_PROCESS answer) : PointingInputListener
    {
        public readonly List<PointingInput> Seen = [];

        public INPUT_PROCESS OnInput(PointingInput input)
        {
            Seen.Add(input);
            return answer;
        }
    }

    /// <summary>
    /// Answers DONE each time, so a second recorder that still sees the same keys shows that DONE
    /// does not stop a key as it stops a pointer.
    /// </summary>
    private sealed class KeyRecorder : KeyboardInputListener
    {
        public readonly List<KeyboardInput> Seen = [];

        public INPUT_PROCESS OnInput(KeyboardInput input)
        {
            Seen.Add(input);
            return INPUT_PROCESS.DONE;
        }
    }

    private InputManager MakeManager()
    {
        var manager = new SceneObject(nameof(InputManager)).AddComponent<InputManager>();
        Host.StepFrames(1);
        return manager;
    }

    /// <summary>
    /// Writes the records in order of arrival, such as "Left/Hold Left/Down", so one comparison
    /// checks their number, order and phase.
    /// </summary>
    private static string Keys(IEnumerable<KeyboardInput> records) =>
        string.Join(" ", records.Select(r => $"{r.keyCode}/{r.phase}"));

    [Fact]
    public void APointerStopsAtTheFirstListenerThatConsumesItAndEveryKeyListenerSeesEveryKey()
    {
        var manager = MakeManager();
        var consuming = new PointerRecorder(INPUT_PROCESS.DONE);
        var later = new PointerRecorder(INPUT_PROCESS.PASS);
        var keysA = new KeyRecorder();
        var keysB = new KeyRecorder();
        // The order of registration matters here: the consuming listener comes first, so its DONE
        // has to keep the pointer from the later one.
        manager.RegisterPointingInputListener(consuming);
        manager.RegisterPointingInputListener(later);
        manager.RegisterKeyboardInputListener(keysA);
        manager.RegisterKeyboardInputListener(keysB);

        Host.Queue.PointerDown(new Vector2(100, 100));
        Host.Queue.KeyDown(Key.Space);
        Host.Queue.KeyDown(Key.D3);
        Host.StepFrames(1);

        // The mouse record and the mouse's finger: both consumed by the first listener.
        Assert.All(consuming.Seen, p => Assert.Equal(POINTING_INPUT_PHASE.Began, p.phase));
        // Assert.All also passes on an empty list, so this makes sure that a record did arrive.
        Assert.True(consuming.Seen.Count >= 1);
        Assert.Empty(later.Seen);
        // Space arrives as Button0 and the digit 3 as Button3, each with a single Hold record in
        // the frame of its press.
        Assert.Equal("Button0/Hold Button3/Hold", Keys(keysA.Seen));
        Assert.Equal(Keys(keysA.Seen), Keys(keysB.Seen));
    }

    [Fact]
    public void TheMouseBeginsWithoutMovementAndHoldsStillAsStationary()
    {
        var manager = MakeManager();
        var mouse = manager.m_inputDeviceMouse!;
        Host.Queue.PointerMove(new Vector2(10, 10));
        Host.StepFrames(1);
        // A press after a jump still begins without movement.
        Host.Queue.PointerDown(new Vector2(300, 200));
        Host.StepFrames(1);
        // With the manager disabled, the direct OnUpdate calls below are the ones that read the
        // mouse, and each measures movement from the read before it.
        manager.Enabled = false;
        Host.StepFrames(1);
        PointingInput held = mouse.OnUpdate();
        Assert.Equal(POINTING_INPUT_PHASE.Stationary, held.phase);
        Assert.Equal(Vector3.Zero, held.deltaPosition);
        Host.Queue.PointerMove(new Vector2(310, 200));
        Host.StepFrames(1);
        PointingInput moved = mouse.OnUpdate();
        Assert.Equal(POINTING_INPUT_PHASE.Moved, moved.phase);
        // The pointer went from X 300 to 310, hence 10, compared to three decimals.
        Assert.Equal(10, moved.deltaPosition.X, 3);
        Assert.Equal(1, moved.tapCount);

        // The previous position is the origin while the pointer stands at (310, 200); a DOWN must
        // still report no movement instead of that distance.
        var fresh = new InputDeviceMouse { m_prevMousePos = new Vector3(0, 0, 0) };
        var began = new PointingInput();
        fresh.CreateInputInfo(PointingInput.PHASE.DOWN, ref began);
        Assert.Equal(POINTING_INPUT_PHASE.Began, began.phase);
        Assert.Equal(Vector3.Zero, began.deltaPosition);
    }

    [Fact]
    public void AHeldDirectionKeyGivesAMoveEveryFrameWithItsPressAndRelease()
    {
        var manager = MakeManager();
        var keys = new KeyRecorder();
        manager.RegisterKeyboardInputListener(keys);

        Host.Queue.KeyDown(Key.A);
        Host.StepFrames(1);
        // The frame of the press gives two records, Hold before Down; the next frame gives Hold
        // alone.
        Assert.Equal("Left/Hold Left/Down", Keys(keys.Seen));
        Assert.True(keys.Seen[0].axisHorizontal < 0);
        Assert.Equal(0, keys.Seen[0].axisVertical);

        keys.Seen.Clear();
        Host.StepFrames(1);
        Assert.Equal("Left/Hold", Keys(keys.Seen));

        keys.Seen.Clear();
        Host.Queue.KeyUp(Key.A);
        Host.StepFrames(1);
        Assert.EndsWith("Left/Up", Keys(keys.Seen));
        // A Hold may still come in the frame of the release, but not one for Left with a
        // horizontal axis of zero.
        Assert.DoesNotContain(keys.Seen, k => k.phase == KeyboardInput.PHASE.Hold && k.keyCode == KeyboardInput.CODE.Left && k.axisHorizontal == 0);
    }

    [Fact]
    public void AKeypadDigitAndItsMainRowDigitGiveOneRecord()
    {
        // No manager is made, so this single OnUpdate is what collects both keys.
        var keyboard = new InputDeviceKeyboard();
        Host.Queue.KeyDown(Key.D2);
        Host.Queue.KeyDown(Key.Keypad2);
        Host.StepFrames(1);
        Assert.Equal("Button2/Hold", Keys(keyboard.OnUpdate()));
    }

    [Fact]
    public void LockingSilencesEveryTranslatorAndThePollingUntilUnlocked()
    {
        var manager = MakeManager();
        var keys = new KeyRecorder();
        manager.RegisterKeyboardInputListener(keys);
        var listener = new GameCommandTests.Recorder();
        var actor = new SceneObject("Actor");
        var translator = manager.CreateGameCommandTranslator(actor);
        translator.RegisterCommandListener(listener);
        Host.StepFrames(2);
        // Drops whatever the translator sent in its first frames, so the counts below start at the
        // lock.
        listener.Commands.Clear();

        manager.Lock();
        Assert.Single(listener.Commands);
        // Lock sends the Clear command at once, before another frame runs.
        Assert.True(listener.Commands[0].Contains(GameCommand.Button.Clear));
        Host.Queue.KeyDown(Key.Space);
        Host.StepFrames(3);
        Assert.Empty(keys.Seen);
        Assert.Single(listener.Commands);

        manager.Unlock();
        Host.StepFrames(1);
        // Space was pressed during the lock and not released, so it is reported as soon as polling
        // resumes, without a new press.
        Assert.Contains(keys.Seen, k => k.keyCode == KeyboardInput.CODE.Button0);
    }

    [Fact]
    public void TranslatorsAreListedPerCreationAndForgottenOnePerDestroy()
    {
        var manager = MakeManager();
        var actor = new SceneObject("Actor");
        var first = manager.CreateGameCommandTranslator(actor);
        var second = manager.CreateGameCommandTranslator(actor);
        Assert.Same(first, second);
        // Both calls give the same component, yet each adds an entry; one destroy removes one
        // entry, and the component stays on the actor while the other remains.
        Assert.Equal(2, manager.m_listGameCommandTranslator.Count);
        manager.DestroyGameCommandTranslator(actor);
        Assert.Single(manager.m_listGameCommandTranslator);
        manager.DestroyGameCommandTranslator(new SceneObject("Other"));
        Assert.Single(manager.m_listGameCommandTranslator);
        Assert.Same(first, actor.GetComponent<GameCommandTranslator>());
    }
}
