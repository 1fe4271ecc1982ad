/*
 * Checks a MainCameraSwitch built from bare scene objects: which paired cameras it activates, tags
 * and reports as current, and how it handles effects, culling masks and a borrowed look-up
 * texture. NewCamera supplies cameras that carry both effect components, and NewSwitch hands them
 * to the switch as option pairs. The tests then call the switch directly and read the outcome from
 * the cameras and their effect settings. No frames are stepped, so what is asserted must hold as
 * soon as each call returns.
 */
using Hearth;
using Hearth.Physics;
using Ostrel.ImageEffect;

namespace Ostrel.Tests.Render.Camera;

/// <summary>The main camera switch picks the device family's cameras, switches effects by quality and owns the culling masks.</summary>
public sealed class CameraSwitchTests : EngineTest
{
    private static Hearth.Rendering.Camera NewCamera(string name)
    {
        var camera = new SceneObject(name).AddComponent<Hearth.Rendering.Camera>();
        camera.SceneObject.AddComponent<CameraPostProcessingUber>();
        camera.SceneObject.AddComponent<BloomKorvo>();
        return camera;
    }

    /// <summary>
    /// The holder stays inactive until the pairs are in place, so the switch first becomes active
    /// with its full list. Called without pairs, this gives a switch with an empty list.
    /// </summary>
    private static MainCameraSwitch NewSwitch(params (Configuration.CameraEffectOption Option, Hearth.Rendering.Camera Camera)[] pairs)
    {
        var holder = new SceneObject("Main Camera");
        holder.SetActive(false);
        var cameraSwitch = holder.AddComponent<MainCameraSwitch>();
        foreach (var (option, camera) in pairs)
            cameraSwitch.m_cameraPairs.Add(new MainCameraSwitch.CameraPair { Option = option, Camera = camera });
        holder.SetActive(true);
        return cameraSwitch;
    }

    [Fact]
    public void TheDeviceFamilysCamerasAreActiveAndTheLastIsCurrent()
    {
        var android = NewCamera("Android");
        var ios = NewCamera("iOS");
        var second = NewCamera("Android 2");
        // The iOS pair sits between the two Android ones, so the choice has to go by device family
        // and not by position in the list.
        var cameraSwitch = NewSwitch((Configuration.CameraEffectOption.MIDDLE_ANDROID, android),
            (Configuration.CameraEffectOption.MIDDLE_IOS, ios), (Configuration.CameraEffectOption.HIGH_ANDROID, second));
        Assert.Equal(2, cameraSwitch.GetCurrentCameraQuality());
        Assert.True(android.SceneObject.ActiveSelf && second.SceneObject.ActiveSelf);
        Assert.False(ios.SceneObject.ActiveSelf);
        Assert.Equal(("MainCamera", "Untagged"), (android.SceneObject.Tag, ios.SceneObject.Tag));
        Assert.Same(second, cameraSwitch.Current);
    }

    [Fact]
    public void QualityZeroSwitchesEveryEffectOffAndTheNewCameraTakesTheOldOnesPlace()
    {
        var camera = NewCamera("Android");
        var cameraSwitch = NewSwitch((Configuration.CameraEffectOption.HIGH_ANDROID, camera));
        var uber = camera.SceneObject.GetComponent<CameraPostProcessingUber>()!;
        var raised = new List<string>();
        // Subscribing after NewSwitch keeps the events of the switch's own activation out of the
        // list, which then records just the explicit call below.
        MainCameraSwitch.OnMainWillCameraChange += c => raised.Add("will " + c.Name);
        MainCameraSwitch.OnMainCameraChangedEvent += c => raised.Add("changed " + c.Name);
        cameraSwitch.OnCameraEffectChanged();
        // With a single pair the outgoing and incoming camera are the same, so both events name
        // it, and "will" must come before "changed".
        Assert.Equal(["will Android", "changed Android"], raised);
        Assert.True(uber.Enabled && uber.Tonemapper.TonemapperSettings.enabled && uber.Lut.LutSettings.enabled);
        // Both operands must be false here: bloom stays off although tonemapping and the look-up
        // are on.
        Assert.False(uber.BloomOpt.BloomOptSettings.enabled || camera.SceneObject.GetComponent<BloomKorvo>()!.Enabled);
        CameraQualityEffects.Apply(camera, 0);
        Assert.False(uber.Enabled || uber.Tonemapper.TonemapperSettings.enabled || uber.Lut.LutSettings.enabled);
    }

