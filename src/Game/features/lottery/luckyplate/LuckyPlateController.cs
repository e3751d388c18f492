/*
 * Runs the wheel page as a loop of request, reply and redraw. Start builds the slot cells,
 * subscribes to the model and asks for the page; the reply makes Redraw show the selected tier
 * from the model's stored data. A click on the plate plays a short bounce and then sends the roll,
 * whose reply turns the pointer, shows the reward and asks for the page again. The selected tier
 * and the activity id are shared by these steps, and a tier switch redraws from the last reply
 * without a new request.
 */
using System.Globalization;
using System.Numerics;
using Platform.Engine;
using Platform.UI;
using Platform.UI.Tweening;

namespace Game;

/// <summary>
/// The lucky wheel page ("LuckyPlate", hub rows 24 and 51-54 "幸运转盘"): three tiers (bronze, gold, diamond), each
/// opened by the day's recharge and granting spins; a spin turns the pointer two full turns and on to the slot the
/// server chose, then pays it. The page sends spins without checks of its own: the server refuses what is not allowed.
/// </summary>
public class LuckyPlateController : Controller
{
    public const string Module = "LuckyPlate";
    public const int Slots = 10;
    public const float TurnTime = 5;
    static readonly string[] SlotPlaces = ["0,190", "105,145", "165,60", "165,-45", "105,-145", "0,-160", "-105,-145", "-165,-45", "-165,60", "-105,145"];
    static readonly string[] mTypes = ["青铜", "黄金", "钻石"];
    static readonly string[] mTypesColor = ["[2E8B57]", "[FFD700]", "[5CACEE]"];
    static readonly string[] Plates = ["Green_Plate", "Gold_Plate", "Diamond_Plate"];

    ILuckyPlateModel? mModel;
    /// <summary>
    /// Zero-based index into the tier names, colours, plates, buttons and the reply's tier list, so
    /// the page opens on diamond. The roll request sends it plus one: 2 goes out as ltype 3.
    /// </summary>
    int mNowType = 2;
    int activity_id;
    /// <summary>
    /// Runs parallel to mGoods: the same index gives a slot's renderer here and its node there, so
    /// both must be added to together.
    /// </summary>
    readonly List<UIGoodsItemRenderer> mGoodItemRenderers = [];
    readonly List<Node> mGoods = [];
    UILabel? mActivityTime, mDesc, mTimes, mBegin;
    UIButton? mRecharge;
    readonly UIButton?[] mTierButtons = new UIButton?[3];
    Node? mLuckPlate, mPointer, mBackground, mBlocker;
    UISprite? mRollPlate;

    public int NowType => mNowType;
    public IReadOnlyList<UIGoodsItemRenderer> Cells => mGoodItemRenderers;
    public UILabel? Desc => mDesc;
    public UILabel? Times => mTimes;
    public UISprite? RollPlate => mRollPlate;
    public Node? Pointer => mPointer;
    public Node? Blocker => mBlocker;

    /// <summary>Slot <paramref name="i"/>'s place around the wheel, clockwise from the top.</summary>
    public static Vector3 SlotPlace(int i)
    {
        // The invariant culture keeps the minus signs readable whatever the device's number
        // format.
        var parts = SlotPlaces[i].Split(',');
        return new Vector3(int.Parse(parts[0], CultureInfo.InvariantCulture), int.Parse(parts[1], CultureInfo.InvariantCulture), 0);
    }

    /// <summary>The pointer's end rotation for the won slot: two clockwise turns, then 36 degrees a slot.</summary>
    public static float TurnAngle(int inkey) => -(720 + 36 * inkey);

