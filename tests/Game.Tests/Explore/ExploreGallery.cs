using System.Numerics;
using Platform.Engine;

namespace Game.Tests.Explore;

/// <summary>
/// A gallery of the expedition's views, which no screen of the game opens: a stand-in owner (a node named after the
/// module at the screen's top middle) makes a view from the module's folder, gives it the model's records as fetched
/// over loopback and writes down the triggers it passes.
/// </summary>
sealed class ExploreGallery(Node parent)
{
    public readonly Node Owner = new(ModuleName.Explore, parent);
    public readonly List<(string Type, object? Data)> Triggers = [];

    public static ExploreModel Model => ModelManager.GetModel<ExploreModel>();

    public T Open<T>(string template, object? data) where T : UIScriptBehaviour
    {
        var node = AssetManager.LoadAtModule(template, ModuleName.Explore)!.Instantiate(Owner);
        node.LocalScale = Vector3.One;
        var view = node.GetComponent<T>()!;
        view.onTrigger = (type, d) => Triggers.Add((type, d));
        view.Data = data;
        return view;
    }

    /// <summary>Sends a request of the model and waits for the notification it answers with.</summary>
    public static void Fetch(Action<ExploreModel> send, string answer, Action<Func<bool>, string> until)
    {
        bool arrived = false;
        NotificationObserver seen = _ => arrived = true;
        Model.AddObserver(answer, seen);
        try
        {
            send(Model);
            until(() => arrived, answer);
        }
        finally { Model.RemoveObserver(answer, seen); }
    }
}
