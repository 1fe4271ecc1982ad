/*
 * Create returns null for any pair of objects, so callers must check the coin.
 */
namespace Ostrel;

public class DropCoin
{
    public static DropCoin? Create(LivingObject from, LivingObject to) => null;
}
