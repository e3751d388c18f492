/*
 * Handles the battle area's replies and taps, and keeps the page strip, the page buttons and the
 * area tabs in step. A tap on a page button only scrolls: OnCreateClickPage springs the strip, the
 * centring component then calls OnMoveFinish, and LoadPage requests the page if needed. The reply
 * reaches OnGetFactoryList, which builds or refills the page collection and then offers a waiting
 * report or the stopped furnace. A tab change requests page 1 of the other region, and
 * mIsNeedReset makes its reply scroll back to the start. Page and region numbers count from 1,
 * list and tab indices from 0.
 */
using System.Globalization;
using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>The battle area's pages and replies: drawing a page, scrolling to one and loading it, the area tabs, the
/// occupation and collection results, the report and the furnace prompt, and buying robs.</summary>
public partial class FactoryBattleAreaController
{
    public const string BoughtOutText = "今天购买次数已用完";
    public const string NotHoldingText = "该玩家不在栽培状态";
    static readonly string[] AreaToasts = ["进入40级区域", "进入80级区域", "进入110级区域"];
    /// <summary>
    /// Indexed by tab, that is region less one. The 0 leaves the first area open to everyone; level
    /// 79 is refused the second area and level 80 is let in.
    /// </summary>
    static readonly int[] AreaLevels = [0, 80, 110];

    void OnGetFactoryList(object? data)
    {
        if (data is not OpenFactoryInfoListValue d) return;
        mData = d;
        mLblTimer?.Text = "";
        // A different page count makes the old pages useless, so an empty list is put in place to
        // trigger the rebuild below. With 5 pages held, a reply of 6 rebuilds and a reply of 5
        // reuses the list.
        if (mCollectionPage.Count > 0 && mCollectionPage.Count != d.totalpage) mListCollection = new ListCollection();
        if (mListCollection.Count == 0)
        {
            var pages = new ListCollection();
            var buttons = new ListCollection();
            for (int n = 1; n <= d.totalpage; n++)
            {
                // The pages start with number and region only; a page gets its plots when its own
                // reply comes.
                pages.Add(new FactoryPanelValue { page = n, region = d.region });
                // "is_on" holds the number of the selected page and is not a flag: 1 in every row
                // means that page 1 is selected.
                buttons.Add(new ASObject { ["page"] = n, ["region"] = d.region, ["is_on"] = 1 });
            }
            // The collections must be assigned before the scroll at the end of this block, which
            // reads mListCollection.Count.
            mListCollection = pages;
            mPages?.DataProvider = pages;
            mCollectionPage = buttons;
            mPageButtons?.DataProvider = buttons;
            OnCreateClickPage(1);
        }
        // A list reused after a tab change still carries the former region, which OnMoveFinish
        // would hand to LoadPage.
        foreach (var page in mListCollection.OfType<FactoryPanelValue>()) page.region = d.region;
        // Page n sits at index n - 1; a reply for a page outside the list changes no panel.
        if (d.page >= 1 && d.page <= mListCollection.Count && mListCollection[d.page - 1] is FactoryPanelValue shown)
        {
            shown.page = d.page;
            shown.info = d;
            // Copies the reply's clock and the ownership test into the plots before UpdateItem, so
            // that a panel can draw from its plot alone.
            foreach (var plot in d.pageinfo ?? []) (plot.nowtime, plot.isOwner) = (d.nowtime, plot.accountid == d.accountid);
            mListCollection.UpdateItem(shown);
        }
        // The report goes first. The furnace offer then waits for OnGetFactoryBag, so the two
        // popups do not open together.
        if (d.bag is { HasProduce: true }) FactoryRewardPopup.Show(d, 2, OnReport);
        else OfferWork();
        mLblTimes?.Text = "今日剩余有奖抢夺次数: " + Fight(d, 5);
        mLblFreeTimes?.Text = "今日剩余免费抢夺次数: " + Fight(d, 4);
        mIsInit = true;
        // Acts once on a jump asked for through IsNeedJump: selects the tab of the replied region,
        // if there is one, and scrolls to the replied page.
        if (mIsNeedJump)
        {
            mIsNeedJump = false;
            if (d.region >= 1 && d.region <= mToggles.Length) mToggles[d.region - 1]?.value = true;
            OnCreateClickPage(d.page);
        }
        // Set by OnChangeTab. Regions with equal page counts share the list, so without this the
        // strip would stay at the old region's position.
        if (mIsNeedReset)
        {
            mIsNeedReset = false;
            OnCreateClickPage(1);
        }
    }

    /// <summary>
    /// Reads one of the day's counters, with 0 for a missing or short list. Index 0 counts the
    /// purchases made, 4 the free robs left and 5 the rewarded robs left.
    /// </summary>
    static int Fight(OpenFactoryInfoListValue? d, int index) => d?.fight is { } f && index < f.Count ? f[index] : 0;

