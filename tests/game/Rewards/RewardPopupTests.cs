/*
 * Checks which window UI_RewardPopupUtility.ShowPopup opens for a reward view, and how the list
 * popup and the timed notice close. The constructor writes the tables, makes the UI root and
 * registers a layout for each window under the path prefix "UI/Prefab/". A test then makes views
 * with ItemClientData and looks at the type of the window returned or at whether it is still
 * alive.
 */
using Hearth;
using Hearth.Assets;
using Hearth.UI;
using Ostrel.DataTypes;
using Ostrel.Tests.Data;
using Ostrel.Tests.UI;
using Ostrel.UI;
using Share;

namespace Ostrel.Tests.Rewards;

/// <summary>What a tapped reward opens, and the reward notice box that closes by itself.</summary>
public sealed class RewardPopupTests : EngineTest, IDisposable
{
    private readonly TableFolder m_tables = new();
    private readonly UIManager m_ui;

    public RewardPopupTests()
    {
        RewardTables.Write();
        m_ui = UIRoot.Make();
        Register<UI_RewardPopup>("UI_RewardPopup");
        Register<UI_RewardPopupDetail>("UI_RewardPopupDetail");
        Register<UI_ItemInfo_Popup>("UI_ItemInfo_Popup");
        // The notice box is built by hand because it needs a Label child assigned to m_text, which
        // the plain Register helper doesn't add.
        var box = UIRoot.Layout<UI_NMessageBox_ItemReward>(UI_NMessageBox_ItemReward.REWARD_LAYOUT, UIFrame.SubLayer.DIALOG);
        var text = new SceneObject("Text", typeof(RectTransform), typeof(Label));
        text.Transform.SetParent(box.Transform, false);
        box.GetComponent<UI_NMessageBox_ItemReward>()!.m_text = text.GetComponent<Label>();
        BuiltInResources.Register("UI/Prefab/" + UI_NMessageBox_ItemReward.REWARD_LAYOUT, box);
    }

    /// <summary>
    /// Naming IDisposable again on the class maps the interface to this method, so xUnit calls it
    /// and not the base version alone. The base must therefore be called here, after the table
    /// folder is disposed.
    /// </summary>
    public new void Dispose()
    {
        m_tables.Dispose();
        base.Dispose();
    }

    private static void Register<T>(string name) where T : UIBase => BuiltInResources.Register("UI/Prefab/" + name, UIRoot.Layout<T>(name));

    /// <summary>
    /// Takes the first view only, so it suits rewards that produce at least one; an empty list
    /// would throw here.
    /// </summary>
    private static ItemClientData View(E_REWARD_TYPE type, int refIndex, int amount) =>
        ItemClientData.CreateRewardItems(type, refIndex, amount, 0, false, false)[0];

    [Fact]
    public void NothingOrARandomRewardWithoutItsIndexOpensNothing()
    {
        Assert.Null(UI_RewardPopupUtility.ShowPopup(null));
        // A random reward with index 0 names no table row, so it is turned away before any lookup
        // could throw.
        Assert.Null(UI_RewardPopupUtility.ShowPopup(View(E_REWARD_TYPE.REWARD_RANDOM, 0, 1)));
        Assert.Null(m_ui.Get<UI_RewardPopup>());
        Assert.Null(m_ui.Get<UI_RewardPopupDetail>());
    }

    [Fact]
    public void ASingleRewardOrABoxOfOneOpensTheRewardItselfAndABoxOfSeveralItsList()
    {
        Assert.IsType<UI_RewardPopup>(UI_RewardPopupUtility.ShowPopup(View(E_REWARD_TYPE.COIN, 0, 10)));
        // The class package holds one line open to a viewer of no class: the popup shows that line.
        Assert.IsType<UI_RewardPopup>(UI_RewardPopupUtility.ShowPopup(View(E_REWARD_TYPE.PACKAGE, RewardTables.ClassPackage, 1)));
        // The closed box made for a reward of several views stands for itself.
        var box = ItemClientData.CreateRewardItem(new RewardInformation(E_REWARD_TYPE.PACKAGE, RewardTables.ShownPackage, 1), 0);
        Assert.IsType<UI_RewardPopup>(UI_RewardPopupUtility.ShowPopup(box));
        Assert.Null(m_ui.Get<UI_RewardPopupDetail>());

        var list = Assert.IsType<UI_RewardPopupDetail>(UI_RewardPopupUtility.ShowPopup(View(E_REWARD_TYPE.REWARD_RANDOM, RewardTables.Random, 1)));
        // The names are sorted first, so the check doesn't depend on the order of the random rows.
        Assert.Equal(["골드", "루비"], list.m_ItemClientDatas.Select(v => v.ItemName).Order());
    }

    [Fact]
    public void AListOpenedAboveAnotherClosesItselfAndLeavesTheOneBelow()
    {
        // Each Show makes its own window, even when one of the same type is open, and closing must
        // act on the instance clicked.
        var below = UI_RewardPopupDetail.Show([View(E_REWARD_TYPE.COIN, 0, 1)])!;
        var above = UI_RewardPopupDetail.Show([View(E_REWARD_TYPE.EXP, 0, 1)])!;
        above.btnClose_Click();
        Host.StepFrames(1);
        Assert.False(above.IsAlive());
        Assert.True(below.IsAlive());
    }

    [Fact]
    public void TheRewardNoticeClosesAfterTwoSecondsOfGameTime()
    {
        var box = UI_NMessageBox_ItemReward.Show(View(E_REWARD_TYPE.COIN, 0, 10), "휴식 보상을 획득했습니다.")!;
        Assert.Equal("휴식 보상을 획득했습니다.", box.m_text!.Text);
        // The limit is bracketed: alive at 1.9 s and gone by 2.1 s.
        Host.RunFor(1.9);
        Assert.True(box.IsAlive());
        Host.RunFor(0.2);
        Assert.False(box.IsAlive());
    }
}
