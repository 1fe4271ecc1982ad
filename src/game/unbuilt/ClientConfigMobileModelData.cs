/*
 * Reports a visible player share of 0 percent.
 */
namespace Ostrel.DataTypes;

public class ClientConfigMobileModelData
{
    public int VisiblePlayerPercent => 0;
}
