/*
 * Connects the lineup panel, the bench list, the popups and the models of the lineup screen. Start
 * fetches the models, subscribes to their reports and hands its click handlers to the panels. Each
 * click stores the kind, position and cell being worked on, then opens a popup or, for an empty
 * place, the bench list through OnShowBackup; the later requests are addressed from those stored
 * fields, so they must be set before anything opens. Success reports end in OnShowLineup, which
 * hides the bench list, and OnDestroy takes back every subscription made in Start.
 */
using Platform.Engine;

namespace Game;

/// <summary>
/// The lineup screen (module "Formation"): the glue between the lineup panel, the bench list and the popups. It
/// remembers which slot and which cell the player works on from the click that opens a popup or the bench list to
/// the request that ends it, turns the choices into lineup requests and redraws the panels when the models report.
/// </summary>
public partial class FormationController : Controller
{
    public const string NeedHero = "请先上阵英雄";
    public const string NeedFourEquips = "穿戴满四件装备即可开启强化大师!";
    public const string MasterTemplate = "FormationIntensifyMasterPanel";

    public FormationLineupController? lineupController;
    public FormationBackupController? backupController;
    FormationModel? mFormationModel;
    BagModel? mBagModel;
    HeroModel? mHeroModel;
    GlobalModel? mGlobalModel;
    FormationBackupType mSelectedType;
    /// <summary>
    /// The cell within the position: the number in an equipment or treasure cell's node name, or
    /// the hpos of an orb cell. Hero and partner clicks leave the former value.
    /// </summary>
    int mSelectedMinorType;

    /// <summary>The lineup or partner position being worked on; the unions of bench candidates leave it out.</summary>
    public static int selectedHPos;

    /// <summary>
    /// The orb the open alert is about, kept here because OnChange does not take it from its event
    /// data.
    /// </summary>
    GenuineValue? mSelectedGenuine;
    /// <summary>
    /// Held as the base script type, so its own methods are reached by name through Call.
    /// </summary>
    UIScriptBehaviour? mFormationIntensifyMasterPanel;
    /// <summary>
    /// True while the hero card shown was opened from the partner attributes; the body and partner
    /// head clicks reset it.
    /// </summary>
    bool mIsStrengthenPartner;

    public UIScriptBehaviour? IntensifyMasterPanel => mFormationIntensifyMasterPanel;

    public FormationBackupType SelectedType => mSelectedType;
    public int SelectedMinorType => mSelectedMinorType;

    protected override void Start()
    {
        mFormationModel = FormationModel.GetInstance();
        mBagModel = ModelManager.GetModel<BagModel>();
        mHeroModel = ModelManager.GetModel<HeroModel>();
        mGlobalModel = ModelManager.GetModel<GlobalModel>();
        // Each observer added here has its removal in OnDestroy; a new one needs both, or the
        // model would go on calling a destroyed screen.
        mFormationModel.AddObserver(FormationEventType.LINEUP_HERO_SUCCEED, OnLineupHeroSucceed);
        mFormationModel.AddObserver(FormationEventType.SETUP_ITEM_SUCCEED, OnSetupItemSucceed);
        mFormationModel.AddObserver(FormationEventType.LINEUP_PARTNER_SUCCEED, OnLineupPartnerSucceed);
        mFormationModel.AddObserver(FormationEventType.SETUP_GENUINE_SUCCEED, OnSetupGenuineSucceed);
        mFormationModel.AddObserver(FormationEventType.UPDATE_SELECTED_HERO, OnUpdateSelecetedHero);
        mFormationModel.AddObserver(FormationEventType.SHOW_INTENSIFYMASTER_LEVELUP, OnShowIntensifyMasterLevelUp);
        mBagModel.AddObserver(BagEventType.STRENGTHEN_SUCCEED, OnStrengthenTreasureSucceed);
        mBagModel.AddObserver(BagEventType.REFINE_SUCCEED, OnRefineTreasureSucceed);
        mHeroModel.AddObserver(HeroEventType.STRHENGTHEN_SUCCEED, OnStrengthenHeroSucceed);
        mHeroModel.AddObserver(HeroEventType.RELIVE_SUCCEED, OnReliveHeroSucceed);
        if (lineupController != null)
        {
            lineupController.onClickBody = OnClickBody;
            lineupController.onClickCell = OnClickCell;
            lineupController.onClickPartnerHead = OnClickPartnerHead;
            lineupController.onClickHeroGenuine = OnClickHeroGenuine;
            lineupController.onClickIntensifyMaster = OnClickIntensifyMaster;
            lineupController.OnPartnerEventType = OnPartnerEventType;
            lineupController.OnClickOtherBody = OnClickOtherBody;
            lineupController.onClickChange = OnClickChange;
        }
        // The bench list looks Handler up at each cell event, so it does not matter whether its
        // own Start ran earlier or later.
        backupController?.Handler = OnOpeateBackup;
        MakeIntensifyMaster();
        SubUserInfoController.Show(Node, 60, -32, SubUserInfoType.Normal, 0, 0, 0);
        base.Start();
    }

