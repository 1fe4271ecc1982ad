/*
 * Rewrites the query of an address for the log, masking the values of parameters whose names
 * KorvoLogText counts as secret and keeping the order and spelling of the rest.
 */
namespace KorvoA;

/// <summary>Web addresses as the log may show them: the values of credential parameters are hidden.</summary>
public static class KorvoUrl
{
    public static string ForLog(string? url)
    {
        if (string.IsNullOrEmpty(url))
            return url ?? "";
        var query = url.IndexOf('?');
        if (query < 0)
            return url;
        // The search starts at the '?', so the query ends at the first '#' after it, or at the end
        // of the text.
        var fragment = url.IndexOf('#', query);
        var end = fragment < 0 ? url.Length : fragment;
        var parts = url[(query + 1)..end].Split('&');
        for (var i = 0; i < parts.Length; i++)
        {
            var equals = parts[i].IndexOf('=');
            var name = equals < 0 ? parts[i] : parts[i][..equals];
            // The name is unescaped only for the comparison and printed as it came:
            // /p?token=abc&x=1#top becomes /p?token=***&x=1#top.
            if (equals >= 0 && KorvoLogText.IsSecretKey(Uri.UnescapeDataString(name)))
                parts[i] = name + "=***";
        }
        return url[..(query + 1)] + string.Join('&', parts) + url[end..];
    }
}
