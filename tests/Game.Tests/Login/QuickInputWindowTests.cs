using Game.Tests.PlatformEngine;
using Game.Tests.PlatformUi;
using Platform.Engine;
using Platform.UI;

namespace Game.Tests.Login;

/// <summary>
/// The login screen in a real window, clicked and typed into by xdotool as a quick player does:
/// presses and releases that arrive together, keys faster than the frames.
/// </summary>
[Collection(WindowCollection.Name), Trait("Category", WindowCollection.Category)]
public sealed class QuickInputWindowTests
{
    [SkippableFact]
    public void Plain_clicks_quick_backspaces_and_typed_names_all_arrive()
    {
        DrivenWindow.SkipWithoutXdotool();
        using var screen = new LoginScreen();
        screen.UntilReady();
        using var window = new DrivenWindow(screen.Host.Runtime, "quick-input");
        Assert.True(window.Hooked, "the window library's callbacks were not found: input is only sampled");
        Node? Account() => screen.Live<AccountController>().FirstOrDefault(c => c.IsStarted)?.Node;
        var button = screen.Screen!.Node.Find("Bottom/AccountButton")!;

        // Each round clicks twice: the button that opens the window and the window's own close button.
        for (int i = 1; i <= 10; i++)
        {
            window.Click(button);
            window.Until(() => Account() != null, "the account window after plain click " + i);
            window.Frames(2);
            window.Click(Account()!.Find("Close")!);
            window.Until(() => Account() == null, "the close button's plain click " + i);
        }

        window.Click(button);
        window.Until(() => Account() != null, "the account window");
        var form = Account()!;
        if (!form.Find("NormalGame/Login")!.ActiveInHierarchy) screen.Click(form.Find("NormalGame/Register/Login")!);
        var name = form.Find("NormalGame/Login/Form/Username/Input")!.GetComponent<UIInput>()!;
        name.value = "abcdefghij";
        window.Click(name.Node);
        window.Until(() => name.isSelected, "the name field to take the keyboard");

        DrivenWindow.Xdotool("key", "--repeat", "8", "BackSpace");
        window.Until(() => name.value.Length <= 2, "eight backspaces");
        window.Frames(10);
        Assert.Equal("ab", name.value);

        name.value = "";
        using var typing = DrivenWindow.Start("type", "--delay", "90", "hero2027");
        window.Until(() => typing.HasExited, "xdotool to finish typing");
        window.Until(() => name.value.Length >= 8, "the typed name");
        window.Frames(10);
        Assert.Equal("hero2027", name.value);

        // The name's last letters and the click on the password field in one poll (no frame between the two commands):
        // the letters stay in the name.
        var password = form.Find("NormalGame/Login/Form/Password/Input")!.GetComponent<UIInput>()!;
        var at = window.PixelOf(password.Node);
        DrivenWindow.Xdotool("type", "--delay", "0", "01");
        DrivenWindow.Xdotool("mousemove", "--window", window.Id, ((int)at.X).ToString(), ((int)at.Y).ToString(), "click", "1");
        window.Until(() => password.isSelected, "the password field to take the keyboard");
        window.Frames(10);
        Assert.Equal(("hero202701", ""), (name.value, password.value));
    }
}
