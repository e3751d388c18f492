/*
 * Fills one list with the notices BulletinBoardModel holds the request for. Start gives the list
 * its cell prefab, registers for the reply and then asks for it; OnBoardsList passes the reply
 * straight to the list. OnDestroy undoes what Start set up on the shared model.
 */
using Platform.UI;

namespace Game;

/// <summary>The list notice board, module "BulletinBoard": every notice at once as a cell of its own height; the
/// start button closes it.</summary>
public class BulletinBoardController : Controller
{
    public const string Module = ModuleName.BulletinBoard;

    UIButton? mGameStartBtn;
    UIListContent? mList;
    BulletinBoardModel mModel = null!;

    public UIListContent? List => mList;

    protected override void Start()
    {
        mGameStartBtn = OndraHelper.GetButton(this, "GameStartBtn");
        mList = OndraHelper.Get<UIListContent>(this, "Panel/ListContent");
        if (mList != null) mList.ItemRenderer = AssetManager.LoadAtModule("BulletinBoardItemRenderer", Module)?.Instantiate();
        mModel = ModelManager.GetModel<BulletinBoardModel>();
        // The observer goes on before the request, so no reply can be missed.
        mModel.AddObserver(BulletinBoardEventType.GET_BOARDS_LIST_SUCC, OnBoardsList);
        mModel.DoGetBoardsList();
        mGameStartBtn?.onClick.Add(OnClickStart);
        base.Start();
    }

    void OnBoardsList(object? data)
    {
        if (mList != null) mList.DataProvider = data as ListCollection;
    }

    public void OnClickStart() => Node.Destroy();

    protected override void OnDestroy()
    {
        // The null check covers a destroy that comes before Start has set the model.
        mModel?.RemoveObserver(BulletinBoardEventType.GET_BOARDS_LIST_SUCC, OnBoardsList);
        mList?.ItemRenderer?.Destroy();
        base.OnDestroy();
    }
}
