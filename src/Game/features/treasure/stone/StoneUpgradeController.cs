/*
 * Runs the strengthening and wash tabs for one owned stone and keeps its panels on the same data.
 * Start finds the panels, loads the material list and sets the tabs; CommitData then hands the
 * stone to the panels and builds the head strip. Events from the strip and panels come through
 * EventHandler, which changes the chosen material or asks the StoneModel for an upgrade. The model
 * answers through observers, and only then does the view take over the upgraded stone. The open
 * tab, the material choice and the stone are shared state, so mHeadType and mOpenType must be set
 * before the view starts.
 */
using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// The workshop view on one owned stone (<see cref="UIScriptBehaviour.Data"/>): the strengthening tab with its
/// material list and preview, and the wash tab. The head strip shows the stone alone (head type 0) or its wearer and
/// his six slots (head type 1), so that the player can move between that hero's stones. "GoBack" closes it and tells
/// the screen's handler "HideStoneSelectRender".
/// </summary>
public partial class StoneUpgradeController : UIScriptBehaviour
{
    public const string TemplateName = "StoneUpgradeRender";
    public const string EmptySlotText = "该部位未装备符石", WashLevelText = "符石需要强化5级或以上才能洗练";
    public const string SelectText = "请选择下方符石进行强化", ChangedText = "符石转换成功！";
    /// <summary>
    /// Strengthening opens below 40 and washing from 5 on: level 39 may open the first tab, level
    /// 40 may not, and level 4 is turned away from the second. OnClickHead tests ToggleLevel too,
    /// so moving along the strip cannot get round the tab's limit.
    /// </summary>
    public const int ToggleLevel = 40, WashLevel = 5;
    const float HeadScale = 0.75f;

    /// <summary>
    /// Only 1, together with a hero position above 0, makes BuildHead add the hero and his slots;
    /// any other value leaves the stone alone in the strip.
    /// </summary>
    public int mHeadType;
    /// <summary>
    /// Read once, in Start; setting it later does not switch the tab.
    /// </summary>
    public StonePromoteType mOpenType;
    public TypeEventHandler? mHandler;
    /// <summary>
    /// The stones chosen as material. Resets put a new list here instead of clearing the old one,
    /// so a reference taken earlier from SelectList does not follow them.
    /// </summary>
    List<StoneValue> mSelectList = [];
    HeroValue? mHero;
    readonly ListCollection mListCollection = new();
    UIToggle? mStrengthToggle, mWashToggle;
    UIListContent? mListContent;
    Node? mStrength, mWash, mChangeRender;
    StoneDescUpgradeRender? mDesc;
    StoneDescWashRender? mWashDesc;
    StoneListMutiUpgradeRender? mList;
    StoneModel? mModel;
    /// <summary>
    /// True while SetToggles writes the two toggles, so that OnToggle ignores the changes the code
    /// makes itself.
    /// </summary>
    bool mSwitching;

    public IReadOnlyList<StoneValue> SelectList => mSelectList;
    public HeroValue? Hero => mHero;
    public ListCollection HeadList => mListCollection;
    public StoneListMutiUpgradeRender? MaterialList => mList;
    public StoneDescUpgradeRender? UpgradeDesc => mDesc;
    public StoneDescWashRender? WashDesc => mWashDesc;
    public bool IsStrengthShown => mStrength?.ActiveSelf ?? false;
    public bool IsWashShown => mWash?.ActiveSelf ?? false;
    /// <summary>
    /// A node already on its way to destruction counts as no panel here, even before it is fully
    /// destroyed.
    /// </summary>
    public StoneChangeRender? ChangePanel => mChangeRender is { IsDestroyed: false, IsDestroying: false } ? mChangeRender.GetComponent<StoneChangeRender>() : null;

