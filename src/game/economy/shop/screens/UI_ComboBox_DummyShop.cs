/*
 * Builds a plain product list by cloning one prototype button per table row under the prototype's
 * own parent, then hides the prototype. Each copy is named after its product index, and a click on
 * it passes that index to OnClickBuy, which sends a shop request for the selected character.
 */
using System.Globalization;
using Hearth;
using Hearth.UI;
using Ostrel.DataTypes;

namespace Ostrel;

/// <summary>The older test list of products, one button per row of the flat product list; its buttons buy nothing.</summary>
public class UI_ComboBox_DummyShop : UIBase
{
    public const string BUTTON_FORMAT = "{0}\n{1}";

    public Button? m_protoButton;

    public override void OnAwake()
    {
        foreach (var row in ShopDataTable.instance.GetItems())
            CreateNewItem(row);
        if (m_protoButton.IsAlive())
            m_protoButton!.SceneObject.SetActive(false);
    }

    public void CreateNewItem(ShopData shopData)
    {
        if (!m_protoButton.IsAlive())
            return;
        var copy = EngineObject.Instantiate(m_protoButton!.SceneObject, m_protoButton.Transform.Parent, worldPositionStays: false);
        copy.Name = shopData.ProductIndex.ToString(CultureInfo.InvariantCulture);
        // Activated explicitly, so the copy shows even if the prototype was inactive when cloned.
        copy.SetActive(true);
        var label = copy.GetComponentInChildren<Label>(true);
        if (label.IsAlive())
            label!.Text = string.Format(CultureInfo.InvariantCulture, BUTTON_FORMAT, shopData.Name, shopData.ProductIndex);
        var button = copy.GetComponent<Button>();
        // The click handler captures this number rather than the row, so each button keeps the
        // index it was made with.
        int productIndex = shopData.ProductIndex;
        if (button.IsAlive())
            button!.OnClick.AddListener(() => OnClickBuy(productIndex));
    }

    public void OnClickBuy(int productIndex) =>
        PacketFlow_Shop.Send_CQ_ShopBuy((uint)productIndex, UserDataStorage.AccountInfo.Value.SelectedCharacterNumber);

    public void OnClickClose()
    {
        var manager = UIManager.instance;
        if (manager.IsAlive())
            manager!.Delete(uiFrame);
    }

    public override bool OnDownBackButton()
    {
        OnClickClose();
        return true;
    }
}
