/*
 * Shows the reward for collected stars and sends its claim. Start finds the controls by path and
 * observes the model, whose notices lead through OnCollectStarResult to a redraw. CommitData asks
 * for the state while the stage id is below 1, and otherwise lets NormalState fill the first page.
 * From there OnClickGetReward claims at once or opens the upgrade page through UpdateState, where
 * both buttons end in Claim. The figures come from the model's mCollectStarData by way of Row;
 * mData only decides whether anything is drawn.
 */
using System.Globalization;
using System.Numerics;
using Platform.UI;

namespace Game;

/// <summary>
/// The star-collection reward: the current collection stage's requirement against the idle stars collected, its
/// reward, and for a stage with an upgrade a second page offering the better reward for gold. Until the server has
/// sent the state it asks once per opening and shows its pages empty; each reply redraws it.
/// </summary>
public class DungeonCollectStar : UIAutoCommitBehaviour
{
    public const string TemplateName = "DungeonCollectStar";
    const string Page = "Background/DescBackground/";

    public Platform.Engine.Node? normalReward;
    public UILabel? normalDescLabel;
    public UIProgressBar? starProgress;
    public UILabel? progressLabel;
    public UIGoodsItemRenderer? goodsItem;
    public UIButton? normalGetButton;
    public UITexture? heroIcon;
    public Platform.Engine.Node? hasUpdateReward;
    public UILabel? updateDescLabel;
    public UILabel? goldLabel;
    public UIGoodsItemRenderer? normalGoodsItem;
    public UIGoodsItemRenderer? updateGoodsItem;
    public UIButton? giveButton;
    public UIButton? buyButton;
    public UILabel? buyButtonLabel;
    public UILabel? giveItemLabel;
    public UILabel? hasGetLabel;
    public UIButton? closeButton;
    ChangeHeroStarVO? mData;
    DungeonModel? mModel;
    /// <summary>
    /// The star count as of the last NormalState. The claim checks compare with this copy, so it is
    /// only as fresh as the last redraw of the first page.
    /// </summary>
    public int curAllStar;
    /// <summary>
    /// Set with the first request and not cleared afterwards, so one instance sends at most one.
    /// </summary>
    bool mAsked;

    /// <summary>
    /// A non-null value opens the way for CommitData; the stage and its numbers are still read from
    /// the model.
    /// </summary>
    public ChangeHeroStarVO? Data
    {
        set
        {
            mData = value;
            InvalidNow();
        }
    }

    protected override void Start()
    {
        normalReward = OndraHelper.GetNode(this, Page + "NormalReward");
        normalDescLabel = OndraHelper.GetLabel(this, Page + "NormalReward/NormalDescLabel");
        starProgress = OndraHelper.Get<UIProgressBar>(this, Page + "NormalReward/StarProgress");
        progressLabel = OndraHelper.GetLabel(this, Page + "NormalReward/StarProgress/ProgressLabel");
        goodsItem = OndraHelper.Get<UIGoodsItemRenderer>(this, Page + "NormalReward/GoodsItem");
        normalGetButton = OndraHelper.GetButton(this, Page + "NormalReward/NormalGetButton");
        heroIcon = OndraHelper.Get<UITexture>(this, Page + "NormalReward/HeroIcon");
        hasUpdateReward = OndraHelper.GetNode(this, Page + "HasUpdateReward");
        updateDescLabel = OndraHelper.GetLabel(this, Page + "HasUpdateReward/UpdateDescLabel");
        goldLabel = OndraHelper.GetLabel(this, Page + "HasUpdateReward/UpdateDescLabel/GoldIcon/Label");
        normalGoodsItem = OndraHelper.Get<UIGoodsItemRenderer>(this, Page + "HasUpdateReward/GoodsItemNormal");
        updateGoodsItem = OndraHelper.Get<UIGoodsItemRenderer>(this, Page + "HasUpdateReward/GoodsItemUpdate");
        giveButton = OndraHelper.GetButton(this, Page + "HasUpdateReward/GiveButton");
        buyButton = OndraHelper.GetButton(this, Page + "HasUpdateReward/BuyButton");
        buyButtonLabel = OndraHelper.GetLabel(this, Page + "HasUpdateReward/BuyButton/GoldIcon/Label");
        giveItemLabel = OndraHelper.GetLabel(this, Page + "HasUpdateReward/GiveItemLabel");
        hasGetLabel = OndraHelper.GetLabel(this, Page + "HasUpdateReward/HasGetLabel");
        closeButton = OndraHelper.GetButton(this, "Background/Close");
        closeButton?.onClick.Add(OnClickClose);
        normalGetButton?.onClick.Add(OnClickGetReward);
        giveButton?.onClick.Add(NormalGetReward);
        buyButton?.onClick.Add(UpdateGetReward);
        foreach (var cell in new[] { goodsItem, normalGoodsItem, updateGoodsItem })
            if (cell != null) cell.eventHandler = OnClickItem;
        // The model and both observers are in place before base.Start() runs, because CommitData
        // returns without drawing while mModel is null.
        mModel = ModelManager.GetModel<DungeonModel>();
        mModel.AddObserver(DungeonEventType.DUNGEON_COLLECT_STAR_RESULT, OnCollectStarResult);
        mModel.AddObserver(DungeonEventType.GET_COLLECT_STAR_SUCCESS, OnCollectStarResult);
        base.Start();
    }

