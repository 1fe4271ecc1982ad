/*
 * Fills a fixed list of stat rows from a character's current stats. SetDataSource stores the
 * character and draws at once; UpdateView can be called again to redraw the same character after
 * its stats change. ROWS links each position to a stat, apart from the two total rows, which read
 * the character's totals directly.
 */
using System.Globalization;
using Hearth;
using Hearth.Graph;
using static Ostrel.StatusData.StatusTypes;

namespace Ostrel.UI;

/// <summary>The 36 rows of a character's stat list, from its current stats.</summary>
[Authored]
public class UI_CharacterStatInfo : Behaviour
{
    public const int ROW_COUNT = 36;
    public const int TOTAL_ATTACK_ROW = 0;
    public const int TOTAL_DEFENCE_ROW = 16;

    /// <summary>The stat of each row; the two total rows have none.</summary>
    public static readonly StatusData.StatusTypes?[] ROWS =
    [
        null, Attack, AttackRatio, CriticalRatio, CriticalDamageRatio, SkillDamageRatio, DamageRatio, DefenceResist,
        AccuracyRatio, EliteDamage, PVPDamage, RaidDamage, CooltimeRatio, AttackRatioByHP, AttackRatioByDefence, AttackSpeedRatio,
        null, Defence, DefenceRatio, CriticalRatioResist, CriticalDamageRatioResist, SkillDamageRatioResist, DamageRatioResist, DamageResist,
        EvasionRatio, EliteDamageResist, PVPDamageResist, RaidDamageResist, HP, HPRegen, HPSteal, MovingSpeed,
        EXPRate, HonorRate, ItemRate, GoldRate,
    ];

    /// <summary>
    /// Matched to ROWS by position, so the order set up here must be the same: element 2 shows
    /// AttackRatio and element 17 shows Defence.
    /// </summary>
    public UI_NameValueComponent[] m_components = [];

    [NotAuthored] public CharacterObjectData? m_DataSource;

    public void SetDataSource(CharacterObjectData characterObjectData)
    {
        m_DataSource = characterObjectData;
        UpdateView();
    }

    public void UpdateView()
    {
        // Without a character or its base stats the rows keep their previous text.
        if (m_DataSource is null || m_DataSource.StatusBase is null)
            return;
        var current = m_DataSource.StatusCurrent;
        // The shorter of the two arrays sets the end, so a layout with fewer components simply
        // shows the first rows.
        for (int row = 0; row < ROWS.Length && row < m_components.Length; row++)
        {
            var component = m_components[row];
            if (!component.IsAlive())
                continue;
            // The total rows have to be tested first, since their entry in ROWS is null and taking
            // its Value would throw. Only their value is written, for example "12,345" for 12345,
            // so the caption comes from the layout.
            if (row == TOTAL_ATTACK_ROW)
                component.SetValue(m_DataSource.TotalAttack.ToString("#,##0", CultureInfo.InvariantCulture));
            else if (row == TOTAL_DEFENCE_ROW)
                component.SetValue(m_DataSource.TotalDefence.ToString("#,##0", CultureInfo.InvariantCulture));
            else if (current[ROWS[row]!.Value] is { } data)
                SetComponentValue(component, data);
        }
    }

    /// <summary>
    /// A ShowPercent of exactly 1 asks for the percent form.
    /// </summary>
    public void SetComponentValue(UI_NameValueComponent component, StatusData data) =>
        component.Set(data.Name, data.Value, data.ShowPercent == 1);
}
