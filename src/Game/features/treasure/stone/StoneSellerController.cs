/*
 * Gathers the ticked stones and sells them in a single request. Start looks up the controls and
 * fills the list, and OnEnable fills it again on later openings. Cells report their ticks to
 * OnCellEvent, which keeps mSelectItems in step and has Recount redraw the number and the price.
 * OnClickSell sends the selection through the model; it is emptied when SELL_SUCCEED arrives or
 * the player goes back, not when the request is sent.
 */
using Platform.UI;

namespace Game;

/// <summary>
/// The sell page: every unworn sellable stone with a check box, the number ticked and their price, and "Sell",
/// which sells the whole count of each ticked stone. It stands in for the frame's "Menu" and "Package" while open;
/// its back button shows them again and unticks everything. The entries are the model's own, so a tick survives
/// scrolling.
/// </summary>
public class StoneSellerController : UIScriptBehaviour
{
    public const string NothingTicked = "还没有选择需要出售的符石", Sold = "出售成功";

    UIListLayout? mLayout;
    UILabel? mSelectNumber;
    UILabel? mSellPrice;
    StoneModel? mModel;
    List<StoneCheckValue> mSelectItems = [];

    public UIListLayout? Layout => mLayout;
    public IReadOnlyList<StoneCheckValue> SelectItems => mSelectItems;

    protected override void Start()
    {
        mModel = ModelManager.GetModel<StoneModel>();
        if (OndraHelper.Get<UIPanel>(this, "ScrollView") is { } panel)
        {
            float h = Config.RealHeight - 256;
            var region = panel.ClipRegion;
            // Both values follow from one height: a RealHeight of 1136 gives h = 880 and y = -440.
            panel.ClipRegion = new System.Numerics.Vector4(region.X, -h / 2, region.Z, h);
        }
        mModel.AddObserver(StoneEventType.SELL_SUCCEED, OnSellSucceed);
        mLayout = OndraHelper.Get<UIListLayout>(this, "ScrollView/Layout");
        if (mLayout != null)
        {
            mLayout.ItemRenderer = AssetManager.LoadAtModule(UIStoneSellRender.TemplateName, ModuleName.Stone)?.Instantiate();
            mLayout.EventHandler = OnCellEvent;
        }
        mSelectNumber = OndraHelper.GetLabel(this, "Bottom/Select/Label");
        mSellPrice = OndraHelper.GetLabel(this, "Bottom/Price/Label");
        OndraHelper.GetButton(this, "Bottom/Sell")?.onClick.Add(OnClickSell);
        OndraHelper.GetButton(this, "Menu/Back")?.onClick.Add(OnClickBack);
        base.Start();
        ShowList();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // mModel is null until Start has run and again after OnDestroy; an enable before Start
        // does nothing here, and Start shows the list itself.
        if (mModel != null) ShowList();
    }

    void ShowList() => mLayout?.DataProvider = mModel!.GetSellStones();

    void OnCellEvent(string type, object? data)
    {
        if (type != UIStoneSellRender.Change || data is not StoneCheckValue entry) return;
        // An event that repeats the known state skips the recount, and the check keeps an entry
        // from being listed and priced twice.
        bool listed = mSelectItems.Contains(entry);
        if (entry.isSelected && !listed) mSelectItems.Add(entry);
        else if (!entry.isSelected && listed) mSelectItems.Remove(entry);
        else return;
        Recount();
    }

    void Recount()
    {
        mSelectNumber?.Text = mSelectItems.Count.ToString();
        long price = 0;
        // The cast to long comes before the multiplication, so 50,000 times 50,000 gives
        // 2,500,000,000 instead of overflowing an int. A missing stone or row adds 0.
        foreach (var entry in mSelectItems)
            price += (long)(XmlModel.Get<XmlFushi>(entry.stone?.item_id ?? 0)?.sell_num ?? 0) * (entry.stone?.num ?? 0);
        mSellPrice?.Text = price.ToString();
    }

    public void OnClickSell()
    {
        AudioManager.PlayButtonSound();
        if (mSelectItems.Count == 0)
        {
            LabelAlert.Show(NothingTicked, null);
            return;
        }
        var text = new System.Text.StringBuilder();
        // Three pieces of etid 101 and one of 205 become "101:3|205:1|".
        foreach (var entry in mSelectItems) text.Append(entry.stone?.etid).Append(':').Append(entry.stone?.num).Append('|');
        mModel!.DoSellStone(text.ToString());
    }

    void OnSellSucceed(object? data)
    {
        LabelAlert.Show(Sold, null);
        mSelectItems = [];
        Recount();
    }

    public void OnClickBack()
    {
        Node.SetActive(false);
        if (Node.Parent is { } frame)
        {
            frame.Find("Menu")?.SetActive(true);
            frame.Find("Package")?.SetActive(true);
        }
        foreach (var entry in mSelectItems)
        {
            // The entries belong to the model and outlive this selection, so each is unticked and
            // its cell updated; dropping the list alone would leave them ticked.
            entry.isSelected = false;
            mLayout?.DataProvider?.UpdateItem(entry);
        }
        mSelectItems = [];
        Recount();
    }

    protected override void OnDestroy()
    {
        mModel?.RemoveObserver(StoneEventType.SELL_SUCCEED, OnSellSucceed);
        mModel = null;
        base.OnDestroy();
    }
}
