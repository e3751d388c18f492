namespace Game;

/// <summary>
/// The handbook's model: every collectable hero, piece of equipment and treasure of the drop-search table with
/// its collected state, which each panel reply updates in place; also the furthest campaign progress that the
/// where-to-obtain popup asks for.
/// </summary>
public class ChartModel : Model
{
    public const string GET_CHART_PANEL_RESULT = "GetChartPanelResult";
    public const string GET_FUBEN_MAX_RESULT = "GetFubenMaxResult";
    public const int Collected = 1;

    readonly SocketManager mSocketManager = SocketManager.GetInstance();
    readonly List<ChartVO> mHeros = [];
    readonly List<ChartVO> mEquips = [];
    readonly List<ChartVO> mTreasures = [];

    public ChartModel()
    {
        foreach (var row in XmlModel.GetAll<XmlDropSearch>())
            ListOf(row.major_type)?.Add(new ChartVO { dropSearch = row });
        mSocketManager.RegisterCallback(11, 1, GetChartPanelCallback, true);
        mSocketManager.RegisterCallback(4, 27, GetFubenMaxCallback, true);
        mSocketManager.RegisterRepeatable(11, 1);
        mSocketManager.RegisterRepeatable(4, 27);
    }

    public List<ChartVO> Heros => mHeros;
    public List<ChartVO> Equips => mEquips;
    public List<ChartVO> Treasures => mTreasures;

    /// <summary>The list of a drop-search major type (7 heroes, 1 equipment, 3 treasures); none for any other.</summary>
    public List<ChartVO>? ListOf(int majorType) => majorType switch
    {
        ChartMajorType.Hero => mHeros,
        ChartMajorType.Equip => mEquips,
        ChartMajorType.Treasure => mTreasures,
        _ => null,
    };

    public void DoGetChartPanelRequest() => mSocketManager.PushMessage(11, 1, null);

    public void DoGetFubenMax() => mSocketManager.PushMessage(4, 27, null);

    void GetChartPanelCallback(ASObject? response, ASObject? request)
    {
        if (response == null) return;
        var result = ObjectHelper.Get<ActionResult>(ReplyValues.Entry(response, "actionResult"));
        if (result?.result != ActionResult.OK)
        {
            StateHooks.Alerts.ShowMessage(result?.msg ?? "", null);
            return;
        }
        ApplyStates(mHeros, ReplyValues.Entry(response, "herodata"));
        ApplyStates(mEquips, ReplyValues.Entry(response, "itemdata"));
        ApplyStates(mTreasures, ReplyValues.Entry(response, "treasuredata"));
        NotifyAnObserver(GET_CHART_PANEL_RESULT, null);
    }

    /// <summary>Each [id, state] pair sets the state of every entry of that id; a malformed pair is logged and skipped.</summary>
    static void ApplyStates(List<ChartVO> list, object? pairs)
    {
        if (pairs is not System.Collections.IEnumerable all || pairs is string) return;
        foreach (var pair in all)
        {
            if (pair is not System.Collections.IList { Count: >= 2 } values
                || !ReplyValues.TryReadInt(values[0], out int id) || !ReplyValues.TryReadInt(values[1], out int state))
            {
                Logger.Log("图鉴数据格式错误: " + pair, true);
                continue;
            }
            foreach (var entry in list)
                if (entry.dropSearch?.id == id) entry.state = state;
        }
    }

    void GetFubenMaxCallback(ASObject? response, ASObject? request)
    {
        if (response == null || !ActionResult.Check(ReplyValues.Entry(response, "actionResult"), true)) return;
        NotifyAnObserver(GET_FUBEN_MAX_RESULT, ObjectHelper.Get<ChartFubenMaxVO>(response));
    }

    public override void Destroy()
    {
        mSocketManager.RemoveCallback(11, 1, GetChartPanelCallback);
        mSocketManager.RemoveCallback(4, 27, GetFubenMaxCallback);
        base.Destroy();
    }
}
