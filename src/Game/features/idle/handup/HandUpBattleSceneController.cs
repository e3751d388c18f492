using System.Numerics;

namespace Game;

/// <summary>
/// The battlefield of the idle replay: the battle background's scroll, plans and cross-fade on a tighter grid (cards
/// 160 apart at 0.7 scale), with the player's side standing higher on the screen and no music of its own (the idle
/// panel plays in the city, whose music goes on).
/// </summary>
public sealed class HandUpBattleSceneController : BattleSceneController
{
    public new const float HorizontalGap = 160;
    public new const float VerticalGap = 160;

    static readonly Vector3 BottomCardPosition = new(-160, 160, 0);
    static readonly Vector3 TopCardPosition = new(-160, 263, 0);

    protected override bool PlaysMusic => false;

    static float RH => Config.RealHeight;

    /// <summary>The player's place 1 to 6: the front row (1 to 3) at y 160, the back row at 0.</summary>
    public static new Vector3 GetBottomCardPosition(int pos)
    {
        int col = (pos - 1) % 3, row = (pos - 1) / 3;
        return new Vector3(BottomCardPosition.X + HorizontalGap * col, BottomCardPosition.Y - VerticalGap * row, 0);
    }

    /// <summary>The enemy's place for scroll stop <paramref name="index"/>, kept on screen however far the field scrolled.</summary>
    public override Vector3 GetTopCardPosition(int pos, int index)
    {
        int col = (pos - 1) % 3, row = (pos - 1) / 3;
        return new Vector3(TopCardPosition.X + HorizontalGap * col, RH / 2 - TopCardPosition.Y + VerticalGap * row - StopOf(index), 0);
    }

    public static new Vector3 GetTopCenterPosition() => new(0, RH / 2 - 233, 0);

    public static new Vector3 GetBottomCenerPosition() => new(0, -RH / 2 + 600, 0);
}
