using Hearth;

namespace Ostrel;

/// <summary>A switch kept as 1 or 0 in the device preferences; any stored value above 0 reads as on.</summary>
public class PrefItem_Bool
{
    public string m_dataKeyName = "";
    public int m_value;

    public bool Value => m_value > 0;

    public void Load(string key, bool defaultValue)
    {
        m_dataKeyName = key;
        m_value = Preferences.GetInt(key, defaultValue ? 1 : 0);
    }

    public void Set(string key, bool value)
    {
        m_dataKeyName = key;
        m_value = value ? 1 : 0;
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
