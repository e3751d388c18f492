/*
 * Holds one slot, a panel kind and a handler, and shows the matching development panel together
 * with the hero card. Show reuses the live popup or creates one, then sets these fields and
 * redraws; UpdateHero swaps the slot alone. CommitData opens the panel, whose answer decides
 * whether the card is visible, and DrawCard fills it. Model events refresh the card or the power
 * between redraws. Closing tells the handler first, and OnDestroy ends the subscriptions and
 * releases the shared instance.
 */
using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// The hero development popup of the lineup screen (template "FormationOthersViewPopup"): the selected slot's
/// hero card with its dress, skill-tree, change and detail buttons above one of the five development panels, by
/// kind. It stays open across the lineup's tab changes and is refreshed in place; one at a time.
/// </summary>
public class FormationOthersViewPopup : UIAutoCommitBehaviour
{
    public const string TemplateName = "FormationOthersViewPopup";
    public const string ClickClose = "OnClickClose";
    public const string ClickBodyChange = "OnClickBodyChange";
    const string SkillGate = "SkillTree";

    static FormationOthersViewPopup? mInstance;

    Node? mGoHeroInfo;
    HeroInfoStrip? mStrip;
    PowerLabel? mLblPower;
    Node? mBtnDress, mBtnSkill, mBtnChange, mBtnPreview, mBtnDetail;
    Node? mSprDressRedDot, mSprSkillRedDot;
    Node? mShine;
    Node? mOpenFlag;
    UILabel? mNumber;
    FormationPromoteType mType;
    /// <summary>
    /// Kept as given and handed on to the handler by OnClickChange. Slot reads it as a
    /// FormationItemValue, and another type counts as no slot.
    /// </summary>
    object? mData;
    DevelopPanels? mPanels;
    FormationModel? mFormationModel;
    HeroModel? mHeroModel;
    GlobalModel? mGlobalModel;
    TypeEventHandler? mHandler;

    public static FormationOthersViewPopup? Instance => PopupInstance.Live(mInstance);

    public FormationPromoteType Type => mType;
    FormationItemValue? Slot => mData as FormationItemValue;

    public static FormationOthersViewPopup? Show(FormationPromoteType type, object? data, Node? parent, TypeEventHandler? handler)
    {
        // A live popup is reused, and parent then has no effect. The result is null when a new one
        // cannot be created.
        var popup = mInstance = Instance ?? PopupInstance.Create<FormationOthersViewPopup>(() => AssetManager.LoadAtModule(TemplateName, ModuleName.Formation), true, true, parent);
        if (popup == null) return null;
        (popup.mData, popup.mType, popup.mHandler) = (data, type, handler);
        // Needed for a reused popup, whose Start has already run and will not draw the new fields.
        popup.InvalidNow();
        return popup;
    }

    /// <summary>
    /// Takes the same path as the close button, so the handler is told here too; without a live
    /// popup nothing happens.
    /// </summary>
    public static void Hide() => Instance?.OnClickClose();

    public static void UpdateHero(FormationItemValue data)
    {
        if (Instance is not { } popup) return;
        popup.mData = data;
        popup.InvalidNow();
    }

    protected override void Start()
    {
        mGoHeroInfo = OndraHelper.GetNode(this, "HeroInfo");
        mStrip = HeroInfoStrip.Find(mGoHeroInfo);
        mLblPower = new PowerLabel(OndraHelper.GetLabel(this, "HeroInfo/Power"));
        mBtnDress = OndraHelper.GetNode(this, "HeroInfo/Dress");
        mBtnSkill = OndraHelper.GetNode(this, "HeroInfo/Skill");
        mBtnChange = OndraHelper.GetNode(this, "HeroInfo/Change");
        mBtnPreview = OndraHelper.GetNode(this, "HeroInfo/Preview");
        mBtnDetail = OndraHelper.GetNode(this, "HeroInfo/Detail");
        mSprDressRedDot = mBtnDress?.Find("RedDot");
        mSprSkillRedDot = mBtnSkill?.Find("RedDot");
        mShine = mBtnSkill?.Find("Shine");
        mOpenFlag = mBtnSkill?.Find("OpenFlag");
        mNumber = mBtnSkill == null ? null : OndraHelper.GetLabel(mBtnSkill, "Number");
        mBtnPreview?.SetActive(false);
        var rh = Config.RealHeight;
        // The card is placed from the screen's height and the power label, its child, is moved
        // back by the same amount: at 960 they get -734 and 325, which add up to -409, and any
        // other height gives that sum too.
        mGoHeroInfo?.LocalPosition = new Vector3(0, 226 - rh, 0);
        if (mLblPower?.Label?.Node is { } power) power.LocalPosition = new Vector3(-9.4f, rh - 635, 0);
        Click(mBtnDress, OnClickDress);
        Click(mBtnSkill, OnClickSkill);
        Click(mBtnChange, OnClickChange);
        Click(mBtnDetail, OnClickDetail);
        Click(OndraHelper.GetNode(this, "Close"), OnClickClose);
        mPanels = DevelopPanels.Make(Node, mHandler, null, OndraHelper.Get<FormationHeroStoneController>(this, "HeroStone"));
        mFormationModel = ModelManager.GetModel<FormationModel>();
        mHeroModel = ModelManager.GetModel<HeroModel>();
        mGlobalModel = ModelManager.GetModel<GlobalModel>();
        mHeroModel.AddObserver(HeroEventType.RELIVE_SUCCEED, OnReliveSucceed);
        mGlobalModel.AddObserver(GlobalEventType.UPDATE_USER_HERO_POWER, OnUpdatePower);
        base.Start();
    }

