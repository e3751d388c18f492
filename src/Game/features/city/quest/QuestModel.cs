namespace Game;

/// <summary>The exploration areas' model: its requests are not part of the client yet, so nothing is sent.</summary>
public class QuestModel : Model
{
    /// <summary>The arguments an area view would be asked for with; nothing is sent.</summary>
    public ASObject RequestOpenQuestView(int arenaId) => new() { ["probe_id"] = arenaId };

    public void GetQuestViewInfo() { }

    public void QuestArena(int arenaId, int questNum) { }

    public void GetQuestArena() { }
}
