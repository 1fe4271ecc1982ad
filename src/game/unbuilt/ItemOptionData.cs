/*
 * Describes one item option, with index, grade and minimum all fixed at 0.
 */
namespace Ostrel;

public class ItemOptionData
{
    public int StatusIndex => 0;

    public int Grade => 0;

    public int ValueMin1 => 0;

    /// <summary>
    /// The grade isn't read, so an out-of-range one also gives a 0 to 0 range instead of an
    /// exception.
    /// </summary>
    public void GetMinMaxByGrade(int grade, out float min, out float max)
    {
        min = 0f;
        max = 0f;
    }
}
