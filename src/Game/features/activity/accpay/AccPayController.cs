using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// The cumulative recharge page (hub rows 4, 39-42 "充值回馈" and 64-68 "累充有奖"), base of the other four milestone
/// pages: a list of tiers with their text, rewards and claim button under a description panel with a title and a
/// countdown to the activity's end. The derived pages bind <see cref="InitView"/> to a copy of this page's template.
/// </summary>
public class AccPayController : Controller
{
    public const string Module = "AccPay";
    public const string TemplateName = "AccPayModule";
    public const string TimePrefix = "活动剩余时间：";
    const int RowSize = 200, RowPool = 6;
    const string Description = "[ffff00]活动期间，[ff6600]累计充值元宝\n[ffff00]达到一定数额后即可领取[00ffff]对应奖励";

    protected UILabel? mLblTime;
    protected UISprite? mPnlDesc;
    protected UILabel? mLblDesc;
    protected UISprite? mTittle;
    protected UILabel? mLblTittle;
    protected UITexture? mBody;
    protected UIPanel? mPnlGift;
    protected UIListContent? mGiftContent;
    protected ListCollection mGiftCollection = new();
    /// <summary>The screen's height less the hub's top and the description: what the tier list is cut from.</summary>
    protected int mBgHeight;
    protected UITexture? mBackground;
    AccPayModel? mAccPayModel;
    IAccPayModel? mPageModel;
    protected object? mData;
    public int activity_id;
    /// <summary>The seconds left, counted down once a second.</summary>
    ActivityCountdown? mCountdown;

    public ListCollection Rows => mGiftCollection;
    public UILabel? TimeLabel => mLblTime;
    public UILabel? TitleLabel => mLblTittle;
    public UILabel? DescLabel => mLblDesc;
    public int RemainingTime => mCountdown?.Seconds ?? 0;
    public bool IsTicking => mCountdown?.IsTicking ?? false;

    protected override void Start()
    {
        StartPage();
        base.Start();
    }

    /// <summary>The page's own start: this page asks for its list and binds its own template.</summary>
    protected virtual void StartPage()
    {
        mAccPayModel = ModelManager.GetModel<AccPayModel>();
        activity_id = ModelManager.GetModel<MoreActivityModel>().selectID;
        mAccPayModel.DoGetAccPayListRequest(new ASObject { ["activity_id"] = activity_id });
        Observe(mAccPayModel);
        InitView(Node);
        bool tired = activity_id is >= 64 and <= 68;
        SetBackground(tired ? "background640" : "background11");
        mLblTittle?.Text = tired ? "累充有奖" : "充值回馈";
    }

    /// <summary>A derived page's view: a copy of this page's template under its own node, without this page's screen.</summary>
    protected Node? BindCopy()
    {
        var copy = AssetManager.LoadAtModule(TemplateName, Module)?.Instantiate(Node);
        if (copy == null) return null;
        copy.LocalPosition = Vector3.Zero;
        copy.LocalScale = Vector3.One;
        copy.GetComponent<AccPayController>()?.DestroyImmediate();
        InitView(copy);
        return copy;
    }

    protected void Observe(IAccPayModel model)
    {
        mPageModel = model;
        model.AddObserver(model.ListEvent, OnListResult);
        model.AddObserver(model.ClaimEvent, OnRewardResult);
    }

    /// <summary>Finds and lays out the page's parts under <paramref name="go"/>: the description panel and its title,
    /// the hidden figure, the tier list clipped to the screen's height and its frame.</summary>
    public void InitView(Node go)
    {
        mBgHeight = (int)Config.RealHeight - 326;
        mLblTime = OndraHelper.GetLabel(go, "LabelTime");
        mBackground = OndraHelper.Get<UITexture>(go, "Background");
        mPnlDesc = OndraHelper.GetSprite(go, "DescPnl");
        mLblDesc = OndraHelper.GetLabel(go, "DescPnl/LabelDesc");
        mTittle = OndraHelper.GetSprite(go, "Tittle");
        mLblTittle = OndraHelper.GetLabel(go, "Tittle/Label");
        mBody = OndraHelper.Get<UITexture>(go, "Body");
        mPnlGift = OndraHelper.Get<UIPanel>(go, "ScrollView");
        mGiftContent = OndraHelper.Get<UIListContent>(go, "ScrollView/ListContent");
        PlaceDescription(new Vector3(Config.RealWidth * 0.25f - 50, mBgHeight - Config.RealHeight, 0), 5);
        mBody?.Node.SetActive(false);
        if (mPnlGift != null)
        {
            float h = mBgHeight - 288;
            var clip = mPnlGift.ClipRegion;
            mPnlGift.ClipRegion = new Vector4(clip.X, -h / 2, clip.Z, h);
            if (OndraHelper.GetSprite(go, "Bg") is { } frame)
            {
                frame.Width = 600;
                frame.Height = (int)h + 10;
                frame.Node.LocalPosition = new Vector3(0, mPnlGift.Node.LocalPosition.Y - h / 2 + 5, 0);
            }
        }
        if (mGiftContent != null)
        {
            mGiftContent.ItemRenderer = ListCells.FitIntoRow(AssetManager.LoadAtModule(AccPayGiftItemRenderer.TemplateName, Module)?.Instantiate(), grid: false);
            mGiftContent.itemSize = RowSize;
            mGiftContent.childrenCount = RowPool;
            mGiftContent.eventHandler = OnClickReward;
        }
    }

