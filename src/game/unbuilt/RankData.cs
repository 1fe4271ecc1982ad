/*
 * Describes a rank whose name is the empty string.
 */
namespace Ostrel;

public class RankData
{
    public string RankName => "";
}
