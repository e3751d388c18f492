using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// The season's top battles, notable fights anyone can replay: attacker against defender, the last the server
/// lists first. Records given before the view starts are drawn when it starts.
/// </summary>
public class HeroRankTopBattleReportController : Controller
{
    /// <summary>The design height the list leaves to the title bar and the close button.</summary>
    public const int Reserved = 240 - 8;

    public UIListContent? mListContent;
    public UIPanel? mPanel;
    public ListCollection? mListCollection;
    List<ArenaTopReportItemValue>? mData;
    public bool mIsInit;
    public HeroRankModel mHeroRankModel = null!;
    TypeEventHandler? mHandler;
    Node? mCell;

    public TypeEventHandler? Handler { get => mHandler; set => mHandler = value; }

    /// <summary>The records shown; once the view has started with records, setting them redraws at once.</summary>
    public List<ArenaTopReportItemValue>? Data
    {
        get => mData;
        set
        {
            mData = value;
            if (mIsInit) CommitData();
        }
    }

    protected override void Start()
    {
        mPanel = OndraHelper.Get<UIPanel>(this, "ScrollView");
        mListContent = OndraHelper.Get<UIListContent>(this, "ScrollView/ListContent");
        mHeroRankModel = ModelManager.GetModel<HeroRankModel>();
        mCell = LoadAtModule(UIHeroRankTopBattleReportItemRender.TemplateName, ModuleName.HeroRank)?.Instantiate();
        mListContent?.ItemRenderer = mCell;
        mListContent?.eventHandler = mHandler;
        OndraHelper.GetButton(this, "Close")?.onClick.Add(OnClickClose);
        HeroRankLayout.Fit(mPanel, Reserved);
        if (mData != null)
        {
            mIsInit = true;
            CommitData();
        }
        base.Start();
    }

    void CommitData()
    {
        if (mData == null) return;
        mListCollection ??= new ListCollection();
        mListCollection.Clear();
        foreach (var record in mData) if (record != null) mListCollection.Add(record);
        mListCollection.Reverse();
        mListContent?.DataProvider = mListCollection;
    }

    public void OnClickClose()
    {
        AudioManager.PlayButtonSound();
        Node.SetActive(false);
    }

    protected override void OnDestroy()
    {
        mCell?.DestroyImmediate();
        base.OnDestroy();
    }
}
