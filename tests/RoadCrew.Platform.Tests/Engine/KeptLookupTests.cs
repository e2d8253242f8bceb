using RoadCrew.Platform.Audio;
using RoadCrew.Platform.Scenes;

namespace RoadCrew.Platform.Tests.Engine;

/// <summary>
/// Look-ups by kind and by name keep what they found between calls: whatever happens to the
/// scene between two look-ups, the second answers as a fresh search of the whole scene would.
/// </summary>
public sealed class KeptLookupTests : IDisposable
{
    private readonly EngineFixture _f = new(buildB: s => s.CreateObject("Gate"));

    public void Dispose() => _f.Dispose();

    private SceneObject Make(string name, SceneObject? parent = null) => _f.Scene.CreateObject(name, parent);

    [Fact]
    public void Components_by_kind_follow_additions_switches_and_removals_after_the_first_look_up()
    {
        var a = Make("a").AddComponent<AudioSource>();
        var probe = _f.AttachProbe(Make("p"));
        var sounds = new List<AudioSource>();
        var behaviours = new List<Behaviour>();
        _f.Engine.FindComponents(sounds);
        _f.Engine.FindComponents(behaviours);
        Assert.Equal([a], sounds);
        Assert.Equal([a, probe], behaviours);

        var b = Make("b").AddComponent<AudioSource>();
        var c = Make("c").AddComponent<AudioSource>();
        b.Owner.SetActive(false);
        a.Owner.Remove();
        _f.Run(); // the removal takes effect at the end of the frame
        var d = Make("d").AddComponent<AudioSource>();

        sounds.Clear();
        _f.Engine.FindComponents(sounds);
        Assert.Equal([c, d], sounds);
        var all = new List<AudioSource>();
        _f.Engine.FindAllComponents(all);
        Assert.Equal([b, c, d], all);
        behaviours.Clear();
        _f.Engine.FindComponents(behaviours);
        Assert.Equal([probe, c, d], behaviours);
        Assert.Same(c, _f.Engine.FindComponent<AudioSource>());
    }

    [Fact]
    public void Names_follow_renames_moves_switches_removals_and_new_objects()
    {
        var holder = Make("Holder");
        var first = Make("Cone");
        Assert.Same(first, _f.Engine.FindByName("Cone"));

        // Made later, but met first: the walk enters the holder before the next root.
        var nested = Make("Cone", holder);
        Assert.Same(nested, _f.Engine.FindByName("Cone"));
        nested.Name = "Barrel";
        Assert.Same(first, _f.Engine.FindByName("Cone"));
        Assert.Same(nested, _f.Engine.FindByName("Barrel"));
        nested.Name = "Cone";

        // Switching off changes no tree, but the active search must see it.
        holder.SetActive(false);
        Assert.Same(first, _f.Engine.FindByName("Cone", includeInactive: false));
        Assert.Same(nested, _f.Engine.FindByName("Cone"));
        first.SetActive(false);
        Assert.Null(_f.Engine.FindByName("Cone", includeInactive: false));
        nested.SetParent(null);
        Assert.Same(nested, _f.Engine.FindByName("Cone", includeInactive: false));

        nested.Remove();
        _f.Run();
        Assert.Same(first, _f.Engine.FindByName("Cone"));
        first.Remove();
        _f.Run();
        Assert.Null(_f.Engine.FindByName("Cone"));
        var late = Make("Cone");
        Assert.Same(late, _f.Engine.FindByName("Cone", includeInactive: false));
    }

    [Fact]
    public void A_name_found_in_one_scene_is_looked_up_again_in_the_next()
    {
        var here = Make("Gate");
        Assert.Same(here, _f.Engine.FindByName("Gate"));

        _f.Engine.Scenes.LoadNow("B");

        SceneObject? there = _f.Engine.FindByName("Gate");
        Assert.NotNull(there);
        Assert.NotSame(here, there);
        Assert.Same(_f.Engine.ActiveScene, there.Scene);
    }
}
