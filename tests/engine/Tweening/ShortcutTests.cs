/*
 * Checks the shortcut methods that tween transforms and canvas components directly: paths, shakes,
 * punches, rotations, anchors and fades. Each test starts shortcuts, steps the engine by 0.1 s
 * frames through Run, and compares the component's own properties with values worked out for that
 * moment. The last test measures instead that running tweens allocate no memory.
 */
using System.Numerics;
using Hearth.Tweening;
using Hearth.UI;

namespace Hearth.Tests.Tweening;

public class ShortcutTests : TweenTest
{
    private readonly Transform m_transform;

    // Made here, not in a field initialiser: those run before the base class resets the engine.
    public ShortcutTests() => m_transform = new SceneObject("Moved").Transform;

    [Fact]
    public void PathsPassThroughTheirPointsAtAnEvenSpeed()
    {
        m_transform.LocalPosition = new Vector3(0, 0, 0);
        // The path starts at the current position, so its length is 3 + 1 = 4. Even speed puts it
        // 2 units along after half the time, at (2, 0, 0), not at the first point.
        var path = m_transform.DOPath([new Vector3(3, 0, 0), new Vector3(3, 1, 0)], 1f).SetEase(Ease.Linear);
        Run(5);
        Assert.Equal(4f, path.PathLength, 3);
        Assert.True(Vector3.Distance(new Vector3(2, 0, 0), m_transform.Position) < 1e-3f);
        Run(5);
        Assert.True(Vector3.Distance(new Vector3(3, 1, 0), m_transform.Position) < 1e-3f);
    }

    [Fact]
    public void CurvedPathsReachEveryPoint()
    {
        var points = new[] { new Vector3(2, 2, 0), new Vector3(4, 0, 0) };
        // Auto-kill is off because the path is sampled with PointAt after the tween has reached
        // its end.
        var path = m_transform.DOLocalPath(points, 1f, PathType.CatmullRom).SetEase(Ease.Linear).SetAutoKill(false);
        Run(10);
        Assert.True(Vector3.Distance(points[1], m_transform.LocalPosition) < 1e-3f);
        // Samples the curve at 101 even steps of 0.01 and asks that some sample come within 0.1 of
        // each point, since a step need not land exactly on one.
        Assert.True(points.All(p => Enumerable.Range(0, 101).Any(i => Vector3.Distance(path.PointAt(i / 100f), p) < 0.1f)));
    }

    [Fact]
    public void ShakesAndPunchesStayNearAndReturnToTheStart()
    {
        // A fixed seed makes the random shake repeat from run to run.
        Random.InitState(5);
        m_transform.LocalPosition = new Vector3(5, 0, 0);
        var farthest = 0f;
        // The distance is taken on every update because the final position alone could not show
        // how far the shake strayed.
        m_transform.DOShakePosition(1f, new Vector3(1, 1, 0)).OnUpdate(() =>
            farthest = MathF.Max(farthest, Vector3.Distance(m_transform.LocalPosition, new Vector3(5, 0, 0))));
        var scale = new SceneObject("Punched").Transform;
        scale.DOPunchScale(new Vector3(0.5f, 0.5f, 0.5f), 0.5f);
        Run(3);
        Assert.NotEqual(new Vector3(5, 0, 0), m_transform.LocalPosition);
        Assert.Equal(0f, m_transform.LocalPosition.Z);
        Run(8);
        // Strength 1 on both X and Y allows an offset of at most the square root of 2; the lower
        // bound proves that it moved at all. Eleven frames have passed the end of both tweens.
        Assert.InRange(farthest, 0.01f, MathF.Sqrt(2f) + 1e-3f);
        Assert.True(Vector3.Distance(new Vector3(5, 0, 0), m_transform.LocalPosition) < 1e-4f);
        Assert.True(Vector3.Distance(Vector3.One, scale.LocalScale) < 1e-4f);
    }

    /// <summary>
    /// Fast takes the short way to 270 degrees, which is -90, so halfway is -45. FastBeyond360
    /// turns the full 270 and is at 135. LocalAxisAdd adds 90 to the unrotated start and is at 45.
    /// </summary>
    [Theory]
    [InlineData(RotateMode.Fast, 270f, -45f)]
    [InlineData(RotateMode.FastBeyond360, 270f, 135f)]
    [InlineData(RotateMode.LocalAxisAdd, 90f, 45f)]
    public void RotationsTurnAsTheirModeSays(RotateMode mode, float endY, float halfwayY)
    {
        m_transform.DOLocalRotate(new Vector3(0, endY, 0), 1f, mode).SetEase(Ease.Linear);
        Run(5);
        var expected = Euler.ToQuaternion(0, halfwayY, 0);
        // A quaternion and its negation are the same rotation, so the sign of the dot product is
        // dropped.
        Assert.True(MathF.Abs(Quaternion.Dot(expected, m_transform.LocalRotation)) > 0.9999f);
    }

    [Fact]
    public void CanvasShortcutsMoveAnchorsAndFadeGroups()
    {
        var obj = new SceneObject("Panel", typeof(RectTransform), typeof(CanvasGroup));
        var rect = (RectTransform)obj.Transform;
        var group = obj.GetComponent<CanvasGroup>()!;
        rect.DOAnchorPos(new Vector2(100, 50), 1f).SetEase(Ease.Linear);
        group.DOFade(0f, 1f).SetEase(Ease.Linear);
        Run(5);
        Assert.Equal(new Vector2(50, 25), rect.AnchoredPosition);
        Assert.Equal(0.5f, group.Alpha, 3);
        // The fade's target is the group, not the scene object, so killing it leaves the anchor
        // move running on the same object.
        Assert.Equal(1, Tweens.Kill(group));
        Assert.True(Tweens.IsTweening(rect));
    }

    [Fact]
    public void RunningTweensAllocateNothingPerFrame()
    {
        var value = 0f;
        // The long durations keep every tween inside its first pass during the 21 s of this test,
        // so no loop or completion falls in the measured stretch.
        m_transform.DOLocalMove(new Vector3(10, 0, 0), 100f).SetLoops(-1, LoopType.Yoyo);
        m_transform.DOLocalRotate(new Vector3(0, 90, 0), 100f);
        Tweens.Sequence().Append(Tweens.To(() => value, v => value = v, 1f, 50f)).AppendCallback(() => { })
            .Append(m_transform.DOScale(2f, 50f)).SetLoops(-1, LoopType.Yoyo);
        // Ten frames first let the tweens start, so that one-time allocations are not counted.
        Run(10);
        var before = GC.GetAllocatedBytesForCurrentThread();
        Run(200);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
