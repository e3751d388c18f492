/*
 * Runs the month card page: buying the card and claiming its rewards on a level tab and a day tab.
 * Start wires the controls, observes the model and asks for the card's record; its reply sets
 * mIsInit and lets BuildList turn the chosen table plus the record into sorted rows. A purchase
 * asks for the record again, whereas a claim is written into the record and the shown row locally.
 * Both tabs share one ListCollection, so switching tabs refills it.
 */
using System.Globalization;
using System.Numerics;
using Platform.UI;

namespace Game;

/// <summary>
/// The special month card page ("SpecialMonthCard", hub row 5101 "月卡", also opened by the city's 至尊月卡 and the
/// where-to-obtain popup): the card is bought once for gold, then pays level rewards (once the player reaches the
/// level) and day rewards (once the card has run so many days), on two tabs. Each reward's state comes from the
/// server's record and the two tables; claimed rewards go to the end when the list is next built.
/// </summary>
public class SpecialMonthCardController : UIAutoCommitBehaviour
{
    public const string Module = "SpecialMonthCard";
    public const string CellTemplate = "SpecialMonthCardRewardItemRender";
    public const string Description = "只需购买[FFFF00]进阶福利[-]\n\n总计可获得[FFFF00]{0}个进阶珠[-]\n\n[00FF00]VIP{1}及以上用户才能购买[-]";
    /// <summary>The card's price in gold, and what the description promises: the client tests only the gold.</summary>
    public const int Price = 17776, Balls = 42915, Vip = 7;

    readonly int mGold = Price;
    /// <summary>
    /// Stays false until the first record notice, so tab changes before then build nothing.
    /// </summary>
    bool mIsInit;
    SpecialMonthCardModel? mModel;
    UILabel? mLblDesc;
    /// <summary>
    /// Filled in child order, which makes the index the tab number: 0 is the level tab, 1 the day
    /// tab.
    /// </summary>
    readonly List<UIToggle> mToggles = new();
    UIListContent? mListContent;
    UIPanel? mListPanel;
    UIButton? mBtnPay;
    UIButton? mBtnBuy;
    UILabel? mLblBuyPrice;
    ListCollection? mListCollection;
    List<XmlMonthBallLv> mXmlLv = [];
    List<XmlMonthBallDay> mXmlsDay = [];

    public UILabel? DescLabel => mLblDesc;
    public IReadOnlyList<UIToggle> Toggles => mToggles;
    public UIListContent? List => mListContent;
    public ListCollection? Rows => mListCollection;
    public UIButton? BuyButton => mBtnBuy;
    public UIButton? PayButton => mBtnPay;
    public UILabel? BuyPriceLabel => mLblBuyPrice;

