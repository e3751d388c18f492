using Platform.Engine;
using Platform.Templates;
using Platform.UI;

namespace Game;

/// <summary>
/// The shared multi-select list for selling heroes (kind 7), items (6) or treasures (3). The opener
/// builds the rows and names the cell; the popup keeps the chosen records in the order chosen,
/// shows their count, price and, for heroes, the souls they bring, and hands them to the opener on
/// "Sell". The opener sends the sale and calls <see cref="Reset"/> once it succeeded.
/// </summary>
public class SellItemPopup : UIAutoCommitBehaviour
{
    public const string TemplateName = "SellItemPopup";
    public const int Treasure = 3;
    public const int Direct = 6;
    public const int Hero = 7;

    static SellItemPopup? mInstance;

    public EventHandler? Handler;
    int mMajorType;
    ListCollection? mDataProvider;
    Template? mItemRenderer;
    Template? mShownRenderer;
    List<object> mSelectItems = [];
    UIListContent? mList;
    UILabel? mCount;
    UILabel? mPrice;
    UILabel? mSoul;
    Node? mFilter;
    Node? mSoulRow;
    SellFilterPanel? mHeroFilter;
    SellFilterPanel? mTreasureFilter;
    /// <summary>A second 出售 inside the sale's reply would sell the same records again.</summary>
    ReplyGate? mSellGate;
    // Made on first use: a template's copies must not share one gate.
    ReplyGate SellGate => mSellGate ??= new();

    public static SellItemPopup? Instance => PopupInstance.Live(mInstance);

    /// <summary>The chosen records, in the order chosen.</summary>
    public IReadOnlyList<object> SelectItems => mSelectItems;

    public static SellItemPopup? Show(ListCollection dataProvider, Template? renderer, int majorType, EventHandler? handler)
    {
        if (Instance == null)
        {
            mInstance = PopupInstance.Create<SellItemPopup>(() => AssetManager.LoadAtControls(TemplateName), true, false);
            if (mInstance == null) return null;
            mInstance.mSelectItems = [];
            // Before the city exists (and in the gallery) there is no bottom bar to hide.
            ModuleManager.CityBottom?.SetActive(false);
        }
        var popup = mInstance!;
        (popup.Handler, popup.mMajorType, popup.mDataProvider, popup.mItemRenderer) = (handler, majorType, dataProvider, renderer);
        popup.InvalidNow();
        return popup;
    }

    public static void Reset()
    {
        if (Instance is not { } popup) return;
        popup.mSelectItems.Clear();
        popup.mCount?.Text = "0";
        popup.mPrice?.Text = "0";
        // A row the sale kept must not stay ticked while nothing is chosen.
        foreach (var row in popup.mDataProvider ?? [])
        {
            if (row == null || !IsSelected(row)) continue;
            SetSelected(row, false);
            popup.mDataProvider!.UpdateItem(row);
        }
    }

    public static void Hide() => Instance?.Close();

    protected override void Start()
    {
        var scroll = OndraHelper.Get<UIPanel>(this, "ScrollView");
        mList = scroll?.Node.GetComponentInChildren<UIListContent>();
        mCount = OndraHelper.GetLabel(this, "Bottom/Select/Label");
        mPrice = OndraHelper.GetLabel(this, "Bottom/Price/Label");
        mSoul = OndraHelper.GetLabel(this, "Bottom/Soul/Label");
        var back = OndraHelper.GetButton(this, "Top/Back");
        var sell = OndraHelper.GetButton(this, "Bottom/Sell");
        var filter = OndraHelper.GetButton(this, "Top/Filter");
        mFilter = filter?.Node;
        mSoulRow = OndraHelper.GetNode(this, "Bottom/Soul");
        if (scroll != null)
        {
            float height = Config.RealHeight - 416 + 30;
            var clip = scroll.ClipRegion;
            scroll.ClipRegion = new System.Numerics.Vector4(clip.X, -height / 2, clip.Z, height);
        }
        mList?.eventHandler = OnItemEvent;
        back?.onClick.Add(OnClickBack);
        sell?.onClick.Add(OnClickSell);
        filter?.onClick.Add(OnClickFilter);
        base.Start();
    }

    protected override void CommitData()
    {
        mFilter?.SetActive(mMajorType is Treasure or Hero);
        mSoulRow?.SetActive(mMajorType == Hero);
        if (mList == null) return;
        if (mShownRenderer != mItemRenderer)
        {
            mList.ItemRenderer?.Destroy();
            mList.ItemRenderer = ListCells.FitIntoRow(mItemRenderer?.Instantiate(), grid: false);
            mShownRenderer = mItemRenderer;
        }
        mList.DataProvider = mDataProvider;
    }

    void OnItemEvent(string type, object? data)
    {
        if (type == UIBagTreasureSellRenderer.Change) Toggle(data);
    }

    void Toggle(object? row)
    {
        if (Record(row) is not { } record) return;
        if (IsSelected(row))
        {
            if (mSelectItems.Contains(record)) return;
            mSelectItems.Add(record);
        }
        else if (!mSelectItems.Remove(record)) return;
        ShowSums();
    }

