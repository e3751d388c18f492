using System.Globalization;
using Platform.UI;

namespace Game;

/// <summary>
/// A player to bring into the team (data: a <see cref="MyFriendValue"/> to invite, or a <see cref="MyCrewInfoValue"/>
/// guild member to call): level, name, power and the invite button; a friend already invited shows its status text, a
/// guild member already called the button to buy another call.
/// </summary>
public class TreasureMapFriendRender : UIItemRenderer
{
    public UILabel? mLevel, mNickname, mAbility, mLabel;
    public UIButton? mInvite, mRefresh;
    public UIGrid? mGrid;

    protected override void Start()
    {
        mLevel = OndraHelper.GetLabel(this, "Level");
        mNickname = OndraHelper.GetLabel(this, "Nickname");
        mAbility = OndraHelper.GetLabel(this, "Ability");
        mLabel = OndraHelper.GetLabel(this, "Label");
        mInvite = OndraHelper.GetButton(this, "Grid/Invite");
        mRefresh = OndraHelper.GetButton(this, "Grid/Refresh");
        mGrid = OndraHelper.Get<UIGrid>(this, "Grid");
        mInvite?.onClick.Add(OnInvite);
        mRefresh?.onClick.Add(OnRefresh);
        base.Start();
    }

    protected override void CommitData()
    {
        switch (mData)
        {
            case MyFriendValue friend:
                Draw(friend.level, friend.nickname, friend.btscore);
                mInvite?.isEnabled = friend.status != TreasureMapModel.InvitedStatus;
                mLabel?.Node.SetActive(true);
                mRefresh?.Node.SetActive(false);
                break;
            case MyCrewInfoValue member:
                Draw(member.level, member.nick_name, member.battle_num);
                mInvite?.isEnabled = !member.have_call;
                mRefresh?.Node.SetActive(member.have_call);
                mLabel?.Node.SetActive(false);
                break;
            default:
                return;
        }
        mGrid?.Reposition();
    }

    void Draw(int level, string? name, long power)
    {
        mLevel?.Text = "Lv." + level.ToString(CultureInfo.InvariantCulture);
        mNickname?.Text = UILabel.Escape(name ?? "");
        mAbility?.Text = "战力:" + power.ToString(CultureInfo.InvariantCulture);
    }

    public void OnInvite() => eventHandler?.Invoke(TreasureMapEventType.CLICK_INVITE_FRIEND, mData);

    public void OnRefresh()
    {
        if (mData is MyCrewInfoValue member) GrabTeamBuyPopup.Show(member);
    }

    protected override void OnDestroy()
    {
        mInvite?.onClick.Remove(OnInvite);
        mRefresh?.onClick.Remove(OnRefresh);
        base.OnDestroy();
    }
}
