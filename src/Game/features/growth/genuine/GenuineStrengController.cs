/*
 * Builds and runs the growth popup's frame: the single instance, node binding, layout, tabs and
 * closing. Show stores the orb, open type and handler on the instance; Start binds the nodes,
 * hooks up the events and adds the two other tab views hidden. CommitData and OnChangeToggle both
 * push mData into the header cell and the material list, then call CreateExp, which computes the
 * preview from the orbs checked in mGenuineCollection. A strengthen reply replaces mData and asks
 * for a redraw. Buttons, Hide and both tab views close through OnClickClose.
 */
using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// The growth popup of one qi orb, one at a time: the strengthen tab feeds other unworn orbs to it with the
/// experience and level preview, the advance tab (<see cref="GenuineSuccintController"/>) turns it into the next
/// quality and the smart tab (<see cref="GenuineSmartController"/>) lets the server strengthen it. Opening it first
/// returns to the city; closing it without a close handler opens the qi-orb screen on its store tab.
/// </summary>
public partial class GenuineStrengController : UIAutoCommitBehaviour
{
    public const string TemplateName = "GenuineStreng";
    public const string CannotAdvanceText = "该真气无法进阶";
    /// <summary>
    /// Shared by the three tab toggles so that they exclude one another. OnChangeToggle tests the
    /// strengthen toggle first, so if that one stayed on, the other tabs could not be reached.
    /// </summary>
    const int ToggleGroup = 62;

    static GenuineStrengController? mInstance;

    UITexture? background;
    UIWidget? container;
    Node? genuineContent;
    UIPanel? mPnlGernuine;
    UILabel? lblName, lblType, lblExp, lblLevel, lblExpTittle;
    UIButton? mBtnClose, mBtnCancel, mBtnAuto, mBtnStreng;
    UIGrid? pnlGrid;
    readonly List<UISprite> star = [];
    UIListLayoutTiled? mGernuineContent;
    /// <summary>
    /// The list's data provider, refilled in place and never replaced. It holds the same orb
    /// objects as mGenuines, so a check set through one is seen through the other.
    /// </summary>
    readonly ListCollection mGenuineCollection = new();
    GenuineModel mGenuineModel = null!;
    UILabel? mLblExp;
    UISprite? mProgressBg, mProgress, mProgressMore;
    GenuineValue? mData;
    /// <summary>
    /// The etids of the chosen materials, each followed by a comma: orbs 12 and 15 give "12,15,".
    /// </summary>
    string mStrStreng = "";
    UILabel? mAddLv, mAddAttrl;
    GenuineItemRenderer? mGenuine;
    /// <summary>
    /// The sorted unworn orbs before the developed one is left out; OnClickAuto therefore filters
    /// that orb itself.
    /// </summary>
    List<GenuineValue> mGenuines = [];
    GlobalModel mGlobalModel = null!;
    UIAnimation? mEffect;
    CloseEventHandler? mCloseHandler;
    /// <summary>
    /// The list panel's resting Y, computed by Layout. OnUpLevel scrolls the panel back to it after
    /// a strengthen reply.
    /// </summary>
    float mPosY;
    /// <summary>
    /// Counted again from 0 on each CreateExp run. HasRoom adds it to the orb's level to decide
    /// whether one more material may be checked.
    /// </summary>
    int mLvNum;
    UIToggle? mToggleStrength, mToggleSuccinct, mToggleSmart;
    GenuineSuccintController? mGenuineSuccintController;
    GenuineSmartController? mGenuineSmartController;
    int mOpenType = 1;

    /// <summary>
    /// Runs once, before the first instance or static member is used, so Hide is registered before
    /// a popup can exist.
    /// </summary>
    static GenuineStrengController() => GrowthPopups.Register(Hide);

    public static GenuineStrengController? Instance => PopupInstance.Live(mInstance);

