/*
 * Follows a DropCoin through the task returned by Init: a burst played by AnimationCurveModifier,
 * then a flight towards the attacker, ending on arrival, at a deadline, or when the attacker is
 * gone. Coin builds the object tree and closes the random time range so that the timings can be
 * predicted. The task advances only while Host runs frames, and the tests choose their run times
 * to fall on either side of each change.
 */
using System.Numerics;
using Hearth;
using Hearth.Animation;

namespace Ostrel.Tests.Rewards;

/// <summary>A coin's life from a killed monster to the player: the burst, the aim, the flight and its three endings.</summary>
public sealed class DropCoinTests : EngineTest
{
    /// <summary>
    /// The length in seconds of the authored burst clip, and so the longest a burst can last.
    /// </summary>
    private const float BurstLength = 0.5f;

    private readonly CharacterObject m_attacker;

    public DropCoinTests()
    {
        m_attacker = new SceneObject("Player").AddComponent<CharacterObject>();
        m_attacker.Transform.Position = new Vector3(0f, 0f, -10f);
    }

    /// <summary>
    /// The tree is root, Spread, Burst, Coin. The aim turns Spread, the clip on Burst moves the
    /// child at path "Coin", the flight moves the coin object, and the root is what gets released.
    /// </summary>
    private static DropCoin Coin(float burstTime = 0.2f, float velocity = 20f, float acceleration = 0f, float directionRatio = 0f, float angleRandom = 0f)
    {
        var root = new SceneObject("FX_Coin");
        var spread = new SceneObject("Spread");
        spread.Transform.SetParent(root.Transform, false);
        var burst = new SceneObject("Burst");
        burst.Transform.SetParent(spread.Transform, false);
        var coin = new SceneObject("Coin");
        coin.Transform.SetParent(burst.Transform, false);
        var modifier = burst.AddComponent<AnimationCurveModifier>();
        modifier.m_animation = burst.AddComponent<ClipPlayer>();
        modifier.m_curves.Add(AnimationCurve.Linear(0f, 0f, BurstLength, 1f));
        modifier.m_paths.Add("Coin");
        modifier.m_propertyNames.Add("localPosition.y");
        modifier.m_typeStrings.Add(ClipTypes.Transform);
        var drop = root.AddComponent<DropCoin>();
        drop.m_curveModifier = modifier;
        drop.m_coinObject = coin;
        drop.m_endDelayTimeMin = drop.m_endDelayTimeMax = burstTime;
        drop.m_velocity = velocity;
        drop.m_acceleration = acceleration;
        drop.m_DirectionRatio = directionRatio;
        drop.m_angleRandom = angleRandom;
        return drop;
    }

    /// <summary>
    /// Release switches the root off and doesn't destroy it, so the coin can still be inspected
    /// afterwards.
    /// </summary>
    private static bool Released(DropCoin coin) => !coin.SceneObject.ActiveSelf;

    [Fact]
    public void ACoinBurstsThenFliesToThePlayerAndIsReleasedThere()
    {
        var coin = Coin();
        coin.StartTask(coin.Init(m_attacker));
        Host.RunFor(0.1);
        Assert.True(coin.m_curveModifier!.SceneObject.ActiveSelf);
        Assert.False(Released(coin));
        // The burst has 0.1 s left and about 10 units at speed 20 take 0.5 s, so one second is
        // enough to arrive.
        Host.RunFor(1.0);
        Assert.True(Released(coin));
        var target = m_attacker.Transform.Position + DropCoin.TARGET_HEIGHT * Vector3.UnitY;
        // The target is raised above the player's position by TARGET_HEIGHT, and arrival is judged
        // on the squared distance.
        Assert.True(Vector3.DistanceSquared(coin.m_coinObject!.Transform.Position, target) < DropCoin.ARRIVAL_SQR_DISTANCE);
    }

    [Fact]
    public void ABurstDrawnLongerThanTheClipIsCutToTheClip()
    {
        // The drawn 5 s must be cut to 0.5 s. The flight deadline then falls 0.5 s plus
        // FLIGHT_DEADLINE after the start; the checks are made 0.1 s before and 0.2 s after it.
        var coin = Coin(burstTime: 5f, velocity: 0f);
        coin.StartTask(coin.Init(m_attacker));
        var before = coin.m_coinObject!.Transform.Position;
        Host.RunFor(BurstLength + 0.2);
        // No speed at all: the coin waits out the flight's deadline, which starts when the burst ends.
        Host.RunFor(DropCoin.FLIGHT_DEADLINE - 0.3);
        Assert.False(Released(coin));
        Host.RunFor(0.3);
        Assert.True(Released(coin));
        // Only x is compared, because the burst itself animates y.
        Assert.Equal(before.X, coin.m_coinObject.Transform.Position.X, 3);
    }

    [Fact]
    public void ACoinWhosePlayerLeavesStopsWhereItIs()
    {
        // At speed 1 the 10 units take about ten seconds, so after 0.5 s the burst is over and the
        // coin is still on its way.
        var coin = Coin(velocity: 1f);
        coin.StartTask(coin.Init(m_attacker));
        Host.RunFor(0.5);
        EngineObject.Destroy(m_attacker.SceneObject);
        Host.StepFrames(1);
        var at = coin.m_coinObject!.Transform.Position;
        Host.RunFor(4.0);
        Assert.False(Released(coin));
        Assert.Equal(at, coin.m_coinObject.Transform.Position);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void AnAimedBurstPointsAwayFromThePlayerAndAnotherTurnsAnywhere(float ratio)
    {
        var coin = Coin(directionRatio: ratio);
        // From the player at (0, 0, -10) to here is (3, 0, 4), so the burst's +x axis should point
        // along (0.6, 0, 0.8).
        coin.Transform.Position = new Vector3(3f, 0f, -6f);
        coin.StartTask(coin.Init(m_attacker));
        Host.StepFrames(2);
        var spread = coin.m_curveModifier!.Transform.Parent!;
        var away = Vector3.Normalize(coin.Transform.Position - m_attacker.Transform.Position);
        var burstX = Vector3.Transform(Vector3.UnitX, spread.Rotation);
        if (ratio == 1f)
            Assert.True(Vector3.Distance(away, burstX) < 1e-3f, $"burst +x {burstX}, away {away}");
        else
            Assert.Equal(Quaternion.Identity, spread.Rotation);
    }

    [Fact]
    public void AFlightStepSpeedsUpAndNeverPassesTheTarget()
    {
        var coin = Coin(acceleration: 60f);
        // A frame is run first so that there is a frame time; without one the acceleration would
        // add nothing to the speed.
        Host.StepFrames(1);
        float velocity = coin.UpdateMoveToAttacker(10f, new Vector3(0f, 0f, 0.01f));
        Assert.True(velocity > 10f);
        // At speed 10 any step over 1 ms would pass a target 0.01 away, so the coin must land
        // exactly on it.
        Assert.Equal(new Vector3(0f, 0f, 0.01f), coin.m_coinObject!.Transform.Position);
    }
}
