/*
 * Draws one day's red packet and passes clicks on it to the page. Start looks up the template's
 * parts and hooks the click; CommitData then fills the labels and switches parts on or off by the
 * packet's give and, for one not yet to open, by its gold and day. After a packet is opened the
 * page, not the cell, changes give and has the cell redrawn.
 */
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>One day's red packet: closed (the box), ready (the reward mark with its gold), or opened (the opened
/// mark); a click anywhere on it reports its packet.</summary>
public class UIDayRedPacketItemRenderer : UIItemRenderer
{
    UILabel? mName;
    UILabel? mGold;
    UILabel? mStatus;
    UILabel? mGetLabel;
    UISprite? mBox;
    UISprite? mReward;

    public UILabel? NameLabel => mName;
    public UILabel? GoldLabel => mGold;
    public UILabel? StatusLabel => mStatus;
    public UILabel? GetLabel => mGetLabel;
    public UISprite? Box => mBox;
    public UISprite? Reward => mReward;

    protected override void Start()
    {
        mName = OndraHelper.GetLabel(this, "Name");
        mGold = OndraHelper.GetLabel(this, "Gold");
        mStatus = OndraHelper.GetLabel(this, "Status");
        mGetLabel = OndraHelper.GetLabel(this, "GetLabel");
        mBox = OndraHelper.GetSprite(this, "Box");
        mReward = OndraHelper.GetSprite(this, "Reward");
        UIEventListener.Get(Node).onClick = _ => OnClick();
        base.Start();
    }

    public void OnClick()
    {
        // Clicks are reported whatever the packet's give is; the page picks the request or the
        // toast. A cell without a packet stays silent.
        if (Data is GoldReturnListValue packet) eventHandler?.Invoke(DayRedPacketType.ON_CLICK_REWARD, packet);
    }

    /// <summary>
    /// A part the template lacks is skipped, so the others are still drawn.
    /// </summary>
    static void Show(Component? part, bool shown) => part?.Node.SetActive(shown);

    protected override void CommitData()
    {
        if (Data is not GoldReturnListValue packet) return;
        mName?.Text = string.Format("第{0}天红包", packet.day);
        mGold?.Text = packet.Value.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // The same cell is redrawn when give changes, for instance from 1 to 2 after opening, so a
        // part that a branch leaves out keeps its former look. A give outside 0 to 2 switches
        // nothing.
        switch (packet.give)
        {
            case 2:
                Show(mGetLabel, true);
                Show(mName, true);
                Show(mGold, false);
                Show(mBox, false);
                Show(mReward, false);
                mStatus?.Text = "";
                break;
            case 1:
                // A ready packet with no spending still shows its 0; a negative gold leaves the
                // label as it was.
                if (packet.gold >= 0) Show(mGold, true);
                Show(mName, false);
                Show(mGetLabel, false);
                Show(mBox, false);
                Show(mReward, true);
                mStatus?.Text = "[00ff00]可领取";
                break;
            // With spending recorded, the gold is shown before the packet can be opened; at 0 or
            // below the plain case 0 draws the closed box instead.
            case 0 when packet.gold > 0:
                Show(mGetLabel, false);
                Show(mName, false);
                Show(mBox, false);
                Show(mGold, true);
                Show(mReward, true);
                // Day 7 reads as not open up to curday 5 and as ready tomorrow from curday 6, the
                // same test the page uses for its toast. Days 1 to 6 go straight to the tomorrow
                // text.
                if (packet.day == DayRedPacketController.LastDay && packet.curday <= 5)
                {
                    Show(mName, true);
                    mStatus?.Text = "未开启";
                }
                else
                {
                    if (packet.day == DayRedPacketController.LastDay && packet.curday == 6) Show(mName, true);
                    mStatus?.Text = "[00ff00]明天可领";
                }
                break;
            case 0:
                Show(mGetLabel, false);
                Show(mGold, false);
                Show(mReward, false);
                Show(mName, true);
                Show(mBox, true);
                mStatus?.Text = "未开启";
                break;
        }
    }
}
