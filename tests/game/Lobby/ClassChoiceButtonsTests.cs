/*
 * Presses the class choice screen's select and create buttons and dresses a preview model,
 * checking what is sent, shown or handed on. Tests first fill the shared account, character list
 * and price table, then show the screen through ShowingTheArcher, and only then press. Results are
 * read from the packet lock, the message box caught by the base fixture and the customisation
 * screen. Since the state is static, the constructor sets a known start and disposal clears it
 * again.
 */
using Hearth;
using Hearth.Assets;
using Hearth.UI;
using Ostrel.DataTypes;
using Ostrel.Network;
using Ostrel.Tests.Net;
using Ostrel.Tests.UI;
using Share;

namespace Ostrel.Tests.Lobby;

/// <summary>The class choice screen's select and create buttons, and how it dresses a class model for customisation.</summary>
public sealed class ClassChoiceButtonsTests : TrafficFixture, IDisposable
{
    private const int Archer = 1000002;

    public ClassChoiceButtonsTests()
    {
        // The lock is static for the packet type, and the select test takes a held lock as proof
        // of sending, so one left by an earlier test would give a false result.
        PacketLock<CS_CharacterSelect>.Unlock();
        LobbyTables.RegisterSprites();
        LobbyTables.Write();
        BuiltInResources.Register("UI/Prefab/UI_CharacterCustom", UIRoot.Layout<UI_CharacterCustom>("UI_CharacterCustom", UIFrame.SubLayer.PAGE));
        UserDataStorage.AccountInfo.Value = new AccountInformation();
        UserDataStorage.AccountLocalInfo.LastPlayCharacterIndex = 0;
        CharacterManager.CharacterObjectDataList.Value.Clear();
        UIPage_CreateCharacter.VisibleRealmIndex = -1;
    }

    void IDisposable.Dispose()
    {
        // Screens go first, while the account they listen to is still in place; the shared values
        // are reset after them.
        CreateScreenFixture.DestroyScreens();
        UIPage_CreateCharacter.VisibleRealmIndex = -1;
        UserDataStorage.AccountLocalInfo.LastPlayCharacterIndex = 0;
        CharacterManager.CharacterObjectDataList.Value.Clear();
        Dispose();
    }

    private AccountInformation Account => UserDataStorage.AccountInfo.Value!;

    /// <summary>The screen showing the alliance, whose first visit chooses the archer.</summary>
    private static UI_CharacterCreate ShowingTheArcher()
    {
        var screen = CreateScreenFixture.Make();
        // The realm is set while the screen is off, so that switching it on again is what makes it
        // present the alliance's classes. Set on an active screen, the value would not pass
        // through that activation.
        screen.SceneObject.SetActive(false);
        UIPage_CreateCharacter.VisibleRealmIndex = 2;
        screen.SceneObject.SetActive(true);
        return screen;
    }

    private static void Owns(params (int ClassIndex, long CharacterNumber)[] characters)
    {
        // ID carries the class index and CharacterNumber the individual character, so the select
        // test can tell owning an archer from already playing that archer.
        foreach (var (classIndex, number) in characters)
            CharacterManager.CharacterObjectDataList.Value.Add(new CharacterObjectData { ID = classIndex, CharacterNumber = number });
    }

    private static void Prices(int ordinal, int costType, int costValue)
    {
        // Ordinal 1 is written as free beside the row under test. With ordinal 3 there is no row
        // for 2, which is the gap the quiet-ending test relies on.
        TableHelper.WriteBinary(new List<CharacterCreateCostData>
        {
            new() { CharacterCount = 1, CostType = 0 },
            new() { CharacterCount = ordinal, CostType = costType, CostValue = costValue },
        });
        CharacterCreateCostDataTable.instance.LoadPool();
    }

    [Theory]
    [InlineData(300123, false)]
    [InlineData(300999, true)]
    public void SelectEntersWithTheOwnedCharacterUnlessItIsTheOneAlreadyInPlay(long playing, bool sent)
    {
        Owns((1000004, 300100), (Archer, 300123));
        // The owned archer is number 300123. If 300123 is already in play nothing is sent and the
        // last played index stays at the 0 set by the constructor; with 300999 in play the packet
        // goes out and the index becomes 1000002. The select button ends disabled in both cases.
        Account.SelectedCharacter = new CharacterInfo { CharacterNumber = playing };
        var screen = ShowingTheArcher();
        screen.btnSelect_Click();
        Assert.Equal(sent, PacketLock<CS_CharacterSelect>.IsLock);
        Assert.Equal(sent ? Archer : 0, UserDataStorage.AccountLocalInfo.LastPlayCharacterIndex);
        Assert.False(screen.m_PanelCharacterInfo.ButtonSelect!.Enabled);
    }

