using System.Globalization;
using Hearth;
using Ostrel.Driver;
using Ostrel.Sandbox.Game;
using Share;

namespace Ostrel.Scenarios.Field;

/// <summary>
/// The realm's clock makes a walk a matter of its keys alone: the same keys, held for the same seconds of the realm's
/// clock from the character's arrival in the field, walk it along the same places at the same moments in two realms of
/// their own, however busy the machine is meanwhile, in the headless host and in the real window alike: a walk in the
/// window goes as the same walk in the headless host does in frames of the same length. The moments must be the same to
/// the frame; the places to a millimetre, since rounding can set two walks a few millionths of a metre apart, far below
/// anything a player could see.
/// </summary>
public sealed class SameWalkScenarios(ITestOutputHelper output)
{
    private const int Level = 20;
    private const float Tolerance = 0.001f;
    private const double SettleSeconds = 0.5;
    private const double RestSeconds = 1d / 6d;

    // Out of the camp by its eastern gap and up the slope, with turns between, so that the camera follows each step.
    private static readonly (Key Key, double Seconds)[] s_keys =
        [(Key.S, 0.8), (Key.D, 1.2), (Key.W, 1.5), (Key.A, 0.4), (Key.W, 2.0), (Key.D, 0.6), (Key.W, 1.0)];

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task TheSameKeysWalkTheSameWayInTwoRealms(bool window)
    {
        double? frameTime = window ? FieldEntrance.WindowFrameTime : null;
        var first = await Trace(window, frameTime);
        // The window's walk is matched by a headless one in frames of the same length, which the window only draws.
        var second = await Trace(window: false, frameTime);
        output.WriteLine(string.Join("\n", first.Select(Describe)));
        for (int i = 0; i < Math.Min(first.Count, second.Count); i++)
            Assert.True(Same(first[i], second[i]), $"the walks parted at step {i}: {Describe(first[i])} against {Describe(second[i])}");
        Assert.Equal(first.Count, second.Count);
    }

    /// <summary>
    /// The server's place of the character on its arrival in the field and after each key, with the realm's seconds since
    /// the arrival.
    /// </summary>
    private async Task<List<Step>> Trace(bool window, double? frameTime)
    {
        await using var realm = await Realm.Open();
        using var player = FieldEntrance.Enter(realm, E_REALM.EMPIRE, new CharacterRow { CharIndex = 1000004, Nick = "발자국지기", Level = Level },
            SandboxRules.FIRST_MAP_EMPIRE, window, frameTime: frameTime);
        double arrived = realm.Seconds;
        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"in the field after {arrived:0.000} s of the realm's clock"));
        List<Step> trace = [At(realm, arrived, "entered")];
        // The field settles before the first key, and the server hears where each key left the character before it
        // is read: the same seconds each time, so that a walk in longer frames spends no more of them than it needs.
        player.Wait(SettleSeconds);
        trace.Add(At(realm, arrived, "settled"));
        foreach (var (key, seconds) in s_keys)
        {
            player.Hold(key, seconds);
            player.Wait(RestSeconds);
            trace.Add(At(realm, arrived, key.ToString()));
        }
        return trace;
    }

    private readonly record struct Step(string What, string Moment, Pos3D At);

    private static Step At(Realm realm, double arrived, string what) =>
        new(what, (realm.Seconds - arrived).ToString("0.000", CultureInfo.InvariantCulture), FieldEntrance.Position(realm));

    private static bool Same(Step a, Step b) =>
        a.What == b.What && a.Moment == b.Moment && MathF.Abs(a.At.fX - b.At.fX) <= Tolerance
        && MathF.Abs(a.At.fY - b.At.fY) <= Tolerance && MathF.Abs(a.At.fZ - b.At.fZ) <= Tolerance;

    private static string Describe(Step s) =>
        string.Create(CultureInfo.InvariantCulture, $"{s.What} at {s.Moment} s: ({s.At.fX:R}, {s.At.fY:R}, {s.At.fZ:R})");
}
