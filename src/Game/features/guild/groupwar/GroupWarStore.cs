/*
 * Runs a shop popup whose contents come from the shared model's events. Start places the parts,
 * builds the cells, registers the observers and only then asks for the offer, because the reply
 * handler OnStore fills cells that must already exist. OnStore serves both the first offer and a
 * refresh, and starts a one-step-per-tick countdown that asks for a new offer when it runs out. A
 * purchase goes from a cell's event to the model and returns through OnBought, which updates just
 * that cell and the jade label. OnDestroy undoes the observers and the timer.
 */
using System.Globalization;
using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// The guild war's merchant ("登天商人"): eight goods at a time for jade or gold, each once per offer, with free
/// refreshes counted down to the next and paid ones for 200 gold. The main screen and the awakening screen open it;
/// closing it tells the awakening model, so that screen redraws what was bought. The goods spread apart when the grid
/// is first laid out and slide home once, after the first offer arrives.
/// </summary>
public class GroupWarStore : UIScriptBehaviour
{
    public const string Template = "GroupWarStore";
    public const string Title = "登天商人";
    public const string RefreshTip = "使用[00FF00]200[-]元宝可以刷新一次";
    public const int Goods = 8;
    /// <summary>
    /// Used only to work out how many paid refreshes the player's gold covers; RefreshTip spells
    /// out the same 200, so the two must change together.
    /// </summary>
    const int PaidRefresh = 200;
    const float Spread = 150;
    const float mMoveTime = 0.2f;
    const float SlideDelay = 0.1f;
    const int JadeId = 99922;

    public UILabel? mLabelJingyuanValue, mLabelRefreshTime, mLabelRefreshTip, mlabelRefreshCountDown;
    public UIButton? mButtonRefresh, mBack;
    public UISprite? mGoodsBackground;
    public UIGrid? mGoodsGrid;
    public readonly List<UIGroupWarStoreItemRender> mItemRenders = [];
    /// <summary>
    /// Holds each cell node made, while mItemRenders holds only the renderers found on them; the
    /// animation walks this list and the goods data goes to the other.
    /// </summary>
    public readonly List<Node> mSecretStoreItemsGo = [];
    public int mCountDownTime;
    public bool mIsFirstOpen = true;
    /// <summary>
    /// True while mTick is registered with the update manager, which keeps StopTimer harmless when
    /// no countdown runs.
    /// </summary>
    bool mTicking;
    readonly VoidEventHandler mTick;
    readonly GroupWarModel mModel = ModelManager.GetModel<GroupWarModel>();

    /// <summary>
    /// The delegate is made here because a field initializer cannot refer to an instance method;
    /// the one object then serves for both adding and removing the timer.
    /// </summary>
    public GroupWarStore() => mTick = OnTick;

    protected override void Start()
    {
        mLabelJingyuanValue = OndraHelper.GetLabel(this, "TopInfo/JingyuanValue");
        mLabelRefreshTime = OndraHelper.GetLabel(this, "BottomInfo/RefreshTime");
        mLabelRefreshTip = OndraHelper.GetLabel(this, "BottomInfo/RefreshTip");
        mlabelRefreshCountDown = OndraHelper.GetLabel(this, "BottomInfo/RefreshCountDown");
        mButtonRefresh = OndraHelper.GetButton(this, "BottomInfo/Refresh");
        mBack = OndraHelper.GetButton(this, "Back");
        mGoodsBackground = OndraHelper.GetSprite(this, "GoodsBackground");
        mGoodsGrid = OndraHelper.Get<UIGrid>(this, "GoodsBackground/GoodsGrid");
        GroupWarViews.Text(OndraHelper.GetLabel(this, "TopInfo/Title"), Title);
        Layout();
        MakeCells();
        mButtonRefresh?.onClick.Add(OnClickRefresh);
        mBack?.onClick.Add(OnClickBack);
        mModel.AddObserver(GroupWarEventType.GET_STORE_SUCCEED, OnStore);
        mModel.AddObserver(GroupWarEventType.BUY_STORE_SUCCEED, OnBought);
        mModel.AddObserver(GroupWarEventType.REFRESH_STORE_SUCCEED, OnStore);
        mModel.DoStoreInit();
        base.Start();
    }

