using System.Reflection;
using Ostrel.Content.TableBuild;
using Ostrel.DataTypes;

namespace Ostrel.Sandbox.Tests.Content;

/// <summary>The content build refuses cutscene data that the client would misread or that names what is not there.</summary>
public class CutsceneCheckTests
{
    /// <summary>
    /// Rows in the tests are split by position against these columns; a settings row ends in a bar
    /// because its comment, the twelfth column, is empty.
    /// </summary>
    private const string SettingsHeader = "groupIndex|time|can_skip|mob_ai_lock|zoom|lodBias|cameraCullingDistanceOff|loop|exclusive_group|on_end|on_skip|comment";
    private const string EventsHeader = "groupIndex|folderIndex|time|funcName|parameters";

    private static TableSource Source<T>(string file, string header, string[] rows) =>
        new(file, typeof(T), typeof(T).GetCustomAttribute<TableAttribute>()!, [header, .. rows]);

    /// <summary>
    /// Without classes the character table is left out altogether, rather than passed empty.
    /// </summary>
    private static List<ContentError> Check(string[] settings, string[] events, string[]? classes = null)
    {
        var sources = new List<TableSource>
        {
            Source<MovieSceneData>("TBL_MOVIESCENE.txt", SettingsHeader, settings),
            Source<MovieSceneEventData>("TBL_MOVIESCENE_EVENT.txt", EventsHeader, events),
        };
        if (classes is not null)
            sources.Add(Source<CharacterDataRecord>("TBL_CHARACTER.txt", "character_index|showup_moviescene", classes));
        return CutsceneCheck.Check(sources, path => path == "Prop/Known" || path == "Clip/Known");
    }

    /// <summary>
    /// Cutscene 10 names 19 as both on_end and on_skip, so both rows are needed, and tests using
    /// them also give events for each.
    /// </summary>
    private static readonly string[] s_settings = ["10|2.00|1|0|0|0|0|0|0|19|19|", "19|0.50|0|0|0|0|0|0|0|0|0|"];

    [Fact]
    public void WellFormedCutscenesPass() =>
        Assert.Empty(Check(s_settings,
        [
            "10|1|0.00|CreatePrefab|{id:a},{path:Prop/Known},{position:(0,0,0)}",
            "10|1|0.50|CamAnimation|{path:Clip/Known}",
            "10|1|1.00|UISubtitle_Open|{subtitle:{quoted}}",
            "19|1|0.00|CameraTransformRestore|",
        ], ["1000110|10", "1000004|0"]));

    [Theory]
    [InlineData("the parameters' braces are not balanced", "10|1|0.00|CamShake|{time:0.5},{amount:0.3")]
    [InlineData("a closing brace without an opening one", "10|1|0.00|CamShake|{time:0.5}},{{amount:0.3}")]
    [InlineData("the parameter time is given twice", "10|1|0.00|CamShake|{time:0.5},{time:0.3}")]
    [InlineData("the path Prop/Missing is no asset of the content", "10|1|0.00|CreatePrefab|{id:a},{path:Prop/Missing}")]
    [InlineData("the clipPath Clip/Missing is no asset of the content", "10|1|0.00|MobAnimation|{id:1},{clipPath:Clip/Missing}")]
    [InlineData("the event player has no function CamWobble", "10|1|0.00|CamWobble|")]
    [InlineData("the cutscene 12 has events but no settings row", "12|1|0.00|CamShake|{time:0.5}")]
    public void FaultyEventsAreRefusedWithTheirLine(string why, string row)
    {
        // The faulty row comes third after the header, hence the ":4" expected below; the two
        // sound rows before it give cutscenes 10 and 19 their events.
        var errors = Check(s_settings, ["19|1|0.00|CameraTransformRestore|", "10|1|0.00|UICinemaMask_Open|", row]);
        Assert.Contains(errors, error => error.ToString().Contains(why, StringComparison.Ordinal) && error.ToString().Contains(":4", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("the cutscene 10 has a settings row already on line 2", "10|1.00|0|0|0|0|0|0|0|0|0|")]
    [InlineData("the on_end 77 is no cutscene", "11|1.00|0|0|0|0|0|0|0|77|0|")]
    [InlineData("the cutscene 13 has no events", "13|1.00|0|0|0|0|0|0|0|0|0|")]
    public void FaultyGroupsAreRefused(string why, string row)
    {
        // Events cover 10, 11 and 19 but not 13, so the row for 11 fails on its on_end and the row
        // for 13 on its missing events.
        var errors = Check([.. s_settings, row], ["10|1|0.00|UICinemaMask_Open|", "11|1|0.00|UICinemaMask_Open|", "19|1|0.00|CameraTransformRestore|"]);
        Assert.Contains(errors, error => error.ToString().Contains(why, StringComparison.Ordinal));
    }

    [Fact]
    public void AClassWhosePreviewCutsceneIsMissingIsRefused() =>
        Assert.Contains(Check(s_settings, ["10|1|0.00|UICinemaMask_Open|", "19|1|0.00|CameraTransformRestore|"], ["1000110|9001"]),
            error => error.ToString().Contains("the class's preview cutscene 9001 has no settings row", StringComparison.Ordinal));

    [Fact]
    public void AnAssetIsFoundInAnArchiveWithAnyExtensionOrAmongTheLayouts()
    {
        var archive = new Ostrel.Content.AssetBuild.PackedArchive("props", [("assets/patchresources/prop/known.prefab", new object())]);
        // Prop/Known matches after lower-casing, adding the asset prefix and ignoring .prefab,
        // while the layout path is listed with no extension. Prop/Know must fail, which shows that
        // the whole name is compared and not just its beginning.
        var exists = CutsceneCheck.AssetExists([archive], ["assets/patchresources/ui/prefab/moviescene/banner"]);
        Assert.True(exists("Prop/Known"));
        Assert.True(exists("UI/Prefab/MovieScene/Banner"));
        Assert.False(exists("UI/Prefab/MovieScene/Other"));
        Assert.False(exists("Prop/Know"));
    }
}