    /// <summary>
    /// The slot selected in the lineup panel, read from the model each time. It can differ from
    /// selectedHPos, which may hold a partner position or a body clicked in another popup.
    /// </summary>
    FormationItemValue? SelectedSlot => mFormationModel?.selectHero;

    /// <summary>The intensify master, made once, hidden, near the middle of the screen (higher on wide screens).</summary>
    void MakeIntensifyMaster()
    {
        if (mFormationIntensifyMasterPanel != null) return;
        var node = Load(MasterTemplate)?.Instantiate(Node);
        if (node == null) return;
        node.SetActive(false);
        // At a height of 960 this gives y = -480 + 20 = -460, or -410 when the aspect is above
        // 0.7.
        node.LocalPosition = new System.Numerics.Vector3(0, Config.RealHeight * -0.5f + (Config.Aspect > 0.7f ? 70 : 20), 0);
        mFormationIntensifyMasterPanel = ScriptManager.AddScript<UIScriptBehaviour>(node, typeof(UIFormationIntensifyMasterPanel).FullName!);
        if (mFormationIntensifyMasterPanel == null) return;
        // The trigger is attached before InitEvent runs, so it is in place for whatever the panel
        // sets up there.
        mFormationIntensifyMasterPanel.onTrigger = OnIntensifyMasterTrigger;
        mFormationIntensifyMasterPanel.Call("InitEvent");
    }

    void UpdateMaster()
    {
        if (mFormationIntensifyMasterPanel == null) return;
        // Data goes in before UpdateItems so that the call works on the current position; 0 stands
        // for no selected slot.
        mFormationIntensifyMasterPanel.Data = SelectedSlot?.hpos ?? 0;
        mFormationIntensifyMasterPanel.Call("UpdateItems");
    }

    void OnShowBackup()
    {
        if (backupController == null) return;
        // The list is chosen before the node is activated, because enabling the bench list redraws
        // it from the stored kind and list.
        backupController.ChangeType(mSelectedType, selectedHPos, mSelectedMinorType);
        backupController.Node.SetActive(true);
    }

    /// <summary>Hides the bench list and redraws the attributes.</summary>
    public void OnShowLineup()
    {
        if (backupController != null)
        {
            // Puts the partner filter back while closing, so the next opening shows the bench
            // heroes' label over the bench heroes that ChangeType loads.
            backupController.ResetPartnerButtonState();
            backupController.Node.SetActive(false);
        }
        lineupController?.UpdateAttribute();
    }

    void ShowHero(HeroValue hero, string flags, TypeEventHandler? handler) =>
        HeroPopup.Show(hero, flags, handler, HeroPopup.Type.Owner, null, null);

    void OnClickBody(Node view)
    {
        if (view.GetComponent<UIFormationBodyRenderer>()?.Data is FormationItemValue slot) ClickBody(slot);
    }

    /// <summary>A body's click, in the strip or the development popup: an empty slot opens the bench list.</summary>
    void ClickBody(FormationItemValue slot)
    {
        // Stored for both outcomes: an empty slot opens the bench list now, and the card's replace
        // button opens it later from the same fields.
        mSelectedType = FormationBackupType.Hero;
        selectedHPos = slot.hpos;
        if (slot.hero == null)
        {
            OnShowBackup();
            return;
        }
        mIsStrengthenPartner = false;
        // The main hero's card gets only the back button, so it cannot be replaced or developed
        // from here.
        ShowHero(slot.hero, FormationLineupController.IsMainHero(slot.hero) ? HeroPopup.Back : BodyFlags, OnOperateLineupHero);
    }

