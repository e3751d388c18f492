/*
 * Answers the three tab toggles and keeps the carried count in step with the list on screen. Each
 * handler returns unless its own toggle is on, because a change is also reported when a tab goes
 * off. Both list tabs end in ShowList, which records their kind in mBagFlag. The collection tab
 * leaves mBagFlag alone, and so can tell which list tab to go back to.
 */
using Platform.UI;

namespace Game;

// The tabs: each list tab swaps the list view's cell and list; the collection tab only from its open level, else it
// goes away for the screen's life and the list tab chosen last comes back.
public partial class BagController
{
    void OnTabDirect()
    {
        if (mTabDirect?.value != true) return;
        ShowList(BagModel.DirectBid, DirectCell, mBagModel!.GetAllDirect());
    }

    void OnTabTreasure()
    {
        if (mTabTreasure?.value != true) return;
        ShowList(BagModel.TreasureBid, TreasureCell, mBagModel!.GetAllTreasures());
        mTreasureFlag?.SetActive(false);
    }

    /// <summary>
    /// Switches back on everything the collection tab hides, so it works from either kind of tab.
    /// The provider must be set before UpdateCapacity, which reads its count.
    /// </summary>
    void ShowList(int bagFlag, string cell, ListCollection list)
    {
        mListPanel?.Node.SetActive(true);
        mButtonSell?.Node.SetActive(true);
        mButtonExpand?.Node.SetActive(true);
        if (mListContent != null)
        {
            mListContent.ItemRenderer = ListCells.FitIntoRow(AssetManager.LoadAtModule(cell, Module)?.Instantiate(), grid: false);
            mListContent.DataProvider = list;
            mListContent.InvalidAnimateNow(1);
        }
        mBottom?.SetActive(true);
        mBagFlag = bagFlag;
        UpdateCapacity();
        mTreasureBuff?.Node.SetActive(false);
    }

    void OnTabTreasureCollect()
    {
        if (mTabTreasureCollect?.value != true) return;
        var row = XmlModel.Get<XmlOpenConditions>(CollectFeature);
        // A missing condition row counts as open. With open_point 30, level 29 is turned away and
        // level 30 gets in.
        if (row != null && mGlobalModel!.User.level < row.open_point)
        {
            LabelAlert.Show(row.name + row.point_out, null);
            mTabTreasureCollect.Node.SetActive(false);
            var back = mBagFlag == BagModel.TreasureBid ? mTabTreasure : mTabDirect;
            mListPanel?.Node.SetActive(true);
            // Turning the toggle on runs that tab's own handler, and ShowList then refills the
            // view.
            back?.value = true;
            return;
        }
        mTreasureBuff?.Node.SetActive(true);
        mTreasureBuff?.InvalidNow();
        mListPanel?.Node.SetActive(false);
        mButtonSell?.Node.SetActive(false);
        mButtonExpand?.Node.SetActive(false);
        mBottom?.SetActive(false);
        mCollectFlag?.SetActive(false);
    }

    /// <summary>The shown list's length against the capacity of its kind.</summary>
    void UpdateCapacity()
    {
        var user = mGlobalModel!.User;
        // Entries are counted, not the items in each stack: 37 stacks with room for 100 read
        // 37/100, and no provider reads 0.
        var max = mTabDirect?.value == true ? user.max_direct : user.max_treasure;
        mLabelCapacity?.Text = "携带数: [00ff00]" + (mListContent?.DataProvider?.Count ?? 0) + "/" + max;
    }

    void OnStrengthenSucceed(object? data)
    {
        if (mListContent != null && mBagFlag == BagModel.TreasureBid) mListContent.DataProvider = mBagModel!.GetAllTreasures();
        UpdateCapacity();
    }
}
