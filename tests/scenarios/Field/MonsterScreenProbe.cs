using System.Globalization;
using System.Numerics;
using Hearth;
using Hearth.Rendering;
using Hearth.UI;
using Ostrel.Driver;

namespace Ostrel.Scenarios.Field;

/// <summary>
/// Once a field has loaded, logs a few times a second where a monster that neither the local player's character nor the
/// HUD hides shows in the window, as "monster shown at: " and its chest's pixel position (y down), so that a scenario
/// can click it as a player would.
/// </summary>
public sealed class MonsterScreenProbe : FieldProbe<MonsterScreenProbe.Probe>
{
    public const string LOG_PREFIX = "monster shown at: ";

    /// <summary>The last position the probe logged, or null before the first.</summary>
    public static (float X, float Y)? Read(Player player) =>
        Last(player) is { } parts ? (float.Parse(parts[0], CultureInfo.InvariantCulture), float.Parse(parts[1], CultureInfo.InvariantCulture)) : null;

    /// <summary>Whether the probe's last line said the player had a target chosen by hand; false before the first.</summary>
    public static bool ChoseATarget(Player player) => Last(player) is { } parts && parts[2] == "1";

    /// <summary>How many lines the probe has logged, so that a scenario can wait for one logged after what it did.</summary>
    public static int Lines(Player player) => player.LogLines().Count(l => l.Contains(LOG_PREFIX, StringComparison.Ordinal));

    private static string[]? Last(Player player)
    {
        var line = player.LogLines().LastOrDefault(l => l.Contains(LOG_PREFIX, StringComparison.Ordinal));
        return line?[(line.IndexOf(LOG_PREFIX, StringComparison.Ordinal) + LOG_PREFIX.Length)..].Trim().Split(' ');
    }

    public sealed class Probe : Behaviour
    {
        /// <summary>Whether a HUD element takes the pointer at a window point (pixels, y up), where a click on the world never lands.</summary>
        private static bool Covered(Vector3 at) =>
            EventSystem.Current is { } events && events.IsAlive() && events.RaycastFirst(new Vector2(at.X, at.Y)).IsValid;

        private float m_next;

        protected override void LateUpdate()
        {
            if (Time.UnscaledTime < m_next)
                return;
            m_next = Time.UnscaledTime + 0.25f;
            var player = CharacterManager.Player;
            var camera = Camera.Main;
            var monsters = MonsterManager.instance;
            if (!player.IsAlive() || !camera.IsAlive() || !monsters.IsAlive())
                return;
            // Of the monsters on screen that no HUD element covers and that stand far enough from the character on
            // screen for it to hide none of them, the one nearest the character in the field: one far off stands near
            // the window's edge, where the HUD's buttons cover it, and the pad's touch area takes the pointer over much
            // of the window's left, where a monster fighting the character may stand.
            var self = camera!.WorldToScreenPoint(player!.Transform.Position + new Vector3(0f, 1f, 0f));
            Vector3? best = null;
            float bestApart = float.MaxValue;
            foreach (var monster in monsters.MonstersByFieldObjectID.Values)
            {
                if (!monster.IsAlive() || !monster.SceneObject.ActiveInHierarchy)
                    continue;
                var at = camera.WorldToScreenPoint(monster.Transform.Position + new Vector3(0f, 0.6f, 0f));
                if (at.Z <= 0f || at.X < 0f || at.X > Engine.Host!.ScreenWidth || at.Y < 0f || at.Y > Engine.Host.ScreenHeight)
                    continue;
                if (Covered(at) || new Vector2(at.X - self.X, at.Y - self.Y).Length() < 100f)
                    continue;
                float apart = Vector3.Distance(monster.Transform.Position, player.Transform.Position);
                if (apart < bestApart)
                    (bestApart, best) = (apart, at);
            }
            if (best is not { } shown)
                return;
            bool chosen = player.Controllers?.NController is PlayerController { m_targetManual: { } target } && target.IsAlive();
            Debug.Log(string.Create(CultureInfo.InvariantCulture, $"{LOG_PREFIX}{shown.X:0} {Engine.Host!.ScreenHeight - shown.Y:0} {(chosen ? 1 : 0)}"));
        }
    }
}
