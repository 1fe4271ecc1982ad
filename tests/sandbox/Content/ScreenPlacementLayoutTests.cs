using Hearth;
using Hearth.Assets;
using Hearth.UI;
using Ostrel.Content.Layouts;
using Ostrel.Content.Layouts.Chat;
using Ostrel.Content.Layouts.Combat;
using Ostrel.Content.Layouts.Conflict;
using Ostrel.Content.Layouts.Dungeons;
using Ostrel.Content.Layouts.Gauges;
using Ostrel.Content.Layouts.Hud;
using Ostrel.Content.Layouts.ItemScreens;
using Ostrel.Content.Layouts.Mail;
using Ostrel.Content.Layouts.Menus;
using Ostrel.Content.Layouts.Notices;
using Ostrel.Content.Layouts.Quest;
using Ostrel.Content.Layouts.Rewards;
using Ostrel.Content.Layouts.Root;
using Ostrel.Content.Layouts.Skills;
using Ostrel.UI;

namespace Ostrel.Sandbox.Tests.Content;

/// <summary>
/// Where screens land under the real UI root and whether they hold still: the labels over the world under the HUD and
/// every dialog, the field's party panel (health as a bar alone) clear of the equipment offer's card and the combo count, the raid's damage meter, a skill's tooltip above the action pad, the targeting guide clear of the rest of the HUD, the support notice clear of it and of a full party's panel, the mailbox in one place whichever tab shows,
/// and the power toast and the area notices under every popup.
/// </summary>
[Collection(EngineWorldCollection.Name)]
public sealed class ScreenPlacementLayoutTests : IDisposable
{
    private readonly HeadlessHost m_host = new();
    private readonly UIManager m_ui;

    public ScreenPlacementLayoutTests()
    {
        Engine.Reset();
        Engine.Start(m_host);
        Ostrel.DataTypes.TableHelper.WriteBinary(new List<Ostrel.DataTypes.UIPrefabData>());
        new SceneObject("Resources").AddComponent<GameResourceManager>();
        LayoutRecipe[] recipes = [OverheadGaugesLayout.Recipe, SpeechBalloonLayout.Recipe, PlayButtonSystemLayout.Recipe, QuestPartyListLayout.Recipe,
            MailSystemLayout.Recipe, QuestListLayout.Recipe, CharacterBattleInfoLayout.Recipe, DamageLayouts.Number, DamageLayouts.PlayerNumber, .. Notices];
        foreach (var recipe in recipes)
            BuiltInResources.Register(LayoutRecipe.PrefabFolder + recipe.Name, recipe.Build());
        m_ui = EngineObject.Instantiate(UIRootLayout.Recipe.Build()).GetComponent<UIManager>()!;
    }

    public void Dispose()
    {
        BuiltInResources.Clear();
        Engine.Reset();
    }

    private int DrawOrder(Transform node) =>
        Array.IndexOf(m_ui.SceneObject.GetComponentsInChildren<Transform>(includeInactive: true), node);

    /// <summary>
    /// The damage numbers are made after the HUD, as a screen's numbers arrive after its HUD, and before the gauges,
    /// as they may arrive before its plates.
    /// </summary>
    [Fact]
    public void TheGaugesBalloonsAndDamageNumbersOverTheWorldDrawBeforeTheHudAndEveryDialog()
    {
        var hud = m_ui.GetOrNew<UI_PlayButtonSystem>("UI_PlayButtonSystem")!;
        // The quest tracker's panel is see-through: a plate behind it shows dimmed under its text, never over it.
        var tracker = m_ui.GetOrNew<UI_QuestPartyList>(QuestPartyListLayout.Recipe.Name)!;
        var numbers = new[] { DamageLayouts.Number, DamageLayouts.PlayerNumber }.Select(recipe => m_ui.GetOrNew<UI_Damage>(recipe.Name)!).ToList();
        var gauges = m_ui.GetOrNew<UI_Gauge_PlayMonster>("UI_Gauge_PlayMonster")!;
        var balloon = m_ui.GetOrNew<UI_SpeechBalloon>("UI_SpeechBalloon")!;
        var dialogs = m_ui.GetLayerTransform(UIFrame.Layer.USER, UIFrame.SubLayer.DIALOG)!;
        foreach (UIBase label in (UIBase[])[gauges, balloon, .. numbers])
        {
            Assert.True(DrawOrder(label.Transform) < DrawOrder(hud.Transform), $"{label.SceneObject.Name} draws over the HUD");
            Assert.True(DrawOrder(label.Transform) < DrawOrder(tracker.Transform), $"{label.SceneObject.Name} draws over the quest tracker");
            Assert.True(DrawOrder(label.Transform) < DrawOrder(dialogs), $"{label.SceneObject.Name} draws over the dialogs");
        }
        foreach (var number in numbers)
            Assert.True(DrawOrder(number.Transform) > DrawOrder(gauges.Transform), $"{number.SceneObject.Name} draws under the name plates");
    }

