using Hearth;
using Hearth.Graph;

namespace Ostrel;

/// <summary>Removes or hides its scene object once its time is up; placed on objects and templates with its values set.</summary>
[Authored]
public class Destroyer : Behaviour
{
    public enum DestroyTypes
    {
        ExpiredTime = 0,
        ExpiredTimeWithDeactive = 1,
    }

    public DestroyTypes m_DestroyType;

    /// <summary>Seconds left; keeps counting below 0.</summary>
    public float m_Value;

    public DestroyTypes DestroyType { get => m_DestroyType; set => m_DestroyType = value; }

    public float Value { get => m_Value; set => m_Value = value; }

    protected override void Update()
    {
        switch (m_DestroyType)
        {
            case DestroyTypes.ExpiredTime:
                m_Value -= Time.DeltaTime;
                if (m_Value <= 0)
                    Destroy(SceneObject);
                break;
            case DestroyTypes.ExpiredTimeWithDeactive:
                // The time left is not reset: activated again, the object is hidden again on its next frame.
                m_Value -= Time.DeltaTime;
                if (m_Value <= 0)
                    SceneObject.SetActive(false);
                break;
        }
    }
}
