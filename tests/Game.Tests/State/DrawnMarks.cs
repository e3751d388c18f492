using Game;

namespace Game.Tests;

/// <summary>
/// A city model of its own with a stand-in city screen that has a navigation for every name: it records each red
/// dot and NEW mark as it draws it, as the real screen does, so the model's rules (a flag already drawn notifies
/// nothing; NEW is refused over a drawn red dot) apply to what the red-dot rules set.
/// </summary>
sealed class DrawnMarks : ICityMarks
{
    public readonly CityModel City = new();

    public DrawnMarks()
    {
        City.AddObserver(CityEventType.UPDATE_FLAG, data => Draw(data, City.SetFlag));
        City.AddObserver(CityEventType.UPDATE_NEW, data => Draw(data, City.SetNewFlag));
    }

    static void Draw(object? data, Action<string, bool> record)
    {
        var value = (CityNavigationValue)data!;
        record(value.name!, value.value);
    }

    public void UpdateFlag(string name, bool value, int num) => City.UpdateFlag(name, value, num);
    public void UpdateNewFlag(string name, bool value) => City.UpdateNewFlag(name, value);
    public bool GetFlag(string name) => City.GetFlag(name);
    public bool GetNewFlag(string name) => City.GetNewFlag(name);
}
