using Game;
using Game.Tests.Framework.Core;

namespace Game.Tests.State;

[Collection(GlobalStateCollection.Name)]
public sealed class ActionResultTests : IDisposable
{
    readonly RecordingHooks mHooks = new();
    readonly LoggingOn mLoggingOn = new();
    readonly LogCapture mCapture = new();

    public void Dispose()
    {
        mCapture.Dispose();
        mLoggingOn.Dispose();
        mHooks.Dispose();
    }

    string[] FailureLines => mCapture.Messages().Where(m => m.StartsWith("Action Result", StringComparison.Ordinal)).ToArray();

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
        { 0, 99903, true, true, false, new string[0] },
        { 0, 99904, false, false, false, new[] { "ShowOrdersShortage" } },
        { 0, 99905, true, false, false, new[] { "ShowEnduraceShortage" } },
        { 0, 12345, true, true, false, new string[0] },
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
        Assert.Equal(result == 0 ? new[] { "Action Result Failed: " + status + "|no" } : new string[0], FailureLines);
    }

    [Fact]
    public void The_short_form_never_shows_a_toast_and_a_missing_record_fails_silently()
    {
        Assert.False(ActionResult.Check(new ActionResult { status = 0, msg = "x" }, false));
        Assert.False(ActionResult.Check((ActionResult?)null, true));

        Assert.Empty(mHooks.Calls);
        Assert.Single(FailureLines);
    }

    [Fact]
    public void A_reply_without_a_result_block_fails_with_status_zero()
    {
        var reply = new ASObject { ["herolist"] = new object?[0] };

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
        Assert.True(ActionResult.Check(new ASObject { ["result"] = 1, ["status"] = 99902 }, type));

        Assert.Equal(new[] { reaction }, mHooks.Calls);
    }
}
