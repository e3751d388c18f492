namespace Game;

/// <summary>What the expedition screen asks of its model.</summary>
public interface IExpeditionMoel : IModel
{
    void DoInitialize();
    void DoGetReward(int floor);
    void DoFight(int floor);
    void DoBuyTimes();
    void DoResetFight();
    ExpeditionValue? Data { get; }
}
