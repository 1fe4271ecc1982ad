/*
 * Singleton component whose disconnect call does nothing, so repeating it is harmless.
 */
namespace Ostrel;

public class NetworkManager : SingletonBehaviour<NetworkManager>
{
    public void Disconnect()
    {
    }
}
