namespace Game;

// The tabs and the lists they show: each tab acts when it comes on; the collection tab only from its open level,
// else the list tab chosen last comes back (set quietly, so no second list is asked for).
public partial class EquipController
{
    void OnTabEquip()
    {
        if (mTabEquip?.value != true) return;
        ShowList(EquipModel.EquipBid, UIEquipItemRenderer.TemplateName, countShown: true);
        mModel?.DoCopyEquipValue();
    }

    void OnTabEquipChip()
    {
        if (mTabEquipChip?.value != true) return;
        ShowList(EquipModel.FragmentBid, UIEquipFragmentItemRenderer.TemplateName, countShown: false);
        mFragmentFlag?.SetActive(false);
        mModel?.DoCopyEquipFragmentValue();
    }

    void ShowList(int bagFlag, string cell, bool countShown)
    {
        mPanel?.Node.SetActive(true);
        mSellBtn?.Node.SetActive(true);
        mBagFlag = bagFlag;
        mEquipListContent?.ItemRenderer = ListCells.FitIntoRow(AssetManager.LoadAtModule(cell, Module)?.Instantiate(), grid: false);
        mPlaidNumPanel?.SetActive(countShown);
        if (!countShown) mExpansionBtn?.Node.SetActive(false);
        EquipBuff?.Node.SetActive(false);
    }

    void OnTabFashion()
    {
        if (mTabFashion?.value != true) return;
        var row = XmlModel.Get<XmlOpenConditions>(CollectFeature);
        if (row != null && Player.User.level < row.open_point)
        {
            LabelAlert.Show(row.name + row.point_out, null);
            SetToggle(mBagFlag == EquipModel.FragmentBid ? mTabEquipChip : mTabEquip);
            return;
        }
        mPanel?.Node.SetActive(false);
        mSellBtn?.Node.SetActive(false);
        mPlaidNumPanel?.SetActive(false);
        mExpansionBtn?.Node.SetActive(false);
        EquipBuff?.Node.SetActive(true);
        EquipBuff?.InvalidNow();
        mCollectFlag?.SetActive(false);
    }

    /// <summary>Every tab set without a word, <paramref name="chosen"/> on; the tabs show their chosen caption.</summary>
    void SetToggle(Platform.UI.UIToggle? chosen)
    {
        foreach (var tab in Tabs)
        {
            if (tab == null) continue;
            tab.SetQuietly(tab == chosen);
            tab.Node.GetComponent<ToggleTabController>()?.ShowState();
        }
    }

    void OnSetList(object? data)
    {
        if (data is not ItemModelValue list) return;
        mData = list;
        if (mEquipListContent != null)
        {
            mEquipListContent.DataProvider = list.item;
            mEquipListContent.InvalidAnimateNow(1);
        }
        mNumLabel?.Text = CountText(list.item.Count, list.max);
        ShowExpansion();
        if (mTabFashion?.value != true) return;
        mSelectDressData = null;
        foreach (var entry in list.item)
        {
            if (entry is not CopyEquipDressValue dress) break;
            if (dress.hpos <= 0) continue;
            mSelectDressData = dress;
            break;
        }
    }

    static string CountText(int count, int max) => "携带数:[00CC00]" + count + "/" + max;

    /// <summary>The capacity button while the tab's capacity can still grow; never on the fragment tab.</summary>
    void ShowExpansion()
    {
        var user = Player.User;
        bool shown = mTabEquip?.value == true ? user.max_equip < user.max_equip_expand
            : mTabFashion?.value == true && user.max_dress < user.max_dress_expand;
        mExpansionBtn?.Node.SetActive(shown);
    }
}
