using Hearth;

namespace Ostrel;

/// <summary>What an asynchronous UI creation handed over, as the screen class a caller wants.</summary>
internal static class LoadedUI
{
    public static T? As<T>(object? loaded) where T : Component => loaded switch
    {
        T screen when screen.IsAlive() => screen,
        Component component when component.IsAlive() => component.GetComponent<T>(),
        SceneObject node when node.IsAlive() => node.GetComponent<T>(),
        _ => null,
    };
}
