/*
 * Drives one sublimation step from preview to reply. Setting Data draws through CommitData, which
 * asks TreasureUpgradeSteps for the next state, lays out the two cards and hands the treasure to
 * the material view. That view works out the costs and reports the player's pick through
 * OnMaterialEvent, which switches the confirm button. OnClickConfirm checks material, spare and
 * silver before sending the request; the reply returns through the bag model's observer, replaces
 * mData with the merged treasure and redraws. Data set before Start waits in mData until the
 * widgets are bound.
 */
using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// The sublimation tab of the growth popup: the treasure now and after the next step, what the step does to its
/// strengthening and refining gains, the progress through the grade, and the material view with the spare treasure
/// and the costs. Confirm sends (3,54); the host hears "UpdateEquipItemCell" through <see cref="Handler"/> after a
/// grade change. The host calls <see cref="CleanMaterial"/> and then sets <see cref="Data"/>.
/// </summary>
public class TreasureUpgradeController : UIAutoCommitBehaviour
{
    public const string TemplateName = "TreasureUpgradeView";
    public const string ShortOfMaterial = "材料不足";
    public const string StepDone = "升华成功！增加1点升华值";
    public const float UpdateDelay = 2f;
    const float CardX = 170;
    const float LeftBadgeX = -209;
    const float TopBadgeX = -39;

    public const string Explanation = "1.宝物升华可以提升宝物的强化成长属性\n2.宝物升华品阶分为“普通”“精良”“珍稀”“史诗”“传说”“逆天”，每个品阶有10个分段，当橙色宝物升华到“逆天+10”后，再升华会变成红色宝物\n3.宝物升华所需的材料可以在蟠桃园商会中购买，需要人物等级达到68级才会出现该商品";

    TreasureValue? mData;
    TreasureValue mDataNext = new();

    /// <summary>A copy keeps one of its own: the template's is every copy's otherwise.</summary>
    protected override void OnCloned(Component original, CloneMap map) => mDataNext = new();
    bool mIsInit;
    TypeEventHandler? mHandler;
    BagModel? mBagModel;
    GlobalModel? mGlobalModel;
    UITreasureBodyRender? mSourceBody;
    UITreasureBodyRender? mTargetBody;
    UILabel? mLblAttributeName;
    UILabel? mLblAttributeLeft1;
    UILabel? mLblAttributeRight1;
    UILabel? mLblAttributeLeft2;
    UILabel? mLblAttributeRight2;
    UISprite? mSprUpgradeLeft;
    UISprite? mSprUpgradeRight;
    UILabel? mLblUpgradeLeft;
    UILabel? mLblUpgradeRight;
    UIButton? mBtnConfirm;
    UIProgressBar? mProgressBar;
    UILabel? mLblProgress;
    UILabel? mLblTips;
    TweenAlpha? mTweenAlpha;
    TreasureUpgradeMaterialController? mMaterial;
    Node? mArrow;

    public TreasureValue? Data
    {
        get => mData;
        // Before Start the value is only stored, since the widgets are not bound yet; Start draws
        // it at its end. Assigning the same treasure again still redraws.
        set
        {
            mData = value;
            if (mIsInit) InvalidNow();
        }
    }

    public TypeEventHandler? Handler { get => mHandler; set => mHandler = value; }

    /// <summary>The preview of the next step: its id, grade and segment.</summary>
    public TreasureValue DataNext => mDataNext;

    public TreasureUpgradeMaterialController? Material => mMaterial;

