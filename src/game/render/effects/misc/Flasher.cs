using Hearth;
using Hearth.Graph;
using Hearth.UI;

namespace Ostrel;

/// <summary>Shows a set of UI images for a short moment after each <see cref="Do"/>, counted on game time.</summary>
[Authored]
public class Flasher : Behaviour
{
    [AuthoredField]
    public float m_FlashTime = 0.2f;

    [AuthoredField]
    public Image?[] m_ImageFlashers = [];

    private float m_Time;

    /// <summary>Shows the images; a flash already showing gets the full flash time again when that is longer.</summary>
    public void Do()
    {
        foreach (var image in m_ImageFlashers)
        {
            if (image.IsAlive())
                image.Enabled = true;
        }
        m_Time = Math.Max(m_FlashTime, m_Time);
    }

    protected override void Update()
    {
        if (m_Time <= 0f)
            return;
        m_Time -= Time.DeltaTime;
        if (m_Time > 0f)
            return;
        foreach (var image in m_ImageFlashers)
        {
            if (image.IsAlive())
                image.Enabled = false;
        }
    }
}
