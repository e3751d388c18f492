/*
 * Binds the screen's nodes, subscribes to the model and asks it for the opening state; the row,
 * progress and chance stay unfilled until a notification reaches Refresh. The material row also
 * holds the player's placed treasures, so each Refresh discards them. Choosing a treasure takes
 * two events through OnEvent, linked by mSelectedPos: one opens the list for a slot, the other
 * brings the choice back. The idle animation runs beside this as a loop of its own between
 * StartIdle and OnIdleFinished.
 */
using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// The treasure evolution screen (module "TreasureEvoluation"): the pedestal of the player's level, the materials one
/// attempt costs (resources and purple-treasure slots), the technology box with its progress, the success chance, the
/// evolve button and the ways to the parts store and the treasure-robbing contest. Works only through
/// <see cref="ITreasureEvoluationModel"/>; every cell and list reports to <see cref="OnEvent"/>.
/// </summary>
public partial class TreasureEvoluationController : Controller
{
    public const string MaterialTemplate = "TreasureEvoluationMaterialItemRenderer";
    public const string ListTemplate = "TreasureEvoluationListRenderer";
    public const string StoreTemplate = "TreasureEvoluationStore";
    public const string EmptySlot = "请先填充满材料宝物";
    public const string BoxNotFull = "科技槽满后，可获得大量宝物材料";
    public const string BoxSprite = "kejibaoxiang";
    const float IdlePause = 5;

    ITreasureEvoluationModel? mModel;
    GlobalModel? mGlobalModel;
    /// <summary>
    /// Slot the treasure list was last opened for; the choice event brings only the treasure, so
    /// the position has to be remembered here.
    /// </summary>
    int mSelectedPos;
    /// <summary>
    /// Raised once an attempt is sent and lowered when it is refused or its outcome has been shown.
    /// </summary>
    Node? mOverlay;
    UIAnimation? mArm;
    UIAnimation? mIdle;
    UIProgressBar? mProgress;
    UILabel? mProgressLabel;
    UISprite? mPeiTai;
    UIButton? mTechnologyBox;
    Node? mShine;
    UISprite? mSuccessEffect;
    UILabel? mSuccessTips;
    UIListContent? mMaterialList;
    /// <summary>
    /// The pending idle restart, kept so that OnDestroy can switch it off.
    /// </summary>
    UIDelayCall? mIdleRestart;

    /// <summary>The material row on show.</summary>
    public ListCollection? Materials => mMaterialList?.DataProvider;

    protected override void Start()
    {
        var shop = OndraHelper.GetNode(this, "Top/Shop");
        var snatch = OndraHelper.GetNode(this, "Top/SnatchTreasure");
        mOverlay = OndraHelper.GetNode(this, "BoxColider/Overlay");
        mArm = OndraHelper.Get<UIAnimation>(this, "Background/Arm_Bg/ArmEffect");
        mIdle = OndraHelper.Get<UIAnimation>(this, "Background/Arm_Bg/Effect");
        mProgress = OndraHelper.Get<UIProgressBar>(this, "Center/Progress/ProgressBar");
        mProgressLabel = OndraHelper.GetLabel(this, "Center/Progress/Label");
        mPeiTai = OndraHelper.GetSprite(this, "Center/PeiTai");
        mTechnologyBox = OndraHelper.GetButton(this, "Center/TechnologyBox");
        mShine = OndraHelper.GetNode(this, "Center/TechnologyBox/Shine");
        mSuccessEffect = OndraHelper.GetSprite(this, "Center/SuccessEffect");
        mSuccessTips = OndraHelper.GetLabel(this, "Bottom/SuccessTips");
        mMaterialList = OndraHelper.GetNode(this, "Bottom/ScrollView")?.GetComponentInChildren<UIListContent>();
        // The two limits are tested separately: an aspect of 0.65 moves only the two side buttons,
        // 0.75 moves the success text as well, and 0.6 or less leaves the template's own
        // positions.
        if (Config.Aspect > 0.6f)
        {
            shop?.LocalPosition = new Vector3(237, 37, 0);
            snatch?.LocalPosition = new Vector3(-237, 37, 0);
        }
        if (Config.Aspect > 0.7f) mSuccessTips?.Node.LocalPosition = new Vector3(169, 48, 0);
        if (mMaterialList != null)
        {
            // This instance serves the list as its cell pattern; OnDestroy destroys it explicitly.
            mMaterialList.ItemRenderer = ListCells.FitIntoStrip(LoadAtModule(MaterialTemplate, ModuleName.TreasureEvoluation)?.Instantiate());
            mMaterialList.eventHandler = OnEvent;
        }
        mOverlay?.SetActive(false);
        mArm?.Node.SetActive(false);
        StartIdle();
        SubUserInfoController.Show(Node, 60, -32, SubUserInfoType.Normal, 0, 0, 0);
        // Fetched by name and cast to the interface, so the screen does not depend on the model's
        // class for its calls; a registered model without the interface would throw here.
        mModel = (ITreasureEvoluationModel)ModelManager.GetModel("TreasureEvoluationModel");
        mGlobalModel = ModelManager.GetModel<GlobalModel>();
        // Success and failure share one handler because the arm plays for both; which it was is
        // decided afterwards from suc.
        mModel.AddObserver(TreasureEvoluationEventType.TREASURE_EVOLUATION_SUCCEED, OnAttempt);
        mModel.AddObserver(TreasureEvoluationEventType.TREASURE_EVOLUATION_FAILED, OnAttempt);
        mModel.AddObserver(TreasureEvoluationEventType.TREASURE_EVOLUATION_TRUE_FAILED, OnRefused);
        mModel.AddObserver(TreasureEvoluationEventType.OPEN_TREASURE_EVOLUATION_SUCCEED, OnRefresh);
        mModel.AddObserver(TreasureEvoluationEventType.CHANGE_TECHNOLOGY_BOX_SUCCEED, OnRefresh);
        OndraHelper.GetButton(this, "Top/Shop")?.onClick.Add(OnClickShop);
        OndraHelper.GetButton(this, "Top/SnatchTreasure")?.onClick.Add(OnClickSnatchTreasure);
        OndraHelper.GetButton(this, "Top/Back")?.onClick.Add(OnClickBack);
        OndraHelper.GetButton(this, "Bottom/SupperEvolution")?.onClick.Add(OnClickEvolution);
        mTechnologyBox?.onClick.Add(OnClickTechnologyBox);
        // The pedestal is a plain sprite without a button's onClick, so its node gets a listener.
        if (mPeiTai != null) UIEventListener.Get(mPeiTai.Node).onClick = _ => OnClickPeiTai();
        // Comes last: the reply is announced through the observers added above, and an
        // announcement made before they exist would leave the screen unfilled.
        mModel.DoOpenTreasureEvoluation();
    }

