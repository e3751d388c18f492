namespace Game;

/// <summary>What the multi-dragon boss screen asks of its model, which it reaches by name.</summary>
public interface INewDragonBossBattleModel : IModel
{
    /// <summary>A dragon's state: {<c>dragon_id</c>}.</summary>
    void DoGetFamilyBossInfoRequest(ASObject obj);
    /// <summary>Attacks a dragon through the battle entry: {<c>dragon_id</c>}.</summary>
    void DoBeginFamilyDragonFightRequest(ASObject obj);
    /// <summary>A dragon's damage top ten: {<c>dragon_id</c>}.</summary>
    void DoGetDragonTopTenRequest(ASObject obj);
    void DoGetDragonDataRequest();
    void DoBuyDragonProcRequest();
}
