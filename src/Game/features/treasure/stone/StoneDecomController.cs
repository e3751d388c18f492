/*
 * Keeps the picked stones in mSelectList and redraws the return preview from that list after each
 * change. Start builds the detail panel and the picker list and hooks the list's events to
 * EventHandler, which adds, removes, fills or empties the pick; each of these paths ends in
 * SetDecomReturnRes, which sums the return and shows it. OnClickDecom sends the pick through
 * StoneModel without altering it, and the DECOM_SUCCESS notice later empties it and reloads the
 * list. The model is fetched first in Start because both the summing and the sending read it.
 */
using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// Breaking unworn stones down: any number picked from the list (by hand or all shown at once), the configured
/// return of the pick summed by kind with its first three kinds previewed, and "Decom" to send them. The server's
/// reply decides what is paid. Closing reports "CloseStoneSelect" to the frame.
/// </summary>
public class StoneDecomController : UIScriptBehaviour
{
    public const string TemplateName = "StoneDecomRender";
    public const string EmptyText = "请选择下方符石进行分解";
    public const int PreviewCells = 3;

    public TypeEventHandler? eventHandler;
    Node? mDescRenderGO;
    StoneDescRender? mDescRender;
    Node? mListRenderGO;
    StoneListMutiSelectRender? mListRender;
    UIButton? mGoBack, mBtnDecom;
    Node? mGrid;
    List<StoneValue> mSelectList = [];
    /// <summary>
    /// Sums under the key "bid,id". Insertion order decides which kinds reach the preview cells, so
    /// a dictionary without a fixed order would make the preview unpredictable.
    /// </summary>
    readonly OrderedDictionary<string, ResourceValue> mRefineRewardValueDict = new();
    StoneModel? mModel;

    public IReadOnlyList<StoneValue> SelectList => mSelectList;
    public StoneListMutiSelectRender? ListView => mListRender;
    public StoneDescRender? DescView => mDescRender;
    public IReadOnlyList<ResourceValue> Totals => mRefineRewardValueDict.Values.ToList();

    protected override void Start()
    {
        mModel = ModelManager.GetModel<StoneModel>();
        mModel.AddObserver(StoneEventType.DECOM_SUCCESS, OnDecomSuccess);
        mGoBack = OndraHelper.GetButton(this, "GoBack");
        mGoBack?.onClick.Add(OnClickBack);
        mBtnDecom = OndraHelper.GetButton(this, "StoneDecomDesc/Decom");
        mBtnDecom?.onClick.Add(OnClickDecom);
        mGrid = OndraHelper.GetNode(this, "StoneDecomDesc/Grid");
        mDescRenderGO = Child(StoneDescRender.TemplateName, new Vector3(-150, -330, 0));
        mDescRender = mDescRenderGO?.GetComponent<StoneDescRender>();
        // Stays hidden until OnSelected picks a stone by hand.
        mDescRenderGO?.SetActive(false);
        mListRenderGO = Child(StoneListMutiSelectRender.TemplateName, new Vector3(0, 25, 0));
        mListRender = mListRenderGO?.GetComponent<StoneListMutiSelectRender>();
        mListRender?.eventHandler = EventHandler;
        base.Start();
        // Draws the empty state at once: the pick starts empty, so Label2 shows and the grid is
        // hidden.
        SetDecomReturnRes();
    }

    Node? Child(string template, Vector3 position)
    {
        var node = AssetManager.LoadAtModule(template, ModuleName.Stone)?.Instantiate(Node);
        if (node == null) return null;
        node.LocalPosition = position;
        node.LocalScale = Vector3.One;
        return node;
    }

    protected override void CommitData() => mListRender?.InvalidNow();

    public void EventHandler(string type, object? data)
    {
        switch (type)
        {
            case StoneEventType.ON_SELECTED when data is UIStoneItemMutiSelectRender cell: OnSelected(cell); break;
            case StoneEventType.ON_SELECTED_ALL: OnSelectedAll(data as ListCollection); break;
            case StoneEventType.ON_CANCEL_SELECTED_ALL:
                mSelectList = [];
                mDescRenderGO?.SetActive(false);
                SetDecomReturnRes();
                break;
        }
    }

    void OnSelected(UIStoneItemMutiSelectRender cell)
    {
        if (cell.Stone is not { } stone) return;
        // The flag on the stone, not its presence in mSelectList, decides between adding and
        // removing. The two must therefore agree, which is why OnSelectedAll sets the flag on each
        // stone it adds.
        if (!stone.isSelect)
        {
            cell.IsSelect = true;
            mDescRender?.Data = stone;
            mDescRenderGO?.SetActive(true);
            mSelectList.Add(stone);
        }
        else
        {
            mSelectList.Remove(stone);
            cell.IsSelect = false;
            mDescRenderGO?.SetActive(false);
        }
        SetDecomReturnRes();
    }

