using QarnLib;
using Share;

namespace Ostrel.Sandbox.Game;

/// <summary>
/// A member connected to a game server: what it has chosen, where it stands and the key that lets it come back
/// after a lost connection. It outlives its session until the member logs in anew or the reconnect key lapses.
/// </summary>
public sealed class Player
{
    public Player(AccountRow account, GameActor server, Session session)
    {
        Account = account;
        Server = server;
        Session = session;
    }

    public AccountRow Account { get; }

    public GameActor Server { get; set; }

    public Session Session { get; set; }

    public RealmUserRow? User { get; set; }

    public CharacterRow? Character { get; set; }

    /// <summary>The field the character stands in; null outside a field.</summary>
    public FieldRoom? Field { get; set; }

    public uint ActorId { get; set; }

    /// <summary>Where the character last reported standing in its field.</summary>
    public Pos3D Position { get; set; } = SandboxRules.StartPosition;

    /// <summary>The AI state the character's client last reported (dead, or just back from a respawn); 0 before any.</summary>
    public int ClientState { get; set; }

    /// <summary>The map whose field a lost player goes back to when it reconnects; 0 when it was in none.</summary>
    public uint ResumeMapIndex { get; set; }

    /// <summary>Paid revivals on the spot in a row, each within the penalty window of the one before.</summary>
    public int ConsecutiveRevives { get; set; }

    /// <summary>Until when the next paid revival on the spot costs more.</summary>
    public DateTime RevivePenaltyEnds { get; set; }

    public long ReconnectKey { get; set; }

    public string ReconnectPass { get; set; } = "";

    /// <summary>When the session was lost; the reconnect key lapses some time after.</summary>
    public DateTime? LostAt { get; set; }

    /// <summary>Set between a granted server change and the player's arrival on the new server.</summary>
    public bool IsChangingServer { get; set; }

    /// <summary>While set, this member's pongs go unacknowledged and it gets no pings.</summary>
    public bool Silenced { get; set; }

    /// <summary>The hit generator, stepped as the client steps its own from the seed it was sent at the join.</summary>
    public SyncRandom DamageRandom { get; } = new(0);

    /// <summary>The character's hit points in the field; full on joining, on reviving and on reaching a new level.</summary>
    public uint Hp { get; set; }

    /// <summary>Regenerated hit points not yet applied: the fraction carried from one regeneration tick to the next.</summary>
    public float RegenCarry { get; set; }

    /// <summary>The area the character last reported entering in its field, as the client numbers it; 0 in none.</summary>
    public int AreaIndex { get; set; }

    /// <summary>Until when the character holds its attack state: some seconds past its last hit between characters.</summary>
    public DateTime AttackStateEnds { get; set; }

    /// <summary>Whole seconds left of the attack state at <paramref name="now"/>, rounded up; 0 once it has ended.</summary>
    public byte AttackStateHoldingSecs(DateTime now) =>
        AttackStateEnds <= now ? (byte)0 : (byte)Math.Min(byte.MaxValue, Math.Ceiling((AttackStateEnds - now).TotalSeconds));
}
