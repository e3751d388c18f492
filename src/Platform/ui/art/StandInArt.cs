namespace Platform.UI.Art;

/// <summary>
/// A widget's stand-in strokes, painted again only when its name or size changes. The strokes depend on
/// nothing else, so every copy of a template shares one painting: a screen opened again, or a battle's
/// hundredth damage number, paints nothing new.
/// </summary>
internal sealed class StandInArt
{
    internal readonly record struct Key(string? Atlas, string? Name, int W, int H, UISpriteData? Named, string? Caption);

    /// <summary>Paintings by key for one art library (none: the plates and captions of a store without open art).</summary>
    internal sealed class Shared
    {
        // Sizes that tween through many values would grow it without end; starting over costs one repaint each.
        const int Limit = 4096;
        readonly Dictionary<Key, ArtShape[]> mShapes = new();
        readonly List<ArtShape> mScratch = new();

        internal ArtShape[] Get(in Key key, ArtLibrary? art)
        {
            lock (mShapes)
            {
                if (mShapes.TryGetValue(key, out var shapes)) return shapes;
                var named = key.Named;
                if (named?.StandInShape == StandInPainter.FigureShape) StandInPainter.Paint(key.Atlas, key.Name, key.W, key.H, mScratch, art, figure: true);
                else if (named?.StandInShape != null) StandInPainter.PaintEffect(named.StandInShape, named.StandInColor, key.Name ?? "", key.W, key.H, mScratch);
                else if (named?.StandInText != null) StandInPainter.PaintText(named.StandInText, named.StandInColor, key.W, key.H, mScratch);
                else if (!string.IsNullOrEmpty(key.Caption)) StandInPainter.PaintCaptioned(key.Caption, key.W, key.H, mScratch, key.Atlas, key.Name, art);
                else StandInPainter.Paint(key.Atlas, key.Name, key.W, key.H, mScratch, art);
                if (mShapes.Count >= Limit) mShapes.Clear();
                return mShapes[key] = mScratch.ToArray();
            }
        }
    }

    static readonly Shared sWithoutArt = new();

    ArtShape[] mShapes = [];
    Key mKey = new(null, null, -1, -1, null, null);

    /// <param name="named">The atlas's entry for the sprite when it names its stand-in's text; it is written instead of a plate.</param>
    /// <param name="caption">The text a missing picture's owner gave its stand-in; it is written on a plate.</param>
    /// <param name="store">The store whose open art (<see cref="ArtLibrary"/>) the strokes draw from; none: plates and captions only.</param>
    public IReadOnlyList<ArtShape> For(string? atlas, string? name, int w, int h, UISpriteData? named = null, string? caption = null, Resources.AssetStore? store = null)
    {
        var key = new Key(atlas, name, w, h, named, caption);
        if (key != mKey)
        {
            var art = ArtLibrary.For(store);
            mShapes = (art?.Paintings ?? sWithoutArt).Get(key, art);
            mKey = key;
        }
        return mShapes;
    }
}