    /// <summary>A lineup hero other than the main hero: replace it, or develop it from its card (the opening guide
    /// strengthens the third slot's hero through the card's third button).</summary>
    public const string BodyFlags = HeroPopup.Replace + "|" + HeroPopup.Relive + "|" + HeroPopup.Strengthen;

    void OnClickCell(Node view)
    {
        // Equipment and treasures need a hero to wear them; without one the alert shows and the
        // stored selection stays unchanged.
        if (SelectedSlot is not { hero: not null } slot)
        {
            LabelAlert.Show(NeedHero, null);
            return;
        }
        selectedHPos = slot.hpos;
        // The cell's number comes from its node name: "Equip3" gives 3, and a name that leaves no
        // number gives 0. Renaming the nodes would change where items are put.
        mSelectedMinorType = RuleText.TryInt(view.Name.Replace("Equip", ""), out var minor) ? minor : 0;
        var data = view.GetComponent<UIFormationBaseCellRenderer>()?.Data;
        // Decided by the renderer and not by the data, since an empty cell has no data but must
        // still open the right bench list.
        var isTreasure = view.GetComponent<UIFormationTreasureCellRenderer>() != null;
        mSelectedType = isTreasure ? FormationBackupType.Treasure : FormationBackupType.Equip;
        if (data is EquipValue equip) EquipPopup.Show(equip, EquipPopup.All, OnOperateLineupEquip, EquipPopup.Type.Owner);
        else if (data is TreasureValue treasure) TreasurePopup.Show(treasure, TreasurePopup.ALL, OnOperateLineupTreasure);
        else OnShowBackup();
    }

    void OnClickHeroGenuine(Node view)
    {
        if (SelectedSlot is not { hero: not null } slot)
        {
            LabelAlert.Show(NeedHero, null);
            return;
        }
        if (view.GetComponent<UIFormationGenuineItemRenderer>()?.Data is not FormationGenuineItemValue cell) return;
        selectedHPos = slot.hpos;
        mSelectedType = FormationBackupType.Genuine;
        // For orbs the cell's own hpos is the minor number, while selectedHPos keeps the hero's
        // position.
        mSelectedMinorType = cell.hpos;
        // A locked cell opens nothing.
        if (cell.isLock) return;
        if (cell.isEmpty || cell.genuine == null)
        {
            OnShowBackup();
            return;
        }
        // Must be set before the alert opens, because OnChange returns at once without it.
        mSelectedGenuine = cell.genuine;
        GenuineAlert.Show(cell.genuine, OnChange, "升级", "更换", true, "卸下");
    }

    void OnClickPartnerHead(string type, object? data)
    {
        if (data is not FormationItemValue slot) return;
        // Handled before the lock test below, so that a slot that is still locked can be bought.
        if (type == FormationEventType.BUY_PARTNER_POS)
        {
            BuyConfirmPopup.Show(slot, PartnerSlotPrice(slot.hpos), OnBuyHandler);
            return;
        }
        if (type != UIFormationHeadRenderer.ClickHead || slot.isLock) return;
        // The kind Parner makes the card's replace button open the partner list with its filter.
        mSelectedType = FormationBackupType.Parner;
        selectedHPos = slot.hpos;
        if (slot.hero == null)
        {
            OnShowBackup();
            return;
        }
        mIsStrengthenPartner = false;
        ShowHero(slot.hero, HeroPopup.Replace + "|" + HeroPopup.Setdown, OnOperateLineupHero);
    }

    /// <summary>The question of buying partner slot <paramref name="hpos"/>: the third "spend" field of its row is the gold price.</summary>
    public static string PartnerSlotPrice(int hpos)
    {
        // Rows count from 1 while partner positions start at 7, so position 7 reads row 1. A spend
        // of "a,b,300" gives the price 300; with fewer than three fields, or no row, the question
        // shows no price.
        var fields = (XmlModel.Get<XmlLittleFriend>(hpos - 6)?.spend ?? "").Split(',');
        return "是否花费元宝 {daoju_05}" + (fields.Length > 2 ? fields[2] : "") + "\n提前开启额外小伙伴格位";
    }

