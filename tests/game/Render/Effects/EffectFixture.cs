using Hearth;
using Hearth.Assets;

namespace Ostrel.Tests.Render.Effects;

/// <summary>An effect manager with a resource manager, and effect rows whose templates are built-in resources.</summary>
internal static class EffectFixture
{
    public static EffectManager Manager()
    {
        new SceneObject("Resources").AddComponent<GameResourceManager>();
        var manager = new SceneObject("Effects").AddComponent<EffectManager>();
        EffectManager.InitEventDelegate();
        EffectManager.InitPool();
        return manager;
    }

    /// <summary>Registers rows for the names and a template for each: once-played effects of the given length, or looping ones.</summary>
    public static void Effects(Effect.EffectType type, float length, params string[] names)
    {
        var rows = new List<EffectData>();
        for (int i = 0; i < names.Length; i++)
        {
            rows.Add(new EffectData { Index = i + 1, Name = names[i], PrefabFile = "Prefab/" + names[i] });
            var template = SceneObject.CreateTemplate(names[i]);
            var effect = template.AddComponent<Effect>();
            effect.m_type = type;
            effect.m_length = length;
            BuiltInResources.Register(EffectManager.EFFECT_FOLDER + "Prefab/" + names[i], template);
        }
        EffectDataTable.instance.Fill(rows);
    }

    public static void Reset()
    {
        EffectDataTable.instance.Fill([]);
        EffectExpressionDataTable.instance.SetItems([]);
        EffectManager.InitEventDelegate();
        Configuration.EffectLevel = Configuration.EffectOption.HIGH;
    }
}