    protected override void Start()
    {
        mLblDesc = OndraHelper.GetLabel(this, "Top/Desc");
        mListContent = OndraHelper.Get<UIListContent>(this, "Center/ScrollView/ListContent");
        mListPanel = OndraHelper.Get<UIPanel>(this, "Center/ScrollView");
        mBtnPay = OndraHelper.GetButton(this, "Top/Pay");
        mBtnBuy = OndraHelper.GetButton(this, "Top/Buy");
        mLblBuyPrice = OndraHelper.GetLabel(this, "Top/Buy/Price");
        if (OndraHelper.GetNode(this, "Top/TabPanel") is { } tabs)
            foreach (var tab in tabs.Children)
                if (tab.GetComponent<UIToggle>() is { } toggle) mToggles.Add(toggle);
        mLblDesc?.Text = string.Format(Description, Balls, Vip);
        foreach (var toggle in mToggles) toggle.onChange.Add(OnTabChange);
        if (mListContent != null)
        {
            mListContent.ItemRenderer = AssetManager.LoadAtModule(CellTemplate, Module)?.Instantiate();
            mListContent.eventHandler = OnCellEvent;
        }
        if (mListPanel != null)
        {
            // The list takes the height left after 696 units; a RealHeight of 960 gives h = 264
            // and a centre at -132, which keeps the top edge at 0 whatever the height.
            float h = Config.RealHeight - 616 - 80;
            var clip = mListPanel.ClipRegion;
            mListPanel.ClipRegion = new Vector4(clip.X, -h / 2, clip.Z, h);
        }
        mBtnBuy?.onClick.Add(OnClickBuy);
        mBtnPay?.onClick.Add(OnClickPay);
        mXmlLv = XmlModel.GetAll<XmlMonthBallLv>();
        mXmlsDay = XmlModel.GetAll<XmlMonthBallDay>();
        mModel = ModelManager.GetModel<SpecialMonthCardModel>();
        // Observers are added before the request goes out, so its reply cannot arrive unobserved.
        mModel.AddObserver(SpecialMonthCardType.ON_OPEN_SPECIAL_MONTH_CARD_SUCCEED, OnOpenSucceed);
        mModel.AddObserver(SpecialMonthCardType.ON_GET_SPECIAL_MONTH_CARD_SUCCEED, OnGetSucceed);
        mModel.AddObserver(SpecialMonthCardType.ON_BUY_SPECIAL_MONTH_CARD_SUCCEED, OnBuySucceed);
        mModel.DoOpenSpecialMonthCard();
        base.Start();
    }

    /// <summary>
    /// The bounds check makes a tab that was not found count as off.
    /// </summary>
    bool IsOn(int tab) => tab < mToggles.Count && mToggles[tab].value;

    /// <summary>A level reward: locked before the purchase, claimed when listed, else claimable from its level on.</summary>
    public static int LevelStatus(SpecialMonthCardOpenInfoValue info, int level, int playerLevel) =>
        info.day < 1 ? 0 : Listed(info.lv_award, level) ? 2 : playerLevel >= level ? 1 : 0;

    /// <summary>A day reward: locked before the purchase, claimed when listed, else claimable from its day on.</summary>
    public static int DayStatus(SpecialMonthCardOpenInfoValue info, int day) =>
        info.day < 1 ? 0 : Listed(info.day_award, day) ? 2 : info.day >= day ? 1 : 0;

    /// <summary>
    /// Compares whole numbers, not text: in "5,10" key 1 is not found although "10" contains the
    /// digit. A null or empty list yields one empty part, which fails to parse, so nothing is
    /// listed.
    /// </summary>
    static bool Listed(string? claimed, int key)
    {
        foreach (var part in (claimed ?? "").Split(','))
            if (int.TryParse(part, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) && n == key) return true;
        return false;
    }

    /// <summary>The claimed list with <paramref name="key"/> added at its end.</summary>
    public static string Append(string? claimed, int key) =>
        string.IsNullOrEmpty(claimed) ? key.ToString(CultureInfo.InvariantCulture) : claimed + "," + key.ToString(CultureInfo.InvariantCulture);

    public void OnOpenSucceed(object? data)
    {
        mIsInit = true;
        BuildList();
    }

    /// <summary>
    /// Rebuilds from the model's current record without a request. With neither tab on, the rows
    /// are kept and only sorted again.
    /// </summary>
    void BuildList()
    {
        var info = mModel?.Info;
        if (info == null) return;
        mListCollection ??= new ListCollection();
        if (IsOn(0))
        {
            mListCollection.Clear();
            int level = GlobalModel.GetUser().level;
            // With the card running, lv_award "10" and a player at level 20, rows 10, 20 and 30
            // get status 2, 1 and 0; the sort below then shows 20, 30, 10.
            foreach (var row in mXmlLv) mListCollection.Add(new SpecialMonthCardItemValue { xml = row, id = row.lv, status = LevelStatus(info, row.lv, level) });
        }
        else if (IsOn(1))
        {
            mListCollection.Clear();
            foreach (var row in mXmlsDay) mListCollection.Add(new SpecialMonthCardItemValue { xml = row, id = row.day, status = DayStatus(info, row.day) });
        }
        mListCollection.Sort(ItemValueComparer.Instance);
        if (mListContent != null) mListContent.DataProvider = mListCollection;
        mLblBuyPrice?.Text = mGold.ToString(CultureInfo.InvariantCulture);
        // Buying is open only while the day count is exactly 0; from day 1 on the card counts as
        // bought, as in LevelStatus and DayStatus.
        mBtnBuy?.isEnabled = info.day == 0;
    }

