/*
 * Ties one list row to a character and to that character's mark on the field map. Each frame it
 * refreshes the area name if the area changed and moves the mark, and the mark is shown and hidden
 * together with the row.
 */
using Hearth;
using Hearth.Graph;
using Hearth.UI;

namespace Ostrel;

/// <summary>A row of a user list that moves the user's mark on the field map and names the area the user stands in.</summary>
[Authored]
public class UI_FieldMap_UserListItem : Behaviour
{
    public Label? m_userID;
    public Label? m_userArea;

    [NotAuthored] public Image? m_markImage;
    [NotAuthored] public CharacterObject? m_character;
    /// <summary>
    /// Area last looked up. It starts at -1 so that the first character's area normally counts as a
    /// change.
    /// </summary>
    [NotAuthored] public int m_areaID = -1;

    public void SetMark(Image? mark) => m_markImage = mark;

    public void SetCharacter(CharacterObject? character)
    {
        m_character = character;
        if (!character.IsAlive())
            return;
        if (m_userID.IsAlive())
            m_userID!.Text = character!.CharacterData.CharacterNick;
        UpdateArea();
    }

    public void UpdateArea()
    {
        // Most frames end here, since the name is looked up only when the area has changed.
        if (!m_character.IsAlive() || m_character!.AreaID == m_areaID)
            return;
        // Stored before the lookup, so an area that is not found is not searched for again every
        // frame; the label then keeps its old text.
        m_areaID = m_character.AreaID;
        var areas = AreaManager.instance;
        var area = areas.IsAlive() ? areas!.GetArea(m_areaID) : null;
        if (area.IsAlive() && area!.AreaData is { } row && m_userArea.IsAlive())
            m_userArea!.Text = row.AreaName;
    }

    protected override void Update()
    {
        UpdateArea();
        UpdateCharacterPosition();
    }

    private void UpdateCharacterPosition()
    {
        if (m_markImage.IsAlive() && m_character.IsAlive())
            m_markImage!.RectTransform.AnchoredPosition = UI_FieldMap_Popup.ToMapPoint(m_character!.Transform.Position);
    }

    protected override void OnEnable()
    {
        if (m_markImage.IsAlive())
            m_markImage!.SceneObject.SetActive(true);
    }

    protected override void OnDisable()
    {
        if (m_markImage.IsAlive())
            m_markImage!.SceneObject.SetActive(false);
    }
}