    /// <summary>
    /// Mirrors the five subscriptions of Start; an observer added there needs its removal here, or
    /// the model would go on calling a destroyed screen. mModel is null if Start never got as far
    /// as fetching it.
    /// </summary>
    protected override void OnDestroy()
    {
        if (mModel != null)
        {
            mModel.RemoveObserver(TreasureEvoluationEventType.TREASURE_EVOLUATION_SUCCEED, OnAttempt);
            mModel.RemoveObserver(TreasureEvoluationEventType.TREASURE_EVOLUATION_FAILED, OnAttempt);
            mModel.RemoveObserver(TreasureEvoluationEventType.TREASURE_EVOLUATION_TRUE_FAILED, OnRefused);
            mModel.RemoveObserver(TreasureEvoluationEventType.OPEN_TREASURE_EVOLUATION_SUCCEED, OnRefresh);
            mModel.RemoveObserver(TreasureEvoluationEventType.CHANGE_TECHNOLOGY_BOX_SUCCEED, OnRefresh);
        }
        if (mIdleRestart != null) mIdleRestart.Enabled = false;
        mMaterialList?.ItemRenderer?.Destroy();
        // Later callbacks, such as an arm that finishes late, find null here and Refresh returns
        // at once.
        mModel = null;
        base.OnDestroy();
    }

    /// <summary>What the material cells and the treasure list report.</summary>
    public void OnEvent(string type, object? data)
    {
        switch (type)
        {
            case TreasureEvoluationEventType.OPEN_TREASURE_LIST:
                if (data is not TreasureEvoluationMaterialValue slot || mModel == null) return;
                mSelectedPos = slot.pos;
                // OnEvent is handed to the popup as well, so the player's choice returns as
                // CHOOSE_TREASURE_EVOLUATION.
                CommonListPopup.Show(Candidates(slot.pos), OnEvent, Node, ListTemplate, ModuleName.TreasureEvoluation, "选择宝物");
                break;
            case TreasureEvoluationEventType.CHOOSE_TREASURE_EVOLUATION:
                // Data of any other type reaches UpdateMaterial as null.
                mModel?.UpdateMaterial(mSelectedPos, data as TreasureValue);
                break;
        }
    }

    /// <summary>The treasures offered for the slot at <paramref name="pos"/>: one placed in another slot is not offered
    /// again, or a single treasure would fill both.</summary>
    ListCollection Candidates(int pos)
    {
        // The removals below change the very collection this property returns, so they rely on it
        // being one the caller may alter. The slot's own treasure stays in the list, as only cells
        // with another pos are removed. OnEvent has already checked mModel for null.
        var list = mModel!.TreasureEvoluationListCollection;
        foreach (TreasureEvoluationMaterialValue cell in Materials ?? [])
            if (cell is { isTreasure: true, treasure: { } placed } && cell.pos != pos) list.Remove(placed);
        return list;
    }

