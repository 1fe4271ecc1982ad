/*
 * Exercises screen layouts along their whole path: composed with the kit's static helpers, checked
 * by LayoutBuild, packed into an archive and read back, or instantiated and handed to
 * LayoutInspector. Tests of recipes and atlas sprites need no running engine, while those that
 * measure rectangles start one with a headless host, instantiate the template, size it and force a
 * layout pass before reading positions. Engine and Archive are static state shared by the tests,
 * so the constructor resets the engine and Dispose unloads the archives and resets it again. The
 * nested Probe screen supplies fields and a click handler to bind.
 */
using System.Numerics;
using Hearth;
using Hearth.Assets;
using Hearth.Graph;
using Hearth.UI;
using Ostrel.Content.Layouts;
using Ostrel.Content.Layouts.Samples;
using Ostrel.Content.Layouts.Sprites;
using static Ostrel.Content.Layouts.Kit;

namespace Ostrel.Sandbox.Tests.Content;

/// <summary>The layout kit builds screens whose fields are set, the build refuses what would break, and layouts survive packing.</summary>
[Collection(ClientTablesCollection.Name)]
public sealed class LayoutKitTests : IDisposable
{
    public LayoutKitTests() => Engine.Reset();

    public void Dispose()
    {
        // Archives go before the engine reset, and the packing test relies on this, since it opens
        // an archive and never closes it itself.
        Archive.UnloadAll(true);
        Engine.Reset();
    }

    /// <summary>
    /// A minimal screen whose fields cover the cases the build tells apart: set by the layout, left
    /// empty by mistake, and allowed to stay empty.
    /// </summary>
    [Authored]
    public sealed class Probe : UIBase
    {
        public Label? m_title;
        public Label? m_forgotten;
        /// <summary>
        /// No layout here sets this field; the attribute is what keeps the build from reporting it,
        /// unlike m_forgotten.
        /// </summary>
        [OptionalReference] public Label? m_spare;
        public Button? m_ok;

        /// <summary>
        /// The body is empty because the tests look only at the binding, comparing the bound
        /// method's name, and never click.
        /// </summary>
        public void OnClickOk() { }
    }

    /// <summary>
    /// Wraps a build function as a recipe for the checks, with a last callback that does nothing.
    /// </summary>
    private static LayoutRecipe Recipe(string name, Func<SceneObject> build) => LayoutRecipe.Of(name, build, _ => { });

    [Fact]
    public void Every_sample_layout_passes_the_builds_checks()
    {
        foreach (var recipe in LayoutCatalog.Everything)
        {
            var (_, errors) = LayoutBuild.Check(recipe);
            // The joined errors become the failure message, so a failing layout shows all its
            // problems at once; the loop still stops at the first layout that has any.
            Assert.True(errors.Count == 0, string.Join("\n", errors));
        }
    }

    [Fact]
    public void A_popup_holds_its_screen_class_in_the_popup_sub_layer_with_its_pieces_set_and_its_handler_bound()
    {
        // Each assignment is also an expression, so one line both sets the probe's field and
        // passes the new piece to Column as a child.
        var root = Popup<Probe>(width: 480, probe => Column(
            probe.m_title = Title("제목"),
            probe.m_forgotten = Paragraph(),
            probe.m_ok = PrimaryButton("확인", probe.OnClickOk)));
        var screen = root.GetComponent<Probe>()!;
        Assert.Equal(UIFrame.SubLayer.POPUP, root.GetComponent<UIFrame>()!.subLayer);
        Assert.True(screen.m_title!.Transform.IsChildOf(root.Transform));
        Assert.True(screen.m_ok!.Transform.IsChildOf(root.Transform));
        // Single fails on zero or several calls and returns the one it finds, so a handler bound
        // twice would fail here too.
        var call = Assert.Single(screen.m_ok.OnClick.Calls);
        Assert.Equal(nameof(Probe.OnClickOk), call.Method);
    }

