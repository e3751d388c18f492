/*
 * Runs the draw cycle: a button checks its price, sends a request through GenuineModel and locks
 * the three buttons; the reply returns as a START or CALL event, which adds the drawn orbs to the
 * grid, rearranges the balls and starts the flight whose end unlocks the buttons. Start must bind
 * the nodes before laying them out, and lay them out before measuring mPos. A whole list comes in
 * through Data and replaces the grid, while draws append to it. The count of summon items is read
 * once in Start and then lowered locally.
 */
using System.Globalization;
using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// The draw panel "练气": one draw or thirty for silver, the special summon of an orange orb for a summon item or
/// gold, the unworn orbs in a grid and the five quality balls with the draw star's quality in front. The buttons
/// stay off from a request until its failure or until the new orb has flown into the grid; every wait for an
/// effect ends when the effect does, or after a bounded time.
/// </summary>
public partial class GenuineGetController : UIAutoCommitBehaviour
{
    public const int SummonItem = 12085;
    /// <summary>
    /// A fixed sum, 12,000 for each of the thirty, whatever the star; the single draw's price
    /// follows the star's row instead.
    /// </summary>
    public const long ThirtyPrice = 360_000;
    public const string NoMoreAsk = "不再提示", GirlRestFrame = "girl00001";
    const float BallSeconds = 0.3f, FlySeconds = 0.4f;
    /// <summary>
    /// Indexed by a ball's distance from the front one, 0 to 4. X is stored positive, and
    /// ArrangeBalls negates it for the left side.
    /// </summary>
    static readonly (float X, float Y, float Scale)[] Placement = [(0, 0, 1f), (125, 10, 0.8f), (180, 25, 0.7f), (225, 50, 0.6f), (255, 80, 0.5f)];

    UIWidget? container;
    UIPanel? pnlGernuine;
    UIButton? btnSatrt, btnCall, mBtn10;
    Node? mGenuineBall;
    readonly List<GenuineBallController> mGenuineBalls = [];
    UILabel? lblGenuinePrice, lblCallPrice, mLblCall;
    Node? gernuineCrl;
    UISprite? mLine;
    UIListLayoutTiled? mGernuineContent;
    readonly ListCollection mGenuineCollection = new();
    GenuineModel mGenuineModel = null!;
    UIAnimation? mEffect;
    UISprite? mNewGen;
    UIAnimation? mNewGenEf;
    UISprite? mGirl;
    UIAnimation? mGirlEf;
    /// <summary>
    /// Summon items left. OnCallResult lowers it only when it is above zero, so a summon made
    /// without an item leaves it at zero.
    /// </summary>
    int mCallNum;
    /// <summary>
    /// The new orb's vertical offset from the grid, measured in Start; SetPos subtracts it to turn
    /// a row of the grid into a Y for the flying orb.
    /// </summary>
    float mPos;
    GenuineVO? mData;
    /// <summary>
    /// Number of orbs in the grid. SetPos derives the last row and column from it, so code that
    /// adds to mGenuineCollection must raise it as well, or the orb flies to the wrong cell.
    /// </summary>
    int mGenuineCout;

    public GenuineVO? Data
    {
        get => mData;
        set
        {
            mData = value;
            InvalidNow();
        }
    }

    public ListCollection Shown => mGenuineCollection;
    public int CallNum => mCallNum;
    public IReadOnlyList<GenuineBallController> Balls => mGenuineBalls;

    protected override void Awake()
    {
        mGenuineModel = ModelManager.GetModel<GenuineModel>();
        base.Awake();
    }

    protected override void Start()
    {
        Bind();
        Layout();
        mGenuineModel.AddObserver(GenuineEventType.START, OnStart);
        mGenuineModel.AddObserver(GenuineEventType.CALL, OnCallResult);
        mGenuineModel.AddObserver(GenuineEventType.BTN_RESULT, OnBtnResult);
        if (mGernuineContent != null)
        {
            mGernuineContent.ItemRenderer = GenuineItemRenderer.GridCell();
            mGernuineContent.DataProvider = mGenuineCollection;
        }
        btnSatrt?.onClick.Add(OnClickStart);
        btnCall?.onClick.Add(OnClickCall);
        mBtn10?.onClick.Add(OnClickStart10);
        MakeBalls();
        mGirlEf?.Pause();
        // Sums the local Y of each node from the new orb up to the controls and takes away those
        // of the panel and the grid, which gives the offset in the frame both chains share. It
        // must follow Layout, which moves the controls and the panel, and precede the scrolling
        // that SetPos does to the panel.
        mPos = Y(mNewGen?.Node) + Y(mGenuineBall) + Y(gernuineCrl) - (Y(pnlGernuine?.Node) + Y(mGernuineContent?.Node));
        // Having no such item counts as zero, which makes OnClickCall ask about gold unless the
        // model's status is nonzero.
        mCallNum = ModelManager.GetModel<GlobalModel>().GetDirectByID(SummonItem)?.num ?? 0;
        ShowCallCount();
        if (lblCallPrice != null && OndraHelper.GetSprite(lblCallPrice.Node, "Label/Sprite") is { } icon)
            icon.SpriteName = XmlModel.Get<XmlItemDirect>(SummonItem)?.head_icon ?? "";
        if (OndraHelper.GetSprite(this, "Bg") is { } bg && pnlGernuine != null)
        {
            bg.Node.LocalPosition = pnlGernuine.Node.LocalPosition;
            bg.Height = (int)pnlGernuine.ClipSize.Y + 10;
        }
        base.Start();
    }

