/*
 * Checks the two surfacing tools, scripttt for pieces tagged "a" and paintScript for segments
 * tagged "b", by calling Touch directly. A touch that counts swaps the piece's material, resets
 * its tag and raises a counter and a progress value on the fixture's playerManager. Which tool
 * works, and with which material, depends on the level the fixture was made for. The last test
 * carries the count through to the end of a level.
 */
using RoadCrew.Game.Machines;
using RoadCrew.Platform.Rendering;
using RoadCrew.Platform.Scenes;
using RoadCrew.Platform.Ui;

namespace RoadCrew.Game.Tests.Mission;

public sealed class SurfaceToolTests
{
    /// <summary>
    /// The materials share one colour and differ by name alone, which is why the tests compare
    /// Material.Name.
    /// </summary>
    private static readonly Material Sand = new("sand", ColorRgba.White);
    private static readonly Material Wet = new("wet", ColorRgba.White);
    private static readonly Material Gravel = new("gravel", ColorRgba.White);
    private static readonly Material Asphalt = new("asphalt", ColorRgba.White);
    private static readonly Material Paint = new("paint", ColorRgba.White);
    private static readonly Material Old = new("old", ColorRgba.White);

    /// <summary>
    /// The screed hangs three levels below the vehicle and the nozzle directly below it; from
    /// either depth a touch must reach the counters on f.Pm.
    /// </summary>
    private static (scripttt Tool, paintScript Nozzle) Tools(MissionFixture f)
    {
        var chassis = f.Scene.CreateObject("Chassis", f.Vehicle);
        var rear = f.Scene.CreateObject("Rear", chassis);
        var screed = f.Scene.CreateObject("Screed", rear).AddComponent<scripttt>();
        screed.sandmat = Sand;
        screed.SandWaterMat = Wet;
        screed.gravelMat = Gravel;
        screed.lookMat = Asphalt;
        var nozzle = f.Scene.CreateObject("Nozzle", f.Vehicle).AddComponent<paintScript>();
        nozzle.paintmat = Paint;
        return (screed, nozzle);
    }

    /// <summary>
    /// A piece starts with the "old" material, so a touch that is ignored can be told from one that
    /// repaints.
    /// </summary>
    private static SceneObject Piece(MissionFixture f, string tag)
    {
        var p = f.Tagged(tag, "Piece");
        p.AddComponent<MeshRenderer>().Material = Old;
        return p;
    }

    /// <summary>
    /// Levels 7, 8, 10 and 12 each lay their own material; 9, 11 and 13 lay none even on a matching
    /// tag. The last two rows show that the tag must be exactly "a": "b" and a capital "A" are
    /// ignored.
    /// </summary>
    [Theory]
    [InlineData(7, "a", "sand")]
    [InlineData(8, "a", "wet")]
    [InlineData(10, "a", "gravel")]
    [InlineData(12, "a", "asphalt")]
    [InlineData(9, "a", null)]
    [InlineData(11, "a", null)]
    [InlineData(13, "a", null)]
    [InlineData(7, "b", null)]
    [InlineData(7, "A", null)]
    public void Texturing_counts_a_piece_tagged_a_once_on_the_texturing_levels(int level, string tag, string? material)
    {
        using var f = new MissionFixture(level);
        f.Frames(1);
        var (tool, _) = Tools(f);
        var piece = Piece(f, tag);

        tool.Touch(piece);
        // The first counted touch sets the tag back to the default, so the second no longer
        // matches and the count stays at 1.
        tool.Touch(piece);

        // A null material in the row also means that nothing may change: old material, same tag,
        // zero count.
        bool counted = material is not null;
        Assert.Equal(material ?? "old", piece.GetComponent<MeshRenderer>()!.Material!.Name);
        Assert.Equal(counted ? SceneObject.DefaultTag : tag, piece.Tag);
        Assert.Equal(counted ? 1 : 0, f.Pm.texturecounter);
        // The progress value is the raw number of pieces, not a fraction, so one piece gives 1.
        Assert.Equal(counted ? 1f : 0f, f.Pm.textureprogress.Value);
        Assert.Equal(0, f.Pm.paintcounter);
    }

    /// <summary>
    /// Only level 13 accepts paint, and only on exactly "b". The other rows change the level or the
    /// tag, one at a time, to show that both conditions are needed.
    /// </summary>
    [Theory]
    [InlineData(13, "b", true)]
    [InlineData(12, "b", false)]
    [InlineData(0, "b", false)]
    [InlineData(13, "a", false)]
    [InlineData(13, "B", false)]
    public void Painting_counts_a_segment_tagged_b_once_on_the_painting_level(int level, string tag, bool counted)
    {
        using var f = new MissionFixture(level);
        f.Frames(1);
        var (_, nozzle) = Tools(f);
        var segment = Piece(f, tag);

        nozzle.Touch(segment);
        nozzle.Touch(segment);

        Assert.Equal(counted ? "paint" : "old", segment.GetComponent<MeshRenderer>()!.Material!.Name);
        Assert.Equal(counted ? SceneObject.DefaultTag : tag, segment.Tag);
        Assert.Equal(counted ? 1 : 0, f.Pm.paintcounter);
        Assert.Equal(counted ? 1f : 0f, f.Pm.paintprogress.Value);
        // Painting must leave the texturing count alone, as texturing leaves the painting count
        // alone above.
        Assert.Equal(0, f.Pm.texturecounter);
    }

    [Fact]
    public void The_300th_textured_piece_completes_the_level()
    {
        using var f = new MissionFixture(7);
        f.Frames(1);
        var (tool, _) = Tools(f);
        for (int i = 0; i < 300; i++)
        {
            tool.Touch(Piece(f, "a"));
            // Frames run after pieces 1, 11, 21 and so on up to 291, mixing touches with updates.
            // The last nine touches come with no frame between them, so the count of 300 is read
            // before another frame has run.
            if (i % 10 == 0) f.Frames(1);
        }
        Assert.Equal(300, f.Pm.texturecounter);
        Assert.Equal(300f, f.Pm.textureprogress.Value);
        // One more frame is enough for the finish: 300 of 300 pieces reads "100 % ", the
        // completion flag is set and the clock drops to slow motion.
        f.Frames(1);
        Assert.True(f.Pm.CompleteOnce);
        Assert.Equal("100 % ", f.Pm.textureprogresstext.Text);
        Assert.Equal(0.33f, f.Engine.Clock.TimeScale);
    }
}
