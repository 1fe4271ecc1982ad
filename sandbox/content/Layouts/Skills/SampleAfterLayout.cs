using System.Collections;
using Hearth;

namespace Ostrel.Content.Layouts.Skills;

/// <summary>Runs a sample's step once the first frame has laid the copy out, as recycling lists need their size first.</summary>
internal sealed class SampleAfterLayout : Behaviour
{
    public Action? Step;

    protected override void Start() => StartTask(CoRun());

    private IEnumerator CoRun()
    {
        yield return null;
        Step?.Invoke();
    }

    public static void Run(SceneObject copy, Action step) => copy.AddComponent<SampleAfterLayout>().Step = step;
}
