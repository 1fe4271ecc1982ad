using Hearth;

namespace Ostrel.Scenarios.Dungeons;

/// <summary>
/// Logs, every half second outside a cutscene, how far in degrees the camera rig's ground heading lies from the player's:
/// a rig behind the player reads near 0, one facing the player near 180.
/// </summary>
public sealed class RigHeadingProbe : Driver.IClientSetup
{
    public const string LINE = "rig heading off by ";

    public void Prepare() => Hearth.Scenes.SceneLoaded += _ => new SceneObject(nameof(RigHeadingProbe)).AddComponent<Watcher>();

    public sealed class Watcher : Behaviour
    {
        private double m_next;

        protected override void Update()
        {
            if (Time.UnscaledTime < m_next || MovieSceneManager.IsMovieSceneMode)
                return;
            m_next = Time.UnscaledTime + 0.5;
            var rig = CameraController.instance;
            var player = CharacterManager.Player;
            if (!rig.IsAlive() || !player.IsAlive())
                return;
            float off = Heading(rig!.Transform.Forward) - Heading(player!.Transform.Forward);
            off = MathF.Abs((off % 360f + 540f) % 360f - 180f);
            var culture = System.Globalization.CultureInfo.InvariantCulture;
            Debug.Log(LINE + MathF.Round(off).ToString(culture) + " (rig " + MathF.Round(Heading(rig.Transform.Forward)).ToString(culture)
                + ", player " + MathF.Round(Heading(player.Transform.Forward)).ToString(culture) + ")");
        }

        private static float Heading(System.Numerics.Vector3 forward) => MathF.Atan2(forward.X, forward.Z) * 180f / MathF.PI;
    }
}
