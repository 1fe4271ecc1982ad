using Ostrel.DataTypes;
using Hearth;
using Share;

namespace Ostrel;

/// <summary>
/// The client's mirror of the parties the game server reports: dungeon and quest parties and the conflict field's
/// event parties, which of them holds the player, and the events that the party screens follow. The server forms,
/// fills and dissolves parties; the client sends no party message of its own. Its state is static, like the other
/// actor managers'; the component only follows the character and conflict events while it lives.
/// </summary>
public partial class PartyManager : SingletonBehaviour<PartyManager>
{
    public const float Member_Change_Effect_Distance = 50.0f;

    public const string Member_Change_Effect = "FX_Charshowup";

    public enum PartyCancelReason
    {
        OtherContentsStart = 0,
        PartyExitButton = 1,
        DungeonExitButton = 2,
        EnterLobby = 3,
    }

    private static readonly Dictionary<long, Party> m_PartyDicByJoinKey = [];
    private static readonly Dictionary<long, Party> m_PartyDicByCharNo = [];
    private static readonly Dictionary<uint, Party> m_PartyDicByBotActorID = [];
    private static Party? m_PlayerParty;
    private static FrameTask? m_ConflictAreaOutMessage;

    // Scratch lists that every sync reuses.
    private static readonly List<PartyMember> m_LeaveMembers = [];
    private static readonly List<PartyMember> m_JoinMembers = [];
    private static readonly List<PartyBot> m_LeaveBots = [];
    private static readonly List<PartyBot> m_JoinBots = [];

    public static event Action<Party> OnPlayerJoinParty = static _ => { };

    public static event Action<Party> OnPlayerLeaveParty = static _ => { };

    public static event Action<Party> OnUpdatePlayerParty = static _ => { };

    /// <summary>Raised with no party when a message names a join key the client does not know.</summary>
    public static event Action<Party?> OnUpdateParty = static _ => { };

    /// <summary>Raised with no party when the deleted join key was unknown.</summary>
    public static event Action<Party?> OnDeleteParty = static _ => { };

    static PartyManager() => Engine.RegisterReset(Reset);

    private static void Reset()
    {
        m_PartyDicByJoinKey.Clear();
        m_PartyDicByCharNo.Clear();
        m_PartyDicByBotActorID.Clear();
        m_PlayerParty = null;
        m_ConflictAreaOutMessage = null;
        OnPlayerJoinParty = static _ => { };
        OnPlayerLeaveParty = static _ => { };
        OnUpdatePlayerParty = static _ => { };
        OnUpdateParty = static _ => { };
        OnDeleteParty = static _ => { };
    }

    /// <summary>The manager of the running game, made on first need; it survives scene loads.</summary>
    public static PartyManager Place()
    {
        PartyManager? existing = instance;
        if (existing.IsAlive())
            return existing;
        var host = new SceneObject(nameof(PartyManager));
        Scenes.KeepAcrossLoads(host);
        return host.AddComponent<PartyManager>();
    }

    public static Party? PlayerParty => m_PlayerParty;

    public static PartyType PlayerPartyType => m_PlayerParty?.CurPartyType ?? PartyType.NONE;

    public static bool IsInParty => m_PlayerParty is not null;

    /// <summary>Every party the client knows, by join key.</summary>
    public static IReadOnlyDictionary<long, Party> Parties => m_PartyDicByJoinKey;

    public static Party? GetParty(CharacterObject character) =>
        character.IsAlive() ? GetParty(character.CharacterData.CharacterNumber) : null;

    public static Party? GetParty(long characterNumber) => m_PartyDicByCharNo.GetValueOrDefault(characterNumber);

    public static PartyMember? GetPartyMember(CharacterObject character) =>
        GetParty(character)?.GetPartyMember(character.CharacterData.CharacterNumber);

    public static bool IsPlayerPartyMember(CharacterObject character) =>
        m_PlayerParty is not null && GetParty(character) == m_PlayerParty;

    public static bool IsBotPartyMember(BotObject bot) =>
        m_PlayerParty is not null && bot.IsAlive() && m_PartyDicByBotActorID.GetValueOrDefault(bot.ActorID) == m_PlayerParty;

    public static void UpdateMemberState(long characterNumber, PartyMemberState state) =>
        GetParty(characterNumber)?.UpdateMember(characterNumber, state);

    /// <summary>At the start of every scene load: every party is forgotten, without a message.</summary>
    public static void ClearAllParty()
    {
        m_PartyDicByJoinKey.Clear();
        m_PartyDicByCharNo.Clear();
        m_PartyDicByBotActorID.Clear();
        if (m_PlayerParty is not { } party)
            return;
        OnPlayerLeaveParty(party);
        OnUpdatePlayerParty(party);
        m_PlayerParty = null;
    }

    /// <summary>The local player's character number; none while no player character exists.</summary>
    private static long? PlayerCharacterNumber
    {
        get
        {
            CharacterObject? player = CharacterManager.Player;
            return player.IsAlive() ? player.CharacterData.CharacterNumber : null;
        }
    }

    private static bool IsPlayer(PartyMember member) => PlayerCharacterNumber == member.CharNo;

    /// <summary>The replacement effect on an actor near the player.</summary>
    public static void StartMemberChangeEffect(LivingObject livingObject)
    {
        CharacterObject? player = CharacterManager.Player;
        if (!player.IsAlive() || !livingObject.IsAlive())
            return;
        float distance = PhysicsUtility.GetDistance(player.Transform.Position, livingObject.Transform.Position);
        if (distance >= Member_Change_Effect_Distance)
            return;
        EffectManager.CreateEffectAsync(Member_Change_Effect, player, livingObject.Transform, true, false, false, null, LOAD_PRIORITY.EFFECT);
    }
}
