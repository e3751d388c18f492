using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// The general stone-choosing popup (the smelting view opens it): a list of stones (<see cref="UIScriptBehaviour.Data"/>,
/// a <see cref="ListCollection"/>) in put-on cells, whose "Insert" reports "PutOnStone" to <see cref="UIScriptBehaviour.onTrigger"/>;
/// an empty list shows a tip and the way to the exploration's shop. "Top/Back" reports "ClosePopup".
/// </summary>
public class UIStoneListPopup : UIScriptBehaviour
{
    public const string TemplateName = "StoneListPopup", CellTemplate = "StonePutOnRender";

    public enum Type
    {
        Stone1 = 0,
        Stone2 = 1,
    }

    public Type type = Type.Stone2;
    UILabel? mTitle, mTips;
    UIButton? mShop;
    UIListContent? mListContent;

    public UIListContent? ListContent => mListContent;

    protected override void Start()
    {
        float h = Config.RealHeight - 246;
        if (OndraHelper.Get<UIPanel>(this, "ScrollView") is { } panel)
        {
            var region = panel.ClipRegion;
            panel.ClipRegion = new System.Numerics.Vector4(region.X, -h / 2, region.Z, h);
        }
        mTitle = OndraHelper.GetLabel(this, "Top/Title");
        mTips = OndraHelper.GetLabel(this, "Tips");
        mShop = OndraHelper.GetButton(this, "Shop");
        mListContent = OndraHelper.Get<UIListContent>(this, "ScrollView/ListContent");
        mListContent?.eventHandler = (kind, data) => onTrigger?.Invoke(kind, data);
        mShop?.onClick.Add(OnClickShop);
        OndraHelper.GetButton(this, "Top/Back")?.onClick.Add(() => onTrigger?.Invoke(StoneEventType.CLOSE_POPUP, null));
        base.Start();
    }

    /// <summary>Opens the exploration, noting that the stone list sent the player there.</summary>
    public void OnClickShop()
    {
        ModelManager.GetModel<ExploreModel>().OpenType = 1;
        ModuleManager.Show(ModuleName.Explore);
    }

    protected override void CommitData()
    {
        if (Data is not ListCollection list || type != Type.Stone2) return;
        if (mListContent != null)
        {
            mListContent.ItemRenderer ??= ListCells.FitIntoRow(AssetManager.LoadAtModule(CellTemplate, ModuleName.Stone)?.Instantiate(), grid: false);
            mListContent.DataProvider = list;
        }
        mTips?.Node.SetActive(list.Count == 0);
        mShop?.Node.SetActive(list.Count == 0);
        mTitle?.Text = "选择符石";
    }
}
