using Hearth.Assets;
using Ostrel.Content.Clips;

namespace Ostrel.Content.AssetBuild;

/// <summary>
/// The sample world's asset archives: which assets each packs, under the in-archive paths the client indexes
/// ("assets/patchresources/" + the path the game asks for).
/// </summary>
public static class AssetContent
{
    public const string Prefix = "assets/patchresources/";

    /// <summary>Every archive of the sample world, in manifest order.</summary>
    public static IReadOnlyList<ArchiveBuilder> Archives() =>
    [
        new ArchiveBuilder("character_common")
            .Add(Prefix + "character/animator/character.controller", CharacterAnimator.Build()),
        new ArchiveBuilder("ui_common")
            .Add(Prefix + "ui/notice/patch_notice.txt", BytesAsset.FromText("patch_notice", "오스트렐의 세계에 오신 것을 환영합니다.")),
    ];
}
