using Hearth;
using Hearth.Graph;

namespace Ostrel;

/// <summary>
/// Reads the mouse, the touches and the keys once a frame and hands the records to the listeners that registered:
/// pointers to the joystick, keys to the keyboard behaviours. It also keeps every game-command translator, so that a
/// cutscene, the tutorial or the arena start can silence the whole input chain in one call. A field scene holds one;
/// code finds it, never creates it.
/// </summary>
[Authored]
public class InputManager : SingletonBehaviour<InputManager>
{
    [NotAuthored] public Action? updateDelegate;
    [NotAuthored] public readonly List<PointingInputListener> m_listPointingInputListener = [];
    [NotAuthored] public readonly List<KeyboardInputListener> m_listKeyboardInputListener = [];
    [NotAuthored] public readonly List<GameCommandTranslator> m_listGameCommandTranslator = [];
    [NotAuthored] public InputDeviceMouse? m_inputDeviceMouse;
    [NotAuthored] public InputDeviceTouch? m_inputDeviceTouch;
    [NotAuthored] public InputDeviceKeyboard? m_inputDeviceKeyboard;

    protected override void Start() => CreateDevice();

    protected override void Update() => updateDelegate?.Invoke();

    public void CreateDevice()
    {
        m_inputDeviceMouse = new InputDeviceMouse();
        m_inputDeviceTouch = new InputDeviceTouch();
        m_inputDeviceKeyboard = new InputDeviceKeyboard();
        updateDelegate = UpdateOn;
    }

    public void UpdateOn()
    {
        if (m_inputDeviceMouse is null || m_inputDeviceTouch is null || m_inputDeviceKeyboard is null)
            return;
        PointingInput mouse = m_inputDeviceMouse.OnUpdate();
        if (mouse.phase != POINTING_INPUT_PHASE.None)
            OfferPointer(mouse);
        foreach (PointingInput touch in m_inputDeviceTouch.OnUpdate())
            OfferPointer(touch);
        List<KeyboardInput> keys = m_inputDeviceKeyboard.OnUpdate();
        int listeners = m_listKeyboardInputListener.Count;
        for (int i = 0; i < listeners; i++)
            foreach (KeyboardInput key in keys)
                m_listKeyboardInputListener[i].OnInput(key);
    }

    /// <summary>Each pointer goes down the listeners until one consumes it; the next pointer starts at the first again.</summary>
    private void OfferPointer(PointingInput input)
    {
        int listeners = m_listPointingInputListener.Count;
        for (int i = 0; i < listeners; i++)
            if (m_listPointingInputListener[i].OnInput(input) == INPUT_PROCESS.DONE)
                return;
    }

    public void RegisterPointingInputListener(PointingInputListener inputListener) => m_listPointingInputListener.Add(inputListener);

    public void UnregisterPointingInputListener(PointingInputListener inputListener) => m_listPointingInputListener.Remove(inputListener);

    public void RegisterKeyboardInputListener(KeyboardInputListener inputListener) => m_listKeyboardInputListener.Add(inputListener);

    public void UnregisterKeyboardInputListener(KeyboardInputListener inputListener) => m_listKeyboardInputListener.Remove(inputListener);

    public GameCommandTranslator CreateGameCommandTranslator(SceneObject targetObject)
    {
        GameCommandTranslator translator = targetObject.GetOrAddComponent<GameCommandTranslator>();
        m_listGameCommandTranslator.Add(translator);
        return translator;
    }

    /// <summary>Forgets the object's translator; the component itself stays on the object.</summary>
    public void DestroyGameCommandTranslator(SceneObject targetObject)
    {
        GameCommandTranslator? translator = targetObject.IsAlive() ? targetObject.GetComponent<GameCommandTranslator>() : null;
        if (translator.IsAlive())
            m_listGameCommandTranslator.Remove(translator!);
    }

    /// <summary>Every translator sends its listener a clear command and stops, then polling stops. Not counted.</summary>
    public void Lock()
    {
        foreach (GameCommandTranslator translator in m_listGameCommandTranslator.ToArray())
            if (translator.IsAlive())
                translator.Lock();
        Enabled = false;
    }

    /// <summary>Restarts every translator, whatever stopped it, and then polling.</summary>
    public void Unlock()
    {
        foreach (GameCommandTranslator translator in m_listGameCommandTranslator.ToArray())
            if (translator.IsAlive())
                translator.Unlock();
        Enabled = true;
    }
}
