/*
 * Groups a mob's text lines and rates for aggro, attack, skill and death; a new instance has empty
 * lists and zero rates.
 */
namespace Ostrel;

public class MobMessageData
{
    /// <summary>
    /// This list and its siblings have no setter, so fill them with Add; they can't be swapped for
    /// another list.
    /// </summary>
    public List<string> AggroTextList { get; } = [];

    public List<string> AttackTextList { get; } = [];

    public List<string> SkillTextList { get; } = [];

    public List<string> DeadTextList { get; } = [];

    public float AggroTextRate { get; set; }

    public float AttackTextRate { get; set; }

    public int SkillType { get; set; }

    public float SkillTextRate { get; set; }

    public float DeadTextRate { get; set; }
}
