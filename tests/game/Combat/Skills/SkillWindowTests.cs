/*
 * Exercises the skill window and the point purchase popup against a selected character record,
 * without a server. Replies are imitated by calling the handlers directly, and the player's
 * consent by calling OnOK on the message box. The window tests share a UI manager made in the
 * constructor, and select a record before they build a window. The popup tests instead write their
 * own config table and assemble the popup's widgets by hand. Sent tells whether a preset went out.
 */
using Hearth;
using Hearth.Assets;
using Hearth.UI;
using Ostrel.Tests.UI;
using Ostrel.UI;
using Share;

namespace Ostrel.Tests.Combat.Skills;

/// <summary>
/// The skill window's preset tabs, its reset, its answers to the server's preset events, a bought point's answer, and
/// the page's opening on the selection screen.
/// </summary>
public sealed class SkillWindowTests : SkillModelFixture
{
    private readonly UIManager m_ui;

    public SkillWindowTests()
    {
        // Clearing first keeps layouts registered by other tests out of this one. The message box
        // is registered here because the window's questions are read from it.
        BuiltInResources.Clear();
        m_ui = UIRoot.Make();
        UIRoot.RegisterMessageBox();
    }

    private UI_NMessageBox Box => m_ui.Get<UI_NMessageBox>()!;

    private static UI_Skill Window() => new SceneObject("Skill", typeof(RectTransform)).AddComponent<UI_Skill>();

    [Fact]
    public void APresetNotInUseIsAskedForAndItsTabWaitsForTheServer()
    {
        var unused = Preset(new SkillInfo[3]);
        // The middle preset alone is marked as not in use, so tab 2 can be switched to freely
        // while tab 1 needs a question first.
        unused.isUseSkillPreset = false;
        var data = Select(3, 5, 0, Preset(new SkillInfo[3]), unused, Preset(new SkillInfo[3]));
        var window = Window();

        // A preset already in use is switched to locally: the tab change is not cancelled, the
        // selected type follows, and nothing is sent.
        var toPvp = new TabClickEventArgs { OldIndex = 0, NewIndex = 2 };
        window.tabTop_TabClick(toPvp);
        Assert.False(toPvp.Cancel);
        Assert.Equal(E_PRESET_TYPE.PVP, SkillModel.SelectedPresetType);
        Assert.False(Sent());

        var toRaid = new TabClickEventArgs { OldIndex = 2, NewIndex = 1 };
        window.tabTop_TabClick(toRaid);
        // Cancelling holds the old tab while the question is open. The request goes out when OK is
        // pressed.
        Assert.True(toRaid.Cancel);
        Assert.Equal(("확인", "이후부터 탐험 2에서 별도의 스킬 구성을 사용하시겠습니까?"), (Box.m_uiTextTitle!.Text, Box.m_uiTextContents!.Text));
        Assert.False(Sent());
        Box.OnOK!();
        Assert.True(Sent());
        // Only the server's copy, when it comes, marks the preset in use.
        Assert.False(data.SkillInfo.skillPreset[1].isUseSkillPreset);
    }

    [Fact]
    public void AnOpeningThatAsksForTheSpecialisationSelectionOpensItForItsPresetOnce()
    {
        Select(3, 5, 0, Preset(new SkillInfo[3]), Preset(new SkillInfo[3]), Preset(new SkillInfo[3]));
        // The selection screen is loaded by this path, so its layout must be registered before the
        // page finishes loading.
        BuiltInResources.Register("UI/Prefab/UI_SkillSelect", UIRoot.Layout<UI_SkillSelect>("UI_SkillSelect"));
        var page = new UIPage_Skill();
        // The request is passed through static members, set before the load. OnLoadCompleted uses
        // them up and puts them back to None and EXPLORATION; without that, every later opening
        // would show the selection again.
        UIPage_Skill.PanelType = UIPage_Skill.PanelTypes.SelectSkill_Specialize;
        UIPage_Skill.SelectPreset = E_PRESET_TYPE.PVP;

        var window = Window();
        page.OnLoadCompleted("UI_Skill", window);
        var select = m_ui.GetLoadedUI<UI_SkillSelect>();
        Assert.True(select.IsAlive());
        Assert.Same(select, window.m_PanelSelect);
        Assert.Same(window, select!.Owner);
        Assert.Equal((E_PRESET_TYPE.PVP, E_PRESET_TYPE.PVP), (select.SelectedPreset, SkillModel.SelectedPresetType));
        Assert.Equal((UIPage_Skill.PanelTypes.None, E_PRESET_TYPE.EXPLORATION), (UIPage_Skill.PanelType, UIPage_Skill.SelectPreset));

        // The same page with a fresh window finds the request already consumed, so no selection
        // panel is made.
        var again = Window();
        page.OnLoadCompleted("UI_Skill", again);
        Assert.False(again.m_PanelSelect.IsAlive());
    }

