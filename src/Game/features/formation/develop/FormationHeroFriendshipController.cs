/*
 * Draws the favour state of the hero named by DaoHengModel.HeroTid and hosts the gift buttons.
 * Start subscribes, binds the views, lays them out and prepares the stage table; CommitData then
 * copies the hero's level and experience into the favour record and draws everything from the two.
 * The record in mBodyCell is the shared state: the chance text and the gift methods read it, and
 * gift replies replace it. The host must set HeroTid before Data, because the drawing follows
 * HeroTid and not the slot.
 */
using System.Globalization;
using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// The favour panel (template "HeroFriendship"): the favour hero cell, the experience bar with the gold price of
/// filling it, the chance of a direct level-up, the attribute stages with the reached ones marked, the bonus panel,
/// the power, the food cells and the gift buttons. The host sets the favour model's hero before the slot; every
/// gift goes through the favour model.
/// </summary>
public partial class FormationHeroFriendshipController : DevelopPanel
{
    public const string TemplateName = "HeroFriendship";
    public const string DaoHengModule = "DaoHeng";
    /// <summary>
    /// RowUnit is the height StageOffset counts for one stage row; FullBar is the bar's width once
    /// the highest level is reached.
    /// </summary>
    const int RowUnit = 40, FullBar = 316;
    const string ExchangeGate = "LockDemonTower";

    DaoHengModel mDaoHengModel = null!;
    /// <summary>
    /// The stage table of DaoHengStages, filled in Start; StagesOf picks one hero's stages from it
    /// by hero id.
    /// </summary>
    ASObject mArrList = new();

    /// <summary>A copy keeps one of its own: the template's is every copy's otherwise.</summary>
    protected override void OnCloned(Component original, CloneMap map) => mArrList = new();
    /// <summary>
    /// Experience needs by level for the hero shown, set in CommitData. Its length marks the level
    /// at which the bar counts as full, and ShowResult uses it to work out a gain.
    /// </summary>
    string[] mNeedExp = [];
    /// <summary>
    /// The single food whose reply is awaited, or 0 for none.
    /// </summary>
    int mFoodId;

    UITexture? mBackground;
    /// <summary>
    /// Its Record is the favour record the gift requests and the chance are based on; while it is
    /// null, gift taps send nothing.
    /// </summary>
    DaoHengBodyItemRendererController? mBodyCell;
    UISprite? mAwakeEffect;
    Node? mEffects;
    UIAnimation? mEffectAnimation;
    UILabel? mExpLabel;
    UISprite? mBarBg;
    UISprite? mBar;
    UILabel? mChance;
    UIListContent? mStageList;
    UILabel? mStageTitle;
    UIPanel? mStagePanel;
    UIListContent? mFoodGrid;
    Node? mFoodCell;
    Node? mCrit;
    Node? mButtonBar;
    Node? mEatAll;
    Node? mGold2;
    /// <summary>Where foods come from, shown in the empty gift row while no food is held.</summary>
    Node? mHint;
    UILabel? mGoldPrice;
    UILabel? mGold2Price;
    DaoHengHeroPanelController? mHeroList;
    DaohengNatureCanvas? mNature;
    Node? mBlocker;
    PowerLabel? mPower;
    Node? mStageCell;
    /// <summary>
    /// Replaced as a whole by DrawStages; ScrollStages and ShowResult read the is_on marks from it.
    /// </summary>
    ListCollection mStages = new();

    public TypeEventHandler? Handler { get => mHandler; set => mHandler = value; }

    public int FoodId => mFoodId;
    public IReadOnlyList<DaoHengFoodItemRendererController> FoodCells => DaoHengFoods.Cells(mFoodGrid);
    public ListCollection Stages => mStages;
    public DaoHengBodyItemRendererController? BodyCell => mBodyCell;

