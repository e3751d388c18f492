/*
 * Shows a set of bonus items with a randomly chosen line of text above them. The owner sets Data,
 * which stores the items and calls InvalidNow; CommitData then picks the text, fills the item
 * strip and sizes the popup by the item count. Start looks up the child nodes by path, and
 * CommitData skips those that were not found. Closing clears mExtraReward on the shared
 * DungeonModel before the node is destroyed.
 */
using System.Numerics;
using Platform.Hosting;
using Platform.UI;

namespace Game;

/// <summary>
/// The lucky extra items of the last node fight or sweep under one of nine short stories picked at random. Either
/// button closes it and clears the model's extra items, so they are not shown again.
/// </summary>
public class DungeonExtraRewardController : UIAutoCommitBehaviour
{
    public const string TemplateName = "DungeonExtraReward";

    public UISprite? background;
    public UIButton? close;
    public UIButton? getReward;
    public UILabel? rewardDescLabel;
    public Platform.Engine.Node? itemListGO;
    ItemValue[]? mData;
    DungeonModel? mModel;
    public readonly string[] rewardDesc =
    [
        "副本的守门伯伯挺喜欢你，送给了你以下物品：",
        "替受伤的汪星人包扎，汪星人给你带来了这个：",
        "调戏喵星人时惨遭抓伤，喵星人的主人给你赔礼道歉了：",
        "强行对路过的少女进行搜身，搜出了以下物品:",
        "根据藏宝图的指示，在副本中挖出了以下物品：",
        "打副本时不幸扭伤了脚，收到了英雄们的慰问品：",
        "在这场生与死的较量中，你轻松赢得了额外奖励：",
        "基友本想向你丢肥皂，却错手丢出了以下物品：",
        "守关怪人被虐的很爽，希望你下次再来，以下是小小心意：",
    ];

    public ItemValue[]? Data
    {
        set
        {
            mData = value;
            InvalidNow();
        }
    }

    protected override void Start()
    {
        background = OndraHelper.GetSprite(this, "Popup/Background");
        close = OndraHelper.GetButton(this, "Popup/Background/Close");
        getReward = OndraHelper.GetButton(this, "Popup/GetReward");
        rewardDescLabel = OndraHelper.GetLabel(this, "Popup/Background/RewardDescLabel");
        itemListGO = OndraHelper.GetNode(this, "Popup/ItemListSprite");
        close?.onClick.Add(OnClose);
        getReward?.onClick.Add(OnClose);
        mModel = ModelManager.GetModel<DungeonModel>();
        // Called last, so that the nodes, the button handlers and the model are in place before
        // the base class's own start work.
        base.Start();
    }

    /// <summary>The story shown last, 0 to 8.</summary>
    public int Story { get; private set; }

    protected override void CommitData()
    {
        // Null means no items were given yet, so no story is drawn; an empty array passes here and
        // gets a story.
        if (mData == null) return;
        Story = Runtime.Current.Random.Range(0, rewardDesc.Length - 1);
        if (rewardDescLabel != null) rewardDescLabel.Text = "[4A190A]" + rewardDesc[Story];
        // With no items the strip, background height and popup position stay as they were, since
        // the layout below is chosen by item count.
        if (mData.Length == 0) return;
        if (itemListGO?.GetComponent<ItemListSprite>() is { } strip)
        {
            strip.Node.LocalScale = Vector3.One;
            strip.Node.LocalPosition = new Vector3(0, 180, 0);
            (strip.isTitle, strip.displayNum) = (false, 4);
            strip.Data = mData;
            if (strip.background != null) strip.background.SpriteName = "cell8";
        }
        // Laid out as a chest of as many items.
        var layout = DungeonBoxRewardController.Layout.For(mData.Length);
        if (background != null) background.Height = layout.BackgroundHeight;
        getReward?.Node.SetLocalY(layout.ButtonY);
        Node.LocalPosition = new Vector3(0, -Config.RealHeight / 2 - layout.Lift, 0);
        // The blocker moves up by what the popup moved down, so it stays in place on the screen: a
        // lift of 72 puts the popup 72 lower and the blocker's centre 72 higher within it.
        if (Node.GetComponent<UIBoxCollider>() is { } blocker) blocker.Center = new Vector2(0, layout.Lift);
    }

    /// <summary>
    /// The model's items are cleared only here; destroying the node by another route leaves
    /// mExtraReward set, as OnDestroy only detaches the handlers.
    /// </summary>
    public void OnClose()
    {
        if (mModel != null) mModel.mExtraReward = null;
        Node.Destroy();
    }

    protected override void OnDestroy()
    {
        close?.onClick.Remove(OnClose);
        getReward?.onClick.Remove(OnClose);
    }
}
