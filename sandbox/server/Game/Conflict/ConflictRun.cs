using Share;

namespace Ostrel.Sandbox.Game;

/// <summary>One conflict as it is fought on one server: its phase and when it ends, the realms' points, who took part and the bases.</summary>
public sealed class ConflictRun(ConflictData row, DateTime start)
{
    public ConflictData Row { get; } = row;

    public uint MapIndex => (uint)Row.MapIndex;

    /// <summary>The conflict area's id within the map.</summary>
    public int AreaId => Row.AreaIndex % 10000;

    /// <summary>When the fight begins, on the server's local clock.</summary>
    public DateTime Start { get; set; } = start;

    public E_CONFLICT_EVENT_STATE State { get; set; } = E_CONFLICT_EVENT_STATE.NONE;

    /// <summary>Set once the closing notice has gone out.</summary>
    public bool Finished { get; set; }

    public DateTime StateEnd { get; set; }

    /// <summary>The pre-event announcements still to come, in seconds before the start.</summary>
    public Queue<int> Announcements { get; } = new(ConflictRules.PRE_EVENT_NOTICES);

    public int EmpirePoints { get; set; }

    public int AlliancePoints { get; set; }

    public E_REALM Winner { get; set; }

    public bool Draw { get; set; }

    /// <summary>How long the fight lasted, once it is decided.</summary>
    public int FoughtSeconds { get; set; }

    /// <summary>The characters registered in the conflict area now.</summary>
    public HashSet<long> Present { get; } = [];

    /// <summary>Everyone who stood in the fight, with what they did, in the order they came.</summary>
    public Dictionary<long, Fighter> Fighters { get; } = [];

    /// <summary>Progress of each base toward a realm: positive for the empire, negative for the alliance.</summary>
    public SortedDictionary<int, BaseState> Bases { get; } = [];

    public int Points(E_REALM realm) => realm == E_REALM.EMPIRE ? EmpirePoints : realm == E_REALM.ALLIANCE ? AlliancePoints : 0;

    public void AddPoints(E_REALM realm, int points)
    {
        if (realm == E_REALM.EMPIRE)
            EmpirePoints += points;
        else if (realm == E_REALM.ALLIANCE)
            AlliancePoints += points;
    }

    public Fighter Fighter(Player player, E_REALM realm)
    {
        var character = player.Character!;
        if (!Fighters.TryGetValue(character.CharNo, out var fighter))
            Fighters[character.CharNo] = fighter = new Fighter(character.CharNo, realm, (int)character.CharIndex, character.Nick);
        return fighter;
    }

    public ConflictStat[] Stats(E_REALM realm) =>
        [.. Fighters.Values.Where(f => f.Realm == realm).OrderByDescending(f => f.Contribution).Select(f => f.Stat())];

    /// <summary>Each base's owner (neutral until a realm takes it) and its taking progress in milliseconds.</summary>
    public BaseConquestStat[] BaseStats() =>
        [.. Bases.Select(pair => new BaseConquestStat { areaIndex = (int)MapIndex * 10000 + pair.Key, ownRealm = pair.Value.Owner, progress = (int)MathF.Round(pair.Value.Progress * 1000f) })];
}

/// <summary>One character's part in a conflict.</summary>
public sealed class Fighter(long charNo, E_REALM realm, int characterIndex, string nick)
{
    public long CharNo { get; } = charNo;
    public E_REALM Realm { get; } = realm;
    public int Kills { get; set; }
    public int Contribution { get; set; }
    public int PlaySeconds { get; set; }

    public ConflictStat Stat() => new()
    {
        realm = Realm,
        characterIndex = characterIndex,
        charNo = CharNo,
        userNick = nick,
        killCount = (short)Math.Min(Kills, short.MaxValue),
        contributePoint = Contribution,
    };
}

/// <summary>Who holds a base and how far a realm has come in taking it.</summary>
public sealed class BaseState
{
    public E_REALM Owner { get; set; } = E_REALM.NEUTRAL;

    /// <summary>Seconds of taking: positive toward the empire, negative toward the alliance.</summary>
    public float Progress { get; set; }
}