    protected override void Start()
    {
        mDaoHengModel = ModelManager.GetModel<DaoHengModel>();
        mDaoHengModel.DoOpenDaohengListRequest();
        mDaoHengModel.AddObserver(DaoHengEventType.OPEN_DAOHENG_LIST_RESULT, OnFoodList);
        mDaoHengModel.AddObserver(DaoHengEventType.EET_FOOD_RESULT, OnEatFood);
        mDaoHengModel.AddObserver(DaoHengEventType.EAT_ALL_FOOD_RESULT, OnEatAllFood);
        mDaoHengModel.AddObserver(DaoHengEventType.CHECK_DAOHENG_HERO, OnCheckHero);
        ModelManager.GetModel<GlobalModel>().AddObserver(GlobalEventType.UPDATE_USER_HERO_POWER, OnUpdateHeroPower);
        Bind();
        Layout();
        // Must be ready before base.Start(), which may draw at once and look up the hero's stages
        // here.
        mArrList = DaoHengStages.Prepare();
        base.Start();
    }

    /// <summary>
    /// A node the template lacks leaves its field null, and the drawing code skips it. The stage
    /// and food cells made here belong to the panel, which destroys them in OnDestroy.
    /// </summary>
    void Bind()
    {
        mBackground = OndraHelper.Get<UITexture>(this, "Background");
        mBodyCell = OndraHelper.Get<DaoHengBodyItemRendererController>(this, "DaoHengCanvas/HeroBody/Body");
        mAwakeEffect = OndraHelper.GetSprite(this, "DaoHengCanvas/HeroBody/AwakeSkill/AwakeSkillEffect");
        mEffects = OndraHelper.GetNode(this, "DaoHengCanvas/Effects");
        mEffectAnimation = mEffects?.GetComponentInChildren<UIAnimation>();
        mExpLabel = OndraHelper.GetLabel(this, "DaoHengCanvas/Exp/Label");
        mBarBg = OndraHelper.GetSprite(this, "DaoHengCanvas/Exp/Background");
        mBar = OndraHelper.GetSprite(this, "DaoHengCanvas/Exp/Bar");
        mChance = OndraHelper.GetLabel(this, "DaoHengCanvas/Chance");
        mStagePanel = OndraHelper.Get<UIPanel>(this, "DaoHengCanvas/NatureCanvas/ScrollView");
        mStageList = mStagePanel?.Node.GetComponentInChildren<UIListContent>();
        mStageTitle = OndraHelper.GetLabel(this, "DaoHengCanvas/NatureCanvas/Title");
        mFoodGrid = OndraHelper.Get<UIListContent>(this, "DaoHengCanvas/Bottom/Foods/Grid");
        mCrit = OndraHelper.GetNode(this, "DaoHengCanvas/Baoji/ImgBaoji");
        mButtonBar = OndraHelper.GetNode(this, "DaoHengCanvas/Bottom/Button");
        mEatAll = OndraHelper.GetNode(this, "DaoHengCanvas/Bottom/BtnEatAll");
        mGold2 = OndraHelper.GetNode(this, "DaoHengCanvas/Bottom/BtnGold2");
        mGoldPrice = OndraHelper.GetLabel(this, "DaoHengCanvas/Bottom/Button/BtnGold/Price");
        mGold2Price = OndraHelper.GetLabel(this, "DaoHengCanvas/Bottom/BtnGold2/Price");
        mHeroList = OndraHelper.Get<DaoHengHeroPanelController>(this, "HeroPanel");
        mNature = OndraHelper.Get<DaohengNatureCanvas>(this, "DaohengNatureCanvas");
        mBlocker = OndraHelper.GetNode(this, "Blocker");
        mPower = new PowerLabel(OndraHelper.GetLabel(this, "DaoHengCanvas/Top/Power"));
        OndraHelper.GetLabel(this, "DaoHengCanvas/Bottom/BtnEatAll/Label")?.Text = "一键升级";
        mHint = OndraHelper.GetNode(this, "DaoHengCanvas/Bottom/Hint");
        OndraHelper.GetLabel(this, "DaoHengCanvas/Bottom/Hint")?.Text = "可前往商店购买食品，或前往竞技场兑换食品";
        mCrit?.SetActive(false);
        OndraHelper.GetNode(this, "DaoHengCanvas/NatureCanvas/Icon")?.SetActive(false);
        mBlocker?.SetActive(false);
        mHeroList?.Node.SetActive(false);
        mNature?.Handler = OnNatureEvent;
        if (mStageList != null)
        {
            // This one instance serves as the pattern for the list's rows, so it has to live as
            // long as the list does.
            mStageCell = ListCells.FitIntoRow(AssetManager.LoadAtModule("DaoHengNatureItemRenderer", DaoHengModule)?.Instantiate(), grid: false);
            mStageList.ItemRenderer = mStageCell;
        }
        mFoodCell = DaoHengFoods.Prepare(mFoodGrid, OnFoodEvent);
        OndraHelper.GetButton(this, "BtnPnl/BtnShenmo")?.onClick.Add(OnClickHeroList);
        OndraHelper.GetButton(this, "DaoHengCanvas/Bottom/Button/BtnShop")?.onClick.Add(OnClickShop);
        OndraHelper.GetButton(this, "DaoHengCanvas/Bottom/Button/BtnArena")?.onClick.Add(OnClickExchange);
        OndraHelper.GetButton(this, "DaoHengCanvas/Bottom/Button/BtnGold")?.onClick.Add(OnClickGold);
        OndraHelper.GetButton(this, "DaoHengCanvas/Bottom/BtnEatAll")?.onClick.Add(OnClickEatAll);
        OndraHelper.GetButton(this, "DaoHengCanvas/Bottom/BtnGold2")?.onClick.Add(OnClickGold);
        OndraHelper.GetButton(this, "DaoHengCanvas/HeroBody/Body")?.onClick.Add(OnClickBody);
    }

