/*
 * Turns the number typed on the character page into a level, experience or vigor cheat, limited by
 * the top row of the level table. The base page keeps the text in m_cmd and the chosen entry in
 * m_toggleIndex; OnClickConfirm parses the text and lets Accepts pick both the cheat type and the
 * value to send. The vigor reset and hide-UI buttons ignore the typed text.
 */
using Hearth;
using Hearth.Graph;
using Share;

namespace Ostrel;

/// <summary>Cheats on the player's character: level, experience set or added, vigor; and the hide-UI switch.</summary>
[Authored]
public class UI_Cheat_Character : UI_Cheat_InputPage
{
    public enum E_TOGGLE_TYPE
    {
        LEVEL = 0,
        EXP_CHANGE = 1,
        EXP_ADD = 2,
        VIGOL_REDUCE = 3,
    }

    public E_TOGGLE_TYPE m_toggleType
    {
        get => (E_TOGGLE_TYPE)m_toggleIndex;
        set => m_toggleIndex = (int)value;
    }

    public override void OnClickConfirm()
    {
        if (string.IsNullOrEmpty(m_cmd))
        {
            Tell(EMPTY_INPUT);
            return;
        }
        if (TryInt(m_cmd, out int n) && Accepts(n, out var type, out int value))
            Send(type, value);
        else
            Tell(INVALID_INPUT);
    }

    /// <summary>
    /// Without a top level row only the vigor entry can be accepted; the others fall through to the
    /// default.
    /// </summary>
    private bool Accepts(int n, out E_CHEAT_TYPE type, out int value)
    {
        type = E_CHEAT_TYPE.NONE;
        value = n;
        var top = Singleton<CharacterLevelDataTable>.instance.GetCharacterLevelData_MaxLevel();
        switch (m_toggleType)
        {
            case E_TOGGLE_TYPE.LEVEL when top is not null && n <= top.Level:
                type = E_CHEAT_TYPE.CHARACTER_LV;
                return true;
            case E_TOGGLE_TYPE.EXP_CHANGE when top is not null && n <= top.TotalExp:
                type = E_CHEAT_TYPE.CHARACTER_EXP;
                return true;
            // The server takes a total, so the sum is sent as CHARACTER_EXP. With a top total of
            // 1000 and 900 held, 100 is sent as 1000 and 101 is refused.
            case E_TOGGLE_TYPE.EXP_ADD when top is not null && n <= top.TotalExp - PlayerExp():
                type = E_CHEAT_TYPE.CHARACTER_EXP;
                value = PlayerExp() + n;
                return true;
            case E_TOGGLE_TYPE.VIGOL_REDUCE:
                type = E_CHEAT_TYPE.VIGOR_REDUCE;
                return true;
            default:
                return false;
        }
    }

    /// <summary>
    /// Counts as 0 without a living player, which makes adding the same as setting.
    /// </summary>
    private static int PlayerExp()
    {
        var player = CharacterManager.Player;
        return player.IsAlive() ? (int)player!.CharacterData.Exp.Value : 0;
    }

    public void OnClickVigorReset() => Send(E_CHEAT_TYPE.VIGOR_INITRESETCOUNT, "");

    /// <summary>Stops the UI camera drawing anything, or lets it draw the UI layers again.</summary>
    public void OnClickHideUI()
    {
        if (UIManager.instance?.uiCam is not { } camera || !camera.IsAlive())
            return;
        // Any non-zero mask becomes 0, and 0 becomes the UI layers; without a SceneManager it
        // stays 0.
        camera.CullingMask = camera.CullingMask != 0 ? 0 : SceneManager.instance?.LayerMasks.UI ?? 0;
    }
}
