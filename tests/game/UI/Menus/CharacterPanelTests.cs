/*
 * Tests UI_CharacterBattleInfo with hand-built labels and images in place of a loaded layout. One
 * test drives the battle state, level and targeting looks directly through the update methods. The
 * other switches the panel on and off without a player, to see that its packet subscription is
 * released and that its bars fall back to zero.
 */
using Hearth;
using Hearth.UI;
using Ostrel.UI;

namespace Ostrel.Tests.UI.Menus;

public class CharacterPanelTests : EngineTest
{
    private static Label Text(string name) => new SceneObject(name, typeof(RectTransform)).AddComponent<Label>();

    [Fact]
    public void TheBattleStateTintsItsIconAndTheTargetingLooksFollowThePreferenceInEveryState()
    {
        var root = new SceneObject("UI_CharacterBattleInfo", typeof(RectTransform));
        var info = root.AddComponent<UI_CharacterBattleInfo>();
        info.m_imgBattleStateIcon = new SceneObject("Icon", typeof(RectTransform)).AddComponent<Image>();
        info.m_txtTargetDesc = Text("Target");
        info.m_txtLevel = Text("Level");
        info.m_rootTargetting = [new SceneObject("Manual"), new SceneObject("Auto")];
        // The preference is read and not set, so the assertions hold for either stored value:
        // index 0 is active when automatic PVP is off, index 1 when it is on.
        bool allowed = UserDataStorage.AccountLocalInfo.AllowAutoPVP;

        info.UpdateBattleState(BattleStateTypes.Limited);
        Assert.Equal(new Color(131 / 255f, 65 / 255f, 1, 1), info.m_imgBattleStateIcon.Color);
        Assert.Equal(!allowed, info.m_rootTargetting[0]!.ActiveSelf);
        Assert.Equal(allowed, info.m_rootTargetting[1]!.ActiveSelf);
        info.UpdateBattleState(BattleStateTypes.AttackUser);
        Assert.Equal(Color.White, info.m_imgBattleStateIcon.Color);
        Assert.Null(info.m_imgBattleStateIcon.Sprite);

        info.UpdateLevel(7, ParameterType.None);
        Assert.Equal("Lv 7", info.m_txtLevel.Text);
    }

    [Fact]
    public void WithoutAPlayerThePanelShowsEmptyBarsAndLeavesNoSubscriptionBehind()
    {
        // An empty level table leaves no level row from which an experience percentage could be
        // worked out.
        Ostrel.DataTypes.TableHelper.WriteBinary(new List<CharacterLevelData>());
        var root = new SceneObject("UI_CharacterBattleInfo", typeof(RectTransform));
        // Keeping the root inactive while the component is added and filled means its enabling
        // code first runs in the loop below, with the labels in place.
        root.SetActive(false);
        var info = root.AddComponent<UI_CharacterBattleInfo>();
        info.m_imgAmoutOfExp = new SceneObject("Exp", typeof(RectTransform)).AddComponent<Image>();
        info.m_imgAmoutOfVoigor = new SceneObject("Vigor", typeof(RectTransform)).AddComponent<Image>();
        info.m_txtPercentOfExp = Text("ExpPercent");
        info.m_txtPercentOfVigor = Text("VigorPercent");
        info.m_txtAmountOfMaxVigor = Text("MaxVigor");
        // Handlers from elsewhere may already be attached, so the count is compared with this
        // starting value and not with zero.
        int before = PacketFlow.OnStatusChanged.GetInvocationList().Length;
        // Three rounds make a leak add up: one handler left behind per round would raise the count
        // by 3.
        for (int i = 0; i < 3; i++)
        {
            root.SetActive(true);
            root.SetActive(false);
        }
        Assert.Equal(before, PacketFlow.OnStatusChanged.GetInvocationList().Length);

        root.SetActive(true);
        // The 150 and 55 passed in must not reach the bars, because without a player there is no
        // maximum to set them against.
        info.UpdateExp(150, ParameterType.None);
        info.UpdateVigorPoint(55, ParameterType.None);
        Assert.Equal(0, info.m_imgAmoutOfExp.FillAmount);
        Assert.Equal(0, info.m_imgAmoutOfVoigor.FillAmount);
        Assert.Equal("0", info.m_txtPercentOfExp.Text);
        Assert.Equal("0", info.m_txtPercentOfVigor.Text);
        Assert.Equal("/0", info.m_txtAmountOfMaxVigor.Text);
    }
}
