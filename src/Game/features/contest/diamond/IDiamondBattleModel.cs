namespace Game;

/// <summary>The mining contest's requests; each only sends its command, a given object unchanged as the arguments.</summary>
public interface IDiamondBattleModel : IModel
{
    void DoGetDiamondBattleInfoRequest();
    void DoSendDiamondRequest(ASObject obj);
    void DoCurrentRewardRequest();
    void DoDriverRewardRequest();
    void DoOpenMiningInfoRequest(ASObject obj);
    void DoOpenRankRequest(ASObject obj);
    void DoMatchBattleRequest(ASObject obj);
}
