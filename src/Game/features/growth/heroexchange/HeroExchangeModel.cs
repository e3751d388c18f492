namespace Game;

/// <summary>
/// Hero exchange: offers a spare hero of aptitude 12 or 13 (2,25), draws new targets for it (the same request with
/// "proc" 1) and exchanges it for a chosen target (2,26). Keeps the last successful reply; the hero list itself
/// changes through the server's pushes.
/// </summary>
public class HeroExchangeModel : Model
{
    const int Dest = 2, OfferCmd = 25, ExchangeCmd = 26;
    /// <summary>"proc" of an offer and of a new draw.</summary>
    public const int Offer = 0, Draw = 1;
    /// <summary>The aptitude whose targets and prices come first in the reply.</summary>
    public const int LowAptitude = 12;
    public const string Refreshed = "刷新成功";

    readonly SocketManager mSocketManager = SocketManager.GetInstance();
    HeroExchangeListValue? mHeroExchangeListValue;

    public HeroExchangeModel()
    {
        mSocketManager.RegisterCallback(Dest, OfferCmd, PutHeroIntoExchangeCallback, true);
        mSocketManager.RegisterCallback(Dest, ExchangeCmd, PutHeroExchangeCallback, true);
    }

    public HeroExchangeListValue? HeroExchangeListValue => mHeroExchangeListValue;

    /// <summary>{htid, dir: always 1 from this client, proc: <see cref="Offer"/> or <see cref="Draw"/>}.</summary>
    public void DoPutHeroIntoExchange(int htid, int dir, int proc) =>
        mSocketManager.PushMessage(Dest, OfferCmd, new ASObject { ["htid"] = htid, ["dir"] = dir, ["proc"] = proc });

    /// <summary>The server takes the chosen target's hero id under "dir".</summary>
    public void DoPutHeroExchange(int htid, int heroId) =>
        mSocketManager.PushMessage(Dest, ExchangeCmd, new ASObject { ["htid"] = htid, ["dir"] = heroId });

    void PutHeroIntoExchangeCallback(ASObject? response, ASObject? request)
    {
        ReplyValues.TryReadInt(request?.GetValueOrDefault("proc"), out int proc);
        if (!Keep(response))
        {
            NotifyAnObserver(HeroExchangeType.ON_PUT_HERO_INTO_EXCHANGE_FAILED, proc);
            return;
        }
        NotifyAnObserver(HeroExchangeType.ON_PUT_HERO_INTO_EXCHANGE_SUCCEED, null);
        if (proc == Draw) LabelAlert.Show(Refreshed, null);
    }

    void PutHeroExchangeCallback(ASObject? response, ASObject? request)
    {
        if (Keep(response)) NotifyAnObserver(HeroExchangeType.ON_PUT_HERO_EXCHANGE_SUCCEED, null);
    }

    /// <summary>A refusal has had its dialog or alert from the check and keeps the last reply.</summary>
    bool Keep(ASObject? response)
    {
        if (!ActionResult.Check(response?.GetValueOrDefault("actionResult"), true)) return false;
        mHeroExchangeListValue = ObjectHelper.Get<HeroExchangeListValue>(response);
        return true;
    }

    public override void Destroy()
    {
        mSocketManager.RemoveCallback(Dest, OfferCmd, PutHeroIntoExchangeCallback);
        mSocketManager.RemoveCallback(Dest, ExchangeCmd, PutHeroExchangeCallback);
        base.Destroy();
    }
}
