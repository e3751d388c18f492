/*
 * Turns a navigation's name into its click action and carries that action through to an open
 * module. Most names run through OnClickNavigation to ShowModule, which applies the level gate,
 * then clears the idle-battle panel and opens the module. The idle-battle button first passes
 * through HandUp and ShowHandUp, which bring its panel back before the same ShowModule call. Both
 * routes ask for confirmation while the treasure map is current. The panel's scale and the music
 * are shared state that these paths switch between them.
 */
using System.Numerics;
using Platform.UI;
using Platform.UI.Tweening;

namespace Game;

/// <summary>What the city's navigations do when clicked: the general open with its level check, the pages of the
/// activity frame, the idle-battle hand-off and the "more" panel.</summary>
public partial class CityController
{
    const string LeaveTeamQuestion = "是否放弃组队并离开当前界面？";
    const string ServerLeaderClosed = "竞选界王在开服第七天开放";
    static readonly Vector3 GroupWarPlace = new(0, 465, 0);

    /// <summary>
    /// The named arms other than HangUp open their module directly, without ShowModule's level
    /// check or its hiding of the idle panel. Where an open type or default page is needed, it is
    /// set before the module is shown.
    /// </summary>
    Action NavigationClick(string name) => name switch
    {
        "HangUp" => () => HandUp(name),
        "MonthCard" or "SpecialMonthCard" or "GodWishing" or "Cornucopia" => () => OpenActivityPage(name),
        "SuperGift" => () => { PlayIconSound(); ModuleManager.Show("SuperGift"); },
        "BuyOut" => () => { PlayIconSound(); CityHooks.Features.ShowTextDialog(Platform.UI.UILabel.Escape(GameConst.AdSpecialText), "买断活动"); },
        "StrongestMatchRank" => () => { CityHooks.Features.SetOpenType("StrongestMatch", 1); ModuleManager.Show("StrongestMatch"); },
        "VipWeekReward" => () => { CityHooks.Features.SetOpenType("VipWelfare", 2); OpenActivityPage("VipWelfare"); },
        _ => () => OnClickNavigation(name),
    };

    static void PlayIconSound() => AudioManager.GetInstance().PlaySound(IconSound);

    static void OpenActivityPage(string page)
    {
        PlayIconSound();
        ModelManager.GetModel<MoreActivityModel>().defaultModule = page;
        ModuleManager.Show("MoreActivity");
    }

    /// <summary>The general click: the button's name is the module's. Leaving the treasure-map team asks first.</summary>
    public void OnClickNavigation(string module)
    {
        if (ModuleManager.Current?.Name == ModuleName.TreasureMap)
        {
            AskLeaveTeam(() => ShowModule(module));
            return;
        }
        EquipPromotePopup.Hide();
        ShowModule(module);
    }

    /// <summary>
    /// Only YES runs the continuation, after the treasure map is closed; another answer leaves the
    /// team and screen as they were.
    /// </summary>
    static void AskLeaveTeam(Action then) =>
        Alert.Show(LeaveTeamQuestion, "提示", Alert.YES | Alert.NO, null, detail =>
        {
            if (detail != Alert.YES) return;
            CityHooks.Features.CloseTreasureMap();
            then();
        });

    /// <summary>Opens a module unless the player is below its opening level, which only shows the row's hint.</summary>
    public void ShowModule(string module)
    {
        // A module without a row passes. With an open_point of 30, level 29 gets the hint and
        // level 30 goes on; a refusal returns before sound, music or panels change.
        if (GetOpenRow(module) is { } row && User.level < row.open_point)
        {
            LabelAlert.Show(row.point_out ?? "", null);
            return;
        }
        PlayIconSound();
        if (module == "ServerLeader" && User.GetExtIcon(34) == 0)
        {
            LabelAlert.Show(ServerLeaderClosed, null);
            return;
        }
        // The idle panel is scaled to zero, not deactivated, and ShowHandUp undoes that with a
        // scale of one. HangUp and Chat are exempt, so the panel, its music and its auto run
        // continue under them.
        if (module is not ("HangUp" or "Chat"))
        {
            PlayMusic("main_bg");
            if (anchorHangUp != null) anchorHangUp.LocalScale = Vector3.Zero;
            mHandUpContoller?.StopAuto();
        }
        mOtherNavigations?.SetActive(false);
        GrowthPopups.HideAll();
        // The idle panel is the city's own page: no module of that name exists to load.
        if (module == IdlePanel) ModuleManager.ShowCityPage(module);
        else ModuleManager.Show(module);
    }

    const string IdlePanel = "HangUp";

    /// <summary>The idle-battle panel comes back to full size, asks for its fights and the module of that name opens.</summary>
    void HandUp(string module)
    {
        if (ModuleManager.Current?.Name == ModuleName.TreasureMap)
        {
            AskLeaveTeam(() => ShowHandUp(module));
            return;
        }
        EquipPromotePopup.Hide();
        ShowHandUp(module);
    }

    void ShowHandUp(string module)
    {
        PlayMusic("dungeon_bg1");
        if (anchorHangUp != null)
        {
            anchorHangUp.LocalScale = Vector3.One;
            anchorHangUp.GetComponentInChildren<UIFullWidthAdjustor>(true)?.ReStart();
        }
        mHandUpModel.DoHandUpBattleList();
        ShowModule(module);
    }

    /// <summary>
    /// The music is set again afterwards because ShowModule leaves it alone for HangUp, Chat and
    /// refused modules.
    /// </summary>
    void OnShowModuleAndHideHandUp(object? data)
    {
        ShowModule(data as string ?? "");
        PlayMusic("main_bg");
    }

    public void ToggleOtherNavigations()
    {
        if (mOtherNavigations == null || mOtherButtons == null) return;
        PlayIconSound();
        if (mOtherNavigations.ActiveSelf)
        {
            var shrink = TweenScale.Begin(mOtherButtons, 0.2f, Vector3.Zero);
            shrink.method = EaseMethod.EaseOut;
            // Deactivation waits for the tween to finish, or the shrinking would not be seen.
            shrink.onFinished.Add(() => mOtherNavigations.SetActive(false));
            return;
        }
        mOtherNavigations.SetActive(true);
        // ShowModule can hide the panel without shrinking its buttons, so growth must restart from
        // zero here.
        mOtherButtons.LocalScale = Vector3.Zero;
        TweenScale.Begin(mOtherButtons, 0.2f, Vector3.One).method = EaseMethod.EaseOut;
    }

    void OnClickGroupWarSign()
    {
        HideGroupWarButton(mGroupWarSignButton);
        CityHooks.Features.SetOpenType("ArmyGroup", 6);
        ModuleManager.Show("ArmyGroup");
    }

    void OnClickGroupWarParty()
    {
        HideGroupWarButton(mGroupWarPartyButton);
        CityHooks.Features.SetOpenType("ArmyGroup", 6);
        CityHooks.Features.SetOpenType("GroupWar", 1);
        ModuleManager.Show("ArmyGroup");
    }

    static void HideGroupWarButton(UIButton? button)
    {
        if (button == null) return;
        // OnShowInvite may have moved the button to x -50 to make room for the invite; this
        // recentres it for its next showing.
        button.Node.LocalPosition = GroupWarPlace;
        button.Node.SetActive(false);
    }
}
