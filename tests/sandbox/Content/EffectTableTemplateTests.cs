using Hearth;
using Hearth.Assets;
using Hearth.Particles;
using Hearth.Rendering;
using Ostrel.Content;
using Ostrel.Content.AssetBuild;
using Ostrel.Content.CameraRig;
using Ostrel.Content.Effects;
using Ostrel.Content.Sounds;

namespace Ostrel.Sandbox.Tests.Content;

/// <summary>
/// Every effect that the sample tables name, for a skill's trigger, an attached effect or a buff's aura, has its row in
/// the effect table, and that row's template is in the effect archive with an effect root of the same name that
/// draws something; every sound a skill's trigger names is in the sound catalogue with its clips, and every camera
/// shake it asks for is a jolt the camera's shaker has.
/// </summary>
[Collection(EngineWorldCollection.Name)]
public sealed class EffectTableTemplateTests : IDisposable
{
    private readonly Archive m_archive;

    public EffectTableTemplateTests()
    {
        Engine.Reset();
        m_archive = Archive.Open(EffectTemplates.Archive().Builder().Build(), EffectTemplates.ArchiveName);
    }

    public void Dispose()
    {
        Archive.UnloadAll(true);
        Engine.Reset();
    }

    private static string[] Table(string name) =>
        File.ReadAllLines(Path.Combine(ContentBuild.RepositoryRoot(), "sandbox", "content", "tables", name + ".txt"));

    /// <summary>The non-empty values of one column of a table.</summary>
    private static IEnumerable<string> Column(string table, string column)
    {
        var lines = Table(table);
        int at = Array.IndexOf(lines[0].Split('|'), column);
        Assert.True(at >= 0, $"{table} has no column {column}");
        return lines.Skip(1).Where(l => l.Length > 0).Select(l => l.Split('|')[at]).Where(v => v.Length > 0);
    }

    [Fact]
    public void EveryNamedEffectHasARowAndATemplateThatDraws()
    {
        var named = Column("TBL_SKILL_TRIGGER_EFFECT", "EffectAssetName")
            .Concat(Column("TBL_EFFECT_ATTACH", "EffectAssetName"))
            .Concat(Column("TBL_BUFF", "effect"))
            .Distinct().ToList();
        Assert.Contains("FX_Buff_Protect", named);
        Assert.Contains("FX_Thunder_01", named);
        var rows = Table("TBL_EFFECT").Skip(1).Where(l => l.Length > 0).Select(l => l.Split('|')).ToDictionary(r => r[1], r => r[2]);
        var faults = new List<string>();
        foreach (var name in named)
        {
            if (!rows.TryGetValue(name, out var prefab))
            {
                faults.Add(name + ": no row in the effect table");
                continue;
            }
            var path = AssetContent.Prefix + ("Effect/" + prefab).ToLowerInvariant() + ".prefab";
            var template = m_archive.LoadAsset<SceneObject>(path);
            if (template is null)
                faults.Add($"{name}: no template at {path}");
            else if (template.Name != name || template.GetComponent<Effect>() is null)
                faults.Add($"{name}: the template's root is {template.Name}, with no effect of that name");
            else if (template.GetComponentsInChildren<ParticleSystemRenderer>(true).Length + template.GetComponentsInChildren<MeshRenderer>(true).Length == 0)
                faults.Add(name + ": the template draws nothing");
        }
        Assert.Empty(faults);
    }

