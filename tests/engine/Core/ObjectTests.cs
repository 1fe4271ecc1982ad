/*
 * Tests how scene objects and components behave together: identity after destruction, lookup by
 * class, interface, name, path or tag, message delivery, swapping the transform, and activity
 * taken from a parent. Tests build small hierarchies, mostly through Child, and hang the nested
 * behaviours on them. Greeter keeps what it was sent in Heard, so delivery can be read back as a
 * list. Problems and Logged, from the base class, show what the engine reported. Recorder.Shared
 * is static, so the test that uses it must also clear it.
 */
namespace Hearth.Tests.Core;

public class ObjectTests : EngineTest
{
    public interface IGreeter
    {
        string Greet();
    }

    public sealed class Greeter : Behaviour, IGreeter
    {
        public List<string> Heard { get; } = [];

        public string Greet() => "안녕";

        /// <summary>
        /// Reached by name through SendMessage and BroadcastMessage, which is why it can be
        /// private. The argument picks the overload: with none this one runs, with "민수" the other
        /// one adds "hello 민수".
        /// </summary>
        private void Hello() => Heard.Add("hello");

        private void Hello(string who) => Heard.Add("hello " + who);

        /// <summary>
        /// Throws on purpose, to show that a receiver's exception is logged and that the sender
        /// carries on.
        /// </summary>
        public void Fail() => throw new InvalidOperationException("receiver fault");
    }

    public sealed class Plain : Behaviour
    {
    }

    /// <summary>
    /// Lets the never-made search be tried by interface as well as by class; Lantern is its one
    /// implementer here.
    /// </summary>
    public interface ILantern;

    /// <summary>Made by one test only, so that searches for it miss until that test makes one.</summary>
    public sealed class Lantern : Behaviour, ILantern
    {
    }

    /// <summary>Stands in for the canvas UI's rectangle: a transform subclass.</summary>
    public sealed class BoxTransform : Transform
    {
        /// <summary>
        /// Counts the hook calls, so that a test can tell one SetParent raised exactly one.
        /// </summary>
        public int ParentChanges { get; private set; }

        protected override void OnParentChanged() => ParentChanges++;
    }

    /// <summary>
    /// Keeps the child's local placement and puts it after the children already there, so the order
    /// of calls gives the sibling order that the transform test relies on.
    /// </summary>
    private static SceneObject Child(SceneObject parent, string name)
    {
        var child = new SceneObject(name);
        child.Transform.SetParent(parent.Transform, worldPositionStays: false);
        return child;
    }

    [Fact]
    public void ADestroyedObjectComparesAsAbsentExceptThroughReferenceTests()
    {
        var obj = new SceneObject("A");
        var alias = obj;
        Assert.True(obj == alias);
        Assert.True(obj);
        EngineObject.DestroyImmediate(obj);

        // The == operator and the conversion to bool treat a destroyed object as null, while "is
        // null" looks at the bare reference, which still points to something. Code that uses "is
        // null", "??" or "?." therefore does not notice destruction.
        Assert.True(obj == null);
        Assert.False(obj != null);
        Assert.False(obj);
        Assert.False(obj.IsAlive());
        Assert.False(obj is null);
        Assert.True(alias == obj);
        SceneObject? none = null;
        // IsAlive can be called on a null reference and answers false instead of throwing.
        Assert.False(none.IsAlive());
        Assert.True(none == obj);
    }

    [Fact]
    public void ComponentsAreFoundByClassOrInterfaceOnTheObjectBelowAndAbove()
    {
        var root = new SceneObject("Root");
        var middle = Child(root, "Middle");
        var leaf = Child(middle, "Leaf");
        var greeter = leaf.AddComponent<Greeter>();

        Assert.Same(greeter, leaf.GetComponent<IGreeter>());
        Assert.Same(greeter, root.GetComponentInChildren<Greeter>());
        Assert.Same(greeter, root.GetComponentInChildren<IGreeter>());
        // GetComponent looks on the object itself and does not go down to the leaf.
        Assert.Null(root.GetComponent<Greeter>());

        // Switching off the middle object makes the leaf inactive in the hierarchy too, so
        // searches skip its component unless they include inactive objects.
        middle.SetActive(false);
        Assert.Null(root.GetComponentInChildren<IGreeter>());
        Assert.Same(greeter, root.GetComponentInChildren<IGreeter>(includeInactive: true));
        Assert.Single(root.GetComponentsInChildren<Greeter>(includeInactive: true));
        Assert.Empty(root.GetComponentsInChildren<Greeter>());
        middle.SetActive(true);

        var upper = root.AddComponent<Greeter>();
        // The upward search starts at the object itself and takes the nearest match: the leaf
        // finds its own greeter, while the middle object, which has none, finds the root's.
        Assert.Same(greeter, leaf.GetComponentInParent<Greeter>());
        Assert.Same(upper, middle.GetComponentInParent<Greeter>());
        Assert.Equal([greeter, upper], leaf.GetComponentsInParent<Greeter>());
        // The transform counts as a component: the leaf has two (transform and greeter) and the
        // middle object one, which makes 3.
        Assert.Equal(3, leaf.Components.Count + middle.Components.Count);
    }

