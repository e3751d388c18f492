using System.Numerics;
using Platform.Engine;

namespace Game;

/// <summary>
/// The attribute trial (module "AttributeGame"): the route map, the frame with the score, resets and boosts, the
/// opponent panel, the altar list and the box exchange. It asks for the trial state when it starts, hands every
/// state to its views and turns their clicks into the model's requests; the server decides every outcome. The
/// template's 返回 opens the activity hall, which is where the trial is entered from.
/// </summary>
public partial class AttributeGameController : Controller
{
    public const string Module = ModuleName.AttributeGame;
    public const string TreasurePreviewTitle = "[ffd800]通过前面关卡有几率获得奖励";
    public const string Rules = "1.本玩法是镜像玩法，你的对手都是和你实力差不多的玩家。\n2.每个关卡可获得的积分是不同的，积分越高的关卡难度相对应的也越难。\n3.点击兑换按钮可以使用积分兑换宝箱，需要积分点数越高的宝箱，其宝箱的奖励也越丰富。\n4.本玩法的战斗是有特殊事件的，所以玩家在祭坛选择属性附加的时候要做好考虑。\n5.每日都有一次免费重置的机会，点击重置后所有祭坛附加的buff以及关卡记录都会清空。";

    IAttributeGameModel? mModel;
    UIScriptBehaviour? mAttributeGameCanvas, mAttributeGameUserInfo, mAttributeGameNatureCanvas, mAttributeGameBoxCanvas, mAttributeGameView;
    int mRouteId;
    int mNatureId;
    int mNatureFlag;

    public UIScriptBehaviour? Canvas => mAttributeGameCanvas;
    public UIScriptBehaviour? UserInfo => mAttributeGameUserInfo;
    public UIScriptBehaviour? NatureCanvas => mAttributeGameNatureCanvas;
    public UIScriptBehaviour? BoxCanvas => mAttributeGameBoxCanvas;
    public UIScriptBehaviour? View => mAttributeGameView;
    public int RouteId => mRouteId;
    public int NatureFlag => mNatureFlag;

    (string Name, NotificationObserver Observer)[] Observers =>
    [
        (AttributeGameEventType.OPEN_ATTRIBUTE_VIEW_RESULE, OnAttributeView), (AttributeGameEventType.OPEN_BATTLE_VIEW_RESULT, OnBattleView),
        (AttributeGameEventType.OPEN_ATTRIBUTE_NATURE_RESULT, OnNatureList), (AttributeGameEventType.ADD_ATTRIBUTE_RESULT, OnAddAttribute),
    ];

    protected override void Start()
    {
        mModel = ModelManager.GetModel(nameof(AttributeGameModel)) as IAttributeGameModel;
        SetUpChildren();
        SubUserInfoController.Show(Node, 60, -32, SubUserInfoType.Normal, 0, 0, 0);
        OndraHelper.GetButton(this, "Background/Pnl/Border/BtnBack")?.onClick.Add(OnClickBack);
        if (mModel != null)
        {
            mModel.DoOpenAttributeViewRequest();
            foreach (var (name, observer) in Observers) mModel.AddObserver(name, observer);
        }
        base.Start();
    }

    void SetUpChildren()
    {
        float half = Config.RealHeight * 0.5f;
        if (OndraHelper.GetNode(this, "Background") is { } background) background.LocalPosition = new Vector3(0, -half, 0);
        mAttributeGameView = Attach(OndraHelper.GetNode(this, "Background/Pnl"), typeof(AttributeGameView));
        mAttributeGameCanvas = Attach(OndraHelper.GetNode(this, "ViewCanvas"), typeof(AttributeGameCanvas));
        mAttributeGameUserInfo = Attach(OndraHelper.GetNode(this, "AttributeGameUserinfo"), typeof(AttributeGameUserInfo), Vector3.Zero);
        mAttributeGameNatureCanvas = Attach(OndraHelper.GetNode(this, "AttributeGameNatureCanvas"), typeof(AttributeGameNatureCanvas), new Vector3(0, -half, 0));
        mAttributeGameBoxCanvas = Attach(OndraHelper.GetNode(this, "AttributeGameBoxCanvas"), typeof(AttrbuteGameBoxCanvas), new Vector3(0, -half, 0));
    }

    /// <summary>The view behaviour named after <paramref name="type"/> on the child, reporting to this screen; a
    /// placed child starts hidden.</summary>
    UIScriptBehaviour? Attach(Node? child, Type type, Vector3? place = null)
    {
        if (child == null) return null;
        var view = ScriptManager.AddScript<UIScriptBehaviour>(child, type.FullName!);
        if (view != null) view.onTrigger = OnTrigger;
        if (place is { } at)
        {
            child.LocalPosition = at;
            child.SetActive(false);
        }
        return view;
    }

    protected override void OnDestroy()
    {
        if (mModel != null)
            foreach (var (name, observer) in Observers) mModel.RemoveObserver(name, observer);
        mModel = null;
        base.OnDestroy();
    }

    public void OnAttributeView(object? data)
    {
        if (data is not AttributeGameViewVO state) return;
        state.natureFlag = mNatureFlag;
        if (mAttributeGameCanvas != null) mAttributeGameCanvas.Data = state;
        if (mAttributeGameView != null) mAttributeGameView.Data = state;
        if (mAttributeGameBoxCanvas != null) mAttributeGameBoxCanvas.Data = state;
        mAttributeGameUserInfo?.Node.SetActive(false);
    }

