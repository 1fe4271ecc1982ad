using System.Collections;
using System.Net.NetworkInformation;
using Hearth;
using Hearth.Graph;
using Hearth.UI;
using Ostrel.Platform;

namespace Ostrel;

/// <summary>
/// The HUD corner with the battery, the kind of network and the game server's ping as four bars; the network's name
/// turns orange and then red while no ping report comes.
/// </summary>
[Authored]
public class UI_DeviceStatus : UIBase
{
    /// <summary>Seconds: bar i is lit while the latency is at most step i.</summary>
    public static readonly float[] NETWORK_LATENCY_STEPS = [5.0f, 4.0f, 3.0f, 2.5f];

    /// <summary>By reachability: 0 none, 1 through the carrier's data network, 2 through a local network.</summary>
    public static readonly string[] NETWORK_TYPES = ["Disconnected", "3G/LTE", "WIFI"];

    private const float WARNING_LATENCY = 2.5f;
    private const float WATCHDOG_LIMIT = 5.0f;

    private float m_Watchdog;
    public UI_Gauge? m_uiGagueBattery;
    public SceneObject? m_iconCharging;
    public Image?[] m_uiNetworkSignals = [];
    public Label? m_txtNetworkSignal;

    private FrameTask? m_update1;
    private FrameTask? m_update2;

    public float Watchdog => m_Watchdog;

    protected override void Start()
    {
        StopTask(m_update1);
        StopTask(m_update2);
        m_update1 = StartTask(CO_LowFrequencyUpdate1());
        m_update2 = StartTask(CO_LowFrequencyUpdate2());
    }

    /// <summary>A ping's latency in milliseconds; a lost connection reports <see cref="int.MaxValue"/>.</summary>
    public void OnLatencyUpdate(int latency)
    {
        float seconds = latency / 1000f;
        for (int i = 0; i < m_uiNetworkSignals.Length && i < NETWORK_LATENCY_STEPS.Length; i++)
        {
            Image? bar = m_uiNetworkSignals[i];
            if (bar.IsAlive())
                bar!.SceneObject.SetActive(seconds <= NETWORK_LATENCY_STEPS[i]);
        }
        if (m_Watchdog > WARNING_LATENCY && m_txtNetworkSignal.IsAlive())
            m_txtNetworkSignal!.Color = Color.White;
        m_Watchdog = seconds;
    }

    /// <summary>Each second the watchdog creeps up by one frame's time, so only a long silence colours the caption.</summary>
    private IEnumerator CO_LowFrequencyUpdate1()
    {
        while (true)
        {
            if (m_Watchdog < WATCHDOG_LIMIT)
                m_Watchdog += Time.DeltaTime;
            if (m_Watchdog > WARNING_LATENCY && m_txtNetworkSignal.IsAlive())
                m_txtNetworkSignal!.Color = new Color(1, 1 - Math.Clamp(m_Watchdog / WATCHDOG_LIMIT, 0, 1), 0, 1);
            if (m_txtNetworkSignal.IsAlive())
                m_txtNetworkSignal!.Text = NETWORK_TYPES[NetworkReachability()];
            yield return new WaitSeconds(1);
        }
    }

    private IEnumerator CO_LowFrequencyUpdate2()
    {
        while (true)
        {
            float level = PlatformConfigurationInstance.GetBatteryLevel(out bool charging);
            if (m_uiGagueBattery.IsAlive())
                m_uiGagueBattery!.Initialize(level, 1.0f);
            if (m_iconCharging.IsAlive())
                m_iconCharging!.SetActive(charging);
            yield return new WaitSeconds(10);
        }
    }

    /// <summary>
    /// A desktop has no carrier network: it is on a local network or on none. A game connection that stands shows a
    /// network that works, so the system's interfaces, which cost a walk of every interface each time, are asked
    /// only without one.
    /// </summary>
    private static int NetworkReachability()
    {
        var network = NetworkManager.instance;
        return (network.IsAlive() && network.IsGameServerConnected) || NetworkInterface.GetIsNetworkAvailable() ? 2 : 0;
    }
}
