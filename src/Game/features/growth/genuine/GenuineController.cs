/*
 * Keeps one of three child panels active at a time and feeds each from a different source. Start
 * finds the panels, sends both requests, subscribes to their replies and builds the toggles; a
 * toggle that turns on runs its handler, which shows its panel and hands it data. The draw panel
 * takes the model's GenuineVO, the exchange panel a collection filled by the first offers reply,
 * and the store the global model's orb list. Awake must have run before, since Start and the
 * handlers read the models it fetches, and OnDestroy undoes the subscriptions.
 */
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// The "Genuine" screen: the draw panel "练气", the exchange panel "兑换" and the store "真气仓库" behind three
/// tabs; it opens on the tab the model's <see cref="GenuineModel.OpenType"/> names, once. It asks for the draw
/// state and the exchange offers when it starts; the return button goes back to the city.
/// </summary>
public class GenuineController : UIAutoCommitBehaviour
{
    public const int MinBackgroundHeight = 960;
    const int TabGroup = 1;
    static readonly string[] TabNames = ["练气", "兑换", "真气仓库"];

    UISprite? background;
    UIToggle? mTabGenuineGet, mTabGenuineShop, mTabGenuineBag;
    GenuineGetController? mGenuineGet;
    GenuineShopController? mGenuineShop;
    GenuineBagController? mGenuineBag;
    /// <summary>
    /// The exchange panel is handed this very collection, even while it is empty, so offers that
    /// arrive after the tab was opened still go into what it was given.
    /// </summary>
    readonly ListCollection mShopCollection = new();
    GlobalModel mGlobalModel = null!;
    GenuineModel mGenuineModel = null!;
    /// <summary>
    /// Set by the first offers reply, so that a repeated OPEN_CHANGE cannot add the offers to
    /// mShopCollection twice.
    /// </summary>
    bool mShopFilled;

    public ListCollection Offers => mShopCollection;

    protected override void Awake()
    {
        mGlobalModel = ModelManager.GetModel<GlobalModel>();
        mGenuineModel = ModelManager.GetModel<GenuineModel>();
        base.Awake();
    }

    protected override void Start()
    {
        background = OndraHelper.GetSprite(this, "Background");
        mGenuineGet = OndraHelper.Get<GenuineGetController>(this, "GenuineGet");
        mGenuineShop = OndraHelper.Get<GenuineShopController>(this, "GenuineShop");
        mGenuineBag = OndraHelper.Get<GenuineBagController>(this, "GenuineBag");
        int h = (int)Config.RealHeight;
        if (background != null)
        {
            // At a RealHeight of 800 the height is held at 960 while Y becomes -400; at 1136 they
            // are 1136 and -568.
            background.Height = Math.Max(h, MinBackgroundHeight);
            background.Node.LocalPosition = background.Node.LocalPosition with { Y = -h / 2f };
        }
        mGenuineModel.DoGetGenuineListRequest();
        mGenuineModel.DoOpenChangeEnergyRequest();
        mGenuineModel.AddObserver(GenuineEventType.OPEN_CHANGE, OnOpenChange);
        mGenuineModel.AddObserver(GenuineEventType.GET_LIST, OnGetList);
        mGenuineGet?.Node.SetActive(true);
        mGenuineShop?.Node.SetActive(false);
        mGenuineBag?.Node.SetActive(false);
        MakeTabs();
        // Needs the tabs made and switched off: 0, 1 and 2 pick a tab, and another number picks
        // none, which leaves the draw panel activated above. Resetting OpenType afterwards sends
        // the next opening to the draw tab unless it is set again.
        var open = mGenuineModel.OpenType switch { 0 => mTabGenuineGet, 1 => mTabGenuineShop, 2 => mTabGenuineBag, _ => null };
        if (open != null) open.value = true;
        mGenuineModel.OpenType = 0;
        OndraHelper.GetButton(this, "Border/ReturnBtn")?.onClick.Add(OnClickReturn);
        base.Start();
    }

    void MakeTabs()
    {
        var grid = OndraHelper.Get<UIGrid>(this, "Border/Tab");
        if (grid == null) return;
        var handlers = new Action[] { OnGenuineGet, OnGenuineShop, OnGenuineBag };
        var tabs = new UIToggle?[3];
        for (int i = 0; i < TabNames.Length; i++)
        {
            tabs[i] = ToggleTabController.Show(grid.Node, TabNames[i], TabGroup, 156, 66, false);
            tabs[i]?.onChange.Add(handlers[i]);
        }
        grid.Reposition();
        // Clears all three so that Start alone decides which one opens. The handlers test the
        // fields assigned below; one that ran before that would find null and do nothing.
        foreach (var tab in tabs) tab?.SetQuietly(false);
        (mTabGenuineGet, mTabGenuineShop, mTabGenuineBag) = (tabs[0], tabs[1], tabs[2]);
    }

    /// <summary>
    /// Passing a panel hides the other two; passing null, as when its child was not found, hides
    /// those that exist.
    /// </summary>
    void Show(Component? shown)
    {
        foreach (var panel in new Component?[] { mGenuineGet, mGenuineShop, mGenuineBag }) panel?.Node.SetActive(panel == shown);
    }

    void OnGenuineGet()
    {
        if (mTabGenuineGet is not { value: true }) return;
        Show(mGenuineGet);
        // While Invalidate is false the panel keeps what it holds, and OnGetList fills it when the
        // list reply comes.
        if (mGenuineModel.Invalidate && mGenuineGet != null) mGenuineGet.Data = mGenuineModel.GenuineVO;
    }

    void OnGenuineShop()
    {
        if (mTabGenuineShop is not { value: true }) return;
        Show(mGenuineShop);
        mGenuineShop?.Data = mShopCollection;
    }

    void OnGenuineBag()
    {
        if (mTabGenuineBag is not { value: true }) return;
        Show(mGenuineBag);
        mGenuineBag?.Data = mGlobalModel.Genuines;
    }

    void OnOpenChange(object? data)
    {
        if (data is not GenuineVO offers) return;
        // The offers are the screen's for as long as it is open; a later reply only refreshes the piece count.
        if (!mShopFilled)
        {
            mShopFilled = true;
            foreach (var offer in offers.listvo)
            {
                offer.item_type = 0;
                mShopCollection.Add(offer);
            }
        }
        ShowPieces(Node, mGenuineModel.Piece);
    }

    /// <summary>The top resource bar over a qi-orb view, with the pieces as its extra currency.</summary>
    public static void ShowPieces(Node over, int pieces) =>
        SubUserInfoController.Show(over, 60, -32, SubUserInfoType.Level, ResourceType.ResourceBid, GenuineModel.PieceResource, pieces);

    void OnGetList(object? data)
    {
        mGenuineGet?.Data = mGenuineModel.GenuineVO;
    }

    void OnClickReturn()
    {
        AudioManager.PlayButtonSound();
        ModuleManager.Show(ModuleName.Home);
    }

    protected override void OnDestroy()
    {
        // Must name the same methods as in Start; left subscribed, the model would go on calling a
        // destroyed screen.
        mGenuineModel.RemoveObserver(GenuineEventType.OPEN_CHANGE, OnOpenChange);
        mGenuineModel.RemoveObserver(GenuineEventType.GET_LIST, OnGetList);
        base.OnDestroy();
    }
}
