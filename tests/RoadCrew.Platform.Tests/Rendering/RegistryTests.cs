/*
 * Checks that the engine's registries of renderers, sprites, cameras, lights and canvases hold the
 * same components, in the same order, as a full scan with FindComponents. A seeded random run
 * creates, switches, moves and removes objects for 400 steps and compares all five registries
 * after every step, through Same and Members. A second test pins the order down by hand, after an
 * object is switched off and on again.
 */
using RoadCrew.Platform.Rendering;
using RoadCrew.Platform.Scenes;
using RoadCrew.Platform.Tests.Engine;
using RoadCrew.Platform.Ui;

namespace RoadCrew.Platform.Tests.Rendering;

/// <summary>The per-kind registries against a scan of every component, through a long run of random changes.</summary>
public sealed class RegistryTests : IDisposable
{
    private readonly EngineFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Registries_hold_what_a_scan_finds_in_the_same_order_through_switching_moving_and_removal(int seed)
    {
        // The seed fixes the whole sequence of changes, so a failure can be replayed and the step
        // in its message found again.
        var random = new Random(seed);
        var objects = new List<SceneObject>();
        for (int step = 0; step < 400; step++)
        {
            // Removed objects stay in the list and are filtered out here, so that no change is
            // made to one. While nothing is live, the guarded cases are skipped and the registries
            // are still compared.
            var live = objects.FindAll(o => !o.IsDestroyed && !o.IsRemovalPending);
            SceneObject? some = live.Count > 0 ? live[random.Next(live.Count)] : null;
            switch (random.Next(8))
            {
                // Two of the eight draws create an object, and a third of those ask for no parent,
                // which gives several trees of mixed depth.
                case 0 or 1:
                    var parent = random.Next(3) == 0 ? null : some;
                    var obj = _f.Scene.CreateObject("o" + step, parent);
                    AddSomeComponent(obj, random);
                    objects.Add(obj);
                    break;
                case 2 when some is not null:
                    AddSomeComponent(some, random);
                    break;
                case 3 when some is not null:
                    some.SetActive(!some.ActiveSelf);
                    break;
                case 4 when some is not null:
                    var to = live[random.Next(live.Count)];
                    // Moving an object under itself or one of its descendants would close a loop
                    // in the hierarchy, so such draws are dropped. One in four of the remaining
                    // moves makes the object a root.
                    if (!IsUnder(to, some)) some.SetParent(random.Next(4) == 0 ? null : to);
                    break;
                case 5 when some is not null:
                    // The registries are compared straight after this call, before any frame has
                    // run, so a pending removal has to look the same to them and to the scan.
                    some.Remove();
                    break;
                case 6:
                    _f.Run();
                    break;
                case 7 when some is not null && some.Components.Count > 0:
                    // Switching a component itself off keeps it registered, as a scan would find it.
                    var c = some.Components[random.Next(some.Components.Count)];
                    c.Enabled = !c.Enabled;
                    break;
            }

            Same(_f.Engine.Active.Renderers, step);
            Same(_f.Engine.Active.Sprites, step);
            Same(_f.Engine.Active.Cameras, step);
            Same(_f.Engine.Active.Lights, step);
            Same(_f.Engine.Active.Canvases, step);
        }

        // The components made above belong to the earlier scene and must leave the registries with
        // it.
        _f.Engine.Scenes.LoadNow("B");
        Assert.Equal(0, _f.Engine.Active.Renderers.Count);
        Assert.Equal(0, _f.Engine.Active.Canvases.Count);
    }

    [Fact]
    public void Switching_an_object_on_again_puts_its_renderer_back_in_creation_order()
    {
        var a = _f.Scene.CreateObject("a").AddComponent<MeshRenderer>();
        var b = _f.Scene.CreateObject("b").AddComponent<MeshRenderer>();
        var c = _f.Scene.CreateObject("c").AddComponent<MeshRenderer>();

        // The first object is the telling one: if it were simply appended when switched on again,
        // the order would be b, c, a.
        a.Owner.SetActive(false);
        Assert.Equal([b, c], Members(_f.Engine.Active.Renderers));
        a.Owner.SetActive(true);

        Assert.Equal([a, b, c], Members(_f.Engine.Active.Renderers));
        Assert.True(_f.Engine.Active.Renderers.Contains(a));
    }

    private static void AddSomeComponent(SceneObject obj, Random random)
    {
        switch (random.Next(5))
        {
            case 0: obj.AddComponent<MeshRenderer>(); break;
            case 1: obj.AddComponent<SpriteRenderer>(); break;
            case 2: obj.AddComponent<Camera>(); break;
            case 3: obj.AddComponent<DirectionalLight>(); break;
            default: obj.AddComponent<Canvas>(); break;
        }
    }

    /// <summary>
    /// Walks from the object up through its parents. The object itself counts, so an object is
    /// under itself.
    /// </summary>
    private static bool IsUnder(SceneObject obj, SceneObject root)
    {
        for (var o = obj; o is not null; o = o.Parent)
        {
            if (o == root) return true;
        }
        return false;
    }

    private void Same<T>(ComponentRegistry<T> registry, int step) where T : Behaviour
    {
        var scanned = new List<T>();
        _f.Engine.FindComponents(scanned);
        // SequenceEqual compares position by position, so the right members in the wrong order
        // fail too.
        Assert.True(scanned.SequenceEqual(Members(registry)), $"{typeof(T).Name} after step {step}: {registry.Count} registered, {scanned.Count} found");
    }

    private static List<T> Members<T>(ComponentRegistry<T> registry) where T : Behaviour
    {
        var list = new List<T>();
        for (int i = 0; i < registry.Count; i++) list.Add(registry[i]);
        return list;
    }
}
