using Platform.Engine;
using Platform.UI;

namespace Game;

// The tabs: the view switch and the check a tapped tab goes through. Code sets the toggles quietly, so only a tap
// reaches the check.
public partial class EquipPromotePopup
{
    public const string TreasureStrengthenTop = "该宝物强化已达上限";
    public const string EquipRefineLevel = "装备需要达到5级才能进行精炼";
    public const string TreasureRefineLevel = "宝物需要达到5级才能进行精炼";
    public const string TreasureNotRefinable = "该宝物不能进行精炼";
    public const string TreasureRefineTop = "该宝物精炼已达上限";
    public const string EquipNotForgeable = "该装备不能锻造";
    public const string EquipForgeLevel = "装备需要达到5级才能进行锻造";
    public const string OnlyOrangeUpgrade = "只有橙色或以上品质宝物才能升华";
    public const string TreasureUpgradeLevel = "宝物需要达到5级才能进行升华";
    const int GrowthLevel = 5;

    /// <summary>Every tab off, then the last accepted one on, each with its caption of that state.</summary>
    void ResetTabs()
    {
        for (int i = 0; i < mToggles.Count; i++) SetTab(i, false);
        if (mToggleSelected < mToggles.Count) SetTab(mToggleSelected, true);
    }

    void SetTab(int index, bool on)
    {
        var toggle = mToggles[index];
        toggle.SetQuietly(on);
        OndraHelper.GetNode(toggle.Node, "LabelSelect")?.SetActive(on);
        OndraHelper.GetNode(toggle.Node, "LabelNormal")?.SetActive(!on);
    }

    void ChangeView()
    {
        ResetTabs();
        foreach (var view in Views) view?.Node.SetActive(false);
        int tab = mOpenType switch
        {
            EquipPromoteType.Succinct or EquipPromoteType.TreasureRefine => 1,
            EquipPromoteType.Forge or EquipPromoteType.TreasureUpgrade => 2,
            _ => 0,
        };
        switch (mOpenType)
        {
            case EquipPromoteType.Strengthen:
                Show(mEquipStrengthen);
                mEquipStrengthen?.Data = mData;
                break;
            case EquipPromoteType.Succinct:
                Show(mEquipSuccinct);
                mEquipSuccinct?.Data = mData;
                break;
            case EquipPromoteType.Forge:
                var forge = ModelManager.GetModel<ForgeEquipModel>();
                forge.SelectedEquip = mData as EquipValue ?? new EquipValue();
                forge.IsSelectedEquip = true;
                Show(mForgeEquip);
                // A view that has started already asks for the line here; a new one reads the model when it starts.
                mForgeEquip?.Data = mData as EquipValue;
                break;
            case EquipPromoteType.TreasureStrengthen:
                Show(mTreasureStrengthen);
                mTreasureStrengthen?.TreasureValue = mData as TreasureValue;
                break;
            case EquipPromoteType.TreasureRefine:
                Show(mTreasureRefine);
                mTreasureRefine?.TreasureValue = mData as TreasureValue;
                mTreasureStrengthen?.CleanMaterial();
                break;
            case EquipPromoteType.TreasureUpgrade:
                Show(mTreasureUpgrade);
                mTreasureUpgrade?.CleanMaterial();
                mTreasureUpgrade?.Data = mData as TreasureValue;
                break;
        }
        // The tab of the view shown is the one a refusal lights again, also when the popup opened on it.
        mToggleSelected = tab;
        for (int i = 0; i < mToggles.Count; i++) SetTab(i, i == tab);
    }

    static void Show(Component? view) => view?.Node.SetActive(true);

    IEnumerable<Component?> Views => [mEquipStrengthen, mEquipSuccinct, mForgeEquip, mTreasureStrengthen, mTreasureRefine, mTreasureUpgrade];

    /// <summary>The check of a tapped tab: only the tab that came on is looked at.</summary>
    void OnToggleChange()
    {
        var toggle = UIToggle.current;
        if (toggle == null || !toggle.value) return;
        int index = mToggles.IndexOf(toggle);
        switch (index)
        {
            case 0:
                if (!IsTreasureType) Accept(Open("EquipStrengthen"), EquipPromoteType.Strengthen, 0);
                else Accept(Open("TreasureStrengthen") && Require(TreasureLevel < TreasureRow?.level_max, TreasureStrengthenTop), EquipPromoteType.TreasureStrengthen, 0);
                break;
            case 1:
                if (!IsTreasureType) Accept(Open("EquipSuccinct") && Require(EquipLevel >= GrowthLevel, EquipRefineLevel), EquipPromoteType.Succinct, 1);
                else Accept(Open("TreasureRefine") && Require(TreasureLevel >= GrowthLevel, TreasureRefineLevel)
                    && Require(TreasureRow?.refine_able != 1, TreasureNotRefinable)
                    && Require((mData as TreasureValue)?.refine < TreasureRow?.refine_limitlv, TreasureRefineTop), EquipPromoteType.TreasureRefine, 1);
                break;
            case 2 when mData is EquipValue equip:
                if (!Open("ForgeEquip")) ResetTabs();
                else if (!(XmlModel.Get<XmlItemArm>(equip.item_id)?.evolve_id >= 1)) RefuseAndRedraw(EquipNotForgeable);
                else Accept(Require(equip.level >= GrowthLevel, EquipForgeLevel), EquipPromoteType.Forge, 2);
                break;
            case 2:
                if (!Open("TreasureUpgrade")) ResetTabs();
                else if (TreasureRow is { quality: <= 4, minor_type: 5 or 6 }) RefuseAndRedraw(OnlyOrangeUpgrade);
                else Accept(Require(TreasureLevel >= GrowthLevel, TreasureUpgradeLevel), EquipPromoteType.TreasureUpgrade, 2);
                break;
        }
    }

    int EquipLevel => (mData as EquipValue)?.level ?? 0;
    int TreasureLevel => (mData as TreasureValue)?.level ?? 0;
    XmlItemTreasure? TreasureRow => mData is TreasureValue t ? XmlModel.Get<XmlItemTreasure>(t.item_id) : null;

    void Accept(bool accepted, EquipPromoteType type, int tab)
    {
        if (!accepted)
        {
            ResetTabs();
            return;
        }
        mOpenType = type;
        mToggleSelected = tab;
        ChangeView();
    }

    /// <summary>Two refusals show the current view again rather than only the tabs.</summary>
    void RefuseAndRedraw(string toast)
    {
        LabelAlert.Show(toast, null);
        ChangeView();
    }

    static bool Require(bool met, string toast)
    {
        if (!met) LabelAlert.Show(toast, null);
        return met;
    }

    /// <summary>Open when the feature has no row or the player has reached its level; else the row's hint.</summary>
    static bool Open(string feature)
    {
        var row = XmlModel.Get<XmlOpenConditions>(feature);
        if (row == null || ModelManager.GetModel<GlobalModel>().User.level >= row.open_point) return true;
        LabelAlert.Show(row.name + row.point_out, null);
        return false;
    }
}
