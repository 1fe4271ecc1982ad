/*
 * Controls the field preview through separate switches for the character, backdrop, camera,
 * shadows and preview system. The character and backdrop live in static fields, so they can be
 * hidden and used again at the next opening. EnablePreviewCharacter(true) has to come before
 * EnablePreviewSystem(true), which does nothing without a living character.
 */
using System.Numerics;
using Hearth;
using Hearth.Rendering;
using Ostrel;

public partial class UIPage_Inventory
{
    public static void EnablePreviewCamera(bool enable) => FieldPreviewStage.AimCamera(enable);

    /// <summary>
    /// Passed by reference, so the shadow state can be carried from the call that turns shadows off
    /// to the one that restores them.
    /// </summary>
    public static void EnableLightShadow(bool enable) => FieldPreviewStage.SwitchShadows(enable, ref m_LastShadows);

    public static void EnablePreviewSystem(bool enable)
    {
        if (!enable)
            FieldPreviewStage.StopPreview("UIPage_Inventory: preview off");
        else if (m_FieldPreviewCharacterObject.IsAlive())
            FieldPreviewStage.StartPreview(m_FieldPreviewCharacterObject, GetPreviewCharacterStyle(m_FieldPreviewCharacterObject.CharacterData.CharacterTableIndex),
                "UIPage_Inventory: field preview on");
    }

    public static void EnablePreviewCharacter(bool enable)
    {
        // False does nothing here; OnClose hides the character itself.
        if (!enable)
            return;
        if (!m_FieldPreviewCharacterObject.IsAlive())
        {
            var data = CharacterManager.GetSelectedCharacterObjectData();
            m_FieldPreviewCharacterObject = data is null ? null : CharacterManager.CreateCharacter(data, CharacterTypes.FieldPreview, true);
        }
        else
        {
            // A reused character may still wear earlier equipment, so slots 0 to MAX - 1 are
            // refreshed before it is shown.
            for (int slot = 0; slot < (int)Share.E_CHARACTER_EQUIP_SLOT.MAX; slot++)
                CharacterManager.UpdateCharacterPart(m_FieldPreviewCharacterObject, (Share.E_CHARACTER_EQUIP_SLOT)slot, true);
            m_FieldPreviewCharacterObject.SceneObject.SetActive(true);
        }
        if (!m_FieldPreviewCharacterObject.IsAlive())
            return;
        m_FieldPreviewCharacterObject.Transform.Position = PREVIEW_POSITION;
        // Half a turn, 180 degrees, about the vertical axis.
        m_FieldPreviewCharacterObject.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
    }

    public static void EnableBackground(bool enable)
    {
        if (enable)
            FieldPreviewStage.ShowBackground(ref m_FieldPreviewCharacterObjectBackground, BACKGROUND_POSITION);
    }

    public static void OnPlayerEquipChanged()
    {
        if (!m_FieldPreviewCharacterObject.IsAlive())
            return;
        // The preview must let go of the character before it is destroyed, and restarts once the
        // replacement is in place.
        EnablePreviewSystem(false);
        // Remembered because the replacement should be visible only if the old one was.
        bool shown = m_FieldPreviewCharacterObject.SceneObject.ActiveSelf;
        EngineObject.DestroyImmediate(m_FieldPreviewCharacterObject.SceneObject);
        // Null sends EnablePreviewCharacter down its creating branch.
        m_FieldPreviewCharacterObject = null;
        EnablePreviewCharacter(true);
        if (m_FieldPreviewCharacterObject.IsAlive())
            m_FieldPreviewCharacterObject.SceneObject.SetActive(shown);
        EnablePreviewSystem(true);
    }

    public static PreviewStyles GetPreviewCharacterStyle(int characterIndex) =>
        FieldPreviewStage.StyleFor(characterIndex, static () => FieldPreviewStage.DefaultStyle(swipeYWithOneFinger: true));
}
