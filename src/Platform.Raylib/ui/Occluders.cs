namespace Platform.Raylib.UI;

/// <summary>A rectangle in window pixels, left and top edges in, right and bottom out.</summary>
internal readonly record struct PixelBox(float X0, float Y0, float X1, float Y1)
{
    public bool IsEmpty => X1 <= X0 || Y1 <= Y0;

    public float Area => IsEmpty ? 0 : (X1 - X0) * (Y1 - Y0);

    public bool Contains(in PixelBox b) => b.X0 >= X0 && b.Y0 >= Y0 && b.X1 <= X1 && b.Y1 <= Y1;

    public PixelBox Intersect(in PixelBox b) =>
        new(MathF.Max(X0, b.X0), MathF.Max(Y0, b.Y0), MathF.Min(X1, b.X1), MathF.Min(Y1, b.Y1));

    /// <summary>The whole pixels inside: each is painted entirely by a quad of this extent.</summary>
    public PixelBox WholePixels() => new(MathF.Ceiling(X0), MathF.Ceiling(Y0), MathF.Floor(X1), MathF.Floor(Y1));
}

/// <summary>
/// The pixels a frame's later drawing paints opaque, so that what lies under them is not drawn at all. A software
/// renderer pays for every pixel of every layer it blends, and the screens stack a full-window plate, a shade over the
/// city and a popup's panel over that; a piece cut to what still shows costs only that. A cover is a rectangle of
/// whole pixels that one opaque quad paints outright (colour and coverage at full opacity): nothing drawn before it
/// there can show, whatever it was, so the picture stays the same. The draw list is walked front to back first (<see
/// cref="Add"/>, <see cref="Count"/>), then drawn back to front with <see cref="Under"/> naming the covers over what
/// is being drawn.
/// </summary>
internal sealed class Occluders
{
    /// <summary>Covers smaller than this many pixels hide too little to be worth testing against.</summary>
    public const float MinCover = 256;

    /// <summary>A piece is cut only by a cover hiding at least this many of its pixels: more quads cost more than
    /// a sliver saves.</summary>
    public const float MinCut = 64;

    /// <summary>The most pieces one piece is cut into.</summary>
    public const int MaxPieces = 16;

    /// <summary>The side of the squares of the window that the covers are filed under, in pixels: a test looks only at
    /// the covers of the squares it touches, not at every cover of the frame.</summary>
    const int Cell = 64;

    readonly List<PixelBox> mCovers = new(128);
    List<int>[] mCells = [];
    int mColumns = 1, mRows = 1;
    int mLimit;
    /// <summary>A cut's candidates, and the stamp of the last cut that took each cover, so that none is taken twice.</summary>
    int[] mCandidates = new int[128];
    int[] mTaken = new int[128];
    int mStamp;

    /// <summary>Covers found so far; those found before a piece's own are over it.</summary>
    public int Count => mCovers.Count;

    /// <summary>Pixels not drawn in the frame because a cover hid them, for the figures.</summary>
    public double Hidden { get; private set; }

    /// <summary>Forgets the covers, for a frame of a window <paramref name="width"/> x <paramref name="height"/> pixels.</summary>
    public void Clear(int width, int height)
    {
        mColumns = Math.Max(1, (width + Cell - 1) / Cell);
        mRows = Math.Max(1, (height + Cell - 1) / Cell);
        if (mCells.Length < mColumns * mRows)
        {
            int had = mCells.Length;
            Array.Resize(ref mCells, mColumns * mRows);
            for (int i = had; i < mCells.Length; i++) mCells[i] = new List<int>(16);
        }
        for (int i = 0; i < mColumns * mRows; i++) mCells[i].Clear();
        mCovers.Clear();
        mLimit = 0;
        Hidden = 0;
    }

    /// <summary>Adds the whole pixels of <paramref name="box"/>, cut by <paramref name="clip"/>, as a cover.</summary>
    public void Add(in PixelBox box, in PixelBox clip)
    {
        var cover = box.Intersect(clip).WholePixels();
        if (cover.Area < MinCover) return;
        int index = mCovers.Count;
        mCovers.Add(cover);
        if (mTaken.Length <= index)
        {
            Array.Resize(ref mTaken, index * 2);
            Array.Resize(ref mCandidates, index * 2);
        }
        mTaken[index] = 0;
        Squares(cover, out int c0, out int r0, out int c1, out int r1);
        for (int r = r0; r <= r1; r++)
            for (int c = c0; c <= c1; c++) mCells[r * mColumns + c].Add(index);
    }

