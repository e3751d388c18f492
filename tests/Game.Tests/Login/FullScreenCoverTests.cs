using System.Numerics;
using Game.Tests.Framework.Core;
using Platform.Engine;
using Platform.UI;

namespace Game.Tests.Login;

/// <summary>
/// On screens of another shape than the design's, taller or wider, the pictures and shades of the login road, the notice boards, the
/// settings and its hub, mail, friends, training, chat, the city's invitations, the collection panels and their popups, and the shared alerts and popups cover
/// the whole screen, as the city's ground does, rather than leave bands above and below. Each is attached where the
/// game attaches it: the login road, the alerts and popups at the screen's centre, the screens opened over the city
/// under a layer at the top middle.
/// </summary>
[Collection(GlobalStateCollection.Name)]
public sealed class FullScreenCoverTests
{
    static readonly (string Template, bool FromTop, string[] Covers)[] Screens =
    [
        ("Modules/Login/LoginModule", false, ["Background/bg/bg1"]),
        ("Modules/Login/AccountWindow", false, ["Shade"]),
        ("Modules/Login/ChannelWindow", false, ["Shade"]),
        ("Modules/Login/AgeWindow", false, ["Shade"]),
        ("Modules/Login/ProtocolWindow", false, ["Shade"]),
        ("Modules/PreAnnouncement/PreAnnouncementModule", false, ["Shade"]),
        ("Modules/Create/CreateModule", false, ["Background"]),
        ("Modules/Load/LoadModule", false, ["Background"]),
        ("Modules/Controls/MoneyAlert", false, ["Box"]),
        ("Modules/BulletinBoard/BulletinBoardModule", true, ["Shade"]),
        ("Modules/NewBulletinBoard/NewBulletinBoardModule", true, ["Shade"]),
        ("Modules/Setting/SettingModule", true, ["Shade"]),
        ("Modules/Setting/ThanksPopup", true, ["Shade"]),
        ("Modules/Other/OtherModule", true, ["Shade"]),
        ("Modules/Mail/MailModule", true, ["Background"]),
        ("Modules/Hero/HeroModule", true, ["Background"]),
        ("Modules/Friend/FriendModule", true, ["Background"]),
        ("Modules/Training/TrainingModule", true, ["Background"]),
        ("Modules/Chat/ChatModule", true, ["Shade"]),
        ("Modules/City/CityInvitePopup", false, ["Shade"]),
        ("Modules/Controls/ItemAlert", false, ["Box"]),
        ("Modules/Controls/DropForwardPopup", false, ["Box"]),
        ("Modules/Controls/SellFilterPanel", false, ["Shade"]),
        ("Modules/Controls/TreasureSellFilterPanel", false, ["Shade"]),
        ("Modules/Controls/HeroPopup", false, ["Background"]),
        ("Modules/Controls/EquipSuitPopup", false, ["Background"]),
        ("Modules/Controls/TreasureUnionPopup", false, ["Background"]),
        ("Modules/HeroBuff/HeroBuffPanel", true, ["Backdrop"]),
        ("Modules/HeroBuff/TreasureCollectfPanel", true, ["Backdrop"]),
        ("Modules/HeroBuff/HeroBuffAlert", true, ["Background"]),
        ("Modules/EquipBuff/EquipBuffUp", true, ["Background"]),
    ];

    public static TheoryData<string, int, int> Cases()
    {
        var data = new TheoryData<string, int, int>();
        foreach (var (w, h) in new[] { (360, 800), (450, 800), (720, 1600), (600, 800), (1280, 720) })
            foreach (var screen in Screens) data.Add(screen.Template, w, h);
        return data;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_pictures_and_shades_cover_the_whole_screen(string template, int width, int height)
    {
        var (_, fromTop, covers) = Screens.Single(s => s.Template == template);
        using var scene = new LoginScene("NW_TEST", width, height);
        var parent = scene.Host.Scene.UIRoot;
        if (fromTop) parent = new Node("Modules", parent) { LocalPosition = new Vector3(0, Config.RealHeight / 2, 0) };
        var node = scene.Open(template);
        PopupManager.AddPopup(node, true, false, parent);
        scene.Step(3);
        // The notice hides itself until a reply asks for it.
        if (!node.ActiveSelf)
        {
            node.SetActive(true);
            scene.Step(2);
        }

        // The screen's edges in design units, exactly; the usable height is a whole number of units, so a widget
        // of that height may fall short of an edge by less than half a pixel, which no pixel's centre shows.
        var space = scene.Host.Runtime.Screen;
        float halfWidth = space.PixelWidth / 2f / space.PixelsPerUnit, halfHeight = space.PixelHeight / 2f / space.PixelsPerUnit;
        float slack = 0.5f / space.PixelsPerUnit;
        foreach (var path in covers)
        {
            var widget = node.Find(path)?.GetComponent<UIWidget>() ?? throw new InvalidOperationException(template + " has no widget at " + path);
            Assert.True(widget.Node.ActiveInHierarchy, path + " is hidden");
            var corners = widget.WorldCorners;
            float left = corners.Min(c => c.X), right = corners.Max(c => c.X), bottom = corners.Min(c => c.Y), top = corners.Max(c => c.Y);
            Assert.True(left <= slack - halfWidth && right >= halfWidth - slack && bottom <= slack - halfHeight && top >= halfHeight - slack,
                $"on {width}x{height} ({halfWidth * 2} x {halfHeight * 2} units) {path} spans x {left}..{right}, y {bottom}..{top}");
        }
    }
}