    private static readonly LayoutRecipe[] Notices = [StatLayouts.Growth, AreaNoticeLayouts.GameStart, AreaNoticeLayouts.GameAreaOpen];

    /// <summary>The power toast and the two area notices, each brought to the front of its place as it is when shown.</summary>
    private List<UIBase> ShowNotices() =>
        Notices.Select(recipe =>
        {
            var notice = m_ui.GetOrNew<UIBase>(recipe.Name)!;
            m_ui.ProcessTopUI(notice.uiFrame);
            return notice;
        }).ToList();

    private bool OnScreen(UIBase ui) =>
        ((RectTransform)ui.Transform).WorldRect.Intersect(((RectTransform)m_ui.Transform).WorldRect) is { Width: > 1, Height: > 1 };

    [Fact]
    public void EveryPopupDrawsOverThePowerToastAndTheAreaNoticesShownAfterIt()
    {
        UIBase[] popups = [m_ui.GetOrNew<UI_MailSystem>("UI_MailSystem")!, m_ui.GetOrNew<UI_QuestListPopup>()!, m_ui.GetOrNew<UI_CharacterBattleInfo>()!];
        foreach (var notice in ShowNotices())
        {
            foreach (var popup in popups)
                Assert.True(DrawOrder(notice.Transform) < DrawOrder(popup.Transform), $"{notice.SceneObject.Name} draws over {popup.SceneObject.Name}");
        }
    }

    [Fact]
    public void APageOverTheWholeScreenHidesTheAreaNoticesWithTheFieldButShowsThePowerToast()
    {
        var notices = ShowNotices();
        m_host.StepFrames(2);
        Assert.All(notices, notice => Assert.True(OnScreen(notice), $"{notice.SceneObject.Name} is off the field"));
        m_ui.OffLayerExcept(UIPageBase.NOT_CULLING_LAYERS);
        m_ui.OffSubLayerExcept(UIPageBase.NOT_CULLING_SUB_LAYERS);
        m_host.StepFrames(1);
        Assert.True(OnScreen(notices[0]), "the power toast is hidden under the page");
        Assert.All(notices.Skip(1), notice => Assert.False(OnScreen(notice), $"{notice.SceneObject.Name} shows over the page"));
    }

    [Fact]
    public void TheMailboxStaysInPlaceWhenTheItemTabHidesReceiveAll()
    {
        var mail = m_ui.GetOrNew<UI_MailSystem>("UI_MailSystem")!;
        mail.SceneObject.SetActive(true);
        var title = mail.SceneObject.GetComponentsInChildren<Label>().First(l => l.Text == "우편함");
        m_host.StepFrames(2);
        var before = title.RectTransform.WorldRect;
        mail.m_RecvAllMailBtn!.SceneObject.SetActive(false);
        m_host.StepFrames(2);
        Assert.Equal(before, title.RectTransform.WorldRect);
    }

