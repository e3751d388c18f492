/*
 * Runs the insertion of crystals from the choice of a treasure to the attribute lines. Start finds
 * the nodes, makes the hole cells and then connects the model; a chosen treasure goes to the
 * model, whose notification fills the cells. A click on an open hole stores its position, the list
 * or popup answers through OnEvent, and the insert request goes out with that position. The reply
 * updates the same cell and the labels. Cells and labels are both addressed by position minus one,
 * and the observers live until OnDestroy.
 */
using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// The crystal screen (module "TreasureStone"): the player picks a treasure that takes crystals, sees its four holes
/// with their lock state, sets a crystal into an open hole or replaces the one in it, and reads what each set crystal
/// adds. Every cell, list and popup of the screen reports to <see cref="OnEvent"/>. Reaches its data only through
/// <see cref="ITreasureStoneModel"/>.
/// </summary>
public partial class TreasureStoneController : Controller
{
    public const string InsertTemplate = "TreasureStoneInsertItemRenderer";
    public const string Rule = "最多只能镶嵌两颗相同属性的结晶";
    public const string Hint = "[00FF00]请点击 + 按钮放入宝物";
    public const string NoTreasure = "未选择宝物";
    public const string LockedHole = "开启孔位需要提升宝物的精炼等级";
    /// <summary>
    /// Collider sizes of the clickable treasure slot: the first holds until a treasure is shown,
    /// the second from ShowTreasure on.
    /// </summary>
    static readonly Vector2 EmptyArea = new(100, 100), TreasureArea = new(260, 260);

    ITreasureStoneModel? mModel;
    GlobalModel? mGlobalModel;
    /// <summary>
    /// Filled once by MakeHoles. Hole position p is looked up at index p - 1, so the order of
    /// creation matters.
    /// </summary>
    readonly List<UITreasureStoneInsertItemRenderer> mStoneInsert = [];
    /// <summary>
    /// The labels in child order of their node; the crystal at position p writes to index p - 1.
    /// </summary>
    readonly List<UILabel> mAttributes = [];
    /// <summary>
    /// Changed only by a click on an unlocked hole. It is sent as "pos" and read again when the
    /// reply arrives, so it has to name the same hole at both moments.
    /// </summary>
    int mInsertPos = 1;
    UITexture? mTreasureBody;
    UILabel? mTips;
    Node? mTreasureDesc;
    UILabel? mName;
    UIBoxCollider? mTreasureArea;
    UIGrid? mGrid;

    /// <summary>The hole the player is filling, 1 to 4.</summary>
    public int InsertPos => mInsertPos;

    public IReadOnlyList<UITreasureStoneInsertItemRenderer> Holes => mStoneInsert;

    /// <summary>
    /// The labels and cells must exist before InitModel, which may show a treasure at once and
    /// registers the handlers that write to them.
    /// </summary>
    protected override void Start()
    {
        mTreasureBody = OndraHelper.Get<UITexture>(this, "Center/Treasure/TreasureBody");
        mTips = OndraHelper.GetLabel(this, "Center/Treasure/Tips");
        mTreasureDesc = OndraHelper.GetNode(this, "Center/Treasure/TreasureDesc");
        mName = OndraHelper.GetLabel(this, "Center/Treasure/TreasureDesc/Name");
        mTreasureArea = OndraHelper.Get<UIBoxCollider>(this, "Center/Treasure");
        mGrid = OndraHelper.Get<UIGrid>(this, "Bottom/Grid");
        if (OndraHelper.GetNode(this, "Bottom/AttributeAdd") is { } attributes)
            foreach (var child in attributes.Children)
                if (child.GetComponent<UILabel>() is { } label) mAttributes.Add(label);
        OndraHelper.GetLabel(this, "Bottom/Description")?.Text = Rule;
        mTips?.Text = Hint;
        foreach (var label in mAttributes) label.Node.SetActive(false);
        MakeHoles();
        mTreasureArea?.Size = EmptyArea;
        InitModel();
    }

    /// <summary>
    /// Without the template or the grid the list stays empty; the code that uses the cells checks
    /// its count, so the screen then works without holes.
    /// </summary>
    void MakeHoles()
    {
        var template = LoadAtModule(InsertTemplate, ModuleName.TreasureStone);
        if (template == null || mGrid == null) return;
        for (int i = 0; i < TreasureStoneModel.Holes; i++)
        {
            var go = template.Instantiate(mGrid.Node);
            go.LocalScale = Vector3.One;
            go.LocalPosition = Vector3.Zero;
            if (go.GetComponent<UITreasureStoneInsertItemRenderer>() is not { } cell) continue;
            cell.eventHandler = OnEvent;
            mStoneInsert.Add(cell);
        }
        // The cells were all placed at zero, so the grid has to spread them once the last one is
        // added.
        mGrid.Reposition();
    }

