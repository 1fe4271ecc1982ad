/*
 * Exposes a single config row instead of a lookup by index; the row is null.
 */
using Ostrel.DataTypes;

namespace Ostrel;

public class ClientConfigMobileModelTable : Singleton<ClientConfigMobileModelTable>, ITable
{
    public void LoadPool() { }

    public ClientConfigMobileModelData? Data => null;
}