    [Fact]
    public void EverythingOfTheQuestRewardPopupLiesWithinItsPanel()
    {
        var copy = EngineObject.Instantiate(QuestRewardLayouts.Reward.Build());
        copy.Transform.SetParent(m_ui.GetLayerTransform(UIFrame.Layer.USER, UIFrame.SubLayer.POPUP), worldPositionStays: false);
        QuestRewardLayouts.Reward.Sample(copy);
        m_host.StepFrames(2);
        var panel = ((RectTransform)copy.Transform.Find("Frame")!).WorldRect;
        var outside = copy.Transform.Find("Frame")!.SceneObject.GetComponentsInChildren<Graphic>()
            .Where(g => g.SceneObject.ActiveInHierarchy)
            .Select(g => (g.SceneObject.Name, Rect: g.RectTransform.WorldRect))
            .Where(p => p.Rect.XMin < panel.XMin - 1 || p.Rect.XMax > panel.XMax + 1 || p.Rect.YMin < panel.YMin - 1 || p.Rect.YMax > panel.YMax + 1)
            .Select(p => p.Name).ToList();
        Assert.True(outside.Count == 0, "past the panel: " + string.Join(", ", outside));
    }

    private SceneObject ShowOnGadgets(LayoutRecipe recipe)
    {
        var copy = EngineObject.Instantiate(recipe.Build());
        copy.Transform.SetParent(m_ui.GetLayerTransform(UIFrame.Layer.USER, UIFrame.SubLayer.GADGET)!, worldPositionStays: false);
        recipe.Sample(copy);
        return copy;
    }

    /// <summary>The pieces of the rest of the HUD, with the player's frame, that the given rows lie over.</summary>
    private List<string> HudUnder(SceneObject status, Transform rows) =>
        HudUnder(status, () => Enumerable.Range(0, rows.ChildCount).Select(rows.GetChild).Where(row => row.SceneObject.ActiveSelf)
            .Select(row => ((RectTransform)row).WorldRect).ToList());

    /// <summary>
    /// The pieces of the rest of the HUD, with the player's frame, that the places measured once it is laid out lie
    /// over; the piece measured, when it is one of them, is left out. In a weekday dungeon the quest list and the event
    /// menu are not shown (they belong to the fields), and the field boss's trace button and the dungeon timer (which a
    /// weekday run's own timer stands for) stay hidden.
    /// </summary>
    private List<string> HudUnder(SceneObject status, Func<List<Rect>> measure, bool dungeon = false, LayoutRecipe? measured = null)
    {
        LayoutRecipe[] pieces = [PlayButtonSystemLayout.Recipe,
            .. dungeon ? Array.Empty<LayoutRecipe>() : [QuestPartyListLayout.Recipe, DailyRewardLayouts.EventMenu], TargetStatusLayout.Recipe,
            PlayActionButtonsLayout.Recipe, PlayActionPadLayout.Recipe, ChatSimpleLayout.Recipe];
        pieces = [.. pieces.Where(piece => piece != measured)];
        var rest = pieces.Select(ShowOnGadgets).Append(status.GetComponentInChildren<UI_PlayerStatus>()!.SceneObject).ToList();
        if (dungeon)
        {
            var hud = rest[0].GetComponent<UI_PlayButtonSystem>()!;
            hud.m_TraceBoss!.SetActive(false);
            hud.m_IndunTimer!.SceneObject.SetActive(false);
        }
        m_host.StepFrames(2);
        var shown = measure();
        Assert.NotEmpty(shown);
        // The radar draws nothing until a field gives it a map, so its whole place counts.
        var places = (from piece in rest
                      from graphic in piece.GetComponentsInChildren<Graphic>()
                      where graphic.SceneObject.ActiveInHierarchy && graphic.Enabled
                      select (Name: $"{piece.Name}/{graphic.SceneObject.Name}", Rect: graphic.RectTransform.WorldRect))
            .Concat(rest.SelectMany(piece => piece.GetComponentsInChildren<UI_Radar>(true)).Select(radar => (Name: "radar", Rect: ((RectTransform)radar.Transform).WorldRect)));
        return places.Where(place => shown.Any(row => row.Intersect(place.Rect) is { Width: > 1, Height: > 1 }))
            .Select(place => place.Name).Distinct().ToList();
    }

