using Share;

namespace Ostrel.Sandbox.Game;

/// <summary>
/// A character killed by a character of the other realm: the field hears the death with the killer's streak, the
/// killer earns its honour (an intruder's in the field it infiltrates counts as infiltration honour), and the victim
/// lists its killer for revenge. A streak counts the kills since the killer
/// last died; the streaks live for the sandbox's run.
/// </summary>
public sealed class PlayerKillHandlers(GameActor actor) : GameFeature(actor)
{
    /// <summary>The honour of a kill in the open field.</summary>
    public const int FIELD_KILL_HONOR = 10;

    /// <summary>The honour of a kill made by an intruder in the field it infiltrates.</summary>
    public const int INFILTRATION_KILL_HONOR = 10;

    public sealed class Streaks
    {
        public Dictionary<long, int> ByCharNo { get; } = [];

        /// <summary>Every kill of the other realm a character has made.</summary>
        public Dictionary<long, int> Kills { get; } = [];
    }

    public int Kills(long charNo) => World.Shared<Streaks>().Kills.GetValueOrDefault(charNo);

    public override void Register()
    {
    }

    /// <summary>Characters of two different realms may fight each other.</summary>
    public static bool AreEnemies(Player a, Player b) =>
        a.User is { } first && b.User is { } second && first.Realm != 0 && second.Realm != 0 && first.Realm != second.Realm;

    public void OnKilled(FieldRoom room, Player killer, Player victim)
    {
        if (killer.Character is not { } killerCharacter || victim.Character is not { } victimCharacter)
            return;
        var streaks = World.Shared<Streaks>().ByCharNo;
        streaks.Remove(victimCharacter.CharNo);
        int streak = streaks.GetValueOrDefault(killerCharacter.CharNo) + 1;
        streaks[killerCharacter.CharNo] = streak;
        var kills = World.Shared<Streaks>().Kills;
        kills[killerCharacter.CharNo] = kills.GetValueOrDefault(killerCharacter.CharNo) + 1;
        var dead = new SC_ActorPvPDead { actorId = victim.ActorId, killerActorId = killer.ActorId, continuousKillCount = streak };
        foreach (var other in room.Players)
            other.Session.Send(dead);
        // The first amount is infiltration honour, the second the open field's.
        int[] honor = Actor.Feature<InfiltrationHandlers>().IsIntruding(killerCharacter.CharNo, room) ? [INFILTRATION_KILL_HONOR, 0] : [0, FIELD_KILL_HONOR];
        Ledger.Pay(killer, Money.Honor, honor[0] + honor[1]);
        // The honour is kept before the killer hears of it.
        Accounts.Save();
        killer.Session.Send(new SC_KillPlayerReward
        {
            victimActorId = victim.ActorId,
            honorArr = honor,
            remainHonor = killerCharacter.Honor,
        });
        Actor.Feature<RevengeHandlers>().OnKilled(killer, victim);
        Accounts.Save();
    }
}