    public void OnTabChange()
    {
        if (mIsInit && (IsOn(0) || IsOn(1))) BuildList();
    }

    public void OnClickBuy()
    {
        // Holding exactly the price is enough: 17776 gold sends the request, 17775 opens the
        // alert.
        if (GlobalModel.GetUser().gold < mGold)
        {
            MoneyAlert.Show();
            return;
        }
        mModel?.DoBuySpecialMonthCard();
    }

    public void OnClickPay()
    {
        AudioManager.PlayButtonSound();
        RechargePopup.Show(1, null);
    }

    public void OnBuySucceed(object? data)
    {
        StateHooks.Alerts.ShowToast("购买成功");
        // The purchase notice's data is not used; the fresh record brings the new day count, and
        // OnOpenSucceed then unlocks the rows and disables the buy button.
        mModel?.DoOpenSpecialMonthCard();
    }

    public void OnCellEvent(string type, object? data)
    {
        if (type == SpecialMonthCardType.ON_CLICK_GET && data is SpecialMonthCardItemValue entry)
            mModel?.DoGetSpecialMonthCard(IsOn(0) ? 1 : 2, entry.id);
    }

    /// <summary>
    /// Applies a claim without asking for the record again. The notice's data must carry type and
    /// id, and if either cannot be read nothing is changed or shown.
    /// </summary>
    public void OnGetSucceed(object? data)
    {
        var request = data as ASObject;
        if (mModel?.Info is not { } info || mListCollection == null) return;
        if (!ReplyValues.TryReadInt(ReplyValues.Entry(request, "type"), out int type) || !ReplyValues.TryReadInt(ReplyValues.Entry(request, "id"), out int id)) return;
        // Recorded before the row is looked up, so a later BuildList gives status 2 even if the
        // row is not in the list now. Claiming 20 turns "10" into "10,20".
        if (type == 1) info.lv_award = Append(info.lv_award, id);
        else info.day_award = Append(info.day_award, id);
        SpecialMonthCardItemValue? claimed = null;
        foreach (SpecialMonthCardItemValue entry in mListCollection)
            if (entry.id == id) { claimed = entry; break; }
        if (claimed == null) return;
        claimed.status = 2;
        // Redraws the row where it stands; no sort follows, so it moves to the end only at the
        // next BuildList.
        mListCollection.UpdateItem(claimed);
        var reward = ResourceValue.ChangeToValueByString(claimed.Gift);
        // A gift that yields no resource still calls Show, with an empty list.
        ActivityRewards.Show(reward == null ? [] : [reward]);
    }

    /// <summary>
    /// The model comes from ModelManager rather than from this page, so its observers are taken off
    /// here; otherwise later notices would still call the destroyed page.
    /// </summary>
    protected override void OnDestroy()
    {
        foreach (var toggle in mToggles) toggle.onChange.Remove(OnTabChange);
        if (mModel != null)
        {
            mModel.RemoveObserver(SpecialMonthCardType.ON_OPEN_SPECIAL_MONTH_CARD_SUCCEED, OnOpenSucceed);
            mModel.RemoveObserver(SpecialMonthCardType.ON_GET_SPECIAL_MONTH_CARD_SUCCEED, OnGetSucceed);
            mModel.RemoveObserver(SpecialMonthCardType.ON_BUY_SPECIAL_MONTH_CARD_SUCCEED, OnBuySucceed);
        }
        base.OnDestroy();
    }
}
