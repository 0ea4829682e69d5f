using Chimetown.Content.EditorModels;
using Chimetown.Content.Screens;
using Chimetown.Engine;
using Chimetown.Game.Foundation;
using Chimetown.Game.Platform;
using Chimetown.Game.Sharing;
using Chimetown.Services;
using Chimetown.Services.Sharing;

namespace Chimetown.Desktop;

public static class HostedServices
{
    /// <summary>
    /// Starts the local stand-ins, and points the game at them unless a setting names another host. They share a key made
    /// afresh for this run, which stays in memory and goes on the game's requests to them alone. Sharing servers run on their
    /// own (a setting names their host) are given the key of their own setting.
    /// </summary>
    /// <param name="seeded">Whether a new sharing database starts with the townsfolk's layouts and textures.</param>
    public static LocalServices Start(bool seeded = true)
    {
        var key = LocalServices.NewKey();
        // From the environment alone: the settings file is read, and any damage to it reported, once the game is up.
        var sharing = ShareSettings.FromEnvironment();
        if (seeded) sharing = sharing with { Seed = Seed };
        LocalServices services = new(DataFolder.PathOf("Services"), LegalScreens.Pages, key, sharing);
        ServiceKey.Give(() => services.Address, LocalServices.KeyHeader, key);
        Config.SetDefault(URLManager.HostSetting, () => services.Address);
        Config.SetDefault(CanvasSerihuLongManager.ReportHostSetting, () => services.Address);
        Config.SetDefault(ShareConfig.ContentHostSetting, () => services.Address);
        if (Environment.GetEnvironmentVariable(LocalServices.KeySetting) is { Length: > 0 } outside)
        {
            ServiceKey.Also(() => Config.Get(ShareConfig.ContentHostSetting), LocalServices.KeyHeader, outside);
            ServiceKey.Also(() => Config.Get(ShareConfig.FormHostSetting), LocalServices.KeyHeader, outside);
        }

        return services;
    }

    /// <summary>What a new sharing server starts with, made by the game's own writers.</summary>
    public static ShareSeed Seed() => new(
        [.. ShareSeeds.Accounts.Select(account => new ShareSeed.Account(account.Handle, account.Language))],
        [.. ShareSeeds.Layouts().Select(l => new ShareSeed.Layout(l.Author, l.Pid, l.Title, l.Sample, l.CanEdit, l.Props, Chimetown.Game.Save.SettingManager.PropsVersion, l.Category,
            l.Packed, l.File, l.Likes, l.Downloads, l.DaysAgo))],
        [.. ShareSeeds.Textures().Select(t => new ShareSeed.Picture(t.Author, t.Name, t.Large, t.Normal, t.Likes, t.Collects, t.DaysAgo, t.PublishId))])
    {
        Models = SeedModels(),
    };

    /// <summary>The seeded models, each wearing seeded textures by their publish ids, with its preview.</summary>
    static ShareSeed.Model[] SeedModels()
    {
        var pictures = ShareSeeds.Textures().ToDictionary(t => t.Name, t => t.Normal);
        Texture? Picture(string name)
        {
            Texture picture = new(1, 1);
            return pictures.TryGetValue(name, out var bytes) && picture.TryDecode(bytes) ? picture : null;
        }

        return [.. ModelSeeds.Seeds.Select(seed => new ShareSeed.Model(seed.Author, seed.Name, ModelSeeds.Json(seed, ShareSeeds.TexturePublishId),
            ModelSeeds.Preview(seed, Picture), seed.Likes, seed.Collects, seed.DaysAgo))];
    }
}
