/*
 * Connects the city screen to its models and buttons and runs the checks due when it opens.
 * BindEvents wires the entry buttons first, then the player and city model observers, and only
 * then asks the models for their state, so the answers find a listener. Observe records each
 * subscription in mSubscriptions, which RemoveModelObservers uses to detach them. StartupChecks
 * handles music, the guide and the first-gift button, while DelayCheckRedDot spreads further
 * requests over the following seconds.
 */
using System.Collections;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>The city's event binding, its first requests and its start-up checks.</summary>
public partial class CityController
{
    const string NavigationTag = "Navigation";
    const string IconSound = "icon_button";

    readonly List<(Model model, string name, NotificationObserver observer)> mSubscriptions = [];

    /// <summary>
    /// Model observers of the city should be added through here: one attached directly to a model
    /// is not in the list and would outlive RemoveModelObservers.
    /// </summary>
    void Observe(Model model, string name, NotificationObserver observer)
    {
        model.AddObserver(name, observer);
        mSubscriptions.Add((model, name, observer));
    }

    /// <summary>Drops the observers newest first: those on the city model, then those on the player model.</summary>
    void RemoveModelObservers()
    {
        for (var i = mSubscriptions.Count - 1; i >= 0; i--)
        {
            var (model, name, observer) = mSubscriptions[i];
            model.RemoveObserver(name, observer);
        }
        // Emptied so that a second call removes nothing twice and a new binding starts from a
        // clean list.
        mSubscriptions.Clear();
    }

