namespace Game;

/// <summary>The pearl snatch's replies: the state with its pages, the fight, the log and a bought call.</summary>
public partial class GrabPearlModel
{
    void GetGrabGradonInfoCallback(ASObject? response, ASObject? request)
    {
        if (!ActionResult.Check(ReplyValues.Entry(response, "actionResult"), ActionResult.Type.LABEL)) return;
        var value = ObjectHelper.Get<GrabPearlValue>(response);
        hostile_list = value.hostile_list ?? [];
        TakeMine(value, GlobalModel.GetUser().id);
        value.page_list = Pages(value.family_list, Config.RealHeight);
        if (value.grab_num < 1)
        {
            ModelManager.GetModel<CityModel>().UpdateFlag(ModuleName.ArmyGroup, false, 0);
            GlobalModel.GetUser().SetExtIcon(ArmyGroupModel.GrabSlot, 0);
        }
        NotifyAnObserver(GrabPearlEventType.GET_GRAB_GRADON_INFO, value);
    }

    /// <summary>Takes the player's first entry out of the crew list into <see cref="mine"/>; a list without the player
    /// leaves <see cref="mine"/> as it was.</summary>
    public static void TakeMine(GrabPearlValue value, int userId)
    {
        var crew = value.crew_list;
        if (crew == null) return;
        int at = crew.FindIndex(member => member.user_id == userId);
        if (at < 0) return;
        mine = crew[at];
        crew.RemoveAt(at);
    }

    /// <summary>The target guilds, most pearls first, cut into pages of 6 on a screen lower than 950 and of 9 otherwise;
    /// no page for no guild.</summary>
    public static ListCollection Pages(List<FamilyDragonInfValue>? guilds, float screenHeight)
    {
        var sorted = new List<FamilyDragonInfValue>(guilds ?? []);
        sorted.Sort((a, b) => b.dragon_ball_num.CompareTo(a.dragon_ball_num));
        int size = screenHeight < TallScreen ? ShortPage : TallPage;
        var pages = new ListCollection();
        for (int start = 0; start < sorted.Count; start += size)
            pages.Add(sorted.GetRange(start, Math.Min(size, sorted.Count - start)));
        return pages;
    }

    void StartGrabCallback(ASObject? response, ASObject? request)
    {
        if (response?.GetValueOrDefault("data") is not BattleTeamFightValue fight
            || !ActionResult.Check(fight.actionResult, false, true)) return;
        NotifyAnObserver(GrabPearlEventType.OPEN_FIGHT, fight);
        DoGetGrabGradonInfo(dragon_type);
    }

    void GetGrabLogCallback(ASObject? response, ASObject? request)
    {
        if (!ActionResult.Check(ReplyValues.Entry(response, "actionResult"), ActionResult.Type.LABEL)) return;
        var lines = new ListCollection();
        foreach (var line in ObjectHelper.Get<List<GrabLogValue>>(ReplyValues.Entry(response, "log_list") ?? Array.Empty<object>()))
            lines.Add(line);
        NotifyAnObserver(GrabPearlEventType.OPEN_LOG, lines);
    }

    void GrabTeamBuyCallback(ASObject? response, ASObject? request)
    {
        if (ActionResult.Check(response, ActionResult.Type.LABEL))
            NotifyAnObserver(GrabPearlEventType.GRABTEAM_BUY_RESULT, request);
    }
}
