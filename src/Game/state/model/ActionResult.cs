using ProtoBuf;

namespace Game;

/// <summary>The result block of a reply. <see cref="Check(ActionResult?, bool, bool)"/> is the one place where a
/// failed reply turns into the standard reaction chosen by its status.</summary>
[ProtoContract]
public class ActionResult
{
    public const int OK = 1;
    public const int FAIL = 0;

    /// <summary>What a failure of status 0 shows.</summary>
    public enum Type { NONE = 0, ALERT = 1, LABEL = 2 }

    [ProtoMember(1)] public int status;
    [ProtoMember(2)] public int result;
    [ProtoMember(3)] public string? msg;
    [ProtoMember(4)] public int gold;
    [ProtoMember(5)] public int silver;
    [ProtoMember(6)] public int orders;
    [ProtoMember(7)] public int exp;
    [ProtoMember(8)] public int max_exp;
    [ProtoMember(9)] public int level;
    [ProtoMember(10)] public int cold_time;

    public static bool Check(ActionResult? result, bool alert) => Check(result, alert, false);

    /// <summary>Maps a reply's "actionResult" value and checks it; a missing block is a failure of status 0.</summary>
    public static bool Check(object? obj, bool alert) => CheckBlock(obj, alert, false);

    public static bool Check(object? obj, Type type) => CheckBlock(obj, type == Type.ALERT, type == Type.LABEL);

    /// <summary>The result of a reply's "actionResult" value; a missing block reads as a failure, 0.</summary>
    public static int ResultOf(object? obj)
    {
        var scratch = Take(obj);
        int result = scratch.result;
        sScratch = scratch;
        return result;
    }

    static bool CheckBlock(object? obj, bool alert, bool label)
    {
        var scratch = Take(obj);
        try { return Check(scratch, alert, label); }
        finally { sScratch = scratch; }
    }

    // Nearly every reply is checked once and its block then forgotten: the block is read into one record, taken
    // out of its slot while in use, so a check inside a check (an alert's own reply) reads a record of its own.
    [ThreadStatic] static ActionResult? sScratch;

    /// <summary>The block in a record of its own, as a new mapped one would be: a missing block leaves every field
    /// as a new record has it.</summary>
    static ActionResult Take(object? obj)
    {
        var scratch = sScratch ?? new ActionResult();
        sScratch = null;
        scratch.Clear();
        ObjectHelper.SetValue(scratch, obj);
        return scratch;
    }

    /// <summary>Every field back to what a new record holds.</summary>
    internal void Clear()
    {
        status = result = gold = silver = orders = exp = max_exp = level = cold_time = 0;
        msg = null;
    }

    /// <summary>True only for a success. A failure (<c>result</c> 0) is logged and reacts by status: the statuses
    /// that name a shortage or a notice react whatever <paramref name="alert"/> and <paramref name="label"/> say;
    /// any other shows the message (for a status other than 0, a message that is not empty) in the dialog or the toast
    /// asked for. A missing record or a <c>result</c> other than 0 and 1 fails without a word.</summary>
    public static bool Check(ActionResult? result, bool alert, bool label)
    {
        if (result == null) return false;
        if (result.result == OK) return true;
        if (result.result != FAIL) return false;

        var text = result.msg ?? "";
        Logger.Log("Action Result Failed: " + result.status + "|" + text, false);
        var alerts = StateHooks.Alerts;
        switch (result.status)
        {
            case 99901:
            case 99906:
                alerts.ShowToast(text);
                break;
            case 99902:
                alerts.ShowGoldShortage();
                break;
            case 99904:
                alerts.ShowOrdersShortage();
                break;
            case 99905:
                alerts.ShowEnduraceShortage();
                break;
            case 0:
                if (alert) alerts.ShowMessage(text, null);
                else if (label) alerts.ShowToast(text);
                break;
            default:
                // Any other status says why in the server's words, as asked, when it has words; a caller that asked
                // for silence shows the refusal itself.
                if (text.Length == 0) break;
                if (alert) alerts.ShowMessage(text, null);
                else if (label) alerts.ShowToast(text);
                break;
        }
        return false;
    }
}
