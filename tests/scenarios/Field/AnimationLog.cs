using Hearth;
using Hearth.Animation;

namespace Ostrel.Scenarios.Field;

/// <summary>Logs the animation states an animator enters, one line each with a prefix, and reads them back from a client's log.</summary>
public static class AnimationLog
{
    /// <summary>Logs the state now playing on the first layer when it is another than the one logged last.</summary>
    public static void LogEntered(Animator? animator, ref AnimState logged, string prefix)
    {
        if (!animator.IsAlive() || animator!.LayerCount == 0)
            return;
        var state = AnimationController.GetAnimStateByHashCode(animator.GetCurrentAnimatorStateInfo(0).ShortNameHash);
        if (state == logged || state == AnimState.None)
            return;
        logged = state;
        Debug.Log(prefix + AnimationController.GetAnimStateName(state));
    }

    public static List<string> Read(Driver.Player player, string prefix) =>
        [.. player.LogLines().Where(line => line.Contains(prefix, StringComparison.Ordinal))
            .Select(line => line[(line.IndexOf(prefix, StringComparison.Ordinal) + prefix.Length)..].Trim())];
}
