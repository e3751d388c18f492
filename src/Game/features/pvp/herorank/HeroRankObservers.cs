namespace Game;

/// <summary>The model observers one view of the season adds when it starts, removed together when it goes.</summary>
sealed class HeroRankObservers
{
    readonly List<(string Name, NotificationObserver Observer)> mObservers = [];
    HeroRankModel? mModel;

    public HeroRankModel Model => mModel ??= ModelManager.GetModel<HeroRankModel>();

    public void Add(string name, NotificationObserver observer)
    {
        Model.AddObserver(name, observer);
        mObservers.Add((name, observer));
    }

    public void Clear()
    {
        foreach (var (name, observer) in mObservers) mModel?.RemoveObserver(name, observer);
        mObservers.Clear();
    }
}
