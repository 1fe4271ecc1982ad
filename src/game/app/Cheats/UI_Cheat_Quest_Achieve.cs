/*
 * Sends the clear and reset cheats for quests, missions and achievements. OnClickConfirm handles
 * the resets first, as they carry no index, and only the clear entries go on to parse the typed
 * text as a whole number.
 */
using Hearth.Graph;
using Share;

namespace Ostrel;

/// <summary>Cheats that clear or reset quests, missions and achievements.</summary>
[Authored]
public class UI_Cheat_Quest_Achieve : UI_Cheat_InputPage
{
    public enum E_TOGGLE_TYPE
    {
        QUEST_CLEAR = 0,
        QUEST_RESET = 1,
        MISSION_CLEAR = 2,
        MISSION_RESET = 3,
        ACHIEVE_CLEAR = 4,
        ACHIEVE_RESET = 5,
    }

    public E_TOGGLE_TYPE m_toggleType
    {
        get => (E_TOGGLE_TYPE)m_toggleIndex;
        set => m_toggleIndex = (int)value;
    }

    /// <summary>
    /// Opens on the first entry. The choice empties m_cmd, so the text must be read after it; the
    /// other way round, text already in the input would be lost.
    /// </summary>
    public override void OnAwake()
    {
        OnClickChoiceToggle(0);
        OnText(0);
    }

    public override void OnClickConfirm()
    {
        switch (m_toggleType)
        {
            case E_TOGGLE_TYPE.QUEST_RESET:
                Send(E_CHEAT_TYPE.QUEST_RESET, "");
                return;
            case E_TOGGLE_TYPE.MISSION_RESET:
                Send(E_CHEAT_TYPE.MISSION_RESET, "");
                return;
            case E_TOGGLE_TYPE.ACHIEVE_RESET:
                Send(E_CHEAT_TYPE.ACHIEVE_RESET, "");
                return;
        }
        // The resets have returned by now, so the last arm stands for ACHIEVE_CLEAR.
        var type = m_toggleType switch
        {
            E_TOGGLE_TYPE.QUEST_CLEAR => E_CHEAT_TYPE.QUEST_CLEAR,
            E_TOGGLE_TYPE.MISSION_CLEAR => E_CHEAT_TYPE.MISSION_CLEAR,
            _ => E_CHEAT_TYPE.ACHIEVE_CLEAR,
        };
        if (TryInt(m_cmd, out int index))
            Send(type, index);
        else
            Tell(INVALID_INPUT);
    }
}