    [Fact]
    public void CullingMasksAreStoredAndApplied()
    {
        ProjectLayers.Apply();
        var camera = NewCamera("Android");
        camera.CullingMask = 0b1011;
        var cameraSwitch = NewSwitch((Configuration.CameraEffectOption.HIGH_ANDROID, camera));
        camera.SceneObject.Tag = Hearth.Rendering.Camera.MAIN_CAMERA_TAG;
        // The camera's mask is expected without the UI bit, while the switch keeps the full value
        // it found. The two can therefore differ.
        Assert.Equal(0b1011 & ~(1 << ProjectLayers.UI), camera.CullingMask);
        Assert.Equal(0b1011, cameraSwitch.CullLayerMask);
        // Switching off zeroes the camera's mask but not the stored one, which is how switching on
        // again can bring 0b1011 back.
        cameraSwitch.SetCullingMaskOff(true);
        Assert.Equal(0, camera.CullingMask);
        Assert.Equal(0, cameraSwitch.SetCullingMaskOff(false));
        Assert.Equal(0b1011, camera.CullingMask);
        // This overload only stores the mask. The camera keeps 0b1011 until OnCameraEffectChanged
        // applies the new value.
        cameraSwitch.SetCullingMask(0b1);
        Assert.Equal(0b1011, camera.CullingMask);
        cameraSwitch.OnCameraEffectChanged();
        Assert.Equal(0b1, camera.CullingMask);
        // The overload by name takes effect at once. The expected top bit equals 1 << -1, because
        // C# uses only the low five bits of an int's shift count and so shifts by 31.
        cameraSwitch.SetCullingMask(true, "NoSuchLayer");
        Assert.Equal(1 | int.MinValue, camera.CullingMask);
    }

    [Fact]
    public void ATemporaryLookUpIsRestoredToWhatWasBeforeTheFirst()
    {
        var camera = NewCamera("Android");
        var cameraSwitch = NewSwitch((Configuration.CameraEffectOption.HIGH_ANDROID, camera));
        // The settings are held by reference, so lut.texture shows what the switch writes later.
        var lut = camera.SceneObject.GetComponent<CameraPostProcessingUber>()!.Lut.LutSettings;
        var original = new CpuTexture(1, 1, new byte[4]);
        lut.texture = original;
        cameraSwitch.ChangePostProcessingLUT(new CpuTexture(1, 1, new byte[4]));
        // The second change runs while the first is still in place, so it must not save the first
        // temporary texture as the one to restore.
        cameraSwitch.ChangePostProcessingLUT(new CpuTexture(1, 1, new byte[4]));
        Assert.NotSame(original, lut.texture);
        cameraSwitch.RestorePostProcessingLUT();
        Assert.Same(original, lut.texture);
        Assert.False(cameraSwitch.IsLutModified);
    }

    [Fact]
    public void ASwitchWithoutPairsLendsATemporaryLookUpToItsCurrentCamera()
    {
        var camera = NewCamera("Scene camera");
        camera.SceneObject.Tag = Hearth.Rendering.Camera.MAIN_CAMERA_TAG;
        var cameraSwitch = NewSwitch();
        // With no pairs to choose from, Current falls back to the camera carrying the main camera
        // tag.
        Assert.Same(camera, cameraSwitch.Current);
        var lut = camera.SceneObject.GetComponent<CameraPostProcessingUber>()!.Lut.LutSettings;
        var original = new CpuTexture(1, 1, new byte[4]);
        lut.texture = original;
        var look = new CpuTexture(1, 1, new byte[4]);
        cameraSwitch.ChangePostProcessingLUT(look);
        Assert.Same(look, lut.texture);
        cameraSwitch.RestorePostProcessingLUT();
        Assert.Same(original, lut.texture);
    }
}
