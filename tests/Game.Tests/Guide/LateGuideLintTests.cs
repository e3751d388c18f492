namespace Game.Tests.Guide;

/// <summary>The steps of the late feature guides: each registered, no stray ones, every jump and retry landing on a step.</summary>
public sealed class LateGuideLintTests
{
    [Fact]
    public void Guides_69_to_79_hold() => GuideLint.Assert(GuideLint.Ids(
        (69000, 69005), (69100, 69103), (70000, 70012), (71000, 71005), (72000, 72005), (73000, 73015), (73100, 73103),
        (74000, 74006), (74100, 74103), (75000, 75014), (78000, 78001), (79000, 79005)));

    [Fact]
    public void Guides_130_to_190_hold() => GuideLint.Assert(GuideLint.Ids(
        (130000, 130011), (140000, 140009), (149999, 149999), (150000, 150025), (160000, 160007), (170000, 170004),
        (180000, 180001), (180003, 180008), (190000, 190001), (190003, 190006)));

    // 200002 goes on in guide 59's bag steps, which another script file brings.
    [Fact]
    public void Guides_200_to_280_hold() => GuideLint.Assert(GuideLint.Ids(
        (200000, 200002), (210000, 210003), (230000, 230014), (240000, 240003), (250000, 250002), (250004, 250010),
        (260000, 260001), (270000, 270001), (280000, 280004)), 59006);
}
