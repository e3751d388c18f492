namespace Game;

/// <summary>A battle-screen widget drawn from the battle's reward record: setting it redraws at once.</summary>
public abstract class BattleRewardView : UIAutoCommitBehaviour
{
    protected BattleRewardValue? mData;

    public BattleRewardValue? Data
    {
        get => mData;
        set
        {
            mData = value;
            InvalidNow();
        }
    }
}
