using System.Globalization;
using System.Numerics;
using Hearth;
using Hearth.Rendering;
using Ostrel.Content;
using Ostrel.Content.Scenes;
using Ostrel.Driver;
using Ostrel.Scenarios.Field;

namespace Ostrel.Scenarios.Cutscenes;

/// <summary>
/// In the sample field, once a cutscene's depth-of-field background stands and the camera has come to rest before the
/// guard captain: holds the game's time, has the background take a fresh capture, takes a picture with it, another
/// with it switched off, and lets time run again. Logs "dof picture: " with each name and, before the first,
/// "dof points: " with the screen points of the captain's chest and of the ground far behind her (x y pairs); logs
/// "dof gone" once the background has been removed.
/// </summary>
public sealed class StaticDofProbe : FieldProbe<StaticDofProbe.Probe>
{
    public const string PICTURE = "dof picture: ";
    public const string POINTS = "dof points: ";
    public const string GONE = "dof gone";

    public static readonly string[] Names = ["dof-on.png", "dof-off.png"];

    /// <summary>Where the quest opening's camera comes to rest, before the captain at the gate.</summary>
    public static readonly Vector3 RestingCamera = new(1f, 2f, 3f);

    /// <summary>The captain's place in the first field's object file, and the height of her chest.</summary>
    public static readonly Vector3 Captain = new(-4f, 1.2f, 9f);

    public static string Folder => ScenarioPictures.Folder;

    public static bool Written(Player player, string name) => ProbePicture.Written(player, PICTURE, name);

    /// <summary>The logged screen points, counted from the top of the picture.</summary>
    public static (int X, int Y)[] Points(Player player, int height)
    {
        var line = player.LogLines().First(l => l.Contains(POINTS, StringComparison.Ordinal));
        var v = line[(line.IndexOf(POINTS, StringComparison.Ordinal) + POINTS.Length)..]
            .Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(s => int.Parse(s, CultureInfo.InvariantCulture)).ToArray();
        return Enumerable.Range(0, v.Length / 2).Select(i => (v[2 * i], height - v[2 * i + 1])).ToArray();
    }

    public sealed class Probe : Behaviour
    {
        private const int GAP_FRAMES = 6;

        private int m_next = -1;
        private int m_wait;
        private readonly ProbePicture m_picture = new(PICTURE);
        private bool m_gone;
        private float m_timeScale = 1f;
        private CubemapGenerator? m_backdrop;

        protected override void LateUpdate()
        {
            if (m_next >= Names.Length)
            {
                if (!m_gone && !m_backdrop.IsAlive())
                {
                    Debug.Log(GONE);
                    m_gone = true;
                }
                return;
            }
            if (!Camera.Main.IsAlive())
                return;
            if (m_next < 0)
            {
                m_backdrop = SceneObject.FindComponent<CubemapGenerator>();
                if (!m_backdrop.IsAlive() || Vector3.Distance(Camera.Main!.Transform.Position, RestingCamera) > 0.02f)
                    return;
                m_timeScale = Time.TimeScale;
                Time.TimeScale = 0f;
                // The shower's streaks right before the camera are sharp with or without the background.
                ShowTheRain(false);
                // A capture of the camera at rest, not of its way there.
                m_backdrop!.SceneObject.SetActive(false);
                m_backdrop.SceneObject.SetActive(true);
                m_next = 0;
                m_wait = GAP_FRAMES;
                return;
            }
            if (m_picture.Asked)
            {
                if (m_picture.Waiting())
                    return;
                m_next++;
                m_wait = GAP_FRAMES;
                m_backdrop!.SceneObject.SetActive(m_next != 1);
                if (m_next == Names.Length)
                {
                    Time.TimeScale = m_timeScale;
                    ShowTheRain(true);
                }
                return;
            }
            if (--m_wait > 0)
                return;
            if (m_next == 0)
                LogPoints();
            m_picture.Take(Names[m_next]);
        }

        private static void ShowTheRain(bool show)
        {
            foreach (var weather in SceneObject.FindComponents<Ostrel.Weather.WeatherFallingParticleKorvoScript3D>())
                foreach (var renderer in weather.SceneObject.GetComponentsInChildren<Hearth.Particles.ParticleSystemRenderer>())
                    renderer.Enabled = show;
        }

        /// <summary>
        /// The captain first, then the far field well past where the main camera's view ends: the ground 35 m away and
        /// the air above it, to either side of her, along headings 8 to 28 degrees off the camera's; only the spots
        /// whose whole measured square shows the far field itself, with no tree, rock or body standing well before it.
        /// </summary>
        private void LogPoints()
        {
            var eye = Camera.Main!;
            var points = new List<Vector3> { eye.WorldToScreenPoint(Captain) };
            var at = eye.Transform.Position;
            float heading = MathF.Atan2(eye.Transform.Forward.X, eye.Transform.Forward.Z);
            var near = Nearby(eye);
            foreach (float off in new[] { -28f, -24f, -20f, -16f, -12f, -8f, 8f, 12f, 16f, 20f, 24f, 28f })
                foreach (float rise in new[] { 0.5f, 2f, 4f, 7f })
                {
                    float turn = heading + off * MathF.PI / 180f;
                    var far = FieldGround.On(at.X + 35f * MathF.Sin(turn), at.Z + 35f * MathF.Cos(turn)) + new Vector3(0f, rise, 0f);
                    var view = eye.WorldToViewportPoint(far);
                    if (view.Z > m_backdrop!.radius && view.X is > 0.05f and < 0.95f && view.Y is > 0.16f and < 0.84f
                        && ShowsTheFarField(eye, eye.WorldToScreenPoint(far), 0.8f * Vector3.Distance(at, far), near))
                        points.Add(eye.WorldToScreenPoint(far));
                }
            Debug.Log(POINTS + string.Join(' ', points.Select(p => string.Create(CultureInfo.InvariantCulture, $"{p.X:0} {p.Y:0}"))));
        }

