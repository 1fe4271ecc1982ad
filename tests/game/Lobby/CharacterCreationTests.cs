/*
 * Drives the name dialog and the customisation screen through the client's packet flow: a test
 * calls a button handler or CreateCharacter, hands the server's answer straight to a
 * PacketFlow_Login method, and reads the effects from the UI, the account data and PacketLock. A
 * held lock for a packet type stands for that request having gone out, so the constructor releases
 * four locks and installs a fresh account first. The purchase chain selects the realm when needed,
 * buys the character, then selects it to enter the game. Host.Step runs a frame where opening or
 * closing needs one.
 */
using Hearth;
using Hearth.Assets;
using Hearth.UI;
using KorvoA;
using Ostrel.DataTypes;
using Ostrel.Network;
using Ostrel.Tests.Net;
using Ostrel.Tests.Platform;
using Ostrel.Tests.UI;
using Share;

namespace Ostrel.Tests.Lobby;

/// <summary>The name dialog and the purchase steps of the customisation screen, against the client's own traffic class.</summary>
public sealed class CharacterCreationTests : TrafficFixture
{
    public CharacterCreationTests()
    {
        // The locks are static, one per packet type, so one left held by an earlier test would
        // read here as a request already sent.
        PacketLock<CS_CharacterNickCheck>.Unlock();
        PacketLock<CS_SelectUserRealm>.Unlock();
        PacketLock<CS_CharacterBuy>.Unlock();
        PacketLock<CS_CharacterSelect>.Unlock();
        // Ui.New later builds the dialog from this layout, so it has to be registered under the
        // dialog's name before a test opens it.
        BuiltInResources.Register("UI/Prefab/" + UI_EnterName.UI_NAME, NameDialogLayout());
        // The account is static too; a new one starts without the realms that another test added.
        UserDataStorage.AccountInfo.Value = new AccountInformation();
    }

    private AccountInformation Account => UserDataStorage.AccountInfo.Value!;

    /// <summary>
    /// Builds the smallest dialog that works: the fields a prefab would fill are assigned by hand,
    /// and the alert text is a bare object because the tests look just at whether it is active.
    /// </summary>
    private static SceneObject NameDialogLayout()
    {
        var layout = UIRoot.Layout<UI_EnterName>(UI_EnterName.UI_NAME);
        var dialog = layout.GetComponent<UI_EnterName>()!;
        dialog.txtName = Child<InputField>(layout, "Name");
        dialog.btnOk = Child<Button>(layout, "Ok");
        dialog.btnCancel = Child<Button>(layout, "Cancel");
        dialog.m_AlertText = new SceneObject("Alert", typeof(RectTransform));
        dialog.m_AlertText.Transform.SetParent(layout.Transform, false);
        return layout;
    }

    private static T Child<T>(SceneObject parent, string name) where T : Component
    {
        var node = new SceneObject(name, typeof(RectTransform), typeof(T));
        node.Transform.SetParent(parent.Transform, false);
        return node.GetComponent<T>()!;
    }

    /// <summary>
    /// Opens the dialog and runs one frame, so that the tests act on a dialog that has been through
    /// an engine step.
    /// </summary>
    private UI_EnterName OpenNameDialog()
    {
        var dialog = Ui.New(UI_EnterName.UI_NAME)!.GetComponent<UI_EnterName>()!;
        Host.Step(0.02);
        return dialog;
    }

    /// <summary>
    /// Length is counted after trimming and in characters, not bytes: ten Hangul syllables pass
    /// just as ten Latin letters do, while eleven letters fail. Three spaces trim to an empty name,
    /// which is refused as too short.
    /// </summary>
    [Theory]
    [InlineData("  가나  ", "가나", true)]
    [InlineData("가", "가", false)]
    [InlineData("ab", "ab", true)]
    [InlineData("abcdefghij", "abcdefghij", true)]
    [InlineData("abcdefghijk", "abcdefghijk", false)]
    [InlineData("가나다라마바사아자차", "가나다라마바사아자차", true)]
    [InlineData("   ", "", false)]
    public void OkTrimsTheNameAndSendsItOnlyWhenItsLengthIsTwoToTen(string typed, string kept, bool sent)
    {
        var dialog = OpenNameDialog();
        dialog.txtName!.Text = typed;
        dialog.btnOk_Click();
        Assert.Equal(kept, dialog.txtName.Text);
        Assert.Equal(kept, dialog.SelectedName);
        // A sent name holds the lock and disables OK while the answer is pending; a refused one
        // leaves OK usable and shows the length message instead.
        Assert.Equal(sent, PacketLock<CS_CharacterNickCheck>.IsLock);
        Assert.Equal(!sent, dialog.btnOk!.Interactable);
        Assert.Equal(sent ? null : ("알림", UI_EnterName.LENGTH_MESSAGE), ShownBox);
    }

