using System.Numerics;
using Platform.Engine;
using Platform.UI;
using Platform.UI.Tweening;

namespace Game;

/// <summary>
/// The dimmed screen with its hole: four black panels laid around the hole (a quarter of what lies below shows
/// through) swallow the clicks outside it, a ring pulses on it, and a mask of the dimming picture's size marks it
/// (kept as a pixel buffer: the panels do the dimming, the picture is drawn at alpha 0). A hole of no width or height
/// shows nothing and cuts nothing.
/// </summary>
public class GuideOverlay : UIAutoCommitBehaviour
{
    public const uint SourceColor = 0x80FFFFFF;
    public const uint MaskColor = 0x00FFFFFF;

    UIWidget? mTop, mBottom, mLeft, mRight;
    UITexture? mTexture;
    uint[] mMaskTexture2D = [];
    int mTextureWidth, mTextureHeight;
    Vector2 mTextureScale;
    uint mSourceColor, mMaskColor;
    UISprite? mHalo, mFocus;
    UIRect mData;

    /// <summary>The hole: its rectangle in the runner's space.</summary>
    public UIRect Data => mData;

    /// <summary>The mask, ARGB, row 0 at the bottom.</summary>
    public ReadOnlySpan<uint> Mask => mMaskTexture2D;
    public int TextureWidth => mTextureWidth;
    public int TextureHeight => mTextureHeight;
    /// <summary>How many times the mask was filled: once per drawn hole.</summary>
    public int MaskFills { get; private set; }

    public UIWidget? Top => mTop;
    public UIWidget? Bottom => mBottom;
    public UIWidget? Left => mLeft;
    public UIWidget? Right => mRight;
    public UISprite? Halo => mHalo;
    public UISprite? Focus => mFocus;

    protected override void Start()
    {
        mTop = OndraHelper.Get<UIWidget>(this, "Top");
        mBottom = OndraHelper.Get<UIWidget>(this, "Bottom");
        mLeft = OndraHelper.Get<UIWidget>(this, "Left");
        mRight = OndraHelper.Get<UIWidget>(this, "Right");
        mTexture = OndraHelper.Get<UITexture>(this, "Texture");
        mHalo = OndraHelper.GetSprite(this, "Halo");
        mFocus = OndraHelper.GetSprite(this, "Focus");
        var picture = mTexture?.MainTexture;
        mTextureWidth = picture?.Width ?? mTexture?.Width ?? 0;
        mTextureHeight = picture?.Height ?? mTexture?.Height ?? 0;
        mMaskTexture2D = new uint[Math.Max(0, mTextureWidth * mTextureHeight)];
        mSourceColor = SourceColor;
        mMaskColor = MaskColor;
        mTextureScale = new Vector2(mTextureWidth / (float)Config.RealWidth, mTextureHeight / (float)Config.RealHeight);
        if (mTexture != null)
        {
            mTexture.Width = (int)Config.RealWidth + 4;
            mTexture.Height = (int)Config.RealHeight + 4;
            mTexture.Alpha = 0;
        }
        base.Start();
    }

    public void Show(UIRect hole)
    {
        if (!Node.ActiveSelf) Node.SetActive(true);
        mData = hole;
        InvalidNow();
    }

    public void Show(UIRect hole, Vector3 offset, Vector3 sizeOffset) =>
        Show(UIRect.FromCenter(hole.Center.X + offset.X, hole.Center.Y + offset.Y, hole.Width + sizeOffset.X, hole.Height + sizeOffset.Y));

    public void Hide()
    {
        if (Node.ActiveSelf) Node.SetActive(false);
    }

    protected override void CommitData()
    {
        LayPanels();
        FillMask();
    }

    void LayPanels()
    {
        float x = mData.Center.X, y = mData.Center.Y, w = mData.Width, h = mData.Height;
        float W = Config.RealWidth, H = Config.RealHeight;
        bool hole = (int)w != 0 && (int)h != 0 && w > 0 && h > 0;
        foreach (var panel in new[] { mTop, mBottom, mLeft, mRight }) panel?.Node.SetActive(hole);
        mHalo?.Node.SetActive(false);
        mFocus?.Node.SetActive(hole);
        if (!hole) return;
        Lay(mTop, W, H / 2 - y - h / 2, 0, y + h / 2, +1, vertical: true);
        Lay(mBottom, W, H / 2 + y - h / 2, 0, y - h / 2, -1, vertical: true);
        Lay(mLeft, W / 2 + x - w / 2, h, x - w / 2, y, -1, vertical: false);
        Lay(mRight, W / 2 - x - w / 2, h, x + w / 2, y, +1, vertical: false);
        if (mFocus == null || mHalo == null) return;
        var centre = new Vector3(x, y, 0);
        mHalo.Node.LocalPosition = centre;
        mFocus.Node.LocalPosition = centre;
        mFocus.Node.LocalScale = new Vector3(5, 5, 1);
        var shrink = TweenScale.Begin(mFocus.Node, 0.5f, Vector3.One);
        shrink.method = EaseMethod.EaseIn;
        shrink.onFinished.Add(StartHalo, true);
    }

    /// <summary>A panel's whole-number size; its centre half of that size beyond the hole's edge.</summary>
    static void Lay(UIWidget? panel, float width, float height, float x, float y, int side, bool vertical)
    {
        if (panel == null) return;
        int w = (int)width, h = (int)height;
        panel.Width = Math.Max(0, w);
        panel.Height = Math.Max(0, h);
        panel.Node.LocalPosition = vertical ? new Vector3(x, y + side * h / 2f, 0) : new Vector3(x + side * w / 2f, y, 0);
    }

    void StartHalo()
    {
        if (mFocus == null || mHalo == null) return;
        mFocus.Node.SetActive(false);
        mHalo.Node.SetActive(true);
        mHalo.Node.LocalScale = Vector3.One;
        var grow = TweenScale.Begin(mHalo.Node, 0.5f, new Vector3(1.5f, 1.5f, 1));
        grow.style = TweenStyle.PingPong;
        mHalo.Alpha = 0;
        var fade = TweenAlpha.Begin(mHalo.Node, 0.5f, 1);
        fade.style = TweenStyle.PingPong;
    }

    /// <summary>Every mask pixel inside the hole gets the mask colour, every other the dimming colour.</summary>
    void FillMask()
    {
        if (mTextureWidth <= 0) return;
        MaskFills++;
        float W = Config.RealWidth, H = Config.RealHeight;
        float sx = mTextureScale.X, sy = mTextureScale.Y;
        float w = mData.Width, h = mData.Height;
        float left = sx * (mData.Center.X - w / 2 + W / 2), bottom = sy * (mData.Center.Y - h / 2 + H / 2);
        float right = left + w * sx, top = bottom + h * sy;
        var mask = mMaskTexture2D.AsSpan();
        mask.Fill(mSourceColor);
        if (w <= 0 || h <= 0) return;
        int i0 = Math.Clamp((int)MathF.Ceiling(left), 0, mTextureWidth), i1 = Math.Clamp((int)MathF.Ceiling(right), 0, mTextureWidth);
        int j0 = Math.Clamp((int)MathF.Ceiling(bottom), 0, mTextureHeight), j1 = Math.Clamp((int)MathF.Ceiling(top), 0, mTextureHeight);
        for (int j = j0; j < j1; j++) mask.Slice(j * mTextureWidth + i0, i1 - i0).Fill(mMaskColor);
    }
}
