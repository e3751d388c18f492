using Platform.UI;

namespace Game;

/// <summary>The city's top badges: the online-reward countdown, the VIP-only and hero-show gates, the server
/// leader, and the level-up display.</summary>
public partial class CityController
{
    void OnUpdateTime(object? data)
    {
        if (mRewardLabel == null) return;
        // The tick sends no value (a boxed int a second): the count is the model's.
        var seconds = data == null ? mModel.OnlineRewardCD : data is int s ? s : TypeHelper.ToInt32(data);
        if (seconds < 1) mRewardLabel.Text = "可领取";
        else ClockText.Show(mRewardLabel, seconds);
    }

    void CheckVipOnly()
    {
        var vipOnly = anchorTop == null ? null : OndraHelper.GetNode(anchorTop, "SubNavigations/Grid/VipOnly");
        vipOnly?.SetActive(GetOpenRow("VipOnly") is { } row && User.level >= row.open_point && User.GetExtIcon(32) == 1);
        RefreshTopNavigationsView();
    }

    void OnHeroShowActivityLevel()
    {
        mBtnHeroShowActivity?.Node.SetActive(Config.IsShowVip && IsOpenByLevel("HeroShowActivity"));
        mModel.CheckHeroShowAc();
    }

    /// <summary>The leader's portrait and name with the guild after it; the names come from players, so they are
    /// shown literally inside the colour tags.</summary>
    void ShowServerLeader(OpenDistrictLeaderValue? value)
    {
        var leader = value?.listvo?.leader;
        if (leader is { cuid: not 0 })
        {
            if (mSprServerLeader != null)
            {
                mSprServerLeader.Node.SetActive(true);
                mSprServerLeader.SpriteName = XmlModel.Get<XmlHero>(leader.hero_id)?.head_icon;
            }
            if (mBtnServerLeaderBg != null) mBtnServerLeaderBg.NormalSprite = "server_leader_icon";
            var text = ColorConfig.YellowString + UILabel.Escape(leader.nickname) + "[-] ";
            if (!string.IsNullOrEmpty(leader.family_name)) text += ColorConfig.OrangeString + UILabel.Escape("[" + leader.family_name + "]");
            if (mLblServerLeader != null) mLblServerLeader.Text = text;
        }
        else
        {
            mSprServerLeader?.Node.SetActive(false);
            if (mBtnServerLeaderBg != null) mBtnServerLeaderBg.NormalSprite = "shizhangjingxuan";
            if (mLblServerLeader != null) mLblServerLeader.Text = "";
        }
        mBtnServerLeaderBg?.Node.Find("NamePlate")?.SetActive(leader is { cuid: not 0 });
        mBtnServerLeaderBg?.UpdateLook();
    }

    /// <summary>Refreshes the locks and, unless an idle boss fight is on or the opening tutorial still runs, opens the
    /// level-up popup; when it closes the tutorial of a feature opening at this level starts.</summary>
    void ShowLevelUp()
    {
        OnNavigationLock();
        if (CityHooks.Features.IsInBossBattle || User.is_newer != 1) return;
        LevelupPopup.Show(() =>
        {
            CityHooks.Features.ShowCupPlay();
            mModel.CheckGuide();
        });
        mModel.IsShowLevelUp = false;
    }

    /// <summary>A new combat power over an open module (not the battle) floats its difference. The city itself is the
    /// current module from the loading screen until the first other module opens; that is still the bare city.</summary>
    void OnPowerChange(object? data)
    {
        if (data is not ASObject change) return;
        var old = TypeHelper.ToInt64(change.GetValueOrDefault("old"));
        var now = TypeHelper.ToInt64(change.GetValueOrDefault("new"));
        var current = ModuleManager.Current;
        if (current == null || current == ModuleManager.City || current.Name == ModuleName.Battle || old == now) return;
        CityGetPowerAlert.Show(now - old, null);
    }

    void OnShowInvite(object? data)
    {
        if (mInvitePopup is { IsDestroyed: false } || mInviteButton == null) return;
        mInviteButton.Node.SetActive(true);
        var pair = new System.Numerics.Vector3(50, 465, 0);
        var other = new System.Numerics.Vector3(-50, 465, 0);
        if (mGroupWarSignButton is { Node.ActiveSelf: true })
        {
            mInviteButton.Node.LocalPosition = pair;
            mGroupWarSignButton.Node.LocalPosition = other;
        }
        if (mGroupWarPartyButton is { Node.ActiveSelf: true })
        {
            mInviteButton.Node.LocalPosition = pair;
            mGroupWarPartyButton.Node.LocalPosition = other;
        }
    }

    void OnHideInvite(object? data)
    {
        if (mInviteButton == null) return;
        mInviteButton.Node.LocalPosition = new System.Numerics.Vector3(0, 465, 0);
        mInviteButton.Node.SetActive(false);
    }

    void OnClickInvite()
    {
        if (mInvitePopup is { IsDestroyed: false }) return;
        mInvitePopup = Load("CityInvitePopup")?.Instantiate(Node);
    }

    /// <summary>Going to the background schedules the reminders; coming back clears them.</summary>
    void OnPause(object? data)
    {
        if (data is true) CityReminders.Schedule(XmlModel.GetAll<XmlNotification>(), TimeHelper.DeviceNow(), mWeek);
        else NotificationHelper.CleanNotification();
    }
}
