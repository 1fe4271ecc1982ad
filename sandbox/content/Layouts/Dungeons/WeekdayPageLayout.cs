/*
 * Builds the weekday dungeon page and fills a copy of it with sample data. Build makes the row of
 * days, the list of dungeons and the info panel, and stores in the screen component the parts that
 * change later. InfoPanel makes its widgets first and then adds the component that owns them, as
 * the buttons can only be bound once it exists. Days and goals are tied together by index across
 * parallel arrays, so the order of their entries matters throughout. Sample relies on Build having
 * set the fields it writes.
 */
using System.Numerics;
using Hearth;
using Hearth.Text;
using Hearth.UI;
using Ostrel.UI;
using static Ostrel.Content.Layouts.Kit;

namespace Ostrel.Content.Layouts.Dungeons;

/// <summary>
/// The weekday dungeon page: the seven days across the top, the open dungeons down the left, and the chosen one's
/// panel with the player's power against its wave goals, the expected reward and the enter buttons.
/// </summary>
public static class WeekdayPageLayout
{
    /// <summary>
    /// Static initialisers run from top to bottom, so Days is still null while this recipe is made.
    /// Build and Sample are passed as methods and must not run before the class is initialised.
    /// </summary>
    public static LayoutRecipe Recipe { get; } = LayoutRecipe.Of(nameof(UI_SpecialDungeon_Daily), Build, Sample);

    /// <summary>
    /// Monday is index 0 and Sunday index 6. The click handlers, the three arrays of day signs and
    /// the sample use the same index.
    /// </summary>
    private static readonly string[] Days = ["월", "화", "수", "목", "금", "토", "일"];

    /// <summary>
    /// The sample opens one weekday dungeon a day, and a list item beyond the day's dungeons keeps what it showed, so
    /// the list holds just one.
    /// </summary>
    private const int ListedDungeons = 1;
    /// <summary>
    /// The number of wave goals, at waves 5, 10 and 15. Changing it also means changing the info
    /// button bindings in InfoPanel, which are written out one by one.
    /// </summary>
    private const int Goals = 3;

    private static SceneObject Build() =>
        Page<UI_SpecialDungeon_Daily>(screen =>
        {
            var days = new Component[Days.Length];
            screen.m_imgDayOfWeekActiveSigns = new Image?[Days.Length];
            screen.m_imgDayOfWeekRewardIcons = new Image?[Days.Length];
            screen.m_imgDayOfWeekToday = new SceneObject?[Days.Length];
            // Must stay in the order of Days, since the loop below pairs handler and caption by
            // index alone.
            Action[] handlers = [screen.OnClickWeekMon, screen.OnClickWeekTue, screen.OnClickWeekWen, screen.OnClickWeekThr,
                screen.OnClickWeekFri, screen.OnClickWeekSat, screen.OnClickWeekSun];
            // Day writes its signs into the screen's arrays, so those must be allocated before
            // this loop.
            for (int day = 0; day < Days.Length; day++)
                days[day] = Day(screen, day, handlers[day]);
            var list = Column(Theme.Space.S, [.. Enumerable.Range(0, ListedDungeons).Select(i => (Component)ListItem(i))]).Named("List");
            screen.m_listRoot = list.SceneObject;
            var info = InfoPanel();
            screen.m_uiDungeonInfo = info;
            var help = IconButton("book", screen.OnClickHelpBtn).Named("Help");
            var buy = Button("입장권 구매", screen.OnClick_BuyTicket).Named("BuyTicket");
            // The list stands at the top of a pane as tall as the panel beside it, rather than in a box of its own
            // floating over the bare page.
            var pane = Panel(list).Sized(300).Flexible(0, 1);
            // The day's few dungeons leave most of the pane below them: the battle menu's crossed blade lies faint there.
            Watermark(pane.SceneObject, "sword", 0.06f, new Vector2(0.5f, 0.38f), 170, outOfLayout: true);
            // InfoPanel returns its script, not something the row can size, so the panel's Image
            // on the same object is fetched to make it flexible in both directions.
            var body = Row(Theme.Space.L, pane, info.GetComponent<Image>()!.Flexible(1, 1));
            body.ChildAlignment = TextAnchor.UpperLeft;
            return Column(Theme.Space.L,
                Row(Theme.Space.S, days),
                body,
                Row(Theme.Space.M, help, buy));
        });

