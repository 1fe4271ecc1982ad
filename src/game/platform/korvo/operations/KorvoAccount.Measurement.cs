/*
 * Drives the measurement service: MapInit sends it the built-in configuration, and the other
 * methods set defaults and options, report events and read values back. Required inputs are
 * checked first and raise exceptions before anything is sent. Free-form fields pass through
 * dicToString, which writes them as one object text that then travels as a single argument. Calls
 * go out through Unlistened, and the two getters read synchronously through ReadField.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Hearth.Assets;
using KorvoAJson;

namespace KorvoA;

public sealed partial class KorvoAccount
{
    /// <summary>Starts the publisher's measurement service with the configuration built into the application.</summary>
    public void MapInit(string? env)
    {
        string? config = null;
        try
        {
            // A missing resource leaves config null, and the load errors caught below are only
            // logged; both cases end in the exception for a missing or empty file.
            config = BuiltInResources.Load<BytesAsset>("map_config")?.Text;
        }
        catch (Exception e) when (e is IOException or InvalidDataException or InvalidOperationException)
        {
            MipoDebugLog("Resouce Load failed. " + e.Message);
        }
        if (string.IsNullOrEmpty(config))
            throw new InvalidOperationException("[MapInit] Assets/Resources/map_config.txt file not exist or file is empty. check it");
        if (string.IsNullOrEmpty(env))
            throw new ArgumentException("[MapInit] env param is null or empty.");
        // The parsed tree serves only as a validity check; the configuration is sent as its
        // original text.
        JsonNode? parsed = null;
        try
        {
            parsed = JsonNode.Parse(config);
        }
        catch (JsonException e)
        {
            MipoDebugLog("ManInit exception:" + e.StackTrace);
        }
        // Besides malformed text, this catches a file that holds just the JSON literal null, which
        // parses without error to a null node.
        if (parsed is null)
            throw new InvalidOperationException("[MapInit] Assets/Resources/map_config.txt file's content is invalid json format. check it");
        // The configuration travels as one JSON string, escaped whole so that backslashes and line breaks survive.
        var args = new StringBuilder("[ ");
        JSONObject.Quote(args, config);
        args.Append(',');
        JSONObject.Quote(args, env);
        args.Append(" ]");
        Unlistened("mapInit", args.ToString());
    }

    public void MapSetGlobalDefaultValues(IDictionary<string, object?>? defaultValues)
    {
        // The pattern fails for null and for an empty dictionary alike, so one test covers both.
        if (defaultValues is not { Count: > 0 })
            throw new ArgumentException("[MapSetGlobalDefaultValues] defaultValues param is null or empty.");
        Unlistened("mapSetGlobalDefaultValues", KorvoArgs.Array(dicToString(defaultValues)));
    }

    public Dictionary<string, object?>? MapGetGlobalDefaultValues()
    {
        // Null means that the service gave no text, which callers must tell apart from an empty
        // dictionary. Otherwise the parsed entries are copied into a new dictionary.
        var text = ReadField("mapGetGlobalDefaultValues", "mapGlobalDefaultValue");
        return text is null ? null : new Dictionary<string, object?>(new JSONObject(text));
    }

    public void MapSetOptions(bool loggingEnabled, string? logLevel) => Unlistened("mapSetOptions", KorvoArgs.Array(loggingEnabled, logLevel ?? ""));

    public void MapReportCustomEvent(string? eventType, IDictionary<string, object?>? fields)
    {
        if (string.IsNullOrEmpty(eventType))
            throw new ArgumentException("[MapReportCustomEvent] eventType param is null or empty.");
        if (fields is not { Count: > 0 })
            throw new ArgumentException("[MapReportCustomEvent] fields param is null or empty.");
        Unlistened("mapReportCustomEvent", KorvoArgs.Array(eventType, dicToString(fields)));
    }

    public void MapReportRevenueEvent(string? productId, string? displayPrice, string? priceLocale, string? receiptId, string? storeId, string? paymentType, IDictionary<string, object?>? optionalField)
    {
        // The checks run in parameter order and stop at the first null or empty text, so the
        // exception names one parameter even when several are missing.
        Require(productId, "productId");
        Require(displayPrice, "displayPrice");
        Require(priceLocale, "priceLocale");
        Require(receiptId, "receiptId");
        Require(storeId, "storeId");
        Require(paymentType, "paymentType");
        // Null and an empty dictionary both give "{}", so the seventh element is present in every
        // call.
        var optional = optionalField is null ? "{}" : dicToString(optionalField);
        Unlistened("mapReportRevenueEvent", KorvoArgs.Array(productId, displayPrice, priceLocale, receiptId, storeId, paymentType, optional));

        static void Require(string? value, string name)
        {
            if (string.IsNullOrEmpty(value))
                throw new ArgumentException("[MapReportRevenueEvent] " + name + " param is null or empty.");
        }
    }

    public string MapGetMovrelDeviceId() => ReadField("mapGetMovrelDeviceId", "mapMovrelDeviceId") ?? "";

    /// <summary>
    /// The measurement service's object text: { "key" : value, ... } with texts quoted (and escaped), numbers and
    /// booleans bare; an entry of another type is logged and left out.
    /// </summary>
    public static string dicToString(IDictionary<string, object?>? dictionary)
    {
        if (dictionary is null)
            return "";
        // A full pass for null values comes first, so that a null anywhere throws before
        // unsupported entries are logged or any text is built. dicToJSON differs: it writes null
        // as an empty text.
        foreach (var (key, value) in dictionary)
        {
            if (value is null)
                throw new ArgumentNullException(nameof(dictionary), "The value of " + key + " is absent.");
        }
        var builder = new StringBuilder("{");
        // Tracks whether an entry has been written, not the loop position, because a skipped first
        // entry must not leave a leading comma.
        var written = false;
        foreach (var (key, value) in dictionary)
        {
            string text;
            switch (value)
            {
                case string s:
                    text = Quoted(s);
                    break;
                case char c:
                    text = Quoted(c.ToString());
                    break;
                case bool b:
                    text = b ? "true" : "false";
                    break;
                // Types not listed in these cases, such as decimal, sbyte or a nested dictionary,
                // take the default branch and are left out.
                case byte or short or ushort or int or uint or long or ulong or float or double:
                    text = KorvoArgs.Scalar(value);
                    break;
                default:
                    MipoDebugLog("raw type is not support. raw:" + Convert.ToString(value, CultureInfo.InvariantCulture));
                    continue;
            }
            if (written)
                builder.Append(',');
            written = true;
            // With a = true and b = "x" the result is { "a" :true, "b" :"x"}; if nothing was
            // written it is {}.
            builder.Append(' ').Append(Quoted(key)).Append(" :").Append(text);
        }
        return builder.Append('}').ToString();

        static string Quoted(string s)
        {
            var quoted = new StringBuilder();
            JSONObject.Quote(quoted, s);
            return quoted.ToString();
        }
    }
}
