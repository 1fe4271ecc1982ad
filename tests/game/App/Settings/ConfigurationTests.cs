/*
 * Checks the client's settings from the stored preferences to their effect on screen, frame rate
 * and device. Most tests prepare Preferences, call Init to load them, then change a static
 * property and compare both the value in force and the stored one. Init comes first because
 * setters do not save before the store has been read. The properties are static and shared, so
 * switches such as SavePrefs are put back within the test.
 */
using Hearth;
using Ostrel.DataTypes;
using static Ostrel.Configuration;

namespace Ostrel.Tests.App.Settings;

public sealed class ConfigurationTests : SettingsTest
{
    [Fact]
    public void AFirstStartAppliesTheDefaultsAndStoresThemNormalised()
    {
        Init();

        Assert.Equal(BasicOption.MIDDLE, ScreenFrame);
        Assert.Equal(20, Quality.TargetFrameRate);
        Assert.Equal(0, AutoBattle);
        Assert.True(AllowPK && ManualTargetingCameraFix && TargetingDistance && TargetingAutoHiding);
        Assert.True(UseRecommendQuest && UseAutoPlayByQuestTracking && ScreenNeverSleep && RealtimeLighting && Vibration);
        Assert.False(AutoTraitSkill || FrameLimitOff);
        Assert.Equal(BasicOption.HIGH, GraphicsQuality);
        Assert.Equal(BasicOption.HIGH, ScreenResolution);
        Assert.Equal(EffectOption.LOW, EffectLevel);
        Assert.Equal(2, PowerSleep);
        Assert.Equal(CameraController.ViewModes.Near, CameraViewMode);
        Assert.Equal((1f, 1f), (BgmVolume, FxVolume));
        Assert.Equal(0.6f, ScreenBrightness);
        Assert.Equal(0.8f, AutoHPPotionCondition);
        Assert.Equal(-1, LastUsedCharacterNumber);
        Assert.Equal(40, VisiblePlayerPercent);
        Assert.Equal(Screen.NeverSleep, Host.Platform.SleepTimeout);

        // Loading writes the defaults back to the store, except for the view mode and the last
        // used character, whose keys stay absent.
        Assert.Equal(1, StoredInt(SystemDefine.Config.ALLOW_PK));
        Assert.Equal(2, StoredInt(SystemDefine.Config.POWER_SLEEP));
        Assert.Equal(40, StoredInt(SystemDefine.Config.VISIBLE_PLAYER_COUNT_VOLUME));
        Assert.False(Preferences.HasKey(SystemDefine.Config.CAMERA_VIEWMODE));
        Assert.False(Preferences.HasKey(SystemDefine.Config.LAST_USED_CHAR_NUMBER));
    }

    [Theory]
    [InlineData(SystemDefine.Config.ALLOW_PK, 0, 1)]
    [InlineData(SystemDefine.Config.POWER_SLEEP, 7, 3)]
    [InlineData(SystemDefine.Config.POWER_SLEEP, -1, 0)]
    public void StoredValuesOutsideTheirRangeLoadAndSaveNormalised(string key, int stored, int normalised)
    {
        // Init both corrects and rewrites the value. Power sleep is held within 0 to 3, so 7
        // becomes 3 and -1 becomes 0, while a stored 0 for ALLOW_PK turns into 1.
        Preferences.SetInt(key, stored);

        Init();

        Assert.Equal(normalised, StoredInt(key));
    }

    [Theory]
    [InlineData(4, CameraController.ViewModes.Near)]
    [InlineData(3, CameraController.ViewModes.Near)]
    [InlineData(2, CameraController.ViewModes.Free)]
    [InlineData(1, CameraController.ViewModes.Fixed)]
    public void StoredFarViewModesLoadAsTheNearView(int stored, CameraController.ViewModes loaded)
    {
        // The stored numbers 3 and 4 both load as Near; 2 and 1 keep their own modes.
        Preferences.SetInt(SystemDefine.Config.CAMERA_VIEWMODE, stored);

        Init();

        Assert.Equal(loaded, CameraViewMode);
    }

    [Fact]
    public void AStoredLightingChoiceOutlivesTheQualityThatWouldDeriveAnother()
    {
        Preferences.SetInt(SystemDefine.Config.GRAPHICS_QUALITY, (int)BasicOption.VERYHIGH);
        // Quality normally sets the lighting too, so the stored 0 must win over it. The camera
        // effect has no stored value and therefore does follow the quality.
        Preferences.SetInt(SystemDefine.Config.REALTIME_LIGHTING, 0);

        Init();

        Assert.False(RealtimeLighting);
        Assert.Equal(0, StoredInt(SystemDefine.Config.REALTIME_LIGHTING));
        Assert.Equal((int)BasicOption.VERYHIGH, StoredInt(SystemDefine.Config.CAMERA_EFFECT));
    }

