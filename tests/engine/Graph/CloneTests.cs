/*
 * Tests EngineObject.Instantiate on templates and live objects: where references point afterwards,
 * what is copied deeply, which hooks run and where the copy is placed. Most tests start from
 * MakeUnit, a two-object tree with links in both directions and one link to the outside. Hook
 * order is read from Journal, which the fixture components write to. Several tests also look at
 * the source again, because cloning must not change it.
 */
using Hearth.Graph;
using Hearth.Tests.Graph.Fixtures;

namespace Hearth.Tests.Graph;

public sealed class CloneTests : EngineFixture
{
    /// <summary>A template "Unit" with a child "Weapon"; the root's probe refers into the tree and out of it.</summary>
    private static (SceneObject Unit, Probe Root, Probe Weapon) MakeUnit(SceneObject outside)
    {
        var unit = SceneObject.CreateTemplate("Unit");
        var weapon = SceneObject.CreateTemplate("Weapon");
        weapon.Transform.SetParent(unit.Transform, worldPositionStays: false);
        var root = unit.AddComponent<Probe>();
        var hand = weapon.AddComponent<Probe>();
        root.number = 5;
        root.other = weapon;
        root.peer = hand;
        root.anchor = weapon.Transform;
        root.Secret = "seven";
        // The static type of the field is Stats, but the value is a BonusStats with a list and a
        // further record inside, so a copy that followed the declared type would lose the bonus.
        root.stats = new BonusStats { title = "atk", values = [1, 2], target = weapon, bonus = 1.5f, inner = new Stats { target = unit } };
        // This is the one link that leaves the tree; the links between root and hand form a cycle.
        hand.other = outside;
        hand.peer = root;
        return (unit, root, hand);
    }

    [Fact]
    public void References_inside_the_tree_point_at_the_copies_and_those_outside_stay()
    {
        var outside = new SceneObject("Outside");
        var (unit, root, hand) = MakeUnit(outside);

        var copy = EngineObject.Instantiate(unit);
        var copyRoot = copy.GetComponent<Probe>()!;
        var copyWeapon = copy.Transform.Find("Weapon")!.SceneObject;
        var copyHand = copyWeapon.GetComponent<Probe>()!;

        // Only the root of the copy gets the "(Clone)" suffix; children keep their names, which is
        // why Find("Weapon") works on it.
        Assert.Equal("Unit(Clone)", copy.Name);
        Assert.Equal("Weapon", copyWeapon.Name);
        Assert.Same(copyWeapon, copyRoot.other);
        Assert.Same(copyHand, copyRoot.peer);
        Assert.Same(copyWeapon.Transform, copyRoot.anchor);
        Assert.Same(copyRoot, copyHand.peer);
        // The outside object has no copy to point to, so the reference is kept as it is.
        Assert.Same(outside, copyHand.other);
        Assert.Equal(5, copyRoot.number);
        Assert.Equal("seven", copyRoot.Secret);
        // The source must still point at its own tree after the remapping.
        Assert.Same(unit, root.stats!.inner!.target);
        Assert.Same(hand, root.peer);
    }

    [Fact]
    public void Nested_records_are_copied_deep_keeping_their_derived_type()
    {
        var (unit, root, _) = MakeUnit(new SceneObject("Outside"));

        var copy = EngineObject.Instantiate(unit).GetComponent<Probe>()!;

        var stats = Assert.IsType<BonusStats>(copy.stats);
        Assert.NotSame(root.stats, stats);
        Assert.NotSame(root.stats!.values, stats.values);
        Assert.Equal([1, 2], stats.values);
        Assert.Equal(1.5f, stats.bonus);
        Assert.Same(copy.other, stats.target);
        Assert.Same(copy.SceneObject, stats.inner!.target);
        // Adding to the copied list shows that the source does not share it.
        stats.values.Add(3);
        Assert.Equal([1, 2], root.stats.values);
    }

    [Fact]
    public void Handlers_are_remapped_to_the_copied_components_and_run_time_listeners_stay_behind()
    {
        var (unit, root, hand) = MakeUnit(new SceneObject("Outside"));
        // The four calls cover no argument, a number, a text and an object. The last needs two
        // changes in the copy: its target and its argument both lie in the tree.
        root.onPress.Bind(root.Press).Bind(hand.PressWith, 7).Bind(hand.PressText, "가").Bind(root.PressObject, hand.SceneObject);
        var listened = 0;
        root.onPress.AddListener(() => listened++);

        var copy = EngineObject.Instantiate(unit).GetComponent<Probe>()!;
        copy.onPress.Invoke();

        var copyHand = copy.peer!;
        // The second entry comes from PressObject, and its text names the copied weapon that was
        // passed.
        Assert.Equal(["Unit(Clone):press", "Unit(Clone):Weapon"], copy.presses);
        Assert.Equal(["Weapon:7", "Weapon:가"], copyHand.presses);
        Assert.Same(copyHand.SceneObject, copy.onPress.Calls[3].Argument);
        Assert.Empty(root.presses);
        Assert.Empty(hand.presses);
        // The listener was added with AddListener and not Bind, so it is not part of what gets
        // copied.
        Assert.Equal(0, listened);
    }

