using Hearth.Graph;

namespace Ostrel;

/// <summary>Runs the current relay on its object. No relay type makes a relay yet, so the manager only stops them.</summary>
[Authored]
public class RelayManager : SingletonBehaviour<RelayManager>
{
    private Relay? m_relay;

    public RelayType RelayType { get; set; }

    public void Execute(RelayType relayType) => StopCurrent();

    public void Stop() => StopCurrent();

    private void StopCurrent()
    {
        m_relay?.Stop();
        m_relay = null;
    }
}
