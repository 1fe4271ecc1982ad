/*
 * Builds the dungeon entry page in code and hands its widgets to the UI_DungeonEnter component on
 * the page's root. Recipe pairs Build, which makes the tree, with Sample, which writes example
 * values into a copy of it. Build runs Left, then Right, inside the page, and hangs the help panel
 * on the root last. The methods share state through the screen's m_ fields: they store there the
 * widgets to be written, shown or hidden later, and return just the piece their caller places.
 * Sample reaches the widgets through those same fields, so one left unassigned while building
 * fails there.
 */
using System.Numerics;
using Hearth;
using Hearth.Text;
using Hearth.UI;
using Ostrel.Content.Layouts.Rewards;
using Ostrel.Content.Layouts.Sprites;
using static Ostrel.Content.Layouts.Kit;

namespace Ostrel.Content.Layouts.Dungeons;

/// <summary>
/// The dungeon entry screen: difficulty tabs over the dungeon's picture, stars and recommended power on the left; on
/// the right its name, rewards, three-star time, tickets and the entry buttons.
/// </summary>
public static class DungeonEnterLayout
{
    public static LayoutRecipe Recipe { get; } = LayoutRecipe.Of(nameof(UI_DungeonEnter), Build, Sample);

    /// <summary>
    /// Height shared by the three bands on the right, so that they line up whatever pieces they
    /// hold.
    /// </summary>
    private const float BandHeight = 60;

    private static SceneObject Build()
    {
        // Arguments are evaluated left to right, so Left has filled its fields before Right runs.
        // Only Right is flexible: it takes the width that Left's fixed 460 leaves.
        var root = Page<UI_DungeonEnter>(screen => Row(Theme.Space.L, Left(screen), Right(screen).Flexible()));
        var screen = root.GetComponent<UI_DungeonEnter>()!;
        // The page's own image lies on the root, outside the lambda's reach, so it is fetched once
        // Page has returned.
        screen.m_pageBackground = root.GetComponent<Image>();
        HelpPanel(screen, root);
        return root;
    }

    /// <summary>
    /// Replaces the 90 that DungeonPieces.Value uses by default. With the caption's 110, a row
    /// comes to 310 plus its gap, within the panel's 460.
    /// </summary>
    private const float RecommendationWidth = 200;

    private static Image Left(UI_DungeonEnter screen)
    {
        // Each tab's content is a bare spacer, because the picture and figures below are one set
        // shared by the difficulties. The width of 420 is 3 × 140 for the three captions, so
        // adding a difficulty means revisiting it.
        screen.m_tabControl = TabControl(new Vector2(420, Theme.Size.TabHeight + Theme.Space.M + 2), 140,
            [.. DungeonPieces.Difficulties.Select(caption => (caption, (Func<Component>)(() => Spacer(1))))]);
        screen.m_tabControl.Named("Difficulty");
        var picture = DungeonPieces.Frame("Picture", new Vector2(420, 220), out var thumbnail, out var lockIcon, out var lockText);
        screen.m_thumbnail = thumbnail;
        screen.m_thumbnailLockIcon = lockIcon;
        screen.m_thumbnailLockDesc = lockText;
        screen.m_subTitle = Label("", Theme.FontSize.Heading, Theme.GoldBright, TextAnchor.MiddleCenter).Named("SubTitle");
        // Stars writes the bright images into the screen's own array and makes one place per
        // element, so m_stars must already exist at its full length. The returned row is only for
        // placement.
        var stars = DungeonPieces.Stars(screen.m_stars, 40);
        // One value width for the three rows, which the panel centres: with a wider first one, its caption stood
        // out to the left of the two below.
        screen.m_enterDifficulty = DungeonPieces.Value("난이도", out var difficulty, RecommendationWidth);
        screen.m_enterAttackPoint = DungeonPieces.Value("권장 공격력", out var attack, RecommendationWidth);
        screen.m_enterDefensePoint = DungeonPieces.Value("권장 방어력", out var defence, RecommendationWidth);
        screen.m_waitingMessage = Label("파티 매칭 중입니다.", Theme.FontSize.Body, Theme.GoldBright, TextAnchor.MiddleCenter).Named("WaitingMessage");
        var waiting = Row(Theme.Space.S, DungeonPieces.Icon("Spinner", "spinner", 28), screen.m_waitingMessage).Named("Waiting");
        // The screen keeps the whole row, not just the label, so that one SetActive shows or hides
        // the spinner and the message together.
        screen.m_waitingGroup = waiting.SceneObject;
        waiting.SceneObject.SetActive(false);
        // As tall as the right panel beside it, the recommendations standing at its foot.
        var left = Panel(screen.m_tabControl, picture, screen.m_subTitle, Row(stars), Spacer(), difficulty, attack, defence, waiting).Named("Left").Sized(460);
        Element(left.SceneObject).FlexibleHeight = 1;
        return left;
    }

