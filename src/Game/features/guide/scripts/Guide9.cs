namespace Game;

/// <summary>
/// The prologue, the first guide a new account sees: the opening story (three subtitled scenes, then the text
/// reveal) over a black cover, and the scripted battle of three waves whose fights the server computes, with lines
/// and hero cards dropped in between. It ends by closing the battle and going on to the first city guide.
/// </summary>
static class Guide9
{
    /// <summary>The story's subtitles, each with the voice of its male variant whatever the player's sex.</summary>
    const int Subtitle1 = 261, Subtitle2 = 262, Subtitle3 = 263;

    internal static void Add(Dictionary<int, Action<GuideController>> steps)
    {
        steps.Add(9000, Open);
        steps.Add(9001, g => Subtitle(g, Subtitle1, 4));
        steps.Add(9002, g => Subtitle(g, Subtitle2, 3));
        steps.Add(9003, g =>
        {
            g.Sound.Stop();
            g.Animation?.HideSubtitle();
            g.Animation?.Show("guide2");
            g.DelayCallNext(1);
        });
        steps.Add(9004, g => Subtitle(g, Subtitle3, 2));
        steps.Add(9005, g =>
        {
            g.Sound.Stop();
            g.Animation?.HideSubtitle();
            g.Animation?.ShowText();
            g.DelayCallNext(4);
        });
        steps.Add(9006, g =>
        {
            if (g.Animation is { } animation) animation.Hide(g.NextAction);
            else g.NextAction();
        });
        steps.Add(9007, g =>
        {
            g.WaitBattle(BattleEventType.INITIALIZED);
            g.GetBattleModel().StartGuideOneBattle();
        });
        steps.Add(9008, g =>
        {
            g.GetBattleController()?.MoveToNext();
            g.ShowBlackBackground(0.5f, true);
        });
        steps.Add(9009, g => g.CreateBattleCard(4, false));
        // Enemy cards stand by the wave number: this set stands at the next wave's places.
        steps.Add(9010, g =>
        {
            g.GetBattleModel().WaveIndex++;
            g.CreateBattleCard(3, false);
        });
        Talk(steps, 9011, 5, 6, 7, 8);
        steps.Add(9015, FirstWave);
        Talk(steps, 9016, 10, 11);
        Cards(steps, 9018, 12);
        Talk(steps, 9019, 13);
        Cards(steps, 9020, 14);
        Talk(steps, 9021, 15);
        Cards(steps, 9022, 16);
        Talk(steps, 9023, 17);
        Cards(steps, 9024, 18);
        Talk(steps, 9025, 19);
        Cards(steps, 9026, 20);
        Talk(steps, 9027, 21);
        steps.Add(9028, g =>
        {
            g.HideTalker();
            g.WaitBattle(BattleEventType.COURSE_FINISH);
            g.GetBattleModel().DoBattle();
        });
        steps.Add(9029, g =>
        {
            var wave = g.GetBattleModel().GetNextEnemyArmy();
            g.WaitBattle(BattleEventType.MOVE_FINISH);
            var screen = g.GetBattleController();
            screen?.CreateListCard(wave, BattleDirection.Enemy);
            screen?.MoveToNext();
        });
        Talk(steps, 9030, 24, 25, 26, 27, 28);
        steps.Add(9035, g =>
        {
            g.HideTalker();
            g.WaitBattle(BattleEventType.BATTLE_START);
            g.GetBattleModel().DoBattle();
        });
        // The second wave plays without a word.
        steps.Add(9036, g => g.WaitBattle(BattleEventType.COURSE_FINISH));
        Talk(steps, 9037, 29, 30, 31, 32, 33);
        Cards(steps, 9042, 35);
        Talk(steps, 9043, 36, 37, 38);
        // The boss wave leaves the list unshown: its cards came with the lines.
        steps.Add(9046, g =>
        {
            g.HideTalker();
            g.WaitBattle(BattleEventType.COURSE_FINISH);
            g.GetBattleModel().GetNextEnemyArmy();
            g.GetBattleModel().DoBattle();
        });
        steps.Add(9047, g => g.ShowBlackBackground(1, false));
        steps.Add(9048, g =>
        {
            g.GetBattleController()?.FinishBattle(false);
            g.JumpAction(10001);
        });
    }

    /// <summary>The city's music is kept to come back to, the story's plays; the screen goes black and, with the
    /// story shown, its first scene starts, else the battle.</summary>
    static void Open(GuideController g)
    {
        var audio = AudioManager.GetInstance();
        audio.PlayMusic(Config.IsShowVip || Config.TextureType < 1 ? "main_bg" : "main_bg_" + Config.TextureType, true);
        audio.PlayMusic("fight_bg1", false);
        g.ShowBlackBackground(0, false);
        if (!Config.IsShowStory)
        {
            g.JumpAction(9007);
            return;
        }
        g.Animation?.Show("guide1");
        g.DelayCallNext(1);
    }

    static void Subtitle(GuideController g, int teachID, float seconds)
    {
        var row = XmlModel.Get<XmlTeach>(teachID);
        g.Animation?.ShowSubtitle(row?.dialogue);
        g.PlaySound(row?.dialogue_m_mp3);
        g.DelayCallNext(seconds);
    }

    /// <summary>The first wave summoned onto the field without its second hero; the wave number is 1 again.</summary>
    static void FirstWave(GuideController g)
    {
        g.HideTalker();
        var model = g.GetBattleModel();
        model.WaveIndex--;
        var wave = model.GetNextEnemyArmy();
        if (wave is { Count: > 1 }) wave.RemoveAt(1);
        g.GetBattleController()?.CreateListEffectCard(wave, BattleDirection.Enemy);
        g.DelayCallNext(0.5f);
    }

    /// <summary>Lines from <paramref name="first"/> on, a click each.</summary>
    static void Talk(Dictionary<int, Action<GuideController>> steps, int first, params int[] lines)
    {
        foreach (var line in lines) steps.Add(first++, g => g.CreateTalker(line));
    }

    static void Cards(Dictionary<int, Action<GuideController>> steps, int step, int teachID) => steps.Add(step, g =>
    {
        g.HideTalker();
        g.CreateBattleCard(teachID, false);
    });
}
