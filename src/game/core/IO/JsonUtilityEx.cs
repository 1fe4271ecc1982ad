using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Ostrel;

/// <summary>
/// JSON of an object's fields and properties, plus a JSON form for bare lists and dictionaries: a list travels as
/// {"m_List": [...]}, a dictionary as {"m_Keys": [...], "m_Values": [...]} lined up by position.
/// </summary>
public static class JsonUtilityEx
{
    // A resolver of its own keeps these options from sharing the process-wide metadata cache of equal options,
    // which would hold this code's types after a client made of it is gone.
    private static readonly JsonSerializerOptions Compact = new() { IncludeFields = true, TypeInfoResolver = new DefaultJsonTypeInfoResolver() };
    private static readonly JsonSerializerOptions Pretty = new() { IncludeFields = true, WriteIndented = true, TypeInfoResolver = new DefaultJsonTypeInfoResolver() };

    [Serializable]
    public class InnerList<T>
    {
        [JsonInclude]
        [JsonPropertyName("m_List")]
        private List<T> m_List = [];

        public InnerList()
        {
        }

        public InnerList(List<T> targetList)
        {
            m_List = targetList;
        }

        [JsonIgnore]
        public List<T> List => m_List;
    }

    [Serializable]
    public class InnerDictionary<TKey, TValue> : IJsonOnSerializing, IJsonOnDeserialized where TKey : notnull
    {
        [JsonInclude]
        [JsonPropertyName("m_Keys")]
        private List<TKey> m_Keys = [];

        [JsonInclude]
        [JsonPropertyName("m_Values")]
        private List<TValue> m_Values = [];

        private Dictionary<TKey, TValue> m_Dictionary = [];

        public InnerDictionary()
        {
        }

        public InnerDictionary(Dictionary<TKey, TValue> targetDictionary)
        {
            m_Dictionary = targetDictionary;
        }

        [JsonIgnore]
        public Dictionary<TKey, TValue> Dictionary => m_Dictionary;

        public void OnBeforeSerialize()
        {
            m_Keys = [.. m_Dictionary.Keys];
            m_Values = [.. m_Dictionary.Values];
        }

        /// <summary>Rebuilds the dictionary from the pairs; extra elements of the longer list are ignored.</summary>
        public void OnAfterDeserialize()
        {
            int n = Math.Min(m_Keys.Count, m_Values.Count);
            m_Dictionary = new Dictionary<TKey, TValue>(n);
            for (int i = 0; i < n; i++)
                m_Dictionary.Add(m_Keys[i], m_Values[i]);
        }

        void IJsonOnSerializing.OnSerializing() => OnBeforeSerialize();

        void IJsonOnDeserialized.OnDeserialized() => OnAfterDeserialize();
    }

    public static string ToJson(object obj) => ToJson(obj, false);

    public static string ToJson(object obj, bool prettyPrint) =>
        JsonSerializer.Serialize(obj, obj.GetType(), prettyPrint ? Pretty : Compact);

    public static T FromJson<T>(string json) => JsonSerializer.Deserialize<T>(json, Compact)!;

    public static object FromJson(string json, Type type) => JsonSerializer.Deserialize(json, type, Compact)!;

    /// <summary>Sets the members that the text holds on an existing object; the others keep their values.</summary>
    public static void FromJsonOverwrite(string json, object objectToOverwrite)
    {
        using JsonDocument document = JsonDocument.Parse(json);
        Type type = objectToOverwrite.GetType();
        foreach (JsonProperty member in document.RootElement.EnumerateObject())
        {
            const BindingFlags Instance = BindingFlags.Public | BindingFlags.Instance;
            if (type.GetField(member.Name, Instance) is { IsInitOnly: false } field)
                field.SetValue(objectToOverwrite, member.Value.Deserialize(field.FieldType, Compact));
            else if (type.GetProperty(member.Name, Instance) is { CanWrite: true } property)
                property.SetValue(objectToOverwrite, member.Value.Deserialize(property.PropertyType, Compact));
        }
    }

    public static string FromListToJson<T>(List<T> targetList) => ToJson(new InnerList<T>(targetList));

    public static List<T> FromJsonToList<T>(string jsonString) => FromJson<InnerList<T>>(jsonString).List;

    public static string FromDictionaryToJson<TKey, TValue>(Dictionary<TKey, TValue> targetDictionary) where TKey : notnull =>
        ToJson(new InnerDictionary<TKey, TValue>(targetDictionary));

    public static Dictionary<TKey, TValue> FromJsonToDictionary<TKey, TValue>(string jsonString) where TKey : notnull =>
        FromJson<InnerDictionary<TKey, TValue>>(jsonString).Dictionary;
}