    private static Image Right(UI_DungeonEnter screen)
    {
        screen.m_mainTitle = Title().Named("MainTitle");
        screen.m_close = CloseButton(screen.OnClick_Close);
        screen.m_back = IconButton("back", screen.OnClick_Back).Named("Back");
        // Starts hidden beside the close button; it is built regardless, so that the screen has a
        // button to show.
        screen.m_back.SceneObject.SetActive(false);
        var strip = RewardPieces.Strip(shown: 5).Named("Rewards");
        screen.m_scrollView = strip;
        // The label goes to the screen for its amount, while the row with the icon comes out
        // separately to be stacked beside the strip.
        screen.m_rewardCoin = Reward("gold", "RewardCoin", out var coin);
        screen.m_rewardExp = Reward("star", "RewardExp", out var exp);
        screen.m_perfectClearCondition = Label("", Theme.FontSize.Body, Theme.GoldBright, TextAnchor.MiddleLeft).Named("PerfectClear");
        var help = IconButton("book", screen.OnClick_Help, 40).Named("Help");
        screen.m_totalDungeonTicketsName = Caption().Named("TicketsName").Sized(150);
        screen.m_totalDungeonTickets = Label("", Theme.FontSize.Body, Theme.Text, TextAnchor.MiddleLeft).Named("Tickets").Sized(90);
        screen.m_dungeonTicketPrice = Label("", Theme.FontSize.Body, Theme.Text, TextAnchor.MiddleLeft).Named("TicketPrice").Sized(40);
        screen.m_completeTicketCountName = Caption().Named("CompleteTicketsName").Sized(150);
        screen.m_completeTicketCount = Label("", Theme.FontSize.Body, Theme.Text, TextAnchor.MiddleLeft).Named("CompleteTickets").Sized(90);
        // Pieces run from top to bottom. The Spacer before the buttons takes up the panel's spare
        // height, which is what pushes them down.
        var right = Panel(
            Row(Theme.Space.M, screen.m_mainTitle.Flexible(), screen.m_back, screen.m_close),
            Caption("보상"),
            Row(strip, Spacer(), Column(Theme.Space.S, coin, exp)),
            Divider(),
            Band(DungeonPieces.Icon("ClockStar", "star", 28), screen.m_perfectClearCondition.Flexible(), help),
            Band(DungeonPieces.Icon("TicketIcon", "ticket_dungeon", 28), screen.m_totalDungeonTicketsName, screen.m_totalDungeonTickets,
                Caption("입장 비용").Sized(100), screen.m_dungeonTicketPrice),
            Band(DungeonPieces.Icon("CompleteIcon", "ticket_clear", 28), screen.m_completeTicketCountName, screen.m_completeTicketCount),
            Spacer(),
            Buttons(screen)).Named("Right");
        // The panel reaches the page's foot, so that the buttons stand on its lower edge.
        Element(right.SceneObject).FlexibleHeight = 1;
        return right;
    }

    /// <summary>A row of the entry's terms on a plate of its own: the three-star time, the tickets and the instant clears.</summary>
    private static Image Band(params Component[] pieces)
    {
        var band = ListRow(pieces);
        // The minimum is set along with the preferred height, so a page short of room cannot
        // squeeze a band below 60.
        Element(band.SceneObject).MinHeight = Element(band.SceneObject).PreferredHeight = BandHeight;
        return band;
    }

    /// <summary>
    /// The name serves twice: "RewardCoin" names the amount's label, and "RewardCoinIcon" the
    /// picture beside it.
    /// </summary>
    private static Label Reward(string icon, string name, out RowLayout row)
    {
        var amount = Label("", Theme.FontSize.Heading, Theme.GoldBright, TextAnchor.MiddleLeft).Named(name).Sized(110);
        row = Row(Theme.Space.S, DungeonPieces.Icon(name + "Icon", icon, 30), amount);
        return amount;
    }

