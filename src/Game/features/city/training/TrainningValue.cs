namespace Game;

/// <summary>One entry of the training path: the module it opens (also its picture and open-condition key), its side
/// (-1 left, 1 right), whether it draws no line to a next entry, and its red dot.</summary>
public class TrainningValue
{
    public string module = "";
    public int dir;
    public bool isLast;
    public bool flag;
}
