/*
 * Builds one list of sprite specs, each a name, a pixel size, slice borders and a painter
 * delegate, and offers it through `All`. Type initialization runs `Build` once. It gathers the
 * frames written out here, then the icon, grade and picture specs, which come partly from tables
 * and `Plans` methods of other painter classes. `Build` stores its painters without calling them,
 * so drawing happens only when a reader of the list invokes a spec's delegate with a canvas and a
 * rectangle. The string constants and the name helpers `Slot`, `ItemGrade` and `Slide` yield the
 * same names that `Build` registers, so a new name needs a matching plan there.
 */
using System.Numerics;
using Hearth.UI;
using SkiaSharp;

namespace Ostrel.Content.Layouts.Sprites;

/// <summary>Every sprite the layouts may name: nine-slice frames, gradients and icons, each with its painter.</summary>
public static class UiSpriteCatalog
{
    /// <summary>
    /// The string is what goes into the spec as its name; the constant only spares callers from
    /// spelling it.
    /// </summary>
    public const string Panel = "panel";
    public const string Popup = "popup";
    /// <summary>
    /// The four states of a button share one size and one border (64 and 20), so swapping the
    /// sprite changes the colours and leaves the slices where they were.
    /// </summary>
    public const string Button = "button";
    public const string ButtonHover = "button_hover";
    /// <summary>
    /// Pressed sprites turn the shading round: the darker colour comes first and the lighter
    /// second, and the pale highlight argument is left out, so the plate looks pushed in.
    /// </summary>
    public const string ButtonPressed = "button_pressed";
    public const string ButtonDisabled = "button_disabled";
    public const string ButtonPrimary = "button_primary";
    public const string ButtonPrimaryHover = "button_primary_hover";
    public const string ButtonPrimaryPressed = "button_primary_pressed";
    public const string ButtonPrimaryDisabled = "button_primary_disabled";
    /// <summary>
    /// The string says "button_round" while the constant says frame; a lookup by text has to use
    /// the string.
    /// </summary>
    public const string IconButtonFrame = "button_round";
    public const string IconButtonHover = "button_round_hover";
    public const string IconButtonPressed = "button_round_pressed";
    public const string IconButtonDisabled = "button_round_disabled";

    /// <summary>
    /// The skill pad's slot: a dark tile with the skill icon's own rounding and a dark rim, so that the icon's gold rim
    /// is the slot's one rim; the hover and pressed states light that rim.
    /// </summary>
    public const string SkillSlot = "skill_slot";
    public const string SkillSlotHover = "skill_slot_hover";
    public const string SkillSlotPressed = "skill_slot_pressed";

    /// <summary>A plain white tile of the skill icons' shape, which a slot's cool-down empties round its middle.</summary>
    public const string SkillSlotMask = "skill_slot_mask";

    /// <summary>A soft white glow round a slot's tile and round a round button, for a state mark to tint.</summary>
    public const string SkillSlotGlow = "skill_slot_glow";
    /// <summary>
    /// Drawn by the same `Glow` helper as the slot's glow, with radius 26 in place of 16, which
    /// closes the outline into a circle.
    /// </summary>
    public const string IconButtonGlow = "button_round_glow";

    /// <summary>The device status's battery: a dark cell in a light rim.</summary>
    public const string BatteryShell = "battery_shell";
    public const string Tab = "tab";
    public const string TabOn = "tab_on";
    /// <summary>
    /// Painted exactly like `Tab`, but under the name "Tab_Menu". The selected one uses the plate
    /// of `TabOn` without its bright underline.
    /// </summary>
    public const string MapTab = "Tab_Menu";
    public const string MapTabSelected = "Tab_Menu_Select";
    /// <summary>
    /// Has the size and border of the graded slots (64 and 18), so an empty slot and a filled one
    /// slice alike.
    /// </summary>
    public const string SlotEmpty = "slot_empty";
    /// <summary>
    /// The back is a sliced frame, while the fill has no borders and stretches as a whole.
    /// </summary>
    public const string GaugeBack = "gauge_back";
    public const string GaugeFill = "gauge_fill";
    public const string Input = "input";
    public const string Row = "row";
    public const string TitlePlate = "title_plate";
    public const string ToggleBox = "toggle_box";
    public const string Badge = "badge";
    public const string Divider = "divider";
    public const string Backdrop = "backdrop";
    public const string Header = "header";
    public const string TopBar = "top_bar";
    public const string Scrim = "scrim";
    /// <summary>White across its middle, fading out towards both ends: a strip that a fader tints.</summary>
    public const string Band = "band";
    public const string Vignette = "vignette";
    public const string CrisisVignette = "crisis_vignette";
    public const string Tile = "tile";
    public const string TileHover = "tile_hover";
    public const string TilePressed = "tile_pressed";
    public const string Dot = "dot";
    public const string JoystickDisc = "joystick_disc";
    public const string JoystickKnob = "joystick_knob";

    /// <summary>The round gold-rimmed plate an achievement's mark sits on, so the mark reads as a medal, not a bare glyph.</summary>
    public const string AchieveRoundel = "achieve_roundel";
    public const string CurrencyPill = "currency_pill";
    public const string AlertTag = "alert_tag";
    public const string Highlight = "highlight";

