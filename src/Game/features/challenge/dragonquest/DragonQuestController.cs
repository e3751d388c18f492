/*
 * Runs the dragon screen from one record, mData, which the model's replies replace and which hits
 * and the timer change in place. Start finds the widgets, asks the model for the state and
 * subscribes to its notifications; until the first state arrives the tap, buy and draw paths
 * return early or offer nothing. CommitData draws the whole record and restarts the one-second
 * Tick, which counts down the recovery between replies. The tap and purchase handlers in the other
 * half of the class share these fields and redraw through InvalidNow. OnDestroy must undo the
 * subscriptions, the timer and the pending tap unlock.
 */
using System.Globalization;
using System.Numerics;
using Platform.Engine;
using Platform.UI;
using Platform.UI.Tweening;

namespace Game;

/// <summary>
/// The dragon tapping challenge ("DragonQuest", from the activity hall): the dragon with its name and hit-point bar,
/// the tries held and their recovery countdown, the next bought try's price and the rewards preview. A tap on the
/// dragon's body spends a try; the buy button buys one; one-click spends them all. The record is the latest state,
/// changed in place by hits and by the recovery timer.
/// </summary>
public partial class DragonQuestController : UIAutoCommitBehaviour
{
    public const string Module = ModuleName.DragonQuest;
    public const float TapLock = 0.5f;
    public const int RecoverySeconds = 900;
    public const string BuysUsedUp = "今日购买次数已用完（您可以提升VIP获得更多的购买次数）";
    public const string NoTriesLeft = "当前次数已经用完了 ";
    public const string AskAll = "是否使用所有次数对龙神发起挑战？";
    public const string NeedVip8 = "一键挑战需要Vip8或以上";
    public const string Help = "1.点击BOSS可对其造成1点固定伤害，有概率造成2倍或4倍暴击伤害，伤害与主角等级战力无关。\n"
        + "2.每次挑战需要消耗1次挑战次数，次数每15分钟恢复1次，上限为40次，次数达到上限将不会继续恢复，通过元宝可购买额外次数。\n"
        + "3.每次对BOSS造成伤害均可获得奖励，将BOSS击杀后可获得更丰厚的奖励。\n"
        + "4.挑战进度和每日可购买次数将于0点重置。";

    UIButton? mBtnDesc, mBtnClose, mBtnOneClickAttack, mBtnCount;
    UILabel? mLblCount, mLblGold, mLblRecTime, mLblProgressLabel, mLblBossName;
    UIGrid? mGrid;
    UIScrollView? mScrollView;
    /// <summary>
    /// The reward cells this screen made; DrawRewards destroys and rebuilds them at each redraw.
    /// </summary>
    readonly List<Node> mRenderGOs = [];
    Node? mBoss;
    UITexture? mBody;
    UIProgressBar? mHPProgress;
    DragonQuestModel? mModel;
    /// <summary>
    /// Null until the first reply. Hits lower its hit points and tries, and Tick moves its
    /// countdown, so it can run ahead of the last reply.
    /// </summary>
    UserDragonListVO? mData;
    /// <summary>
    /// True while Tick is registered, so that StopTimer can be called at any moment and removes the
    /// handler only when there is one.
    /// </summary>
    bool mCounting;

    public UserDragonListVO? Data => mData;
    public UITexture? Body => mBody;
    public IReadOnlyList<Node> RewardCells => mRenderGOs;

    protected override void Start()
    {
        // Has to come before the subscriptions, since drawing a state relies on the widgets found
        // here.
        Init();
        mModel = ModelManager.GetModel<DragonQuestModel>();
        mModel.DoGetUserDragon();
        mModel.AddObserver(DragonQuestModel.GET_USER_DRAGON_SUCCESS, OnGetUserDragonSuccess);
        mModel.AddObserver(DragonQuestModel.CHALLENGE_USER_DRAGON_SUCCESS, OnChallengeUserDragonSuccess);
        base.Start();
    }