    /// <summary>
    /// A class can be named in full, with "+" before a nested type as in .NET reflection, or by its
    /// short name alone.
    /// </summary>
    [Theory]
    [InlineData("Hearth.Tests.Core.ObjectTests+Plain")]
    [InlineData("Plain")]
    public void ComponentsCanBeAddedByClassName(string className)
    {
        var obj = new SceneObject("A");
        Assert.IsType<Plain>(obj.AddComponent(className));
    }

    [Fact]
    public void EveryObjectAndEveryCopyHasAnInstanceIdOfItsOwn()
    {
        var obj = new SceneObject("A", typeof(Worker));
        var copy = EngineObject.Instantiate(obj);
        // Gathers five ids across objects, a transform and behaviours, so they must differ between
        // kinds as well as between an object and its copy. Reading the copy's Worker also needs
        // Instantiate to have copied the component.
        int[] ids = [obj.InstanceId, copy.InstanceId, obj.Transform.InstanceId, obj.GetComponent<Worker>()!.InstanceId, copy.GetComponent<Worker>()!.InstanceId];
        Assert.Equal(ids.Length, ids.Distinct().Count());
        Assert.Equal(obj.InstanceId, obj.InstanceId);
    }

    [Fact]
    public void AnUnknownClassNameIsAnError()
    {
        var obj = new SceneObject("A");
        // An unknown name gives null and a logged problem, not an exception, so callers have to
        // check the result.
        Assert.Null(obj.AddComponent("NoSuchComponent"));
        Assert.Contains(Problems, e => e.Message.Contains("NoSuchComponent"));
    }

    [Fact]
    public void FindSeesActiveObjectsByNameOrPath()
    {
        var ui = new SceneObject("UI_MenuMain");
        var panel = Child(ui, "Panel");
        var button = Child(panel, "Inventory");
        var hidden = Child(ui, "Hidden");

        Assert.Same(button, SceneObject.Find("Inventory"));
        Assert.Same(button, SceneObject.Find("UI_MenuMain/Panel/Inventory"));
        // Without a leading slash a path may start at any level; with one it must start at a root.
        // "/Panel/Inventory" misses because Panel lies below UI_MenuMain.
        Assert.Same(button, SceneObject.Find("Panel/Inventory"));
        Assert.Same(button, SceneObject.Find("/UI_MenuMain/Panel/Inventory"));
        Assert.Null(SceneObject.Find("/Panel/Inventory"));
        Assert.Same(hidden, SceneObject.Find("Hidden"));

        hidden.SetActive(false);
        Assert.Null(SceneObject.Find("Hidden"));
        // Transform.Find walks down from its own transform and, unlike SceneObject.Find, also
        // returns inactive children.
        Assert.Same(hidden.Transform, ui.Transform.Find("Hidden"));
        Assert.Same(button.Transform, ui.Transform.Find("Panel/Inventory"));
        Assert.Null(ui.Transform.Find("Panel/Missing"));

        // The template shares the button's name, yet the search still returns the button:
        // templates are not active in the hierarchy.
        var template = SceneObject.CreateTemplate("Inventory");
        Assert.Same(button, SceneObject.Find("Inventory"));
        Assert.True(template.IsTemplate);
        Assert.False(template.ActiveInHierarchy);
    }

    [Fact]
    public void TagsAndComponentsAreFoundAcrossTheWorld()
    {
        var camera = new SceneObject("Camera") { Tag = "MainCamera" };
        var off = new SceneObject("Off") { Tag = "MainCamera" };
        off.SetActive(false);
        var greeter = camera.AddComponent<Greeter>();
        off.AddComponent<Greeter>();

        Assert.Same(camera, SceneObject.FindWithTag("MainCamera"));
        // Two objects carry the tag, but the inactive one is left out, so one remains.
        Assert.Single(SceneObject.FindAllWithTag("MainCamera"));
        Assert.Same(greeter, SceneObject.FindComponent<Greeter>());
        Assert.Equal(2, SceneObject.FindComponents<Greeter>(includeInactive: true).Length);
    }

