namespace Ostrel;

/// <summary>One source of a translator's commands; it gathers its pending command until the translator pops it.</summary>
public class InputListenBehaviourBase
{
    public GameCommand.Info m_gameCommandInfo;

    public void Init() => OnInit();

    public virtual void OnInit()
    {
    }

    /// <summary>A pending command without button bits (axes only) stays pending.</summary>
    public bool TryPopGameCommand(out GameCommand.Info gameCommandInfo)
    {
        gameCommandInfo = m_gameCommandInfo;
        if (gameCommandInfo.codeFlag == 0)
            return false;
        m_gameCommandInfo = default;
        return true;
    }
}