    [Fact]
    public void AFullFieldPartyPanelCoversNoOtherPieceOfTheFieldHud()
    {
        var status = ShowOnGadgets(BattleStatusLayout.Recipe);
        var grid = status.GetComponentInChildren<UI_PartyStatus>()!.m_partyStatusGrid!.Transform;
        var covered = HudUnder(status, grid);
        Assert.Equal(3, Enumerable.Range(0, grid.ChildCount).Count(i => grid.GetChild(i).SceneObject.ActiveSelf));
        Assert.True(covered.Count == 0, "under the party panel: " + string.Join(", ", covered));
    }

    [Fact]
    public void TheFieldPartySlotsShowHealthAsABarWithoutItsPoints()
    {
        var status = ShowOnGadgets(BattleStatusLayout.Recipe);
        m_host.StepFrames(1);
        var slots = status.GetComponentInChildren<UI_PartyStatus>()!.GetComponentsInChildren<UI_PartyStatusItem>().Where(s => s.SceneObject.ActiveInHierarchy).ToList();
        Assert.NotEmpty(slots);
        foreach (var slot in slots)
        {
            var gauge = (UI_GaugeSimple)slot.m_hpGauge!;
            Assert.True(gauge.MaxValue > 0, "a sample slot without health");
            var written = gauge.GetComponentsInChildren<Label>().Where(l => l.SceneObject.ActiveInHierarchy && l.Text.Length > 0).Select(l => l.Text).ToList();
            Assert.True(written.Count == 0, "on the health bar: " + string.Join(", ", written));
        }
    }

    [Fact]
    public void TheTargetingGuideWithEveryEntryFilledCoversNoOtherPieceOfTheFieldHud()
    {
        var status = ShowOnGadgets(BattleStatusLayout.Recipe);
        var guide = ShowOnGadgets(TargetingGuideLayout.Recipe).GetComponent<UI_TargetingGuide>()!;
        var pieces = guide.m_partyStatusItems.Select(item => (RectTransform)item!.Transform).Append((RectTransform)guide.m_RefreshButton!.Transform).ToList();
        foreach (var piece in pieces)
            piece.SceneObject.SetActive(true);
        var covered = HudUnder(status, () => [.. pieces.Select(piece => piece.WorldRect)]);
        Assert.True(covered.Count == 0, "under the targeting guide: " + string.Join(", ", covered));
    }

    /// <summary>The menu open, with its hot-time entry and close button; closed, it slides that entry off the edge.</summary>
    [Fact]
    public void TheOpenEventMenuCoversNoOtherPieceOfTheFieldHud()
    {
        var status = ShowOnGadgets(BattleStatusLayout.Recipe);
        var menu = ShowOnGadgets(DailyRewardLayouts.EventMenu).GetComponent<UI_EventMenu>()!;
        var buttons = new[] { menu.m_promotion1!, menu.m_closeButton! }.Select(button => (RectTransform)button.Transform).ToList();
        var covered = HudUnder(status, () => [.. buttons.Select(button => button.WorldRect)], measured: DailyRewardLayouts.EventMenu);
        Assert.True(covered.Count == 0, "under the event menu: " + string.Join(", ", covered));
    }

    [Fact]
    public void TheRaidDamageMeterCoversNoOtherPieceOfTheHud()
    {
        var status = ShowOnGadgets(BattleStatusLayout.Recipe);
        foreach (var slot in status.GetComponentsInChildren<UI_PartyStatusItem>())
            slot.SceneObject.SetActive(false);
        var meter = ShowOnGadgets(PartyStatusDamageLayout.Recipe);
        var covered = HudUnder(status, meter.GetComponent<UI_PartyStatusDamage>()!.m_partyStatusGrid!.Transform);
        Assert.True(covered.Count == 0, "under the damage meter: " + string.Join(", ", covered));
    }

