using Share;

namespace Ostrel.Sandbox.Game;

/// <summary>
/// How characters in a field get their hit points back: a slow regeneration by their status, and the HP potion. In
/// fields the server owns hit points, so the client heals nothing there on its own; every player of the field hears
/// the new figure.
/// </summary>
public static class HealthRecovery
{
    /// <summary>How often a character regenerates, as often as the client counts it.</summary>
    public static readonly TimeSpan REGEN_INTERVAL = TimeSpan.FromSeconds(5);

    /// <summary>The item index of the HP potion.</summary>
    public const uint HP_POTION_INDEX = 3000400;

    /// <summary>The share of the character's maximum hit points that one HP potion gives back.</summary>
    public const float POTION_HEAL_SHARE = 0.3f;

    /// <summary>
    /// One regeneration tick of a living, wounded character: its regeneration stat gathers, fractions included, and
    /// whole points are applied once more than one has gathered. True when its hit points rose.
    /// </summary>
    public static bool Regenerate(Player player)
    {
        if (player.Character is not { } character || player.Hp == 0)
            return false;
        uint max = (uint)CharacterSheet.MaxHp(character);
        if (player.Hp >= max)
            return false;
        player.RegenCarry += CharacterSheet.Status(character).statArr[(int)E_STATUS.HP_REGEN - (int)E_STATUS.BEGIN];
        if (player.RegenCarry <= 1f)
            return false;
        float whole = MathF.Truncate(player.RegenCarry);
        player.RegenCarry -= whole;
        player.Hp = (uint)Math.Min(max, player.Hp + (long)whole);
        return true;
    }

    /// <summary>The hit points an HP potion gives a living character back: its share of the maximum, up to the maximum.</summary>
    public static uint PotionHeal(Player player)
    {
        if (player.Character is not { } character || player.Hp == 0)
            return 0;
        uint max = (uint)CharacterSheet.MaxHp(character);
        uint heal = (uint)MathF.Ceiling(max * POTION_HEAL_SHARE);
        return Math.Min(heal, max - Math.Min(max, player.Hp));
    }

    /// <summary>Tells every player of the character's field its hit points.</summary>
    public static void TellHp(Player player)
    {
        if (player.Field is not { } room || player.Character is not { } character)
            return;
        var hp = new SC_CharacterHP { charNo = character.CharNo, maxHP = (uint)CharacterSheet.MaxHp(character), CurrentHP = player.Hp };
        foreach (var member in room.Players)
            member.Session.Send(hp);
    }

    /// <summary>Tells every player of the character's field that it was healed, which shows the healed points over it.</summary>
    public static void TellHeal(Player player, uint healed)
    {
        if (player.Field is not { } room)
            return;
        var heal = new SC_ActorHeal { actorId = player.ActorId, healHp = healed, currentHp = player.Hp };
        foreach (var member in room.Players)
            member.Session.Send(heal);
    }
}