    static void Click(Node? node, Action action) => node?.GetComponent<UIButton>()?.onClick.Add(action);


    protected override void CommitData()
    {
        var slot = Slot;
        var hero = slot?.hero;
        // The htid comes from the lineup's selected hero if there is one, then from the slot's
        // hero, then 0. Without panels the card stays hidden.
        var card = mPanels?.Open(mType, slot, mFormationModel?.selectHero?.hero?.htid ?? hero?.htid ?? 0) == true;
        PanelText.Show(mGoHeroInfo, card);
        // Position 1 is excluded from changing; a null slot passes that test but fails on the
        // hero.
        PanelText.Show(mBtnChange, mType is FormationPromoteType.Relive or FormationPromoteType.Strengthen && slot?.hpos != 1 && hero != null);
        var locked = FeatureGate.Locked(SkillGate);
        // The sprite and the button's normal sprite are both set, so that they name the same
        // image.
        if (mBtnSkill?.GetComponent<UISprite>() is { } skill) skill.SpriteName = locked != null ? "SkillTree_D" : "SkillTree";
        if (mBtnSkill?.GetComponent<UIButton>() is { } button) button.NormalSprite = locked != null ? "SkillTree_D" : "SkillTree";
        PanelText.Show(mOpenFlag, locked != null);
        PanelText.Show(mNumber?.Node, locked != null);
        if (locked != null) mNumber?.Text = locked.open_point.ToString();
        if (mGoHeroInfo?.ActiveSelf == true && hero != null) DrawCard(slot!, hero);
    }


    void DrawCard(FormationItemValue slot, HeroValue hero)
    {
        mStrip?.Draw(hero);
        var main = hero.is_on == 1;
        // Dress and skill tree show for a hero with is_on 1 on the strengthen panel. For other
        // heroes the red dots below are left alone, since their buttons are hidden.
        var dress = main && mType == FormationPromoteType.Strengthen;
        PanelText.Show(mBtnDress, dress);
        PanelText.Show(mBtnSkill, dress);
        if (main)
        {
            PanelText.Show(mSprDressRedDot, mGlobalModel?.IsCanEquipDress == true);
            PanelText.Show(mSprSkillRedDot, false);
        }
        PanelText.Show(mBtnDetail, mType is FormationPromoteType.Relive or FormationPromoteType.Strengthen && slot.hpos is >= 1 and <= 6);
        mLblPower?.Refresh(slot.hpos);
    }

    void OnReliveSucceed(object? data)
    {
        // Draws from the slot record, not from the event's data, and skips a hidden card.
        if (Slot is { hero: { } hero } slot && mGoHeroInfo?.ActiveSelf == true) DrawCard(slot, hero);
    }

    void OnUpdatePower(object? data) => mLblPower?.Refresh(Slot?.hpos ?? 0);

    public void OnClickDress()
    {
        AudioManager.PlayButtonSound();
        ModuleManager.Show(ModuleName.Dress);
    }

    public void OnClickSkill()
    {
        AudioManager.PlayButtonSound();
        // Refuse stops a locked feature here; Locked in CommitData merely decides how the button
        // looks.
        if (FeatureGate.Refuse(SkillGate)) return;
        ModuleManager.Show(ModuleName.SkillTree);
    }

    public void OnClickChange()
    {
        AudioManager.PlayButtonSound();
        mHandler?.Invoke(ClickBodyChange, mData);
    }

    public void OnClickDetail()
    {
        AudioManager.PlayButtonSound();
        if (Slot?.hero is { } hero) FormationHeroAttributeDetailPopup.Show(hero, null);
    }

    public void OnClickClose()
    {
        mHandler?.Invoke(ClickClose, null);
        PopupManager.RemovePopup(Node, true);
    }

    protected override void OnDestroy()
    {
        mHeroModel?.RemoveObserver(HeroEventType.RELIVE_SUCCEED, OnReliveSucceed);
        mGlobalModel?.RemoveObserver(GlobalEventType.UPDATE_USER_HERO_POWER, OnUpdatePower);
        // A newer popup may already be in the field; clearing it then would lose that one.
        if (mInstance == this) mInstance = null;
        base.OnDestroy();
    }
}