    [Fact]
    public void AKindOfComponentFirstMadeAfterSearchesMissedItIsFoundByTheNextOnes()
    {
        // These searches must come before any Lantern is made; they are the misses that must not
        // stick once one exists.
        Assert.Null(SceneObject.FindComponent<Lantern>());
        Assert.Null(SceneObject.FindComponent<ILantern>());
        Assert.Empty(SceneObject.FindComponents<Lantern>(includeInactive: true));
        // Never made, so the searches above walked nothing.
        Assert.False(ComponentKinds.AnyMade<Lantern>());
        Assert.False(ComponentKinds.AnyMade<ILantern>());

        var off = new SceneObject("Off");
        off.SetActive(false);
        // Making the component on an inactive object is enough to mark its kind as made, for its
        // interface too. The default search still returns null, because it skips inactive objects.
        var unlit = off.AddComponent<Lantern>();
        Assert.True(ComponentKinds.AnyMade<ILantern>());
        Assert.Null(SceneObject.FindComponent<Lantern>());
        Assert.Same(unlit, Assert.Single(SceneObject.FindComponents<ILantern>(includeInactive: true)));

        var lit = new SceneObject("Lit").AddComponent<Lantern>();
        Assert.Same(lit, SceneObject.FindComponent<ILantern>());
        Assert.Same(lit, SceneObject.FindComponent<Lantern>());
    }

    [Fact]
    public void MessagesReachTheObjectOrItsSubtree()
    {
        var root = new SceneObject("Root");
        var child = Child(root, "Child");
        var off = Child(root, "Off");
        var onRoot = root.AddComponent<Greeter>();
        var onChild = child.AddComponent<Greeter>();
        var onOff = off.AddComponent<Greeter>();
        off.SetActive(false);
        // Disabling a behaviour does not stop messages to it, as the broadcast below shows; only
        // deactivating its object does.
        onChild.Enabled = false;

        // SendMessage stays on the object itself, so the child hears nothing.
        root.SendMessage("Hello");
        Assert.Equal(["hello"], onRoot.Heard);
        Assert.Empty(onChild.Heard);

        root.BroadcastMessage("Hello", "민수");
        Assert.Equal(["hello", "hello 민수"], onRoot.Heard);
        Assert.Equal(["hello 민수"], onChild.Heard);
        Assert.Empty(onOff.Heard);

        // Plain has neither method, so messages must also pass over a component that cannot take
        // them.
        root.AddComponent<Plain>();
        root.SendMessage("Fail");
        root.SendMessage("Hello");
        // Three entries: "hello", "hello 민수", and the "hello" sent after the failing message.
        Assert.Equal(3, onRoot.Heard.Count);
        Assert.Contains(Logged, e => e.Exception is InvalidOperationException);
    }

    [Fact]
    public void ATransformSubclassReplacesThePlainTransformInPlace()
    {
        var parent = new SceneObject("Parent");
        var first = Child(parent, "First");
        var obj = Child(parent, "Box");
        Child(parent, "Last");
        var grandchild = Child(obj, "Inner");
        obj.Transform.LocalPosition = new(1, 2, 3);
        var plain = obj.Transform;

        // The new transform takes over the old one's place: parent, sibling index 1, children and
        // local position. The old one is destroyed, so a reference kept from before, such as
        // plain, compares as null afterwards.
        var box = obj.AddComponent<BoxTransform>();

        Assert.Same(box, obj.Transform);
        Assert.Same(box, grandchild.Transform.Parent);
        Assert.Equal(1, box.GetSiblingIndex());
        Assert.Equal(new(1, 2, 3), box.LocalPosition);
        Assert.False(plain.IsAlive());
        // Asking again for a class the transform already has returns the existing one instead of
        // swapping once more.
        Assert.Same(box, obj.AddComponent<BoxTransform>());
        Assert.Same(first.Transform, parent.Transform.GetChild(0));

        // A transform subclass passed to the constructor becomes the object's transform from the
        // start, next to ordinary components.
        var fromStart = new SceneObject("Rect", typeof(BoxTransform), typeof(Plain));
        Assert.IsType<BoxTransform>(fromStart.Transform);
        Assert.NotNull(fromStart.GetComponent<Plain>());
        fromStart.Transform.SetParent(parent.Transform);
        Assert.Equal(1, ((BoxTransform)fromStart.Transform).ParentChanges);
    }

    [Fact]
    public void ComponentsCannotBeMadeWithNew()
    {
        Assert.Throws<InvalidOperationException>(() => new Plain());
    }

    [Fact]
    public void ReparentingUnderAnInactiveObjectDeactivates()
    {
        Recorder.Shared = null;
        var off = new SceneObject("Off");
        off.SetActive(false);
        var obj = new SceneObject("A");
        var journal = new List<string>();
        // Set before AddComponent, because OnCreate and OnEnable run inside that call and would
        // otherwise be missing from the journal.
        Recorder.Shared = journal;
        obj.AddComponent<Recorder>();
        // The object's own flag stays on; only its state in the hierarchy changes, and that raises
        // OnDisable. Moving it back to the root raises OnEnable again.
        obj.Transform.SetParent(off.Transform);
        Assert.False(obj.ActiveInHierarchy);
        Assert.True(obj.ActiveSelf);
        Assert.Equal(["OnCreate", "OnEnable", "OnDisable"], journal);
        obj.Transform.SetParent(null);
        Assert.True(obj.ActiveInHierarchy);
        Assert.Equal("OnEnable", journal[^1]);
        // Cleared so that recorders made by later tests do not write to this journal.
        Recorder.Shared = null;
    }
}