    void BindEvents()
    {
        ModelManager.GetModel<ShopModel>();
        BindNavigations();
        if (mOtherNavigations != null)
        {
            OndraHelper.GetButton(mOtherNavigations, "Overlay")?.onClick.Add(ToggleOtherNavigations);
            // anchorBottom must already be set whenever mOtherNavigations is, as it is used here
            // without a null check.
            OndraHelper.GetButton(anchorBottom!, "SubNavigations/More/Other")?.onClick.Add(ToggleOtherNavigations);
        }
        mInviteButton?.onClick.Add(OnClickInvite);
        mGroupWarSignButton?.onClick.Add(OnClickGroupWarSign);
        mGroupWarPartyButton?.onClick.Add(OnClickGroupWarParty);
        ModelManager.GetModel<OnlineRewardModel>().DoGetOnlineAwardListRequest();

        Observe(mGlobalModel, GlobalEventType.UPDATE_HASPAY, OnUpdateHaspay);
        Observe(mGlobalModel, GlobalEventType.ON_SHOW_HAND_UP_BATTLE, _ => mHandUpContoller?.ShowBattle());
        Observe(mGlobalModel, GlobalEventType.UPDATE_POWER_CHANGE, OnPowerChange);
        // Only a boxed true shows the button; null or any other payload hides it.
        Observe(mGlobalModel, GlobalEventType.SHOW_HAND_UP_ICON, data => mBtnHandUp?.Node.SetActive(data is true));
        Observe(mGlobalModel, GlobalEventType.PAUSE, OnPause);
        // Asked for after the UPDATE_POWER_CHANGE observer is in place, so the resulting change is
        // not missed.
        mGlobalModel.DoUpdatePower();

        Observe(mModel, CityEventType.UPDATE_FLAG, data => Navigate(data, v => SetNavigationFlag(v.name!, v.value, v.number)));
        Observe(mModel, CityEventType.UPDATE_VISIBLE, data => Navigate(data, v => SetNavigationVisible(v.name!, v.value)));
        Observe(mModel, CityEventType.UPDATE_ENABLE, data => Navigate(data, v => SetNavigationEnbale(v.name!, v.value)));
        Observe(mModel, CityEventType.UPDATE_NEW, data => Navigate(data, v => SetNavigationNewFlag(v.name!, v.value)));
        Observe(mModel, CityEventType.UPDATE_TIME, OnUpdateTime);
        Observe(mModel, CityEventType.SHOW_INVITE, OnShowInvite);
        Observe(mModel, CityEventType.HIDE_INVITE, OnHideInvite);
        Observe(mModel, CityEventType.INIT_MONSTER, OnShowMonster);
        Observe(mModel, CityEventType.HUNT_MONSTER, OnHuntMonster);
        Observe(mModel, CityEventType.INIT_MONSTER_BOSS, OnInitMonsterBoss);
        Observe(mModel, CityEventType.SHOW_MONSTER_BOSS, _ => mCityBoss?.Node.SetActive(true));
        Observe(mModel, CityEventType.HERO_SHOW_ACTIVITY, data => { if (mBtnHeroShowActivity != null) mBtnHeroShowActivity.Data = data; });
        Observe(mModel, CityEventType.HERO_SHOW_ACTIVITY_LEVEL, _ => OnHeroShowActivityLevel());
        Observe(mModel, CityEventType.SHOW_LEVEL_UP, _ => ShowLevelUp());
        // A payload that is no string, or an empty one, falls back to "HangUp".
        Observe(mModel, CityEventType.SHOW_HAND_UP, data => HandUp(data as string is { Length: > 0 } name ? name : "HangUp"));
        Observe(mModel, CityEventType.SHOW_MODULE_AND_HIDE_HAND_UP, OnShowModuleAndHideHandUp);
        Observe(mModel, CityEventType.OPEN_SERVER_LEADER_SUCCEED, data => ShowServerLeader(data as OpenDistrictLeaderValue));
        Observe(mModel, CityEventType.VIP_ONLY_ACTIVITY_LEVEL, _ => CheckVipOnly());
        // Both checks come after the observers above, so a notification they raise at once still
        // reaches the city.
        mModel.CheckRedDot();
        mModel.CheckServerLeader();

        UIDelayCall.Begin(Node, 3, () => StartCoroutine(DelayCheckRedDot()));

        if (mBtnHeroShowActivity != null)
        {
            mBtnHeroShowActivity.GetComponent<UIButton>()?.onClick.Add(() => ModuleManager.Show("HeroShowActivity"));
            mNavigations.Add(mBtnHeroShowActivity.Node);
            mBtnHeroShowActivity.Node.SetActive(Config.IsShowVip && IsOpenByLevel("HeroShowActivity"));
        }
        // The starting state is read straight from the model; later changes arrive through
        // UPDATE_VISIBLE.
        SetNavigationVisible("SevenDay", mModel.IsHasSevenDay);
        SetNavigationVisible("FestivalActivity", mModel.IsHasFestivalDay);
        // Three conditions must hold together: the stored setting is empty or "0", IsShowVip is
        // on, and the user's ext icon 32 equals 1.
        SetNavigationVisible("VipOnly", StateHooks.ReadSetting("isHideVipOnly") is "" or "0" && Config.IsShowVip && User.GetExtIcon(32) == 1);
        CheckVipOnly();
        // Covers a level-up already flagged before the SHOW_LEVEL_UP observer existed.
        if (mModel.IsShowLevelUp) ShowLevelUp();
    }

    /// <summary>
    /// Lets through only a CityNavigationValue with a name, which is what allows the callers to
    /// write v.name! in their actions.
    /// </summary>
    static void Navigate(object? data, Action<CityNavigationValue> apply)
    {
        if (data is CityNavigationValue { name: not null } value) apply(value);
    }

