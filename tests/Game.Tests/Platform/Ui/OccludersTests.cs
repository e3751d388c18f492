/*
 * Tests Occluders, which collects covering boxes and cuts a piece down to the parts that still
 * show. The order of calls is Clear, Add for each cover, then Under with the number of covers that
 * apply, and only then Hides or Cut. With and Cut wrap that sequence, and AssertPartition checks
 * the parts against a plain pixel-by-pixel count. Fixed cases pin the part counts and the rounding
 * of covers, and a seeded random run tries stacks of covers.
 */
using Platform.Raylib.UI;

namespace Game.Tests.PlatformUi;

/// <summary>The covers of a frame and the cutting of pieces under them, pixel centre by pixel centre.</summary>
public class OccludersTests
{
    /// <summary>
    /// An infinite clip, so that a cover added with it isn't trimmed.
    /// </summary>
    static readonly PixelBox Anywhere = new(float.NegativeInfinity, float.NegativeInfinity, float.PositiveInfinity, float.PositiveInfinity);

    static Occluders With(params PixelBox[] covers)
    {
        var o = new Occluders();
        o.Clear(450, 800);
        foreach (var c in covers) o.Add(c, Anywhere);
        o.Under(o.Count);
        return o;
    }

    /// <summary>
    /// The buffer has room for MaxPieces; Cut returns how many entries it filled, and only those
    /// are kept.
    /// </summary>
    static PixelBox[] Cut(Occluders o, PixelBox piece)
    {
        var into = new PixelBox[Occluders.MaxPieces];
        int n = o.Cut(piece, into);
        return into[..n];
    }

    /// <summary>
    /// Both edges are exclusive, so a centre lying exactly on an edge is outside. A box from 0 to 1
    /// holds pixel 0, whose centre is 0.5, and a box from 0.5 to 1 holds none.
    /// </summary>
    static bool HoldsCentre(PixelBox b, int x, int y) => x + 0.5f > b.X0 && x + 0.5f < b.X1 && y + 0.5f > b.Y0 && y + 0.5f < b.Y1;

    /// <summary>Every pixel the piece paints is in exactly one part or under a cover of the first <paramref name="over"/>, never both.</summary>
    static void AssertPartition(PixelBox piece, PixelBox[] covers, int over, PixelBox[] parts)
    {
        // The scan starts a pixel before the piece and includes its far edge, so parts that spill
        // over the border are caught too.
        for (int y = (int)MathF.Floor(piece.Y0) - 1; y <= piece.Y1; y++)
            for (int x = (int)MathF.Floor(piece.X0) - 1; x <= piece.X1; x++)
            {
                int inParts = parts.Count(p => HoldsCentre(p, x, y));
                if (!HoldsCentre(piece, x, y))
                {
                    Assert.True(inParts == 0, $"({x}, {y}) is outside the piece {piece} but drawn");
                    continue;
                }
                // A pixel under a cover may still be in one part, because a cover too thin to be
                // worth a cut leaves the piece whole. What fails is a pixel drawn twice, or one
                // missing without a cover over it.
                bool hidden = covers.Take(over).Any(c => HoldsCentre(c, x, y));
                Assert.True(inParts <= 1, $"({x}, {y}) of {piece} drawn {inParts} times");
                Assert.True(inParts == 1 || hidden, $"({x}, {y}) of {piece} lost: in no part and under no cover");
            }
    }

    /// <summary>
    /// The count follows from which sides of the piece still show: a hole in the middle leaves four
    /// parts, a covered corner two. In the fractional case the cover spans x 40 to 120 down to y
    /// 60, which leaves left, right and bottom. A cover that only touches at x 100 cuts nothing.
    /// </summary>
    public static TheoryData<string, float[], float[], int> Single => new()
    {
        // what, piece, cover, parts expected
        { "inside", [20, 20, 80, 60], [10, 10, 100, 100], 0 },
        { "across the top", [0, 0, 200, 100], [-10, -10, 300, 40], 1 },
        { "in the middle", [0, 0, 300, 300], [100, 100, 200, 200], 4 },
        { "a corner", [0, 0, 100, 100], [50, 50, 150, 150], 2 },
        { "beside it", [0, 0, 100, 100], [100, 0, 200, 100], 1 },
        { "a sliver too thin to cut", [0, 0, 300, 300], [-100, 299, 50, 400], 1 },
        { "fractional edges", [0.5f, 10.25f, 200.75f, 90.6f], [40, 0, 120, 60], 3 },
    };

