using System.Numerics;
using Platform.Engine;
using Platform.UI;
using Platform.UI.Tweening;

namespace Game;

/// <summary>
/// The prologue's opening animation: a flip-book of the guide's animation atlases with a subtitle line under it,
/// and its close, the text reveal: the picture gives way to the hero and two lines of title that sound in one after
/// the other.
/// </summary>
public class GuideAnimation : UIScriptBehaviour
{
    public const string TextAtlas = "guide3";
    public const string Hero = "hero";
    public const string Text1 = "txt_1";
    public const string Text2 = "txt_2";
    public const string TextSound = "wujiangchuxian";
    public static readonly Vector3 Text1Place = new(225, 56, 0);
    public static readonly Vector3 Text2Place = new(-225, -52, 0);

    UISprite? mSprite;
    UIAnimation? mFlipBook;
    UILabel? mLabel;
    UISprite? mText1, mText2;
    VoidEventHandler? mOnHidden;

    public UISprite? Sprite => mSprite;
    public UIAnimation? FlipBook => mFlipBook;
    public UILabel? Label => mLabel;
    public UISprite? FirstLine => mText1;
    public UISprite? SecondLine => mText2;

    protected override void Awake()
    {
        mSprite = Node.GetComponent<UISprite>();
        mFlipBook = Node.GetComponent<UIAnimation>();
        mLabel = OndraHelper.Get<UILabel>(this, "Label");
    }

    /// <summary>Plays the animation atlas <paramref name="name"/> of the guide from its first frame.</summary>
    public void Show(string name)
    {
        if (!Node.ActiveSelf) Node.SetActive(true);
        if (mSprite != null) mSprite.Atlas = LoadAtlas(name);
        if (mFlipBook == null) return;
        mFlipBook.RebuildSpriteList();
        mFlipBook.ResetToBeginning();
    }

    public void ShowSubtitle(string? text)
    {
        if (mLabel == null) return;
        mLabel.Node.SetActive(true);
        mLabel.Text = text ?? "";
    }

    public void HideSubtitle() => mLabel?.Node.SetActive(false);

    /// <summary>The text reveal: out in 1 s, the hero picture in 1 s, then the two title lines with their sound.</summary>
    public void ShowText() => TweenAlpha.Begin(Node, 1, 0).onFinished.Add(ShowHero, true);

    void ShowHero()
    {
        var atlas = LoadAtlas(TextAtlas);
        if (mSprite != null)
        {
            mSprite.Atlas = atlas;
            mSprite.SpriteName = Hero;
            OwnSize(mSprite);
        }
        mFlipBook?.Pause();
        TweenAlpha.Begin(Node, 1, 1).onFinished.Add(ShowLines, true);
    }

    void ShowLines()
    {
        var atlas = mSprite?.Atlas;
        mText1 = Line(atlas, Text1, Text1Place);
        mText2 = Line(atlas, Text2, Text2Place);
        mText2.Node.SetActive(false);
        AudioManager.GetInstance().PlaySound(TextSound);
        TweenScale.Begin(mText1.Node, 0.2f, Vector3.One).onFinished.Add(ShowSecondLine, true);
    }

    void ShowSecondLine()
    {
        AudioManager.GetInstance().PlaySound(TextSound);
        mText2?.Node.SetActive(true);
    }

    /// <summary>A title line in front of the picture, at its picture's own size.</summary>
    UISprite Line(UIAtlas? atlas, string name, Vector3 place)
    {
        var node = new Node(name, Node) { LocalPosition = place };
        var sprite = node.AddComponent<UISprite>();
        sprite.Atlas = atlas;
        sprite.SpriteName = name;
        sprite.Depth = (mSprite?.Depth ?? 0) + 1;
        OwnSize(sprite);
        return sprite;
    }

    /// <summary>The sprite at its picture's size (a stand-in's too); a name the atlas lacks keeps the size it has.</summary>
    public static void OwnSize(UISprite sprite)
    {
        if (sprite.Atlas?.GetSprite(sprite.SpriteName) is { } picture) sprite.SetDimensions(picture.Width, picture.Height);
    }

    /// <summary>Fades out in 0.5 s, then goes and calls <paramref name="onFinished"/>.</summary>
    public void Hide(VoidEventHandler? onFinished)
    {
        mOnHidden = onFinished;
        foreach (var line in new[] { mText1, mText2 })
            if (line != null) TweenAlpha.Begin(line.Node, 0.5f, 0);
        TweenAlpha.Begin(Node, 0.5f, 0).onFinished.Add(Hidden, true);
    }

    void Hidden()
    {
        Node.Destroy();
        mOnHidden?.Invoke();
    }

    static UIAtlas? LoadAtlas(string name) => AssetManager.Load<UIAtlas>(AssetURI.GetAnimationPath("Guide", name));
}
