using System.Numerics;
using Hearth;
using Hearth.Text;
using Hearth.UI;
using Ostrel.Content.Layouts.ItemScreens;
using Ostrel.Content.Layouts.Rewards;
using Ostrel.Content.Layouts.Sprites;
using static Ostrel.Content.Layouts.Kit;

namespace Ostrel.Content.Layouts.Mail;

/// <summary>
/// The mailbox: a tab per mail type, the recycling list of mail rows with its scrollbar, the count of the tab's
/// mails and the receive-all button.
/// </summary>
public static class MailSystemLayout
{
    public const float ROW_WIDTH = 860;
    public const float ROW_HEIGHT = 132;

    public static LayoutRecipe Recipe { get; } = LayoutRecipe.Of("UI_MailSystem", Build, MailSamples.FillMailbox);

    private static SceneObject Build()
    {
        var root = Popup<UI_MailSystem>(width: 980, mail => Column(Theme.Space.L,
            Title("우편함"),
            mail.m_uiTab = ItemPieces.TabRow("재화", "아이템", "메시지", "공유"),
            Mailbox(mail),
            Footer(mail)),
            close: mail => mail.OnClose);
        Shop.BoxOpenPieces.Attach(root, root.GetComponent<UI_MailSystem>()!.m_BoxOpenDirector);
        return root;
    }

    /// <summary>
    /// The count and Receive All. The item tab hides the button, so the row keeps the button's height: the popup,
    /// centred on its content, would otherwise move between tabs.
    /// </summary>
    private static RowLayout Footer(UI_MailSystem mail)
    {
        var footer = Row(Theme.Space.M,
            Caption("받은 우편"),
            mail.m_MailAmountText = Label("0").Named("MailCount"),
            Spacer(),
            mail.m_RecvAllMailBtn = PrimaryButton("모두 받기", mail.OnRetrieveItemAll, out mail.m_RecvAllMailBtnText).Named("ReceiveAll"));
        var hint = Element(footer.SceneObject);
        hint.MinHeight = hint.PreferredHeight = Theme.Size.ButtonHeight;
        return footer;
    }

    /// <summary>The list and its bar side by side; the bar follows the list's scroll.</summary>
    private static RowLayout Mailbox(UI_MailSystem mail)
    {
        mail.m_scrollView = RecyclingList(MailRow, new Vector2(ROW_WIDTH, ROW_HEIGHT), rowsShown: 3).Named("Mails");
        mail.m_scrollBar = VerticalBar(out var bar);
        mail.m_scrollView.SceneObject.GetComponent<ScrollArea>()!.VerticalScrollbar = mail.m_scrollBar;
        return Row(Theme.Space.XS, mail.m_scrollView, bar);
    }

    private static Scrollbar VerticalBar(out LayoutHint hint)
    {
        var node = Node("Scrollbar Vertical", typeof(Scrollbar));
        Picture(node, UiSpriteCatalog.GaugeBack).RaycastTarget = true;
        var handle = Node("Handle");
        // A gold thumb, filled, so the bar never reads as an empty outline when the list fits.
        Picture(handle, UiSpriteCatalog.GaugeFill, Theme.Gold);
        handle.Transform.SetParent(node.Transform, worldPositionStays: false);
        handle.Rect().Stretch();
        var bar = node.GetComponent<Scrollbar>()!;
        bar.HandleRect = handle.Rect();
        bar.BarDirection = Scrollbar.Direction.BottomToTop;
        bar.Value = 1;
        hint = Element(node);
        hint.MinWidth = hint.PreferredWidth = Theme.Space.M;
        hint.FlexibleHeight = 1;
        return bar;
    }

    /// <summary>
    /// One mail: the sender's picture, sender, content and countdown, the attachment's slot with Receive, or Read for a
    /// message. A mask dims the row once the mail is taken.
    /// </summary>
    private static Image MailRow()
    {
        var row = ListRow();
        row.Named("MailRow");
        var board = row.SceneObject.AddComponent<UI_Board_Mail>();
        var profile = Node("Profile");
        board.m_profileImage = Picture(profile, "Icon_Mail_Normal");
        var profileHint = Element(profile);
        profileHint.MinWidth = profileHint.PreferredWidth = profileHint.MinHeight = profileHint.PreferredHeight = 64;
        board.m_ItemSlotHolder = RewardPieces.Slot();
        var attachment = Row(Theme.Space.S, board.m_ItemSlotHolder).Named("Attachment");
        board.m_itemObject = attachment.SceneObject.Rect();
        var text = Column(Theme.Space.XS,
            Row(Theme.Space.M,
                board.m_sender = Label().Named("Sender").Flexible(),
                board.m_JobText = Caption(alignment: TextAnchor.MiddleRight).Named("Job")),
            board.m_content = Caption(alignment: TextAnchor.UpperLeft).Named("Content"),
            board.m_expireTime = Caption().Named("Expire")).Flexible();
        board.m_content.Color = Theme.Text;
        board.m_retrieveItemButton = PrimaryButton("받기", board.OnRetrieveItem).Named("Receive");
        board.m_viewMessageButton = Button("읽기", board.OnViewMessage).Named("Read");
        board.m_viewMessageButton.SceneObject.SetActive(false);
        Adopt(row.SceneObject, [profile.Rect(), text, attachment, board.m_retrieveItemButton, board.m_viewMessageButton]);
        board.m_disableMaskImage = Mask(row.SceneObject);
        return row;
    }

    /// <summary>A dark veil over the whole row, outside its layout, shown once the mail is handled.</summary>
    private static Image Mask(SceneObject row)
    {
        var node = Node("Retrieved", typeof(LayoutHint));
        node.GetComponent<LayoutHint>()!.IgnoreLayout = true;
        var veil = Picture(node, UiSpriteCatalog.Row, Theme.Hex(0x000000, 0.55f));
        node.Transform.SetParent(row.Transform, worldPositionStays: false);
        node.Rect().Stretch();
        node.SetActive(false);
        return veil;
    }
}