    protected override void Start()
    {
        mModel = ModelManager.GetModel<StoneModel>();
        mModel.AddObserver(StoneEventType.UPGRADE_SUCCESS, OnUpgradeSuccess);
        mModel.AddObserver(StoneEventType.CHANGE_STONE_PROPERY_SUCCESS, OnChangeSuccess);
        // The order under the grid decides the meaning: the first toggle is strengthening, the
        // second washing. Children without a toggle are skipped and do not count.
        var toggles = Node.Find("TitleBg/Grid")?.Children.Select(c => c.GetComponent<UIToggle>()).OfType<UIToggle>().ToList() ?? [];
        mStrengthToggle = toggles.ElementAtOrDefault(0);
        mWashToggle = toggles.ElementAtOrDefault(1);
        mListContent = OndraHelper.Get<UIListContent>(this, "HeadPanel/ScrollView/ListContent");
        if (mListContent != null)
        {
            var cell = ListCells.FitIntoStrip(AssetManager.LoadAtModule(UIEquipPromoteHeadItemRenderer.TemplateName, ModuleName.Equip)?.Instantiate());
            // The hero and his six slots share one strip without scrolling: the growth popup's head cells, drawn
            // at their size, would lie over each other.
            cell?.GetComponent<UIEquipPromoteHeadItemRenderer>()?.cellScale = HeadScale;
            mListContent.ItemRenderer = cell;
            mListContent.eventHandler = EventHandler;
            mListContent.DataProvider = mListCollection;
        }
        OndraHelper.GetButton(this, "GoBack")?.onClick.Add(OnClickBack);
        mStrength = OndraHelper.GetNode(this, "Strength");
        mWash = OndraHelper.GetNode(this, "Wash");
        mDesc = OndraHelper.Get<StoneDescUpgradeRender>(this, "Strength/StoneUpgradeDesc");
        mDesc?.onTrigger = EventHandler;
        mWashDesc = OndraHelper.Get<StoneDescWashRender>(this, "Wash/StoneWashDesc");
        mWashDesc?.onTrigger = EventHandler;
        if (mStrength != null)
        {
            // The list is created under the strengthening node, so it appears and disappears with
            // that tab.
            mList = AssetManager.LoadAtModule(StoneListMutiUpgradeRender.TemplateName, ModuleName.Stone)?.Instantiate(mStrength)?.GetComponent<StoneListMutiUpgradeRender>();
            if (mList != null)
            {
                mList.Node.LocalPosition = new Vector3(0, 42, 0);
                mList.Node.LocalScale = Vector3.One;
                mList.onTrigger = EventHandler;
            }
        }
        // Set before OnToggle is attached, so the opening choice raises no event; the direct call
        // at the end of Start applies it once the panels exist.
        SetToggles(mOpenType != StonePromoteType.Wash);
        mStrengthToggle?.onChange.Add(OnToggle);
        mWashToggle?.onChange.Add(OnToggle);
        base.Start();
        OnToggle();
    }

    /// <summary>
    /// Each assignment may raise onChange while the other toggle still has its old value. The flag
    /// hides that half-way state, so a caller that wants the panels switched must call OnToggle
    /// itself.
    /// </summary>
    void SetToggles(bool strengthen)
    {
        mSwitching = true;
        mStrengthToggle?.value = strengthen;
        mWashToggle?.value = !strengthen;
        mSwitching = false;
    }

    protected override void CommitData()
    {
        // Data that is not a stone is ignored, and the panels keep what they showed.
        if (Data is not StoneValue stone) return;
        PassOn(stone);
        BuildHead(stone);
    }

    /// <summary>
    /// The wash panel gets the stone only while it is shown; otherwise OnToggle hands it over when
    /// the tab opens.
    /// </summary>
    void PassOn(StoneValue stone)
    {
        mDesc?.Data = stone;
        mList?.Data = stone;
        if (IsWashShown) mWashDesc?.Data = stone;
    }

    /// <summary>
    /// One entry point for the head strip, both description panels and the material list. A
    /// selection or head click with another payload falls through without effect, so a click that
    /// carries no stone does nothing.
    /// </summary>
    public void EventHandler(string type, object? data)
    {
        switch (type)
        {
            case StoneEventType.ON_SELECTED when data is UIStoneItemMutiSelectRender cell: OnSelected(cell); break;
            case StoneEventType.ON_UPGRADE: OnUpgrade(); break;
            case StoneEventType.ON_SELECTED_BY_STAR: OnSelectedByStar(data as List<StoneValue>); break;
            case StoneEventType.ON_OPEN_CHANGE: OnOpenChange(); break;
            case UIGoodsItemRenderer.ITEM_CLICK when data is StoneValue stone: OnClickHead(stone); break;
        }
    }

    /// <summary>
    /// Both the list change and the new mark go by stone.isSelect as it was before the click: a
    /// marked stone leaves the list and its cell is unmarked, an unmarked one joins and is marked.
    /// </summary>
    void OnSelected(UIStoneItemMutiSelectRender cell)
    {
        if (cell.Stone is not { } stone) return;
        if (stone.isSelect) mSelectList.Remove(stone);
        else mSelectList.Add(stone);
        cell.IsSelect = !stone.isSelect;
        mDesc?.ShowPreview(mSelectList);
    }

    /// <summary>
    /// Replaces the whole choice and does not add to it. The list is copied so that later clicks do
    /// not change the sender's list; null, or a payload of another type, empties the choice.
    /// </summary>
    void OnSelectedByStar(List<StoneValue>? stones)
    {
        mSelectList = stones == null ? [] : [.. stones];
        mDesc?.ShowPreview(mSelectList);
    }

