/*
 * Runs the favour screen from binding to teardown; the gift replies are handled in the other half
 * of the partial class. Start fetches the models, registers the observers, binds and lays out the
 * nodes, then creates a single figure cell. From there the wrapping list drives the drawing:
 * OnBindFigure fills the cell with the model's hero, and OnCentring draws the experience, the
 * chance text and the stage list from that cell's record. OnCheckHero and a gift's reply reach the
 * same drawing by setting the cell's record and calling OnCentring themselves. The record in the
 * centred cell is therefore the state that gifts, drawing and stage marks all read.
 */
using System.Globalization;
using System.Numerics;
using Platform.Engine;
using Platform.UI;
using Platform.UI.Tweening;

namespace Game;

/// <summary>
/// The favour screen (module "DaoHeng"): one hero's full figure with its favour level, the experience bar, the
/// chance of a direct level-up, the sliding list of favour stages and the foods held. The hero shown first is the
/// favour model's <see cref="DaoHengModel.HeroTid"/>; the hero list ("BtnPnl/BtnShenmo") shows another owned
/// favour hero, which then becomes the model's hero, so that gifts feed the hero the screen shows.
/// </summary>
public partial class DaoHengController : Controller
{
    public const string Module = ModuleName.DaoHeng;
    const string BodyTemplate = "DaoHengBodyItemRenderer", StageTemplate = "DaoHengNatureItemRenderer";
    /// <summary>
    /// RowHeight is the height of one stage line used in the scroll arithmetic. NatureOpenBelow
    /// splits the stage panel's two resting places, which lie NatureSlide apart: at an x below 201
    /// the panel counts as open, from 201 on as closed.
    /// </summary>
    const int RowHeight = 40, NatureSlide = 240, NatureOpenBelow = 201, StageSpring = 8;
    const string NeedText = "[ffffff]好感度越高，赠礼时直接升级的几率越大，当前几率：[00ff00]";

    /// <summary>
    /// Null until Start has run, which is why OnDestroy tests it before removing observers.
    /// </summary>
    DaoHengModel mDaoHengModel = null!;
    GlobalModel mGlobalModel = null!;
    /// <summary>
    /// The favour records of the owned heroes, taken once in Start. OnBindFigure writes the hero's
    /// current level and experience into them, so a record is up to date only after its hero was
    /// bound.
    /// </summary>
    List<DaoHengHeroValue> mData = [];
    /// <summary>
    /// The favour stages of the heroes, filled by DaoHengStages.Prepare in Start and looked up by
    /// hero_id through DaoHengStages.Of.
    /// </summary>
    ASObject mArrList = new();

    /// <summary>A copy keeps one of its own: the template's is every copy's otherwise.</summary>
    protected override void OnCloned(Component original, CloneMap map) => mArrList = new();
    string[] mNeedExp = [];
    /// <summary>
    /// The food named in the last single gift request. OnEatFood uses it to update the list when
    /// the reply comes, then sets it back to 0.
    /// </summary>
    int mFoodId;
    /// <summary>
    /// The cell centred last, null before the first centring. Gifts take their hero from its
    /// record, so food taps and the confirmed gift of all foods do nothing while it is null or has
    /// no record.
    /// </summary>
    DaoHengBodyItemRendererController? mCenterRender;
    /// <summary>
    /// The cell made by CreateFigure. OnCheckHero falls back to it when a hero is chosen before
    /// anything was centred.
    /// </summary>
    DaoHengBodyItemRendererController? mFigure;
    /// <summary>
    /// Set near the end of Start. Until then OnCentring ignores the list's callbacks, because the
    /// stages and records it needs may not be loaded.
    /// </summary>
    bool mIsInit;

    UITexture? mBackground;
    Node? mHeroBody, mEffects, mBaoji, mImgBaoji, mBottom, mButton;
    UIAnimation? mEffect;
    UIWrapContent? mHeroList;
    UILabel? mLabelExp, mLabelDesc, mNatureDesc;
    UISprite? mProgressBg, mProgress;
    UIListContent? mItemList;
    Node? mFoodCell;
    UIButton? mBtnEatAll;
    Node? mNatureCanvas;
    UISprite? mNatureBtn;
    UIPanel? mNaturePanel;
    UIListContent? mStageList;
    Node? mStageCell;
    DaoHengHeroPanelController? mHeroPanel;
    ListCollection mStages = new();

