/*
 * Builds two popups for the end of a dungeon run, each offered as a recipe that pairs a build
 * method with a sample method. The build method makes the object tree, binds the buttons to the
 * screen component and stores in its fields the parts that change later. The sample method takes a
 * copy of that tree and writes example texts and rewards through the same fields, so a field left
 * unset by the builder fails there. Both popups get their reward strip from one shared helper.
 */
using System.Numerics;
using Hearth;
using Hearth.Text;
using Hearth.UI;
using Ostrel.Content.Layouts.Rewards;
using Ostrel.UI;
using static Ostrel.Content.Layouts.Kit;

namespace Ostrel.Content.Layouts.Dungeons;

/// <summary>The end of a dungeon run: the result of a played run and the popup of an instant clear.</summary>
public static class DungeonResultLayouts
{
    public static LayoutRecipe Result { get; } = LayoutRecipe.Of(nameof(UI_GameResult_Dungeon), BuildResult, SampleResult);

    public static LayoutRecipe InstantClear { get; } = LayoutRecipe.Of(nameof(UI_DungeonResultPopup), BuildInstantClear, SampleInstantClear);

    /// <summary>
    /// Puts the RewardPanel on the strip's own object and points it back at the strip, so the two
    /// results are one object seen through two components. The caller keeps the panel in its
    /// screen's field and places the strip in the layout.
    /// </summary>
    private static RewardPanel Rewards(out UI_ScrollViewTemplate strip)
    {
        strip = RewardPieces.PanelStrip(shown: 5).Named("Rewards");
        var panel = strip.SceneObject.AddComponent<RewardPanel>();
        panel.m_uiScrollView = strip;
        return panel;
    }

    private static SceneObject BuildResult() =>
        Popup<UI_GameResult_Dungeon>(width: 680, screen =>
        {
            var success = Label("던전 클리어", Theme.FontSize.Display, Theme.GoldBright, TextAnchor.MiddleCenter).Named("Success");
            success.FontStyle = FontStyle.Bold;
            var fail = Label("던전 실패", Theme.FontSize.Display, Theme.Alert, TextAnchor.MiddleCenter).Named("Fail");
            fail.FontStyle = FontStyle.Bold;
            // Both headings are neighbours in the same column, so one has to start switched off or
            // the popup would announce success and failure together.
            fail.SceneObject.SetActive(false);
            screen.m_layoutSuccess = new UI_GameResult_Dungeon.Layout_Success { m_root = success.SceneObject };
            screen.m_layoutFail = new UI_GameResult_Dungeon.Layout_Fail { m_root = fail.SceneObject };
            screen.m_uiMapName = Title().Named("MapName");
            screen.m_uiClearTime = Label("", Theme.FontSize.Body, Theme.Text, TextAnchor.MiddleCenter).Named("ClearTime");
            var stars = new Image?[UI_GameResult_Dungeon.MAX_STAR_COUNT];
            var starRow = DungeonPieces.Stars(stars, 56);
            // The screen's m_uiGrades is written by index and not created here, so it must already
            // have room for MAX_STAR_COUNT entries. Stars must have filled the whole array by now,
            // because the null check is waived.
            for (int k = 0; k < stars.Length; k++)
                screen.m_uiGrades[k] = stars[k]!.SceneObject;
            screen.m_rewardPanel = Rewards(out var strip);
            screen.m_iconNormal = DungeonPieces.Icon("TicketNormal", "ticket_dungeon", 28);
            screen.m_iconElite = DungeonPieces.Icon("TicketElite", "ticket_elite", 28);
            // The two ticket icons stand side by side in the bottom row, and the popup starts with
            // the normal one alone.
            screen.m_iconElite.SceneObject.SetActive(false);
            screen.m_uiDungeonTicketText = Label("", Theme.FontSize.Body, Theme.Text, TextAnchor.MiddleLeft).Named("Tickets").Sized(80);
            var buy = IconButton("plus", screen.OnClick_DungeonTicketBuy, 40).Named("BuyTickets");
            // The cost sits just left of the retry button, outside it, and hides with it.
            screen.m_uiRetryButton = Button("다시 도전", screen.OnIndeonChallenge).Named("Retry");
            screen.m_uiTicketCount = Label("", Theme.FontSize.Body, Theme.GoldBright, TextAnchor.MiddleRight).Named("TicketCost");
            screen.m_uiTicketCount.Transform.SetParent(screen.m_uiRetryButton.Transform, worldPositionStays: false);
            // The box is 40 wide and starts 40 plus XS left of the button's left edge, so its
            // right edge ends XS short of the button. A wider box needs the same change in the
            // offset.
            screen.m_uiTicketCount.RectTransform.Pin(new Vector2(0, 0.5f), new Vector2(40, 30), new Vector2(-40 - Theme.Space.XS, 0));
            // The cost text belongs to the retry button, so this row reserves no place for it. The
            // XL spacer before the button keeps some room clear there.
            return Column(Theme.Space.L,
                success, fail,
                screen.m_uiMapName,
                Row(starRow),
                screen.m_uiClearTime,
                Row(strip),
                Row(Theme.Space.S, screen.m_iconNormal, screen.m_iconElite, screen.m_uiDungeonTicketText, buy, Spacer(),
                    Spacer(Theme.Space.XL), screen.m_uiRetryButton, PrimaryButton("필드로", screen.OnGotoField).Named("GotoField")));
        }).Animated();

