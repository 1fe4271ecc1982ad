/*
 * Sends a ranking cheat whose type comes from the active toggle and whose argument is the text of
 * one shared input. OnAwake pairs the toggles with the cheat types; OnClickToggle uses the pairs
 * to show the hint for the expected text, and OnClickApply uses them to find the type to send.
 */
using Hearth;
using Hearth.Graph;
using Hearth.UI;
using Share;

namespace Ostrel;

/// <summary>The ranking commands of the cheat panel: refresh, settle or delete a board, or change a score on it.</summary>
[Authored]
public class UI_Cheat_Rank : UIBase
{
    public const string HINT_BOARD = "RankIndex 입력";
    public const string HINT_SCORE = "RankIndex Score 입력";
    public const string HINT_UNKNOWN = "알 수 없는 타입";

    /// <summary>
    /// Matched to m_toggles by position, so both must keep the same order.
    /// </summary>
    public static readonly E_CHEAT_TYPE[] TOGGLE_TYPES =
        [E_CHEAT_TYPE.RANK_BOARD_REFRESH, E_CHEAT_TYPE.RANK_BOARD_ADJUST, E_CHEAT_TYPE.RANK_BOARD_DELETE, E_CHEAT_TYPE.RANK_SCORE_CHANGE];

    public ToggleGroup? m_toggleGroup;
    public Toggle?[] m_toggles = [];
    public InputField? m_inputField;

    [NotAuthored] public Dictionary<Toggle, E_CHEAT_TYPE> m_cheatPairs = [];

    public override void OnAwake()
    {
        m_cheatPairs.Clear();
        // Stops at the shorter of the two lists; a toggle beyond it has no pair, shows the unknown
        // hint and sends nothing.
        for (int i = 0; i < m_toggles.Length && i < TOGGLE_TYPES.Length; i++)
        {
            if (m_toggles[i].IsAlive())
                m_cheatPairs[m_toggles[i]!] = TOGGLE_TYPES[i];
        }
        if (m_toggles.Length > 0 && m_toggles[0].IsAlive())
            m_toggles[0]!.IsOn = true;
    }

    public static string Hint(E_CHEAT_TYPE type) => type switch
    {
        E_CHEAT_TYPE.RANK_BOARD_REFRESH or E_CHEAT_TYPE.RANK_BOARD_ADJUST or E_CHEAT_TYPE.RANK_BOARD_DELETE => HINT_BOARD,
        E_CHEAT_TYPE.RANK_SCORE_CHANGE => HINT_SCORE,
        _ => HINT_UNKNOWN,
    };

    /// <summary>
    /// A toggle that was switched off is ignored, so only the newly chosen one sets the hint.
    /// </summary>
    public void OnClickToggle(int index)
    {
        var toggle = m_toggles.ElementAtOrDefault(index);
        if (!toggle.IsAlive() || !toggle!.IsOn || !m_inputField.IsAlive())
            return;
        m_inputField!.Text = m_cheatPairs.TryGetValue(toggle, out var type) ? Hint(type) : HINT_UNKNOWN;
        m_inputField.ActivateInputField();
        // Selects the hint so that typing replaces it.
        m_inputField.SelectAll();
    }

    public void OnClickApply()
    {
        var active = m_toggleGroup.IsAlive() ? m_toggleGroup!.GetFirstActiveToggle() : null;
        if (active is null || !m_cheatPairs.TryGetValue(active, out var type))
            return;
        // The text is not parsed here.
        CheatManager.instance?.SendPacket(type, m_inputField.IsAlive() ? m_inputField!.Text : "");
    }
}
