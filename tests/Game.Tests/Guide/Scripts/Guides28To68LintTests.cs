using static Game.Tests.Guide.GuideLint;

namespace Game.Tests.Guide.Scripts;

/// <summary>The battle dialogue guides and the function-open guides 50 to 68: every step there, every jump and retry
/// landing on a step.</summary>
public sealed class Guides28To68LintTests
{
    /// <summary>Each battle dialogue guide and its last step.</summary>
    static readonly (int Guide, int Last)[] BattleTalks =
        [(28, 4), (29, 10), (30, 9), (31, 8), (32, 8), (33, 6), (34, 11), (35, 10), (36, 12), (37, 10), (38, 10), (39, 13)];

    [Fact]
    public void Battle_dialogue_guides_28_to_39() =>
        Assert([.. BattleTalks.SelectMany(b => Ids((b.Guide * 1000, b.Guide * 1000 + b.Last)))]);

    /// <summary>Guide 50 goes on into guide 150, which another script brings.</summary>
    [Fact]
    public void Function_open_guides_50_to_55() =>
        Assert(Ids((50000, 50018), (51000, 51008), (52000, 52018), (53000, 53009), (54000, 54006), (55000, 55009)), 150000);

    [Fact]
    public void Function_open_guides_56_to_61_and_the_bag_steps() =>
        Assert(Ids((56000, 56010), (57000, 57007), (58000, 58008), (59000, 59011), (59102, 59103), (60000, 60001), (60003, 60009),
            (61000, 61013), (61100, 61103)));

    [Fact]
    public void Function_open_guides_62_to_68() =>
        Assert(Ids((62000, 62005), (63000, 63004), (64000, 64005), (65000, 65001), (65100, 65103), (65003, 65005), (66000, 66006),
            (67000, 67006), (67100, 67103), (68000, 68012), (68100, 68103), (68200, 68201)));
}