    /// <summary>The slide show's picture of that page.</summary>
    public static string Slide(int index) => "slide_" + (Math.Clamp(index, 0, SlidePainter.Count - 1) + 1);

    /// <summary>
    /// The clamp keeps the result within the names that `Build` registers, which run from 1 to
    /// `GradeCount`: grade 0 or -3 gives "slot_1", and a grade above the top gives the top slot.
    /// </summary>
    public static string Slot(int grade) => "slot_" + Math.Clamp(grade, 1, Theme.GradeCount);

    /// <summary>The grade frame the item widgets name: "ItemGrade_0" and the grade.</summary>
    public static string ItemGrade(int grade) => "ItemGrade_0" + Math.Clamp(grade, 1, Theme.GradeCount);

    /// <summary>
    /// One fixed name with no grade argument, so every rune that asks for it gets the same
    /// blue-rimmed frame.
    /// </summary>
    public const string RuneGrade = "RuneGrade_01";

    /// <summary>The frame the item widgets name for a reward that is no item, whose placeholder carries the reward grade.</summary>
    public static readonly string RewardGrade = "ItemGrade_0" + ItemClientDataRewards.REWARD_GRADE;

    /// <summary>The drawn icons by name; the main menu's shortcuts are among them.</summary>
    public static readonly string[] Icons =
        ["close", "back", "gold", "gem", "settings", "bag", "lock", "mail", "quest", "shop", "friends", "map", "sword", "shield", "star", "plus", "check",
         "chevron_down", "chevron_up",
         "person", "book", "rune", "trophy", "flag", "gift", "bell", "hottime", "crown", "anvil", "target", "skull", "spark", "home", "spinner",
         "ruby", "opal", "honor", "skill_point", "menu", "camera", "eye", "exit", "radar", "Item_ReviveTicket", "Item_Cash", "Icon_SkillResource_Recycle",
         "hud_follow", "hud_target", "hud_map", "hud_settings", "hud_home", "hud_skull",
         "finger", "arrow_down", "hot_ellipse", "line_up_left", "line_up_right", "line_down_left", "line_down_right", "mask_ellipse", "mask_rect",
         "Icon_Achievement_Clear", .. IconPainter.Tickets.Select(t => t.Name)];

    /// <summary>
    /// Static initializers run in the order they are written, and `Build` reads `Icons` and
    /// `RewardGrade`, so both must stay above this line. Moved below it, `Icons` would still be
    /// null when the loop over it starts, and the type would fail to initialize.
    /// </summary>
    public static IReadOnlyList<SpriteSpec> All { get; } = Build();