    /// <summary>
    /// Makes one day's button and hangs three signs on it: the highlight, the reward icon and the
    /// today flag. They are children of the button, placed by anchors, and are stored under the
    /// day's index. The button itself goes back to Build for the row.
    /// </summary>
    private static Component Day(UI_SpecialDungeon_Daily screen, int day, Action onClick)
    {
        var button = Button(Days[day], onClick).Named("Day" + day).Sized(110, 64);
        var sign = Node("Active");
        screen.m_imgDayOfWeekActiveSigns[day] = Picture(sign, Sprites.UiSpriteCatalog.Highlight);
        sign.Transform.SetParent(button.Transform, worldPositionStays: false);
        sign.Rect().Stretch();
        var icon = Node("Reward");
        screen.m_imgDayOfWeekRewardIcons[day] = Picture(icon, "gift");
        icon.Transform.SetParent(button.Transform, worldPositionStays: false);
        // Anchored to the top right corner, so both offsets are negative to bring the icon inside;
        // the today flag mirrors this from the top left.
        icon.Rect().Pin(new Vector2(1f, 1f), new Vector2(26, 26), new Vector2(-14, -14));
        var today = Node("Today");
        Picture(today, "flag", Theme.Alert);
        today.Transform.SetParent(button.Transform, worldPositionStays: false);
        today.Rect().Pin(new Vector2(0f, 1f), new Vector2(24, 24), new Vector2(14, -14));
        // The whole object is stored here, where the other two signs are stored as images: today
        // is shown by switching the object on, the active sign by enabling its image.
        screen.m_imgDayOfWeekToday[day] = today;
        return button;
    }

    private const float ItemHeight = 72;
    /// <summary>
    /// The share of an item's height kept for the lock text at its foot: 0.3 of 72 is 21.6.
    /// </summary>
    private const float LockBand = 0.3f;

    /// <summary>
    /// Makes one list entry: a button that carries the item script on its own object, with a title,
    /// a selection highlight and a lock cover that starts hidden.
    /// </summary>
    private static Button ListItem(int index)
    {
        var button = Button("").Named("Dungeon" + index).Sized(-1, ItemHeight);
        var item = button.SceneObject.AddComponent<UI_SpecialDungeon_ListItem>();
        button.OnClick.Bind(item.OnClick);
        item.m_txtTitle = TextOf(button, Theme.Text);
        // The difficulty keeps to a band about the middle, leaving the foot to what opens a locked dungeon.
        var titleRect = item.m_txtTitle.RectTransform;
        // TextOf has stretched the title over the whole button; raising only the lower anchor
        // clears the foot for the lock text.
        titleRect.AnchorMin = new Vector2(0, LockBand);
        titleRect.OffsetMin = new Vector2(Theme.Space.XS, 0);
        // Takes the same 21.6 off the top, so the title keeps a centred band of 28.8. The anchor
        // is a share of the real height while this is a fixed amount, so the two match only while
        // the item is ItemHeight tall.
        titleRect.OffsetMax = new Vector2(-Theme.Space.XS, -LockBand * ItemHeight);
        var selected = Node("Selected");
        item.m_imgSelected = Picture(selected, Sprites.UiSpriteCatalog.Highlight);
        selected.Transform.SetParent(button.Transform, worldPositionStays: false);
        selected.Rect().Stretch();
        // A locked dungeon is dimmed under a padlock, with what opens it along its foot.
        var invalid = Node("Invalid");
        // The item holds the cover's image, but the padlock and the lock text are children of the
        // cover, so switching its object on or off takes all three along.
        item.m_imgInvalidSign = Picture(invalid, Sprites.UiSpriteCatalog.Scrim, Theme.Backdrop);
        invalid.Transform.SetParent(button.Transform, worldPositionStays: false);
        invalid.Rect().Stretch();
        var padlock = Node("Padlock");
        Picture(padlock, "lock");
        padlock.Transform.SetParent(invalid.Transform, worldPositionStays: false);
        padlock.Rect().Pin(new Vector2(0f, 0.5f), new Vector2(28, 28), new Vector2(Theme.Space.M, 4));
        var lockText = Label("", Theme.FontSize.Caption - 2, Theme.GoldBright, TextAnchor.LowerCenter).Named("Lock");
        lockText.SceneObject.AddComponent<Outline>();
        lockText.Transform.SetParent(invalid.Transform, worldPositionStays: false);
        // Along the foot, below the difficulty.
        var lockRect = lockText.RectTransform.Stretch();
        // The box is stretched over the item first and its top then brought down to LockBand, the
        // height where the title's box begins, so the two texts do not overlap.
        lockRect.AnchorMax = new Vector2(1, LockBand);
        lockRect.OffsetMin = new Vector2(Theme.Space.XS, Theme.Space.XS / 2);
        lockRect.OffsetMax = new Vector2(-Theme.Space.XS, 0);
        item.m_txtLock = lockText;
        invalid.SetActive(false);
        return button;
    }

