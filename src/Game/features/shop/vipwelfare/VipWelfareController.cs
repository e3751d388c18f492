/*
 * Runs the VIP welfare page with its daily and weekly tabs. Start finds the views, makes the tabs,
 * lays both views out for the screen, observes VipWelfareModel, asks for the daily state and picks
 * the opening tab from the model's OpenType. Replies come back as notifications: the daily ones
 * feed the two info panels from the model's fields, the weekly ones fill or update the pack list.
 * OnTabChange shows the chosen view and asks for the packs, and a pack's buy event goes through
 * OnListHandler to the model.
 */
using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// The VIP welfare page ("VipWelfare", hub row 19 "VIP福利"; the city's VIP周礼 opens it on the weekly tab): the daily
/// gift of the player's VIP level beside the next level's, claimed once a day, and the weekly VIP shop of one pack per
/// VIP level, listed up to three levels above the player's. Every opening asks the claim state again and every switch to
/// the weekly tab the packs; purchases between two asks are counted down here.
/// </summary>
public class VipWelfareController : UIScriptBehaviour
{
    public const string Module = ModuleName.VipWelfare;
    public const string WeekCellTemplate = "VipWelfareWeekItemRenderer";
    public const int PopupDepth = 95;
    public const string PopupButton = "确 定";
    public const string DayCaption = "每日福利", WeekCaption = "每周礼包";
    public const string WeekDesc = "超级划算的礼包折扣出售！\n每周一零点刷新！\n当前VIP等级：";
    /// <summary>How many levels above the player's the weekly shop lists.</summary>
    public const int LevelsAhead = 3;
    const int TabGroup = 1, TabWidth = 156, TabHeight = 66;
    const float WeekTop = 532;

    VipWelfareModel? mModel;
    Node? mDayView, mWeekView, mDescription, mGirl;
    UIToggle? mDayToggle, mWeekToggle;
    VipWelfareInfoController? mVipWelfareInfoNow, mVipWelfareInfoNext;
    UIListContent? mListContent;
    ListCollection? mListCollection;
    UILabel? mWeekDesc;
    /// <summary>
    /// The VIP table's rows. LayoutDayView takes the last one's vip_level as the top level, so the
    /// rows have to be in rising order of level.
    /// </summary>
    List<XmlVip> mXmls = [];

    public Node? DayView => mDayView;
    public Node? WeekView => mWeekView;
    public Node? Description => mDescription;
    public UIToggle? DayToggle => mDayToggle;
    public UIToggle? WeekToggle => mWeekToggle;
    public VipWelfareInfoController? InfoNow => mVipWelfareInfoNow;
    public VipWelfareInfoController? InfoNext => mVipWelfareInfoNext;
    public UIListContent? WeekList => mListContent;
    public UILabel? WeekDescLabel => mWeekDesc;

    protected override void Start()
    {
        mDayView = OndraHelper.GetNode(this, "DayView");
        mWeekView = OndraHelper.GetNode(this, "WeekView");
        mDescription = OndraHelper.GetNode(this, "DayView/Description");
        mGirl = OndraHelper.GetNode(this, "Girl");
        mVipWelfareInfoNow = OndraHelper.Get<VipWelfareInfoController>(this, "DayView/VipWelfare");
        mVipWelfareInfoNext = OndraHelper.Get<VipWelfareInfoController>(this, "DayView/VipWelfareNext");
        mListContent = OndraHelper.Get<UIListContent>(this, "WeekView/ScrollView/ListContent");
        mWeekDesc = OndraHelper.GetLabel(this, "WeekView/Desc/Label");
        mGirl?.SetActive(false);
        MakeTabs();
        if (mListContent != null)
        {
            mListContent.ItemRenderer = AssetManager.LoadAtModule(WeekCellTemplate, Module)?.Instantiate();
            mListContent.eventHandler = OnListHandler;
        }
        LayoutWeekView();
        mWeekDesc?.Text = WeekDesc + GlobalModel.GetUser().vip_lv;
        // Has to be loaded before LayoutDayView runs: with an empty list the top level counts as 0
        // and the next level's panel is hidden.
        mXmls = XmlModel.GetAll<XmlVip>();
        LayoutDayView();
        mModel = ModelManager.GetModel<VipWelfareModel>();
        // The observers are in place before the request below and before a tab can ask for the
        // packs, so no reply finds the page unready.
        mModel.AddObserver(VipWelfareEventType.GET_VIP_WELFARE_DATA_SUCCESS, OnGetData);
        mModel.AddObserver(VipWelfareEventType.GET_VIP_WELFARE_REWARD_SUCCESS, OnGetReward);
        mModel.AddObserver(VipWelfareEventType.GET_VIP_WEEK_SHOP_SUCCEED, OnGetWeekShop);
        mModel.AddObserver(VipWelfareEventType.BUY_VIP_WEEK_REWARD_SUCCEED, OnBuyWeekReward);
        Recharge("DayView/Description/VipPrerogative", 2);
        Recharge("Top/Charge", 1);
        mModel.DoGetVipWelfareData();
        // Anything but DayTab opens the weekly tab. The toggles are set after mModel because
        // OnTabChange asks for the packs through it, and would skip the request while it is null.
        bool week = mModel.OpenType != VipWelfareModel.DayTab;
        mWeekToggle?.value = week;
        mDayToggle?.value = !week;
        base.Start();
    }

