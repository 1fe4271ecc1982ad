using System.Globalization;
using Hearth;
using KorvoA;

namespace Ostrel.Platform;

/// <summary>
/// The phone's device configuration: the application's own native class "NConfiguration" and the system's battery
/// and storage services, reached through the native bridge. Each call is sent, then its answer read from the
/// fields the native side fills while handling it.
/// </summary>
public class AndroidConfiguration : PlatformConfiguration
{
    /// <summary>The field in which the native side reports that the application's class is present.</summary>
    public const string ClassField = "NConfiguration";

    /// <summary>The package of the application's native class; a setting of the build.</summary>
    public static string ClassPackage = "com.ostrel.client";

    private readonly string javaNConfig = ClassPackage + ".NConfiguration";

    public override float GetBrightness()
    {
        NativeBridge.Call(javaNConfig + ".GetBrightness", "", "");
        return float.TryParse(NativeBridge.ReadField("brightness"), NumberStyles.Float, CultureInfo.InvariantCulture, out var value) ? value : 1.0f;
    }

    public override void SetBrightness(float brightness) => NativeBridge.Call(javaNConfig + ".SetBrightness", KorvoArgs.Array(brightness), "");

    /// <summary>A missing battery report or any failure reads as a full battery that is not charging.</summary>
    public override float GetBatteryLevel(out bool charging)
    {
        charging = false;
        try
        {
            NativeBridge.Call("android.intent.action.BATTERY_CHANGED", "", "");
            var level = Extra("level");
            var scale = Extra("scale");
            var status = Extra("status");
            charging = status is 2 or 5;
            return level == -1 || scale == -1 || scale == 0 ? 1.0f : level / (float)scale;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            charging = false;
            return 1.0f;
        }
    }

    public override long GetFreeSpace()
    {
        NativeBridge.Call("android.os.StatFs", KorvoArgs.Array(Application.DataPath), "");
        var blockSize = long.Parse(NativeBridge.ReadField("getBlockSizeLong") ?? "0", CultureInfo.InvariantCulture);
        var blocks = long.Parse(NativeBridge.ReadField("getAvailableBlocksLong") ?? "0", CultureInfo.InvariantCulture);
        return blockSize * blocks;
    }

    public override void SetText(string str)
    {
        Log.Info("Set Text At AndroidBoard: " + str);
        NativeBridge.Call(javaNConfig + ".SetClipboard", KorvoArgs.Array(str), "");
    }

    private static int Extra(string name) =>
        int.TryParse(NativeBridge.ReadField(name), NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : -1;
}
