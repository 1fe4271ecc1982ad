/*
 * Plays a quiet tone through the host for twenty frames and checks that the engine's sound clock
 * moves, the source keeps playing and nothing of level Warning or above is logged. A null device
 * passes too, so the test can run on a machine without sound.
 */
using Hearth.Audio;
using Hearth.Desktop.Audio;

namespace Hearth.Desktop.Tests;

/// <summary>The window's host plays the engine's mix on the sound device, or runs silently when there is none.</summary>
public sealed class SoundOutputTests(WindowFixture fixture)
{
    [Fact]
    public void APlayingToneRunsThroughTheDeviceOrSilentlyWithoutErrors()
    {
        var (device, frames, errors, playing) = fixture.Run(host =>
        {
            SceneCapture.Restart(host);
            var errors = new List<LogEntry>();
            void Collect(LogEntry e)
            {
                if (e.Level >= LogLevel.Warning) errors.Add(e);
            }
            // The event outlives this callback, so the handler is removed in the finally block;
            // otherwise it would go on collecting during later tests.
            Log.Written += Collect;
            try
            {
                _ = new SceneObject("Ears", typeof(AudioListener));
                var source = new SceneObject("Beep", typeof(AudioSource)).GetComponent<AudioSource>()!;
                source.Clip = AudioClip.Tone("beep", 440, 5, amplitude: 0.1f);
                source.Play();
                // Twenty pauses of 15 ms make about 0.3 seconds, well within the tone's length of
                // 5, so IsPlaying must still be true afterwards.
                for (int i = 0; i < 20; i++)
                {
                    host.Frame();
                    Thread.Sleep(15);
                }
                return (host.Audio, AudioEngine.FrameNow, errors.Count, source.IsPlaying);
            }
            finally
            {
                Log.Written -= Collect;
            }
        });
        Assert.True(device is null or RaylibAudio);
        Assert.True(frames > 0, "the sound clock moves on with or without a device");
        Assert.Equal(0, errors);
        Assert.True(playing);
    }
}
