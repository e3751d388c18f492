namespace Game;

/// <summary>The daily automatic fight's rules window; its text is the template's, its "Close" destroys it.</summary>
public class FightingDescription : UIScriptBehaviour
{
    protected override void Start()
    {
        OndraHelper.GetButton(this, "Close")?.onClick.Add(OnClickClose);
        base.Start();
    }

    public void OnClickClose() => Node.Destroy();
}
