namespace Platform.UI.Art;

/// <summary>A widget's stand-in strokes, painted again only when its name or size changes.</summary>
internal sealed class StandInArt
{
    readonly List<ArtShape> mShapes = new();
    (string? Atlas, string? Name, int W, int H, UISpriteData? Named, string? Caption) mKey = (null, null, -1, -1, null, null);

    /// <param name="named">The atlas's entry for the sprite when it names its stand-in's text; it is written instead of a plate.</param>
    /// <param name="caption">The text a missing picture's owner gave its stand-in; it is written on a plate.</param>
    /// <param name="store">The store whose open art (<see cref="ArtLibrary"/>) the strokes draw from; none: plates and captions only.</param>
    public IReadOnlyList<ArtShape> For(string? atlas, string? name, int w, int h, UISpriteData? named = null, string? caption = null, Resources.AssetStore? store = null)
    {
        var key = (atlas, name, w, h, named, caption);
        if (key != mKey)
        {
            var art = ArtLibrary.For(store);
            if (named?.StandInShape != null) StandInPainter.PaintEffect(named.StandInShape, named.StandInColor, name ?? "", w, h, mShapes);
            else if (named?.StandInText != null) StandInPainter.PaintText(named.StandInText, named.StandInColor, w, h, mShapes);
            else if (!string.IsNullOrEmpty(caption)) StandInPainter.PaintCaptioned(caption, w, h, mShapes, atlas, name, art);
            else StandInPainter.Paint(atlas, name, w, h, mShapes, art);
            mKey = key;
        }
        return mShapes;
    }
}
