using System.Globalization;
using System.Numerics;
using Platform.Engine;
using Platform.UI;
using Platform.UI.Tweening;

namespace Game;

/// <summary>
/// The resource top bar of the feature screens: combat power, silver and gold, and either the level with its
/// experience or one feature's extra resource. There is one bar; it moves to whichever screen asked last. A change of
/// power or silver since the last drawing floats its difference.
/// </summary>
public class SubUserInfoController : UIAutoCommitBehaviour
{
    public const string TemplateName = "SubUserInfoBattle";
    static readonly Vector3 NormalPowerPlace = new(-76.4f, -5, 0);
    static readonly Vector3 LevelPowerPlace = new(-242.7f, -5, 0);

    static SubUserInfoController? mInstance;

    SubUserInfoType mType;
    int mDepth;
    int mBid;
    int mId;
    long mNum;
    long mCurPower;
    long mCurSilver;
    Node? mLevelGroup;
    NumberSprite? mLevelNumber;
    UIProgressBar? mExpProgress;
    UILabel? mExpLabel;
    Node? mPowerGroup;
    UILabel? mPowerValue;
    UILabel? mGoldValue;
    UILabel? mSilverValue;
    Node? mExtra;
    UILabel? mExtraLabel;
    UISprite? mExtraSprite;
    UILabel? mPowerAdd;
    UILabel? mSilverAdd;
    protected GlobalModel mGlobalModel = null!;

    public static SubUserInfoController? Instance => PopupInstance.Live(mInstance);

    /// <summary>Puts the one bar under <paramref name="tran"/> at (0, <paramref name="Ypos"/>) with that panel depth,
    /// keeps the arguments and draws at once; the bar is made the first time.</summary>
    public static SubUserInfoController? Show(Node tran, int Depth, float Ypos, SubUserInfoType type, int bid, int id, long num)
    {
        var bar = Instance;
        if (bar == null)
        {
            bar = AssetManager.LoadAtControls(TemplateName)?.Instantiate(tran)?.GetComponent<SubUserInfoController>();
            if (bar == null) return null;
            mInstance = bar;
        }
        if (bar.Node.Parent is { } owner && owner != tran)
            (bar.Node.GetComponent<SubUserInfoOwners>() ?? bar.Node.AddComponent<SubUserInfoOwners>()).Lend(tran,
                new SubUserInfoOwners.Placement(owner, bar.mDepth, bar.Node.LocalPosition.Y, bar.mType, bar.mBid, bar.mId, bar.mNum));
        bar.Node.SetActive(true);
        bar.Node.SetParent(tran);
        bar.Node.LocalPosition = new Vector3(0, Ypos, 0);
        bar.Node.LocalScale = Vector3.One;
        if (bar.Node.GetComponent<UIPanel>() is { } panel)
        {
            panel.Enabled = true;
            panel.Depth = Depth;
        }
        bar.Enabled = true;
        bar.mDepth = Depth;
        bar.mType = type;
        bar.mBid = bid;
        bar.mId = id;
        bar.mNum = num;
        bar.InvalidNow();
        return bar;
    }

    public static SubUserInfoController? Show(Node tran) => Show(tran, 60, -32, SubUserInfoType.Normal, 0, 0, 0);

    public static void Hide() => Instance?.Node.SetActive(false);

    /// <summary>Sets the live bar's panel depth without keeping it.</summary>
    public static void Depth(int depth)
    {
        if (Instance?.Node.GetComponent<UIPanel>() is { } panel) panel.Depth = depth;
    }

    /// <summary>Puts the kept panel depth back.</summary>
    public static void Reset()
    {
        if (Instance is { } bar && bar.Node.GetComponent<UIPanel>() is { } panel) panel.Depth = bar.mDepth;
    }

    protected override void Start()
    {
        mLevelGroup = OndraHelper.GetNode(this, "Level");
        mLevelNumber = OndraHelper.Get<NumberSprite>(this, "Level/Number");
        mExpProgress = OndraHelper.Get<UIProgressBar>(this, "Level/ExpProgress");
        mExpLabel = OndraHelper.GetLabel(this, "Level/ExpProgress/Label");
        mPowerGroup = OndraHelper.GetNode(this, "PowerValue");
        mPowerValue = OndraHelper.GetLabel(this, "PowerValue");
        mGoldValue = OndraHelper.GetLabel(this, "GoldValue");
        mSilverValue = OndraHelper.GetLabel(this, "SilverValue");
        mExtra = OndraHelper.GetNode(this, "Extra");
        mExtraLabel = OndraHelper.GetLabel(this, "Extra/Label");
        mExtraSprite = OndraHelper.GetSprite(this, "Extra");
        mPowerAdd = OndraHelper.GetLabel(this, "PowerAdd");
        mSilverAdd = OndraHelper.GetLabel(this, "SilverAdd");
        mGlobalModel = ModelManager.GetModel<GlobalModel>();
        mGlobalModel.AddObserver(GlobalEventType.UPDATE_USER_AFTER, OnUpdate);
        mGlobalModel.AddObserver(GlobalEventType.UPDATE_DIRECT, OnUpdate);
        base.Start();
    }

