namespace Game;

/// <summary>The share rewards' model as the page sees it.</summary>
public interface IShareBlissModel : IModel
{
    void DoInitialize();
    void DoGetReward(int sid);
    ShareBlissValue? Data { get; }
    ListCollection ShareBlissItemListCollection { get; }
}