    public DaoHengBodyItemRendererController? CenterRender => mCenterRender;
    public IReadOnlyList<DaoHengFoodItemRendererController> FoodCells => DaoHengFoods.Cells(mItemList);
    public int FoodId => mFoodId;
    public ListCollection Stages => mStages;

    protected override void Start()
    {
        mDaoHengModel = ModelManager.GetModel<DaoHengModel>();
        mGlobalModel = ModelManager.GetModel<GlobalModel>();
        // The reply is announced as OPEN_DAOHENG_LIST_RESULT, on which OnFoodList fills the foods
        // and switches between the gift button and the shop hint.
        mDaoHengModel.DoOpenDaohengListRequest();
        mDaoHengModel.AddObserver(DaoHengEventType.CHECK_DAOHENG_HERO, OnCheckHero);
        mDaoHengModel.AddObserver(DaoHengEventType.OPEN_DAOHENG_LIST_RESULT, OnFoodList);
        mDaoHengModel.AddObserver(DaoHengEventType.EET_FOOD_RESULT, OnEatFood);
        mDaoHengModel.AddObserver(DaoHengEventType.EAT_ALL_FOOD_RESULT, OnEatAllFood);
        Bind();
        Layout();
        mEffect?.Node.SetActive(false);
        OndraHelper.GetNode(this, "DaoHengCanvas/NatureCanvas/Btn/Sprite")?.SetActive(false);
        mImgBaoji?.SetActive(false);
        // Instantiated without a parent, so it does not go away with the screen's nodes; OnDestroy
        // has to destroy it.
        mStageCell = ListCells.FitIntoRow(AssetManager.LoadAtModule(StageTemplate, Module)?.Instantiate(), grid: false);
        mStageList?.ItemRenderer = mStageCell;
        mFoodCell = DaoHengFoods.Prepare(mItemList, OnFoodEvent);
        OndraHelper.GetLabel(this, "DaoHengCanvas/Bottom/Button/Label")?.Text = "[003884]可前往商店购买食品，或前往竞技场兑换食品";
        // The stages and the owned records must be in place before the figure is bound and
        // centred, since both callbacks look them up.
        mArrList = DaoHengStages.Prepare();
        mData = mDaoHengModel.GetHaveHero();
        SubUserInfoController.Show(OndraHelper.GetNode(this, "Border") ?? Node, 60, -20, SubUserInfoType.Normal, 0, 0, 0);
        CreateFigure();
        mIsInit = true;
        // The centring component starts after this screen and centres the figure, which draws it.
        base.Start();
    }