    /// <summary>The parts placed for the screen's height; a wide screen shrinks the goods frame and tightens the gap.</summary>
    void Layout()
    {
        float h = Config.RealHeight;
        bool wide = Config.Aspect > 0.7f;
        if (OndraHelper.GetSprite(this, "Background") is { } background)
        {
            // On a wide screen the height follows the width, so a width of 800 gives 1142.
            background.Height = (int)(wide ? Config.RealWidth / 0.7f : h);
            if (OndraHelper.GetSprite(this, "Overlay") is { } shade) shade.Height = background.Height;
        }
        float gap = wide ? -30 : 15;
        if (mGoodsBackground != null)
        {
            var frame = mGoodsBackground.Node;
            if (wide) frame.LocalScale = new Vector3(0.8f, 0.8f, 1);
            mGoodsBackground.Height = 549;
            frame.LocalPosition = new Vector3(0, h * -0.5f + 20, 0);
            if (OndraHelper.Get<UIPanel>(frame, "GoodsPanel") is { } panel)
            {
                panel.ClipSize = new Vector2(panel.ClipSize.X, 549 - 65);
                panel.Node.LocalPosition = new Vector3(0, -15, 0);
            }
            // Reads the frame's position and scale, so it must come after both are set. With a
            // height of 1136 the frame sits at -548: at scale 1 the top bar lands at -548 + 274.5
            // + 15 = -258.5, on a wide screen at -548 + 219.6 - 30 = -358.4.
            if (OndraHelper.GetNode(this, "TopInfo") is { } top)
                top.LocalPosition = new Vector3(0, frame.LocalPosition.Y + 549 * frame.LocalScale.Y / 2 + gap, 0);
        }
        if (OndraHelper.GetNode(this, "BottomInfo") is { } bottom) bottom.LocalPosition = new Vector3(0, -(h - 355), 0);
        ShowResourceBar();
    }

    void ShowResourceBar() => SubUserInfoController.Show(Node, 60, -32, SubUserInfoType.Level, 9, JadeId, GlobalModel.GetUser().godjade);

    void MakeCells()
    {
        if (mGoodsGrid == null) return;
        for (int i = 0; i < Goods; i++)
        {
            if (GroupWarViews.Make(UIGroupWarStoreItemRender.Template, mGoodsGrid.Node) is not { } node) break;
            node.SetActive(false);
            if (node.GetComponent<UIGroupWarStoreItemRender>() is { } cell)
            {
                cell.eventHandler = OnCellEvent;
                mItemRenders.Add(cell);
            }
            mSecretStoreItemsGo.Add(node);
        }
        // Hidden cells are not placed: the grid lays all eight out, then the opening spread shows them.
        mGoodsGrid.hideInactive = false;
        // Set before Reposition is called, so that this first layout already ends in the spread
        // that makes the cells visible.
        mGoodsGrid.onReposition = SpreadOut;
        mGoodsGrid.Reposition();
    }

    /// <summary>Each pair moves apart, the first to the left and the second to the right, and shows.</summary>
    void SpreadOut()
    {
        // Steps through whole pairs (0 and 1, 2 and 3, and so on); a last node without a partner
        // would stay hidden.
        for (int i = 0; i + 1 < mSecretStoreItemsGo.Count; i += 2)
        {
            Shift(mSecretStoreItemsGo[i], -Spread);
            Shift(mSecretStoreItemsGo[i + 1], Spread);
            mSecretStoreItemsGo[i].SetActive(true);
            mSecretStoreItemsGo[i + 1].SetActive(true);
        }
    }

    static void Shift(Node node, float x) => node.LocalPosition += new Vector3(x, 0, 0);

    void SlideHome()
    {
        for (int i = 0; i + 1 < mSecretStoreItemsGo.Count; i += 2)
        {
            Slide(mSecretStoreItemsGo[i], Spread);
            Slide(mSecretStoreItemsGo[i + 1], -Spread);
        }
    }

    /// <summary>
    /// The target is relative to where the node stands now, so it is right only once after a
    /// spread: a cell laid out at 100 and spread to -50 returns to 100, but a second call would
    /// carry it on to 250. mIsFirstOpen guards against that.
    /// </summary>
    static void Slide(Node node, float x) => TweenPosition.Begin(node, mMoveTime, node.LocalPosition + new Vector3(x, 0, 0));

