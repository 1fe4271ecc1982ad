namespace Ostrel;

/// <summary>The outcome of a streamed archive download.</summary>
public class AssetBundleDownloadResultArgs : EventArgs
{
    public bool IsDone;
    public bool IsError;
    public string Error = "";
}