    private static RowLayout Buttons(UI_DungeonEnter screen)
    {
        screen.m_completeImmediatley = Button("즉시 완료").Named("CompleteImmediately");
        // The three ways of entering share OnClick_Enter, and the bound number tells them apart.
        // It is the IndunEntryType cast to int, so the handler depends on the enum's values.
        screen.m_completeImmediatley.OnClick.Bind(screen.OnClick_Enter, (int)IndunEntryType.Complete);
        // A twin of the button above with no click bound here. The screen holds both, so it can
        // swap one for the other by showing and hiding.
        screen.m_completeImmediatley_Disable = InertButton("즉시 완료").Named("CompleteImmediatelyDisabled");
        // PrimaryButton wants a handler without an argument, so it is given OnClick_Close and then
        // unwired before the real one is bound. Keep that order: Unwired has to come before Bind,
        // or the entry click is at risk of being dropped.
        screen.m_playParty = PrimaryButton("", screen.OnClick_Close, out var partyText).Unwired().Named("PlayParty");
        screen.m_playParty.OnClick.Bind(screen.OnClick_Enter, (int)IndunEntryType.Party);
        partyText.Text = UI_DungeonEnter.PARTY_CAPTION;
        // Kept apart from the button so that the screen can change the caption later.
        screen.m_playPartyMessage = partyText;
        screen.m_dungeonTicketCount = Label("", Theme.FontSize.Body, Theme.GoldBright, TextAnchor.MiddleLeft).Named("TicketCost").Sized(40);
        screen.m_playSingle = EnterButton(screen, "PlaySingle", "입장");
        screen.m_playNormal = EnterButton(screen, "PlayNormal", "입장");
        // PlaySingle and PlayNormal carry the same caption and the same entry type; only the first
        // starts visible. Together with the next line, this leaves instant completion, party and
        // single entry showing on a fresh page.
        screen.m_playNormal.SceneObject.SetActive(false);
        screen.m_completeImmediatley_Disable.SceneObject.SetActive(false);
        return Row(Theme.Space.M, DungeonPieces.Icon("CostIcon", "ticket_dungeon", 28), screen.m_dungeonTicketCount, Spacer(), screen.m_completeImmediatley, screen.m_completeImmediatley_Disable, screen.m_playParty, screen.m_playSingle,
            screen.m_playNormal);
    }

    private static Button EnterButton(UI_DungeonEnter screen, string name, string caption)
    {
        var button = PrimaryButton(caption, screen.OnClick_Close).Unwired().Named(name);
        button.OnClick.Bind(screen.OnClick_Enter, (int)IndunEntryType.Single);
        // Gives both entry buttons the same preferred width, so that showing one in place of the
        // other does not shift the row.
        Element(button.SceneObject).PreferredWidth = 200;
        return button;
    }

    /// <summary>The three-star help over the right side, hidden until the help button shows it.</summary>
    private static void HelpPanel(UI_DungeonEnter screen, SceneObject root)
    {
        var text = Paragraph("", TextAnchor.MiddleLeft).Named("HelpText");
        var panel = Panel(text.Sized(420)).Named("PerfectClearHelp");
        // The panel is parented before it is pinned, since its anchors are measured against the
        // parent. They put it at 70% of the root's width and half its height, over the right side.
        // Its 460 width leaves 20 on either side of the 420 text.
        panel.Transform.SetParent(root.Transform, worldPositionStays: false);
        panel.RectTransform.Pin(new Vector2(0.7f, 0.5f), new Vector2(460, 150));
        panel.SceneObject.SetActive(false);
        // The screen gets the panel's object to show and hide, and the label separately for its
        // text.
        screen.m_perfectClear = panel.SceneObject;
        screen.m_perfectClearText = text;
    }

    private static void Sample(SceneObject copy)
    {
        var screen = copy.GetComponent<UI_DungeonEnter>()!;
        // Switched off first, so that the screen's own updates do not overwrite the values written
        // below.
        screen.Enabled = false;
        screen.m_mainTitle!.Text = "잊힌 지하 수로";
        screen.m_subTitle!.Text = "잊힌 지하 수로";
        screen.m_thumbnail!.Sprite = UiSprites.Find(DungeonPainter.Aqueduct);
        // Lights two of the three stars, leaving the third place with its dim star.
        UI_DungeonEnter.ShowStars(screen.m_stars, 2);
        // The easy step's quest group recommends at most 120 attack and 70 defence; the sample's character is past both.
        screen.m_enterDifficulty!.Text = "쉬움";
        screen.m_enterAttackPoint!.Text = "120";
        screen.m_enterDefensePoint!.Text = "70";
        // The reward strip places its cells once the first frame has laid the page out.
        Skills.SampleAfterLayout.Run(copy, () => RewardSamples.Fill(screen.m_scrollView!, DungeonPieces.AqueductRewards.Length, DungeonPieces.AqueductRewards));
        screen.m_rewardCoin!.Text = "500";
        screen.m_rewardExp!.Text = "300";
        screen.m_perfectClearCondition!.Text = string.Format(UI_DungeonEnter.CLEAR_CONDITION_FORMAT, 2, 0);
        screen.m_totalDungeonTicketsName!.Text = UI_DungeonEnter.TICKET_NAME;
        screen.m_totalDungeonTickets!.Text = "4 / 5";
        screen.m_dungeonTicketPrice!.Text = "1";
        // The entry price of 1 set above, shown here by the buttons as what entering takes away:
        // "-1".
        screen.m_dungeonTicketCount!.Text = "-1";
        screen.m_completeTicketCountName!.Text = UI_DungeonEnter.COMPLETE_TICKET_NAME;
        screen.m_completeTicketCount!.Text = "2 / 5";
        // With the party button hidden too, the sample's buttons are instant completion and single
        // entry.
        screen.m_playParty!.SceneObject.SetActive(false);
    }
}
