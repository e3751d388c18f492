/*
 * Lists a dojo's rank rewards in a popup, one cell per place with a strip of items inside. Show
 * finds or creates the popup, stores the dojo and asks for a redraw; CommitData turns the dojo's
 * XmlAllTeamFight row into places through Places and puts them in the list's collection. Each cell
 * then chooses between medal and label and lets WarFamilyItems parse its reward text into item
 * cells. Popup and cells each instantiate the renderer of their own list, so each destroys it in
 * OnDestroy.
 */
using Platform.UI;

namespace Game;

/// <summary>The rank rewards of a dojo: ranks 1 to 3 and the lucky reward (the participation reward is not listed).
/// One live instance: showing it again for another dojo redraws it.</summary>
public class WarFamilyBattleRankRewardPopup : UIAutoCommitBehaviour
{
    public const string Template = "WarFamilyBattleRankRewardPopup";
    public const string Settles = "周六23点结算排名奖励";
    /// <summary>
    /// An upper limit, not a fixed length: a row with 6 rewards gives 4 places, one with 2 gives 2.
    /// </summary>
    public const int Listed = 4;

    static WarFamilyBattleRankRewardPopup? mInstance;

    public int mDojo;
    public UIListContent? mList;
    public readonly ListCollection mCollection = new();

    public static WarFamilyBattleRankRewardPopup? Instance => PopupInstance.Live(mInstance);

    /// <summary>
    /// Returns null only when the popup can't be created; mInstance is then left as it was.
    /// </summary>
    public static WarFamilyBattleRankRewardPopup? Show(int dojo)
    {
        var popup = Instance;
        if (popup == null)
        {
            popup = PopupInstance.Create<WarFamilyBattleRankRewardPopup>(() => AssetManager.LoadAtModule(Template, ModuleName.WarFamily), true, true);
            if (popup == null) return null;
            mInstance = popup;
        }
        // Must be set before InvalidNow, since CommitData looks the row up by mDojo.
        popup.mDojo = dojo;
        popup.InvalidNow();
        return popup;
    }

    /// <summary>Places 1 to 4 of the dojo's row, each its reward list.</summary>
    public static List<WarFamilyBattleRankRewardItemValue> Places(XmlAllTeamFight? row)
    {
        var places = new List<WarFamilyBattleRankRewardItemValue>();
        var rewards = row?.reward_ ?? [];
        // The index counts from 1, so rewards[0] is place 1 and rewards[3] is place 4. A null
        // entry becomes an empty text: its place stays listed, with no items, and the places after
        // it keep their numbers.
        for (int i = 0; i < rewards.Length && i < Listed; i++)
            places.Add(new WarFamilyBattleRankRewardItemValue { index = i + 1, reward = rewards[i] ?? "" });
        return places;
    }

    protected override void Start()
    {
        OndraHelper.GetLabel(this, "Desc")?.Text = Settles;
        mList = OndraHelper.Get<UIListContent>(this, "ScrollView/ListContent");
        if (mList != null)
        {
            // No field holds this instance; OnDestroy reaches it through the list's ItemRenderer.
            mList.ItemRenderer = ListCells.FitIntoRow(AssetManager.LoadAtModule(UIWarFamilyBattleRankRewardItemRenderer.Template, ModuleName.WarFamily)?.Instantiate(), grid: false);
            mList.DataProvider = mCollection;
        }
        OndraHelper.GetButton(this, "Background/Close")?.onClick.Add(OnClickClose);
        base.Start();
    }

    protected override void CommitData()
    {
        // The popup is reused for other dojos, so the former places must go first. A dojo without
        // a row gives no places and leaves the list empty.
        mCollection.Clear();
        foreach (var place in Places(XmlModel.Get<XmlAllTeamFight>(mDojo))) mCollection.Add(place);
    }

    public void OnClickClose()
    {
        AudioManager.PlayButtonSound();
        PopupManager.RemovePopup(Node, true);
    }