    /// <summary>
    /// Creates both toggles in one group, so that turning one on turns the other off. Without the
    /// grid both stay null, and the null checks elsewhere let the page go on without tabs.
    /// </summary>
    void MakeTabs()
    {
        var grid = OndraHelper.Get<UIGrid>(this, "Top/Tab");
        if (grid == null) return;
        mDayToggle = ToggleTabController.Show(grid.Node, DayCaption, TabGroup, TabWidth, TabHeight, false);
        mWeekToggle = ToggleTabController.Show(grid.Node, WeekCaption, TabGroup, TabWidth, TabHeight, false);
        // Only the default: Start sets both toggles again from OpenType.
        mDayToggle?.startsActive = true;
        mDayToggle?.onChange.Add(OnTabChange);
        mWeekToggle?.onChange.Add(OnTabChange);
        grid.Reposition();
    }

    /// <summary>
    /// Makes the button at the path open the recharge popup with the given type; a path without a
    /// button is passed over.
    /// </summary>
    void Recharge(string path, int type) => OndraHelper.GetButton(this, path)?.onClick.Add(() =>
    {
        AudioManager.PlayButtonSound();
        RechargePopup.Show(type, null);
    });

    /// <summary>The weekly list fills the screen below the page's top part.</summary>
    void LayoutWeekView()
    {
        float h = Config.RealHeight - WeekTop;
        if (OndraHelper.Get<UIPanel>(this, "WeekView/ScrollView") is not { } panel) return;
        // Centres the clip half its height below the panel's origin, which keeps the top edge at
        // 0. For a RealHeight of 1136, h is 604 and the centre -302.
        var clip = panel.ClipRegion;
        panel.ClipRegion = new Vector4(clip.X, -h / 2, clip.Z, h);
        if (OndraHelper.GetSprite(this, "WeekView/Frame") is not { } frame) return;
        // The frame is 16 taller than the clip (620 for a clip of 604) and is placed at the clip's
        // centre, reckoned from the panel's own position.
        frame.Height = (int)h + 16;
        var at = frame.Node.LocalPosition;
        frame.Node.LocalPosition = new Vector3(at.X, panel.Node.LocalPosition.Y - h / 2, at.Z);
    }

    /// <summary>The daily view for the screen's height: the current level's panel above the next level's, or alone at
    /// the bottom at the top VIP level; on screens wider than the design both panels shrink.</summary>
    void LayoutDayView()
    {
        float h = Config.RealHeight, aspect = Config.Aspect;
        mGirl?.LocalPosition = new Vector3(160, -h / 2 + 100, 0);
        if (mDescription != null)
        {
            mDescription.LocalPosition = new Vector3(-205, -h / 2 + 200, 0);
            // On wide screens the description shrinks to 0.8 and sits 50 lower: for a height of
            // 960 its y is -330 instead of -280.
            if (aspect > 0.7f)
            {
                mDescription.LocalScale = new Vector3(0.8f, 0.8f, 1);
                mDescription.LocalPosition = new Vector3(-205, -h / 2 + 150, 0);
            }
        }
        var now = mVipWelfareInfoNow?.Node;
        var next = mVipWelfareInfoNext?.Node;
        if (aspect > Config.DesignAspect)
        {
            // The wider the screen, the smaller the panels: an aspect of 0.75 gives 0.65. The
            // scale would reach zero at an aspect of 1.4.
            float s = 1.4f - aspect;
            now?.LocalScale = new Vector3(s, s, 1);
            next?.LocalScale = new Vector3(s, s, 1);
        }
        int top = mXmls.Count > 0 ? mXmls[^1].vip_level : 0;
        if (GlobalModel.GetUser().vip_lv < top)
        {
            // Reads the scale set above, so the scaling must come first. At full size the panel
            // sits 289 above the next one (416 against 127). At 0.65 it is lowered by a further
            // 101.5, leaving 187.5, so the gap shrinks about as much as the panels do.
            if (now != null) now.LocalPosition = new Vector3(0, 416 - h - 290 * (1 - now.LocalScale.X), 0);
            next?.LocalPosition = new Vector3(0, 127 - h, 0);
            next?.SetActive(true);
        }
        else
        {
            // At the top level there is no next gift to show, and the current panel takes the
            // place the next one would have.
            next?.SetActive(false);
            now?.LocalPosition = new Vector3(0, 127 - h, 0);
        }
    }

