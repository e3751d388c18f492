using Platform.Engine;

namespace Game;

/// <summary>Switches each of its objects on after its own delay (0 when the delays run out) once it starts; an object destroyed by then is skipped.</summary>
public class UIDelayActiveObjects : Component
{
    public List<Node?> objects = new();
    public List<float> delayTimes = new();

    protected override void Start()
    {
        for (var i = 0; i < objects.Count; i++)
        {
            var delay = i < delayTimes.Count ? delayTimes[i] : 0;
            UpdateManager.GetInstance().DelayCall(Activate, delay, objects[i]);
        }
    }

    static void Activate(object? target)
    {
        if (target is Node node && !node.IsDestroyed && !node.IsDestroying) node.SetActive(true);
    }
}