    /// <summary>Offers to start a stopped furnace, once while the view lives.</summary>
    void OfferWork()
    {
        // If the furnace data has not come yet, this returns before the flag is cleared, so a
        // later call can still make the offer.
        if (mFactoryModel.OpenFactoryWorkInfoValue is not { ctime: < 1 } || !mIsShowWork) return;
        mIsShowWork = false;
        FactoryStartWorkPopup.Show(OnStartWork);
    }

    void OnStartWork(string type, object? data)
    {
        // Starts nothing itself; it notifies the model's observers that the player wants the work
        // view.
        if (type == FactoryStartWorkPopup.ON_CLICK_START) mFactoryModel.NotifyAnObserver(FactoryTypeEvent.JUMP_TO_WORK, null);
    }

    void OnReport(string type, object? data)
    {
        if (type == FactoryRewardPopup.ON_CLICK_GET_REWARD) mFactoryModel.DoGetFactoryBag();
    }

    void OnGetFactoryBag(object? data)
    {
        // The claim is done, so the report closes and the furnace offer held back by it gets its
        // turn.
        FactoryRewardPopup.Hide();
        OfferWork();
    }

    void OnCheckFactoryInfo(object? data)
    {
        if (data is CheckFactoryPosInfoValue info) FactoryDetailPopup.Show(info);
    }

    void OnDropFactory(object? data)
    {
        FactoryDetailPopup.Hide();
        // The report of the tree given up is opened with 1, where a waiting report uses 2. The
        // level-up popup follows when this one is closed.
        FactoryRewardPopup.Show(data, 1, (type, _) =>
        {
            if (type == FactoryRewardPopup.ON_CLICK_CLOSE) FactoryLevelUpPopup.Show(null);
        });
    }

    void OnBuyFactoryProc(object? data)
    {
        // Adjusts the held counters without asking for the page again. Both must move: with 2
        // bought and 0 left they become 3 and 1, and the next price is looked up with 3. Index 4
        // is written, hence the need for more than 4 entries.
        if (mFactoryModel.OpenFactoryInfoListValue?.fight is { Count: > 4 } f)
        {
            f[0]++;
            f[4]++;
        }
        mLblFreeTimes?.Text = "今日剩余免费抢夺次数: " + Fight(mFactoryModel.OpenFactoryInfoListValue, 4);
    }

    /// <summary>A won rob or a plant shows the player on the plot at once; the model asks for the page again.</summary>
    void OnOccupFactoryPos(object? data)
    {
        if (data is not OccupFactoryBattleValue r) return;
        // A battle key means there was a fight, whose report is played whether it was won or lost.
        if (!string.IsNullOrEmpty(r.battle_key)) ModelManager.GetModel<BattleModel>().StartFactoryBattleReportBattle(r.battle_key);
        var list = mFactoryModel.OpenFactoryInfoListValue;
        // Goes on after a win or when there was no fight. The page must come before the last one
        // (with 5 pages, 1 to 4), must have been loaded, and must hold the plot's position;
        // otherwise nothing is drawn ahead of the server's page.
        if ((r.win == 1 || string.IsNullOrEmpty(r.battle_key)) && list != null && r.page_id < list.totalpage
            && r.page_id >= 1 && r.page_id <= mListCollection.Count && mListCollection[r.page_id - 1] is FactoryPanelValue page
            && page.info?.pageinfo?.Find(p => p.page_pos == r.page_pos) is { } plot)
        {
            var user = GlobalModel.GetUser();
            // The plot is changed in place, in the object the panel draws from, so UpdateItem is
            // needed afterwards to make the change visible.
            plot.accountid = list.accountid;
            plot.nickname = user.nickname;
            plot.family_name = user.family_name;
            plot.level = user.level;
            plot.start_time = r.nowtime;
            plot.isOwner = true;
            mListCollection.UpdateItem(page);
        }
        // Runs after a lost fight as well.
        FactoryDetailPopup.Hide();
    }

    void OnClickPanel(string type, object? data)
    {
        if (type == FactoryPanelController.ITEM_CLICK && data is FactoryPageInfoValue p) mFactoryModel.DoCheckFactoryInfo(p.region_id, p.page_id, p.page_pos);
    }

    void OnClickPageButton(string type, object? data)
    {
        // A row whose "page" cannot be read as a number is ignored.
        if (type == CopperBtnPageItemRenderer.ITEM_CLICK && data is ASObject row && ReplyValues.TryReadInt(row.GetValueOrDefault("page"), out int page))
            OnCreateClickPage(page);
    }

    /// <summary>Springs the strip to <paramref name="page"/>; when it arrives the strip centres on the nearest page,
    /// which loads it.</summary>
    public void OnCreateClickPage(int page)
    {
        if (mList == null || mPages == null) return;
        float offset = CopperController.StripOffset(page, mListCollection.Count, mPages.itemSize, mList.ClipSize.X);
        var at = mList.Node.LocalPosition;
        // The strip moves left by the offset and keeps its height and depth. No page is requested
        // here; Recenter leads to OnMoveFinish, which does that.
        SpringPanel.Begin(mList.Node, new Vector3(-offset, at.Y, at.Z), PageSpring).onFinished = () => mCenter?.Recenter();
    }

