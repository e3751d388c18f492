using System.Globalization;
using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// The recharge screen: the player's VIP level with the bar towards the next, what the next recharge brings, the
/// current level's rewards and the recharge offers, each paid through the payment bridge. It asks the VIP progress
/// (25,1) when it opens and redraws on every answer; a credited recharge rebuilds the offers. One at a time.
/// </summary>
public class RechargePopup : UIAutoCommitBehaviour
{
    public const string TemplateName = "RechargePopup";
    public const string Module = "Shop";
    public const string NoPayment = "本游戏暂不开放充值";
    public const string Title = "充值";

    /// <summary>The recharge rows the screen lists.</summary>
    public const int ListedChargeType = 1;

    static RechargePopup? mInstance;

    /// <summary>Called when the player closes the screen with its close button; may be none.</summary>
    public EventHandler? handler;

    /// <summary>The opener's kind (1, or 2 for one page); kept, not read.</summary>
    public int type;

    object? mData;
    List<XmlCharge> mCharges = [];
    ShopModel? mModel;

    UIButton? mCloseBtn;
    UILabel? mTitle;
    Node? mCanvas;
    UIProgressBar? mProgressBar;
    UISprite? mVipNum1;
    UISprite? mVipNum2;
    UILabel? mNumLabel;
    UILabel? mTopInfoLabel;
    UILabel? mBomInfoLabel;
    UIButton? mCheckBtn;
    Node? mFristCanvas;
    UILabel? mRewardTitle;
    UIListContent? mRewardList;
    UIPanel? mRewardPanel;
    UISprite? mRechargeCanvas;
    UIPanel? mRechargePanel;
    UIListContent? mRechargeList;
    UIButton? mRefreshBtn;

    public static RechargePopup? Instance => PopupInstance.Live(mInstance);

    /// <summary>Opens the screen, or refuses with a toast when the channel has no payment. A second call while it is
    /// open only replaces the handler and the kind: the first handler is dropped uncalled and nothing is sent.</summary>
    public static void Show(int type, EventHandler? handler)
    {
        if (!Config.IsCanPay)
        {
            LabelAlert.Show(NoPayment, null);
            return;
        }
        mInstance = Instance ?? PopupInstance.Create<RechargePopup>(() => AssetManager.LoadAtModule(TemplateName, Module), true, true);
        if (mInstance == null) return;
        mInstance.handler = handler;
        mInstance.type = type;
    }

    /// <summary>The last VIP progress received; none before the first answer.</summary>
    public VipInfoValue? Data => mData as VipInfoValue;

