/*
 * Runs web requests as tasks on one shared component, created when Instance is first read. Both
 * request methods start Run, which waits for the request and then raises OnHttpRequest.
 * Subscribers hear every completion, so each must compare the id with its own.
 */
using System.Collections;
using System.Text.Json;
using Hearth;

namespace Ostrel.Network;

/// <summary>Plain GET and form POST requests whose completions are announced with the caller's id.</summary>
public class WWWHelper : Behaviour
{
    public const string OBJECT_NAME = "WWWHelper";
    public const string FORM_CONTENT_TYPE = "application/x-www-form-urlencoded";

    public static WWWHelper? instace;
    public static SceneObject? container;

    public int requestId;

    public event Action<int, WebRequest>? OnHttpRequest;

    public static WWWHelper Instance
    {
        get
        {
            // A destroyed component is replaced as well, and the new one starts without the old
            // one's subscribers.
            if (!instace.IsAlive())
            {
                container = new SceneObject(OBJECT_NAME);
                instace = container.AddComponent<WWWHelper>();
            }
            return instace!;
        }
    }

    public void get(int id, string url) => StartTask(Run(id, WebRequest.Get(url)));

    public void post(int id, string url, Dictionary<string, string> data)
    {
        // Escaping keeps separators inside values intact: "a&b" is sent as "a%26b", and null as an
        // empty value.
        var form = string.Join('&', data.Select(pair => Uri.EscapeDataString(pair.Key) + "=" + Uri.EscapeDataString(pair.Value ?? "")));
        StartTask(Run(id, WebRequest.Post(url, form, FORM_CONTENT_TYPE)));
    }

    public static string dicToJSON(Dictionary<string, string?> dic) =>
        JsonSerializer.Serialize(dic.ToDictionary(pair => pair.Key, pair => pair.Value ?? ""));

    private IEnumerator Run(int id, WebRequest request)
    {
        using (request)
        {
            yield return request.Send();
            // The request is disposed once the handlers return, so they must read it during the
            // call.
            OnHttpRequest?.Invoke(id, request);
        }
    }
}
