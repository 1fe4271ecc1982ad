using Hearth;

namespace Ostrel;

/// <summary>
/// Marks an instance of an <see cref="ObjectPool"/>: its path, an id for life, and for <see cref="LifeTime.AutoDeletion"/>
/// the game time at which it goes back to the idle side by itself.
/// </summary>
public class ObjectHandler : Behaviour
{
    public enum LifeTime
    {
        ManualDeletion = 0,
        AutoDeletion = 1,
    }

    private static uint newInstanceID;

    private ObjectPool? m_poolToReturn;
    private string m_prefabPath = "";
    private uint m_instanceID;
    private float m_lifeTime;
    private float m_whenLifeEnd;
    private LifeTime m_lifeType;

    static ObjectHandler() => Engine.RegisterReset(() => newInstanceID = 0);

    public uint instanceID => m_instanceID;

    public string prefabPath => m_prefabPath;

    public LifeTime lifeType => m_lifeType;

    public void OnLive(ObjectPool objectPool, string prefabPath, LifeTime lifeTimeType, float lifeTimeInSec)
    {
        m_lifeType = lifeTimeType;
        m_lifeTime = lifeTimeInSec;
        m_whenLifeEnd = Time.GameTime + lifeTimeInSec;
        m_prefabPath = prefabPath;
        GenNewInstanceID();
        SceneObject.Name = SceneObject.Name.Replace("(Clone)", "(" + m_instanceID + ")", StringComparison.Ordinal);
        SceneObject.SetActive(true);
        m_poolToReturn = objectPool;
    }

    public void OnDead() => SceneObject.SetActive(false);

    public void GenNewInstanceID()
    {
        if (m_instanceID != 0)
            return;
        m_instanceID = ++newInstanceID;
    }

    protected override void Update()
    {
        if (m_lifeType != LifeTime.AutoDeletion || m_whenLifeEnd >= Time.GameTime)
            return;
        if (m_poolToReturn.IsAlive())
            m_poolToReturn.GetBack(this);
        m_lifeType = LifeTime.ManualDeletion;
    }
}