    [Fact]
    public void The_build_names_the_file_and_layout_of_an_empty_field_a_missing_sprite_and_a_caption_too_wide_for_its_box()
    {
        // Holds exactly three mistakes: m_forgotten is never assigned, the picture names a sprite
        // that does not exist, and the long caption is squeezed into a button 160 wide.
        var recipe = Recipe("Broken_Screen", () => Popup<Probe>(width: 480, probe => Column(
            probe.m_title = Title(),
            Picture(Node("Picture"), "no_such_sprite").Named("Picture"),
            probe.m_ok = Button("아주 긴 버튼 글자가 상자를 넘칩니다", probe.OnClickOk).Sized(width: 160))));
        var (_, errors) = LayoutBuild.Check(recipe);
        // The expected file name is composed from the class name, so renaming this class without
        // its source file would break the comparison.
        Assert.All(errors, e => Assert.Equal(nameof(LayoutKitTests) + ".cs", e.File));
        Assert.All(errors, e => Assert.StartsWith("Broken_Screen: ", e.Message));
        Assert.Contains(errors, e => e.Message.Contains("m_forgotten") && e.Message.Contains("left empty"));
        Assert.DoesNotContain(errors, e => e.Message.Contains("m_spare"));
        Assert.Contains(errors, e => e.Message.Contains("'no_such_sprite' does not exist"));
        Assert.Contains(errors, e => e.Message.Contains("아주 긴 버튼") && e.Message.Contains("wide in a box of"));
        // The Contains checks tolerate extra errors; the exact count is what catches a fourth,
        // unexpected one.
        Assert.Equal(3, errors.Count);
    }

    [Fact]
    public void A_spacer_in_a_row_pushes_its_neighbours_apart_without_making_the_row_taller()
    {
        Engine.Start(new HeadlessHost());
        // The button needs an instance whose method it can bind, so a host object carrying a Probe
        // is made just for that.
        var probe = SceneObject.CreateTemplate("Host", typeof(Probe)).GetComponent<Probe>()!;
        // The spacer inside the row should take up width only, and the one below the row leaves
        // the column something other than the row to fill its 400 of height.
        var template = Column(Row(Label("왼쪽"), Spacer(), Button("오른쪽", probe.OnClickOk)), Spacer());
        var column = EngineObject.Instantiate(template.SceneObject);
        var rect = (RectTransform)column.Transform;
        rect.SizeDelta = new Vector2(600, 400);
        // Forces the layout at once, because no frame is stepped here and the rectangles read
        // below would otherwise not be arranged yet.
        LayoutPass.ForceRebuildLayoutImmediate(rect);
        var row = (RectTransform)column.Transform.GetChild(0);
        Assert.Equal(Theme.Size.ButtonHeight, row.WorldRect.Height, 0.5f);
        // Child 2 is the button, after the label and the spacer; its right edge meets the row's
        // only if the spacer took all the spare width.
        Assert.Equal(row.WorldRect.XMax, ((RectTransform)row.Transform.GetChild(2)).WorldRect.XMax, 0.5f);
    }

    [Theory]
    [InlineData(Share.E_REALM.EMPIRE)]
    [InlineData(Share.E_REALM.ALLIANCE)]
    public void The_atlas_holds_the_realm_emblem_that_guild_slots_and_portraits_ask_for(Share.E_REALM realm) =>
        Assert.NotNull(UiSprites.Atlas.Get(GuildManager.RealmSpriteName(realm)));

