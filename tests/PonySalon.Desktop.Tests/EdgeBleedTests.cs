/*
 * Checks on small RGBA arrays that colour spreads into empty texels without changing alpha, and
 * which pictures count as having edges.
 */
namespace PonySalon.Desktop.Tests;

public sealed class EdgeBleedTests
{
    [Fact]
    public void Empty_texels_take_the_nearest_visible_colour_and_stay_empty()
    {
        // One row: empty, red (half alpha), empty, empty, blue, empty.
        byte[] row =
        [
            0, 0, 0, 0, 255, 0, 0, 128, 0, 0, 0, 0,
            0, 0, 0, 0, 0, 0, 255, 255, 0, 0, 0, 0,
        ];
        Assert.True(EdgeBleed.HasEdges(row));

        EdgeBleed.Fill(row, width: 6, height: 1);

        // The third texel is one step from red and two from blue, so it turns red; the fourth
        // turns blue. Alpha bytes stay as they were.
        byte[] expected =
        [
            255, 0, 0, 0, 255, 0, 0, 128, 255, 0, 0, 0,
            0, 0, 255, 0, 0, 0, 255, 255, 0, 0, 255, 0,
        ];
        Assert.Equal(expected, row);
    }

    [Fact]
    public void Wholly_opaque_or_wholly_empty_pictures_have_no_edges()
    {
        Assert.False(EdgeBleed.HasEdges(new byte[] { 1, 2, 3, 255, 4, 5, 6, 255 }));
        Assert.False(EdgeBleed.HasEdges(new byte[8]));
    }
}
