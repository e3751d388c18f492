using System.Numerics;
using Platform.UI.Art;
using Platform.UI.Draw;

namespace Platform.UI;

/// <summary>A whole picture by path, taking its own pixel size on request; stand-in art when the picture is missing.</summary>
public sealed class UITexture : UIWidget
{
    UIImage? mImage;
    string? mPath;
    readonly List<ArtShape> mStandIn = new();
    bool mStandInDirty = true;

    public UIImage? MainTexture
    {
        get => mImage;
        set { mImage = value; mPath = value?.Path; mStandInDirty = true; }
    }

    /// <summary>Setting the path looks the picture up through <see cref="UIAssets"/>.</summary>
    public string? TexturePath
    {
        get => mPath;
        set
        {
            if (value == mPath && mImage != null) return;
            mPath = value;
            mImage = UIAssets.FindImage(value);
            mStandInDirty = true;
        }
    }

    /// <summary>The part of the picture shown: x, y, width, height from 0 to 1.</summary>
    public Vector4 UvRect { get; set; } = new(0, 0, 1, 1);

    public override void MakePixelPerfect()
    {
        if (mImage != null) SetDimensions(mImage.Width, mImage.Height);
    }

    protected override void OnResized() => mStandInDirty = true;

    internal override void Fill(UIDrawList list, int clip, float alpha)
    {
        if (Width == 0 || Height == 0 || (mImage == null && string.IsNullOrEmpty(mPath))) return;
        var tint = Color.WithAlpha(alpha);
        if (mImage != null)
        {
            list.Add(new UIDrawItem { Kind = UIDrawKind.Texture, World = Node.LocalToWorld, Rect = LocalRect, Tint = tint, Clip = clip, Image = mImage, Uv = UvRect });
            return;
        }
        if (mStandInDirty)
        {
            StandInPainter.Paint(null, System.IO.Path.GetFileNameWithoutExtension(mPath), Width, Height, mStandIn);
            mStandInDirty = false;
        }
        list.Add(new UIDrawItem { Kind = UIDrawKind.StandIn, World = Node.LocalToWorld, Rect = LocalRect, Tint = tint, Clip = clip, Shapes = mStandIn });
    }
}
