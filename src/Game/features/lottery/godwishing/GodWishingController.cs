/*
 * Routes five tabs to one kind of server request and decides which of two child views shows the
 * reply. Start asks for the wish list and subscribes to the model; after that a tab change only
 * records mType and asks again, and the views switch in OnGetGodList once the answer arrives. The
 * top bar is drawn separately by CommitData from the state held in the model, so wishes and claims
 * refresh it without a new list request. OnDestroy undoes the subscriptions made in Start.
 */
using System.Globalization;
using System.Numerics;
using Platform.UI;

namespace Game;

/// <summary>
/// The god-wishing page ("GodWishing", hub row 88 "神社许愿"): five tabs over the wish view and one list view, and a
/// top bar of the activity's four counters. It asks for the wish view's state at once; a tab asks for its list, the
/// first one only once the wish view has been shown (its first state is already on the way).
/// </summary>
public class GodWishingController : UIAutoCommitBehaviour
{
    public const string Module = "GodWishing";

    /// <summary>The list each tab asks for, in the toggles' child order.</summary>
    static readonly GodWishType[] TabTypes =
        [GodWishType.GodWishing, GodWishType.DayPay, GodWishType.DayConsume, GodWishType.DayScore, GodWishType.Exchange];

    /// <summary>The top bar's items: the two the state counts, then two from the bag.</summary>
    static readonly int[] TopItems = [GodWishingItems.Merit, GodWishingItems.Stone, GodWishingItems.Coin, GodWishingItems.Ticket];

    /// <summary>
    /// Events after which the bar's counts may differ. The model takes over a wish's new state, or
    /// a claim's new sx, before it raises them, so CommitData already reads the new numbers.
    /// </summary>
    static readonly string[] TopBarRedraws =
    [
        GodWishingEventType.PROC_WISH_SUCCEED, GodWishingEventType.DAY_WISH_PAY_SUCCEED, GodWishingEventType.DAY_WISH_CONSUME_SUCCEED,
        GodWishingEventType.REPLACE_WISH_SHOP_SUCCEED, GodWishingEventType.DAY_WISH_PROC_SUCCEED,
    ];

    GodWishingModel? mModel;
    GlobalModel? mGlobalModel;
    UIToggle?[] mToggles = [];
    GodWishingMainController? mGodWishingMainController;
    GodWishingOthersController? mGodWishingOthersController;
    UILabel? mLblItem1, mLblItem2, mLblItem3, mLblItem4;
    UISprite? mSprItemIcon1, mSprItemIcon2, mSprItemIcon3, mSprItemIcon4;
    GodWishType mType = GodWishType.GodWishing;
    bool mIsInit;

    public GodWishType Type => mType;
    public GodWishingMainController? MainView => mGodWishingMainController;
    public GodWishingOthersController? OthersView => mGodWishingOthersController;
    public IReadOnlyList<UIToggle?> Toggles => mToggles;
    public IReadOnlyList<UILabel?> ItemLabels => [mLblItem1, mLblItem2, mLblItem3, mLblItem4];
    public IReadOnlyList<UISprite?> ItemIcons => [mSprItemIcon1, mSprItemIcon2, mSprItemIcon3, mSprItemIcon4];

    protected override void Start()
    {
        (mLblItem1, mSprItemIcon1) = Slot(1);
        (mLblItem2, mSprItemIcon2) = Slot(2);
        (mLblItem3, mSprItemIcon3) = Slot(3);
        (mLblItem4, mSprItemIcon4) = Slot(4);
        var toggles = OndraHelper.GetNode(this, "Top/Toggles");
        // Only children that carry a UIToggle are kept, so a toggle's position in this array, not
        // its child index, is what pairs it with TabTypes. The template's toggles must follow the
        // order of that array.
        mToggles = toggles == null ? [] : [.. toggles.Children.Select(c => c.GetComponent<UIToggle>()).Where(t => t != null)];
        foreach (var toggle in mToggles) toggle!.onChange.Add(OnChangeToggle);
        mGodWishingMainController = OndraHelper.Get<GodWishingMainController>(this, "Center/MainView");
        mGodWishingOthersController = OndraHelper.Get<GodWishingOthersController>(this, "Center/OthersView");
        mModel = ModelManager.GetModel<GodWishingModel>();
        mModel.DoGetGodList(GodWishType.GodWishing);
        mModel.AddObserver(GodWishingEventType.GET_GOD_LIST_SUCCEED, OnGetGodList);
        foreach (var name in TopBarRedraws) mModel.AddObserver(name, OnRedrawTop);
        mGlobalModel = ModelManager.GetModel<GlobalModel>();
        mGlobalModel.AddObserver(GlobalEventType.UPDATE_DIRECT, OnRedrawTop);
        // Above this aspect the wish view is moved down and scaled, and the scale falls as the
        // aspect grows: with Aspect 0.75 and RealHeight 1280, y is -400 - (640 - 100) * 0.5 = -670
        // and the scale is 1.4 - 0.75 = 0.65.
        if (Config.Aspect > 0.564f && mGodWishingMainController != null)
        {
            var view = mGodWishingMainController.Node;
            view.LocalPosition = new Vector3(0, -400 - (Config.RealHeight * 0.5f - 100) * 0.5f, 0);
            float scale = 1.4f - Config.Aspect;
            view.LocalScale = new Vector3(scale, scale, 1);
        }
        base.Start();
    }

