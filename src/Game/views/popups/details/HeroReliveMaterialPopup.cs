using Platform.Engine;
using Platform.Hosting;
using Platform.UI;

namespace Game;

/// <summary>
/// The cost of every advancement step of one hero, a row per relive level up to the highest one
/// (steps without a level requirement are left out). A new list opens with every call, straight on
/// the UI root (no blocker, no dimming), and lives until its close button.
/// </summary>
public class HeroReliveMaterialPopup : UIScriptBehaviour
{
    public const string TemplateName = "HeroReliveMaterialPopup";
    public const string RowTemplate = "HeroReliveMaterialRender";

    UIListLayout? mList;

    public UIListLayout? List => mList;

    public static HeroReliveMaterialPopup? Show(int heroID)
    {
        var root = Runtime.CurrentOrNull?.Scene.UIRoot;
        var node = root == null ? null : AssetManager.LoadAtControls(TemplateName)?.Instantiate(root);
        var popup = node?.GetComponent<HeroReliveMaterialPopup>();
        if (popup == null)
        {
            node?.Destroy();
            return null;
        }
        popup.Data = heroID;
        return popup;
    }

    protected override void Start()
    {
        mList = OndraHelper.Get<UIListLayout>(this, "ScrollView/Layout");
        if (mList != null) mList.ItemRenderer = ListCells.FitIntoRow(AssetManager.LoadAtControls(RowTemplate)?.Instantiate(), grid: false);
        if (OndraHelper.GetNode(this, "Title/Close") is { } close) UIEventListener.Get(close).onClick = _ => Node.Destroy();
        base.Start();
    }

    protected override void OnDestroy() => mList?.ItemRenderer?.Destroy();

    protected override void CommitData()
    {
        if (mList == null || Data is not int heroID) return;
        mList.DataProvider = Rows(heroID);
    }

    /// <summary>One entry per relive level 1 to the highest with a level requirement; none for a hero without a row.</summary>
    public static ListCollection Rows(int heroID)
    {
        var rows = new ListCollection();
        var own = XmlModel.Get<XmlHero>(heroID);
        if (own == null) return rows;
        var step = XmlModel.Get<XmlAwakeLevelUp>(own.awake_consume);
        if (step == null) return rows;
        for (int i = 0; i < Config.Relive; i++)
        {
            if (i >= step.level_limit_lv.Length || step.level_limit_lv[i] <= 0) continue;
            rows.Add(new ASObject
            {
                ["level"] = i + 1,
                ["cost"] = i < step.spend_resouce_lv.Length ? step.spend_resouce_lv[i] : null,
                ["self"] = i < step.spend_oneself_lv.Length ? step.spend_oneself_lv[i] : null,
                ["own"] = own,
            });
        }
        return rows;
    }
}
