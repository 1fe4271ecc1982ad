/*
 * Plays one mailed rune through the client's own screens, from the mailbox to the rune list. The
 * seed leaves the character with no runes and one item mail, and the later counts and lookups rest
 * on that. Clicks and screen checks go through the player, while Read looks at the character row
 * in the realm, so receiving the rune is proved on both sides. The steps build on each other:
 * popups must close before the next screen is worked.
 */
using Hearth;
using Ostrel.Driver;
using Ostrel.Sandbox.Game;
using Ostrel.Scenarios.Field;
using Share;
using Player = Ostrel.Driver.Player;

namespace Ostrel.Scenarios.Runes;

/// <summary>
/// A rune comes by mail: a touch on the attachment opens the rune's detail popup, without buttons or bonus, and
/// taking the mail puts a new rune with its options into the character's runes, where the rune screen lists it.
/// </summary>
public sealed class RuneMailScenarios : RealmScenario
{
    private const uint FIELD = SandboxRules.FIRST_MAP_EMPIRE;
    private const uint EARTH_4 = 6305004;
    private const string MenuButton = "UI_PlayButtonSystem.m_ShortcutMenuButtons[1]/IconButton";
    private const string Mailbox = "UI_MailSystem";
    private const string FirstRow = Mailbox + ".m_scrollView/Content/Slot";
    private const string Detail = "UI_RunePopupDetail";
    private const string RuneCell = "Runes/Content/Slot/Holder/UI_ItemSlot_Cell/Icon";

    /// <summary>
    /// Throws if no member is found, so call it only after FieldEntrance.Enter has brought the
    /// character in.
    /// </summary>
    private T Read<T>(Func<CharacterRow, T> read) => FieldEntrance.Read(Realm, member => read(member!.Character!));

    [Fact]
    public void AMailedRunesDetailOpensFromTheAttachmentAndTheRuneIsReceived()
    {
        using var player = FieldEntrance.Enter(Realm, E_REALM.EMPIRE,
            new CharacterRow { CharIndex = 1000004, Nick = "룬받이", Level = 20 }, FIELD, window: false, seeded: character =>
            {
                // With the character's own runes gone, a lookup by item index can only find the
                // mailed one.
                character.Items.RemoveAll(RuneRules.IsRune);
                // Clearing item mails makes the first row of the item tab the mail added below.
                character.Mails.RemoveAll(mail => mail.Type == (byte)E_MAIL_TYPE.ITEM);
                character.Mails.Add(new MailRow
                {
                    Type = (byte)E_MAIL_TYPE.ITEM, SenderName = "운영팀", ExpireAt = int.MaxValue,
                    RewardType = (int)E_REWARD_TYPE.ITEM, RewardRefIndex = EARTH_4, RewardAmount = 1,
                });
            });
        player.Until(s => s.Shows(MenuButton), timeout: 30);
        player.Click(MenuButton);
        player.Until(s => s.Shows("UI_MenuMain"), timeout: 10);
        player.Click("UI_MenuMain//Mail");
        player.Until(s => s.Shows(Mailbox), timeout: 10);
        player.Click("Tabs/아이템");
        player.Until(s => s.Shows(FirstRow + "/Receive"), timeout: 10, expectation: "the rune mail");

        player.Click("UI_Board_Mail.m_ItemSlotHolder/UI_ItemSlot_Cell/Icon");
        var detail = player.Until(s => s.Shows(Detail), timeout: 10, expectation: "the rune's detail popup");
        Assert.True(detail.HasText("세트정보 : 대지 세트 (0/3)"), "the set line with nothing placed in view");
        Assert.False(detail.Shows(Detail + "/Buttons/PutOn"), "a reward offers no buttons");
        player.Click(Detail + ".m_Controls.btnClose");
        player.Until(s => !s.Shows(Detail), timeout: 10, expectation: "the popup closed");

        player.Click(FirstRow + "/Receive");
        // Polls the realm's row rather than the screen; the Find after it needs the rune to exist.
        player.Until(_ => Read(c => c.Items.Exists(i => i.ItemIndex == EARTH_4)), timeout: 10, expectation: "the rune received");
        // The seeded mail sets no options, so this value was given to the rune on receipt.
        Assert.Equal(2u, Read(c => c.Items.Find(i => i.ItemIndex == EARTH_4)!.RuneOptions[0]));
        player.Click("화면을 터치하면 닫힙니다.");
        player.Until(s => !s.HasText("화면을 터치하면 닫힙니다."), timeout: 10, expectation: "the received rune's notice closed");

        player.Press(Key.Escape);
        player.Until(s => !s.Shows(Mailbox) && s.Shows("UI_MenuMain"), timeout: 10, expectation: "back at the menu");
        player.Click(MenuTile.Face(UI_MenuMain.MenuTypes.Rune));
        // Counts matching cells instead of asking whether one shows, so a rune delivered twice
        // would fail here.
        player.Until(s => s.Elements.Count(e => e.IsAt(RuneCell)) == 1, timeout: 10, expectation: "the mailed rune in the rune list");
        player.Click(RuneCell);
        var listed = player.Until(s => s.Shows(Detail + ".m_Controls.btnPutOn"), timeout: 10, expectation: "the mailed rune's popup on the rune screen");
        Assert.True(listed.HasText("세트정보 : 대지 세트 (0/3)"));
    }
}
