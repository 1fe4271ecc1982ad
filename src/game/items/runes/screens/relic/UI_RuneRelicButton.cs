/*
 * Draws one relic as a button whose state depends on the selected character's level and on the
 * rune indicator. UpdateView runs when DataSource is set and draws all but the selection mark,
 * which the owner switches through SetSelected. A press raises Click with the relic.
 */
using Hearth;
using Hearth.Graph;
using Hearth.UI;

namespace Ostrel.UI;

/// <summary>The selector of one relic: its picture, the selection mark, the padlock with its level, and the badge.</summary>
[Authored]
public class UI_RuneRelicButton : Behaviour
{
    public const string LOCK_FORMAT = "Lv{0}";

    public Button? m_Button;
    public Image? m_ImageIcon;
    public SceneObject? m_ImageSelected;
    public Label? m_TextCollect;
    public SceneObject? m_PanelLock;
    public Label? m_TextLockLevel;
    [OptionalReference] public SceneObject? m_AttentionIndicator;

    [NotAuthored] public RuneRelic? m_DataSource;

    public event Action<RuneRelic> Click = static _ => { };

    public RuneRelic? DataSource
    {
        get => m_DataSource;
        set
        {
            m_DataSource = value;
            UpdateView();
        }
    }

    protected override void OnCreate()
    {
        if (m_Button.IsAlive())
            m_Button.OnClick.AddListener(OnClick);
    }

    protected override void OnDestroy()
    {
        if (m_Button.IsAlive())
            m_Button.OnClick.RemoveAllListeners();
    }

    /// <summary>
    /// Raises nothing while no relic is set, so subscribers receive a real relic. The padlock does
    /// not stop the press: a locked relic is reported too.
    /// </summary>
    public void OnClick()
    {
        if (m_DataSource is { } relic)
            Click(relic);
    }

    public void SetSelected(bool selected) => ItemArt.Show(m_ImageSelected, selected);

    public void UpdateIndicator(bool shown)
    {
        if (m_AttentionIndicator.IsAlive())
            m_AttentionIndicator.SetActive(shown);
    }

    public void UpdateView()
    {
        // Without a relic the button keeps its last picture, padlock and badge.
        if (m_DataSource is not { } relic)
            return;
        ItemArt.SetSprite(m_ImageIcon, relic.IllustName);
        ItemArt.SetText(m_TextCollect, "");
        // With no character selected the level counts as 0, so a relic with any limit above 0 is
        // drawn locked. At a limit of 20, level 19 is locked and level 20 is open.
        int level = CharacterManager.GetSelectedCharacterObjectData()?.Level ?? 0;
        bool locked = level < relic.LimitLevel;
        ItemArt.Show(m_PanelLock, locked);
        if (locked)
            ItemArt.SetText(m_TextLockLevel, string.Format(System.Globalization.CultureInfo.InvariantCulture, LOCK_FORMAT, relic.LimitLevel));
        // The badge marks a relic for which the indicator reports an unequipped rune. It stays off
        // while there is no indicator information.
        UpdateIndicator(IndicatorManager.RuneIndicatorInformation?.HasUnequipedRune(relic) ?? false);
    }
}