    /// <summary>
    /// The script sits on the panel's own object, and the panel needs its contents before it can be
    /// built. So the widgets are made first and kept in locals, the script is added near the end,
    /// and only then are the handlers bound and the fields filled.
    /// </summary>
    private static UI_SpecialDungeon_DungeonInfo InfoPanel()
    {
        UI_SpecialDungeon_DungeonInfo info;
        var boss = Picture(Node("Boss"), Sprites.DungeonPainter.QuarryGuardian);
        // The boss's picture sits in a recessed slot rather than loose on the panel.
        var bossSlot = Picture(Node("BossSlot"), Sprites.UiSpriteCatalog.SlotEmpty).Sized(80, 80);
        boss.Transform.SetParent(bossSlot.Transform, worldPositionStays: false);
        boss.RectTransform.Stretch(Theme.Space.S);
        var name = Title().Named("MapName");
        var difficulty = Label("", Theme.FontSize.Body, Theme.Gold, TextAnchor.MiddleLeft).Named("Difficulty");
        var goalWave = Label("", Theme.FontSize.Heading, Theme.GoldBright, TextAnchor.MiddleLeft).Named("GoalWave");
        var goalAtk = Value("GoalAtk");
        var goalDef = Value("GoalDef");
        var playerAtk = Value("PlayerAtk");
        var playerDef = Value("PlayerDef");
        var fill = Gauge(Theme.GoldBright, out var gaugeText);
        // Gauge hands back the fill, so the gauge script goes on the fill's parent. That parent is
        // also what is placed in the panel's column further down.
        var gauge = fill.Transform.Parent!.SceneObject.AddComponent<UI_GaugeSimple>();
        gauge.m_ImageGauge = fill;
        gauge.m_Message = gaugeText;
        gauge.m_TextFormat = "";
        var waves = new Component[Goals];
        var rewardCounts = new Label?[Goals];
        var rewardIcons = new Image?[Goals];
        var able = new SceneObject?[Goals];
        var unable = new SceneObject?[Goals];
        var effects = new SceneObject?[Goals];
        var infoButtons = new Button[Goals];
        var areas = new SceneObject?[Goals];
        var waveAtks = new Label?[Goals];
        var waveDefs = new Label?[Goals];
        // Makes the parts of goal k, for wave 5 * k + 5: k = 0 gives 5, k = 1 gives 10 and k = 2
        // gives 15. The goal's plate goes into the row of waves, while its recommendation panel is
        // kept aside and attached once the main panel exists.
        for (int k = 0; k < Goals; k++)
        {
            rewardIcons[k] = Picture(Node("RewardIcon" + k), "gift").Sized(32, 32);
            rewardCounts[k] = Label("", Theme.FontSize.Body, Theme.GoldBright, TextAnchor.MiddleCenter).Named("RewardCount" + k);
            var ok = Caption("도달", TextAnchor.MiddleCenter).Named("Able" + k);
            var no = Label("미도달", Theme.FontSize.Caption, Theme.Alert, TextAnchor.MiddleCenter).Named("UnAble" + k);
            able[k] = ok.SceneObject;
            unable[k] = no.SceneObject;
            // Has no handler yet, because the script that provides it is added after the loop.
            infoButtons[k] = IconButton("target", null, 36).Named("WaveInfo" + k);
            var column = Column(Theme.Space.XS, Row(Theme.Space.XS, Caption("Wave " + (5 * k + 5), TextAnchor.MiddleCenter), infoButtons[k]),
                Row(Theme.Space.XS, rewardIcons[k]!, rewardCounts[k]!), ok, no).Named("Goal" + k);
            // Each goal sits on a plate of its own; a goal reached is ringed in gold.
            Picture(column.SceneObject, Sprites.UiSpriteCatalog.Row);
            // The foot keeps the reached mark clear of the plate's rim.
            column.Padding = new RectOffset(Theme.Space.M, Theme.Space.M, Theme.Space.XS, Theme.Space.S + Theme.Space.XS);
            var effect = Node("GoalEffect" + k);
            Picture(effect, Sprites.UiSpriteCatalog.Highlight);
            effect.Transform.SetParent(column.Transform, worldPositionStays: false);
            // The ring is a child of the goal's column and would be stacked as one more line in
            // it. Left out of the layout, it can be stretched over the whole plate.
            Element(effect).IgnoreLayout = true;
            effect.Rect().Stretch();
            effects[k] = effect;
            waves[k] = column;
            waveAtks[k] = Value("WaveAtk" + k);
            waveDefs[k] = Value("WaveDef" + k);
            var area = Panel(Caption("Wave " + (5 * k + 5) + " 권장 능력치", TextAnchor.MiddleCenter),
                Row(Theme.Space.M, Caption("권장 공격력"), waveAtks[k]!),
                Row(Theme.Space.M, Caption("권장 방어력"), waveDefs[k]!)).Named("WaveInfoArea" + k);
            areas[k] = area.SceneObject;
        }
        var expectedIcon = Picture(Node("ExpectedIcon"), "gift").Sized(40, 40);
        var expectedName = Label("", Theme.FontSize.Body, Theme.Text, TextAnchor.MiddleLeft).Named("ExpectedName");
        var expected = Label("", Theme.FontSize.Heading, Theme.GoldBright, TextAnchor.MiddleLeft).Named("Expected");
        var free = Button("무료 입장").Named("EnterFree");
        // Built without a caption, like the button after it, so that TextOf can add a label the
        // script keeps and rewrites.
        var charge = Button("").Named("EnterCharge");
        var chargeCount = TextOf(charge, Theme.GoldBright);
        var impossible = Button("").Named("EnterImpossible");
        var impossibleText = TextOf(impossible, Theme.TextDisabled);
        // This button only tells why entry is closed: it takes no clicks and gets no handler,
        // while the other two both start the dungeon.
        impossible.Interactable = false;
        var panel = Panel(Column(Theme.Space.S,
            Row(Theme.Space.M, bossSlot, Column(Theme.Space.XS, name, difficulty)),
            Row(Theme.Space.M, Caption("목표"), goalWave, Caption("권장 공격력"), goalAtk, Caption("권장 방어력"), goalDef),
            Row(Theme.Space.M, Caption("내 공격력"), playerAtk, Caption("내 방어력"), playerDef),
            fill.Transform.Parent.GetComponent<RectTransform>()!,
            Row(Theme.Space.XL, waves),
            Row(Theme.Space.M, Caption("예상 보상"), expectedIcon, expectedName, expected),
            Row(Theme.Space.M, free, charge, impossible)));
        panel.Named("DungeonInfo");
        // A wave's recommendation opens over the panel, on a dimmed sheet that closes it when touched.
        var gard = Node("GardBackGround", typeof(Button));
        var sheet = Picture(gard, Sprites.UiSpriteCatalog.Scrim, Theme.Backdrop);
        // The button gets its touches through this graphic, so the sheet has to be a raycast
        // target for a tap on it to close the recommendation.
        sheet.RaycastTarget = true;
        gard.Transform.SetParent(panel.Transform, worldPositionStays: false);
        Element(gard).IgnoreLayout = true;
        gard.Rect().Stretch();
        gard.SetActive(false);
        // Attached after the sheet, so that they come later among the panel's children and stand
        // on top of it. They leave the panel's layout, are centred on it and start hidden like the
        // sheet.
        foreach (var area in areas)
        {
            area!.Transform.SetParent(panel.Transform, worldPositionStays: false);
            Element(area).IgnoreLayout = true;
            area.Rect().Pin(new Vector2(0.5f, 0.5f), new Vector2(360, 170));
            area.SetActive(false);
        }
        info = panel.SceneObject.AddComponent<UI_SpecialDungeon_DungeonInfo>();
        free.OnClick.Bind(info.OnClick_StartDungeon);
        charge.OnClick.Bind(info.OnClick_StartDungeon);
        var guard = gard.GetComponent<Button>()!;
        guard.TargetGraphic = sheet;
        guard.OnClick.Bind(info.OnButtonGard);
        // Handler and index must agree: button 0 belongs to wave 5, 1 to wave 10 and 2 to wave 15.
        // With fewer than three goals these lines would run past the end of the array.
        infoButtons[0].OnClick.Bind(info.OnBTInfoWave5);
        infoButtons[1].OnClick.Bind(info.OnBTInfoWave10);
        infoButtons[2].OnClick.Bind(info.OnBTInfoWave15);
        // Hands the widgets to the script. The arrays are passed as they are, with index 0 for
        // wave 5 in all of them.
        info.m_imgBoss = boss;
        info.m_txtMpaName = name;
        info.m_txDifficulty = difficulty;
        info.m_txtGoalWave = goalWave;
        info.m_txtGoalAtk = goalAtk;
        info.m_txtGoalDef = goalDef;
        info.m_txtPlayerAtk = playerAtk;
        info.m_txtPlayerDef = playerDef;
        info.m_GaugeGoal = gauge;
        info.m_txtRewardCounts = rewardCounts;
        info.m_imgRewardIcons = rewardIcons;
        info.m_imgGoalEffect = effects;
        info.m_objAbleWaves = able;
        info.m_objUnAbleWaves = unable;
        info.m_waveInfoAreas = areas;
        info.m_txtWaveAtks = waveAtks;
        info.m_txtWaveDefs = waveDefs;
        info.m_objGardBackGround = gard;
        info.m_imgExpectationRewardIcon = expectedIcon;
        info.m_txtExpectationReward = expectedName;
        info.m_txtExpectationRewardCount = expected;
        info.m_btEnterFree = free;
        info.m_btEnterCharge = charge;
        info.m_txtEnterChargeCount = chargeCount;
        info.m_btEnterImpossible = impossible;
        info.m_txtEnterImpossible = impossibleText;
        info.m_colorState = [Theme.Alert, Theme.Hex(0x6aa84f), Theme.Hex(0xd8b43a)];
        return info;
    }