    [Fact]
    public void CreateWithNoClassChosenAsksForOne()
    {
        // No realm is visible here, as the constructor left the index at -1, so the screen has no
        // class to create.
        var screen = CreateScreenFixture.Make();
        screen.btnCreate_Click();
        Assert.Equal((UI_CharacterCreate.NOTICE_TITLE, UI_CharacterCreate.MSG_CHOOSE_CLASS), ShownBox);
        Assert.True(screen.SceneObject.ActiveSelf);
    }

    // The account owns two characters, so the price of the third is the one that counts.
    [Theory]
    [InlineData(1, 1000, 1000L, 0L, true)]
    [InlineData(1, 1000, 999L, 0L, false)]
    [InlineData(2, 1000, 5000L, 999L, false)]
    [InlineData(0, 1000, 0L, 0L, true)]
    public void CreateHandsTheClassToCustomisationOnlyWhenThePriceOfTheNextCharacterIsCovered(int costType, int cost, long coin, long cash, bool opens)
    {
        Owns((1000004, 300100), (1000005, 300101));
        Prices(ordinal: 3, costType, cost);
        // At a cost of 1000, type 1 is paid from Coin, so 1000 passes and 999 fails. Type 2 is
        // paid from UserCash, so 999 fails in spite of 5000 coin. Type 0 passes with both purses
        // empty.
        Account.SelectedRealm = new RealmInfo { Index = 2, Coin = coin, UserCash = cash };
        var custom = Ui.New<UI_CharacterCustom>()!;
        // The customisation screen starts switched off, so finding it active afterwards can only
        // come from the create button.
        custom.SceneObject.SetActive(false);
        var screen = ShowingTheArcher();
        screen.btnCreate_Click();
        Assert.Equal(opens ? null : (UI_CharacterCreate.NOTICE_TITLE, UI_CharacterCreate.MSG_NOT_ENOUGH_CURRENCY), ShownBox);
        Assert.Equal(!opens, screen.SceneObject.ActiveSelf);
        Assert.Equal(opens, custom.SceneObject.ActiveSelf);
        // The indices stay at -1 when the price is not covered; otherwise they carry realm 2 and
        // the archer.
        Assert.Equal(opens ? (2, Archer) : (-1, -1), (custom.SelectedRealmIndex, custom.SelectedCharacterIndex));
    }

    [Fact]
    public void WithoutAPriceForTheNextCharacterCreateEndsQuietly()
    {
        // One owned character makes the next one the second, and the table prices only the first
        // and third. The press then shows no box and leaves the screen open.
        Owns((1000004, 300100));
        Prices(ordinal: 3, costType: 2, costValue: 300);
        var screen = ShowingTheArcher();
        screen.btnCreate_Click();
        Assert.Null(ShownBox);
        Assert.True(screen.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// The hideHelmet flag alone decides the hair, whether or not a helmet exists. With no helmet
    /// and the flag off, neither is shown; with a helmet and the flag on, the helmet is hidden and
    /// the hair appears.
    /// </summary>
    [Theory]
    [InlineData(false, true, false, true)]
    [InlineData(true, false, true, false)]
    [InlineData(true, true, false, true)]
    [InlineData(false, false, false, false)]
    public void DressingShowsTheHelmetOrTheHairNeverBoth(bool hasHelmet, bool hideHelmet, bool helmetShown, bool hairShown)
    {
        var screen = ShowingTheArcher();
        var model = new SceneObject("Archer").AddComponent<CharacterObject>();
        var parts = new CharacterPartsGameObjectInformation(model) { HairGameObj = new SceneObject("Hair") };
        parts.HairGameObj!.SetActive(false);
        if (hasHelmet)
            parts.PartObjects[(int)E_CHARACTER_EQUIP_SLOT.HEAD] = new SceneObject("Helmet");
        model.Appearance.CharacterData.PartGameObjectInfo = parts;
        // The model must be put at the array index the preview computes for the archer, because
        // UpdateCharacterForms is given only the class index and not the model.
        screen.PreviewModel.CharacterGameObjects[screen.PreviewModel.GetCharacterObjectArrayIndex(Archer)] = model;

        screen.UpdateCharacterForms(2, Archer, 1, 1, false, hideHelmet);

        var helmet = parts.PartObjects[(int)E_CHARACTER_EQUIP_SLOT.HEAD];
        // Without a helmet the slot holds nothing alive, and the short-circuit keeps ActiveSelf
        // from being read on it.
        Assert.Equal(helmetShown, helmet.IsAlive() && helmet.ActiveSelf);
        Assert.Equal(hairShown, parts.HairGameObj.ActiveSelf);
    }
}
