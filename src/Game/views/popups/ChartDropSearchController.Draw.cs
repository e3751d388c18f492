/*
 * Turns the shown row into a source sentence and the buttons that lead to those sources.
 * CommitData hides the buttons, reads the drop code from the hero or equipment table, and lets
 * Sources switch on the matching ones. It ends on the normal tab, and the two tab handlers later
 * only move that mark through SelectTab.
 */
using System.Numerics;
using Platform.UI;

namespace Game;

// The source sentence and its buttons, by the drop code of the hero's or the equipment's row.
public partial class ChartDropSearchController
{
    public const string HeroStoreText = "可在商城中招募获得或在神秘商店中兑换获得";
    public const string EquipHellText = "可通过开启装备礼包获得或在勇闯监狱中兑换获得";
    public const string EquipArenaText = "可通过开启装备礼包获得或在竞技商店中兑换获得";
    public const string EquipStoreText = "可通过开启装备礼包获得";
    public const string RedShopText = "可在红钻商城中兑换获得";
    public const string ActivityText = "可在精彩活动中获得\n详情请留意精彩活动公告";
    public const string ForgeText = "可在78级开放的锻造功能中锻造获得";

    protected override void CommitData()
    {
        if (mData?.dropSearch is not { } row) return;
        // Everything is hidden first because Sources only switches buttons on; without this, a
        // redraw would keep the previous row's buttons.
        foreach (var button in new[] { mBtnStore, mBtnShangren, mBtnHell, mBtnRedShop, mBtnArean, mBtnZahuo, mBtnForge })
            button?.Node.SetActive(false);
        foreach (var kept in new[] { "Background/LabelDesc/BtnBox", "Background/LabelDesc/BtnGhost" })
            OndraHelper.GetNode(this, kept)?.SetActive(false);
        // Stays null when the row is neither a hero nor equipment with a table entry, and then no
        // case below matches.
        int? code = null;
        if (row.major_type == MajorType.Hero && XmlModel.Get<XmlHero>(row.id) is { } hero)
        {
            code = hero.drop_des;
            // Code 1 depends on the kind of row: a hero gets the store and BtnShangren, equipment
            // the store and BtnHell. Codes 5 and 6 are handled for equipment only.
            if (code == 1) Sources(HeroStoreText, mBtnStore, mBtnShangren);
        }
        else if (row.major_type == MajorType.Equip && XmlModel.Get<XmlItemArm>(row.id) is { } equip)
        {
            code = equip.drop_des;
            Logger.Log("drop_des: " + equip.drop_des, false);
            switch (code)
            {
                case 1: Sources(EquipHellText, mBtnStore, mBtnHell); break;
                case 5: Sources(EquipArenaText, mBtnStore, mBtnArean); break;
                case 6:
                    Sources(EquipStoreText, mBtnStore);
                    // BtnBox stays hidden and only lends its height and depth; x is set to -20.
                    if (mBtnStore != null && OndraHelper.GetNode(this, "Background/LabelDesc/BtnBox") is { } box)
                        mBtnStore.Node.LocalPosition = new Vector3(-20, box.LocalPosition.Y, box.LocalPosition.Z);
                    break;
            }
        }
        // Codes 2, 3 and 4 mean the same for both kinds, so they are handled once. Equipment with
        // code 4 passes through the switch above unmatched and gets the forge sentence here.
        switch (code)
        {
            case 2: Sources(RedShopText, mBtnRedShop); break;
            case 3: Sources(ActivityText, mBtnZahuo); break;
            case 4: Sources(ForgeText, mBtnForge); break;
        }
        mLblTips?.ResizeToText();
        SelectTab(mBtnNormal);
    }

    void Sources(string sentence, params UIButton?[] buttons)
    {
        foreach (var button in buttons) button?.Node.SetActive(true);
        mLblTips?.Text = sentence;
    }

    public void OnClickNormal()
    {
        AudioManager.PlayButtonSound();
        // The sound belongs to the click; CommitData calls SelectTab directly and so draws
        // silently.
        SelectTab(mBtnNormal);
    }

    public void OnClickSpecial()
    {
        AudioManager.PlayButtonSound();
        SelectTab(mBtnSpecial);
    }

    /// <summary>The tabs only mark which is chosen; the source area's own text is cleared.</summary>
    void SelectTab(UIButton? chosen)
    {
        // Both tabs are enabled before the chosen one is disabled, so at most one is unclickable.
        // The source sentence survives the clearing because it is in mLblTips, not mLblDesc.
        mBtnNormal?.isEnabled = true;
        mBtnSpecial?.isEnabled = true;
        mLblDesc?.Text = "";
        chosen?.isEnabled = false;
    }
}
