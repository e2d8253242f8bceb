/*
 * Checks the searches for objects and components by tag, kind, name, path and position in the
 * tree. Each test builds a small tree through Make and asks the engine, the scene or an object
 * directly; hardly anything needs a frame, since changes to tags, switches and parents must show
 * in the next search. Two rules run through the tests: results come in a fixed order, and the
 * ordinary tag and component searches pass over objects that are inactive, whether by their own
 * switch or a parent's.
 */
using RoadCrew.Platform.Audio;
using RoadCrew.Platform.Scenes;

namespace RoadCrew.Platform.Tests.Engine;

public sealed class LookupTests : IDisposable
{
    private readonly EngineFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// With no tag given, the object keeps the default one, which matters to the exact-match test.
    /// </summary>
    private SceneObject Make(string name, string? tag = null, SceneObject? parent = null)
    {
        var o = _f.Scene.CreateObject(name, parent);
        if (tag is not null) o.Tag = tag;
        return o;
    }

    [Fact]
    public void The_first_active_object_with_a_tag_goes_by_creation_order_not_tagging_order()
    {
        var first = Make("first");
        var second = Make("second", "road");
        first.Tag = "road"; // tagged later, still made first

        Assert.Same(first, _f.Engine.FindWithTag("road"));

        // Switching off the first match lets the search go on to the next object with the tag,
        // rather than give up.
        first.SetActive(false);
        Assert.Same(second, _f.Engine.FindWithTag("road"));

        // Retagging has to take the object out of the old tag's results as well as add it to the
        // new one's.
        second.Tag = "other";
        Assert.Null(_f.Engine.FindWithTag("road"));
        Assert.Same(second, _f.Engine.FindWithTag("other"));
    }

    [Theory]
    [InlineData("Road")]
    [InlineData("road ")]
    [InlineData("")]
    [InlineData("Untagged")]
    public void Tags_match_exactly(string asked)
    {
        // This untagged object is there so that asking for "" or "Untagged" could wrongly find
        // something; neither may match it.
        Make("plain");
        Make("tagged", "road");

        Assert.Null(_f.Engine.FindWithTag(asked));
    }

    [Fact]
    public void An_object_under_a_switched_off_parent_is_not_found_by_tag()
    {
        var parent = Make("parent");
        Make("child", "road", parent);
        // The child's own switch is not touched, so the search has to take the parents into
        // account.
        parent.SetActive(false);

        Assert.Null(_f.Engine.FindWithTag("road"));
        parent.SetActive(true);
        Assert.NotNull(_f.Engine.FindWithTag("road"));
    }

    [Fact]
    public void Component_look_ups_skip_switched_off_objects_and_keep_creation_order()
    {
        // Made first, so it must lead the list that includes inactive objects and be missing from
        // the other.
        var off = Make("off").AddComponent<AudioSource>();
        off.Owner.SetActive(false);
        var a = Make("a").AddComponent<AudioSource>();
        var b = Make("b").AddComponent<AudioSource>();
        var found = new List<AudioSource>();
        var all = new List<AudioSource>();

        _f.Engine.FindComponents(found);
        _f.Engine.FindAllComponents(all);

        Assert.Same(a, _f.Engine.FindComponent<AudioSource>());
        Assert.Equal([a, b], found);
        Assert.Equal([off, a, b], all);
        // No probe was added, so a kind without any match gives null.
        Assert.Null(_f.Engine.FindComponent<Probe>());
    }

    [Fact]
    public void Components_on_an_object_its_parent_and_its_children()
    {
        var root = Make("root");
        var rootSound = root.AddComponent<AudioSource>();
        var mid = Make("mid", parent: root);
        var leaf = Make("leaf", parent: mid);
        var leafSound = leaf.AddComponent<AudioSource>();
        var leafProbe = _f.AttachProbe(leaf);

        Assert.Same(leafSound, leaf.GetComponent<AudioSource>());
        Assert.Same(leafProbe, leaf.GetComponent<Probe>());
        Assert.Same(leafSound, leaf.GetComponent<Behaviour>()); // the first of the kind, in order added
        Assert.Null(mid.GetComponent<AudioSource>());
        // The search starts at the object itself and moves upwards: mid has no sound and gets the
        // root's, while the leaf below gets its own.
        Assert.Same(rootSound, mid.GetComponentInParent<AudioSource>());
        Assert.Same(leafSound, leaf.GetComponentInParent<AudioSource>());

        var inChildren = new List<AudioSource>();
        // The root's own component counts too, and comes before those further down.
        root.GetComponentsInChildren(inChildren);
        Assert.Equal([rootSound, leafSound], inChildren);

        // Switching off mid hides the leaf two levels below the root, although the leaf's own
        // switch is still on.
        mid.SetActive(false);
        // Emptied before each search so that the comparison covers that search alone.
        inChildren.Clear();
        root.GetComponentsInChildren(inChildren);
        Assert.Equal([rootSound], inChildren);
        inChildren.Clear();
        root.GetComponentsInChildren(inChildren, includeInactive: true);
        Assert.Equal([rootSound, leafSound], inChildren);
    }

    [Fact]
    public void Children_by_index_parents_paths_and_names()
    {
        var root = Make("Canvas");
        var hud = Make("Hud", parent: root);
        var gas = Make("Gas", parent: hud);
        var brake = Make("Brake", parent: hud);

        Assert.Same(gas, hud.GetChild(0));
        Assert.Same(brake, hud.GetChild(1));
        Assert.Equal(2, hud.ChildCount);
        Assert.Throws<ArgumentOutOfRangeException>(() => hud.GetChild(2));
        Assert.Same(hud, brake.Parent);
        Assert.Null(root.Parent);
        Assert.Equal("Canvas/Hud/Brake", brake.Path);
        Assert.Same(brake, _f.Scene.FindByPath("Canvas/Hud/Brake"));
        // A path must name each level; leaving out Hud finds nothing, while the search by name
        // below finds Brake at any depth.
        Assert.Null(_f.Scene.FindByPath("Canvas/Brake"));
        Assert.Same(brake, _f.Engine.FindByName("Brake"));

        // Brake joins the end of the new parent's children, at index 1 after Hud, and leaves the
        // old parent with one child.
        brake.SetParent(root);
        Assert.Same(brake, root.GetChild(1));
        Assert.Equal(1, hud.ChildCount);
        Assert.Same(root, brake.Parent);
    }

    [Fact]
    public void Moving_an_object_under_a_switched_off_parent_switches_it_off_in_the_hierarchy()
    {
        var off = Make("off");
        off.SetActive(false);
        var p = _f.AddProbe("P");
        _f.Journal.Clear();

        // The switch-off happens inside the move, with no frame run, and the hook is delivered
        // exactly once.
        p.Owner.SetParent(off);

        Assert.False(p.Owner.ActiveInHierarchy);
        Assert.Equal(["P.deactivated"], _f.Journal);
    }
}