    protected override void Start()
    {
        mCloseBtn = OndraHelper.GetButton(this, "CloseBtn");
        mTitle = OndraHelper.GetLabel(this, "Tiltle/Label");
        mCanvas = OndraHelper.GetNode(this, "Canvas");
        mProgressBar = OndraHelper.Get<UIProgressBar>(this, "ProgressBar");
        mVipNum1 = OndraHelper.GetSprite(this, "ProgressBar/VipNum1");
        mVipNum2 = OndraHelper.GetSprite(this, "ProgressBar/VipNum2");
        mNumLabel = OndraHelper.GetLabel(this, "ProgressBar/NumLabel");
        mTopInfoLabel = OndraHelper.GetLabel(this, "Canvas/TopInfoLabel");
        mBomInfoLabel = OndraHelper.GetLabel(this, "Canvas/BomInfoLabel");
        mCheckBtn = OndraHelper.GetButton(this, "Canvas/CheckBtn");
        mFristCanvas = OndraHelper.GetNode(this, "Canvas/FristCanvas");
        mRewardTitle = OndraHelper.GetLabel(this, "Canvas/FristCanvas/TitleCanvas/Label");
        mRewardList = OndraHelper.Get<UIListContent>(this, "Canvas/FristCanvas/ScrollView/ListContent");
        mRewardPanel = OndraHelper.Get<UIPanel>(this, "Canvas/FristCanvas/ScrollView");
        mRechargeCanvas = OndraHelper.GetSprite(this, "Canvas/RechargeCanvas");
        mRechargePanel = OndraHelper.Get<UIPanel>(this, "Canvas/RechargeCanvas/ScrollView");
        mRechargeList = OndraHelper.Get<UIListContent>(this, "Canvas/RechargeCanvas/ScrollView/ListContent");
        mRefreshBtn = OndraHelper.GetButton(this, "Canvas/RefreshBtn");
        if (mTitle != null) mTitle.Text = Title;
        mCanvas?.SetActive(true);
        if (mRewardList != null)
        {
            mRewardList.ItemRenderer = ListCells.FitIntoStrip(AssetManager.LoadAtControls(UIGoodsItemRenderer.TemplateName)?.Instantiate());
            mRewardList.eventHandler = OnRewardEvent;
        }
        if (mRechargeList != null)
        {
            mRechargeList.ItemRenderer = AssetManager.LoadAtModule(UIRechargeItemRenderer.TemplateName, Module)?.Instantiate();
            mRechargeList.DataProvider = new ListCollection();
            mRechargeList.eventHandler = OnRechargeEvent;
        }
        mModel = ModelManager.GetModel<ShopModel>();
        mModel.AddObserver(ShopEventType.OPEN_RECHARGE_SHOW, OnOpenRechargeShow);
        mModel.AddObserver(ShopEventType.REFRESH_RECHARGE, OnRefreshRecharge);
        mCharges = XmlModel.GetAll<XmlCharge>();
        mCloseBtn?.onClick.Add(OnClickClose);
        mCheckBtn?.onClick.Add(OnClickCheck);
        mRefreshBtn?.onClick.Add(OnClickRefresh);
        PlainLayout();
        base.Start();
        mModel.DoGetVipInfo();
    }

    void OnOpenRechargeShow(object? data)
    {
        mData = data;
        InvalidNow();
    }

    void OnRefreshRecharge(object? _) => CommitRechargeList();

    /// <summary>Only the offers: no bar, no rewards, no texts.</summary>
    void PlainLayout()
    {
        mCheckBtn?.Node.SetActive(false);
        mFristCanvas?.SetActive(false);
        mTopInfoLabel?.Node.SetActive(false);
        mBomInfoLabel?.Node.SetActive(false);
        mProgressBar?.Node.SetActive(false);
        RechargeFrame(595, 280, -277.5f, 555);
    }

    void RechargeFrame(int height, float y, float clipCentre, float clipHeight)
    {
        if (mRechargeCanvas != null)
        {
            mRechargeCanvas.Height = height;
            var at = mRechargeCanvas.Node.LocalPosition;
            mRechargeCanvas.Node.LocalPosition = new Vector3(at.X, y, at.Z);
        }
        if (mRechargePanel == null) return;
        mRechargePanel.ClipCenter = new Vector2(mRechargePanel.ClipCenter.X, clipCentre);
        mRechargePanel.ClipSize = new Vector2(mRechargePanel.ClipSize.X, clipHeight);
    }