    /// <summary>
    /// A skill whose icon the atlas lacks shows a stand-in glyph on the HUD and the class choice; a buff or state
    /// without one leaves an empty square in the HUD's state row.
    /// </summary>
    [Theory]
    [InlineData("TBL_SKILL.txt", "icon")]
    [InlineData("TBL_SKILL_PASSIVE.txt", "icon")]
    [InlineData("TBL_BUFF.txt", "icon")]
    [InlineData("TBL_STATE.txt", "icon")]
    [InlineData("TBL_ITEM.txt", "icon_name")]
    [InlineData("TBL_SPECIALIZE.txt", "icon")]
    [InlineData("TBL_ACHIEVE.txt", "icon")]
    [InlineData("TBL_CHARACTER_TITLE.txt", "icon")]
    public void The_atlas_holds_every_icon_that_a_table_of_the_sample_names(string table, string name)
    {
        // Blank lines are dropped first, so that the first remaining line is the header with the
        // column names, separated by '|'.
        var lines = File.ReadAllLines(Path.Combine(Ostrel.Content.ContentBuild.RepositoryRoot(), "sandbox", "content", "tables", table))
            .Where(l => l.Length > 0).ToArray();
        var column = Array.IndexOf(lines[0].Split('|'), name);
        Assert.True(column >= 0, table + " has no icon column");
        // An empty cell means no icon and passes. A row with too few cells to reach the column
        // throws instead of being skipped.
        var missing = lines.Skip(1).Select(l => l.Split('|')[column]).Where(icon => icon.Length > 0 && UiSprites.Atlas.Get(icon) is null)
            .Distinct().ToArray();
        Assert.Empty(missing);
    }

    /// <summary>A quest type without its medallion shows a blank square in the quest list, the titles and the map.</summary>
    [Fact]
    public void The_atlas_holds_a_medallion_for_every_quest_type()
    {
        var icons = Ostrel.Content.Layouts.Quest.QuestPartyListLayout.TypeIcons;
        // The array must have one entry per quest type, so adding a type to the enum without an
        // icon fails here, before the sprites are looked up.
        Assert.Equal((int)QuestManager.QuestTypeImage.IMAGECOUNT, icons.Length);
        Assert.All(icons, icon => Assert.NotNull(UiSprites.Find(icon)));
    }

    [Fact]
    public void The_atlas_holds_every_catalogued_sprite_with_its_rows_from_the_bottom()
    {
        var atlas = UiSprites.Atlas;
        Assert.All(UiSpriteCatalog.All, plan => Assert.NotNull(atlas.Get(plan.Name)));
        // Grades count from 1, and GradeCount itself is included.
        for (var grade = 1; grade <= Theme.GradeCount; grade++)
            Assert.NotNull(atlas.Get(UiSpriteCatalog.Slot(grade)));
        // The top bar's gold trim is painted along its lower edge, so it must sit in the sprite's lowest rows.
        var bar = atlas.Get(UiSpriteCatalog.TopBar)!;
        var texture = (CpuTexture)bar.Texture;
        // Rows count upward from Rect.Y and YMax is exclusive: a sprite at Y 10 and 20 high has
        // rows 10 to 29, so this reads row 11 and the next line row 28. Both sit one row in from
        // the edge.
        var low = texture.GetPixel((int)bar.Rect.X + 8, (int)bar.Rect.Y + 1);
        var high = texture.GetPixel((int)bar.Rect.X + 8, (int)bar.Rect.YMax - 2);
        Assert.True(low.R > 150 && low.G > 120, $"trim {low}");
        Assert.True(high.R < 80, $"top {high}");
    }

    /// <summary>
    /// A sprite drawn larger than it is samples the gutter at its edge; a clear gutter fades that edge, and the tutorial's
    /// strips and cut-out, drawn edge to edge, then leave a light seam round the hole.
    /// </summary>
    [Theory]
    [InlineData(UiSpriteCatalog.Scrim)]
    [InlineData("mask_ellipse")]
    [InlineData("mask_rect")]
    public void A_sprites_gutter_repeats_its_edge(string name)
    {
        var sprite = UiSprites.Atlas.Get(name)!;
        var texture = (CpuTexture)sprite.Texture;
        // The maxima are exclusive, so one is subtracted to land on the last pixel that still
        // belongs to the sprite.
        int left = (int)sprite.Rect.X, bottom = (int)sprite.Rect.Y, right = (int)sprite.Rect.XMax - 1, top = (int)sprite.Rect.YMax - 1;
        // Pairs an edge pixel with one outside it on each of the four sides; the last pair steps
        // two pixels diagonally, so the gutter must be at least two wide at that corner.
        foreach (var (edge, outside) in new[]
                 {
                     ((left, bottom), (left - 1, bottom)), ((right, top), (right + 1, top)),
                     ((left, top), (left, top + 1)), ((right, bottom), (right, bottom - 1)), ((left, bottom), (left - 2, bottom - 2)),
                 })
            Assert.Equal(texture.GetPixel(edge.Item1, edge.Item2), texture.GetPixel(outside.Item1, outside.Item2));
    }

