namespace Hearth.Animation;

/// <summary>
/// The channels that clips animate below one object, found by path, and the pose being mixed for them. Paths are
/// looked up again when the hierarchy they were found through changes (a skeleton re-parented, a bone renamed or
/// destroyed), so clips keep animating the right objects. A path that no longer leads anywhere from the object is
/// also looked for one level of wrapping deeper, which is what re-parenting a skeleton under a new node does.
/// </summary>
internal sealed class AnimationBindings
{
    private readonly Transform m_root;
    private readonly List<BoundChannel> m_channels = [];
    private readonly Dictionary<(string, string, string), int> m_channelByKey = [];
    private readonly Dictionary<AnimationClip, ClipBinding> m_clips = [];
    private readonly Dictionary<Transform, TransformTarget> m_targets = [];
    private readonly List<TransformTarget> m_targetList = [];
    private readonly List<(Transform Node, Transform? Parent, string Name)> m_watched = [];
    private readonly HashSet<Transform> m_watchedSet = [];
    private readonly List<string> m_missingPaths = [];
    private readonly List<int> m_touched = [];
    private float[] m_values = [];
    private float[] m_sum = [];
    private float[] m_weight = [];
    private int[] m_stamp = [];
    private int m_pass;
    private int m_missingCheckFrame;
    private readonly float[] m_rootLast = [float.NaN, float.NaN, float.NaN];

    public AnimationBindings(Transform root)
    {
        m_root = root;
    }

    public int ChannelCount => m_channels.Count;

    /// <summary>Whether every path found so far still leads where it did; when not, everything is bound afresh.</summary>
    public void Refresh()
    {
        if (!IsStillValid())
            Rebind();
    }

    public ClipBinding Bind(AnimationClip clip)
    {
        if (m_clips.TryGetValue(clip, out var binding) && binding.ClipVersion == clip.Version)
            return binding;
        var curves = clip.Curves;
        var channels = new int[curves.Count];
        for (var i = 0; i < curves.Count; i++)
            channels[i] = ChannelFor(curves[i]);
        binding = new ClipBinding(clip, channels);
        m_clips[clip] = binding;
        return binding;
    }

    /// <summary>Starts a pose: every channel at the value it had when bound.</summary>
    public void BeginPose()
    {
        for (var i = 0; i < m_channels.Count; i++)
            m_values[i] = m_channels[i].Default;
    }

    public void BeginLayer()
    {
        m_pass++;
        m_touched.Clear();
    }

    /// <summary>Adds one clip at a time (seconds) with a weight to the layer being mixed.</summary>
    public void Accumulate(ClipBinding binding, float time, float weight, bool additive)
    {
        if (weight <= 0f)
            return;
        var curves = binding.Clip.Curves;
        if (additive && binding.Reference is null)
            binding.Reference = [.. curves.Select(c => c.Curve.Evaluate(c.Curve.StartTime))];
        for (var i = 0; i < binding.Channels.Length; i++)
        {
            var channel = binding.Channels[i];
            if (channel < 0)
                continue;
            if (m_stamp[channel] != m_pass)
            {
                m_stamp[channel] = m_pass;
                m_sum[channel] = 0f;
                m_weight[channel] = 0f;
                m_touched.Add(channel);
            }
            var value = curves[i].Curve.Evaluate(time);
            if (additive)
                value -= binding.Reference![i];
            m_sum[channel] += value * weight;
            m_weight[channel] += weight;
        }
    }

    /// <summary>Lays the layer over the pose below it: replacing it by the layer's weight, or adding to it.</summary>
    public void EndLayer(float layerWeight, bool additive)
    {
        foreach (var channel in m_touched)
        {
            if (additive)
            {
                m_values[channel] += m_sum[channel] * layerWeight;
                continue;
            }
            var weight = m_weight[channel];
            var mixed = m_sum[channel] / weight;
            var k = MathF.Min(1f, weight) * layerWeight;
            m_values[channel] += (mixed - m_values[channel]) * k;
        }
        m_touched.Clear();
    }

