/*
 * Shares a state's playback among child motions. Weigh turns the animator's current parameters
 * into one weight per child, through Weigh1D or Weigh2D, and LengthAt averages the children's
 * lengths by these weights. Children may be trees themselves, so length and looping are worked out
 * recursively.
 */
using System.Numerics;

namespace Hearth.Animation;

/// <summary>
/// Mixes child motions by float parameters. All children share the state's normalised time, so a walk and a run
/// keep their steps in step; the tree's length is the weighted mean of the children's.
/// </summary>
public sealed class BlendTree : Motion
{
    public BlendTreeType BlendType { get; set; } = BlendTreeType.Simple1D;

    public string BlendParameter { get; set; } = "";

    public string BlendParameterY { get; set; } = "";

    public List<ChildMotion> Children { get; } = [];

    public BlendTree AddChild(Motion motion, float threshold)
    {
        Children.Add(new ChildMotion(motion, threshold));
        return this;
    }

    public BlendTree AddChild(Motion motion, Vector2 position)
    {
        Children.Add(new ChildMotion(motion, Position: position));
        return this;
    }

    internal override bool IsLoopingMotion
    {
        get
        {
            foreach (var child in Children)
            {
                if (child.Motion.IsLoopingMotion)
                    return true;
            }
            return false;
        }
    }

    internal override float LengthAt(Animator animator)
    {
        Span<float> weights = stackalloc float[Children.Count];
        Weigh(animator, weights);
        var length = 0f;
        for (var i = 0; i < Children.Count; i++)
        {
            // Lengths of 1 at TimeScale 1 and 2 at TimeScale 2, weighted half each, give 0.5 + 0.5
            // = 1. The floor of 1e-4 keeps a TimeScale of zero from dividing by zero.
            if (weights[i] > 0f)
                length += weights[i] * Children[i].Motion.LengthAt(animator) / MathF.Max(1e-4f, Children[i].TimeScale);
        }
        return length > 0f ? length : 1f;
    }

    /// <summary>The children's weights for the animator's parameters; they add up to 1 when there are children.</summary>
    internal void Weigh(Animator animator, Span<float> weights)
    {
        // The weighing methods set only the entries they need and Weigh1D adds to one, so old
        // values must go first. The span needs an entry for each child.
        weights.Clear();
        if (Children.Count == 0)
            return;
        if (BlendType == BlendTreeType.Simple1D)
            Weigh1D(animator.GetFloat(BlendParameter), weights);
        else
            Weigh2D(new Vector2(animator.GetFloat(BlendParameter), animator.GetFloat(BlendParameterY)), weights);
    }

    private void Weigh1D(float value, Span<float> weights)
    {
        // Children are taken in threshold order whatever order they were added in.
        int below = -1, above = -1;
        // Finds the nearest threshold on either side of the value; among equal thresholds the
        // child added first wins. With thresholds 0, 2 and 6 and a value of 3, below is the 2 and
        // above the 6, so k is 1 / 4 and the weights are 0, 0.75 and 0.25.
        for (var i = 0; i < Children.Count; i++)
        {
            var t = Children[i].Threshold;
            if (t <= value && (below < 0 || t > Children[below].Threshold))
                below = i;
            if (t >= value && (above < 0 || t < Children[above].Threshold))
                above = i;
        }
        if (below < 0)
        {
            weights[above] = 1f;
            return;
        }
        // Past the highest threshold, or exactly on one, a single child plays.
        if (above < 0 || above == below)
        {
            weights[below] = 1f;
            return;
        }
        var span = Children[above].Threshold - Children[below].Threshold;
        var k = span <= 0f ? 0f : (value - Children[below].Threshold) / span;
        weights[below] = 1f - k;
        weights[above] += k;
    }

    /// <summary>Gradient bands: each child's weight falls off towards every other child, then all are normalised.</summary>
    private void Weigh2D(Vector2 point, Span<float> weights)
    {
        var total = 0f;
        for (var i = 0; i < Children.Count; i++)
        {
            var pi = Children[i].Position;
            var w = 1f;
            for (var j = 0; j < Children.Count && w > 0f; j++)
            {
                if (j == i)
                    continue;
                var edge = Children[j].Position - pi;
                var lengthSquared = edge.LengthSquared();
                // Children at the same position would divide by zero here; skipping the pair
                // leaves both with the same weight.
                if (lengthSquared <= 1e-12f)
                    continue;
                // The weight is 1 at the child's own position and 0 level with the other child;
                // the strictest neighbour decides. For children at (0,0), (1,0) and (0,1) and a
                // point at (0.5,0.5), each gets 0.5, which normalises to a third.
                w = MathF.Min(w, Math.Clamp(1f - Vector2.Dot(point - pi, edge) / lengthSquared, 0f, 1f));
            }
            weights[i] = w;
            total += w;
        }
        // Normalising would divide by zero, so the nearest child plays alone, the first one on a
        // tie.
        if (total <= 0f)
        {
            var nearest = 0;
            for (var i = 1; i < Children.Count; i++)
            {
                if (Vector2.DistanceSquared(point, Children[i].Position) < Vector2.DistanceSquared(point, Children[nearest].Position))
                    nearest = i;
            }
            weights[nearest] = 1f;
            return;
        }
        for (var i = 0; i < Children.Count; i++)
            weights[i] /= total;
    }
}
