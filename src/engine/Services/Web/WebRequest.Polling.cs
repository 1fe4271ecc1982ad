namespace Hearth;

public sealed partial class WebRequest
{
    /// <summary>
    /// One frame's look at the transfer, on the main thread. Gives false once the request is done. A frame that sent
    /// the request takes nothing of its answer, however fast it came: what a frame sees of a transfer must not depend on
    /// how far the transfer's thread got while the frame ran.
    /// </summary>
    internal bool Poll()
    {
        if (IsDone || m_transfer is not { } transfer)
            return false;
        if (Time.FrameCount == m_startedFrame)
            return true;
        TakeHead(transfer);
        // Only what had come when the frame began: a chunk taken makes room for the transfer's thread to read the next
        // while the frame runs, and how many it gets in then depends on how busy the machine is.
        for (var queued = transfer.Queued; queued > 0 && transfer.TryTakeChunk(out var chunk); queued--)
        {
            // The head comes before the first chunk, but it may have come after the look above.
            TakeHead(transfer);
            var accepted = Deliver(chunk);
            transfer.Release(chunk);
            if (!accepted)
            {
                Finish(WebResult.DataProcessingError, "The download handler stopped receiving data");
                return false;
            }
        }
        if (Timeout > 0 && Time.RealTimeAsDouble - m_startedAt > Timeout)
        {
            Finish(WebResult.ConnectionError, "Request timeout");
            return false;
        }
        if (!transfer.IsFinished)
            return true;
        // A small answer can arrive whole, head, body and end, after the looks above: without this last look it
        // would count as no answer at all.
        TakeHead(transfer);
        if (transfer.Failure is { } failure)
            Finish(WebResult.ConnectionError, failure);
        else if (ResponseCode == 0)
            Finish(WebResult.ConnectionError, "The server gave no answer");
        else if (ResponseCode >= 400)
            Finish(WebResult.ProtocolError, $"HTTP/1.1 {ResponseCode} {transfer.Head?.Reason}".TrimEnd());
        else
            Finish(WebResult.Success, "");
        return false;
    }

    private void TakeHead(WebTransfer transfer)
    {
        if (ResponseCode == 0 && transfer.Head is { } head)
            TakeHead(head);
    }

    private void TakeHead(WebResponseHead head)
    {
        ResponseCode = head.StatusCode;
        foreach (var (name, value) in head.Headers)
            m_responseHeaders[name] = value;
        if (head.ContentLength is { } length)
        {
            ContentLength = length;
            HookGuard.Run(() => DownloadHandler.ReceiveContentLength(length), "in a download handler");
        }
    }

    private bool Deliver(WebChunk chunk)
    {
        DownloadedBytes += chunk.Length;
        var buffer = DownloadHandler.Buffer;
        Array.Copy(chunk.Bytes, buffer, chunk.Length);
        try
        {
            return DownloadHandler.ReceiveData(buffer, chunk.Length);
        }
        catch (Exception e)
        {
            Log.Exception(e, "in a download handler");
            return false;
        }
    }

    private void Finish(WebResult result, string error)
    {
        if (IsDone)
            return;
        m_transfer?.Cancel();
        Result = result;
        Error = error;
        var whole = result is WebResult.Success or WebResult.ProtocolError;
        HookGuard.Run(whole ? DownloadHandler.CompleteContent : DownloadHandler.Abandon, "in a download handler");
        IsDone = true;
        HookGuard.Run(() => Completed?.Invoke(this), "in a web request's completion handler");
    }
}
