using Hearth;

namespace Ostrel;

/// <summary>A whole number kept in the device preferences under a full key, remembered when it is loaded or written.</summary>
public class PrefItem_Int
{
    public string m_dataKeyName = "";
    public int m_value;

    public void Load(string key, int defaultValue)
    {
        m_dataKeyName = key;
        m_value = Preferences.GetInt(key, defaultValue);
    }

    /// <summary>Stores the value under the key and saves it.</summary>
    public void Set(string key, int value)
    {
        m_dataKeyName = key;
        m_value = value;
        Save();
    }

    public void Save()
    {
        if (string.IsNullOrEmpty(m_dataKeyName))
            return;
        Preferences.SetInt(m_dataKeyName, m_value);
        LocalPreferences.Flush();
    }
}