    [Fact]
    public void A_packed_layout_reads_back_with_its_fields_pointing_into_the_copy_and_its_sprites_from_the_atlas()
    {
        var (template, errors) = LayoutBuild.Check(MessageBoxLayout.Recipe);
        Assert.Empty(errors);
        var atlas = UiSprites.Atlas;
        // The atlas texture and its sprites are packed beside the template, so the layout read
        // back has them in the same archive.
        var builder = new ArchiveBuilder("ui_test").Add(atlas.Texture.Name, atlas.Texture);
        foreach (var sprite in atlas.Sprites)
            builder.Add(LayoutBuild.SpritePath(sprite), sprite);
        builder.Add(LayoutBuild.AssetPath(MessageBoxLayout.Recipe), template);
        var archive = Archive.Open(builder.Build(), "ui_test.archive");
        // The path is spelled out rather than taken from AssetPath, so a change in how layouts are
        // named in archives shows up here.
        var read = archive.LoadAsset<SceneObject>("assets/patchresources/ui/prefab/sample_messagebox")!;
        var box = read.GetComponent<SampleMessageBox>()!;
        Assert.True(box.m_uiTextTitle!.Transform.IsChildOf(read.Transform));
        Assert.True(box.m_priceText!.Transform.IsChildOf(box.m_price!.Transform));
        // Single also demands that exactly one image is named Frame, counting inactive ones.
        var frame = read.GetComponentsInChildren<Image>(includeInactive: true).Single(i => i.SceneObject.Name == "Frame");
        Assert.Equal(UiSpriteCatalog.Popup, frame.Sprite!.Name);
        Assert.Equal(ImageType.Sliced, frame.Type);
    }

    [Fact]
    public void The_gallery_lists_text_drawn_over_text_and_text_off_the_screen_but_not_rows_scrolled_out_of_a_list()
    {
        Engine.Start(new HeadlessHost());
        var screen = Node("Screen");
        var first = Label("첫째 줄").Named("First");
        var second = Label("둘째 줄").Named("Second");
        var outside = Label("화면 밖").Named("Outside");
        var list = List(() => Label("목록 줄"));
        Adopt(screen, [first, second, outside, list]);
        // The first two labels are 200 by 40 and only 50 and 20 apart, so they overlap by 150 by
        // 20. The third starts at 1200 and reaches 1400, past the screen's 1280.
        first.RectTransform.Pin(Vector2.Zero, new Vector2(200, 40), new Vector2(100, 100));
        second.RectTransform.Pin(Vector2.Zero, new Vector2(200, 40), new Vector2(150, 120));
        outside.RectTransform.Pin(Vector2.Zero, new Vector2(200, 40), new Vector2(1200, 100));
        ((RectTransform)list.Transform).Pin(Vector2.Zero, new Vector2(300, 100), new Vector2(600, 400));
        var copy = EngineObject.Instantiate(screen);
        copy.Rect().SizeDelta = new Vector2(1280, 720);
        var content = copy.GetComponentInChildren<ScrollArea>()!.Transform.GetChild(0);
        var row = content.GetChild(0).SceneObject;
        // A copied row far below the list's window is scrolled out of sight, not drawn over anything.
        var hidden = EngineObject.Instantiate(row, content, worldPositionStays: false);
        hidden.SetActive(true);
        // The layout pass must come before the row is moved, since a pass afterwards could put the
        // row back in its place in the list.
        LayoutPass.ForceRebuildLayoutImmediate(copy.Rect());
        ((RectTransform)hidden.Transform).AnchoredPosition = new Vector2(0, -2000);
        var screenRect = copy.Rect().WorldRect;
        var problems = LayoutInspector.Inspect(copy, screenRect);
        Assert.Contains(problems, p => p.Contains("First") && p.Contains("overlaps") && p.Contains("Second"));
        Assert.Contains(problems, p => p.Contains("Outside") && p.Contains("runs off the screen"));
        Assert.DoesNotContain(problems, p => p.Contains("목록 줄"));
        // Exactly two problems: the overlap is listed once, not once for each label.
        Assert.Equal(2, problems.Count);
    }

