using System.Globalization;
using Hearth;
using Hearth.Rendering;
using Ostrel.Content;
using Ostrel.Driver;
using Ostrel.Scenarios.Field;

namespace Ostrel.Scenarios.Effects;

/// <summary>
/// Once the field has loaded, watches the swing trails on screen: it logs each change of a shown trail's vertex count
/// ("swing trail vertices: " and the count) and takes two window pictures, as "swing picture: " with the picture's
/// name and the trail's pixel position (y down): the first trail once it shows most of the swing (taken again while it
/// grows), and the same view once it is gone.
/// </summary>
public sealed class SwingTrailProbe : FieldProbe<SwingTrailProbe.Probe>
{
    public const string VERTICES = "swing trail vertices: ";
    public const string PICTURE = "swing picture: ";

    public const string TRAIL = "swing-trail.png";
    public const string GONE = "swing-gone.png";

    public static string Folder => MaterialLookProbe.Folder;

    /// <summary>The vertex counts logged so far, in order.</summary>
    public static List<int> Counts(Player player) =>
        [.. player.LogLines().Select(l => After(l, VERTICES)).OfType<string>().Select(s => int.Parse(s, CultureInfo.InvariantCulture))];

    /// <summary>Where the trail stood in the last picture of that name, once the probe has taken it.</summary>
    public static (int X, int Y)? Pictured(Player player, string name)
    {
        (int X, int Y)? at = null;
        foreach (var line in player.LogLines())
        {
            var parts = After(line, PICTURE)?.Split(' ');
            if (parts is { Length: 3 } && parts[0] == name)
                at = (int.Parse(parts[1], CultureInfo.InvariantCulture), int.Parse(parts[2], CultureInfo.InvariantCulture));
        }
        return at;
    }

    private static string? After(string line, string prefix)
    {
        int at = line.IndexOf(prefix, StringComparison.Ordinal);
        return at < 0 ? null : line[(at + prefix.Length)..].Trim();
    }

    public sealed class Probe : Behaviour
    {
        // Five segments of eleven samples on each of the strip's three lines: most of the swing.
        public const int FULL = 165;

        private readonly HashSet<string> m_taken = [];
        private int m_last;
        private int m_largest;

        protected override void LateUpdate()
        {
            if (!CharacterManager.Player.IsAlive() || !Camera.Main.IsAlive())
                return;
            int shown = 0;
            Renderer? trail = null;
            foreach (var renderer in Renderer.EnabledRenderers)
            {
                if (renderer is MeshRenderer { Mesh: { } mesh } && renderer.GetComponent<MeshTrail>().IsAlive() && mesh.Vertices.Length > shown)
                {
                    shown = mesh.Vertices.Length;
                    trail = renderer;
                }
            }
            if (shown != m_last)
                Debug.Log(string.Create(CultureInfo.InvariantCulture, $"{VERTICES}{shown}"));
            m_last = shown;
            if (shown >= FULL && trail is not null && !m_taken.Contains(GONE) && shown > m_largest)
            {
                m_largest = shown;
                m_taken.Remove(TRAIL);
                Take(TRAIL, trail);
            }
            else if (shown == 0 && m_taken.Contains(TRAIL))
                Take(GONE, null);
        }

        private void Take(string name, Renderer? trail)
        {
            if (!m_taken.Add(name))
                return;
            var camera = Camera.Main!;
            var at = trail is null ? default : camera.WorldToScreenPoint(trail.Bounds.Center);
            // The view without the trail is read where the trail stood.
            Directory.CreateDirectory(Folder);
            ScreenCapture.CaptureScreenshot(Path.Combine(Folder, name));
            Debug.Log(string.Create(CultureInfo.InvariantCulture, $"{PICTURE}{name} {at.X:0} {Engine.Host!.ScreenHeight - at.Y:0}"));
        }
    }
}
