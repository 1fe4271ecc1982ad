using Share;

namespace Ostrel.Sandbox.Game;

/// <summary>
/// The skills the sandbox knows, as the skill tables of the sample content number them: each class has two basic
/// attacks, three skills of five levels, an evade and the active skills of its specialisations; the wolf and the boar a bite or a tusk and a lunge. A level
/// row is the skill index times ten plus the level.
/// </summary>
public static class SkillRules
{
    public sealed record SkillLevel(int SkillIndex, int Level, int CoolDownSeconds, int DamagePercent)
    {
        public int LevelIndex => SkillIndex * 10 + Level;
    }

    /// <summary>The class number that leads a class's skill indices: the warrior's skills are 1001, 1002, 1011 ...</summary>
    private static readonly IReadOnlyDictionary<uint, int> ClassNumbers = new Dictionary<uint, int>
    {
        [1000110] = 1, [1000004] = 2, [1000003] = 3, [1000002] = 4, [1000005] = 5, [1000006] = 6,
    };

    private static readonly int[] SkillCoolDowns = [6, 10, 15];

    /// <summary>The active skills of a class's specialisations, 31 to 33 after its class number, one level each.</summary>
    private static readonly int[] SpecializeSkillCoolDowns = [20, 20, 30];

    private static readonly int[] SpecializeSkillDamage = [250, 300, 350];

    /// <summary>The damage of each class skill at level 1, in percent of the attack; each level adds 15.</summary>
    private static readonly IReadOnlyDictionary<int, int[]> SkillDamage = new Dictionary<int, int[]>
    {
        [1] = [150, 210, 300], [2] = [140, 190, 280], [3] = [170, 200, 320],
        [4] = [160, 190, 300], [5] = [180, 260, 330], [6] = [150, 200, 310],
    };

    public const int SKILL_MAX_LEVEL = 5;

    private static readonly IReadOnlyList<SkillLevel> MonsterSkills =
        [new(9001, 1, 0, 100), new(9011, 1, 8, 160), new(9101, 1, 0, 110), new(9111, 1, 10, 180)];

    private static readonly IReadOnlyDictionary<int, SkillLevel> Levels = Build();

    private static Dictionary<int, SkillLevel> Build()
    {
        var levels = new Dictionary<int, SkillLevel>();
        foreach (var (_, k) in ClassNumbers)
        {
            int classBase = k * 1000;
            for (int attack = 1; attack <= 2; attack++)
                Add(levels, new SkillLevel(classBase + attack, 1, 0, 100));
            for (int n = 0; n < 3; n++)
            {
                for (int level = 1; level <= SKILL_MAX_LEVEL; level++)
                    Add(levels, new SkillLevel(classBase + 11 + n, level, SkillCoolDowns[n], SkillDamage[k][n] + (level - 1) * 15));
            }
            Add(levels, new SkillLevel(classBase + 21, 1, 5, 0));
            for (int n = 0; n < SpecializeSkillDamage.Length; n++)
                Add(levels, new SkillLevel(classBase + 31 + n, 1, SpecializeSkillCoolDowns[n], SpecializeSkillDamage[n]));
        }
        foreach (var skill in MonsterSkills)
            Add(levels, skill);
        return levels;
    }

    private static void Add(Dictionary<int, SkillLevel> levels, SkillLevel level) => levels[level.LevelIndex] = level;

    /// <summary>The level row of that index, or null for one the tables lack.</summary>
    public static SkillLevel? Level(uint levelIndex) => levelIndex <= int.MaxValue ? Levels.GetValueOrDefault((int)levelIndex) : null;

    /// <summary>Whether a character of the class may use the skill: its own attacks, skills and evade.</summary>
    public static bool BelongsToClass(uint charIndex, SkillLevel level) =>
        ClassNumbers.TryGetValue(charIndex, out int k) && level.SkillIndex / 1000 == k;

    /// <summary>
    /// The slot skills a new character starts with: its class's second and third skills at level 1, in the slots
    /// its class opens at the first level. The first comes with the class weapon, whose own skill stands before the
    /// slots; a slot that opens later starts empty, as the preset rules want of it.
    /// </summary>
    public static SkillInfo[] StartingSlots(uint charIndex)
    {
        var slots = new SkillInfo[(int)E_CHARACTER.MAX_CHAR_SLOT_SKILL_SIZE];
        if (!ClassNumbers.TryGetValue(charIndex, out int k))
            return slots;
        var classRow = ItemRules.Class(charIndex);
        for (int n = 0; n < slots.Length && n < 2; n++)
        {
            if ((classRow?.GetSkillSlotOpenLevel(n) ?? 0) > 1)
                continue;
            int skill = k * 1000 + 12 + n;
            slots[n] = new SkillInfo { index = skill, levelIndex = skill * 10 + 1 };
        }
        return slots;
    }
}