    /// <summary>The squares a box touches; one beyond the window stands for all beyond it on that side.</summary>
    void Squares(in PixelBox b, out int c0, out int r0, out int c1, out int r1)
    {
        c0 = Square(b.X0, mColumns);
        c1 = Square(b.X1, mColumns);
        r0 = Square(b.Y0, mRows);
        r1 = Square(b.Y1, mRows);
    }

    static int Square(float v, int count) => (int)Math.Clamp(MathF.Floor(v / Cell), 0, count - 1);

    /// <summary>From now on pieces are tested against the first <paramref name="count"/> covers.</summary>
    public void Under(int count) => mLimit = Math.Min(count, mCovers.Count);

    /// <summary>Whether a cover over what is drawn now hides all of <paramref name="box"/>.</summary>
    public bool Hides(in PixelBox box)
    {
        if (box.IsEmpty) return true;
        if (mLimit == 0) return false;
        // A cover holding the box holds its top-left corner, so it is filed under that corner's square.
        var cell = mCells[Square(box.Y0, mRows) * mColumns + Square(box.X0, mColumns)];
        for (int i = 0; i < cell.Count && cell[i] < mLimit; i++)
            if (mCovers[cell[i]].Contains(box))
            {
                Hidden += box.Area;
                return true;
            }
        return false;
    }

    /// <summary>
    /// The parts of <paramref name="piece"/> no cover hides, into <paramref name="into"/> (room for <see
    /// cref="MaxPieces"/>): none when it is hidden, itself when nothing worth cutting lies over it. Cut lines fall on
    /// the covers' whole-pixel edges, so every pixel the piece would paint is in exactly one part or under a cover.
    /// </summary>
    public int Cut(in PixelBox piece, Span<PixelBox> into)
    {
        if (into.Length < MaxPieces) throw new ArgumentException($"room for {MaxPieces} pieces needed", nameof(into));
        int candidates = Candidates(piece);
        if (candidates == 0)
        {
            into[0] = piece;
            return 1;
        }
        Span<PixelBox> todo = stackalloc PixelBox[MaxPieces];
        Span<int> from = stackalloc int[MaxPieces];
        int done = 0, left = 0;
        todo[0] = piece;
        from[left++] = 0;
        while (left > 0)
        {
            left--;
            var p = todo[left];
            int c = from[left];
            PixelBox over = default;
            for (; c < candidates; c++)
            {
                over = p.Intersect(mCovers[mCandidates[c]]);
                if (over.Area >= MinCut || (!over.IsEmpty && over == p)) break;
            }
            if (c == candidates)
            {
                into[done++] = p;
                continue;
            }
            if (over == p)
            {
                Hidden += p.Area;
                continue;
            }
            // What lies outside the cover: full-width bands above and below, and beside it between them.
            Span<PixelBox> parts =
            [
                new(p.X0, p.Y0, p.X1, over.Y0), new(p.X0, over.Y1, p.X1, p.Y1),
                new(p.X0, over.Y0, over.X0, over.Y1), new(over.X1, over.Y0, p.X1, over.Y1),
            ];
            int n = 0;
            foreach (var part in parts) if (!part.IsEmpty) n++;
            if (done + left + n > MaxPieces)
            {
                into[done++] = p;
                continue;
            }
            Hidden += over.Area;
            foreach (var part in parts)
            {
                if (part.IsEmpty) continue;
                todo[left] = part;
                from[left++] = c + 1;
            }
        }
        return done;
    }

    /// <summary>The covers over what is drawn now that meet <paramref name="piece"/>, front-most first.</summary>
    int Candidates(in PixelBox piece)
    {
        if (mLimit == 0 || piece.IsEmpty) return 0;
        mStamp++;
        int n = 0;
        Squares(piece, out int c0, out int r0, out int c1, out int r1);
        for (int r = r0; r <= r1; r++)
            for (int c = c0; c <= c1; c++)
            {
                var cell = mCells[r * mColumns + c];
                for (int i = 0; i < cell.Count && cell[i] < mLimit; i++)
                {
                    int k = cell[i];
                    if (mTaken[k] == mStamp || mCovers[k].Intersect(piece).IsEmpty) continue;
                    mTaken[k] = mStamp;
                    mCandidates[n++] = k;
                }
            }
        // Few, and mostly in order already.
        for (int i = 1; i < n; i++)
        {
            int k = mCandidates[i], j = i - 1;
            for (; j >= 0 && mCandidates[j] > k; j--) mCandidates[j + 1] = mCandidates[j];
            mCandidates[j + 1] = k;
        }
        return n;
    }
}
