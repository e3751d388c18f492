namespace Game;

/// <summary>What the common activity page asks of its model, which it reaches by name.</summary>
public interface ICommonActivityModel : IModel
{
    void DoGetCommonActivityRequest(ASObject args);
}
