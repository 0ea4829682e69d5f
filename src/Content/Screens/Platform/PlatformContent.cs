/*
 * Connects the platform's windows and services to the rest of the game. Register stores builders
 * under template paths and has to run before one of those paths is asked for. AddToWorld works on
 * a scene that is being built: it adds the reward windows, a button on the player's canvas and one
 * zone for each timed place. CloudButton and Loose make single buttons, the first inside a given
 * parent and the second without one.
 */
using Chimetown.Content.Town;

namespace Chimetown.Content.Screens;

/// <summary>Registers the platform's lasting object and its windows, and adds its part of the title and of the world.</summary>
public static class PlatformContent
{
    /// <summary>The places whose visits are timed.</summary>
    static Plot[] TimedPlaces => [Plots.HotPot, Plots.UnderseaPalace, Plots.Palace, Plots.Castle, Plots.AmusementPark];

    public static void Register()
    {
        // The services share one object, which is put together when the template is built, not at
        // registration.
        Assets.RegisterTemplate("Ads/AdsManager", () =>
        {
            SceneObject bridge = new();
            bridge.Add<DestroyManager>();
            bridge.Add<PavikDemo>();
            bridge.Add<LocalContentService>();
            // Catalogue receives the Build method itself, not a finished list, so registering does
            // not walk the wardrobe tables.
            bridge.Add(new AppearanceInfoManager { Catalogue = TreasureCatalogue.Build });
            return bridge;
        });

        // The builders are passed as methods, so no window is made until its template is used.
        Assets.RegisterTemplate("UI/PrivacyTCPPanel", LegalScreens.Agreement);
        Assets.RegisterTemplate("UI/PrivacyPanel", LegalScreens.Privacy);
        Assets.RegisterTemplate("UI/PlayerTCPPanel", LegalScreens.Terms);
        Assets.RegisterTemplate("UI/Button_UserAgreement", () => Loose("用户协议", Icons.Book, TitleUIManager.ShowPlayerTCPPanel).Grow().Owner);
        Assets.RegisterTemplate("UI/Button_Privacy", () => Loose("隐私政策", Icons.Shield, TitleUIManager.ShowPrivacyPanel).Grow().Owner);
        Assets.RegisterTemplate("UI/Button-RedeemCode", () => Loose("兑换码", Icons.Gift, null).Wired().At(Anchor.TopRight, -24, -90).Owner);
        Assets.RegisterTemplate("UI/NoticePanel", PlatformScreens.Notice);
        Assets.RegisterTemplate("UI/RedeemCodePanel", PlatformScreens.GiftCode);
        Assets.RegisterTemplate("UI/CloudSAVESPanel", PlatformScreens.CloudSave);
        Assets.RegisterTemplate("UI/BackGamePanel", PlatformScreens.ExitQuestion);
        Assets.RegisterTemplate("UI/VideoCard", RewardScreens.Video);
    }

    public static void AddToWorld(Scene scene, SystemManager world)
    {
        scene.Add(RewardScreens.UnlockOffer());
        scene.Add(RewardScreens.ReviveOffer());
        scene.Add(RewardScreens.Treasure());

        var retry = world.m_CanvasUserController.Require<Widget>().Button("实名奖励", null, Icons.Gift).At(Anchor.TopLeft, 14, -170);
        // The handler belongs to a component on the button's own object, so it can be assigned
        // only after the button exists.
        retry.Clicked = retry.Owner.Add<RealNameButton>().doRealNameClick;

        foreach (var place in TimedPlaces)
        {
            var zone = scene.Add(place.Title);
            (zone.Layer, zone.Transform.Position) = (Layers.IgnoreRaycast, place.Centre);
            // The plan is flat, so its Height becomes the extent along z and 60 is the vertical
            // one: an area 40 wide and 30 high gives a box of (40, 60, 30).
            zone.Add(new BoxCollider { Size = new(place.Area.Width, 60, place.Area.Height), IsZone = true });
            // The same component times each of the places, not just the hot pot.
            zone.Add<HotPotCol>();
        }
    }

    /// <summary>The button that opens the cloud-save prompt.</summary>
    public static Button CloudButton(this UiPart parent) =>
        parent.Button("云存档", null, Icons.Cloud).Wired().Owner.Add<ArchiveButtonManager>().Require<Button>();

    static Button Loose(string text, Sprite icon, Action? clicked)
    {
        // Buttons are made through a parent, so a temporary widget serves as one. Detaching the
        // button afterwards makes it the root of its template.
        var button = new SceneObject().Add(new Widget()).Button(text, clicked, icon);
        button.Transform.SetParent(null);
        return button;
    }
}
