using System.Numerics;
using Platform.UI;

namespace Game;

/// <summary>
/// The crystal store laid over the crystal screen in the wheel's place: every article of the store table, bought for
/// shards or gold at once. Its cells report "CLICK_EXCHAGE" straight to the screen's handler, which it also tells
/// "CLICK_INSERT" (back to the holes) and "CLOSE_SHOP" (back to the wheel). Data: the shard count.
/// </summary>
public class TreasureStoneStore : UIScriptBehaviour
{
    public const string TemplateName = "TreasureStoneStore";
    public const string CellTemplate = "TreasureStoneStoreRender";
    // The first offer's frame would lie on the list frame's top edge.
    const int FirstRowGap = 8;
    /// <summary>What the screen keeps above and below the list.</summary>
    const float Margin = 316;

    ITreasureStoneModel? mModel;
    UILabel? mValue;
    UIListLayout? mLayout;
    readonly ListCollection mArticles = new();

    public ListCollection Articles => mArticles;

    protected override void Start()
    {
        mModel = (ITreasureStoneModel)ModelManager.GetModel("TreasureStoneModel");
        mValue = OndraHelper.GetLabel(this, "CuiLianZhi/Value");
        mLayout = OndraHelper.Get<UIListLayout>(this, "ScrollView/Layout");
        var panel = OndraHelper.Get<UIPanel>(this, "ScrollView");
        var outline = OndraHelper.Get<UIWidget>(this, "Outline");
        float h = Config.RealHeight - Margin;
        if (panel != null)
        {
            var clip = panel.ClipRegion;
            panel.ClipRegion = new Vector4(clip.X, -h / 2, clip.Z, h);
        }
        outline?.Height = (int)h;
        foreach (var row in mModel.StoreStones) mArticles.Add(row);
        if (mLayout != null)
        {
            mLayout.ItemRenderer = ListCells.FitIntoRow(AssetManager.LoadAtModule(CellTemplate, ModuleName.TreasureStone)?.Instantiate(), grid: false, top: FirstRowGap);
            mLayout.EventHandler = onTrigger;
            mLayout.DataProvider = mArticles;
        }
        OndraHelper.GetButton(this, "Insert")?.onClick.Add(OnClickInsert);
        OndraHelper.GetButton(this, "Back")?.onClick.Add(OnClickBack);
        base.Start();
    }

    protected override void OnDestroy()
    {
        mLayout?.ItemRenderer?.Destroy();
        mModel = null;
        base.OnDestroy();
    }

    protected override void CommitData()
    {
        if (mData is int count) UpdateCuilian(count);
    }

    public void UpdateCuilian(int value) => mValue?.Text = RuleText.Int(value);

    void OnClickInsert()
    {
        AudioManager.PlayButtonSound();
        onTrigger?.Invoke(TreasureStoneEventType.CLICK_INSERT, null);
    }

    void OnClickBack()
    {
        AudioManager.PlayButtonSound();
        onTrigger?.Invoke(TreasureStoneEventType.CLOSE_SHOP, null);
    }
}