    /// <summary>Opens the popup for <paramref name="value"/> on the strengthen tab (type 1) or the advance tab (type 2),
    /// or gives the open one the orb, type and handler; the handler, when given, receives 1 when the popup closes.</summary>
    public static GenuineStrengController? Show(GenuineValue value, CloseEventHandler? closeHandler, int type)
    {
        var popup = Instance;
        if (popup == null)
        {
            ModuleManager.Show(ModuleName.Home);
            popup = mInstance = PopupInstance.Create<GenuineStrengController>(() => AssetManager.LoadAtModule(TemplateName, ModuleName.Genuine), false, false);
            // On failure nothing is stored and the close handler is not called, so callers must
            // check for null.
            if (popup == null) return null;
        }
        popup.mData = value;
        popup.mOpenType = type;
        popup.InvalidNow();
        // Overwrites the handler even with null: showing another orb on an open popup drops the
        // earlier handler without calling it.
        popup.mCloseHandler = closeHandler;
        return popup;
    }

    /// <summary>Closes the open popup as its back button does.</summary>
    public static void Hide() => Instance?.OnClickClose();

    public GenuineValue? Data => mData;

    /// <summary>The material candidates as listed.</summary>
    public ListCollection Materials => mGenuineCollection;

    /// <summary>The levels the selected materials would give.</summary>
    public int LevelGain => mLvNum;

    /// <summary>
    /// The models are fetched here because Start, RebuildMaterials and OnDestroy use them without a
    /// null check.
    /// </summary>
    protected override void Awake()
    {
        mGenuineModel = ModelManager.GetModel<GenuineModel>();
        mGlobalModel = ModelManager.GetModel<GlobalModel>();
        base.Awake();
    }

    /// <summary>
    /// Bind must come first, since the steps after it read the fields it fills. The tab views are
    /// added before the open type is applied, because OnChangeToggle needs the advance view to
    /// exist when it switches to that tab.
    /// </summary>
    protected override void Start()
    {
        Bind();
        Layout();
        MakeHeaderCell();
        if (mGernuineContent != null)
        {
            mGernuineContent.ItemRenderer = GenuineItemRenderer.GridCell();
            mGernuineContent.EventHandler = OnCheckGenuine;
            mGernuineContent.DataProvider = mGenuineCollection;
        }
        mBtnClose?.onClick.Add(OnClickClose);
        mBtnStreng?.onClick.Add(OnClickStreng);
        mBtnCancel?.onClick.Add(OnClickCancel);
        mBtnAuto?.onClick.Add(OnClickAuto);
        mGenuineModel.AddObserver(GenuineEventType.UP_LEVEL, OnUpLevel);
        mAddLv?.Node.SetActive(false);
        mAddAttrl?.Node.SetActive(false);
        foreach (var toggle in new[] { mToggleStrength, mToggleSuccinct, mToggleSmart })
        {
            if (toggle == null) continue;
            toggle.group = ToggleGroup;
            toggle.onChange.Add(OnChangeToggle);
        }
        mGenuineSuccintController = AddView<GenuineSuccintController>(GenuineSuccintController.TemplateName);
        mGenuineSmartController = AddView<GenuineSmartController>(GenuineSmartController.TemplateName);
        if (mOpenType == 2)
        {
            // Strengthen goes off before advance goes on; otherwise OnChangeToggle would take its
            // first branch and stay on the strengthen tab.
            mToggleStrength?.SetQuietly(false);
            if (mToggleSuccinct != null) mToggleSuccinct.value = true;
        }
        SubUserInfoController.Show(Node, 60, (int)(Config.RealHeight * 0.5f) - 32, SubUserInfoType.Level, ResourceType.ResourceBid, GenuineModel.PieceResource, mGenuineModel.Piece);
        base.Start();
    }

