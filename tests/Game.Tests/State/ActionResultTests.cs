/*
 * Checks how ActionResult turns a server result block into a pass or fail, a visible reaction and
 * a log line. RecordingHooks collects the reactions as strings and LogCapture collects the log, so
 * each test calls Check and compares both. Check is exercised with a typed record, a loose object
 * and a dialog-or-toast type. Loose blocks are read into one shared record, so the later tests
 * look for values leaking from one block into the next.
 */
using Game;
using Game.Tests.Framework.Core;

namespace Game.Tests.State;

[Collection(GlobalStateCollection.Name)]
public sealed class ActionResultTests : IDisposable
{
    readonly RecordingHooks mHooks = new();
    readonly LoggingOn mLoggingOn = new();
    readonly LogCapture mCapture = new();

    /// <summary>
    /// Released in the reverse order of creation: the capture goes before the logging switch it
    /// depends on.
    /// </summary>
    public void Dispose()
    {
        mCapture.Dispose();
        mLoggingOn.Dispose();
        mHooks.Dispose();
    }

    /// <summary>
    /// Keeps only the lines Check writes for a failure, so other log output cannot upset the
    /// counts.
    /// </summary>
    string[] FailureLines => mCapture.Messages().Where(m => m.StartsWith("Action Result", StringComparison.Ordinal)).ToArray();

    /// <summary>
    /// Only result 1 passes and only result 0 reacts; 2 and -1 fail with no reaction. For an
    /// ordinary status such as 12345, alert picks the dialog, otherwise label picks the toast,
    /// otherwise nothing shows. Statuses 99901 and 99906 show the toast even with both flags off,
    /// and 99902, 99904 and 99905 call their own shortage hook in place of the message.
    /// </summary>
    public static TheoryData<int, int, bool, bool, bool, string[]> Table => new()
    {
        // result, status, alert, label -> passes, reactions
        { 1, 99902, true, true, true, new string[0] },
        { 0, 0, true, true, false, new[] { "ShowMessage:no" } },
        { 0, 0, false, true, false, new[] { "ShowToast:no" } },
        { 0, 0, false, false, false, new string[0] },
        { 0, 99901, false, false, false, new[] { "ShowToast:no" } },
        { 0, 99906, false, false, false, new[] { "ShowToast:no" } },
        { 0, 99902, false, false, false, new[] { "ShowGoldShortage" } },
        { 0, 99903, true, true, false, new[] { "ShowMessage:no" } },
        { 0, 99904, false, false, false, new[] { "ShowOrdersShortage" } },
        { 0, 99905, true, false, false, new[] { "ShowEnduraceShortage" } },
        { 0, 12345, true, true, false, new[] { "ShowMessage:no" } },
        { 0, 12345, false, true, false, new[] { "ShowToast:no" } },
        { 0, 12345, false, false, false, new string[0] },
        { 2, 0, true, true, false, new string[0] },
        { -1, 99902, true, true, false, new string[0] },
    };

    [Theory]
    [MemberData(nameof(Table))]
    public void The_status_selects_the_reaction(int result, int status, bool alert, bool label, bool passes, string[] reactions)
    {
        var block = new ActionResult { result = result, status = status, msg = "no" };

        Assert.Equal(passes, ActionResult.Check(block, alert, label));

        Assert.Equal(reactions, mHooks.Calls);
        // A failure is logged for result 0 even when the flags keep it off the screen, while
        // results 2 and -1 leave no line.
        Assert.Equal(result == 0 ? new[] { "Action Result Failed: " + status + "|no" } : new string[0], FailureLines);
    }

    [Fact]
    public void The_short_form_never_shows_a_toast_and_a_missing_record_fails_silently()
    {
        // The result is left unset and so reads as 0, a logged failure. The null record on the
        // next call adds no line, which is why exactly one is expected below.
        Assert.False(ActionResult.Check(new ActionResult { status = 0, msg = "x" }, false));
        Assert.False(ActionResult.Check((ActionResult?)null, true));

        Assert.Empty(mHooks.Calls);
        Assert.Single(FailureLines);
    }

