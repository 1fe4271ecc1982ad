/*
 * Checks how input from keys, the on-screen stick and the action pad becomes GameCommand records
 * delivered to a listener. MakeActor builds an InputManager, a translator for a player object and
 * the two pads, with a Recorder as the receiving end. Tests feed the pads or the host's key queue,
 * step frames, and look at what the Recorder gathered. Input is turned into commands while frames
 * run, so each step comes between an input and its check; recordings are often cleared first to
 * drop start-up commands.
 */
using Hearth;

namespace Ostrel.Tests.GameInput;

public class GameCommandTests : EngineTest
{
    internal sealed class Recorder : GameCommand.Listener
    {
        public readonly List<GameCommand.Info> Commands = [];

        public void OnInput(GameCommand.Info commandInfo) => Commands.Add(commandInfo);
    }

    /// <summary>
    /// The buttons are bit flags, so a single code can carry several joined with |.
    /// </summary>
    private static GameCommand.Info Info(float h, float v, GameCommand.Button code = GameCommand.Button.None) =>
        new() { horizontalMove = h, verticalMove = v, codeFlag = (uint)code };

    public static TheoryData<float, float, float, float, float, float> MergeCases => new()
    {
        // Each axis takes the larger size; on a tie the record merged into stays.
        { 1, 0, -0.4f, 0.9f, 1, 0.9f },
        { 0.5f, 0, -0.5f, 0, 0.5f, 0 },
        { -0.2f, 0.3f, 0.1f, -0.7f, -0.2f, -0.7f },
    };

    [Theory]
    [MemberData(nameof(MergeCases))]
    public void MergingKeepsTheStrongerAxisAndJoinsTheButtons(float h1, float v1, float h2, float v2, float h, float v)
    {
        var merged = Info(h1, v1, GameCommand.Button.Move);
        merged.Merge(Info(h2, v2, GameCommand.Button.Attack));
        Assert.Equal(h, merged.horizontalMove, 4);
        Assert.Equal(v, merged.verticalMove, 4);
        Assert.True(merged.Contains(GameCommand.Button.Move | GameCommand.Button.Attack));
        // Contains asks for all the given bits, so None is always contained, while Skill1 with
        // Move fails for want of Skill1.
        Assert.True(merged.Contains(GameCommand.Button.None));
        Assert.False(merged.Contains(GameCommand.Button.Skill1 | GameCommand.Button.Move));
        // Emptiness goes by the buttons: an axis of 0.5 alone still counts as empty.
        Assert.True(Info(0.5f, 0).IsEmpty());
    }

    private (GameCommandTranslator Translator, Recorder Listener, InputListenBehaviourActionPad Pad, InputListenBehaviourDirectionPad Stick) MakeActor(bool camera = true)
    {
        // Without a camera controller the keys give no buttons, so a test can leave it out to see
        // that.
        if (camera)
            new SceneObject("Camera").AddComponent<CameraController>();
        var manager = new SceneObject(nameof(InputManager)).AddComponent<InputManager>();
        var listener = new Recorder();
        var translator = manager.CreateGameCommandTranslator(new SceneObject("Player"));
        translator.SetByUserControl(listener);
        var stick = translator.AddListenerType<InputListenBehaviourDirectionPad>();
        var pad = translator.AddListenerType<InputListenBehaviourActionPad>();
        return (translator, listener, pad, stick);
    }

    [Fact]
    public void AHeldAttackIsInEveryFrameUntilItsReleaseAndThenOneClearFollows()
    {
        var (_, listener, pad, _) = MakeActor();
        Host.StepFrames(2);
        // A new actor delivers one Clear in its first frames; it is dropped so that the counts
        // below start from zero.
        Assert.Single(listener.Commands, c => c.Contains(GameCommand.Button.Clear));
        listener.Commands.Clear();

        for (int frame = 0; frame < 3; frame++)
        {
            // The press is repeated before every frame, as a held button reports itself; a frame
            // without it counts as the release.
            pad.OnInputUIActionOn(GameCommand.Button.Attack);
            Host.StepFrames(1);
        }
        // Of these three idle frames only the first delivers a command, the Clear, which makes 3 +
        // 1 = 4.
        Host.StepFrames(3);
        Assert.Equal(4, listener.Commands.Count);
        Assert.All(listener.Commands.Take(3), c => Assert.Equal((uint)GameCommand.Button.Attack, c.codeFlag));
        Assert.Equal((uint)GameCommand.Button.Clear, listener.Commands[3].codeFlag);
    }