    /// <summary>
    /// The paths must match the template's node names. The fields are nullable and their readers
    /// skip a missing part instead of failing.
    /// </summary>
    void Bind()
    {
        background = OndraHelper.Get<UITexture>(this, "Background");
        genuineContent = OndraHelper.GetNode(this, "GenuineContent");
        mPnlGernuine = OndraHelper.Get<UIPanel>(this, "GenuineList");
        container = OndraHelper.Get<UIWidget>(this, "GenuineList/Container");
        mGernuineContent = OndraHelper.Get<UIListLayoutTiled>(this, "GenuineList/Grid");
        lblName = OndraHelper.GetLabel(this, "GenuineContent/GenuineName");
        lblType = OndraHelper.GetLabel(this, "GenuineContent/GenuineType/LabelType");
        lblLevel = OndraHelper.GetLabel(this, "GenuineContent/GenuineLevel/LabelLevel");
        lblExp = OndraHelper.GetLabel(this, "GenuineContent/GenuineExp/LabelExp");
        lblExpTittle = OndraHelper.GetLabel(this, "GenuineContent/GenuineExp");
        mAddLv = OndraHelper.GetLabel(this, "GenuineContent/GenuineLevel/LabelLevel/Label");
        mAddAttrl = OndraHelper.GetLabel(this, "GenuineContent/GenuineExp/LabelExp/Label");
        mLblExp = OndraHelper.GetLabel(this, "GenuineContent/ExpPnl/LabelExp");
        mProgressBg = OndraHelper.GetSprite(this, "GenuineContent/ExpPnl/ProgressBg");
        mProgress = OndraHelper.GetSprite(this, "GenuineContent/ExpPnl/ProgressBg/Progress");
        mProgressMore = OndraHelper.GetSprite(this, "GenuineContent/ExpPnl/ProgressBg/ProgressMore");
        pnlGrid = OndraHelper.Get<UIGrid>(this, "GenuineContent/Panel");
        // Sprites are appended in child order to a list that is not cleared here, so Bind may run
        // only once per instance; a second run would list each star twice.
        if (pnlGrid != null)
            foreach (var child in pnlGrid.Node.Children)
                if (child.GetComponent<UISprite>() is { } sprite) star.Add(sprite);
        mEffect = OndraHelper.Get<UIAnimation>(this, "GenuineContent/GenuineBody/Sprite");
        mBtnClose = OndraHelper.GetButton(this, "Top/Back");
        mBtnCancel = OndraHelper.GetButton(this, "Button/BtnCancel");
        mBtnAuto = OndraHelper.GetButton(this, "Button/BtnAuto");
        mBtnStreng = OndraHelper.GetButton(this, "Button/BtnOk");
        mToggleStrength = OndraHelper.Get<UIToggle>(this, "Top/ToggleStreng");
        mToggleSuccinct = OndraHelper.Get<UIToggle>(this, "Top/ToggleSuccinct");
        mToggleSmart = OndraHelper.Get<UIToggle>(this, "Top/ToggleSmart");
    }

    // Every part is placed from the screen's height, the list taking what the header and the buttons leave.
    void Layout()
    {
        // With a height of 1136 the list is 546 high and starts at Y 108 (568 - 460), so it ends
        // at -438, just above LineBottom at -453 and the buttons at -518.
        int h = (int)Config.RealHeight, listHeight = h - 590;
        if (background != null) background.Node.LocalPosition = Vector3.Zero;
        Place("Top", h / 2 - 50);
        Place("Button", -(h / 2) + 50);
        Place("LinePnl", h / 2 - 483);
        // Relative to LinePnl, not to the screen: at height 1136 LinePnl sits at 85 and this line
        // at -537, which makes -452, one unit above LineBottom.
        Place("LinePnl/Line2", 599 - h);
        Place("LineBottom", -(h / 2) + 115);
        if (genuineContent != null) genuineContent.LocalPosition = genuineContent.LocalPosition with { Y = h / 2 - 50 - 130 };
        mPosY = h / 2 - 460;
        if (mPnlGernuine != null)
        {
            mPnlGernuine.ClipSize = mPnlGernuine.ClipSize with { Y = listHeight };
            // The clip area hangs down from the panel's origin: a height of 546 centred at -273
            // spans 0 to -546.
            mPnlGernuine.ClipCenter = mPnlGernuine.ClipCenter with { Y = -listHeight / 2 };
            mPnlGernuine.Node.LocalPosition = mPnlGernuine.Node.LocalPosition with { Y = mPosY };
        }
        if (container != null) container.Height = listHeight;
        if (OndraHelper.GetSprite(this, "ListBg") is { } listBg)
        {
            listBg.Height = listHeight;
            listBg.Node.LocalPosition = listBg.Node.LocalPosition with { Y = mPosY };
        }
        if (OndraHelper.GetSprite(this, "Bg") is { } bg)
        {
            bg.Height = h - 540;
            bg.Node.LocalPosition = bg.Node.LocalPosition with { Y = mPosY };
        }
    }