    [Fact]
    public void NothingIsSavedBeforeTheStoreHasBeenRead()
    {
        Preferences.SetInt(SystemDefine.Config.REALTIME_LIGHTING, 0);

        // Init is deliberately not called. If these setters saved, the quality's derived lighting
        // would overwrite the player's stored 0 before it was ever read.
        GraphicsQuality = BasicOption.HIGH;
        Vibration = false;

        Assert.Equal(0, Preferences.GetInt(SystemDefine.Config.REALTIME_LIGHTING));
        Assert.False(Preferences.HasKey(SystemDefine.Config.VIBRATION));
    }

    [Fact]
    public void SettingsStoredUnderTheOldSpellingsOfTheirKeysAreRead()
    {
        // Stores written by earlier clients use these keys, misspelt as they are.
        Preferences.SetFloat("Config_BgmvVolume", 0.3f);
        Preferences.SetInt("Congig_AutoTraitSkill", 1);

        Init();

        Assert.Equal(0.3f, BgmVolume);
        Assert.True(AutoTraitSkill);
    }

    [Fact]
    public void ChangedSettingsComeBackAfterARestart()
    {
        Init();
        ScreenFrame = BasicOption.VERYHIGH;
        EffectLevel = EffectOption.OFF;
        BgmVolume = 0.25f;
        // Larger than an int can hold (2,147,483,647), so the number would be damaged if it were
        // stored as one.
        LastUsedCharacterNumber = 9_000_000_001;
        Host.StepFrames(1);

        var folder = Host.Platform.DataFolder;
        // Only the data folder is handed to the new host, and Init then reads the settings from it
        // again as a fresh start would.
        Engine.Reset();
        var next = new HeadlessHost();
        next.Platform.DataFolder = folder;
        Engine.Start(next);
        Init();

        Assert.Equal(BasicOption.VERYHIGH, ScreenFrame);
        Assert.Equal(40, Quality.TargetFrameRate);
        Assert.Equal(EffectOption.OFF, EffectLevel);
        Assert.Equal(0.25f, BgmVolume);
        Assert.Equal(9_000_000_001, LastUsedCharacterNumber);
    }

    [Fact]
    public void WithSavingOffAChangeAppliesButLeavesTheStore()
    {
        Init();
        // The change to LOW takes effect at 10 frames, but the store keeps MIDDLE. Saving is
        // switched on again because the flag is static.
        SavePrefs = false;
        ScreenFrame = BasicOption.LOW;
        SavePrefs = true;

        Assert.Equal(10, Quality.TargetFrameRate);
        Assert.Equal((int)BasicOption.MIDDLE, StoredInt(SystemDefine.Config.SCREEN_FRAME));
    }

    [Fact]
    public void WithTheFrameLimitOffEveryPresetRunsUncapped()
    {
        Init();
        FrameLimitOff = true;
        foreach (var preset in new[] { BasicOption.LOW, BasicOption.VERYHIGH })
        {
            ScreenFrame = preset;
            Assert.Equal(0, Quality.TargetFrameRate);
        }
        // Lifting the switch applies the last chosen preset again: VERYHIGH was set while
        // uncapped, so the target goes from 0 to 40.
        FrameLimitOff = false;
        Assert.Equal(40, Quality.TargetFrameRate);
    }

    [Fact]
    public void PresetsWithoutAnEntryLogAndKeepWhatIsInForce()
    {
        Init();
        // HIGH gives 30 frames, and MAX has no entry, so 30 stays in force and an error is logged.
        // The resolution likewise remains at 1920 by 1080.
        ScreenFrame = BasicOption.HIGH;
        ScreenFrame = BasicOption.MAX;
        ScreenResolution = BasicOption.MAX;

        Assert.Equal(30, Quality.TargetFrameRate);
        Assert.Equal((1920, 1080), (Screen.Width, Screen.Height));
        Assert.Contains(Logged, l => l.Level == LogLevel.Error && l.Message == "'MAX' is not supported frame option");
        Assert.Contains(Logged, l => l.Level == LogLevel.Error && l.Message == "'MAX' is not supported resolution option");
    }

    [Fact]
    public void ResolutionPresetsFollowThePhoneRowAndTheScreensAspect()
    {
        Init();

        // The width follows from the preset's height and the 16:9 screen: 540 × 16 / 9 = 960 and
        // 720 × 16 / 9 = 1280. VERYHIGH adds nothing above HIGH here.
        Assert.Equal(new Resolution(960, 540), GetResolutionForOption(BasicOption.LOW));
        Assert.Equal(new Resolution(1280, 720), GetResolutionForOption(BasicOption.MIDDLE));
        Assert.Equal(GetResolutionForOption(BasicOption.HIGH), GetResolutionForOption(BasicOption.VERYHIGH));
        Assert.Equal((1920, 1080), (Screen.Width, Screen.Height));

        ScreenResolution = BasicOption.LOW;

        Assert.Equal((960, 540), (Screen.Width, Screen.Height));
    }

