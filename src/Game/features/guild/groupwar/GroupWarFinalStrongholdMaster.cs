/*
 * Asks the model for one stronghold's holder as soon as the popup starts, and draws the answer
 * when it comes back as a model event. Start finds the parts, subscribes, hides the holder and
 * hero blocks and sends the request; OnHolder fills the popup and shows both blocks again. The
 * subscription lives from Start to OnDestroy, and cityID must be set before Start because the
 * request reads it there.
 */
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// The holder of a stronghold: its rewards, the holding guild's banner, name and server ("无" when the stronghold has
/// none, or the reply lacks its entry) and that guild's five heroes. Made anew for every click; "Close" destroys it.
/// </summary>
public class GroupWarFinalStrongholdMaster : UIItemRenderer
{
    public const string Template = "GroupWarFinalStrongholdMaster";
    public const string Nobody = "无";
    const int PatternDepth = 71;

    /// <summary>The stronghold, set by the map before the popup starts.</summary>
    public int cityID;
    public UIGrid? mGrid, mHeroGrid;
    public readonly List<UIGoodsItemRenderer> mGoods = [];
    public readonly List<UIGroupWarFiveHeroRender> mHeroes = [];
    public Node? mMaster;
    public UIPatternItemRenderer? mPattern;
    public UILabel? mName, mServer;
    readonly GroupWarModel mModel = ModelManager.GetModel<GroupWarModel>();

    protected override void Start()
    {
        mGrid = OndraHelper.Get<UIGrid>(this, "Reward/ScrollView/Grid");
        mMaster = OndraHelper.GetNode(this, "Master");
        mPattern = OndraHelper.Get<UIPatternItemRenderer>(this, "Master/PatternItemRenderer");
        mPattern?.Depth = PatternDepth;
        mName = OndraHelper.GetLabel(this, "Master/Name");
        mServer = OndraHelper.GetLabel(this, "Master/Server");
        mHeroGrid = OndraHelper.Get<UIGrid>(this, "FiveHero/Grid");
        OndraHelper.GetButton(this, "Close")?.onClick.Add(OnClickClose);
        // Subscribed before the request below, so the reply finds its observer even if it is
        // announced at once.
        mModel.AddObserver(GroupWarEventType.GET_STRONGHOLD_INFO_SUCCEED, OnHolder);
        // The holder and hero blocks stay hidden until OnHolder has something to put in them.
        mMaster?.SetActive(false);
        mHeroGrid?.Node.SetActive(false);
        mModel.DoGetFinal2(cityID, 0, 1, "");
        base.Start();
    }

    /// <summary>
    /// The model is shared, so the observer is removed with the popup; otherwise a later reply
    /// would draw into destroyed nodes.
    /// </summary>
    protected override void OnDestroy() => mModel.RemoveObserver(GroupWarEventType.GET_STRONGHOLD_INFO_SUCCEED, OnHolder);

    void OnHolder(object? data)
    {
        if (data is not GroupWarStrongholdMasterValue holder) return;
        GroupWarViews.RewardStrip(mGoods, mGrid, cityID);
        mMaster?.SetActive(true);
        mHeroGrid?.Node.SetActive(true);
        var guild = holder.building_info;
        // A missing entry and a nameless guild both land here, since the null-conditional yields
        // null for the first; the else branch can therefore use guild without a check.
        if (string.IsNullOrEmpty(guild?.family_name))
        {
            mPattern?.Data = "";
            GroupWarViews.Text(mName, Nobody);
            GroupWarViews.Text(mServer, "");
        }
        else
        {
            mPattern?.Data = guild.pattern ?? "";
            GroupWarViews.Text(mName, GroupWarViews.Literal(guild.family_name));
            GroupWarViews.Text(mServer, GroupWarViews.Server(guild.platformid));
        }
        // A reply without heroes becomes an empty list, so the helper gets a list in either case.
        GroupWarViews.Cells(mHeroes, mHeroGrid, UIGroupWarFiveHeroRender.Template, holder.five_hero ?? []);
    }

    public void OnClickClose()
    {
        AudioManager.PlayButtonSound();
        Node.Destroy();
    }
}