    void OnSelectedAll(ListCollection? shown)
    {
        mSelectList = [];
        // Works on a snapshot, so UpdateItem may touch the collection without disturbing the loop.
        // Without a collection the pick simply ends up empty.
        foreach (var stone in shown?.OfType<StoneValue>().ToList() ?? [])
        {
            stone.isSelect = true;
            shown!.UpdateItem(stone);
            mSelectList.Add(stone);
        }
        // A bulk pick has no single stone to describe.
        mDescRenderGO?.SetActive(false);
        SetDecomReturnRes();
    }

    /// <summary>The pick's return by kind, in order of first appearance; a stone without a level row or with a
    /// return that does not read returns nothing and is logged.</summary>
    public void SetDecomReturnRes()
    {
        // With an empty pick only the labels and the grid are switched and the method returns
        // before any summing.
        bool any = mSelectList.Count > 0;
        OndraHelper.GetNode(this, "StoneDecomDesc/Label1")?.SetActive(any);
        mGrid?.SetActive(any);
        OndraHelper.GetNode(this, "StoneDecomDesc/Label2")?.SetActive(!any);
        if (!any) return;
        mRefineRewardValueDict.Clear();
        foreach (var stone in mSelectList)
        {
            var row = mModel!.GetXmlStoneLv(stone.level, XmlModel.Get<XmlFushi>(stone.item_id)?.quality ?? 0);
            var pieces = row == null ? null : ResourceValue.ChangeToListValueByString(row.refine_coin);
            if (pieces == null)
            {
                // The stone stays in mSelectList: it adds nothing to the preview but is still sent
                // by OnClickDecom.
                Logger.Log("分解预览没有这块符石的返还: " + stone.etid, false);
                continue;
            }
            foreach (var piece in pieces)
            {
                string key = piece.bid + "," + piece.id;
                // The total is a ResourceValue of its own, so adding to it leaves the parsed piece
                // unchanged. Two stones returning 100 and 50 of one kind give a single entry of
                // 150.
                if (mRefineRewardValueDict.TryGetValue(key, out var total)) total.num += piece.num;
                else mRefineRewardValueDict[key] = new ResourceValue { bid = piece.bid, id = piece.id, num = piece.num };
            }
        }
        var totals = Totals;
        // Five kinds fill the three cells with the first three; two kinds hide the third cell.
        // Totals still holds all five.
        for (int i = 0; i < PreviewCells; i++)
        {
            if (mGrid?.Find("GoodsItemRenderer" + i) is not { } cell) continue;
            // A cell beyond the totals would keep what the last pick showed.
            cell.SetActive(i < totals.Count);
            if (i < totals.Count && cell.GetComponent<UIGoodsItemRenderer>() is { } goods) goods.Data = totals[i].ToValueByBID();
        }
    }

    public void OnClickDecom()
    {
        if (mSelectList.Count == 0)
        {
            LabelAlert.Show(EmptyText, null);
            return;
        }
        AudioManager.GetInstance().PlaySound("equip");
        // One stone goes by its etid with an empty list, several as 0 plus a comma-joined list:
        // etids 7 and 9 are sent as 0 and "7,9".
        if (mSelectList.Count == 1) mModel!.DoDecomStone(mSelectList[0].etid, "");
        else mModel!.DoDecomStone(0, string.Join(",", mSelectList.Select(s => s.etid)));
    }

    /// <summary>
    /// Empties the pick before the totals are recomputed, so the return preview disappears along
    /// with the decomposed stones. The reply's data is not read here.
    /// </summary>
    void OnDecomSuccess(object? data)
    {
        mDescRenderGO?.SetActive(false);
        mSelectList = [];
        mListRender?.InvalidNow();
        SetDecomReturnRes();
    }

    public void OnClickBack()
    {
        AudioManager.PlayButtonSound();
        Node.Destroy();
        eventHandler?.Invoke(StoneEventType.CLOSE_STONE_SELECT, null);
    }

    protected override void OnDestroy()
    {
        // Uses the same event and method as Start, so the model stops calling a destroyed view.
        mModel?.RemoveObserver(StoneEventType.DECOM_SUCCESS, OnDecomSuccess);
        mModel = null;
        mSelectList = [];
        base.OnDestroy();
    }
}
