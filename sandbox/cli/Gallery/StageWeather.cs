using Hearth;
using Ostrel.Weather;

namespace Ostrel.Cli.Gallery;

/// <summary>
/// The weather of a scene that the gallery stages a layout or a model in. Those pictures show a screen or a figure, and
/// drops or flakes falling across them read as marks on it, so the staging puts the scene's falling weather out; the
/// pictures of the scenes themselves keep theirs.
/// </summary>
internal static class StageWeather
{
    /// <summary>Switches off every falling weather of the scenes loaded, with its particles.</summary>
    public static void PutOut()
    {
        foreach (var weather in SceneObject.FindComponents<WeatherFallingParticleKorvoScript>())
            weather.SceneObject.SetActive(false);
    }
}