    protected override void CommitData()
    {
        if (mData is not VipInfoValue vip) return;
        var next = NextLevel(vip.vip_lv);
        var (first, second) = VipDigits(vip.vip_lv);
        if (mVipNum1 != null) mVipNum1.SpriteName = first;
        if (mVipNum2 != null) mVipNum2.SpriteName = second;
        if (next != null)
        {
            if (mNumLabel != null) mNumLabel.Text = (vip.need_gold_max - vip.need_gold).ToString(CultureInfo.InvariantCulture) + "/" + vip.need_gold_max.ToString(CultureInfo.InvariantCulture);
            if (mProgressBar != null) mProgressBar.value = Progress(vip);
            if (mTopInfoLabel != null) mTopInfoLabel.Text = "再充值" + vip.need_gold.ToString(CultureInfo.InvariantCulture) + "元宝,你将成为 [FFD700]VIP " + next.id.ToString(CultureInfo.InvariantCulture) + "[-]";
            if (next.id is 12 or 13 or 14) SetY(mTopInfoLabel, 348);
            else
            {
                SetY(mTopInfoLabel, 365);
                SetY(mBomInfoLabel, 328);
            }
        }
        else
        {
            if (mNumLabel != null) mNumLabel.Text = "max";
            if (mProgressBar != null) mProgressBar.value = 1;
            if (mTopInfoLabel != null) mTopInfoLabel.Text = "";
            SetY(mBomInfoLabel, 348);
        }
        var hasRewards = CommitRewards(vip.vip_lv);
        CommitRechargeList();
        if (Config.IsShowVip)
        {
            mCheckBtn?.Node.SetActive(true);
            mFristCanvas?.SetActive(hasRewards);
            mTopInfoLabel?.Node.SetActive(true);
            mBomInfoLabel?.Node.SetActive(true);
            mProgressBar?.Node.SetActive(true);
        }
        else PlainLayout();
    }

    /// <summary>The sprite names of the level's one or two digits; the second is empty below 10.</summary>
    public static (string First, string Second) VipDigits(int level) =>
        level < 10 ? ("b_vip_" + level.ToString(CultureInfo.InvariantCulture), "")
            : ("b_vip_" + (level / 10).ToString(CultureInfo.InvariantCulture), "b_vip_" + (level % 10).ToString(CultureInfo.InvariantCulture));

    /// <summary>The share of the level's span recharged; a span of 0 counts as full rather than as no number.</summary>
    public static float Progress(VipInfoValue vip) =>
        vip.need_gold_max == 0 ? 1 : (float)(vip.need_gold_max - vip.need_gold) / vip.need_gold_max;

    /// <summary>The row after the player's level in table order; none at the top or for a level without a row.</summary>
    static XmlVipLevel? NextLevel(int level)
    {
        var rows = XmlModel.GetAll<XmlVipLevel>();
        var at = rows.FindIndex(row => row.id == level);
        return at >= 0 && at + 1 < rows.Count ? rows[at + 1] : null;
    }

    static void SetY(UILabel? label, float y)
    {
        if (label == null) return;
        var at = label.Node.LocalPosition;
        label.Node.LocalPosition = new Vector3(at.X, y, at.Z);
    }

    /// <summary>The level's texts and rewards; whether the level has rewards (by its plain column, whichever column
    /// is shown), which also sets the layout.</summary>
    bool CommitRewards(int level)
    {
        var row = XmlModel.Get<XmlVipLevel>(level);
        var firstPay = level == 0 && GlobalModel.GetUser().haspay == 1;
        if (mBomInfoLabel != null) mBomInfoLabel.Text = (firstPay ? row?.charge_desc_vip : row?.charge_desc) ?? "";
        if (mRewardTitle != null) mRewardTitle.Text = (firstPay ? row?.reward_name_vipdesc : row?.reward_name_desc) ?? "";
        if (string.IsNullOrEmpty(row?.rewards_desc))
        {
            mFristCanvas?.SetActive(false);
            RechargeFrame(700, 300, -338, 665);
            return false;
        }
        mFristCanvas?.SetActive(true);
        mProgressBar?.Node.SetActive(true);
        mTopInfoLabel?.Node.SetActive(true);
        mBomInfoLabel?.Node.SetActive(false);
        mCheckBtn?.Node.SetActive(false);
        RechargeFrame(495, 85, -228, 466);
        var rewards = Rewards(firstPay ? row.rewards_vipdesc : row.rewards_desc);
        if (mRewardList != null)
        {
            mRewardList.DataProvider = rewards;
            // The list lays the row out when it starts, which a group just shown does in the next frame.
            mCentreRewards = rewards.Count is > 0 and < CentredBelow ? rewards.Count : 0;
            Enabled = mCentreRewards > 0;
        }
        return true;
    }

    int mCentreRewards;

