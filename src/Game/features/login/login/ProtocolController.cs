using Platform.Diagnostics;
using Platform.Engine;

namespace Game;

/// <summary>The agreement window: the privacy policy (<see cref="mIndex"/> 1) or the user agreement (2). Its button destroys it.</summary>
public sealed class ProtocolController : Component
{
    public const int PrivacyPolicy = 1;
    public const int UserAgreement = 2;

    /// <summary>Set by the login screen before it creates the window; back to the user agreement when a window is destroyed.</summary>
    public static int mIndex = UserAgreement;

    protected override void Start()
    {
        var privacy = Views(1);
        var agreement = Views(2);
        var button = OndraHelper.GetButton(Node, "Bottom/Button");
        if (privacy == null || agreement == null || button == null)
        {
            Log.Error("ProtocolWindow lacks ScrollView1/2, Title1/2, Outline1/2 or Bottom/Button");
            return;
        }
        foreach (var view in privacy) view.SetActive(mIndex == PrivacyPolicy);
        foreach (var view in agreement) view.SetActive(mIndex != PrivacyPolicy);
        button.onClick.Add(Close);
    }

    Node[]? Views(int type)
    {
        var views = new[] { OndraHelper.GetNode(Node, "ScrollView" + type), OndraHelper.GetNode(Node, "Title" + type), OndraHelper.GetNode(Node, "Outline" + type) };
        return Array.TrueForAll(views, v => v != null) ? Array.ConvertAll(views, v => v!) : null;
    }

    public void Close() => Node.Destroy();

    protected override void OnDestroy() => mIndex = UserAgreement;
}
