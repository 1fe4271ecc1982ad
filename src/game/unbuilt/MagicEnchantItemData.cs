/*
 * Enchant record with a single stat value that reads 0.
 */
namespace Ostrel;

public class MagicEnchantItemData
{
    public int StatValue => 0;
}
