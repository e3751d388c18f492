/*
 * Shows one equipment piece and runs its wash cycle through EquipModel. Assigning Data only marks
 * the window dirty and enables it; the next Update draws once and switches itself off again. Wash
 * buttons send a request, and the model's WASH event brings the result into the rows, while mData
 * keeps the current bonuses until REPLACE_WASH delivers a new record. The two button groups are
 * shown alternately, and which one is active is the only mark of a pending result. Start registers
 * the model observers and OnDestroy removes them.
 */
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// The wash window of one piece: its card, name and level, four bonus rows, a wash type (general, silver, gold)
/// and washes of 1, 5 or 10 (3,3); a result shows beside the current bonuses until it is kept (3,4), cancelled on
/// the client, or washed again with the same count. No screen opens it yet; a test scene does.
/// </summary>
public partial class EquipSuccinctWin : Controller
{
    public const string TemplateName = "EquipSuccinctWin";
    public const int WashStone = 12061;
    const float EffectCheck = 0.1f;

    EquipValue? mData;
    XmlItemArm? mRow;
    /// <summary>
    /// Starts at 2 to agree with the silver toggle that Redraw switches on.
    /// </summary>
    int mType = 2;
    /// <summary>
    /// Count of the last wash asked for; the again button repeats it and its label shows it.
    /// </summary>
    int mProc = 1;
    /// <summary>
    /// Set by Data and cleared by Update, so a piece assigned before Start is still drawn
    /// afterwards.
    /// </summary>
    bool mDirty;
    EventHandler? mCloseHandler;
    EquipModel? mModel;
    readonly List<UIBonusesItemRenderer> mRows = [];
    UIEquipBodyRender? mCard;
    UILabel? mItemName;
    UILabel? mLvNum;
    UIToggle? mGeneral;
    UIToggle? mGold;
    UIToggle? mSilver;
    UILabel? mSurplus;
    Node? mSuccinctGroup;
    Node? mReplaceGroup;
    UILabel? mAgainLabel;
    UISprite? mEffect;
    UIAnimation? mEffectAnimation;

    public EquipValue? Data
    {
        get => mData;
        set
        {
            mData = value;
            mDirty = true;
            Enabled = true;
        }
    }

    public EventHandler? CloseHandler { set => mCloseHandler = value; }

    /// <summary>1 general, 2 silver, 3 gold.</summary>
    public int WashType => mType;
    public int Proc => mProc;
    public IReadOnlyList<UIBonusesItemRenderer> Rows => mRows;
    /// <summary>
    /// Read from the node itself, so it follows ShowGroups without a flag of its own.
    /// </summary>
    public bool ShowsResult => mReplaceGroup?.ActiveSelf == true;

    protected override void Start()
    {
        mCard = OndraHelper.Get<UIEquipBodyRender>(this, "TopPanel/EquipBodyRender");
        mItemName = OndraHelper.GetLabel(this, "TopPanel/WhitePanel/ItemName");
        mLvNum = OndraHelper.GetLabel(this, "TopPanel/WhitePanel/LvNum");
        // Rows are filled by position, not by these names: the first cell takes whichever bonus
        // row BuildRows lists first. A path that is not found is skipped and the later cells move
        // up.
        foreach (var path in new[] { "LifeBonuses", "AtkBonuses", "HurtBonuses", "InjuryFreeBonuses" })
            if (OndraHelper.Get<UIBonusesItemRenderer>(this, "TopPanel/WhitePanel/" + path) is { } row) mRows.Add(row);
        mGeneral = OndraHelper.Get<UIToggle>(this, "BottomPanel/GeneralPanel/Toggle");
        mGold = OndraHelper.Get<UIToggle>(this, "BottomPanel/GoldPanel/Toggle");
        mSilver = OndraHelper.Get<UIToggle>(this, "BottomPanel/SilverPanel/Toggle");
        mSurplus = OndraHelper.GetLabel(this, "SuccinctIcon/SurplusNum");
        mSuccinctGroup = OndraHelper.GetNode(this, "SuccinctGroup");
        mReplaceGroup = OndraHelper.GetNode(this, "ReplaceGroup");
        mAgainLabel = OndraHelper.GetLabel(this, "ReplaceGroup/SuccinctNBtn/Label");
        mEffect = OndraHelper.GetSprite(this, "SuccinctEffects");
        mEffectAnimation = mEffect?.Node.GetComponent<UIAnimation>();
        mModel = ModelManager.GetModel<EquipModel>();
        mModel.AddObserver(EquipEventType.WASH, OnWash);
        mModel.AddObserver(EquipEventType.REPLACE_WASH, OnReplaceWash);
        mEffect?.Node.SetActive(false);
        if (mEffectAnimation != null)
        {
            mEffectAnimation.framerate = 12;
            // CheckEffect waits for isPlaying to turn false, which a looping animation would not
            // reach.
            mEffectAnimation.loop = false;
        }
        // Bound directly rather than through Bind, because OnClickClose plays the button sound
        // itself.
        OndraHelper.GetButton(this, "TitleBg/CloseButton")?.onClick.Add(OnClickClose);
        foreach (var toggle in new[] { mGeneral, mGold, mSilver }) toggle?.onChange.Add(ReadType);
        Bind("SuccinctGroup/SuccinctOneBtn", () => Wash(1));
        Bind("SuccinctGroup/SuccinctFiveBtn", () => Wash(5));
        Bind("SuccinctGroup/SuccinctTenBtn", () => Wash(10));
        Bind("ReplaceGroup/SuccinctNBtn", () => Wash(mProc));
        Bind("ReplaceGroup/ReplaceBtn", OnClickReplace);
        Bind("ReplaceGroup/CancelBtn", OnClickCancel);
        ShowGroups(false);
        // Stays enabled only if Data was already assigned; otherwise the setter enables the window
        // later.
        Enabled = mDirty;
    }

