namespace Game;

/// <summary>What the city model does with the player's level-ups, VIP level-ups and team invitations.</summary>
public partial class CityModel
{
    const int MaxInvites = 10;

    void OnUserLevelup(object? data)
    {
        switch (Config.Target)
        {
            case PlatformTarget.QuickAndroid: PlatformManager.GetInstance().ExtraFunction("1002,false"); break;
            case PlatformTarget.QuickIos: PlatformManager.GetInstance().ExtraFunction("1001|0"); break;
        }
        if (!ModelManager.GetModel<BattleModel>().IsBattle)
        {
            mIsShowLevelUp = true;
            NotifyAnObserver(CityEventType.SHOW_LEVEL_UP, null);
        }
        mSocketManager.PushMessage(24, 9, null);
        var user = User;
        if (user.GetLineupHeroCount(user.level) != user.GetLineupHeroCount(user.level - 1)) UpdateFlag("Formation", true);
        if (user.GetLineupPartnerCount(user.level) != user.GetLineupPartnerCount(user.level - 1))
        {
            FormationModel.GetInstance().isNewPartner = true;
            UpdateFlag("Formation", true);
        }
        if (XmlModel.Get<XmlOpenConditions>("Tactics") is { } tactics && tactics.open_point == user.level)
            mSocketManager.PushMessage(31, 1, null);
        NotifyAnObserver(CityEventType.HERO_SHOW_ACTIVITY_LEVEL, null);
        NotifyAnObserver(CityEventType.VIP_ONLY_ACTIVITY_LEVEL, null);
    }

    void OnVipLevelup(object? data)
    {
        mSocketManager.RegisterCallback(25, 2, VipGiftCallback, true);
        mSocketManager.PushMessage(25, 2, null);
    }

    /// <summary>Keeps a new invitation, oldest first; past ten held the oldest goes, so at most eleven wait. A repeat of
    /// one already held is ignored before anything is dropped, so it never pushes out another.</summary>
    void OnInviteTeam(object? data)
    {
        if (data is not CityInviteValue invite) return;
        mInvites ??= new ListCollection();
        for (var i = 0; i < mInvites.Count; i++)
            if (invite.Equals(mInvites[i])) return;
        if (mInvites.Count > MaxInvites) mInvites.RemoveAt(0);
        mInvites.Add(invite);
        NotifyAnObserver(CityEventType.SHOW_INVITE, invite);
    }
}
