using Hearth;
using Hearth.Graph;
using Hearth.UI;
using Share;

namespace Ostrel;

/// <summary>
/// The customisation screen of character creation: the chosen class's model in the customisation view, its face and
/// hair choices as two scrolling panels applied to the model at once, and on OK the name dialog and the purchase.
/// </summary>
[Authored]
public partial class UI_CharacterCustom : UIBase
{
    public const string PREVIEW_ENABLE_BREADCRUMB = "PreviewController.Enable : UI_CharacterCustom.UpdateView";
    public const string PREVIEW_DISABLE_BREADCRUMB = "PreviewController.Disable : UI_CharacterCustom.OnDisable";

    /// <summary>Seconds the screen stays locked while the name dialog loads.</summary>
    public const float NAME_DIALOG_LOCK_TIME = 10;

    public PropertyCollection_Buttons m_Buttons = new();
    public PropertyCollection_Custom m_CustomPanels = new();

    private int m_SelectedRealmIndex = -1;
    private int m_SelectedCharacterIndex = -1;
    private int m_SelectedFaceIndex;
    private int m_SelectedHairIndex;
    private CharacterObject? m_SelectedCharacter;

    /// <summary>OK and Cancel.</summary>
    [Authored]
    public class PropertyCollection_Buttons
    {
        public Button? m_ButtonOk;
        public Button? m_ButtonCancel;

        public Button? ButtonOK => m_ButtonOk;

        public Button? ButtonCancel => m_ButtonCancel;
    }

    /// <summary>The face panel and the hair panel.</summary>
    [Authored]
    public class PropertyCollection_Custom
    {
        public UI_CustomizeItems? m_PanelFace;
        public UI_CustomizeItems? m_PanelHair;

        public UI_CustomizeItems? PanelFace => m_PanelFace;

        public UI_CustomizeItems? PanelHair => m_PanelHair;
    }

    public PropertyCollection_Buttons Buttons => m_Buttons;

    public PropertyCollection_Custom CustomPanels => m_CustomPanels;

    public int SelectedRealmIndex => m_SelectedRealmIndex;

    public int SelectedCharacterIndex => m_SelectedCharacterIndex;

    public int SelectedFaceIndex => m_SelectedFaceIndex;

    public int SelectedHairIndex => m_SelectedHairIndex;

    public CharacterObject? SelectedCharacter => m_SelectedCharacter;

    public override void OnAwake()
    {
        if (m_Buttons.ButtonOK.IsAlive())
            m_Buttons.ButtonOK.OnClick.AddListener(btnOk_Click);
        if (m_Buttons.ButtonCancel.IsAlive())
            m_Buttons.ButtonCancel.OnClick.AddListener(btnCancel_Click);
    }

    protected override void OnDisable()
    {
        CrashReporter.LeaveBreadcrumb(PREVIEW_DISABLE_BREADCRUMB);
        var manager = UIManager.instance;
        if (manager.IsAlive())
            manager.PreviewSystem.Disable();
    }

    protected override void OnDestroy()
    {
        if (m_Buttons.ButtonOK.IsAlive())
            m_Buttons.ButtonOK.OnClick.RemoveListener(btnOk_Click);
        if (m_Buttons.ButtonCancel.IsAlive())
            m_Buttons.ButtonCancel.OnClick.RemoveListener(btnCancel_Click);
        StopPurchaseListening();
    }

    /// <summary>
    /// Shows the screen's content for a class model, keeping the face and hair chosen so far. OK is usable again, so
    /// that a purchase the server refused can be tried once more; a purchase still awaiting its answer is guarded by its
    /// request lock.
    /// </summary>
    public void UpdateView(CharacterObject? character, int realmIndex, int characterIndex)
    {
        SetOkInteractable(true);
        m_SelectedCharacter = character;
        m_SelectedRealmIndex = realmIndex;
        m_SelectedCharacterIndex = characterIndex;
        StartPreview(character, characterIndex);
        FillPanel(m_CustomPanels.PanelFace, E_CHARACTER_FORM.FACE, m_SelectedFaceIndex);
        FillPanel(m_CustomPanels.PanelHair, E_CHARACTER_FORM.HAIR, m_SelectedHairIndex);
        ApplyForms(hideHelmet: true);
    }

