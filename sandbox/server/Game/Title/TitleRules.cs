using Ostrel.DataTypes;
using Share;

namespace Ostrel.Sandbox.Game;

/// <summary>
/// The titles of the table the client downloads: which a character holds and until when, the one it wears and the
/// bonuses that one adds. Expiries are calendar times of the world's local clock in seconds from 1970, as the
/// client compares them with its own local clock; 0 means the title never runs out.
/// </summary>
public static class TitleRules
{
    private static readonly DateTime Epoch = new(1970, 1, 1, 0, 0, 0);

    private static readonly Lazy<Dictionary<int, CharacterTitleData>> s_rows =
        new(() => TableHelper.ReadCSV<CharacterTitleData>(CombatTables.Lines("TBL_CHARACTER_TITLE")).ToDictionary(row => row.index));

    public static CharacterTitleData? Row(int index) => s_rows.Value.GetValueOrDefault(index);

    public static uint LocalSeconds(DateTime local) => (uint)Math.Clamp((local - Epoch).TotalSeconds, 0, uint.MaxValue);

    public static bool IsExpired(TitleRow title, GameWorld world) => title.ExpireAt != 0 && title.ExpireAt <= LocalSeconds(world.LocalNow);

    /// <summary>The titles held, leaving out the timed ones that ran out unless worn.</summary>
    public static SC_CharTitleList List(CharacterRow character, GameWorld world)
    {
        var entries = character.Titles
            .Where(title => title.Index == character.TitleIndex || !IsExpired(title, world))
            .Select(title => new CharTitleEntry { titleIdx = title.Index, expireAt = title.ExpireAt })
            .ToArray();
        return new SC_CharTitleList { isLast = true, nEntries = (byte)entries.Length, entries = entries };
    }

    /// <summary>
    /// Gives the character a title, timed for <paramref name="days"/> when that is above 0; a held title is renewed.
    /// The caller saves.
    /// </summary>
    public static void Grant(GameWorld world, Player player, CharacterRow character, int index, int days)
    {
        if (Row(index) is null)
            return;
        uint expireAt = days > 0 ? LocalSeconds(world.LocalNow.AddDays(days)) : 0;
        var held = character.Titles.Find(title => title.Index == index);
        if (held is null)
            character.Titles.Add(new TitleRow { Index = index, ExpireAt = expireAt });
        else
            held.ExpireAt = expireAt;
        player.Session.Send(new SC_CharTitleAcquire { newTitle = new CharTitleEntry { titleIdx = index, expireAt = expireAt } });
    }

    /// <summary>Adds the worn title's bonus stats, as the client adds them.</summary>
    public static void AddBonuses(StatusCollection status, CharacterRow character)
    {
        if (character.TitleIndex < 1 || Row(character.TitleIndex) is not { } row)
            return;
        Add(status, row.StatusTypeIndex01, row.StatusValue01);
        Add(status, row.StatusTypeIndex02, row.StatusValue02);
        Add(status, row.StatusTypeIndex03, row.StatusValue03);
    }

    private static void Add(StatusCollection status, int index, int value)
    {
        if (index <= 0)
            return;
        var stat = CombatTables.Template(index).Clone();
        stat.SetRoughValue(value);
        status.AddItem(stat);
    }
}
