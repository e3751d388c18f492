using Game;

namespace TestServer.Rules;

/// <summary>
/// A page of rows each claimed once: the list pair answers its fixture with the rows play claimed marked so; the claim
/// pair finds the row it names in the list as the same arguments would answer it, refuses one that is not ready or was
/// claimed, pays the row's rewards (or a table's) and marks it. Claims are kept per <see cref="Scope"/> (an activity's
/// instance, a day, a tab), so the same key of another instance is another row.
/// </summary>
sealed class ClaimList
{
    public required string Name { get; init; }
    public required (int Dest, int Cmd) List { get; init; }
    public required (int Dest, int Cmd) Claim { get; init; }
    /// <summary>The list body's field of the rows.</summary>
    public required string Rows { get; init; }
    /// <summary>The row's key field, and the claim's argument naming it.</summary>
    public string Key { get; init; } = "id";
    public string? Arg { get; init; }
    /// <summary>The row's state field, its value while claimable, once claimed, and while not yet reached.</summary>
    public string Flag { get; init; } = "has";
    public long Ready { get; init; } = 1;
    public long Done { get; init; } = 2;
    public long Early { get; init; }
    /// <summary>The request arguments that tell instances apart.</summary>
    public string[] Scope { get; init; } = ["activity_id"];
    /// <summary>The rewards a row pays; by default its own list under "reward".</summary>
    public Func<RuleContext, ASObject, object?> Rewards { get; init; } = (_, row) => row.GetValueOrDefault("reward");
    /// <summary>Whether a row not yet reached in the fixture has been reached in play (a level, points).</summary>
    public Func<RuleContext, ASObject, bool>? Reached { get; init; }
    /// <summary>A price the claim takes first; its refusal when the player cannot pay.</summary>
    public Func<RuleContext, ASObject, RuleAnswer?>? Pay { get; init; }
    /// <summary>What a claim changes beside its rewards (points, counts).</summary>
    public Action<RuleContext, ASObject>? Then { get; init; }
    /// <summary>The list body as play left it, beside its rows.</summary>
    public Action<RuleContext, ASObject>? Shape { get; init; }
    /// <summary>The claim's reply; by default its fixture's.</summary>
    public Func<RuleContext, ASObject, object?, RuleAnswer>? Reply { get; init; }
    /// <summary>Whether the claim's result block is its reply's "actionResult" rather than its top level.</summary>
    public bool ResultBelow { get; init; }

    /// <summary>Registers the claim, and the list unless another rule answers it (one list of two pages' rows).</summary>
    public void Register(RuleBook book, bool list = true)
    {
        if (list) book.Add(List.Dest, List.Cmd, Listed);
        book.Add(Claim.Dest, Claim.Cmd, Answer);
    }

    string Mark(RuleContext context, long key) =>
        PlayMarks.Key([Name, .. Scope.Select(context.Text), key]);

    /// <summary>A row as play left it: claimed, reached, or as the fixture has it.</summary>
    ASObject AsPlayed(RuleContext context, ASObject row)
    {
        long key = row.Field(Key);
        if (context.Claimed(Mark(context, key))) row[Flag] = (int)Done;
        else if (row.Field(Flag) == Early && Reached?.Invoke(context, row) == true) row[Flag] = (int)Ready;
        return row;
    }

    public ASObject Shaped(RuleContext context, ASObject body)
    {
        Shape?.Invoke(context, body);
        foreach (var row in PlayMarks.Rows(body, Rows)) AsPlayed(context, row);
        return body;
    }

    RuleAnswer? Listed(RuleContext context) =>
        context.FixtureBody() is ASObject body ? new RuleAnswer(Shaped(context, body)) : null;

    RuleAnswer Refused(string message) => ResultBelow ? PlayMarks.RefusedBelow(message) : PlayMarks.Refused(message);

    /// <summary>The claim's answer (a rule of its own, or a part of one that answers other claims too).</summary>
    public RuleAnswer? Answer(RuleContext context)
    {
        long key = RuleContext.Long(context.Args.GetValueOrDefault(Arg ?? Key));
        if (context.FixtureBody(List.Dest, List.Cmd) is not ASObject list) return null;
        var row = PlayMarks.Rows(Shaped(context, list), Rows).FirstOrDefault(r => r.Field(Key) == key);
        if (row == null) return Refused("没有可领取的奖励");
        if (row.Field(Flag) == Done) return Refused("已经领取过了");
        if (row.Field(Flag) != Ready) return Refused("尚未达到领取条件");
        if (Pay?.Invoke(context, row) is { } refusal) return refusal;
        var rewards = Rewards(context, row);
        context.GrantAll(rewards);
        Then?.Invoke(context, row);
        context.Claim(Mark(context, key));
        return Reply?.Invoke(context, row, rewards) ?? RuleAnswer.Fixture;
    }
}
