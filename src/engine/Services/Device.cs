namespace Hearth;

/// <summary>What the device says of itself, from the host.</summary>
public static class Device
{
    public static string Model => Application.Platform.DeviceModel;

    /// <summary>The operating system's name and version.</summary>
    public static string OperatingSystem => Application.Platform.OperatingSystem;

    /// <summary>Memory in megabytes.</summary>
    public static int SystemMemorySize => Application.Platform.SystemMemorySize;

    /// <summary>The culture name of the system's language, such as "ko-KR".</summary>
    public static string SystemLanguage => Application.Platform.SystemLanguage;
}
