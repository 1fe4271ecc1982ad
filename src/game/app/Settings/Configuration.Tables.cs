using Hearth;
using Ostrel.DataTypes;

namespace Ostrel;

public partial class Configuration
{
    private static readonly Dictionary<BasicOption, int> m_framePairs = [];
    private static readonly Dictionary<BasicOption, Resolution> m_resolutionPairs = [];
    private static readonly Dictionary<BasicOption, CameraEffectOption> m_cameraEffectPairs = [];

    /// <summary>Idle seconds before power saving, by power-sleep level; level 0 never sleeps.</summary>
    private static readonly List<float> m_powerSleepDelayValues = [];

    /// <summary>Graphics quality to the shader detail level it allows.</summary>
    public static readonly Dictionary<int, int> ShaderMaximumLODs = [];

    private static void BuildOptionTables()
    {
        m_framePairs.Clear();
        m_resolutionPairs.Clear();
        m_cameraEffectPairs.Clear();
        m_powerSleepDelayValues.Clear();

        m_framePairs[BasicOption.LOW] = 10;
        m_framePairs[BasicOption.MIDDLE] = 20;
        m_framePairs[BasicOption.HIGH] = 30;
        m_framePairs[BasicOption.VERYHIGH] = 40;

        var row = PhoneRow;
        var aspect = Screen.Width > 0 ? (float)Screen.Height / Screen.Width : 0f;
        m_resolutionPairs[BasicOption.LOW] = ResolutionOfWidth(row.ResolutionLow, aspect);
        m_resolutionPairs[BasicOption.MIDDLE] = ResolutionOfWidth(row.ResolutionMiddle, aspect);
        m_resolutionPairs[BasicOption.HIGH] = ResolutionOfWidth(row.ResolutionHigh, aspect);
        m_resolutionPairs[BasicOption.VERYHIGH] = ResolutionOfWidth(row.ResolutionHigh, aspect);

        m_cameraEffectPairs[BasicOption.LOW] = CameraEffectOption.LOW_ANDROID;
        m_cameraEffectPairs[BasicOption.MIDDLE] = CameraEffectOption.MIDDLE_ANDROID;
        m_cameraEffectPairs[BasicOption.HIGH] = CameraEffectOption.HIGH_ANDROID;
        m_cameraEffectPairs[BasicOption.VERYHIGH] = CameraEffectOption.VERYHIGH_ANDROID;

        m_powerSleepDelayValues.AddRange([float.PositiveInfinity, 60f, 180f, 600f]);
    }

    private static Resolution ResolutionOfWidth(int width, float aspect) => new(width, (int)(width * aspect));

    /// <summary>The device-model row that gives the defaults; the tables must have loaded.</summary>
    private static ClientConfigMobileModelData PhoneRow =>
        ClientConfigMobileModelTable.instance.Data
        ?? throw new InvalidOperationException("The device settings need the device model table, which has not loaded.");

    /// <summary>Frames per second of a preset; one without an entry keeps the present target.</summary>
    public static int GetFrameForOption(BasicOption option)
    {
        if (m_framePairs.TryGetValue(option, out var frames))
            return frames;
        Debug.LogErrorFormat("'{0}' is not supported frame option", option);
        return Quality.TargetFrameRate;
    }

    /// <summary>The resolution of a preset; one without an entry keeps the screen's present size.</summary>
    public static Resolution GetResolutionForOption(BasicOption option)
    {
        if (m_resolutionPairs.TryGetValue(option, out var resolution))
            return resolution;
        Debug.LogErrorFormat("'{0}' is not supported resolution option", option);
        return new Resolution(Screen.Width, Screen.Height, Screen.RefreshRate);
    }

    public static CameraEffectOption GetCameraEffectOption()
    {
        if (m_cameraEffectPairs.TryGetValue(m_cameraEffect, out var option))
            return option;
        Debug.LogErrorFormat("'{0}' is not supported camera effect option", m_cameraEffect);
        return CameraEffectOption.HIGH_ANDROID;
    }

    /// <summary>Idle seconds before power saving at a power-sleep level; +infinity for never.</summary>
    public static float PowerSleepDelay(int level) =>
        level >= 0 && level < m_powerSleepDelayValues.Count ? m_powerSleepDelayValues[level] : float.PositiveInfinity;
}
