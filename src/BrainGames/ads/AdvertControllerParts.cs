using BrainGames.Platform.Scenes;
using BrainGames.Shell;

namespace BrainGames.Ads;

/// <summary>
/// The advert controller's object. Scenes before the main menu carry one, so a controller is
/// live when an advert falls due; while one lives, newer copies remove themselves.
/// </summary>
public static class AdvertControllerParts
{
    public const string ObjectName = "AdvertController";

    public static adScript Add(SceneRuntime runtime, AdvertisingSettings settings)
    {
        var o = runtime.CreateObject(ObjectName);
        o.Tag = MenuScript.AdvertTag;
        var controller = o.AddComponent<adScript>();
        controller.applicationId = settings.ApplicationId;
        controller.interstitialUnitId = settings.InterstitialUnitId;
        return controller;
    }
}
