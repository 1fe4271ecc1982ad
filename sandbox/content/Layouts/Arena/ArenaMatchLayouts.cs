using System.Numerics;
using Hearth;
using Hearth.Text;
using Hearth.UI;
using Ostrel.Content.Layouts.Hud;
using Ostrel.Content.Layouts.ItemScreens;
using Ostrel.Content.Layouts.Sprites;
using static Ostrel.Content.Layouts.Kit;

namespace Ostrel.Content.Layouts.Arena;

/// <summary>
/// The screens of a match: the two fighters' cards, the start sign, the duel bar with both gauges and the timer,
/// the consecutive-match indicator, the win, loss or draw banner and the result with the score change.
/// </summary>
public static class ArenaMatchLayouts
{
    public static LayoutRecipe Ready { get; } = LayoutRecipe.Of(UIPage_InGameArena.READY_LAYOUT, BuildReady, ArenaSamples.FillReady);

    public static LayoutRecipe StartSign { get; } = LayoutRecipe.Of(UI_GameStart_Arena.SIGN_LAYOUT, BuildStartSign, static _ => { }) with
        { OverWorld = true };

    public static LayoutRecipe Status { get; } = LayoutRecipe.Of(nameof(UI_PlayArenaStatus), BuildStatus, ArenaSamples.FillStatus) with
        { OverWorld = true };

    public static LayoutRecipe AutoIndicator { get; } = LayoutRecipe.Of(nameof(UI_ArenaAutoIndicator), BuildAutoIndicator, ArenaSamples.FillAutoIndicator) with
        { OverWorld = true };

    /// <summary>The match's outcome word, which stands over the arena itself: no page or popup blurs the world behind it.</summary>
    public static LayoutRecipe Banner { get; } = LayoutRecipe.Of(nameof(UI_BattleArena_Result), BuildBanner, ArenaSamples.FillBanner) with
        { OverWorld = true };

    public static LayoutRecipe Result { get; } = LayoutRecipe.Of(nameof(UI_GameResult_BattleArena), BuildResult, ArenaSamples.FillResult);

    private static readonly (string Name, string Word, Color Ink)[] s_outcomes =
    [
        ("Win", "승리", Theme.GoldBright), ("Lose", "패배", Theme.Alert), ("Draw", "무승부", Theme.TextMuted),
    ];

    /// <summary>How much the veil under the fighters' cards darkens the arena: a third, against the popups' usual 0.72.</summary>
    private const float ReadyVeil = 0.33f;

    private static SceneObject BuildReady()
    {
        var root = Popup<UI_ArenaReady>(width: 820, ready =>
        {
            ready.m_playerData = Card("Player");
            ready.m_enemyData = Card("Enemy");
            var versus = Label("VS", Theme.FontSize.Display * 1.5f, Theme.Alert, TextAnchor.MiddleCenter).Named("Versus").Sized(120);
            versus.FontStyle = FontStyle.Bold;
            versus.SceneObject.AddComponent<Outline>();
            return Column(Theme.Space.L, Title("결투"),
                Row(Theme.Space.L, ready.m_playerData.GetComponent<Image>()!, versus, ready.m_enemyData.GetComponent<Image>()!));
        });
        // The cards show while the arena's camera intro runs, and that intro moves every layer but the cutscene
        // layer out of view. The veil under them is light, so that the sand and the stands it sweeps over still show.
        root.Veiled(ReadyVeil);
        var frame = root.GetComponent<UIFrame>()!;
        frame.m_uiLayer = UIFrame.Layer.MOVIE_SCENE;
        frame.subLayer = UIFrame.SubLayer.NONE;
        return root.Animated();
    }

    /// <summary>A fighter's card: class emblem over level and name, class and score.</summary>
    private static ArenaCharacterData Card(string name)
    {
        var icon = Node("Icon");
        var emblem = Picture(icon, UiSpriteCatalog.IconButtonFrame).Sized(96, 96);
        var levelAndId = Label("", Theme.FontSize.Heading, Theme.Text, TextAnchor.MiddleCenter).Named("LevelAndId");
        var job = Caption("", TextAnchor.MiddleCenter).Named("Job");
        var score = Label("", Theme.FontSize.Body, Theme.GoldBright, TextAnchor.MiddleCenter).Named("Score");
        var panel = Panel(Row(emblem), levelAndId, job, score).Named(name).Sized(280);
        var card = panel.SceneObject.AddComponent<ArenaCharacterData>()!;
        card.m_icon = emblem;
        card.m_levelAndId = levelAndId;
        card.m_job = job;
        card.m_score = score;
        return card;
    }

