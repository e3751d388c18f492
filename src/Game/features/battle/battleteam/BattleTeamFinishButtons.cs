namespace Game;

/// <summary>The two buttons both team result screens have: "Confirm" closes, "Report" shows the fight list. The
/// buttons are the screen's own children and die with it, so nothing is unwired.</summary>
static class BattleTeamFinishButtons
{
    public static void Wire(UIItemRenderer screen)
    {
        Add(screen, "Confirm", BattleTeamEventType.FINISH_CONFIRM);
        Add(screen, "Report", BattleTeamEventType.FINISH_REPORT);
    }

    static void Add(UIItemRenderer screen, string name, string type) =>
        OndraHelper.GetButton(screen, name)?.onClick.Add(() => screen.eventHandler?.Invoke(type, screen.Data));
}
