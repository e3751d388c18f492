/*
 * Drives the fate model's requests and checks against the test server and records what its
 * observers hear. The constructor subscribes to the fate events and to the city's flag event, and
 * the tests compare the two lists with the texts they expect. A reply arrives asynchronously, so a
 * test that sends a request calls w.Replied() before it asserts. The models and the user are
 * global state, which is why the class sits in the shared collection and disposes its world after
 * each test.
 */
using Game.Tests.Framework.Core;

namespace Game.Tests.Campaign;

/// <summary>The fate model against the test server: the fate state, the check after a campaign fight, a lit level
/// and a refused one, and the special levels of the table.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class FateModelTests : IDisposable
{
    readonly CampaignWorld w = new();
    readonly List<string> mFate = [], mFlags = [];

    public FateModelTests()
    {
        // Adds level and stars only when the event carries a FateValue, as in
        // "get_fate_list_succeed 6102/9"; a refusal carries none and leaves the bare name.
        foreach (var name in new[] { FateEventType.GET_FATE_LIST_SUCCEED, FateEventType.UP_FATE_LEVEL_SUCCEED, FateEventType.UP_FATE_LEVEL_DEFAIL })
            Fate.AddObserver(name, data => mFate.Add(name + (data is FateValue v ? " " + v.fate_level + "/" + v.star : "")));
        ModelManager.GetModel<CityModel>().AddObserver(CityEventType.UPDATE_FLAG, data =>
        {
            if (data is CityNavigationValue { name: "Training" } flag) mFlags.Add(flag.name + " " + flag.value);
        });
    }

    public void Dispose() => w.Dispose();

    static FateModel Fate => ModelManager.GetModel<FateModel>();

    static UserValue User => GlobalModel.GetUser();

    [Fact]
    public void The_fate_state_is_told_to_the_screen_unless_it_is_the_check_after_a_fight()
    {
        Fate.DoGetFateList();
        w.Player.Next(5, 1);
        w.Replied();

        Assert.Equal(["get_fate_list_succeed 6102/9"], mFate);
        Assert.Equal((6102, 9), (Fate.fateValue!.fate_level, Fate.fateValue.star));
        Assert.Empty(mFlags);
    }

    public static TheoryData<int, bool> AfterFight => new()
    {
        // the user's fate level (its row's star cost; the reply holds 9 stars) -> the red dot lit
        { 6102, true },   // costs 6
        { 6103, true },   // costs exactly 9
        { 6104, false },  // costs 12
        { 6200, false },  // past the last row
    };

    /// <summary>
    /// The reply's 9 stars cover a cost of 6 and of exactly 9, but not 12, and 6200 has no row to
    /// pay for. A lit dot shows twice: as the city flag and as a 1 in the user's counter array,
    /// which is given 35 entries so that the counter has its place.
    /// </summary>
    [Theory, MemberData(nameof(AfterFight))]
    public void After_a_fight_the_reply_only_lights_the_training_dot_when_the_stars_pay_for_the_next_level(int fateLevel, bool lit)
    {
        User.fate_lv = fateLevel;
        User.ext_icon = new int[35];
        Fate.isAfterBattle = true;

        Fate.DoGetFateList();
        w.Replied();

        Assert.Empty(mFate);
        Assert.False(Fate.isAfterBattle);
        Assert.Equal(lit ? ["Training True"] : [], mFlags);
        Assert.Equal(lit ? 1 : 0, User.GetExtIcon(FateModel.FateCounter));
    }

    /// <summary>
    /// Calls the check directly, without a request. The dot must still light although three entries
    /// are too few for the counter, so the write has to be skipped rather than run past the array's
    /// end.
    /// </summary>
    [Fact]
    public void A_short_counter_array_is_left_alone_by_the_check()
    {
        User.fate_lv = 6101;
        User.ext_icon = [0, 0, 0];

        Fate.CheckCanLevelUpFate(9);

        Assert.Equal(["Training True"], mFlags);
        Assert.Equal([0, 0, 0], User.ext_icon);
    }

    [Fact]
    public void A_lit_level_is_told_with_its_new_state_and_a_refused_one_toasts_the_message_and_tells_the_screen()
    {
        Fate.DoFateLevelUp();
        w.Player.Next(5, 2);
        w.Replied();
        Assert.Equal(["up_fate_level_succeed 6103/3"], mFate);

        // Queued only after the first success, so the refusal meets a model that already holds
        // 6103. That state must survive, and the event goes out without a level.
        w.AnswerBody(5, 2, "{\"actionResult\": {\"result\": 0, \"status\": 99902, \"msg\": \"银币不足\"}}");
        Fate.DoFateLevelUp();
        w.Replied();

        Assert.Equal(["up_fate_level_succeed 6103/3", "up_fate_level_defail"], mFate);
        Assert.Equal(["gold", "toast:银币不足"], w.Alerts.Shown);
        Assert.Equal(6103, Fate.fateValue!.fate_level);
    }

    [Fact]
    public void A_refused_state_shows_its_dialog_and_tells_nothing()
    {
        w.AnswerBody(5, 1, "{\"actionResult\": {\"result\": 0, \"status\": 0, \"msg\": \"天命未开放\"}}");
        Fate.DoGetFateList();
        w.Replied();

        Assert.Empty(mFate);
        Assert.Equal(["dialog:天命未开放"], w.Alerts.Shown);
        // No earlier reply filled the state, so null shows that a refusal stores nothing.
        Assert.Null(Fate.fateValue);
    }

    [Fact]
    public void The_special_levels_are_the_first_rows_of_their_marks_in_table_order()
    {
        // Level 6104 evolves the main hero too, so 6102 proves that the earlier row wins.
        Assert.Equal(6102, Fate.GetEvolutionPosition()!.fate_level);
        Assert.Equal(6107, Fate.GetEvolutionRedPosition()!.fate_level);
        Assert.Equal(6105, Fate.GetUnionEvolutionRedPosition()!.fate_level);
        Assert.Equal("80", Fate.GetUnionEvolutionPosition()!.fate_supply_c);
    }
}
