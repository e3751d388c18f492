using System.Text;
using Platform.UI;

namespace Game;

// The nine replies. A failed reply changes no state; a failed draw, summon or reminder tells "BtnResult" so that
// the draw buttons come back.
public partial class GenuineModel
{
    public const string GainText = "恭喜获得新的真气:\n\n";
    const float GainToastDelay = 1.5f;

    static object? Result(ASObject? response) => ReplyValues.Entry(response, "actionResult");

    static int Int(ASObject? message, string key) => ReplyValues.TryReadInt(ReplyValues.Entry(message, key), out var v) ? v : 0;

    /// <summary>The one orb a reply names under <paramref name="key"/>, given as a record or as a list of one.</summary>
    static GenuineValue? One(ASObject? response, string key)
    {
        var value = ReplyValues.Entry(response, key);
        if (value is ASObject record) return ObjectHelper.Get<GenuineValue>(record);
        var list = ReplyValues.Records<GenuineValue>(value, "qi orb reply " + key);
        return list.Count > 0 ? list[0] : null;
    }

    /// <summary>The orb's name in its quality's colour, then a line break: one line of a gain toast.</summary>
    static string? GainName(int itemId) =>
        XmlModel.Get<XmlZhenqi>(itemId) is { } row ? SetGenuineName(row.quality) + UILabel.Escape(row.name ?? "") : null;

    /// <summary>Names in a toast's row: thirty draws, one name a line, ran off the screen.</summary>
    public const int GainNamesPerRow = 5;

    /// <summary>The drawn names, <see cref="GainNamesPerRow"/> to a row, each row ended by a line break.</summary>
    static string GainRows(List<string> names)
    {
        var rows = new StringBuilder();
        for (var i = 0; i < names.Count; i++)
        {
            rows.Append(names[i]);
            rows.Append(i % GainNamesPerRow == GainNamesPerRow - 1 || i == names.Count - 1 ? "\n" : "  ");
        }
        return rows.ToString();
    }

    void ListCallback(ASObject? response, ASObject? request)
    {
        if (!ActionResult.Check(Result(response), true)) return;
        mGenuineVO.listvo = mGlobalModel.GetBackupGenuines();
        mGenuineVO.max = Int(response, "max");
        mGenuineVO.cur_star = Int(response, "cur_star");
        mGenuineVO.gold = Int(response, "gold");
        mGenuineVO.status = Int(response, "status");
        mInvalidate = true;
        NotifyAnObserver(GenuineEventType.GET_LIST, null);
    }

    void StartCallback(ASObject? response, ASObject? request)
    {
        if (!ActionResult.Check(Result(response), true))
        {
            NotifyAnObserver(GenuineEventType.BTN_RESULT, null);
            return;
        }
        Drawn(response, GenuineEventType.START);
    }

    void CallCallback(ASObject? response, ASObject? request)
    {
        var result = Result(response);
        if (!ActionResult.Check(result, false))
        {
            ToastRefusal(result);
            NotifyAnObserver(GenuineEventType.BTN_RESULT, null);
            return;
        }
        Drawn(response, GenuineEventType.CALL);
    }

    /// <summary>A draw or summon: pieces are counted, the rest become the player's; every element is told and toasted.</summary>
    void Drawn(ASObject? response, string eventName)
    {
        var drawn = new GenuineVO { listvo = ReplyValues.Records<GenuineValue>(ReplyValues.Entry(response, "listvo"), "qi orb draw"), cur_star = Int(response, "cur_star") };
        mGenuineVO.cur_star = drawn.cur_star;
        var orbs = new List<GenuineValue>();
        var names = new List<string>();
        foreach (var element in drawn.listvo)
        {
            if (element.item_id == PieceItem) mPiece++;
            else orbs.Add(element);
            if (GainName(element.item_id) is { } name) names.Add(name);
        }
        mGlobalModel.AddGenuine(orbs);
        mGenuineVO.listvo = mGlobalModel.GetBackupGenuines();
        NotifyAnObserver(eventName, drawn);
        UpdateManager.GetInstance().DelayCall(ShowGain, GainToastDelay, GainRows(names));
    }

    static void ShowGain(object? message) => LabelAlert.Show(GainText + message, null);

    static void ToastRefusal(object? result)
    {
        if (ObjectHelper.Get<ActionResult>(result) is { result: ActionResult.FAIL, status: 0 } refusal)
            StateHooks.Alerts.ShowToast(refusal.msg ?? "");
    }

