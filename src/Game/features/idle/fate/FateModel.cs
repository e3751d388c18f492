namespace Game;

/// <summary>
/// The player-wide fate chain as the server reports it, its two requests (5,1) and (5,2), the red-dot check after a
/// campaign fight and the special evolution levels of the table. Main thread only.
/// </summary>
public class FateModel : Model
{
    const int Dest = 5, ListCmd = 1, LevelUpCmd = 2;
    /// <summary>The training hub's fate red dot in the user record's counters.</summary>
    public const int FateCounter = 7;

    public readonly SocketManager mSocketManager;
    public FateValue? fateValue;
    /// <summary>Set before a (5,1) that only checks the red dot; the next reply clears it.</summary>
    public bool isAfterBattle;

    public FateModel()
    {
        mSocketManager = SocketManager.GetInstance();
        mSocketManager.RegisterCallback(Dest, ListCmd, GetFateListCallback, true);
        mSocketManager.RegisterCallback(Dest, LevelUpCmd, FateLevelUpCallback, true);
    }

    public override void Destroy()
    {
        mSocketManager.RemoveCallback(Dest, ListCmd, GetFateListCallback);
        mSocketManager.RemoveCallback(Dest, LevelUpCmd, FateLevelUpCallback);
        base.Destroy();
    }

    public void DoGetFateList() => mSocketManager.PushMessage(Dest, ListCmd, null);

    public void DoFateLevelUp() => mSocketManager.PushMessage(Dest, LevelUpCmd, null);

    void GetFateListCallback(ASObject? response, ASObject? request)
    {
        if (!ActionResult.Check(ReplyValues.Entry(response, "actionResult"), true)) return;
        fateValue = ObjectHelper.Get<FateValue>(response);
        if (isAfterBattle) CheckCanLevelUpFate(fateValue?.star ?? 0);
        else NotifyAnObserver(FateEventType.GET_FATE_LIST_SUCCEED, fateValue);
    }

    /// <summary>A refusal shows its status's standard reaction (no message dialog), then always the server's message
    /// as a toast, and tells the screen so that it can take input again.</summary>
    void FateLevelUpCallback(ASObject? response, ASObject? request)
    {
        var result = ObjectHelper.Get<ActionResult>(ReplyValues.Entry(response, "actionResult"));
        if (!ActionResult.Check(result, false))
        {
            StateHooks.Alerts.ShowToast(result?.msg ?? "");
            NotifyAnObserver(FateEventType.UP_FATE_LEVEL_DEFAIL, null);
            return;
        }
        fateValue = ObjectHelper.Get<FateValue>(response);
        HeroHelper.InvalidateLineupHeroAttrbuteCache();
        NotifyAnObserver(FateEventType.UP_FATE_LEVEL_SUCCEED, fateValue);
    }

    /// <summary>Lights the training red dot when <paramref name="star"/> pays for the next level's stars (silver is not
    /// compared); past the last level nothing. Always ends the after-battle check.</summary>
    public void CheckCanLevelUpFate(int star)
    {
        var user = GlobalModel.GetUser();
        if (XmlModel.Get<XmlFate>(user.fate_lv) is { } row && star >= row.star_cost)
        {
            ModelManager.GetModel<CityModel>().UpdateFlag("Training", true, 0);
            if (user.ext_icon != null && user.ext_icon.Length > FateCounter) user.ext_icon[FateCounter] = 1;
        }
        isAfterBattle = false;
    }

    public XmlFate? GetEvolutionPosition() => FirstMarked("79");
    public XmlFate? GetUnionEvolutionPosition() => FirstMarked("80");
    public XmlFate? GetEvolutionRedPosition() => FirstMarked("82");
    public XmlFate? GetUnionEvolutionRedPosition() => FirstMarked("81");

    static XmlFate? FirstMarked(string mark) => XmlModel.GetAll<XmlFate>().FirstOrDefault(r => r.fate_supply_c == mark);
}
