using Platform.Engine;
using Platform.Hosting;
using Platform.UI.Art;
using Platform.UI.Draw;

namespace Platform.UI;

public enum UISpriteType { Simple, Sliced }

/// <summary>
/// A sprite of an atlas, drawn whole (Simple) or as a nine-slice (Sliced). Mirroring is a negative
/// scale on the node. Without the atlas or the sprite it draws stand-in art for the sprite's name.
/// </summary>
public class UISprite : UIWidget
{
    UIAtlas? mAtlas;
    string? mAtlasName;
    string? mSpriteName;
    // Made on first stand-in drawing: most sprites of a shipped build have their art.
    StandInArt? mStandIn;

    public UIAtlas? Atlas
    {
        get => mAtlas;
        set { mAtlas = value; mAtlasName = value?.Name; }
    }

    /// <summary>The atlas by asset path ("Atlases/Common"); setting it loads the atlas from the running engine's store.</summary>
    public string? AtlasName
    {
        get => mAtlasName;
        set
        {
            if (value == mAtlasName && (mAtlas != null || value == null)) return;
            mAtlasName = value;
            mAtlas = string.IsNullOrEmpty(value) ? null : Runtime.CurrentOrNull?.Assets.Load<UIAtlas>(value);
        }
    }

    public string? SpriteName
    {
        get => mSpriteName;
        set => mSpriteName = value;
    }

    public UISpriteType Type { get; set; }

    /// <summary>The sprite's rectangle in its atlas, or null when it draws as stand-in art.</summary>
    public UISpriteData? SpriteData => mAtlas?.Image != null ? mAtlas.GetSprite(mSpriteName) : null;

    public bool IsStandIn => SpriteData == null;

    public override void MakePixelPerfect()
    {
        var s = SpriteData;
        if (s != null) SetDimensions(s.Width, s.Height);
    }

    protected override void OnCloned(Component original, CloneMap map) => mStandIn = null;

    internal override void Fill(UIDrawList list, int clip, float alpha)
    {
        if (string.IsNullOrEmpty(mSpriteName) || Width == 0 || Height == 0) return;
        var tint = Color.WithAlpha(alpha);
        var data = SpriteData;
        if (data != null)
        {
            list.Add(new UIDrawItem
            {
                Kind = Type == UISpriteType.Sliced && data.HasBorder ? UIDrawKind.Sliced : UIDrawKind.Sprite,
                World = Node.LocalToWorld, Rect = LocalRect, Tint = tint, Clip = clip, Image = mAtlas!.Image, Sprite = data,
            });
            return;
        }
        list.Add(new UIDrawItem
        {
            Kind = UIDrawKind.StandIn, World = Node.LocalToWorld, Rect = LocalRect, Tint = tint, Clip = clip,
            Shapes = (mStandIn ??= new StandInArt()).For(mAtlasName, mSpriteName, Width, Height, mAtlas?.GetSprite(mSpriteName), store: Runtime.CurrentOrNull?.Assets),
        });
    }
}
