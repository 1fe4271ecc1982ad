using Hearth;

namespace Ostrel;

/// <summary>A text kept in the device preferences under a full key; empty by default.</summary>
public class PrefItem_String
{
    public string m_dataKeyName = "";
    public string m_value = "";

    public void Load(string key)
    {
        m_dataKeyName = key;
        m_value = Preferences.GetString(key, "");
    }

    public void Set(string key, string value)
    {
        m_dataKeyName = key;
        m_value = value;
        Save();
    }

    public void Save()
    {
        if (string.IsNullOrEmpty(m_dataKeyName))
            return;
        Preferences.SetString(m_dataKeyName, m_value);
        LocalPreferences.Flush();
    }
}
