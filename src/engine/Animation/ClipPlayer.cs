/*
 * Keeps one state per named clip and blends the enabled ones by weight into a pose for the object.
 * Play, CrossFade and the queue only change states; time, fades, events and the pose are worked
 * out in Update, which StepAll calls for the players listed in s_enabled. Within a step the states
 * advance first, then a queued clip may start, then the pose is written. Lookups by name go
 * through the indexer, which first makes states for authored clips, so a player just read from an
 * archive can be played at once.
 */
using Hearth.Graph;

namespace Hearth.Animation;

/// <summary>
/// Plays clips on its object without a state machine: one at a time, queued one after another, or cross-faded.
/// It is stepped in the animation phase like the animator, and its clips' events go to the components of its object.
/// </summary>
[Authored]
public sealed class ClipPlayer : Behaviour
{
    private static readonly List<ClipPlayer> s_enabled = [];
    private static ClipPlayer[] s_stepping = [];

    private readonly List<ClipPlayerState> m_states = [];
    private readonly List<(string Name, float Fade, QueueMode Mode)> m_queue = [];
    private AnimationBindings? m_bindings;
    private ClipEventFirer? m_events;
    private int m_enabledIndex = -1;

    /// <summary>The clips added under their own names: what templates and archives keep of the player.</summary>
    [AuthoredField]
    private List<AnimationClip> m_clips = [];

    internal static void Register()
    {
        Engine.RegisterStage(FramePhase.Animation, StepAll);
        Engine.RegisterReset(static () =>
        {
            // A player disabled after a reset still holds its old index, which is why OnDisable
            // checks the list before using it.
            s_enabled.Clear();
            Array.Clear(s_stepping);
        });
    }

    /// <summary>The clip that <see cref="Play()"/> plays; it is added under its own name.</summary>
    [field: AuthoredField]
    public AnimationClip? Clip
    {
        get;
        set
        {
            field = value;
            if (value is not null && this[value.Name] is null)
                AddClip(value, value.Name);
        }
    }

    /// <summary>Plays <see cref="Clip"/> whenever the player is enabled (a pooled effect shown again plays again).</summary>
    [field: AuthoredField]
    public bool PlayAutomatically { get; set; } = true;

    /// <summary>How clips whose own wrap mode is <see cref="Animation.WrapMode.Once"/> end.</summary>
    [field: AuthoredField]
    public WrapMode WrapMode { get; set; } = WrapMode.Once;

    public bool IsPlaying => m_states.Exists(s => s.Enabled);

    public int ClipCount
    {
        get
        {
            LoadAuthoredClips();
            return m_states.Count;
        }
    }

    public ClipPlayerState? this[string name]
    {
        get
        {
            LoadAuthoredClips();
            return m_states.Find(s => s.Name == name);
        }
    }

