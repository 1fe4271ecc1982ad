/*
 * Sends the given request unless it is already under way, lets the inherited Update poll it to its
 * end, then opens the file it wrote as an archive, leaving either assetBundle or error set.
 */
using Hearth;
using Hearth.Assets;
using Ostrel;

namespace AssetBundles;

/// <summary>Downloads one archive through a request that streams into a file, then opens that file as the archive.</summary>
public class AssetBundleVersionInfoDownloadOperation : AssetBundleDownloadOperation
{
    private WebRequest? m_request;
    private WebRequest? m_Operation;
    /// <summary>
    /// Copied from the request so that GetSourceURL still answers after FinishDownload has let the
    /// request go.
    /// </summary>
    private readonly string m_Url;

    public AssetBundleVersionInfoDownloadOperation(string assetBundleName, WebRequest? request)
        : base(assetBundleName)
    {
        // FinishDownload casts the handler without a check and relies on this one.
        if (request is null || request.DownloadHandler is not FileDownloadHandler)
            throw new ArgumentException("The request must stream into a file.", nameof(request));
        m_Url = request.Url;
        m_request = request;
        m_Operation = request.IsSent ? request : request.Send();
    }

    protected override bool downloadIsDone => m_Operation is null || m_Operation.IsDone;

    protected override void FinishDownload()
    {
        // Not null here, since Update calls this method once and only its last lines clear the
        // field.
        var request = m_request!;
        Debug.LogError("FinishDownload " + m_Url + request.Error);
        error = request.Error;
        if (!string.IsNullOrEmpty(error))
            return;
        var path = ((FileDownloadHandler)request.DownloadHandler).Filepath;
        try
        {
            assetBundle = new LoadedAssetBundle(Archive.Open(path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArchiveFormatException or InvalidOperationException)
        {
            // The listed failures become error text, so Update still marks the operation done;
            // another exception would leave Update before isDone is set.
            error = string.Format("{0} is not a valid asset bundle.", assetBundleName);
        }
        request.Dispose();
        m_request = null;
        m_Operation = null;
    }

    public override string GetSourceURL() => m_Url;
}
