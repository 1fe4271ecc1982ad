using Hearth;
using Ostrel.Content.Scenes;
using Ostrel.Driver;

namespace Ostrel.Scenarios.Field;

/// <summary>A client setup that puts one watching behaviour into the sample field each time the field has loaded.</summary>
public abstract class FieldProbe<TWatcher> : IClientSetup where TWatcher : Behaviour
{
    public void Prepare() => Hearth.Scenes.SceneLoaded += OnLoaded;

    private static void OnLoaded(Scene scene)
    {
        if (scene.Name == FieldSample.SceneName)
            new SceneObject(typeof(TWatcher).Name).AddComponent<TWatcher>();
    }
}
