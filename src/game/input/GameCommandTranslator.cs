using Hearth;

namespace Ostrel;

/// <summary>
/// Sits on a controlled actor and, once a frame, merges what its input behaviours gathered into one command for the
/// actor's listener, and one clear command after the last frame with input.
/// </summary>
public class GameCommandTranslator : Behaviour
{
    public enum INPUT_TYPE
    {
        KEYBOARD = 0,
        D_PAD = 1,
        ACTION_PAD = 2,
    }

    public readonly List<InputListenBehaviourBase> m_inputListenBehaviourList = [];
    public GameCommand.Listener? m_listener;
    public readonly List<GameCommand.Info> m_updateCommandInfoList = [];

    /// <summary>A clear was delivered and no real command since.</summary>
    public bool m_sendClearFlag;

    private static GameCommand.Info ClearCommand
    {
        get
        {
            var info = new GameCommand.Info();
            info.Add(GameCommand.Button.Clear);
            return info;
        }
    }

    /// <summary>The user drives this actor: the listener gets the keyboard, and the caller adds the pads it wants.</summary>
    public void SetByUserControl(GameCommand.Listener listener)
    {
        m_listener = listener;
        AddListenerType<InputListenBehaviourKeyboard>();
    }

    public void RegisterCommandListener(GameCommand.Listener listener) => m_listener = listener;

    public void UnregisterCommandListener() => m_listener = null;

    /// <summary>The keyboard comes with <see cref="SetByUserControl"/>, so asking for it adds nothing.</summary>
    public void CreateInput(INPUT_TYPE inputType)
    {
        switch (inputType)
        {
            case INPUT_TYPE.ACTION_PAD:
                AddListenerType<InputListenBehaviourActionPad>();
                break;
            case INPUT_TYPE.D_PAD:
                AddListenerType<InputListenBehaviourDirectionPad>();
                break;
        }
    }

    public T AddListenerType<T>() where T : InputListenBehaviourBase, new()
    {
        var behaviour = new T();
        m_inputListenBehaviourList.Add(behaviour);
        return behaviour;
    }

    public void ClearListenerType() => m_inputListenBehaviourList.Clear();

    /// <summary>Behaviours added after this first frame are never initialised.</summary>
    protected override void Start()
    {
        foreach (InputListenBehaviourBase behaviour in m_inputListenBehaviourList.ToArray())
            behaviour.Init();
    }

    protected override void Update()
    {
        m_updateCommandInfoList.Clear();
        foreach (InputListenBehaviourBase behaviour in m_inputListenBehaviourList)
            if (behaviour.TryPopGameCommand(out GameCommand.Info info))
                m_updateCommandInfoList.Add(info);
        if (m_updateCommandInfoList.Count > 0)
        {
            m_sendClearFlag = false;
            var merged = new GameCommand.Info();
            foreach (GameCommand.Info info in m_updateCommandInfoList)
                merged.Merge(info);
            m_listener?.OnInput(merged);
        }
        else if (!m_sendClearFlag)
        {
            GameCommand.Info clear = ClearCommand;
            m_updateCommandInfoList.Add(clear);
            m_listener?.OnInput(clear);
            m_sendClearFlag = true;
        }
    }

    /// <summary>The listener hears a clear at once, then nothing until <see cref="Unlock"/>.</summary>
    public void Lock()
    {
        GameCommand.Info clear = ClearCommand;
        m_updateCommandInfoList.Add(clear);
        m_listener?.OnInput(clear);
        Enabled = false;
    }

    public void Unlock() => Enabled = true;
}
