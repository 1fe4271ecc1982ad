using Hearth;

namespace Ostrel;

/// <summary>
/// Reads the two movement axes, the held action keys (Space and the digits 1 to 7) and the presses and releases of
/// the direction keys, always in the same order.
/// </summary>
public class InputDeviceKeyboard
{
    /// <summary>The action keys in record order; a digit counts from the main row or the keypad.</summary>
    private static readonly (Key Main, Key Keypad, KeyboardInput.CODE Code)[] s_holdKeys =
    [
        (Key.Space, Key.Space, KeyboardInput.CODE.Button0),
        (Key.D1, Key.Keypad1, KeyboardInput.CODE.Button1),
        (Key.D2, Key.Keypad2, KeyboardInput.CODE.Button2),
        (Key.D3, Key.Keypad3, KeyboardInput.CODE.Button3),
        (Key.D4, Key.Keypad4, KeyboardInput.CODE.Button4),
        (Key.D5, Key.Keypad5, KeyboardInput.CODE.Button5),
        (Key.D6, Key.Keypad6, KeyboardInput.CODE.Button6),
        (Key.D7, Key.Keypad7, KeyboardInput.CODE.Button7),
    ];

    /// <summary>The direction keys whose presses and releases are reported, in record order.</summary>
    internal static readonly (Key Key, KeyboardInput.CODE Code)[] s_directionKeys =
    [
        (Key.W, KeyboardInput.CODE.Up),
        (Key.S, KeyboardInput.CODE.Down),
        (Key.A, KeyboardInput.CODE.Left),
        (Key.D, KeyboardInput.CODE.Right),
        (Key.Up, KeyboardInput.CODE.Up),
        (Key.Down, KeyboardInput.CODE.Down),
        (Key.Left, KeyboardInput.CODE.Left),
        (Key.Right, KeyboardInput.CODE.Right),
    ];

    public readonly List<KeyboardInput> m_inputList = [];

    /// <summary>The frame's key records; the list is reused, so it holds only until the next call.</summary>
    public List<KeyboardInput> OnUpdate()
    {
        m_inputList.Clear();
        float horizontal = AxisValue(KeyboardInput.HORIZONTAL);
        float vertical = AxisValue(KeyboardInput.VERTICAL);
        if (horizontal != 0)
            m_inputList.Add(CreateInfoKeyMove(horizontal < 0 ? KeyboardInput.CODE.Left : KeyboardInput.CODE.Right, horizontal, vertical));
        if (vertical != 0)
            m_inputList.Add(CreateInfoKeyMove(vertical > 0 ? KeyboardInput.CODE.Up : KeyboardInput.CODE.Down, horizontal, vertical));
        foreach (var (main, keypad, code) in s_holdKeys)
            if (Input.GetKey(main) || Input.GetKey(keypad))
                m_inputList.Add(CreateInfoKeyHold(code));
        foreach (var (key, code) in s_directionKeys)
            if (Input.GetKeyDown(key))
                m_inputList.Add(CreateInfoKeyDown(code));
        foreach (var (key, code) in s_directionKeys)
            if (Input.GetKeyUp(key))
                m_inputList.Add(CreateInfoKeyUp(code));
        return m_inputList;
    }

    /// <summary>True while any of W, A, S, D and the arrow keys is held.</summary>
    public static bool AnyDirectionKeyHeld()
    {
        foreach (var (key, _) in s_directionKeys)
            if (Input.GetKey(key))
                return true;
        return false;
    }

    public KeyboardInput CreateInfoKeyMove(KeyboardInput.CODE keyboardCode, float horizontal, float vertical) =>
        new() { keyCode = keyboardCode, phase = KeyboardInput.PHASE.Hold, axisHorizontal = horizontal, axisVertical = vertical };

    public KeyboardInput CreateInfoKeyHold(KeyboardInput.CODE keyboardCode) => Create(keyboardCode, KeyboardInput.PHASE.Hold);

    public KeyboardInput CreateInfoKeyDown(KeyboardInput.CODE keyboardCode) => Create(keyboardCode, KeyboardInput.PHASE.Down);

    public KeyboardInput CreateInfoKeyUp(KeyboardInput.CODE keyboardCode) => Create(keyboardCode, KeyboardInput.PHASE.Up);

    private static KeyboardInput Create(KeyboardInput.CODE keyboardCode, KeyboardInput.PHASE phase) =>
        new() { keyCode = keyboardCode, phase = phase };

    private static float AxisValue(string axis) => Input.GetButton(axis) ? Input.GetAxis(axis) : 0;
}