    [Fact]
    public void AResetKeepsTheSlotsAtTheFirstLevelAndForgetsEveryRaise()
    {
        Select(3, 9, 0, Preset([Info(Charge, 3), Info(0, 0), Info(Whirl, 2)], [Info(Charge, 3), Info(Whirl, 2)], [Info(Tough, 1)]));
        var window = Window();

        // The click just opens the question; the reset itself runs in OnOK.
        window.btnInitPoint_Click();
        Assert.Equal("모든 스킬의 레벨을 초기화 하시겠습니까?", Box.m_uiTextContents!.Text);
        Box.OnOK!();

        var reset = Stored;
        // Skills stay in their slots and drop to level 1, while the empty slot stays at 0 and does
        // not become a level 1 entry.
        Assert.Equal([Info(Charge, 1), Info(0, 0), Info(Whirl, 1)], reset.charSlotSkillArr);
        Assert.Equal((0, 0, 0, true), (reset.usedSkillPoint, reset.enhanceActiveSkillArrCount, reset.enhancePassiveSkillArrCount, reset.isUseSkillPreset));
        // A reset leaves null arrays with counts of 0, whereas forgetting the last passive through
        // the model leaves an empty array. Code that reads a preset has to accept both forms.
        Assert.Null(reset.enhanceActiveSkillArr);
        Assert.Null(reset.enhancePassiveSkillArr);
        Assert.True(Sent());
    }

    [Fact]
    public void ARejectionReadsTheStoredPresetAgainButAnotherCharactersPresetChangesNothing()
    {
        var data = Select(3, 9, 0, Preset(new SkillInfo[3]));
        var window = Window();
        // The record is changed without telling the model, which still holds the level it read
        // earlier. Whirl therefore reads 1 until something reloads the preset and 3 afterwards.
        data.SkillInfo.skillPreset[0] = Preset(new SkillInfo[3], [Info(Whirl, 3)]);

        // No player stands in the world, so no preset is the player's own.
        window.characterSkillPreset_Changed(E_PRESET_TYPE.EXPLORATION, data);
        Assert.Equal(1, SkillModel.ActiveSkills.GetActiveSkillLevelData(Whirl)!.Level);

        // The failure handler reloads even though no player stands in the world, unlike the change
        // handler above.
        window.characterSkillPreset_ChangedFail(E_PRESET_TYPE.EXPLORATION, data);
        Assert.Equal(3, SkillModel.ActiveSkills.GetActiveSkillLevelData(Whirl)!.Level);
    }