    /// <summary>
    /// A held button's tooltip, of every kind and with the longest description, stands whole on the screen in the row
    /// above the action pad, over the pad's side of the screen, so that it covers none of the buttons it explains.
    /// </summary>
    [Fact]
    public void EverySkillTooltipStandsWholeAboveTheActionPad()
    {
        var buttons = ShowOnGadgets(PlayActionButtonsLayout.Recipe).GetComponent<UI_PlayActionButtons>()!;
        var tooltip = ShowOnGadgets(SkillPopupLayouts.Tooltip).GetComponent<UI_Skill_Tooltip>()!;
        // Running, as in play, so that it shows its plate the frame after it is filled.
        tooltip.Enabled = true;
        m_host.StepFrames(2);
        var pad = ((RectTransform)buttons.m_BattleButtonGroup!.Transform).WorldRect;
        var screen = ((RectTransform)m_ui.GetLayerTransform(UIFrame.Layer.USER, UIFrame.SubLayer.GADGET)!).WorldRect;
        const string longest = "생명력을 회복합니다. 누르면 물약을 마시고, 물약이 없으면 상점에서 살 수 있습니다.";
        foreach (var kind in Enum.GetValues<SkillTooltipPositionClassType>())
        {
            tooltip.UpdateView(3, 6, "돌진 베기", longest, buttons.SkillTooltipPositionInfo!.GetRectTransform(kind)!);
            m_host.StepFrames(2);
            Assert.True(tooltip.m_background!.ActiveInHierarchy, $"the {kind} tooltip shows no plate");
            var plate = ((RectTransform)tooltip.m_background!.Transform).WorldRect;
            Assert.True(plate.YMin >= pad.YMax - 0.5f && plate.XMax > pad.XMin,
                $"the {kind} tooltip at {plate} is not above the action pad at {pad}");
            Assert.True(plate.XMin >= screen.XMin && plate.XMax <= screen.XMax && plate.YMin >= screen.YMin && plate.YMax <= screen.YMax,
                $"the {kind} tooltip at {plate} runs off the screen {screen}");
            var text = tooltip.m_textDesc!;
            Assert.True(text.PreferredHeight <= text.RectTransform.Rect.Height + 0.5f,
                $"the description takes {text.PreferredHeight} of {text.RectTransform.Rect.Height}");
        }
    }

    /// <summary>The banner of an area walked into and the notice of an opened map, each with its sample's name.</summary>
    [Theory]
    [InlineData("UI_GameStart")]
    [InlineData("UI_GameAreaOpen")]
    public void TheAreaNoticesCoverNoOtherPieceOfTheFieldHud(string name)
    {
        var status = ShowOnGadgets(BattleStatusLayout.Recipe);
        var notice = ShowOnGadgets(Notices.Single(recipe => recipe.Name == name));
        var plate = (RectTransform)notice.GetComponentsInChildren<Image>(true).First().Transform;
        plate.SceneObject.SetActive(true);
        var covered = HudUnder(status, () => [plate.WorldRect]);
        Assert.True(covered.Count == 0, $"under {name}: " + string.Join(", ", covered));
        // Up in the band of the HUD's top rows, above the place where the character's head stands.
        var screen = ((RectTransform)m_ui.Transform).WorldRect;
        Assert.True(plate.WorldRect.YMin >= screen.YMax - TargetStatusLayout.SlotTop, $"{name} at {plate.WorldRect} reaches below the top rows of {screen}");
        // Its two lines stand apart, each within the plate.
        var lines = plate.SceneObject.GetComponentsInChildren<Label>(true).Select(label => label.RectTransform.WorldRect).ToList();
        Assert.Equal(2, lines.Count);
        Assert.False(lines[0].Intersect(lines[1]) is { Width: > 0, Height: > 0 }, $"the lines of {name} at {lines[0]} and {lines[1]} lie over one another");
        Assert.All(lines, line => Assert.True(line.YMin >= plate.WorldRect.YMin && line.YMax <= plate.WorldRect.YMax, $"a line of {name} at {line} runs past its plate {plate.WorldRect}"));
    }

