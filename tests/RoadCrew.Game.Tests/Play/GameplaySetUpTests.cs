/*
 * Checks what the gameplay set-up does to the scene for given level indexes: road materials,
 * physics step, rubble order, barrier parts and audio mute. Tests that only read the result build
 * a GameplayRun and advance one frame so that the set-up has run. Tests that need a changed scene
 * pass an edit to EditedGameplayScene, which has the set-up applied by the time its constructor
 * returns, and then read its Parts.
 */
using System.Numerics;
using RoadCrew.Game.Content.Gameplay;
using RoadCrew.Platform.Audio;
using RoadCrew.Platform.Rendering;
using RoadCrew.Platform.Scenes;

namespace RoadCrew.Game.Tests.Play;

public sealed class GameplaySetUpTests
{
    /// <summary>
    /// Indexes 15 and -1 lie outside the fifteen levels and expect plain road, the same as levels 0
    /// to 3.
    /// </summary>
    public static TheoryData<int, string> Surfaces() => new()
    {
        { 0, "road" }, { 1, "road" }, { 2, "road" }, { 3, "road" },
        { 4, "brokenRoadPieces" }, { 5, "brokenRoadPieces" }, { 6, "brokenRoadPieces" }, { 7, "brokenRoadPieces" },
        { 8, "sandmat" }, { 9, "watersandmat" }, { 10, "watersandmat" },
        { 11, "gravelmat" }, { 12, "gravelmat" }, { 13, "lookmat" }, { 14, "lookmat" }, { 15, "road" }, { -1, "road" },
    };

    [Theory]
    [MemberData(nameof(Surfaces))]
    public void Every_piece_gets_the_levels_starting_surface(int level, string material)
    {
        using var run = new GameplayRun(level);
        run.Frames(1);
        // Five sections of 60 pieces give 300 checks per level.
        for (int s = 0; s < 5; s++)
        {
            for (int c = 0; c < 60; c++)
            {
                Assert.Equal(material, run.Manager.cutcubes[s]!.GetChild(c).GetComponent<MeshRenderer>()!.Material!.Name);
            }
        }
    }

    [Fact]
    public void Slow_motion_step_left_by_an_earlier_run_is_restored()
    {
        using var run = new GameplayRun(3, beforeLoad: e => e.Clock.PhysicsStep = 0.0066f);
        run.Frames(1);
        Assert.Equal(0.02f, run.Engine.Clock.PhysicsStep);
    }

    [Fact]
    public void Level_four_shows_each_sections_rubble_before_touching_the_next_section()
    {
        // If all sections were resurfaced before the first rubble appeared, the probe would record
        // the broken material here instead of Road.
        Material? nextSectionAtActivation = null;
        using var scene = new EditedGameplayScene(4, parts =>
        {
            var probe = parts.Road.PicesOfRoads[0].AddComponent<ActivationProbe>();
            probe.Activated = () => nextSectionAtActivation = parts.Road.CutCubes[1].GetChild(0).GetComponent<MeshRenderer>()!.Material;
        });
        Assert.Same(SiteMaterials.Road, nextSectionAtActivation);
        Assert.All(scene.Parts.Road.PicesOfRoads, g => Assert.True(g.ActiveSelf));
    }

    [Fact]
    public void Only_the_first_sixty_children_of_a_section_get_the_surface()
    {
        // The added mesh becomes child 60, right after the section's own 0 to 59, so it sits just
        // past the limit.
        var extra = new Material("extra", Platform.Ui.ColorRgba.White);
        using var scene = new EditedGameplayScene(8, parts =>
            Content.Kit.Mesh(parts.Scene, "Extra", parts.Road.CutCubes[2], MeshKind.Cube, Vector3.Zero, Vector3.One, extra));
        Assert.Same(extra, scene.Parts.Road.CutCubes[2].GetChild(60).GetComponent<MeshRenderer>()!.Material);
        Assert.Same(SiteMaterials.Sand, scene.Parts.Road.CutCubes[2].GetChild(59).GetComponent<MeshRenderer>()!.Material);
    }

    [Fact]
    public void Last_level_with_no_barrier_parts_switches_the_group_on_and_nothing_off()
    {
        using var scene = new EditedGameplayScene(14, parts => parts.GameManager.DumpTruckBarriorPArts = []);
        Assert.True(scene.Parts.Dressing.DumpTruckBariors.ActiveSelf);
        Assert.All(scene.Parts.Dressing.BarrierBlocks, p => Assert.True(p.ActiveSelf));
        Assert.True(scene.Parts.Vehicles.DumpTruck.ActiveSelf);
    }

    /// <summary>
    /// Setting 0 clears a mute the scene had, 1 sets one, and 2 keeps the scene's own flag, hence
    /// both starting values for 2.
    /// </summary>
    [Theory]
    [InlineData(0, false, false)]
    [InlineData(0, true, false)]
    [InlineData(1, false, true)]
    [InlineData(2, true, true)]
    [InlineData(2, false, false)]
    public void Sound_setting_applies_to_sources_active_at_start(int sound, bool mutedInScene, bool expected)
    {
        AudioSource? cabinRadio = null;
        using var scene = new EditedGameplayScene(0, parts =>
        {
            cabinRadio = Content.Kit.Audio(parts.World, "radio");
            cabinRadio.Mute = mutedInScene;
        }, sound);
        Assert.Equal(expected, cabinRadio!.Mute);
    }

    [Fact]
    public void Sources_switched_on_by_the_set_up_keep_their_own_mute_flag()
    {
        // Sound 0 unmutes sources active at start; the excavator is still off then, so its flag
        // survives although the machine ends up on.
        using var scene = new EditedGameplayScene(0, parts => parts.Vehicles.Excavator.GetComponent<AudioSource>()!.Mute = true, sound: 0);
        Assert.True(scene.Parts.Vehicles.Excavator.ActiveSelf);
        Assert.True(scene.Parts.Vehicles.Excavator.GetComponent<AudioSource>()!.Mute);
    }

    private sealed class ActivationProbe : Behaviour
    {
        public Action? Activated;

        /// <summary>
        /// The callback is assigned after AddComponent returns, so an activation before that finds
        /// null and does nothing.
        /// </summary>
        protected override void OnActivated() => Activated?.Invoke();
    }
}
