using Hearth.Assets;
using Hearth.UI;
using Hearth;
using Ostrel.Content.Characters;
using Ostrel.Content.Clips;
using Ostrel.Content.CameraRig;
using Ostrel.Content.Scenes;

namespace Ostrel.Content.AssetBuild;

/// <summary>
/// The sample world's asset archives: which assets each packs, under the in-archive paths the client indexes
/// ("assets/patchresources/" + the path the game asks for).
/// </summary>
public static class AssetContent
{
    public const string Prefix = "assets/patchresources/";

    /// <summary>Every archive of the sample world, in manifest order; an archive comes after those it refers to.</summary>
    public static IReadOnlyList<PackedArchive> Archives()
    {
        var character = CharacterAnimator.Build();
        return
        [
            // First: the field's music and the root's mixer refer to its assets.
            Sounds.SoundContent.Archive(),
            new("character_common", [(Prefix + "character/animator/character.controller", character)]),
            FieldSample.Archive(character),
            FieldPass.Archive(),
            FieldArena.Archive(),
            DungeonSanctuary.Archive(),
            WeekdayQuarry.Archive(),
            ClassModels.Archive(character),
            MapTemplates.Archive(),
            CreateCharacterScene.Archive(),
            Monsters.MonsterModels.Archive(),
            Npcs.NpcModels.Archive(character),
            Harvest.HarvestModels.Archive(),
            Effects.EffectTemplates.Archive(),
            Effects.UIEffectTemplates.Archive(),
            Weather.WeatherTemplates.Archive(),
            UICommon(),
            CameraMotions.Archive(),
            Cutscenes.CutsceneAssets.Archive(),
        ];
    }

    /// <summary>The notice text and the sprite every unknown sprite name falls back to.</summary>
    private static PackedArchive UICommon()
    {
        const string atlas = Prefix + "ui/atlas/common.texture";
        var texture = new CpuTexture(2, 2, new byte[2 * 2 * 4]) { Name = atlas };
        return new("ui_common",
        [
            (Prefix + "ui/notice/patch_notice.txt", BytesAsset.FromText("patch_notice", "오스트렐의 세계에 오신 것을 환영합니다.")),
            (atlas, texture),
            (Prefix + "ui/sprite/empty.sprite", Sprite.Whole(texture, "Empty")),
        ]);
    }
}
