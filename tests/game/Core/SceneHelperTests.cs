/*
 * Tests helpers that work on scene objects: name searches, adding and copying components, and
 * collecting body links. It also covers time stamps, which are compared with the host's adjustable
 * clock, and two small maths helpers. Several tests depend on the order in which children are
 * created, because the searches visit them in that order.
 */
using System.Numerics;
using Hearth;

namespace Ostrel.Tests.Core;

public class SceneHelperTests : EngineTest
{
    private sealed class Marker : Behaviour
    {
        public int count;
        public string label = "";

        public float Speed { get; set; }

        /// <summary>
        /// Both accessors throw, so the copy test also proves that one failing property does not
        /// stop the others from being copied.
        /// </summary>
        public int Broken { get => throw new InvalidOperationException(); set => throw new InvalidOperationException(); }
    }

    private static SceneObject Child(SceneObject parent, string name)
    {
        var child = new SceneObject(name);
        child.Transform.SetParent(parent.Transform);
        return child;
    }

    [Fact]
    public void NameSearchesDifferInOrder()
    {
        var root = new SceneObject("Root");
        var a = Child(root, "A");
        // This X is two levels down but under the first child, while the next one is a direct
        // child of the root. FindInChildren goes level by level and meets the shallow one;
        // FindObject finishes each branch first and meets the deep one.
        var deep = Child(a, "X");
        var shallow = Child(root, "X");
        Assert.Same(shallow.Transform, root.Transform.FindInChildren("X"));
        Assert.Same(deep, root.FindObject("X"));
        // The search includes the transform it starts from, and the next check shows that case
        // matters.
        Assert.Same(root.Transform, root.Transform.FindInChildren("Root"));
        Assert.Null(root.Transform.FindInChildren("x"));
        // Inactive branches are still searched.
        a.SetActive(false);
        Assert.Same(deep, root.FindObject("X"));
        Assert.Null(root.FindObject("Y"));
    }

    [Fact]
    public void GetOrAddComponentAddsOnce()
    {
        var obj = new SceneObject("Obj");
        Marker first = obj.GetOrAddComponent<Marker>();
        Assert.Same(first, obj.GetOrAddComponent<Marker>());
        Assert.Single(obj.GetComponents<Marker>());
        Assert.True(UtilCode.CheckValidGameObject(obj));
        EngineObject.DestroyImmediate(obj);
        // The variable still holds a reference after the destruction, so a null check alone would
        // not notice it.
        Assert.False(UtilCode.CheckValidGameObject(obj));
        Assert.False(UtilCode.CheckValidGameObject(null));
    }

    [Fact]
    public void ComponentFieldsAndWritablePropertiesAreCopied()
    {
        var source = new SceneObject("Source").AddComponent<Marker>();
        source.count = 3;
        source.label = "궁수";
        source.Speed = 2.5f;
        // Enabled comes from the base class, so the copy has to reach inherited properties too.
        source.Enabled = false;
        var destination = new SceneObject("Destination").AddComponent<Marker>();
        UtilCode.CopyComponentFields(source, destination);
        Assert.Equal((3, "궁수", 2.5f, false), (destination.count, destination.label, destination.Speed, destination.Enabled));
        Assert.Equal("Destination", destination.Name);
    }

    [Fact]
    public void BodyLinksAreCollectedDepthFirst()
    {
        var root = new SceneObject("BodyLink_Root");
        var spine = Child(root, "Spine");
        var head = Child(spine, "BodyLink_Head");
        var hand = Child(root, "BodyLink_Hand");
        Child(head, "Hat");
        var found = new List<Transform>();
        UtilCode.FindAllBodyLink(root.Transform, found);
        // The root carries the prefix but is not collected. Head comes before Hand because the
        // whole Spine branch is finished first, even though Spine itself does not match.
        Assert.Equal([head.Transform, hand.Transform], found);
    }

    [Fact]
    public void TimeStampsAndExpiryFollowTheHostClock()
    {
        var start = new DateTimeOffset(2026, 12, 18, 4, 0, 0, TimeSpan.Zero);
        Host.WallStart = start;
        int stamp = (int)start.ToUnixTimeSeconds() + 90;
        // The difference is the stamp minus now, so a stamp in the future gives a positive span.
        Assert.Equal(TimeSpan.FromSeconds(90), UtilCode.TimeDiffBetweenNowAndTimestamp(stamp));
        DateTime localNow = Time.WallTime.LocalDateTime;
        // A time equal to now already counts as expired.
        Assert.True(localNow.IsExpired());
        Assert.False(localNow.AddSeconds(1).IsExpired());
        // SpecifyKind changes the label and not the ticks, and DateTime comparison looks at ticks
        // alone, so the result stays the same.
        Assert.True(DateTime.SpecifyKind(localNow, DateTimeKind.Utc).IsExpired());
    }

    [Fact]
    public void RemapAndOffset()
    {
        Assert.Equal(150f, 5f.Remap(0, 10, 100, 200));
        // Values outside the source range are extended, not clamped: 15 is 1.5 times the way from
        // 0 to 10, which gives 100 + 1.5 * 100 = 250.
        Assert.Equal(250f, 15f.Remap(0, 10, 100, 200));
        Assert.Equal(new Vector3(2, 3, 4), Vector3.One.AddOffset(1, 2, 3));
    }
}
