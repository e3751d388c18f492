using static Game.Tests.Guide.Scripts.ScriptLint;

namespace Game.Tests.Guide.Scripts;

/// <summary>The battle dialogue guides and the function-open guides 50 to 68: every step there, every jump and retry
/// landing on a step.</summary>
public sealed class Guides28To68LintTests
{
    /// <summary>Guide, its last step before the fight's lines end.</summary>
    static readonly (int Guide, int Last)[] BattleTalks =
        [(28, 4), (29, 10), (30, 9), (31, 8), (32, 8), (33, 6), (34, 11), (35, 10), (36, 12), (37, 10), (38, 10), (39, 13)];

    [Fact]
    public void Battle_dialogue_guides_28_to_39() =>
        Check("Guides28To39.cs", [.. BattleTalks.Select(b => b.Guide)], BattleTalks.SelectMany(b => Ids(b.Guide * 1000, b.Guide * 1000 + b.Last)));

    [Fact]
    public void Function_open_guides_50_to_55() =>
        Check("Guides50To55.cs", [50, 51, 52, 53, 54, 55],
            [.. Ids(50000, 50018), .. Ids(51000, 51008), .. Ids(52000, 52018), .. Ids(53000, 53009), .. Ids(54000, 54006), .. Ids(55000, 55009)],
            awaited: 150000); // guide 150 comes with its own script

    [Fact]
    public void Function_open_guides_56_to_61_and_the_bag_steps() =>
        Check("Guides56To61.cs", [56, 57, 58, 59, 60, 61],
            [.. Ids(56000, 56010), .. Ids(57000, 57007), .. Ids(58000, 58008), .. Ids(59000, 59011), 59102, 59103,
             60000, 60001, .. Ids(60003, 60009), .. Ids(61000, 61013), .. Ids(61100, 61103)]);

    [Fact]
    public void Function_open_guides_62_to_68() =>
        Check("Guides62To68.cs", [62, 63, 64, 65, 66, 67, 68],
            [.. Ids(62000, 62005), .. Ids(63000, 63004), .. Ids(64000, 64005), 65000, 65001, .. Ids(65100, 65103), .. Ids(65003, 65005),
             .. Ids(66000, 66006), .. Ids(67000, 67006), .. Ids(67100, 67103), .. Ids(68000, 68012), .. Ids(68100, 68103), 68200, 68201]);
}
