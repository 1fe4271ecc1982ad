using Hearth;
using Hearth.Graph;
using Hearth.Rendering;

/// <summary>Switches every light under the object, inactive ones included, when its switch value changes.</summary>
[Authored]
public class LightSwitch : Behaviour
{
    /// <summary>Not used by the switching.</summary>
    public bool m_isRealtimeLight = true;

    public bool m_lightSwitch;

    private bool m_preLightSwitch = true;

    protected override void Update()
    {
        if (m_lightSwitch == m_preLightSwitch)
            return;
        m_preLightSwitch = m_lightSwitch;
        foreach (var light in SceneObject.GetComponentsInChildren<Light>(includeInactive: true))
        {
            light.SceneObject.SetActive(m_lightSwitch);
            light.Enabled = m_lightSwitch;
        }
    }
}
