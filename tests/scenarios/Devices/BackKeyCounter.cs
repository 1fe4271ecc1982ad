using Hearth;
using Hearth.UI;

namespace Ostrel.Scenarios.Devices;

/// <summary>Shows how many times the game was given the back key, as the UI manager asks for it.</summary>
public sealed class BackKeyCounter : Behaviour
{
    private int m_count;

    protected override void Start() => Show();

    protected override void Update()
    {
        if (!Input.BackKeyDown) return;
        m_count++;
        Show();
    }

    private void Show() => GetComponent<Label>()!.Text = $"뒤로: {m_count}";
}
