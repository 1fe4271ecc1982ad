using Hearth;

namespace Ostrel.Content.Scenes;

/// <summary>
/// The sample field's two outposts, lived in: the east post's tent, fire and wood pile at its far end, ahead of
/// where the contested field's characters start, and the old road fort's tent, banner and crates west of the road,
/// across the river. Each piece stands clear of the tracks from the start to the wolf grounds and up the old road.
/// </summary>
public static class FieldPosts
{
    private static readonly Color32 Canvas = new(150, 112, 64);
    private static readonly Color32 CanvasGrey = new(96, 90, 78);
    private static readonly Color32 FortCloth = new(58, 84, 148);

    public static IEnumerable<FieldProps.Prop> Pieces()
    {
        var look = FieldDressing.Plain;
        yield return FieldDressing.Tent(look, "East Post Tent", 35.5f, 15.5f, 250f, Canvas);
        yield return FieldDressing.CampFire(look, "East Post Fire", 32.6f, 17.2f);
        yield return FieldDressing.WoodPile(look, "East Post Wood Pile", 36.5f, 18.8f, -30f);
        yield return FieldDressing.Tent(look, "Road Fort Tent", -7f, 37.5f, 100f, CanvasGrey);
        yield return FieldDressing.CampBanner(look, "Road Fort Banner", -4f, 35f, FortCloth);
        yield return FieldDressing.Crates(look, "Road Fort Crates", -7.5f, 34.2f, 20f);
    }
}