    void Bind()
    {
        mBackground = OndraHelper.Get<UITexture>(this, "Background");
        mHeroBody = OndraHelper.GetNode(this, "DaoHengCanvas/HeroBody");
        mHeroList = OndraHelper.Get<UIWrapContent>(this, "DaoHengCanvas/HeroBody/HeroList");
        mEffects = OndraHelper.GetNode(this, "DaoHengCanvas/Effects");
        mEffect = OndraHelper.Get<UIAnimation>(this, "DaoHengCanvas/Effects/Effects");
        mBaoji = OndraHelper.GetNode(this, "DaoHengCanvas/Baoji");
        mImgBaoji = OndraHelper.GetNode(this, "DaoHengCanvas/Baoji/ImgBaoji");
        mBottom = OndraHelper.GetNode(this, "DaoHengCanvas/Bottom");
        mLabelExp = OndraHelper.GetLabel(this, "DaoHengCanvas/Bottom/LabelExp");
        mProgressBg = OndraHelper.GetSprite(this, "DaoHengCanvas/Bottom/LabelExp/ProgressBg");
        mProgress = OndraHelper.GetSprite(this, "DaoHengCanvas/Bottom/LabelExp/ProgressBg/Progress");
        mLabelDesc = OndraHelper.GetLabel(this, "DaoHengCanvas/Bottom/LabelDesc");
        mItemList = OndraHelper.Get<UIListContent>(this, "DaoHengCanvas/Bottom/Scrollview/ItemList");
        mBtnEatAll = OndraHelper.GetButton(this, "DaoHengCanvas/Bottom/BtnEatAll");
        mButton = OndraHelper.GetNode(this, "DaoHengCanvas/Bottom/Button");
        mNatureCanvas = OndraHelper.GetNode(this, "DaoHengCanvas/NatureCanvas");
        mNatureDesc = OndraHelper.GetLabel(this, "DaoHengCanvas/NatureCanvas/LabelDesc");
        mNatureBtn = OndraHelper.GetSprite(this, "DaoHengCanvas/NatureCanvas/Btn");
        mNaturePanel = OndraHelper.Get<UIPanel>(this, "DaoHengCanvas/NatureCanvas/NaturePanel");
        mStageList = OndraHelper.Get<UIListContent>(this, "DaoHengCanvas/NatureCanvas/NaturePanel/Grid");
        mHeroPanel = OndraHelper.Get<DaoHengHeroPanelController>(this, "DaoHengHeroPanel");
        mBtnEatAll?.onClick.Add(OnClickEatAll);
        OndraHelper.GetButton(this, "DaoHengCanvas/Bottom/Button/BtnShop")?.onClick.Add(OnClickShop);
        OndraHelper.GetButton(this, "DaoHengCanvas/Bottom/Button/BtnArena")?.onClick.Add(OnClickArena);
        OndraHelper.GetButton(this, "BtnPnl/BtnShenmo")?.onClick.Add(OnClickHeroList);
        OndraHelper.GetButton(this, "DaoHengCanvas/NatureCanvas/Btn")?.onClick.Add(ToggleNature);
        OndraHelper.GetButton(this, "Border/ReturnBtn")?.onClick.Add(OnClickClose);
        mHeroPanel?.Node.SetActive(false);
    }

    void Layout()
    {
        // A whole number on purpose of the divisions below: the offsets for the bottom bar and the
        // figure use integer halves, the background an exact one.
        var height = (int)Config.RealHeight;
        mBackground?.SetDimensions(mBackground.Width, Math.Max(960, height));
        Place(mBackground?.Node, -(height / 2f));
        // The bottom bar drops a further 100 on screens taller than 965. A height of 960 gives
        // -300 - 480 - 30 = -810, a height of 1136 gives -400 - 568 - 30 = -998.
        Place(mBottom, (height > 965 ? -400 : -300) + -height / 2 - 30);
        Place(mHeroBody, -height / 2 + 100);
        // The level effect and the direct level-up mark are laid over the figure, so they copy its
        // position after it has been placed; without a figure node they stay where the template
        // has them.
        if (mHeroBody == null) return;
        if (mEffects != null)
        {
            mEffects.LocalPosition = mHeroBody.LocalPosition;
            mEffects.LocalScale = new Vector3(2, 2, 1);
        }
        mBaoji?.LocalPosition = mHeroBody.LocalPosition;
    }

    static void Place(Node? node, float y)
    {
        if (node != null) node.LocalPosition = new Vector3(node.LocalPosition.X, y, node.LocalPosition.Z);
    }

    void CreateFigure()
    {
        if (mHeroList == null || AssetManager.LoadAtModule(BodyTemplate, Module)?.Instantiate(mHeroList.Node) is not { } cell) return;
        cell.LocalScale = Vector3.One;
        cell.LocalPosition = Vector3.Zero;
        mFigure = cell.GetComponent<DaoHengBodyItemRendererController>();
        // Both callbacks are attached before the list is sorted, so that a cell the list asks for
        // is filled by this screen.
        mHeroList.onInitializeItem = OnBindFigure;
        mHeroList.onCenter = OnCentring;
        mHeroList.SortBasedOnScrollMovement();
    }