    /// <summary>
    /// Positions count down from the top edge, so they are negative. At a height of 960 the hero
    /// stands at y -562, the experience bar at -734, the stage list at -552 and the gift row at
    /// -769.
    /// </summary>
    void Layout()
    {
        var height = (int)Config.RealHeight;
        // The background never gets shorter than 960, even on a lower screen.
        mBackground?.SetDimensions(640, Math.Max(960, height));
        if (mBackground != null) Place(mBackground.Node, 0, -0.5f * Config.RealHeight);
        // Everything lies between the development popup's head strip (down to 193 below the top) and its tab bar (from
        // 124 above the bottom), where a tap reaches it: the hero with its level under the favour totals, the
        // experience bar, then the gift row just above the tab bar; the stage list on the right ends above the gifts.
        var body = OndraHelper.GetNode(this, "DaoHengCanvas/HeroBody");
        Place(body, -137, -(height / 2) - 82);
        Place(OndraHelper.GetNode(this, "DaoHengCanvas/Exp"), -137, -(height / 2) - 254);
        Place(OndraHelper.GetNode(this, "DaoHengCanvas/NatureCanvas"), 318, -(height / 2) - 72);
        Place(OndraHelper.GetNode(this, "DaoHengCanvas/Bottom"), 0, -height + 191);
        if (mEffects != null && body != null)
        {
            // Copied after the hero was placed, so that the effect plays over its final position.
            mEffects.LocalPosition = body.LocalPosition;
            mEffects.LocalScale = new Vector3(2, 2, 1);
            mEffects.SetActive(false);
        }
        Place(mPower?.Label?.Node, -9.4f, Config.RealHeight - 635);
        var aspect = Config.Aspect;
        // Wider screens shrink the hero and the gift row: an aspect of 0.6 gives a scale of 0.8,
        // and 0.75 gives 0.65. The stage list has its own rule below and at 0.75 is scaled to
        // 0.75.
        if (aspect > 0.56338f)
        {
            var scale = new Vector3(1.4f - aspect, 1.4f - aspect, 1);
            OndraHelper.GetNode(this, "DaoHengCanvas/Bottom")?.LocalScale = scale;
            body?.LocalScale = scale;
        }
        if (aspect > 0.66f) OndraHelper.GetNode(this, "DaoHengCanvas/NatureCanvas")?.LocalScale = new Vector3(1.5f - aspect, 1.5f - aspect, 1);
    }

    static void Place(Node? node, float x, float y)
    {
        if (node != null) node.LocalPosition = new Vector3(x, y, node.LocalPosition.Z);
    }

    List<DaoHengImprovement> StagesOf(HeroValue hero) => DaoHengStages.Of(mArrList, hero.hero_id);

    /// <summary>
    /// Looked up anew on each use, so it follows both a change of HeroTid and a hero replaced in
    /// GlobalModel. Callers must allow for null.
    /// </summary>
    HeroValue? ShownHero => ModelManager.GetModel<GlobalModel>().GetHeroByTID(mDaoHengModel.HeroTid);

