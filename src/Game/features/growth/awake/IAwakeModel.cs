namespace Game;

/// <summary>What the awakening screens reach of the awakening model, got by its type name; each request sends its arguments unchanged.</summary>
public interface IAwakeModel : IModel
{
    /// <summary>(3,36) {num, etid: the bag stack}.</summary>
    void DoMeltingAwakenItemRequest(ASObject args);
    /// <summary>(2,14) {etid: the hero's htid}.</summary>
    void DoAddAwakenHeroRequest(ASObject args);
    /// <summary>(2,15) {place: slot 1-4, etid: the bag stack, htid}.</summary>
    void DoDressAwakenItemRequest(ASObject args);
    /// <summary>(2,16) {etid: the hero's htid}.</summary>
    void DoHeroAwakenRequest(ASObject args);
    /// <summary>(2,17) {place: skill slot, etid: the hero's htid, op: 0 the wash points only, 1 wash}.</summary>
    void DoWashAwakenSkillRequest(ASObject args);
    /// <summary>(2,18) {place, etid: the hero's htid, skid}.</summary>
    void DoReplaceAwakenSkillRequest(ASObject args);
    /// <summary>(2,19) {place: slot 1-4, etid: the hero's htid}.</summary>
    void DoBuyDressAwakenItem(ASObject args);
    /// <summary>The hero the awakening screen opens with; 0 for none.</summary>
    int HeroTid { get; set; }
}