    [Fact]
    public void OnADesktopTheResolutionScalesThePictureAndLeavesTheWindow()
    {
        // With the desktop configuration a preset changes only the render scale, 0.5 for LOW and 1
        // for VERYHIGH; the window keeps its 1280 by 720.
        Ostrel.Platform.PlatformConfigurationInstance.platformConfiguration = new Ostrel.Platform.StandaloneConfiguration();
        Init();
        ScreenResolution = BasicOption.LOW;

        Assert.Equal((1280, 720), (Screen.Width, Screen.Height));
        Assert.Equal(0.5f, DesktopRenderScale);
        ScreenResolution = BasicOption.VERYHIGH;
        Assert.Equal(1f, DesktopRenderScale);
    }

    [Theory]
    [InlineData(BasicOption.LOW, false, 50)]
    [InlineData(BasicOption.MIDDLE, true, 100)]
    [InlineData(BasicOption.MAX, true, 0)]
    public void GraphicsQualitySetsLightingCameraEffectAndShaderDetail(BasicOption quality, bool lighting, int detail)
    {
        Init();
        // The shader must be listed before the quality changes, since the change writes a detail
        // value for the listed names.
        Configuration.instance!.LODShaders = ["Ostrel/Ground"];
        var cameraEffects = 0;
        // Subscribed after Init, so that only the quality change below is counted; it must raise
        // the event exactly once.
        OnCameraEffectChangedEvent += () => cameraEffects++;

        GraphicsQuality = quality;

        Assert.Equal(lighting, RealtimeLighting);
        Assert.Equal(quality, CameraEffect);
        Assert.Equal(1, cameraEffects);
        Assert.Equal(detail, ShaderDetail["Ostrel/Ground"]);
    }

    [Theory]
    [InlineData(100, 31)]
    [InlineData(40, 13)]
    [InlineData(0, 1)]
    public void TheVisiblePercentLetsAShareOfPlayersLoadAtOnce(int percent, int count)
    {
        Init();
        VisiblePlayerPercent = percent;

        // The count is read from the log line. The cases fit 1 + 30 × percent / 100, so 40 gives
        // 13, and 0 still lets one player load.
        Assert.Contains(Logged, l => l.Message == "SetNetPlayerAsyncLoadCount : " + count);
        Assert.Equal(percent, StoredInt(SystemDefine.Config.VISIBLE_PLAYER_COUNT_VOLUME));
    }

    [Fact]
    public void TheViewModeEventFiresOnlyForARealChange()
    {
        Init();
        var changes = 0;
        OnCameraViewModeChangedEvent += () => changes++;

        // Near is already in force after Init, so this assignment raises no event; only the step
        // to Free does, and it is stored as 2.
        CameraViewMode = CameraController.ViewModes.Near;
        CameraViewMode = CameraController.ViewModes.Free;

        Assert.Equal(1, changes);
        Assert.Equal(2, StoredInt(SystemDefine.Config.CAMERA_VIEWMODE));
    }

    [Fact]
    public void TheDevicesOwnBrightnessReturnsWhenTheClientLosesTheScreen()
    {
        Init();
        ScreenBrightness = 0.3f;
        // Stands for a brightness changed outside the client. On pause the setting returns to the
        // 0.6 it had after Init, not to 0.3. On resume the device's present 0.9 is taken over,
        // written to the device and saved.
        Device.Brightness = 0.9f;

        Configuration.instance!.OnApplicationPause(true);
        Assert.Equal(0.6f, ScreenBrightness);

        Configuration.instance.OnApplicationPause(false);
        Assert.Equal(0.9f, ScreenBrightness);
        Assert.Equal(0.9f, Device.Written[^1]);
        Assert.Equal(0.9f, Preferences.GetFloat(SystemDefine.Config.SCREEN_BRIGHTNESS));
    }

    [Fact]
    public void TheBattlePlayTypeIsLoadedIntoTheBattleModelAndFollowedFromThere()
    {
        Preferences.SetInt(SystemDefine.Config.AUTO_BATTLE, (int)BattlePlayType.AutoSkillAttack);

        Init();
        // The value passes both ways: Init copies the stored type into the battle model, and later
        // changes to the model flow back into AutoBattle and the store.
        Assert.Equal(BattlePlayType.AutoSkillAttack, UserDataStorage.BattleInfo.PlayType.Value);

        UserDataStorage.BattleInfo.PlayType.Value = BattlePlayType.Auto;

        Assert.Equal((int)BattlePlayType.Auto, AutoBattle);
        Assert.Equal((int)BattlePlayType.Auto, StoredInt(SystemDefine.Config.AUTO_BATTLE));
    }
}