    void Bind(string path, Action action)
    {
        OndraHelper.GetButton(this, path)?.onClick.Add(() =>
        {
            AudioManager.PlayButtonSound();
            action();
        });
    }

    protected override void Update(float deltaTime)
    {
        // Both flags are lowered before drawing, so a Data assignment made during Redraw would
        // still get its own pass.
        Enabled = false;
        if (!mDirty) return;
        mDirty = false;
        Redraw();
    }

    void Redraw()
    {
        ShowGroups(false);
        if (mData == null) return;
        mRow = XmlModel.Get<XmlItemArm>(mData.item_id);
        mCard?.Data = mData;
        mItemName?.Text = UILabel.Escape(mRow?.name ?? "");
        mItemName?.Color = ColorConfig.GetColor(mRow?.quality ?? 0);
        mLvNum?.Text = mData.level.ToString();
        ShowRows(mData.property_add, false);
        ShowStock();
        mSilver?.value = true;
    }

    void ShowGroups(bool result)
    {
        mSuccinctGroup?.SetActive(!result);
        mReplaceGroup?.SetActive(result);
    }

    /// <summary>
    /// A stone with no entry in the global model counts as 0 and shows "x0".
    /// </summary>
    void ShowStock() => mSurplus?.Text = "x" + (ModelManager.GetModel<GlobalModel>().GetDirectByID(WashStone)?.num ?? 0);

    /// <summary>The last toggle found on wins: general, then silver, then gold.</summary>
    void ReadType()
    {
        // All three are read again on every change; with none on, mType keeps its last value.
        if (mGeneral?.value == true) mType = 1;
        if (mSilver?.value == true) mType = 2;
        if (mGold?.value == true) mType = 3;
    }

    void Wash(int count)
    {
        // Stored before the request goes out, since OnWash reads it for the label of the again
        // button.
        mProc = count;
        if (mData != null) ReplyGate.Of(this).Tap(() => mModel?.DoWash(mData.etid, mType, count));
    }

    public void OnClickReplace()
    {
        if (mData != null) mModel?.DoReplaceWash(mData.etid);
    }

    /// <summary>The result is dropped on the client only; nothing is sent.</summary>
    public void OnClickCancel()
    {
        ShowGroups(false);
        // OnWash leaves mData untouched, so its property_add still holds the bonuses from before
        // the wash.
        if (mData != null) ShowRows(mData.property_add, false);
    }

    public void OnClickClose()
    {
        AudioManager.PlayButtonSound();
        mCloseHandler?.Invoke(mData);
        Node.SetActive(false);
    }

    void OnWash(object? data)
    {
        // A reply with etid 0 is taken as meant for the shown piece. With piece 7 shown, replies
        // for 7 and 0 pass and one for 9 is ignored.
        if (data is not EquipValue washed || mData == null || washed.etid != mData.etid && washed.etid != 0) return;
        PlayEffect();
        ShowGroups(true);
        // Only the wash_data of the reply is used; ShowRows pairs it with the current bonuses from
        // mData, and a null one gives rows with a washed value of 0.
        ShowRows(washed.wash_data, true);
        mAgainLabel?.Text = "洗练X" + mProc;
        ShowStock();
    }

    void OnReplaceWash(object? data)
    {
        if (data is not EquipValue kept) return;
        // Assigned to the field, not through Data, so no full redraw follows and the chosen wash
        // type is kept. It must precede ShowRows, which builds the rows from mData.
        mData = kept;
        ShowRows(kept.property_add, false);
        ShowGroups(false);
    }

    void PlayEffect()
    {
        if (mEffect == null) return;
        mEffect.Node.SetActive(true);
        // The atlas is loaded on the first play only, and the frame list is rebuilt because the
        // sprite names come from it.
        if (mEffect.Atlas == null)
        {
            mEffect.Atlas = AssetManager.Load<UIAtlas>(AssetURI.GetUIEffectsPath("SuccincteEffects"));
            mEffectAnimation?.RebuildSpriteList();
        }
        AudioManager.GetInstance().PlaySound("xilian");
        mEffectAnimation?.ResetToBeginning();
        UIDelayCall.Begin(mEffect.Node, EffectCheck, CheckEffect);
    }

    /// <summary>Every 0.1 s until the flip-book has stopped (one without frames stops at once).</summary>
    void CheckEffect()
    {
        if (mEffect == null) return;
        // A single check is scheduled at a time and renews itself while frames run. At 12 frames a
        // second, a 6-frame effect lasts 0.5 s and is hidden at the first check after that.
        if (mEffectAnimation is { isPlaying: true } && mEffectAnimation.SpriteNames.Count > 1)
        {
            UIDelayCall.Begin(mEffect.Node, EffectCheck, CheckEffect);
            return;
        }
        mEffect.Node.SetActive(false);
        if (mEffectAnimation != null) mEffectAnimation.CurrentFrame = 0;
    }

    protected override void OnDestroy()
    {
        // Without this the model would go on calling a destroyed window; mModel is still null if
        // Start never ran.
        mModel?.RemoveObserver(EquipEventType.WASH, OnWash);
        mModel?.RemoveObserver(EquipEventType.REPLACE_WASH, OnReplaceWash);
        base.OnDestroy();
    }
}
