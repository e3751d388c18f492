using System.Globalization;

namespace Game;

/// <summary>
/// The demon catch (dest 7): the day's state the server last sent, with the offered demons that the combination
/// still wants marked; the caught targets as the client counts them for its animations; the exchange list; and the
/// reward preview built once from configuration. Every outcome is the server's.
/// </summary>
public partial class GhostModel : Model
{
    public const int Dest = 7;
    /// <summary>The catch tickets a re-roll spends before gold.</summary>
    public const int TicketId = 12084;
    /// <summary>The user record's red-dot slot of the demon catch.</summary>
    public const int RedDotSlot = 8;

    readonly SocketManager mSocketManager = SocketManager.GetInstance();

    public GhostListValue? ghostListValue;
    public List<GhostExchangeDataValue>? ghostExchangeDataValue;
    public int selectGhostPos;
    /// <summary>A catch animation is running; set and cleared by the screen.</summary>
    public bool isShowingEffect;
    public int nowCatchedGhost;
    /// <summary>Gold price of re-rolling the exchange list.</summary>
    public int refreshCost;
    /// <summary>Set: the next exchange-list reply only tells whether something is claimable; clear: it redraws the panel.</summary>
    public bool isCheckHasCanExchange = true;
    public bool isAfterOneKeyCatch;
    /// <summary>The rewards being claimed, for the reward display after the claim.</summary>
    public List<ResourceValue>? mResourcesValue;
    public readonly List<XmlGhostExchange> mXmlGhostExchages;
    readonly ListCollection mRewardPreviews = new();

    public GhostModel()
    {
        foreach (var (cmd, callback) in Handlers()) mSocketManager.RegisterCallback(Dest, cmd, callback, true);
        mXmlGhostExchages = XmlModel.GetAll<XmlGhostExchange>();
        foreach (var row in mXmlGhostExchages)
            mRewardPreviews.Add(new GhostRewardPreviewValue { target = row.ghost_need, list = PreviewRewards(row) });
    }

    IEnumerable<(int Cmd, SocketCallback Callback)> Handlers()
    {
        yield return (1, GetGhostListCallback);
        yield return (2, CatchGhostCallback);
        yield return (3, RefreshChooseCallback);
        yield return (4, OpenExchangeCallback);
        yield return (5, GhostExchangeCallback);
        yield return (6, GhostRefreshExchangeCallback);
        yield return (7, OneKeyGetGhostCallback);
        yield return (8, ResetCatchTimeCallback);
    }

    /// <summary>The best rewards of an exchange row; a part that is not three whole numbers is left out with a warning.</summary>
    static List<ResourceValue> PreviewRewards(XmlGhostExchange row)
    {
        var list = new List<ResourceValue>();
        if (string.IsNullOrEmpty(row.reflesh_best)) return list;
        foreach (var part in row.reflesh_best.Split('|'))
        {
            var fields = part.Split(',');
            if (fields.Length >= 3 && Int(fields[0], out int bid) && Int(fields[1], out int id) && Int(fields[2], out int num))
                list.Add(new ResourceValue { bid = bid, id = id, num = num });
            else Platform.Diagnostics.Log.Warning($"XmlGhostExchange {row.id}: reflesh_best entry \"{part}\" is not bid,id,num");
        }
        return list;
    }

    static bool Int(string text, out int value) => int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value);

    public ListCollection GetGhostRewardPreviews => mRewardPreviews;

    public void DoGetGhostList() => mSocketManager.PushMessage(Dest, 1, null);

    /// <summary>Catches the demon at <paramref name="pos"/>; the target id only feeds the client's own count.</summary>
    public void DoCatchGhost(int pos, int targetid)
    {
        selectGhostPos = pos;
        if (ghostListValue?.target?.list?.FirstOrDefault(t => t.status == 0 && t.target == targetid) != null) nowCatchedGhost++;
        mSocketManager.PushMessage(Dest, 2, new ASObject { ["pos"] = pos });
    }

    public void DoRefreshChoose() => mSocketManager.PushMessage(Dest, 3, null);

    public void DoOpenExchange() => mSocketManager.PushMessage(Dest, 4, null);

    /// <summary>Claims every claimable reward at once; they are kept for the reward display.</summary>
    public void DoGhostExchange()
    {
        mResourcesValue = [];
        foreach (var entry in ghostExchangeDataValue ?? [])
            if (entry.status == 1 && entry.reward != null) mResourcesValue.Add(entry.reward);
        mSocketManager.PushMessage(Dest, 5, new ASObject());
    }

    public void DoRefreshExchange() => mSocketManager.PushMessage(Dest, 6, null);

    public void DoOneKeyGetGhost() => mSocketManager.PushMessage(Dest, 7, null);

    public void DoResetCatchTime() => mSocketManager.PushMessage(Dest, 8, null);

    public bool CheckHasCanExchange() => ghostExchangeDataValue?.Any(e => e.status == 1) == true;

    /// <summary>The first combination demon not caught yet; 0 when all are.</summary>
    public int GetLastTargetId() => ghostListValue?.target?.list?.FirstOrDefault(t => t.status == 0)?.target ?? 0;

    public override void Destroy()
    {
        foreach (var (cmd, callback) in Handlers()) mSocketManager.RemoveCallback(Dest, cmd, callback);
        base.Destroy();
    }
}
