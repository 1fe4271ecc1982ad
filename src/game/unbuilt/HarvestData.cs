/*
 * Names a harvest object; the name is an empty string.
 */
namespace Ostrel;

public class HarvestData
{
    public string Name => "";
}
