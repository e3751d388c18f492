namespace Game;

/// <summary>The red-dot rules' view of the marks: always the city model of the current login, so marks set during
/// the initial load reach the city and a new login starts with none.</summary>
public sealed class CityModelMarks : ICityMarks
{
    static CityModel City => ModelManager.GetModel<CityModel>();

    public void UpdateFlag(string name, bool value, int num) => City.UpdateFlag(name, value, num);
    public void UpdateNewFlag(string name, bool value) => City.UpdateNewFlag(name, value);
    public bool GetFlag(string name) => City.GetFlag(name);
    public bool GetNewFlag(string name) => City.GetNewFlag(name);
}
