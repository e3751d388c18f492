namespace Game;

/// <summary>The background and music of a battle, and how the background scrolls between waves.</summary>
public class BattleSceneValue
{
    public enum Action
    {
        MOVE_ONE = 0,
        MOVE_THREE = 1,
        MOVE_FOUR = 2,
        MOVE_NONE = 3,
        MOVE_GUIDE = 4,
    }

    public string name = "";
    public string music = "";
    public Action action;
}
