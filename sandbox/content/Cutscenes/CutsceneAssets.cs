using Hearth;
using Hearth.Animation;
using Hearth.Audio;
using Ostrel.Content.AssetBuild;
using Ostrel.Content.Clips;
using Ostrel.Content.Monsters;

namespace Ostrel.Content.Cutscenes;

/// <summary>
/// What the watchman's story loads while it plays: the source its music plays through, a cold colour table for the
/// wolves' approach, the camera's pull-back over the ridge, a wolf's howl and the player's salute.
/// </summary>
public static class CutsceneAssets
{
    public const string ArchiveName = "moviescene_common";
    public const string MusicSource = "Sound/Prefab/MovieSceneBGM";
    public const string MusicKey = Sounds.SoundContent.WatchmanMusic;
    public const string FrostTable = "Effect/Texture/LUT_Frost";
    public const string PullBack = "MovieScene/Camera/Cam_Watchman_PullBack";
    public const string Howl = "MovieScene/Mob/Mob_Wolf_Howl";
    public const string Salute = "MovieScene/Player/Player_Salute";

    public static PackedArchive Archive() => new(ArchiveName,
    [
        (Path(MusicSource, "prefab"), MusicSourceTemplate()),
        (Path(FrostTable, "texture"), Frost()),
        (Path(PullBack, "clip"), PullBackClip()),
        (Path(Howl, "clip"), HowlClip()),
        (Path(Salute, "clip"), SaluteClip()),
    ]);

    private static string Path(string asset, string kind) => AssetContent.Prefix + asset.ToLowerInvariant() + "." + kind;

    private static SceneObject MusicSourceTemplate()
    {
        var root = SceneObject.CreateTemplate("MovieSceneBGM");
        var source = root.AddComponent<AudioSource>();
        source.Loop = true;
        return root;
    }

    /// <summary>The fields' table cooled: colours drained towards grey-blue, shadows a little deeper.</summary>
    private static CpuTexture Frost()
    {
        const int size = 16;
        var table = Ostrel.ImageEffect.LutComponent.GenerateIdentityLut(size);
        table.Name = "lut_frost";
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size * size; x++)
            {
                var c = table.GetPixel(x, y);
                float r = c.R / 255f, g = c.G / 255f, b = c.B / 255f;
                float luma = 0.2126f * r + 0.7152f * g + 0.0722f * b;
                r = luma + (r - luma) * 0.55f - 0.06f;
                g = luma + (g - luma) * 0.55f + 0.01f;
                b = luma + (b - luma) * 0.55f + 0.12f;
                table.SetPixel(x, y, new Color(Math.Clamp(r, 0f, 1f), Math.Clamp(g, 0f, 1f), Math.Clamp(b, 0f, 1f), 1f));
            }
        table.MarkChanged();
        return table;
    }

    /// <summary>The camera rig rises and draws back from where the story's first move leaves it, over a second and a half.</summary>
    private static AnimationClip PullBackClip()
    {
        var clip = new AnimationClip("Cam_Watchman_PullBack") { Length = 1.5f, WrapMode = WrapMode.Once };
        clip.SetCurve("", typeof(Transform), "localPosition.x", new AnimationCurve(new Keyframe(0f, 3f), new Keyframe(1.5f, 3f)));
        clip.SetCurve("", typeof(Transform), "localPosition.y", new AnimationCurve(new Keyframe(0f, 3.5f), new Keyframe(1.5f, 4.6f)));
        clip.SetCurve("", typeof(Transform), "localPosition.z", new AnimationCurve(new Keyframe(0f, 8f), new Keyframe(1.5f, 5.5f)));
        return clip;
    }

    private static AnimationClip HowlClip()
    {
        var clip = BodyMotion.For(BeastMeshes.WolfRig).Roar("Mob_Wolf_Howl", 1.6f);
        clip.WrapMode = WrapMode.Once;
        return clip;
    }

    private static AnimationClip SaluteClip() => CharacterClips.Salute("Player_Salute", 1.4f);
}