    /// <summary>
    /// Serves both the state reply and a successful claim, and ignores the notice's data: the state
    /// is read again from the model. After a claim on the upgrade page, the redraw brings the first
    /// page back.
    /// </summary>
    public void OnCollectStarResult(object? data)
    {
        mData = mModel?.mCollectStarData;
        InvalidNow();
    }

    /// <summary>Without the server's state the state is asked once; until it comes, both pages stay hidden.</summary>
    protected override void CommitData()
    {
        if (mData == null || mModel == null) return;
        if (mModel.mCollectStarData.starGetRewardStateAndId < 1)
        {
            normalReward?.SetActive(false);
            hasUpdateReward?.SetActive(false);
            if (mAsked) return;
            // Set before sending: a reply that still holds a stage id below 1 comes back through
            // CommitData and must not start another request.
            mAsked = true;
            mModel.DoDungeonCollectStar();
            return;
        }
        NormalState();
    }

    /// <summary>
    /// Looked up at each use, so it follows the stage the model holds now. It is null when the
    /// table has no row for that id, and callers check for that.
    /// </summary>
    XmlCollectStar? Row => XmlModel.Get<XmlCollectStar>(mModel?.mCollectStarData.starGetRewardStateAndId ?? 0);

    static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);

    public void NormalState()
    {
        var row = Row;
        if (row == null)
        {
            Logger.Log("DungeonCollectStar: no XmlCollectStar row " + mModel?.mCollectStarData.starGetRewardStateAndId, true);
            normalReward?.SetActive(false);
            hasUpdateReward?.SetActive(false);
            return;
        }
        // Only stage 1 shows the hero picture, with the page moved to x 100; later stages hide it
        // and set x back to 0.
        bool first = row.id == 1;
        normalReward?.SetLocalX(first ? 100 : 0);
        heroIcon?.Node.SetActive(first);
        if (first && heroIcon != null)
        {
            // The hero id is the second comma-separated piece of reward1: "a,1203,1" gives 1203.
            // With fewer than two pieces, or a second one that isn't a number, the id is 0, and a
            // hero without a row leaves the path to be made from an empty name.
            var pieces = (row.reward1 ?? "").Split(',');
            int hero = pieces.Length > 1 && int.TryParse(pieces[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out int id) ? id : 0;
            heroIcon.TexturePath = AssetURI.GetHeroPath(XmlModel.Get<XmlHero>(hero)?.body_img ?? "");
        }
        normalReward?.SetActive(true);
        hasUpdateReward?.SetActive(false);
        if (normalDescLabel != null) normalDescLabel.Text = "[fffd00]闯普通副本收集星星达到[00ff00]" + Text(row.star_need) + "颗[ffffff]即可领取：";
        curAllStar = ModelManager.GetModel<HandUpModel>().GetCurStarCount();
        // The cast comes before the division, which would otherwise be a whole-number one: 30
        // stars of 40 give 0.75, not 0. Once the need is met, or when it is 0 or less, the bar is
        // full and nothing is divided.
        if (starProgress != null) starProgress.value = curAllStar < row.star_need && row.star_need > 0 ? (float)curAllStar / row.star_need : 1;
        if (progressLabel != null) progressLabel.Text = Text(curAllStar) + "/" + Text(row.star_need);
        Show(goodsItem, row.reward1);
    }

    void Show(UIGoodsItemRenderer? cell, string? reward)
    {
        // A reward that yields no value leaves the cell with its former contents.
        if (cell != null && mModel?.GetResourceValue(reward) is { } value) cell.Data = value.ToValue();
    }

    public void OnClickGetReward()
    {
        // Three outcomes in order: too few stars give a toast, a stage with upgrad_can below 1 is
        // claimed directly with 0 for gold, and any other stage opens the upgrade page without
        // sending a claim yet.
        if (Row is not { } row) return;
        if (curAllStar < row.star_need) StateHooks.Alerts.ShowToast("星星未足够，请继续努力收集！");
        else if (row.upgrad_can < 1) mModel?.DoDungeonCollectStarReward(row.star_need, 0);
        else UpdateState();
    }

    public void UpdateState()
    {
        if (Row is not { } row) return;
        normalReward?.SetActive(false);
        hasUpdateReward?.SetActive(true);
        // Both lists are read by position: entry 0 describes the normal reward, entry 1 the
        // upgraded one. A missing name becomes empty text, and a missing or unreadable quality
        // becomes 0. With qualities "3,4" the normal name takes the colour of 3 and the upgraded
        // one that of 4.
        var names = (row.casename ?? "").Split(',');
        var qualities = (row.reward_qua ?? "").Split(',');
        string Name(int i) => UILabel.Escape(i < names.Length ? names[i] : "");
        string Colour(int i) => ColorConfig.GetColorStr(i < qualities.Length && int.TryParse(qualities[i], NumberStyles.Integer, CultureInfo.InvariantCulture, out int q) ? q : 0);
        if (updateDescLabel != null)
            updateDescLabel.Text = "[ffff00]花费              可将" + Colour(0) + Name(0) + "[ffff00]升级为[ff6600]" + Colour(1) + Name(1);
        if (goldLabel != null) goldLabel.Text = Text(row.upgrad_price);
        if (buyButtonLabel != null) buyButtonLabel.Text = Text(row.upgrad_price);
        Show(normalGoodsItem, row.reward1);
        Show(updateGoodsItem, row.reward2);
        if (giveItemLabel != null) giveItemLabel.Text = "仅获得" + Name(0);
        if (hasGetLabel != null) hasGetLabel.Text = "[ffff00]已有[ff6600]" + Text(mModel?.mCollectStarData.hasNum ?? 0) + "[ffff00]人领取";
    }

    public void NormalGetReward() => Claim(0);

    public void UpdateGetReward() => Claim(1);

    /// <summary>
    /// Sends 0 for the normal reward and 1 for the one bought with gold. Row is read afresh, so the
    /// need checked and sent belongs to the model's current stage: with 50 stars counted and a need
    /// of 60, nothing is sent.
    /// </summary>
    void Claim(int isGold)
    {
        if (Row is { } row && curAllStar >= row.star_need) mModel?.DoDungeonCollectStarReward(row.star_need, isGold);
    }

    public void OnClickClose() => Node.Destroy();

    public void OnClickItem(string type, object? data)
    {
        if (data != null) UIGoodsItemRenderer.ShowItem(data);
    }

    /// <summary>Shows the effect for an item, or a fragment's item, that belongs to a suit.</summary>
    public void SetSuitEffect(UISprite? effect, ResourceValue resourceValue)
    {
        // A fragment has no suit of its own here: it is followed through compose to the item it
        // makes, and that item's suit counts.
        XmlItemArm? arm = resourceValue.ctype switch
        {
            "item" => XmlModel.Get<XmlItemArm>(resourceValue.id),
            "item_freagment" => XmlModel.Get<XmlItemFragment>(resourceValue.id) is { } fragment ? XmlModel.Get<XmlItemArm>(fragment.compose) : null,
            _ => null,
        };
        // Other resource types leave the effect as it was. An item without a row, or with suit 0,
        // hides it.
        if (resourceValue.ctype is "item" or "item_freagment") effect?.Node.SetActive(arm != null && arm.suit != 0);
    }

    protected override void OnDestroy()
    {
        closeButton?.onClick.Remove(OnClickClose);
        normalGetButton?.onClick.Remove(OnClickGetReward);
        giveButton?.onClick.Remove(NormalGetReward);
        buyButton?.onClick.Remove(UpdateGetReward);
        // The observers were added to a model obtained from ModelManager, not owned by this panel;
        // left there, they would still be called after the panel is gone.
        mModel?.RemoveObserver(DungeonEventType.DUNGEON_COLLECT_STAR_RESULT, OnCollectStarResult);
        mModel?.RemoveObserver(DungeonEventType.GET_COLLECT_STAR_SUCCESS, OnCollectStarResult);
    }
}
