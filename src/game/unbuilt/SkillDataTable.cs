/*
 * Looks up skills and returns null for any index, before or after LoadPool.
 */
using Ostrel.DataTypes;

namespace Ostrel;

public class SkillDataTable : Singleton<SkillDataTable>, ITable
{
    public void LoadPool() { }
    public Skill? GetSkill(int index) => null;
}
