using Hearth;
using Hearth.Rendering;
using Ostrel.Content;
using Ostrel.Driver;

namespace Ostrel.Scenarios.Lobby;

/// <summary>
/// Once the class screen has shown the Alliance's classes for a while, clear of the lobby's fader and past the class's
/// entrance, takes a picture of the window and plays the screen's white flash of a realm change (the screen's own
/// buttons only ever pass the realm shown, so play never starts it); then watches the screen's fader: the first frame
/// its cover stands fully white it takes a picture, and once the cover has gone again, a last one. It logs
/// "realm flash picture: " with each name as it is written.
/// </summary>
public sealed class RealmFlashProbe : IClientSetup
{
    public const string PICTURE = "realm flash picture: ";
    public const string BEFORE = "lobby-realm-before-flash.png";
    public const string FLASH = "lobby-realm-flash.png";
    public const string AFTER = "lobby-realm-after-flash.png";

    public static string Folder => ScenarioPictures.Folder;

    public static bool Written(Player player, string name) => ProbePicture.Written(player, PICTURE, name);

    public void Prepare() => Hearth.Scenes.SceneLoaded += _ => new SceneObject(nameof(RealmFlashProbe)).AddComponent<Probe>();

    public sealed class Probe : Behaviour
    {
        /// <summary>Frames after the cover has gone before the second picture, so the screen has settled.</summary>
        private const int AFTER_FRAMES = 6;

        /// <summary>Frames the Alliance's classes stand before the flash: the class's entrance, which hides the screen, is over.</summary>
        private const int SHOWN_FRAMES = 150;

        private int m_shownFrames;
        private bool m_otherShown;
        private bool m_beforeTaken;

        private readonly ProbePicture m_picture = new(PICTURE);
        private bool m_flashTaken;
        private bool m_afterTaken;
        private int m_clearFrames;

        protected override void LateUpdate()
        {
            if (m_picture.Waiting())
                return;
            if (m_afterTaken)
                return;
            var screen = SceneObject.FindComponent<UI_CharacterCreate>();
            var cover = screen.IsAlive() ? screen!.m_Fader?.m_Image : null;
            if (!cover.IsAlive() || !screen!.SceneObject.ActiveInHierarchy)
                return;
            if (!m_otherShown)
            {
                // The lobby's black fader lies over the class screen until its model has loaded.
                bool covered = SceneObject.FindComponents<ScreenFader>().Any(f => f.IsActiveAndEnabled && f.State != ScreenFader.FaderState.Clear);
                m_shownFrames = UIPage_CreateCharacter.VisibleRealmIndex == 2 && !covered ? m_shownFrames + 1 : 0;
                if (m_shownFrames < SHOWN_FRAMES)
                    return;
                if (!m_beforeTaken)
                {
                    m_picture.Take(BEFORE);
                    m_beforeTaken = true;
                    return;
                }
                screen.StartTask(screen.CO_ScreenFade());
                m_otherShown = true;
            }
            bool white = cover!.Enabled && cover.IsActiveAndEnabled && cover.Color.A >= 0.95f && cover.Color.R >= 0.95f
                && cover.Color.G >= 0.95f && cover.Color.B >= 0.95f;
            if (!m_flashTaken)
            {
                if (white)
                {
                    m_picture.Take(FLASH);
                    m_flashTaken = true;
                }
                return;
            }
            m_clearFrames = cover.Enabled ? 0 : m_clearFrames + 1;
            if (m_clearFrames < AFTER_FRAMES)
                return;
            m_picture.Take(AFTER);
            m_afterTaken = true;
        }
    }
}
