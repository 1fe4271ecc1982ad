/*
 * Switches one rain object on and off. CreateRain copies the template, gives its script a camera
 * and full intensity, and hangs it under this object; the script's own updates then start the
 * particles. If rain is already alive, the call only destroys it, whatever quality was asked for.
 */
using Hearth;
using Hearth.Rendering;

namespace Ostrel.Weather;

/// <summary>Makes rain at run time from the template "Weather/RainPrefab"; a second call takes it away again.</summary>
public class WeatherManager : SingletonBehaviour<WeatherManager>
{
    public const string RAIN_TEMPLATE = "Weather/RainPrefab";

    public enum Quality
    {
        HIGH = 0,
        LOW = 1,
    }

    public Camera? m_camera;

    public SceneObject? m_rain;

    public WeatherFallingParticleKorvoScript? m_rainScript;

    public void CreateRain(Quality quality)
    {
        if (!m_camera.IsAlive())
            m_camera = Camera.Main;
        if (m_rain.IsAlive())
        {
            DestroyAll();
            return;
        }
        var template = GameResourceManager.LoadAsset<SceneObject>(RAIN_TEMPLATE);
        if (!template.IsAlive())
            return;
        m_rain = EngineObject.Instantiate(template!);
        m_rainScript = m_rain.GetComponent<WeatherFallingParticleKorvoScript>();
        if (m_rainScript.IsAlive())
        {
            m_rainScript!.Camera = m_camera;
            // Low quality drops the mist; the field is cleared too, so the script no longer emits
            // to or moves that system.
            if (quality == Quality.LOW && m_rainScript.MistParticleSystem.IsAlive())
            {
                EngineObject.Destroy(m_rainScript.MistParticleSystem!.SceneObject);
                m_rainScript.MistParticleSystem = null;
            }
            m_rainScript.Intensity = 1f;
        }
        m_rain.Transform.SetParent(Transform, worldPositionStays: false);
    }

    public void DestroyAll()
    {
        // Cleared even when there is no rain, so the next CreateRain takes the main camera of that
        // moment.
        m_camera = null;
        if (!m_rain.IsAlive())
            return;
        m_rainScript = null;
        EngineObject.Destroy(m_rain);
    }
}
