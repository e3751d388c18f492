using Game;

namespace TestServer.Rules;

/// <summary>
/// The rules that keep score: per (dest, cmd), a rule that answers a logged-in account's request from its play state
/// (<see cref="AccountBook.Play{T}"/>) instead of the fixed fixture, checking the cost, applying it and adding the
/// pushes the client's player state reads. A pair without a rule, or a rule that declines (null), keeps the fixture's
/// answer. Each feature area registers its rules from a file of its own.
/// </summary>
public sealed class RuleBook
{
    public delegate RuleAnswer? Rule(RuleContext context);

    readonly Dictionary<(int Dest, int Cmd), Rule> mRules = new();
    readonly AccountBook mAccounts;

    public RuleBook(AccountBook accounts, Tables tables)
    {
        mAccounts = accounts;
        Tables = tables;
        LoadRules.Register(this);
        StoreRules.Register(this);
        EquipRules.Register(this);
        IdleRules.Register(this);
        LineupRules.Register(this);
        FavourRules.Register(this);
        BagRules.Register(this);
        ShopRules.Register(this);
        HubRules.Register(this);
        DailyTaskRules.Register(this);
        RewardCentreRules.Register(this);
        VipRules.Register(this);
        MonthCardRules.Register(this);
        GrowthPlanRules.Register(this);
        OnlineRewardRules.Register(this);
        LotteryRules.Register(this);
        ActivityStoreRules.Register(this);
        WishRules.Register(this);
        TimedGiftRules.Register(this);
        TreasureRules.Register(this);
        CampaignRules.Register(this);
        CollectStarRules.Register(this);
        HeroRankRules.Register(this);
        ArenaRules.Register(this);
        TowerRules.Register(this);
        GuildDungeonRules.Register(this);
        GuildRules.Register(this);
        SnatchRules.Register(this);
        BossRules.Register(this);
        DragonRules.Register(this);
        SearchRules.Register(this);
        CityBossRules.Register(this);
        MiningRules.Register(this);
        PrisonRules.Register(this);
        HeroRules.Register(this);
        HeroLineupRules.Register(this);
        ExploreRules.Register(this);
        ForgeRules.Register(this);
        GenuineRules.Register(this);
        GenuineGrowthRules.Register(this);
        StoneRules.Register(this);
        StoneBagRules.Register(this);
        LimitOfferRules.Register(this);
        IdleClockRules.Register(this);
    }

    public Tables Tables { get; }

    /// <summary>The prison runs of the server these rules serve, whose sales the prison's rules charge for.</summary>
    public HellRunBook? Prison { get; set; }

    /// <summary>The clock of the play state, in Unix seconds (stamina refills by it).</summary>
    public Func<long> Clock { get; set; } = () => DateTimeOffset.UtcNow.ToUnixTimeSeconds();

    /// <summary>Lines about what the rules did: refusals and rewards they could not hold.</summary>
    public event Action<string>? Log;

    /// <summary>An account has entered: the away report of its enter record <paramref name="player"/> is paid, or
    /// dropped when the account was not away for as long as it covers (<see cref="IdleRules.Away"/>), and the record
    /// shows the resources after it.</summary>
    public void Entered(string account, ASObject player, FixtureStore fixtures) => mAccounts.Play(account, (state, profile) =>
    {
        long now = Clock();
        var context = new RuleContext(account, new ReceivedRequest(0, 1, 2, 0, null, []), null, fixtures, Tables, state, profile, now, line => Log?.Invoke(line));
        IdleRules.Away(context, player);
        OpeningRules.Begin(context);
        state.Overlay(player, now);
        return "";
    });

    public void Add(int dest, int cmd, Rule rule) => mRules[(dest, cmd)] = rule;

    public bool Has(int dest, int cmd) => mRules.ContainsKey((dest, cmd));

    /// <summary>The ruled answer of an account's request and the pushes that follow it, or null: the fixture answers.</summary>
    public RuledReply? Answer(string account, ReceivedRequest request, Fixture? fixture, FixtureStore fixtures)
    {
        if (!mRules.TryGetValue((request.Dest, request.Cmd), out var rule)) return null;
        return mAccounts.Play(account, (state, profile) =>
        {
            var context = new RuleContext(account, request, fixture, fixtures, Tables, state, profile, Clock(), line => Log?.Invoke(line))
            {
                Leaders = mAccounts.Leaders,
                Prison = Prison,
            };
            return rule(context) is { } answer ? new RuledReply(answer, context.Pushes()) : null;
        });
    }
}

/// <summary>A rule's reply body and its format.</summary>
public sealed record RuleAnswer(object? Body, BodyFormat Format = BodyFormat.Amf3)
{
    /// <summary>The fixture answers as it would, and the rule's pushes follow it.</summary>
    public static readonly RuleAnswer Fixture = new(Body: null) { FromFixture = true };

    public bool FromFixture { get; private init; }
}

/// <summary>A push a rule sends after its reply, <paramref name="Delay"/> later, on the asking connection or, with
/// <paramref name="Account"/>, on every open connection of that account.</summary>
public sealed record RulePush(int Dest, int Cmd, object Body, TimeSpan Delay = default, string? Account = null);

public sealed record RuledReply(RuleAnswer Answer, IReadOnlyList<RulePush> Pushes);