    /// <summary>The wrapping list asks for the figure: the model's hero, with its level and experience, and what its
    /// level needs; nothing when that hero is not owned or has no favour record.</summary>
    void OnBindFigure(Node cell, int wrapIndex, int realIndex)
    {
        if (cell.GetComponent<DaoHengBodyItemRendererController>() is not { } render) return;
        // HeroTid names one owned copy, while favour records are found by hero_id, which several
        // copies can share. The copy is therefore resolved first.
        if (mGlobalModel.GetHeroByTID(mDaoHengModel.HeroTid) is not { } hero) return;
        if (mData.Find(r => r.hero_id == hero.hero_id) is not { } record) return;
        record.daoheng_lv = hero.daoheng_lv;
        record.now_exp = hero.now_exp;
        mNeedExp = DaoHengStages.NeedExp(hero.hero_id);
        // The need must be set before the record is handed to the cell, as DrawExperience reads it
        // from there; 0 is drawn as the maximum.
        record.need_exp = DaoHengStages.Experience(mNeedExp, hero.daoheng_lv);
        render.Data = record;
    }

    void OnCentring(Node cell)
    {
        if (!mIsInit) return;
        // A centred cell that is no figure only toggles the stage panel and leaves the shown hero
        // unchanged.
        if (cell.GetComponent<DaoHengBodyItemRendererController>() is not { } render)
        {
            ToggleNature();
            return;
        }
        mLabelExp?.Node.SetActive(true);
        mLabelDesc?.Node.SetActive(true);
        mCenterRender = render;
        if (render.Record is not { } record) return;
        mDaoHengModel.Game = record.hero_id;
        DrawExperience(record);
        mLabelDesc?.Text = NeedText + UILabel.Escape(record.baoji ?? "");
        var name = XmlModel.Get<XmlHero>(record.hero_id)?.name ?? "";
        mNatureDesc?.Text = name + "的属性加成";
        // Marked anew for the record's level each time, so stages unlocked by a gift show as such.
        // The scrolling below reads the is_on marks and has to come after this.
        mStages = new ListCollection(DaoHengStages.Mark(DaoHengStages.Of(mArrList, record.hero_id), record.daoheng_lv));
        mStageList?.DataProvider = mStages;
        ScrollToFirstLocked();
    }

    /// <summary>Experience against need; past the last configured level there is no need: "/Max" and a full bar.</summary>
    void DrawExperience(DaoHengHeroValue record)
    {
        var width = mProgressBg?.Width ?? 0;
        // This case also keeps the division below from dividing by zero.
        if (record.need_exp == 0)
        {
            mLabelExp?.Text = record.now_exp.ToString(CultureInfo.InvariantCulture) + "/Max";
            mProgress?.SetDimensions(width, mProgress.Height);
            return;
        }
        mLabelExp?.Text = record.now_exp + "/" + record.need_exp;
        // Integer arithmetic, multiplied before dividing so the fraction is not lost: 150 of 400
        // on a bar 300 wide gives 45000 / 400 = 112. The clamp keeps surplus experience from
        // drawing past the background.
        mProgress?.SetDimensions(Math.Clamp(record.now_exp * width / record.need_exp, 0, width), mProgress.Height);
    }

    void ScrollToFirstLocked()
    {
        var count = mStages.Count;
        for (var k = 0; k < count; k++)
            if (mStages[k] is DaoHengImprovement { is_on: false })
            {
                ScrollStages(count, k - 2);
                return;
            }
        if (count > 0) ScrollStages(count, count - 3);
        ToggleNature();
    }

    /// <summary>Springs the stage list so that line <paramref name="position"/> is at its top, never past its end.</summary>
    void ScrollStages(int count, int position)
    {
        if (mNaturePanel == null) return;
        // Negative positions, as when one of the first two lines is the locked one, count as the
        // top.
        var a = Math.Max(position, 0) * RowHeight;
        var height = (int)mNaturePanel.ClipRegion.W;
        // A list that fits the panel stays at its top rather than sinking to the panel's bottom.
        if (height >= count * RowHeight - a) a = Math.Max(0, count * RowHeight - height);
        var at = mNaturePanel.Node.LocalPosition;
        SpringPanel.Begin(mNaturePanel.Node, new Vector3(at.X, at.Y + a + mNaturePanel.ClipOffset.Y - 5, at.Z), StageSpring);
    }

