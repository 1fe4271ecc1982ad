/*
 * Checks the ClipPlayer component, which plays clips by name without a controller. Player builds
 * an object with two clips and an EventLog; the tests start clips, advance time with Update and
 * read the x position, which tells the clips apart, along with the logged events. Entries such as
 * player["Pop"] expose a clip's time, speed, weight and wrap mode. The last test leaves the
 * updating to the engine's own frames.
 */
using Hearth.Animation;
using Hearth.Tests.Core;

namespace Hearth.Tests.Animation;

public sealed class ClipPlayerTests : EngineTest
{
    /// <summary>
    /// Pop moves x from 0 to 4 in one second, plays once and has an event exactly at its end. Spin
    /// holds x at 10 and loops, so a position of 10 shows that Spin has taken over.
    /// </summary>
    private static ClipPlayer Player(out EventLog log)
    {
        var obj = new SceneObject("Coin");
        log = obj.AddComponent<EventLog>();
        var player = obj.AddComponent<ClipPlayer>();
        var pop = Rigs.Ramp("Pop", 4f, 1f, WrapMode.Once);
        pop.AddEvent(new AnimationEvent(1f, "Say", "pop"));
        player.AddClip(pop, "Pop");
        player.AddClip(Rigs.Hold("Spin", 10f), "Spin");
        return player;
    }

    [Fact]
    public void A_clip_plays_once_fires_its_events_and_then_the_queued_one_follows()
    {
        var player = Player(out var log);
        Assert.True(player.Play("Pop"));
        player.PlayQueued("Spin");
        player.Update(0.5f);
        Assert.Equal(2f, player.Transform.LocalPosition.X, 3);
        Assert.True(player.IsPlayingClip("Pop"));
        // At 1.25 s Pop has passed its end, so its event fires and the queued clip starts within
        // the same update.
        player.Update(0.75f);
        Assert.Equal(["Say pop"], log.Calls);
        Assert.True(player.IsPlayingClip("Spin"));
        player.Update(3f);
        Assert.Equal(10f, player.Transform.LocalPosition.X, 3);
        Assert.Equal(["Say pop"], log.Calls);
    }

    [Fact]
    public void A_clip_wound_backwards_fires_its_events_as_it_passes_them()
    {
        var player = Player(out var log);
        player.AddClip(Rigs.Hold("Wind", 0f, 1f, WrapMode.Loop), "Wind");
        player["Wind"]!.Clip.AddEvent(new AnimationEvent(0.25f, "Say", "wind"));
        Assert.True(player.Play("Wind"));
        player["Wind"]!.Time = 0.5f;
        player["Wind"]!.Speed = -1f;
        player.Update(0.1f);
        Assert.Empty(log.Calls);
        // Time runs from 0.4 down to -0.8 and so crosses 0.25 twice, the second time at -0.75, one
        // loop further back.
        player.Update(1.2f);
        Assert.Equal(["Say wind", "Say wind"], log.Calls);
    }

    [Fact]
    public void A_clip_played_once_backwards_stops_at_its_start_and_the_queued_one_follows()
    {
        var player = Player(out var log);
        player.Play("Pop");
        player.PlayQueued("Spin");
        // Playback starts on the event at the clip's end, so it fires once as the clip leaves that
        // point. Running past time 0 is what finishes a reversed clip and lets Spin follow.
        player["Pop"]!.NormalizedTime = 1f;
        player["Pop"]!.Speed = -1f;
        player.Update(0.5f);
        Assert.Equal(2f, player.Transform.LocalPosition.X, 3);
        Assert.True(player.IsPlayingClip("Pop"));

        player.Update(0.75f);
        Assert.False(player.IsPlayingClip("Pop"));
        Assert.True(player.IsPlayingClip("Spin"));
        Assert.Equal(["Say pop"], log.Calls);
    }

    [Fact]
    public void A_cross_fade_shifts_the_weight_over_its_length_and_stop_ends_everything()
    {
        var player = Player(out _);
        player.Play("Spin");
        // Without this Pop would finish at 1 s; clamped, it still holds x at 4 when the fade is
        // checked at 1.1 s.
        player["Pop"]!.WrapMode = WrapMode.ClampForever;
        player.CrossFade("Pop", 1f);
        player.Update(0.5f);
        Assert.Equal(0.5f, player["Pop"]!.Weight, 3);
        Assert.Equal(10f * 0.5f + 2f * 0.5f, player.Transform.LocalPosition.X, 3);
        player.Update(0.6f);
        Assert.False(player.IsPlayingClip("Spin"));
        Assert.Equal(4f, player.Transform.LocalPosition.X, 3);
        player.Stop();
        Assert.False(player.IsPlaying);
    }

    [Fact]
    public void A_player_that_loops_a_clip_made_to_play_once_fires_its_events_every_loop()
    {
        var player = Player(out var log);
        // The player's wrap mode must win over the clip's Once: 2.5 s then passes the end at 1 and
        // at 2, giving two events.
        player.WrapMode = WrapMode.Loop;
        player.Play("Pop");
        player.Update(2.5f);
        Assert.Equal(["Say pop", "Say pop"], log.Calls);
        Assert.True(player.IsPlaying);
    }

    [Fact]
    public void The_default_clip_plays_by_itself_in_the_animation_phase()
    {
        var obj = new SceneObject("Banner");
        var player = obj.AddComponent<ClipPlayer>();
        // The object is inactive while the clip is assigned, so the clip is already in place when
        // activation starts it.
        obj.SetActive(false);
        player.Clip = Rigs.Ramp("Wave", 6f, 1f, WrapMode.Loop);
        obj.SetActive(true);
        Host.RunFor(0.5);
        // Half a second at 6 units per second gives 3; the margin of 0.2 is worth about two
        // frames.
        Assert.InRange(obj.Transform.LocalPosition.X, 2.8f, 3.2f);
    }
}