    static float Y(Node? node) => node?.LocalPosition.Y ?? 0;

    void Bind()
    {
        container = OndraHelper.Get<UIWidget>(this, "Container");
        pnlGernuine = OndraHelper.Get<UIPanel>(this, "Panel");
        mGernuineContent = OndraHelper.Get<UIListLayoutTiled>(this, "Panel/Grid");
        gernuineCrl = OndraHelper.GetNode(this, "GenuineCtrl");
        btnSatrt = OndraHelper.GetButton(this, "GenuineCtrl/BtnGenuine");
        btnCall = OndraHelper.GetButton(this, "GenuineCtrl/BtnCall");
        mBtn10 = OndraHelper.GetButton(this, "GenuineCtrl/BtnGenuine10");
        mGenuineBall = OndraHelper.GetNode(this, "GenuineCtrl/Genuines");
        lblGenuinePrice = OndraHelper.GetLabel(this, "GenuineCtrl/BtnGenuine/Price");
        lblCallPrice = OndraHelper.GetLabel(this, "GenuineCtrl/BtnCall/Price");
        // Lies beneath the price label, so that label has to be looked up first; without it there
        // is no count to show.
        mLblCall = lblCallPrice == null ? null : OndraHelper.GetLabel(lblCallPrice.Node, "Label/Sprite/Label");
        mLine = OndraHelper.GetSprite(this, "Line");
        mEffect = OndraHelper.Get<UIAnimation>(this, "GenuineCtrl/Genuines/Sprite");
        mNewGen = OndraHelper.GetSprite(this, "GenuineCtrl/Genuines/New");
        mNewGenEf = OndraHelper.Get<UIAnimation>(this, "GenuineCtrl/Genuines/New");
        mGirl = OndraHelper.GetSprite(this, "GenuineCtrl/Bg/Bg");
        mGirlEf = OndraHelper.Get<UIAnimation>(this, "GenuineCtrl/Bg/Bg");
    }

    // The controls sit at the bottom, the grid fills half of what is left below the tabs.
    void Layout()
    {
        // With a height of 960, b is 660 and clip 285: the controls go to -854, the clip centre to
        // -142 (integer division) and the line to -453. The panel stands at -165, so its clip ends
        // near -450, just above the line.
        int h = (int)Config.RealHeight, b = h - 300, clip = b / 2 - 45;
        if (gernuineCrl != null) gernuineCrl.LocalPosition = gernuineCrl.LocalPosition with { Y = 136 - h - 30 };
        if (pnlGernuine != null)
        {
            pnlGernuine.ClipSize = pnlGernuine.ClipSize with { Y = clip };
            pnlGernuine.ClipCenter = pnlGernuine.ClipCenter with { Y = -clip / 2 };
            pnlGernuine.Node.LocalPosition = pnlGernuine.Node.LocalPosition with { Y = -165 };
        }
        if (container != null)
        {
            container.Height = h;
            if (pnlGernuine != null) container.Node.LocalPosition = pnlGernuine.Node.LocalPosition;
        }
        if (mLine != null) mLine.Node.LocalPosition = mLine.Node.LocalPosition with { Y = -(b / 2) - 123 };
    }

    void MakeBalls()
    {
        if (mGenuineBall == null || AssetManager.LoadAtModule(GenuineBallController.TemplateName, ModuleName.Genuine) is not { } template) return;
        // Balls are added in order of quality, so a ball's index is its quality minus one, which
        // ShowStar relies on; one skipped for lack of its component would shift those after it.
        for (int quality = 1; quality <= 5; quality++)
        {
            var node = template.Instantiate(mGenuineBall);
            node.LocalPosition = Vector3.Zero;
            node.LocalScale = Vector3.One;
            if (node.GetComponent<GenuineBallController>() is not { } ball) continue;
            ball.Data = "zhenqi_quality_" + quality;
            mGenuineBalls.Add(ball);
        }
    }

    protected override void CommitData()
    {
        // Assigning null to Data therefore leaves the grid, balls and prices as they were.
        if (mData == null) return;
        mGenuineCollection.Clear();
        foreach (var orb in mData.listvo)
        {
            (orb.check, orb.item_type, orb.shop) = (false, 0, 0);
            mGenuineCollection.Add(orb);
        }
        mGenuineCout = mData.listvo.Count;
        ShowStar(mData.cur_star);
        lblCallPrice?.Text = mData.gold.ToString();
    }

