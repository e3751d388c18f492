namespace Game.Tests.Framework.Core;

/// <summary>The one reset of process-wide game state for fixtures: every model, the timers, the router, the
/// screen switcher, the rules' attribute cache and the screens' opening presets as a fresh process has them.</summary>
static class ProcessState
{
    public static void Reset()
    {
        ModelManager.DisposeInstance();
        UpdateManager.DisposeInstance();
        SocketManager.DisposeInstance();
        ModuleManager.Reset();
        // The rules keep the player model they first fetched; a fresh process has none.
        HeroHelper.InvalidateCache();
        // The opening presets a jump leaves for the next opening of its screen (a task's go button): a fresh process
        // has none, and a random player's first play must not open the lineup on a tab the fixture before it chose.
        FormationLineupController.FormationOpenType = FormationOpenType.Strengthen;
        HeroPromotePopup.FormationOpenType = FormationOpenType.Strengthen;
        BagModel.DefaultOpen = 0;
        FriendModel.ShowType = 0;
        ArmyGroupModel.ShowType = 0;
    }
}
