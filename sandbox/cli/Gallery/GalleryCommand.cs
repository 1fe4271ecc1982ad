using Ostrel.Content;
using Ostrel.Content.Layouts;

namespace Ostrel.Cli.Gallery;

/// <summary>
/// <c>gallery [NAME...]</c>: draws every layout (or those whose name contains one of the NAMEs), filled with its sample data, in the
/// real window at 1280 x 720 and at 1920 x 1080, to artifacts/gallery/NAME.png and NAME@1080.png, with a contact sheet
/// of them all. Recipes that the layout build refuses are listed and fail the command; overlaps and cut-off text
/// are listed as warnings under the picture's name. Scenes whose name contains NAME are drawn too, to NAME.png, and so
/// are the monster and boss line-ups in each pose ("monsters-walk", "bosses-death"), and the skills' bursts and buffs' auras
/// at two moments ("effects-spread").
/// </summary>
public static class GalleryCommand
{
    private static readonly (int Width, int Height, string Suffix)[] Sizes = [(1280, 720, ""), (1920, 1080, "@1080")];

    public static int Run(string[] args)
    {
        string[] filters = [.. args.Where(a => !a.StartsWith('-'))];
        if (filters.Length == 0)
            filters = [""];
        var recipes = LayoutCatalog.Everything
            .Where(r => filters.Any(f => r.Name.Contains(f, StringComparison.OrdinalIgnoreCase))).ToList();
        List<string> scenes = [.. filters.SelectMany(SceneShots.Matching).Distinct()];
        List<string> models = [.. filters.SelectMany(ModelShots.Matching).Distinct()];
        if (recipes.Count == 0 && scenes.Count == 0 && models.Count == 0)
        {
            Console.Error.WriteLine($"gallery: no layout, scene or line-up is named like '{string.Join("', '", filters)}'");
            return 2;
        }
        var output = Path.Combine(ContentBuild.RepositoryRoot(), "artifacts", "gallery");
        Directory.CreateDirectory(output);
        var refused = 0;
        var warnings = 0;
        var pictures = new List<(string Name, string Path)>();
        if (scenes.Count > 0)
        {
            var shots = SceneShots.Draw(scenes, output);
            refused += scenes.Count - shots.Count;
            pictures.AddRange(shots);
        }
        if (models.Count > 0)
        {
            var shots = ModelShots.Draw(models, output);
            refused += models.Count - shots.Count;
            pictures.AddRange(shots);
        }
        foreach (var (width, height, suffix) in Sizes)
        {
            if (recipes.Count == 0)
                break;
            var run = GalleryRun.Draw(recipes, width, height, suffix, output);
            refused = Math.Max(refused, run.Refused);
            warnings += run.Warnings;
            if (suffix.Length == 0)
                pictures.AddRange(run.Pictures);
        }
        if (pictures.Count > 0)
        {
            var sheet = Path.Combine(output, "contact-sheet.png");
            ContactSheet.Write(pictures, sheet);
            Console.WriteLine($"gallery: {pictures.Count} picture(s), contact sheet {sheet}");
        }
        if (warnings > 0)
            Console.WriteLine($"gallery: {warnings} warning(s) about overlaps or cut-off text");
        return refused > 0 ? 1 : 0;
    }
}