    protected override void CommitData()
    {
        OnUpdateHeroPower(null);
        mExpLabel?.Node.SetActive(true);
        mChance?.Node.SetActive(true);
        // Without a hero the drawing stops here, and the rest of the panel keeps what it showed
        // before.
        if (ShownHero is not { } hero) return;
        // The hero's level and experience are copied into the record because the bar is drawn from
        // the hero but the chance from the record; without this the two could disagree. A hero
        // without a record leaves the cell empty and the chance at 0.00%.
        var record = mDaoHengModel.GetHaveHero().Find(r => r.hero_id == hero.hero_id);
        if (record != null)
        {
            record.daoheng_lv = hero.daoheng_lv;
            record.now_exp = hero.now_exp;
            mDaoHengModel.Game = record.hero_id;
        }
        if (mBodyCell != null)
        {
            mBodyCell.Data = record;
            mBodyCell.InvalidNow();
        }
        DrawAwake(hero);
        var row = XmlModel.Get<XmlHero>(hero.hero_id);
        mNeedExp = DaoHengStages.NeedExp(hero.hero_id);
        // With 10 entries, level 9 still shows experience against a need, while level 10 shows the
        // full bar and a price of 0.
        if (hero.daoheng_lv < mNeedExp.Length)
        {
            var need = ExperienceOf(hero.daoheng_lv);
            DrawExperience(hero.now_exp, need);
        }
        else
        {
            mExpLabel?.Text = "到达上限";
            mBar?.SetDimensions(FullBar, mBar.Height);
            mGoldPrice?.Text = "0";
            mGold2Price?.Text = "0";
        }
        // Has to follow the body cell's update, because it reads the record from that cell.
        DrawChance();
        mStageTitle?.Text = (row?.name ?? "") + "的属性加成";
        DrawStages(hero);
        mNature?.Data = hero;
        // The scroll depends on the marks DrawStages has just set, so it is started after it, with
        // a short delay.
        UIDelayCall.Begin(Node, 0.2f, () => ScrollStages(false));
    }

    void DrawAwake(HeroValue hero)
    {
        // Hidden first, so that a hero without an awakening effect does not keep the previous
        // hero's.
        mAwakeEffect?.Node.SetActive(false);
        var row = XmlModel.Get<XmlHero>(hero.hero_id);
        if (UIFormationBodyRenderer.AwakeEffect(row?.awaken_eff, hero.awaken_lv) is not { } name || mAwakeEffect == null) return;
        mAwakeEffect.Node.SetActive(true);
        mAwakeEffect.Atlas = AssetManager.Load<UIAtlas>(AssetURI.GetUIEffectsPath("AwakeSkill_" + name));
        mAwakeEffect.SpriteName = "AwakeSkill_" + name;
        mAwakeEffect.MakePixelPerfect();
    }

    int ExperienceOf(int level) => DaoHengStages.Experience(mNeedExp, level);

    /// <summary>The gold that fills the bar: two for every whole 25 experience still missing.</summary>
    public static int GoldPrice(int need, int now) => 2 * ((need - now) / 25);

    void DrawExperience(int now, int need)
    {
        mExpLabel?.Text = now + "/" + need;
        // A need of 0 leaves the bar as it is, since the width divides by it.
        if (mBar != null && mBarBg != null && need != 0) mBar.SetDimensions(Math.Max(0, mBarBg.Width * now / need), mBar.Height);
        // With a need of 600 and 40 gained, 560 are missing; that holds 22 whole steps of 25, so
        // the price is 44. Fewer than 25 missing cost 0.
        var price = GoldPrice(need, now).ToString(CultureInfo.InvariantCulture);
        mGoldPrice?.Text = price;
        mGold2Price?.Text = price;
    }

    /// <summary>The chance of a direct level-up: experience over need over the next level, as a percentage with two decimals.</summary>
    public static string Chance(DaoHengHeroValue? record)
    {
        if (record == null) return "0.00%";
        // With 50 of 200 experience at level 4 this is 0.25 / 5 * 100, shown as 5.00%. The cast
        // matters, as whole-number division would give 0 for any unfilled bar, and adding 1 to the
        // level keeps level 0 from dividing by zero.
        var chance = record.need_exp == 0 ? 0 : (double)record.now_exp / record.need_exp / (record.daoheng_lv + 1) * 100;
        return chance.ToString("F2", CultureInfo.InvariantCulture) + "%";
    }