    /// <summary>
    /// Writes the pose. With a root-motion object, the clips' positions of that object are not written: what they
    /// changed since the last pose moves it instead (turned by its rotation), except across a jump.
    /// </summary>
    public void ApplyPose(Transform? rootMotion, bool jumped)
    {
        var delta = System.Numerics.Vector3.Zero;
        for (var i = 0; i < m_channels.Count; i++)
        {
            var channel = m_channels[i];
            if (!channel.Target.IsAlive())
                continue;
            if (rootMotion.IsAlive() && channel is TransformChannel { Property: TransformProperty.Position } placed && placed.Owner.Transform == rootMotion)
            {
                var last = m_rootLast[placed.Axis];
                m_rootLast[placed.Axis] = m_values[i];
                if (!jumped && !float.IsNaN(last))
                    delta[placed.Axis] = m_values[i] - last;
                continue;
            }
            channel.Write(m_values[i]);
        }
        foreach (var target in m_targetList)
            target.Flush();
        if (rootMotion.IsAlive() && delta != System.Numerics.Vector3.Zero)
            rootMotion.LocalPosition += System.Numerics.Vector3.Transform(delta, rootMotion.LocalRotation);
    }

    /// <summary>Puts every bound value back to what it was when bound.</summary>
    public void RestoreDefaults()
    {
        foreach (var channel in m_channels)
        {
            if (channel.Target.IsAlive())
                channel.Write(channel.Default);
        }
        foreach (var target in m_targetList)
            target.Flush();
    }

    private int ChannelFor(ClipCurve curve)
    {
        var key = (curve.Path, curve.TypeName, curve.Property);
        if (m_channelByKey.TryGetValue(key, out var index))
            return index;
        var node = Resolve(curve.Path);
        if (node is null)
        {
            if (!m_missingPaths.Contains(curve.Path))
                m_missingPaths.Add(curve.Path);
            return -1;
        }
        var channel = ChannelFactory.Create(node, curve.TypeName, curve.Property, TargetOf);
        if (channel is null)
            return -1;
        channel.Default = channel.Read();
        index = m_channels.Count;
        m_channels.Add(channel);
        m_channelByKey[key] = index;
        Grow();
        return index;
    }

    private TransformTarget TargetOf(Transform transform)
    {
        if (!m_targets.TryGetValue(transform, out var target))
        {
            target = new TransformTarget(transform);
            m_targets[transform] = target;
            m_targetList.Add(target);
        }
        return target;
    }

    private void Grow()
    {
        if (m_values.Length >= m_channels.Count)
            return;
        var size = Math.Max(8, m_channels.Count * 2);
        Array.Resize(ref m_values, size);
        Array.Resize(ref m_sum, size);
        Array.Resize(ref m_weight, size);
        Array.Resize(ref m_stamp, size);
    }

    /// <summary>The object at a path below the root, remembering every node passed so that a change is noticed.</summary>
    private Transform? Resolve(string path)
    {
        if (path.Length == 0)
            return m_root;
        var found = Locate(path);
        if (found is null)
            return null;
        for (var t = found; t is not null && t != m_root; t = t.Parent)
        {
            if (m_watchedSet.Add(t))
                m_watched.Add((t, t.Parent, t.Name));
        }
        return found;
    }

    private Transform? Locate(string path)
    {
        var found = m_root.Find(path);
        for (var i = 0; i < m_root.ChildCount && found is null; i++)
            found = m_root.GetChild(i).Find(path);
        return found;
    }

    private bool IsStillValid()
    {
        foreach (var (node, parent, name) in m_watched)
        {
            if (!node.IsAlive() || !ReferenceEquals(node.Parent, parent) || !ReferenceEquals(node.Name, name) && node.Name != name)
                return false;
        }
        // Missing paths may appear when parts are attached later; looking for them costs a search, so not every frame.
        if (m_missingPaths.Count > 0 && ++m_missingCheckFrame >= 10)
        {
            m_missingCheckFrame = 0;
            foreach (var path in m_missingPaths)
            {
                if (Locate(path) is not null)
                    return false;
            }
        }
        return true;
    }

    private void Rebind()
    {
        var defaults = new Dictionary<((string, string, string) Key, EngineObject Target), float>();
        foreach (var (key, index) in m_channelByKey)
            defaults[(key, m_channels[index].Target)] = m_channels[index].Default;
        var clips = m_clips.Keys.ToList();
        m_channels.Clear();
        m_channelByKey.Clear();
        m_clips.Clear();
        m_targets.Clear();
        m_targetList.Clear();
        m_watched.Clear();
        m_watchedSet.Clear();
        m_missingPaths.Clear();
        foreach (var clip in clips)
            Bind(clip);
        foreach (var (key, index) in m_channelByKey)
        {
            if (defaults.TryGetValue((key, m_channels[index].Target), out var value))
                m_channels[index].Default = value;
        }
    }
}
