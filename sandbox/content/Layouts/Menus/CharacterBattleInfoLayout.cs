/*
 * Builds the popup of UI_CharacterBattleInfo in a single expression: while the lambda in Build
 * composes the rows, it stores each label, gauge and button that will change later in a field of
 * info. Small helpers return the rows that repeat or carry a hidden state, and Also runs the one
 * assignment that has to wait for the out values of Targeting. Sample works on a copy of the
 * finished tree and writes through the same fields, so a field that Build stops assigning breaks
 * Sample too.
 */
using Hearth;
using Hearth.UI;
using Ostrel.UI;
using static Ostrel.Content.Layouts.Kit;

namespace Ostrel.Content.Layouts.Menus;

/// <summary>The player's battle information: class, title, level and experience, attack, bag, gold, vigor,
/// reputation and targeting.</summary>
public static class CharacterBattleInfoLayout
{
    /// <summary>
    /// The recipe's name is not the component's type name: Build and Sample both work with
    /// UI_CharacterBattleInfo.
    /// </summary>
    public static LayoutRecipe Recipe { get; } = LayoutRecipe.Of("UI_CharacterInfo_InGame", Build, Sample);

    /// <summary>
    /// Arguments are evaluated from left to right, so Targeting has set manual and automatic before
    /// Also runs its action on the finished row. The last argument of Popup selects the handler for
    /// closing from the same component. Labels are created with empty text, and only the fixed
    /// captions and button texts are written here.
    /// </summary>
    private static SceneObject Build() =>
        Popup<UI_CharacterBattleInfo>(760, info => Column(Theme.Space.L,
            Row(Theme.Space.L,
                info.m_imgJobIcon = Picture(Node("JobIcon"), "sword").Sized(72, 72),
                Column(Theme.Space.XS,
                    info.m_txtName = Label("", Theme.FontSize.Heading, Theme.GoldBright).Named("Name"),
                    Row(Theme.Space.S,
                        info.m_txtTitle = Label().Named("Title").Sized(width: 220),
                        info.m_TitleButtonState = ShortcutButton<UI_ButtonState>("crown", info.OnClickShowCharacterTitlePopup).Named("TitleButton"))).Flexible(),
                Column(Theme.Space.XS,
                    info.m_txtLevel = Label("", Theme.FontSize.Heading, Theme.Text, TextAnchor.MiddleRight).Named("Level"),
                    Row(Theme.Space.S,
                        info.m_imgBattleStateIcon = Picture(Node("BattleStateIcon"), "shield").Sized(28, 28),
                        info.m_txtBattleState = Label().Named("BattleState")),
                    info.m_txtBattleStateDesc = Caption().Named("BattleStateDesc")).Sized(width: 240),
                // Room for the close cross in the corner.
                Spacer(Theme.Size.CloseButton)),
            Divider(),
            Row(Theme.Space.M,
                Caption("경험치").Sized(width: 64),
                info.m_imgAmoutOfExp = Gauge(Theme.Positive).Flexible(),
                Percent(info.m_txtPercentOfExp = Label("", alignment: TextAnchor.MiddleRight).Named("ExpPercent").Sized(width: 44)),
                Fraction(info.m_txtAmountOfExp = Label("", alignment: TextAnchor.MiddleRight).Named("Exp").Sized(width: 96),
                    info.m_txtAmountOfMaxExp = Caption().Named("MaxExp").Sized(width: 96))),
            info.m_txtRequireExpForLevelUp = Caption().Named("RequireExp"),
            Row(Theme.Space.M,
                Caption("공격력").Sized(width: 64), info.m_txtAmountOfAttack = Label().Named("Attack").Sized(width: 110),
                Caption("방어력").Sized(width: 64), info.m_txtAmountOfDefense = Label().Named("Defence").Sized(width: 110),
                Caption("가방").Sized(width: 48), info.m_txtAmountOfEquip = Label().Named("Equip").Sized(width: 96),
                FullMark(out info.m_EquipMaxIndicator),
                Spacer(),
                info.m_txtAmountOfGold = Price("gold").Sized(width: 140)),
            Row(Theme.Space.M,
                Caption("활력").Sized(width: 64),
                info.m_imgAmoutOfVoigor = Gauge(Theme.Gold).Flexible(),
                Percent(info.m_txtPercentOfVigor = Label("", alignment: TextAnchor.MiddleRight).Named("VigorPercent").Sized(width: 44)),
                Fraction(info.m_txtAmountOfVigor = Label("", alignment: TextAnchor.MiddleRight).Named("Vigor").Sized(width: 64),
                    info.m_txtAmountOfMaxVigor = Caption().Named("MaxVigor").Sized(width: 64)),
                info.m_btnVigorInfo = IconButton("plus", info.OnClickVigorInfo, 40).Named("VigorInfo")),
            // The condition's description is a sentence: it has a line of its own under the vigor row.
            info.m_txVigorState = Caption().Named("VigorState"),
            Reputation.ReputationLayouts.LevelPanel(out _),
            Divider(),
            info.m_txtTargetDesc = Paragraph("", TextAnchor.MiddleLeft).Named("TargetDesc"),
            Row(Theme.Space.L,
                Targeting(info, out var manual, out var automatic),
                Spacer(),
                Button("대시보드", info.OnClickRunDashboard))
                .Also(() => info.m_rootTargetting = [manual, automatic])),
            info => info.Close);

