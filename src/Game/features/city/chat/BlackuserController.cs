/*
 * Lists the chat model's blocked players and removes one after a confirmation. Start wraps the
 * model's list in a ListCollection for the layout; a cell event asks, and a yes removes the entry
 * from both the collection and the model. Saving waits until OnDestroy.
 */
namespace Game;

/// <summary>The "Blackuser" screen: the blocked players as the blacklist stood when it opened; removing one asks
/// first. Closing saves the blacklist when it changed.</summary>
public class BlackuserController : Controller
{
    public const string Module = ModuleName.Blackuser;

    ChatModel mModel = null!;
    UIListLayout? mLayout;
    ListCollection mList = new();

    public ListCollection List => mList;

    protected override void Start()
    {
        mModel = ModelManager.GetModel<ChatModel>();
        mLayout = OndraHelper.Get<UIListLayout>(this, "Center/ScrollView/Layout");
        mList = new ListCollection(mModel.BlackuserList);
        if (mLayout != null)
        {
            mLayout.ItemRenderer = ListCells.FitIntoRow(AssetManager.LoadAtModule("BlackuserItemRender", Module)?.Instantiate(), grid: false);
            mLayout.EventHandler = OnCellEvent;
            mLayout.DataProvider = mList;
        }
        OndraHelper.GetButton(this, "Center/Close")?.onClick.Add(OnClickClose);
        base.Start();
    }

    void OnCellEvent(string type, object? data)
    {
        if (data is not ChatBlackUserValue entry) return;
        Alert.Show("是否将" + Platform.UI.UILabel.Escape(entry.username) + "在黑名单中移除？", "提示", Alert.YES | Alert.NO, null, detail =>
        {
            if (detail != Alert.YES) return;
            // Both removals are needed: the first takes the row off the screen, the second drops
            // the player from the model, by id.
            mList.Remove(entry);
            mModel.RemoveBlackUser(entry.userid);
        });
    }

    public void OnClickClose() => ModuleManager.Hide(Node, true);

    protected override void OnDestroy()
    {
        mModel?.SaveBlackUser();
        // This screen instantiated the row renderer in Start, so it also destroys it.
        mLayout?.ItemRenderer?.Destroy();
        base.OnDestroy();
    }
}
