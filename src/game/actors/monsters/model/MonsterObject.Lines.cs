using Ostrel.DataTypes;

using Hearth;

namespace Ostrel;

/// <summary>What a monster says in the field chat as its AI changes state.</summary>
public partial class MonsterObject
{
    private const int SPEECH_ROLL_RANGE = 100;

    /// <summary>
    /// The AI-state-changed handler of the monster's controller; <paramref name="startState"/> is the state entered.
    /// True only for a death, which also runs the monster's map events of the condition "dead".
    /// </summary>
    public bool OnChangeMonsterState(LivingObject livingObject, AIStateTypes startState, AIStateTypes endState)
    {
        switch (startState)
        {
            case AIStateTypes.Die:
                ShowPhaseMessage(startState);
                m_eventHandler?.MonsterDead();
                return true;
            case AIStateTypes.Attack:
                ShowPhaseMessage(startState);
                return false;
            default:
                if (IsSkillState(startState))
                    ShowPhaseMessage(startState);
                return false;
        }
    }

    public static bool IsSkillState(AIStateTypes state) =>
        state is >= AIStateTypes.Skill01 and <= AIStateTypes.SpecialSkill02 or AIStateTypes.SkillFury;

    /// <summary>Posts a line of the state to the field chat, only when the monster has lines and stands near the player.</summary>
    public void ShowPhaseMessage(AIStateTypes startState)
    {
        if (m_messageData is null)
            return;
        var player = CharacterManager.Player;
        if (!player.IsAlive())
            return;
        if (System.Numerics.Vector3.Distance(Transform.Position, player.Transform.Position) >= MOB_VOICE_DISTANCE)
            return;
        var text = GetPhaseMessage(startState);
        if (string.IsNullOrEmpty(text))
            return;
        var message = MonsterChatMessage.Create(ChatChannelType.Field, text, Name, m_fieldMobIDInServer);
        var network = NetworkManager.instance;
        if (network.IsAlive())
            network.chatDevice?.OnRecvMessage(message);
    }

    /// <summary>A line of the state drawn from its list when the roll falls under the list's rate; empty otherwise.</summary>
    public string GetPhaseMessage(AIStateTypes state)
    {
        var data = m_messageData;
        (List<string>? lines, float rate) = data is null ? (null, 0f) : state switch
        {
            AIStateTypes.Chase => (data.AggroTextList, data.AggroTextRate),
            AIStateTypes.Attack => (data.AttackTextList, data.AttackTextRate),
            AIStateTypes.Die => (data.DeadTextList, data.DeadTextRate),
            _ when IsSkillState(state) && CurrentSkillIndex() == data.SkillType => (data.SkillTextList, data.SkillTextRate),
            _ => ((List<string>?)null, 0f),
        };
        int roll = UtilCode.GetRandom(0, SPEECH_ROLL_RANGE);
        if (lines is null || lines.Count == 0 || rate <= roll)
            return "";
        return lines[UtilCode.GetRandom(0, lines.Count)];
    }

    private int CurrentSkillIndex() => m_Controllers?.ActiveSkillController?.SkillCurrent?.Index ?? 0;
}
