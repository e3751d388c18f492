/*
 * Lets the player choose a stone from a list and carries that choice to the next view. Build,
 * reached from Start or CommitData, whichever runs first, creates the list and the description
 * once and attaches the buttons. The list reports its first stone or a clicked cell to
 * OnListEvent, which updates mCurSelectItemData and the description. The buttons read that same
 * choice when clicked, and those that go on end in Close, which destroys the page before telling
 * the handler what comes next.
 */
using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// The warehouse: every unworn stone under the five shared filters (the type one included), the chosen stone's
/// details, and the ways on to strengthening, washing, conversion and decomposition. It changes nothing itself: a
/// button that passes its test closes the page ("CloseStoneSelect") and then names the view to open.
/// </summary>
public class StoneWarehouseController : UIScriptBehaviour
{
    public const string TemplateName = "StoneWarehouseRender";
    public const string NoStone = "您的仓库还没有符石", FullLevel = "该符石已满级，无法进行强化",
        WashLevel = "符石洗练需要该符石已强化至5级以上", ChangeStar = "只有5星或以上符石才能进行属性转换";

    const int ListDepth = 42;

    public TypeEventHandler? eventHandler;
    Node? mDescRenderGO;
    StoneDescRender? mDescRender;
    Node? mListRenderGO;
    StoneListRender? mListRender;
    UIButton? mGoBack, mUpgrade, mWash, mDemon, mChange;
    /// <summary>
    /// The chosen stone, or null when the list offers none. Its isSelect flag is kept in step by
    /// Pick and Forget, and the buttons act on this field, not on the description's data.
    /// </summary>
    StoneValue? mCurSelectItemData;
    StoneModel? mModel;
    bool mBuilt;

    public StoneValue? Chosen => mCurSelectItemData;
    public StoneListRender? ListView => mListRender;
    public StoneDescRender? DescView => mDescRender;

    protected override void Start()
    {
        Build();
        base.Start();
    }

    void Build()
    {
        // Start and CommitData both call this; without the guard a second run would create the
        // child views again and attach each button's action twice.
        if (mBuilt) return;
        mBuilt = true;
        mModel = ModelManager.GetModel<StoneModel>();
        mGoBack = Button("GoBack", () => Close(null, null));
        mUpgrade = Button("Upgrade", OnClickUpgrade);
        // Decomposition has no test: it opens with the current choice, even when that is null. The
        // lambda reads the field at the click, not when the page is built.
        mDemon = Button("Decom", () => Close(StoneEventType.SHOW_DECOM, mCurSelectItemData));
        mWash = Button("Wash", OnClickWash);
        mChange = Button("Change", OnClickChange);
        mDescRenderGO = Child(StoneDescRender.TemplateName, new Vector3(-150, -325, 0));
        mDescRender = mDescRenderGO?.GetComponent<StoneDescRender>();
        // Hidden until Show has a stone to put in it.
        mDescRenderGO?.SetActive(false);
        mListRenderGO = Child(StoneListRender.TemplateName, new Vector3(0, 27, 0));
        mListRender = mListRenderGO?.GetComponent<StoneListRender>();
        if (mListRender != null)
        {
            mListRender.mIsDiplaySuit = true;
            // The list's clip panel must draw above this page's own panel, or the page's background hides it.
            OndraHelper.Get<UIPanel>(mListRender, "ScrollView")?.Depth = ListDepth;
            mListRender.eventHandler = OnListEvent;
        }
    }

    /// <summary>
    /// A missing button gives null and attaches nothing, so the rest of the page still works.
    /// </summary>
    UIButton? Button(string path, Action action)
    {
        var button = OndraHelper.GetButton(this, path);
        button?.onClick.Add(action);
        return button;
    }

    Node? Child(string template, Vector3 position)
    {
        var node = AssetManager.LoadAtModule(template, ModuleName.Stone)?.Instantiate(Node);
        if (node == null) return null;
        node.LocalPosition = position;
        node.LocalScale = Vector3.One;
        return node;
    }

    protected override void CommitData()
    {
        // Build comes first so that the list and its handler exist before the redraw, even if data
        // arrives ahead of Start. Data itself is not read; a commit only refreshes the list.
        Build();
        mListRender?.InvalidNow();
    }

    void OnListEvent(string type, object? data)
    {
        switch (type)
        {
            case StoneEventType.ON_FIRSTSELECT:
                if (data is StoneValue first) Pick(first);
                // A filter that leaves nothing must not keep a stone the list no longer shows.
                else Forget();
                break;
            // MoveChoice needs the former choice, so it must run before Show overwrites the field.
            // When it returns null, the choice and the description stay as they are.
            case StoneEventType.ON_SELECTED when data is UIStoneItemRender cell && mListRender?.MoveChoice(cell, mCurSelectItemData) is { } stone:
                Show(stone);
                break;
        }
    }

    /// <summary>
    /// Makes the list's first stone the choice. The former stone is unmarked and passed to the list
    /// before the new one is marked; if it is the same stone, that step is skipped. Each flag is
    /// written before SelectStoneData is called with the stone.
    /// </summary>
    void Pick(StoneValue stone)
    {
        if (mCurSelectItemData is { } old && old != stone)
        {
            old.isSelect = false;
            mListRender?.SelectStoneData(old);
        }
        stone.isSelect = true;
        Show(stone);
        mListRender?.SelectStoneData(stone);
    }

    void Show(StoneValue stone)
    {
        mCurSelectItemData = stone;
        mDescRender?.Data = stone;
        mDescRenderGO?.SetActive(true);
    }

    /// <summary>
    /// With the field null, the upgrade, wash and change buttons answer with NoStone instead of
    /// acting on a stone the filter has hidden.
    /// </summary>
    void Forget()
    {
        if (mCurSelectItemData is { } old) old.isSelect = false;
        mCurSelectItemData = null;
        mDescRenderGO?.SetActive(false);
    }

    public void OnClickUpgrade()
    {
        if (mCurSelectItemData is not { } stone) LabelAlert.Show(NoStone, null);
        else if (stone.level > 29) LabelAlert.Show(FullLevel, null);
        else Close(StoneEventType.SHOW_UPGRADE, stone);
    }

    public void OnClickWash()
    {
        if (mCurSelectItemData is not { } stone) LabelAlert.Show(NoStone, null);
        else if (stone.level < 5) LabelAlert.Show(WashLevel, null);
        else Close(StoneEventType.SHOW_WASH, stone);
    }

    public void OnClickChange()
    {
        if (mCurSelectItemData is not { } stone) LabelAlert.Show(NoStone, null);
        else if ((XmlModel.Get<XmlFushi>(stone.item_id)?.star ?? 0) < 5) LabelAlert.Show(ChangeStar, null);
        else Close(StoneEventType.SHOW_CHANGE, stone);
    }

    /// <summary>Button sound, the page gone, "CloseStoneSelect", then the action (none for "GoBack").</summary>
    void Close(string? action, StoneValue? stone)
    {
        AudioManager.PlayButtonSound();
        // The handler is taken out before the node goes, so a second click during destruction
        // notifies nobody. The stone travels as an argument and therefore outlives OnDestroy,
        // which clears the field. The close event is sent first, so the screen has dropped this
        // page before it opens the next.
        var handler = eventHandler;
        eventHandler = null;
        Node.Destroy();
        handler?.Invoke(StoneEventType.CLOSE_STONE_SELECT, null);
        if (action != null) handler?.Invoke(action, stone);
    }

    protected override void OnDestroy()
    {
        mModel = null;
        mCurSelectItemData = null;
        base.OnDestroy();
    }
}
