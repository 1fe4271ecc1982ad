using Hearth;
using Ostrel.DataTypes;
using Ostrel.Platform;

namespace Ostrel.Tests.App.Settings;

/// <summary>A headless device with a chosen phone-model row and the device settings started on an empty store.</summary>
public abstract class SettingsTest : EngineTest, IDisposable
{
    /// <summary>The model row every test device matches: frame MIDDLE, quality HIGH, effect LOW, 40 % of players.</summary>
    protected static readonly ClientConfigMobileModelData Phone = new("headless", 1, 2, 2, 40, 1920, 1280, 960);

    private readonly PlatformConfiguration m_device = PlatformConfigurationInstance.platformConfiguration;

    protected SettingsTest()
    {
        Device = new FakeDevice();
        PlatformConfigurationInstance.platformConfiguration = Device;
        ClientConfigMobileModelTable.instance.Clear();
        TableHelper.WriteBinary(new List<ClientConfigMobileModelData>
        {
            new("fallback", 0, 0, 0, 10, 1280, 960, 720),
            new("", 3, 3, 3, 100, 1, 1, 1),
            Phone,
        });
        ClientConfigMobileModelTable.instance.LoadPool();
    }

    protected FakeDevice Device { get; }

    void IDisposable.Dispose() => DisposeSettings();

    protected void DisposeSettings()
    {
        PlatformConfigurationInstance.platformConfiguration = m_device;
        ClientConfigMobileModelTable.instance.Clear();
        UserDataStorage.BattleInfo.PlayType.Clear();
        Dispose();
    }

    /// <summary>The store as the next start reads it: written to the data folder and loaded afresh.</summary>
    protected static int StoredInt(string key)
    {
        Configuration.Flush();
        return Preferences.GetInt(key, int.MinValue);
    }

    /// <summary>A device whose brightness a test sets; a phone unless told it is a desktop.</summary>
    protected sealed class FakeDevice : PlatformConfiguration
    {
        public float Brightness { get; set; } = 0.6f;

        public List<float> Written { get; } = [];

        public override void SetBrightness(float brightness) => Written.Add(brightness);

        public override float GetBrightness() => Brightness;

        public override float GetBatteryLevel(out bool charging)
        {
            charging = false;
            return 1f;
        }

        public override long GetFreeSpace() => long.MaxValue;

        public override void SetText(string str)
        {
        }
    }
}
