/*
 * Offers initialise, update and pause hooks that have no effect.
 */
namespace Ostrel;

public class PowerManager
{
    public void Initialize()
    {
    }

    public void Update()
    {
    }

    public void OnApplicationPause(bool paused)
    {
    }
}
