/*
 * Takes the map, start position and objective for a field join without acting on them.
 */
using Share;

namespace Ostrel;

public class ClientLoading : SingletonBehaviour<ClientLoading>
{
    public void ReserveJoinField(int dwMapIndex, bool isPrivate, int dwStartPosIndex, HostObjective objective, bool isInfilterator)
    {
    }
}
