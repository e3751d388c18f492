namespace Game;

/// <summary>The trial's eight requests of dest 41; each argument object is built by the screen.</summary>
public interface IAttributeGameModel : IModel
{
    void DoOpenAttributeViewRequest();
    void DoOpenBattleViewRequest(ASObject obj);
    void DoBattleActionRequest(ASObject obj);
    void DoGetTreasureAwardRequest(ASObject obj);
    void DoOpenAttributeNatureRequest(ASObject obj);
    void DoAddAttributeRequest(ASObject obj);
    void DoGetScoreAwardRequest(ASObject obj);
    void DoResetAttributeRequest();
}
