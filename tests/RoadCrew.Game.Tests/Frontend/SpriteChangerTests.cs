/*
 * Steps SpriteChanger through exact frames and reads from the lamp colours where the highlight
 * stands. Row builds the scene and fills _sprites in child order, Frames advances the engine, and
 * Green turns the colours back into an index. Row adds to _sprites without clearing it, so a test
 * calls it once.
 */
using RoadCrew.Game.Frontend;
using RoadCrew.Platform.Rendering;
using RoadCrew.Platform.Scenes;
using RoadCrew.Platform.Ui;

namespace RoadCrew.Game.Tests.Frontend;

public sealed class SpriteChangerTests : IDisposable
{
    /// <summary>
    /// A power of two is exact in binary, so 16 frames add up to 0.25 s with no rounding.
    /// </summary>
    private const float Frame = 1f / 64f;
    private static readonly ColorRgba Scene = new(0.2f, 0.3f, 0.4f);
    private readonly FrontendWorld _world = new();
    private readonly List<SpriteRenderer> _sprites = [];
    private SceneObject _row = null!;

    public void Dispose()
    {
        _world.Engine.Clock.TimeScale = 1f;
        _world.Dispose();
    }

    /// <summary>A row object with the given number of child lamps (plus one inactive lamp that must be left out).</summary>
    private void Row(int count, float speed = 0.25f)
    {
        _world.Load(scene =>
        {
            _row = scene.CreateObject("Lamps");
            for (int i = 0; i < count; i++)
            {
                var lamp = scene.CreateObject("Lamp" + i, _row);
                var s = lamp.AddComponent<SpriteRenderer>();
                s.Color = Scene;
                _sprites.Add(s);
            }
            var off = scene.CreateObject("Spare", _row);
            off.SetActive(false);
            off.AddComponent<SpriteRenderer>().Color = Scene;
            _row.AddComponent<SpriteChanger>().speed = speed;
        });
    }

    /// <summary>
    /// Gives -1 when no lamp is green. A second green lamp fails the assertion inside the loop, so
    /// each call also checks that the highlight is in one place at most.
    /// </summary>
    private int Green()
    {
        int at = -1;
        for (int i = 0; i < _sprites.Count; i++)
        {
            if (_sprites[i].Color == ColorRgba.Green)
            {
                Assert.Equal(-1, at);
                at = i;
            }
        }
        return at;
    }

    private void Frames(int n)
    {
        for (int i = 0; i < n; i++) _world.Engine.RunFrame(Frame);
    }

    /// <summary>
    /// The first highlight falls on index 1, not 0, as the step is taken before colouring. With a
    /// single lamp that step wraps straight back to 0.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { 0, 0, 0, 0 })]
    [InlineData(3, new[] { 1, 2, 0, 1, 2, 0 })]
    public void The_highlight_steps_once_per_interval_and_wraps(int count, int[] order)
    {
        Row(count);
        Frames(1);
        Assert.Equal(count, _row.GetComponent<SpriteChanger>()!.Sprites.Count);
        Assert.Equal(order[0], Green());
        for (int step = 1; step < order.Length; step++)
        {
            // 0.25 s is 16 frames of 1/64 s: still at the old place one frame early.
            Frames(15);
            Assert.Equal(order[step - 1], Green());
            Frames(1);
            Assert.Equal(order[step], Green());
        }
    }

    [Fact]
    public void Sprites_not_yet_reached_keep_their_scene_colour_and_the_visited_turn_white()
    {
        Row(3);
        Frames(1);
        // Lamp 0 is white although it was never green: the first step leaves it for lamp 1. Lamp 2
        // has not been touched yet.
        Assert.Equal(ColorRgba.White, _sprites[0].Color);
        Assert.Equal(Scene, _sprites[2].Color);
        Frames(16);
        Assert.Equal(ColorRgba.White, _sprites[1].Color);
        Assert.Equal(2, Green());
    }

    [Fact]
    public void Frozen_time_holds_the_highlight_and_a_switched_off_row_stays_where_it_was()
    {
        Row(3);
        Frames(1);
        _world.Engine.Clock.TimeScale = 0f;
        // A hundred frames would be six intervals at normal speed, but at scale 0 no time builds
        // up towards the next step.
        Frames(100);
        Assert.Equal(1, Green());
        _world.Engine.Clock.TimeScale = 1f;
        Frames(16);
        Assert.Equal(2, Green());

        _row.SetActive(false);
        _row.SetActive(true);
        // Four intervals pass without a step, so switching the row off ends the stepping and
        // switching it on does not start it again.
        Frames(64);
        Assert.Equal(2, Green());
    }

    [Fact]
    public void No_sprites_means_nothing_runs()
    {
        Row(0);
        Frames(10);
        // The inactive spare lamp is still a child here, so this also shows that it does not count
        // as a sprite.
        Assert.Equal(0, _world.Engine.Routines.ActiveCount);
    }
}