    public void OnBattleView(object? data)
    {
        if (data is not AttributeGameBattleViewVO opponent || mAttributeGameUserInfo == null) return;
        mAttributeGameUserInfo.Node.SetActive(true);
        mAttributeGameUserInfo.Data = opponent.info;
    }

    public void OnNatureList(object? data)
    {
        if (mAttributeGameNatureCanvas == null) return;
        mAttributeGameNatureCanvas.Node.SetActive(true);
        mAttributeGameNatureCanvas.Data = data;
    }

    /// <summary>The open altar list is asked for again, so it shows the new choice.</summary>
    public void OnAddAttribute(object? data) => mModel?.DoOpenAttributeNatureRequest(RouteArgs());

    ASObject RouteArgs() => new() { ["route_id"] = mRouteId };

    public void OnTrigger(string type, object? data)
    {
        switch (type)
        {
            case AttributeGameEventType.ON_CLICK_ATTRIBUTE_ITEM when data is AttributeRouteVO level:
                OnClickLevel(level);
                break;
            case AttributeGameEventType.ON_CLICK_ATTRIBUTE_FIGHT:
                mModel?.DoBattleActionRequest(RouteArgs());
                break;
            case AttributeGameEventType.ON_CLICK_ATTRIBUTE_NATURE when data is AttributeNatureInfoVO blessing:
                mNatureId = blessing.id;
                if (blessing.finish == 0) mModel?.DoAddAttributeRequest(new ASObject { ["route_id"] = mRouteId, ["attribute_id"] = mNatureId });
                break;
            case AttributeGameEventType.ON_CLICK_ATTRIBUTE_NATURE_CLOSE:
                mNatureFlag = 1;
                mModel?.DoOpenAttributeViewRequest();
                break;
            case AttributeGameEventType.ON_CLICK_ATTRIBUTE_BOX when data is XmlAttributeGameReward box:
                mModel?.DoGetScoreAwardRequest(new ASObject { ["score"] = box.exchang_num });
                break;
            case AttributeGameEventType.ON_CLICK_ATTRIBUTE_SHOP:
                mAttributeGameBoxCanvas?.Node.SetActive(true);
                break;
            case AttributeGameEventType.ON_CLICK_ATTRIBUTE_EXPLAIN:
                ExplainPopup.Show(Rules);
                break;
            case AttributeGameEventType.ON_CLICK_ATTRIBUTE_RESET when data is AttributeGameViewVO { info: { } info }:
                OnClickReset(info);
                break;
        }
    }

    /// <summary>An open level asks for its content by its kind; a closed treasure level previews what it may pay.</summary>
    void OnClickLevel(AttributeRouteVO level)
    {
        var row = XmlModel.Get<XmlAttributegameRoute>(level.id);
        if (row == null) return;
        if (level.flag > 0)
        {
            mRouteId = level.id;
            switch (row.level_style)
            {
                case 1: mModel?.DoOpenBattleViewRequest(RouteArgs()); break;
                case 2: mModel?.DoGetTreasureAwardRequest(RouteArgs()); break;
                case 3: mModel?.DoOpenAttributeNatureRequest(RouteArgs()); break;
            }
        }
        else if (row.level_style == 2 && XmlModel.Get<XmlAttributeGameTreasure>(row.level_style_01 ?? "") is { } treasure)
            RewardPopup.Show(AttributeGameModel.PreviewRewards(treasure.reward), null, TreasurePreviewTitle, RewardPopup.DefaultDepth, 0, AttributeGameModel.RewardButton);
    }

    void OnClickReset(AttributeViewValue info)
    {
        var vip = XmlModel.Get<XmlVip>(GlobalModel.GetUser().vip_lv);
        var (ask, toast) = ResetDecision(info, vip, XmlModel.GetAll<XmlVip>());
        if (ask != null)
            Alert.Show(ask, "", Alert.YES | Alert.NO, null, detail =>
            {
                if (detail == Alert.YES) mModel?.DoResetAttributeRequest();
            });
        else if (toast != null) LabelAlert.Show(toast, null);
    }

    public const string FreeResetAsk = "重置将立即结束本次挑战，你决定要重置吗？";
    public const string ResetsUsedUp = "重置次数已用完";

    /// <summary>The question a reset asks (free first, else the price of the next paid reset), or the toast when none is
    /// left. A VIP row without a price entry for the next paid reset asks nothing and says nothing.</summary>
    public static (string? Ask, string? Toast) ResetDecision(AttributeViewValue info, XmlVip? vip, IEnumerable<XmlVip> rows)
    {
        int limit = vip?.xunbao_limit ?? 0;
        if (info.num_free >= 1) return (FreeResetAsk, null);
        if (info.num_cost >= 1)
        {
            var entries = (vip?.xunbao_cost ?? "").Split('|');
            int index = limit - info.num_cost;
            if (index >= 0 && index < entries.Length && entries[index].Split(',') is [_, var price, ..] && int.TryParse(price, out int gold))
                return ("是否花费" + gold + "元宝重置", null);
            Logger.Log("属性试炼重置价格缺失: VIP" + (vip?.vip_level ?? -1) + " 第" + index + "项", false);
            return (null, null);
        }
        if (limit == 0) return (null, "达到VIP" + rows.Count(r => r.xunbao_limit == 0) + "或以上时，每日可获得额外的重置机会");
        return (null, ResetsUsedUp);
    }

    /// <summary>Neither the Parts nor the template bind a way out: the trial is entered from the activity hall.</summary>
    public void OnClickBack()
    {
        AudioManager.PlayButtonSound();
        ModuleManager.Show(ModuleName.Activity);
    }
}
