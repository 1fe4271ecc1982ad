namespace AssetBundles;

/// <summary>
/// An archive download driven frame by frame: <see cref="Update"/> polls <see cref="downloadIsDone"/> while not
/// done, then calls <see cref="FinishDownload"/> once and is done.
/// </summary>
public abstract class AssetBundleDownloadOperation(string assetBundleName)
{
    public bool isDone { get; private set; }

    public string assetBundleName { get; } = assetBundleName;

    public LoadedAssetBundle? assetBundle { get; protected set; }

    public string error { get; protected set; } = "";

    protected abstract bool downloadIsDone { get; }

    protected abstract void FinishDownload();

    public abstract string GetSourceURL();

    /// <summary>One frame's step; false once the operation is done.</summary>
    public bool Update()
    {
        if (!isDone && downloadIsDone)
        {
            FinishDownload();
            isDone = true;
        }
        return !isDone;
    }
}
