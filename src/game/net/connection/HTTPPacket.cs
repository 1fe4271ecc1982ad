using System.Collections;
using System.Text.Json;
using Hearth;

namespace Ostrel.Network;

/// <summary>
/// One JSON exchange with the web service. It runs as a task of the network component, so it outlives the screen
/// that started it, and hands the mapped answer or the error text to its callbacks.
/// </summary>
public class HTTPPacket<tREQUEST, tRESPONSEDATA>
    where tREQUEST : HTTPRequest, new()
    where tRESPONSEDATA : class
{
    public const string JSON_CONTENT_TYPE = "application/json";

    private readonly tREQUEST m_cacheRequest;
    private CallBackOnDataRecv? m_callBackDataRecv;
    private CallBackOnError? m_callBackOnError;

    public HTTPPacket() => m_cacheRequest = new tREQUEST();

    public delegate void CallBackOnDataRecv(tRESPONSEDATA responseData);

    public delegate void CallBackOnError(string error);

    public tREQUEST Request => m_cacheRequest;

    public void Send(CallBackOnDataRecv callBackOnRecvData) => Send(callBackOnRecvData, null);

    public void Send(CallBackOnDataRecv callBackOnRecvData, CallBackOnError? callBackOnError)
    {
        m_callBackDataRecv = callBackOnRecvData;
        m_callBackOnError = callBackOnError;
        if (NetworkManager.instance.IsAlive())
            NetworkManager.instance.StartTask(CO_Process());
    }

    public IEnumerator CO_Process()
    {
        if (m_cacheRequest is null)
            yield break;
        using var request = WebRequest.Post(m_cacheRequest.GetURI(), m_cacheRequest.GetPostData(), JSON_CONTENT_TYPE);
        if (m_cacheRequest.GetHeader() is { } headers)
        {
            foreach (var (name, value) in headers)
                request.SetRequestHeader(name, value);
        }
        yield return request.Send();
        if (!string.IsNullOrEmpty(request.Error))
        {
            m_callBackOnError?.Invoke(request.Error);
            yield break;
        }
        if (m_callBackDataRecv is { } onData && Map(request.DownloadHandler.Text) is { } response)
            onData(response);
        yield return null;
    }

    // An answer that is not JSON of the expected shape is dropped: the screen keeps what it shows.
    private static tRESPONSEDATA? Map(string text)
    {
        try
        {
            return JsonSerializer.Deserialize<tRESPONSEDATA>(text, HTTPRequest.JsonOptions);
        }
        catch (JsonException)
        {
            return null;
        }
        catch (NotSupportedException)
        {
            return null;
        }
    }
}
