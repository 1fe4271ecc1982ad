using Hearth;
using Hearth.Graph;
using Hearth.Rendering;

namespace Ostrel;

public partial class Main_CreateCharacter
{
    [Authored]
    public sealed class PropertyCollection_CameraSettings
    {
        /// <summary>Renders the scene; replaced by the new main camera whenever the main camera switches.</summary>
        public Camera? m_Camera;

        /// <summary>Carries the camera; camera moves move this object.</summary>
        public Transform? m_CameraContaier;

        public Camera? Camera { get => m_Camera; set => m_Camera = value; }

        public Transform? CameraContainer => m_CameraContaier;
    }

    /// <summary>Where the camera looks from and where the chosen class stands, per realm.</summary>
    [Authored]
    public sealed class PropertyCollection_Locations
    {
        public Transform? m_CameraRealm1;
        public Transform? m_CameraRealm2;
        public Transform? m_CharacterRealm1;
        public Transform? m_CharacterRealm2;

        /// <summary>Null for a realm other than 1 and 2.</summary>
        public Transform? GetCameraLocation(int realmIndex) => realmIndex switch
        {
            1 => m_CameraRealm1,
            2 => m_CameraRealm2,
            _ => null,
        };

        public Transform? GetCharacterLocation(int realmIndex) => realmIndex switch
        {
            1 => m_CharacterRealm1,
            2 => m_CharacterRealm2,
            _ => null,
        };
    }

    /// <summary>Each class's preview rules: one set for the class choice, one for customisation.</summary>
    [Authored]
    public sealed class PropertyCollection_PreviewStyles
    {
        public PreviewStyles m_Warrior = new();
        public PreviewStyles m_Archer = new();
        public PreviewStyles m_Guardian = new();
        public PreviewStyles m_Magician = new();
        public PreviewStyles m_Titan = new();
        public PreviewStyles m_Blader = new();
        public PreviewStyles m_CustomWarrior = new();
        public PreviewStyles m_CustomArcher = new();
        public PreviewStyles m_CustomGuardian = new();
        public PreviewStyles m_CustomMagician = new();
        public PreviewStyles m_CustomTitan = new();
        public PreviewStyles m_CustomBlader = new();

        /// <summary>Null for an index that is none of the six classes.</summary>
        public PreviewStyles? GetPreviewStyle(int characterIndex) => characterIndex switch
        {
            SystemDefine.CharacterID.Warrior => m_Warrior,
            SystemDefine.CharacterID.Archer => m_Archer,
            SystemDefine.CharacterID.Mage => m_Magician,
            SystemDefine.CharacterID.Guardian => m_Guardian,
            SystemDefine.CharacterID.Titan => m_Titan,
            SystemDefine.CharacterID.Blader => m_Blader,
            _ => null,
        };

        public PreviewStyles? GetPreviewStyle_Custom(int characterIndex) => characterIndex switch
        {
            SystemDefine.CharacterID.Warrior => m_CustomWarrior,
            SystemDefine.CharacterID.Archer => m_CustomArcher,
            SystemDefine.CharacterID.Mage => m_CustomMagician,
            SystemDefine.CharacterID.Guardian => m_CustomGuardian,
            SystemDefine.CharacterID.Titan => m_CustomTitan,
            SystemDefine.CharacterID.Blader => m_CustomBlader,
            _ => null,
        };
    }
}