    void Init()
    {
        mBtnDesc = OndraHelper.GetButton(this, "Border/BtnDesc");
        mBtnClose = OndraHelper.GetButton(this, "Border/BtnClose");
        mBtnCount = OndraHelper.GetButton(this, "Bottom/BtnCount");
        mLblCount = OndraHelper.GetLabel(this, "Bottom/BtnCount/Label");
        mLblGold = OndraHelper.GetLabel(this, "Bottom/BtnCount/Gold");
        mLblRecTime = OndraHelper.GetLabel(this, "Bottom/RecTime");
        mHPProgress = OndraHelper.Get<UIProgressBar>(this, "Bottom/HPProgress");
        mLblProgressLabel = OndraHelper.GetLabel(this, "Bottom/HPProgress/Label");
        mScrollView = OndraHelper.Get<UIScrollView>(this, "Bottom/Bg/ScrollView");
        mGrid = OndraHelper.Get<UIGrid>(this, "Bottom/Bg/ScrollView/Grid");
        mBtnOneClickAttack = OndraHelper.GetButton(this, "Bottom/BtnOneClickAttack");
        mBoss = OndraHelper.GetNode(this, "Boss");
        mBody = OndraHelper.Get<UITexture>(this, "Boss/Body");
        mLblBossName = OndraHelper.GetLabel(this, "Boss/Name");

        // Positions are negative offsets from the top. For a height of 1136 the background and the
        // boss sit at -568 and the bottom block at -1016, which is 120 short of the full height.
        // The background is never less than 960 high.
        float height = Config.RealHeight;
        if (OndraHelper.Get<UIWidget>(this, "Background") is { } background)
        {
            background.Height = (int)Math.Max(height, 960);
            background.Node.SetLocalY(-height / 2);
        }
        OndraHelper.GetNode(this, "Border")?.SetLocalY(-106);
        SubUserInfoController.Show(Node, 60, -32, SubUserInfoType.Normal, 0, 0, 0);
        OndraHelper.GetNode(this, "Bottom")?.SetLocalY(120 - height);
        mBoss?.SetLocalY(-height / 2);
        if (mBody != null)
        {
            // The body floats between its own position and 20 units higher, back and forth. The
            // offset starts from the position at this moment, so running this twice would shift
            // the range.
            var tween = TweenPosition.Begin(mBody.Node, 1.5f, mBody.Node.LocalPosition + new Vector3(0, 20, 0));
            tween.style = TweenStyle.PingPong;
            tween.method = EaseMethod.EaseInOut;
            UIEventListener.Get(mBody.Node).onClick = _ => OnClickAttack();
        }
        mBtnDesc?.onClick.Add(OnClickDesc);
        mBtnClose?.onClick.Add(OnClickClose);
        mBtnCount?.onClick.Add(OnBuyAttack);
        mBtnOneClickAttack?.onClick.Add(OnOneClickAttack);
    }

    /// <summary>
    /// Serves both the state reply and the purchase reply, as the model announces them under the
    /// same name. The record is replaced whole, dropping local changes from hits and ticks.
    /// </summary>
    void OnGetUserDragonSuccess(object? data)
    {
        if (data is not UserDragonListVO state) return;
        mData = state;
        InvalidNow();
    }

    static XmlVip? VipRow() => XmlModel.Get<XmlVip>(GlobalModel.GetUser().vip_lv);

    /// <summary>The gold price of the next bought try; null when the VIP row does not allow one more or its price
    /// list has no entry for it (then nothing is offered).</summary>
    public static int? NextPrice(UserDragonListVO state)
    {
        var row = VipRow();
        // Null here makes OnBuyAttack show the same toast as when the day's purchases are used up.
        if (row == null)
        {
            Logger.Log("DragonQuestController: no VIP row " + GlobalModel.GetUser().vip_lv, true);
            return null;
        }
        // buy_proc is the number bought so far and also the position asked for in the price list.
        // With dragon_time 3, a buy_proc of 2 still looks up a price, while 3 gives null.
        return state.buy_proc < row.dragon_time ? ArmyCopyFightWin.Price(row.dragon_cost, state.buy_proc, "dragon_cost") : null;
    }

    protected override void CommitData()
    {
        if (mData is not { } state) return;
        // Without a dragon in the record an empty one stands in, with id 0 and 0 hit points. An id
        // without a row gives an empty name, a maximum of 0 and, through Fill, an empty bar.
        var info = state.drainfo ?? new UserDragonVO();
        var dragon = XmlModel.Get<XmlDragon>(info.id);
        int full = dragon?.hp ?? 0;
        mLblBossName?.Text = UILabel.Escape(dragon?.name ?? "");
        mLblProgressLabel?.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", info.hp, full);
        mHPProgress?.value = Fill(info.hp, full);
        mBody?.TexturePath = AssetURI.GetHeroPath("body_longshen" + info.id.ToString(CultureInfo.InvariantCulture));
        mLblCount?.Text = string.Format(CultureInfo.InvariantCulture, "次数：{0}/{1}", state.nctime, state.matime);
        ShowRecoveryTime();
        // The price shows only when no try is held, the case in which a tap on the body leads to
        // the purchase. The buy button itself works with tries left too.
        var price = state.nctime < 1 ? NextPrice(state) : null;
        mLblGold?.Node.SetActive(price != null);
        if (price is { } gold) mLblGold?.Text = gold.ToString(CultureInfo.InvariantCulture);
        // Each redraw, so each hit as well, passes here. Removing the old handler first keeps a
        // single Tick registered; otherwise the countdown would run faster with every redraw.
        StopTimer();
        mCounting = true;
        UpdateManager.GetInstance().AddTimerHandler(Tick, 1, -1);
        DrawRewards(dragon);
    }