    void OnRefresh(object? data) => Refresh();

    /// <summary>The pedestal of the level, a fresh material row (placed treasures go), the box's progress and the chance.</summary>
    void Refresh()
    {
        if (mModel == null) return;
        var row = XmlModel.Get<XmlTreasureBlank>(mModel.PeiTaiLevel);
        // A missing row or a refused name clears the sprite. The row! holds only as long as
        // IsSafeName rejects null.
        mPeiTai?.SpriteName = AssetURI.IsSafeName(row?.source_id) ? row!.source_id : "";
        mMaterialList?.DataProvider = mModel.EvoluationMaterialList(mModel.PeiTaiLevel);
        int owned = mGlobalModel?.GetDirectByID(TreasureEvoluationModel.TechnologyItem)?.num ?? 0;
        int needed = BoxPoints();
        // Not capped here: 50 of 200 gives 0.25, 300 of 200 gives 1.5, which is why fullness is
        // tested as at least 1.
        float value = Progress(owned, needed);
        // OnClickTechnologyBox reads this value back to decide whether the box may be opened.
        mProgress?.value = value;
        mProgressLabel?.Text = owned + "/" + needed;
        if (mTechnologyBox?.Node.GetComponent<UISprite>() is { } box) box.SpriteName = BoxSprite;
        mShine?.SetActive(value >= 1);
        mSuccessTips?.Text = "[FFFF00]橙宝成功几率:[-]\n" + Chance(row?.base_random) + "%[00FF00]+" + Chance(row?.random) + "%[-]";
    }

    /// <summary>The points that fill the box: the third part of row 1's cost, 0 without the row.</summary>
    static int BoxPoints()
    {
        // A spend of "3:17:200" yields 200; fewer than three parts or a third part that is no
        // number yields 0, which Progress turns into an empty box.
        var parts = RuleText.Split(XmlModel.Get<XmlTreasureBlankChest>(1)?.spend, ':');
        return parts.Length > 2 && RuleText.TryInt(parts[2], out int points) ? points : 0;
    }

    /// <summary>Owned over needed; 0 when nothing is needed, so that a box without its row never reads as full.</summary>
    public static float Progress(int owned, int needed) => needed > 0 ? (float)owned / needed : 0;

    /// <summary>
    /// The table holds tenths of a percent, so "125" becomes 12.5; a missing or unreadable value
    /// counts as 0.
    /// </summary>
    static string Chance(string? tenths) => RuleText.Plain(RuleText.TryFloat(tenths, out float value) ? value / 10 : 0);

    void OnClickTechnologyBox()
    {
        AudioManager.PlayButtonSound();
        // Judges by the bar as last refreshed, not by a new count of the items; without a bar the
        // box counts as not full.
        if ((mProgress?.value ?? 0) < 1) LabelAlert.Show(BoxNotFull, null);
        else mModel?.DoChangeTechnologyBox();
    }

    void OnClickPeiTai()
    {
        // Escaped so that brackets in the table's text are not taken for colour codes like
        // [FFFF00].
        if (mModel != null) LabelAlert.Show(UILabel.Escape(XmlModel.Get<XmlTreasureBlank>(mModel.PeiTaiLevel)?.info ?? ""), null);
    }

    void OnClickShop()
    {
        AudioManager.PlayButtonSound();
        // The store is a template placed under this screen's node, whereas the robbing contest is
        // a module opened through ModuleManager.
        LoadAtModule(StoreTemplate, ModuleName.TreasureEvoluation)?.Instantiate(Node);
    }

    void OnClickSnatchTreasure()
    {
        AudioManager.PlayButtonSound();
        ModuleManager.Show(ModuleName.SnatchTreasure);
    }

    void OnClickBack()
    {
        AudioManager.PlayButtonSound();
        ModuleManager.Hide();
    }

    /// <summary>
    /// Looping is off because the run has to end for OnIdleFinished to be called; that method hides
    /// the animation and schedules this one again after IdlePause. Rewinding first makes each run
    /// start from the beginning.
    /// </summary>
    void StartIdle()
    {
        if (mIdle == null) return;
        mIdle.Node.SetActive(true);
        mIdle.loop = false;
        mIdle.ResetToBeginning();
        mIdle.onFinished = OnIdleFinished;
        mIdle.Play();
    }

    void OnIdleFinished()
    {
        mIdle?.Pause();
        mIdle?.Node.SetActive(false);
        mIdleRestart = UIDelayCall.Begin(Node, IdlePause, StartIdle);
    }
}
