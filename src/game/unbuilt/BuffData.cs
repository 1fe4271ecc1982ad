/*
 * Maps a buff index to a component or a type, with null from both lookups.
 */
using Hearth;

namespace Ostrel;

public class BuffData
{
    public static Component? Create(int buffIndex, LivingObject charObject) => null;

    public static Type? GetBuffType(int index) => null;
}
