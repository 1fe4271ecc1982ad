using System.Globalization;
using System.Numerics;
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
/// grows), and the same view once it is gone. The pictures are taken by an eye of its own (drawn over the main
/// camera), which the probe puts square to each trail as it shows, until the first picture, on the main camera's side
/// of the swing's plane: the swing is a slanted sweep, and the field's camera, which need not stand straight behind the
/// guardian's heading, can see it edge on as a thin line.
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

        // How far the eye stands from the middle of the swing: the whole sweep, with the blade's reach, in view.
        private const float EYE_DISTANCE = 3.5f;

        private readonly HashSet<string> m_taken = [];
        private int m_last;
        private int m_largest;
        private Camera? m_eye;
        private int m_eyeFrame;
        private int m_frame;

        protected override void LateUpdate()
        {
            if (!CharacterManager.Player.IsAlive() || !Camera.Main.IsAlive())
                return;
            m_frame++;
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
            bool appeared = shown > 0 && m_last == 0;
            m_last = shown;
            if (m_taken.Contains(GONE))
            {
                if (m_eye.IsAlive())
                    Destroy(m_eye!.SceneObject);
                return;
            }
            // Each new trail before the first picture gets the eye put square to it; a picture shows the eye from the
            // frame after the one that placed it.
            if (appeared && trail is not null && !m_taken.Contains(TRAIL))
                Place(trail);
            if (m_eye == null || m_frame == m_eyeFrame)
                return;
            if (shown >= FULL && trail is not null && shown > m_largest)
            {
                m_largest = shown;
                m_taken.Remove(TRAIL);
                Take(TRAIL, trail);
            }
            else if (shown == 0 && m_taken.Contains(TRAIL))
                Take(GONE, null);
        }

        /// <summary>
        /// Puts the eye square to the plane of the trail's stored sweep, through the oldest and the newest blade, on
        /// the main camera's side, looking at the middle of the sweep.
        /// </summary>
        private void Place(Renderer trail)
        {
            var fields = trail.GetComponent<MeshTrail>()!.BakedFields;
            var starts = fields.StartControlPoints;
            var ends = fields.EndControlPoints;
            if (starts.Count < 2 || ends.Count != starts.Count)
                return;
            var at = trail.Transform;
            var middle = at.TransformPoint(starts.Concat(ends).Aggregate(Vector3.Zero, (sum, p) => sum + p) / (2 * starts.Count));
            var across = Vector3.Cross(ends[0] - starts[0], ends[^1] - starts[^1]);
            if (across.LengthSquared() < 1e-8f)
                return;
            var normal = Vector3.Normalize(at.TransformDirection(across));
            var main = Camera.Main!;
            if (Vector3.Dot(normal, main.Transform.Position - middle) < 0f)
                normal = -normal;
            m_eye ??= new SceneObject("Swing Eye").AddComponent<Camera>();
            m_eye.Depth = main.Depth + 10f;
            m_eye.FieldOfView = 60f;
            m_eye.NearClipPlane = 0.1f;
            m_eye.CullingMask = main.CullingMask;
            m_eye.Transform.Position = middle + normal * EYE_DISTANCE;
            m_eye.Transform.LookAt(middle, MathF.Abs(normal.Y) > 0.95f ? main.Transform.Forward : Vector3.UnitY);
            m_eyeFrame = m_frame;
        }

        private void Take(string name, Renderer? trail)
        {
            if (!m_taken.Add(name))
                return;
            var camera = m_eye!;
            var at = trail is null ? default : camera.WorldToScreenPoint(trail.Bounds.Center);
            // The view without the trail is read where the trail stood.
            Directory.CreateDirectory(Folder);
            ScreenCapture.CaptureScreenshot(Path.Combine(Folder, name));
            Debug.Log(string.Create(CultureInfo.InvariantCulture, $"{PICTURE}{name} {at.X:0} {Engine.Host!.ScreenHeight - at.Y:0}"));
        }
    }
}