    protected override void Start()
    {
        mActivityTime = OndraHelper.GetLabel(this, "Level/ActivityTime");
        mDesc = OndraHelper.GetLabel(this, "Level/Description/Desc");
        mRecharge = OndraHelper.GetButton(this, "Level/Description/Recharge");
        mTierButtons[0] = OndraHelper.GetButton(this, "Level/GreenQuality");
        mTierButtons[1] = OndraHelper.GetButton(this, "Level/GoldQuality");
        mTierButtons[2] = OndraHelper.GetButton(this, "Level/DiamondQuality");
        mLuckPlate = OndraHelper.GetNode(this, "LuckPlate");
        mRollPlate = OndraHelper.GetSprite(this, "LuckPlate/RollPlate");
        mTimes = OndraHelper.GetLabel(this, "LuckPlate/RollPlate/Times");
        mBegin = OndraHelper.GetLabel(this, "LuckPlate/RollPlate/Begin");
        mPointer = OndraHelper.GetNode(this, "LuckPlate/Pointer");
        mBackground = OndraHelper.GetNode(this, "LuckPlate/Background");
        mBlocker = OndraHelper.GetNode(this, "BoxColloder");
        mActivityTime?.Text = "";
        mBlocker?.SetActive(false);
        var template = AssetManager.LoadAtControls(UIGoodsItemRenderer.TemplateName);
        for (int i = 0; i < Slots && mBackground != null; i++)
        {
            if (template?.Instantiate(mBackground) is not { } go) continue;
            go.LocalPosition = SlotPlace(i);
            go.LocalScale = new Vector3(0.8f, 0.8f, 1);
            // Cells stay hidden until Redraw finds a reward for them, so no empty frames show
            // before the first reply.
            go.SetActive(false);
            if (go.GetComponent<UIGoodsItemRenderer>() is { } cell)
            {
                cell.eventHandler = OnClickGoods;
                mGoodItemRenderers.Add(cell);
                mGoods.Add(go);
            }
        }
        if (mLuckPlate != null)
        {
            // Centres the wheel in the band that starts 373 below the top and ends 130 above the
            // bottom: a height of 1136 gives -316.5 - 373 = -689.5.
            mLuckPlate.LocalPosition = new Vector3(0, (Config.RealHeight - 373 - 130) * -0.5f - 373, 0);
            if (Config.Aspect > 0.7f) mLuckPlate.LocalScale = new Vector3(0.7f, 0.7f, 1);
        }
        activity_id = ModelManager.GetModel<MoreActivityModel>().selectID;
        mModel = (ILuckyPlateModel)ModelManager.GetModel(nameof(LuckyPlateModel))!;
        // The observers must be in place before Initialize below, or a reply that comes at once
        // would go unseen.
        mModel.AddObserver(LuckyPlateType.INIT_SUCCEED, OnInitSucceed);
        mModel.AddObserver(LuckyPlateType.ROLL_LUCKY_PLATE_SUCCEED, OnRollSucceed);
        Initialize();
        for (int t = 0; t < 3; t++)
        {
            // A copy for each pass: the lambdas would otherwise share the loop variable and all
            // see 3 once the loop has ended.
            int tier = t;
            mTierButtons[t]?.onClick.Add(() => ShowTier(tier));
        }
        mRecharge?.onClick.Add(OnClickRecharge);
        if (mRollPlate != null) UIEventListener.Get(mRollPlate.Node).onClick = _ => OnClickRoll();
        base.Start();
    }

    /// <summary>
    /// Asks for the page on opening, after a recharge and after a finished turn; the answer arrives
    /// through OnInitSucceed.
    /// </summary>
    void Initialize() => mModel?.DoInitialize(new ASObject { ["activity_id"] = activity_id });

    static void OnClickGoods(string type, object? data)
    {
        if (type == UIGoodsItemRenderer.ITEM_CLICK && data != null) UIGoodsItemRenderer.ShowItem(data);
    }

    public void OnInitSucceed(object? data) => Redraw();

    public void ShowTier(int tier)
    {
        AudioManager.PlayButtonSound();
        mNowType = tier;
        Redraw();
    }

    /// <summary>The tier's text: what the day's recharge still needs, or that it opened today's spin.</summary>
    public static string TierText(LuckyPlateItemValue tier, int t) => tier.score < tier.pmoney
        ? "[ff8400]当日累积充值[-][fff600]" + tier.pmoney + "[-][ff8400]元宝\n即可开启[-][00fefb]" + mTypes[t] + "[-][ff8400]档幸运转盘[-]\n累积: "
          + "[ff0000]" + tier.score + "[-]/" + "[00ff00]" + tier.pmoney + "[-]"
        : "[00FF00]本日已成功获得[-]\n[00FF00]" + "1" + "次[-]" + mTypesColor[t] + mTypes[t] + "[-][ff8400]档转盘次数[-]\n[ffffff]每日仅限一次[-]";

