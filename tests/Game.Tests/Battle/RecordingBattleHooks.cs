namespace Game.Tests.Battle;

/// <summary>The campaign, tower and tutorial as a test sets them, with every call kept in order.</summary>
sealed class RecordingBattleHooks : IBattleHooks
{
    public readonly List<string> Calls = [];
    public bool FirstFight { get; set; }
    public int ServerId { get; set; } = 7;
    public VoidEventHandler? StoryClose;

    public bool IsFirstFightTheNode(int nodeId, int degree) => FirstFight;
    public bool IsFirstFightTheFloor(int floor) => FirstFight;

    public void ShowGuideStory(int id, VoidEventHandler onClose)
    {
        Calls.Add("ShowGuideStory " + id);
        StoryClose = onClose;
    }
}