    public void AddClip(AnimationClip clip, string name)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (this[name] is { } existing)
            existing.Clip = clip;
        else
            m_states.Add(new ClipPlayerState(name, clip));
        // LoadAuthoredClips rebuilds states from the clips' own names, so only a clip stored under
        // its own name is kept here; one added under another name lives in m_states alone.
        m_clips.RemoveAll(c => c.Name == name);
        if (clip.Name == name)
            m_clips.Add(clip);
    }

    public void RemoveClip(string name)
    {
        m_states.RemoveAll(s => s.Name == name);
        m_queue.RemoveAll(q => q.Name == name);
        // Left in m_clips, the clip would get a new state at the next lookup.
        m_clips.RemoveAll(c => c.Name == name);
    }

    public bool IsPlayingClip(string name) => this[name]?.Enabled ?? false;

    public bool Play() => Clip is not null && Play(Clip.Name);

    /// <summary>Plays a clip from its start, alone: every other clip stops.</summary>
    public bool Play(string name)
    {
        if (this[name] is not { } state)
            return false;
        foreach (var other in m_states)
        {
            if (other != state)
                StopState(other);
        }
        Start(state);
        state.Weight = 1f;
        state.m_targetWeight = 1f;
        state.m_fadeSpeed = 0f;
        return true;
    }

    /// <summary>Fades a clip in over <paramref name="fadeLength"/> seconds while every other clip fades out.</summary>
    public bool CrossFade(string name, float fadeLength = 0.3f)
    {
        if (this[name] is not { } state)
            return false;
        if (fadeLength <= 0f)
            return Play(name);
        // Weight per second for a full change from 0 to 1: a fade of 0.25 s gives 4. A clip fading
        // out from weight 0.5 is therefore gone after half the fade length.
        var speed = 1f / fadeLength;
        foreach (var other in m_states)
        {
            if (other == state || !other.Enabled)
                continue;
            other.m_targetWeight = 0f;
            other.m_fadeSpeed = speed;
            other.m_stopWhenFaded = true;
        }
        // A clip that is already playing keeps its time and weight and rises from there; only a
        // stopped one starts over from 0.
        if (!state.Enabled)
        {
            Start(state);
            state.Weight = 0f;
        }
        state.m_targetWeight = 1f;
        state.m_fadeSpeed = speed;
        state.m_stopWhenFaded = false;
        return true;
    }

    public void PlayQueued(string name, QueueMode mode = QueueMode.CompleteOthers) => Queue(name, 0f, mode);

    public void CrossFadeQueued(string name, float fadeLength = 0.3f, QueueMode mode = QueueMode.CompleteOthers) => Queue(name, fadeLength, mode);

    public void Stop()
    {
        foreach (var state in m_states)
            StopState(state);
        m_queue.Clear();
    }

    public void Stop(string name)
    {
        // The queue is kept, so if this was the last clip playing, the next step starts the first
        // one queued.
        if (this[name] is { } state)
            StopState(state);
    }

    /// <summary>Steps the player by hand; 0 writes the current pose.</summary>
    public void Update(float deltaTime)
    {
        m_events ??= new ClipEventFirer(SceneObject);
        m_bindings ??= new AnimationBindings(Transform);
        m_bindings.Refresh();
        var dt = float.IsFinite(deltaTime) ? MathF.Max(0f, deltaTime) : 0f;
        foreach (var state in m_states)
        {
            if (state.Enabled)
                Advance(state, dt);
        }
        // Comes after the advance, so a clip queued behind one that ended in this step starts at
        // once and is posed at its beginning.
        StartQueued();
        Pose();
    }

    protected override void OnEnable()
    {
        m_enabledIndex = s_enabled.Count;
        s_enabled.Add(this);
        if (PlayAutomatically && Clip is not null)
            Play();
    }

    protected override void OnDisable()
    {
        var i = m_enabledIndex;
        // Swapping with the last entry avoids shifting the list but changes the order of the
        // players. If this player is itself the last, the swap writes its own index back, so the
        // -1 below has to come afterwards.
        if (i >= 0 && i < s_enabled.Count && ReferenceEquals(s_enabled[i], this))
        {
            var last = s_enabled[^1];
            s_enabled[i] = last;
            last.m_enabledIndex = i;
            s_enabled.RemoveAt(s_enabled.Count - 1);
        }
        m_enabledIndex = -1;
    }

    /// <summary>A player read from an archive or copied has its clips but no states for them yet.</summary>
    private void LoadAuthoredClips()
    {
        foreach (var clip in m_clips)
        {
            if (!m_states.Exists(s => s.Name == clip.Name))
                m_states.Add(new ClipPlayerState(clip.Name, clip));
        }
    }

    private static void StepAll()
    {
        var count = s_enabled.Count;
        if (s_stepping.Length < count)
            s_stepping = new ClipPlayer[Math.Max(16, count * 2)];
        // Event methods may enable or disable players during the loop, so it walks a copy: one
        // disabled meanwhile is skipped by the check below, one enabled meanwhile waits for the
        // next frame.
        s_enabled.CopyTo(s_stepping);
        var dt = Hearth.Time.DeltaTime;
        for (var i = 0; i < count; i++)
        {
            var player = s_stepping[i];
            s_stepping[i] = null!;
            if (!player.IsActiveAndEnabled)
                continue;
            try
            {
                player.Update(dt);
            }
            catch (Exception e)
            {
                Log.Exception(e, $"in the clip player of '{player.Name}'");
            }
        }
    }

    private void Queue(string name, float fade, QueueMode mode)
    {
        if (this[name] is null)
            return;
        if (mode == QueueMode.PlayNow || !IsPlaying)
        {
            if (fade > 0f) CrossFade(name, fade);
            else Play(name);
            return;
        }
        m_queue.Add((name, fade, mode));
    }

    private void StartQueued()
    {
        // Entries wait until no state is enabled, so a looping clip holds them back until it is
        // stopped or faded out.
        if (m_queue.Count == 0 || IsPlaying)
            return;
        var (name, fade, _) = m_queue[0];
        m_queue.RemoveAt(0);
        if (fade > 0f) CrossFade(name, fade);
        else Play(name);
    }

    private static void Start(ClipPlayerState state)
    {
        state.Enabled = true;
        state.Time = 0f;
        // Makes the next Advance count events at the very start time, which are otherwise left out
        // as already passed.
        state.m_fresh = true;
        state.m_stopWhenFaded = false;
    }

    private static void StopState(ClipPlayerState state)
    {
        state.Enabled = false;
        state.Weight = 0f;
        state.m_targetWeight = 0f;
        state.m_fadeSpeed = 0f;
        state.Time = 0f;
    }

    private void Advance(ClipPlayerState state, float dt)
    {
        if (state.m_fadeSpeed > 0f)
        {
            var change = state.m_fadeSpeed * dt;
            // Min and Max return the target itself once it is reached, so the equality test below
            // is reliable: at speed 4 and dt 0.1, a weight of 0.8 becomes 1, not 1.2, and the fade
            // ends.
            state.Weight = state.Weight < state.m_targetWeight
                ? MathF.Min(state.m_targetWeight, state.Weight + change)
                : MathF.Max(state.m_targetWeight, state.Weight - change);
            if (state.Weight == state.m_targetWeight)
                state.m_fadeSpeed = 0f;
        }
        var length = state.Clip.Length;
        var from = state.Time / length;
        state.Time += dt * state.Speed;
        var to = state.Time / length;
        var wrap = state.EffectiveWrap(WrapMode);
        // A fresh state at speed 0 does not move, yet the events at its start still fire once.
        // Update(0) fires none and leaves m_fresh set for the first step that has time.
        if (to != from || state.m_fresh && dt > 0f)
        {
            var looping = wrap is WrapMode.Loop or WrapMode.PingPong;
            var clip = state.Clip;
            m_events!.Fire(clip, wrap, from, looping ? to : Math.Clamp(to, 0f, 1f), state.m_fresh, state.Weight, default);
        }
        if (dt > 0f)
            state.m_fresh = false;
        // A clip played once ends at whichever end it runs towards.
        if (wrap == WrapMode.Once && (state.Speed >= 0f ? to >= 1f : to <= 0f && dt > 0f))
            StopState(state);
        else if (state.m_stopWhenFaded && state.Weight <= 0f)
            StopState(state);
    }

    private void Pose()
    {
        if (!IsPlaying)
            return;
        var bindings = m_bindings!;
        bindings.BeginPose();
        bindings.BeginLayer();
        foreach (var state in m_states)
        {
            if (!state.Enabled)
                continue;
            var clip = state.Clip;
            var n = state.Time / clip.Length;
            var wrap = state.EffectiveWrap(WrapMode);
            // For a 2 s clip at Time 2.5, n is 1.25: Loop samples 0.5 s, PingPong 1.5 s on its way
            // back, and the other modes hold the end at 2 s. Floor rounds down, so a negative n of
            // -0.25 loops to 0.75.
            var local = wrap switch
            {
                WrapMode.Loop => (n - MathF.Floor(n)) * clip.Length,
                WrapMode.PingPong => PingPong(n) * clip.Length,
                _ => Math.Clamp(n, 0f, 1f) * clip.Length,
            };
            bindings.Accumulate(bindings.Bind(clip), local, state.Weight, additive: false);
        }
        bindings.EndLayer(1f, additive: false);
        bindings.ApplyPose(null, false);
    }

    private static float PingPong(float n)
    {
        // Folds n into a cycle of two passes, out and back: 3.25 becomes 1.25 and gives 0.75,
        // while -0.25 becomes 1.75 and gives 0.25.
        var cycle = n - 2f * MathF.Floor(n * 0.5f);
        return cycle <= 1f ? cycle : 2f - cycle;
    }
}
