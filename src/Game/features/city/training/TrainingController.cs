using System.Numerics;
using Platform.UI;

namespace Game;

/// <summary>
/// The "Training" screen: a vertical path of picture buttons, one per training feature, alternating sides; each
/// shows its red dot or, below its unlock level, a lock. Built once when the screen starts.
/// </summary>
public class TrainingController : Controller
{
    public const string Module = "Training";
    const int FateCounter = 7;

    UITrainingListContent? mList;

    public ListCollection? Entries => mList?.DataProvider;

    protected override void Start()
    {
        var panel = OndraHelper.Get<UIPanel>(this, "ScrollView");
        mList = OndraHelper.Get<UITrainingListContent>(this, "ScrollView/ListContent");
        if (panel != null)
        {
            float h = Config.RealHeight - 214 + 40;
            var clip = panel.ClipRegion;
            panel.ClipRegion = new Vector4(clip.X, -h / 2, clip.Z, h);
            if (panel.Node.GetComponent<UIListScrollView>() is { } scroll) scroll.BoundsMax = new Vector3(0, 580, 0);
        }
        var entries = GetDataProvider();
        if (mList != null)
        {
            mList.childrenCount = entries.Count;
            mList.ItemRenderer = ListCells.FitIntoRow(AssetManager.LoadAtModule("TrainingItemRenderer", Module)?.Instantiate(), grid: false);
            mList.eventHandler = OnClickTraining;
            mList.DataProvider = entries;
            mList.InvalidAnimateNow(2);
        }
        SubUserInfoController.Show(Node, 60, -32, SubUserInfoType.Normal, 0, 0, 0);
        base.Start();
    }

    /// <summary>The entries in path order, the collector last unless the build hides its newer modules; red dots from
    /// the player's counters (a counter of exactly 1); the fate counter then counts as seen.</summary>
    public static ListCollection GetDataProvider()
    {
        var user = GlobalModel.GetUser();
        bool Dot(int slot) => user.GetExtIcon(slot) == 1;
        var awaken = Config.Awaken;
        var rows = new List<(string module, bool flag)>
        {
            (ModuleName.DaoHeng, false), (ModuleName.Fate, Dot(7)), (ModuleName.Fighting, Dot(16)), (ModuleName.Ghost, Dot(8)),
            (ModuleName.HellBattle, Dot(15)), (ModuleName.Expedition, Dot(26)),
        };
        if (awaken) rows.Add((ModuleName.Awake, false));
        rows.Add((ModuleName.AttributeGame, Dot(24)));
        rows.Add((ModuleName.TreasureStone, false));
        // The collector is one of the newer modules a build may hide; hidden, the bags' collection tabs stand in.
        if (!Config.IsHideNewModules) rows.Add((ModuleName.CollectActivity, false));
        var list = new ListCollection();
        for (var i = 0; i < rows.Count; i++)
            list.Add(new TrainningValue { module = rows[i].module, dir = i % 2 == 0 ? -1 : 1, flag = rows[i].flag, isLast = i == rows.Count - 1 });
        if (user.ext_icon != null && user.ext_icon.Length > FateCounter) user.ext_icon[FateCounter] = 0;
        return list;
    }

    /// <summary>The template's return button: back to the city.</summary>
    public void OnClickClose()
    {
        AudioManager.PlayButtonSound();
        ModuleManager.Show(ModuleName.Home);
    }

    public void OnClickTraining(string type, object? data)
    {
        if (data is TrainningValue entry) ModuleManager.Show(entry.module);
    }
}
