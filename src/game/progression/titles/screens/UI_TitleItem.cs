/*
 * Draws one title in a list cell and reports clicks on it by title index. UpdateView stores the
 * index and sets name, marks and background together, so a reused cell keeps nothing of its former
 * title. A click passes the stored index to OnClick. Each scene reference is tested with IsAlive
 * before use, so a cell lacking one still draws the rest.
 */
using Hearth;
using Hearth.Graph;
using Hearth.UI;

namespace Ostrel;

/// <summary>One cell of the title list: name in the colour of its state, worn, new and selection marks, and a background.</summary>
public class UI_TitleItem : UIBase
{
    public const string USING_SUFFIX = "(사용 중)";

    public Button? m_CurrentButton;
    public Label? m_NameText;
    public Image? m_BackUsingImage;
    public Image? m_BackNormalImage;
    public Image? m_BackSelectedImage;
    public SceneObject? m_NewTagObject;
    public SceneObject? m_SelectedObject;
    public Color m_NormalNameColor = Color.White;
    public Color m_DisableNameColor = Color.White;
    public Color m_SelectedNameColor = Color.White;
    public Color m_HotNameColor = Color.White;
    /// <summary>
    /// Stays -1 until the first UpdateView, and a click before then reports -1.
    /// </summary>
    [NotAuthored] public int m_TitleIndex = -1;

    public event Action<int> OnClick = static _ => { };

    public override void OnAwake()
    {
        if (m_CurrentButton.IsAlive())
            m_CurrentButton.OnClick.AddListener(OnClickButton);
    }

    protected override void OnDestroy()
    {
        if (m_CurrentButton.IsAlive())
            m_CurrentButton.OnClick.RemoveListener(OnClickButton);
    }

    private void OnClickButton() => OnClick(m_TitleIndex);

    public void UpdateView(int titleIndex, CharacterTitleData data, bool isSelectedItem, bool isCurrentTitleItem)
    {
        m_TitleIndex = titleIndex;
        // Without indicator information the comparison is null == true, which is false, so the
        // title counts as not new.
        bool isNew = IndicatorManager.TitleIndicatorInformation?.IsNewTitle(titleIndex) == true;
        if (m_NameText.IsAlive())
        {
            // The first match wins: new, then not owned, then selected. A selected title that is
            // not owned therefore gets the disabled colour.
            m_NameText.Color = isNew ? m_HotNameColor
                : !data.InGameData.Enable ? m_DisableNameColor
                : isSelectedItem ? m_SelectedNameColor
                : m_NormalNameColor;
            m_NameText.Text = isCurrentTitleItem ? data.Name + USING_SUFFIX : data.Name;
        }
        if (m_NewTagObject.IsAlive())
            m_NewTagObject.SetActive(isNew);
        if (m_SelectedObject.IsAlive())
            m_SelectedObject.SetActive(isSelectedItem);
        // Selection outranks being worn: a title that is both shows the selected background, and
        // only the name suffix still marks it as worn.
        if (isSelectedItem)
        {
            Show(m_BackUsingImage, false);
            Show(m_BackNormalImage, false);
            Show(m_BackSelectedImage, true);
            Target(m_BackSelectedImage);
            return;
        }
        Show(m_BackSelectedImage, false);
        Show(m_BackUsingImage, isCurrentTitleItem);
        Show(m_BackNormalImage, !isCurrentTitleItem);
        Target(isCurrentTitleItem ? m_BackUsingImage : m_BackNormalImage);
    }

    private static void Show(Image? image, bool shown)
    {
        if (image.IsAlive())
            image.SceneObject.SetActive(shown);
    }

    private void Target(Image? image)
    {
        if (m_CurrentButton.IsAlive() && image.IsAlive())
            m_CurrentButton.TargetGraphic = image;
    }
}
