/*
 * Checks the mip chain as one byte array with the levels packed end to end, largest first, four
 * bytes a texel. One test pins level count, total size and averaging on a plain colour; the other
 * paints the real effect atlas, skips to level 2 and reads alpha there.
 */
using RoadCrew.Desktop.Rendering;

namespace RoadCrew.Desktop.Tests.Rendering;

public sealed class MipChainTests
{
    [Fact]
    public void A_wide_texture_halves_both_ways_down_to_one_texel()
    {
        // 320 x 64 -> 160 x 32 -> ... -> 5 x 1 -> 2 x 1 -> 1 x 1: nine levels.
        var rgba = new byte[320 * 64 * 4];
        Array.Fill(rgba, (byte)200);
        byte[] chain = MipChain.Build(rgba, 320, 64, out int levels);
        Assert.Equal(9, levels);
        // Odd sizes round down but stop at one: 5 x 1 becomes 2 x 1, not 3 x 1 or 2 x 0.
        int expected = (320 * 64) + (160 * 32) + (80 * 16) + (40 * 8) + (20 * 4) + (10 * 2) + (5 * 1) + (2 * 1) + 1;
        Assert.Equal(expected * 4, chain.Length);
        Assert.All(chain, b => Assert.Equal(200, b));
    }

    [Fact]
    public void The_effect_frames_stay_apart_down_to_the_smallest_level_the_shader_uses()
    {
        // The effect shader never samples below level 2, where a frame is 16 texels with a clear edge.
        byte[] chain = MipChain.Build(EffectAtlas.Paint(), EffectAtlas.Width, EffectAtlas.Height, out _);
        // Level 2 starts after the texels of levels 0 and 1, so both areas are summed before the
        // four bytes a texel are applied.
        int offset = ((EffectAtlas.Width * EffectAtlas.Height) + (EffectAtlas.Width / 2 * EffectAtlas.Height / 2)) * 4;
        int w = EffectAtlas.Width / 4, h = EffectAtlas.Height / 4, cell = EffectAtlas.Cell / 4;
        for (int frame = 0; frame < EffectSprite.Count; frame++)
        {
            for (int y = 0; y < h; y++)
            {
                // The added 3 picks the alpha byte; a frame's first and last columns must be fully
                // clear, or filtering would blend neighbouring frames.
                Assert.Equal(0, chain[offset + (((y * w) + (frame * cell)) * 4) + 3]);
                Assert.Equal(0, chain[offset + (((y * w) + (frame * cell) + cell - 1) * 4) + 3]);
            }

            Assert.True(chain[offset + ((((h / 2) * w) + (frame * cell) + (cell / 2)) * 4) + 3] > 150, $"frame {frame} faded away at level 2");
        }
    }
}