    /// <summary>
    /// Each conflict panel with its sample, in the target frame's place (the frame moves down below it), beside a full
    /// party panel: it covers no piece of the HUD and no party slot, and nothing of it runs past its plate.
    /// </summary>
    [Theory]
    [InlineData(nameof(UI_Conflict_Gauge_AreaConquest))]
    [InlineData(nameof(UI_Conflict_Gauge_DeathMatch))]
    [InlineData(nameof(UI_Conflict_Gauge_BaseConquest))]
    [InlineData(nameof(UI_Conflict_Gauge_BaseConquest2))]
    public void EachConflictPanelCoversNoPartySlotNorAnyOtherPieceOfTheFieldHud(string name)
    {
        var status = ShowOnGadgets(BattleStatusLayout.Recipe);
        LayoutRecipe[] recipes = [ConflictGaugeLayouts.AreaConquest, ConflictGaugeLayouts.DeathMatch, ConflictGaugeLayouts.BaseConquest, ConflictGaugeLayouts.BaseConquest2];
        var panel = ShowOnGadgets(recipes.Single(recipe => recipe.Name == name));
        var frame = (RectTransform)panel.Transform.Find("Frame")!;
        var covered = HudUnder(status, () => [frame.WorldRect], measured: TargetStatusLayout.Recipe);
        Assert.True(covered.Count == 0, $"under {name}: " + string.Join(", ", covered));

        var grid = status.GetComponentInChildren<UI_PartyStatus>()!.m_partyStatusGrid!.Transform;
        var slots = Enumerable.Range(0, grid.ChildCount).Select(grid.GetChild).Where(slot => slot.SceneObject.ActiveSelf).ToList();
        Assert.Equal(3, slots.Count);
        Assert.All(slots, slot => Assert.False(((RectTransform)slot).WorldRect.Intersect(frame.WorldRect) is { Width: > 1, Height: > 1 },
            $"{name} at {frame.WorldRect} covers the party slot at {((RectTransform)slot).WorldRect}"));

        var outside = frame.SceneObject.GetComponentsInChildren<Graphic>()
            .Where(g => g.SceneObject.ActiveInHierarchy && g.Enabled && g.Color.A > 0 && g is not Label { Text.Length: 0 })
            .Select(g => (g.SceneObject.Name, Rect: g.RectTransform.WorldRect))
            .Where(p => p.Rect.XMin < frame.WorldRect.XMin - 1 || p.Rect.XMax > frame.WorldRect.XMax + 1 || p.Rect.YMin < frame.WorldRect.YMin - 1 || p.Rect.YMax > frame.WorldRect.YMax + 1)
            .Select(p => $"{p.Name} {p.Rect}").ToList();
        Assert.True(outside.Count == 0, $"past the plate of {name} at {frame.WorldRect}: " + string.Join(", ", outside));
    }

    /// <summary>The ticker with all four lines shown, beside the player's frame and the rest of the field's HUD.</summary>
    [Fact]
    public void TheTickersLinesCoverNoOtherPieceOfTheFieldHud()
    {
        var status = ShowOnGadgets(BattleStatusLayout.Recipe);
        var ticker = ShowOnGadgets(AlarmMessageLayout.Recipe).GetComponent<UI_Alarm_Message>()!;
        var lines = ticker.m_Messages.Select(line => (RectTransform)line!.Transform).ToList();
        foreach (var line in lines)
            line.SceneObject.SetActive(true);
        var covered = HudUnder(status, () => [.. lines.Select(line => line.WorldRect)]);
        Assert.True(covered.Count == 0, "under the ticker: " + string.Join(", ", covered));
    }

