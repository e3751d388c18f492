using Platform.Engine;
using System.Numerics;
using Platform.Hosting;
using Platform.Resources;
using Platform.UI.Art;
using Platform.UI.Draw;

namespace Platform.UI;

/// <summary>A whole picture by path, taking its own pixel size on request; stand-in art when the picture is missing.</summary>
public sealed class UITexture : UIWidget
{
    Texture? mImage;
    string? mPath;
    // The missing picture's folder and file name, split once per path rather than on every frame's drawing.
    string? mFolder, mFile;
    bool mSplit;
    // Made on first stand-in drawing: most sprites of a shipped build have their art.
    StandInArt? mStandIn;

    public Texture? MainTexture
    {
        get => mImage;
        set { mImage = value; SetPath(value?.Path); }
    }

    /// <summary>The picture by asset path; setting it loads the picture from the running engine's store.</summary>
    public string? TexturePath
    {
        get => mPath;
        set
        {
            if (value == mPath && mImage != null) return;
            SetPath(value);
            mImage = string.IsNullOrEmpty(value) ? null : Runtime.CurrentOrNull?.Assets.Load<Texture>(value);
        }
    }

    void SetPath(string? path)
    {
        mPath = path;
        mSplit = false;
    }

    /// <summary>The path's folder and file, split only when the stand-in needs them: a picture that loads never
    /// makes the two strings, however often its path changes.</summary>
    (string? Folder, string? File) Split()
    {
        if (!mSplit)
        {
            mFolder = System.IO.Path.GetDirectoryName(mPath);
            mFile = System.IO.Path.GetFileName(mPath);
            mSplit = true;
        }
        return (mFolder, mFile);
    }

    /// <summary>
    /// What the stand-in writes on its plate while the picture is missing, such as a hero's name on a missing
    /// body picture; none: the usual stand-in, which captions only small pictures.
    /// </summary>
    public string? StandInText { get; set; }

    /// <summary>The part of the picture shown: x, y, width, height from 0 to 1.</summary>
    public Vector4 UvRect { get; set; } = new(0, 0, 1, 1);

    public override void MakePixelPerfect()
    {
        if (mImage != null) SetDimensions(mImage.Width, mImage.Height);
    }

    protected override void OnCloned(Component original, CloneMap map) => mStandIn = null;

    internal override void Fill(UIDrawList list, int clip, float alpha)
    {
        if (Width == 0 || Height == 0 || (mImage == null && string.IsNullOrEmpty(mPath))) return;
        var tint = Color.WithAlpha(alpha);
        if (mImage != null)
        {
            list.Add(new UIDrawItem { Kind = UIDrawKind.Texture, World = Node.LocalToWorld, Rect = LocalRect, Tint = tint, Clip = clip, Image = mImage, Uv = UvRect });
            return;
        }
        list.Add(new UIDrawItem
        {
            Kind = UIDrawKind.StandIn, World = Node.LocalToWorld, Rect = LocalRect, Tint = tint, Clip = clip,
            Shapes = (mStandIn ??= new StandInArt()).For(Split().Folder, Split().File, Width, Height, caption: StandInText, store: Runtime.CurrentOrNull?.Assets),
        });
    }
}
