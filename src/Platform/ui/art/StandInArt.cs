namespace Platform.UI.Art;

/// <summary>A widget's stand-in strokes, painted again only when its name or size changes.</summary>
internal sealed class StandInArt
{
    readonly List<ArtShape> mShapes = new();
    (string? Atlas, string? Name, int W, int H) mKey = (null, null, -1, -1);

    public IReadOnlyList<ArtShape> For(string? atlas, string? name, int w, int h)
    {
        var key = (atlas, name, w, h);
        if (key != mKey)
        {
            StandInPainter.Paint(atlas, name, w, h, mShapes);
            mKey = key;
        }
        return mShapes;
    }
}
