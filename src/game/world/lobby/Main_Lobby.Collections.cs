/*
 * Groups the lobby's scene references into nested authored classes and passes them on through
 * read-only properties of Main_Lobby. A caller asks the lobby for a place or rule set; the
 * property reads it from m_Properties, m_Locations or m_PreviewStyles at that moment and keeps no
 * copy. The collection book's places lie one level deeper, in a Wiki_Locations held by the
 * locations. A main camera switch writes straight into the m_Camera field, and the lobby's Camera
 * property shows the result.
 */
using Hearth;
using Hearth.Animation;
using Hearth.Graph;
using Hearth.Rendering;

namespace Ostrel;

/// <summary>What the lobby scene sets on its lobby: camera, places and the preview rules of each screen.</summary>
public partial class Main_Lobby
{
    [Authored]
    public sealed class PropertyCollection
    {
        /// <summary>Carries the lobby camera; camera moves move this object.</summary>
        public Transform? m_CameraContainer;

        /// <summary>Replaced by the new main camera whenever the main camera switches.</summary>
        public Camera? m_Camera;

        public Animator? m_AnimatorBackgroundImage;

        /// <summary>
        /// Has no setter; a camera switch writes the m_Camera field itself, in OnMainCameraChanged.
        /// </summary>
        public Camera? Camera => m_Camera;

        public Transform? CameraContainer => m_CameraContainer;

        public Animator? AnimatorBackgroundImage => m_AnimatorBackgroundImage;
    }

    [Authored]
    public sealed class PropertyCollection_Locations
    {
        /// <summary>
        /// OnEnable sends the preview character here through SetLocation.
        /// </summary>
        public Transform? m_LobbyCharacter;

        public Transform? m_LobbyCameraDefault;

        public Transform? m_SelectionCameraDefault;

        /// <summary>
        /// Starts empty, not null, so a loop over it works before any place is set, but an index
        /// needs a check against Count.
        /// </summary>
        public List<Transform> m_SelectionCharacter = [];

        public List<Transform> m_RaidMainCamera = [];

        /// <summary>
        /// Created together with the locations, so the lobby's CharacterLocations, MonsterLocations
        /// and SkillPreviewCamera can read through it without a null check.
        /// </summary>
        public Wiki_Locations m_WikiLocations = new();

        public Transform? LobbyCharacter => m_LobbyCharacter;

        public Transform? LobbyCameraDefault => m_LobbyCameraDefault;

        public Transform? SelectionCameraDefault => m_SelectionCameraDefault;

        public List<Transform> SelectionCharacter => m_SelectionCharacter;

        public List<Transform> RaidMainCamera => m_RaidMainCamera;

        public Wiki_Locations WikiLocations => m_WikiLocations;
    }

    /// <summary>The collection book's model and camera places.</summary>
    [Authored]
    public sealed class Wiki_Locations
    {
        public List<Transform> m_CharacterLocations = [];

        public List<Transform> m_MonsterLocations = [];

        public Transform? m_SkillPreviewCamera;

        public List<Transform> CharacterLocations => m_CharacterLocations;

        public List<Transform> MonsterLocations => m_MonsterLocations;

        public Transform? SkillPreviewCamera => m_SkillPreviewCamera;
    }

    /// <summary>One preview rule set per screen that stages the lobby's character.</summary>
    [Authored]
    public sealed class PropertyCollectionStyles
    {
        public PreviewStyles m_Lobby = new();

        public PreviewStyles m_Inventory = new();

        public PreviewStyles m_Wiki = new();

        public PreviewStyles m_Raid = new();

        public PreviewStyles m_Arena = new();

        public PreviewStyles m_CharacterSelection = new();

        public PreviewStyles Lobby => m_Lobby;

        public PreviewStyles Inventory => m_Inventory;

        public PreviewStyles Wiki => m_Wiki;

        public PreviewStyles Raid => m_Raid;

        public PreviewStyles Arena => m_Arena;

        public PreviewStyles CharacterSelection => m_CharacterSelection;
    }

    /// <summary>
    /// Read afresh at each call: after a main camera switch it gives the new camera, while a caller
    /// that stored the earlier result still holds the old one.
    /// </summary>
    public Camera? Camera => m_Properties.Camera;

    public Transform? CameraContainer => m_Properties.CameraContainer;

    public Animator? AnimatorBackgroundImage => m_Properties.AnimatorBackgroundImage;

    public Transform? LobbyCharacter => m_Locations.LobbyCharacter;

    public Transform? LobbyCameraDefault => m_Locations.LobbyCameraDefault;

    public Transform? SelectionCameraDefault => m_Locations.SelectionCameraDefault;

    public List<Transform> SelectionCharacter => m_Locations.SelectionCharacter;

    public List<Transform> RaidMainCamera => m_Locations.RaidMainCamera;

    public Wiki_Locations WikiLocations => m_Locations.WikiLocations;

    /// <summary>
    /// Returns the stored list itself, so adding or removing through it changes the lobby's own
    /// places.
    /// </summary>
    public List<Transform> CharacterLocations => m_Locations.WikiLocations.CharacterLocations;

    public List<Transform> MonsterLocations => m_Locations.WikiLocations.MonsterLocations;

    public Transform? SkillPreviewCamera => m_Locations.WikiLocations.SkillPreviewCamera;

    /// <summary>
    /// Gives the rule set for the lobby screen, not the lobby object, which is the Main_Lobby this
    /// is read from.
    /// </summary>
    public PreviewStyles Lobby => m_PreviewStyles.Lobby;

    public PreviewStyles Inventory => m_PreviewStyles.Inventory;

    public PreviewStyles Wiki => m_PreviewStyles.Wiki;

    public PreviewStyles Raid => m_PreviewStyles.Raid;

    public PreviewStyles Arena => m_PreviewStyles.Arena;

    public PreviewStyles CharacterSelection => m_PreviewStyles.CharacterSelection;
}