    public void btnCustomizeSlot_Click(E_CHARACTER_FORM formType, int index)
    {
        UI_CustomizeItems? panel;
        switch (formType)
        {
            case E_CHARACTER_FORM.HAIR:
                m_SelectedHairIndex = index;
                panel = m_CustomPanels.PanelHair;
                break;
            case E_CHARACTER_FORM.FACE:
                m_SelectedFaceIndex = index;
                panel = m_CustomPanels.PanelFace;
                break;
            default:
                return;
        }
        if (panel.IsAlive())
            MarkSelected(panel, index);
        ApplyForms(hideHelmet: true);
    }

    public void btnCancel_Click()
    {
        SceneObject.SetActive(false);
        m_SelectedFaceIndex = 0;
        m_SelectedHairIndex = 0;
        var create = CharacterCreateScreen();
        if (!create.IsAlive())
            return;
        create.UpdateCharacterForms(m_SelectedRealmIndex, m_SelectedCharacterIndex, 0, 0, false, false);
        create.SceneObject.SetActive(true);
    }

    public override bool OnDownBackButton()
    {
        btnCancel_Click();
        return true;
    }

    private void StartPreview(CharacterObject? character, int characterIndex)
    {
        CrashReporter.LeaveBreadcrumb(PREVIEW_ENABLE_BREADCRUMB);
        var manager = UIManager.instance;
        var stage = Main_CreateCharacter.Instance;
        if (!manager.IsAlive() || !stage.IsAlive())
            return;
        manager.PreviewSystem.Enable(character.IsAlive() ? character.SceneObject : null, stage.CameraSetting.Camera,
            UI_CharacterCreate.PreviewRig(stage.CameraSetting.Camera), stage.PreviewStyles.GetPreviewStyle_Custom(characterIndex),
            AnimState.StandIdle, false);
    }

    /// <summary>One slot per choice of the class's part, each pressing back to this screen.</summary>
    private void FillPanel(UI_CustomizeItems? panel, E_CHARACTER_FORM part, int selected)
    {
        if (!panel.IsAlive())
            return;
        var rows = CustomizeDataTable.instance.GetList(m_SelectedCharacterIndex, part);
        panel.ResetSlots(rows.Count);
        var slots = panel.Slots();
        for (int i = 0; i < slots.Length; i++)
        {
            var slot = slots[i];
            // Named by part and choice, so that a slot can be found by the choice it makes.
            slot.SceneObject.Name = part.ToString() + (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
            if (i < rows.Count)
                slot.SetIcon(rows[i].IconName);
            slot.SetSelected(i == selected);
            slot.SelectedForm = part;
            slot.SelectedIndex = i;
            slot.Parent = this;
        }
    }

    private static void MarkSelected(UI_CustomizeItems panel, int index)
    {
        var slots = panel.Slots();
        for (int i = 0; i < slots.Length; i++)
            slots[i].SetSelected(i == index);
    }

    /// <summary>The chosen face and hair on the model; the helmet comes off so that the hair shows.</summary>
    private void ApplyForms(bool hideHelmet)
    {
        var create = CharacterCreateScreen();
        if (create.IsAlive())
            create.UpdateCharacterForms(m_SelectedRealmIndex, m_SelectedCharacterIndex, m_SelectedFaceIndex, m_SelectedHairIndex, false, hideHelmet);
    }

    private static UI_CharacterCreate? CharacterCreateScreen()
    {
        var manager = UIManager.instance;
        return manager.IsAlive() ? manager.GetLoadedUI<UI_CharacterCreate>() : null;
    }
}
