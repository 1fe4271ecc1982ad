/*
 * Collects key records into the pending command that the base class hands out when popped.
 * InputManager calls OnInput once per record, so several keys of one frame add up in the same
 * command. Direction presses and releases add nothing to it; they only switch the camera's
 * IsTouchingPad flag.
 */
using Hearth;

namespace Ostrel;

/// <summary>Turns key records into commands: Space attacks, digits 1 to 7 fire the slots, the axes move.</summary>
public class InputListenBehaviourKeyboard : InputListenBehaviourBase, KeyboardInputListener
{
    /// <summary>Registered exactly once, however often it is initialised.</summary>
    public override void OnInit()
    {
        InputManager? manager = InputManager.instance;
        if (!manager.IsAlive())
            return;
        // Removing an absent listener does nothing, so this suits the first call too; a second
        // entry would deliver each record twice.
        manager!.UnregisterKeyboardInputListener(this);
        manager.RegisterKeyboardInputListener(this);
    }

    public INPUT_PROCESS OnInput(KeyboardInput input)
    {
        // Without a live camera the record is dropped, movement and action keys included.
        CameraController? camera = CameraController.instance;
        if (!camera.IsAlive())
            return INPUT_PROCESS.PASS;
        // Left to Down are 0 to 3 and Button0 is 4, so this relies on the numbering of CODE.
        bool direction = input.keyCode <= KeyboardInput.CODE.Down;
        switch (input.phase)
        {
            case KeyboardInput.PHASE.Hold when direction:
                // A diagonal yields two records carrying the same axes, so the second rewrites
                // equal values.
                m_gameCommandInfo.horizontalMove = input.axisHorizontal;
                m_gameCommandInfo.verticalMove = input.axisVertical;
                m_gameCommandInfo.Add(GameCommand.Button.Move);
                break;
            case KeyboardInput.PHASE.Hold:
                m_gameCommandInfo.Add(ButtonOf(input.keyCode));
                break;
            case KeyboardInput.PHASE.Down when direction:
                camera!.IsTouchingPad = true;
                break;
            case KeyboardInput.PHASE.Up when direction:
                // Releasing W while D is held must leave the flag set; only the last direction key
                // clears it.
                if (!InputDeviceKeyboard.AnyDirectionKeyHeld())
                    camera!.IsTouchingPad = false;
                break;
        }
        return INPUT_PROCESS.PASS;
    }

    private static GameCommand.Button ButtonOf(KeyboardInput.CODE code) => code switch
    {
        KeyboardInput.CODE.Button0 => GameCommand.Button.Attack,
        KeyboardInput.CODE.Button1 => GameCommand.Button.Skill1,
        KeyboardInput.CODE.Button2 => GameCommand.Button.Skill2,
        KeyboardInput.CODE.Button3 => GameCommand.Button.Skill3,
        KeyboardInput.CODE.Button4 => GameCommand.Button.Skill4,
        KeyboardInput.CODE.Button5 => GameCommand.Button.Evasion,
        KeyboardInput.CODE.Button6 => GameCommand.Button.Specialize1,
        KeyboardInput.CODE.Button7 => GameCommand.Button.Specialize2,
        _ => GameCommand.Button.None,
    };
}
