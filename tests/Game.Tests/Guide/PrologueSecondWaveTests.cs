using Platform.UI;

namespace Game.Tests.Guide;

/// <summary>
/// The opening battle's second wave as a fresh player of either sex meets it: the player speaks with the role's
/// hero's portrait, and a speaker on the right stands clear of 跳过.
/// </summary>
public sealed class PrologueSecondWaveTests
{
    /// <summary>The wave's first line, spoken on the right by the enemy, then the player's answer on the left.</summary>
    public const int EnemyLine = 9030, PlayerLine = 9031;

    public static TheoryData<int, int, string> Roads => new()
    {
        // sex, the role's hero whose face the player speaks with, that hero's name
        { 1, 10005, "黄忠" },
        { 2, 10002, "貂蝉" },
    };

    [Theory, MemberData(nameof(Roads))]
    public void The_player_speaks_with_the_roles_hero_and_the_right_speaker_stands_clear_of_skip(int sex, int roleHero, string heroName)
    {
        try
        {
            using var road = new FreshRoad();
            road.Register("wave" + sex, sex);
            road.PlayTo(EnemyLine);
            road.Hold(0.4f);
            string nickname = GlobalModel.GetUser().nickname ?? "";
            Assert.NotEqual("", nickname);

            var talker = road.Runner!.Talker!;
            Assert.Equal(GuideTalker.Type.Right, talker.Side);
            var skip = road.Screen.Live<UISprite>().Single(s => s.SpriteName == "btn_skip" && s.Node.ActiveInHierarchy);
            Assert.False(Overlap(talker.RightBody!, skip), "the right speaker's portrait covers 跳过");

            road.PlayTo(PlayerLine);
            road.Hold(0.4f);
            talker = road.Runner!.Talker!;
            Assert.Equal((GuideTalker.Type.Left, nickname), (talker.Side, talker.LeftName?.Text));
            Assert.Equal(heroName, XmlModel.Get<XmlHero>(roleHero)?.name);
            Assert.Equal(AssetURI.GetHeroPath("hero_" + roleHero), talker.LeftBody?.TexturePath);
        }
        finally { GuideScripts.Reset(); }
    }

    static bool Overlap(UIWidget a, UIWidget b)
    {
        var (p, q) = (a.WorldCorners, b.WorldCorners);
        return p.Min(c => c.X) < q.Max(c => c.X) && q.Min(c => c.X) < p.Max(c => c.X)
            && p.Min(c => c.Y) < q.Max(c => c.Y) && q.Min(c => c.Y) < p.Max(c => c.Y);
    }
}
