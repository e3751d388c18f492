namespace Game;

// Which window shows: closing all, the way back to the main window, the building the screen opens by itself, the
// modules inside it and the player's membership changing under it.
public partial class ArmyGroupController
{
    public const string Kicked = "你被踢出了帮派";
    public const string GroupWar = "GroupWar";

    /// <summary>Hides every window (and the creation window, the shop's and the dungeon's countdowns, the designer's
    /// tabs) and destroys a module opened inside the screen.</summary>
    public void CloseAllFamilyWin()
    {
        if (armyGroupListWin is { IsShowing: true }) mGlobalModel.NotifyAnObserver(GlobalEventType.SHOW_HAND_UP_ICON, false);
        armyShopWin?.CloseTimer();
        armyPatternDesignWin?.resetToggle();
        armyCopyWin?.CloseTimer();
        foreach (var win in Windows) win?.Hide();
        mActModule?.Destroy();
        mActModule = null;
    }

    /// <summary>Back to the main window, whose own guild is asked for again.</summary>
    public void WinUniversalCloseHandler(object? data)
    {
        CloseAllFamilyWin();
        if (armyGroupMainWin != null) armyNavigations?.ShowMainWin(armyGroupMainWin);
        mModel.OnOpenSelfFamily();
    }

    /// <summary>The building (or the guild war) another feature asked the screen to open, once.</summary>
    public void OpenStart()
    {
        switch (ArmyGroupModel.ShowType)
        {
            case >= 1 and <= 5:
                armyGroupMainWin?.OpenBuildID(ArmyGroupBuilding.Hall + ArmyGroupModel.ShowType - 1);
                break;
            case 6:
                OpenModule(GroupWar);
                break;
        }
        ArmyGroupModel.ShowType = 0;
    }

    void OpenModule(string name) => mActModule = armyNavigations?.ShowModule(name, Node);

    void OnUpdateUser(object? data)
    {
        var user = mGlobalModel.User;
        if (user.family_id == mOldFamilyId && user.family_place == mOldFamilyPlace) return;
        (mOldFamilyId, mOldFamilyPlace) = (user.family_id, user.family_place);
        if (user.family_id != 0 && user.family_place >= 1) ShowAgain();
        else if (user.family_id != 0) mModel.OnOpenSelfFamily();
        else
        {
            if (mModel.isKick != 0) mModel.isKick = 0;
            else StateHooks.Alerts.ShowToast(Kicked);
            mModel.CreateFamilyList();
            mModel.OnGetFamilyList(mModel.page);
        }
    }

    // A new post: what shows is shown again through the bar, as the post now has it.
    void ShowAgain()
    {
        if (armyNavigations is not { } bar) return;
        if (armyGroupMainWin is { IsShowing: true })
        {
            bar.ShowMainWin(armyGroupMainWin);
            mModel.OnOpenSelfFamily();
        }
        foreach (var win in new ArmyWin?[] { armyHallWin, armyYasukuniWin, armyDynamicWin, armyCopyWin, armyActivityWin })
            if (win is { IsShowing: true }) bar.ShowWin(win);
        if (armyShopWin is { IsShowing: true }) bar.ShowShopWin(armyShopWin);
        if (armyMemberWin is { IsShowing: true }) bar.ShowMemberWin(armyMemberWin, 1);
    }
}
