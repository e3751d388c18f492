using System.Globalization;
using System.Numerics;
using Platform.Engine;
using Platform.UI;
using Platform.UI.Tweening;

namespace Game;

/// <summary>
/// The guild lottery wheel ("ArmyGroupTurntable"), opened inside the guild screen: ten prize slots round the wheel,
/// one spin for a guild coin from the centre, up to twenty after a question, and the members' recent draws. The
/// server picks the prizes; the pointer turns two rounds and stops on the last slot won, then the prizes show and
/// the wheel redraws. An input blocker covers the screen from the first swell of the centre until the prizes show, or
/// until a refused spin.
/// </summary>
public class ArmyGroupTurntableController : Controller
{
    public const string NoCoin = "摇奖需要帮派币";
    public const int CoinId = UIArmyBuildItemRenderer.GuildCoin;
    public const int Batch = 20;
    /// <summary>The slots' places on the wheel, clockwise from the top.</summary>
    public static readonly string[] Positions = ["-5,170", "85,135", "150,50", "155,-50", "90,-125", "-5,-150", "-105,-125", "-165,-50", "-165,50", "-100,135"];
    const float SlotScale = 0.8f, NarrowScale = 0.7f, PulseScale = 1.2f, PulseSeconds = 0.5f, SwellScale = 1.2f;
    const float SwellSeconds = 0.1f, ShrinkSeconds = 0.05f, TurnSeconds = 5f;
    const int RewardDepth = 95;
    const uint YesNo = 15;
    const string RewardButton = "确 定";

    ArmyGroupTurntableModel? mModel;
    public Node? mLuckPlate, mRollPlate, mPointer, mBackground, mBoxColider;
    public UILabel? mTimes, mBegin, mDesc, mCoinNum;
    public UIButton? mBegin20;
    public TweenScale? mBeginTween;
    public readonly List<UIGoodsItemRenderer> mGoods = [];

    protected override void Start()
    {
        mLuckPlate = OndraHelper.GetNode(this, "LuckPlate");
        mRollPlate = OndraHelper.GetNode(this, "LuckPlate/RollPlate");
        mTimes = OndraHelper.GetLabel(this, "LuckPlate/RollPlate/Times");
        mBegin = OndraHelper.GetLabel(this, "LuckPlate/RollPlate/Begin");
        mPointer = OndraHelper.GetNode(this, "LuckPlate/Pointer");
        mBackground = OndraHelper.GetNode(this, "LuckPlate/Background");
        mBoxColider = OndraHelper.GetNode(this, "BoxColider");
        mDesc = OndraHelper.GetLabel(this, "Description/Background/ScrollView/Desc");
        mCoinNum = OndraHelper.GetLabel(this, "Description/CoinNum");
        mBegin20 = OndraHelper.GetButton(this, "Description/Begin20");
        mBeginTween = mBegin?.Node.GetComponent<TweenScale>();
        MakeSlots();
        if (Config.Aspect > NarrowScale) mLuckPlate?.LocalScale = new Vector3(NarrowScale, NarrowScale, 1);
        if (mRollPlate != null) UIEventListener.Get(mRollPlate).onClick = _ => BeginRoll(1);
        mBegin20?.onClick.Add(() => BeginRoll(Batch));
        mModel = ModelManager.GetModel<ArmyGroupTurntableModel>();
        mModel.AddObserver(ArmyGroupTurntableModel.OPEN_BP_DRAW_SUCCESS, OnOpen);
        mModel.AddObserver(ArmyGroupTurntableModel.PROC_BP_DRAW_SUCCESS, OnSpun);
        mModel.AddObserver(ArmyGroupTurntableModel.PROC_BP_DRAW_FAILED, OnRefused);
        mModel.OpenBpDraw();
    }

    void MakeSlots()
    {
        var template = AssetManager.LoadAtControls(UIGoodsItemRenderer.TemplateName);
        if (template == null || mBackground == null) return;
        foreach (var position in Positions)
        {
            var cell = template.Instantiate(mBackground);
            var xy = position.Split(',');
            cell.LocalPosition = new Vector3(float.Parse(xy[0], CultureInfo.InvariantCulture), float.Parse(xy[1], CultureInfo.InvariantCulture), 0);
            cell.LocalScale = new Vector3(SlotScale, SlotScale, 1);
            cell.SetActive(false);
            if (cell.GetComponent<UIGoodsItemRenderer>() is { } goods) mGoods.Add(goods);
        }
    }

    protected override void OnDestroy()
    {
        mModel?.RemoveObserver(ArmyGroupTurntableModel.OPEN_BP_DRAW_SUCCESS, OnOpen);
        mModel?.RemoveObserver(ArmyGroupTurntableModel.PROC_BP_DRAW_SUCCESS, OnSpun);
        mModel?.RemoveObserver(ArmyGroupTurntableModel.PROC_BP_DRAW_FAILED, OnRefused);
        mModel = null;
    }

    void OnOpen(object? data) => Refresh();

    /// <summary>The player's guild coins, 0 without any.</summary>
    public static long Coins() => ModelManager.GetModel<GlobalModel>().GetDirectByID(CoinId)?.num ?? 0;