    void OnBuyHandler(object? data)
    {
        // Only sends the request for the slot that the confirm popup hands back.
        if (data is FormationItemValue slot) mFormationModel?.DoBuyPartnerPos(slot.hpos);
    }

    void OnClickIntensifyMaster()
    {
        AudioManager.PlayButtonSound();
        // A missing model gives null, which also differs from 4 and shows the alert.
        if (mGlobalModel?.GetEquipsByHPos(SelectedSlot?.hpos ?? 0).Count != 4)
        {
            LabelAlert.Show(NeedFourEquips, null);
            return;
        }
        // Switched off before the panel is shown, since opening it by hand follows no change of
        // equipment.
        mFormationModel!.isNeedShowIntensifyAttribute = false;
        mFormationIntensifyMasterPanel?.Call("Show");
        mFormationIntensifyMasterPanel?.Data = SelectedSlot?.hpos ?? 0;
    }

    void OnClickOtherBody(string name, object? data)
    {
        if (data is not FormationItemValue slot) return;
        switch (name)
        {
            case HeroFigure.ClickBody:
                ClickBody(slot);
                break;
            case FormationOthersViewPopup.ClickBodyChange:
                // The change button goes straight to the bench list even when the slot holds a
                // hero, where a click on the body would show the hero's card.
                mSelectedType = FormationBackupType.Hero;
                selectedHPos = slot.hpos;
                OnShowBackup();
                break;
            case FormationOthersViewPopup.ClickClose:
                lineupController?.UpdateAttribute();
                break;
        }
    }

    void OnPartnerEventType(string type, object? data)
    {
        if (type == UIFormationPartnerController.ON_CLOSE_PARTNER) lineupController?.OnClickOutPantner(false);
        else if (type == UIPartnerAttributeRenderer.SHOW_HERO_FROM_PARTNER && data is HeroValue hero)
        {
            // Set before the card opens, because OnOperateLineupHero reads it to choose the popup
            // and to refresh the partner attributes after closing.
            mIsStrengthenPartner = true;
            ShowHero(hero, HeroPopup.Back + "|" + HeroPopup.Strengthen + "|" + HeroPopup.Relive, OnOperateLineupHero);
        }
    }

    void OnClickChange(string name, object? data)
    {
        if (data is not FormationItemValue slot) return;
        mSelectedType = FormationBackupType.Hero;
        selectedHPos = slot.hpos;
        OnShowBackup();
    }

    /// <summary>The template's back button: back to the city.</summary>
    public void OnClickClose()
    {
        AudioManager.PlayButtonSound();
        ModuleManager.Show(ModuleName.Home);
    }

    protected override void OnDestroy()
    {
        // Nothing is being edited once the screen is gone: the bench unions count every slot again.
        selectedHPos = 0;
        // The models are fetched in Start, so they are still null when the screen is destroyed
        // before it ran.
        if (mFormationModel != null)
        {
            mFormationModel.RemoveObserver(FormationEventType.LINEUP_HERO_SUCCEED, OnLineupHeroSucceed);
            mFormationModel.RemoveObserver(FormationEventType.SETUP_ITEM_SUCCEED, OnSetupItemSucceed);
            mFormationModel.RemoveObserver(FormationEventType.LINEUP_PARTNER_SUCCEED, OnLineupPartnerSucceed);
            mFormationModel.RemoveObserver(FormationEventType.SETUP_GENUINE_SUCCEED, OnSetupGenuineSucceed);
            mFormationModel.RemoveObserver(FormationEventType.UPDATE_SELECTED_HERO, OnUpdateSelecetedHero);
            mFormationModel.RemoveObserver(FormationEventType.SHOW_INTENSIFYMASTER_LEVELUP, OnShowIntensifyMasterLevelUp);
        }
        mBagModel?.RemoveObserver(BagEventType.STRENGTHEN_SUCCEED, OnStrengthenTreasureSucceed);
        mBagModel?.RemoveObserver(BagEventType.REFINE_SUCCEED, OnRefineTreasureSucceed);
        mHeroModel?.RemoveObserver(HeroEventType.STRHENGTHEN_SUCCEED, OnStrengthenHeroSucceed);
        mHeroModel?.RemoveObserver(HeroEventType.RELIVE_SUCCEED, OnReliveHeroSucceed);
    }
}
