using System.Numerics;
using Platform.Engine;
using Platform.UI;
using Platform.UI.Tweening;

namespace Game;

/// <summary>
/// One reel of the offering machine: a strip of five symbols whose last shows through the window at rest. A new
/// character is written on the strip's first symbol with random digits between; a roll moves the strip down so the
/// first shows. Reels 0 to 3 hand on to the next reel halfway through their roll, reels 4 and 5 at its end.
/// </summary>
public class UIWishingGoldCellItemRenderer : UIItemRenderer
{
    public int type;
    public int index;
    readonly int mMaxCount = 5;
    readonly List<(UISprite? Picture, UILabel? Digit)> mNumbers = [];
    Node? mGrid;
    Vector3 mVec1 = new(0, -380, 0), mVec2 = Vector3.Zero;
    TweenPosition? mTweenPostion;

    public bool AtEnd => mGrid != null && mGrid.LocalPosition == mVec1;
    /// <summary>The character the window shows: the first symbol after a roll, the last at rest.</summary>
    public string Shown => (AtEnd ? mNumbers.FirstOrDefault() : mNumbers.LastOrDefault()).Digit?.Text ?? "";

    /// <summary>The picture of character <paramref name="c"/> on look <paramref name="look"/>: the character, written twice on the second look.</summary>
    public static string Picture(string c, int look) => look == 1 ? c + c : c;

    protected override void Start()
    {
        mGrid = OndraHelper.GetNode(this, "Grid");
        var template = AssetManager.LoadAtModule(type == 1 ? "WishingGoldCellNumber2ItemRenderer" : "WishingGoldCellNumberItemRenderer", WishingController.Module);
        for (int j = 0; j < mMaxCount && mGrid != null; j++)
        {
            if (template?.Instantiate(mGrid) is not { } go) continue;
            go.LocalPosition = new Vector3(0, -95 * j, 0);
            var number = (go.GetComponent<UISprite>(), OndraHelper.GetLabel(go, "Digit"));
            mNumbers.Add(number);
            Show(number, "-");
        }
        base.Start();
    }

    void Show((UISprite? Picture, UILabel? Digit) number, string c)
    {
        number.Picture?.SpriteName = Picture(c, type);
        number.Digit?.Text = c;
    }

    protected override void CommitData()
    {
        if (mData is not WishingItemRendererValue reel || mNumbers.Count < mMaxCount) return;
        mTweenPostion?.DestroyImmediate();
        mTweenPostion = null;
        mGrid?.LocalPosition = mVec2;
        if (type == 0 && reel.gold == "-")
        {
            foreach (var number in mNumbers) Show(number, "-");
            return;
        }
        var random = Platform.Hosting.Runtime.Current.Random;
        Show(mNumbers[0], reel.gold);
        for (int j = 1; j < mMaxCount - 1; j++) Show(mNumbers[j], random.Range(0, 9).ToString(System.Globalization.CultureInfo.InvariantCulture));
        Show(mNumbers[mMaxCount - 1], reel.isOld ? reel.gold : "-");
    }

    /// <summary>Rolls the strip down to its first symbol; a reel already there stands still and hands on at once.</summary>
    public void BeginTweenPosition()
    {
        float time = mMaxCount * 0.2f;
        if (mGrid == null || AtEnd)
        {
            Report();
            return;
        }
        mTweenPostion = TweenPosition.Begin(mGrid, time, mVec1);
        mTweenPostion.method = EaseMethod.EaseInOut;
        if (index < mMaxCount - 1) UIDelayCall.Begin(Node, time / 2, Report);
        else mTweenPostion.onFinished.Add(Report, oneShot: true);
    }

    void Report() => eventHandler?.Invoke(WishingEventType.FINISH_ONE_WISHING_ROLLING, index);

    protected override void OnDestroy() => mTweenPostion?.DestroyImmediate();
}