    [Fact]
    public void EverySkillSoundAndShakeIsThere()
    {
        var keys = Column("TBL_SKILL_TRIGGER_SOUND", "Key").Distinct().ToList();
        Assert.Contains("SFX#Skill#Thunder", keys);
        var catalogue = SoundContent.Catalogue.ToDictionary(item => item.Key);
        var clips = SoundContent.Archive().Assets.Select(a => a.Path).ToHashSet();
        var faults = new List<string>();
        foreach (var key in keys)
        {
            if (!catalogue.TryGetValue(key, out var item))
                faults.Add(key + ": not in the sound catalogue");
            else if (item.Clips.Length == 0)
                faults.Add(key + ": no clips");
            else
                faults.AddRange(item.Clips.Where(c => !clips.Contains(AssetContent.Prefix + "sound/" + c + ".clip")).Select(c => $"{key}: no clip {c}"));
        }
        // The shake's power picks the shaker's jolt: 2 the stronger, anything else the lighter.
        var shaker = CameraMotions.Shaker();
        var states = shaker.Layers[0].StateMachine.States.Select(s => s.Name).ToHashSet();
        var shakes = Table("TBL_SKILL_TRIGGER_FUNC").Skip(1).Select(l => l.Split('|')).Where(r => r.Length > 4 && r[3] == "CamShake").ToList();
        Assert.NotEmpty(shakes);
        foreach (var row in shakes)
        {
            var state = row[4].Contains("power:2", StringComparison.Ordinal) ? "CamShake02" : "CamShake01";
            if (!states.Contains(state) || !shaker.Parameters.Exists(p => p.Name == state))
                faults.Add($"skill {row[0]}: the shaker has no {state}");
        }
        Assert.Empty(faults);
    }

    [Theory]
    [InlineData("FX_Buff_Protect")]
    [InlineData("FX_Buff_Revive")]
    public void ABuffsAuraKeepsShowingUntilTheBuffTakesItAway(string name)
    {
        var template = m_archive.LoadAsset<SceneObject>(AssetContent.Prefix + "effect/prefab/" + name.ToLowerInvariant() + ".prefab")!;
        var effect = template.GetComponent<Effect>()!;
        Assert.Equal(Effect.EffectType.Loop, effect.m_type);
        Assert.NotEmpty(effect.ParticleSystem);
        Assert.All(effect.ParticleSystem, system =>
        {
            Assert.True(system.Main.Loop);
            Assert.True(system.Emission.RateOverTime.Constant > 0f);
        });
    }

    /// <summary>
    /// Each skill's burst, the blows' hits and a beast's blood, as packed, draw at least one layer in a shape of their own
    /// rather than round dots, no layer in bare squares, and every layer they play fades out before it ends, drawn-out
    /// layers keeping their length.
    /// </summary>
    [Fact]
    public void EveryBurstIsShapedAndFadesOut()
    {
        var faults = new List<string>();
        foreach (var name in EffectTemplates.SkillLooks.Select(look => look.Name).Append("FX_Hit_01").Append("FX_Hit_02").Append("FX_Blood"))
        {
            var effect = m_archive.LoadAsset<SceneObject>(AssetContent.Prefix + "effect/prefab/" + name.ToLowerInvariant() + ".prefab")!.GetComponent<Effect>()!;
            var renderers = effect.ParticleSystem.Select(system => system.GetComponent<ParticleSystemRenderer>()!).ToList();
            if (!renderers.Exists(r => r.SharedMaterial?.MainTexture?.Name.StartsWith("fx_shape_", StringComparison.Ordinal) == true))
                faults.Add(name + ": no layer in a shape");
            faults.AddRange(renderers.Where(r => r.SharedMaterial?.MainTexture is null).Select(r => $"{name}/{r.Name}: drawn in squares"));
            foreach (var system in effect.ParticleSystem)
            {
                var fade = system.ColorOverLifetime;
                if (!fade.Enabled || fade.Color.Evaluate(1f).A > 0.01f)
                    faults.Add($"{name}/{system.Name}: does not fade out");
            }
            faults.AddRange(renderers.Where(r => r.RenderMode == ParticleSystemRenderMode.Stretch && r.LengthScale + r.VelocityScale <= 0f)
                .Select(r => $"{name}/{r.Name}: drawn out to no length"));
        }
        Assert.Empty(faults);
    }
}