    void Place(string path, float y)
    {
        if (OndraHelper.GetNode(this, path) is { } node) node.LocalPosition = node.LocalPosition with { Y = y };
    }

    void MakeHeaderCell()
    {
        mGenuine = MakeOrbCell(OndraHelper.GetNode(this, "GenuineContent/GenuineBody"));
    }

    /// <summary>A display-only orb cell under <paramref name="parent"/> at (-50, 47): no name and no click area.</summary>
    public static GenuineItemRenderer? MakeOrbCell(Node? parent)
    {
        if (parent == null || AssetManager.LoadAtModule(GenuineItemRenderer.TemplateName, ModuleName.Genuine) is not { } template) return null;
        var node = template.Instantiate(parent);
        node.LocalPosition = new Vector3(-50, 47, 0);
        node.LocalScale = Vector3.One;
        var cell = node.GetComponent<GenuineItemRenderer>();
        cell?.NameLabel?.Node.SetActive(false);
        if (node.GetComponent<UIBoxCollider>() is { } area) area.Size = Vector2.Zero;
        return cell;
    }

    /// <summary>
    /// The view stays inactive until OnChangeToggle shows it. Both handlers ignore their arguments,
    /// so any event a view raises, cancel or view, closes the whole popup. Returns null when the
    /// template or its component is missing.
    /// </summary>
    T? AddView<T>(string template) where T : Component
    {
        var node = AssetManager.LoadAtModule(template, ModuleName.Genuine)?.Instantiate(Node);
        if (node == null) return null;
        node.SetActive(false);
        var view = node.GetComponent<T>();
        switch (view)
        {
            case GenuineSuccintController advance: advance.Handler = (_, _) => OnClickClose(); break;
            case GenuineSmartController smart: smart.Handler = (_, _) => OnClickClose(); break;
        }
        return view;
    }

    protected override void CommitData()
    {
        if (mData == null) return;
        // Clears every selection, so it has to precede CreateExp; the preview then starts from a
        // list with nothing checked.
        RebuildMaterials();
        var row = XmlModel.Get<XmlZhenqi>(mData.item_id);
        if (mGenuine != null) mGenuine.Data = mData;
        GenuineAlert.ShowStars(star, row?.quality ?? 0);
        pnlGrid?.Reposition();
        if (row != null) ShowHeader(row, mData, lblName, lblLevel, lblExp, lblType, lblExpTittle);
        CreateExp();
    }

    /// <summary>The orb's name, level, attribute, type and attribute title, as the growth views show them.</summary>
    public static void ShowHeader(XmlZhenqi row, GenuineValue orb, UILabel? name, UILabel? level, UILabel? attribute, UILabel? type, UILabel? title)
    {
        // The name is escaped before formatting; escaping the finished text would also escape the
        // markup added around it.
        name?.Text = ColorConfig.FormatText(UILabel.Escape(row.name ?? ""), GenuineModel.SetGenuineName(row.quality));
        level?.Text = "lv." + orb.level;
        attribute?.Text = GenuineAlert.SetBaseAttrl(row.base_attrl, orb.level);
        var kind = UILabel.Escape(row.minor_display ?? "");
        // Type 6 has a fixed text and type 8 a fixed title; the rest build both from
        // minor_display, so "X" gives "X型" and "X：".
        type?.Text = row.minor_type == 6 ? "元素型" : kind + "型";
        title?.Text = row.minor_type == 8 ? "用于兑换" : kind + "：";
    }

