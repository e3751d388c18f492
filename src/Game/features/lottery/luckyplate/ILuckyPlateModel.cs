namespace Game;

/// <summary>The lucky wheel's requests and its last page reply.</summary>
public interface ILuckyPlateModel : IModel
{
    void DoInitialize(ASObject args);
    void DoRollLuckyPlate(ASObject args);
    LuckyPlateValue? Data { get; }
}