    protected override void Start()
    {
        mGlobalModel = ModelManager.GetModel<GlobalModel>();
        mBagModel = ModelManager.GetModel<BagModel>();
        mDataNext = new TreasureValue();
        mBagModel.AddObserver(BagEventType.START_TREASURE_UPGRADE_SUCCEED, OnStartTreasureUpgradeSucceed);

        var center = OndraHelper.GetNode(this, "Center");
        var bottom = OndraHelper.GetNode(this, "Bottom");
        mLblAttributeName = OndraHelper.GetLabel(this, "Center/Attribute/Name");
        mLblAttributeLeft1 = OndraHelper.GetLabel(this, "Center/Attribute/Left1");
        mLblAttributeRight1 = OndraHelper.GetLabel(this, "Center/Attribute/Right1");
        mLblAttributeLeft2 = OndraHelper.GetLabel(this, "Center/Attribute/Left2");
        mLblAttributeRight2 = OndraHelper.GetLabel(this, "Center/Attribute/Right2");
        mTweenAlpha = OndraHelper.Get<TweenAlpha>(this, "Center/Attribute/Right2");
        mLblTips = OndraHelper.GetLabel(this, "Center/Tips");
        mSprUpgradeLeft = OndraHelper.GetSprite(this, "Center/Card/UpgradeLeft");
        mSprUpgradeRight = OndraHelper.GetSprite(this, "Center/Card/UpgradeRight");
        mLblUpgradeLeft = OndraHelper.GetLabel(this, "Center/Card/UpgradeLeft/Label");
        mLblUpgradeRight = OndraHelper.GetLabel(this, "Center/Card/UpgradeRight/Label");
        mArrow = OndraHelper.GetNode(this, "Center/Card/Arrow");
        mProgressBar = OndraHelper.Get<UIProgressBar>(this, "Center/Progress");
        mLblProgress = OndraHelper.GetLabel(this, "Center/Progress/Label");
        mBtnConfirm = OndraHelper.GetButton(this, "Bottom/Confirm");
        mMaterial = OndraHelper.Get<TreasureUpgradeMaterialController>(this, "Bottom/Material");

        if (mBtnConfirm != null)
        {
            mBtnConfirm.isEnabled = false;
            mBtnConfirm.onClick.Add(OnClickConfirm);
        }
        if (OndraHelper.GetButton(this, "Bottom/Material/UpgradeMaterial/Question") is { } question) question.onClick.Add(OnClickQuestion);
        if (OndraHelper.GetNode(this, "Center/Card") is { } cards)
        {
            mSourceBody = TreasureRefinePopup.Card(cards, -CardX);
            mTargetBody = TreasureRefinePopup.Card(cards, CardX);
        }
        // Wider screens shrink both halves and move the centre. At an aspect of 0.75 the scale is
        // 1.4 - 0.75 = 0.65 and the centre's Y is 0.35 * -718 * 0.25 - 20, about -82.8.
        if (Config.Aspect > 0.56f)
        {
            var scale = new Vector3(1.4f - Config.Aspect, 1.4f - Config.Aspect, 1);
            if (center != null)
            {
                center.LocalScale = scale;
                center.LocalPosition = new Vector3(center.LocalPosition.X, (Config.Aspect - 0.4f) * -718 * 0.25f - 20, center.LocalPosition.Z);
            }
            bottom?.LocalScale = scale;
        }
        mMaterial?.eventHandler = OnMaterialEvent;
        mIsInit = true;
        if (mData != null) InvalidNow();
        base.Start();
    }

    protected override void OnDestroy()
    {
        mBagModel?.RemoveObserver(BagEventType.START_TREASURE_UPGRADE_SUCCEED, OnStartTreasureUpgradeSucceed);
        base.OnDestroy();
    }

    /// <summary>Drops the chosen spare treasure.</summary>
    public void CleanMaterial() => mMaterial?.ClearChoice();

    /// <summary>
    /// The goods cell in the material view is given the same handler, so other event types can
    /// arrive and are ignored. Null data means the picker was confirmed without a treasure, which
    /// disables the button.
    /// </summary>
    void OnMaterialEvent(string type, object? data)
    {
        if (type != TreasureUpgradeMaterialController.OnConfirmMaterial) return;
        // A step with no cost entry, or past the top, stays refused whatever is chosen.
        mBtnConfirm?.isEnabled = data != null && mMaterial is { HasCost: true } && mData is { } treasure && !IsTop(treasure);
    }

    /// <summary>
    /// Matches the case where TreasureUpgradeSteps.Next returns null: grade 5, segment 10, and no
    /// row to turn into. A treasure at 5/10 whose become_treasure resolves still has one step left.
    /// </summary>
    static bool IsTop(TreasureValue treasure) =>
        TreasureUpgradeSteps.AtTop(treasure) && Become(XmlModel.Get<XmlItemTreasure>(treasure.item_id)) == null;

    static XmlItemTreasure? Become(XmlItemTreasure? row) =>
        row is { become_treasure: not 0 } ? XmlModel.Get<XmlItemTreasure>(row.become_treasure) : null;

    protected override void CommitData()
    {
        if (mData is not { } treasure) return;
        var row = XmlModel.Get<XmlItemTreasure>(treasure.item_id);
        var become = Become(row);
        mSourceBody?.Data = treasure;
        mMaterial?.Data = treasure;
        // The bar counts segments in the current grade alone: 4 gives 0.4, and 10 shows a full bar
        // until the next step rolls into a new grade.
        mProgressBar?.value = treasure.evolve_exp / (float)TreasureUpgradeSteps.Segments;
        mLblProgress?.Text = treasure.evolve_exp + "/" + TreasureUpgradeSteps.Segments;
        mLblTips?.Node.SetActive(become != null);

        var atTop = TreasureUpgradeSteps.AtTop(treasure);
        // From 2/4 this gives 2/5, from 2/10 it gives 3/0, and from 5/10 the successor at 0/0, or
        // null without one.
        var next = TreasureUpgradeSteps.Next(treasure, become);
        var top = next == null;
        Layout(top);
        // With no next state mDataNext keeps its earlier value, and Layout has already hidden the
        // card and badge that show it.
        if (next != null) mDataNext = next;
        mTargetBody?.Data = mDataNext;

        mLblAttributeLeft1?.Text = TreasureUpgradeText.StrengthenTitle;
        mLblAttributeLeft2?.Text = TreasureUpgradeText.RefineTitle;
        // Only the step out of 5/10 changes the treasure, so the successor enters the texts there
        // alone; on earlier steps it merely switches the tips on.
        var changing = atTop && become != null;
        if (row != null)
        {
            mLblAttributeName?.Text = TreasureUpgradeText.Names(row, become, changing);
            mLblAttributeRight1?.Text = TreasureUpgradeText.Strengthening(row, TreasureUpgradeSteps.Points(treasure), changing ? become : null, top);
            mLblAttributeRight2?.Text = TreasureUpgradeText.Refining(row, changing ? become : null);
        }
        mTweenAlpha?.to = changing ? 0.4f : 1f;
        Badge(mSprUpgradeLeft, mLblUpgradeLeft, treasure);
        Badge(mSprUpgradeRight, mLblUpgradeRight, mDataNext);
        // Without a cost entry nothing can be paid: the step stays refused.
        if (mMaterial is { HasCost: false }) mBtnConfirm?.isEnabled = false;
    }