    void ShowStar(int star)
    {
        // A star without a row keeps the present balls and price. Qualities count from 1 and balls
        // from 0, so quality 3 puts ball 2 in front.
        if (XmlModel.Get<XmlZhenqiChoose>(star) is not { } row) return;
        ArrangeBalls(row.quality - 1);
        lblGenuinePrice?.Text = row.zhenqi_cost ?? "";
    }

    /// <summary>Puts ball <paramref name="front"/> in front; the balls before it go to the left, after it to the right.</summary>
    public void ArrangeBalls(int front)
    {
        for (int i = 0; i < mGenuineBalls.Count; i++)
        {
            // With front 2, balls 0 to 4 get distances 2, 1, 0, 1, 2 and X of -180, -125, 0, 125,
            // 180. Five balls with a front of 0 to 4 reach distance 4 at most; the cap keeps the
            // lookup inside Placement for a front beyond that.
            int d = Math.Min(Math.Abs(i - front), Placement.Length - 1);
            var (x, y, scale) = Placement[d];
            var node = mGenuineBalls[i].Node;
            TweenPosition.Begin(node, BallSeconds, new Vector3(i <= front ? -x : x, y, 0));
            TweenScale.Begin(node, BallSeconds, new Vector3(scale, scale, 1));
        }
    }

    void ShowCallCount() => mLblCall?.Text = "[ffff00]1[00ff00](拥有" + mCallNum + ")";

    /// <summary>The single draw's price as its label shows it; an unreadable price counts as none.</summary>
    long SinglePrice => long.TryParse(lblGenuinePrice?.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var price) ? price : 0;

    public void OnClickStart()
    {
        AudioManager.PlayButtonSound();
        Draw(1, SinglePrice);
    }

    public void OnClickStart10()
    {
        AudioManager.PlayButtonSound();
        Draw(30, ThirtyPrice);
    }

    void Draw(int num, long price)
    {
        // Silver equal to the price is enough. A refusal returns before the request, so the
        // buttons stay on; once a request is sent they go off, which keeps a second tap from
        // drawing again before the reply.
        if (GlobalModel.GetUser().silver < price)
        {
            ItemAlert.Show(ItemAlert.SILVER, 0);
            return;
        }
        mGenuineModel.DoStartGenuineRequest(new ASObject { ["num"] = num });
        SetButtons(false);
    }

    public void OnClickCall()
    {
        AudioManager.PlayButtonSound();
        // An item in hand or a nonzero status summons without asking. Otherwise nothing is sent
        // here: the question shows the gold price from the last list, or 0 before one came, and
        // OnCall sends the request on the answer.
        if (mCallNum > 0 || mGenuineModel.GenuineVO.status != 0)
        {
            mGenuineModel.DoCallGenuineRequest();
            SetButtons(false);
            return;
        }
        var alert = Alert.Show("是否花费" + (mData?.gold ?? 0) + "元宝特殊召唤橙色真气珠？", "", Alert.YES | Alert.NO, null, OnCall);
        if (alert == null) return;
        alert.LabelNo = NoMoreAsk;
        // The close control would answer as the no button, which here buys too: closing only closes.
        if (alert.closeButton?.GetComponent<UIButton>() is { } close)
        {
            close.ClickBinding = null;
            close.onClick.Clear();
            close.onClick.Add(() => alert.Close(0));
        }
    }

    public void OnCall(uint detail)
    {
        // NO is the button relabelled with NoMoreAsk and sends the quick-energy request instead of
        // the plain summon. Another answer, such as the 0 given on closing, sends nothing and must
        // leave the buttons on, since no reply would come to restore them.
        if (detail == Alert.YES) mGenuineModel.DoCallGenuineRequest();
        else if (detail == Alert.NO) mGenuineModel.DoQuickEnergyRequest();
        else return;
        SetButtons(false);
    }

    /// <summary>Whether the draw buttons take taps.</summary>
    public bool ButtonsOn => btnSatrt?.isEnabled ?? false;

    /// <summary>
    /// Switches the three together, which lets ButtonsOn judge by the start button alone. After a
    /// request they come back through Landed, through SetPos when a node it needs is missing, or
    /// through OnBtnResult on failure.
    /// </summary>
    void SetButtons(bool on)
    {
        foreach (var button in new[] { btnSatrt, btnCall, mBtn10 })
            if (button != null) button.isEnabled = on;
    }

    void OnBtnResult(object? data) => SetButtons(true);

    protected override void OnDestroy()
    {
        // Pairs with the three subscriptions in Start; an observer added there needs its removal
        // here, or the model would call into a destroyed panel.
        mGenuineModel.RemoveObserver(GenuineEventType.START, OnStart);
        mGenuineModel.RemoveObserver(GenuineEventType.CALL, OnCallResult);
        mGenuineModel.RemoveObserver(GenuineEventType.BTN_RESULT, OnBtnResult);
        base.OnDestroy();
    }
}
