namespace Game;

/// <summary>The model observers a view of the season adds when it starts, kept in the view's own list (a copy of the
/// view gets a fresh one) and removed together when it goes.</summary>
static class HeroRankObservers
{
    public static HeroRankModel Model => ModelManager.GetModel<HeroRankModel>();

    public static void Add(List<(string Name, NotificationObserver Observer)> observers, string name, NotificationObserver observer)
    {
        Model.AddObserver(name, observer);
        observers.Add((name, observer));
    }

    public static void Clear(List<(string Name, NotificationObserver Observer)> observers)
    {
        if (observers.Count == 0) return;
        foreach (var (name, observer) in observers) Model.RemoveObserver(name, observer);
        observers.Clear();
    }
}
