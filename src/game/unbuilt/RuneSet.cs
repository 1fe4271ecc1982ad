/*
 * Describes a rune set effect of type NONE with zero values.
 */
using Share;

namespace Ostrel;

public class RuneSet
{
    public E_RUNE_SET_TYPE Type => E_RUNE_SET_TYPE.NONE;

    public int StatusIndex => 0;

    public int Value01 => 0;
}