    private static void SampleResult(SceneObject copy)
    {
        var screen = copy.GetComponent<UI_GameResult_Dungeon>()!;
        screen.m_uiMapName!.Text = "잊힌 지하 수로";
        // Uses the screen's own format with 2 and 41, so the sample follows any change made to
        // that format.
        screen.m_uiClearTime!.Text = string.Format(UI_GameResult_Dungeon.CLEAR_TIME_FORMAT, 2, 41);
        screen.ActiveStars(2);
        screen.m_uiTicketCount!.Text = "-1";
        screen.m_uiDungeonTicketText!.Text = "4/5";
        RewardSamples.Fill(screen.m_rewardPanel!.m_uiScrollView!, DungeonPieces.AqueductRewards.Length, DungeonPieces.AqueductRewards);
    }

    private static SceneObject BuildInstantClear()
    {
        // The cross is looked up by path in the finished tree, so the names Frame and CloseButton
        // must stay as they are. A failed lookup would end in a null reference, since the result
        // is used unchecked.
        var root = InstantClearPopup();
        // The reward panel lays the whole screen out as it is switched on, before the later siblings of its column
        // are: the close cross, still without its exemption from the frame's layout then, would be stretched across
        // the frame as a thin stroke and stay there. Coming first, it is switched on before the panel.
        root.Transform.Find("Frame/CloseButton")!.SetAsFirstSibling();
        return root;
    }

    /// <summary>
    /// The last argument tells Popup which handler closes the popup; BuildResult passes none.
    /// </summary>
    private static SceneObject InstantClearPopup() =>
        Popup<UI_DungeonResultPopup>(width: 600, popup =>
        {
            popup.m_rewardPanel = Rewards(out var strip);
            popup.m_completeTicket = Label("", Theme.FontSize.Body, Theme.Text, TextAnchor.MiddleLeft).Named("CompleteTickets").Sized(90);
            popup.m_dungeonTicket = Label("", Theme.FontSize.Body, Theme.Text, TextAnchor.MiddleLeft).Named("DungeonTickets").Sized(90);
            return Column(Theme.Space.L,
                Title("즉시 완료"),
                Row(strip),
                Row(Theme.Space.S, DungeonPieces.Icon("CompleteIcon", "ticket_clear", 28), Caption("즉시 완료권"), popup.m_completeTicket,
                    DungeonPieces.Icon("TicketIcon", "ticket_dungeon", 28), Caption("던전 티켓"), popup.m_dungeonTicket),
                Row(Theme.Space.M, Button("다시 완료", popup.OnClick_Retry).Named("Retry"), PrimaryButton("확인", popup.OnClick_Confirm).Named("Confirm")));
        }, popup => popup.OnClick_Close);

    private static void SampleInstantClear(SceneObject copy)
    {
        var popup = copy.GetComponent<UI_DungeonResultPopup>()!;
        popup.m_completeTicket!.Text = "2 / 5";
        popup.m_dungeonTicket!.Text = "3 / 5";
        RewardSamples.Fill(popup.m_rewardPanel!.m_uiScrollView!, DungeonPieces.AqueductRewards.Length, DungeonPieces.AqueductRewards);
    }
}
