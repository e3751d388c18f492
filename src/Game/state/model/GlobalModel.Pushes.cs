/*
 * Handles the pushes that change the profile, raise red dots, invite the player or end the
 * session. RegisterPushCallbacks, called from the constructor, ties the message numbers to the
 * handlers. Profile pushes come as a list of type and value pairs: UpdateUserCallback writes
 * absolute values, ChangeUserCallback adds deltas, and both close with UPDATE_USER_AFTER carrying
 * the list. Changes to the main hero also drop its cached attributes through Rules. Notices go on
 * to the feature models, while the last two handlers stop the socket before showing a dialog.
 */
namespace Game;

// Server pushes: profile updates and deltas, red-dot notices, invitations and the two pushes that end the stay.
public partial class GlobalModel
{
    void RegisterPushCallbacks()
    {
        Register(100, 101, UpdateUserCallback);
        Register(100, 102, NoticeCallback);
        Register(100, 112, ChangeUserCallback);
        Register(100, 120, InviteCallback);
        Register(99999, 99999, CrossAccountCallback);
        Register(99999, 99998, DisconnectCallback);
    }

    /// <summary>Sets profile fields to the pushed values. A value that is not a number is skipped with a log
    /// line; the other changes apply and the closing notice is still sent.</summary>
    internal void UpdateUserCallback(ASObject? response, ASObject? request)
    {
        var changes = ReplyValues.Records<UserChangeValue>(Entry(response, "list"), "list");
        bool roleChanged = false;
        foreach (var change in changes)
        {
            string type = change.type ?? "";
            // Types that need no int are finished in this first switch. Their continue moves on to
            // the next change, so a text value such as huid never reaches the int parse below and
            // is not logged as bad.
            switch (type)
            {
                case "huid":
                    if (mUser.huid != change.value)
                    {
                        mUser.huid = change.value;
                        NotifyAnObserver(GlobalEventType.UPDATE_HUID, null);
                    }
                    continue;
                case "fastend":
                    // The change's value is not read; its arrival is the signal. The toast says
                    // that the event has reached its end time and the remaining match results are
                    // given directly.
                    StateHooks.Alerts.ShowToast("赛事已到结束时间，由于参赛选手太多，后续比赛赛果直接得出！");
                    continue;
                case "silver":
                    // Silver is read as a long, so an amount such as 3000000000, above the int
                    // limit of 2147483647, still fits.
                    if (!TryReadLong(change.value, out long silver)) { BadChange(change); continue; }
                    mUser.silver = silver;
                    continue;
            }
            if (!TryReadInt(change.value, out int value)) { BadChange(change); continue; }
            switch (type)
            {
                case "level":
                    // This break leaves the switch, not the loop: an unchanged level sends no
                    // level-up event and does not set roleChanged.
                    if (value == mUser.level) break;
                    // Runs while mUser.level still holds the old level, so the new one has to be
                    // passed as an argument.
                    SetMainHeroLevel(value);
                    mUser.level = value;
                    roleChanged = true;
                    NotifyAnObserver(GlobalEventType.USER_LEVELUP, null);
                    break;
                case "hero_id":
                    mUser.hero_id = value;
                    var main = GetMainHero();
                    if (main != null)
                    {
                        main.hero_id = value;
                        // The cached attributes were worked out for the previous hero_id, so they
                        // are dropped once the new one is written.
                        Rules.InvalidateAttributeCache(main.htid);
                    }
                    NotifyAnObserver(GlobalEventType.UPDATE_USER_IMAGE, null);
                    break;
                case "vip_lv":
                    if (value == mUser.vip_lv) break;
                    mUser.vip_lv = value;
                    roleChanged = true;
                    NotifyAnObserver(GlobalEventType.VIP_LEVELUP, null);
                    break;
                case "haspay":
                    if (value == mUser.haspay) break;
                    mUser.haspay = value;
                    NotifyAnObserver(GlobalEventType.UPDATE_HASPAY, null);
                    break;
                default:
                    // Any other type is used as the name of the profile field to set, so a plain
                    // int field needs no case of its own.
                    ObjectHelper.SetValue(mUser, type, value);
                    break;
            }
        }
        // The payload is the whole pushed list, including changes that were skipped. InitUser
        // sends the same event with null, so observers have to accept both.
        NotifyAnObserver(GlobalEventType.UPDATE_USER_AFTER, changes);
        // The "or" joins the two targets inside the "is" pattern, so roleChanged is required for
        // both of them. The flag also limits the report to one per push when level and vip_lv
        // change together.
        if (roleChanged && Config.Target is PlatformTarget.QuickIos or PlatformTarget.QuickAndroid) Features.UpRoleInfoLevelUp();
    }