    protected override void LateUpdate(float deltaTime)
    {
        if (mCentreRewards > 0 && mRewardList is { Children.Count: > 0 })
        {
            CentreRewards(mCentreRewards);
            mCentreRewards = 0;
        }
        if (mCentreRewards == 0) Enabled = false;
    }

    /// <summary>Fewer rewards than this are centred in their scroll view; more start at its left.</summary>
    const int CentredBelow = 4;

    /// <summary>Moves a short reward row, which the list has put at the left of its view, to the view's middle.</summary>
    void CentreRewards(int count)
    {
        if (mRewardList == null || mRewardPanel == null || mRewardPanel.Node.GetComponent<UIScrollView>() is not { } scroll) return;
        var cell = mRewardList.Children[0];
        var bounds = UIBounds.Calculate(cell);
        float width = (count - 1) * mRewardList.itemSize + (bounds.IsEmpty ? mRewardList.itemSize : bounds.XMax);
        var left = cell.WorldPosition.X;
        scroll.MoveRelative(new Vector3(mRewardPanel.WorldClip.Center.X - (left + width / 2), 0, 0));
    }

    /// <summary>The records of a rewards column: "kind,id,count" entries joined by "|"; an entry that is not three
    /// whole numbers is left out with a log line.</summary>
    public static ListCollection Rewards(string? column)
    {
        var list = new ListCollection();
        foreach (var entry in (column ?? "").Split('|', StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = entry.Split(',');
            if (parts.Length < 3 || !int.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out int kind)
                || !int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out int id)
                || !long.TryParse(parts[2], NumberStyles.Integer, CultureInfo.InvariantCulture, out long num))
            {
                Platform.Diagnostics.Log.Warning("VIP rewards: bad entry \"" + entry + "\"");
                continue;
            }
            list.Add(new ResourceValue { id = id, num = num, ctype = KindName(kind) }.ToValue());
        }
        return list;
    }

    /// <summary>The kind name of a rewards column's kind number; empty outside 1 to 12.</summary>
    public static string KindName(int kind) => kind switch
    {
        1 => "item",
        2 => "item_freagment",
        3 => "treasure",
        4 => "treasure_freagment",
        5 => "dress",
        6 => "item_consume",
        7 => "hero",
        8 => "hero_fragment",
        9 => "resource",
        10 => "star_gift",
        11 => "box",
        12 => "genuine_energy",
        _ => "",
    };

    void CommitRechargeList()
    {
        var list = new ListCollection();
        foreach (var row in mCharges)
            if (row.charge_type == ListedChargeType) list.Add(row);
        if (mRechargeList != null) mRechargeList.DataProvider = list;
    }

    void OnRewardEvent(string type, object? data)
    {
        if (type == UIGoodsItemRenderer.ITEM_CLICK) UIGoodsItemRenderer.ShowItem(data);
    }

    void OnRechargeEvent(string type, object? data)
    {
        if (type != ShopEventType.GO_RECHARGE || data is not XmlCharge row) return;
        // The charged price, never the shown one.
        QuickMgr.GetIns().Pay(new ShopBuyData { buyId = row.id, price = row.price }, true);
    }

    void OnClickClose()
    {
        AudioManager.PlayButtonSound();
        handler?.Invoke(null);
        Close();
    }

    void OnClickCheck()
    {
        AudioManager.PlayButtonSound();
        VipPrivilegeController.Show(mData);
    }

    // The refresh button is bound and does nothing.
    void OnClickRefresh() { }

    public void Close()
    {
        PopupInstance.Forget(ref mInstance, this);
        handler = null;
        DropModel();
        PopupManager.RemovePopup(Node, true);
    }

    void DropModel()
    {
        if (mModel == null) return;
        mModel.RemoveObserver(ShopEventType.OPEN_RECHARGE_SHOW, OnOpenRechargeShow);
        mModel.RemoveObserver(ShopEventType.REFRESH_RECHARGE, OnRefreshRecharge);
        mModel = null;
    }

    protected override void OnDestroy()
    {
        PopupInstance.Forget(ref mInstance, this);
        DropModel();
    }
}
