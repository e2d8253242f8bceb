/*
 * Checks on a chain of three objects (root, middle, leaf) that the leaf's cached world matrix
 * follows a change made on it or above it, and that the engine's list of changed renderers names
 * the leaf's renderer when it should. Each test first settles a starting state, by reading the
 * matrix or by running and draining the list, then makes one named change and looks again. Apply
 * makes the changes that affect the chain, Chain recomputes the world matrix from local values
 * alone, and Near compares that with the cached one.
 */
using System.Numerics;
using RoadCrew.Platform.Rendering;
using RoadCrew.Platform.Scenes;
using RoadCrew.Platform.Tests.Engine;

namespace RoadCrew.Platform.Tests.Rendering;

/// <summary>Cached world matrices follow every change up the chain, and renderers report exactly the changes drawing must hear of.</summary>
public sealed class CachedWorldTests : IDisposable
{
    private readonly EngineFixture _f = new();
    private readonly SceneObject _root;
    private readonly SceneObject _middle;
    private readonly SceneObject _leaf;
    private readonly SceneObject _other;
    private readonly MeshRenderer _renderer;
    private readonly Material _red = new("red", new(1f, 0f, 0f));

    /// <summary>
    /// xUnit builds a new instance for each case, so every change starts from this same chain. Each
    /// level has a local value of its own, so leaving one out of the product gives a different
    /// matrix.
    /// </summary>
    public CachedWorldTests()
    {
        _root = _f.Scene.CreateObject("root");
        _middle = _f.Scene.CreateObject("middle", _root);
        _leaf = _f.Scene.CreateObject("leaf", _middle);
        _other = _f.Scene.CreateObject("other");
        _renderer = _leaf.AddComponent<MeshRenderer>();
        _root.Transform.LocalPosition = new Vector3(1f, 2f, 3f);
        _middle.Transform.LocalEulerAngles = new Vector3(0f, 30f, 0f);
        _leaf.Transform.LocalPosition = new Vector3(0f, 0f, 2f);
    }

    public void Dispose() => _f.Dispose();

    public static TheoryData<string> Changes => ["move root", "turn middle", "scale root", "reparent middle", "set world position", "move root twice"];

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_anywhere_up_the_chain_reaches_the_cached_matrices(string change)
    {
        _ = _renderer.WorldMatrix; // cache everything first
        int version = _leaf.Transform.WorldVersion;

        Apply(change);

        // No frame is run between the change and these reads, so the new values have to be there
        // as soon as they are asked for.
        Assert.NotEqual(version, _leaf.Transform.WorldVersion);
        Near(Chain(_leaf), _leaf.Transform.LocalToWorld);
        Near(Chain(_leaf), _renderer.WorldMatrix);
        Assert.True(Vector3.Distance(Vector3.Transform(Vector3.Zero, Chain(_leaf)), _leaf.Transform.Position) < 1e-4f);
    }

    [Fact]
    public void A_change_elsewhere_leaves_the_cache_alone()
    {
        _ = _renderer.WorldMatrix;
        int version = _leaf.Transform.WorldVersion;

        // This object is no ancestor of the leaf, so moving it must not touch the leaf's version,
        // even after a frame has run.
        _other.Transform.LocalPosition = new Vector3(9f, 9f, 9f);
        _f.Run();

        Assert.Equal(version, _leaf.Transform.WorldVersion);
    }

    public static TheoryData<string, bool> Reports => new()
    {
        { "move root", true },
        { "move root twice", true },
        { "material", true },
        { "same material again", false },
        { "size", true },
        { "switch off", true },
        { "switch component off", true },
        { "move other", false },
        { "nothing", false },
    };

    [Theory]
    [MemberData(nameof(Reports))]
    public void Drawing_hears_of_moves_and_changes_of_a_renderer_once_and_of_nothing_else(string change, bool reported)
    {
        _renderer.Material = _red;
        _f.Run();
        var changed = new List<MeshRenderer>();
        // Setting up the renderer and its material may itself be reported, so that is drained and
        // thrown away. What the list holds at the end then comes from the change alone.
        _f.Engine.Active.TakeChangedRenderers(changed);
        changed.Clear();

        switch (change)
        {
            case "material": _renderer.Material = new Material("blue", new(0f, 0f, 1f)); break;
            case "same material again": _renderer.Material = _red; break;
            case "size": _renderer.Size = new Vector3(2f, 1f, 1f); break;
            // Switches off the parent of the renderer's object, so the report has to travel down
            // the hierarchy.
            case "switch off": _middle.SetActive(false); break;
            case "switch component off": _renderer.Enabled = false; break;
            case "move other": _other.Transform.LocalPosition = Vector3.One; break;
            case "nothing": break;
            default: Apply(change); break;
        }

        _f.Run();
        _f.Engine.Active.TakeChangedRenderers(changed);

        // Comparing whole lists also catches duplicates: two moves before one frame must give a
        // single entry.
        Assert.Equal(reported ? [_renderer] : [], changed);
    }

    private void Apply(string change)
    {
        switch (change)
        {
            case "move root": _root.Transform.LocalPosition = new Vector3(-4f, 0f, 7f); break;
            case "turn middle": _middle.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.7f); break;
            case "scale root": _root.Transform.LocalScale = new Vector3(2f, 1f, 0.5f); break;
            // The new parent is moved after the reparenting, so the leaf has to follow a chain it
            // was not built under.
            case "reparent middle": _middle.SetParent(_other); _other.Transform.LocalPosition = new Vector3(5f, 0f, 0f); break;
            case "set world position": _leaf.Transform.Position = new Vector3(10f, 0f, -3f); break;
            case "move root twice":
                // The second move comes while the first has not been read yet.
                _root.Transform.LocalPosition = new Vector3(-4f, 0f, 7f);
                _root.Transform.LocalPosition = new Vector3(6f, 1f, -2f);
                break;
        }
    }

    // The world matrix from scratch: the locals multiplied up the chain.
    private static Matrix4x4 Chain(SceneObject obj)
    {
        // System.Numerics treats vectors as rows, so the child's matrix stands on the left and
        // each parent is multiplied in on the right. For the starting chain, the leaf's offset (0,
        // 0, 2) is first turned by the middle and then shifted by the root's (1, 2, 3).
        var m = Matrix4x4.Identity;
        for (var o = obj; o is not null; o = o.Parent)
        {
            var t = o.Transform;
            m *= Matrix4x4.CreateScale(t.LocalScale) * Matrix4x4.CreateFromQuaternion(t.LocalRotation) * Matrix4x4.CreateTranslation(t.LocalPosition);
        }
        return m;
    }

    /// <summary>
    /// Allows 1e-4 in each cell, because two ways of multiplying the same values may round
    /// differently.
    /// </summary>
    private static void Near(Matrix4x4 expected, Matrix4x4 actual)
    {
        for (int r = 0; r < 4; r++)
        {
            for (int c = 0; c < 4; c++)
            {
                Assert.True(MathF.Abs(expected[r, c] - actual[r, c]) < 1e-4f, $"[{r},{c}] expected {expected[r, c]}, got {actual[r, c]}");
            }
        }
    }
}
