using Hearth;
using Hearth.Graph;
using Hearth.UI;

namespace Ostrel.Content.Layouts.Samples;

/// <summary>A stand-in page class for the item grid sample: a bag of slots and the chosen item's details.</summary>
[Authored]
public sealed class SampleBagPage : UIBase
{
    public Label? m_title;
    public Label? m_gold;
    public Label? m_gem;
    public GridLayout? m_grid;
    public Label? m_capacity;
    public Image? m_detailSlot;
    public Label? m_detailName;
    public Label? m_detailKind;
    public Image? m_durability;
    public Label? m_durabilityText;
    public Label? m_detailText;
    public Label? m_sellPrice;

    public void OnClickBack() => SceneObject.SetActive(false);

    public void OnClickSell() { }

    public void OnClickEquip() { }

    public void OnClickSort() { }
}
