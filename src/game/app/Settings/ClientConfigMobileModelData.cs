namespace Ostrel.DataTypes;

/// <summary>
/// The device defaults of one phone model: the text its model name contains, the frame, quality and effect presets,
/// the share of other players shown, and the screen widths of the three resolution presets in pixels.
/// </summary>
[Table("TBL_CLIENT_CONFIG_MOBILE_MODEL")]
public class ClientConfigMobileModelData
{
    public ClientConfigMobileModelData()
    {
    }

    public ClientConfigMobileModelData(string deviceModel, int frame, int graphicsQuality, int effect, int visiblePlayerPercent,
        int resolutionHigh, int resolutionMiddle, int resolutionLow)
    {
        DeviceModel = deviceModel;
        Frame = frame;
        GraphicsQuality = graphicsQuality;
        Effect = effect;
        VisiblePlayerPercent = visiblePlayerPercent;
        ResolutionHigh = resolutionHigh;
        ResolutionMiddle = resolutionMiddle;
        ResolutionLow = resolutionLow;
    }

    /// <summary>Looked for in the device's model name, in any letter case; empty matches every device.</summary>
    [CSVFieldInfo("DeviceModel")]
    public string DeviceModel { get; set; } = "";

    /// <summary>A <see cref="Configuration.BasicOption"/>.</summary>
    [CSVFieldInfo("Frame")]
    public int Frame { get; set; }

    /// <summary>A <see cref="Configuration.BasicOption"/>.</summary>
    [CSVFieldInfo("GraphicsQuality")]
    public int GraphicsQuality { get; set; }

    /// <summary>A <see cref="Configuration.EffectOption"/>.</summary>
    [CSVFieldInfo("Effect")]
    public int Effect { get; set; }

    [CSVFieldInfo("VisiblePlayerPercent")]
    public int VisiblePlayerPercent { get; set; }

    /// <summary>Width of the HIGH and VERYHIGH presets.</summary>
    [CSVFieldInfo("ResolutionHigh")]
    public int ResolutionHigh { get; set; }

    [CSVFieldInfo("ResolutionMiddle")]
    public int ResolutionMiddle { get; set; }

    [CSVFieldInfo("ResolutionLow")]
    public int ResolutionLow { get; set; }

    public ClientConfigMobileModelData Copy() =>
        new(DeviceModel, Frame, GraphicsQuality, Effect, VisiblePlayerPercent, ResolutionHigh, ResolutionMiddle, ResolutionLow);
}
