using Hearth;
using Hearth.Graph;
using Hearth.UI;

namespace Ostrel;

/// <summary>A state button that shows a caption beside its lock, saying what opens it.</summary>
[Authored]
public class UI_ButtonStateWithLockText : UI_ButtonState
{
    public Label? m_LockText;

    public void SetLock(bool isLock)
    {
        if (isLock)
            SetStateType(StateType.Lock, false);
        else if (m_IsLocked)
            SetStateType(m_StateType, true);
    }

    public void SetLockText(string text)
    {
        if (m_LockText.IsAlive())
            m_LockText.Text = text;
    }

    public void SetNew(bool enable) => SetStateType(enable ? StateType.New : StateType.Normal, false);
}
