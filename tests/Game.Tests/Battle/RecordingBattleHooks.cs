namespace Game.Tests.Battle;

/// <summary>The idle battle, campaign, tower and tutorial as a test sets them, with every call kept in order.</summary>
sealed class RecordingBattleHooks : IBattleHooks
{
    public readonly List<string> Calls = [];
    public bool IsInBossBattle { get; set; }
    public bool FirstFight { get; set; }
    public int ServerId { get; set; } = 7;
    public bool AutoChallenge { get; set; }
    public bool IsAutoChallenge => AutoChallenge;
    public VoidEventHandler? StoryClose;

    public void StopAutoChallenge() => Calls.Add("StopAutoChallenge");
    public bool IsFirstFightTheNode(int nodeId, int degree) => FirstFight;
    public bool IsFirstFightTheFloor(int floor) => FirstFight;
    public void GuideExecute(int step) => Calls.Add("GuideExecute " + step);

    public void ShowGuideStory(int id, VoidEventHandler onClose)
    {
        Calls.Add("ShowGuideStory " + id);
        StoryClose = onClose;
    }
}