    /// <summary>The text of a button built without a caption.</summary>
    private static Label TextOf(Button button, Color ink)
    {
        // Stretched over the button with a margin of XS; ListItem narrows this box afterwards to
        // make room for the lock text.
        var text = Label("", Theme.FontSize.Body, ink, TextAnchor.MiddleCenter).Named("Caption");
        text.Transform.SetParent(button.Transform, worldPositionStays: false);
        text.RectTransform.Stretch(Theme.Space.XS);
        return text;
    }

    /// <summary>
    /// An empty figure with a set width of 90, so its place in the row does not hang on the text
    /// written later.
    /// </summary>
    private static Label Value(string name) => Label("", Theme.FontSize.Body, Theme.Text, TextAnchor.MiddleLeft).Named(name).Sized(90);

    /// <summary>
    /// Fills a copy with one consistent example: the goal is wave 10, so the first two goals show
    /// as reached and the third does not.
    /// </summary>
    private static void Sample(SceneObject copy)
    {
        var screen = copy.GetComponent<UI_SpecialDungeon_Daily>()!;
        // The page's script and the panel's are switched off before the fields are filled, leaving
        // the sample values to stand.
        screen.Enabled = false;
        var info = screen.m_uiDungeonInfo!;
        info.Enabled = false;
        info.m_txtMpaName!.Text = "무너진 채석장";
        info.m_txDifficulty!.Text = "[보통]";
        info.m_txtGoalWave!.Text = "Wave 10";
        info.m_txtGoalAtk!.Text = "120";
        info.m_txtGoalDef!.Text = "60";
        info.m_txtPlayerAtk!.Text = "88";
        info.m_txtPlayerDef!.Text = "41";
        // The sum of the two reached goals' rewards set below, 3 and 5.
        info.m_txtExpectationRewardCount!.Text = "x 8";
        info.m_txtExpectationReward!.Text = "강화석";
        // The quarry pays in enhancement stones, and play draws their own icon where the layout keeps a gift.
        foreach (var icon in info.m_imgRewardIcons.Append(info.m_imgExpectationRewardIcon))
            icon!.Sprite = UiSprites.Find("ICON_UPGRADE_STONE");
        // The three enter buttons share a row, so hiding these two leaves the free entry alone.
        info.m_btEnterCharge!.SceneObject.SetActive(false);
        info.m_btEnterImpossible!.SceneObject.SetActive(false);
        // The rewards come out as +3, +5 and +7, the attack figures as 60, 120 and 180 and the
        // defence figures as 30, 60 and 90. The middle pair repeats the goal figures written above
        // for wave 10.
        for (int k = 0; k < Goals; k++)
        {
            info.m_txtRewardCounts[k]!.Text = "+" + (3 + 2 * k);
            info.m_objUnAbleWaves[k]!.SetActive(k == 2);
            info.m_objAbleWaves[k]!.SetActive(k < 2);
            info.m_imgGoalEffect[k]!.SetActive(k < 2);
            info.m_txtWaveAtks[k]!.Text = (60 * k + 60).ToString(System.Globalization.CultureInfo.InvariantCulture);
            info.m_txtWaveDefs[k]!.Text = (30 * k + 30).ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        // With ListedDungeons at 1 only index 0 occurs: the normal difficulty, selected and not
        // locked. The other cases come into play when the list is made longer, with index 2 as the
        // locked one.
        foreach (var (item, i) in copy.GetComponentsInChildren<UI_SpecialDungeon_ListItem>(true).Select((item, i) => (item, i)))
        {
            item.m_txtTitle!.Text = i switch { 0 => "보통", 1 => "어려움", _ => "쉬움" };
            item.m_imgSelected!.Enabled = i == 0;
            // Written to every item, but seen only where the cover it belongs to is switched on.
            item.m_txtLock!.Text = "첫 번째 이야기를 마치면 열립니다.";
            item.m_imgInvalidSign!.SceneObject.SetActive(i == 2);
        }
        // Monday is both the chosen day and today in the sample; the other six days have both
        // signs cleared.
        for (int day = 0; day < Days.Length; day++)
        {
            screen.m_imgDayOfWeekActiveSigns[day]!.Enabled = day == 0;
            screen.m_imgDayOfWeekToday[day]!.SetActive(day == 0);
        }
    }
}
