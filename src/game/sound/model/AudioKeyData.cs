namespace Ostrel;

/// <summary>One catalogue item: the mixer channel it plays on, its clips, and the ranges its volume and pitch vary in.</summary>
public class AudioKeyData(CategoryData parent, string name)
{
    public CategoryData parent = parent;

    /// <summary>The item's own name, the last part of its full key.</summary>
    public string name = name;

    public SoundManager.OutputType outputType = SoundManager.OutputType.SFX;

    /// <summary>Clip paths below "Sound/", in catalogue order.</summary>
    public List<string> audioClips = [];

    public bool RandomizeVolume;
    public float RandomizeVolumeMin = 0.9f;
    public float RandomizeVolumeMax = 1.0f;
    public bool RandomizePitch;
    public float RandomizePitchMin = 0.9f;
    public float RandomizePitchMax = 1.1f;

    public void AddClip(string clipName) => audioClips.Add(clipName);
}