    (UILabel?, UISprite?) Slot(int n) =>
        (OndraHelper.GetLabel(this, "Top/Item" + n), OndraHelper.GetSprite(this, "Top/Item" + n + "/Icon"));

    /// <summary>Every toggle change lands here; a switch also announces the tab going off, which does nothing.</summary>
    public void OnChangeToggle()
    {
        if (UIToggle.current is { value: false }) return;
        foreach (var toggle in mToggles)
        {
            bool on = toggle!.value;
            OndraHelper.GetNode(toggle.Node, "LabelSelect")?.SetActive(on);
            OndraHelper.GetNode(toggle.Node, "LabelNormal")?.SetActive(!on);
        }
        int index = Array.FindIndex(mToggles, t => t is { value: true });
        // The index is -1 when no toggle is on, and a toggle beyond the length of TabTypes has no
        // list to ask for; both end here, after the labels have been switched.
        if (index < 0 || index >= TabTypes.Length) return;
        if (index == 0 && !mIsInit) return;
        // Set before the request goes out, because OnGetGodList picks the view by mType as it
        // stands when the reply arrives, not by anything in the reply.
        mType = TabTypes[index];
        mModel?.DoGetGodList(mType);
    }

    public void OnGetGodList(object? data)
    {
        if (data is not OpenGodWisherValue state) return;
        if (mType == GodWishType.GodWishing)
        {
            mGodWishingMainController?.Node.SetActive(true);
            mGodWishingMainController?.Data = state;
            mGodWishingOthersController?.Node.SetActive(false);
            mIsInit = true;
        }
        else
        {
            // The type goes in before Data, whose setter asks for the redraw that picks the list
            // and the cell template by that type. In the other order the state would be drawn as
            // the previous tab's list.
            mGodWishingOthersController?.Node.SetActive(true);
            mGodWishingOthersController?.GodWishType = mType;
            mGodWishingOthersController?.Data = state;
            mGodWishingMainController?.Node.SetActive(false);
        }
        // The list reply is not among TopBarRedraws, so the bar is refreshed from here.
        InvalidNow();
    }

    void OnRedrawTop(object? data) => InvalidNow();

    /// <summary>The top bar, once the model holds a state.</summary>
    protected override void CommitData()
    {
        if (mModel?.OpenGodWisherListValue is not { } state) return;
        // Must stay in the order of TopItems, since the loop pairs count i with icon i: sx with
        // Merit, xys with Stone, then the owned coins and tickets.
        int[] counts = [state.sx, state.xys, GodWishingItems.Owned(GodWishingItems.Coin), GodWishingItems.Owned(GodWishingItems.Ticket)];
        for (int i = 0; i < TopItems.Length; i++)
        {
            ItemLabels[i]?.Text = counts[i].ToString(CultureInfo.InvariantCulture);
            GodWishingViews.Icon(ItemIcons[i], TopItems[i]);
        }
    }

    protected override void OnDestroy()
    {
        foreach (var toggle in mToggles) toggle?.onChange.Remove(OnChangeToggle);
        // Null when the page is destroyed before Start has run. Otherwise the observers have to
        // go, since the model keeps living after the page and would call into a destroyed one.
        if (mModel != null)
        {
            mModel.RemoveObserver(GodWishingEventType.GET_GOD_LIST_SUCCEED, OnGetGodList);
            foreach (var name in TopBarRedraws) mModel.RemoveObserver(name, OnRedrawTop);
        }
        mGlobalModel?.RemoveObserver(GlobalEventType.UPDATE_DIRECT, OnRedrawTop);
        base.OnDestroy();
    }
}