    [Fact]
    public void BoughtPointsAreStoredAndAnnouncedAsAPresetChange()
    {
        // The purchase answer writes its notice to the message line, so that has to exist first.
        UIRoot.RegisterMessageLine();
        var data = Select(3, 4, 3, Preset(new SkillInfo[3]));
        var told = new List<(E_PRESET_TYPE, long)>();
        void Changed(E_PRESET_TYPE type, CharacterObjectData who) => told.Add((type, who.CharacterNumber));
        // The event is static. Without the removal in the finally block the handler would stay
        // attached for later tests.
        CharacterManager.OnChanged_CharacterSkillPreset += Changed;
        try
        {
            // The reply carries the new total of 5 while the record still holds 3. The notice
            // needs 5 - 3 = 2, so the old count has to be read before it is overwritten.
            CharacterManager.OnSC_CharacterSkillPointBuy(new SC_CharacterSkillPointBuy { result = E_RESULT.SUCCESSED, paidSkillPoint = 5, remainCharCash = 700 });
        }
        finally
        {
            CharacterManager.OnChanged_CharacterSkillPreset -= Changed;
        }
        Assert.Equal(5, data.SkillInfo.paidSkillPoint);
        Assert.Equal([(E_PRESET_TYPE.EXPLORATION, CharNo)], told);
        // The notice names the points just bought, not the new total.
        Assert.Equal("2 포인트 구매완료", m_ui.Get<UI_NMessageLine>()!.m_uiMessage!.Text);
    }
}

/// <summary>The skill point purchase: the allowance, the price against the character's cash, and a quantity of none.</summary>
public sealed class BuySkillPointPopupTests : SkillModelFixture
{
    /// <summary>
    /// Builds a popup for a character with the given cash and points already paid for, under a
    /// limit of 100 points at 12345 each. The table is written before LoadPool reads it, and the
    /// record is in place before the popup becomes active.
    /// </summary>
    private static UI_BuySkillPointPopup Popup(long cash, short paid)
    {
        Ostrel.DataTypes.TableHelper.WriteBinary(new List<Ostrel.DataTypes.CommonConfigData>
        {
            new() { Key = UI_BuySkillPointPopup.PURCHASE_LIMIT_KEY, RawValue = "100" },
            new() { Key = UI_BuySkillPointPopup.PURCHASE_PRICE_KEY, RawValue = "12345" },
        });
        Ostrel.DataTypes.CommonConfigDataTable.instance.LoadPool();
        var data = Select(3, 4, paid, Preset(new SkillInfo[3]));
        data.CharacterCash = cash;
        UserDataStorage.AccountInfo.Value.SelectedCharacter = new CharacterInfo { CharacterNumber = CharNo, CharacterObjectData = data };
        var root = new SceneObject("Popup", typeof(RectTransform));
        // The root stays inactive until the labels, slider and button are assigned, so that
        // activation finds them in place.
        root.SetActive(false);
        var popup = root.AddComponent<UI_BuySkillPointPopup>();
        popup.m_count = Piece<Label>(root);
        popup.m_sliderValue = Piece<Label>(root);
        popup.m_cash = Piece<Label>(root);
        popup.m_slider = Piece<Slider>(root);
        popup.m_slider.WholeNumbers = true;
        popup.m_btnBuy = Piece<Button>(root);
        root.SetActive(true);
        return popup;
    }

    private static T Piece<T>(SceneObject parent) where T : Component
    {
        var node = new SceneObject(typeof(T).Name, typeof(RectTransform), typeof(T));
        node.Transform.SetParent(parent.Transform, false);
        return node.GetComponent<T>()!;
    }

    /// <summary>
    /// Cash equal to the price is enough and one less is not. The third amount lies above the int
    /// maximum of 2,147,483,647; cut to 32 bits it would turn negative and block the purchase.
    /// </summary>
    [Theory]
    [InlineData(12345L, true)]
    [InlineData(12344L, false)]
    [InlineData(3_000_000_000L, true)]
    public void OnePointIsBoughtWhenTheCashReachesItsPrice(long cash, bool buys)
    {
        var popup = Popup(cash, paid: 97);
        // The slider ends at what the limit still allows, 100 - 97 = 3. It starts at a quantity of
        // none, which keeps the button off however much cash there is.
        Assert.Equal(3, popup.m_slider!.MaxValue);
        Assert.False(popup.m_btnBuy!.Interactable);
        Assert.Equal("포인트 구매 현황 97 / 100", popup.m_count!.Text);

        popup.OnClick_Plus();
        popup.UpdateView();
        // This label shows the price of the chosen quantity, 1 x 12345, not the cash held.
        Assert.Equal("12,345", popup.m_cash!.Text);
        Assert.Equal(buys, popup.m_btnBuy.Interactable);
    }
}