    void OnStore(object? data)
    {
        if (data is not GroupWarStoreValue store) return;
        if (mIsFirstOpen)
        {
            mIsFirstOpen = false;
            UIDelayCall.Begin(Node, SlideDelay, SlideHome);
        }
        ShowJade();
        var user = GlobalModel.GetUser();
        // Without free refreshes the label shows how many paid ones the gold allows, for example 3
        // for 650 gold.
        GroupWarViews.Text(mLabelRefreshTime, store.fcount < 1
            ? "[FFFFFF]可元宝刷新[-][00FF00]" + (user.gold / PaidRefresh).ToString(CultureInfo.InvariantCulture) + "[-][FFFFFF]次[-]"
            : "可免费刷新[00FF00]" + store.fcount.ToString(CultureInfo.InvariantCulture) + "[-]次");
        GroupWarViews.Text(mLabelRefreshTip, RefreshTip);
        // The old timer is removed before a new one is added, so a refresh during a countdown does
        // not make it tick twice as fast. A time of zero or less starts nothing and leaves a
        // running countdown as it is.
        if (store.ctime > 0)
        {
            mCountDownTime = store.ctime;
            StopTimer();
            UpdateManager.GetInstance().AddTimerHandler(mTick, 1, -1);
            mTicking = true;
        }
        var goods = store.shopList ?? [];
        // Stops at the shorter of the two lists: surplus goods are not shown, and cells beyond a
        // short offer keep their earlier data.
        for (int i = 0; i < mItemRenders.Count && i < goods.Count; i++) mItemRenders[i].Data = goods[i];
    }

    void ShowJade() =>
        GroupWarViews.Text(mLabelJingyuanValue, "[FFFF00]" + GlobalModel.GetUser().godjade.ToString(CultureInfo.InvariantCulture) + "[-]");

    void OnTick()
    {
        GroupWarViews.Text(mlabelRefreshCountDown, "下次获得免费刷新时间：[00FF00]" + TimeHelper.GetString(mCountDownTime) + "[-]");
        mCountDownTime--;
        // Zero is still displayed before the count ends: a time of 3 shows 3, 2, 1, 0 and on that
        // fourth tick stops and asks again. The reply restarts the countdown through OnStore.
        if (mCountDownTime >= 0) return;
        StopTimer();
        mModel.DoStoreInit();
    }

    void StopTimer()
    {
        if (!mTicking) return;
        UpdateManager.GetInstance().RemoveTimerHandler(mTick);
        mTicking = false;
    }

    void OnCellEvent(string type, object? data)
    {
        if (type == UIGroupWarStoreItemRender.ClickBuy && data is SecretStoreItemValue goods) mModel.DoStoreBuy(goods.sid, goods.id);
    }

    void OnBought(object? data)
    {
        // The event carries the bought item's sid; the match is marked as owned in the cell's own
        // data and redrawn at once, without fetching the offer again.
        if (data is int sid && mItemRenders.Find(c => c.Data is SecretStoreItemValue g && g.sid == sid) is { } cell)
        {
            ((SecretStoreItemValue)cell.Data!).has = 1;
            cell.InvalidNow();
        }
        ShowJade();
    }

    public void OnClickRefresh()
    {
        AudioManager.PlayButtonSound();
        mModel.DoStoreRefresh();
    }

    public void OnClickBack()
    {
        ModelManager.GetModel(AwakeModelName)?.NotifyAnObserver(AwakeEventType.ON_CLOSE_STORE, null);
        Node.Destroy();
    }

    const string AwakeModelName = "AwakeModel";

    protected override void OnDestroy()
    {
        mModel.RemoveObserver(GroupWarEventType.GET_STORE_SUCCEED, OnStore);
        mModel.RemoveObserver(GroupWarEventType.BUY_STORE_SUCCEED, OnBought);
        mModel.RemoveObserver(GroupWarEventType.REFRESH_STORE_SUCCEED, OnStore);
        StopTimer();
        // The resource bar is not asked for again here: it hangs under the store, and the screen it was lent from
        // takes it back as the store goes.
        mIsFirstOpen = true;
    }

    /// <summary>
    /// Empty because the goods arrive through OnStore, not through this component's Data.
    /// </summary>
    protected override void CommitData() { }
}