        /// <summary>
        /// Half the side of the square the scenario measures round each spot, with a margin, in pixels of the 720-high
        /// design canvas; the scenario's square scales with the window as this does.
        /// </summary>
        private const float SQUARE_HALF = 28f;

        /// <summary>
        /// The renderers the main camera draws, by their world bounds: what could stand before the far field, the
        /// background's own sphere (which shows the capture of it) left out.
        /// </summary>
        private List<(Renderer Renderer, Bounds Bounds)> Nearby(Camera eye)
        {
            var backdrop = m_backdrop!.SceneObject.GetComponentsInChildren<Renderer>().ToHashSet();
            return Renderer.EnabledRenderers
                .Where(r => r is MeshRenderer or SkinnedMeshRenderer && r.IsActiveAndEnabled && !backdrop.Contains(r)
                    && (eye.CullingMask & (1 << r.SceneObject.Layer)) != 0)
                .Select(r => (r, r.Bounds)).ToList();
        }

        /// <summary>
        /// Whether rays through the square round a screen point meet nothing nearer than <paramref name="within"/>: a
        /// fir a little past the background's radius is captured nearly as sharp as the main camera draws it.
        /// </summary>
        private static bool ShowsTheFarField(Camera eye, Vector3 screen, float within, List<(Renderer Renderer, Bounds Bounds)> near)
        {
            float half = SQUARE_HALF * Graphics.ScreenHeight / PlayerOptions.DesignSize.Height;
            for (int i = -1; i <= 1; i++)
                for (int j = -1; j <= 1; j++)
                {
                    var ray = eye.ScreenPointToRay(new Vector3(screen.X + i * half, screen.Y + j * half, 0f));
                    foreach (var (renderer, bounds) in near)
                    {
                        if (Entry(ray, bounds) is not { } entry || entry >= within)
                            continue;
                        // A skinned body moves its vertices: its box is what it may cover.
                        if (renderer is not MeshRenderer { Mesh: { } mesh } placed || mesh.IsSkinned || Hit(ray, mesh, placed.Transform.LocalToWorldMatrix, within))
                            return false;
                    }
                }
            return true;
        }

        /// <summary>Where a ray enters a box, or null if it misses it.</summary>
        private static float? Entry(Ray ray, Bounds box)
        {
            float enter = 0f, leave = float.MaxValue;
            for (int axis = 0; axis < 3; axis++)
            {
                float o = Axis(ray.Origin, axis), d = Axis(ray.Direction, axis), lo = Axis(box.Min, axis), hi = Axis(box.Max, axis);
                if (MathF.Abs(d) < 1e-6f)
                {
                    if (o < lo || o > hi)
                        return null;
                    continue;
                }
                float a = (lo - o) / d, b = (hi - o) / d;
                enter = MathF.Max(enter, MathF.Min(a, b));
                leave = MathF.Min(leave, MathF.Max(a, b));
                if (enter > leave)
                    return null;
            }
            return enter;
        }

        private static float Axis(Vector3 v, int axis) => axis switch { 0 => v.X, 1 => v.Y, _ => v.Z };

        /// <summary>Whether a ray meets one of a mesh's triangles, placed in the world, nearer than a distance.</summary>
        private static bool Hit(Ray ray, Mesh mesh, Matrix4x4 toWorld, float within)
        {
            if (!Matrix4x4.Invert(toWorld, out var toLocal))
                return false;
            // An affine map keeps the ray's parameter, so distances along the local ray are the world's.
            var o = Vector3.Transform(ray.Origin, toLocal);
            var d = Vector3.TransformNormal(ray.Direction, toLocal);
            var v = mesh.Vertices;
            var t = mesh.Triangles;
            for (int k = 0; k + 2 < t.Length; k += 3)
            {
                Vector3 a = v[t[k]], e1 = v[t[k + 1]] - a, e2 = v[t[k + 2]] - a;
                var p = Vector3.Cross(d, e2);
                float det = Vector3.Dot(e1, p);
                if (MathF.Abs(det) < 1e-9f)
                    continue;
                var s = o - a;
                float u = Vector3.Dot(s, p) / det;
                if (u is < 0f or > 1f)
                    continue;
                var q = Vector3.Cross(s, e1);
                float w = Vector3.Dot(d, q) / det;
                if (w < 0f || u + w > 1f)
                    continue;
                float along = Vector3.Dot(e2, q) / det;
                if (along > 0f && along < within)
                    return true;
            }
            return false;
        }
    }
}