    void OpenChangeCallback(ASObject? response, ASObject? request)
    {
        var result = Result(response);
        if (!ActionResult.Check(result, false))
        {
            ToastRefusal(result);
            return;
        }
        var offers = new GenuineVO();
        foreach (var row in XmlModel.GetAll<XmlZhenqi>())
            if (row.exchange_able == 1) offers.listvo.Add(new GenuineValue { item_id = row.id, level = 1, shop = 1 });
        mPiece = Int(response, "piece");
        NotifyAnObserver(GenuineEventType.OPEN_CHANGE, offers);
    }

    void ChangeCallback(ASObject? response, ASObject? request)
    {
        var result = Result(response);
        if (!ActionResult.Check(result, false))
        {
            ToastRefusal(result);
            return;
        }
        var orb = One(response, "resultVO");
        if (orb != null)
        {
            mGlobalModel.AddGenuine(orb);
            LabelAlert.Show(GainText + GainRows(GainName(orb.item_id) is { } name ? [name] : []), null);
        }
        else Logger.Log("兑换真气的答复没有真气", false);
        // The price is the requested offer's, whatever orb came back; a count shown below nothing would be plainly wrong.
        mPiece = Math.Max(0, mPiece - (XmlModel.Get<XmlZhenqi>(Int(request, "item_id"))?.exchange_cost ?? 0));
        NotifyAnObserver(GenuineEventType.CHANGE, null);
    }

    void UpLevelCallback(ASObject? response, ASObject? request)
    {
        if (!LevelledUp(response, request, out var payload)) return;
        foreach (var etid in ConsumedOrbs(ReplyValues.Entry(request, "istr") as string)) mGlobalModel.RemoveGenuine(etid);
        mGenuineVO.listvo = mGlobalModel.GetBackupGenuines();
        NotifyAnObserver(GenuineEventType.UP_LEVEL, payload);
    }

    void SmartCallback(ASObject? response, ASObject? request)
    {
        if (!LevelledUp(response, request, out var payload)) return;
        mGenuineVO.listvo = mGlobalModel.GetBackupGenuines();
        // The reply does not name the orbs the server drew and fed: the whole list comes again.
        mSocketManager.PushMessage(Dest, OwnListCmd, null);
        NotifyAnObserver(GenuineEventType.UP_LEVEL, payload);
    }

    /// <summary>Merges the orb a level-up reply returns; the payload tells it and whether it gained a level.</summary>
    bool LevelledUp(ASObject? response, ASObject? request, out ASObject payload)
    {
        payload = new ASObject();
        if (!ActionResult.Check(Result(response), true)) return false;
        var after = One(response, "listvo");
        if (after == null)
        {
            Logger.Log("真气升级的答复没有真气", false);
            return false;
        }
        var owned = mGlobalModel.GetGenuineByTID(Int(request, "etid"));
        int up = owned != null && owned.level < after.level ? 1 : 0;
        if (owned != null) after.hero_id = owned.hero_id;
        payload["result"] = after;
        payload["up"] = up;
        mGlobalModel.UpdateGenuine(after);
        return true;
    }

    /// <summary>The etids of a strengthen's "istr": every part before the last ","; the text after it is dropped.</summary>
    public static List<int> ConsumedOrbs(string? istr)
    {
        var ids = new List<int>();
        var parts = (istr ?? "").Split(',');
        for (int i = 0; i < parts.Length - 1; i++)
        {
            if (RuleText.TryInt(parts[i], out var etid)) ids.Add(etid);
            else Logger.Log("强化消耗的真气不是编号: " + parts[i], false);
        }
        return ids;
    }

    void UpQualityCallback(ASObject? response, ASObject? request)
    {
        if (!ActionResult.Check(Result(response), true)) return;
        if (One(response, "listvo") is { } advanced) NotifyAnObserver(GenuineEventType.UP_QUALITY, advanced);
        else Logger.Log("真气进阶的答复没有真气", false);
    }

    // The reminder's result may stand in its "actionResult" or at its top level.
    void QuickCallback(ASObject? response, ASObject? request)
    {
        if (!ActionResult.Check(Result(response) ?? response, true))
        {
            NotifyAnObserver(GenuineEventType.BTN_RESULT, null);
            return;
        }
        mGenuineVO.status = 1;
        DoCallGenuineRequest();
    }
}
