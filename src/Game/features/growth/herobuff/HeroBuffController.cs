using System.Collections;
using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// The collection light-up panel for heroes: one cell per favour record, the six summed bonuses of the lit
/// entries, a completion counter and bar, and the light-up confirmation embedded as "Alert". The hero bag shows
/// it on its collection tab and calls <see cref="UICommitBehaviour.InvalidNow"/> on each choice of the tab.
/// The equipment and treasure panels derive from it: they replace the start step, <see cref="OnClickActive"/>
/// and <see cref="CreateData"/>, and keep the rest, so the grid's cell events reach their handler too.
/// </summary>
public partial class HeroBuffController : UIScriptBehaviour
{
    public const string Module = "HeroBuff";
    public const string DropSearch = "DropSearch";
    const int PanelTop = -185;
    const float SpringStrength = 35;
    // The bag's header, its bottom bar and the summary area that the grid leaves free, less an overlap.
    const float ClipMargin = 416 + 128 + 60 - 30;

    public int HP, AT, DF, MDF, FAT, FDF;
    protected string?[] mArrStr = new string?[6];
    protected string?[] mArrStrNum = new string?[6];
    protected int mValNum;
    protected int mSumNum;
    protected ListCollection? mListCollection;

    /// <summary>The hero entry last chosen for lighting up.</summary>
    public DaoHengHeroValue? DaoHengData;
    protected DaoHengModel? mDaoHengModel;

    protected UIListLayout? mGrid;
    protected UIPanel? mHeroPanel;
    protected UILabel? mLblDesc, mLblHave, mLblHaveNum, mLblNum;
    protected UISprite? mProgressNum;
    protected UIGrid? mGridLbl;
    protected readonly List<Node> mLblGame = [];
    protected HeroBuffAlert? mHeroBuffAlert;
    protected ChartDropSearchController? mChartDropSearchController;
    protected UIBoxCollider? mBox;
    protected UIWidget? mWidget;

    public IReadOnlyList<Node> SummaryRows => mLblGame;
    public ListCollection? ListCollection => mListCollection;
    public int LitCount => mValNum;
    public int EntryCount => mSumNum;

    protected override void Start()
    {
        mDaoHengModel = ModelManager.GetModel<DaoHengModel>();
        mDaoHengModel.AddObserver(DaoHengEventType.ACTIVATE_HERO_RESULT, OnActivateHeroResult);
        Init();
        base.Start();
    }

    /// <summary>The start every data-bound view has (started, no per-frame steps, a pending draw done), for the
    /// panels that replace this panel's start step.</summary>
    protected void StartView() => base.Start();

    protected override void CommitData()
    {
        CreateData();
        CreatSumBuff();
        CreatHero();
    }

    protected virtual void Init()
    {
        mGrid = OndraHelper.Get<UIListLayout>(this, "HeroPanel/Grid");
        mHeroPanel = OndraHelper.Get<UIPanel>(this, "HeroPanel");
        mLblDesc = OndraHelper.GetLabel(this, "SumPanel/LabelDesc");
        mLblHave = OndraHelper.GetLabel(this, "Border/LabelDesc");
        mLblHaveNum = OndraHelper.GetLabel(this, "Border/LabelDesc/Icon/Label");
        mLblNum = OndraHelper.GetLabel(this, "SumPanel/LabelNum");
        mProgressNum = OndraHelper.GetSprite(this, "SumPanel/LabelNum/ProgressBg/Progress");
        mGridLbl = OndraHelper.Get<UIGrid>(this, "SumPanel/Grid");
        mHeroBuffAlert = OndraHelper.Get<HeroBuffAlert>(this, "Alert");
        mChartDropSearchController = OndraHelper.Get<ChartDropSearchController>(this, "DropSearchCanvas");
        mBox = OndraHelper.Get<UIBoxCollider>(this, "HeroPanel/Box");
        mWidget = OndraHelper.Get<UIWidget>(this, "HeroPanel/Box");
        if (mGrid != null)
        {
            mGrid.ItemRenderer = AssetManager.LoadAtModule("HeroBuffItemRenderer", Module)?.Instantiate();
            mGrid.EventHandler = OnClickActive;
        }
        if (mHeroPanel != null)
        {
            var region = mHeroPanel.ClipRegion;
            float height = Config.RealHeight - ClipMargin;
            mHeroPanel.ClipRegion = new Vector4(region.X, -height / 2, region.Z, height);
        }
        mLblDesc?.Text = "所有上阵英雄将永久加成";
        mLblHave?.Text = "[01fd30]拥有" + CollectionBonus.ItemName(CollectionBonus.CollectItemId) + ":";
        mLblHaveNum?.Text = "";
        mHeroBuffAlert?.Node.SetActive(false);
        OndraHelper.GetNode(this, "DropSearchCanvas")?.SetActive(false);
    }