    /// <summary>A page view now centred that is not the page shown brings its button into view and loads its page.</summary>
    public void OnMoveFinish(Node centred)
    {
        // Centring again on the page already shown, as after a small drag, ends here without a
        // request.
        if (centred.GetComponent<FactoryPanelController>()?.Page is not { } panel || panel.page == mPage) return;
        int n = panel.page;
        if (mPageList != null && mPageButtons != null)
        {
            float b = CopperController.ButtonOffset(n, mCollectionPage.Count, mPageButtons.itemSize, mPageList.ClipSize.X);
            var at = mPageList.Node.LocalPosition;
            // The button strip rests at ButtonStripX, so an offset of 100 gives X = -100 - 261 =
            // -361.
            SpringPanel.Begin(mPageList.Node, new Vector3(-b + ButtonStripX, at.Y, at.Z), ButtonSpring);
        }
        LoadPage(panel.region, n);
    }

    /// <summary>Asks for a page unless the model holds it already, and marks its button.</summary>
    public void LoadPage(int region, int page)
    {
        var list = mFactoryModel.OpenFactoryInfoListValue;
        // Compares with the one list the model holds, so going back to a page seen earlier
        // requests it again.
        if (list == null || list.region != region || list.page != page) mFactoryModel.DoGetFactoryList(region, page);
        // Tests the former mPage, which is replaced only below. The rows are copied with ToList
        // because UpdateItem works on the collection being walked.
        if (mCollectionPage.Count >= mPage)
            foreach (var row in mCollectionPage.OfType<ASObject>().ToList())
            {
                // Each row receives the chosen page number; it equals the row's own "page" in the
                // selected button alone.
                row["is_on"] = page;
                mCollectionPage.UpdateItem(row);
            }
        mRegion = region;
        mPage = page;
    }

    /// <summary>The first tab on decides; a locked area is refused and the tab before comes back.</summary>
    void OnChangeTab()
    {
        // A switch announces the tab going off too: only the one coming on acts.
        if (!mIsInit || UIToggle.current is { value: false }) return;
        int on = Array.FindIndex(mToggles, t => t is { value: true });
        if (on < 0) return;
        // Refused before anything is stored, so mToggleSelected still names the last accepted tab
        // for RestoreTab.
        if (GlobalModel.GetUser().level < AreaLevels[on])
        {
            StateHooks.Alerts.ShowToast(LockedText);
            RestoreTab();
            return;
        }
        // Returning to the region the model already holds sends no request. Otherwise the reset
        // flag is set before the request, ready for its reply.
        if (mFactoryModel.OpenFactoryInfoListValue?.region != on + 1)
        {
            mIsNeedReset = true;
            mFactoryModel.DoGetFactoryList(on + 1, 1);
        }
        mToggleSelected = on;
        StateHooks.Alerts.ShowToast(AreaToasts[on]);
    }

    void RestoreTab()
    {
        for (int i = 0; i < mToggles.Length; i++)
        {
            if (mToggles[i] is not { } toggle) continue;
            // Puts the toggles and their two label nodes back by hand, so that exactly the tab at
            // mToggleSelected looks selected.
            toggle.SetQuietly(i == mToggleSelected);
            OndraHelper.GetNode(toggle.Node, "LabelSelect")?.SetActive(i == mToggleSelected);
            OndraHelper.GetNode(toggle.Node, "LabelNormal")?.SetActive(i != mToggleSelected);
        }
    }

    /// <summary>Buys one more free rob at the day's next price, after asking.</summary>
    public void OnClickAdd()
    {
        AudioManager.PlayButtonSound();
        var prices = XmlModel.Get<XmlVip>(GlobalModel.GetUser().vip_lv)?.factory_fighttimecost;
        if (string.IsNullOrEmpty(prices)) return;
        // Looks the price up with the number of purchases already made, 0 before the first. No
        // price for that number means the day's purchases are used up.
        if (FactoryRules.PriceAt(prices, Fight(mFactoryModel.OpenFactoryInfoListValue, 0)) is not { } price)
        {
            StateHooks.Alerts.ShowToast(BoughtOutText);
            return;
        }
        Alert.Show(string.Format(CultureInfo.InvariantCulture, "是否花费{0}金币购买一次抢夺次数", price), "提示", Alert.YES | Alert.NO, null, OnBuyClosed);
    }

    void OnBuyClosed(uint detail)
    {
        // The counters change only when the purchase is confirmed, in OnBuyFactoryProc.
        if (detail == Alert.YES) mFactoryModel.DoBuyFactoryProc();
    }
}
