using static Game.Tests.Guide.GuideLint;

namespace Game.Tests.Guide.Scripts;

/// <summary>The opening chain's guides 10 to 21, the first node fights' 23 to 27 and guides 100 to 120: every step
/// there, every jump and retry landing on a step, the save points on steps.</summary>
public sealed class OpeningChainLintTests
{
    /// <summary>Guide 13 goes on into guide 100.</summary>
    [Fact]
    public void First_city_guides_10_to_13() =>
        Assert(Ids((10000, 10003), (10005, 10014), (10100, 10105), (10200, 10204), (11000, 11001), (11003, 11005), (11100, 11103),
            (12000, 12007), (13000, 13030), (13100, 13104)), 100001);

    /// <summary>Guide 14 goes on into guide 110, guide 18 into guide 19.</summary>
    [Fact]
    public void Boss_fight_recruitment_and_strengthening_guides_14_to_18() =>
        Assert(Ids((14000, 14015), (15000, 15007), (15013, 15015), (16000, 16007), (17000, 17007), (18000, 18012)), 110001, 19000);

    [Fact]
    public void Boss_fight_and_campaign_guides_19_to_21() => Assert(Ids((19000, 19013), (20000, 20027), (21000, 21007)));

    [Fact]
    public void First_node_fight_guides_23_to_27() =>
        Assert(Ids((23000, 23007), (24000, 24018), (25000, 25006), (26000, 26008), (27000, 27018)));

    [Fact]
    public void Guides_100_to_120() =>
        Assert(Ids((100000, 100013), (110000, 110007), (120000, 120041), (120100, 120102), (120200, 120203)));
}