    protected virtual void CreatSumBuff()
    {
        // A destroyed row stays a child until the frame ends; hidden, the grid no longer places it.
        foreach (var row in mLblGame)
        {
            row.SetActive(false);
            row.Destroy();
        }
        mLblGame.Clear();
        var template = AssetManager.LoadAtModule("HeroBuffLabelItemRenderer", Module);
        if (mGridLbl != null && template != null)
        {
            for (int i = 0; i < mArrStr.Length; i++)
            {
                var row = template.Instantiate(mGridLbl.Node);
                row.LocalScale = Vector3.One;
                row.LocalPosition = Vector3.Zero;
                row.GetComponent<HeroBuffLabelItemRenderer>()?.Data = new Dictionary<string, object?> { ["val"] = mArrStr[i], ["num"] = mArrStrNum[i] };
                mLblGame.Add(row);
            }
            mGridLbl.Reposition();
        }
        mLblNum?.Text = "完成度" + mValNum + "/" + mSumNum;
        if (mProgressNum != null)
        {
            mProgressNum.Width = mSumNum == 0 ? 0 : mValNum * BarWidth / mSumNum;
            mProgressNum.Node.SetActive(mValNum > 0);
        }
    }

    protected virtual void CreatHero()
    {
        if (mData is List<DaoHengHeroValue> or List<CollectInfoVO>) mListCollection = new ListCollection((ICollection)mData);
        mGrid?.DataProvider = mListCollection;
        if (mHeroPanel != null) SpringPanel.Begin(mHeroPanel.Node, new Vector3(0, PanelTop, 0), SpringStrength);
    }

    protected virtual void OnClickActive(string type, object? data)
    {
        switch (type)
        {
            case HeroBuffItemRenderer.CLICK_HERO when data is DaoHengHeroValue hero:
                DaoHengData = hero;
                ShowAlert(hero);
                break;
            case DropSearch when data is DaoHengHeroValue hero:
                if (XmlModel.Get<XmlDropSearch>(hero.hero_id) is { } row) ChartDropSearchController.Show(row.id, null);
                else Logger.Log("英雄收集: 没有获取途径 " + hero.hero_id, false);
                break;
        }
    }

    protected virtual void CreateData()
    {
        var list = new List<DaoHengHeroValue>(HeroHelper.GetGlobalModel().DaohengHeroes);
        BeginSums(list.Count);
        foreach (var record in list)
        {
            var parts = (XmlModel.Get<XmlHero>(record.hero_id)?.list_attribute ?? "").Split(':');
            if (parts.Length > 1)
            {
                record.need_num = CollectionBonus.CostOf(parts[1], CollectionBonus.CollectItemId) ?? record.need_num;
                if (parts.Length > 2) record.sliver = CollectionBonus.CostOf(parts[2], CollectionBonus.SilverId) ?? record.sliver;
            }
            var bonus = CollectionBonus.Numbers(parts[0]);
            int attribute = CollectionBonus.At(bonus, 0), value = CollectionBonus.At(bonus, 1);
            var cell = XmlModel.Get<XmlNumericBaseCell>(attribute);
            string text = cell?.num_type == 1 ? value.ToString() : CollectionBonus.IsPerMille(cell) ? CollectionBonus.Percent(value) : "";
            NameSlot(attribute, cell);
            if (record.is_have == 1 && record.activate == 1) AddLit(attribute, value);
            record.buff = cell?.display + "+" + text;
        }
        EndSums(list);
    }

    /// <summary>The confirmation shows the entry.</summary>
    protected void ShowAlert(object entry)
    {
        if (mHeroBuffAlert == null) return;
        mHeroBuffAlert.Node.SetActive(true);
        mHeroBuffAlert.Data = entry;
    }

    void OnActivateHeroResult(object? data)
    {
        mHeroBuffAlert?.Node.SetActive(false);
        // A light-up confirmed elsewhere (the collector) names no entry here: the figures are drawn again only.
        var chosen = DaoHengData;
        if (chosen != null && HeroHelper.GetGlobalModel().GetDaohengHeroByID(chosen.hero_id) is { } record)
        {
            record.activate = 1;
            HeroHelper.InvalidateLineupHeroAttrbuteCache();
        }
        CreateData();
        CreatSumBuff();
        if (chosen != null) UpdateCells(row => row is DaoHengHeroValue hero && hero.hero_id == chosen.hero_id, chosen);
    }

    /// <summary>Re-commits the cell of every listed entry that <paramref name="matches"/>, keeping the grid where it is.</summary>
    protected void UpdateCells(Predicate<object?> matches, object chosen)
    {
        if (mListCollection == null) return;
        foreach (var row in mListCollection.ToArray())
            if (matches(row)) mListCollection.UpdateItem(chosen);
    }

    protected override void OnDestroy()
    {
        mDaoHengModel?.RemoveObserver(DaoHengEventType.ACTIVATE_HERO_RESULT, OnActivateHeroResult);
        mDaoHengModel = null;
        base.OnDestroy();
    }
}
