using System.Globalization;
using Hearth;
using Hearth.Graph;
using Hearth.UI;
using Ostrel.DataTypes;

namespace Ostrel.UI;

/// <summary>
/// Sells the selected character extra skill points for character cash: a slider picks how many, up to what the
/// character may still buy, and the popup shows the tally, the quantity and the price. It closes as soon as the
/// purchase is sent; the answer comes back as a notice or a failure box.
/// </summary>
public class UI_BuySkillPointPopup : UIBase
{
    public const string PURCHASE_LIMIT_KEY = "SkillPointPurchaseLimit";
    public const string PURCHASE_PRICE_KEY = "SkillPointPurchasePrice";

    private static readonly Color32 PRICE_SHORT_COLOR = new(255, 0, 0, 255);
    private static readonly Color32 PRICE_COLOR = new(255, 255, 255, 255);

    public static int skill_max_count = 100;
    public static int skill_price = 10;

    public Label? m_count;
    public Label? m_sliderValue;
    public Label? m_cash;
    public Slider? m_slider;
    public Button? m_btnBuy;

    [NotAuthored]
    public CharacterObjectData? character;

    [NotAuthored]
    public string skill_count_format = "포인트 구매 현황 {0} / {1}";

    protected override void OnEnable()
    {
        var config = CommonConfigDataTable.instance;
        skill_max_count = config.GetItemFromPool(PURCHASE_LIMIT_KEY).IntValue;
        skill_price = config.GetItemFromPool(PURCHASE_PRICE_KEY).IntValue;
        character = CharacterManager.GetSelectedCharacterObjectData();
        if (!m_slider.IsAlive())
            return;
        m_slider!.MaxValue = skill_max_count - (character?.SkillInfo.paidSkillPoint ?? 0);
        m_slider.Value = 0;
        UpdateView();
    }

    public void OnChangeSlider() => UpdateView();

    private int Quantity => m_slider.IsAlive() ? (int)m_slider!.Value : 0;

    public void UpdateView()
    {
        if (m_count.IsAlive())
            m_count!.Text = string.Format(CultureInfo.InvariantCulture, skill_count_format, character?.SkillInfo.paidSkillPoint ?? 0, skill_max_count);
        if (m_sliderValue.IsAlive() && m_slider.IsAlive())
            m_sliderValue!.Text = m_slider!.Value.ToString(CultureInfo.InvariantCulture);
        long price = (long)Quantity * skill_price;
        // Compared whole: a purse past 32 bits must not wrap into a negative one that can buy nothing.
        long cash = UserDataStorage.AccountInfo.Value?.SelectedCharacter?.CharacterCash ?? 0;
        if (m_cash.IsAlive())
        {
            m_cash!.Color = cash < price ? PRICE_SHORT_COLOR : PRICE_COLOR;
            m_cash.Text = price.ToString("#,##0", CultureInfo.InvariantCulture);
        }
        if (m_btnBuy.IsAlive())
            m_btnBuy!.Interactable = cash >= price && Quantity > 0;
    }

    public void OnClick_Plus()
    {
        if (m_slider.IsAlive())
            m_slider!.Value += 1;
    }

    public void OnClick_Minus()
    {
        if (m_slider.IsAlive())
            m_slider!.Value -= 1;
    }

    public void OnClick_Buy()
    {
        PacketFlow.CS_CharacterSkillPointBuy((short)Quantity);
        Close();
    }

    public void OnClick_Cancel() => Close();

    public override bool OnDownBackButton()
    {
        Close();
        return true;
    }
}
