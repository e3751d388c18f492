/*
 * Shows what each stage of the magic match pays, as a scrolling list inside a borrowed popup
 * frame. Start instantiates the level-gift template, strips its behaviours, and has Lay fit the
 * description line in and find the list. CreateData then turns the XmlDuelRule rows into list
 * data, which Start hands to the list last. Without the frame the data is still built, but there
 * is no list to show it.
 */
using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// The reward preview: every stage's reward from the table "XmlDuelRule", the last stage first, in the level-gift
/// popup's frame (its own behaviours taken off) under a line that tells when rewards are paid.
/// </summary>
public class MatchMagicReward : UIAutoCommitBehaviour
{
    public const string Title = "奖励预览";
    public const string Desc = "每周六晚23点，根据玩家最高战绩发放对应级别的奖励！";
    public const string RowTemplate = "MatchRewardTipsItemRenderer";

    public UILabel? mTittle;
    public UIButton? mBtnClose;
    public UIPanel? mPnlReward;
    public UIListContent? mListContent;
    /// <summary>
    /// CreateData replaces this instance, so a reference taken earlier does not see the new rows.
    /// </summary>
    public ListCollection mListCollection = new();
    public UILabel? mLblDesc;

    protected override void Start()
    {
        var frame = AssetManager.LoadAtModule(LevelGiftController.TemplateName, LevelGiftController.Module)?.Instantiate(Node);
        if (frame != null)
        {
            frame.LocalPosition = Vector3.Zero;
            frame.LocalScale = Vector3.One;
            // Removed immediately rather than at the frame's end, so the gift popup's own logic is
            // gone before Lay rearranges its nodes.
            frame.GetComponent<LevelGiftController>()?.DestroyImmediate();
            frame.GetComponent<UIFullWidthAdjustor>()?.DestroyImmediate();
            Lay(frame);
        }
        CreateData();
        // Has to come after CreateData, which creates a new collection; a later call to CreateData
        // shows only once the provider is assigned again.
        mListContent?.DataProvider = mListCollection;
        base.Start();
    }

    void Lay(Node frame)
    {
        mTittle = OndraHelper.GetLabel(frame, "Popup/Tittle/Label");
        mTittle?.Text = "";
        mLblDesc = OndraHelper.GetLabel(this, "LabelDesc");
        // The height taken by the description line, by which everything below is shortened and
        // lowered. It stays 0 when the label or the popup is missing, leaving just the gap of 5.
        int desc = 0;
        if (mLblDesc != null && OndraHelper.GetNode(frame, "Popup") is { } popup)
        {
            // Moved under the popup first, so that the position set below counts from the popup's
            // centre.
            mLblDesc.Node.SetParent(popup);
            mLblDesc.Text = Desc;
            mLblDesc.MakePixelPerfect();
            mLblDesc.Node.LocalPosition = new Vector3(0, 330, 0);
            // Read after the text is set and MakePixelPerfect has sized the label, since both can
            // change the height.
            desc = mLblDesc.Height;
        }
        OndraHelper.Get<UIWidget>(frame, "Background")?.Height = (int)Config.RealHeight;
        OndraHelper.Get<UIWidget>(frame, "Popup/RewardTipBg")?.Width = 600;
        if (OndraHelper.Get<UIWidget>(frame, "Popup/Sprite") is { } plate)
        {
            plate.Width = 540;
            plate.Height -= desc;
            plate.Node.LocalPosition -= new Vector3(0, (desc + 5) / 2, 0);
        }
        mBtnClose = OndraHelper.GetButton(frame, "Popup/BtnPanel/CloseBtn");
        mBtnClose?.onClick.Add(OnClickClose);
        // 280 right of the popup's centre, wherever the frame nests the button.
        if (mBtnClose?.Node is { Parent: { } holder } close)
            close.LocalPosition = new Vector3(280 - holder.LocalPosition.X, close.LocalPosition.Y, 0);
        mPnlReward = OndraHelper.Get<UIPanel>(frame, "Popup/ScrollView");
        if (mPnlReward == null) return;
        var clip = mPnlReward.ClipRegion;
        float height = clip.W - desc - 5;
        // The region holds centre x, centre y, width and height, so a centre at minus half the
        // height puts the top edge at the panel's origin. With a height of 700 and a line of 30,
        // the new height is 665, the centre is -332.5, and the panel itself moves down by 35.
        mPnlReward.ClipRegion = new Vector4(clip.X, -height / 2, clip.Z, height);
        mPnlReward.Node.LocalPosition -= new Vector3(0, desc + 5, 0);
        mListContent = mPnlReward.Node.GetComponentInChildren<UIListContent>();
        if (mListContent == null) return;
        mListContent.itemSize = 200;
        mListContent.childrenCount = 6;
        // Instantiated without a parent as the pattern for the rows, so this class destroys it
        // itself in OnDestroy.
        mListContent.ItemRenderer = AssetManager.LoadAtModule(RowTemplate, MatchMagicalController.Module)?.Instantiate();
    }

