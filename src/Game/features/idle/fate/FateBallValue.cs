namespace Game;

/// <summary>One ball of the fate carousel: the slot it stands in (0 to 6, left to right), the level it shows and
/// whether that level is lit; the ball in the middle is the selected one.</summary>
public class FateBallValue
{
    public bool isSelected;
    public int ball_pos;
    public int ball_id;
    public bool ball_status;
}