    void OnUpgrade()
    {
        if (mSelectList.Count == 0)
        {
            LabelAlert.Show(SelectText, null);
            return;
        }
        if (Data is not StoneValue stone) return;
        AudioManager.GetInstance().PlaySound("qianghua");
        // The material goes out as ids joined by commas: stones 7 and 9 give "7,9". Nothing
        // changes in the view until UPGRADE_SUCCESS arrives.
        mModel!.DoUpStoneLevel(stone.etid, string.Join(",", mSelectList.Select(s => s.etid)));
    }

    /// <summary>
    /// Swaps the returned stone into the strip entry with the same etid, so the strip is not
    /// rebuilt and its order stays. The material choice starts empty again, since the old one
    /// belonged to the finished upgrade.
    /// </summary>
    void OnUpgradeSuccess(object? data)
    {
        if (data is not StoneValue stone) return;
        mData = stone;
        foreach (var entry in mListCollection.OfType<EquipPromoteItemValue>())
            if (entry.equip is StoneValue s && s.etid == stone.etid)
            {
                entry.equip = stone;
                mListCollection.UpdateItem(entry);
            }
        mDesc?.Data = stone;
        mList?.Data = stone;
        mSelectList = [];
        mDesc?.PlaySucceed();
    }

    /// <summary>
    /// Applies the toggles to the panels, or puts them back when the stone's level forbids the tab.
    /// It needs a stone in Data; without one it does nothing.
    /// </summary>
    void OnToggle()
    {
        if (mSwitching || Data is not StoneValue stone) return;
        if (mStrengthToggle?.value == true)
        {
            if (stone.level < ToggleLevel)
            {
                // The marks are taken off before the preview is redrawn, so opening the tab starts
                // with no material and a preview for an empty choice.
                ReleaseSelection();
                mDesc?.ShowPreview(mSelectList);
                mStrength?.SetActive(true);
                mWash?.SetActive(false);
            }
            else
            {
                LabelAlert.Show(StoneDescUpgradeRender.FullText, null);
                // Only the toggles move here; the panels stay as they were.
                SetToggles(false);
            }
        }
        else if (mWashToggle?.value == true)
        {
            if (stone.level >= WashLevel)
            {
                mModel!.SetStoneNoSelect();
                mStrength?.SetActive(false);
                mWash?.SetActive(true);
                mWashDesc?.Data = stone;
            }
            else
            {
                LabelAlert.Show(WashLevelText, null);
                SetToggles(true);
                // The toggles were changed silently, so the strengthening branch is run by hand.
                // It cannot bounce back: this stone is below level 5 and therefore below 40, so
                // the call goes one level deep.
                OnToggle();
            }
        }
    }

    /// <summary>
    /// The mark lives on the stone itself, so dropping the list is not enough: each flag is cleared
    /// and its cell refreshed, or the stones would still look chosen.
    /// </summary>
    void ReleaseSelection()
    {
        foreach (var stone in mSelectList)
        {
            stone.isSelect = false;
            mList?.Candidates?.UpdateItem(stone);
        }
        mSelectList = [];
    }

    void OnOpenChange()
    {
        // A panel that is still there is kept, so repeated clicks do not stack several over each
        // other.
        if (mChangeRender is { IsDestroyed: false }) return;
        mChangeRender = AssetManager.LoadAtModule(StoneChangeRender.TemplateName, ModuleName.Stone)?.Instantiate(Node);
        if (mChangeRender == null) return;
        mChangeRender.LocalPosition = Vector3.Zero;
        mChangeRender.LocalScale = Vector3.One;
        mChangeRender.GetComponent<StoneChangeRender>()?.Data = Data;
    }

    void OnChangeSuccess(object? data)
    {
        LabelAlert.Show(ChangedText, null);
        // The event's payload is not read; the wash panel is given the stone this view already
        // holds.
        mWashDesc?.Data = Data;
        mChangeRender?.Destroy();
        mChangeRender = null;
    }

    public void OnClickBack()
    {
        AudioManager.PlayButtonSound();
        Node.Destroy();
        // OnDestroy leaves mHandler set, so the screen is still told after the node is destroyed.
        mHandler?.Invoke("HideStoneSelectRender", null);
    }

    /// <summary>
    /// Takes both observers off the model, which would otherwise go on calling a view that is gone.
    /// </summary>
    protected override void OnDestroy()
    {
        mModel?.RemoveObserver(StoneEventType.UPGRADE_SUCCESS, OnUpgradeSuccess);
        mModel?.RemoveObserver(StoneEventType.CHANGE_STONE_PROPERY_SUCCESS, OnChangeSuccess);
        mModel = null;
        mSelectList = [];
        mHero = null;
        mHeadType = 0;
        mOpenType = StonePromoteType.Strengthen;
        base.OnDestroy();
    }
}