    /// <summary>A row a stage in the table's order, each with its index, name and rewards; then reversed.</summary>
    public void CreateData()
    {
        mTittle?.Text = Title;
        var rows = new List<object>();
        // The index follows the table's order and is kept through the reversal: with five stages
        // the list runs from index 4 down to 0.
        int i = 0;
        foreach (var stage in XmlModel.GetAll<XmlDuelRule>())
            rows.Add(new ASObject { ["index"] = i++, ["round"] = stage.duel_round ?? "", ["rewardList"] = Rewards(stage.duel_reward) });
        rows.Reverse();
        mListCollection = new ListCollection(rows);
    }

    /// <summary>The items of a "bid,id,num|..." reward; an entry that is not three numbers is left out.</summary>
    public static List<object> Rewards(string? text)
    {
        var items = new List<object>();
        // Null or empty text gives an empty list, and doubled or trailing bars are ignored.
        foreach (var part in (text ?? "").Split('|', StringSplitOptions.RemoveEmptyEntries))
        {
            var numbers = part.Split(',');
            // Fields after the third are ignored. In "1,20,300|7,8" the first entry passes, while
            // the second has two fields and is skipped without affecting the rest.
            if (numbers.Length < 3 || !int.TryParse(numbers[0], out int bid) || !int.TryParse(numbers[1], out int id)
                || !long.TryParse(numbers[2], out long num)) continue;
            // A kind without a word leaves ctype null; the entry is still tried, and is dropped
            // below only if ToValue gives nothing.
            var reference = new ResourceValue { bid = bid, id = id, num = num, ctype = KindWord(bid) };
            if (reference.ToValue() is { } item) items.Add(item);
        }
        return items;
    }

    /// <summary>The kind word of a configuration reward's kind number; none beyond the twelve kinds that have one.</summary>
    static string? KindWord(int bid) => bid switch
    {
        ResourceType.EquipBid => ResourceType.Equip, ResourceType.EquipFragmentBid => ResourceType.EquipFragment,
        ResourceType.TreasureBid => ResourceType.Treasure, ResourceType.TreasureFragmentBid => ResourceType.TreasureFragment,
        ResourceType.DressBid => ResourceType.Dress, ResourceType.DirectBid => ResourceType.Direct, ResourceType.HeroBid => ResourceType.Hero,
        ResourceType.HeroDebrisBid => ResourceType.HeroDebris, ResourceType.ResourceBid => ResourceType.Resource, ResourceType.GiftBid => ResourceType.Gift,
        ResourceType.BoxBid => ResourceType.Box, ResourceType.GenuineEnergyBid => ResourceType.GenuineEnergy, _ => null,
    };

    public void OnClickClose()
    {
        AudioManager.PlayButtonSound();
        // Hidden, not destroyed, so the frame and its rows remain for the next opening.
        Node.SetActive(false);
    }

    protected override void OnDestroy()
    {
        mBtnClose?.onClick.Remove(OnClickClose);
        mListContent?.ItemRenderer?.DestroyImmediate();
        base.OnDestroy();
    }
}