    /// <summary>
    /// The notice of a support call, over the support buttons, leaves the play switch, the rest of the pad and every
    /// slot of a full party's panel in view.
    /// </summary>
    [Fact]
    public void TheSupportNoticeCoversNoPartySlotNorAnyOtherPieceOfTheFieldHud()
    {
        var status = ShowOnGadgets(BattleStatusLayout.Recipe);
        var pad = ShowOnGadgets(PlayActionButtonsLayout.Recipe).GetComponentInChildren<UI_ActionSlotPad>(true)!;
        var notice = pad.supportRequested!.SceneObject;
        notice.SetActive(true);
        pad.supportRequestedText!.Text = "능선의궁수님이 필드보스 토벌 지원요청을 했습니다.";
        var place = (RectTransform)notice.Transform;
        var covered = HudUnder(status, () => [place.WorldRect]);
        Assert.True(covered.Count == 0, "under the support notice: " + string.Join(", ", covered));

        var grid = status.GetComponentInChildren<UI_PartyStatus>()!.m_partyStatusGrid!.Transform;
        var slots = Enumerable.Range(0, grid.ChildCount).Select(grid.GetChild).Where(slot => slot.SceneObject.ActiveSelf).ToList();
        Assert.Equal(3, slots.Count);
        Assert.All(slots, slot => Assert.False(((RectTransform)slot).WorldRect.Intersect(place.WorldRect) is { Width: > 1, Height: > 1 },
            $"the support notice at {place.WorldRect} covers the party slot at {((RectTransform)slot).WorldRect}"));

        // Both of its texts, the longer offer and a call by a long name, stand whole within it.
        var text = pad.supportRequestedText;
        foreach (var line in (string[])["다른 유저에게 필드보스 토벌 지원 요청을 할 수 있습니다.", "열두글자이름의궁수님이 필드보스 토벌 지원요청을 했습니다."])
        {
            text.Text = line;
            Assert.True(text.PreferredHeight <= text.RectTransform.Rect.Height, $"\"{line}\" takes {text.PreferredHeight} of {text.RectTransform.Rect.Height}");
        }
    }

    /// <summary>The timer at the top centre, over the target frame; the wave and reward counts in a column beside the frame.</summary>
    [Fact]
    public void AWeekdayRunsTimerWaveAndRewardCountsStandClearOfTheHudAndOfTheTargetFrame()
    {
        var status = ShowOnGadgets(BattleStatusLayout.Recipe);
        var timer = ShowOnGadgets(WeekdayRunLayouts.Timer).GetComponent<UI_Timer_DailyDungeon>()!;
        ((RectTransform)timer.Transform).AnchoredPosition = PacketFlow_SpecialDungeon.TIMER_POSITION;
        var plates = new[] { timer.m_TextBox!, ShowOnGadgets(WeekdayRunLayouts.Wave).GetComponent<UI_DailyDungeonWave>()!.m_waveCountText!,
            ShowOnGadgets(WeekdayRunLayouts.Reward).GetComponent<UI_DailyDungeonReward>()!.m_rewardCountText! }
            .Select(text => (RectTransform)text.Transform.Parent!).ToList();

        var covered = HudUnder(status, () => [.. plates.Select(plate => plate.WorldRect)], dungeon: true);
        Assert.True(covered.Count == 0, "under the weekday counters: " + string.Join(", ", covered));

        var screen = ((RectTransform)m_ui.Transform).WorldRect;
        var rects = plates.Select(plate => plate.WorldRect).ToList();
        Assert.All(rects, rect => Assert.True(rect.Intersect(screen) == rect, $"{rect} is not wholly on the screen {screen}"));
        Assert.Equal(screen.Center.X, rects[0].Center.X, 1);
        Assert.True(screen.YMax - rects[0].YMax < screen.Height / 5, $"the timer {rects[0]} is not at the top of {screen}");
        // The wave count above the reward count (the world's y runs up), their right edges in line.
        Assert.True(rects[2].YMax < rects[1].YMin, $"{rects[2]} is not below {rects[1]}");
        Assert.Equal(rects[1].XMax, rects[2].XMax, 1);
    }
    /// <summary>
    /// The quest list with every entry's tracing arrow shown, which reaches out past the list's right edge, beside the
    /// target frame or a conflict panel in its place.
    /// </summary>
    [Theory]
    [InlineData(nameof(UI_TargetStatus))]
    [InlineData(nameof(UI_Conflict_Gauge_AreaConquest))]
    [InlineData(nameof(UI_Conflict_Gauge_DeathMatch))]
    [InlineData(nameof(UI_Conflict_Gauge_BaseConquest))]
    [InlineData(nameof(UI_Conflict_Gauge_BaseConquest2))]
    public void TheTargetFrameAndTheConflictPanelsLeaveTheQuestListsTracingArrowsInView(string name)
    {
        var entries = ShowOnGadgets(QuestPartyListLayout.Recipe).GetComponentsInChildren<UI_PlayQuestListItem>()
            .Where(entry => entry.SceneObject.ActiveInHierarchy).ToList();
        foreach (var entry in entries)
            entry.SetArrow(true);
        LayoutRecipe[] recipes = [TargetStatusLayout.Recipe, ConflictGaugeLayouts.AreaConquest, ConflictGaugeLayouts.DeathMatch,
            ConflictGaugeLayouts.BaseConquest, ConflictGaugeLayouts.BaseConquest2];
        var shown = ShowOnGadgets(recipes.Single(recipe => recipe.Name == name));
        m_host.StepFrames(2);
        var frame = shown.GetComponentsInChildren<RectTransform>().First(rect => rect.SceneObject.Name == "Frame").WorldRect;
        var arrows = entries.Select(entry => entry.m_Arrow!.RectTransform.WorldRect).ToList();
        Assert.NotEmpty(arrows);
        Assert.All(arrows, arrow => Assert.False(arrow.Intersect(frame) is { Width: > 1, Height: > 1 }, $"{name} at {frame} covers the arrow {arrow}"));
    }

