using System.Globalization;

namespace Game;

/// <summary>
/// The activity hub's model: the table of every activity the client can show, the (24,12) reply that says which
/// run now (turned into the buttons shown, their red dots and the city's flags), and the selection pages read
/// (<see cref="selectID"/>) and other screens write (<see cref="defaultModule"/>, <see cref="defaultId"/>). The
/// hero-show frame asks the same request for its own display group.
/// </summary>
public partial class MoreActivityModel : Model
{
    /// <summary>The hub's display group; the hero-show frame asks for "1".</summary>
    public const string HubGroup = "";
    const int MonthCardId = 18;

    /// <summary>The id of the row whose page is shown or being made; -1 until the first page opens, then never reset.</summary>
    public int selectID = -1;
    /// <summary>The module whose page opens first when the running list comes; cleared when the hub closes.</summary>
    public string? defaultModule;
    /// <summary>With <see cref="defaultModule"/>, the row to open; below 1 the module's first row.</summary>
    public int defaultId;

    readonly SocketManager mSocketManager = SocketManager.GetInstance();
    List<MoreActivityBtnValue> mActivitylist = new();
    Dictionary<int, MoreActivityBtnValue> mById = new();
    /// <summary>0 until a (24,12) reply has been processed in this login: the first one dots every fresh activity.</summary>
    int mFlag;

    public MoreActivityModel()
    {
        mSocketManager.RegisterCallback(24, 12, AwesomeActivityActiveCallback, true);
        mFlag = 0;
        InitModel();
    }

    /// <summary>The button table in table order.</summary>
    public IReadOnlyList<MoreActivityBtnValue> Activitylist => mActivitylist;

    /// <summary>Builds the table anew (new records: earlier selections, dots and icons go), re-testing the level gates.</summary>
    public void InitModel()
    {
        var list = new List<MoreActivityBtnValue>(Table.Length * 2);
        foreach (var (module, title, icon, ids) in Table)
            foreach (var id in ids)
                if (IsOpen(id))
                    list.Add(new MoreActivityBtnValue { activityName = title, moduleName = module, activityIcon = icon ?? id.ToString(CultureInfo.InvariantCulture), id = id });
        mActivitylist = list;
        mById = new Dictionary<int, MoreActivityBtnValue>(list.Count);
        foreach (var row in list) mById.TryAdd(row.id, row);
    }

    /// <summary>Sends (24,12); <paramref name="args"/> must carry "show", which the reply handler reads back.</summary>
    public void DoAwesomeActivityActive(ASObject args) => mSocketManager.PushMessage(24, 12, args);

    /// <summary>
    /// The running activities: buttons in the server's order, red dots, the city's flags and the list shown. A reply
    /// whose request carried no "show" is the player-state model's own (sent again after a reconnect) and is left to it.
    /// </summary>
    public void AwesomeActivityActiveCallback(ASObject? response, ASObject? request)
    {
        if (request == null || !request.TryGetValue("show", out var show)) return;
        var result = ObjectHelper.Get<ActionResult>(ReplyValues.Entry(response, "actionResult"));
        if (result.result != ActionResult.OK)
        {
            Logger.Log("Action Result Failed: " + result.status + "|" + result.msg, false);
            StateHooks.Alerts.ShowMessage(result.msg ?? "", null);
            return;
        }
        var active = ReplyValues.Records<MoreActivityActiveValue>(ReplyValues.Entry(response, "active"), "(24,12) active");
        ModelManager.GetModel<GlobalModel>().ActivityCollect = active;
        var group = Convert.ToString(show, CultureInfo.InvariantCulture) ?? "";
        var visible = Visible(active, group, out bool runningWithDot);
        mFlag = 1;
        var city = ModelManager.GetModel<CityModel>();
        city.UpdateFlag(group == HubGroup ? "MoreActivity" : "HeroShowActivity", runningWithDot, 0);
        city.UpdateFlag("MonthCard", active.Exists(a => a.id == MonthCardId && a.active == 1), 0);
        NotifyAnObserver(MoreActivityEventType.INIT_MORE_ACTIVITY_SUCC, visible);
    }

    /// <summary>The buttons of the running rows that the display group shows, with their dots and icons set.</summary>
    ListCollection Visible(List<MoreActivityActiveValue> active, string group, out bool runningWithDot)
    {
        runningWithDot = false;
        var visible = new ListCollection();
        var shows = ShowRows(group);
        var redpoints = XmlModel.GetInstance().GetXml(nameof(XmlRedpoint));
        foreach (var running in active)
        {
            if (!mById.TryGetValue(running.id, out var button) || !shows.Contains((running.id, running.seri))) continue;
            if (mFlag == 0) button.status = 1;
            if (redpoints != null && redpoints.TryGetValue(running.id.ToString(CultureInfo.InvariantCulture), out var row) && row is XmlRedpoint { login_red: 0 })
                button.status = running.active;
            if (running.active == 1)
            {
                button.status = 1;
                runningWithDot = true;
            }
            if (running.active != 0) visible.Add(button);
            if (running.ctype > 0) button.activityIcon = BtnValueName(running.ctype);
        }
        return visible;
    }

    /// <summary>The (activity id, instance) pairs the configuration shows in <paramref name="group"/>.</summary>
    static HashSet<(int, int)> ShowRows(string group)
    {
        var pairs = new HashSet<(int, int)>();
        foreach (var row in XmlModel.GetAll<XmlHuodongHeroShow>())
            if ((row.show ?? "") == group) pairs.Add((row.realid, row.huodongid));
        return pairs;
    }

    /// <summary>The first row of the whole table (shown or not) of <paramref name="module"/>, and of id
    /// <paramref name="realid"/> when that is 1 or more; null when there is none.</summary>
    public MoreActivityBtnValue? GetActivityData(string module, int realid) =>
        mActivitylist.Find(row => row.moduleName == module && (realid < 1 || row.id == realid));

    /// <summary>The sprite an activity's server-chosen look names: "2_Icon" for 2.</summary>
    public static string BtnValueName(int ctype) => ctype.ToString(CultureInfo.InvariantCulture) + "_Icon";

    public override void Destroy()
    {
        mSocketManager.RemoveCallback(24, 12, AwesomeActivityActiveCallback);
        base.Destroy();
    }
}
