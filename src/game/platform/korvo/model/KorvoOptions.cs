using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace KorvoA;

/// <summary>The account service's option set.</summary>
public class KorvoOptions
{
    // A resolver of its own keeps these options from sharing the process-wide metadata cache of equal options,
    // which would hold this code's types after a client made of it is gone.
    private static readonly JsonSerializerOptions s_indented = new() { WriteIndented = true, IncludeFields = true, TypeInfoResolver = new DefaultJsonTypeInfoResolver() };

    public List<KorvoLoginType>? defaultLoginTypeList;
    public PushAgreeOption skipPushAgree = PushAgreeOption.NOT_INITIALIZED;

    public enum PushAgreeOption
    {
        NOT_INITIALIZED = -1,
        ENABLED = 0,
        DISABLED = 1,
    }

    public List<KorvoLoginType>? DefaultLoginTypeList
    {
        get => defaultLoginTypeList;
        set => defaultLoginTypeList = value;
    }

    public bool isSkipPushAgree() => skipPushAgree == PushAgreeOption.DISABLED;

    public void setSkipPushAgree(bool skip) => skipPushAgree = skip ? PushAgreeOption.DISABLED : PushAgreeOption.ENABLED;

    public override string ToString() =>
        JsonSerializer.Serialize(new KorvoOptionSerializableWrapper { defaultLoginTypeList = defaultLoginTypeList, skipPushAgree = skipPushAgree }, s_indented);

    public static KorvoOptions FromJson(string text)
    {
        var options = new KorvoOptions();
        try
        {
            var wrapper = JsonSerializer.Deserialize<KorvoOptionSerializableWrapper>(text, s_indented);
            if (wrapper is not null)
            {
                options.defaultLoginTypeList = wrapper.defaultLoginTypeList;
                options.skipPushAgree = wrapper.skipPushAgree;
            }
        }
        catch (JsonException e)
        {
            KorvoAccount.MipoDebugLog("KorvoOptionSerializableWrapper.JsonToObject exception : " + e.Message);
        }
        return options;
    }

    /// <summary>The form the JSON mapper writes and reads: the same two fields as integers.</summary>
    public class KorvoOptionSerializableWrapper
    {
        [JsonInclude]
        public List<KorvoLoginType>? defaultLoginTypeList;

        [JsonInclude]
        public PushAgreeOption skipPushAgree = PushAgreeOption.NOT_INITIALIZED;
    }
}