    protected override void OnDestroy()
    {
        mList?.ItemRenderer?.DestroyImmediate();
        PopupInstance.Forget(ref mInstance, this);
        base.OnDestroy();
    }
}

/// <summary>A place of a dojo's rank rewards: the medal of ranks 1 to 3 or "幸运", and its items.</summary>
public class UIWarFamilyBattleRankRewardItemRenderer : UIItemRenderer
{
    public const string Template = "WarFamilyBattleRankRewardItemRender";
    public const float MedalScale = 0.8f;
    public const int LuckySize = 38;

    public UILabel? mRank;
    public UISprite? mRankTop;
    public UIListContent? mList;
    public readonly ListCollection mItems = new();

    protected override void Start()
    {
        mRank = OndraHelper.GetLabel(this, "Rank");
        mRankTop = OndraHelper.GetSprite(this, "RankTop");
        mList = OndraHelper.Get<UIListContent>(this, "ScrollView/ListContent");
        // Ties the strip to mItems once; commits afterwards only change what mItems holds.
        WarFamilyItems.Bind(mList, mItems);
        base.Start();
    }

    protected override void CommitData()
    {
        if (Data is not WarFamilyBattleRankRewardItemValue place) return;
        WarFamilyItems.Fill(mItems, place.reward);
        // Place 2 shows the sprite "rank_num_2" and hides the label; place 4 hides the sprite and
        // shows the label.
        bool medal = place.index is >= 1 and <= 3;
        // Both nodes are switched on every commit, so a cell given another place drops its former
        // look.
        mRankTop?.Node.SetActive(medal);
        mRank?.Node.SetActive(!medal);
        if (medal && mRankTop != null)
        {
            mRankTop.SpriteName = "rank_num_" + place.index;
            // Sized again after each change of sprite, then scaled: a medal 50 units wide shows as
            // 40.
            mRankTop.MakePixelPerfect();
            mRankTop.Node.LocalScale = new System.Numerics.Vector3(MedalScale, MedalScale, 1);
        }
        else if (mRank != null)
        {
            mRank.Text = "幸运";
            mRank.FontSize = LuckySize;
        }
    }

    protected override void OnDestroy()
    {
        // Bind instantiated an item cell for this place's own strip, so each place destroys its
        // own.
        mList?.ItemRenderer?.DestroyImmediate();
        base.OnDestroy();
    }
}

/// <summary>The inner item strips of the reward cells: shared item cells, a click showing the item.</summary>
static class WarFamilyItems
{
    /// <summary>
    /// Gives the list its item cell, click handler and collection. The cell instance belongs to the
    /// caller from then on, which has to destroy it through the list's ItemRenderer.
    /// </summary>
    public static void Bind(UIListContent? list, ListCollection items)
    {
        if (list == null) return;
        list.ItemRenderer = ListCells.FitIntoStrip(AssetManager.LoadAtControls(UIGoodsItemRenderer.TemplateName)?.Instantiate());
        list.eventHandler = OnItem;
        list.DataProvider = items;
    }

    static void OnItem(string type, object? data)
    {
        // Other events of the item cell are ignored.
        if (type == UIGoodsItemRenderer.ITEM_CLICK) UIGoodsItemRenderer.ShowItem(data);
    }

    /// <summary>The reward list's items as records to draw; a malformed list shows nothing.</summary>
    public static List<ResourceValue> Parse(string? reward) =>
        string.IsNullOrEmpty(reward) ? [] : ResourceValue.ChangeToListValueByString(reward) ?? [];

    /// <summary>
    /// Replaces the strip's contents. The clearing comes first, so an empty or null reward leaves
    /// an empty strip and not the previous place's items.
    /// </summary>
    public static void Fill(ListCollection items, string? reward)
    {
        items.Clear();
        foreach (var item in Parse(reward)) items.Add(item.ToValueByBID());
    }
}
