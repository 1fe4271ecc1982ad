/*
 * Keeps one rune, possibly none, and redraws when DataSource is set. A press on the button is
 * passed on through Click together with the rune held at that moment, so the same widget serves as
 * a display and as a slot that can be emptied.
 */
using Hearth;
using Hearth.Graph;
using Hearth.UI;

namespace Ostrel.UI;

/// <summary>A rune drawn as the stone of its shape in its grade's rune colour, with its symbol; taps report the rune.</summary>
[Authored]
public class UI_RuneItem : Behaviour
{
    public Button? m_Button;
    public Image? m_ImageStone;
    public Image? m_ImageSymbol;

    [NotAuthored] public ItemClientData? m_DataSource;

    public event Action<ItemClientData?> Click = static _ => { };

    public ItemClientData? DataSource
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
    /// An empty widget still reports its press, with null, so subscribers must accept null.
    /// </summary>
    public void OnClick() => Click(m_DataSource);

    public void UpdateView()
    {
        // Null for an empty widget as well as for a rune without its table row. Both images are
        // then hidden, and their old sprites stay on them unseen.
        var row = m_DataSource?.ItemData;
        ItemArt.Show(m_ImageStone, row is not null);
        ItemArt.Show(m_ImageSymbol, row is not null);
        if (row is null)
            return;
        ItemArt.SetSprite(m_ImageStone, ItemData.GetRuneStoneSpriteName(row.SubType));
        // The grade's colour tints the stone, while the symbol keeps its own colours.
        if (m_ImageStone.IsAlive())
            m_ImageStone.Color = ItemData.GetRuneSymbolColor(row.grade);
        ItemArt.SetSprite(m_ImageSymbol, row.IconName);
    }
}
