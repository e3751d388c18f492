namespace Game;

/// <summary>A proposed or found player with the button that invites him.</summary>
public class UIFriendsItemRenderer : UIFriendInfoItemRenderer
{
    protected override void Start()
    {
        BindInfo("", logo: false);
        BindButton("InviteBtn", () =>
        {
            if (Data is FriendsValue player) eventHandler?.Invoke(FriendEventType.FRIENDS, player.user_id);
        });
        base.Start();
    }

    protected override void CommitData()
    {
        if (Data is FriendsValue player) ShowInfo(player.nickname, player.level, player.btscore, null);
    }
}
