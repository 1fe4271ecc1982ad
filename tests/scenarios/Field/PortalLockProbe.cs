using System.Globalization;
using Hearth;
using Ostrel.Driver;

namespace Ostrel.Scenarios.Field;

/// <summary>
/// Logs each portal of the field whenever its gate lock comes or goes: "portal lock: {linked scene} shown {level text}"
/// or "… hidden". The level sign stands in the world, where the screen's reading of canvases does not reach.
/// </summary>
public sealed class PortalLockProbe : IClientSetup
{
    public const string LOG_PREFIX = "portal lock: ";

    public void Prepare() => Scenes.SceneLoaded += _ => new SceneObject(nameof(PortalLockProbe)).AddComponent<Probe>();

    /// <summary>The last line logged for the portal leading to <paramref name="scene"/>, without the log's own prefix.</summary>
    public static string? Last(Player player, int scene)
    {
        string prefix = LOG_PREFIX + scene.ToString(CultureInfo.InvariantCulture) + " ";
        return player.LogLines().Select(l => l.IndexOf(prefix, StringComparison.Ordinal) is var at and >= 0 ? l[at..] : null)
            .LastOrDefault(l => l is not null);
    }

    public sealed class Probe : Behaviour
    {
        private readonly Dictionary<PortalEventObject, string> m_last = [];

        protected override void LateUpdate()
        {
            var objects = MapObjectManager.instance;
            if (!objects.IsAlive())
                return;
            foreach (var portal in objects!.PortalEventObjects.Values)
            {
                if (!portal.IsAlive() || !portal.m_GateLock.IsAlive())
                    continue;
                bool shown = portal.m_GateLock!.ActiveInHierarchy;
                string state = shown ? "shown " + (portal.m_levelText.IsAlive() ? portal.m_levelText!.Text : "") : "hidden";
                if (m_last.TryGetValue(portal, out var last) && last == state)
                    continue;
                m_last[portal] = state;
                Debug.Log(LOG_PREFIX + portal.GetLinkedMapID().ToString(CultureInfo.InvariantCulture) + " " + state);
            }
        }
    }
}