    [Fact]
    public void The_gallery_does_not_list_a_row_half_scrolled_out_of_a_list_at_the_screens_edge_as_off_the_screen()
    {
        Engine.Start(new HeadlessHost());
        var screen = Node("Screen", typeof(Probe));
        var probe = screen.GetComponent<Probe>()!;
        var list = List(() => Button("다음 줄", probe.OnClickOk).Named("Row"));
        Adopt(screen, [list]);
        // The list's window ends short of the screen's right edge.
        ((RectTransform)list.Transform).Pin(Vector2.Zero, new Vector2(250, 100), new Vector2(1000, 400));
        var copy = EngineObject.Instantiate(screen);
        copy.Rect().SizeDelta = new Vector2(1280, 720);
        var content = copy.GetComponentInChildren<ScrollArea>()!.Transform.GetChild(0);
        var row = EngineObject.Instantiate(content.GetChild(0).SceneObject, content, worldPositionStays: false);
        row.SetActive(true);
        LayoutPass.ForceRebuildLayoutImmediate(copy.Rect());
        // The next row comes in at the window's right side and runs on past the screen's edge.
        var rect = (RectTransform)row.Transform;
        rect.AnchoredPosition += new Vector2(150, 0);
        var screenRect = copy.Rect().WorldRect;
        // Guards the setup: unless the row really passes the screen's edge, the empty result below
        // would prove nothing.
        Assert.True(rect.WorldRect.XMax > screenRect.XMax, $"the row ends at {rect.WorldRect.XMax}, the screen at {screenRect.XMax}");
        Assert.Empty(LayoutInspector.Inspect(copy, screenRect));
    }

    [Fact]
    public void The_gallery_lists_a_control_cut_by_the_edge_of_the_screen_but_not_one_moved_wholly_off_it()
    {
        Engine.Start(new HeadlessHost());
        var screen = Node("Screen", typeof(Probe));
        var probe = screen.GetComponent<Probe>()!;
        var cut = IconButton("close", probe.OnClickOk).Named("Cut");
        var parked = IconButton("close", probe.OnClickOk).Named("Parked");
        var inside = IconButton("close", probe.OnClickOk).Named("Inside");
        // Cut spans 1250 to 1310 across the edge at 1280, Parked lies far above the 720 high
        // screen, and Inside is the control that fits.
        Adopt(screen, [cut, parked, inside]);
        ((RectTransform)cut.Transform).Pin(Vector2.Zero, new Vector2(60, 60), new Vector2(1250, 300));
        ((RectTransform)parked.Transform).Pin(Vector2.Zero, new Vector2(60, 60), new Vector2(0, 10000));
        ((RectTransform)inside.Transform).Pin(Vector2.Zero, new Vector2(60, 60), new Vector2(600, 300));
        var copy = EngineObject.Instantiate(screen);
        copy.Rect().SizeDelta = new Vector2(1280, 720);
        LayoutPass.ForceRebuildLayoutImmediate(copy.Rect());
        var problems = LayoutInspector.Inspect(copy, copy.Rect().WorldRect);
        // Comparing the whole list also proves that Parked and Inside are not reported.
        Assert.Equal(["control Cut is cut off by the edge of the screen"], problems);
    }
}
