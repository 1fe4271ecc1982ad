/*
 * Takes a price type through a write-only property, so callers cannot read the choice back.
 */
using Ostrel.DataTypes;

namespace Ostrel;

public class UI_PriceIcon : UIBase
{
    public PriceType ProductPriceType
    {
        set { }
    }
}