    /// <summary>
    /// A full party's panel, the equipment offer's card and the combo count with its badge, all shown at once: none
    /// lies over another, and the card covers no other piece of the field's HUD either.
    /// </summary>
    [Fact]
    public void AFullPartysPanelTheEquipmentOfferAndTheComboCountCoverNoneOfOneAnother()
    {
        var status = ShowOnGadgets(BattleStatusLayout.Recipe);
        var grid = status.GetComponentInChildren<UI_PartyStatus>()!.m_partyStatusGrid!.Transform;
        var combo = ShowOnGadgets(ComboLayouts.Display);
        var card = (RectTransform)ShowOnGadgets(EquipSuggestionLayout.Recipe).Transform;
        var covered = HudUnder(status, () => [card.WorldRect]);
        Assert.True(covered.Count == 0, "under the offer's card: " + string.Join(", ", covered));
        var slots = Enumerable.Range(0, grid.ChildCount).Select(grid.GetChild).Where(slot => slot.SceneObject.ActiveSelf)
            .Select(slot => ((RectTransform)slot).WorldRect).ToList();
        Assert.Equal(3, slots.Count);
        (string Name, List<Rect> Rects)[] pieces =
        [
            ("the party's slots", slots),
            ("the offer's card", [card.WorldRect]),
            ("the combo count", [.. combo.GetComponentsInChildren<Image>().Where(image => image.SceneObject.ActiveInHierarchy)
                .Select(image => image.RectTransform.WorldRect)]),
        ];
        var overlaps = (from a in pieces
                        from b in pieces
                        where string.CompareOrdinal(a.Name, b.Name) < 0
                        from ra in a.Rects
                        from rb in b.Rects
                        where ra.Intersect(rb) is { Width: > 1, Height: > 1 }
                        select $"{a.Name} {ra} and {b.Name} {rb}").ToList();
        Assert.True(overlaps.Count == 0, "overlapping: " + string.Join("; ", overlaps));
    }

    /// <summary>The combo count with its rating badge, beside the equipment offer's card and the rest of the field's HUD.</summary>
    [Fact]
    public void TheComboCountWithItsBadgeStandsClearOfTheEquipmentOfferAndTheRestOfTheFieldHud()
    {
        var status = ShowOnGadgets(BattleStatusLayout.Recipe);
        foreach (var slot in status.GetComponentsInChildren<UI_PartyStatusItem>())
            slot.SceneObject.SetActive(false);
        var combo = ShowOnGadgets(ComboLayouts.Display);
        var card = (RectTransform)ShowOnGadgets(EquipSuggestionLayout.Recipe).Transform;
        List<Rect> Shown() => [.. combo.GetComponentsInChildren<Image>().Where(image => image.SceneObject.ActiveInHierarchy)
            .Select(image => image.RectTransform.WorldRect)];
        var covered = HudUnder(status, Shown);
        Assert.True(covered.Count == 0, "under the combo count: " + string.Join(", ", covered));
        Assert.All(Shown(), rect => Assert.False(rect.Intersect(card.WorldRect) is { Width: > 1, Height: > 1 }, $"{rect} lies over the offer's card {card.WorldRect}"));
    }
}
