/*
 * Receives latency updates as an integer through an empty method, so no reading is kept.
 */
namespace Ostrel;

public class UI_DeviceStatus : UIBase
{
    public void OnLatencyUpdate(int latency)
    {
    }
}
