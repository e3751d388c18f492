using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// The growth plan page ("GrowthProject"): one page for the plans 3 "成长计划", 79 "成长基金" and 80 "成长豪礼",
/// told apart by the hub row that opened it. A plan is bought once by a player of its VIP level; then each level
/// milestone pays its gold. The VIP and gold checks only spare the player a refused request: the server decides.
/// </summary>
public class GrowthProjectController : Controller
{
    public const string Module = "GrowthProject";
    public const int RowSize = 140;
    const float Spring = 5;

    UIPanel? mListPanel;
    UISprite? mListBackground;
    UIButton? mButtonRecharge;
    UIButton? mButtonBuy;
    UIListContent? mListContent;
    UIScrollView? mScrollView;
    UILabel? mLblDesc;
    UILabel? mLblCondition;
    UILabel? mLblPrice;
    GrowthProjectModel? mGrowthProjectModel;
    int mActivityID;

    public UILabel? DescLabel => mLblDesc;
    public UILabel? ConditionLabel => mLblCondition;
    public UILabel? PriceLabel => mLblPrice;
    public UIButton? BuyButton => mButtonBuy;
    public UIPanel? ListPanel => mListPanel;
    public ListCollection? Rows => mListContent?.DataProvider;

    protected override void Start()
    {
        mActivityID = ModelManager.GetModel<MoreActivityModel>().selectID;
        mListBackground = OndraHelper.GetSprite(this, "RewardList/Background");
        mListPanel = OndraHelper.Get<UIPanel>(this, "RewardList/ScrollPanel");
        mScrollView = OndraHelper.Get<UIScrollView>(this, "RewardList/ScrollPanel");
        mButtonRecharge = OndraHelper.GetButton(this, "Recharge");
        mButtonBuy = OndraHelper.GetButton(this, "Buy");
        mLblDesc = OndraHelper.GetLabel(this, "Desctiption/Desc/Label");
        mLblCondition = OndraHelper.GetLabel(this, "Desctiption/Condition/Label");
        mLblPrice = OndraHelper.GetLabel(this, "Price/Label");
        mListContent = OndraHelper.Get<UIListContent>(this, "RewardList/ScrollPanel/ListContent");
        if (mListContent != null)
        {
            mListContent.ItemRenderer = AssetManager.LoadAtModule(UIGrowthProjectRewardItemRenderer.TemplateName, Module)?.Instantiate();
            mListContent.itemSize = RowSize;
            mListContent.eventHandler = OnClickGetReward;
        }
        Layout();
        mGrowthProjectModel = ModelManager.GetModel<GrowthProjectModel>();
        mGrowthProjectModel.AddObserver(GrowthProjectEventType.GROW_OPEN_TREASURE_SUCCEED, OnGrowOpenTreasureSucceed);
        mGrowthProjectModel.AddObserver(GrowthProjectEventType.GET_GROW_TREASURE_SUCCEED, OnGetGrowTreasureSucceed);
        mButtonBuy?.onClick.Add(OnClickBuyProject);
        mButtonRecharge?.onClick.Add(OnClickRecharge);
        mGrowthProjectModel.DoGrowOpenTreasure(mActivityID);
        base.Start();
    }

    /// <summary>The milestones fill the screen below the plan's description.</summary>
    void Layout()
    {
        float a = Config.RealHeight - 616 + 30;
        if (mListPanel != null)
        {
            var clip = mListPanel.ClipRegion;
            mListPanel.ClipRegion = new Vector4(clip.X, -a / 2, clip.Z, a);
        }
        mListBackground?.Height = (int)a + 10;
        OndraHelper.Get<UITexture>(this, "Background")?.Height = (int)Config.RealHeight;
    }

    public void OnGrowOpenTreasureSucceed(object? data)
    {
        if (mGrowthProjectModel?.growthProjectValue is not { } state) return;
        var rows = mGrowthProjectModel.GetRewardListConllection();
        mListContent?.DataProvider = rows;
        mButtonBuy?.isEnabled = state.get != 1;
        CheckRewardListScroller(rows);
        mLblPrice?.Text = state.buy.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (Texts(mActivityID, rows) is { } texts)
        {
            mLblDesc?.Text = texts.Desc;
            mLblCondition?.Text = texts.Condition;
        }
    }

