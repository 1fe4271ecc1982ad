using Share;

namespace Ostrel.Sandbox.Game;

/// <summary>The limits the sandbox's game servers hold players to.</summary>
public static class SandboxRules
{
    /// <summary>Character slots of one realm user.</summary>
    public const int MAX_CHARACTERS_PER_REALM = 4;

    /// <summary>The highest level a character reaches, the last of the class base rows.</summary>
    public const int MAX_LEVEL = 50;

    /// <summary>The first map of each realm, as the common configuration names it ("FirstMapEmpire", "FirstMapAlliance").</summary>
    public const uint FIRST_MAP_EMPIRE = 1001;

    public const uint FIRST_MAP_ALLIANCE = 2001;

    /// <summary>The empire's second field, the snowy pass north of the first.</summary>
    public const uint SECOND_MAP_EMPIRE = 1100;

    /// <summary>The map a character of <paramref name="realm"/> that has never been in a field starts on.</summary>
    /// <summary>The server numbers placed objects as map index × this + placement id.</summary>
    public const uint FIELD_OBJECT_INDEX_BASE = 10000;

    /// <summary>How often roaming monsters walk on to the next point of their round.</summary>
    public static readonly TimeSpan ROAM_INTERVAL = TimeSpan.FromSeconds(3);

    /// <summary>How often the game server looks whether a roaming monster notices, follows or gives up on a player.</summary>
    public static readonly TimeSpan AGGRO_INTERVAL = TimeSpan.FromSeconds(0.5);

    /// <summary>Metres within which a roaming monster without a chase range of its own notices a player: the wolves' chase range.</summary>
    public const float NOTICE_RANGE = 8f;

    /// <summary>Metres within which a monster of <paramref name="row"/> notices a player and turns on it: its chase range.</summary>
    public static float NoticeRange(Ostrel.MonsterDataRecord? row) => row is { ChaseRange: > 0 } ? row.ChaseRange : NOTICE_RANGE;

    /// <summary>Metres from its home beyond which a monster gives up the chase and walks back.</summary>
    public const float LEASH_RANGE = 20f;

    /// <summary>
    /// How long after its last attack on its target a monster keeps fighting it beyond the leash: a fight its own bites
    /// push away from home goes on, a target that runs off is given up.
    /// </summary>
    public static readonly TimeSpan LEASH_HOLD = TimeSpan.FromSeconds(4);

    /// <summary>Metres to the side of a followed character at which its follower appears.</summary>
    public const float FOLLOW_JOIN_OFFSET = 1.5f;

    /// <summary>Metres a followed player must move before the server tells its monster again.</summary>
    public const float FOLLOW_STEP = 1f;

    /// <summary>The state a monster braces itself with while it fights: the guard of the state table.</summary>
    public const uint ENGAGED_STATE_INDEX = 7;

    /// <summary>Milliseconds the guard lasts; the server removes it sooner when the fight ends.</summary>
    public const uint ENGAGED_STATE_MSEC = 600_000;

    public static uint FirstMapIndex(byte realm) => realm == (byte)E_REALM.ALLIANCE ? FIRST_MAP_ALLIANCE : FIRST_MAP_EMPIRE;

    /// <summary>
    /// The character classes a new character may take, each with the realm the character table gives it: the empire's
    /// warrior, guardian and mage, the alliance's archer, titan and blader. Every client takes a character's realm from
    /// its class.
    /// </summary>
    public static readonly IReadOnlyDictionary<uint, E_REALM> CharacterClasses = new Dictionary<uint, E_REALM>
    {
        [1000110] = E_REALM.EMPIRE, [1000004] = E_REALM.EMPIRE, [1000003] = E_REALM.EMPIRE,
        [1000002] = E_REALM.ALLIANCE, [1000005] = E_REALM.ALLIANCE, [1000006] = E_REALM.ALLIANCE,
    };

    /// <summary>Customisation bytes of a character: face, hair and three reserved.</summary>
    public const int FORM_SIZE = 5;

