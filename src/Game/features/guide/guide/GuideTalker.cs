using System.Numerics;
using Platform.UI;
using Platform.UI.Tweening;

namespace Game;

/// <summary>
/// The dialogue box: the speaker's half-length picture on its side, the speech bubble growing out of that side
/// (mirrored for the right), the name and the line of text, which show once the bubble has grown. The dark cover
/// behind it is shown by the line's own switch.
/// </summary>
public class GuideTalker : UIAutoCommitBehaviour
{
    public enum Type { Left = 0, Right = 1 }

    public const float BubbleX = 235;
    public const float BubbleY = 130;
    public const float GrowTime = 0.15f;
    public const float ShakeTime = 0.15f;

    UISprite? mBackground, mOverlay;
    UITexture? mLeftBody, mRightBody;
    UILabel? mLeftName, mRightName, mDescription;
    GuideShaker? mLeftShaker, mRightShaker;
    Type mType;
    string mBody = "", mName = "", mDesc = "";
    bool mShake, mDark;

    public UISprite? Background => mBackground;
    public UISprite? Overlay => mOverlay;
    public UITexture? LeftBody => mLeftBody;
    public UITexture? RightBody => mRightBody;
    public UILabel? LeftName => mLeftName;
    public UILabel? RightName => mRightName;
    public UILabel? Description => mDescription;
    public Type Side => mType;

    protected override void Start()
    {
        mBackground = OndraHelper.GetSprite(this, "Background");
        mOverlay = OndraHelper.GetSprite(this, "Overlay");
        mLeftBody = OndraHelper.Get<UITexture>(this, "LeftBody");
        mRightBody = OndraHelper.Get<UITexture>(this, "RightBody");
        mLeftName = OndraHelper.Get<UILabel>(this, "LeftName");
        mRightName = OndraHelper.Get<UILabel>(this, "RightName");
        mDescription = OndraHelper.Get<UILabel>(this, "Description");
        mLeftShaker = mLeftBody?.Node.GetComponent<GuideShaker>();
        mRightShaker = mRightBody?.Node.GetComponent<GuideShaker>();
        base.Start();
    }

    /// <param name="body">The hero picture's name (empty: none).</param>
    /// <param name="name">The speaker's name, shown literally.</param>
    /// <param name="desc">The line, from the dialogue table.</param>
    public void Show(string? body, string? name, string? desc, Type type, bool shake, bool dark)
    {
        if (!Node.ActiveSelf) Node.SetActive(true);
        (mBody, mName, mDesc, mType, mShake, mDark) = (body ?? "", name ?? "", desc ?? "", type, shake, dark);
        InvalidNow();
    }

    public void Hide()
    {
        if (Node.ActiveSelf) Node.SetActive(false);
    }

    protected override void CommitData()
    {
        mLeftName?.Node.SetActive(false);
        mRightName?.Node.SetActive(false);
        mDescription?.Node.SetActive(false);
        mOverlay?.Node.SetActive(mDark);
        if (mBackground?.Node.GetComponent<TweenScale>() is { } old)
        {
            old.onFinished.Clear();
            old.Enabled = false;
        }
        bool right = mType == Type.Right;
        var (body, label, shaker) = right ? (mRightBody, mRightName, mRightShaker) : (mLeftBody, mLeftName, mLeftShaker);
        mRightBody?.Node.SetActive(right);
        mLeftBody?.Node.SetActive(!right);
        if (body != null) body.TexturePath = mBody.Length > 0 ? AssetURI.GetHeroPath(mBody) : null;
        if (label != null) label.Text = UILabel.Escape(mName);
        if (mDescription != null) mDescription.Text = ColorConfig.MiniumString + mDesc + "[-]";
        if (mBackground != null)
        {
            var bubble = mBackground.Node;
            bubble.LocalPosition = new Vector3(right ? BubbleX : -BubbleX, BubbleY, 0);
            bubble.LocalScale = Vector3.Zero;
            var grow = TweenScale.Begin(bubble, GrowTime, new Vector3(right ? -1 : 1, 1, 1));
            grow.method = EaseMethod.EaseOut;
            grow.onFinished.Add(right ? ShowRightText : ShowLeftText, true);
        }
        if (mShake) shaker?.Shake(0, ShakeTime);
    }

    void ShowLeftText() => ShowText(mLeftName);

    void ShowRightText() => ShowText(mRightName);

    /// <summary>The bubble has grown: it is switched off and on again (a fresh draw at its full size), then the
    /// name and the line appear.</summary>
    void ShowText(UILabel? name)
    {
        if (mBackground != null)
        {
            mBackground.Node.SetActive(false);
            mBackground.Node.SetActive(true);
        }
        name?.Node.SetActive(true);
        mDescription?.Node.SetActive(true);
    }
}