    [Fact]
    public void KeyboardAndJoystickMovesMergeWithTheKeyboardFirst()
    {
        var (_, listener, _, stick) = MakeActor();
        Host.StepFrames(1);
        listener.Commands.Clear();
        // Held long enough for the smoothed axis to reach full strength.
        Host.Queue.KeyDown(Key.D);
        Host.StepFrames(30);
        listener.Commands.Clear();
        // The stick's -0.4 loses to the key's full 1, but its 0.9 wins on the vertical axis, where
        // no key is held.
        stick.OnInputUIControl(-0.4f, 0.9f);
        Host.StepFrames(1);
        GameCommand.Info command = Assert.Single(listener.Commands);
        Assert.True(command.Contains(GameCommand.Button.Move));
        Assert.Equal(0.9f, command.verticalMove, 4);
        Assert.Equal(1, command.horizontalMove, 3);
    }

    [Fact]
    public void KeysGiveTheirButtonsOnlyWhileACameraControllerExists()
    {
        var (_, listener, _, _) = MakeActor(camera: false);
        Host.Queue.KeyDown(Key.Space);
        Host.Queue.KeyDown(Key.D6);
        Host.StepFrames(3);
        Assert.DoesNotContain(listener.Commands, c => c.Contains(GameCommand.Button.Attack));

        // The keys were never released, so the second actor sees them still down, and both buttons
        // arrive in one command.
        var (_, withCamera, _, _) = MakeActor();
        Host.StepFrames(2);
        Assert.Contains(withCamera.Commands, c => c.Contains(GameCommand.Button.Attack | GameCommand.Button.Specialize1));
    }

    [Fact]
    public void DirectionKeysTellTheCameraThePadIsTouchedUntilTheLastIsReleased()
    {
        MakeActor();
        var camera = SceneObject.FindComponent<CameraController>()!;
        Host.StepFrames(1);
        Host.Queue.KeyDown(Key.W);
        Host.Queue.KeyDown(Key.Left);
        Host.StepFrames(1);
        Assert.True(camera.IsTouchingPad);
        // Left is still down, so the camera must go on reporting a touch.
        Host.Queue.KeyUp(Key.W);
        Host.StepFrames(1);
        Assert.True(camera.IsTouchingPad);
        Host.Queue.KeyUp(Key.Left);
        Host.StepFrames(1);
        Assert.False(camera.IsTouchingPad);
    }

    [Fact]
    public void APendingAxisWithoutButtonsWaitsAndAStoppedTranslatorDeliversAfterItsRestart()
    {
        var (translator, listener, pad, stick) = MakeActor();
        Host.StepFrames(2);
        listener.Commands.Clear();
        // Written straight into the pending record, with no Move flag. The record therefore counts
        // as empty and is neither delivered nor cleared.
        stick.m_gameCommandInfo.horizontalMove = 0.3f;
        Host.StepFrames(1);
        Assert.Empty(listener.Commands);
        Assert.Equal(0.3f, stick.m_gameCommandInfo.horizontalMove);

        translator.Lock();
        // Cleared after Lock, so that only commands from the locked frames could appear below.
        listener.Commands.Clear();
        pad.OnInputUIActionOn(GameCommand.Button.Skill2);
        Host.StepFrames(2);
        Assert.Empty(listener.Commands);
        // The press stayed in the pad through two locked frames and comes out once, as a single
        // command.
        translator.Unlock();
        Host.StepFrames(1);
        Assert.Equal((uint)GameCommand.Button.Skill2, Assert.Single(listener.Commands).codeFlag);
    }
}
