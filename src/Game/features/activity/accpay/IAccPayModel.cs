namespace Game;

/// <summary>What a milestone page needs of its model, whichever record its list carries.</summary>
public interface IAccPayModel : IModel
{
    List<List<ResourceValue>> Rewards { get; set; }
    int Index { get; set; }
    string ListEvent { get; }
    string ClaimEvent { get; }
}