    /// <summary>
    /// With no next step the source card moves to the middle and its badge follows: -209 + 170 =
    /// -39 keeps the same offset from the card. The button is enabled here for any state with a
    /// next step, even before a spare is picked; OnClickConfirm does the full check.
    /// </summary>
    void Layout(bool top)
    {
        mSourceBody?.Node.LocalPosition = new Vector3(top ? 0 : -CardX, 0, 0);
        if (mSprUpgradeLeft != null)
            mSprUpgradeLeft.Node.LocalPosition = new Vector3(top ? TopBadgeX : LeftBadgeX, mSprUpgradeLeft.Node.LocalPosition.Y, 0);
        mSprUpgradeRight?.Node.SetActive(!top);
        mTargetBody?.Node.SetActive(!top);
        mArrow?.SetActive(!top);
        mBtnConfirm?.isEnabled = !top;
    }

    static void Badge(UISprite? sprite, UILabel? label, TreasureValue treasure)
    {
        sprite?.SpriteName = "evolve_" + treasure.evolve_lv;
        label?.Text = ColorConfig.GreenString + "+" + treasure.evolve_exp;
    }

    /// <summary>
    /// IsCanUpgrade covers the cost entry, the held material and the chosen spare but not silver,
    /// so the price is compared separately. The reply, not this method, changes the treasure.
    /// </summary>
    public void OnClickConfirm()
    {
        AudioManager.PlayButtonSound();
        if (mData is not { } treasure || mMaterial == null) return;
        if (!mMaterial.IsCanUpgrade || mMaterial.Choice is not { } spare)
        {
            LabelAlert.Show(ShortOfMaterial, null);
            return;
        }
        if (GlobalModel.GetUser().silver < mMaterial.NeedSilver)
        {
            ItemAlert.Show(ItemAlert.SILVER, 0);
            return;
        }
        mBagModel?.DoStartTreasureUpgrade(mSourceBody?.Data?.etid ?? treasure.etid, spare.etid);
    }

    public void OnClickQuestion()
    {
        AudioManager.PlayButtonSound();
        ExplainPopup.Show(Explanation);
    }

    /// <summary>
    /// Takes the first treasure of the reply and ignores an empty list or a reply that comes while
    /// no treasure is set. An equal grade means a plain segment step, such as 2/4 to 2/5, and gets
    /// a short notice; 2/10 to 3/0, or 5/10 to a successor at 0/0, plays the effect popup.
    /// </summary>
    void OnStartTreasureUpgradeSucceed(object? data)
    {
        if (data is not GetItemTreasureListValue { listvo: [var updated, ..] } || mData is not { } current) return;
        if (updated.evolve_lv == current.evolve_lv) LabelAlert.Show(StepDone, null);
        else
        {
            TreasureUpgradeEffectPopup.Show(current, updated, _ => { }, Node);
            // The lambda reads mData when the delay ends, after the assignment below, so the host
            // gets the etid of the treasure then on show.
            UIDelayCall.Begin(Node, UpdateDelay, () => mHandler?.Invoke(TreasureGrowthView.UpdateEquipItemCell, mData?.etid ?? updated.etid));
        }
        var merged = mGlobalModel?.UpdateTreasure(updated) ?? updated;
        mBagModel?.NotifyAnObserver(BagEventType.TREASURE_UPGRADE_SUCCEED_TO_UPDATE, merged);
        EquipPromotePopup.Update(merged);
        // Writing the field instead of Data leaves this view's redraw to the InvalidNow at the
        // end, once the material view has the new state and the old spare is dropped.
        mData = merged;
        mMaterial?.Data = merged;
        CleanMaterial();
        mBtnConfirm?.isEnabled = false;
        InvalidNow();
    }
}
