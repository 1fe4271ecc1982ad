using Hearth;
using Hearth.Graph;

namespace Ostrel;

/// <summary>A two-state control as the settings pages show it: two display objects of which exactly one is shown.</summary>
[Authored]
public class OnOffPair
{
    public SceneObject? On;
    public SceneObject? Off;

    public void Set(bool on)
    {
        if (On.IsAlive())
            On!.SetActive(on);
        if (Off.IsAlive())
            Off!.SetActive(!on);
    }

    /// <summary>A list of pairs standing for one choice: the pair at the chosen index shows its on object.</summary>
    public static void Mark(OnOffPair[] pairs, int index)
    {
        for (var i = 0; i < pairs.Length; i++)
            pairs[i]?.Set(i == index);
    }

    /// <summary>The percentage as the settings pages write it, with a smaller sign.</summary>
    public static string Percent(int value) => value + " <size=20>%</size>";
}
