/*
 * Accepts components to add and types to remove, but stores neither.
 */
using Hearth;

namespace Ostrel;

public class PassiveSkillCollection
{
    public void Add(Component component)
    {
    }

    public void Remove(Type type)
    {
    }
}
