using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// The five filter buttons that the bag and the stone pickers share: set, colour, type, level and star. The choices
/// live in <see cref="StoneModel"/>, so every list of the stone screen shows the same ones. Each button opens its own
/// popup, made on first use under the view, with the current choice marked; a new choice is stored, written on the
/// button ("▼" after it) and the list rebuilt through <see cref="ChangeFilter"/>.
/// </summary>
public abstract class StoneFilterView : UIScriptBehaviour
{
    public const string Arrow = "▼";
    public static readonly string[] PopupTemplates = ["StoneSuitPopup", "StoneQualityPopup", "StoneTypePopup", "StoneLevelPopup", "StoneStarPopup"];

    protected UILabel? mFilter1, mFilter2, mFilter3, mFilter4, mFilter5;
    protected UIListLayout? mLayout;
    protected UIStoneFilterPopup? mSuitFilter, mQualityFilter, mTypeFilter, mLevelFilter, mStarFilter;
    protected StoneModel? mModel;

    public UIListLayout? Layout => mLayout;
    public IReadOnlyList<UILabel?> FilterLabels => [mFilter1, mFilter2, mFilter3, mFilter4, mFilter5];

    /// <summary>The set filter's value for option n: 0 for the first (any set), else n × 10 + 1.</summary>
    public static int SuitValue(int n) => n < 1 ? 0 : n * 10 + 1;

    protected void BindFilters()
    {
        mModel = ModelManager.GetModel<StoneModel>();
        Action[] opens = [OnClickFilter1, OnClickFilter2, OnClickFilter3, OnClickFilter4, OnClickFilter5];
        var labels = new UILabel?[5];
        for (int i = 0; i < 5; i++)
        {
            var open = opens[i];
            OndraHelper.GetButton(this, "Menu/Filter" + (i + 1))?.onClick.Add(open);
            labels[i] = OndraHelper.GetLabel(this, "Menu/Filter" + (i + 1) + "/Label");
        }
        (mFilter1, mFilter2, mFilter3, mFilter4, mFilter5) = (labels[0], labels[1], labels[2], labels[3], labels[4]);
    }

    public abstract void ChangeFilter(int suit, int quality, int type, int level, int star);

    protected void Refilter() => ChangeFilter(mModel!.SelectSuit, mModel.SelectQuality, mModel.SelectType, mModel.SelectLevel, mModel.SelectStar);

    public void OnClickFilter1() => Open(ref mSuitFilter, 0, OnFilterSuit, mModel!.SelectSuit / 10);
    public void OnClickFilter2() => Open(ref mQualityFilter, 1, OnFilterQuality, mModel!.SelectQuality);
    public void OnClickFilter3() => Open(ref mTypeFilter, 2, OnFilterType, mModel!.SelectType);
    public void OnClickFilter4() => Open(ref mLevelFilter, 3, OnFilterLevel, mModel!.SelectLevel);
    public void OnClickFilter5() => Open(ref mStarFilter, 4, OnFilterStar, mModel!.SelectStar);

    void Open(ref UIStoneFilterPopup? popup, int which, TypeEventHandler choose, int marked)
    {
        if (popup == null || popup.IsDestroyed)
        {
            popup = AssetManager.LoadAtModule(PopupTemplates[which], ModuleName.Stone)?.Instantiate(Node)?.GetComponent<UIStoneFilterPopup>();
            if (popup == null) return;
            popup.onTrigger = choose;
        }
        popup.Data = marked;
        popup.Node.SetActive(true);
    }

    public void OnFilterSuit(string text, object? n) => Choose(text, SuitValue(N(n)), mModel!.SelectSuit, v => mModel.SelectSuit = v, mFilter1);
    public void OnFilterQuality(string text, object? n) => Choose(text, N(n), mModel!.SelectQuality, v => mModel.SelectQuality = v, mFilter2);
    public void OnFilterType(string text, object? n) => Choose(text, N(n), mModel!.SelectType, v => mModel.SelectType = v, mFilter3);
    public void OnFilterLevel(string text, object? n) => Choose(text, N(n), mModel!.SelectLevel, v => mModel.SelectLevel = v, mFilter4);
    public void OnFilterStar(string text, object? n) => Choose(text, N(n), mModel!.SelectStar, v => mModel.SelectStar = v, mFilter5);

    static int N(object? n) => n is int v ? v : 0;

    void Choose(string text, int value, int current, Action<int> store, UILabel? label)
    {
        if (value == current) return;
        store(value);
        label?.Text = UILabel.Escape(text) + Arrow;
        Refilter();
    }

    /// <summary>The list's cell event handler.</summary>
    public abstract void OnTypeEvent(string type, object? data);

    protected void BindLayout(string cellTemplate)
    {
        mLayout = OndraHelper.Get<UIListLayout>(this, "ScrollView/Layout");
        if (mLayout == null) return;
        mLayout.ItemRenderer = AssetManager.LoadAtModule(cellTemplate, ModuleName.Stone)?.Instantiate();
        mLayout.EventHandler = OnTypeEvent;
    }

    /// <summary>Gives the panel "ScrollView" a clip of <paramref name="height"/> centred at minus half of it.</summary>
    protected UIPanel? FitScroll(float height)
    {
        var panel = OndraHelper.Get<UIPanel>(this, "ScrollView");
        if (panel == null) return null;
        var region = panel.ClipRegion;
        panel.ClipRegion = new System.Numerics.Vector4(region.X, -height / 2, region.Z, height);
        return panel;
    }
}
