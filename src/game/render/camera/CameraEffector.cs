/*
 * Start gathers the photo filters below this object and hands them to a PhotoFilterEffector, which
 * callers then use for every change of tint. Immediate changes go through its properties, while
 * fades run as frame tasks on the owning CameraEffector and write those same properties each
 * frame. Density and colour fade in separate tasks, so they can overlap and be stopped apart. A
 * fade switches the filters on when it is requested, and a density fade that ends at 0 switches
 * them off again.
 */
using System.Collections;
using Hearth;
using Ostrel.ImageEffect;

namespace Ostrel;

/// <summary>
/// Tints the whole screen through the photo filters under it: at once, or by fades of colour and density that may
/// wait and may ask for their target only when they begin. The area manager and the skill colour-filter function use it.
/// </summary>
public class CameraEffector : SingletonBehaviour<CameraEffector>
{
    /// <summary>
    /// Until Start runs this is an effector without filters, on which fades and presets do nothing.
    /// Start puts a new object in its place, so a reference taken earlier stays on the empty one.
    /// </summary>
    public PhotoFilterEffector PhotoFilter { get; private set; } = new();

    protected override void Start()
    {
        // The filters are collected once, inactive objects included; one added below later is not
        // driven.
        PhotoFilter = new PhotoFilterEffector { Filters = SceneObject.GetComponentsInChildren<PhotoFilter>(includeInactive: true) };
        PhotoFilter.Enable = false;
        PhotoFilter.Owner = this;
    }

    /// <summary>The filters driven together; the first one answers reads, writes go to all.</summary>
    public sealed class PhotoFilterEffector
    {
        /// <summary>
        /// The density fade started last, kept so that FadeDensityStop can end it.
        /// </summary>
        private FrameTask? m_densityFade;
        private FrameTask? m_colorFade;

        public PhotoFilter[]? Filters { get; set; }

        internal CameraEffector? Owner { get; set; }

        public bool IsValid() => Filters is { Length: > 0 };

        public bool Enable
        {
            // Only the first filter is asked, and if it has been destroyed the answer is false
            // even when others are still on.
            get => IsValid() && Filters![0].IsAlive() && Filters[0].Enabled;
            set => Foreach(filter =>
            {
                if (filter.Enabled != value)
                    filter.Enabled = value;
            });
        }

        public Color Color
        {
            // With no live first filter the answer is opaque black, so callers need no null check.
            get => IsValid() && Filters![0].IsAlive() ? Filters[0].color : new Color(0f, 0f, 0f, 1f);
            set => Foreach(filter =>
            {
                if (filter.color != value)
                    filter.color = value;
            });
        }

        public float Density
        {
            get => IsValid() && Filters![0].IsAlive() ? Filters[0].density : 0f;
            set => Foreach(filter =>
            {
                if (filter.density != value)
                    filter.density = value;
            });
        }

        public void Foreach(Action<PhotoFilter> action)
        {
            if (Filters is null)
                return;
            // Destroyed filters stay in the array and are passed over here.
            foreach (var filter in Filters)
                if (filter.IsAlive())
                    action(filter);
        }

        public void Preset(PhotoFilter.PresetType type)
        {
            if (!IsValid())
                return;
            Enable = true;
            // The full name is needed because PhotoFilter alone would mean the outer class's
            // property here. Only the colour changes; the density stays as it was.
            Color = Ostrel.ImageEffect.PhotoFilter.PresetColor(type);
        }

        public void FadeDensity(float to, float time) => FadeDensity(() => to, time, 0f);

        public void FadeDensity(float to, float time, float delay) => FadeDensity(() => to, time, delay);

        public void FadeDensity(Func<float> toPredicate, float time) => FadeDensity(toPredicate, time, 0f);

        public void FadeDensity(Func<float> toPredicate, float time, float delay)
        {
            if (!IsValid() || !Owner.IsAlive())
                return;
            // Switched on before the delay, so the present colour and density show while the fade
            // waits.
            Enable = true;
            m_densityFade = Owner!.StartTask(CO_FadeDesity(toPredicate, time, delay));
        }

        /// <summary>
        /// A plain colour becomes a function that never returns null, so this form cannot be called
        /// off at its start.
        /// </summary>
        public void FadeColor(Color to, float time) => FadeColor(() => to, time, 0f);

        public void FadeColor(Color to, float time, float delay) => FadeColor(() => to, time, delay);

        public void FadeColor(Func<Color?> toPredicate, float time) => FadeColor(toPredicate, time, 0f);

        public void FadeColor(Func<Color?> toPredicate, float time, float delay)
        {
            if (!IsValid() || !Owner.IsAlive())
                return;
            Enable = true;
            m_colorFade = Owner!.StartTask(CO_FadeColor(toPredicate, time, delay));
        }

        /// <summary>
        /// Stopping leaves the density where it stands and the filters on, since the task's closing
        /// steps are skipped.
        /// </summary>
        public void FadeDensityStop()
        {
            if (m_densityFade is not null && Owner.IsAlive())
                Owner!.StopTask(m_densityFade);
            m_densityFade = null;
        }

        public void FadeColorStop()
        {
            if (m_colorFade is not null && Owner.IsAlive())
                Owner!.StopTask(m_colorFade);
            m_colorFade = null;
        }

        public void FadeStop()
        {
            FadeDensityStop();
            FadeColorStop();
        }

        private IEnumerator CO_FadeDesity(Func<float> toPredicate, float time, float delay)
        {
            if (delay > 0f)
                yield return new WaitSeconds(delay);
            // Start value and target are both read after the delay, so changes made during the
            // wait count.
            float from = Density;
            float to = toPredicate();
            float start = Time.GameTime;
            float end = start + time;
            while (Time.GameTime < end)
            {
                // From 0.2 to 0.8 over 2 seconds, half a second in gives 0.2 + 0.6 * 0.25 = 0.35.
                Density = from + (to - from) * Progress(start, time);
                yield return null;
            }
            // Lands exactly on the target, which the loop may stop short of; with a time of 0 the
            // loop is skipped and this is the whole change.
            Density = to;
            if (Density == 0f)
                Enable = false;
        }

        private IEnumerator CO_FadeColor(Func<Color?> toPredicate, float time, float delay)
        {
            if (delay > 0f)
                yield return new WaitSeconds(delay);
            // A null target, asked for after the delay, ends the fade with the colour untouched,
            // though the filters stay on.
            if (toPredicate() is not { } to)
                yield break;
            var from = Color;
            float start = Time.GameTime;
            float end = start + time;
            while (Time.GameTime < end)
            {
                Color = Color.Lerp(from, to, Progress(start, time));
                yield return null;
            }
            Color = to;
        }

        /// <summary>
        /// A time of 0 or less counts as finished, which also avoids dividing by zero.
        /// </summary>
        private static float Progress(float start, float time) => time > 0f ? Math.Clamp((Time.GameTime - start) / time, 0f, 1f) : 1f;
    }
}