    [Fact]
    public void Inactive_children_stay_inactive_and_run_no_hooks_while_the_active_copy_runs_its_created_hooks_at_once()
    {
        var (unit, _, hand) = MakeUnit(new SceneObject("Outside"));
        hand.SceneObject.SetActive(false);
        var disabled = unit.AddComponent<Everything>();
        // A disabled component on an active object, as opposed to the inactive child above: its
        // flag must be copied, and it adds no enable entry.
        disabled.Enabled = false;

        var copy = EngineObject.Instantiate(unit);

        var copyWeapon = copy.Transform.Find("Weapon")!.SceneObject;
        Assert.False(copyWeapon.ActiveSelf);
        Assert.False(copy.GetComponent<Everything>()!.Enabled);
        // Create and enable run inside Instantiate, before any frame; start waits for the next
        // frame.
        Assert.Equal(["Unit(Clone).create", "Unit(Clone).enable"], Journal.Entries);
        Frame();
        Assert.Equal(["Unit(Clone).create", "Unit(Clone).enable", "Unit(Clone).start"], Journal.Entries);
        copyWeapon.SetActive(true);
        // Index 3 is the first entry after the three of the root, so the child had run nothing
        // before it was activated.
        Assert.Equal("Weapon.create", Journal.Entries[3]);
    }

    [Fact]
    public void A_copy_under_an_inactive_parent_or_a_template_waits_for_activation()
    {
        var (unit, _, _) = MakeUnit(new SceneObject("Outside"));
        var shelf = new SceneObject("Shelf");
        shelf.SetActive(false);
        var box = SceneObject.CreateTemplate("Box");

        var shelved = EngineObject.Instantiate(unit, shelf.Transform);
        var boxed = EngineObject.Instantiate(unit, box.Transform);

        // Neither copy may run hooks yet: one sits under an inactive parent, the other became part
        // of a template.
        Assert.Empty(Journal.Entries);
        Assert.True(boxed.IsTemplate);
        shelf.SetActive(true);
        // The four entries belong to the shelved copy alone, parent before child, with create and
        // enable of one object together. The copy in the box stays silent.
        Assert.Equal(["Unit(Clone).create", "Unit(Clone).enable", "Weapon.create", "Weapon.enable"], Journal.Entries);
        Assert.Same(shelf.Transform, shelved.Transform.Parent);
    }

    [Fact]
    public void A_live_object_is_copied_with_its_current_values_but_not_its_run_time_state()
    {
        var live = new SceneObject("Hero");
        var probe = live.AddComponent<Probe>();
        probe.number = 42;
        probe.presses.Add("earlier");
        live.Transform.LocalPosition = new System.Numerics.Vector3(1, 2, 3);

        // Passing a component clones its whole object and returns the matching component of the
        // copy.
        var copy = EngineObject.Instantiate(probe);

        Assert.NotSame(probe, copy);
        Assert.Equal("Hero(Clone)", copy.Name);
        Assert.Equal(42, copy.number);
        // The presses list is run-time state, so the copy starts with an empty one, while number
        // is authored and carries over.
        Assert.Empty(copy.presses);
        Assert.Equal(new System.Numerics.Vector3(1, 2, 3), copy.Transform.Position);
    }

    [Fact]
    public void Placement_follows_the_parent_or_the_world_as_asked()
    {
        var template = SceneObject.CreateTemplate("Marker");
        template.Transform.LocalPosition = new System.Numerics.Vector3(1, 0, 0);
        var parent = new SceneObject("Parent");
        parent.Transform.LocalPosition = new System.Numerics.Vector3(10, 0, 0);

        var local = EngineObject.Instantiate(template, parent.Transform);
        var world = EngineObject.Instantiate(template, parent.Transform, worldPositionStays: true);
        var placed = EngineObject.Instantiate(template, new System.Numerics.Vector3(0, 5, 0), System.Numerics.Quaternion.Identity);

        // By default the template position is taken as local to the parent: 10 + 1 = 11.
        Assert.Equal(new System.Numerics.Vector3(11, 0, 0), local.Transform.Position);
        // Keeping the world position leaves the copy at 1, so its local x has to become 1 - 10 =
        // -9.
        Assert.Equal(new System.Numerics.Vector3(1, 0, 0), world.Transform.Position);
        // A given position replaces the one from the template instead of being added to it.
        Assert.Equal(new System.Numerics.Vector3(0, 5, 0), placed.Transform.Position);
    }

    [Fact]
    public void A_public_field_the_rules_cannot_store_is_named_in_the_error()
    {
        var template = SceneObject.CreateTemplate("Bad");
        template.AddComponent<Unstorable>();

        var error = Assert.Throws<GraphException>(() => EngineObject.Instantiate(template));

        // The field is null here, so the refusal depends on its type and not on a value, and the
        // message names component and field.
        Assert.Contains("Unstorable.callback", error.Message);
    }

    /// <summary>An authored component with a public delegate, which is run-time state left unmarked.</summary>
    [Authored]
    public sealed class Unstorable : Behaviour
    {
        public Action? callback;
    }
}