    void BindNavigations()
    {
        foreach (var node in Tagged(Node, NavigationTag))
        {
            var button = node.GetComponent<UIButton>();
            // LevelGift is left out altogether: it gets no click here and does not join
            // mNavigations.
            if (button == null || node.Name == "LevelGift") continue;
            var name = node.Name;
            button.onClick.Add(NavigationClick(name));
            mNavigations.Add(node);
            switch (name)
            {
                case "MonthCard" or "SpecialMonthCard": node.SetActive(Config.IsShowVip); break;
                case "SuperGift": node.SetActive(Config.IsShowVip && LocalDefines.IsShowCouponTab()); break;
                case "BuyOut": node.SetActive(!string.IsNullOrEmpty(GameConst.AdSpecialText)); break;
            }
        }
        if (mOtherButtons == null) return;
        // Inactive buttons are included, so entries hidden at this moment are bound as well.
        var others = new List<UIButton>();
        mOtherButtons.GetComponentsInChildren(others, includeInactive: true);
        foreach (var button in others)
        {
            // A tagged entry already has its click from the tagged navigations; a second would open it twice.
            if (button.Node.Tag == NavigationTag) continue;
            // The name is taken once, at binding; the click opens by that name even if the node is
            // renamed later.
            var name = button.Node.Name;
            button.onClick.Add(() => OnClickNavigation(name));
            mNavigations.Add(button.Node);
            if (name == "AbilityRank") button.Node.SetActive(Config.IsShowVip);
        }
    }

    /// <summary>
    /// Walks the tree depth first, a parent before its children, and also looks below a tagged
    /// node. The root itself is not returned.
    /// </summary>
    static IEnumerable<Node> Tagged(Node root, string tag)
    {
        foreach (var child in root.Children)
        {
            if (child.Tag == tag) yield return child;
            foreach (var below in Tagged(child, tag)) yield return below;
        }
    }

    void StartupChecks()
    {
        var user = User;
        // At step 9000 only the guide may run, and no music is started here. At any other step the
        // music plays, and the guide resumes only up to step 21999: 22000 gets music alone. In
        // both cases the guide needs is_newer to be 0.
        if (user.step_point != 9000)
        {
            PlayMusic("dungeon_bg1");
            if (user.step_point <= 21999 && user.is_newer == 0) ModelManager.GetModel<GuideModel>().Execute(user.step_point);
        }
        else if (user.is_newer == 0) ModelManager.GetModel<GuideModel>().Execute(9000);
        if (user.diamond is { ctime: > 0 }) ModuleManager.Show("DiamondBattle");
        mFirstGift?.onClick.Add(OnClickFirstGift);
        // Called by hand to set the button's first state; the argument is ignored, since the
        // method reads User.haspay itself.
        OnUpdateHaspay(null);
    }

    void OnUpdateHaspay(object? data) => mFirstGift?.Node.SetActive(Config.IsShowVip && User.haspay != 1);

    void OnClickFirstGift()
    {
        AudioManager.GetInstance().PlaySound(IconSound);
        // Set before Show, so the choice is in place when HeroShowActivity opens.
        ModelManager.GetModel<MoreActivityModel>().defaultModule = "FirstCharge";
        ModuleManager.Show("HeroShowActivity");
    }

    /// <summary>Music of the city's faces, with the picture variant when one is chosen.</summary>
    static void PlayMusic(string name) =>
        AudioManager.GetInstance().PlayMusic(Config.IsShowVip || Config.TextureType < 1 ? name : name + "_" + Config.TextureType, true);

    /// <summary>Three seconds after the city opens, the data of four features whose badges it shows, a second apart.</summary>
    IEnumerator DelayCheckRedDot()
    {
        // BindEvents starts this after 3 seconds and each request has a one-second wait before it,
        // so they fall at about 4, 5, 6 and 7 seconds. A feature with no row, or above the
        // player's level, is skipped, but its wait still passes.
        var features = CityHooks.Features;
        yield return new WaitForSeconds(1);
        if (GetOpenRow("Arena") is { } arena && User.level >= arena.open_point) features.DoExchangeList();
        yield return new WaitForSeconds(1);
        if (GetOpenRow("ActivityDungeon3") is { } dungeon && User.level >= dungeon.open_point) features.DoGetActivityFuben();
        yield return new WaitForSeconds(1);
        if (GetOpenRow("HeroRank") is { } rank && User.level >= rank.open_point) features.DoOpenHeroRank();
        yield return new WaitForSeconds(1);
        if (GetOpenRow("SnatchTreasure") is { } snatch && User.level >= snatch.open_point) features.DoGetFragmentList(1, 0);
    }
}