    /// <summary>
    /// The first three codes keep their own text, while the last two are both shown with the text
    /// of FAILED_INVALID_STRING.
    /// </summary>
    [Theory]
    [InlineData(E_RESULT.FAILED_ALREADY_EXIST, E_RESULT.FAILED_ALREADY_EXIST)]
    [InlineData(E_RESULT.FAILED_PROHIBIT, E_RESULT.FAILED_PROHIBIT)]
    [InlineData(E_RESULT.FAILED_DB_ERROR, E_RESULT.FAILED_DB_ERROR)]
    [InlineData(E_RESULT.FAILED_WRONG_INPUT1, E_RESULT.FAILED_INVALID_STRING)]
    [InlineData(E_RESULT.FAILED, E_RESULT.FAILED_INVALID_STRING)]
    public void ARefusedNameShowsItsTextAndLetsThePlayerTryAgain(E_RESULT answer, E_RESULT shown)
    {
        var dialog = OpenNameDialog();
        var closings = 0;
        dialog.OnClosing += () => closings++;
        dialog.txtName!.Text = "새벽검사";
        dialog.btnOk_Click();
        PacketFlow_Login.SC_CharacterNickCheck(new SC_CharacterNickCheck { result = answer });
        Assert.Equal(("알림", ErrorMessageTable.instance.GetFullDescription(shown)), ShownBox);
        Assert.True(dialog.btnOk!.Interactable);
        // The lock must be released along with OK, or a second attempt could not be told from the
        // first one still pending.
        Assert.False(PacketLock<CS_CharacterNickCheck>.IsLock);
        Assert.Equal(0, closings);
        Assert.True(Ui.Get<UI_EnterName>().IsAlive());
    }

    [Fact]
    public void AnAcceptedNameClosesTheDialogAndHandsTheNameOver()
    {
        var bridge = new RecordingBridge();
        NativeBridge.Install(bridge);
        var dialog = OpenNameDialog();
        var accepted = new List<string>();
        var closed = new List<string>();
        // The name is read inside the handler, so this also requires SelectedName to be still set
        // when OnClosing is raised.
        dialog.OnClosing += () => accepted.Add(dialog.SelectedName);
        Ui.OnCloseUi += closed.Add;
        dialog.txtName!.Text = "새벽검사";
        dialog.btnOk_Click();
        PacketFlow_Login.SC_CharacterNickCheck(new SC_CharacterNickCheck { result = E_RESULT.SUCCESSED });
        // The dialog is looked up as gone after a further frame, not directly after the answer.
        Host.Step(0.02);
        Assert.Equal(["새벽검사"], accepted);
        Assert.Contains(UI_EnterName.UI_NAME, closed);
        Assert.False(Ui.Get<UI_EnterName>().IsAlive());
        // The crash reports name the player after the accepted name.
        Assert.Contains(("CrashReport.setUsername", KorvoArgs.Array("새벽검사")), bridge.Calls.Select(static c => (c.Method, c.Args)));
    }

    [Fact]
    public void CancelLeavesNoNameAndTellsTheOpener()
    {
        var dialog = OpenNameDialog();
        var cancelled = 0;
        dialog.OnESCClosing += () => cancelled++;
        dialog.txtName!.Text = "새벽검사";
        dialog.btnOk_Click();
        // OK has already stored the typed name and a refusal keeps the dialog open, so there is a
        // name for the cancel to clear; without this the empty name at the end would prove little.
        PacketFlow_Login.SC_CharacterNickCheck(new SC_CharacterNickCheck { result = E_RESULT.FAILED_ALREADY_EXIST });
        Assert.True(dialog.OnDownBackButton());
        Host.Step(0.02);
        Assert.Equal("", dialog.SelectedName);
        Assert.Equal(1, cancelled);
        Assert.False(Ui.Get<UI_EnterName>().IsAlive());
    }