    /// <summary>
    /// Without a main hero the level, cache and relive steps are skipped, but the dress check still
    /// runs.
    /// </summary>
    void SetMainHeroLevel(int level)
    {
        var main = GetMainHero();
        if (main != null)
        {
            main.hero_level = level;
            // Dropped after the level is written and before the relive check, so attributes worked
            // out from here on use the new level.
            Rules.InvalidateAttributeCache(main.htid);
            Rules.CheckHeroRelive(main);
        }
        Rules.CheckHeroDress();
    }

    /// <summary>
    /// Only logs; the skipping is done by the continue that follows the call.
    /// </summary>
    static void BadChange(UserChangeValue change) =>
        Logger.Log("Profile push: the value of " + change.type + " is not a number; that change is skipped", false);

    /// <summary>Adds pushed deltas to the profile. Stamina and endurance only grow while below their caps, and
    /// their next-point clocks restart while still below. A delta that is not a number is skipped with a log line.</summary>
    internal void ChangeUserCallback(ASObject? response, ASObject? request)
    {
        var changes = ReplyValues.Records<UserChangeValue>(Entry(response, "list"), "list");
        foreach (var change in changes)
        {
            if (!TryReadInt(change.value, out int delta)) { BadChange(change); continue; }
            switch (change.type)
            {
                case "orders":
                    // The cap is tested before adding and the sum is not clamped: with orders 98,
                    // orders_max 100 and a delta of 5, the result is 103 and the clock below
                    // becomes 0.
                    if (mUser.orders < mUser.orders_max) mUser.orders += delta;
                    // The clock is in seconds, as UpdateUserTimer takes off one per second: 300
                    // here is five minutes, and the 900 for endurace is fifteen.
                    mUser.order_left_time = mUser.orders < mUser.orders_max ? 300 : 0;
                    break;
                case "endurace":
                    if (mUser.endurace < mUser.endu_max) mUser.endurace += delta;
                    mUser.endu_left_time = mUser.endurace < mUser.endu_max ? 900 : 0;
                    break;
                default:
                    ObjectHelper.ChangeValue(mUser, change.type ?? "", delta);
                    break;
            }
        }
        NotifyAnObserver(GlobalEventType.UPDATE_USER_AFTER, changes);
    }

    /// <summary>
    /// Turns a notice type into red dots or visible entries. A type without a case has no effect.
    /// </summary>
    internal void NoticeCallback(ASObject? response, ASObject? request)
    {
        var notice = ObjectHelper.Get<NoticeValue>(response);
        switch (notice.type)
        {
            case "award_center":
                // The model is marked stale before its entry is shown, so data held from earlier
                // is not taken as current when the player opens it.
                Features.InvalidateRewardCenter();
                Features.CityUpdateVisible("RewardCenter", true);
                break;
            case "mail":
                Features.InvalidateMail();
                Features.CityUpdateFlag("Mail", true, 0);
                break;
            case "awesome_activity":
                Features.CityUpdateVisible("MoreActivity", true);
                break;
            case "apply_family":
                Features.ArmyGroupUpdateFlag(new ArmyNavigationUpdateFlagValue { type = "Member", state = 1 });
                break;
            case "task_achievement":
                Features.CityUpdateFlag("BecomeStrong", true, 0);
                Features.BecomeStrongUpdateFlag("achievement");
                break;
            case "task_everyday":
                // Shares the BecomeStrong city flag with task_achievement; the second call tells
                // the two kinds apart.
                Features.CityUpdateFlag("BecomeStrong", true, 0);
                Features.BecomeStrongUpdateFlag("everyday");
                break;
            case "task_seven_day":
                Features.CityUpdateFlag("SevenDay", true, 0);
                break;
            case "luxury_sign":
                Features.CityUpdateFlag("ServiceGift", true, 0);
                break;
        }
    }

    internal void InviteCallback(ASObject? response, ASObject? request) =>
        NotifyAnObserver(GlobalEventType.INVITE_TEAM, ObjectHelper.Get<CityInviteValue>(response));

    internal void CrossAccountCallback(ASObject? response, ASObject? request)
    {
        mSocketManager.Stop(false);
        Features.ShowCrossAccountDialog();
    }

    internal void DisconnectCallback(ASObject? response, ASObject? request)
    {
        mSocketManager.Stop(false);
        // The text says that new static data must be updated and asks the player to log in again.
        // RetrunLogin is passed as a callback, not called here, so the return to login waits until
        // the dialog closes.
        StateHooks.Alerts.ShowMessage("主人有新的静态数据需要更新\n请您重新登陆。", Features.RetrunLogin);
    }
}
