/*
 * Describes a rune option whose base, increase and bonus values are zero at any grade.
 */
namespace Ostrel;

public class RuneOption
{
    public int Index => 0;

    public int StatusIndex => 0;

    public int GetOptionValue(int grade) => 0;

    public int GetOptionIncreaseValue(int grade) => 0;

    public int GetOptionBonusValue(int grade) => 0;
}