    void Redraw()
    {
        var tiers = mModel?.Data?.listInfo;
        // Leaves the page as it is until a reply holds the selected tier; a short list or a null
        // entry counts as no tier.
        if (tiers == null || mNowType >= tiers.Count || tiers[mNowType] is not { } tier) return;
        var rewards = tier.list ?? [];
        for (int i = 0; i < mGoodItemRenderers.Count; i++)
        {
            // Slots past the end of the reward list are hidden: with 8 rewards, cells 8 and 9 go
            // dark.
            bool has = i < rewards.Count && rewards[i] != null;
            if (has) mGoodItemRenderers[i].Data = rewards[i].ToValueByBID();
            mGoods[i].SetActive(has);
        }
        if (mBegin != null)
        {
            // With spins left the "Begin" label pulses between its size and 1.2 without end; with
            // none it is brought to normal size once.
            var pulse = TweenScale.Begin(mBegin.Node, 0.5f, tier.pnum < 1 ? Vector3.One : new Vector3(1.2f, 1.2f, 1));
            pulse.style = tier.pnum < 1 ? TweenStyle.Once : TweenStyle.PingPong;
            pulse.PlayForward();
        }
        // Grey only signals that no spin is left; the plate still takes clicks, and the server
        // decides on the roll.
        mRollPlate?.SpriteName = tier.pnum < 1 ? "Gray_Plate" : Plates[mNowType];
        for (int t = 0; t < 3; t++)
            if (mTierButtons[t]?.Node.GetComponent<UISprite>() is { } look) look.SpriteName = t == mNowType ? "Btn_Gold" : "Btn_Diamond";
        mTimes?.Text = "次数:" + tier.pnum;
        mDesc?.Text = TierText(tier, mNowType);
        if (mPointer != null)
        {
            // The turn's tween has to go before the reset, or it could write its own angle over
            // the 0 set next.
            mPointer.GetComponent<TweenRotation>()?.DestroyImmediate();
            mPointer.LocalRotation = 0;
        }
    }

    public void OnClickRoll()
    {
        if (mRollPlate == null) return;
        var plate = mRollPlate.Node;
        // The plate grows for 0.1 s, waits 0.1 s and shrinks for 0.05 s before the roll is sent,
        // about a quarter of a second after the click. The tier is read at that moment, not at the
        // click.
        var grow = TweenScale.Begin(plate, 0.1f, new Vector3(1.2f, 1.2f, 1));
        grow.method = EaseMethod.EaseOut;
        grow.onFinished.Add(() => UIDelayCall.Begin(plate, 0.1f, () =>
        {
            var back = TweenScale.Begin(plate, 0.05f, Vector3.One);
            back.method = EaseMethod.EaseIn;
            back.onFinished.Add(() => mModel?.DoRollLuckyPlate(new ASObject { ["ltype"] = mNowType + 1, ["activity_id"] = activity_id }), oneShot: true);
        }), oneShot: true);
    }

    public void OnRollSucceed(object? data)
    {
        if (data is not LuckyPlateRewardValue won || mPointer == null) return;
        // Shown for the whole turn and hidden again in the finish handler, whether or not a reward
        // came with the reply.
        mBlocker?.SetActive(true);
        mPointer.LocalRotation = 0;
        var turn = TweenRotation.Begin(mPointer, TurnTime, TurnAngle(won.inkey));
        // Starting from 0 makes the turn cover the full angle from TurnAngle, whatever slot the
        // pointer last stopped at.
        turn.from = 0;
        turn.method = EaseMethod.EaseOut;
        // The reward waits for the pointer to stop, so the popup does not give the result away.
        // The new page request then updates the spins left, and its redraw puts the pointer back
        // to the top.
        turn.onFinished.Add(() =>
        {
            if (won.rewardinfo != null)
                RewardPopup.Show([won.rewardinfo], null, RewardPopup.DefaultTitle, RewardPopup.DefaultDepth, 0, RewardPopup.DefaultButton);
            mBlocker?.SetActive(false);
            Initialize();
        }, oneShot: true);
    }

    public void OnClickRecharge()
    {
        AudioManager.PlayButtonSound();
        // The page is asked for again from the popup's callback, since a recharge can raise the
        // day's score enough to open a tier.
        RechargePopup.Show(1, _ => Initialize());
    }

    protected override void OnDestroy()
    {
        // The model can outlive the page, so both observers are removed. Setting the field to null
        // also turns a roll or refresh still waiting on a tween into a no-op, as those calls go
        // through mModel?.
        if (mModel != null)
        {
            mModel.RemoveObserver(LuckyPlateType.INIT_SUCCEED, OnInitSucceed);
            mModel.RemoveObserver(LuckyPlateType.ROLL_LUCKY_PLATE_SUCCEED, OnRollSucceed);
            mModel = null;
        }
        base.OnDestroy();
    }
}
