namespace Game;

/// <summary>A card that draws one record of its type; setting a record, also the same one again, redraws it.</summary>
public abstract class UIRecordCard<T> : UIAutoCommitBehaviour where T : class
{
    protected T? mData;

    public T? Data
    {
        get => mData;
        set
        {
            mData = value;
            InvalidNow();
        }
    }
}