    private static SceneObject BuildStartSign()
    {
        var root = Overlay<UIBase>(UIFrame.Layer.USER, _ =>
        {
            var area = Node("Sign");
            area.Rect().Pin(new Vector2(0.5f, 0.6f), new Vector2(640, 140));
            OutcomeWord(area, "Words", "결투 시작!", Theme.GoldBright, Theme.FontSize.Display * 2);
            return area.Rect();
        });
        root.GetComponent<UIFrame>()!.subLayer = UIFrame.SubLayer.POPUP;
        return root;
    }

    /// <summary>The duel bar's width: the room between the screen's left edge and the HUD's top right buttons.</summary>
    private const float BarWidth = PlayButtonSystemLayout.TopRightLeft - 2 * Theme.Space.L;

    private const float TimerWidth = 110;

    private const float FighterWidth = (BarWidth - TimerWidth - 2 * Theme.Space.M) / 2;

    private const float GaugeWidth = 160;

    private static SceneObject BuildStatus()
    {
        var root = Overlay<UI_PlayArenaStatus>(UIFrame.Layer.USER, status =>
        {
            // In the top left corner, which the arena leaves empty, left of the HUD's top right buttons: lower down,
            // across the screen, it lay on the horizon, where the opponent stands at a bow's range.
            var bar = Node("Duel");
            bar.Rect().Pin(new Vector2(0f, 1f), new Vector2(BarWidth, 100), new Vector2(Theme.Space.L, -Theme.Space.L));
            var player = Fighter(CharacterTypes.Player, "Player", Theme.Positive);
            var enemy = Fighter(CharacterTypes.ArenaEnemyBot, "Enemy", Theme.Alert);
            status.m_statusArray = [player.Status, enemy.Status];
            var plate = Node("TimerPlate");
            Picture(plate, UiSpriteCatalog.Panel).Sized(TimerWidth, 72);
            status.m_timer = Label("", Theme.FontSize.Display, Color.White, TextAnchor.MiddleCenter).Named("Timer");
            status.m_timer.FontStyle = FontStyle.Bold;
            status.m_timer.SceneObject.AddComponent<Outline>();
            status.m_timer.Transform.SetParent(plate.Transform, worldPositionStays: false);
            status.m_timer.RectTransform.Stretch();
            var tween = status.m_timer.SceneObject.AddComponent<TweenTextColor>()!;
            tween.m_text = status.m_timer;
            tween.from = Color.White;
            tween.to = Theme.Alert;
            tween.Enabled = false;
            status.m_tweenTextColor = tween;
            // The arena's sign hangs from the timer's plate as a gold-rimmed medallion with the red sword in it.
            var mark = Node("Icon_Arena");
            Picture(mark, UiSpriteCatalog.IconButtonFrame);
            var sword = Node("Sword");
            Picture(sword, "sword", Theme.Alert);
            sword.Transform.SetParent(mark.Transform, worldPositionStays: false);
            sword.Rect().Stretch(Theme.Space.XS);
            mark.Transform.SetParent(plate.Transform, worldPositionStays: false);
            mark.Rect().Pin(new Vector2(0.5f, 0f), new Vector2(32, 32), new Vector2(0, -14));
            mark.SetActive(false);
            status.m_Icon_Arena = mark;
            var row = Row(Theme.Space.M, player.Panel, plate.GetComponent<Image>()!, enemy.Panel);
            row.Transform.SetParent(bar.Transform, worldPositionStays: false);
            row.GetComponent<RectTransform>()!.Stretch();
            return bar.Rect();
        });
        root.GetComponent<UIFrame>()!.subLayer = UIFrame.SubLayer.GADGET;
        // The duel bar comes with the fight and stays for all of it, so it carries the start sign: the camera intro
        // is over by then, and nothing deletes the bar before the sign has come and gone.
        root.AddComponent<UI_GameStart_Arena>();
        return root;
    }