    /// <summary>The bar's share of full hit points: empty for a dragon without full hit points (0 or less).</summary>
    public static float Fill(int hp, int full) => full <= 0 || hp <= 0 ? 0 : Math.Min(1f, (float)hp / full);

    void ShowRecoveryTime() => mLblRecTime?.Text = "恢复倒计时：" + TimeHelper.GetString(mData?.netime ?? 0);

    void DrawRewards(XmlDragon? dragon)
    {
        // The old cells go first, or each redraw would add another set to the grid.
        foreach (var cell in mRenderGOs) cell.Destroy();
        mRenderGOs.Clear();
        if (mGrid == null) return;
        foreach (var entry in (dragon?.gift ?? "").Split('|', StringSplitOptions.RemoveEmptyEntries))
        {
            // "9,99902,50" gives bid 9, id 99902 and num 50; fields after the third are ignored. A
            // malformed entry is logged and skipped, and the remaining ones are still drawn.
            if (entry.Split(',') is not [var b, var i, var n, ..] || !int.TryParse(b, out int bid) || !int.TryParse(i, out int id)
                || !long.TryParse(n, out long num))
            {
                Logger.Log("DragonQuestController: a preview entry that is not bid,id,num: " + entry, true);
                continue;
            }
            var made = AssetManager.LoadAtControls(UIGoodsItemRenderer.TemplateName)?.Instantiate(mGrid.Node);
            if (made?.GetComponent<UIGoodsItemRenderer>() is not { } cell) continue;
            made.LocalScale = Vector3.One;
            cell.Data = new ResourceValue { bid = bid, id = id, num = num }.ToValueByBID();
            cell.eventHandler = OnClickRewardItem;
            mRenderGOs.Add(made);
        }
        // Laid out once all cells are in; the scroll view then returns to its start.
        mGrid.Reposition();
        mScrollView?.ResetPosition();
    }

    /// <summary>Every second: a try recovers when the countdown has run out (none past the maximum), which then
    /// starts again at 900 seconds.</summary>
    void Tick()
    {
        if (mData is not { } state) return;
        // The countdown reaches 0 on one tick and the try is added on the next: 1 becomes 0, then
        // 0 becomes 900 with one try more.
        if (state.netime < 1)
        {
            // Tries at or above the maximum stay as they are, so extra ones are not cut back, yet
            // the countdown still restarts.
            if (state.nctime < state.matime) state.nctime++;
            DragonQuestModel.SetRedDot(state.nctime);
            state.netime = RecoverySeconds;
        }
        else state.netime--;
        ShowRecoveryTime();
    }

    /// <summary>
    /// Called before each new registration and on destruction; a second call in a row does nothing.
    /// </summary>
    void StopTimer()
    {
        if (!mCounting) return;
        mCounting = false;
        UpdateManager.GetInstance().RemoveTimerHandler(Tick);
    }

    public void OnClickRewardItem(string type, object? data)
    {
        if (type == UIGoodsItemRenderer.ITEM_CLICK && data != null) UIGoodsItemRenderer.ShowItem(data);
    }

    public void OnClickClose()
    {
        AudioManager.PlayButtonSound();
        ModuleManager.Show(ModuleName.Activity);
    }

    public void OnClickDesc()
    {
        AudioManager.PlayButtonSound();
        ExplainPopup.Show(Help);
    }

    protected override void OnDestroy()
    {
        // The subscriptions are removed so that the model no longer calls into a destroyed screen.
        // Clearing mModel also turns a confirmation answered afterwards into a no-op, because
        // those handlers call it with "?.".
        if (mModel != null)
        {
            mModel.RemoveObserver(DragonQuestModel.GET_USER_DRAGON_SUCCESS, OnGetUserDragonSuccess);
            mModel.RemoveObserver(DragonQuestModel.CHALLENGE_USER_DRAGON_SUCCESS, OnChallengeUserDragonSuccess);
            mModel = null;
        }
        StopTimer();
        // A tap lock may still be waiting to re-enable the body's collider; disabling the delay
        // component keeps it from acting on a screen being torn down.
        if (Node.GetComponent<UIDelayCall>() is { } unlock) unlock.Enabled = false;
        base.OnDestroy();
    }
}
