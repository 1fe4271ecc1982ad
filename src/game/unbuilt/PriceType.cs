/*
 * Lists the kinds of price, with None as the default value.
 */
namespace Ostrel.DataTypes;

public enum PriceType
{
    None = 0,
    Gold = 1,
    Cash = 2,
    Honor = 3,
}