    /// <summary>The unworn orbs but the one developed, weakest first, none selected; a qi piece feeds on nothing.</summary>
    void RebuildMaterials()
    {
        mGenuines = mGlobalModel.GetBackupGenuines();
        mGenuines.Sort(GenuineStrengValueComparer.Instance);
        mGenuineCollection.Clear();
        // Returns after the clear, so a qi piece shows an empty list and not the previous orb's
        // candidates.
        if (mData == null || mData.item_id == GenuineModel.PieceItem) return;
        foreach (var orb in mGenuines)
        {
            if (orb.etid == mData.etid) continue;
            // Written to the shared orb objects, not to copies, so a choice made earlier is lost
            // on each rebuild.
            orb.item_type = 1;
            orb.check = false;
            mGenuineCollection.Add(orb);
        }
    }

    public void OnChangeToggle()
    {
        if (mData == null) return;
        var row = XmlModel.Get<XmlZhenqi>(mData.item_id);
        if (mToggleStrength?.value == true)
        {
            ShowStrengthenPart(true);
            mGenuineSuccintController?.Node.SetActive(false);
            mGenuineSmartController?.Node.SetActive(false);
            RebuildMaterials();
            if (mGenuine != null) mGenuine.Data = mData;
            CreateExp();
        }
        else if (mToggleSuccinct?.value == true)
        {
            // A missing row counts as not advanceable. This check comes before the smart view is
            // hidden, because that view's active state tells which tab the player came from and
            // must return to.
            if ((row?.quality_up ?? 0) < 1)
            {
                LabelAlert.Show(CannotAdvanceText, null);
                var back = mGenuineSmartController?.Node.ActiveSelf == true ? mToggleSmart : mToggleStrength;
                if (back != null) back.value = true;
                return;
            }
            mGenuineSmartController?.Node.SetActive(false);
            if (mGenuineSuccintController == null) return;
            ShowStrengthenPart(false);
            mGenuineSuccintController.Node.SetActive(true);
            // Until the view's Start has run, the setter merely stores the orb and Start draws it;
            // after that, setting it asks for a redraw directly.
            mGenuineSuccintController.Data = mData;
        }
        else if (mToggleSmart?.value == true)
        {
            mGenuineSuccintController?.Node.SetActive(false);
            if (mGenuineSmartController == null) return;
            ShowStrengthenPart(false);
            mGenuineSmartController.Data = mData;
            mGenuineSmartController.Node.SetActive(true);
        }
    }

    // The other tabs draw over the same place: the strengthen tab's parts step aside, so none of its cells takes a tap.
    void ShowStrengthenPart(bool shown)
    {
        foreach (var path in StrengthenParts) OndraHelper.GetNode(this, path)?.SetActive(shown);
    }

    /// <summary>
    /// "Top" is left out on purpose: it holds the tab toggles and the back button, which must stay
    /// usable on the other tabs.
    /// </summary>
    static readonly string[] StrengthenParts = ["GenuineContent", "GenuineList", "Button", "ListBg", "Bg", "LinePnl", "LineBottom"];

    public void OnClickClose()
    {
        AudioManager.PlayButtonSound();
        // Forgotten before the handler runs, so a handler that calls Show does not get this
        // closing popup back.
        PopupInstance.Forget(ref mInstance, this);
        if (mCloseHandler != null)
        {
            // The handler is called after the popup is removed and replaces the default ending:
            // the qi-orb screen is not opened in that case.
            var handler = mCloseHandler;
            PopupManager.RemovePopup(Node, true);
            handler(1);
            return;
        }
        mStrStreng = "";
        mLblExp?.Text = "";
        PopupManager.RemovePopup(Node, true);
        // Set before the module is shown, so the screen finds its tab choice when it opens.
        mGenuineModel.OpenType = 2;
        ModuleManager.Show(ModuleName.Genuine);
    }

    protected override void OnDestroy()
    {
        // Pairs with the AddObserver in Start; without it the model would keep calling OnUpLevel
        // on a destroyed popup. The instance is forgotten here too, for a popup destroyed without
        // passing through OnClickClose.
        mGenuineModel.RemoveObserver(GenuineEventType.UP_LEVEL, OnUpLevel);
        PopupInstance.Forget(ref mInstance, this);
        base.OnDestroy();
    }
}