    /// <summary>Puts the description panel at <paramref name="at"/> and the title above it, <paramref name="gap"/> clear.</summary>
    protected void PlaceDescription(Vector3 at, int gap)
    {
        if (mPnlDesc == null) return;
        mPnlDesc.Node.LocalPosition = at;
        if (mTittle != null) mTittle.Node.LocalPosition = new Vector3(at.X, at.Y + mTittle.Height + gap, 0);
    }

    protected void SetBackground(string name)
    {
        mBackground?.TexturePath = AssetURI.GetSpritePath("Background", name);
    }

    void OnListResult(object? data)
    {
        mData = data;
        CommitData();
    }

    void OnRewardResult(object? data)
    {
        if (data is int key) OnClaimed(key);
    }

    /// <summary>After a successful claim: every row of that key reads claimed.</summary>
    protected virtual void OnClaimed(int key) => MarkClaimed(key);

    /// <summary>Every row of the claimed key reads claimed; rows keep their places until the list is built again.</summary>
    protected void MarkClaimed(int key)
    {
        foreach (var row in mGiftCollection.OfType<ASObject>())
            if (ReplyValues.TryReadInt(row.GetValueOrDefault("val"), out int val) && val == key)
            {
                row["flag"] = 2;
                mGiftCollection.UpdateItem(row);
            }
    }

    public virtual void OnClickReward(string type, object? data)
    {
        if (ClaimArgs(type, data, "gold", activity_id) is { } args) mAccPayModel?.DoGetAccPayRewardRequest(args);
    }

    /// <summary>The claim of a clicked row: its key and the activity, with the row's index kept for the reward popup.</summary>
    protected ASObject? ClaimArgs(string type, object? data, string key, int activity)
    {
        if (type != AccPayGiftItemRenderer.CLICK_REWARD || data is not ASObject row || mPageModel == null) return null;
        mPageModel.Index = ReplyValues.TryReadInt(row.GetValueOrDefault("index"), out int index) ? index : -1;
        return new ASObject { [key] = row["val"], ["activity_id"] = activity };
    }

    protected virtual void ShowTime(int seconds) => LabelText.Show(mLblTime, $"{TimePrefix}{RemainTime.DayLeftOf(seconds)}");

    /// <summary>Shows the time left and, while there is some, counts it down.</summary>
    protected void StartTime(int seconds) => (mCountdown ??= new ActivityCountdown(ShowTime)).Start(seconds);

    public virtual void CommitData()
    {
        if (mData is AccPayVO record) CommitTotals(record, RechargeLead, Description);
    }

    public const string RechargeLead = "[00ff00]充值满";

    /// <summary>The recharge and spending pages' rows: the countdown, the description and a row per tier.</summary>
    protected void CommitTotals(AccPayVO record, string lead, string description)
    {
        StartTime(record.remainingTime);
        mLblDesc?.Text = description;
        Commit(Tiers(record, lead), null);
    }

    /// <summary>Builds the rows and hands their reward lists to the page's model.</summary>
    protected void Commit(IEnumerable<Tier> tiers, System.Collections.IComparer? sort)
    {
        var rewards = BuildRows(tiers, sort);
        if (mPageModel != null) mPageModel.Rewards = rewards;
    }

    /// <summary>The recharge and spending tiers of <paramref name="record"/> as (key, text, flag, rewards).</summary>
    protected static IEnumerable<Tier> Tiers(AccPayVO record, string lead)
    {
        foreach (var tier in record.listvo ?? [])
            yield return new Tier(tier.ngold, Round(lead, record.pgold, tier.ngold), tier.has, tier.reward);
    }

    /// <summary>"充值满60元即可获得 (59/60)", the progress red while the total is below the tier.</summary>
    public static string Round(string lead, int pgold, int ngold) =>
        lead + ViewUtil.ToYuan(ngold) + "元即可获得 " + (pgold < ngold ? "[ff0000]" : "") + "(" + ViewUtil.ToYuan(pgold) + "/" + ViewUtil.ToYuan(ngold) + ")";

    public readonly record struct Tier(int Val, string Round, int Flag, List<ResourceValue>? Rewards);

    /// <summary>Rebuilds the rows: the unclaimed in reply order, then the claimed, or all sorted by
    /// <paramref name="sort"/>; binds them and returns the reward lists in reply order for the model.</summary>
    protected List<List<ResourceValue>> BuildRows(IEnumerable<Tier> tiers, System.Collections.IComparer? sort)
    {
        var rewards = new List<List<ResourceValue>>();
        var rows = new List<ASObject>();
        var claimed = new List<ASObject>();
        var shown = new ActivityRewards.Rows();
        int index = 0;
        foreach (var tier in tiers)
        {
            var list = tier.Rewards ?? [];
            rewards.Add(list);
            var row = new ASObject { ["val"] = tier.Val, ["round"] = tier.Round, ["index"] = index++, ["rewardList"] = shown.DisplayRecords(list), ["flag"] = tier.Flag };
            if (tier.Flag < 2) rows.Add(row);
            else claimed.Add(row);
        }
        rows.AddRange(claimed);
        mGiftCollection.ReplaceAll(rows);
        if (sort != null) mGiftCollection.Sort(sort);
        mGiftContent?.DataProvider = mGiftCollection;
        return rewards;
    }

    protected override void OnDestroy()
    {
        mCountdown?.Stop();
        if (mPageModel != null)
        {
            mPageModel.RemoveObserver(mPageModel.ListEvent, OnListResult);
            mPageModel.RemoveObserver(mPageModel.ClaimEvent, OnRewardResult);
        }
        mPageModel = null;
        mAccPayModel = null;
        base.OnDestroy();
    }
}