    public const int MIN_NICK_LENGTH = 2;

    public const int MAX_NICK_LENGTH = 12;

    public static bool IsCharacterClass(uint charIndex) => CharacterClasses.ContainsKey(charIndex);

    /// <summary>Whether a class is one of the realm's own.</summary>
    public static bool IsClassOfRealm(uint charIndex, byte realm) => CharacterClasses.TryGetValue(charIndex, out var own) && (byte)own == realm;

    /// <summary>
    /// The price of a realm user's n-th character, as the creation cost table lists it: the first is free, later ones
    /// cost the realm's cash. A currency of 0 asks for nothing.
    /// </summary>
    public static readonly IReadOnlyList<CreationCost> CreationCosts =
    [
        new(1, CreationCurrency.None, 0),
        new(2, CreationCurrency.Cash, 100),
        new(3, CreationCurrency.Cash, 300),
        new(4, CreationCurrency.Cash, 500),
    ];

    /// <summary>The price of the character that would be the user's <paramref name="ordinal"/>-th, nothing when unlisted.</summary>
    public static CreationCost CreationCostOf(int ordinal) =>
        CreationCosts.FirstOrDefault(c => c.Ordinal == ordinal) ?? new(ordinal, CreationCurrency.None, 0);

    /// <summary>A name of Hangul syllables, Latin letters and digits only, of a length a name plate can show.</summary>
    public static bool IsWellFormedNick(string nick) =>
        nick.Length is >= MIN_NICK_LENGTH and <= MAX_NICK_LENGTH
        && nick.All(c => c is >= '가' and <= '힣' || char.IsAsciiLetterOrDigit(c));

    /// <summary>Where a character appears on joining a first field: the camp at the middle of the map.</summary>
    public static readonly Pos3D StartPosition = new() { fX = 0, fY = 0, fZ = 0 };

    /// <summary>
    /// Where a character appears on joining a map: the middle of a first field, else the map's first start position
    /// of its object file, else the middle.
    /// </summary>
    public static Pos3D JoinPosition(uint mapIndex)
    {
        if (mapIndex is FIRST_MAP_EMPIRE or FIRST_MAP_ALLIANCE)
            return StartPosition;
        var start = MapFiles.Rows<MapObjectData>(mapIndex, SystemDefine.MAP_OBJECT_FILENAME_POSTFIX).Where(row => row.MapObjectType == MapObjectData.DataType.StartPos)
            .OrderBy(row => row.ID).FirstOrDefault();
        return start is null ? StartPosition : new Pos3D { fX = start.Position.X, fY = start.Position.Y, fZ = start.Position.Z };
    }

    /// <summary>
    /// The return camp of each field that has one: the camp area of its area file (the red hawk camp of Field_01, the
    /// silver brook camp of Field_Alliance_01).
    /// </summary>
    public static readonly IReadOnlyDictionary<uint, ReturnCamp> ReturnCamps = new Dictionary<uint, ReturnCamp>
    {
        [FIRST_MAP_EMPIRE] = new(1, new Pos3D { fX = 12, fY = 0, fZ = 8 }),
        [FIRST_MAP_ALLIANCE] = new(1, new Pos3D { fX = 4, fY = 0, fZ = 2 }),
    };

    /// <summary>The camp as the server names it (map index × 10000 + area id); 0 for a field without one.</summary>
    public static uint ReturnCampAreaIndex(uint mapIndex) =>
        ReturnCamps.TryGetValue(mapIndex, out ReturnCamp camp) ? mapIndex * FIELD_OBJECT_INDEX_BASE + camp.AreaId : 0;

    /// <summary>Experience a kill pays for each level of the monster.</summary>
    public const int KILL_EXP_PER_LEVEL = 5;

    public static int KillExp(Ostrel.MonsterDataRecord row) => Math.Max(0, row.Level) * KILL_EXP_PER_LEVEL;
}