    [Fact]
    public void TheFormBytesAreFaceHairAndThreeZeros() => Assert.Equal([2, 1, 0, 0, 0], UI_CharacterCustom.Forms(2, 1));

    /// <summary>
    /// Shows the customisation screen for class 1000002 in the given realm. The
    /// Main_CreateCharacter object is put into the scene before the screen is created.
    /// </summary>
    private UI_CharacterCustom CustomisingIn(int realm)
    {
        new SceneObject(Main_CreateCharacter.OBJECT_NAME).AddComponent<Main_CreateCharacter>();
        var custom = new SceneObject("UI_CharacterCustom", typeof(RectTransform)).AddComponent<UI_CharacterCustom>();
        custom.UpdateView(null, realm, 1000002);
        return custom;
    }

    /// <summary>
    /// Adds a realm to the account without selecting it; a caller that wants it selected assigns
    /// SelectedRealm itself. Leaving out the bought indices gives a realm without characters.
    /// </summary>
    private RealmInfo KnownRealm(int index, long userNumber, params uint[] bought)
    {
        var realm = new RealmInfo { Index = index, UserNumber = userNumber };
        realm.BoughtCharacterIndices.AddRange(bought);
        Account.RealmInfos.Add(realm);
        return realm;
    }

    [Fact]
    public void ARealmNewToTheAccountIsAddedAndSelectedBeforeThePurchase()
    {
        Account.SelectedRealm = KnownRealm(1, 201, 1000004);
        var custom = CustomisingIn(realm: 2);
        custom.CreateCharacter("새벽검사");
        // Realm 1 sits at position 0 of the account's list, so the newly added realm 2 is found at
        // position 1.
        Assert.Equal(1, Account.RealmInfos.IndexAtRealmIndex(2));
        Assert.True(PacketLock<CS_SelectUserRealm>.IsLock);
        Assert.False(PacketLock<CS_CharacterBuy>.IsLock);

        // The purchase waits for this answer: its lock is free before the call and held after it.
        PacketFlow_Login.SC_SelectRealmInfo(new SC_SelectUserRealm { eResult = E_RESULT.SUCCESSED, realm = 2, userNo = 202 });
        Assert.True(PacketLock<CS_CharacterBuy>.IsLock);
        // The class is remembered as last played once the purchase request is out, before the
        // server has answered it.
        Assert.Equal(1000002, UserDataStorage.AccountLocalInfo.LastPlayCharacterIndex);
    }

    /// <summary>
    /// Realm 1 is selected and has a bought character, so the purchase goes out directly. Realm 2
    /// is on the account but not selected, so a realm selection goes out in its place.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void AKnownRealmWithCharactersBuysAtOnceOnlyWhenItIsTheSelectedOne(int creatingIn, bool buysAtOnce)
    {
        Account.SelectedRealm = KnownRealm(1, 201, 1000004);
        KnownRealm(2, 202);
        CustomisingIn(creatingIn).CreateCharacter("새벽검사");
        Assert.Equal(buysAtOnce, PacketLock<CS_CharacterBuy>.IsLock);
        Assert.Equal(!buysAtOnce, PacketLock<CS_SelectUserRealm>.IsLock);
    }

    [Fact]
    public void ASelectedRealmWithoutCharactersIsSelectedAgainFirst()
    {
        // No bought indices are passed, and that alone separates this case from the one that buys
        // at once in realm 1.
        Account.SelectedRealm = KnownRealm(1, 201);
        CustomisingIn(1).CreateCharacter("새벽검사");
        Assert.True(PacketLock<CS_SelectUserRealm>.IsLock);
        Assert.False(PacketLock<CS_CharacterBuy>.IsLock);
    }

    [Fact]
    public void ABoughtCharacterIsSelectedToEnterTheGame()
    {
        Account.SelectedRealm = KnownRealm(1, 201, 1000004);
        CustomisingIn(1).CreateCharacter("새벽검사");
        // The answer carries the new character, and handling it sends the selection request
        // without a further click.
        PacketFlow_Login.SC_CharacterBuy(new SC_CharacterBuy
        {
            result = E_RESULT.SUCCESSED,
            invenCharacter = new InvenCharacter { charNo = 300123, charIndex = 1000002, charNick = "새벽검사", pForm = new byte[5] },
        });
        Assert.True(PacketLock<CS_CharacterSelect>.IsLock);
        Assert.Equal(1000002, UserDataStorage.AccountLocalInfo.LastPlayCharacterIndex);
    }