    /// <summary>Slides the stage panel out to the right when it is in, back in otherwise.</summary>
    public void ToggleNature()
    {
        if (mNatureCanvas == null) return;
        var at = mNatureCanvas.LocalPosition;
        // Open or closed is read from the panel's position, with no flag kept. At x 240 it slides
        // by -240 to 0; at 0 it slides back to 240.
        var opening = at.X >= NatureOpenBelow;
        TweenPosition.Begin(mNatureCanvas, 0.3f, at + new Vector3(opening ? -NatureSlide : NatureSlide, 0, 0));
        if (mNatureBtn != null) mNatureBtn.SpriteName = opening ? "BtnNature_2" : "BtnNature_1";
        OndraHelper.GetNode(this, "DaoHengCanvas/NatureCanvas/Btn/Sprite")?.SetActive(false);
    }

    /// <summary>Another owned hero was chosen in the hero list: it becomes the model's hero (the lineup copy first),
    /// so that the next gift names and feeds it.</summary>
    void OnCheckHero(object? data)
    {
        if (data is not DaoHengHeroValue record) return;
        var copies = mGlobalModel.Heroes.FindAll(h => h.hero_id == record.hero_id);
        var hero = copies.Find(h => h.is_on == 2) ?? copies.FirstOrDefault();
        // Set before OnBindFigure is called below, which looks the hero up by this id. Without an
        // owned copy the model keeps its hero.
        if (hero != null) mDaoHengModel.HeroTid = hero.htid;
        if ((mCenterRender ?? mFigure) is { } render)
        {
            // The chosen record is shown even if OnBindFigure then returns early; otherwise that
            // call replaces it with the owned record carrying the hero's current level and
            // experience.
            render.Data = record;
            if (hero != null) OnBindFigure(render.Node, 0, 0);
            OnCentring(render.Node);
        }
        mHeroPanel?.Node.SetActive(false);
    }

    public void OnClickShop() => DaoHengFoods.OpenShop();

    public void OnClickArena()
    {
        AudioManager.PlayButtonSound();
        ModuleManager.Show(ModuleName.Arena);
        ModelManager.GetModel<ArenaModel>().ShowType = 2;
    }

    public void OnClickHeroList()
    {
        AudioManager.PlayButtonSound();
        if (mHeroPanel == null) return;
        mHeroPanel.Node.SetActive(true);
        mHeroPanel.Data = mDaoHengModel.DaoHengHeroVO;
    }

    /// <summary>The top bar's return: back to the training path the screen opens from.</summary>
    public void OnClickClose()
    {
        AudioManager.PlayButtonSound();
        ModuleManager.Show(ModuleName.Training);
    }

    protected override void OnDestroy()
    {
        if (mDaoHengModel != null)
        {
            mDaoHengModel.RemoveObserver(DaoHengEventType.CHECK_DAOHENG_HERO, OnCheckHero);
            mDaoHengModel.RemoveObserver(DaoHengEventType.OPEN_DAOHENG_LIST_RESULT, OnFoodList);
            mDaoHengModel.RemoveObserver(DaoHengEventType.EET_FOOD_RESULT, OnEatFood);
            mDaoHengModel.RemoveObserver(DaoHengEventType.EAT_ALL_FOOD_RESULT, OnEatAllFood);
        }
        // The effect's timer repeats and is held by the update manager, so it would go on calling
        // into the destroyed screen.
        UpdateManager.GetInstance().RemoveTimerHandler(EffectEnd);
        // The row templates are owned by this screen and are destroyed here by hand.
        mStageCell?.DestroyImmediate();
        mFoodCell?.DestroyImmediate();
        base.OnDestroy();
    }
}
