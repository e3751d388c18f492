using System.Globalization;
using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// One of a chapter's three star chests: the stars it needs, what it holds (the model's
/// <see cref="DungeonModel.mGeneralDungeonBoxReward"/>, which the map fills before opening it) and a claim button
/// that follows the chest's state (0 locked, 1 claimable, anything else claimed). The map keeps it as its child and
/// hides it on close, for the next chest.
/// </summary>
public class DungeonBoxRewardController : Component
{
    public const string TemplateName = "DungeonBoxReward";

    public UISprite? background;
    public UIButton? close;
    public UIButton? getReward;
    public UILabel? starNum;
    public UILabel? haveReward;
    public Node? itemListGO;
    DungeonModel? mModel;
    FubenDungeonListVO? mData;
    public XmlDungeon? xmlData;
    public int boxId;

    public FubenDungeonListVO? Data
    {
        get => mData;
        set
        {
            mData = value;
            CommitData();
        }
    }

    protected override void Awake() => mModel = ModelManager.GetModel<DungeonModel>();

    protected override void Start()
    {
        close ??= OndraHelper.GetButton(this, "Background/Close");
        getReward ??= OndraHelper.GetButton(this, "GetReward");
        close?.onClick.Add(OnClose);
        getReward?.onClick.Add(OnGetReward);
    }

    /// <summary>The chest's threshold, entry <see cref="boxId"/> of the chapter's "star_level"; 0 when there is none.</summary>
    int Threshold => (xmlData?.star_level ?? "").Split(',') is var parts && boxId >= 0 && boxId < parts.Length
        && int.TryParse(parts[boxId], NumberStyles.Integer, CultureInfo.InvariantCulture, out int stars) ? stars : 0;

    /// <summary>The layout for L items: the background's height, the claim button's height and the popup's lift. The
    /// button stands 140 under the strip's last row, 20 clear of the background's bottom edge: 60 lower, its lower
    /// half would hang out of the popup.</summary>
    public readonly record struct Layout(int BackgroundHeight, int ButtonY, int Lift)
    {
        public static Layout For(int count) => count <= 4 ? new(400, 30, 150) : count <= 8 ? new(550, -120, 75) : new(700, -260, 0);
    }

    public void CommitData()
    {
        if (mData == null) return;
        xmlData = XmlModel.Get<XmlDungeon>(mData.dungeon_id);
        if (xmlData == null) Logger.Log("DungeonBoxRewardController: no XmlDungeon row " + mData.dungeon_id, true);
        if (starNum != null) starNum.Text = Threshold.ToString(CultureInfo.InvariantCulture);
        int state = boxId >= 0 && boxId < mData.change.Length ? mData.change[boxId] : 0;
        getReward?.Node.SetActive(state is 0 or 1);
        if (getReward != null) getReward.isEnabled = state == 1;
        haveReward?.Node.SetActive(state is not (0 or 1));
        var rewards = mModel?.mGeneralDungeonBoxReward ?? [];
        if (rewards.Length == 0) return;
        if (itemListGO == null && AssetManager.LoadAtModule(ItemListSprite.TemplateName, ModuleName.Dungeon)?.Instantiate(Node) is { } made)
        {
            made.LocalScale = Vector3.One;
            made.LocalPosition = new Vector3(0, 180, 0);
            itemListGO = made;
        }
        if (itemListGO?.GetComponent<ItemListSprite>() is { } strip)
        {
            (strip.isTitle, strip.displayNum, strip.title) = (false, 4, "胜利概率掉落");
            strip.Data = rewards;
            if (strip.background != null) strip.background.SpriteName = "cell8";
        }
        var layout = Layout.For(rewards.Length);
        if (background != null) background.Height = layout.BackgroundHeight;
        getReward?.Node.SetLocalY(layout.ButtonY);
        haveReward?.Node.SetLocalY(layout.ButtonY);
        Node.LocalPosition = new Vector3(0, -Config.RealHeight / 2 - layout.Lift, 0);
        if (Node.GetComponent<UIBoxCollider>() is { } blocker) blocker.Center = new Vector2(0, layout.Lift);
    }

    /// <summary>The box id the map opens the popup with, boxed.</summary>
    public void OnOpenDungeonBoxReward(object? data)
    {
        if (data is int id) boxId = id;
        Logger.Log("副本打开箱子奖励！", false);
    }

    public void OnClose() => Node.SetActive(false);

    public void OnGetReward()
    {
        AudioManager.PlayButtonSound();
        mModel?.DoGetStarReward(Threshold);
        Logger.Log("副本领取箱子奖励！", false);
    }

    public void OnTrigger(string type, object? data) { }

    protected override void OnDestroy()
    {
        close?.onClick.Remove(OnClose);
        getReward?.onClick.Remove(OnGetReward);
    }
}
