using Ostrel.DataTypes;
using Share;

namespace Ostrel.Sandbox.Game;

/// <summary>
/// Experience and the levels it reaches, by the level table the client downloads. A character's experience is the
/// total it has ever earned; it completes a level once that total reaches the level's accumulated experience, and
/// then stands at the next with full health, the status of its new level and the skill points that level gives.
/// </summary>
public static class CharacterGrowth
{
    private static readonly Lazy<Dictionary<int, CharacterLevelData>> s_levels =
        new(() => TableHelper.ReadCSV<CharacterLevelData>(CombatTables.Lines("TBL_CHARACTER_LEVEL")).ToDictionary(row => row.Level));

    /// <summary>The total at which a level begins: the accumulated experience that completes the level below.</summary>
    public static long LevelStart(int level) =>
        level > 1 && s_levels.Value.TryGetValue(level - 1, out var below) ? below.TotalExp : 0;

    /// <summary>The level a character of <paramref name="level"/> stands at with <paramref name="exp"/> in all; never past the highest.</summary>
    public static int LevelReached(int level, long exp)
    {
        while (level < SandboxRules.MAX_LEVEL && s_levels.Value.TryGetValue(level, out var row) && exp >= row.TotalExp)
            level++;
        return level;
    }

    /// <summary>
    /// Adds experience the character earned; when the total completes its level the character rises as far as the
    /// total reaches. True when it rose: the caller announces it once it has sent what paid the experience.
    /// </summary>
    public static bool Earn(CharacterRow character, long exp)
    {
        if (exp <= 0)
            return false;
        character.Exp += exp;
        int reached = LevelReached(character.Level, character.Exp);
        if (reached == character.Level)
            return false;
        character.Level = reached;
        return true;
    }

    /// <summary>
    /// Tells the character's client, and the others in its field, of the level it stands at now. A risen character
    /// is whole again: the client sets its health to the new maximum, and so does the server.
    /// </summary>
    public static void Announce(Player player, CharacterRow character)
    {
        var notice = Levelup(character);
        if (player.Field is not null)
            player.Hp = (uint)CharacterSheet.MaxHp(character);
        player.Session.Send(notice);
        player.Server.ReportDeed(player, new GoalDeed(CONTENTS_ACTION.LEVEL_UP, 0, character.Level));
        if (player.Field is not { } room)
            return;
        foreach (var other in room.Players)
        {
            if (other != player)
                other.Session.Send(notice);
        }
    }

    /// <summary>
    /// The level-up notice: the stored level and total experience, the points its levels gave, the enchant proficiency it grants, the skill slots of
    /// each preset as they stand (the client replaces its own with them) and the status of each preset.
    /// </summary>
    public static SC_CharacterLevelup Levelup(CharacterRow c)
    {
        var notice = new SC_CharacterLevelup
        {
            charNo = c.CharNo,
            lv = c.Level,
            exp = c.Exp,
            freeSkillPoint = SkillBuildRules.FreePoints(c),
            freeMagicEnchantLv = SmithyRules.Proficiency(c.Level),
            statusData = [.. Enumerable.Range(0, SC_CharacterLevelup.SkillSlotRows).Select(p => CharacterSheet.Status(c, p))],
        };
        var presets = SkillBuildRules.Presets(c);
        for (int p = 0; p < SC_CharacterLevelup.SkillSlotRows && p < presets.Length; p++)
        {
            var slots = presets[p].charSlotSkillArr ?? [];
            for (int s = 0; s < SC_CharacterLevelup.SkillSlotColumns && s < slots.Length; s++)
                notice.charAllSlotSkillArr[p, s] = slots[s];
        }
        return notice;
    }
}