    [Theory, MemberData(nameof(Single))]
    public void A_piece_under_one_cover_is_cut_to_what_shows(string what, float[] pieceEdges, float[] coverEdges, int parts)
    {
        var piece = new PixelBox(pieceEdges[0], pieceEdges[1], pieceEdges[2], pieceEdges[3]);
        var cover = new PixelBox(coverEdges[0], coverEdges[1], coverEdges[2], coverEdges[3]);
        var o = With(cover);
        var cut = Cut(o, piece);
        Assert.True(parts == cut.Length, $"{what}: {cut.Length} parts, {parts} expected: {string.Join(", ", cut)}");
        AssertPartition(piece, [cover], 1, cut);
        // Hidden must be above zero unless the piece came back unchanged.
        if (parts != 1 || cut[0] != piece) Assert.True(o.Hidden > 0, what);
    }

    [Fact]
    public void Covers_hold_only_whole_pixels_within_their_clip_and_small_ones_are_dropped()
    {
        var o = new Occluders();
        o.Clear(450, 800);
        // Edges round inwards to whole pixels, giving 11, 11, 100, 50, so the box from 10.6 below
        // isn't hidden. The second cover shrinks to its clip, 200 to 250, and the third, 10 pixels
        // a side, is dropped, which leaves a count of two.
        o.Add(new PixelBox(10.5f, 10.2f, 100.7f, 50.9f), Anywhere);
        o.Add(new PixelBox(0, 0, 300, 300), new PixelBox(200, 200, 250, 250));
        o.Add(new PixelBox(300, 300, 310, 310), Anywhere);
        Assert.Equal(2, o.Count);
        o.Under(o.Count);
        Assert.True(o.Hides(new PixelBox(11, 11, 100, 50)));
        Assert.False(o.Hides(new PixelBox(10.6f, 11, 100, 50)));
        Assert.False(o.Hides(new PixelBox(11, 11, 100, 50.5f)));
        Assert.True(o.Hides(new PixelBox(200, 200, 250, 250)));
        Assert.False(o.Hides(new PixelBox(199, 200, 250, 250)));
        Assert.False(o.Hides(new PixelBox(301, 301, 305, 305)));
    }

    [Fact]
    public void Only_the_covers_over_what_is_drawn_count()
    {
        // Found front to back: the first cover lies over everything, the second only over what was drawn before it.
        var front = new PixelBox(0, 0, 100, 100);
        var later = new PixelBox(200, 0, 300, 100);
        var o = With(front, later);
        o.Under(1);
        Assert.True(o.Hides(new PixelBox(10, 10, 90, 90)));
        Assert.False(o.Hides(new PixelBox(210, 10, 290, 90)));
        // Overlaps only the second cover. Under(1) leaves it whole, and Under(2) cuts it at x 200;
        // the covers aren't added again in between.
        var whole = new PixelBox(150, 10, 290, 90);
        Assert.Equal([whole], Cut(o, whole));
        o.Under(0);
        Assert.False(o.Hides(new PixelBox(10, 10, 90, 90)));
        o.Under(2);
        Assert.Equal([new PixelBox(150, 10, 200, 90)], Cut(o, whole));
    }

    [Fact]
    public void Boxes_far_off_the_window_and_across_many_squares_are_found()
    {
        // The cover reaches past the 450 by 800 area on every side, and boxes partly or wholly
        // outside that area must still be found under it.
        var o = With(new PixelBox(-500, -500, 1000, 1600));
        Assert.True(o.Hides(new PixelBox(-400, -400, 900, 1500)));
        Assert.True(o.Hides(new PixelBox(600, 1000, 700, 1100)));
        Assert.Empty(Cut(o, new PixelBox(-225, -400, 675, 1200)));
    }

    [Fact]
    public void Random_stacks_of_covers_cut_pieces_without_losing_or_doubling_a_pixel()
    {
        // The fixed seed repeats the same rounds on each run, so a failure can be reproduced.
        var random = new Random(79);
        // Half the values are whole and half carry one to seven eighths, so edges also land
        // exactly on pixel centres.
        float Coord(int max) => random.Next(2) == 0 ? random.Next(-20, max) : random.Next(-20, max) + random.Next(1, 8) / 8f;
        for (int round = 0; round < 300; round++)
        {
            var covers = new PixelBox[random.Next(1, 12)];
            for (int i = 0; i < covers.Length; i++)
            {
                float x = random.Next(-20, 150), y = random.Next(-20, 150);
                // Sides are 16 to 119 pixels, longer than the cover dropped as too small above.
                // AssertPartition takes covers by their position in this array, so a dropped one
                // would shift the count.
                covers[i] = new PixelBox(x, y, x + random.Next(16, 120), y + random.Next(16, 120));
            }
            float px = Coord(120), py = Coord(120);
            // Coord gives at least -20, so adding 21 keeps each side at one pixel or more.
            var piece = new PixelBox(px, py, px + Coord(140) + 21, py + Coord(140) + 21);
            var o = With(covers);
            // Runs from zero to all covers, both ends included.
            int over = random.Next(covers.Length + 1);
            o.Under(over);
            var cut = Cut(o, piece);
            Assert.InRange(cut.Length, 0, Occluders.MaxPieces);
            AssertPartition(piece, covers, over, cut);
        }
    }
}