    /// <summary>
    /// Collects the specs in a fixed order: the frames written out here, then graded slots, icons,
    /// item frames, and lastly the plans of the other painters. An exception anywhere in it
    /// surfaces as a failed type initialization, so one bad entry takes down the whole catalog.
    /// </summary>
    private static List<SpriteSpec> Build()
    {
        // Converted once and captured by the lambdas below; the other theme colours are converted
        // each time a painter runs.
        var gold = Theme.Gold.Sk();
        // In a `Frame` entry the first number is the side of the square tile and the second the
        // border kept unstretched on each side. The border has to cover the rounded corner and any
        // ornament in it, or these would be stretched with the middle.
        var plans = new List<SpriteSpec>
        {
            Frame(Panel, 64, 18, (c, r) => FramePainter.Plate(c, r, 10, Theme.PanelRaised.Sk(), Theme.Panel.Sk(), Theme.GoldDeep.Sk(), 2, new SKColor(255, 255, 255, 14))),
            Frame(Popup, 96, 32, (c, r) =>
            {
                // The plate goes first, since the gems would vanish under it. The wide border of
                // 32 leaves room for them in the corners, which keep their size when the popup
                // grows.
                FramePainter.Plate(c, r, 14, Theme.PanelRaised.Sk(), Theme.PanelDeep.Sk(), gold, 3, Theme.GoldDeep.Sk(0.8f));
                FramePainter.CornerGems(c, r, 9, 5, Theme.GoldBright.Sk());
            }),
            Frame(Button, 64, 20, (c, r) => FramePainter.Plate(c, r, 10, Theme.Hex(0x3b4252).Sk(), Theme.Hex(0x262b36).Sk(), Theme.GoldDeep.Sk(), 2, new SKColor(255, 255, 255, 28))),
            Frame(ButtonHover, 64, 20, (c, r) => FramePainter.Plate(c, r, 10, Theme.Hex(0x4a5266).Sk(), Theme.Hex(0x2e3442).Sk(), gold, 2, new SKColor(255, 255, 255, 40))),
            Frame(ButtonPressed, 64, 20, (c, r) => FramePainter.Plate(c, r, 10, Theme.Hex(0x1f232c).Sk(), Theme.Hex(0x2d3240).Sk(), gold, 2)),
            Frame(ButtonDisabled, 64, 20, (c, r) => FramePainter.Plate(c, r, 10, Theme.Hex(0x2c2d31).Sk(), Theme.Hex(0x222326).Sk(), Theme.Hex(0x44444a).Sk(), 2)),
            Frame(ButtonPrimary, 64, 20, (c, r) => FramePainter.Plate(c, r, 10, Theme.GoldBright.Sk(), Theme.Hex(0xb9893e).Sk(), Theme.Hex(0x5e4420).Sk(), 2, new SKColor(255, 250, 230, 120))),
            Frame(ButtonPrimaryHover, 64, 20, (c, r) => FramePainter.Plate(c, r, 10, Theme.Hex(0xfff0c8).Sk(), Theme.Hex(0xcf9f4e).Sk(), Theme.Hex(0x6e5028).Sk(), 2, new SKColor(255, 252, 240, 160))),
            Frame(ButtonPrimaryPressed, 64, 20, (c, r) => FramePainter.Plate(c, r, 10, Theme.Hex(0xa87a35).Sk(), Theme.Hex(0xd8b36c).Sk(), Theme.Hex(0x5e4420).Sk(), 2)),
            // A gold button whose step is not allowed now: greyed gold, light enough that its dark caption still reads.
            Frame(ButtonPrimaryDisabled, 64, 20, (c, r) => FramePainter.Plate(c, r, 10, Theme.Hex(0x8e836c).Sk(), Theme.Hex(0x6b624f).Sk(), Theme.Hex(0x4a4336).Sk(), 2)),
            Frame(IconButtonFrame, 64, 26, (c, r) => FramePainter.Plate(c, r, 26, Theme.Hex(0x394050).Sk(), Theme.Hex(0x1f232c).Sk(), gold, 2, new SKColor(255, 255, 255, 24))),
            Frame(IconButtonHover, 64, 26, (c, r) => FramePainter.Plate(c, r, 26, Theme.Hex(0x4a5266).Sk(), Theme.Hex(0x2a2f3b).Sk(), Theme.GoldBright.Sk(), 2, new SKColor(255, 255, 255, 40))),
            Frame(IconButtonPressed, 64, 26, (c, r) => FramePainter.Plate(c, r, 26, Theme.Hex(0x1c2028).Sk(), Theme.Hex(0x2d3240).Sk(), gold, 2)),
            Frame(IconButtonDisabled, 64, 26, (c, r) => FramePainter.Plate(c, r, 26, Theme.Hex(0x2c2d31).Sk(), Theme.Hex(0x222326).Sk(), Theme.Hex(0x5a5548).Sk(), 2)),
            Frame(SkillSlot, 64, 18, (c, r) => FramePainter.Plate(c, r, 14, Theme.Hex(0x2a2f3b).Sk(), Theme.Hex(0x12151b).Sk(), new SKColor(8, 9, 12, 230), 2.5f, new SKColor(255, 255, 255, 20))),
            Frame(SkillSlotHover, 64, 18, (c, r) => FramePainter.Plate(c, r, 14, Theme.Hex(0x3a4152).Sk(), Theme.Hex(0x1c2029).Sk(), Theme.GoldBright.Sk(), 2.5f, new SKColor(255, 255, 255, 36))),
            Frame(SkillSlotPressed, 64, 18, (c, r) => FramePainter.Plate(c, r, 14, Theme.Hex(0x0e1014).Sk(), Theme.Hex(0x1f232c).Sk(), gold, 2.5f)),
            Frame(SkillSlotGlow, 64, 24, (c, r) => Glow(c, r, 16)),
            Fixed(SkillSlotMask, 64, 64, (c, r) => { using var p = new SKPaint { IsAntialias = true, Color = SKColors.White }; c.DrawRoundRect(FramePainter.Inset(r, 2), 10, 10, p); }),
            Frame(IconButtonGlow, 64, 28, (c, r) => Glow(c, r, 26)),
            Frame(BatteryShell, 24, 8, (c, r) => FramePainter.Plate(c, r, 4, Theme.Hex(0x0c0e12).Sk(), Theme.Hex(0x1a1d24).Sk(), Theme.Hex(0xd8dce4).Sk(), 2)),
            Frame(Tile, 64, 20, (c, r) => FramePainter.Plate(c, r, 12, Theme.Hex(0x2f3542).Sk(), Theme.Hex(0x1a1e27).Sk(), Theme.GoldDeep.Sk(), 2, new SKColor(255, 255, 255, 22))),
            Frame(TileHover, 64, 20, (c, r) => FramePainter.Plate(c, r, 12, Theme.Hex(0x3b4254).Sk(), Theme.Hex(0x222733).Sk(), gold, 2.5f, new SKColor(255, 255, 255, 36))),
            Frame(TilePressed, 64, 20, (c, r) => FramePainter.Plate(c, r, 12, Theme.Hex(0x171a21).Sk(), Theme.Hex(0x262b36).Sk(), gold, 2.5f)),
            Frame(Tab, 64, 18, (c, r) => FramePainter.Plate(c, r, 8, Theme.Hex(0x242833).Sk(), Theme.Hex(0x1a1d25).Sk(), Theme.Hex(0x3a3e48).Sk(), 1.5f)),
            Frame(MapTab, 64, 18, (c, r) => FramePainter.Plate(c, r, 8, Theme.Hex(0x242833).Sk(), Theme.Hex(0x1a1d25).Sk(), Theme.Hex(0x3a3e48).Sk(), 1.5f)),
            Frame(MapTabSelected, 64, 18, (c, r) => FramePainter.Plate(c, r, 8, Theme.Hex(0x4a3f2b).Sk(), Theme.Hex(0x2b261d).Sk(), gold, 2)),
            Frame(TabOn, 64, 18, (c, r) =>
            {
                // The same plate as `MapTabSelected`; only the bar drawn next tells the two apart.
                FramePainter.Plate(c, r, 8, Theme.Hex(0x4a3f2b).Sk(), Theme.Hex(0x2b261d).Sk(), gold, 2);
                using var line = new SKPaint { IsAntialias = true, Color = Theme.GoldBright.Sk() };
                // In the 64-pixel tile the bar runs from x 10 to 54 and from y 58 to 61. It lies
                // wholly inside the bottom border of 18, so a wider tab lengthens it but a taller
                // one doesn't thicken it.
                c.DrawRect(new SKRect(r.Left + 10, r.Bottom - 6, r.Right - 10, r.Bottom - 3), line);
            }),
            Frame(SlotEmpty, 64, 18, (c, r) => FramePainter.Plate(c, r, 8, Theme.Hex(0x161920).Sk(), Theme.Hex(0x20242d).Sk(), Theme.Hex(0x3a3e48).Sk(), 2)),
            Frame(GaugeBack, 32, 12, (c, r) => FramePainter.Plate(c, r, 8, Theme.Hex(0x0c0e12).Sk(), Theme.Hex(0x1a1d24).Sk(), Theme.GoldDeep.Sk(), 1.5f)),
            // A filled image stretches its sprite whole, so the fill is a plain bar: shading only from top to bottom.
            new(GaugeFill, 8, 24, Vector4.Zero, (c, r) =>
            {
                // Only white and grey, so the fill has no hue of its own and can take the one its
                // image gives it.
                Vertical(c, r, new SKColor(255, 255, 255), new SKColor(150, 150, 150));
                using var shine = new SKPaint { Color = new SKColor(255, 255, 255, 150) };
                // A light strip three pixels high. The gradient is at about 235 there, and white
                // at alpha 150 lifts it to about 247, so the shine stays faint.
                c.DrawRect(new SKRect(r.Left, r.Top + 3, r.Right, r.Top + 6), shine);
            }),
            Frame(Input, 64, 16, (c, r) => FramePainter.Plate(c, r, 6, Theme.Hex(0x0f1116).Sk(), Theme.Hex(0x191c23).Sk(), Theme.Hex(0x4a4336).Sk(), 1.5f)),
            Frame(Row, 64, 16, (c, r) => FramePainter.Plate(c, r, 8, Theme.Hex(0x2a2f3b).Sk(), Theme.Hex(0x20242e).Sk(), Theme.Hex(0x3b3a36).Sk(), 1.5f, new SKColor(255, 255, 255, 10))),
            // A title's plaque: a dark plate in a bronze rim with a stud at each end, so that a list of titles reads
            // as plaques on a wall, lit where the name is bright, and not as a column of text boxes.
            Frame(TitlePlate, 64, 20, (c, r) =>
            {
                // Shared by the rim and the studs, so the two always match; at 85 percent it lets
                // a little of what lies beneath show through.
                var bronze = Theme.Hex(0x8a6a34).Sk(0.85f);
                FramePainter.Plate(c, r, 6, Theme.Hex(0x2c303a).Sk(), Theme.Hex(0x191c22).Sk(), bronze, 1.5f, new SKColor(255, 255, 255, 12));
                FramePainter.Studs(c, r, 11, 4, bronze);
            }),
            Frame(ToggleBox, 40, 14, (c, r) => FramePainter.Plate(c, r, 6, Theme.Hex(0x0f1116).Sk(), Theme.Hex(0x1c1f27).Sk(), gold, 2)),
            Fixed(Badge, 32, 32, (c, r) =>
            {
                // The dark disc is drawn first and the red one over it: radii 15 and 12.5 leave a
                // ring 2.5 wide. The disc ends one pixel short of the 32-pixel tile's edge, which
                // leaves room for its smoothed outline.
                using var rim = new SKPaint { IsAntialias = true, Color = new SKColor(60, 8, 4) };
                c.DrawCircle(r.MidX, r.MidY, 15, rim);
                using var dot = new SKPaint { IsAntialias = true };
                // The light spot sits 5 pixels up and to the left of the middle. The far side of
                // the dot is 12.5 + 5 = 17.5 pixels from it, beyond the gradient's 14, so the
                // clamp leaves plain alert red there and the dot looks round.
                dot.Shader = SKShader.CreateRadialGradient(new SKPoint(r.MidX - 3, r.MidY - 4), 14, [new SKColor(255, 120, 100), Theme.Alert.Sk()], SKShaderTileMode.Clamp);
                c.DrawCircle(r.MidX, r.MidY, 12.5f, dot);
            }),
            new(Divider, 128, 4, new Vector4(0, 0, 0, 0), (c, r) =>
            {
                using var line = new SKPaint();
                // The ends are gold with zero opacity, not another clear colour, so only the
                // opacity changes along the line and the hue stays gold.
                line.Shader = SKShader.CreateLinearGradient(new SKPoint(r.Left, 0), new SKPoint(r.Right, 0),
                    [Theme.Gold.Sk(0), Theme.Gold.Sk(0.9f), Theme.Gold.Sk(0)], SKShaderTileMode.Clamp);
                // Fills the two middle rows of the four, leaving one clear row above and one
                // below.
                c.DrawRect(new SKRect(r.Left, r.Top + 1, r.Right, r.Bottom - 1), line);
            }),
            // The backdrop and the scrim stretch over the whole screen: drawn sliced, their outer texels stay at
            // their own size, so the edges of the screen do not fade into the atlas's empty pixels.
            new(Backdrop, 16, 256, new Vector4(4, 0, 4, 0), (c, r) => Vertical(c, r, Theme.Hex(0x1d2230).Sk(), Theme.Hex(0x0a0c11).Sk())),
            new(Scrim, 16, 16, new Vector4(4, 4, 4, 4), (c, r) => { using var p = new SKPaint { Color = SKColors.White }; c.DrawRect(r, p); }),
            new(Band, 256, 16, Vector4.Zero, (c, r) =>
            {
                using var band = new SKPaint();
                // Across 256 pixels the stops fall at 0, 64, 192 and 256: the strip fades in over
                // the first quarter, is solid for half its width and fades out over the last
                // quarter.
                band.Shader = SKShader.CreateLinearGradient(new SKPoint(r.Left, 0), new SKPoint(r.Right, 0),
                    [SKColors.White.WithAlpha(0), SKColors.White, SKColors.White, SKColors.White.WithAlpha(0)], [0, 0.25f, 0.75f, 1], SKShaderTileMode.Clamp);
                c.DrawRect(r, band);
            }),
            Fixed(Vignette, 256, 144, (c, r) =>
            {
                // Clear in the middle, white towards the edges; the image's colour tints it.
                using var p = new SKPaint();
                // The scale of 144 / 256 = 0.5625 about the centre squeezes the circle into an
                // ellipse with the tile's proportions. The radius is 256 * 0.62 = 158.7, so the
                // picture is clear for about 71 pixels to either side of the middle. The middle of
                // each edge lies at 128 / 158.7 = 0.81, about 65 percent white, and the corners
                // lie past the radius, so the clamp makes them fully white.
                p.Shader = SKShader.CreateRadialGradient(new SKPoint(r.MidX, r.MidY), r.Width * 0.62f,
                    [SKColors.Transparent, SKColors.Transparent, SKColors.White], [0, 0.45f, 1], SKShaderTileMode.Clamp,
                    SKMatrix.CreateScale(1, r.Height / r.Width, r.MidX, r.MidY));
                c.DrawRect(r, p);
            }),
            Fixed(CrisisVignette, 256, 144, (c, r) =>
            {
                // Clear over the middle of the field, then a deep red that darkens to the screen's very edge, as
                // blood dims the edges of sight; drawn in its own colours, so the image stays white.
                using var p = new SKPaint();
                // Squeezed into an ellipse like the plain vignette, with a radius of 256 * 0.6 =
                // 153.6. It stays clear for about 77 pixels to either side and reaches the first
                // red at about 126, just inside the edge at 128. The darkest red therefore shows
                // only towards the corners, which lie beyond the radius.
                p.Shader = SKShader.CreateRadialGradient(new SKPoint(r.MidX, r.MidY), r.Width * 0.6f,
                    [SKColors.Transparent, SKColors.Transparent, new SKColor(0xb0, 0x12, 0x10, 150), new SKColor(0x5a, 0x02, 0x04, 235)],
                    [0, 0.5f, 0.82f, 1], SKShaderTileMode.Clamp, SKMatrix.CreateScale(1, r.Height / r.Width, r.MidX, r.MidY));
                c.DrawRect(r, p);
            }),
            // A chosen entry's mark laid over its button: a bright gold rim and a warm glow inside it, clear in the
            // middle so that the caption under it stays as it was.
            Frame(Highlight, 64, 20, (c, r) =>
            {
                // The rim's stroke is 2.5 wide and centred on this outline, so it reaches 1.25
                // pixels outwards and still fits in the tile.
                var body = FramePainter.Inset(r, 2.5f);
                using var glow = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 10, Color = Theme.GoldBright.Sk(0.16f) };
                glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 3);
                // Set 5 pixels further in with a stroke of 10, the glow starts at the rim's line
                // and runs inwards to 12.5 pixels from the tile's edge before the blur softens it.
                c.DrawRoundRect(FramePainter.Inset(body, 5), 8, 8, glow);
                // Drawn after the glow so that the rim stays crisp and at full strength on top of
                // it.
                using var rim = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2.5f, Color = Theme.GoldBright.Sk() };
                c.DrawRoundRect(body, 10, 10, rim);
            }),
            // The recess a currency counter sits in, darker than the bar.
            // A small red tag for a warning that sits on a control, such as a full bag.
            Frame(AlertTag, 32, 10, (c, r) => FramePainter.Plate(c, r, 9, Theme.Hex(0xf06050).Sk(), Theme.Hex(0xa8281c).Sk(), Theme.Hex(0x4a0f0a).Sk(), 1.5f, new SKColor(255, 255, 255, 50))),
            Frame(CurrencyPill, 48, 20, (c, r) => FramePainter.Plate(c, r, 18, Theme.Hex(0x0d0f14).Sk(0.9f), Theme.Hex(0x1a1d25).Sk(0.9f), Theme.GoldDeep.Sk(0.9f), 1.5f)),
            new(Dot, 24, 24, Vector4.Zero, (c, r) => { using var p = new SKPaint { IsAntialias = true, Color = SKColors.White }; c.DrawCircle(r.MidX, r.MidY, r.Width / 2 - 1, p); }),
            Fixed(JoystickDisc, 128, 128, JoystickPainter.Disc),
            Fixed(AchieveRoundel, 64, 64, (c, r) =>
            {
                // A corner radius of half the width turns the plate into a full circle, which
                // holds only while the tile is square.
                FramePainter.Plate(c, r, r.Width / 2, Theme.Hex(0x3c4458).Sk(), Theme.Hex(0x151821).Sk(), gold, 2.5f, new SKColor(255, 236, 190, 46));
                using var glow = new SKPaint { IsAntialias = true };
                // The centre is raised by 64 * 0.08 = 5 pixels, so the light seems to fall from
                // above. The glow would reach about 31 pixels up from the tile's middle, and the
                // circle of radius 28 drawn with it cuts it off short of the rim.
                glow.Shader = SKShader.CreateRadialGradient(new SKPoint(r.MidX, r.MidY - r.Height * 0.08f), r.Width * 0.4f,
                    [new SKColor(236, 196, 110, 70), SKColors.Transparent], SKShaderTileMode.Clamp);
                c.DrawCircle(r.MidX, r.MidY, r.Width / 2 - 4, glow);
            }),
            Fixed(JoystickKnob, 64, 64, JoystickPainter.Knob),
            new(Header, 256, 48, Vector4.Zero, (c, r) =>
            {
                using var band = new SKPaint();
                // Even at its strongest, in the middle, the gold is only 22 percent opaque, so the
                // band tints what lies behind it and never hides it.
                band.Shader = SKShader.CreateLinearGradient(new SKPoint(r.Left, 0), new SKPoint(r.Right, 0),
                    [Theme.Gold.Sk(0), Theme.Gold.Sk(0.22f), Theme.Gold.Sk(0)], SKShaderTileMode.Clamp);
                c.DrawRect(r, band);
            }),
            new(TopBar, 16, 72, new Vector4(0, 8, 0, 8), (c, r) =>
            {
                // The slices of 8 lie at the top and bottom only, so the bar stretches freely
                // sideways.
                Vertical(c, r, Theme.Hex(0x272c38).Sk(0.96f), Theme.Hex(0x151820).Sk(0.96f));
                using var trim = new SKPaint { Color = gold };
                // Two pixels thick with one row of the bar left below it. It sits inside the
                // bottom slice of 8, so a taller bar doesn't thicken it.
                c.DrawRect(new SKRect(r.Left, r.Bottom - 3, r.Right, r.Bottom - 1), trim);
            }),
        };
        for (var grade = 1; grade <= Theme.GradeCount; grade++)
        {
            // All lambdas made in a `for` loop share its one counter. The painters run later, when
            // that counter has gone past `GradeCount`, so each needs its own copy. The name needs
            // none, because `Slot` is called at once.
            var slotGrade = grade;
            plans.Add(Frame(Slot(grade), 64, 18, (c, r) => FramePainter.Grade(c, r, slotGrade)));
        }
        // `IconPainterFor` is called here and not when the icon is painted, so a name in `Icons`
        // without a painter throws while the list is built.
        foreach (var icon in Icons)
            plans.Add(Fixed(icon, 64, 64, IconPainterFor(icon)));
        // The tutorial's highlight frame is stretched round targets of every shape, so its corners are kept whole.
        plans.Add(Frame("hot_rect", 64, 20, IconPainter.HotRect));
        // The name and painter come as a pair from the icon painter's own table, so a new item
        // picture needs an entry there and no change here.
        foreach (var (name, paint) in IconPainter.Items)
            plans.Add(Fixed(name, 64, 64, paint));
        foreach (var (name, paint) in IconPainter.Runes)
            plans.Add(Fixed(name, 64, 64, paint));
        // The grade frames of item slots, by the names the item table's display rules give them.
        for (var grade = 1; grade <= Theme.GradeCount; grade++)
        {
            // Copied for the same reason as in the slot loop. These frames use the same painter as
            // the slots, so "slot_3" and "ItemGrade_03" look alike under two names.
            var itemGrade = grade;
            plans.Add(Frame(ItemGrade(grade), 64, 18, (c, r) => FramePainter.Grade(c, r, itemGrade)));
        }
        // Added after the item frames under the same "ItemGrade_0" prefix, so the reward grade
        // must lie outside 1 to `GradeCount`; a value within it would give two plans one name.
        plans.Add(Frame(RewardGrade, 64, 18, FramePainter.Reward));
        // One blue serves for the solid rim and, at 35 percent, for the plate's last colour
        // argument.
        plans.Add(Frame(RuneGrade, 64, 18, (c, r) =>
            FramePainter.Plate(c, r, 8, Theme.Hex(0x2a3550).Sk(), Theme.Hex(0x14161c).Sk(), Theme.Hex(0x78c8ff).Sk(), 2.5f, Theme.Hex(0x78c8ff).Sk(0.35f))));
        foreach (var (name, paint) in IconPainter.RewardIcons)
            plans.Add(Fixed(name, 64, 64, paint));
        // The sender's picture on a mailbox row.
        plans.Add(Fixed("Icon_Mail_Normal", 64, 64, IconPainter.Letter));
        foreach (var (name, paint) in IconPainter.ShopIcons)
            plans.Add(Fixed(name, 64, 64, paint));
        // The atlas has little room left: the arena's pictures are painted on the 64 grid and shrunk to 48.
        foreach (var (name, paint) in IconPainter.ArenaIcons)
            plans.Add(Fixed(name, 48, 48, (c, r) => Shrunk(c, r, paint)));
        // Scaled like the arena's pictures: the painters still draw on the 64 grid and the result
        // takes 48 pixels.
        foreach (var (name, paint) in IconPainter.StateIcons)
            plans.Add(Fixed(name, 48, 48, (c, r) => Shrunk(c, r, paint)));
        // From here on most painter classes hand over finished specs, so the names, sizes and
        // borders are decided in those classes.
        plans.AddRange(CustomizePainter.Plans());
        for (var slide = 0; slide < SlidePainter.Count; slide++)
        {
            // The counter is copied for the painter, which runs later. Pages count from 0 and
            // names from 1, so page 0 is registered as "slide_1", as `Slide` returns it.
            var page = slide;
            // Both sides are multiplied by `Detail`, so the tile keeps the slide's proportions
            // while holding more pixels.
            plans.Add(Fixed(Slide(page), SlidePainter.Width * SlidePainter.Detail, SlidePainter.Height * SlidePainter.Detail, (c, r) => SlidePainter.PaintFine(c, r, page)));
        }
        plans.Add(Fixed(TitlePainter.Name, TitlePainter.Width, TitlePainter.Height, TitlePainter.Paint));
        plans.AddRange(ClassPainter.Plans());
        plans.AddRange(PortraitPainter.Plans());
        plans.AddRange(SkillIconPainter.Plans());
        plans.AddRange(QuestIconPainter.Plans());
        plans.AddRange(LogoPainter.Plans());
        plans.AddRange(EmptyPainter.Plans());
        plans.AddRange(DamagePainter.Plans());
        plans.AddRange(ChatPainter.Plans());
        plans.AddRange(RadarPainter.Plans());
        plans.AddRange(ConflictPainter.Plans());
        plans.AddRange(MapPainter.Plans());
        // A single spec and not a list: "Map_World", 700 by 230 pixels with no borders, so the map
        // scales as one picture.
        plans.Add(WorldMapPainter.Plan());
        plans.AddRange(DungeonPainter.Plans());
        plans.AddRange(NoticePainter.Plans());
        // These take the slide's plain size without the `Detail` factor. A `foreach` variable is
        // new in each round, so the lambda can capture the name without a copy.
        foreach (var picture in LoadingPainter.Names)
            plans.Add(Fixed(picture, SlidePainter.Width, SlidePainter.Height, (c, r) => LoadingPainter.Paint(c, r, picture)));
        return plans;
    }

    /// <summary>
    /// Lets a painter that thinks in a 64 by 64 square fill a tile of another size. For a 48-pixel
    /// tile the scale is 48 / 64 = 0.75, so the painter's middle at 32 lands 24 pixels into the
    /// tile. The scale comes from the width alone, so the tile has to be square.
    /// </summary>
    private static void Shrunk(SKCanvas c, SKRect r, Action<SKCanvas, SKRect> paint)
    {
        // Paired with the restore at the end; otherwise the shift and scale would carry over to
        // whatever is drawn next on the same canvas.
        c.Save();
        // Must come before the scale. The other way round the offset would be scaled too, and a
        // tile at x 100 would be drawn at 75.
        c.Translate(r.Left, r.Top);
        c.Scale(r.Width / 64f);
        paint(c, new SKRect(0, 0, 64, 64));
        c.Restore();
    }

    /// <summary>
    /// Matches the name exactly, case included. Several names share a painter, and the four
    /// diagonal lines need only two, as up-left and down-right follow the same slope. The revive
    /// ticket calls back in as "ticket_revive", which has no arm of its own and so must be in the
    /// ticket table. Tickets are looked up last: without a match, `FirstOrDefault` gives a default
    /// value whose null name fails the pattern, and the call ends in the exception that names the
    /// icon.
    /// </summary>
    private static Action<SKCanvas, SKRect> IconPainterFor(string icon) => icon switch
    {
        "close" => IconPainter.Close,
        "back" => IconPainter.Back,
        "gold" => IconPainter.Gold,
        "gem" => IconPainter.Gem,
        "settings" => IconPainter.Settings,
        "bag" => IconPainter.Satchel,
        "lock" => IconPainter.Lock,
        "mail" => IconPainter.Letter,
        "quest" => IconPainter.Parchment,
        "shop" => IconPainter.Shop,
        "friends" => IconPainter.Friends,
        "map" => IconPainter.Map,
        "sword" => IconPainter.Sword,
        "shield" => IconPainter.Shield,
        "star" => IconPainter.Star,
        "plus" => IconPainter.Plus,
        "check" => IconPainter.Check,
        "chevron_down" => IconPainter.ChevronDown,
        "chevron_up" => IconPainter.ChevronUp,
        "person" => IconPainter.Person,
        "book" => IconPainter.Book,
        "rune" => IconPainter.Rune,
        "trophy" => IconPainter.Trophy,
        "flag" => IconPainter.Flag,
        "gift" => IconPainter.Present,
        "bell" => IconPainter.Bell,
        "hottime" => IconPainter.HotTime,
        "crown" => IconPainter.Crown,
        "anvil" => IconPainter.Anvil,
        "target" => IconPainter.Target,
        "skull" => IconPainter.Skull,
        "spark" => IconPainter.Spark,
        "home" => IconPainter.Home,
        "spinner" => IconPainter.Spinner,
        "ruby" => IconPainter.Ruby,
        "opal" => IconPainter.Opal,
        "honor" => IconPainter.Honor,
        "skill_point" => IconPainter.SkillPoint,
        "menu" => IconPainter.Menu,
        "camera" => IconPainter.Camera,
        "eye" => IconPainter.Eye,
        "exit" => IconPainter.Exit,
        "radar" => IconPainter.Radar,
        "hud_follow" => IconPainter.FollowView,
        "hud_target" => IconPainter.TargetView,
        "hud_map" => IconPainter.MapView,
        "hud_settings" => IconPainter.Cog,
        "hud_home" => IconPainter.Cottage,
        "hud_skull" => IconPainter.BossSkull,
        "Item_ReviveTicket" => IconPainterFor("ticket_revive"),
        "Item_Cash" => IconPainter.Gem,
        "Icon_SkillResource_Recycle" => IconPainter.Spinner,
        "finger" => IconPainter.Finger,
        "arrow_down" => IconPainter.ArrowDown,
        "hot_ellipse" => IconPainter.HotEllipse,
        "line_up_left" => (c, r) => IconPainter.Line(c, r, fromBottomLeft: false),
        "line_up_right" => (c, r) => IconPainter.Line(c, r, fromBottomLeft: true),
        "line_down_left" => (c, r) => IconPainter.Line(c, r, fromBottomLeft: true),
        "line_down_right" => (c, r) => IconPainter.Line(c, r, fromBottomLeft: false),
        "mask_ellipse" => (c, r) => IconPainter.MaskCutOut(c, r, ellipse: true),
        "mask_rect" => (c, r) => IconPainter.MaskCutOut(c, r, ellipse: false),
        "Icon_Achievement_Clear" => IconPainter.TrophyCleared,
        _ when IconPainter.Tickets.FirstOrDefault(t => t.Name == icon) is { Name: not null } ticket =>
            (c, r) => IconPainter.Ticket(c, r, ticket.Paper, ticket.Mark),
        _ => throw new ArgumentException("no painter for the icon " + icon, nameof(icon)),
    };

    /// <summary>
    /// Makes a square tile with the same border on all four sides. Twice the border must stay below
    /// the size, or no middle is left to stretch: 64 with 18 leaves 28 pixels, and the tightest
    /// frames here leave 8.
    /// </summary>
    private static SpriteSpec Frame(string name, int size, float border, Action<SKCanvas, SKRect> paint) =>
        new(name, size, size, new Vector4(border), paint);

    /// <summary>A blurred white band round the edge with a bright line inside it, clear in the middle.</summary>
    private static void Glow(SKCanvas c, SKRect r, float radius)
    {
        // The bright line runs 7 pixels inside the tile. With radius 26 its box is 64 - 14 = 50
        // wide, and as the radius can't exceed half of that, the outline becomes a circle of
        // radius 25. With radius 16 it stays a rounded square.
        var line = FramePainter.Inset(r, 7);
        // Stroked 7 wide around an outline 4.5 pixels in, so before the blur it covers from 1 to 8
        // pixels off the edge. The blur spreads it both ways and the middle of the tile stays
        // clear.
        using var haze = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 7, Color = new SKColor(255, 255, 255, 150) };
        haze.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 2.5f);
        // This outline lies 2.5 pixels outside the bright line, so its radius is 2 larger to keep
        // the two corners nearly parallel.
        c.DrawRoundRect(FramePainter.Inset(r, 4.5f), radius + 2, radius + 2, haze);
        // Drawn over the haze in full white, so a sharp edge remains where the glow ends towards
        // the middle.
        using var rim = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2, Color = SKColors.White };
        c.DrawRoundRect(line, radius, radius, rim);
    }

    /// <summary>
    /// Zero borders mean that nothing is kept back when the sprite is resized: the whole picture
    /// scales as one, as icons and round shapes need.
    /// </summary>
    private static SpriteSpec Fixed(string name, int width, int height, Action<SKCanvas, SKRect> paint) =>
        new(name, width, height, Vector4.Zero, paint);

    /// <summary>
    /// Fills the rectangle with a gradient from top to bottom. Halfway down, the gauge fill's 255
    /// and 150 give about 202.
    /// </summary>
    private static void Vertical(SKCanvas c, SKRect r, SKColor top, SKColor bottom)
    {
        using var paint = new SKPaint();
        // Gradient points are canvas positions and not relative to the rectangle, so they use its
        // own top and bottom; starting from 0 would shift the colours for a tile placed lower on
        // the canvas. Both points share one x, so the colour doesn't change sideways.
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, r.Top), new SKPoint(0, r.Bottom), [top, bottom], SKShaderTileMode.Clamp);
        c.DrawRect(r, paint);
    }
}
