using Ostrel.DataTypes;

namespace Ostrel;

public class SoundManager : SingletonBehaviour<SoundManager>
{
    public void RegisterBGMFromScene()
    {
    }

    public bool PreLoadSound(string key, LOAD_PRIORITY priority) => false;
}
