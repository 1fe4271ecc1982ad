using Hearth;
using Hearth.UI;
using Ostrel.DataTypes;

namespace Ostrel;

/// <summary>The small icon of the currency a price is paid in.</summary>
public class UI_PriceIcon : UIBase
{
    public PriceType m_priceType = PriceType.Gold;
    public Image? m_priceIcon;

    private string m_priceTypeImageName = "";

    public PriceType ProductPriceType
    {
        set
        {
            m_priceType = value;
            Refresh();
        }
    }

    /// <summary>The sprite of a currency: none for no currency, the cash icon for one without its own.</summary>
    public static string SpriteNameOf(PriceType type) => type switch
    {
        PriceType.None => "",
        PriceType.Gold => SystemDefine.SpecialSpriteNames.PriceType_Coin,
        PriceType.Cash => SystemDefine.SpecialSpriteNames.PriceType_Cash,
        PriceType.Honor => SystemDefine.SpecialSpriteNames.PriceType_Honor,
        _ => SystemDefine.SpecialSpriteNames.PriceType_Cash,
    };

    protected override void Update() => Refresh();

    private void Refresh()
    {
        string name = SpriteNameOf(m_priceType);
        if (name == m_priceTypeImageName)
            return;
        m_priceTypeImageName = name;
        var resources = GameResourceManager.instance;
        if (m_priceIcon.IsAlive() && resources.IsAlive())
            m_priceIcon!.Sprite = resources!.GetSpriteFromPool(name, SceneObject, false);
    }
}
