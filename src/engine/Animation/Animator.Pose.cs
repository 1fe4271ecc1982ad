/*
 * Turns what the layers are playing into one pose. EvaluatePose takes the layers in order and
 * brackets each one's motions between BeginLayer and EndLayer, while AccumulateMotion descends
 * from a state's motion to its clips and adds each with its share of the weight. m_bindings must
 * be set before the call, and ApplyPose comes last because it needs the finished layers.
 */
namespace Hearth.Animation;

public sealed partial class Animator
{
    /// <summary>Set when a state jumped or changed since the last pose, so root motion does not turn the jump into a move.</summary>
    private bool m_poseJumped = true;

    /// <summary>Mixes every layer's playing states into one pose and writes it to the bound objects.</summary>
    private void EvaluatePose()
    {
        var bindings = m_bindings!;
        bindings.BeginPose();
        for (var li = 0; li < m_layers.Length; li++)
        {
            var layer = m_layers[li];
            if (layer.Current < 0)
                continue;
            var weight = li == 0 ? 1f : layer.Weight;
            if (weight <= 0f)
                continue;
            var additive = li > 0 && layer.Definition.BlendingMode == AnimatorLayerBlendingMode.Additive;
            bindings.BeginLayer();
            var progress = layer.InTransition ? layer.TransitionProgress : 1f;
            // A transition at progress 0.25 gives the current state 0.75 and the next 0.25, so the
            // two shares add up to 1.
            AccumulateMotion(layer.States[layer.Current].State.Motion, layer.CurrentTime, layer.InTransition ? 1f - progress : 1f, additive);
            if (layer.InTransition)
                AccumulateMotion(layer.States[layer.Next].State.Motion, layer.NextTime, progress, additive);
            bindings.EndLayer(weight, additive);
        }
        bindings.ApplyPose(ApplyRootMotion ? Transform : null, m_poseJumped);
        m_poseJumped = false;
    }

    private void AccumulateMotion(Motion? motion, float normalizedTime, float weight, bool additive)
    {
        if (weight <= 0f)
            return;
        switch (motion)
        {
            case AnimationClip original:
                var clip = Resolve(original);
                m_bindings!.Accumulate(m_bindings.Bind(clip), clip.LocalTime(normalizedTime), weight, additive);
                break;
            case BlendTree { Children.Count: > 0 } tree:
                Span<float> weights = stackalloc float[tree.Children.Count];
                tree.Weigh(this, weights);
                // Weights multiply on the way down: a child at 0.4 in a tree at 0.5 counts 0.2.
                // The children share one normalised time, so clips of different lengths stay in
                // step.
                for (var i = 0; i < weights.Length; i++)
                    AccumulateMotion(tree.Children[i].Motion, normalizedTime, weight * weights[i], additive);
                break;
        }
    }
}
