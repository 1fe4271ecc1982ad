using Hearth.Graph;
using Ostrel.DataTypes;

namespace Ostrel;

public partial class SoundManager
{
    /// <summary>A catalogue key to play after a delay in seconds; an empty key plays nothing.</summary>
    [Authored]
    public struct SoundKeyDelay
    {
        public string Key;
        public float Delay;

        public SoundKeyDelay(string key, float delay)
        {
            Key = key;
            Delay = delay;
        }
    }

    /// <summary>Plays the key once on the UI output after its delay, at sound priority.</summary>
    public void PlayUISoundByKey(SoundKeyDelay value)
    {
        if (!string.IsNullOrEmpty(value.Key))
            PlayUISoundByKey(value.Key, value.Delay, true, null, LOAD_PRIORITY.SOUND);
    }
}