    void DrawChance() => mChance?.Text = "[ffffff]好感度越高，赠礼时直接升级的几率越大，当前几率：[00ff00]" + Chance(mBodyCell?.Record);

    /// <summary>
    /// Marks the stages by the hero's level, so the level must be up to date beforehand; ShowResult
    /// writes it to the hero first for that reason.
    /// </summary>
    void DrawStages(HeroValue hero)
    {
        mStages = new ListCollection(DaoHengStages.Mark(StagesOf(hero), hero.daoheng_lv));
        mStageList?.DataProvider = mStages;
    }

    /// <summary>How far the stage list scrolls: two rows above the first locked stage, never past the list's end.</summary>
    public static int StageOffset(IReadOnlyList<bool> unlocked, int panelHeight)
    {
        var count = unlocked.Count;
        var k = -1;
        for (var i = 0; i < count; i++)
            if (!unlocked[i]) { k = i; break; }
        // With every stage unlocked the last row is the goal. An empty list leaves -1, which the
        // limits below turn into an offset of 0.
        if (k < 0) k = count - 1;
        // Ten stages with the first four unlocked give k = 4 and, in a panel 200 high, an offset
        // of 80. All ten unlocked would give 280, which is cut to 200, where the last row meets
        // the panel's lower edge.
        return Math.Min(RowUnit * Math.Max(k - 2, 0), Math.Max(0, count * RowUnit - panelHeight));
    }

    /// <summary>
    /// Moves the list to the offset from StageOffset, at once after a level-up and with a spring
    /// after a full redraw. The model's IsRolling is true for the length of the move, so both
    /// branches have to clear it.
    /// </summary>
    void ScrollStages(bool immediately)
    {
        if (mStagePanel == null) return;
        var unlocked = mStages.Cast<DaoHengImprovement>().Select(s => s.is_on).ToList();
        var offset = StageOffset(unlocked, (int)mStagePanel.ClipRegion.W);
        var at = mStagePanel.Node.LocalPosition;
        var target = new Vector3(at.X, at.Y + offset + mStagePanel.ClipOffset.Y - 5, at.Z);
        mDaoHengModel.IsRolling = true;
        if (immediately)
        {
            mStagePanel.Node.LocalPosition = target;
            mDaoHengModel.IsRolling = false;
            return;
        }
        SpringPanel.Begin(mStagePanel.Node, target, 30).onFinished = () => mDaoHengModel.IsRolling = false;
    }

    /// <summary>
    /// Takes the position from the hero shown, not from the slot, and passes 0 when there is none.
    /// </summary>
    void OnUpdateHeroPower(object? data) => mPower?.Refresh(ShownHero?.hpos ?? 0);

    /// <summary>
    /// The blocker appears with StartTween, and any other event from the bonus panel takes it away.
    /// </summary>
    void OnNatureEvent(string type, object? data) => mBlocker?.SetActive(type == DaohengNatureCanvas.StartTween);

    protected override void OnDestroy()
    {
        // The model is null if the panel is destroyed before Start ran, whatever the field's
        // declaration suggests.
        if (mDaoHengModel != null)
        {
            mDaoHengModel.RemoveObserver(DaoHengEventType.OPEN_DAOHENG_LIST_RESULT, OnFoodList);
            mDaoHengModel.RemoveObserver(DaoHengEventType.EET_FOOD_RESULT, OnEatFood);
            mDaoHengModel.RemoveObserver(DaoHengEventType.EAT_ALL_FOOD_RESULT, OnEatAllFood);
            mDaoHengModel.RemoveObserver(DaoHengEventType.CHECK_DAOHENG_HERO, OnCheckHero);
        }
        ModelManager.GetModel<GlobalModel>().RemoveObserver(GlobalEventType.UPDATE_USER_HERO_POWER, OnUpdateHeroPower);
        // A gift effect may still be running, and its timer would otherwise call into the
        // destroyed panel.
        UpdateManager.GetInstance().RemoveTimerHandler(StopEffect);
        mStageCell?.DestroyImmediate();
        mFoodCell?.DestroyImmediate();
        base.OnDestroy();
    }
}
