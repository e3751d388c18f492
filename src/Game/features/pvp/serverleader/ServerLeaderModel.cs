using System.Globalization;

namespace Game;

/// <summary>
/// The server leader ("界王"): the contest's five requests of dest 21, commands 9 to 13, and the prestige bonus
/// texts of its level table. (21,9) is the city model's too, so a state the city asks for reaches this model as well
/// once it exists. The server decides every right and price; a refusal raises its standard alert and changes nothing.
/// </summary>
public class ServerLeaderModel : Model
{
    public const int Dest = 21, EnterCmd = 9, BuildCmd = 10, WorshipCmd = 11, ChallengeCmd = 12, BrocastCmd = 13;

    readonly SocketManager mSocketManager;
    OpenDistrictLeaderValue? mOpenDistrictLeaderValue;
    readonly List<XmlLeaderAdd> mXmls;

    public ServerLeaderModel()
    {
        mSocketManager = SocketManager.GetInstance();
        mXmls = XmlModel.GetAll<XmlLeaderAdd>();
        foreach (var (cmd, callback) in Callbacks) mSocketManager.RegisterCallback(Dest, cmd, callback, true);
    }

    (int Cmd, SocketCallback Callback)[] Callbacks =>
    [
        (EnterCmd, OnEnterLeaderPanelCallback), (BuildCmd, OnBuildLeaderCallback), (WorshipCmd, OnWorshipLeaderCallback),
        (ChallengeCmd, OnChallengeLeaderCallback), (BrocastCmd, OnSetLeaderBrocastCallback),
    ];

    public OpenDistrictLeaderValue? OpenDistrictLeaderValue => mOpenDistrictLeaderValue;

    public List<XmlLeaderAdd> Xmls => mXmls;

    public void DoEnterLeaderPanel() => mSocketManager.PushMessage(Dest, EnterCmd, null);

    public void DoBuildLeader(int type) => mSocketManager.PushMessage(Dest, BuildCmd, new ASObject { ["type"] = type });

    public void DoWorshipLeader() => mSocketManager.PushMessage(Dest, WorshipCmd, null);

    public void DoChallengeLeader() => mSocketManager.PushMessage(Dest, ChallengeCmd, null);

    public void DoSetLeaderBrocast(int type) => mSocketManager.PushMessage(Dest, BrocastCmd, new ASObject { ["type"] = type });

    static bool Checked(object? block) => ActionResult.Check(block, ActionResult.Type.ALERT);

    static int RequestType(ASObject? request) => ReplyValues.TryReadInt(ReplyValues.Entry(request, "type"), out int type) ? type : 0;

    void OnEnterLeaderPanelCallback(ASObject? response, ASObject? request)
    {
        if (!Checked(ReplyValues.Entry(response, "actionResult"))) return;
        mOpenDistrictLeaderValue = ObjectHelper.Get<OpenDistrictLeaderValue>(response);
        NotifyAnObserver(ServerLeaderTypeEvent.OPEN_SERVER_LEADER_SUCCEED, mOpenDistrictLeaderValue);
    }

    // (21,10), (21,11) and (21,13) carry their result at the top level of the reply.
    void OnBuildLeaderCallback(ASObject? response, ASObject? request)
    {
        if (Checked(response)) NotifyAnObserver(ServerLeaderTypeEvent.BUILD_SERVER_LEADER_SUCCEED, RequestType(request));
    }

    void OnWorshipLeaderCallback(ASObject? response, ASObject? request)
    {
        if (Checked(response)) NotifyAnObserver(ServerLeaderTypeEvent.WORSHIP_SERVER_LEADER_SUCCEED, null);
    }

    void OnChallengeLeaderCallback(ASObject? response, ASObject? request)
    {
        if (!Checked(ReplyValues.Entry(response, "actionResult"))) return;
        NotifyAnObserver(ServerLeaderTypeEvent.CHALLENGE_SERVER_LEADER_SUCCEED, ObjectHelper.Get<ChallengeDistrictLeaderValue>(response));
    }

    void OnSetLeaderBrocastCallback(ASObject? response, ASObject? request)
    {
        if (Checked(response)) NotifyAnObserver(ServerLeaderTypeEvent.SET_SERVER_LEADER_BROCAST_SUCCEED, RequestType(request));
    }

    /// <summary>The leader's and candidates' bonus at table position <paramref name="level"/>; empty outside the table.</summary>
    public string GetAttribute(int level) => level >= 0 && level < mXmls.Count ? FormatBonus(mXmls[level].leader_add) : "";

    /// <summary>Every player's bonus at table position <paramref name="level"/>; empty outside the table.</summary>
    public string GetServerAttribute(int level) => level >= 0 && level < mXmls.Count ? FormatBonus(mXmls[level].all_add) : "";

    /// <summary>The top level's position, the one the screens show.</summary>
    public int TopLevel => mXmls.Count - 1;

    /// <summary>One line per "attribute,amount" entry: the attribute's label, " +" and the amount, flat for a flat
    /// attribute and otherwise in tenths with "%" (5 reads 0.5%). An entry that is not two whole numbers is left out
    /// with a log line; an attribute without a row keeps its id as the label.</summary>
    public static string FormatBonus(string? text)
    {
        var lines = new List<string>();
        foreach (var entry in (text ?? "").Split('|', StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = entry.Split(',');
            if (parts.Length < 2 || !int.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out int id)
                || !int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out int amount))
            {
                Logger.Log("界王加成格式有误: " + entry, false);
                continue;
            }
            var row = XmlModel.Get<XmlNumericBaseCell>(id);
            var label = row?.display ?? id.ToString(CultureInfo.InvariantCulture);
            lines.Add(row is { num_type: 1 } ? label + " +" + amount : label + " +" + (amount / 10m).ToString("0.#########", CultureInfo.InvariantCulture) + "%");
        }
        return string.Join("\n", lines);
    }

    public override void Destroy()
    {
        foreach (var (cmd, callback) in Callbacks) mSocketManager.RemoveCallback(Dest, cmd, callback);
        base.Destroy();
    }
}