    private static (UI_PlayArenaStatus.CharacterStatus Status, Image Panel) Fighter(CharacterTypes type, string name, Color fill)
    {
        var entry = new UI_PlayArenaStatus.CharacterStatus { m_charType = type };
        var icon = Node("Emblem");
        entry.m_icon = Picture(icon, UiSpriteCatalog.IconButtonFrame).Sized(48, 48);
        entry.m_levelAndID = Label().Named("LevelAndID").Flexible();
        entry.m_title = Caption().Named("Title");
        entry.m_hpGauge = ItemPieces.LevelGauge(GaugeWidth);
        entry.m_hpGauge.m_uiGaugeFront!.Color = fill;
        var lose = Node("Lose", typeof(UIEffectLoader));
        lose.SetActive(false);
        entry.m_loseEffects = [lose.GetComponent<UIEffectLoader>()];
        // The title under the name: beside it, the two shared a line too short for both.
        var text = Column(0, entry.m_levelAndID, entry.m_title, entry.m_hpGauge).Flexible();
        var panel = Panel(Row(Theme.Space.S, entry.m_icon, text)).Named(name).Sized(FighterWidth);
        panel.SceneObject.GetComponent<ColumnLayout>()!.Padding = new RectOffset(Theme.Space.M, Theme.Space.M, Theme.Space.S, Theme.Space.S);
        lose.Transform.SetParent(panel.Transform, worldPositionStays: false);
        Element(lose).IgnoreLayout = true;
        return (entry, panel);
    }

    private static SceneObject BuildAutoIndicator() =>
        Overlay<UI_ArenaAutoIndicator>(UIFrame.Layer.USER, indicator =>
        {
            // The dark band of the field's notices between gold hairlines, rather than a panel that reads as a button.
            var strip = BandStrip(out var text, new Vector2(0.5f, 0.18f), 320, Theme.GoldBright);
            indicator.m_txtIndicator = text;
            return strip;
        });

    private static SceneObject BuildBanner()
    {
        var root = Overlay<UI_BattleArena_Result>(UIFrame.Layer.USER, banner =>
        {
            var area = Node("Frame");
            area.Rect().Pin(new Vector2(0.5f, 0.6f), new Vector2(560, 112));
            banner.m_resultRoots = [.. s_outcomes.Select(o => (SceneObject?)OutcomeWord(area, o.Name, o.Word, o.Ink, Theme.FontSize.Display * 1.5f))];
            return area.Rect();
        });
        root.GetComponent<UIFrame>()!.subLayer = UIFrame.SubLayer.POPUP;
        return root.Animated();
    }

    private static SceneObject Word(SceneObject area, string name, string text, Color ink)
    {
        var node = Node(name);
        Picture(node, UiSpriteCatalog.Header);
        node.Transform.SetParent(area.Transform, worldPositionStays: false);
        node.Rect().Stretch();
        var word = Label(text, Theme.FontSize.Display * 1.5f, ink, TextAnchor.MiddleCenter);
        word.FontStyle = FontStyle.Bold;
        word.SceneObject.AddComponent<Outline>();
        word.Transform.SetParent(node.Transform, worldPositionStays: false);
        word.RectTransform.Stretch();
        return node;
    }

    private static SceneObject BuildResult() =>
        Popup<UI_GameResult_BattleArena>(width: 600, screen =>
        {
            var words = Node("Outcome");
            Element(words).PreferredHeight = 90;
            screen.m_resultRoots = [.. s_outcomes.Select(o => (SceneObject?)Word(words, o.Name, o.Word, o.Ink))];
            screen.m_txtScore = Label("", Theme.FontSize.Title, Theme.Text, TextAnchor.MiddleCenter).Named("Score");
            screen.m_txtScoreDelta = Label("", Theme.FontSize.Heading, Theme.Text, TextAnchor.MiddleCenter).Named("ScoreDelta");
            screen.m_txtWinStreak = Label().Named("WinStreak");
            screen.m_txtWinStreakBonus = Label().Named("WinStreakBonus");
            screen.m_txtRanking = Caption().Named("Ranking");
            // Nothing writes the ranking line, so it stays out of the column instead of leaving an empty row above
            // the buttons.
            screen.m_txtRanking.SceneObject.SetActive(false);
            return Column(Theme.Space.L,
                Element(words).GetComponent<RectTransform>()!,
                Row(Theme.Space.M, Caption("점수"), screen.m_txtScore),
                Row(Theme.Space.M, Caption("변동"), screen.m_txtScoreDelta),
                Row(Theme.Space.XL, Row(Theme.Space.S, Caption("연승"), screen.m_txtWinStreak), Row(Theme.Space.S, Caption("연승 보너스"), screen.m_txtWinStreakBonus)),
                screen.m_txtRanking,
                Row(Theme.Space.M,
                    Button("친구 신청", screen.OnClick_OnAddFriend).Named("AddFriend"),
                    Button("상대 보기", screen.OnClick_OnPreviewEnemyCharacter).Named("PreviewEnemy"),
                    PrimaryButton("로비로", screen.OnClick_GoToLobbyScene).Named("GoToLobby")));
        }).Animated();
}
