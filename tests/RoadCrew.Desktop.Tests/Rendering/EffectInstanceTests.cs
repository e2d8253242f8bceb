using System.Numerics;
using RoadCrew.Desktop.Rendering;
using RoadCrew.Platform.Rendering;
using RoadCrew.Platform.Ui;

namespace RoadCrew.Desktop.Tests.Rendering;

/// <summary>What the effect pass hands the GPU: the atlas frames and the packed instances its shader unpacks.</summary>
public sealed class EffectInstanceTests
{
    private static float Alpha(byte[] atlas, int x, int y) => atlas[((y * EffectAtlas.Width) + x) * 4 + 3] / 255f;

    [Fact]
    public void Every_frame_is_opaque_in_its_middle_and_clear_at_its_margin()
    {
        byte[] atlas = EffectAtlas.Paint();
        Assert.Equal(EffectAtlas.Width * EffectAtlas.Height * 4, atlas.Length);
        for (int frame = 0; frame < EffectSprite.Count; frame++)
        {
            int left = frame * EffectAtlas.Cell;
            Assert.True(Alpha(atlas, left + EffectAtlas.Cell / 2, EffectAtlas.Cell / 2) > 0.8f, $"frame {frame} is faint in its middle");
            for (int k = 0; k < EffectAtlas.Cell; k++)
            {
                // The margin round each frame stays empty, so a small mip level does not mix in the neighbours.
                for (int m = 0; m < EffectAtlas.Margin; m++)
                {
                    Assert.Equal(0f, Alpha(atlas, left + m, k));
                    Assert.Equal(0f, Alpha(atlas, left + EffectAtlas.Cell - 1 - m, k));
                    Assert.Equal(0f, Alpha(atlas, left + k, m));
                    Assert.Equal(0f, Alpha(atlas, left + k, EffectAtlas.Cell - 1 - m));
                }
            }
        }
    }

    [Fact]
    public void The_two_shadow_shapes_differ_at_the_corners_only()
    {
        // Half way to a corner a box still shades, an ellipse has faded out.
        var (_, box) = EffectAtlas.Shape(EffectSprite.ShadowBox, 0.75f, 0.75f);
        var (_, round) = EffectAtlas.Shape(EffectSprite.ShadowRound, 0.75f, 0.75f);
        Assert.True(box > 0.3f && round < 0.05f, $"box {box}, round {round}");
        Assert.Equal(EffectAtlas.Shape(EffectSprite.ShadowBox, 0f, 0f).Alpha, EffectAtlas.Shape(EffectSprite.ShadowRound, 0f, 0f).Alpha);
    }

    [Fact]
    public void An_instance_carries_its_colour_and_frame_where_the_shader_unpacks_them()
    {
        var m = EffectPass.Pack(new Vector3(2f, 0f, 0f), Vector3.UnitY, new Vector3(0f, 0f, 3f), new Vector3(10f, 0.13f, -4f), new ColorRgba(0.25f, 0.5f, 0.75f, 0.4f), EffectSprite.ShadowRound);
        // raylib's column-major order: the shader's m[i][3] is the i-th entry of the fourth row here.
        Assert.Equal(new Vector4(0.25f, 0.5f, 0.75f, 3.4f), new Vector4(m.M41, m.M42, m.M43, m.M44));
        // The affine part as raylib reads it: the axes in the columns, the centre in the last column.
        Assert.Equal(new Vector4(2f, 0f, 0f, 10f), new Vector4(m.M11, m.M12, m.M13, m.M14));
        Assert.Equal(new Vector4(0f, 0f, 3f, -4f), new Vector4(m.M31, m.M32, m.M33, m.M34));
        Assert.Equal(0.13f, m.M24);

        // A fully opaque colour keeps its own frame (alpha never reaches the next whole number).
        var opaque = EffectPass.Pack(Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ, Vector3.Zero, ColorRgba.White, EffectSprite.Chip);
        Assert.Equal(EffectSprite.Chip, (int)MathF.Floor(opaque.M44));
    }

    [Fact]
    public void A_shadow_lies_flat_on_its_ground_turned_with_its_object()
    {
        var caster = new ShadowCaster { Size = new Vector2(2f, 5f), Offset = new Vector2(0f, 1f), GroundY = 0.1f, Opacity = 0.5f };
        // Heading +X (a quarter turn right): its length lies along X, its width along -Z.
        var turned = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
        var m = Matrix4x4.Transpose(ShadowPainter.Instance(caster, new Vector3(3f, 1.2f, 7f), turned));
        var across = new Vector3(m.M11, m.M12, m.M13);
        var along = new Vector3(m.M31, m.M32, m.M33);
        var centre = new Vector3(m.M41, m.M42, m.M43);
        Assert.True(Vector3.Distance(new Vector3(0f, 0f, -2f), across) < 1e-4f, $"across {across}");
        Assert.True(Vector3.Distance(new Vector3(5f, 0f, 0f), along) < 1e-4f, $"along {along}");
        Assert.True(Vector3.Distance(new Vector3(4f, 0.1f + ShadowPainter.Lift, 7f), centre) < 1e-4f, $"centre {centre}");
        Assert.Equal(EffectSprite.ShadowBox + 0.5f, m.M44, 4);
    }
}
