namespace Game;

/// <summary>
/// What every slot development panel shares with its host: the slot's record, which redraws the panel once it has
/// started (a record handed over before then is drawn when it starts), and the host's handler, which hears
/// "OnClickBody" with the record when the hero figure is clicked.
/// </summary>
public abstract class DevelopPanel : UIAutoCommitBehaviour
{
    protected FormationItemValue? mData;
    protected TypeEventHandler? mHandler;
    bool mIsInit;

    public FormationItemValue? Data
    {
        get => mData;
        set
        {
            mData = value;
            if (mIsInit) InvalidNow();
        }
    }

    /// <summary>Runs after the panel's own start step has looked up its views.</summary>
    protected override void Start()
    {
        mIsInit = true;
        base.Start();
        if (mData != null) InvalidNow();
    }

    protected void OnClickBody()
    {
        if (mData != null) mHandler?.Invoke(HeroFigure.ClickBody, mData);
    }
}