    /// <summary>The description and condition of a plan over its milestones; null for a plan other than 3, 79 and 80.</summary>
    public static (string Desc, string Condition)? Texts(int activityId, ListCollection? rows)
    {
        int vip = VipOf(activityId);
        if (vip == 0) return null;
        var name = GrowthProjectModel.PlanName(activityId);
        int sum = rows == null ? 0 : Saturating.Sum(rows.OfType<GrowthProjectItemValue>(), m => m.gold);
        return ("只需购买[ffff00]" + name + "[-]，\n就可以获得高达[ffff00]" + sum + "元宝[-]的稳定返还~", "VIP" + vip + "玩家及以上可购买");
    }

    /// <summary>The VIP level a plan asks for; 0 for another plan.</summary>
    public static int VipOf(int activityId) => activityId switch
    {
        GrowthProjectModel.GrowthGiftId => 9,
        GrowthProjectModel.GrowthFundId => 7,
        GrowthProjectModel.GrowthPlanId => 6,
        _ => 0,
    };

    /// <summary>The milestone that needs the player: the first claimable one, else the one after the last claimed
    /// (the last one when all are claimed).</summary>
    public static int ScrollTarget(IReadOnlyList<int> statuses)
    {
        int p = 0;
        for (int i = 0; i < statuses.Count; i++)
        {
            if (statuses[i] == 1) return i;
            if (statuses[i] == 2) p = i + 1;
        }
        return p == statuses.Count && p > 0 ? p - 1 : p;
    }

    void CheckRewardListScroller(ListCollection? rows)
    {
        var statuses = rows?.OfType<GrowthProjectItemValue>().Select(m => m.status).ToList() ?? [];
        ScrollerRewardList(ScrollTarget(statuses));
    }

    void ScrollerRewardList(int p)
    {
        if (mScrollView != null) SpringPanel.Begin(mScrollView.Node, new Vector3(0, p * RowSize + 30, 0), Spring);
    }

    public void OnGetGrowTreasureSucceed(object? data) { }

    /// <summary>The VIP gate first (its dialog leads to the recharge screen), then the gold, then the purchase.</summary>
    public void OnClickBuyProject()
    {
        AudioManager.PlayButtonSound();
        var user = ModelManager.GetModel<GlobalModel>().User;
        int vip = VipOf(mActivityID);
        if (vip > 0 && user.vip_lv < vip)
        {
            Alert.Show("需要VIP" + vip + "才能购买，请提升VIP等级", "提示", Alert.YES, null, detail =>
            {
                if (detail == Alert.YES) RechargePopup.Show(1, null);
            });
            return;
        }
        if (user.gold < (mGrowthProjectModel?.growthProjectValue?.buy ?? 0))
        {
            MoneyAlert.Show();
            return;
        }
        mGrowthProjectModel?.DoGetGrowTreasure(GrowthProjectModel.Buy, 0, 0, mActivityID);
    }

    public void OnClickRecharge()
    {
        AudioManager.PlayButtonSound();
        RechargePopup.Show(1, null);
    }

    /// <summary>Any event of the list is a milestone's claim (its cells report only "click_get").</summary>
    public void OnClickGetReward(string type, object? data)
    {
        if (data is GrowthProjectItemValue milestone)
            mGrowthProjectModel?.DoGetGrowTreasure(GrowthProjectModel.Claim, milestone.level, milestone.gold, mActivityID);
    }

    protected override void OnDestroy()
    {
        mButtonBuy?.onClick.Remove(OnClickBuyProject);
        mButtonRecharge?.onClick.Remove(OnClickRecharge);
        if (mGrowthProjectModel != null)
        {
            mGrowthProjectModel.RemoveObserver(GrowthProjectEventType.GROW_OPEN_TREASURE_SUCCEED, OnGrowOpenTreasureSucceed);
            mGrowthProjectModel.RemoveObserver(GrowthProjectEventType.GET_GROW_TREASURE_SUCCEED, OnGetGrowTreasureSucceed);
        }
        base.OnDestroy();
    }
}