    /// <summary>A switch raises a change for the tab turned off and one for the tab turned on; only the latter
    /// counts, so that each switch to the weekly tab asks for the packs once.</summary>
    public void OnTabChange()
    {
        // UIToggle.current is the toggle whose change is being raised. When it is null, as in a
        // direct call, the method goes on and shows the view of whichever tab is on.
        if (UIToggle.current is { value: false }) return;
        // Both views are hidden first, so at most one is visible afterwards.
        mDayView?.SetActive(false);
        mWeekView?.SetActive(false);
        if (mDayToggle?.value == true) mDayView?.SetActive(true);
        else if (mWeekToggle?.value == true)
        {
            mModel?.DoGetVipWeekShop();
            mWeekView?.SetActive(true);
        }
    }

    public void OnGetData(object? data)
    {
        if (mModel == null) return;
        int vip = GlobalModel.GetUser().vip_lv;
        // The notification's data is not used; lists and claim state are read from the model,
        // which must be up to date by then. Only the current level's panel gets the claim state,
        // the next level's always 0. The next panel is filled even when LayoutDayView has hidden
        // it.
        mVipWelfareInfoNow?.Data = new VipWelfartInfoValue { vip_lv = vip, list = mModel.vipWelfareRewardCollection, rewardStatue = mModel.rewardStatue };
        mVipWelfareInfoNext?.Data = new VipWelfartInfoValue { vip_lv = vip + 1, list = mModel.vipWelfareNextRewardCollection, rewardStatue = 0 };
    }

    public void OnGetReward(object? data)
    {
        // Does nothing until OnGetData has given the panel its info. After that only the claim
        // state changes; level and list stay as they were. Data is assigned again because writing
        // the field alone would not tell the panel.
        if (mModel == null || mVipWelfareInfoNow?.Data is not { } info) return;
        info.rewardStatue = mModel.rewardStatue;
        mVipWelfareInfoNow.Data = info;
    }

    public void OnGetWeekShop(object? data)
    {
        if (data is not VipWelfareWeekShopValue shop) return;
        mListCollection ??= new ListCollection();
        mListCollection.Clear();
        int vip = GlobalModel.GetUser().vip_lv;
        foreach (var pack in shop.listInfo ?? [])
            if (pack != null && pack.id - vip <= LevelsAhead) mListCollection.Add(pack);
        mListContent?.DataProvider = mListCollection;
    }

    public void OnListHandler(string type, object? data)
    {
        switch (type)
        {
            case VipWelfareEventType.ON_CLICK_BUY when data is VipWeekShopValue pack:
                // Each click buys one. The count shown is not touched until OnBuyWeekReward hears
                // of the success.
                mModel?.DoBuyVipWeekReward(pack.id, 1);
                break;
            case UIGoodsItemRenderer.ITEM_CLICK when data != null:
                UIGoodsItemRenderer.ShowItem(data);
                break;
        }
    }

    public void OnBuyWeekReward(object? data)
    {
        var request = data as ASObject;
        // Both values are needed: id finds the pack and num is what its remaining purchases fall
        // by. If either can't be read, nothing changes.
        if (!ReplyValues.TryReadInt(ReplyValues.Entry(request, "id"), out int id)
            || !ReplyValues.TryReadInt(ReplyValues.Entry(request, "num"), out int num)) return;
        if (mListContent?.DataProvider is not { } packs) return;
        foreach (var item in packs)
        {
            if (item is not VipWeekShopValue pack || pack.id != id) continue;
            // Changes the pack object in the list itself, then UpdateItem redraws its cell: 3/5
            // becomes 2/5 after buying one. At 0 the cell disables its button and shows the sold
            // text.
            pack.hnum -= num;
            RewardPopup.Show(pack.list ?? [], null, "", PopupDepth, 0, PopupButton);
            packs.UpdateItem(pack);
            return;
        }
    }

    protected override void OnDestroy()
    {
        if (mModel != null)
        {
            mModel.RemoveObserver(VipWelfareEventType.GET_VIP_WELFARE_DATA_SUCCESS, OnGetData);
            mModel.RemoveObserver(VipWelfareEventType.GET_VIP_WELFARE_REWARD_SUCCESS, OnGetReward);
            mModel.RemoveObserver(VipWelfareEventType.GET_VIP_WEEK_SHOP_SUCCEED, OnGetWeekShop);
            mModel.RemoveObserver(VipWelfareEventType.BUY_VIP_WEEK_REWARD_SUCCEED, OnBuyWeekReward);
            // OpenType lives in the model and outlasts the page, so it is put back here. The next
            // opening then starts on the daily tab unless the weekly one is asked for again.
            mModel.OpenType = VipWelfareModel.DayTab;
        }
        base.OnDestroy();
    }
}
