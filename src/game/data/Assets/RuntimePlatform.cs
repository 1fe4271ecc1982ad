namespace AssetBundles;

/// <summary>The kinds of player the client can run as; each has its own folder of archives on the asset server.</summary>
public enum RuntimePlatform
{
    Unknown,
    OSXPlayer,
    WindowsPlayer,
    LinuxPlayer,
    OSXWebPlayer,
    WindowsWebPlayer,
    IPhonePlayer,
    Android,
    WebGLPlayer,
}