    protected override void OnDestroy()
    {
        mGlobalModel.RemoveObserver(GlobalEventType.UPDATE_USER_AFTER, OnUpdate);
        mGlobalModel.RemoveObserver(GlobalEventType.UPDATE_DIRECT, OnUpdate);
        if (mInstance == this) mInstance = null;
        base.OnDestroy();
    }

    void OnUpdate(object? data) => InvalidNow();

    // The strip commits at every user update (the idle panel's at every encounter), mostly with the same figures:
    // after its first commit a figure's text is made again only when the figure changed.
    bool mCommitted;
    long mShownGold, mShownPercent;
    int mShownLevel;
    bool mShownMax;

    protected override void CommitData()
    {
        var user = mGlobalModel.User;
        bool again = mCommitted;
        Pulse(mPowerValue, mPowerAdd, user.battle_num, mCurPower, 0.8f, 0.7f, again);
        Pulse(mSilverValue, mSilverAdd, user.silver, mCurSilver, 1.2f, 1f, again);
        if (mGoldValue != null && !(again && user.gold == mShownGold)) mGoldValue.Text = Text(user.gold);
        long percent = user.max_exp > 0 ? (long)user.exp * 100 / user.max_exp : 0;
        bool max = user.level == user.max_level;
        if (mExpLabel != null && !(again && percent == mShownPercent && max == mShownMax)) mExpLabel.Text = max ? "Max" : percent + "%";
        if (mExpProgress != null) mExpProgress.value = user.max_exp > 0 ? (float)user.exp / user.max_exp : 0;
        if (mLevelNumber != null && !(again && user.level == mShownLevel)) mLevelNumber.Number = Text(user.level);
        (mShownGold, mShownPercent, mShownMax, mShownLevel, mCommitted) = (user.gold, percent, max, user.level, true);
        if (mBid > 0 && mId > 0) DrawExtra(user);
        var normal = mType == SubUserInfoType.Normal;
        mLevelGroup?.SetActive(normal);
        mExtra?.SetActive(!normal);
        if (mPowerGroup != null) mPowerGroup.LocalPosition = normal ? NormalPowerPlace : LevelPowerPlace;
        if (max && mExpProgress != null) mExpProgress.value = 1;
        mCurPower = user.battle_num;
        mCurSilver = user.silver;
    }

    /// <summary>How far apart two values are, at most the largest long: a garbled reply may send either extreme.</summary>
    static long Gap(long now, long before) => (long)Int128.Min(Int128.Abs((Int128)now - before), long.MaxValue);

    /// <summary>Writes the formatted value; when the label held a value before and it changed, the difference floats
    /// in green (rise) or red and the value pulses.</summary>
    static void Pulse(UILabel? value, UILabel? add, long now, long before, float up, float back, bool again)
    {
        if (value == null || (again && now == before)) return;
        if (value.Text.Length > 0 && now != before && add != null)
        {
            add.Alpha = 1;
            add.Text = (now > before ? ColorConfig.GreenString : ColorConfig.RedString) + Text(Gap(now, before));
            TweenAlpha.Begin(add.Node, 1, 0);
            Swell(value.Node, up, back);
        }
        value.Text = StringHelper.FormatNumber(now);
    }

    // Apart from Pulse: a closure over its parameters would be made at every call, the many unchanged ones included.
    static void Swell(Node node, float up, float back) =>
        TweenScale.Begin(node, 0.2f, new Vector3(up, up, 1)).onFinished.Add(() => TweenScale.Begin(node, 0.2f, new Vector3(back, back, 1)));

    void DrawExtra(UserValue user)
    {
        if (mExtraSprite == null || mExtraLabel == null) return;
        if (mBid == 6)
        {
            var item = XmlModel.Get<XmlItemDirect>(mId);
            if (item == null) return;
            mExtraSprite.Atlas = AssetManager.LoadAtCommon("DirectIcon", typeof(UIAtlas)) as UIAtlas;
            mExtraSprite.SpriteName = item.head_icon;
            mExtraLabel.Text = Text(mGlobalModel.GetDirectByID(mId)?.num ?? 0);
            return;
        }
        if (mBid != 9) return;
        var row = XmlModel.Get<XmlResourceBaseCell>(mId);
        if (row == null) return;
        mExtraSprite.Atlas = AssetManager.LoadAtCommon("DirectIcon", typeof(UIAtlas)) as UIAtlas;
        mExtraSprite.SpriteName = row.head_icon;
        mExtraLabel.Text = mId switch
        {
            99922 => StringHelper.FormatNumber(user.godjade),
            99905 => Text(user.endurace) + "/" + Text(user.endu_max),
            99906 => StringHelper.FormatNumber(user.seyen),
            _ => StringHelper.FormatNumber(mNum),
        };
        if (mId != 99905) return;
        mExtraSprite.Atlas = AssetManager.LoadAtCommon("Controls", typeof(UIAtlas)) as UIAtlas;
        mExtraSprite.SpriteName = "endurace";
    }

    protected static string Text(long value) => value.ToString(CultureInfo.InvariantCulture);
}
