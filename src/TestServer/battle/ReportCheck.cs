namespace TestServer;

/// <summary>
/// What a battle report must hold for the client to play it: the player (or the player's team) on one side, every course and update naming
/// a card of the report by serverid-userid-hero_id, every skill cell known, and each card's remain_hp what its
/// updates leave. Returns the problems found, none for a sound report.
/// </summary>
public static class ReportCheck
{
    public static List<string> Check(ProtoMessage info, IReadOnlySet<string> players, IReadOnlySet<int> skillIds)
    {
        var problems = new List<string>();
        var ak = info.Message("akObj");
        var df = info.Message("dfObj");
        if (ak == null || df == null) return ["a side is missing"];
        if (!players.Contains(ak.Text("userid")) && !players.Contains(df.Text("userid")))
            problems.Add($"neither side ({ak.Text("userid")}, {df.Text("userid")}) is the player's");

        var hp = new Dictionary<string, long>();
        var cards = new Dictionary<string, ProtoMessage>();
        foreach (var (user, army) in new[] { (ak, "akArmy"), (df, "dfArmy") })
            foreach (var card in info.List(army))
            {
                string key = user.Text("serverid") + "-" + user.Text("userid") + "-" + card.Int("hero_id");
                cards[key] = card;
                hp[key] = card.Long("hp");
            }

        var courses = info.List("result");
        for (int i = 0; i < courses.Count; i++)
        {
            var course = courses[i];
            string oper = course.Text("operServerid") + "-" + course.Text("operId") + "-" + course.Int("hero_id_att");
            if (!cards.ContainsKey(oper)) problems.Add($"course {i} is acted by unknown card {oper}");
            foreach (var name in new[] { "hero_skill", "awake_skill", "link_age_skill_small" })
                if (course.Int(name) is var skill and not 0 && !skillIds.Contains(skill))
                    problems.Add($"course {i} names unknown skill cell {skill}");
            foreach (var update in course.List("killer_update").Concat(course.List("be_killer_update")))
            {
                string key = update.Text("serverid") + "-" + update.Text("userid") + "-" + update.Int("hero_id");
                if (!hp.TryGetValue(key, out long value))
                {
                    problems.Add($"course {i} updates unknown card {key}");
                    continue;
                }
                hp[key] = update.Int("action") == 12 ? update.Long("currentHp") : Math.Max(0, value - update.Long("killNum"));
            }
        }
        foreach (var (key, card) in cards)
            if (card.Long("remain_hp") != hp[key])
                problems.Add($"card {key} ends with {hp[key]} hit points but says remain_hp {card.Long("remain_hp")}");
        return problems;
    }
}
