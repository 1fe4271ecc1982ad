using Hearth;
using Hearth.Rendering;

namespace Ostrel.Weather;

/// <summary>Links a weather object placed in a scene to the camera it falls in front of (the main camera by default).</summary>
[Hearth.Graph.Authored]
public class WeatherKorvoScript : Behaviour
{
    public Camera? Camera;

    public SceneObject? Rain;

    /// <summary>Found on <see cref="Rain"/> at start.</summary>
    public WeatherFallingParticleKorvoScript? RainScript { get => m_rainScript; set => m_rainScript = value; }

    private WeatherFallingParticleKorvoScript? m_rainScript;

    protected override void Start()
    {
        if (!Camera.IsAlive())
            Camera = Hearth.Rendering.Camera.Main;
        RainScript = Rain.IsAlive() ? Rain!.GetComponent<WeatherFallingParticleKorvoScript>() : null;
        if (RainScript.IsAlive())
            RainScript!.Camera = Camera;
    }
}
