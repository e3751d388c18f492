/*
 * Ties three child parts to BulletinBoardModel. Start attaches the parts, routes the triggers of
 * the tab column and the close bar into OnPartEvent, and requests the notices. OnBoardsList copies
 * the reply into mList and feeds the detail and the tabs; from then on a tab click changes the
 * detail and the marks without asking the server again. The select mark lives on the notice
 * objects themselves, which the tabs share with this class.
 */
using Platform.Engine;

namespace Game;

/// <summary>
/// The tabbed notice board, module "NewBulletinBoard": a tab per notice and the selected notice's detail. Its first
/// closing after a login may show the login picture that the player's counter 22 names.
/// </summary>
public class NewBulletinBoardController : Controller
{
    public const string Module = ModuleName.NewBulletinBoard;
    const int LoginPictureCounter = 22;

    BulletinBoardModel mModel = null!;
    NewBulletinBoardDescCanvas? mNewBulletinBoardCanvas;
    NewBulletinBoardTittle? mNewBulletinBoardTittle;
    NewBulletinBoardCloseCanvas? mNewBulletinBoardCloseCanvas;
    readonly List<BoardsNewsInfoValue> mList = [];

    public NewBulletinBoardDescCanvas? DescCanvas => mNewBulletinBoardCanvas;
    public NewBulletinBoardTittle? TittleCanvas => mNewBulletinBoardTittle;
    public NewBulletinBoardCloseCanvas? CloseCanvas => mNewBulletinBoardCloseCanvas;

    protected override void Start()
    {
        mNewBulletinBoardCanvas = Attach<NewBulletinBoardDescCanvas>("Popup/DescCanvas");
        mNewBulletinBoardTittle = Attach<NewBulletinBoardTittle>("Popup/TittleCanvas");
        mNewBulletinBoardCloseCanvas = Attach<NewBulletinBoardCloseCanvas>("Popup/BtnPanel");
        if (mNewBulletinBoardTittle != null) mNewBulletinBoardTittle.onTrigger = OnPartEvent;
        if (mNewBulletinBoardCloseCanvas != null) mNewBulletinBoardCloseCanvas.onTrigger = OnPartEvent;
        mModel = ModelManager.GetModel<BulletinBoardModel>();
        mModel.AddObserver(BulletinBoardEventType.GET_BOARDS_LIST_SUCC, OnBoardsList);
        mModel.DoGetBoardsList();
        base.Start();
    }

    T? Attach<T>(string path) where T : Component, new()
    {
        // A missing node gives null, which callers test for; a component already on the node is
        // reused, so a second one is not added.
        var node = OndraHelper.GetNode(Node, path);
        return node == null ? null : node.GetComponent<T>() ?? node.AddComponent<T>();
    }

    void OnBoardsList(object? data)
    {
        mList.Clear();
        if (data is not ListCollection notices) return;
        foreach (var row in notices)
            if (row is BoardsNewsInfoValue notice) mList.Add(notice);
        if (mList.Count > 0)
        {
            // The mark is set before the tabs get the list below, so that they draw the first
            // notice as selected.
            mList[0].select = 1;
            if (mNewBulletinBoardCanvas != null) mNewBulletinBoardCanvas.Data = mList[0];
        }
        if (mNewBulletinBoardTittle != null) mNewBulletinBoardTittle.Data = mList;
    }

    void OnPartEvent(string type, object? data)
    {
        switch (type)
        {
            case NewBulletinBoardTittle.ONCLICKITEM when data is BoardsNewsInfoValue notice:
                if (mNewBulletinBoardCanvas != null) mNewBulletinBoardCanvas.Data = notice;
                mNewBulletinBoardTittle?.OnUpdataItem(notice);
                break;
            case NewBulletinBoardCloseCanvas.ClickClose:
                Close();
                break;
        }
    }

    /// <summary>Closes the board; right after a login its first closing shows the day's login picture when counter 22 names one.</summary>
    void Close()
    {
        Node.Destroy();
        // The model outlives the board, so the flag still holds when the board is opened anew.
        if (!mModel.IsLoginShow) return;
        var counters = GlobalModel.GetUser().ext_icon;
        // Index 22 needs an array of at least 23 entries; a shorter one, or a value below 1,
        // returns here and leaves IsLoginShow set.
        if (counters == null || counters.Length <= LoginPictureCounter || counters[LoginPictureCounter] < 1) return;
        if (XmlModel.Get<XmlLoginPrompt>(counters[LoginPictureCounter]) is { image: { } image }) ImagePopup.Show(image, null);
        mModel.IsLoginShow = false;
    }

    protected override void OnDestroy()
    {
        mModel?.RemoveObserver(BulletinBoardEventType.GET_BOARDS_LIST_SUCC, OnBoardsList);
        base.OnDestroy();
    }
}
