using Platform.UI;

namespace Game;

/// <summary>A peach-plot ranking popup over the three level areas: its back button, its list, three area tabs and the
/// ranking request of its <see cref="Type"/>; each reply replaces the list.</summary>
public abstract class FactoryTopPopup<T> : UIAutoCommitBehaviour where T : FactoryTopPopup<T>
{
    protected static T? mInstance;

    public readonly string[] mStrBottom = ["40级区域", "80级区域", "110级区域"];
    public readonly UIToggle?[] mToggles = new UIToggle?[3];
    public UIListContent? mListContent;
    public ListCollection? mListCollection;
    public UILabel? mLblRank, mLblScore, mLblTips;
    protected FactoryModel mFactoryModel = null!;
    public bool mIsInit;

    public static T? Instance => PopupInstance.Live(mInstance);

    /// <summary>The ranking's kind: 1 the weekly peaches, 2 good and evil.</summary>
    protected abstract int Type { get; }

    protected abstract string RowTemplate { get; }

    protected abstract string Description { get; }

    protected static void Show(string template) => FactoryViews.Popup(ref mInstance, template)?.InvalidNow();

    protected override void Start()
    {
        OndraHelper.GetButton(this, "Background/Back")?.onClick.Add(OnClickClose);
        mListContent = OndraHelper.Get<UIListContent>(this, "ScrollView/ListContent");
        if (mListContent != null)
        {
            mListContent.ItemRenderer = ListCells.FitIntoRow(AssetManager.LoadAtModule(RowTemplate, FactoryViews.Module)?.Instantiate(), grid: false, top: 4);
            mListContent.eventHandler = OnClickRow;
        }
        mLblRank = OndraHelper.GetLabel(this, "Info/Rank");
        mLblScore = OndraHelper.GetLabel(this, "Info/Score");
        mLblTips = OndraHelper.GetLabel(this, "Tips");
        OndraHelper.GetLabel(this, "Info/Desc")?.Text = Description;
        var grid = OndraHelper.Get<UIGrid>(this, "Info/Tab");
        for (int i = 0; i < mToggles.Length && grid != null; i++)
        {
            var toggle = mToggles[i] = ToggleTabController.Show(grid.Node, mStrBottom[i], 1, 156, 66, false);
            toggle?.group = 3;
            toggle?.onChange.Add(OnChangeTab);
        }
        grid?.Reposition();
        mToggles[0]?.value = true;
        mFactoryModel = ModelManager.GetModel<FactoryModel>();
        mFactoryModel.AddObserver(FactoryTypeEvent.OPEN_FACTORY_TOP_SUCCEED, OnOpenFactoryTop);
        mFactoryModel.DoOpenFactoryTop(1, Type);
        base.Start();
    }

    /// <summary>Asks for the area of the tab that is on; a switch announces the tab going off too, which asks nothing.</summary>
    void OnChangeTab()
    {
        if (!mIsInit || UIToggle.current is { value: false }) return;
        int on = Array.FindIndex(mToggles, t => t is { value: true });
        if (on >= 0) mFactoryModel.DoOpenFactoryTop(on + 1, Type);
    }

    void OnOpenFactoryTop(object? data)
    {
        if (data is not GetFactoryTopListValue d || d.checkType != Type) return;
        mListCollection ??= new ListCollection();
        mListCollection.Clear();
        foreach (var row in Rows(d)) mListCollection.Add(row);
        mListContent?.DataProvider = mListCollection;
        Draw(d);
        FactoryViews.Show(mLblTips, mListCollection.Count == 0);
        mIsInit = true;
    }

    /// <summary>The rows of a reply the list shows.</summary>
    protected virtual IEnumerable<FactoryTopListValue> Rows(GetFactoryTopListValue d) => d.listvo ?? [];

    /// <summary>The popup's own words of a reply.</summary>
    protected virtual void Draw(GetFactoryTopListValue d) { }

    protected virtual void OnClickRow(string type, object? data)
    {
        if (type == UIGoodsItemRenderer.ITEM_CLICK) UIGoodsItemRenderer.ShowItem(data);
    }

    public void OnClickClose()
    {
        AudioManager.PlayButtonSound();
        FactoryViews.Close(this);
    }

    protected override void OnDestroy()
    {
        mFactoryModel?.RemoveObserver(FactoryTypeEvent.OPEN_FACTORY_TOP_SUCCEED, OnOpenFactoryTop);
        PopupInstance.Forget(ref mInstance, (T)this);
        base.OnDestroy();
    }
}