    /// <summary>
    /// The observers are added before DoGambleInit is called, so its reply finds OnShards already
    /// listening.
    /// </summary>
    void InitModel()
    {
        mModel = (ITreasureStoneModel)ModelManager.GetModel("TreasureStoneModel");
        mGlobalModel = ModelManager.GetModel<GlobalModel>();
        mModel.AddObserver(TreasureStoneEventType.UPDATE_SELECTED_TREASURE, OnUpdateSelectedTreasure);
        mModel.AddObserver(TreasureStoneEventType.DO_INSERT_STONE_SUCCEEED, OnInsertSucceed);
        mModel.AddObserver(TreasureStoneEventType.GET_GAMBLE_INIT_SUCCEED, OnShards);
        mModel.AddObserver(TreasureStoneEventType.STONE_EXCHANGE_SUCCEED, OnExchangeSucceed);
        if (mTreasureArea != null) UIEventListener.Get(mTreasureArea.Node).onClick = _ => OnClickTreasure();
        OndraHelper.GetButton(this, "Top/GambleStone")?.onClick.Add(OnClickGambleStone);
        OndraHelper.GetButton(this, "Top/Description")?.onClick.Add(OnClickDescription);
        OndraHelper.GetButton(this, "Top/Back")?.onClick.Add(OnClickBack);
        mModel.DoGambleInit();
        // A treasure selected before the screen opened is shown without a click; otherwise the
        // slot keeps its hint.
        if (mModel.IsSelectedTreasure && mModel.SelectedTreasure is { } treasure) ShowTreasure(treasure);
    }

    /// <summary>
    /// Removes the four observers InitModel added; the model outlives the screen and would go on
    /// calling it. Clearing IsSelectedTreasure keeps the next opening from showing this treasure
    /// unless it is selected anew, and clearing IsGambling keeps an unfinished spin from blocking
    /// the wheel's Start.
    /// </summary>
    protected override void OnDestroy()
    {
        if (mModel != null)
        {
            mModel.RemoveObserver(TreasureStoneEventType.UPDATE_SELECTED_TREASURE, OnUpdateSelectedTreasure);
            mModel.RemoveObserver(TreasureStoneEventType.DO_INSERT_STONE_SUCCEEED, OnInsertSucceed);
            mModel.RemoveObserver(TreasureStoneEventType.GET_GAMBLE_INIT_SUCCEED, OnShards);
            mModel.RemoveObserver(TreasureStoneEventType.STONE_EXCHANGE_SUCCEED, OnExchangeSucceed);
            mModel.IsSelectedTreasure = false;
            mModel.IsGambling = false;
        }
        mModel = null;
        base.OnDestroy();
    }

    /// <summary>What the screen's cells, lists, popups and views report.</summary>
    public void OnEvent(string type, object? data)
    {
        switch (type)
        {
            case TreasureStoneEventType.CHOOSE_TREASURE_TO_INSERT:
                if (data is TreasureValue treasure) ShowTreasure(treasure);
                break;
            case TreasureStoneEventType.CLICK_STONE:
                OnClickHole(data as TreasureStoneInsertValue);
                break;
            case TreasureStoneEventType.SHOW_LIST_POPUP:
                // Passes the etid of the crystal already set, where OnClickHole passes 0 for an
                // empty hole.
                if (data is TreasureStoneValue set) ShowStoneList(mModel?.TreasureStoneListCollection(set.etid));
                break;
            case TreasureStoneEventType.DO_INSERT_STONE:
                // "etid" is the treasure and "gtid" the crystal going into it. With no treasure
                // selected, nothing is sent.
                if (data is TreasureStoneValue chosen && mModel?.SelectedTreasure is { } selected)
                    mModel.DoTreasureInsert(new ASObject { ["etid"] = selected.etid, ["gtid"] = chosen.etid, ["pos"] = mInsertPos });
                break;
            default:
                OnViewEvent(type, data);
                break;
        }
    }

    /// <summary>
    /// Gives the treasure to the model first, then draws the picture, name and refine level. The
    /// holes are drawn separately, when UPDATE_SELECTED_TREASURE arrives. A missing table row gives
    /// an empty name and quality 0 instead of failing.
    /// </summary>
    void ShowTreasure(TreasureValue treasure)
    {
        mModel?.UpdateSelectedTreasure(treasure);
        var row = XmlModel.Get<XmlItemTreasure>(treasure.item_id);
        if (mTreasureBody != null)
        {
            mTreasureBody.TexturePath = AssetURI.GetTreasureBodyPath(row?.body_img ?? "");
            mTreasureBody.StandInText = row?.name;
            // Sizes the widget to its picture, so it has to follow the change of path.
            mTreasureBody.MakePixelPerfect();
        }
        mTips?.Node.SetActive(false);
        mTreasureDesc?.SetActive(true);
        mName?.Text = ColorConfig.GetColorStr(row?.quality ?? 0) + UILabel.Escape(row?.name ?? "") + "[-] [00FF00]精炼+" + treasure.refine;
        mTreasureArea?.Size = TreasureArea;
    }

