using Platform.UI;

namespace Game;

/// <summary>The guild dungeon's reward preview (data: a <see cref="ListCollection"/> of every <see cref="XmlBpDungeon"/>
/// row): each boss with what its kill pays, straight from the configuration.</summary>
public class ArmyCopyRewardWin : UIAutoCommitBehaviour
{
    public const string Template = "ArmyCopyRewardWin";
    public const string CellTemplate = "ArmyCopyRewardItemRenderer";

    public TypeEventHandler? eventHandler;
    public UIButton? close;
    public UIScrollView? scrollView;
    public UIListContent? listContent;
    ListCollection? mData;

    /// <summary>Shows the rows at once.</summary>
    public ListCollection? Data
    {
        get => mData;
        set
        {
            mData = value;
            InvalidNow();
        }
    }

    protected override void Start()
    {
        if (listContent != null)
            listContent.ItemRenderer = ListCells.FitIntoRow(AssetManager.LoadAtModule(CellTemplate, ArmyGroupListWin.Module)?.Instantiate(), grid: false, top: 4);
        close?.onClick.Add(OnClose);
        base.Start();
    }

    protected override void CommitData()
    {
        if (mData != null) listContent?.DataProvider = mData;
    }

    public void OnClose() => eventHandler?.Invoke(ArmyCopyWin.COPY_REWARD_CLOSE, null);

    protected override void OnDestroy() => close?.onClick.Remove(OnClose);
}
