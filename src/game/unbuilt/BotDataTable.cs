/*
 * Looks up bots by index, giving null, which needs a check before BotManager.CreateBotObject.
 */
using Ostrel.DataTypes;

namespace Ostrel;

public class BotDataTable : Singleton<BotDataTable>, ITable
{
    public void LoadPool() { }

    public BotData? Get(int index) => null;
}