    /// <summary>
    /// Pairs the list with the cells by index and stops at the shorter of the two. The labels
    /// follow, since they belong to the treasure just selected.
    /// </summary>
    void OnUpdateSelectedTreasure(object? data)
    {
        if (data is not List<TreasureStoneInsertValue> holes) return;
        for (int i = 0; i < holes.Count && i < mStoneInsert.Count; i++) mStoneInsert[i].Data = holes[i];
        ShowAttributes();
    }

    void OnClickTreasure()
    {
        if (mModel == null) return;
        AudioManager.PlayButtonSound();
        CommonListPopup.Show(mModel.TreasureListCollection, OnEvent, Node, "TreasureListItemRenderer", ModuleName.TreasureStone, "选择宝物");
    }

    /// <summary>
    /// Decides by the hole's state: no record means no treasure was chosen, a locked hole only
    /// explains itself, a filled one opens the popup of its crystal, and an empty one offers the
    /// free crystals.
    /// </summary>
    void OnClickHole(TreasureStoneInsertValue? hole)
    {
        if (hole == null)
        {
            LabelAlert.Show(NoTreasure, null);
            return;
        }
        if (hole.isLock)
        {
            LabelAlert.Show(LockedHole, null);
            return;
        }
        // Stored only after both refusals, so a locked hole cannot become the target of an insert.
        mInsertPos = hole.pos;
        if (hole.treasureStone != null)
        {
            TreasureStonePopup.Show(hole.treasureStone, false, OnEvent);
            return;
        }
        var free = mModel?.TreasureStoneListCollection(0);
        // With no free crystal an empty list would be useless, so the player gets the popup for
        // obtaining crystals instead.
        if (free == null || free.Count == 0) DropForwardPopup.Show(DropForwardPopup.CRYSTAL);
        else ShowStoneList(free);
    }

    void ShowStoneList(ListCollection? list)
    {
        if (list != null) CommonListPopup.Show(list, OnEvent, Node, "TreasureStoneDetailItemRender", ModuleName.TreasureStone, "选择结晶");
    }

    /// <summary>
    /// Puts the crystal from the reply into the hole last clicked: position 3 is cell index 2. A
    /// position outside the cells, or a payload of another type, is ignored.
    /// </summary>
    void OnInsertSucceed(object? data)
    {
        if (data is not TreasureStoneValue stone || mInsertPos < 1 || mInsertPos > mStoneInsert.Count) return;
        var cell = mStoneInsert[mInsertPos - 1];
        if (cell.Data is TreasureStoneInsertValue hole)
        {
            hole.treasureStone = stone;
            // The same record is assigned again so that the cell takes in its changed crystal.
            cell.Data = hole;
        }
        ShowAttributes();
    }

    /// <summary>Each set crystal's first attribute in the label of its hole; holes without a crystal keep theirs hidden.</summary>
    void ShowAttributes()
    {
        // All labels are hidden first, or lines of the previous treasure would remain at positions
        // the new one leaves empty.
        foreach (var label in mAttributes) label.Node.SetActive(false);
        // The crystals are read from the global model's record with the same etid, not from the
        // selected value itself.
        if (mModel?.SelectedTreasure is not { } selected || mGlobalModel?.GetTreasureByTID(selected.etid) is not { } treasure) return;
        foreach (var stone in treasure.listStone)
        {
            // Positions count from 1: position 2 writes to label index 1, and one beyond the
            // labels is skipped.
            if (stone.position < 1 || stone.position > mAttributes.Count) continue;
            if (TreasureStoneModel.FirstAttribute(XmlModel.Get<XmlItemTreasureGem>(stone.item_id), " +") is not { } text) continue;
            var label = mAttributes[stone.position - 1];
            label.Text = ColorConfig.YellowString + text;
            label.Node.SetActive(true);
        }
    }

    void OnShards(object? data) => ShowShards();

    /// <summary>
    /// Draws the count the model holds now, so the model must be up to date before its notification
    /// arrives here.
    /// </summary>
    void ShowShards()
    {
        if (mModel != null)
            SubUserInfoController.Show(Node, 60, -32, SubUserInfoType.Level, TreasureStoneModel.ShardBid, TreasureStoneModel.ShardId, mModel.CuilianZhi);
    }

    void OnClickDescription()
    {
        AudioManager.PlayButtonSound();
        ExplainPopup.Show(string.Join("\n", Help));
    }

    public static readonly string[] Help =
    [
        "1.点击 + 号按钮可以放置宝物，放置宝物后可以对该宝物品进行结晶镶嵌。",
        "2.宝物可以镶嵌的结晶数量是根据宝物精炼等级决定的，宝物精炼等级越高，可镶嵌的结晶越多。一个宝物最多可镶嵌四颗结晶，相同属性的结晶只能镶嵌两颗。",
        "3.结晶可以通过“能矿冒险”或“赌石”获得，赌石需要消耗结晶进行抽取。赌石中消耗的结晶等级越高，获得奖励也越丰富。",
        "4.结晶总共有三种类型，红色代表伤害类，绿色代表生命类，蓝色代表防御类。",
    ];

    void OnClickBack()
    {
        AudioManager.PlayButtonSound();
        ModuleManager.Hide();
    }
}
