using System.Collections;
using Hearth;
using Hearth.Graph;

namespace Ostrel;

/// <summary>Opens every player under its element in step, closes them after the longest play and starts again.</summary>
[Authored]
public class TweenUI_PlayerGroup : Behaviour
{
    public bool loop = true;

    /// <summary>Seconds added to each cycle.</summary>
    public float lengthOffset;

    private readonly List<TweenUI_Player> players = [];

    public event Action OnCompleteEvent = PopupEvents.None;

    protected override void OnCreate() => SceneObject.GetComponentsInChildren(players);

    public void Play() => StartTask(CoPlay());

    private IEnumerator CoPlay()
    {
        // Endless players have no length and do not count.
        float cycle = 0;
        foreach (TweenUI_Player player in players)
        {
            if (player.IsAlive())
                cycle = Math.Max(cycle, player.Length);
        }
        do
        {
            foreach (TweenUI_Player player in players)
            {
                if (player.IsAlive())
                    player.PlayOpen();
            }
            yield return new WaitSeconds(cycle + lengthOffset);
            foreach (TweenUI_Player player in players)
            {
                if (player.IsAlive())
                    player.PlayClose();
            }
            OnCompleteEvent();
        }
        while (loop);
    }
}