    void ShowSums()
    {
        long price = 0, souls = 0;
        foreach (var record in mSelectItems)
        {
            switch (record)
            {
                case TreasureValue treasure:
                    price += (long)(XmlModel.Get<XmlItemTreasure>(treasure.item_id)?.sell_num ?? 0) * treasure.num;
                    break;
                case DirectValue direct:
                    price += (long)(XmlModel.Get<XmlItemDirect>(direct.item_id)?.sell_num ?? 0) * direct.num;
                    break;
                case HeroValue hero:
                    var (silver, soul) = HeroSale(XmlModel.Get<XmlHero>(hero.hero_id)?.sell_num);
                    price += (long)silver * hero.num;
                    souls += (long)soul * hero.num;
                    break;
            }
        }
        mCount?.Text = mSelectItems.Count.ToString();
        mPrice?.Text = price.ToString();
        if (mMajorType == Hero) mSoul?.Text = souls.ToString();
    }

    /// <summary>A hero's sale: the third field of each "|"-separated part is the silver, then the souls, per hero.</summary>
    public static (int silver, int souls) HeroSale(string? sellNum)
    {
        var parts = (sellNum ?? "").Split('|');
        return (Third(parts[0]), parts.Length > 1 ? Third(parts[1]) : 0);
    }

    static int Third(string part)
    {
        var fields = part.Split(',');
        return fields.Length > 2 && int.TryParse(fields[2], out var value) ? value : 0;
    }

    static object? Record(object? row) => row switch
    {
        TreasureCheckValue value => value.treasure,
        DirectCheckValue value => value.direct,
        HeroCheckValue value => value.hero,
        _ => null,
    };

    static bool IsSelected(object? row) => row switch
    {
        TreasureCheckValue value => value.isSelected,
        DirectCheckValue value => value.isSelected,
        HeroCheckValue value => value.isSelected,
        _ => false,
    };

    static void SetSelected(object row, bool selected)
    {
        switch (row)
        {
            case TreasureCheckValue value: value.isSelected = selected; break;
            case DirectCheckValue value: value.isSelected = selected; break;
            case HeroCheckValue value: value.isSelected = selected; break;
        }
    }

    /// <summary>The quality a filter toggle names for a row: the hero row's own, the treasure row's less two; 0 without a row.</summary>
    static int FilterQuality(object row) => row switch
    {
        TreasureCheckValue { treasure: { } treasure } => XmlModel.Get<XmlItemTreasure>(treasure.item_id) is { } item ? item.quality - 2 : 0,
        HeroCheckValue { hero: { } hero } => XmlModel.Get<XmlHero>(hero.hero_id)?.quality ?? 0,
        _ => 0,
    };

    void OnClickFilter()
    {
        AudioManager.PlayButtonSound();
        if (mMajorType == Treasure) (mTreasureFilter ??= MakeFilter(TreasureSellFilterPanel.TemplateName))?.Node.SetActive(true);
        else if (mMajorType == Hero) (mHeroFilter ??= MakeFilter(SellFilterPanel.TemplateName))?.Node.SetActive(true);
    }

    SellFilterPanel? MakeFilter(string template)
    {
        var node = AssetManager.LoadAtControls(template)?.Instantiate(Node);
        var panel = node?.GetComponent<SellFilterPanel>();
        if (panel == null)
        {
            node?.Destroy();
            return null;
        }
        node!.Name = template;
        panel.Handler = OnFilter;
        return panel;
    }

    void OnFilter(object? data)
    {
        mHeroFilter?.Node.SetActive(false);
        mTreasureFilter?.Node.SetActive(false);
        if (data is List<int> qualities) ApplyFilter(qualities);
    }

    /// <summary>Chooses exactly the rows whose quality, as the filter toggles name it, is among <paramref name="qualities"/>.</summary>
    public void ApplyFilter(IReadOnlyCollection<int> qualities)
    {
        if (mDataProvider == null) return;
        foreach (var row in mDataProvider)
        {
            if (row == null) continue;
            var chosen = qualities.Contains(FilterQuality(row));
            if (chosen == IsSelected(row)) continue;
            SetSelected(row, chosen);
            mDataProvider.UpdateItem(row);
            Toggle(row);
        }
    }

    void OnClickSell()
    {
        AudioManager.PlayButtonSound();
        SellGate.Tap(() => Handler?.Invoke(new List<object>(mSelectItems)));
    }

    void OnClickBack()
    {
        AudioManager.PlayButtonSound();
        Close();
    }

    public void Close()
    {
        Handler = null;
        mSelectItems = [];
        if (mInstance == this) mInstance = null;
        ModuleManager.CityBottom?.SetActive(true);
        Node.Destroy();
    }

    protected override void OnDestroy()
    {
        if (mInstance == this) mInstance = null;
        mList?.ItemRenderer?.Destroy();
    }
}
