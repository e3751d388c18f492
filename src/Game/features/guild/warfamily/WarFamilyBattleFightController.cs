namespace Game;

/// <summary>A fight view of the dojo war that nothing opens: it only holds an opponent list and fetches the model.</summary>
public class WarFamilyBattleFightController : Controller
{
    public WarFamilyModel? mModel;
    public bool mIsStarted;

    public WarHeroInfoValue? Data { get; set; }

    protected override void Start()
    {
        mModel = ModelManager.GetModel<WarFamilyModel>();
        mIsStarted = true;
        base.Start();
    }
}
