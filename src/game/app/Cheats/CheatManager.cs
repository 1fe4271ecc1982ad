using System.Globalization;
using Hearth.Graph;
using Share;

namespace Ostrel;

/// <summary>
/// The developer cheat commands: the command object of each cheat type, the toggles switched on, and the scene-load
/// actions they register. A command goes to the game server as its type and a text; the answer is applied to the
/// session's models by the command of its type.
/// </summary>
[Authored]
public partial class CheatManager : SingletonBehaviour<CheatManager>
{
    public const string NOTICE_TITLE = "알림";
    public const string APPLIED = "적용 되었습니다.";
    public const string APPLIED_REPUTATION = "적용 되었습니다.\n단, 평판 레벨 감소 시 재접속을 해야 정상적으로 적용됩니다.";
    public const string FAILED = " 입력이 올바르지 않습니다.";
    public const string RECONNECT_TO_APPLY = "게임 재접속을 해야 적용됩니다.";
    public const string RECONNECT_FOR_QUESTS = "퀘스트 관련은 재접속을 해야 정상적으로 적용됩니다.";

    // The registry and the toggles are made at run time, never stored with the scene.
    [NotAuthored] public readonly Dictionary<E_CHEAT_TYPE, Command> m_dicCommand = [];
    [NotAuthored] public readonly Dictionary<E_CHEAT_TYPE, Action> m_dicCheatLoad = [];
    [NotAuthored] public readonly List<E_CHEAT_TYPE> m_ListCombatToggle = [];

    /// <summary>A dungeon-clear cheat was sent: the dungeon result popup then leaves for the last field.</summary>
    [NotAuthored] public bool m_DungeonClearSent;

    protected override void OnCreate()
    {
        Register(new Command_UserCash(E_CHEAT_TYPE.USER_CASH));
        Register(new Command_Coin(E_CHEAT_TYPE.CHARACTER_COIN));
        Register(new Command_CharacterCash(E_CHEAT_TYPE.CHARACTER_CASH));
        Register(new Command_Honor(E_CHEAT_TYPE.CHARACTER_HONOR));
        Register(new Command_Character(E_CHEAT_TYPE.CHARACTER_LV));
        Register(new Command_Character(E_CHEAT_TYPE.CHARACTER_EXP));
        foreach (var type in (ReadOnlySpan<E_CHEAT_TYPE>)[
            E_CHEAT_TYPE.EVENT_ATTENDANCE_MONTH_TYPE, E_CHEAT_TYPE.EVENT_ATTENDANCE_MONTH_COUNT, E_CHEAT_TYPE.EVENT_ATTENDANCE_SPECIAL,
            E_CHEAT_TYPE.CHARACTER_TICKET, E_CHEAT_TYPE.INVEN_RESET, E_CHEAT_TYPE.ITEM_CREATE, E_CHEAT_TYPE.QUEST_CLEAR,
            E_CHEAT_TYPE.QUEST_RESET, E_CHEAT_TYPE.TUTORIAL_RESET, E_CHEAT_TYPE.CONFLICT_EVENT_CTRL, E_CHEAT_TYPE.PARTY_BOT_TEST,
            E_CHEAT_TYPE.VIGOR_REDUCE, E_CHEAT_TYPE.VIGOR_INITRESETCOUNT, E_CHEAT_TYPE.DUNGEON_CLEAR, E_CHEAT_TYPE.MISSION_CLEAR,
            E_CHEAT_TYPE.MISSION_RESET, E_CHEAT_TYPE.ACHIEVE_CLEAR, E_CHEAT_TYPE.ACHIEVE_RESET])
            Register(new Command_Empty(type));
        foreach (var type in (ReadOnlySpan<E_CHEAT_TYPE>)[
            E_CHEAT_TYPE.RANK_BOARD_REFRESH, E_CHEAT_TYPE.RANK_BOARD_ADJUST, E_CHEAT_TYPE.RANK_BOARD_DELETE, E_CHEAT_TYPE.RANK_SCORE_CHANGE])
            Register(new Command_Rank(type));
        Register(new Command_Character_Rpt(E_CHEAT_TYPE.CHARACTER_RPTLV));
        Register(new Command_Character_Rpt(E_CHEAT_TYPE.CHARACTER_RPT));
    }

    private void Register(Command command) => m_dicCommand[command.CheatType] = command;

    /// <summary>Hands the command to the message layer as its type and the text of the argument.</summary>
    public void SendPacket(E_CHEAT_TYPE type, object? arg) => PacketFlow_Cheat.Send_CS_Cheat(type, Convert.ToString(arg, CultureInfo.InvariantCulture) ?? "");

    /// <summary>Applies the server's answer to a command and tells the tester how it went.</summary>
    public void OnRecv(SC_Cheat packet)
    {
        LogHelper.instance.DebugLog(packet.result.ToString());
        if (packet.result == E_RESULT.FAILED)
        {
            UI_NMessageBox.Show(NOTICE_TITLE, FAILED);
            return;
        }
        if (m_dicCommand.TryGetValue(packet.cheatType, out var command))
            command.RecievePacket(packet);
        if (packet.cheatType == E_CHEAT_TYPE.INVEN_RESET)
            UI_NMessageBox.Show(NOTICE_TITLE, RECONNECT_TO_APPLY);
        else if (packet.cheatType == E_CHEAT_TYPE.QUEST_CLEAR)
            UI_NMessageBox.Show(NOTICE_TITLE, RECONNECT_FOR_QUESTS);
        UI_NMessageBox.Show(NOTICE_TITLE,
            packet.cheatType is E_CHEAT_TYPE.CHARACTER_RPT or E_CHEAT_TYPE.CHARACTER_RPTLV ? APPLIED_REPUTATION : APPLIED);
    }

    /// <summary>The first registration of a type wins.</summary>
    public void RegisterEvent(E_CHEAT_TYPE type, Action action) => m_dicCheatLoad.TryAdd(type, action);

    public void RegeisterToggleOn(E_CHEAT_TYPE type)
    {
        if (!m_ListCombatToggle.Contains(type))
            m_ListCombatToggle.Add(type);
    }

    public void RegeisterToggleOff(E_CHEAT_TYPE type) => m_ListCombatToggle.Remove(type);

    public bool IsCheckToggle(E_CHEAT_TYPE type) => m_ListCombatToggle.Contains(type);

    /// <summary>After each scene load: the scene-load action of every switched-on toggle, in the order they were switched on.</summary>
    public void OnCheatSceneLoad_FromSceneManager()
    {
        foreach (var type in m_ListCombatToggle.ToArray())
        {
            if (m_dicCheatLoad.TryGetValue(type, out var action))
                action();
        }
    }
}