    [Fact]
    public void ARefusedPurchaseShowsTheServersTextAndSelectsNothing()
    {
        Account.SelectedRealm = KnownRealm(1, 201, 1000004);
        CustomisingIn(1).CreateCharacter("새벽검사");
        PacketFlow_Login.SC_CharacterBuy(new SC_CharacterBuy { result = E_RESULT.FAILED_NOT_ENOUGH_CASH, invenCharacter = new InvenCharacter() });
        // The box takes its text from the error table under the server's own code, and the chain
        // stops before the character selection.
        Assert.Equal(("알림", ErrorMessageTable.instance.GetFullDescription(E_RESULT.FAILED_NOT_ENOUGH_CASH)), ShownBox);
        Assert.False(PacketLock<CS_CharacterSelect>.IsLock);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void OkOpensTheNameDialogWithTheNoticeOnlyForANewRealmAndItsCancelGivesOkBack(bool realmKnown, bool noticed)
    {
        if (realmKnown)
            KnownRealm(2, 202);
        var custom = CustomisingIn(2);
        var ok = custom.m_Buttons.m_ButtonOk = Child<Button>(custom.SceneObject, "Ok");
        custom.btnOk_Click();
        Assert.False(ok.Interactable);
        // The dialog does not have to be there on the click itself, so frames are run until it
        // appears, five at most; if it never does, the lines below fail.
        for (int i = 0; i < 5 && !Ui.Get<UI_EnterName>().IsAlive(); i++)
            Host.Step(0.02);
        var dialog = Ui.Get<UI_EnterName>()!;
        Assert.Equal(noticed, dialog.m_AlertText!.ActiveSelf);
        // OK stays disabled for as long as the name dialog is open, which keeps a second click
        // from starting another dialog.
        Assert.False(ok.Interactable);

        dialog.OnDownBackButton();
        Assert.True(ok.Interactable);
        // Backing out of the dialog must not have sent either request of the purchase chain.
        Assert.False(PacketLock<CS_SelectUserRealm>.IsLock || PacketLock<CS_CharacterBuy>.IsLock);
    }

    [Fact]
    public void ChoicesGoIntoThePurchaseUntilCancelPutsFaceAndHairBackToTheFirst()
    {
        var custom = CustomisingIn(1);
        custom.btnCustomizeSlot_Click(E_CHARACTER_FORM.FACE, 2);
        custom.btnCustomizeSlot_Click(E_CHARACTER_FORM.HAIR, 1);
        // A choice for a form part other than face and hair is ignored: the 3 given here leaves
        // the pair at (2, 1).
        custom.btnCustomizeSlot_Click(E_CHARACTER_FORM.RESERVE1, 3);
        Assert.Equal((2, 1), (custom.SelectedFaceIndex, custom.SelectedHairIndex));

        custom.btnCancel_Click();
        // Both indices return to 0, the first choice, and the screen hides itself.
        Assert.Equal((0, 0), (custom.SelectedFaceIndex, custom.SelectedHairIndex));
        Assert.False(custom.SceneObject.ActiveSelf);
    }

    [Fact]
    public void ARefusedPurchaseLeavesOkDisabledUntilTheScreenIsShownForAClassAgain()
    {
        Account.SelectedRealm = KnownRealm(1, 201, 1000004);
        var custom = CustomisingIn(1);
        var ok = custom.m_Buttons.m_ButtonOk = Child<Button>(custom.SceneObject, "Ok");
        custom.btnOk_Click();
        // CreateCharacter is called directly, in place of typing a name into the dialog; the click
        // before it is what disables OK.
        custom.CreateCharacter("새벽검사");
        PacketFlow_Login.SC_CharacterBuy(new SC_CharacterBuy { result = E_RESULT.FAILED_ALREADY_EXIST, invenCharacter = new InvenCharacter() });
        Host.Step(0.02);
        Assert.False(ok.Interactable);

        // Showing the class again is what enables OK; the refusal and the frame after it do not.
        custom.UpdateView(null, 1, 1000002);
        Assert.True(ok.Interactable);
    }
}
