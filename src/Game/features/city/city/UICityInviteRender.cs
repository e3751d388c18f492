/*
 * Draws one CityInviteValue and passes taps on its two buttons to eventHandler. Start finds the
 * child nodes by path and wires the buttons, then CommitData fills the nodes from the invite.
 */
using Platform.UI;

namespace Game;

/// <summary>One waiting invitation: the dungeon's picture, quality stars and name, the inviter, and accept or decline.</summary>
public class UICityInviteRender : UIItemRenderer
{
    public const string Confirm = "Confirm";
    public const string Cancel = "Cancel";

    UISprite? mBorder, mColor, mIcon;
    readonly List<UISprite> mStars = [];
    UILabel? mNickname, mItemName;

    protected override void Start()
    {
        mBorder = OndraHelper.GetSprite(this, "Item/Border");
        mColor = OndraHelper.GetSprite(this, "Item/Color");
        mIcon = OndraHelper.GetSprite(this, "Item/Icon");
        mNickname = OndraHelper.GetLabel(this, "Nickname");
        mItemName = OndraHelper.GetLabel(this, "ItemName");
        OndraHelper.GetNode(Node, "Stars")?.GetComponentsInChildren(mStars, includeInactive: true);
        OndraHelper.GetButton(this, "Confirm")?.onClick.Add(() => Report(Confirm));
        OndraHelper.GetButton(this, "Cancel")?.onClick.Add(() => Report(Cancel));
        base.Start();
    }

    void Report(string type)
    {
        // Data is read at the tap, not when the button is wired, so a cell given another invite
        // reports the current one.
        if (Data is CityInviteValue invite) eventHandler?.Invoke(type, invite);
    }

    protected override void CommitData()
    {
        if (Data is not CityInviteValue invite) return;
        var wealth = XmlModel.Get<XmlWealth>(invite.wealth_id);
        // The picture, name and quality come through two lookups, wealth_id to its row and that
        // row's map to an item. If either misses, quality is 0 and the name is empty.
        var item = wealth == null ? null : XmlModel.Get<XmlItemDirect>(wealth.map);
        var quality = item?.quality ?? 0;
        PanelIcon.Set(mColor, mBorder, mIcon, PanelIcon.Atlas(PanelIcon.DirectIcon), item?.head_icon, quality, PanelIcon.ItemFrame);
        mNickname?.Text = "[00ffff]" + UIChatMessageRender.Literal(invite.nickname) + "[-] [ffff00]邀请您加入";
        if (mItemName != null)
        {
            mItemName.Text = UILabel.Escape(item?.name ?? "");
            mItemName.Color = ColorConfig.GetColor(quality);
        }
        // Quality doubles as the star count: 3 shows stars 0 to 2 and hides the others.
        for (var i = 0; i < mStars.Count; i++) mStars[i].Node.SetActive(i < quality);
    }
}
