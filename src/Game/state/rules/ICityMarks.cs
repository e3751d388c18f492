namespace Game;

/// <summary>The city model's two marks per navigation button, as the red-dot rules read and set them: the red
/// dot (<c>CityModel.UpdateFlag</c>, <c>GetFlag</c>) and the NEW mark (<c>UpdateNewFlag</c>, <c>GetNewFlag</c>).</summary>
public interface ICityMarks
{
    void UpdateFlag(string name, bool value, int num);
    void UpdateNewFlag(string name, bool value);
    bool GetFlag(string name);
    bool GetNewFlag(string name);
}