    /// <summary>Binds the slots, pulses "Begin", shows the coins and the draws and puts the pointer back at rest.</summary>
    public void Refresh()
    {
        if (mModel == null) return;
        var wheel = mModel.Data;
        for (int i = 0; i < wheel.drawlist.Count && i < mGoods.Count; i++)
        {
            var goods = mGoods[i];
            goods.Data = wheel.drawlist[i].gift?.ToValueByBID();
            goods.eventHandler = OnGoodsEvent;
            goods.Node.SetActive(true);
        }
        if (mBeginTween != null)
        {
            mBeginTween.to = new Vector3(PulseScale, PulseScale, 1);
            mBeginTween.duration = PulseSeconds;
            mBeginTween.style = TweenStyle.PingPong;
            mBeginTween.ResetToBeginning();
            mBeginTween.PlayForward();
        }
        long coins = Math.Max(0, Coins());
        mTimes?.Text = "次数:" + coins.ToString(CultureInfo.InvariantCulture);
        mCoinNum?.Text = "拥有帮派币：" + coins.ToString(CultureInfo.InvariantCulture);
        mDesc?.Text = DrawText(wheel.listvo);
        mPointer?.LocalRotation = 0;
    }

    static void OnGoodsEvent(string type, object? data)
    {
        if (type == UIGoodsItemRenderer.ITEM_CLICK && data != null) UIGoodsItemRenderer.ShowItem(data);
    }

    /// <summary>The draws, the latest first, one a line: the member and the prize in its quality's colour (nothing for
    /// a kind without a name row).</summary>
    public static string DrawText(IReadOnlyList<FamilyBpDrawEdListVO> draws)
    {
        var text = new System.Text.StringBuilder();
        for (int i = draws.Count - 1; i >= 0; i--)
        {
            var gift = draws[i].gift;
            var prize = gift != null && RewardRows.NameAndQuality(gift.bid, gift.id) is { } row
                ? ColorConfig.FormatText(row.Name + " *" + gift.num.ToString(CultureInfo.InvariantCulture), ColorConfig.GetColorStr(row.Quality))
                : "";
            text.Append(UILabel.Escape(draws[i].nick ?? "")).Append(" 手气正佳获得 ").Append(prize).Append('\n');
        }
        return text.ToString();
    }

    /// <summary>Spins once at once, or asks before spinning as often as the coins allow, at most twenty.</summary>
    public void BeginRoll(int n)
    {
        AudioManager.PlayButtonSound();
        long coins = Coins();
        if (coins <= 0)
        {
            StateHooks.Alerts.ShowToast(NoCoin);
            return;
        }
        if (n != Batch)
        {
            Spin(n);
            return;
        }
        int times = (int)Math.Min(coins, Batch);
        Alert.Show(AskBatch(times), "", YesNo, null, detail =>
        {
            if (detail == Alert.YES) Spin(times);
        });
    }

    public static string AskBatch(int times) => "是否使用" + times + "个帮派币抽奖" + times + "次？";

    void Spin(int n)
    {
        if (mRollPlate == null) return;
        var swell = TweenScale.Begin(mRollPlate, SwellSeconds, new Vector3(SwellScale, SwellScale, 1));
        swell.method = EaseMethod.EaseOut;
        swell.onFinished.Add(() =>
        {
            mBoxColider?.SetActive(true);
            var shrink = TweenScale.Begin(mRollPlate, ShrinkSeconds, Vector3.One);
            shrink.method = EaseMethod.EaseIn;
            shrink.onFinished.Add(() => mModel?.DoRollLuckyPlate(n), oneShot: true);
        }, oneShot: true);
    }

    /// <summary>The pointer's turn to a slot: two full rounds clockwise, then 36 degrees a slot.</summary>
    public static float SlotTurn(int index) => -(36 * index + 720);

    /// <summary>The prizes of the won ids and the index of the last slot found; ids without a slot add nothing.</summary>
    public static (List<ResourceValue> Prizes, int Index) Won(IReadOnlyList<FamilyBpDrawListVO> slots, IEnumerable<int> ids)
    {
        var prizes = new List<ResourceValue>();
        int index = 0;
        foreach (var id in ids)
        {
            int at = -1;
            for (int i = 0; i < slots.Count && at < 0; i++)
                if (slots[i].id == id) at = i;
            if (at < 0) continue;
            if (slots[at].gift is { } gift) prizes.Add(gift);
            index = at;
        }
        return (prizes, index);
    }

    void OnSpun(object? data)
    {
        if (mModel == null || mPointer == null) return;
        var (prizes, index) = Won(mModel.Data.drawlist, data as IEnumerable<int> ?? []);
        mPointer.LocalRotation = 0;
        var turn = TweenRotation.Begin(mPointer, TurnSeconds, SlotTurn(index));
        turn.from = 0;
        turn.method = EaseMethod.EaseOut;
        turn.onFinished.Add(() =>
        {
            RewardPopup.Show(prizes, null, "", RewardDepth, 0, RewardButton);
            mBoxColider?.SetActive(false);
            Refresh();
        }, oneShot: true);
    }

    void OnRefused(object? data) => mBoxColider?.SetActive(false);
}