    [Fact]
    public void A_reply_without_a_result_block_fails_with_status_zero()
    {
        var reply = new ASObject { ["herolist"] = new object?[0] };

        // The missing key yields null through the loose-object form. Unlike a null typed record,
        // this is treated as status 0 with an empty message, so it shows a dialog and logs a line.
        Assert.False(ActionResult.Check(reply.GetValueOrDefault("actionResult"), true));

        Assert.Equal(new[] { "ShowMessage:" }, mHooks.Calls);
        Assert.Equal(new[] { "Action Result Failed: 0|" }, FailureLines);
    }

    [Theory]
    [InlineData(ActionResult.Type.ALERT, "ShowMessage:满了")]
    [InlineData(ActionResult.Type.LABEL, "ShowToast:满了")]
    public void The_typed_form_picks_the_dialog_or_the_toast(ActionResult.Type type, string reaction)
    {
        var block = new ASObject { ["result"] = 0, ["status"] = 0, ["msg"] = "满了" };

        Assert.False(ActionResult.Check(block, type));
        // The passing block must add no reaction, so the single recorded call comes from the
        // failing block above, even though this one carries a shortage status.
        Assert.True(ActionResult.Check(new ASObject { ["result"] = 1, ["status"] = 99902 }, type));

        Assert.Equal(new[] { reaction }, mHooks.Calls);
    }

    /// <summary>Blocks are read into one kept record: each must read as a new mapped record would, whatever the block
    /// before it held.</summary>
    public static TheoryData<object?, object?> BlockPairs => new()
    {
        { new ASObject { ["result"] = 1, ["status"] = 3, ["msg"] = "好", ["cold_time"] = 9 }, new ASObject { ["status"] = 99902 } },
        { new ASObject { ["result"] = 1 }, null },
        { new ASObject { ["result"] = 1 }, "no block" },
        { new ASObject { ["result"] = 0, ["status"] = 0, ["msg"] = "满了" }, new ASObject { ["result"] = 1, ["msg"] = "" } },
    };

    [Theory]
    [MemberData(nameof(BlockPairs))]
    public void A_block_after_another_checks_and_reads_as_a_new_record_of_it_would(object? before, object? block)
    {
        // Fills the shared record with the earlier block first. If reading the next block left a
        // field alone, the old value would show: a status-only block after a result of 1 would
        // wrongly pass.
        ActionResult.Check(before, true);
        var fresh = ObjectHelper.Get<ActionResult>(block);
        // The expected outcome comes from a newly mapped record, so the test needs no hand-written
        // result for null or for a plain string.
        var freshHooks = Reactions(() => ActionResult.Check(fresh, true, false), out bool freshPasses);
        ActionResult.Check(before, true);
        var hooks = Reactions(() => ActionResult.Check(block, true), out bool passes);

        Assert.Equal(freshPasses, passes);
        Assert.Equal(freshHooks, hooks);
        // ResultOf is tested apart from Check, so the earlier block is loaded once more to give it
        // stale values to overwrite.
        ActionResult.Check(before, true);
        Assert.Equal(fresh.result, ActionResult.ResultOf(block));
    }

    /// <summary>
    /// Clears the recorder before the check and returns a copy, because the next call empties the
    /// same list.
    /// </summary>
    string[] Reactions(Func<bool> check, out bool passes)
    {
        mHooks.Calls.Clear();
        passes = check();
        return [.. mHooks.Calls];
    }

    /// <summary>The kept record is put back by <c>Clear</c>: every field, a later one included, must come back as a
    /// new record has it.</summary>
    [Fact]
    public void Clearing_a_record_puts_every_field_back_as_a_new_record_has_it()
    {
        var used = new ActionResult();
        // Sets each instance field to a non-default value through reflection, so a field added
        // later is covered without editing the test. Constants and statics are skipped. A field
        // whose type cannot be converted from 7 makes the test throw.
        foreach (var field in typeof(ActionResult).GetFields())
            if (!field.IsLiteral && !field.IsStatic) field.SetValue(used, field.FieldType == typeof(string) ? "x" : Convert.ChangeType(7, field.FieldType));
        used.Clear();
        var fresh = new ActionResult();
        foreach (var field in typeof(ActionResult).GetFields())
            if (!field.IsLiteral && !field.IsStatic) Assert.True(Equals(field.GetValue(fresh), field.GetValue(used)), field.Name);
    }
}
