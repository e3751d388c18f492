using Platform.Engine;

namespace Game;

/// <summary>Switches a list of objects on when a control or an animation event of its template calls <see cref="ActiveObject"/>.</summary>
public class UIActiveObjects : Component
{
    public List<Node?> objects = new();

    public void ActiveObject()
    {
        foreach (var o in objects)
            if (o != null && !o.IsDestroyed) o.SetActive(true);
    }
}