    /// <summary>The two looks of the targeting switch: the manual one offers to turn automatic on, and back.</summary>
    private static RowLayout Targeting(UI_CharacterBattleInfo info, out SceneObject manual, out SceneObject automatic)
    {
        // Each button shows the current mode and its click switches to the other one: the button
        // captioned as manual calls the Off2On handler, the one captioned as automatic calls
        // On2Off.
        var toAuto = Button("수동 대상 지정", info.OnClickAttackConfirmOff2On).Named("Manual");
        var toManual = PrimaryButton("자동 대상 지정", info.OnClickAttackConfirmOn2Off).Named("Auto");
        // The scene objects are handed out, not the buttons, because a look is shown or hidden by
        // switching its whole object. Build stores them with manual at index 0 and automatic at
        // index 1, and code that picks a look by index depends on that order.
        manual = toAuto.SceneObject;
        automatic = toManual.SceneObject;
        // Both buttons sit in the same row, so one has to be off for the pair to read as a single
        // switch; the popup starts in the manual look.
        automatic.SetActive(false);
        return Row(Theme.Space.S, toAuto, toManual);
    }

    /// <summary>A whole percentage with its sign beside it: the label itself holds the bare number.</summary>
    private static RowLayout Percent(Label number) => Row(Theme.Space.XS, number, Caption("%"));

    /// <summary>The amount right against its maximum, which carries the slash, so the two read as one fraction.</summary>
    private static RowLayout Fraction(Label amount, Label maximum) => Row(0, amount, maximum);

    /// <summary>
    /// The "bag is full" note beside the equipment count. The returned label goes into the row,
    /// while mark receives that label's own scene object, so activating mark shows the note.
    /// </summary>
    private static Label FullMark(out SceneObject? mark)
    {
        var note = Label("가득 참", Theme.FontSize.Caption, Theme.Alert).Named("EquipFull");
        // Hidden from the start, so the note appears only once something activates the mark.
        note.SceneObject.SetActive(false);
        mark = note.SceneObject;
        return note;
    }

    /// <summary>
    /// Runs an action in the middle of an expression and passes the piece through unchanged, which
    /// lets Build set a field from out variables without turning its lambda into a block.
    /// </summary>
    private static T Also<T>(this T piece, Action then)
    {
        then();
        return piece;
    }

    /// <summary>
    /// Fills a copy with figures that agree with each other. The component is fetched from the
    /// copy, so the texts land on the copy's labels.
    /// </summary>
    private static void Sample(SceneObject copy)
    {
        var info = copy.GetComponent<UI_CharacterBattleInfo>()!;
        info.m_txtName!.Text = "은빛바람";
        info.m_txtTitle!.Text = "용맹한 수호자";
        info.m_txtLevel!.Text = "Lv 34";
        info.m_txtBattleState!.Text = "경계";
        info.m_imgBattleStateIcon!.Sprite = UiSprites.Find("shield");
        info.m_txtBattleStateDesc!.Text = "적 진영 지역에 있습니다.";
        // 150,000 of 400,000 is 0.375. The gauge takes the fraction, while the percent label takes
        // the whole number 37, without the half and without a sign, since Percent adds the sign in
        // a caption of its own.
        info.m_imgAmoutOfExp!.FillAmount = 0.375f;
        info.m_txtPercentOfExp!.Text = "37";
        info.m_txtAmountOfExp!.Text = "150,000";
        // The maximum carries the slash because Fraction puts the two labels side by side with no
        // separator between them.
        info.m_txtAmountOfMaxExp!.Text = "/400,000";
        // The rest of the level: 400,000 - 150,000 = 250,000.
        info.m_txtRequireExpForLevelUp!.Text = "다음 레벨까지 250,000";
        info.m_txtAmountOfAttack!.Text = "12,345";
        info.m_txtAmountOfDefense!.Text = "8,760";
        info.m_txtAmountOfEquip!.Text = "96 / 100";
        info.m_txtAmountOfGold!.Text = "1,284,500";
        // 55 of 200 is 0.275, shown as 27 in the percent label, cut down in the same way as the
        // experience.
        info.m_imgAmoutOfVoigor!.FillAmount = 0.275f;
        info.m_txtPercentOfVigor!.Text = "27";
        info.m_txtAmountOfVigor!.Text = "55";
        info.m_txtAmountOfMaxVigor!.Text = "/200";
        info.m_txVigorState!.Text = "기운이 넘쳐 사냥 보상이 늘어납니다.";
        // Describes manual targeting, which matches the button that Build leaves visible; change
        // both together.
        info.m_txtTargetDesc!.Text = "공격할 대상을 직접 선택합니다.";
    }
}
